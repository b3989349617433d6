#!/usr/bin/env bash
# Drives the board scene from outside, as a player would, on the virtual screen that xvfb-run
# opened: presses on a wheel letter, drags across two more (the button held across frames),
# releases, then ends the game with SIGTERM. Arguments: the executable and the folder for its data
# and log. The letters sit where the fixed shuffle puts them (see board.txt): R, A, P spells RAP.
set -uo pipefail
exe=$1; dir=$2
log=$dir/game.log
"$exe" --scene board --data-dir "$dir/data" --log "$log" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT

for _ in $(seq 1 200); do grep -q "Start-up:" "$log" 2>/dev/null && break; sleep 0.1; done
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true

# Window pixels: the default window is 540 x 960, half the canvas. R at 363,717; A at 327,827;
# P at 177,717 (canvas 726,1435; 655,1655; 354,1435), by way of the wheel's middle.
xdotool mousemove --window "$wid" 363 717; sleep 0.2
xdotool mousedown 1; sleep 0.1
for p in "355 745" "345 775" "335 805" "327 827" "300 790" "270 750" "240 735" "210 725" "177 717"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$wid" $p; sleep 0.05
done
sleep 0.1; xdotool mouseup 1; sleep 0.3

kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
