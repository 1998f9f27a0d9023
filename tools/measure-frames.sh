#!/usr/bin/env bash
# Longest frame and batch flushes of a short stretch of play, under a display (run Xvfb first,
# e.g. `Xvfb :99 -screen 0 1280x1080x24 &` and DISPLAY=:99). Needs xdotool.
# Opens the test level 999 in a 540 x 960 window with an empty data folder (a first start), drags
# sweets across the board as a player would for about 20 seconds, and prints the game's own frame
# report from its log: the longest frame after the first, and the batch flushes per frame.
# Usage: tools/measure-frames.sh [SEED]
# PELLORIA=path/to/pelloria measures that executable instead of the Release build output.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/measure-common.sh
seed=${1:-5}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# Fixed steps of 1/60 s: 90 s of game time, whatever the machine's speed.
"$game" --data-dir "$data" --size 540x960 --level 999 --seed "$seed" --screenshot "$data/last.png" --after 90 >/dev/null 2>&1 &
pid=$!
window_of "$pid"
for move in "1 2 1 0" "4 1 0 1" "2 3 1 0" "6 2 0 1" "3 4 1 0" "5 3 0 1" "0 4 1 0" "7 1 0 1" "2 5 1 0" "6 4 0 1" \
            "1 3 1 0" "4 2 0 1" "3 1 1 0" "5 4 0 1" "0 2 1 0" "7 3 0 1"; do
    kill -0 "$pid" 2>/dev/null || break
    read -r i j di dj <<<"$move"
    read -r x0 y0 <<<"$(cell "$i" "$j")"
    read -r x1 y1 <<<"$(cell $((i + di)) $((j + dj)))"
    xdotool mousemove "$x0" "$y0" mousedown 1 sleep 0.05 mousemove "$x1" "$y1" sleep 0.05 mouseup 1 2>/dev/null || true
    sleep 1
done
wait "$pid" || true
grep -o '[0-9]* frames drawn.*' "$data/pelloria.log" | tail -1
