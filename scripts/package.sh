#!/usr/bin/env bash
# Publishes the game as self-contained builds a player can start without the .NET SDK:
# artifacts/package/veltrane-words-VERSION-RID/ (the executable compiled ahead of time with
# ReadyToRun, the content, the font and its licence, the application icon) and an archive of each.
# The Linux build also gets a desktop entry and install.sh, which installs it for the current user.
#   PACKAGE_RIDS="linux-x64"  only these runtimes (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
out="$root/artifacts/package"
rids=${PACKAGE_RIDS:-"linux-x64 win-x64 osx-arm64"}
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/Game.Desktop/Game.Desktop.csproj)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p "$out"

# The icon is drawn by the game's own procedural art, from the build of this machine.
dotnet build src/Game.Desktop -c Release -nologo -v q -clp:ErrorsOnly >/dev/null
host_exe="$root/src/Game.Desktop/bin/Release/net10.0/VeltraneWords"

for rid in $rids; do
  name="veltrane-words-$version-$rid"
  dir="$out/$name"
  rm -rf "$dir" "$out/$name.tar.gz" "$out/$name.zip"
  echo "publishing $rid"
  # Linux and Windows builds compile the game and the runtime's libraries into one ReadyToRun image, so
  # the generic code the game instantiates (collections, the JSON readers) is compiled ahead too instead
  # of at start-up: the level is playable sooner (about 1.6 instead of 1.9 times a bare raylib window's
  # first frame) for ~13 MB more on disk and in memory. The macOS build keeps one image per library.
  composite=true
  case "$rid" in osx-*) composite=false ;; esac
  # A composite build and a per-library one must not share intermediate files.
  rm -rf src/*/obj/Release/net10.0/"$rid"
  dotnet publish src/Game.Desktop -c Release -r "$rid" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=$composite -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$dir" -nologo -v q -clp:ErrorsOnly
  "$host_exe" --write-icon "$dir/veltrane-words.png"
  case "$rid" in
    linux-*)
      cp "$root/scripts/package/install.sh" "$dir/install.sh"
      chmod +x "$dir/install.sh" "$dir/VeltraneWords"
      sed "s/@VERSION@/$version/" "$root/scripts/package/veltrane-words.desktop" >"$dir/veltrane-words.desktop"
      tar -C "$out" -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      (cd "$out" && python3 -m zipfile -c "$name.zip" "$name")
      ;;
    *)
      chmod +x "$dir/VeltraneWords"
      tar -C "$out" -czf "$out/$name.tar.gz" "$name"
      ;;
  esac
  echo "packaged $dir"
done
