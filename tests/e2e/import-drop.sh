#!/usr/bin/env bash
# Drops a whole-save file onto the game's window from outside, as a file manager does, on the virtual
# screen that xvfb-run opened: waits for the main menu, drops the file (tests/e2e/xdnd_drop.py), clicks
# Replace on the question with the real mouse, waits for the fresh game's main menu, then ends the game
# with SIGTERM. Arguments: the executable, the folder holding data/ (log and screenshots go there too)
# and the file to drop. Exit code 0 when every step happened.
set -uo pipefail
exe=$1; dir=$2; file=$3
log=$dir/game.log
"$exe" --fixed-step --size 1080x1920 --data-dir "$dir/data" --log "$log" --screenshot-at "90:$dir/drop-menu.png" & pid=$!
trap 'kill $pid 2>/dev/null' EXIT
waitlog() { for _ in $(seq 1 300); do grep -q -- "$1" "$log" 2>/dev/null && return 0; sleep 0.1; done; echo "not in the log: $1" >&2; return 1; }

waitlog "Screenshot: .*drop-menu.png" || exit 1
wid=$(timeout 20 xdotool search --sync --onlyvisible --name "Veltrane Words" | head -n 1)
[ -n "$wid" ] || { echo "no game window found" >&2; exit 1; }
timeout 30 python3 "$(dirname "$0")/xdnd_drop.py" "$wid" "$file" || exit 1
waitlog "Import: confirm button at" || exit 1
# The window is 1080 x 1920: its pixels are the canvas units the game logs.
place=$(grep -o 'Import: confirm button at [0-9]*,[0-9]*' "$log" | tail -n 1 | awk '{print $5}' | tr ',' ' ')
# shellcheck disable=SC2086
xdotool mousemove --window "$wid" $place; sleep 0.2
xdotool click 1
waitlog "Restart: a fresh game started" || exit 1
sleep 1.5
kill -TERM $pid
wait $pid
code=$?
trap - EXIT
exit $code
