#!/usr/bin/env bash
# The game's sound end to end: every synthesised item exported and read back as WAV, the game run
# in its window with a real audio device (ALSA's null card) and with none, and the log naming what
# was made. Ends with "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")/../.."
source scripts/e2e-tools.sh
out="$root/artifacts/e2e/sound"
rm -rf "$out"; mkdir -p "$out"

e2e_build

export_ok() {
  timeout 120 "$exe" --export-audio "$out/wav" >"$out/export.txt" 2>&1 || return 1
  grep -q "Audio export: 34 sounds and 1 playlist written" "$out/export.txt" || return 1
  # Durations, format and levels read back from the files themselves.
  python3 - "$out/wav" >"$out/export-check.txt" 2>&1 <<'PY'
import glob, math, os, struct, sys, wave
folder = sys.argv[1]
files = sorted(glob.glob(os.path.join(folder, "*.wav")))
names = [os.path.basename(f)[:-4] for f in files]
sfx = ["CommonTap", "Back", "LevelCompleted", "PopupOpen", "PopupClose", "CoinsObtained", "Shuffle", "SingleHint",
       "TargetHint", "MultiHint", "AlreadyFoundWord", "FoundWord", "FoundBonusWord", "WrongWord", "LetterSequence",
       "LetterRemoved", "ThemeUnlocked", "ItemPurchased", "FortuneWheelRewarded", "FortuneWheelSpin", "GameIntro",
       "GiftPop", "Notification", "Praise", "ProgressGrows", "RealWord"]
expected = set(sfx) | {f"LetterSequence{n}" for n in range(1, 9)} | {"Music-Default"}
assert len(files) == 35 and set(names) == expected, f"files: {sorted(set(names) ^ expected)}"
for f, name in zip(files, names):
    w = wave.open(f)
    assert w.getnchannels() == 1 and w.getsampwidth() == 2, name
    n, rate = w.getnframes(), w.getframerate()
    data = struct.unpack(f"<{n}h", w.readframes(n))
    seconds = n / rate
    peak = max(abs(x) for x in data) / 32767
    if name == "Music-Default":
        assert 60 <= seconds <= 90, f"{name} lasts {seconds:.2f} s"
    else:
        assert 0.05 <= seconds <= 6, f"{name} lasts {seconds:.2f} s"
        assert abs(data[0]) < 330 and abs(data[-1]) < 330, f"{name} starts or ends with a click"
    assert 0.05 <= peak <= 0.9, f"{name} peaks at {peak:.3f}"
    print(f"{name} {seconds:.3f} s, peak {20 * math.log10(peak):.1f} dBFS")
PY
}
check "--export-audio writes 26 + 8 + 1 WAV files of sensible length and level" export_ok

bad_export_ok() {
  mkdir -p "$out/blocked"; : >"$out/blocked/file"
  timeout 60 "$exe" --export-audio "$out/blocked/file/wav" >"$out/bad-export.txt" 2>&1
  [ $? -eq 1 ] && grep -q "Could not export the audio to" "$out/bad-export.txt"
}
check "--export-audio into an impossible folder: clear message, exit code 1" bad_export_ok

printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' >"$out/alsa-null.conf"
run_game() { # $1 = name, then env assignments
  local name=$1; shift
  env "$@" timeout 180 xvfb-run -a -s "-screen 0 1280x2000x24" "$exe" --data-dir "$out/$name-data" --size 540x960 \
    --frames 240 --hidden --log "$out/$name.log" >"$out/$name.txt" 2>&1
}

with_device_ok() {
  run_game device ALSA_CONFIG_PATH="$out/alsa-null.conf" || return 1
  grep -q "Audio: sound device open" "$out/device.log" \
    && grep -q "Audio: 34 sound items and 1 playlist ready" "$out/device.log" \
    && ! grep -q "Could not play sound\|Could not load sound\|Could not play playlist" "$out/device.log"
}
check "the game with a sound device: every item and the music loaded, none missing" with_device_ok

no_device_ok() {
  run_game nodevice ALSA_CONFIG_PATH="$out/no-such-alsa.conf" || return 1
  grep -q "Audio: no sound device" "$out/nodevice.log" && grep -q "Audio: 34 sound items and 1 playlist ready" "$out/nodevice.log"
}
check "the game without a sound device: runs, the toolkit still ready" no_device_ok

finish
