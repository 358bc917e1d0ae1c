"""Writes the lock parts, the pineapple parts, the open letter box and the pictures of the bedroom and
sofa-side views (wo*, vi*) into content/.

    python3 tools/art/draw.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "kit"))
import locks  # noqa: E402

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..", "content"))


def write(rel, text):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as fh:
        fh.write(text)


def main():
    locks.write_parts(write)
    try:
        import bedroom  # noqa: E402
    except ImportError:
        return
    bedroom.write_views(write)


if __name__ == "__main__":
    main()
