#!/usr/bin/env bash
# Resident memory after a long stretch of play against the bare Raylib-cs window, under a display
# (run Xvfb first, e.g. `Xvfb :99 -screen 0 1280x1080x24 &` and DISPLAY=:99). Needs xdotool and
# GNU time (Debian packages "xdotool" and "time").
# Opens the test level 999 in a 540 x 960 window with an empty data folder, drags sweets across the
# board as a player would for SECONDS of wall time (default 300), then reads the game's resident
# memory (VmRSS) and its peak (VmHWM); the bare window's peak is measured the same way beside it.
# Usage: tools/measure-memory.sh [SECONDS]
# PELLORIA=path/to/pelloria measures that executable instead of the Release build output.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/measure-common.sh
seconds=${1:-300}

bare_window
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

/usr/bin/time -v "$baseline" 540 960 >/dev/null 2>"$data/bare.txt"
bare_kb=$(awk -F': ' '/Maximum resident set size/ { print $2 }' "$data/bare.txt")

"$game" --data-dir "$data/game" --size 540x960 --level 999 --seed 5 >/dev/null 2>&1 &
pid=$!
window_of "$pid"
end=$((SECONDS + seconds))
while [ "$SECONDS" -lt "$end" ] && kill -0 "$pid" 2>/dev/null; do
    i=$((RANDOM % 8)); j=$((RANDOM % 9))
    if [ $((RANDOM % 2)) -eq 0 ]; then di=1; dj=0; else di=0; dj=1; [ "$j" -eq 8 ] && j=7; fi
    read -r x0 y0 <<<"$(cell "$i" "$j")"
    read -r x1 y1 <<<"$(cell $((i + di)) $((j + dj)))"
    xdotool mousemove "$x0" "$y0" mousedown 1 sleep 0.05 mousemove "$x1" "$y1" sleep 0.05 mouseup 1 2>/dev/null || true
    sleep 1
done
kill -0 "$pid" 2>/dev/null || { echo "the game ended before the measurement" >&2; exit 1; }
rss_kb=$(awk '/^VmRSS/ { print $2 }' "/proc/$pid/status")
peak_kb=$(awk '/^VmHWM/ { print $2 }' "/proc/$pid/status")
kill "$pid"
wait "$pid" 2>/dev/null || true

awk -v b="$bare_kb" -v r="$rss_kb" -v p="$peak_kb" -v s="$seconds" 'BEGIN {
    printf "bare window peak   %6.0f MB\n", b / 1024
    printf "game after %4d s   %6.0f MB (bare + %.0f MB)\n", s, r / 1024, (r - b) / 1024
    printf "game peak          %6.0f MB (bare + %.0f MB)\n", p / 1024, (p - b) / 1024
}'
