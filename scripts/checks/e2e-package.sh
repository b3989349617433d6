#!/usr/bin/env bash
# The package a player installs: scripts/package.sh publishes the self-contained Linux build, which
# then starts under a virtual screen without the SDK, and install.sh puts it, its menu entry and its
# icon in place for a user (and takes them away). Ends with "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/package"
rm -rf "$out"; mkdir -p "$out"

if ! PACKAGE_RIDS=linux-x64 timeout 900 bash scripts/package.sh >"$out/package.log" 2>&1; then
  cat "$out/package.log" >&2; fail "scripts/package.sh publishes the Linux build"; finish
fi
pkg=$(ls -d "$root"/artifacts/package/veltrane-words-*-linux-x64 | head -1)
pass "scripts/package.sh publishes the Linux build"

contents_ok() {
  [ -x "$pkg/VeltraneWords" ] && [ -f "$pkg/content/GameData/en.json" ] && [ -f "$pkg/content/Localization/en.json" ] \
    && [ -f "$pkg/veltrane-words.png" ] && [ -f "$pkg/veltrane-words.desktop" ] && [ -x "$pkg/install.sh" ] \
    && [ -f "$pkg/libraylib.so" ] && [ -f "$pkg/${pkg##*/}.tar.gz" -o -f "$pkg.tar.gz" ] \
    && { [ ! -d "$root/src/Game.Desktop/obj/Release/net10.0/gamefont" ] || [ -f "$pkg/fonts/OFL.txt" ]; } \
    && "$pkg/VeltraneWords" --check-image "$pkg/veltrane-words.png" >/dev/null 2>&1
}
check "the package holds the executable, content, font licence, icon, desktop entry and archive" contents_ok

starts_ok() {
  # No SDK on the path: the self-contained build must bring its own runtime.
  env -i HOME="$out/home" PATH=/usr/bin:/bin timeout 180 xvfb-run -a -s "-screen 0 1280x2000x24" \
    "$pkg/VeltraneWords" --data-dir "$out/data" --size 540x960 --frames 120 --hidden --log "$out/run.log" >"$out/run.txt" 2>&1 || return 1
  grep -q "Start-up: first frame presented" "$out/run.log" && ! grep -q "^\[error\]" "$out/run.log"
}
check "the packaged game starts without the SDK and presents its first frame" starts_ok

install_ok() {
  local data="$out/xdg data"
  XDG_DATA_HOME="$data" sh "$pkg/install.sh" >"$out/install.txt" 2>&1 || return 1
  local entry="$data/applications/veltrane-words.desktop"
  [ -x "$data/veltrane-words/VeltraneWords" ] && [ -f "$data/icons/hicolor/256x256/apps/veltrane-words.png" ] \
    && grep -qx "Exec=\"$data/veltrane-words/VeltraneWords\"" "$entry" && grep -qx "Icon=veltrane-words" "$entry" \
    && XDG_DATA_HOME="$data" sh "$data/veltrane-words/install.sh" --uninstall >>"$out/install.txt" 2>&1 \
    && [ ! -e "$entry" ] && [ ! -e "$data/veltrane-words" ]
}
check "install.sh installs the game, its menu entry and icon for the user, and --uninstall removes them" install_ok

finish
