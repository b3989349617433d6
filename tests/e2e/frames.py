#!/usr/bin/env python3
"""Frame times around level completions and screen changes, in the real game.

Writes a --script for a returning player (the guidance skipped, the lucky wheel's spin just taken)
who plays levels FIRST.. of the shipped English catalogue: the words typed, the level completed
screen, Next, the next level; then back to the main menu and a tour of the screens (levels, themes,
shop, each closed with back; the settings popup opened and closed), twice. Runs the game RUNS times
with --trace-frames and checks every frame's game work (world.Step, not the presentation interval)
around those events against the run's median.

A frame counts as a spike only when it is slow in every run: a real piece of work on the frame
(building a screen, loading a level, compiling code) shows up each time, while the shared machine's
stalls land on random frames. Prints one line per event, the worst frames, and last
"N passed, N failed". Run under a display (xvfb-run -a).
"""
import argparse
import csv
import datetime
import json
import os
import shutil
import statistics
import subprocess
import sys

# Canvas units (1080 x 1920, y down).
PLAY = (540, 800)
NEXT = (540, 1510)
LEVELS, THEMES, SHOP, SETTINGS = (215, 1664), (431, 1664), (647, 1664), (863, 1706)
NOW = datetime.datetime(2026, 6, 1, 10, 0, 0)


def load_levels(root):
    with open(os.path.join(root, "content", "GameData", "en.json"), encoding="utf-8") as f:
        data = json.load(f)
    levels = [None]
    for album in data["Albums"]:
        for chapter in album["Chapters"]:
            for text in chapter["LevelAssets"]:
                levels.append([w["word"] for w in json.loads(text)["words"]])
    return levels


def write_script(levels, first, count, path):
    """The script and the events it causes, as (second, name) in game time."""
    lines, events, t = [], [], 1.0
    if first > 1:
        lines.append(f"{t:.2f}s click {PLAY[0]} {PLAY[1]}")
        events.append((t, "play"))
        t += 1.5
    for n in range(first, first + count):
        for word in levels[n]:
            lines.append(f"{t:.2f}s text {word.lower()}")
            lines.append(f"{t + 0.05:.2f}s key Enter")
            t += 0.5
        events.append((t - 0.5, f"level {n} completed"))
        # The level completed screen comes a second after the last word; its timeline (coins, the
        # chapter's gift) is over within about four seconds.
        t += 5.0
        lines.append(f"{t:.2f}s click {NEXT[0]} {NEXT[1]}")
        events.append((t, f"next after level {n}"))
        t += 2.0
    for tour in (1, 2):
        lines.append(f"{t:.2f}s back")
        events.append((t, f"tour {tour}: game -> menu"))
        t += 1.5
        for name, (x, y) in (("levels", LEVELS), ("themes", THEMES), ("shop", SHOP)):
            lines.append(f"{t:.2f}s click {x} {y}")
            events.append((t, f"tour {tour}: menu -> {name}"))
            t += 1.5
            lines.append(f"{t:.2f}s back")
            events.append((t, f"tour {tour}: {name} -> menu"))
            t += 1.5
        lines.append(f"{t:.2f}s click {SETTINGS[0]} {SETTINGS[1]}")
        events.append((t, f"tour {tour}: settings popup"))
        t += 1.5
        lines.append(f"{t:.2f}s key Escape")
        events.append((t, f"tour {tour}: settings closed"))
        t += 1.5
        lines.append(f"{t:.2f}s click {PLAY[0]} {PLAY[1]}")
        events.append((t, f"tour {tour}: menu -> game"))
        t += 1.5
    lines.append(f"{t:.2f}s quit")
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")
    return events


def seed_data(root, data, first):
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    with open(os.path.join(root, "tests", "e2e", "tutorial-skipped.json"), encoding="utf-8") as f:
        prefs = json.load(f)
    spun = NOW - datetime.timedelta(minutes=30) - datetime.datetime(1, 1, 1)
    prefs["fortunewheel-lastcollectedat"] = {"t": "s", "v": str((spun.days * 86400 + spun.seconds) * 10**7)}
    if first > 1:
        # Level FIRST of chapter 1 (levels 1-4) or 2 (5-8) of album 1.
        chapter, local = (1, first) if first <= 4 else (2, first - 4)
        prefs["GameSaveCurrentAlbumNumberKey"] = {"t": "i", "v": 1}
        prefs["GameSaveCurrentChapterNumberKey"] = {"t": "i", "v": chapter}
        prefs["GameSaveCurrentLevelNumberKey"] = {"t": "i", "v": local}
    with open(os.path.join(data, "prefs.json"), "w", encoding="utf-8") as f:
        json.dump(prefs, f)


def read_trace(path):
    with open(path, encoding="utf-8", newline="") as f:
        return [row for row in csv.DictReader(f)]


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--exe", required=True)
    parser.add_argument("--root", default=".")
    parser.add_argument("--out", required=True)
    parser.add_argument("--runs", type=int, default=3)
    parser.add_argument("--first", type=int, default=1, help="the first level played (1-8)")
    parser.add_argument("--levels", type=int, default=5)
    parser.add_argument("--factor", type=float, default=2.0, help="a spike is slower than FACTOR x the median")
    parser.add_argument("--floor-ms", type=float, default=4.0, help="frames under this are never spikes")
    parser.add_argument("--skip", type=int, default=30, help="start-up frames left out")
    parser.add_argument("--size", default="540x960")
    parser.add_argument("--extra", action="append", default=[], help="more game arguments")
    args = parser.parse_args()
    root = os.path.abspath(args.root)
    out = os.path.abspath(args.out)
    os.makedirs(out, exist_ok=True)
    levels = load_levels(root)
    script = os.path.join(out, "frames.txt")
    events = write_script(levels, args.first, args.levels, script)

    passed = failed = 0
    runs = []
    for n in range(1, args.runs + 1):
        data = os.path.join(out, f"data{n}")
        seed_data(root, data, args.first)
        trace = os.path.join(out, f"frames{n}.csv")
        log = os.path.join(out, f"game{n}.log")
        for old in (trace, log):
            if os.path.exists(old):
                os.remove(old)
        command = [args.exe, "--script", script, "--fixed-step", "--size", args.size, "--data-dir", data, "--log", log,
                   "--trace-frames", trace, "--trace-progress", "--no-ads", "--now", NOW.strftime("%Y-%m-%dT%H:%M:%S")] + args.extra
        code = subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=300).returncode
        if code != 0 or not os.path.exists(trace):
            print(f"FAILED: run {n} exited with {code} (see {log})")
            failed += 1
            continue
        problems = run_problems(log, args.first, args.levels)
        for problem in problems:
            print(f"FAILED: run {n}: {problem}")
        if problems:
            failed += 1
            continue
        passed += 1
        runs.append(read_trace(trace))

    if not runs:
        print(f"{passed} passed, {failed + 1} failed")
        return 1
    # Rows by frame number (the host's count, as the script's); frames every run has.
    by_frame = [{int(r["frame"]): r for r in rows} for rows in runs]
    common = sorted(set.intersection(*(set(b) for b in by_frame)))
    common = [f for f in common if f > args.skip]
    # Each frame's least work over the runs: a stall of the shared machine rarely hits the same frame
    # every time, while work done on that frame shows up in every run.
    least = {f: min(float(b[f]["work_ms"]) for b in by_frame) for f in common}
    median = statistics.median(least.values())
    limit = max(args.floor_ms, args.factor * median)
    for n, rows in enumerate(runs, 1):
        work = sorted(float(r["work_ms"]) for r in rows if int(r["frame"]) > args.skip)
        print(f"run {n}: {len(rows)} frames, median {statistics.median(work):.2f} ms, p99 {work[int(len(work) * 0.99)]:.2f} ms, max {work[-1]:.2f} ms")
    print(f"least over {len(runs)} runs: median {median:.2f} ms, limit {limit:.2f} ms ({args.factor:g} x the median)")

    # Each event owns the frames from its moment (a few frames early: a click lands a frame later) to the next event's.
    marks = [(int(round(s * 60)), name) for s, name in events]
    worst_overall = 0.0
    for k, (start, name) in enumerate(marks):
        end = marks[k + 1][0] if k + 1 < len(marks) else common[-1] + 1
        span = [f for f in common if start - 5 <= f < end]
        if not span:
            continue
        worst = max(span, key=lambda f: least[f])
        worst_overall = max(worst_overall, least[worst])
        row = by_frame[0][worst]
        detail = (f"worst frame {worst}: {least[worst]:.2f} ms ({least[worst] / median:.2f} x median) on {row['screen'] or '-'}"
                  f"{' + ' + row['popup'] if row['popup'] else ''}, {row.get('vertices', '?')} vertices, "
                  f"{row['jit_methods']} methods compiled, {float(row['alloc_kb']):.0f} KiB allocated")
        if least[worst] > limit:
            failed += 1
            print(f"FAILED: {name}: {detail}")
        else:
            passed += 1
            print(f"ok: {name}: {detail}")
    print(f"worst event frame {worst_overall:.2f} ms = {worst_overall / median:.2f} x the median")
    print(f"{passed} passed, {failed} failed")
    return 0 if failed == 0 else 1


def run_problems(log, first, count):
    """What a run's log says went wrong: errors, or the events of the script not all seen."""
    with open(log, encoding="utf-8", errors="replace") as f:
        lines = f.read().splitlines()
    problems = [f"logged {line}" for line in lines if line.startswith("[error]")][:3]
    screens = [line.split("Screen: ", 1)[1].strip() for line in lines if line.startswith("[info] Screen: ")]
    completed = screens.count("LevelCompleted")
    if completed != count:
        problems.append(f"{completed} level completed screens, not {count} (see {log})")
    for screen, times in (("Levels", 2), ("Themes", 2), ("Shop", 2)):
        if screens.count(screen) != times:
            problems.append(f"the {screen} screen shown {screens.count(screen)} times, not {times} (see {log})")
    if sum(1 for line in lines if line.startswith("[info] Popup: Settings")) != 2:
        problems.append(f"the settings popup not opened twice (see {log})")
    last = f"Progress: level {first + count}, found"
    if not any(last in line for line in lines):
        problems.append(f"level {first + count} never reached (see {log})")
    return problems


if __name__ == "__main__":
    sys.exit(main())
