"""What stands on the terrace deck and lies on the beach in front of the furniture, so that the lower half of
the outdoor overviews is not bare: on the terrace a striped outdoor rug under the lounger and the table, a
potted palm in the near left corner and a lantern by a rolled mat at the right; on the beach tufts of grass and
stones at the left, footprints from the viewer to the foot of the pier, and a piece of driftwood.
Nothing here takes a click or stands on a hotspot's thing."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from villa_svg import *


def rug():
    """room5, under the lounger and the table: a flat-woven rug in perspective, coral and cream stripes."""
    near_y, far_y = 960, 760
    quad = [(150, far_y), (930, far_y), (1010, near_y), (60, near_y)]
    items = [poly([(p[0] - 12, p[1] + 10) for p in quad], fill=SHADOW, op=0.22),
             poly(quad, fill=FAB, stroke=OUT, sw=4)]
    for k in range(6):   # the stripes run across, closer together toward the far edge
        t0, t1 = (k + 0.25) / 6, (k + 0.6) / 6
        y0, y1 = lerp(far_y, near_y, t0 ** 1.1), lerp(far_y, near_y, t1 ** 1.1)
        l0, r0 = lerp(150, 60, (y0 - far_y) / (near_y - far_y)), lerp(930, 1010, (y0 - far_y) / (near_y - far_y))
        l1, r1 = lerp(150, 60, (y1 - far_y) / (near_y - far_y)), lerp(930, 1010, (y1 - far_y) / (near_y - far_y))
        items.append(poly([(l0, y0), (r0, y0), (r1, y1), (l1, y1)], fill=CORAL if k % 2 == 0 else TEAL))
    items.append(poly(quad, stroke=OUT, sw=4))
    for x in range(70, 1010, 28):   # the fringe along the near edge
        items.append(line(x, near_y + 2, x - 4, near_y + 16, stroke=OUT, sw=2.5, op=0.7))
    items.append(line(160, far_y + 6, 922, far_y + 6, stroke=HILITE, sw=4, op=0.55))
    return items


def potted_palm(cx, base, s=1.0):
    """A terracotta pot with a young palm, for a corner of the deck."""
    items = [ellipse(cx, base, 110 * s, 20 * s, fill=SHADOW, op=0.22)]
    # fronds behind the pot's rim
    for a, ln in ((-150, 190), (-120, 230), (-95, 250), (-70, 240), (-40, 200), (-15, 160), (-170, 150)):
        r = math.radians(a)
        tx, ty = cx + math.cos(r) * ln * s, base - 190 * s + math.sin(r) * ln * s
        mx, my = cx + math.cos(r) * ln * 0.55 * s, base - 190 * s + math.sin(r) * ln * 0.55 * s - 30 * s
        items.append(path(f"M{f(cx)},{f(base - 190 * s)} Q{f(mx - 16 * s)},{f(my + 26 * s)} {f(tx)},{f(ty)} "
                          f"Q{f(mx + 16 * s)},{f(my - 10 * s)} {f(cx)},{f(base - 190 * s)} Z", fill=LEAF, stroke=OUT, sw=3.5))
        items.append(path(f"M{f(cx)},{f(base - 190 * s)} Q{f(mx)},{f(my + 8 * s)} {f(tx)},{f(ty)}", stroke=LEAF_D, sw=2.5, op=0.9))
    pot = [(cx - 90 * s, base - 190 * s), (cx + 90 * s, base - 190 * s), (cx + 66 * s, base), (cx - 66 * s, base)]
    items += [poly(pot, fill=CORAL, stroke=OUT, sw=5),
              poly([(cx + 40 * s, base - 190 * s), (cx + 90 * s, base - 190 * s), (cx + 66 * s, base), (cx + 30 * s, base)], fill=CORAL_D),
              poly(pot, stroke=OUT, sw=5),
              rect(cx - 100 * s, base - 214 * s, 200 * s, 30 * s, fill=CORAL_L, stroke=OUT, sw=5, rx=8),
              line(cx - 70 * s, base - 140 * s, cx - 60 * s, base - 40 * s, stroke=HILITE, sw=8, op=0.55)]
    return items


def lantern(cx, base):
    """A brass-framed lantern with a candle, standing on the deck."""
    items = [ellipse(cx, base, 54, 10, fill=SHADOW, op=0.22),
             rect(cx - 44, base - 170, 88, 160, fill=MIRROR, stroke=OUT, sw=4, rx=6, op=0.9),
             rect(cx - 10, base - 80, 20, 60, fill=FAB_L, stroke=OUT, sw=3, rx=3),
             ellipse(cx, base - 94, 7, 12, fill=BRASS_L, stroke=OUT, sw=2),
             circle(cx, base - 94, 26, fill=BRASS_L, op=0.3)]
    for x in (cx - 44, cx + 44):
        items.append(line(x, base - 170, x, base - 10, stroke=BRASS_D, sw=8))
    items += [rect(cx - 54, base - 18, 108, 18, fill=BRASS, stroke=OUT, sw=4, rx=4),
              path(f"M{cx - 54},{base - 168} L{cx},{base - 214} L{cx + 54},{base - 168} Z", fill=BRASS, stroke=OUT, sw=4),
              path(f"M{cx - 16},{base - 214} Q{cx},{base - 250} {cx + 16},{base - 214}", stroke=OUT, sw=5),
              line(cx - 30, base - 150, cx - 10, base - 40, stroke=HILITE, sw=6, op=0.55)]
    return items


def rolled_mat(x, base):
    """A rolled straw beach mat lying on the deck."""
    items = [ellipse(x + 70, base + 2, 90, 10, fill=SHADOW, op=0.22),
             rect(x, base - 52, 150, 52, fill=SAND, stroke=OUT, sw=4, rx=26)]
    for k in range(1, 6):
        items.append(line(x + k * 25, base - 50, x + k * 25, base - 2, stroke=SAND_D, sw=3))
    items += [ellipse(x + 150, base - 26, 18, 26, fill=SAND_L, stroke=OUT, sw=4),
              path(f"M{x + 150},{base - 40} q10,6 0,14 q-8,6 -4,-8", stroke=OUT, sw=2.5),
              line(x + 40, base - 52, x + 40, base, stroke=CORAL, sw=8), line(x + 110, base - 52, x + 110, base, stroke=CORAL, sw=8)]
    return items


def terrace_front():
    """room5, in front of everything: the potted palm at the near left, the lantern and the mat at the right."""
    # the lantern stands clear of the turn arrow in the corner
    return potted_palm(96, 1064, 0.78) + rolled_mat(720, 1030) + lantern(890, 1050)


def grass_tuft(cx, base, s=1.0):
    items = []
    for a in (-60, -35, -15, 5, 25, 50):
        r = math.radians(a - 90)
        tx, ty = cx + math.cos(r) * 120 * s, base + math.sin(r) * 120 * s
        items.append(path(f"M{f(cx - 8 * s)},{f(base)} Q{f((cx + tx) / 2 - 10 * s)},{f((base + ty) / 2)} {f(tx)},{f(ty)} "
                          f"Q{f((cx + tx) / 2 + 8 * s)},{f((base + ty) / 2 + 6 * s)} {f(cx + 8 * s)},{f(base)} Z",
                          fill=LEAF if a % 2 else LEAF_L, stroke=OUT, sw=3))
    return items


def beach_front():
    """room7, on the sand in front: grass and stones at the left, footprints to the pier, driftwood at the right."""
    items = []
    for cx, cy, rx, ry in ((150, 1040, 60, 30), (230, 1060, 40, 22), (70, 1066, 34, 18)):
        items += [ellipse(cx - 8, cy + 8, rx, ry * 0.6, fill=SHADOW, op=0.22),
                  ellipse(cx, cy, rx, ry, fill="#B9A88E", stroke=OUT, sw=4),
                  path(f"M{cx - rx * 0.5},{cy - ry * 0.4} Q{cx},{cy - ry * 0.9} {cx + rx * 0.4},{cy - ry * 0.5}", stroke=HILITE, sw=4, op=0.55)]
    items += grass_tuft(40, 1030, 1.0) + grass_tuft(270, 1040, 0.7)
    # footprints walking from the viewer up the sand to the foot of the pier
    for k in range(8):
        t = k / 7
        x = lerp(520, 760, t) + (14 if k % 2 else -14) * (1 - 0.5 * t)
        y = lerp(1070, 930, t)
        s = lerp(1.0, 0.55, t)
        a = -30 + 10 * t
        items.append(f'<g transform="translate({f(x)} {f(y)}) rotate({f(a)}) scale({f(s)})">'
                     + ellipse(0, 0, 11, 20, fill=SAND_D, op=0.9) + ellipse(0, -28, 8, 9, fill=SAND_D, op=0.9) + "</g>")
    # a piece of grey driftwood at the right
    d = "M860,1010 C900,990 980,986 1060,996 C1074,1000 1074,1018 1060,1022 C980,1030 900,1032 866,1030 C850,1026 848,1016 860,1010 Z"
    items += [ellipse(960, 1032, 110, 10, fill=SHADOW, op=0.22), path(d, fill="#B8AC9C", stroke=OUT, sw=4),
              path("M880,1016 C940,1008 1000,1008 1050,1010", stroke=OUT, sw=2.5, op=0.6),
              path("M900,1000 l-20,-26 M980,996 l10,-22", stroke=OUT, sw=6), path("M900,1000 l-20,-26 M980,996 l10,-22", stroke="#B8AC9C", sw=2.5)]
    return items


if __name__ == "__main__":
    write("views/room5/rug", 1080, 1080, [f"<!-- the rug under the lounger and the table (drawn by tools/art/rooms/outdoor_things.py) -->"] + rug())
    write("views/room5/deck-front", 1080, 1080, ["<!-- the potted palm, the rolled mat and the lantern in front (drawn by tools/art/rooms/outdoor_things.py) -->"] + terrace_front())
    write("views/room7/sand-front", 1080, 1080, ["<!-- grass, stones, footprints and driftwood on the near sand (drawn by tools/art/rooms/outdoor_things.py) -->"] + beach_front())
