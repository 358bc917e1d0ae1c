"""Small helpers for writing the villa's flat SVG pictures by hand in Python.

Every picture is a list of SVG elements joined into one file whose viewBox is 0 0 w h.
Colours are the art style's palette; strokes follow its line table.
"""
import math
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "..", "content", "pictures"))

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


def f(v):
    """A number as short text."""
    if isinstance(v, float):
        s = f"{v:.1f}"
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


def attrs(fill=None, stroke=None, sw=None, op=None, fop=None, extra=""):
    a = []
    a.append(f'fill="{fill}"' if fill else 'fill="none"')
    if stroke:
        a.append(f'stroke="{stroke}" stroke-width="{f(sw or 4)}" stroke-linejoin="round" stroke-linecap="round"')
    if op is not None:
        a.append(f'opacity="{f(op)}"')
    if fop is not None:
        a.append(f'fill-opacity="{f(fop)}"')
    if extra:
        a.append(extra)
    return " ".join(a)


def rect(x, y, w, h, fill=None, stroke=None, sw=None, rx=0, op=None, extra=""):
    r = f' rx="{f(rx)}"' if rx else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r} {attrs(fill, stroke, sw, op, extra=extra)}/>'


def poly(points, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<polygon points="{pts(points)}" {attrs(fill, stroke, sw, op, extra=extra)}/>'


def pline(points, stroke=OUT, sw=2.5, op=None, fill=None, extra=""):
    return f'<polyline points="{pts(points)}" {attrs(fill, stroke, sw, op, extra=extra)}/>'


def line(x1, y1, x2, y2, stroke=OUT, sw=2.5, op=None):
    return f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" {attrs(None, stroke, sw, op)}/>'


def path(d, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<path d="{d}" {attrs(fill, stroke, sw, op, extra=extra)}/>'


def circle(cx, cy, r, fill=None, stroke=None, sw=None, op=None):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" {attrs(fill, stroke, sw, op)}/>'


def ellipse(cx, cy, rx, ry, fill=None, stroke=None, sw=None, op=None, extra=""):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" {attrs(fill, stroke, sw, op, extra=extra)}/>'


def group(items, transform=None, op=None, clip=None):
    a = []
    if transform:
        a.append(f'transform="{transform}"')
    if op is not None:
        a.append(f'opacity="{f(op)}"')
    if clip:
        a.append(f'clip-path="url(#{clip})"')
    return f'<g {" ".join(a)}>' + "".join(flat(items)) + "</g>"


def place(items, x, y, s=1.0, sy=None):
    """Items drawn in their own coordinates, moved to (x, y) and scaled."""
    if s == 1.0 and sy is None:
        return group(items, f"translate({f(x)},{f(y)})")
    return group(items, f"translate({f(x)},{f(y)}) scale({f(s)},{f(sy if sy is not None else s)})")


def clip_def(cid, shape):
    return f'<clipPath id="{cid}">{shape}</clipPath>'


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


def rrect_path(x, y, w, h, r):
    return (f"M{f(x + r)},{f(y)} H{f(x + w - r)} Q{f(x + w)},{f(y)} {f(x + w)},{f(y + r)} V{f(y + h - r)} "
            f"Q{f(x + w)},{f(y + h)} {f(x + w - r)},{f(y + h)} H{f(x + r)} Q{f(x)},{f(y + h)} {f(x)},{f(y + h - r)} "
            f"V{f(y + r)} Q{f(x)},{f(y)} {f(x + r)},{f(y)} Z")


def flat(items):
    out = []
    for i in items:
        if i is None:
            continue
        if isinstance(i, (list, tuple)):
            out.extend(flat(i))
        else:
            out.append(i)
    return out


def svg(w, h, items):
    body = "\n  ".join(flat(items))
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n  '
            f"{body}\n</svg>\n")


def write(rel, w, h, items):
    p = os.path.join(ROOT, rel + ".svg")
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, "w", encoding="utf-8") as fh:
        fh.write(svg(w, h, items))
    return p


def lerp(a, b, t):
    return a + (b - a) * t


def toward(p, vp, t):
    """The point a fraction t of the way from p to the vanishing point."""
    return (lerp(p[0], vp[0], t), lerp(p[1], vp[1], t))


def star_points(cx, cy, r1, r2, n=5, rot=-90):
    out = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(rot + i * 180 / n)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def reg_points(cx, cy, r, n, rot=-90):
    return [(cx + r * math.cos(math.radians(rot + i * 360 / n)), cy + r * math.sin(math.radians(rot + i * 360 / n))) for i in range(n)]
