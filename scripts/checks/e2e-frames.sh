#!/usr/bin/env bash
# Frame times around level completions and screen changes, in the real window under a virtual
# screen (tests/e2e/frames.py): a returning player plays levels 1 to 5 of the shipped English
# catalogue (the level completed screen, Next, the next level; the theme cover, the chapter's gift),
# then goes from the game to the main menu and through the levels, themes and shop screens and the
# settings popup, twice. Three runs with --trace-frames; every event's frames must stay within twice
# the median of the game's own work per frame (world.Step, not the presentation interval). A frame's
# figure is its least over the runs, so a stall of the shared machine does not count, work on the
# frame does. Also checked: no error logged, every screen and completion seen, level 6 reached.
# It runs the shipped build (published for linux-x64 as scripts/package.sh does: self-contained,
# one composite ReadyToRun image), the one players get; FRAMES_EXE=PATH runs another executable
# (the plain Release build compiles on first use and is slower on first visits, see the report).
# Results (traces, logs, report) go to artifacts/e2e/frames. The last line is "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/frames"

rm -rf "$out"; mkdir -p "$out"
export VELTRANE_NO_ADS="${VELTRANE_NO_ADS:-1}"
e2e_build
e2e_tools
command -v xvfb-run >/dev/null || { fail "xvfb-run available"; finish; }
command -v python3 >/dev/null || { fail "python3 available (drives the runs and reads the traces)"; finish; }

game="${FRAMES_EXE:-}"
if [ -z "$game" ]; then
  game="$out/shipped/VeltraneWords"
  if ! timeout 900 dotnet publish src/Game.Desktop -c Release -r linux-x64 --self-contained true \
      -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:DebugType=none -p:GenerateDocumentationFile=false \
      -o "$out/shipped" -nologo -v q -clp:ErrorsOnly >"$out/publish.log" 2>&1; then
    cat "$out/publish.log" >&2; fail "the shipped build published (see $out/publish.log)"; finish
  fi
fi
timeout 1200 xvfb-run -a -s "-screen 0 1280x2000x24" python3 -u "$root/tests/e2e/frames.py" \
  --exe "$game" --root "$root" --out "$out" --runs "${FRAMES_RUNS:-3}" >"$out/report.txt" 2>&1
cat "$out/report.txt"
counts=$(tail -n 1 "$out/report.txt")
if [[ "$counts" =~ ^([0-9]+)\ passed,\ ([0-9]+)\ failed$ ]]; then
  passed=$((passed + BASH_REMATCH[1])); failed=$((failed + BASH_REMATCH[2]))
else
  fail "the frame runs ended with a report (see $out/report.txt)"
fi
finish
