# The preamble every end-to-end suite shares (scripts/e2e.sh, scripts/checks/e2e-*.sh). Sourced from
# the repository root, right after the suite's `cd`; it sets and defines:
#   root, exe                   the repository and the game's Release executable
#   passed, failed, pass NAME, fail NAME, check NAME COMMAND..., finish
#                               the counters; finish prints "N passed, N failed" and exits (non-zero
#                               when something failed), the line scripts/test.sh adds up
#   e2e_build                   builds Release when there is no executable yet; a failed build is the
#                               failed check "release build" and ends the suite (log in $out/build.log)
#   e2e_tools [xdotool]         installs the virtual screen (xvfb, xauth) and, when asked, the outside
#                               driver xdotool through apt-get when they are missing and we are root (as
#                               in CI); quiet (log in $out/apt.log); a failure is reported and the
#                               suite's own checks then fail on what is missing
# The two functions write into $out, the suite's results folder, which must exist when they run.
root=$(pwd)
exe="$root/src/Game.Desktop/bin/Release/net10.0/VeltraneWords"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

passed=0; failed=0
pass() { echo "ok: $1"; passed=$((passed + 1)); }
fail() { echo "FAILED: $1" >&2; failed=$((failed + 1)); }
check() { local name=$1; shift; if "$@"; then pass "$name"; else fail "$name"; fi; }
finish() { echo "$passed passed, $failed failed"; [ "$failed" -eq 0 ]; exit $?; }

e2e_build() {
  [ -x "$exe" ] && return 0
  timeout 600 dotnet build src/Game.Desktop -c Release -nologo -v q -clp:ErrorsOnly >"$out/build.log" 2>&1 \
    || { cat "$out/build.log" >&2; fail "release build"; finish; }
}

e2e_tools() {
  local packages="xvfb xauth" commands="xvfb-run xauth" c missing=0
  if [ "${1:-}" = xdotool ]; then packages="$packages xdotool"; commands="$commands xdotool"; fi
  for c in $commands; do command -v "$c" >/dev/null || missing=1; done
  [ "$missing" -eq 1 ] && [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null || return 0
  # shellcheck disable=SC2086
  { DEBIAN_FRONTEND=noninteractive timeout 300 apt-get update -qq \
      && DEBIAN_FRONTEND=noninteractive timeout 600 apt-get install -y -qq --no-install-recommends $packages; } \
    </dev/null >"$out/apt.log" 2>&1 || echo "could not install $packages (see $out/apt.log)" >&2
}
