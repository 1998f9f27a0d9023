#!/usr/bin/env bash
# Start-up of the game's first drawn frame against a bare Raylib-cs window, in one run: a warm
# start (the raster cache filled by an earlier run) and a cold one (a first start ever, with an
# empty data folder), each timed in turn with the bare window so a drifting machine moves both.
# Needs a display (run Xvfb first, e.g. `Xvfb :99 -screen 0 1280x1080x24 &` and DISPLAY=:99) and
# GNU time (Debian package "time") for the peak memory.
# Prints the median wall time and peak memory of each over RUNS runs (default 7), and the ratios
# of the game's medians to the bare window's.
# Usage: tools/measure-startup.sh [RUNS] [-- extra pelloria arguments]
# PELLORIA=path/to/pelloria measures that executable (a published build, say) instead of the
# Release build output.
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/measure-common.sh
runs=${1:-7}
shift || true
[ "${1:-}" = "--" ] && shift
extra=("$@")

bare_window
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One timed run: appends "wall-seconds peak-kB" to the file named first. The wall time is taken to
# the millisecond around the run (GNU time rounds it to 10 ms), the peak memory from GNU time.
timed() {
    local into=$1; shift
    local start end
    start=$(date +%s%N)
    /usr/bin/time -v "$@" >/dev/null 2>"$work/time.txt" || { cat "$work/time.txt" >&2; exit 1; }
    end=$(date +%s%N)
    awk -F': ' -v ns=$((end - start)) '/Maximum resident set size/ { k = $2 } END { printf "%.3f %s\n", ns / 1e9, k }' "$work/time.txt" >>"$into"
}

game_args=(--size 540x960 --exit-after-first-frame "${extra[@]}")
# The warm data folder is filled once before the runs that count.
"$game" --data-dir "$work/warm" "${game_args[@]}" >/dev/null 2>&1
for _ in $(seq "$runs"); do
    timed "$work/bare" "$baseline" 540 960
    timed "$work/warm.txt" "$game" --data-dir "$work/warm" "${game_args[@]}"
    timed "$work/bare" "$baseline" 540 960
    rm -rf "$work/cold"
    timed "$work/cold.txt" "$game" --data-dir "$work/cold" "${game_args[@]}"
done

median() { # column of a file
    awk -v c="$2" '{ print $c }' "$1" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }'
}
bare_wall=$(median "$work/bare" 1)
bare_rss=$(median "$work/bare" 2)
printf '%-14s wall %6.3f s   peak RSS %6.1f MB\n' "bare window" "$bare_wall" "$(awk -v k="$bare_rss" 'BEGIN { print k / 1024 }')"
for kind in warm cold; do
    wall=$(median "$work/$kind.txt" 1)
    rss=$(median "$work/$kind.txt" 2)
    printf '%-14s wall %6.3f s   peak RSS %6.1f MB   %.2fx the bare window, bare + %.0f MB   (runs: %s)\n' \
        "pelloria $kind" "$wall" "$(awk -v k="$rss" 'BEGIN { print k / 1024 }')" \
        "$(awk -v a="$wall" -v b="$bare_wall" 'BEGIN { print a / b }')" \
        "$(awk -v a="$rss" -v b="$bare_rss" 'BEGIN { print (a - b) / 1024 }')" \
        "$(awk '{ printf "%s ", $1 }' "$work/$kind.txt")"
done
