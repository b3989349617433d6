#!/usr/bin/env bash
# "Import save" from the settings popup end to end under a virtual screen, in a 1080 x 1920 window with
# --fixed-step (tests/e2e/import.txt; canvas units, y down). One run: a player on level 4 exports the
# save, a damaged archive beside it is refused with its reason (the save untouched), the player plays
# on (a word found, coins spent on a hint), then imports the export by clicks: the game ends in order,
# the export is put in place and a fresh game starts in the same window from it. Checked: the order of
# it all in the log, the fresh game's level, coins and found words are the export's in prefs.json and
# the level file on disk, the played-on save is kept as save-before-import-<time>.json. Then that
# kept save is dropped onto the window from outside (XDND, tests/e2e/import-drop.sh) and imported the same way.
# Screenshots go to artifacts/e2e/import. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/import"
screen="-screen 0 1280x2000x24"

rm -rf "$out"; mkdir -p "$out"
# No demo adverts or consent dialog over the scripted run.
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"
e2e_build
e2e_tools xdotool
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }
command -v python3 >/dev/null || { fail "python3 available (seeds and reads the saves)"; finish; }

data=$out/data
mkdir -p "$data"
# Past level 1 (the main menu first), on level 4 of chapter 1 with 500 coins and no hints in stock.
python3 - "$root/tests/e2e/tutorial-skipped.json" "$data/prefs.json" <<'PY'
import json, sys
prefs = json.load(open(sys.argv[1]))
for key, value in {"GameSaveCurrentLevelNumberKey": 4, "GameSaveCoinsKey": 500, "GameSaveSingleHintsKey": 0,
                   "GameSaveTargetHintsKey": 0, "GameSaveMultiHintsKey": 0}.items():
    prefs[key] = {"t": "i", "v": value}
prefs["StatisticsKey"] = {"t": "s", "v": json.dumps({"LevelsCompleted": 3, "CommonLevelsCompleted": 3})}
json.dump(prefs, open(sys.argv[2], "w"), indent=2)
PY
# A damaged archive, older than the export the run makes: cut off in its middle.
damaged=veltrane-words-save-20250309080000.json
printf '{\n  "format": "veltrane-words-save",\n  "version": 1,\n  "preferences": {\n    "GameSaveCoinsKey": { "t": "i", "v": 9' >"$data/$damaged"
cp "$data/$damaged" "$out/damaged-before.json"

(cd "$out" && timeout 300 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/import.txt" --fixed-step --size 1080x1920 \
   --now 2025-03-10T12:00:00 --trace-progress --data-dir "$data" --log "$out/game.log" >"$out/stdout.txt" 2>&1)
code=$?
log=$out/game.log

no_errors() { ! grep -q '^\[error\]' "$1" || { grep '^\[error\]' "$1" >&2; return 1; }; }
shots_ok() {
  local ok=0 shot
  for shot in "$@"; do
    [ -s "$out/$shot" ] || { echo "missing screenshot $out/$shot" >&2; ok=1; continue; }
    "$exe" --check-image "$out/$shot" >>"$out/images.txt" 2>&1 || { echo "blank screenshot $out/$shot" >&2; ok=1; }
  done
  return $ok
}
has() { "$exe" --check-image "$out/$1" --expect "$2=$3" >>"$out/images.txt" 2>&1; }
# The line number of the first log line holding the text (0 when none).
at() { grep -n -F -m1 -- "$1" "$log" | cut -d: -f1 || true; }

run_ok() {
  [ $code -eq 0 ] || { echo "exit $code (see $out/stdout.txt)" >&2; return 1; }
  no_errors "$log" && grep -q 'Quit: done' "$log" || { echo "no orderly quit" >&2; return 1; }
}
check "the run exits 0 in order, with no error in the log" run_ok

export_file() { ls "$data"/veltrane-words-save-2025031012*.json 2>/dev/null | head -n 1; }
exported_ok() {
  [ -n "$(export_file)" ] && grep -q "Exported the save to $(export_file)" "$log" \
    || { echo "no export in the data folder (see $log)" >&2; return 1; }
  grep -q "Import: 2 save file(s) listed: $(basename "$(export_file)"), $damaged" "$log" \
    || { echo "the list did not hold the export then the damaged file" >&2; return 1; }
}
check "Export writes the save into the data folder; the import list shows it above the older damaged file" exported_ok

refused_ok() {
  local refused restart
  refused=$(at "Could not import the save $damaged: it is not JSON")
  restart=$(at "Restart: ending the game")
  [ -n "$refused" ] && [ "$refused" -gt 0 ] || { echo "the damaged file was not refused with its reason" >&2; return 1; }
  [ -n "$restart" ] && [ "$refused" -lt "$restart" ] || { echo "the refusal did not come before the restart" >&2; return 1; }
  ! grep -q "Imported the save $damaged" "$log" || { echo "the damaged file was imported" >&2; return 1; }
  cmp -s "$data/$damaged" "$out/damaged-before.json" || { echo "the damaged file was changed" >&2; return 1; }
}
check "the damaged archive is refused with its reason (\"it is not JSON\") and nothing is imported" refused_ok

kept_file() { ls "$data"/save-before-import-*.json 2>/dev/null | head -n 1; }
# The found words of a level file in an archive or on disk, and coins and level keys, as one line.
state() {
  python3 - "$@" <<'PY'
import json, os, sys
kind, path = sys.argv[1], sys.argv[2]
doc = json.load(open(path))
if kind == "archive":
    prefs, levels = doc["preferences"], doc["levels"]
    level = levels.get("en-level4.sav", {})
else:
    prefs = doc
    level_path = os.path.join(os.path.dirname(path), "en-level4.sav")
    level = json.load(open(level_path)) if os.path.exists(level_path) else {}
value = lambda key, default: prefs.get(key, {}).get("v", default)
print(value("GameSaveCurrentChapterNumberKey", 1), value("GameSaveCurrentLevelNumberKey", 1), value("GameSaveCoinsKey", "none"),
      ",".join(sorted(level.get("found_words", []))))
PY
}
played_ok() {
  [ -n "$(kept_file)" ] || { echo "no save-before-import file" >&2; return 1; }
  local exported kept; exported=$(state archive "$(export_file)"); kept=$(state archive "$(kept_file)")
  echo "exported: $exported; kept (played on): $kept" >>"$out/states.txt"
  [ "$exported" != "$kept" ] && [[ $kept == *POST* ]] && [[ $exported != *POST* ]] \
    && [ "$(echo "$kept" | cut -d' ' -f3)" -lt "$(echo "$exported" | cut -d' ' -f3)" ] \
    || { echo "the played-on save (POST found, coins spent) is not what was kept: $kept against $exported" >&2; return 1; }
}
check "playing on finds POST and spends coins; the import keeps that save as save-before-import-<time>.json" played_ok

imported_ok() {
  local order=(
    "Import: the game restarts from the save $(basename "$(export_file)")"
    "Restart: ending the game"
    "Imported the save $(basename "$(export_file)") into $data; the previous save is kept as $(basename "$(kept_file)")"
    "Restart: a fresh game started ("
  ) last=0 line text
  for text in "${order[@]}"; do
    line=$(at "$text")
    [ -n "$line" ] && [ "$line" -gt "$last" ] || { echo "not in order in the log: $text" >&2; return 1; }
    last=$line
  done
  sed -n "${last},\$p" "$log" | grep -q 'Screen: MainMenu' || { echo "the fresh game did not reach the main menu" >&2; return 1; }
  local exported disk; exported=$(state archive "$(export_file)"); disk=$(state prefs "$data/prefs.json")
  echo "on disk after the run: $disk" >>"$out/states.txt"
  [ "$exported" = "$disk" ] || { echo "prefs.json and en-level4.sav hold $disk, the export $exported" >&2; return 1; }
  grep -q "Import: 3 save file(s) listed: $(basename "$(kept_file)"), $(basename "$(export_file)"), $damaged" "$log" \
    || { echo "the fresh game's list does not hold the kept save, the export and the damaged file" >&2; return 1; }
}
check "the import ends the game in order, puts the export in place and the fresh game plays and saves its level, coins and words" imported_ok

# --- A file dropped onto the window: the played-on save, from outside the data folder ----------------
drop=$out/drop
mkdir -p "$drop/downloads"
cp -r "$data" "$drop/data"
rm -f "$drop/data/.instance.lock"
dropped=$drop/downloads/my-save.json
[ -n "$(kept_file)" ] && cp "$(kept_file)" "$dropped"
if command -v xdotool >/dev/null; then
  timeout 120 xvfb-run -a -s "$screen" bash "$root/tests/e2e/import-drop.sh" "$exe" "$drop" "$dropped" >"$drop/stdout.txt" 2>&1
  drop_code=$?
  dropped_ok() {
    [ $drop_code -eq 0 ] || { echo "the drop run failed, exit $drop_code (see $drop/stdout.txt)" >&2; return 1; }
    ! grep -q '^\[error\]' "$drop/game.log" || { grep '^\[error\]' "$drop/game.log" >&2; return 1; }
    grep -q "Import: my-save.json dropped onto the window" "$drop/game.log" \
      && grep -q "Imported the save my-save.json into $drop/data" "$drop/game.log" \
      || { echo "the dropped file was not offered and imported (see $drop/game.log)" >&2; return 1; }
    local wanted disk; wanted=$(state archive "$dropped"); disk=$(state prefs "$drop/data/prefs.json")
    [ "$wanted" = "$disk" ] || { echo "after the drop the save holds $disk, the dropped file $wanted" >&2; return 1; }
  }
  check "a save file dropped onto the window asks the same question; Replace restarts the game from it" dropped_ok
else
  fail "xdotool available (drives the drop)"
fi

look_ok() {
  shots_ok import-menu.png import-exported.png import-settings.png import-list.png import-confirm.png import-refused.png \
    import-played.png import-after.png import-list-after.png || return 1
  # The purple Load buttons of the list; the coral Replace and green Cancel buttons of the question.
  has import-list.png 740,890,170,50 '#7D62F0' \
    && has import-confirm.png 200,1160,290,50 '#FF6F47' && has import-confirm.png 590,1160,290,50 '#3BB14F' \
    || { echo "the popups lack the expected colours (see $out/images.txt)" >&2; return 1; }
}
check "the list, the question and the refusal are drawn" look_ok

finish
