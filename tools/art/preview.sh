#!/usr/bin/env bash
# Render every sprite source to PNG and build contact sheets for a visual check.
# Needs rsvg-convert (librsvg2-bin) and montage (imagemagick).
# Usage: tools/art/preview.sh [outdir]   (default /tmp/pelloria-art)
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
art="$here/../../resources/art"
out="${1:-/tmp/pelloria-art}"
mkdir -p "$out/png128" "$out/png64" "$out/sheets"

render() {  # svg -> png at the given scale of its own size
  local svg="$1" scale="$2" dst="$3"
  mkdir -p "$(dirname "$dst")"
  rsvg-convert -z "$scale" -o "$dst" "$svg"
}

cd "$art"
find . -name '*.svg' | sort | while read -r f; do
  rel="${f#./}"; rel="${rel%.svg}"
  render "$f" 1 "$out/png128/$rel.png"
  render "$f" 0.5 "$out/png64/$rel.png"
done

sheet() {  # name size tile pattern...
  local name="$1" size="$2" tile="$3"; shift 3
  montage "$@" -background '#6B4A6E' -geometry "${size}x${size}+6+6" -tile "$tile" "$out/sheets/$name.png"
}

P="$out/png128/Prefabs"; Q="$out/png64/Prefabs"
c=()
for col in blue green orange purple red yellow; do
  c+=("$P/Cookies/$col.png" "$P/Cookies/${col}_column_breaker.png" "$P/Cookies/${col}_row_breaker.png" \
      "$P/Cookies/${col}_bomb_breaker.png" "$P/Cookies/${col}_x_breaker.png")
done
sheet cookies128 128 5x "${c[@]}" "$P/Cookies/rainbow.png" "$P/Items/column_row_breaker.png" \
  "$P/Items/generic_bomb_breaker.png" "$P/Items/generic_x_breaker.png"
sheet cookies64 64 10x "${c[@]//png128/png64}" "$Q/Cookies/rainbow.png"
I=()
for n in marshmallow gingerbread_1 gingerbread_2 gingerbread_3 gingerbread_4 gingerbread_5 gingerbread_6 gingerbread_generic \
         chocolate_1 chocolate_2 chocolate_3 chocolate_4 chocolate_5 chocolate_6 \
         rock_candy_1 rock_candy_2 rock_candy_3 rock_candy_4 rock_candy_5 rock_candy_6 rock_candy_generic \
         waffle_1 waffle_2 waffle_3 cage_1 collectible_box; do I+=("$P/Items/$n.png"); done
sheet items128 128 7x "${I[@]}"
sheet items64 64 13x "${I[@]//png128/png64}"
C=(); for n in $(seq 1 20); do C+=("$P/Items/collectible_$n.png"); done
if [ -f "${C[0]}" ]; then sheet collect128 128 5x "${C[@]}"; sheet collect64 64 10x "${C[@]//png128/png64}"; fi
U="$out/png128/UI"
sheet ui_icons 128 7x "$U"/icon_*.png "$U/button_close.png" "$P/PlayScene/UI/StarGold.png"
montage "$U/panel.png" "$U/ribbon.png" "$U"/button_*.png -background '#6B4A6E' -geometry '+8+8' -tile 3x "$out/sheets/ui_big.png"
E="$out/png128/Effects/Parts"
montage "$E"/*.png -background '#2A1A30' -geometry '+10+10' -tile 7x "$out/sheets/effects.png"
T="$out/png128/Prefabs/PlayScene/TileLayer"
montage "$T"/Top/*.png "$T"/Bottom/*.png -background '#6B4A6E' -geometry '+6+6' -tile 9x "$out/sheets/border_tb.png"
montage "$T"/Left/*.png "$T"/Right/*.png -background '#6B4A6E' -geometry '+6+6' -tile 18x "$out/sheets/border_lr.png"
echo "sheets in $out/sheets"
