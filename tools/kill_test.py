#!/usr/bin/env python3
"""Kills the game at random instants on one data folder, restarts it each time and checks what it left.

Usage: python3 tools/kill_test.py [RUNS] [--read-only]   (needs Xvfb and xdotool; builds app in Release)

Each run starts the window on the same folder, answers the consent pop-up "Accept all" on half of the runs
at a random moment, and is killed (SIGKILL) 50 ms to 6 s after its start. Then a check run starts on the
folder: it must exit 0, reach the level (the pop-up is answered once and never shown again, so the centre of
the screen is the sea, not the pop-up's white panel), leave no temporary file, and every stored file must be
whole (JSON parses; journals: only a last line torn by the kill) with nothing stored lost (the consent choice
and the preference keys only grow). --read-only instead runs once on a read-only folder.
"""
import json, os, random, signal, subprocess, sys, tempfile, time

sys.path.insert(0, os.path.dirname(__file__))
from check_screenshot import pixels  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
APP = ["dotnet", os.path.join(ROOT, "app/bin/Release/net10.0/SeaIdle.dll")]
SCREEN = (1366, 768)
ACCEPT = (0.693, 0.606)  # "Accept all" in window fractions


def start_display():
    for n in range(90, 120):
        if not os.path.exists(f"/tmp/.X11-unix/X{n}"):
            p = subprocess.Popen(["Xvfb", f":{n}", "-screen", "0", f"{SCREEN[0]}x{SCREEN[1]}x24"],
                                 stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            time.sleep(1)
            return p, f":{n}"
    raise SystemExit("no free display")


def window(env):
    r = subprocess.run(["xdotool", "search", "--name", "SeaIdle"], env=env, capture_output=True, text=True)
    ids = r.stdout.split()
    if not ids: return None
    g = subprocess.run(["xdotool", "getwindowgeometry", "--shell", ids[0]], env=env, capture_output=True, text=True).stdout
    vals = dict(l.split("=") for l in g.split())
    return ids[0], int(vals["WIDTH"]), int(vals["HEIGHT"])


def click_accept(env):
    w = window(env)
    if not w: return False
    wid, width, height = w
    subprocess.run(["xdotool", "mousemove", "--window", wid, str(int(width * ACCEPT[0])), str(int(height * ACCEPT[1]))], env=env)
    subprocess.run(["xdotool", "click", "1"], env=env)  # no hold
    return True


def stored(folder):
    """The consent choice, the preference keys, and the files that do not parse."""
    torn, choice, keys = [], None, set()
    for base, _, files in os.walk(folder):
        for f in files:
            path = os.path.join(base, f)
            if f.endswith(".json"):
                try:
                    data = json.load(open(path))
                except Exception:
                    torn.append(path); continue
                if f == "consent.json": choice = data.get("choice")
                if f == "preferences.json": keys = set(data)
            elif f.endswith(".jsonl"):
                lines = open(path, encoding="utf-8", errors="replace").read().split("\n")
                for i, line in enumerate(lines):
                    if not line: continue
                    try: json.loads(line)
                    except Exception:
                        # A kill may cut the very last line only; the next run starts on a new line.
                        if i < len(lines) - 2: torn.append(f"{path}:{i + 1}")
    return choice, keys, torn


def temporaries(folder):
    return [os.path.join(b, f) for b, _, fs in os.walk(folder) for f in fs if ".tmp-" in f]


def centre_is_popup(png):
    w, h, bpp, rows = pixels(png)
    r, g, b = rows[h // 2][(w // 2) * bpp:(w // 2) * bpp + 3]
    return r > 230 and g > 230 and b > 230


def check_run(folder, env, shot, answer):
    p = subprocess.Popen(APP + ["--frames", "420", "--screenshot", shot, "--data-dir", folder], env=env,
                         stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    if answer:
        time.sleep(4.5)
        click_accept(env)
    out, _ = p.communicate(timeout=120)
    return p.returncode, out


def kill_runs(runs):
    xvfb, display = start_display()
    env = dict(os.environ, DISPLAY=display)
    folder = tempfile.mkdtemp(prefix="seaidle-kill-")
    shots = tempfile.mkdtemp(prefix="seaidle-kill-shots-")
    failures, best_choice, best_keys = [], None, set()
    try:
        for i in range(runs):
            delay = random.uniform(0.05, 6.0)
            clicks = i % 2 == 0
            p = subprocess.Popen(APP + ["--data-dir", folder], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            t0 = time.time()
            if clicks:
                at = random.uniform(0.0, delay)
                time.sleep(at)
                click_accept(env)
            time.sleep(max(0.0, delay - (time.time() - t0)))
            p.send_signal(signal.SIGKILL)
            p.wait()
            left_by_kill = len(temporaries(folder))

            choice, keys, _ = stored(folder)
            rc, out = check_run(folder, env, os.path.join(shots, f"run{i}.png"), answer=choice is None)
            choice, keys, torn = stored(folder)
            problems = []
            if rc != 0: problems.append(f"exit {rc}: " + out.strip().splitlines()[-1] if out.strip() else f"exit {rc}")
            if torn: problems.append("torn: " + ", ".join(torn))
            if temporaries(folder): problems.append("temporary files left: " + ", ".join(temporaries(folder)))
            if best_choice and choice != best_choice: problems.append(f"consent lost ({best_choice} -> {choice})")
            if not best_keys <= keys: problems.append(f"preferences lost: {sorted(best_keys - keys)}")
            shot = os.path.join(shots, f"run{i}.png")
            if not os.path.exists(shot) or centre_is_popup(shot): problems.append("did not reach the level")
            best_choice = best_choice or choice
            best_keys |= keys
            print(f"run {i + 1:2}: killed at {delay:4.2f} s{' (clicked)' if clicks else ''}, "
                  f"temporary files after the kill {left_by_kill}, consent {choice}, "
                  f"{len(keys)} preference keys: {'ok' if not problems else '; '.join(problems)}", flush=True)
            if problems: failures.append(i + 1)
    finally:
        xvfb.terminate()
    print(f"{runs - len(failures)} of {runs} restarts sound; folder {folder}")
    return 1 if failures else 0


def read_only():
    xvfb, display = start_display()
    env = dict(os.environ, DISPLAY=display)
    folder = tempfile.mkdtemp(prefix="seaidle-ro-")
    # Root writes through file modes: a read-only bind mount holds for it too.
    mounted = os.geteuid() == 0 and subprocess.run(["mount", "--bind", folder, folder]).returncode == 0 \
        and subprocess.run(["mount", "-o", "remount,ro,bind", folder]).returncode == 0
    if not mounted: os.chmod(folder, 0o555)
    try:
        rc, out = check_run(folder, env, os.path.join(tempfile.gettempdir(), "seaidle-ro.png"), answer=True)
    finally:
        if mounted: subprocess.run(["umount", folder])
        else: os.chmod(folder, 0o755)
        xvfb.terminate()
    said = [l for l in out.splitlines() if "cannot be" in l or "not written" in l or "not stored" in l]
    print(f"read-only folder: exit {rc}; {len(said)} line(s) about saving:")
    for l in said[:5]: print("  " + l)
    return 0 if rc == 0 else 1


if __name__ == "__main__":
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    subprocess.run(["dotnet", "build", os.path.join(ROOT, "app"), "-c", "Release", "-v", "q"], check=True, stdout=subprocess.DEVNULL)
    sys.exit(read_only() if "--read-only" in sys.argv else kill_runs(int(args[0]) if args else 30))
