#!/usr/bin/env sh
# Installs this build of Veltrane Words for the current user: the game into
# ~/.local/share/veltrane-words, a menu entry and its icon. Run it from the unpacked folder.
# ./install.sh --uninstall removes them again (saved games are kept).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-"$HOME/.local/share"}
target="$data/veltrane-words"
entry="$data/applications/veltrane-words.desktop"
icon="$data/icons/hicolor/256x256/apps/veltrane-words.png"

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$target" "$entry" "$icon"
  echo "Veltrane Words removed (saved games are kept)."
  exit 0
fi

mkdir -p "$target" "$(dirname "$entry")" "$(dirname "$icon")"
cp -R "$here/." "$target/"
cp "$here/veltrane-words.png" "$icon"
# The desktop entry names the installed executable by its full path, quoted as entries require.
escaped=$(printf '%s' "$target/VeltraneWords" | sed 's/[\\"`$]/\\\\&/g')
sed "s|^Exec=.*|Exec=\"$escaped\"|" "$here/veltrane-words.desktop" >"$entry"
chmod +x "$target/VeltraneWords"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "Veltrane Words installed: start it from your desktop's menu, or run $target/VeltraneWords"
