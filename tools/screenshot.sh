#!/usr/bin/env bash
# Saves a picture of the game (or the gallery) after some game time, also on a machine without a
# display: then a private Xvfb server is started for the shot and stopped afterwards.
# Usage: tools/screenshot.sh OUT.png [SECONDS] [-- pelloria arguments, e.g. gallery --page fonts --size 540x960]
# Needs: xvfb (only without a display), and the packages of the window backend (see the README).
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: tools/screenshot.sh OUT.png [SECONDS] [-- pelloria arguments]}
after=${2:-1}
shift $(( $# >= 2 ? 2 : 1 ))
[ "${1:-}" = "--" ] && shift

xvfb_pid=""
if [ -z "${DISPLAY:-}" ]; then
    display=":$(( 90 + RANDOM % 9 ))"
    Xvfb "$display" -screen 0 1280x1080x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    trap 'kill "$xvfb_pid" 2>/dev/null || true' EXIT
    export DISPLAY=$display
    sleep 1
fi

dotnet build src/Pelloria -c Release -v q -nologo >/dev/null
data=$(mktemp -d)
src/Pelloria/bin/Release/net10.0/pelloria --data-dir "$data" --screenshot "$out" --after "$after" "$@"
rm -rf "$data"
