# Sourced by the end-to-end suites: installs the virtual screen and the outside driver (xvfb, xauth,
# xdotool) through apt-get when they are missing and we are root (as in CI). Quiet; a failure is
# reported and the suite's own checks then fail on what is missing.
if ! command -v xvfb-run >/dev/null || ! command -v xauth >/dev/null || ! command -v xdotool >/dev/null; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null; then
    export DEBIAN_FRONTEND=noninteractive
    { timeout 300 apt-get update -qq && timeout 600 apt-get install -y -qq --no-install-recommends xvfb xauth xdotool; } \
      </dev/null >/dev/null 2>&1 || echo "could not install xvfb xauth xdotool" >&2
  fi
fi
