#!/usr/bin/env python3
"""Kill -9 harness for the game's saves.

Each trial starts the real game on one data folder (kept from trial to trial), types the board words
of the level it is on and of the levels after it, and kills it with SIGKILL at a random moment. After
every kill it checks what a restart will find: every file in the data folder parses, the position
never goes back, and the progress on disk (position, board words found in the current level) is at
least what the game held in memory WINDOW seconds before the kill (read from its --trace-progress
log). The next trial is the restart; its log must hold no error and no refused save. A last run
starts the game once more and checks that it loads cleanly.

Run under a display (xvfb-run -a). Prints one line per failure, a summary, and last
"N passed, N failed". Seeds are printed so a run can be repeated.
"""
import argparse
import datetime
import glob
import json
import os
import random
import re
import signal
import subprocess
import sys
import time

PROGRESS = re.compile(r"^\[info\] Progress: level (\d+), found (\d+)")
FIRST_FRAME = "Start-up: first frame presented"


def load_catalogue(root, language):
    """Board words and chapter starts of the shipped catalogue, by global level number (1-based)."""
    with open(os.path.join(root, "content", "GameData", language + ".json"), encoding="utf-8") as f:
        data = json.load(f)
    levels, chapter_starts = [None], {}
    for a, album in enumerate(data["Albums"], 1):
        for c, chapter in enumerate(album["Chapters"], 1):
            chapter_starts[(a, c)] = (len(levels), len(chapter["LevelAssets"]))
            for text in chapter["LevelAssets"]:
                levels.append([w["word"] for w in json.loads(text)["words"]])
    return levels, chapter_starts


def read_disk(data, levels, chapter_starts):
    """(level, found) as a restart would see it, or raises ValueError naming a file that does not parse."""
    for path in glob.glob(os.path.join(data, "*.sav")) + glob.glob(os.path.join(data, "*.json")):
        with open(path, "rb") as f:
            raw = f.read()
        try:
            json.loads(raw.decode("utf-8"))
        except (ValueError, UnicodeDecodeError) as e:
            raise ValueError(f"{os.path.basename(path)} does not parse: {e}")
    prefs = {}
    if os.path.exists(os.path.join(data, "prefs.json")):
        with open(os.path.join(data, "prefs.json"), encoding="utf-8") as f:
            prefs = json.load(f)

    def number(key):
        entry = prefs.get(key)
        return entry["v"] if isinstance(entry, dict) and entry.get("t") == "i" else 1

    album, chapter, local = (number("GameSave%sNumberKey" % k) for k in ("CurrentAlbum", "CurrentChapter", "CurrentLevel"))
    start, size = chapter_starts.get((album, chapter), (None, 0))
    if start is None:
        raise ValueError(f"position {album}/{chapter}/{local} names no chapter")
    level = start + local - 1  # one past a chapter's end is the next chapter's first level
    found = 0
    save = os.path.join(data, f"en-level{level}.sav")
    if level < len(levels) and os.path.exists(save):
        with open(save, encoding="utf-8") as f:
            words = set(json.load(f)["found_words"])
        found = sum(1 for w in levels[level] if w in words)
    return level, found


def script_for(levels, level, found_on_disk, data, count, word_gap, path):
    """Types the missing board words of `count` levels from `level` on and presses next after each."""
    lines, t = [], 1.0
    if level > 1:
        # Past the first level the game opens on the main menu: its play button. (The lucky wheel's
        # free-spin popup never shows: the data folder starts with the spin just taken, see main().)
        lines.append("1.60s click 540 800")
        t = 2.8
    done = set()
    save = os.path.join(data, f"en-level{level}.sav")
    if os.path.exists(save):
        with open(save, encoding="utf-8") as f:
            done = set(json.load(f)["found_words"])
    for n in range(level, min(level + count, len(levels))):
        for word in levels[n]:
            if n == level and word in done:
                continue
            lines.append(f"{t:.2f}s text {word.lower()}")
            lines.append(f"{t + 0.05:.2f}s key Enter")
            t += word_gap
        # The level completed screen shows a second after the last word; its next button is here.
        t += 2.2
        lines.append(f"{t:.2f}s click 540 1400")
        t += 1.4
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")
    return t


def trial_log_problems(log):
    problems = []
    with open(log, encoding="utf-8", errors="replace") as f:
        for line in f:
            if line.startswith("[error]") or "Could not load level save" in line or "Could not read preferences" in line \
                    or "Could not open the preferences" in line:
                problems.append(line.strip())
    return problems


def run_trial(args, levels, chapter_starts, n, rng, out):
    data = args.data
    before = read_disk(data, levels, chapter_starts)
    script = os.path.join(out, f"trial{n:03}.txt")
    log = os.path.join(out, f"trial{n:03}.log")
    span = script_for(levels, before[0], before[1], data, args.levels, args.word_gap, script)
    offset = rng.uniform(0.2, min(span, args.max_offset))
    if os.path.exists(log):
        os.remove(log)
    process = subprocess.Popen(
        [args.exe, "--script", script, "--data-dir", data, "--log", log, "--size", "540x960", "--trace-progress", "--no-ads"],
        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    trace, seen, started, deadline = [], 0, None, time.monotonic() + args.start_timeout
    while True:
        now = time.monotonic()
        if os.path.exists(log):
            with open(log, encoding="utf-8", errors="replace") as f:
                f.seek(seen)
                chunk = f.read()
                # Only whole lines; a half-written line is read again next time.
                cut = chunk.rfind("\n") + 1
                seen += len(chunk[:cut].encode("utf-8"))
                for line in chunk[:cut].splitlines():
                    if started is None and FIRST_FRAME in line:
                        started = now
                    m = PROGRESS.match(line)
                    if m:
                        trace.append((now, int(m.group(1)), int(m.group(2))))
        if process.poll() is not None:
            return ("exited", f"the game exited by itself with {process.returncode} (see {log})", before, None, None)
        if started is None and now > deadline:
            process.kill()
            process.wait()
            return ("no-start", f"no first frame within {args.start_timeout} s", before, None, None)
        if started is not None and now - started >= offset:
            break
        time.sleep(0.02)
    killed_at = time.monotonic()
    process.send_signal(signal.SIGKILL)
    process.wait()
    held = [(lv, fd) for (t, lv, fd) in trace if t <= killed_at - args.window]
    baseline = held[-1] if held else before
    try:
        after = read_disk(data, levels, chapter_starts)
    except ValueError as e:
        return ("failed", str(e), before, None, baseline)
    problems = trial_log_problems(log)
    if problems:
        return ("failed", "; ".join(problems), before, after, baseline)
    if after[0] < before[0]:
        return ("failed", f"the position went back from level {before[0]} to {after[0]}", before, after, baseline)
    if after < max(baseline, before):
        return ("failed", f"progress lost: level {after[0]} with {after[1]} words on disk, but level {baseline[0]} with {baseline[1]} "
                          f"words was played {args.window} s before the kill at {offset:.2f} s", before, after, baseline)
    return ("passed", f"killed at {offset:.2f} s: level {after[0]}, {after[1]} words", before, after, baseline)


def early_sigterm(args, out):
    """SIGTERM as soon as the game has opened its log (its first act): an orderly exit 0, never 143."""
    log = os.path.join(out, "early-sigterm.log")
    data = os.path.join(out, "early-data")
    subprocess.run(["rm", "-rf", data, log], check=True)
    process = subprocess.Popen([args.exe, "--data-dir", data, "--log", log, "--size", "540x960", "--no-ads"],
                               stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    deadline = time.monotonic() + args.start_timeout
    while not os.path.exists(log) and process.poll() is None and time.monotonic() < deadline:
        time.sleep(0.005)
    process.send_signal(signal.SIGTERM)
    try:
        code = process.wait(timeout=args.start_timeout)
    except subprocess.TimeoutExpired:
        process.kill()
        return f"no exit within {args.start_timeout} s of an early SIGTERM"
    return None if code == 0 else f"an early SIGTERM gave exit code {code} (see {log})"


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--exe", required=True)
    parser.add_argument("--root", default=".")
    parser.add_argument("--out", required=True, help="folder for the data folder, scripts and logs (emptied)")
    parser.add_argument("--count", type=int, default=20)
    parser.add_argument("--levels", type=int, default=3, help="levels each trial's script plays")
    parser.add_argument("--seed", type=int, default=None)
    parser.add_argument("--window", type=float, default=1.0, help="seconds of play a kill may lose")
    parser.add_argument("--max-offset", type=float, default=12.0, help="latest kill, seconds after the first frame")
    parser.add_argument("--word-gap", type=float, default=0.45)
    parser.add_argument("--start-timeout", type=float, default=60.0)
    args = parser.parse_args()

    seed = args.seed if args.seed is not None else random.SystemRandom().randrange(1 << 30)
    rng = random.Random(seed)
    out = os.path.abspath(args.out)
    os.makedirs(out, exist_ok=True)
    for old in glob.glob(os.path.join(out, "trial*")):
        os.remove(old)
    args.data = os.path.join(out, "data")
    subprocess.run(["rm", "-rf", args.data], check=True)
    os.makedirs(args.data)
    # The lucky wheel's free spin was just taken, so its popup (main menu and game screen, from level 10)
    # never covers the words for the next twelve hours of the run.
    now = datetime.datetime.now() - datetime.datetime(1, 1, 1)
    ticks = (now.days * 86400 + now.seconds) * 10**7 + now.microseconds * 10
    with open(os.path.join(args.data, "prefs.json"), "w", encoding="utf-8") as f:
        json.dump({"fortunewheel-lastcollectedat": {"t": "s", "v": str(ticks)}}, f)
    levels, chapter_starts = load_catalogue(os.path.abspath(args.root), "en")
    print(f"kill harness: {args.count} kills, seed {seed}, window {args.window} s")

    passed = failed = retried = 0
    deepest, most = 1, 0
    problem = early_sigterm(args, out)
    if problem:
        failed += 1
        print(f"FAILED: {problem}")
    else:
        passed += 1
    n = done = 0
    while done < args.count:
        n += 1
        status, message, before, after, baseline = run_trial(args, levels, chapter_starts, n, rng, out)
        if status == "no-start" and retried < args.count // 10 + 2:
            # The virtual display refused a window (rare, under heavy load): not a save problem.
            retried += 1
            print(f"  trial {n}: {message}; retried")
            continue
        done += 1
        if status == "passed":
            passed += 1
            deepest = max(deepest, after[0])
            most = max(most, after[1])
        else:
            failed += 1
            print(f"FAILED: trial {n} (seed {seed}): {message}")

    # The restart after the last kill loads cleanly.
    final_log = os.path.join(out, "final.log")
    code = subprocess.run([args.exe, "--frames", "60", "--data-dir", args.data, "--log", final_log, "--size", "540x960", "--no-ads"],
                          stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=120).returncode
    problems = trial_log_problems(final_log) if os.path.exists(final_log) else ["no log"]
    if code != 0 or problems:
        failed += 1
        print(f"FAILED: the restart after the last kill: exit {code}; " + "; ".join(problems))
    else:
        passed += 1
    leftovers = glob.glob(os.path.join(args.data, ".*.tmp"))
    if leftovers:
        failed += 1
        print(f"FAILED: temporary files left after the clean restart: {leftovers}")
    print(f"kill harness: seed {seed}, deepest level {deepest}, retried starts {retried}")
    print(f"{passed} passed, {failed} failed")
    return 0 if failed == 0 else 1


if __name__ == "__main__":
    sys.exit(main())
