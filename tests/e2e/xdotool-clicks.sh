#!/usr/bin/env bash
# Instant clicks from outside, as a touchpad's tap sends them: `xdotool click 1` presses and
# releases at once, inside one frame. Runs under the virtual screen xvfb-run opened.
#   xdotool-clicks.sh EXE DIR gallery N   clicks the gallery's Play button N times
#   xdotool-clicks.sh EXE DIR wheel N     clicks the board scene's first wheel letter N times
set -uo pipefail
exe=$1; dir=$2; what=$3; n=$4
mkdir -p "$dir"; log=$dir/game.log
if [ "$what" = gallery ]; then
  "$exe" --gallery --data-dir "$dir/data" --log "$log" & pid=$!
  ready="Start-up:"
else
  "$exe" --scene board --data-dir "$dir/data" --log "$log" & pid=$!
  ready="wheel letters at"
fi
trap 'kill $pid 2>/dev/null' EXIT
for _ in $(seq 1 300); do grep -q "$ready" "$log" 2>/dev/null && grep -q "Start-up:" "$log" && break; sleep 0.1; done
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true

# Window pixels: the default window is 540 x 960, half the canvas.
if [ "$what" = gallery ]; then
  x=100; y=140
else
  read -r cx cy < <(grep -o "wheel letters at [A-Z] [0-9]*,[0-9]*" "$log" | head -1 | sed -E 's/.* ([0-9]+),([0-9]+)$/\1 \2/')
  x=$((cx / 2)); y=$((cy / 2))
fi
xdotool mousemove --window "$wid" "$x" "$y"; sleep 0.3
for _ in $(seq 1 "$n"); do xdotool click 1; sleep 0.3; done
sleep 0.3
kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
