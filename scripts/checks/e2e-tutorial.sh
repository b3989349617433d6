#!/usr/bin/env bash
# The tutorial end to end under a virtual screen, in a 1080 x 1920 window (window pixels are canvas
# units, y down, as in the mockups), with --fixed-step so level 1 asks for HITS first:
#  1. a new player (empty data folder): level 1's guidance (overlay, finger, lines, tip); the real
#     mouse drags HITS (xdotool, tests/e2e/xdotool-tutorial.sh), the next tip names the next word,
#     the keyboard types the two others, the level completed screen, next; five stages reported once;
#  2. the same player starts again: the main menu, no guidance; Replay tutorial in the settings
#     guides level 1 again (a copy), the player stays on level 2;
#  3. a returning player one level before the first hint introduction (tests/e2e/tutorial-level2.json)
#     finishes level 2; level 3 opens the showcase over the lifted single-hint and shuffle buttons;
#     Escape closes it and the buttons are back;
#  4. a new player presses Skip: the overlay goes and SIT (not the asked word) is found.
# Screenshots go to artifacts/e2e/tutorial. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/tutorial"
screen="-screen 0 1280x2000x24"

rm -rf "$out"; mkdir -p "$out"
# No demo adverts or consent dialog over the scripted runs.
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"
e2e_build
e2e_tools xdotool
command -v xvfb-run >/dev/null && command -v xdotool >/dev/null || { fail "xvfb-run and xdotool available"; finish; }

no_errors() { ! grep -q '^\[error\]' "$1" || { grep '^\[error\]' "$1" >&2; return 1; }; }
# Each screenshot named is written and not blank.
shots_ok() {
  local dir=$1 ok=0 shot; shift
  for shot in "$@"; do
    [ -s "$dir/$shot" ] || { echo "missing screenshot $dir/$shot" >&2; ok=1; continue; }
    "$exe" --check-image "$dir/$shot" >>"$out/images.txt" 2>&1 || { echo "blank screenshot $dir/$shot" >&2; ok=1; }
  done
  return $ok
}
# A pixel near the colour in the region X,Y,W,H of the picture (or, with !, none).
has() { "$exe" --check-image "$1" --expect "$2=$3" >>"$out/images.txt" 2>&1; }
lacks() { ! has "$@"; }
json_valid() { python3 -c 'import json, sys; json.load(open(sys.argv[1]))' "$1" 2>/dev/null; }
found_words() { python3 -c 'import json, sys; print(" ".join(json.load(open(sys.argv[1]))["found_words"]))' "$1" 2>/dev/null; }

# --- 1. A new player's level 1, driven from outside ---------------------------------------------
new=$out/new-player
mkdir -p "$new/data"
timeout 240 xvfb-run -a -s "$screen" bash "$root/tests/e2e/xdotool-tutorial.sh" "$exe" "$new" >"$new/driver.txt" 2>&1
code=$?
log=$new/game.log
ran_ok() { [ $code -eq 0 ] || { cat "$new/driver.txt" >&2; echo "new player's run exited with $code" >&2; return 1; }; no_errors "$log"; }
check "a new player's run (real drag, typed words, next) exits with 0 and logs no error" ran_ok

check "every screenshot of the new player's run is written and not blank" shots_ok "$new" \
  tutorial-first-word.png tutorial-next-word.png tutorial-your-turn.png tutorial-level-completed.png tutorial-level2.png

# The first picture: the dimmed screen, the white tip pill under the top bar, the board lifted (its
# pale tiles), the accent lines between the wheel letters, the white Skip pill at the lower right.
first_look() {
  local png=$new/tutorial-first-word.png
  grep -q 'Tutorial: guiding level 1, word HITS' "$log" \
    && has "$png" 200,170,680,60 '#FFFFFF' \
    && has "$png" 900,1830,120,40 '#FFFFFF' \
    && has "$png" 380,1360,140,100 '#E8A058' \
    && lacks "$png" 20,1000,60,60 '#FFFFFF' \
    || { echo "the first screenshot does not show the guidance (see $out/images.txt)" >&2; return 1; }
}
check "level 1 opens with the guidance: overlay, tip pill, lines on the wheel, Skip" first_look

# The real mouse's drag reached the wheel and found HITS; the next tip named the next word.
flow_ok() {
  grep -q 'Tutorial: stage FirstWord' "$log" && grep -q 'Tutorial: next word' "$log" \
    && grep -q '^typed ' "$new/driver.txt" \
    || { echo "the drag or the next words did not reach the game (see $log, $new/driver.txt)" >&2; return 1; }
}
check "the real mouse drag spells HITS, the next tips name the next words, the keyboard finds them" flow_ok

stages_ok() {
  local stages
  stages=$(grep -o 'Tutorial: stage [A-Za-z]*' "$log" | awk '{print $3}' | paste -sd ' ')
  [ "$stages" = "LoadingScreen FirstWord SecondWord Victory Next" ] \
    || { echo "stages reported: '$stages'" >&2; return 1; }
  local events
  events=$(grep -c 'Tutorial:en:1_0[1-5]_' "$new/data/analytics.log" 2>/dev/null)
  [ "$events" = 5 ] || { echo "analytics.log has $events tutorial events, not 5" >&2; return 1; }
}
check "the five stages are reported once each, in order, to analytics" stages_ok

# After the last word the overlay is gone: the completed screen, then level 2 undimmed.
done_ok() {
  grep -q 'Tutorial: next word none' "$log" \
    && grep -A2 '"GameSaveCurrentLevelNumberKey"' "$new/data/prefs.json" | grep -q '"v": 2' \
    || { echo "level 1 was not completed and left (see $new/data/prefs.json)" >&2; return 1; }
}
check "the last word ends the guidance, the level completes and next leads to level 2" done_ok

# --- 2. The same player starts again, then replays the tutorial from the settings ---------------
(cd "$new" && timeout 120 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/tutorial-again.txt" --fixed-step \
   --size 1080x1920 --data-dir "$new/data" --log "$new/again.log" >"$new/again.txt" 2>&1)
code=$?
again_ok() {
  [ $code -eq 0 ] && no_errors "$new/again.log" && ! grep -q 'Tutorial: stage\|Tutorial: guiding' "$new/again.log" \
    && has "$new/tutorial-again.png" 300,720,480,160 '#7BDE6A' && shots_ok "$new" tutorial-settings.png \
    || { echo "the second start did not land on the main menu (see $new/again.log)" >&2; return 1; }
}
check "the next start lands on the main menu, with no guidance and no stage reported again" again_ok
# The game names where the replay row's button is (canvas units, y down) once the settings have shown.
place=$(grep -o 'Settings: replay tutorial button at [0-9]*,[0-9]*' "$new/again.log" | tail -n 1 | awk '{print $6}' | tr ',' ' ')
printf '90  click 863 1664\n150 click %s\n280 screenshot tutorial-replay.png\n290 quit\n' "$place" >"$new/replay.txt"
(cd "$new" && timeout 120 xvfb-run -a -s "$screen" "$exe" --script "$new/replay.txt" --fixed-step \
   --size 1080x1920 --data-dir "$new/data" --log "$new/replay.log" >"$new/replay-stdout.txt" 2>&1)
code=$?
replay_ok() {
  [ -n "$place" ] || { echo "the settings did not name the replay row's place (see $new/again.log)" >&2; return 1; }
  [ $code -eq 0 ] && no_errors "$new/replay.log" \
    && grep -A3 'Tutorial: replay' "$new/replay.log" | grep -q 'Tutorial: guiding level 1' \
    && shots_ok "$new" tutorial-replay.png && has "$new/tutorial-replay.png" 200,170,680,60 '#FFFFFF' \
    && grep -A2 '"GameSaveCurrentLevelNumberKey"' "$new/data/prefs.json" | grep -q '"v": 2' \
    || { echo "Replay tutorial did not guide level 1 again or moved the player (see $new/replay.log)" >&2; return 1; }
}
check "Replay tutorial in the settings guides level 1 again and leaves the player on level 2" replay_ok

# --- 3. The first hint introduction -------------------------------------------------------------
intro=$out/introduction
mkdir -p "$intro/data"
cp "$root/tests/e2e/tutorial-level2.json" "$intro/data/prefs.json"
(cd "$intro" && timeout 180 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/tutorial-introduction.txt" --fixed-step \
   --size 1080x1920 --data-dir "$intro/data" --log "$intro/game.log" >"$intro/stdout.txt" 2>&1)
code=$?
intro_ok() {
  [ $code -eq 0 ] || { echo "introduction run exited with $code" >&2; return 1; }
  no_errors "$intro/game.log" && grep -q 'Tutorial: introducing Single, Shuffle' "$intro/game.log" \
    && shots_ok "$intro" tutorial-returning-menu.png tutorial-level2-completed.png tutorial-showcase.png tutorial-showcase-closed.png
}
check "level 3 of a returning player introduces the single hint and the shuffle button" intro_ok
# The showcase: the screen dimmed, the two buttons lifted (white faces) with their yellow rings, the
# white tip card above the shuffle button; after Escape the rings and the card are gone.
showcase_look() {
  local png=$intro/tutorial-showcase.png closed=$intro/tutorial-showcase-closed.png
  has "$png" 60,1440,120,80 '#FFFFFF' && has "$png" 40,1400,160,160 '#FFE27A' \
    && has "$png" 200,1250,680,80 '#FFFFFF' && has "$png" 150,1020,780,60 '#3A2F5B' \
    && lacks "$png" 900,1700,100,100 '#FFFFFF' \
    && lacks "$closed" 40,1400,160,160 '#FFE27A' && lacks "$closed" 150,1020,780,60 '#3A2F5B' \
    || { echo "the showcase screenshots do not show the lifted buttons and the tip (see $out/images.txt)" >&2; return 1; }
}
check "the showcase lifts the buttons over the dim with their rings and the tip; Escape gives them back" showcase_look

# --- 4. Skip on a fresh start -------------------------------------------------------------------
skip=$out/skip
mkdir -p "$skip/data"
(cd "$skip" && timeout 120 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/tutorial-skip.txt" --fixed-step \
   --size 1080x1920 --data-dir "$skip/data" --log "$skip/game.log" >"$skip/stdout.txt" 2>&1)
code=$?
skip_ok() {
  [ $code -eq 0 ] || { echo "skip run exited with $code" >&2; return 1; }
  no_errors "$skip/game.log" && grep -q 'Tutorial: guidance skipped' "$skip/game.log" \
    && json_valid "$skip/data/en-level1.sav" && [[ " $(found_words "$skip/data/en-level1.sav") " == *" SIT "* ]] \
    && shots_ok "$skip" tutorial-skip-before.png tutorial-skipped.png \
    && lacks "$skip/tutorial-skipped.png" 900,1830,120,40 '#FFFFFF' \
    || { echo "Skip did not end the guidance or SIT was not found (see $skip/game.log)" >&2; return 1; }
}
check "Skip ends the guidance: the overlay goes and SIT, not the asked word, is found" skip_ok

finish
