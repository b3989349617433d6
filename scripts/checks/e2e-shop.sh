#!/usr/bin/env bash
# The shop end to end: the real game under a virtual screen (xvfb-run -a) driven by --script, on a
# data folder seeded at level 12 with 1000 coins. Buys Letter Hints with coins, cancels, fails and
# then buys the Starter Pack in the sandbox store, restarts on the same folder and checks that nothing
# is granted twice and the bought-out pack stays gone. Screenshots go to artifacts/e2e/shop/. The
# last line is "N passed, N failed". Builds Release when there is no build.
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/shop"
screen="-screen 0 1280x2000x24"

rm -rf "$out"; mkdir -p "$out/data"
# The demo ad network stays on (scripts/test.sh exports VELTRANE_NO_ADS=1 for other suites): its
# consent dialog is accepted by the script, its video is what leaving the shop offers, and its
# library log shows the revenue report.
unset VELTRANE_NO_ADS
e2e_build
command -v xvfb-run >/dev/null || { fail "xvfb-run available (scripts/e2e.sh installs it)"; finish; }

# A returning player: level 12 (album 1, chapter 3, level 4 of the shipped catalogue), 1000 coins,
# the three hint introductions seen (else the tutorial takes over level 12 and no offer opens).
cat >"$out/data/prefs.json" <<'JSON'
{
  "tutorial-hint-shown-single": { "t": "i", "v": 1 },
  "tutorial-hint-shown-target": { "t": "i", "v": 1 },
  "tutorial-hint-shown-multi": { "t": "i", "v": 1 },
  "GameSaveCoinsKey": { "t": "i", "v": 1000 },
  "GameSaveCurrentAlbumNumberKey": { "t": "i", "v": 1 },
  "GameSaveCurrentChapterNumberKey": { "t": "i", "v": 3 },
  "GameSaveCurrentLevelNumberKey": { "t": "i", "v": 4 }
}
JSON

run() {
  local script=$1 log=$2
  (cd "$out" && timeout 180 xvfb-run -a -s "$screen" "$exe" --script "$root/tests/e2e/$script" --fixed-step \
     --data-dir "$out/data" --log "$out/$log" >"$out/$log.stdout" 2>&1)
}
pref() { python3 -c 'import json,sys; d=json.load(open(sys.argv[1])); print(d.get(sys.argv[2], {}).get("v", ""))' "$out/data/prefs.json" "$1"; }
shots_ok() {
  local shot ok=0
  for shot in $(awk '$2 == "screenshot" { print $3 }' "$root/tests/e2e/$1"); do
    "$exe" --check-image "$out/$shot" "${@:2}" >>"$out/images.txt" 2>&1 || { echo "blank or missing: $shot" >&2; ok=1; }
  done
  return $ok
}
# The only error a run may log is the simulated failure's.
errors_ok() { ! grep '^\[error\]' "$out/$1" | grep -vq 'Purchase failed for product id: starter_pack, reason: PaymentDeclined'; }
count() { grep -c "$1" "$out/$2" || true; }

run shop-buy.txt first.log; first=$?
check "first run exits 0" test "$first" -eq 0
check "first run logs no error but the simulated failure" errors_ok first.log
check "first run's screenshots are written and not blank" shots_ok shop-buy.txt
check "the offer of the day opens at level 12 with the Starter Pack" grep -q 'Impulsive offer: starter_pack' "$out/first.log"
check "the shop opens with the products of level 12" grep -q 'Shop: 9 of 12 products shown (starter_pack, single_hints_5, target_hints_5, multi_hints_3, coins_500, coins_1200, coins_7500, coins_16500, coins_45000)' "$out/first.log"
check "Letter Hints bought with coins once" test "$(count 'Purchase successful for product id: single_hints_5' first.log)" -eq 1
check "the simulated failure is reported as a failure" grep -q '^\[error\] Purchase failed for product id: starter_pack, reason: PaymentDeclined' "$out/first.log"
check "the Starter Pack bought once in the sandbox (after a cancel and a failure)" test "$(count 'Purchase successful for product id: starter_pack' first.log)" -eq 1
check "saved: 1000 - 100 + 1500 coins, the pack bought once" test "$(pref GameSaveCoinsKey),$(pref iap-bought-times-starter_pack),$(pref iap-bought-times-single_hints_5)" = "2400,1,1"
check "the sandbox keeps no purchase pending" bash -c "! grep -q SANDBOX '$out/data/sandbox-store.json'"
dialog_ok() { "$exe" --check-image "$out/05-sandbox-dialog.png" --expect 100,292,60,24=#FFE27A --expect 180,405,180,40=#3BB14F >>"$out/images.txt" 2>&1; }
check "the dialog shows the sandbox label and the price" dialog_ok

run shop-restart.txt second.log; second=$?
check "second run exits 0 without errors" bash -c "[ $second -eq 0 ] && ! grep -q '^\[error\]' '$out/second.log'"
check "second run's screenshots are written and not blank" shots_ok shop-restart.txt
check "after the restart nothing is granted again and the pack stays gone" bash -c "! grep -q 'Purchase successful' '$out/second.log' && grep -q 'Shop: 8 of 12 products shown (single_hints_5' '$out/second.log' && [ \"\$(python3 -c 'import json; print(json.load(open(\"$out/data/prefs.json\"))[\"GameSaveCoinsKey\"][\"v\"])')\" = 2400 ]"
check "no offer the same day after the restart" bash -c "! grep -q 'Impulsive offer:' '$out/second.log'"
check "leaving the shop after a purchase offers no video, leaving without one does" \
  bash -c "! grep -q 'Popup: WatchAd' '$out/first.log' && grep -q 'Popup: WatchAd' '$out/second.log'"
check "the Starter Pack's revenue reaches the maker's library once over both runs, the coin purchase none" \
  bash -c "[ \$(grep -c '\"name\":\"IAP\",\"arg0\":1990000,\"arg1\":\"USD\"' '$out/data/analytics.log') -eq 1 ] && [ \$(grep -c '\"name\":\"IAP\"' '$out/data/analytics.log') -eq 1 ]"
finish
