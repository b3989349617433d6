#!/usr/bin/env bash
# The kill -9 harness (tests/e2e/kill_harness.py) as a check suite of scripts/test.sh, which has built
# Release already; the last line is "N passed, N failed".
#   scripts/checks/e2e-reliability.sh [KILLS]   default 20 kills, short offsets and a 2 s window so a
#                                                loaded machine never flakes; 200 kills with a 1 s window
#                                                is the long run (KILLS=200).
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
kills=${1:-20}
out="$root/artifacts/e2e-reliability"
mkdir -p "$out"
e2e_build
e2e_tools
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
