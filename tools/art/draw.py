"""Redraws every picture of the game into content/ (python3 only, no packages):

    python3 tools/art/draw.py            # redraw everything
    python3 tools/art/draw.py --check    # redraw, compare with the pictures in content/, put them back

The kit owns content/pictures/, content/icons/ and content/hints/ whole, and the title's two pictures in
content/shell/: a picture there that no script draws is an error of --check, as is one that comes out
different. Each script runs in its own process, in this order: later scripts read pictures that earlier ones
wrote (the washbasin, the ship painting), and the hint pages are made of the views' own pictures.
"""
import os
import shutil
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.normpath(os.path.join(HERE, "..", ".."))
OWNED = ["content/pictures", "content/icons", "content/hints"]
OWNED_FILES = ["content/shell/title_bg.svg", "content/shell/title_logo.svg"]

STEPS = [
    # the few pictures drawn by hand, copied as they stand (the hint pages show some of them)
    "copy_drawn.py",
    # the items first: their drawings are reused by pickups, the TV and the dream
    "items/draw_items.py",
    "bedroom/draw_bedroom.py",
    # the shared parts of the suite, terrace, bar, bathroom and beach, then the overviews made of them
    "kit/structure.py", "kit/furniture.py", "kit/outdoor.py",
    "rooms/overviews.py", "rooms/outdoor_things.py", "rooms/plates.py",
    "bar/bar_parts.py", "shell/ui.py",
    "console/tv.py", "console/me.py", "console/me_tv.py", "console/me2.py", "console/me3.py", "console/me4.py",
    "terrace/sa.py", "bar/pn.py",
    "terrace/gate_open.py", "beach/k1.py", "bath/k2_1.py", "sofa/k3.py", "sofa/k3_1.py",
    "terrace/k4.py", "terrace/k4_1.py", "terrace/k4_2.py", "terrace/near.py",
    "beach/k4_3.py", "beach/k4_4.py", "beach/k4_6.py", "beach/boathouse_views.py", "beach/sign_views.py",
    "beach/k5a.py", "beach/k5b.py", "beach/pickups.py",
    "bath/shells.py", "bath/wb.py", "bath/h1.py", "bath/h2.py", "bath/h3.py", "bath/h3b.py",
    "ship/h4.py", "ship/ending.py", "shell/scenes.py", "shell/title.py", "shell/hints.py",
]


def draw_all():
    for step in STEPS:
        path = os.path.join(HERE, step)
        done = subprocess.run([sys.executable, path], cwd=os.path.dirname(path), capture_output=True, text=True)
        sys.stdout.write(done.stdout)
        if done.returncode != 0 or "BAD " in done.stdout:
            sys.stderr.write(done.stderr)
            raise SystemExit(f"art: {step} failed")


def files(root):
    found = {}
    for top in OWNED:
        base = os.path.join(root, top)
        for folder, _, names in os.walk(base):
            for name in names:
                full = os.path.join(folder, name)
                with open(full, "rb") as fh:
                    found[os.path.relpath(full, root)] = fh.read()
    for name in OWNED_FILES:
        full = os.path.join(root, name)
        if os.path.exists(full):
            with open(full, "rb") as fh:
                found[name] = fh.read()
    return found


def check():
    before = files(REPO)
    keep = tempfile.mkdtemp(prefix="art-check-")
    try:
        for top in OWNED:
            shutil.move(os.path.join(REPO, top), os.path.join(keep, top.replace("/", "_")))
        for name in OWNED_FILES:
            shutil.move(os.path.join(REPO, name), os.path.join(keep, name.replace("/", "_")))
        for name in before:  # some scripts write into folders they expect to find
            os.makedirs(os.path.dirname(os.path.join(REPO, name)), exist_ok=True)
        draw_all()
        after = files(REPO)
    finally:
        for top in OWNED:
            if os.path.exists(os.path.join(REPO, top)):
                shutil.rmtree(os.path.join(REPO, top))
            shutil.move(os.path.join(keep, top.replace("/", "_")), os.path.join(REPO, top))
        for name in OWNED_FILES:
            if os.path.exists(os.path.join(keep, name.replace("/", "_"))):
                shutil.move(os.path.join(keep, name.replace("/", "_")), os.path.join(REPO, name))
        shutil.rmtree(keep)
    missing = sorted(set(before) - set(after))
    extra = sorted(set(after) - set(before))
    changed = sorted(k for k in set(before) & set(after) if before[k] != after[k])
    for title, names in (("no script draws", missing), ("drawn but not in content/", extra),
                         ("drawn differently", changed)):
        for name in names:
            print(f"art: {title}: {name}")
    if missing or extra or changed:
        print("art: run python3 tools/art/draw.py and commit the pictures it writes")
        return 1
    print(f"art: all {len(before)} pictures reproduced")
    return 0


if __name__ == "__main__":
    if sys.argv[1:] == ["--check"]:
        sys.exit(check())
    if sys.argv[1:]:
        sys.exit(__doc__)
    draw_all()
