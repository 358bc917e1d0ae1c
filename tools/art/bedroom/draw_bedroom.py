"""Writes the lock parts, the pineapple parts, the open letter box and the pictures of the bedroom and
sofa-side views (wo*: bedroom/bedroom.py, vi*: sofa/sofa.py) into content/.

    python3 tools/art/draw.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "sofa"))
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
    import bedroom  # noqa: E402,F401  (each registers its views with closeups)
    import sofa  # noqa: E402,F401
    import closeups  # noqa: E402
    closeups.write_views(write)


if __name__ == "__main__":
    main()
