#!/usr/bin/env bash
# A wide window end to end under a virtual screen: the game screen of a first start at 1920 x 1080
# reflows into landscape (board on the left, wheel on the right) and at 1080 x 1920 stays portrait;
# the main menu and the levels screen at 1920 x 1080 keep their portrait column over the full-width
# background, and script positions (portrait column units) still reach their buttons. Screenshots go
# to artifacts/e2e/desktop/wide. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/desktop/wide"
rm -rf "$out"; mkdir -p "$out"
e2e_build
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }

# Runs a script of tests/e2e in a window of SIZE into $out/NAME, the data folder seeded with RECORD
# (or only the accepted consent). Arguments: name, script, size, record or "".
run() {
  local name=$1 script=$2 size=$3 record=$4 dir=$out/$1
  mkdir -p "$dir/data"
  if [ -n "$record" ]; then cp "$record" "$dir/data/prefs.json"; else echo '{ "gdprconsent": { "t": "i", "v": 1 } }' >"$dir/data/prefs.json"; fi
  (cd "$dir" && timeout 120 xvfb-run -a -s "-screen 0 2000x2000x24" "$exe" --script "$root/tests/e2e/$script" --fixed-step --size "$size" \
     --data-dir "$dir/data" --log "$dir/game.log" >"$dir/stdout.txt" 2>&1) || { echo "$name exited with $? (see $dir)" >&2; return 1; }
  ! grep -q '^\[error\]' "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
}
shots() { local f; for f in "$@"; do [ -s "$f" ] && "$exe" --check-image "$f" >>"$out/images.txt" 2>&1 || { echo "$f missing or blank" >&2; return 1; }; done; }

landscape() {
  run landscape wide.txt 1920x1080 "" && grep -q 'Game screen: landscape layout' "$out/landscape/game.log" && shots "$out/landscape/game.png"
}
portrait() {
  run portrait wide.txt 1080x1920 "" && ! grep -q 'Game screen: landscape layout' "$out/portrait/game.log" && shots "$out/portrait/game.png"
}
menu() {
  run menu wide-menu.txt 1920x1080 "$root/tests/e2e/levels.json" && grep -q 'Screen: Levels' "$out/menu/game.log" \
    && shots "$out/menu/menu.png" "$out/menu/levels.png"
}
check "1920 x 1080: the game screen reflows into landscape" landscape
check "1080 x 1920: the game screen stays portrait" portrait
check "1920 x 1080: the main menu's column takes the script's clicks and opens the levels screen" menu
finish
