#!/usr/bin/env bash
# End-to-end runs of the real executable under a virtual screen (Xvfb): a scripted run with
# screenshots, a run driven from outside with xdotool, an orderly quit on SIGTERM, and the checks
# for a missing display and a bad script. Prints one line per check and ends with
# "N passed, N failed". Installs xvfb, xauth and xdotool through apt-get when they are missing.
#   --no-build   use the existing Release build (built when there is none)
set -uo pipefail
cd "$(dirname "$0")/.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e"
screen="-screen 0 1280x2000x24"
build=1
for arg in "$@"; do
  case "$arg" in
    --no-build) build=0 ;;
    *) echo "usage: scripts/e2e.sh [--no-build]" >&2; exit 2 ;;
  esac
done

# Only this suite's own results are cleared: the other suites keep theirs in folders beside them.
mkdir -p "$out"
(cd "$out" && rm -rf apt.log bad-script.txt badscene badscene.txt badscript badscript.txt board build.log effects \
  gallery game images.txt kill9 nodisplay nodisplay.txt sigterm xdotool xdotool-board xdotool-game)
# These runs play without the demo ad network, so no consent dialog covers their screens.
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"

if [ "$build" -eq 1 ] || [ ! -x "$exe" ]; then
  if ! timeout 600 dotnet build src/Game.Desktop -c Release -nologo -v q -clp:ErrorsOnly >"$out/build.log" 2>&1; then
    cat "$out/build.log" >&2; fail "release build"; finish
  fi
fi
[ -x "$exe" ] || { fail "executable built at $exe"; finish; }

e2e_tools xdotool

# A missing display is reported clearly with exit code 2, never a crash.
nodisplay_ok() {
  env -u DISPLAY -u WAYLAND_DISPLAY timeout 60 "$exe" --frames 1 --data-dir "$out/nodisplay" >"$out/nodisplay.txt" 2>&1
  [ $? -eq 2 ] && grep -q "No display" "$out/nodisplay.txt"
}
check "no display: clear message and exit code 2" nodisplay_ok

# A bad script names its line and stops the run before any window opens.
printf '10 move 540 900\n20 jump 1 2\n' >"$out/bad-script.txt"
badscript_ok() {
  env -u DISPLAY timeout 60 "$exe" --script "$out/bad-script.txt" --data-dir "$out/badscript" >"$out/badscript.txt" 2>&1
  [ $? -eq 2 ] && grep -q "line 2: unknown action 'jump'" "$out/badscript.txt"
}
check "bad script: line named, exit code 2" badscript_ok

if ! command -v xvfb-run >/dev/null || ! command -v xauth >/dev/null; then
  fail "xvfb-run and xauth available"
  fail "scripted gallery run"
  fail "xdotool run"
  fail "SIGTERM run"
  fail "scripted board run"
  fail "xdotool board run"
  fail "effects run"
  fail "bad scene"
  fail "game levels 1-3"
  fail "xdotool game run"
  fail "kill -9 keeps the saves"
  finish
fi

no_errors() { ! grep -q '^\[error\]' "$1"; }

# Every screenshot the script asks for is written and is not blank.
screenshots_ok() {
  local script=$1 dir=$2 ok=0 shot
  for shot in $(grep -oE '^[^#]*screenshot +[^ ]+' "$script" | awk '{print $NF}'); do
    if [ ! -s "$dir/$shot" ]; then echo "missing screenshot $dir/$shot" >&2; ok=1; continue; fi
    "$exe" --check-image "$dir/$shot" >>"$out/images.txt" 2>&1 || { echo "blank screenshot $dir/$shot" >&2; ok=1; }
  done
  return $ok
}

# Known places of the gallery at the default 540 x 960 window: white title and button labels, dark
# text on the cream card, the baked coin's white star, the list's rows, the white line in the bottom panel.
known_colours() {
  "$exe" --check-image "$1" --expect 150,15,240,50=#FFFFFF --expect 60,115,80,45=#FFFFFF \
    --expect 30,220,400,30=#3A2F5B --expect 35,25,30,30=#FFFFFF --expect 30,440,230,260=#5CC4A9 \
    --expect 150,850,240,60=#FFFFFF >>"$out/images.txt" 2>&1 \
    || { echo "$1 does not show the gallery's known colours (see $out/images.txt)" >&2; return 1; }
}

# 1. The gallery played from a script, deterministic (fixed step), with a fresh data folder.
run_scripted() {
  local script=$root/tests/e2e/gallery.txt dir=$out/gallery
  mkdir -p "$dir"
  (cd "$dir" && timeout 120 xvfb-run -a -s "$screen" "$exe" --gallery --script "$script" --fixed-step \
     --data-dir "$dir/data" --log "$dir/game.log" --screenshot "$dir/at-quit.png" >"$dir/stdout.txt" 2>&1)
  local code=$?
  [ $code -eq 0 ] || { echo "gallery run exited with $code" >&2; return 1; }
  no_errors "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
  screenshots_ok "$script" "$dir" && "$exe" --check-image "$dir/at-quit.png" >>"$out/images.txt" 2>&1 \
    && [ -s "$dir/data/window.json" ] \
    && grep -q 'Gallery: Sound clicked' "$dir/game.log" && grep -q 'Gallery: Play clicked' "$dir/game.log" \
    && grep -q 'Gallery: Music clicked' "$dir/game.log" \
    && grep -q 'Input: typed text "Hello, Ωμέγα!"' "$dir/game.log" \
    && known_colours "$dir/gallery-start.png"
}
check "scripted gallery run: exit 0, no errors, buttons clicked, screenshots not blank and in the known colours, window placement saved" run_scripted

# 2. Real OS input from outside: xdotool presses, drags (held across frames), types and presses Escape.
run_xdotool() {
  local dir=$out/xdotool
  mkdir -p "$dir"
  timeout 120 xvfb-run -a -s "$screen" bash "$root/tests/e2e/xdotool-drive.sh" "$exe" "$dir" >"$dir/driver.txt" 2>&1 \
    || { cat "$dir/driver.txt" >&2; return 1; }
  local log=$dir/game.log
  no_errors "$log" \
    && grep -q 'Input: pointer down at' "$log" \
    && grep -qE 'Input: pointer up at .* after ([2-9]|[1-9][0-9]+) frames, dragged ([1-9][0-9]{2,}) units' "$log" \
    && grep -q 'Input: typed text "HELLO"' "$log" \
    && grep -q 'Input: key Escape' "$log" \
    && grep -q 'Input: back' "$log" \
    && grep -q 'Window: borderless full screen' "$log" \
    && grep -q '"fullscreen": true' "$dir/data/window.json" \
    && grep -q 'Quit: done' "$log" \
    || { echo "the game did not report the input it was sent (see $log)" >&2; return 1; }
}
if command -v xdotool >/dev/null; then
  check "xdotool run: mouse, drag, typing, Escape and F11 reach the engine" run_xdotool
else
  fail "xdotool available"
fi

# 3. SIGTERM ends the game in order: quit handlers, saves, exit 0.
run_sigterm() {
  local dir=$out/sigterm
  mkdir -p "$dir"
  timeout 120 xvfb-run -a -s "$screen" bash -c '
    "$1" --gallery --data-dir "$2/data" --log "$2/game.log" & pid=$!
    for _ in $(seq 1 200); do grep -q "Start-up:" "$2/game.log" 2>/dev/null && break; sleep 0.1; done
    kill -TERM $pid; wait $pid' _ "$exe" "$dir" >"$dir/stdout.txt" 2>&1
  local code=$?
  [ $code -eq 0 ] || { echo "SIGTERM run exited with $code" >&2; return 1; }
  grep -q 'Quit: SIGTERM received' "$dir/game.log" && grep -q 'Quit: done' "$dir/game.log" \
    && [ -s "$dir/data/window.json" ] && no_errors "$dir/game.log"
}
check "SIGTERM: orderly quit, saves written, exit 0" run_sigterm

# Known places of the board scene at the default 540 x 960 window (level 81 in mid-level): the
# hinted P's dark letter, the coins on RAPID and PAID, a found tile; during the drag the trail
# between P and A; after the typed word the P of PAID found.
board_colours() {
  local dir=$1
  "$exe" --check-image "$dir/board-mid.png" --expect 410,160,45,45=#2E2350 --expect 195,398,28,28=#FFD155 \
    --expect 438,398,28,28=#FFD155 --expect 75,160,65,60=#FF9C81 >>"$out/images.txt" 2>&1 \
    && "$exe" --check-image "$dir/board-drag.png" --expect 235,755,35,35=#FF9A7E >>"$out/images.txt" 2>&1 \
    && "$exe" --check-image "$dir/board-typed.png" --expect 395,160,75,60=#FF9C81 >>"$out/images.txt" 2>&1 \
    || { echo "the board screenshots do not show the board's known colours (see $out/images.txt)" >&2; return 1; }
}

# 4. The board scene in mid-level played from a script: a drag with its trail, then a typed word.
run_board() {
  local script=$root/tests/e2e/board.txt dir=$out/board
  mkdir -p "$dir"
  (cd "$dir" && timeout 120 xvfb-run -a -s "$screen" "$exe" --scene board --script "$script" --fixed-step \
     --data-dir "$dir/data" --log "$dir/game.log" --screenshot "$dir/at-quit.png" >"$dir/stdout.txt" 2>&1)
  local code=$?
  [ $code -eq 0 ] || { echo "board run exited with $code" >&2; return 1; }
  no_errors "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
  screenshots_ok "$script" "$dir" && "$exe" --check-image "$dir/at-quit.png" >>"$out/images.txt" 2>&1 \
    && grep -q 'Board scene: level 81, letters DPAIR' "$dir/game.log" \
    && grep -q 'Word selected: RAP$' "$dir/game.log" && grep -q 'Word selected: PAID$' "$dir/game.log" \
    && grep -q 'Board test: 1 coin(s) collected' "$dir/game.log" \
    && board_colours "$dir"
}
check "scripted board run: exit 0, no errors, mid-level board, drag with trail, typed word found, screenshots not blank and in the known colours" run_board

# 5. The board scene driven from outside: a real mouse drag across three wheel letters reaches the wheel.
run_xdotool_board() {
  local dir=$out/xdotool-board
  mkdir -p "$dir"
  timeout 120 xvfb-run -a -s "$screen" bash "$root/tests/e2e/xdotool-board.sh" "$exe" "$dir" >"$dir/driver.txt" 2>&1 \
    || { cat "$dir/driver.txt" >&2; return 1; }
  local log=$dir/game.log
  no_errors "$log" && grep -q 'Word selected: RAP$' "$log" && grep -q 'Quit: done' "$log" \
    || { echo "the board did not report the word it was sent (see $log)" >&2; return 1; }
}
if command -v xdotool >/dev/null; then
  check "xdotool board run: a mouse drag across wheel letters spells a word" run_xdotool_board
else
  fail "xdotool available"
fi

# 6. The effects gallery: two looks at different frames, both drawn and not the same picture.
run_effects() {
  local script=$root/tests/e2e/effects.txt dir=$out/effects
  mkdir -p "$dir"
  (cd "$dir" && timeout 120 xvfb-run -a -s "$screen" "$exe" --scene effects --script "$script" --fixed-step \
     --data-dir "$dir/data" --log "$dir/game.log" >"$dir/stdout.txt" 2>&1)
  local code=$?
  [ $code -eq 0 ] || { echo "effects run exited with $code" >&2; return 1; }
  no_errors "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
  screenshots_ok "$script" "$dir" \
    && ! cmp -s "$dir/effects-early.png" "$dir/effects-later.png" \
    || { echo "the effects screenshots are missing, blank or the same" >&2; return 1; }
}
check "effects run: exit 0, no errors, two different screenshots not blank" run_effects

# 7. An unknown scene name prints the usage and stops with exit code 2, before any window opens.
badscene_ok() {
  env -u DISPLAY timeout 60 "$exe" --scene bogus --data-dir "$out/badscene" >"$out/badscene.txt" 2>&1
  [ $? -eq 2 ] && grep -q "scene: 'bogus' is not a scene (board, effects)" "$out/badscene.txt" \
    && grep -q 'Usage: VeltraneWords' "$out/badscene.txt"
}
check "bad scene: usage printed, exit code 2" badscene_ok

# 8. The game itself: levels 1-3 of the shipped English catalogue played from a script in a
# 1080 x 1920 window (dragging and typing, every hint kind once, a shuffle), over a data folder that
# holds only a returning player's record; the save written at quit shows where the player got to.
run_game() {
  local script=$root/tests/e2e/game-levels.txt dir=$out/game
  mkdir -p "$dir/data"
  cp "$root/tests/e2e/game-returning-player.json" "$dir/data/prefs.json"
  (cd "$dir" && timeout 180 xvfb-run -a -s "$screen" "$exe" --script "$script" --fixed-step --size 1080x1920 \
     --data-dir "$dir/data" --log "$dir/game.log" >"$dir/stdout.txt" 2>&1)
  local code=$?
  [ $code -eq 0 ] || { echo "game run exited with $code" >&2; return 1; }
  no_errors "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
  screenshots_ok "$script" "$dir" || return 1
  grep -A2 '"GameSaveCurrentLevelNumberKey"' "$dir/data/prefs.json" | grep -q '"v": 4' \
    && grep -qF 'HintsUsed\u0022:3,\u0022LevelsCompleted\u0022:3' "$dir/data/prefs.json" \
    || { echo "the save does not show levels 1-3 completed with three hints (see $dir/data/prefs.json)" >&2; return 1; }
}
check "game: levels 1-3 completed by dragging and typing, each hint kind used, screenshots not blank, no errors" run_game

# Saves are JSON: read through python3, or jq where there is no python3.
json_valid() {
  if command -v python3 >/dev/null; then python3 -c 'import json, sys; json.load(open(sys.argv[1]))' "$1" 2>/dev/null
  elif command -v jq >/dev/null; then jq -e . "$1" >/dev/null 2>&1
  else echo "neither python3 nor jq to read $1" >&2; return 1; fi
}
# The words a level save holds as found, one line, separated by spaces.
found_words() {
  if command -v python3 >/dev/null; then
    python3 -c 'import json, sys; print(" ".join(json.load(open(sys.argv[1]))["found_words"]))' "$1"
  else jq -r '.found_words | join(" ")' "$1"; fi
}
has_word() { [[ " $(found_words "$1" 2>/dev/null) " == *" $2 "* ]]; }

# Level 1's board at the default 540 x 960 window: a found tile is orange, a hidden one pale blue.
# Tiles (window pixels, middles): columns at x 174, 238, 302, 366, rows at y 214, 278, 342, 406;
# HITS down column 1, THIS along row 3, SIT down column 3 from row 2.
level1_tiles() {
  local png=$1; shift
  "$exe" --check-image "$png" "$@" >>"$out/images.txt" 2>&1 \
    || { echo "$png does not show level 1's tiles as expected (see $out/images.txt)" >&2; return 1; }
}
found_tile() { echo "--expect $(($1 - 12)),$(($2 - 12)),24,24=#F5A050"; }
hidden_tile() { echo "--expect $(($1 - 12)),$(($2 - 12)),24,24=#EAEFF5"; }

# 9. The game itself driven from outside, with a fresh data folder: a real mouse drag across level
# 1's four wheel letters spells HITS; SIGTERM quits in order and the level's save holds the word.
run_xdotool_game() {
  local dir=$out/xdotool-game
  mkdir -p "$dir"
  timeout 120 xvfb-run -a -s "$screen" bash "$root/tests/e2e/xdotool-game.sh" "$exe" "$dir" >"$dir/driver.txt" 2>&1
  local code=$? log=$dir/game.log save=$dir/data/en-level1.sav
  [ $code -eq 0 ] || { cat "$dir/driver.txt" >&2; echo "xdotool game run exited with $code" >&2; return 1; }
  no_errors "$log" || { grep '^\[error\]' "$log" >&2; return 1; }
  grep -q 'Quit: SIGTERM received' "$log" && grep -q 'Quit: done' "$log" \
    || { echo "the game did not quit in order (see $log)" >&2; return 1; }
  json_valid "$save" && has_word "$save" HITS \
    || { echo "the level save does not hold HITS as found (see $save)" >&2; return 1; }
  echo "  xdotool game run: $save holds found words: $(found_words "$save")"
  # shellcheck disable=SC2046
  level1_tiles "$dir/at-quit.png" $(found_tile 174 214) $(found_tile 174 406) $(hidden_tile 238 342)
}
if command -v xdotool >/dev/null; then
  check "xdotool game run: a real mouse drag on level 1 spells HITS, SIGTERM quits in order, the level save holds it" run_xdotool_game
else
  fail "xdotool available"
fi

# 10. A crash keeps what was saved: THIS found and saved at an orderly quit (SIGTERM); SIT found in
# a second run that is killed with SIGKILL; a third run opens the level and quits. Progress is
# committed within about a second (and at pause, quit and completion), so SIT is lost only when the
# kill comes sooner (the check prints what was);
# THIS must stay, and every save must still be readable.
run_kill9() {
  local dir=$out/kill9 data=$out/kill9/data code
  mkdir -p "$data"
  # Past the first level's guidance, so any board word counts.
  cp "$root/tests/e2e/tutorial-skipped.json" "$data/prefs.json"
  # Runs the game in $dir over $data with a script until the script's screenshot NAME is in the
  # log, then sends SIGNAL. Arguments: script, log, screenshot name, signal.
  run_until() {
    (cd "$dir" && timeout 120 xvfb-run -a -s "$screen" bash -c '
      "$1" --script "$2" --fixed-step --data-dir "$3" --log "$4" & pid=$!
      for _ in $(seq 1 300); do grep -q "Screenshot: .*$5" "$4" 2>/dev/null && break; sleep 0.1; done
      kill -"$6" $pid; wait $pid' _ "$exe" "$1" "$data" "$2" "$3" "$4" >>"$dir/stdout.txt" 2>&1)
  }
  run_until "$root/tests/e2e/game-kill-first.txt" "$dir/first.log" kill-first-found.png TERM
  code=$?
  [ $code -eq 0 ] || { echo "first run exited with $code" >&2; return 1; }
  no_errors "$dir/first.log" && grep -q 'Quit: done' "$dir/first.log" \
    || { echo "first run did not quit in order (see $dir/first.log)" >&2; return 1; }
  cp "$data/en-level1.sav" "$dir/after-first-quit.sav" 2>/dev/null
  json_valid "$data/en-level1.sav" && has_word "$data/en-level1.sav" THIS \
    || { echo "the first quit did not save THIS (see $data/en-level1.sav)" >&2; return 1; }

  run_until "$root/tests/e2e/game-kill-second.txt" "$dir/second.log" kill-second-found.png KILL
  code=$?
  [ $code -eq 137 ] || { echo "second run was not killed (exit code $code)" >&2; return 1; }
  no_errors "$dir/second.log" || { grep '^\[error\]' "$dir/second.log" >&2; return 1; }
  # SIT reached the game before the kill: its tiles were showing.
  # shellcheck disable=SC2046
  level1_tiles "$dir/kill-second-found.png" $(found_tile 302 278) $(found_tile 302 406) $(found_tile 238 342) || return 1
  cp "$data/en-level1.sav" "$dir/after-kill.sav" 2>/dev/null
  cp "$data/prefs.json" "$dir/after-kill-prefs.json" 2>/dev/null
  json_valid "$data/en-level1.sav" && json_valid "$data/prefs.json" \
    || { echo "a save is not readable after the kill ($data)" >&2; return 1; }

  (cd "$dir" && timeout 120 xvfb-run -a -s "$screen" "$exe" --fixed-step --frames 90 --data-dir "$data" \
     --log "$dir/third.log" --screenshot "$dir/third-at-quit.png" >>"$dir/stdout.txt" 2>&1)
  code=$?
  [ $code -eq 0 ] || { echo "third run exited with $code" >&2; return 1; }
  no_errors "$dir/third.log" && ! grep -q 'Could not' "$dir/third.log" \
    || { grep -E '^\[error\]|Could not' "$dir/third.log" >&2; return 1; }
  local save=$data/en-level1.sav
  cp "$save" "$dir/after-third.sav" 2>/dev/null
  json_valid "$save" && json_valid "$data/prefs.json" && has_word "$save" THIS \
    || { echo "after the restart the level save does not hold THIS or a save is not readable ($data)" >&2; return 1; }
  local lost="" sit_tile kept=changed
  has_word "$save" SIT || lost="SIT"
  cmp -s "$dir/after-first-quit.sav" "$dir/after-kill.sav" && kept=unchanged
  echo "  kill -9: found before the kill THIS (saved at the first quit) and SIT; level save at the kill $kept since the first quit; after the restart: $(found_words "$save"); lost: ${lost:-nothing}"
  # The session count lives in memory too: the restart shows whether the killed run's session was kept.
  echo "  kill -9: sessions started: $(grep -ho 'Session [0-9]* has started' "$dir/first.log" "$dir/second.log" "$dir/third.log" | awk '{print $2}' | paste -sd ' ')"
  # The restarted level shows THIS found, and SIT's top tile as the save has it.
  if [ -n "$lost" ]; then sit_tile=$(hidden_tile 302 278); else sit_tile=$(found_tile 302 278); fi
  # shellcheck disable=SC2046,SC2086
  level1_tiles "$dir/third-at-quit.png" $(found_tile 238 342) $(found_tile 366 342) $sit_tile
}
check "kill -9 keeps the saves: after a SIGKILL the word saved at the first quit stays and every save stays readable" run_kill9

finish
