#!/usr/bin/env bash
# Frame times of the scene changes a new player goes through, under a display (run Xvfb first,
# e.g. `Xvfb :99 -screen 0 1280x1080x24 &` and DISPLAY=:99). Needs xdotool.
# Opens the game in a 540 x 960 window with an empty data folder (the build's raster cache is
# beside the executable), taps through splash -> map -> level 1's popup -> play, skips the
# tutorial, pauses, quits back to the map, and prints the game's own frame report from its log:
# the longest frames after the first and the busiest one, with where their time went.
# Usage: tools/measure-scenes.sh
# PELLORIA=path/to/pelloria measures that executable instead of the Release build output.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/measure-common.sh
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# Fixed steps of 1/60 s: 40 s of game time, whatever the machine's speed.
"$game" --data-dir "$data" --size 540x960 --screenshot "$data/last.png" --after 40 >/dev/null 2>&1 &
pid=$!
window_of "$pid"
# Window pixels of the 540 x 960 layout.
tap() { xdotool mousemove $((X + $1)) $((Y + $2)) mousedown 1 sleep 0.05 mouseup 1 2>/dev/null || true; }
sleep 0.5
tap 270 600; sleep 2.5  # splash: "Tap to play"
tap 296 760; sleep 1.5  # map: level 1
tap 270 627; sleep 4    # popup: Play
tap 195 518; sleep 1    # tutorial: Skip
tap 495 130; sleep 1.5  # pause
tap 230 624; sleep 3    # Quit: back to the map
wait "$pid" || true
grep -o '[0-9]* frames drawn.*' "$data/pelloria.log" | tail -1
