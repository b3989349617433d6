#!/usr/bin/env bash
# Runs the BenchmarkDotNet suite; pass a filter such as '*Frame*' to run a subset.
#   scripts/bench.sh [--game-dir DIR] [FILTER]
# The start-up benchmarks ('*StartUp*') start the built game and bench/RaylibBare as whole
# processes, so they need a display: run them under an X server, e.g.
#   xvfb-run -a scripts/bench.sh '*StartUp*'
#   xvfb-run -a scripts/bench.sh --game-dir artifacts/package/veltrane-words-0.1.0-linux-x64 '*StartUp*'
# --game-dir (or STARTUP_GAME_DIR) picks the game's folder: the normal Release build by default,
# or a ReadyToRun publish (scripts/package.sh). STARTUP_BARE_DIR picks the bare program's folder.
# Without a display they are skipped with a message. Their table of medians and ratios game/bare
# is printed at the end and written to artifacts/bench/startup-runs.md.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ "${1:-}" = --game-dir ]; then
  [ -n "${2:-}" ] || { echo "--game-dir needs a folder" >&2; exit 2; }
  STARTUP_GAME_DIR=$(cd "$2" && pwd)
  export STARTUP_GAME_DIR
  shift 2
fi
filter=${1:-*}
case "$filter" in
  '*'|*StartUp*)
    # The programs the start-up runs start (a publish given with --game-dir is used as it is).
    [ -n "${STARTUP_GAME_DIR:-}" ] || dotnet build src/Game.Desktop -c Release -nologo -v q -clp:ErrorsOnly
    [ -n "${STARTUP_BARE_DIR:-}" ] || dotnet build bench/RaylibBare -c Release -nologo -v q -clp:ErrorsOnly
    ;;
esac
dotnet run -c Release --project bench/Game.Benchmarks -- --filter "$filter" --artifacts artifacts/bench
