#!/usr/bin/env bash
# End-to-end runs of the services: the real game in a virtual screen (xvfb-run -a) driven by
# --script, with the demo ad network on (scripts/test.sh exports VELTRANE_NO_ADS=1 for the other
# suites; these runs unset it). Checks the consent dialog (English and German, accepted, stored,
# remembered), the analytics log of level 1, a watched demo video that pays and a skipped one that
# does not, and --no-ads. Screenshots and logs go to artifacts/e2e/services/. Last line:
# "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/services"
scripts="$root/tests/e2e/services"
screen="-screen 0 1280x2000x24"
unset VELTRANE_NO_ADS

rm -rf "$out"; mkdir -p "$out"
e2e_build
e2e_tools

# run LOCALE NAME SCRIPT [options...]: one game run in its own folder, on a system in LOCALE
# (the consent dialog's language), exit code in NAME/rc.
run() {
  local locale=$1 name=$2 script=$3; shift 3
  local dir="$out/$name"
  mkdir -p "$dir"
  (cd "$dir" && env LANG="$locale" LC_ALL="$locale" timeout 180 xvfb-run -a -s "$screen" "$exe" --fixed-step --data-dir "$out/$name-data" \
    --script "$scripts/$script" --log "$dir/game.log" "$@" >"$dir/stdout.txt" 2>&1)
  echo $? >"$dir/rc"
}
ok_run() { [ "$(cat "$out/$1/rc")" = 0 ] && ! grep -q '^\[error\]' "$out/$1/game.log"; }
shot() { "$exe" --check-image "$out/$1" "${@:2}" >>"$out/images.txt" 2>&1; }
# log NAME PATTERN: the run's game log holds a line matching the pattern.
in_log() { grep -qE "$2" "$out/$1/game.log"; }
count() { grep -cE "$2" "$1" 2>/dev/null || true; }
analytics() { echo "$out/$1-data/analytics.log"; }

# Every line of the analytics log is one JSON object with the common fields.
json_lines() {
  python3 - "$1" <<'PY'
import json, sys
lines = open(sys.argv[1], encoding="utf-8").read().splitlines()
assert lines, "empty log"
for line in lines:
    record = json.loads(line)
    assert {"time", "channel", "kind", "name"} <= record.keys(), line
    assert record["channel"] in ("sdk", "tracker", "library"), line
PY
}

# First start in English: consent, level 1, a watched and a skipped video.
run en_US.UTF-8 first first-start.txt
check "first start: the run ends cleanly" ok_run first
check "consent dialog shown in English and accepted" \
  bash -c "grep -q 'Consent dialog shown (English)' '$out/first/game.log' && grep -q 'Consent accepted' '$out/first/game.log'"
check "consent screenshot: white card, green accept button, blue links" \
  shot first/consent-en.png --expect 60,300,420,40=#FFFFFF --expect 150,560,240,50=#4FBF58 --expect 60,420,420,100=#1A88FF
check "consent stored in the preferences" grep -q '"gdprconsent"' "$out/first-data/prefs.json"
check "analytics.log: one JSON object per line" json_lines "$(analytics first)"
check "analytics.log: level 1 started, its tutorial stages, its end, its screen view and the menu view" bash -c "
  f='$(analytics first)'
  grep -q '\"channel\":\"sdk\",\"kind\":\"design\",\"name\":\"puzzle_start_v2:en:quest:range000:level0001\"' \"\$f\" &&
  grep -q '\"channel\":\"sdk\",\"kind\":\"design\",\"name\":\"puzzle_end_v2:en:quest:range000:level0001\"' \"\$f\" &&
  for stage in 1_01_Loading 1_02_Word1 1_03_Word2 1_04_Victory 1_05_Next; do grep -q \"\\\"name\\\":\\\"Tutorial:en:\$stage\\\"\" \"\$f\" || exit 1; done &&
  grep -q '\"channel\":\"tracker\",\"kind\":\"screen\",\"name\":\"Level_0001\"' \"\$f\" &&
  grep -q '\"channel\":\"tracker\",\"kind\":\"screen\",\"name\":\"Menu\"' \"\$f\""
check "watch-video button lit once the demo video loaded" shot first/video-ready.png --expect 440,590,80,50=#7D62F0
check "demo advert overlay: labelled, gold coin, skip button" \
  shot first/watchad-overlay.png --expect 100,180,340,70=#FFE27A --expect 230,380,80,80=#FFC233 --expect 190,825,160,45=#FFFFFF
check "a watched video pays 50 coins once, with its coin flight" bash -c "
  [ \"\$(grep -c 'Video reward paid: 50 coins' '$out/first/game.log')\" = 1 ] &&
  [ \"\$(grep -c '\"kind\":\"completed\",\"name\":\"RewardedVideo\"' '$(analytics first)')\" = 1 ]"
check "coin flight screenshot: coins between the popup and the balance" shot first/watchad-coin-flight.png --expect 230,60,200,220=#FFC233
check "level 1 completed screen reached" shot first/level-completed.png
check "a skipped video pays nothing" bash -c "
  [ \"\$(grep -c '\"kind\":\"skipped\",\"name\":\"RewardedVideo\"' '$(analytics first)')\" = 1 ] &&
  [ \"\$(grep -c 'Video reward paid' '$out/first/game.log')\" = 1 ]"
check "skip screenshots: the overlay, then the popup again" bash -c "
  '$exe' --check-image '$out/first/skip-overlay.png' --expect 190,825,160,45=#FFFFFF >>'$out/images.txt' 2>&1 &&
  '$exe' --check-image '$out/first/after-skip.png' --expect 140,540,260,60=#7D62F0 >>'$out/images.txt' 2>&1"

# The same folder again: the consent is remembered.
cp -r "$out/first-data" "$out/second-data"
run en_US.UTF-8 second second-start.txt
check "second start: no consent dialog again" bash -c "! grep -q 'Consent dialog shown' '$out/second/game.log' && [ \"\$(cat '$out/second/rc')\" = 0 ]"

# A German system: the dialog in German.
run de_DE.UTF-8 german consent-only.txt
check "consent dialog in German on a German system" bash -c "grep -q 'Consent dialog shown (German)' '$out/german/game.log'"
check "German consent screenshot" shot german/consent-de.png --expect 60,300,420,40=#FFFFFF --expect 150,560,240,50=#4FBF58

# --no-ads: nothing from the library, analytics still written, the button dimmed.
run en_US.UTF-8 noads no-ads.txt --no-ads
check "--no-ads: clean run, network off, no consent dialog" bash -c "
  [ \"\$(cat '$out/noads/rc')\" = 0 ] && grep -q 'Demo ad network off' '$out/noads/game.log' && ! grep -q 'Consent dialog shown' '$out/noads/game.log'"
check "--no-ads: analytics written, nothing from the library" bash -c "
  f='$(analytics noads)'; grep -q 'puzzle_start_v2:en:quest:range000:level0001' \"\$f\" && ! grep -q '\"channel\":\"library\"' \"\$f\""
check "--no-ads: the watch-video button is dimmed and opens no popup" bash -c "
  '$exe' --check-image '$out/noads/noads-game.png' >>'$out/images.txt' 2>&1 &&
  ! '$exe' --check-image '$out/noads/noads-game.png' --expect 440,590,80,50=#7D62F0 >>'$out/images.txt' 2>&1 &&
  ! '$exe' --check-image '$out/noads/noads-after-click.png' --expect 140,540,260,60=#7D62F0 >>'$out/images.txt' 2>&1"

finish
