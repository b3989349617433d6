#!/usr/bin/env bash
# Restores, builds Release, runs every test project and the end-to-end runs, and prints one
# plain line "N passed, N failed". Exits non-zero when anything failed.
set -uo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)
results="$root/artifacts/test-results"
rm -rf "$results"; mkdir -p "$results"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
# Scripted runs play without the demo ad network (no consent dialog over their screens); the
# services suite turns it back on for its own runs.
export VELTRANE_NO_ADS=1

passed=0; failed=0
fail() { echo "FAILED: $1" >&2; failed=$((failed + 1)); }

if ! dotnet build VeltraneWords.slnx -c Release -nologo -v q -clp:ErrorsOnly; then
  fail "build"
  echo "$passed passed, $failed failed"
  exit 1
fi

for proj in tests/*/*.csproj; do
  name=$(basename "$proj" .csproj)
  dotnet test "$proj" -c Release --no-build -nologo -v q \
    --logger "trx;LogFileName=$name.trx" --results-directory "$results" || true
  trx="$results/$name.trx"
  if [ ! -f "$trx" ]; then fail "$name produced no results"; continue; fi
  p=$(grep -o '<Counters [^>]*' "$trx" | grep -o 'passed="[0-9]*"' | grep -o '[0-9]*')
  f=$(grep -o '<Counters [^>]*' "$trx" | grep -o ' failed="[0-9]*"' | grep -o '[0-9]*')
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0}))
done

# Further check suites print their own "N passed, N failed" line as their last line.
for suite in scripts/checks/*.sh; do
  [ -f "$suite" ] || continue
  # The suite's output goes to a file first: tee to /dev/stderr would truncate a log file that
  # standard error is redirected to.
  suite_log="$results/$(basename "$suite" .sh).log"
  bash "$suite" > "$suite_log" 2>&1
  cat "$suite_log" >&2
  out=$(tail -n 1 "$suite_log")
  if [[ "$out" =~ ^([0-9]+)\ passed,\ ([0-9]+)\ failed$ ]]; then
    passed=$((passed + BASH_REMATCH[1])); failed=$((failed + BASH_REMATCH[2]))
  else
    fail "$suite ended without a result line"
  fi
done

echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
