"""The fruit plates as the overviews show them, small: room5 has the limes on the rail's ledge, the bananas
on the lounger's side table and the mango on the mosaic table; room6 the strawberries and the cherries on
the shelves and the oranges on the counter. Each plate has the shape and
the number of fruit of its close-up (sa1, sa2, sa3, pn3, pn1), so the two always agree; the counting
itself is done in the close-ups, where the fruit is big."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *

SW = 2.5   # small things in an overview: a little under the 3 px of pickups, they are not to be taken


def plate(kind, cx, base, w):
    """A plate with a teal rim standing on a surface at y = base, seen nearly edge-on from eye height."""
    h = w * 0.24
    s = ell(cx + 2, base + 1, w * 0.52, h * 0.3, SHADOW, 0, op=0.22)
    if kind == 'round':
        s += ell(cx, base - h / 2, w / 2, h / 2, TEAL, SW) + ell(cx, base - h / 2 - 1, w * 0.4, h * 0.3, FAB_L, 0)
    elif kind == 'square':
        s += path(f'M{cx - w * 0.4:.1f},{base - h:.1f} H{cx + w * 0.4:.1f} L{cx + w / 2:.1f},{base:.1f} H{cx - w / 2:.1f} Z', TEAL, SW)
        s += path(f'M{cx - w * 0.32:.1f},{base - h * 0.8:.1f} H{cx + w * 0.32:.1f} L{cx + w * 0.38:.1f},{base - h * 0.25:.1f} H{cx - w * 0.38:.1f} Z', FAB_L, 0)
    else:  # triangle, its apex at the back
        s += path(f'M{cx:.1f},{base - h * 1.1:.1f} L{cx + w / 2:.1f},{base:.1f} H{cx - w / 2:.1f} Z', TEAL, SW)
        s += path(f'M{cx:.1f},{base - h * 0.8:.1f} L{cx + w * 0.34:.1f},{base - h * 0.2:.1f} H{cx - w * 0.34:.1f} Z', FAB_L, 0)
    return s


def fruit(kind, x, y, r):
    """One fruit about (x, y), r its half size, in the colours of the fruit parts."""
    if kind == 'mango':
        return (path(f'M{x - r},{y + r * 0.2} C{x - r * 1.1},{y - r} {x + r},{y - r * 1.1} {x + r},{y} C{x + r},{y + r * 0.9} {x - r * 0.8},{y + r} {x - r},{y + r * 0.2} Z', '#F2B33D', SW)
                + path(f'M{x + r * 0.2},{y - r * 0.8} C{x + r * 0.9},{y - r * 0.6} {x + r},{y + r * 0.4} {x + r * 0.3},{y + r * 0.8} C{x + r * 0.7},{y + r * 0.2} {x + r * 0.6},{y - r * 0.3} {x + r * 0.2},{y - r * 0.8} Z', '#E8735A', 0, op=0.85)
                + path(f'M{x + r * 0.1},{y - r * 0.85} l{r * 0.5},{-r * 0.45}', 'none', SW * 0.8, FOL_D))
    if kind == 'banana':
        return (path(f'M{x - r * 1.2},{y - r * 0.6} C{x - r},{y + r * 0.6} {x + r * 0.6},{y + r * 0.9} {x + r * 1.3},{y - r * 0.1} C{x + r * 0.6},{y + r * 0.2} {x - r * 0.4},{y + r * 0.1} {x - r * 0.8},{y - r * 0.8} Z', '#F5D24A', SW)
                + path(f'M{x - r * 1.2},{y - r * 0.6} l{-r * 0.1},{-r * 0.4}', 'none', SW, '#7A5A2A'))
    if kind == 'orange':
        return circ(x, y, r, '#F39A2E', SW) + path(f'M{x + r * 0.3},{y - r * 0.9} C{x + r},{y - r * 0.4} {x + r},{y + r * 0.5} {x + r * 0.4},{y + r * 0.8} C{x + r * 0.7},{y + r * 0.2} {x + r * 0.7},{y - r * 0.4} {x + r * 0.3},{y - r * 0.9} Z', '#D97A1E', 0) + circ(x, y - r * 0.85, r * 0.2, FOL_D, 0)
    if kind == 'lime':
        return ell(x, y, r * 1.15, r * 0.9, '#7CC242', SW) + path(f'M{x + r * 0.3},{y - r * 0.8} C{x + r * 1.1},{y - r * 0.4} {x + r},{y + r * 0.6} {x + r * 0.2},{y + r * 0.85} C{x + r * 0.7},{y + r * 0.3} {x + r * 0.7},{y - r * 0.3} {x + r * 0.3},{y - r * 0.8} Z', '#5A9E2E', 0)
    if kind == 'strawberry':
        return (path(f'M{x - r},{y - r * 0.5} C{x - r},{y - r} {x + r},{y - r} {x + r},{y - r * 0.5} C{x + r},{y + r * 0.2} {x + r * 0.3},{y + r} {x},{y + r * 1.1} C{x - r * 0.3},{y + r} {x - r},{y + r * 0.2} {x - r},{y - r * 0.5} Z', '#E0413E', SW)
                + path(f'M{x - r * 0.8},{y - r * 0.7} L{x - r * 0.3},{y - r * 1.3} L{x},{y - r * 0.8} L{x + r * 0.3},{y - r * 1.3} L{x + r * 0.8},{y - r * 0.7} Z', FOL, SW * 0.7))
    if kind == 'cherry':
        return path(f'M{x},{y - r * 0.8} Q{x + r * 0.3},{y - r * 2} {x + r * 1.1},{y - r * 2.4}', 'none', SW * 0.8, '#5A7A2A') + circ(x, y, r, '#C0243A', SW) + circ(x - r * 0.35, y - r * 0.35, r * 0.25, HIGH, 0, op=0.55)
    raise ValueError(kind)


def plate_of(kind, fruit_kind, cx, base, w, places, r):
    """A plate and its fruit; places are (dx, dy) from the plate's middle, back ones first."""
    h = w * 0.24
    s = plate(kind, cx, base, w)
    for dx, dy in places:
        s += fruit(fruit_kind, cx + dx, base - h * 0.55 - r * 0.7 + dy, r)
    return s


def terrace():
    s = ''
    # the ledge along the foot of the rail (sa1), a triangular plate with four limes on it
    s += shadow_d('M556,498 H704 L708,506 H556 Z')
    s += rect(550, 484, 154, 14, WOOD_L, 3, 3) + high_line('M556,487 H698', 2.5)
    for x in (566, 688):
        s += path(f'M{x},498 L{x},510 L{x + 7},498 Z', WOOD_D, 2)
    s += plate_of('triangle', 'lime', 627, 484, 80, ((-8, -9), (9, -10), (-17, 0), (16, 0)), 9)
    # the lounger's little side table at its foot (sa2), a square plate with two bananas
    s += ell(520, 800, 40, 7, SHADOW, 0, op=0.22)
    s += rect(514, 704, 12, 94, WOOD, 2, 3) + ell(520, 798, 26, 6, WOOD_D, 3)
    s += ell(520, 702, 42, 10, WOOD_L, 4) + path('M479,704 Q520,718 561,704', 'none', 3, WOOD_D, sop=0.8)
    s += plate_of('square', 'banana', 520, 702, 60, ((-5, -3), (5, 3)), 10)
    # on the mosaic table's near left edge (sa3), a round plate with one mango
    s += plate_of('round', 'mango', 618, 692, 58, ((0, 0),), 12)
    return s


def bar():
    s = ''
    # the shelves (pn3): five strawberries on a square plate above, six cherries on a round plate below
    s += plate_of('square', 'strawberry', 302, 316, 88, ((-24, -6), (-8, -7), (8, -7), (24, -6), (0, 2)), 7)
    s += plate_of('round', 'cherry', 220, 426, 100, ((-24, -6), (0, -7), (24, -6), (-14, 2), (2, 3), (18, 2)), 6)
    # the counter (pn1): three oranges on a triangular plate
    s += plate_of('triangle', 'orange', 360, 528, 64, ((0, -10), (-10, 0), (10, 0)), 9)
    return s


write('views/room5/plates', 1080, 1080, terrace())
write('views/room6/plates', 1080, 1080, bar())
