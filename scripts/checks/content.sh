#!/usr/bin/env bash
# Validates the shipped level content of every language (catalogue and daily puzzles) with
# LevelForge and ends with one line "N passed, N failed": one check per language. Always exits 0;
# the caller counts the failures.
set -uo pipefail
cd "$(dirname "$0")/../.."

out=$(dotnet run -c Release --project tools/LevelForge -- validate content 2>&1)
echo "$out"

passed=$(grep -cE '^\[info\] check [a-z]+: passed' <<<"$out")
failed=$(grep -cE '^\[error\] check [a-z]+: failed' <<<"$out")
if [ "$((passed + failed))" -eq 0 ]; then
  echo "FAILED: content validation reported no language" >&2
  failed=1
fi
echo "$passed passed, $failed failed"
exit 0
