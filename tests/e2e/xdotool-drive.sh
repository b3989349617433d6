#!/usr/bin/env bash
# Drives the running game from outside, as a player would, on the virtual screen that xvfb-run
# opened: presses and drags with the mouse (held across frames), types, presses Escape, switches to
# full screen with F11, then ends
# the game with SIGTERM. Arguments: the executable and the folder for its data and log.
set -uo pipefail
exe=$1; dir=$2
log=$dir/game.log
"$exe" --gallery --data-dir "$dir/data" --log "$log" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT

for _ in $(seq 1 200); do grep -q "Start-up:" "$log" 2>/dev/null && break; sleep 0.1; done
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true

# Window pixels: the default window is 540 x 960, the canvas fills it (half scale).
xdotool mousemove --window "$wid" 270 700; sleep 0.2
xdotool mousedown 1; sleep 0.1
for x in 250 220 190 160 130 100; do xdotool mousemove --window "$wid" "$x" 600; sleep 0.05; done
sleep 0.1; xdotool mouseup 1; sleep 0.2
xdotool type --delay 60 HELLO; sleep 0.2
xdotool key Escape; sleep 0.3
xdotool key F11; sleep 0.5

kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
