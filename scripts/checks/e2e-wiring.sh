#!/usr/bin/env bash
# The game's wiring, end to end under a virtual screen: the composition check on the main scene's
# first frame, and keys under a popup (tests/e2e/wiring-popup-keys.txt): a board word typed and sent
# with Enter while the bonus-words popup is open stays hidden; Escape closes the popup and keeps the
# typed letters. Screenshots go to artifacts/e2e/wiring. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/wiring"

rm -rf "$out"; mkdir -p "$out"
# Without the demo ad network no consent dialog covers the board.
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"
e2e_build
e2e_tools
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }

script=$root/tests/e2e/wiring-popup-keys.txt
# Past the first level's guidance, so the bonus-words button and any board word are free to use.
mkdir -p "$out/data" && cp "$root/tests/e2e/tutorial-skipped.json" "$out/data/prefs.json"
(cd "$out" && timeout 180 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" --script "$script" --fixed-step \
   --data-dir "$out/data" --log "$out/game.log" >"$out/stdout.txt" 2>&1)
code=$?
log=$out/game.log

ran_ok() {
  [ $code -eq 0 ] || { echo "game run exited with $code (see $out/stdout.txt)" >&2; return 1; }
  ! grep -q '^\[error\]' "$log" || { grep '^\[error\]' "$log" >&2; return 1; }
}
check "the scripted run exits with 0 and logs no error" ran_ok

# The check ran and found nothing missing beyond what is not built yet (the pending partners).
wiring_ok() {
  grep -q 'Game wiring checked: 0 missing' "$log" && ! grep -q 'Could not wire the game' "$log"
}
check "the composition check ran on the main scene and found only the pending partners" wiring_ok

shots_ok() {
  local ok=0 shot
  for shot in $(grep -oE '^[^#]*screenshot +[^ ]+' "$script" | awk '{print $NF}'); do
    [ -s "$out/$shot" ] || { echo "missing screenshot $out/$shot" >&2; ok=1; continue; }
    "$exe" --check-image "$out/$shot" >>"$out/images.txt" 2>&1 || { echo "blank screenshot $out/$shot" >&2; ok=1; }
  done
  return $ok
}
check "every screenshot is written and not blank" shots_ok

# Level 1's board in the 540 x 960 window: a found tile is orange, a hidden one near white on the board's
# deep blue panel. THIS runs along row 3 (y 342) from x 174; its H (238) and S (366) belong to no other word.
tile() { "$exe" --check-image "$out/$1" --expect "$(($2 - 12)),$(($3 - 12)),24,24=$4" >>"$out/images.txt" 2>&1; }
hidden_this() { tile "$1" 238 342 '#F0F2F8' && tile "$1" 366 342 '#F0F2F8'; }
popup_open() {
  # The popup's card covers the board's panel (deep blue beside the first row's tile) while it shows.
  tile wiring-start.png 368 208 '#2E5A99' && ! tile wiring-popup.png 368 208 '#2E5A99' && grep -q 'Popup: BonusWords' "$log"
}
check "the bonus-words popup covers the board" popup_open
check "IS, Space and Enter typed under the popup reach nothing (Enter pressed the popup's button): THIS stays hidden" hidden_this wiring-typed-under-popup.png
check "Escape closes the popup opened again and THIS is still hidden" hidden_this wiring-after-escape.png
found_this() { tile wiring-found.png 238 342 '#F5A352' && tile wiring-found.png 366 342 '#F5A352'; }
check "the letters typed before the popup were kept: IS and Enter then find THIS" found_this

# The keyboard on screens and popups (tests/e2e/wiring-keyboard.txt).
kscript=$root/tests/e2e/wiring-keyboard.txt
mkdir -p "$out/keys-data" && cp "$root/tests/e2e/tutorial-skipped.json" "$out/keys-data/prefs.json"
(cd "$out" && timeout 180 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" --script "$kscript" --fixed-step \
   --data-dir "$out/keys-data" --log "$out/keys.log" >"$out/keys-stdout.txt" 2>&1)
kcode=$?
keys_ok() {
  [ $kcode -eq 0 ] || { echo "keyboard run exited with $kcode (see $out/keys-stdout.txt)" >&2; return 1; }
  ! grep -q '^\[error\]' "$out/keys.log" || { grep '^\[error\]' "$out/keys.log" >&2; return 1; }
  local shot
  for shot in keys-start.png keys-help.png keys-help-closed.png keys-focus-ring.png keys-main-menu.png keys-played.png; do
    "$exe" --check-image "$out/$shot" >>"$out/images.txt" 2>&1 || { echo "missing or blank $out/$shot" >&2; return 1; }
  done
}
check "the keyboard run exits with 0, logs no error, and writes its screenshots" keys_ok
# The help's dim covers the board while it shows; HITS typed under it stays hidden (its H tile pale blue after closing).
help_ok() { ! tile keys-help.png 174 214 '#F0F2F8' && tile keys-help-closed.png 174 214 '#F0F2F8'; }
check "F1 shows the key help over the board; words typed under it are not judged" help_ok
# The ring is drawn in amber around the first button the Tab key reached.
ring_ok() { "$exe" --check-image "$out/keys-focus-ring.png" --expect 0,0,540,960=#FFB300 >>"$out/images.txt" 2>&1 && ! "$exe" --check-image "$out/keys-help-closed.png" --expect 0,0,540,960=#FFB300 >>"$out/images.txt" 2>&1; }
check "Tab shows the focus ring" ring_ok
# Escape went back to the main menu and Enter played: the board shows again.
played_ok() { grep -q 'Screen: MainMenu' "$out/keys.log" && tile keys-played.png 174 214 '#F0F2F8'; }
check "Escape goes back to the main menu and Enter plays" played_ok

finish
