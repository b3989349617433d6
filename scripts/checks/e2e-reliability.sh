#!/usr/bin/env bash
# The kill -9 harness (tests/e2e/kill_harness.py) as a check suite of scripts/test.sh, which has built
# Release already; the last line is "N passed, N failed".
#   scripts/checks/e2e-reliability.sh [KILLS]   default 20 kills, short offsets and a 2 s window so a
#                                                loaded machine never flakes; 200 kills with a 1 s window
#                                                is the long run (KILLS=200).
set -uo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)
kills=${1:-20}
exe="$root/src/Game.Desktop/bin/Release/net10.0/VeltraneWords"
out="$root/artifacts/e2e-reliability"
mkdir -p "$out"
if [ ! -x "$exe" ]; then
  timeout 600 dotnet build src/Game.Desktop -c Release -nologo -v q -clp:ErrorsOnly >"$out/build.log" 2>&1 \
    || { cat "$out/build.log" >&2; echo "0 passed, 1 failed"; exit 1; }
fi
if ! command -v xvfb-run >/dev/null || ! command -v xauth >/dev/null; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    export DEBIAN_FRONTEND=noninteractive
    { timeout 300 apt-get update -qq && timeout 600 apt-get install -y -qq --no-install-recommends xvfb xauth; } \
      </dev/null >"$out/apt.log" 2>&1 || echo "could not install xvfb xauth (see $out/apt.log)" >&2
  fi
fi
command -v xvfb-run >/dev/null || { echo "xvfb-run is missing"; echo "0 passed, 1 failed"; exit 1; }
if [ "$kills" -ge 100 ]; then
  window=1.0; offset=12; levels=4
else
  window=2.0; offset=4; levels=2
fi
timeout $((kills * 30 + 300)) xvfb-run -a -s "-screen 0 1280x2000x24" \
  python3 "$root/tests/e2e/kill_harness.py" --exe "$exe" --root "$root" --out "$out" \
  --count "$kills" --window "$window" --max-offset "$offset" --levels "$levels" ${KILL_SEED:+--seed "$KILL_SEED"}
code=$?
[ $code -eq 0 ] || [ $code -eq 1 ] || echo "0 passed, 1 failed"
exit $code
