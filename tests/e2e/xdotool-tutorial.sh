#!/usr/bin/env bash
# Plays level 1's guidance from outside, as a new player would, while the game runs
# tutorial-onboarding.txt (its screenshots and the next button): after the first screenshot the
# real mouse drags H, I, T, S (the word the guidance asks for first, held across frames); after the
# second and the third screenshot the keyboard types the next word the game names in its log
# ("Tutorial: next word X") and Enter. Waits for the game to quit. Arguments: the executable and
# the folder for its data, log and screenshots (the data folder starts empty).
set -uo pipefail
exe=$1; dir=$2
log=$dir/game.log
script=$(cd "$(dirname "$0")" && pwd)/tutorial-onboarding.txt
cd "$dir" || exit 1
"$exe" --script "$script" --fixed-step --size 1080x1920 --data-dir "$dir/data" --log "$log" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT

wait_for() { # a screenshot's name in the log
  for _ in $(seq 1 400); do grep -q "Screenshot: .*$1" "$log" 2>/dev/null && return 0; sleep 0.1; done
  echo "the game did not reach $1 (see $log)"; return 1
}
next_word() { grep -o 'Tutorial: next word [A-Z]*' "$log" | tail -n 1 | awk '{print tolower($4)}'; }

wait_for tutorial-first-word.png || exit 1
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found"; exit 1; }
xdotool windowfocus "$wid" 2>/dev/null || true
# Window pixels are canvas units here (1080 x 1920): H 540,1306; I 350,1496; T 730,1496; S 540,1686.
xdotool mousemove --window "$wid" 540 1306; sleep 0.2
xdotool mousedown 1; sleep 0.1
for p in "490 1356" "440 1406" "390 1456" "350 1496" "440 1496" "540 1496" "640 1496" "730 1496" \
         "680 1546" "620 1606" "580 1646" "540 1686"; do
  # shellcheck disable=SC2086
  xdotool mousemove --window "$wid" $p; sleep 0.05
done
sleep 0.1; xdotool mouseup 1

for shot in tutorial-next-word.png tutorial-your-turn.png; do
  wait_for "$shot" || exit 1
  word=$(next_word)
  [ -n "$word" ] && [ "$word" != none ] || { echo "no next word in the log before $shot"; exit 1; }
  xdotool type --delay 80 "$word"; sleep 0.1; xdotool key Return
  echo "typed $word"
done

wait $pid
code=$?
trap - EXIT
exit $code
