#!/usr/bin/env bash
# The game screen in several themes, end to end under a virtual screen (1080 x 1920, --fixed-step,
# a player past the tutorial on level 1, the theme chosen in the seeded data folder): level 1 with
# two words found and a drag held, three frames of the swipe back to the main menu, and the menu.
# Checked: a clean run, pictures not blank, and on the game screen the theme's light empty tiles and
# dark letters on its accent. Screenshots go to artifacts/e2e/desktop/calm/<theme>. The last line is
# "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/desktop/calm"
rm -rf "$out"; mkdir -p "$out"
e2e_build
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }
export VELTRANE_NO_ADS=1

# Runs calm-game.txt in THEME into $out/THEME. Arguments: theme.
run() {
  local theme=$1 dir=$out/$1
  mkdir -p "$dir/data"
  python3 - "$root/tests/e2e/tutorial-skipped.json" "$dir/data/prefs.json" "$theme" <<'PY' || return 1
import json, sys
prefs = json.load(open(sys.argv[1]))
prefs["current-theme"] = {"t": "s", "v": sys.argv[3]}
prefs["gdprconsent"] = {"t": "i", "v": 1}
json.dump(prefs, open(sys.argv[2], "w"), indent=2)
PY
  (cd "$dir" && timeout 120 xvfb-run -a -s "-screen 0 1200x2000x24" "$exe" --script "$root/tests/e2e/calm-game.txt" --fixed-step \
     --size 1080x1920 --data-dir "$dir/data" --log "$dir/game.log" >"$dir/stdout.txt" 2>&1) || { echo "$theme exited with $? (see $dir)" >&2; return 1; }
  ! grep -q '^\[error\]' "$dir/game.log" || { grep '^\[error\]' "$dir/game.log" >&2; return 1; }
  local f
  for f in start game transition-1 transition-2 transition-3 menu; do
    "$exe" --check-image "$dir/$f.png" >>"$out/images.txt" 2>&1 || { echo "$dir/$f.png missing or blank" >&2; return 1; }
  done
}

# Level 1's board (HITS down the first column, SIT found too): an empty tile at (475, 686), and the
# found H at (346, 428): its face in the accent and its dark letter.
board() {
  local theme=$1 empty=$2 accent=$3 ink=$4 png=$out/$1/game.png
  run "$theme" && "$exe" --check-image "$png" --expect "455,666,40,40=$empty" --expect "320,400,50,60=$accent" \
    --expect "320,400,50,60=$ink" >>"$out/images.txt" 2>&1 \
    || { echo "$png does not show the theme's tiles (see $out/images.txt)" >&2; return 1; }
}

check "morning: light tiles on the board panel, dark letters on the orange accent" board morning '#EAEFF5' '#F6AA5F' '#1F2E52'
check "dusk: light tiles, dark letters on the coral accent" board dusk '#EEEEF3' '#FFA187' '#2E2350'
check "winter: light tiles, dark letters on the ice-blue accent" board winter '#EBEFF5' '#99BBEB' '#1B2F55'
check "fireflies: light tiles on the night, dark letters on the green accent" board fireflies '#E7EAEA' '#70CBA5' '#0A2224'
check "starry: light tiles on the night, dark letters on the gold accent" board starry '#E8E8EC' '#F1AC3F' '#12163A'
check "cosmos: light tiles, dark letters on the pink accent" board cosmos '#EAE8EC' '#EFA1CD' '#1C0E38'
finish
