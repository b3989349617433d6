#!/usr/bin/env bash
# The end-to-end runs as a check suite of scripts/test.sh (which has built Release already);
# the last line is "N passed, N failed".
cd "$(dirname "$0")/../.." && exec bash scripts/e2e.sh --no-build
