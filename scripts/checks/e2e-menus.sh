#!/usr/bin/env bash
# The menus, the level completed screen and the popups end to end under a virtual screen, in a
# 1080 x 1920 window with --fixed-step (tests/e2e/menus-*.txt; canvas units, y down):
#  1. a new player plays level 1 (a bonus word listed by the bonus-words popup), the level completed
#     screen mid-timeline and at its end, next: level 2;
#  2. the same player starts again on the main menu; settings turns sound and music off; back asks
#     before quitting; Quit ends the run in order (exit 0, the switches saved);
#  3. a seeded save at the last level of a chapter: the gift and the coin flight;
#  4. a seeded save whose next completion unlocks a theme: the overlay, Apply, the next level themed;
#  5. --now 16 h after the last spin: the wheel popup opens by itself, spins, the collect-reward
#     popup, the coins on the menu, the spin saved; --now 1 h after: the countdown and its tip, then
#     the statistics page.
# Screenshots go to artifacts/e2e/menus. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/menus"
screen="-screen 0 1280x2000x24"

rm -rf "$out"; mkdir -p "$out"
# No demo adverts or consent dialog over the scripted runs.
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"
e2e_build
e2e_tools
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }
command -v python3 >/dev/null || { fail "python3 available (seeds and reads the saves)"; finish; }

# A data folder with the guidance done and the given keys: "key=int" or "key=s:text".
seed() {
  local dir=$1; shift
  mkdir -p "$dir/data"
  python3 - "$root/tests/e2e/tutorial-skipped.json" "$dir/data/prefs.json" "$@" <<'PY'
import json, sys
prefs = json.load(open(sys.argv[1]))
for pair in sys.argv[3:]:
    key, value = pair.split("=", 1)
    prefs[key] = {"t": "s", "v": value[2:]} if value.startswith("s:") else {"t": "i", "v": int(value)}
json.dump(prefs, open(sys.argv[2], "w"), indent=2)
PY
}
# Runs a script over a folder: run NAME SCRIPT [options...]; the exit code is in $code.
run() {
  local dir=$out/$1 script=$root/tests/e2e/$2; shift 2
  mkdir -p "$dir/data"
  (cd "$dir" && timeout 240 xvfb-run -a -s "$screen" "$exe" --script "$script" --fixed-step --size 1080x1920 \
     --data-dir "$dir/data" --log "$dir/game.log" "$@" >"$dir/stdout.txt" 2>&1)
  code=$?
}
no_errors() { ! grep -q '^\[error\]' "$1" || { grep '^\[error\]' "$1" >&2; return 1; }; }
shots_ok() {
  local dir=$1 ok=0 shot; shift
  for shot in "$@"; do
    [ -s "$dir/$shot" ] || { echo "missing screenshot $dir/$shot" >&2; ok=1; continue; }
    "$exe" --check-image "$dir/$shot" >>"$out/images.txt" 2>&1 || { echo "blank screenshot $dir/$shot" >&2; ok=1; }
  done
  return $ok
}
has() { "$exe" --check-image "$1" --expect "$2=$3" >>"$out/images.txt" 2>&1; }
pref() { python3 -c 'import json, sys; print(json.load(open(sys.argv[1])).get(sys.argv[2], {}).get("v", ""))' "$1" "$2" 2>/dev/null; }
# The screens and popups logged, in order, as one line.
shown() { grep -oE '(Screen|Popup): [A-Za-z]+' "$1" | tr '\n' ' '; }
ticks() { python3 -c 'import datetime, sys; d = datetime.datetime.fromisoformat(sys.argv[1]); print((d - datetime.datetime(1, 1, 1)) // datetime.timedelta(microseconds=1) * 10)' "$1"; }

# --- 1. A new player's level 1 --------------------------------------------------------------------
fresh=$out/fresh
# Bonus words found before (statistics only), so the first one's introduction does not come up.
seed "$fresh" "StatisticsKey=s:{\"BonusWordsFound\":5}"
run fresh menus-fresh.txt
fresh_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $fresh/stdout.txt)" >&2; return 1; }
  no_errors "$fresh/game.log" || return 1
  local order; order=$(shown "$fresh/game.log")
  [[ $order == "Screen: Game Popup: BonusWords Screen: LevelCompleted Screen: Game "* ]] \
    || { echo "screens and popups: $order" >&2; return 1; }
  [ "$(pref "$fresh/data/prefs.json" GameSaveCurrentLevelNumberKey)" = 2 ] || { echo "the save is not at level 2" >&2; return 1; }
}
check "a new player plays level 1 to the level completed screen and on to level 2, the bonus words listed on the way" fresh_ok
fresh_look() {
  shots_ok "$fresh" menus-level1.png menus-bonus-words.png menus-completed-mid.png menus-completed-end.png menus-level2.png || return 1
  # The bonus-words card (white) with its purple bar; the gold title over the dimmed backdrop; the green next button.
  has "$fresh/menus-bonus-words.png" 200,900,680,80 '#FFFFFF' \
    && has "$fresh/menus-completed-end.png" 300,320,480,120 '#FFC233' \
    && has "$fresh/menus-completed-end.png" 300,1440,480,120 '#3BB14F' \
    || { echo "the screenshots lack the expected colours (see $out/images.txt)" >&2; return 1; }
}
check "the bonus-words popup and the level completed screen (mid-timeline and at its end) are drawn" fresh_look

# --- 2. The restart on the main menu, settings and the exit popup ---------------------------------
restart=$out/restart
mkdir -p "$restart/data"
cp "$fresh/data/"* "$restart/data/" 2>/dev/null
run restart menus-restart.txt
restart_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $restart/stdout.txt)" >&2; return 1; }
  no_errors "$restart/game.log" || return 1
  local order; order=$(shown "$restart/game.log")
  [ "$order" = "Screen: MainMenu Popup: Settings Popup: ExitGame " ] || { echo "screens and popups: $order" >&2; return 1; }
  grep -q 'Quit: done' "$restart/game.log" || { echo "no orderly quit" >&2; return 1; }
  [ "$(pref "$restart/data/prefs.json" media-sound-on)" = 0 ] && [ "$(pref "$restart/data/prefs.json" media-music-on)" = 0 ] \
    || { echo "the switches were not saved off" >&2; return 1; }
  shots_ok "$restart" menus-restart.png menus-settings.png menus-settings-off.png menus-exit.png
}
check "a restart lands on the main menu; settings turns sound and music off; Quit from the exit popup saves and exits 0" restart_ok
menu_look() {
  # The white cards, the green PLAY button, the bottom panel's white round buttons; the switches green then grey.
  has "$restart/menus-restart.png" 120,1120,300,200 '#FFFFFF' \
    && has "$restart/menus-restart.png" 300,720,480,160 '#3BB14F' \
    && has "$restart/menus-settings.png" 860,628,100,40 '#4CC25A' \
    && has "$restart/menus-settings-off.png" 860,628,100,40 '#C9CADB' \
    || { echo "the menu or settings screenshots lack the expected colours (see $out/images.txt)" >&2; return 1; }
}
check "the main menu and the settings switches look as drawn" menu_look

# --- 3. The last level of a chapter -----------------------------------------------------------------
chapter=$out/chapter
seed "$chapter" GameSaveCurrentLevelNumberKey=4 "StatisticsKey=s:{\"LevelsCompleted\":3,\"CommonLevelsCompleted\":3}" GameSaveCoinsKey=500
run chapter menus-chapter-end.txt
chapter_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $chapter/stdout.txt)" >&2; return 1; }
  no_errors "$chapter/game.log" || return 1
  local order; order=$(shown "$chapter/game.log")
  [ "$order" = "Screen: MainMenu Screen: Game Screen: LevelCompleted " ] || { echo "screens and popups: $order" >&2; return 1; }
  [ "$(pref "$chapter/data/prefs.json" GameSaveCurrentChapterNumberKey)" = 2 ] && [ "$(pref "$chapter/data/prefs.json" GameSaveCoinsKey)" -ge 520 ] \
    || { echo "the chapter's reward is not in the save" >&2; return 1; }
  shots_ok "$chapter" menus-chapter-coins.png menus-chapter-end.png || return 1
  # Coins (gold) on their way between the coin pill and the counter.
  has "$chapter/menus-chapter-coins.png" 300,0,780,900 '#FFC233' || { echo "no coin flight in the picture" >&2; return 1; }
}
check "the chapter's last level: the gift, the coin panel and the coin flight to the screen's counter" chapter_ok

# --- 4. A theme unlocked ----------------------------------------------------------------------------
theme=$out/theme
now=2025-03-10T12:00:00
# The wheel (ready from level 10) was spun an hour ago, so it does not open over the menu.
seed "$theme" GameSaveCurrentChapterNumberKey=3 GameSaveCurrentLevelNumberKey=2 "StatisticsKey=s:{\"LevelsCompleted\":9,\"CommonLevelsCompleted\":9}" \
  "fortunewheel-lastcollectedat=s:$(ticks 2025-03-10T11:00:00)"
run theme menus-theme.txt --now "$now"
theme_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $theme/stdout.txt)" >&2; return 1; }
  no_errors "$theme/game.log" || return 1
  local order; order=$(shown "$theme/game.log")
  [[ $order == "Screen: MainMenu Screen: Game Screen: LevelCompleted Screen: Game "* ]] || { echo "screens and popups: $order" >&2; return 1; }
  [ "$(pref "$theme/data/prefs.json" current-theme)" = dusk ] || { echo "the new theme was not applied and saved" >&2; return 1; }
  shots_ok "$theme" menus-theme-overlay.png menus-theme-applied.png menus-theme-next.png || return 1
  # The overlay's green Apply button; the dusk sky's warm colours on the next level.
  has "$theme/menus-theme-overlay.png" 300,1340,480,120 '#3BB14F' \
    || { echo "no Apply button in the overlay picture (see $out/images.txt)" >&2; return 1; }
}
check "a completion that unlocks a theme: the overlay, Apply, the next level in the new theme" theme_ok

# --- 5. The fortune wheel, driven by --now ------------------------------------------------------------
wheel=$out/wheel
seed "$wheel" GameSaveCurrentChapterNumberKey=3 GameSaveCurrentLevelNumberKey=2 "StatisticsKey=s:{\"LevelsCompleted\":9,\"CommonLevelsCompleted\":9}" \
  GameSaveCoinsKey=300 "fortunewheel-lastcollectedat=s:$(ticks 2025-03-09T20:00:00)"
run wheel menus-wheel.txt --now "$now"
wheel_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $wheel/stdout.txt)" >&2; return 1; }
  no_errors "$wheel/game.log" || return 1
  local order; order=$(shown "$wheel/game.log")
  [ "$order" = "Screen: MainMenu Popup: FortuneWheel Popup: CollectReward " ] || { echo "screens and popups: $order" >&2; return 1; }
  local collected start; collected=$(pref "$wheel/data/prefs.json" fortunewheel-lastcollectedat); start=$(ticks "$now")
  # Collected a few seconds of game time after --now, by the clock the option set.
  [ -n "$collected" ] && [ "$collected" -gt "$start" ] && [ "$collected" -lt $((start + 600 * 10000000)) ] \
    || { echo "the spin was not saved at the --now time: $collected" >&2; return 1; }
  shots_ok "$wheel" menus-wheel.png menus-wheel-spin.png menus-collect-reward.png menus-wheel-after.png
}
check "--now makes the wheel ready: it opens by itself, spins, shows the collect-reward popup and saves the spin" wheel_ok

countdown=$out/countdown
seed "$countdown" GameSaveCurrentChapterNumberKey=3 GameSaveCurrentLevelNumberKey=2 "StatisticsKey=s:{\"LevelsCompleted\":9,\"CommonLevelsCompleted\":9}" \
  "fortunewheel-lastcollectedat=s:$(ticks 2025-03-10T11:00:00)"
run countdown menus-countdown.txt --now "$now"
countdown_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $countdown/stdout.txt)" >&2; return 1; }
  no_errors "$countdown/game.log" || return 1
  local order; order=$(shown "$countdown/game.log")
  [ "$order" = "Screen: MainMenu Popup: Statistics " ] || { echo "the wheel opened although it is not ready, or no statistics: $order" >&2; return 1; }
  shots_ok "$countdown" menus-countdown.png menus-wheel-tip.png menus-statistics.png || return 1
  # The tip bubble (dark) above the wheel card.
  has "$countdown/menus-wheel-tip.png" 560,990,440,60 '#3A2F5B' || { echo "no tip bubble (see $out/images.txt)" >&2; return 1; }
}
check "--now an hour after a spin: the wheel counts down and its tip bubble shows; the statistics page opens from the menu" countdown_ok

finish
