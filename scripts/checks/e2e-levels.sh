#!/usr/bin/env bash
# The levels and themes screens end to end under a virtual screen, on the shipped English
# catalogue for a player on level 13 (tests/e2e/levels.json):
#   - scripted runs: tests/e2e/levels.txt, the levels screen from the main menu, album 1 and its
#     chapter 1 opened (letters on the tiles), the wheel to later albums, a tile tapped plays level
#     13; tests/e2e/themes.txt, the themes screen, Dusk Valley chosen, back on the main menu and
#     saved as the theme;
#   - a run driven from outside (tests/e2e/xdotool-levels.sh): the real wheel scrolls the list and
#     Ctrl + wheel zooms it about the pointer.
# Screenshots go to artifacts/e2e/levels. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/levels"
screen="-screen 0 1280x2000x24"

rm -rf "$out"; mkdir -p "$out"
e2e_build
e2e_tools xdotool
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }

no_errors() { ! grep -q '^\[error\]' "$1" || { grep '^\[error\]' "$1" >&2; return 1; }; }
not_blank() { "$exe" --check-image "$1" "${@:2}" >>"$out/images.txt" 2>&1 || { echo "$1 is blank or not as expected (see $out/images.txt)" >&2; return 1; }; }
# The log holds these lines in this order.
in_order() {
  local log=$1 line=0 n; shift
  for pattern in "$@"; do
    n=$(tail -n "+$((line + 1))" "$log" | grep -n -m1 -E "$pattern" | cut -d: -f1)
    [ -n "$n" ] || { echo "no '$pattern' after line $line of $log" >&2; return 1; }
    line=$((line + n))
  done
}

# Runs a script of tests/e2e in its own folder under $out over the player of levels.json.
scripted() {
  local name=$1 dir=$out/$1
  mkdir -p "$dir/data"
  cp "$root/tests/e2e/levels.json" "$dir/data/prefs.json"
  (cd "$dir" && timeout 180 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/$name.txt" --fixed-step --size 1080x1920 \
     --data-dir "$dir/data" --log "$dir/game.log" >"$dir/stdout.txt" 2>&1)
  local code=$?
  [ $code -eq 0 ] || { echo "$name run exited with $code (see $dir)" >&2; return 1; }
}

scripted_screens() {
  no_errors "$out/levels/game.log" && in_order "$out/levels/game.log" 'Screen: Levels' 'Levels: album 1 at the top' \
    'Levels: album ([3-9]|[1-9][0-9]) at the top' 'Levels: album 1 at the top' 'Levels: play level 13$' 'Screen: Game' \
    && no_errors "$out/themes/game.log" && in_order "$out/themes/game.log" 'Screen: MainMenu' 'Screen: Themes' 'Themes: dusk chosen' 'Screen: MainMenu'
}

scripted_pictures() {
  local shot ok=0
  for shot in levels/levels-screen levels/levels-album1-chapter1 levels/levels-scrolled levels/levels-played themes/themes-screen themes/themes-chosen; do
    [ -s "$out/$shot.png" ] || { echo "missing $out/$shot.png" >&2; ok=1; continue; }
    not_blank "$out/$shot.png" || ok=1
  done
  local dir=$out/levels
  # Album 1's completed check (green) on its cover; the white tiles of its chapter 1.
  not_blank "$dir/levels-screen.png" --expect 908,284,16,16=#3BB14F || ok=1
  not_blank "$dir/levels-album1-chapter1.png" --expect 150,612,40,24=#FFFFFF || ok=1
  return $ok
}

scripted_theme_saved() {
  local prefs=$out/themes/data/prefs.json
  grep -A2 '"current-theme"' "$prefs" | grep -q '"dusk"' || { echo "current-theme is not dusk in $prefs" >&2; return 1; }
}

from_outside() {
  local dir=$out/xdotool
  mkdir -p "$dir"
  timeout 150 xvfb-run -a -s "$screen" bash "$root/tests/e2e/xdotool-levels.sh" "$exe" "$dir" "$root/tests/e2e/levels.json" >"$dir/driver.txt" 2>&1 \
    || { cat "$dir/driver.txt" >&2; return 1; }
  local log=$dir/game.log
  no_errors "$log" && in_order "$log" 'Screen: Levels' 'Levels: album ([3-9]|[1-9][0-9]) at the top' 'Zoom: 1.1 on AlbumList' 'Zoom: 1.5 on AlbumList' 'Quit: done' \
    && not_blank "$dir/levels-zoomed.png"
}

check "scripted runs: exit 0" eval 'scripted levels && scripted themes'
check "levels screen: opened from the menu, scrolled to later albums, a tile plays level 13; themes: dusk chosen, back on the menu" scripted_screens
check "screenshots not blank, album 1 completed and its tiles shown" scripted_pictures
check "the chosen theme is saved" scripted_theme_saved
if command -v xdotool >/dev/null; then
  check "from outside: the real wheel scrolls the albums and Ctrl + wheel zooms the list" from_outside
else
  fail "xdotool available"
fi
finish
