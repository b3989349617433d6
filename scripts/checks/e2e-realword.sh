#!/usr/bin/env bash
# A real word the level does not ask for, end to end in the game's window under a virtual screen
# (1080 x 1920, --fixed-step, French): a returning player on level 11 (wheel DERU) types DER, a real
# word that is not a word of the game ("la der des ders"): the banner shows "Ce mot existe, mais pas
# dans cette grille" with the soft sound, no coin is paid and nothing is saved; UDE then buzzes.
# Screenshots go to artifacts/e2e/realword. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/realword"

rm -rf "$out"; mkdir -p "$out/data"
export VELTRANE_NO_ADS=1
e2e_build

cp "$root/tests/e2e/realword-level11.json" "$out/data/prefs.json"
(cd "$out" && timeout 180 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" --script "$root/tests/e2e/realword.txt" --fixed-step \
   --lang fr --size 1080x1920 --data-dir "$out/data" --log "$out/game.log" >"$out/stdout.txt" 2>&1)
code=$?
log=$out/game.log

run_ok() { [ $code -eq 0 ] && ! grep -q '^\[error\]' "$log" || { echo "the run exited with $code (see $log)" >&2; return 1; }; }
check "the French game runs level 11 and quits cleanly" run_ok

real_ok() {
  grep -q 'Word DER: a real word, not in this puzzle' "$log" && ! grep -q 'Word UDE: a real word' "$log" \
    || { echo "DER was not told apart as a real word (see $log)" >&2; return 1; }
}
check "DER is a real word not in this puzzle, UDE is not" real_ok

shots_ok() {
  local shot
  for shot in realword-level.png realword-message.png realword-after.png; do
    [ -s "$out/$shot" ] && "$exe" --check-image "$out/$shot" >>"$out/images.txt" 2>&1 || { echo "missing or blank $out/$shot" >&2; return 1; }
  done
}
check "the level, the message and the buzz after it are on screen" shots_ok

# Nothing paid, nothing saved: the level's save holds no DER (the save is written at the quit).
saved_ok() {
  local save
  save=$(ls "$out/data"/fr-level11.sav 2>/dev/null) || { echo "no save of level 11" >&2; return 1; }
  ! grep -q '"DER"' "$save" || { echo "DER was saved as found" >&2; return 1; }
}
check "the real word is not saved as found" saved_ok
finish
