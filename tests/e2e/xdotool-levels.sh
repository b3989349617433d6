#!/usr/bin/env bash
# The levels screen driven from outside with the real mouse, on the virtual screen xvfb-run opened:
# closes the lucky wheel's popup, opens the levels screen, turns the wheel 12 notches down (the list
# scrolls to later albums), then holds Ctrl and turns it 5 notches up (the list zooms to 1.5 about
# the pointer), and ends the game with SIGTERM; the picture at quit shows the zoomed list.
# Arguments: the executable, the folder for data, log and screenshots, and the player's record.
set -uo pipefail
exe=$1; dir=$2; record=$3
log=$dir/game.log
mkdir -p "$dir/data"; cp "$record" "$dir/data/prefs.json"
"$exe" --fixed-step --size 1080x1920 --data-dir "$dir/data" --log "$log" --screenshot-at "90:$dir/menu-ready.png" \
  --screenshot "$dir/levels-zoomed.png" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT
wait_for() { for _ in $(seq 1 "${2:-100}"); do grep -q "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; echo "no '$1' in $log"; return 1; }

wait_for "Screenshot: .*menu-ready.png" 300 || exit 1
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true

# The window is 1080 x 1920: window pixels are canvas units.
# A press held across frames: raylib reads the button once a frame.
tap() { xdotool mousemove --window "$wid" "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }
# The lucky wheel's free spin opens over the menu; the back key (Escape) closes it.
wait_for "Popup: FortuneWheel" 100 || exit 1
sleep 0.5
xdotool mousemove --window "$wid" 540 300; sleep 0.2
xdotool key Escape; sleep 1.5
tap 215 1664
wait_for "Screen: Levels" || exit 1
sleep 1
xdotool mousemove --window "$wid" 540 1100; sleep 0.2
for _ in $(seq 1 12); do xdotool click 5; sleep 0.08; done
sleep 1
wait_for "Levels: album [3-9] at the top" || exit 1
xdotool keydown ctrl; sleep 0.1
for _ in $(seq 1 5); do xdotool click 4; sleep 0.08; done
xdotool keyup ctrl
wait_for "Zoom: 1.5 on AlbumList" || exit 1
sleep 1.5

kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
