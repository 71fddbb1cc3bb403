#!/usr/bin/env python3
"""The game held against the bare platform, on this machine, in one run.

Publishes the game (the ReadyToRun build players get), starts a virtual X display of its own and, for each round,
runs the reference and then the game, so both see the same load:

  render_ratio   --bench-world's median frame against --bench-reference merged (the same tufts merged per chunk)
  startup_ratio  process start to the first frame shown, the game against a bare window (--bench-reference empty)
  startup_hitch  the longest frame while the game loads what its first frame did not show (uncapped frames)
  idle_cpu       the game sitting on the boat: focused, with another window focused, minimized; and the bare window
  idle_rss       resident memory of the idle game against the bare window with the same fonts and sprites loaded

Each round prints one line of each; the last lines are the medians over the rounds. Needs Linux, Xvfb, python3 and
the X library (libX11). Usage: bench/figures.py [--rounds N] [--render-seconds S] [--display :N]
"""
import argparse, ctypes, os, random, shutil, statistics, subprocess, sys, tempfile, time

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TICKS = os.sysconf("SC_CLK_TCK")


class XDisplay:
    """Our own Xvfb without a window manager; we play the window manager's part for focus and minimizing."""

    def __init__(self, name):
        self.name = name
        self.server = None
        x = ctypes.cdll.LoadLibrary("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        x.XInternAtom.restype = ctypes.c_ulong
        x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        x.XDefaultRootWindow.restype = ctypes.c_ulong
        x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                                 ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
        x.XGetWindowProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_long, ctypes.c_long, ctypes.c_int,
                                         ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_int),
                                         ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_void_p)]
        x.XChangeProperty.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                                      ctypes.c_void_p, ctypes.c_int]
        x.XSetInputFocus.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_ulong]
        x.XFlush.argtypes = [ctypes.c_void_p]
        x.XFree.argtypes = [ctypes.c_void_p]
        self.x = x
        self.display = x.XOpenDisplay(name.encode())
        if not self.display:
            self.server = subprocess.Popen(["Xvfb", name, "-screen", "0", "1080x1920x24", "-nolisten", "tcp"],
                                           stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
            for _ in range(100):
                time.sleep(0.1)
                self.display = x.XOpenDisplay(name.encode())
                if self.display:
                    break
        if not self.display:
            sys.exit(f"cannot open or start the X display {name}")

    def window_of(self, pid, limit=30.0):
        atom = self.x.XInternAtom(self.display, b"_NET_WM_PID", 0)
        end = time.monotonic() + limit
        while time.monotonic() < end:
            root, parent, count = ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_uint()
            children = ctypes.POINTER(ctypes.c_ulong)()
            self.x.XQueryTree(self.display, self.x.XDefaultRootWindow(self.display), ctypes.byref(root), ctypes.byref(parent),
                              ctypes.byref(children), ctypes.byref(count))
            for i in range(count.value):
                kind, fmt, items, after, value = ctypes.c_ulong(), ctypes.c_int(), ctypes.c_ulong(), ctypes.c_ulong(), ctypes.c_void_p()
                if self.x.XGetWindowProperty(self.display, children[i], atom, 0, 1, 0, 0, ctypes.byref(kind), ctypes.byref(fmt),
                                             ctypes.byref(items), ctypes.byref(after), ctypes.byref(value)) == 0 and value.value:
                    found = items.value == 1 and ctypes.cast(value, ctypes.POINTER(ctypes.c_long))[0] == pid
                    self.x.XFree(value)
                    if found:
                        window = children[i]
                        self.x.XFree(children)
                        return window
            if children:
                self.x.XFree(children)
            time.sleep(0.1)
        sys.exit(f"no window of process {pid} appeared")

    def focus(self, window):
        self.x.XSetInputFocus(self.display, window, 1, 0)
        self.x.XFlush(self.display)

    def unfocus(self):
        # Focus to the root window: the game's window loses it, as when the player clicks another window.
        self.x.XSetInputFocus(self.display, self.x.XDefaultRootWindow(self.display), 1, 0)
        self.x.XFlush(self.display)

    def minimize(self, window):
        state = self.x.XInternAtom(self.display, b"WM_STATE", 0)
        data = (ctypes.c_long * 2)(3, 0)  # IconicState
        self.x.XChangeProperty(self.display, window, state, state, 32, 0, data, 2)
        self.x.XFlush(self.display)

    def close(self):
        if self.server:
            self.server.terminate()
            self.server.wait()


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS


def rss_mb(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024.0
    return 0.0


def cpu_pct(pid, seconds):
    start, t0 = cpu_seconds(pid), time.monotonic()
    time.sleep(seconds)
    return 100.0 * (cpu_seconds(pid) - start) / (time.monotonic() - t0)


def start(game, args, display):
    env = dict(os.environ, DISPLAY=display)
    return subprocess.Popen([game] + args, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, env=env, text=True, bufsize=1)


def wait_line(process, text, limit=60.0):
    """Milliseconds from now until a line with `text` arrives (the process's stdout is read line by line)."""
    t0 = time.monotonic()
    for line in process.stdout:
        if text in line:
            return line, (time.monotonic() - t0) * 1000.0
        if time.monotonic() - t0 > limit:
            break
    sys.exit(f"no '{text}' line from {process.args}")


def stop(process):
    if process.poll() is None:
        process.terminate()
        try:
            process.wait(10)
        except subprocess.TimeoutExpired:
            process.kill()
            process.wait()


def median_of(line, key):
    for part in line.split():
        if part.startswith(key + "="):
            return float(part.split("=", 1)[1])
    sys.exit(f"no {key}= in '{line.strip()}'")


def render_round(game, display, seconds):
    ref = start(game, ["--bench-reference", "merged", str(seconds)], display)
    reference = median_of(wait_line(ref, "reference_frame_ms", 120)[0], "median")
    ref.wait()
    world = start(game, ["--bench-world", str(seconds)], display)
    world_ms = median_of(wait_line(world, "world_render_frame_ms", 120)[0], "median")
    world.wait()
    return world_ms, reference


def startup_round(game, display, data):
    bare = start(game, ["--bench-reference", "empty", "30"], display)
    t0 = time.monotonic()
    wait_line(bare, "First frame shown")
    bare_ms = (time.monotonic() - t0) * 1000.0
    stop(bare)
    shutil.rmtree(data, ignore_errors=True)
    # Uncapped, so the frames after the first show their own cost rather than the cap's pace.
    run = start(game, ["--data-dir", data, "--fps", "1000"], display)
    t0 = time.monotonic()
    wait_line(run, "First frame shown")
    game_ms = (time.monotonic() - t0) * 1000.0
    loaded = wait_line(run, "all loaded")[0]
    longest = float(loaded.split("longest frame meanwhile ")[1].split(" ")[0])
    stop(run)
    return game_ms, bare_ms, longest


def idle_round(game, x, data, settle, measure):
    bare = start(game, ["--bench-reference", "empty", str(int(settle + measure + 30))], x.name)
    wait_line(bare, "First frame shown")
    time.sleep(settle)
    bare_pct = cpu_pct(bare.pid, measure)
    bare_mb = rss_mb(bare.pid)
    stop(bare)
    shutil.rmtree(data, ignore_errors=True)
    run = start(game, ["--data-dir", data], x.name)
    wait_line(run, "First frame shown")
    window = x.window_of(run.pid)
    x.focus(window)
    time.sleep(settle)
    focused = cpu_pct(run.pid, measure)
    game_mb = rss_mb(run.pid)
    x.unfocus()
    time.sleep(1.0)
    unfocused = cpu_pct(run.pid, measure)
    x.focus(window)
    time.sleep(0.5)
    x.minimize(window)
    time.sleep(1.0)
    minimized = cpu_pct(run.pid, measure)
    stop(run)
    return focused, unfocused, minimized, bare_pct, game_mb, bare_mb


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--rounds", type=int, default=3)
    parser.add_argument("--render-seconds", type=int, default=8)
    parser.add_argument("--idle-seconds", type=float, default=5.0)
    parser.add_argument("--display", default=":%d" % random.randint(400, 900))
    parser.add_argument("--game", help="a published game binary to use instead of publishing one")
    args = parser.parse_args()

    work = tempfile.mkdtemp(prefix="sward-figures-")
    game = args.game
    if game is None:
        out = os.path.join(work, "publish")
        subprocess.run(["dotnet", "publish", os.path.join(REPO, "src", "Sward.Desktop"), "-c", "Release", "-o", out],
                       check=True, stdout=subprocess.DEVNULL)
        game = os.path.join(out, "Sward")
    x = XDisplay(args.display)
    data = os.path.join(work, "data")
    rows = {"render": [], "startup": [], "idle": []}
    try:
        print(f"figures rounds={args.rounds} load={os.getloadavg()[0]:.1f} cores={os.cpu_count()}", flush=True)
        for _ in range(args.rounds):
            w, r = render_round(game, x.name, args.render_seconds)
            rows["render"].append((w, r))
            print(f"render_ratio world_ms={w:.2f} reference_ms={r:.2f} ratio={w / r:.2f}", flush=True)
            g, b, h = startup_round(game, x.name, data)
            rows["startup"].append((g, b, h))
            print(f"startup_ratio game_ms={g:.0f} bare_ms={b:.0f} ratio={g / b:.2f}", flush=True)
            print(f"startup_hitch longest_frame_ms={h:.1f}", flush=True)
            f, u, m, bp, gm, bm = idle_round(game, x, data, 4.0, args.idle_seconds)
            rows["idle"].append((f, u, m, bp, gm, bm))
            print(f"idle_cpu focused_pct={f:.0f} unfocused_pct={u:.0f} minimized_pct={m:.1f} bare_pct={bp:.0f}", flush=True)
            print(f"idle_rss game_mb={gm:.0f} bare_mb={bm:.0f} ratio={gm / bm:.2f}", flush=True)
            print(f"load_average {os.getloadavg()[0]:.1f}", flush=True)
        med = lambda values: statistics.median(values)
        w = med([a for a, _ in rows["render"]]); r = med([b for _, b in rows["render"]])
        print(f"median render_ratio world_ms={w:.2f} reference_ms={r:.2f} ratio={med([a / b for a, b in rows['render']]):.2f}")
        g = med([a for a, _, _ in rows["startup"]]); b = med([b for _, b, _ in rows["startup"]])
        print(f"median startup_ratio game_ms={g:.0f} bare_ms={b:.0f} ratio={med([a / b for a, b, _ in rows['startup']]):.2f}")
        print(f"median startup_hitch longest_frame_ms={med([h for _, _, h in rows['startup']]):.1f}")
        cols = list(zip(*rows["idle"]))
        print(f"median idle_cpu focused_pct={med(cols[0]):.0f} unfocused_pct={med(cols[1]):.0f} minimized_pct={med(cols[2]):.1f} bare_pct={med(cols[3]):.0f}")
        print(f"median idle_rss game_mb={med(cols[4]):.0f} bare_mb={med(cols[5]):.0f} ratio={med([a / b for a, b in zip(cols[4], cols[5])]):.2f}")
    finally:
        x.close()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()
