#!/usr/bin/env bash
# Renders the four encouragement voices of the board in English and Turkish
# with espeak-ng and shapes them with sox into resources/audio/voices/.
#
# File naming rule: <clip>.wav holds the English word and <clip>_tr.wav the
# Turkish one, where <clip> is the audio manager's clip name: amazing,
# exellent (that spelling is the clip's own), great, nice. The game loads
# them by exactly these names (SoundBank in src/Game/Shell/Sounds).
#
# Format: 22050 Hz, mono, 16-bit PCM WAV; leading and trailing silence
# trimmed, pitched up a little and brightened so the voice sounds cheerful,
# normalised to -1 dBFS, with short fades so each file starts and ends at zero.
#
# Needs: espeak-ng and sox (apt-get install -y espeak-ng sox).
# Usage: tools/sounds/render-voices.sh [output-folder]
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
out="${1:-$here/../../resources/audio/voices}"
mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for tool in espeak-ng sox; do
    command -v "$tool" >/dev/null || { echo "render-voices: $tool is not installed" >&2; exit 1; }
done

# clip name | espeak voice | words per minute | pitch (0-99) | text
voices=(
    "amazing|en-us+f3|135|70|Amazing!"
    "exellent|en-us+f3|140|70|Excellent!"
    "great|en-us+f3|130|72|Great!"
    "nice|en-us+f3|130|72|Nice!"
    "amazing_tr|tr+f3|135|70|Muhteşem!"
    "exellent_tr|tr+f3|140|70|Mükemmel!"
    "great_tr|tr+f3|130|72|Harika!"
    "nice_tr|tr+f3|130|72|Süper!"
)

for entry in "${voices[@]}"; do
    IFS='|' read -r clip voice speed pitch text <<<"$entry"
    raw="$work/$clip.raw.wav"
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -a 160 -w "$raw" "$text"
    # Trim silence from both ends, leave headroom for the filters, lift the
    # pitch by a quarter of an octave, cut the rumble, add presence and air,
    # then normalise.
    shaped="$work/$clip.shaped.wav"
    sox "$raw" -r 22050 -c 1 -b 16 "$shaped" \
        silence 1 0.005 0.5% reverse silence 1 0.005 0.5% reverse \
        gain -8 \
        pitch 300 \
        highpass 120 \
        equalizer 3000 1.2q +3 \
        treble +4 6000 \
        norm -1
    # A second pass, because the fade needs the length the trimming decided.
    sox "$shaped" -r 22050 -c 1 -b 16 "$out/$clip.wav" fade t 0.008 -0 0.03
    echo "$out/$clip.wav: $(soxi -D "$out/$clip.wav") s"
done
