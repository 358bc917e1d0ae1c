"""The overviews' and the suite's way of drawing: every picture a list of SVG elements (from kit/svg.py)
joined into one file whose viewBox is 0 0 w h, the palette's roles by flat names (WALL, WALL_L, WALL_D ...).
"""
import math  # noqa: F401  (the scripts that take this module whole use it too)
import os  # noqa: F401

from svg import (f, pts, flat, lerp, toward, star_points, reg_points, rect, circle, ellipse, path,  # noqa: F401
                 polygon as poly, polyline as pline, segment as line, rrect_q as rrect_path, clip_path as clip_def,
                 PICTURES as ROOT, picture)
import svg as _svg

# palette -------------------------------------------------------------------
from palette import (WALL as _WA, FLOOR as _FL, WOOD as _WO, SEA as _SE, SKY as _SK, SAND as _SA,
                     FOLIAGE as _LE, FABRIC as _FA, CORAL as _CO, TEAL as _TE, BRASS as _BR, TILE as _TI,
                     FOAM, EVENING, GROUT, SHADOW, INK)
from palette import MIRROR as _MI
from palette import HIGHLIGHT as HILITE, OUTLINE as OUT
WALL, WALL_L, WALL_D = _WA
FLOOR, FLOOR_L, FLOOR_D = _FL
WOOD, WOOD_L, WOOD_D = _WO
SEA, SEA_L, SEA_D = _SE
SKY, SKY_L, SKY_D = _SK
SAND, SAND_L, SAND_D = _SA
LEAF, LEAF_L, LEAF_D = _LE
FAB, FAB_L, FAB_D = _FA
CORAL, CORAL_L, CORAL_D = _CO
TEAL, TEAL_L, TEAL_D = _TE
BRASS, BRASS_L, BRASS_D = _BR
TILE, TILE_L, TILE_D = _TI
MIRROR = _MI[0]


def group(items, transform=None, op=None, clip=None):
    return _svg.g("".join(flat(items)), transform, op, clip, num=f, gap=True)


def place(items, x, y, s=1.0, sy=None):
    """Items drawn in their own coordinates, moved to (x, y) and scaled."""
    if s == 1.0 and sy is None:
        return group(items, f"translate({f(x)},{f(y)})")
    return group(items, f"translate({f(x)},{f(y)}) scale({f(s)},{f(sy if sy is not None else s)})")


def defs(items):
    return "<defs>" + "".join(flat(items)) + "</defs>"


def shadow(points, op=0.22):
    """A cast shadow: a flat polygon, no stroke."""
    return poly(points, fill=SHADOW, op=op)


def contact(cx, cy, w, op=0.22):
    return ellipse(cx, cy, w / 2, w / 10, fill=SHADOW, op=op)


def hi(points, op=0.55):
    return poly(points, fill=HILITE, op=op)


def hi_line(points, sw=5, op=0.55):
    return pline(points, stroke=HILITE, sw=sw, op=op)


def detail(points, op=0.7, sw=2.5):
    return pline(points, stroke=OUT, sw=sw, op=op)


def svg(w, h, items):
    return _svg.document(w, h, "\n  ".join(flat(items)), indent="  ")


def write(rel, w, h, items):
    return picture(rel, w, h, "\n  ".join(flat(items)), indent="  ")
