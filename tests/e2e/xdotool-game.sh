#!/usr/bin/env bash
# Drives the game itself from outside, as a player would, on the virtual screen that xvfb-run
# opened: waits for level 1's game screen, presses on a wheel letter, drags across the other three
# (the button held across frames), releases, then ends the game with SIGTERM. Arguments: the
# executable and the folder for its data, log and screenshots (the data folder starts empty).
# --fixed-step seeds the game's random choices, so level 1's wheel always looks the same (H top,
# I left, S bottom, T right); the pointer still comes from the real mouse, frame by frame.
set -uo pipefail
exe=$1; dir=$2
log=$dir/game.log
# Past the first level's guidance, so any board word counts (the guidance has its own checks).
mkdir -p "$dir/data"
cp "$(dirname "$0")/tutorial-skipped.json" "$dir/data/prefs.json"
# The screenshot at frame 90 (1.5 s of game time, after the game screen has slid in) is the sign
# in the log that level 1 is up and waiting for a word.
"$exe" --fixed-step --data-dir "$dir/data" --log "$log" --screenshot-at "90:$dir/level1-start.png" \
  --screenshot "$dir/at-quit.png" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT

for _ in $(seq 1 300); do grep -q "Screenshot: .*level1-start.png" "$log" 2>/dev/null && break; sleep 0.1; done
grep -q "Screenshot: .*level1-start.png" "$log" || { echo "level 1 did not come up (see $log)"; exit 1; }
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true

# Window pixels: the default window is 540 x 960, half the canvas. H at 270,653; I at 175,748;
# T at 365,748; S at 270,843 (canvas 540,1306; 350,1496; 730,1496; 540,1686): HITS, the I to T
# stretch through the wheel's middle.
xdotool mousemove --window "$wid" 270 653; sleep 0.2
xdotool mousedown 1; sleep 0.1
for p in "245 678" "220 703" "195 728" "175 748" "220 748" "270 748" "320 748" "365 748" \
         "340 778" "310 808" "290 828" "270 843"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$wid" $p; sleep 0.05
done
sleep 0.1; xdotool mouseup 1; sleep 0.5

kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
