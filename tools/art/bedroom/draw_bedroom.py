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

from svg import write  # noqa: E402


def main():
    locks.write_parts(write)
    import bedroom  # noqa: E402,F401  (each registers its views with closeups)
    import sofa  # noqa: E402,F401
    import closeups  # noqa: E402
    closeups.write_views(write)


if __name__ == "__main__":
    main()
