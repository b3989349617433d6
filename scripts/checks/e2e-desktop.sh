#!/usr/bin/env bash
# Desktop play end to end: instant clicks (press and release inside one frame, as a touchpad tap
# or `xdotool click 1` sends them) reach a button and the letter wheel every time.
# Ends with "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/desktop"
rm -rf "$out"; mkdir -p "$out"
e2e_tools xdotool

e2e_build

clicks_ok() { # $1 = gallery | wheel, $2 = count, $3 = the log line each click leaves
  local dir="$out/clicks-$1"
  timeout 120 xvfb-run -a -s "-screen 0 1280x2000x24" bash tests/e2e/xdotool-clicks.sh "$exe" "$dir" "$1" "$2" >"$dir.txt" 2>&1 || return 1
  local seen; seen=$(grep -c "$3" "$dir/game.log")
  [ "$seen" -eq "$2" ] || { echo "$1: $seen of $2 instant clicks arrived" >&2; return 1; }
}
check "ten instant clicks on a button: ten clicks" clicks_ok gallery 10 "Gallery: Play clicked"
check "three instant clicks on a wheel letter: three one-letter selections" clicks_ok wheel 3 "Word selected: "

# A found word's meaning: HITS sent on level 1, then the pointer over one of its tiles.
definition_ok() {
  local dir="$out/definition"
  mkdir -p "$dir/data" && cp tests/e2e/tutorial-skipped.json "$dir/data/prefs.json"
  printf '120 text HITS\n125 key Enter\n200 move 345 555\n240 screenshot %s\n250 quit\n' "$dir/definition.png" >"$dir/script.txt"
  VELTRANE_NO_ADS=1 timeout 120 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" --data-dir "$dir/data" --script "$dir/script.txt" \
    --fixed-step --log "$dir/game.log" >"$dir/run.txt" 2>&1 || return 1
  # The white card left of its text, between the top bar and the board (window pixels at 540 x 960).
  "$exe" --check-image "$dir/definition.png" --expect 45,100,30,30=#FAFCFE >>"$dir/run.txt" 2>&1
}
check "hovering a found word's tile shows its definition card" definition_ok

# Accessibility: a returning player opens Settings, then Accessibility, sets the text to 200 % and the
# colour-blind palette, plays level 2 and finds ARE: large text, blue found tiles with their ticks.
# The game names where the rows' controls are; two short runs learn them first.
accessibility_ok() {
  local dir="$out/accessibility"
  mkdir -p "$dir/data"
  python3 - "$dir/prefs.json" <<'PY'
import json, sys
prefs = json.load(open("tests/e2e/tutorial-level2.json"))
prefs.update(json.load(open("tests/e2e/tutorial-skipped.json")))
json.dump(prefs, open(sys.argv[1], "w"), indent=1)
PY
  run() { cp "$dir/prefs.json" "$dir/data/prefs.json"; VELTRANE_NO_ADS=1 timeout 120 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" \
    --data-dir "$dir/data" --script "$dir/$1.txt" --fixed-step --log "$dir/$1.log" >"$dir/$1-run.txt" 2>&1; }
  place() { grep -o "$2 at [0-9]*,[0-9]*" "$dir/$1.log" | tail -n 1 | sed 's/.* at //; s/,/ /'; }
  printf '100 click 863 1664\n160 quit\n' >"$dir/settings.txt"
  run settings || return 1
  local row; row=$(place settings "Settings: accessibility button")
  [ -n "$row" ] || { echo "the settings did not name the accessibility row's place" >&2; return 1; }
  printf '100 click 863 1664\n160 click %s\n220 quit\n' "$row" >"$dir/popup.txt"
  run popup || return 1
  local larger switch close
  larger=$(place popup "Accessibility: larger text button"); switch=$(place popup "Accessibility: colour-blind switch")
  close=$(place popup "Accessibility: close button")
  [ -n "$larger" ] && [ -n "$switch" ] && [ -n "$close" ] || { echo "the accessibility popup did not name its controls" >&2; return 1; }
  cat >"$dir/script.txt" <<SCRIPT
100 click 863 1664
150 screenshot $dir/settings.png
160 click $row
220 click $larger
230 click $larger
240 click $larger
250 click $larger
270 click $switch
300 screenshot $dir/accessibility-200.png
310 click $close
360 click 540 790
460 text ARE
465 key Enter
560 screenshot $dir/game-200-colour-blind.png
570 quit
SCRIPT
  run script || return 1
  grep -q '"accessibility-text-scale"' "$dir/data/prefs.json" && grep -q '"accessibility-colour-blind"' "$dir/data/prefs.json" || return 1
  # The found A of ARE on the palette's blue, not the theme's orange accent (window pixels at 540 x 960).
  "$exe" --check-image "$dir/game-200-colour-blind.png" --expect 150,250,40,20=#0060A0 >>"$dir/script-run.txt" 2>&1 \
    && ! "$exe" --check-image "$dir/game-200-colour-blind.png" --expect 150,250,40,20=#F5A352 >>"$dir/script-run.txt" 2>&1
}
check "text at 200 % and the colour-blind palette, set in the accessibility popup, show on the game screen" accessibility_ok

finish
