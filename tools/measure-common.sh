# Sourced by the measurement scripts (from the repository's root).

# The game to measure: $PELLORIA when set (a published build, say), else the Release build output,
# built first.
game=${PELLORIA:-}
if [ -z "$game" ]; then
    dotnet build src/Pelloria -c Release -v q -nologo >/dev/null
    game=src/Pelloria/bin/Release/net10.0/pelloria
fi

# The bare Raylib-cs window the game's start-up and memory are compared with, built first.
bare_window() {
    dotnet build benchmarks/RaylibBaseline -c Release -v q -nologo >/dev/null
    baseline=benchmarks/RaylibBaseline/bin/Release/net10.0/raylib-baseline
}

# For the scripts that play the game in its window through xdotool:
# window_of PID: waits up to 10 s for the game's window and sets X, Y, WIDTH and HEIGHT to its
# geometry; the game is stopped and the script ends when no window appears.
window_of() {
    local pid=$1 window=""
    for _ in $(seq 100); do
        window=$(xdotool search --name '^Pelloria$' 2>/dev/null | head -1 || true)
        [ -n "$window" ] && break
        sleep 0.1
    done
    [ -n "$window" ] || { echo "no window appeared" >&2; kill "$pid"; exit 1; }
    sleep 1.5
    eval "$(xdotool getwindowgeometry --shell "$window")"
}

# The 9 x 9 board of level 999 fills a 540 x 960 window's width below the awning: cells 54.5 pixels apart.
cell() { echo $((X + 52 + $1 * 545 / 10)) $((Y + 282 + $2 * 545 / 10)); }
