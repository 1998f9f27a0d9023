# Sourced by the measurement scripts that play the game in its window through xdotool.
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
