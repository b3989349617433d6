#!/usr/bin/env bash
# Runs the BenchmarkDotNet suite; pass a filter such as '*Frame*' to run a subset.
set -euo pipefail
cd "$(dirname "$0")/.."
filter=${1:-*}
dotnet run -c Release --project bench/Game.Benchmarks -- --filter "$filter" --artifacts artifacts/bench
