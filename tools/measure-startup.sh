#!/usr/bin/env bash
# Start-up of the game's first drawn frame against a bare Raylib-cs window, under a display
# (run Xvfb first, e.g. `Xvfb :99 -screen 0 1280x1080x24 &` and DISPLAY=:99). Needs GNU time
# (Debian package "time") for the peak memory.
# Prints the median wall time and peak memory of each over RUNS runs (default 7).
# Usage: tools/measure-startup.sh [RUNS] [-- extra pelloria arguments]
# PELLORIA=path/to/pelloria measures that executable (a published build, say) instead of the
# Release build output. The first run of the game fills the raster cache; the median is of warm starts.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}
shift || true
[ "${1:-}" = "--" ] && shift
extra=("$@")

dotnet build benchmarks/RaylibBaseline -c Release -v q -nologo >/dev/null
baseline=benchmarks/RaylibBaseline/bin/Release/net10.0/raylib-baseline
game=${PELLORIA:-}
if [ -z "$game" ]; then
    dotnet build src/Pelloria -c Release -v q -nologo >/dev/null
    game=src/Pelloria/bin/Release/net10.0/pelloria
fi
data=$(mktemp -d)

measure() { # name, command...
    local name=$1; shift
    local walls=() rss=()
    for _ in $(seq "$runs"); do
        /usr/bin/time -v "$@" >/dev/null 2>"$data/time.txt" || { cat "$data/time.txt" >&2; exit 1; }
        walls+=("$(awk -F': ' '/Elapsed \(wall clock\)/ { n = split($2, p, ":"); s = 0; for (i = 1; i <= n; i++) s = s * 60 + p[i]; print s }' "$data/time.txt")")
        rss+=("$(awk -F': ' '/Maximum resident set size/ { print $2 }' "$data/time.txt")")
    done
    local wall_median rss_median
    wall_median=$(printf '%s\n' "${walls[@]}" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
    rss_median=$(printf '%s\n' "${rss[@]}" | sort -g | awk '{ a[NR] = $1 } END { print a[int((NR + 1) / 2)] }')
    printf '%-10s wall %6.3f s   peak RSS %6.1f MB   (runs: %s)\n' "$name" "$wall_median" "$(awk -v k="$rss_median" 'BEGIN { print k / 1024 }')" "${walls[*]}"
}

measure baseline "$baseline" 540 960
measure pelloria "$game" --data-dir "$data/pd" --size 540x960 --exit-after-first-frame "${extra[@]}"
rm -rf "$data"
