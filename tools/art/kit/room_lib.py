"""The console, terrace, bar and shell pictures' way of drawing: the shape writers of kit/svg.py with every
number written as Python writes it and an outline 4 wide unless told, the palette by this kit's own words,
and the parts several of those pictures share: sky and sea bands, the 7-segment and stroke lettering, the
dial shapes and symbols, an item's drawing fitted into a box.
"""
import os, math  # noqa: E401,F401  (the scripts that take this module whole use them too)
import svg as _svg
from svg import PICTURES as ROOT, linear_gradient as lingrad  # noqa: F401

# palette: the names of villa_svg, with this kit's own words for foliage, brass and the highlight
from villa_svg import (WALL, WALL_L, WALL_D, FLOOR, FLOOR_L, FLOOR_D, WOOD, WOOD_L, WOOD_D, SEA, SEA_L, SEA_D,
                       SKY, SKY_L, SKY_D, SAND, SAND_L, SAND_D, LEAF as FOL, LEAF_L as FOL_L, LEAF_D as FOL_D,
                       FAB, FAB_L, FAB_D, CORAL, CORAL_L, CORAL_D, TEAL, TEAL_L, TEAL_D,
                       BRASS as METAL, BRASS_L as METAL_L, BRASS_D as METAL_D, TILE, TILE_L, TILE_D,
                       FOAM, EVENING, GROUT, SHADOW, INK, HILITE as HIGH, OUT)
from palette import FISH as _FI
FISH = _FI[0]

def _outline(sw, stroke):
    return stroke if sw else None     # a width of 0 draws no outline


def rect(x, y, w, h, fill, rx=0, sw=4, stroke=OUT, op=None, extra=''):
    return _svg.rect(x, y, w, h, fill, _outline(sw, stroke), sw, rx, op, extra, num=str)

def circ(cx, cy, r, fill, sw=4, stroke=OUT, op=None, extra=''):
    return _svg.circle(cx, cy, r, fill, _outline(sw, stroke), sw, op, extra, num=str)

def ell(cx, cy, rx, ry, fill, sw=4, stroke=OUT, op=None, extra=''):
    return _svg.ellipse(cx, cy, rx, ry, fill, _outline(sw, stroke), sw, op, extra, num=str)

def path(d, fill='none', sw=4, stroke=OUT, op=None, sop=None, extra=''):
    return _svg.path(d, fill, _outline(sw, stroke), sw, op, extra, sop, num=str)

def poly(pts, fill, sw=4, stroke=OUT, op=None, extra=''):
    return path(_svg.poly_d(pts, sep=',', num=str), fill, sw, stroke, op, extra=extra)

def detail(d, sw=2.5, op=0.7, stroke=OUT):
    return path(d, 'none', sw, stroke, sop=op)

def line(x1, y1, x2, y2, sw=2.5, stroke=OUT, op=0.7):
    return detail(f'M{x1},{y1} L{x2},{y2}', sw, op, stroke)

def shadow_poly(pts, op=0.22):
    return poly(pts, SHADOW, 0, op=op)

def shadow_d(d, op=0.22):
    return path(d, SHADOW, 0, op=op)

def contact(cx, cy, w, h=None):
    return ell(cx, cy, w / 2, (h if h else w / 10), SHADOW, 0, op=0.22)

def high_d(d, op=0.55):
    return path(d, HIGH, 0, op=op)

def high_line(d, sw=6, op=0.55):
    return f'<path d="{d}" fill="none"{_svg.stroke(sw, HIGH, join=False)} stroke-opacity="{op}"/>'

def g(body, tr=None, op=None, clip=None):
    return _svg.g(body, tr, op, clip)

def clip(id, shape):
    return _svg.clip_path(id, shape, defs=True)

def svg(w, h, body):
    return _svg.document(w, h, body, viewbox_first=True)

def write(rel, w, h, body):
    return _svg.picture(rel, w, h, body, viewbox_first=True)

def sky_bands(x, y, w, h, horizon, id='sky'):
    """Sky: dark at the top, main, light at the horizon; soft 12px edges. Returns body covering [y, horizon]."""
    H = horizon - y
    a = (y + H * 0.38 - y) / H; b = (y + H * 0.72 - y) / H
    d = 12 / H
    gr = lingrad(id, [(0, SKY_D), (max(a - d, 0), SKY_D), (a + d, SKY), (b - d, SKY), (b + d, SKY_L), (1, SKY_L)])
    return gr + rect(x, y, w, H, f'url(#{id})', sw=0)

def sea_bands(x, y, w, h, foam=True, seed=1):
    """Four flat sea bands from the horizon at y: light, main, main, dark (the bottom)."""
    b = h / 4.0
    s = rect(x, y, w, h, SEA, sw=0)
    s += rect(x, y, w, b * 0.9, SEA_L, sw=0)
    s += rect(x, y + b * 3, w, h - b * 3, SEA_D, sw=0)
    s += rect(x, y + b * 1.9, w, 4, SEA_L, sw=0, op=0.35)
    if foam:
        import random
        r = random.Random(seed)
        for i in range(int(w / 90) + 2):
            fx = x + r.uniform(0, w); fy = y + r.uniform(b * 0.3, h * 0.95)
            ln = r.uniform(14, 40) * (0.5 + (fy - y) / h)
            s += f'<path d="M{fx:.0f},{fy:.0f} h{ln:.0f}" stroke="{FOAM}" stroke-width="{2 + 3 * (fy - y) / h:.1f}" stroke-linecap="round" opacity="0.8"/>'
    return s

def seg7(ch, x, y, w, h, t=14, fill=INK):
    """A 7-segment character (digits) with rounded segment ends."""
    segs = {'0': 'abcdef', '1': 'bc', '2': 'abged', '3': 'abgcd', '4': 'fgbc', '5': 'afgcd', '6': 'afgedc',
            '7': 'abc', '8': 'abcdefg', '9': 'abcdfg'}[ch]
    o = ''
    hx = t / 2
    pts = {'a': (x + hx, y + hx, x + w - hx, y + hx), 'g': (x + hx, y + h / 2, x + w - hx, y + h / 2),
           'd': (x + hx, y + h - hx, x + w - hx, y + h - hx), 'f': (x + hx, y + hx, x + hx, y + h / 2),
           'b': (x + w - hx, y + hx, x + w - hx, y + h / 2), 'e': (x + hx, y + h / 2, x + hx, y + h - hx),
           'c': (x + w - hx, y + h / 2, x + w - hx, y + h - hx)}
    for sname in segs:
        x1, y1, x2, y2 = pts[sname]
        # shorten a little so segments read as separate
        if x1 == x2:
            y1 += t * 0.55; y2 -= t * 0.55
        else:
            x1 += t * 0.55; x2 -= t * 0.55
        o += f'<path d="M{x1:.1f},{y1:.1f} L{x2:.1f},{y2:.1f}" stroke="{fill}" stroke-width="{t}" stroke-linecap="round"/>'
    return o

LETTERS = {
    'N': 'M0,1 L0,0 L1,1 L1,0',
    'E': 'M1,0 L0,0 L0,1 L1,1 M0,0.5 L0.8,0.5',
    'S': 'M0.95,0.17 C0.82,0.02 0.62,0 0.5,0 C0.2,0 0.04,0.12 0.04,0.28 C0.04,0.5 0.96,0.46 0.96,0.72 C0.96,0.9 0.76,1 0.5,1 C0.3,1 0.14,0.95 0.03,0.82',
    'V': 'M0,0 L0.5,1 L1,0',
    'C': 'M0.95,0.18 C0.82,0.05 0.66,0 0.52,0 C0.22,0 0,0.22 0,0.5 C0,0.78 0.22,1 0.52,1 C0.66,1 0.82,0.95 0.95,0.82',
    'L': 'M0,0 L0,1 L0.95,1',
    'M': 'M0,1 L0,0 L0.5,0.62 L1,0 L1,1',
    'R': 'M0,1 L0,0 L0.55,0 C0.98,0 0.98,0.52 0.55,0.52 L0,0.52 M0.5,0.52 L0.98,1',
    'T': 'M0,0 L1,0 M0.5,0 L0.5,1',
    'K': 'M0,0 L0,1 M0.95,0 L0,0.62 M0.32,0.42 L1,1',
    'H': 'M0,0 L0,1 M1,0 L1,1 M0,0.5 L1,0.5',
    'I': 'M0.5,0 L0.5,1',
    'P': 'M0,1 L0,0 L0.55,0 C0.98,0 0.98,0.54 0.55,0.54 L0,0.54',
}

def letter(ch, x, y, w, h, t=14, fill=INK):
    """A capital in a rounded bold sans, drawn as one stroked path inside [x, y, w, h]."""
    import re
    x0, y0, W, H = x + t / 2, y + t / 2, w - t, h - t
    def tf(m):
        nums = [float(v) for v in m.group(0).split(',')]
        return f'{x0 + nums[0] * W:.1f},{y0 + nums[1] * H:.1f}'
    d = re.sub(r'-?[0-9.]+,-?[0-9.]+', tf, LETTERS[ch])
    return f'<path d="{d}" fill="none" stroke="{fill}" stroke-width="{t}" stroke-linecap="round" stroke-linejoin="round"/>'

from palette import NAVY

def shape_d(kind, cx, cy, r):
    """White dial face shapes (circle, triangle, square, star, heart, diamond) as path data, radius r."""
    import math
    if kind == 'circle':
        return f'M{cx - r},{cy} A{r},{r} 0 1 0 {cx + r},{cy} A{r},{r} 0 1 0 {cx - r},{cy} Z'
    if kind == 'square':
        a = r * 0.82
        return f'M{cx - a},{cy - a} L{cx + a},{cy - a} L{cx + a},{cy + a} L{cx - a},{cy + a} Z'
    if kind == 'triangle':
        return f'M{cx},{cy - r} L{cx + r * 0.95},{cy + r * 0.72} L{cx - r * 0.95},{cy + r * 0.72} Z'
    if kind == 'diamond':
        return f'M{cx},{cy - r} L{cx + r * 0.72},{cy} L{cx},{cy + r} L{cx - r * 0.72},{cy} Z'
    if kind == 'star':
        pts = []
        for i in range(10):
            a = -math.pi / 2 + i * math.pi / 5
            rr = r if i % 2 == 0 else r * 0.45
            pts.append(f'{cx + rr * math.cos(a):.1f},{cy + 0.08 * r + rr * math.sin(a):.1f}')
        return 'M' + ' L'.join(pts) + ' Z'
    if kind == 'heart':
        return (f'M{cx},{cy + r * 0.9} C{cx - r * 0.3},{cy + r * 0.6} {cx - r},{cy + r * 0.15} {cx - r},{cy - r * 0.3} '
                f'C{cx - r},{cy - r * 0.8} {cx - r * 0.4},{cy - r * 0.95} {cx},{cy - r * 0.45} '
                f'C{cx + r * 0.4},{cy - r * 0.95} {cx + r},{cy - r * 0.8} {cx + r},{cy - r * 0.3} '
                f'C{cx + r},{cy + r * 0.15} {cx + r * 0.3},{cy + r * 0.6} {cx},{cy + r * 0.9} Z')
    raise KeyError(kind)

def shape_tile(kind, x, y, s):
    """A rounded navy tile with a white shape, s x s."""
    return rect(x, y, s, s, NAVY, s * 0.14, 3) + path(shape_d(kind, x + s / 2, y + s / 2, s * 0.32), FAB_L, 0)

def sym_sun(cx, cy, r, fill=INK):
    import math
    o = circ(cx, cy, r * 0.45, fill, 0)
    for i in range(8):
        a = i * math.pi / 4
        o += f'<path d="M{cx + r * 0.62 * math.cos(a):.1f},{cy + r * 0.62 * math.sin(a):.1f} L{cx + r * 0.95 * math.cos(a):.1f},{cy + r * 0.95 * math.sin(a):.1f}" stroke="{fill}" stroke-width="{r * 0.16:.1f}" stroke-linecap="round"/>'
    return o

def sym_moon(cx, cy, r, fill=INK):
    x1, y1, y2 = cx + 0.3 * r, cy - 0.88 * r, cy + 0.88 * r
    return path(f'M{x1:.1f},{y1:.1f} A{r},{r} 0 1 0 {x1:.1f},{y2:.1f} A{1.3 * r:.1f},{1.3 * r:.1f} 0 0 1 {x1:.1f},{y1:.1f} Z', fill, 0)

def sym_anchor(cx, cy, r, fill=INK):
    t = r * 0.16
    d = (f'M{cx},{cy - r * 0.6} L{cx},{cy + r * 0.85} M{cx - r * 0.4},{cy - r * 0.35} L{cx + r * 0.4},{cy - r * 0.35} '
         f'M{cx - r * 0.8},{cy + r * 0.2} C{cx - r * 0.75},{cy + r * 0.65} {cx - r * 0.4},{cy + r * 0.88} {cx},{cy + r * 0.9} '
         f'C{cx + r * 0.4},{cy + r * 0.88} {cx + r * 0.75},{cy + r * 0.65} {cx + r * 0.8},{cy + r * 0.2}')
    return (f'<path d="{d}" fill="none" stroke="{fill}" stroke-width="{t:.1f}" stroke-linecap="round" stroke-linejoin="round"/>'
            + circ(cx, cy - r * 0.78, r * 0.17, 'none', t, fill)
            + path(f'M{cx - r * 0.95},{cy + r * 0.12} L{cx - r * 0.62},{cy + r * 0.14} L{cx - r * 0.82},{cy + r * 0.38} Z', fill, t * 0.5, fill)
            + path(f'M{cx + r * 0.95},{cy + r * 0.12} L{cx + r * 0.62},{cy + r * 0.14} L{cx + r * 0.82},{cy + r * 0.38} Z', fill, t * 0.5, fill))

DIGITS = {
    '0': 'M0.5,0 C0.05,0 0.05,1 0.5,1 C0.95,1 0.95,0 0.5,0 Z',
    '1': 'M0.22,0.22 L0.58,0 L0.58,1',
    '2': 'M0.08,0.22 C0.16,0 0.88,-0.06 0.88,0.3 C0.88,0.56 0.3,0.7 0.06,1 L0.94,1',
    '3': 'M0.1,0.12 C0.32,-0.04 0.88,0 0.86,0.25 C0.84,0.44 0.62,0.48 0.44,0.48 C0.7,0.48 0.94,0.56 0.92,0.76 C0.9,1.02 0.28,1.04 0.06,0.86',
    '4': 'M0.7,1 L0.7,0 L0.04,0.7 L0.96,0.7',
    '5': 'M0.88,0 L0.16,0 L0.1,0.46 C0.36,0.34 0.94,0.36 0.94,0.7 C0.94,1.04 0.3,1.04 0.06,0.88',
    '6': 'M0.84,0.08 C0.6,-0.06 0.1,0 0.08,0.56 C0.06,1.04 0.92,1.04 0.92,0.68 C0.92,0.34 0.3,0.32 0.1,0.6',
    '7': 'M0.04,0 L0.96,0 L0.4,1',
    '8': 'M0.5,0.47 C0.12,0.45 0.14,0 0.5,0 C0.86,0 0.88,0.45 0.5,0.47 C0.06,0.5 0.06,1 0.5,1 C0.94,1 0.94,0.5 0.5,0.47 Z',
    '9': 'M0.9,0.42 C0.7,0.68 0.08,0.64 0.08,0.33 C0.08,-0.04 0.92,-0.06 0.92,0.42 C0.92,0.8 0.62,1.02 0.16,0.94',
}

def digits(text, cx, cy, h, t=None, fill=INK):
    """A number in a rounded bold sans, centred on (cx, cy), h tall."""
    import re
    t = t or h * 0.16
    w = h * 0.58
    gap = h * 0.14
    total = len(text) * w + (len(text) - 1) * gap
    x = cx - total / 2
    out = ''
    for ch in text:
        x0, y0, W, H = x + t / 2, cy - h / 2 + t / 2, w - t, h - t
        def tf(m):
            a, b = (float(v) for v in m.group(0).split(','))
            return f'{x0 + a * W:.1f},{y0 + b * H:.1f}'
        d = re.sub(r'-?[0-9.]+,-?[0-9.]+', tf, DIGITS[ch])
        out += f'<path d="{d}" fill="none" stroke="{fill}" stroke-width="{t:.1f}" stroke-linecap="round" stroke-linejoin="round"/>'
        x += w + gap
    return out

def fit_item(draw, box, x, y, w, h, outline=4, detail_w=2.5, prefix='q', margin=0):
    """One of the items artist's drawings (kit/items.py) fitted into [x, y, w, h], centred."""
    import svgkit
    return svgkit.fit(draw, box, x, y, w, h, outline, detail_w, margin, prefix, sep=',', num=_svg.fixed)
