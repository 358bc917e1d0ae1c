"""Structure and background parts: walls, floors, ceiling, sky and sea, windows, doors, deck, beach."""
from villa_svg import *

VP = (540, 470)  # vanishing point of the overviews (view coordinates)


# ---------------------------------------------------------------- sky and sea
def cloud(cx, cy, s=1.0, op=0.9):
    parts = [ellipse(cx, cy, 70 * s, 22 * s, fill=FAB_L),
             circle(cx - 28 * s, cy - 14 * s, 26 * s, fill=FAB_L),
             circle(cx + 10 * s, cy - 24 * s, 32 * s, fill=FAB_L),
             circle(cx + 44 * s, cy - 8 * s, 20 * s, fill=FAB_L)]
    return group(parts, op=op)


def sky_sea(pid, evening=False, clouds=True):
    """1080 x 540, horizon at y = 300. Returns (defs, items)."""
    H = 300.0
    b1, b2 = 0.30 * H, 0.68 * H
    top, mid, low = (SKY_D, SKY, SKY_L) if not evening else ("#8A7FB8", EVENING, "#FCE3B8")
    g = (f'<linearGradient id="{pid}sky" x1="0" y1="0" x2="0" y2="{f(H)}" gradientUnits="userSpaceOnUse">'
         f'<stop offset="0" stop-color="{top}"/><stop offset="{f((b1 - 6) / H)}" stop-color="{top}"/>'
         f'<stop offset="{f((b1 + 6) / H)}" stop-color="{mid}"/><stop offset="{f((b2 - 6) / H)}" stop-color="{mid}"/>'
         f'<stop offset="{f((b2 + 6) / H)}" stop-color="{low}"/><stop offset="1" stop-color="{low}"/></linearGradient>')
    items = [rect(0, 0, 1080, H, fill=f"url(#{pid}sky)")]
    if clouds:
        items += [cloud(170, 120, 1.0), cloud(640, 70, 0.7), cloud(900, 170, 0.85, 0.8), cloud(420, 215, 0.5, 0.7)]
    if evening:
        items.append(circle(760, 262, 46, fill="#FCE3B8", op=0.9))
    # a far headland on the horizon
    items.append(path("M0,300 L0,272 Q40,262 80,268 Q130,252 170,262 Q220,270 250,286 Q270,296 300,300 Z", fill=LEAF_D, op=0.45))
    # the sea: light at the horizon, main, main, dark
    items += [rect(0, 300, 1080, 42, fill=SEA_L), rect(0, 342, 1080, 86, fill=SEA), rect(0, 428, 1080, 56, fill=SEA),
              rect(0, 484, 1080, 56, fill=SEA_D)]
    items.append(rect(0, 426, 1080, 3, fill=SEA_L, op=0.6))
    dashes = [(60, 322, 40), (330, 318, 26), (520, 326, 54), (800, 320, 34), (980, 330, 30),
              (140, 366, 60), (420, 380, 44), (700, 362, 70), (930, 392, 50),
              (240, 450, 80), (610, 462, 56), (860, 446, 90), (60, 500, 70), (430, 512, 96), (760, 520, 60)]
    for x, y, w in dashes:
        items.append(line(x, y, x + w, y, stroke=FOAM, sw=4 if y < 400 else 6, op=0.85))
    # sun glitter toward the viewer
    for i, (x, y, w) in enumerate([(560, 312, 30), (540, 336, 60), (575, 356, 44), (530, 384, 84), (580, 410, 50)]):
        items.append(line(x, y, x + w, y, stroke=HILITE, sw=4, op=0.7))
    return [g], items


def sky_sea_in(pid, x, y, s, clip_w, clip_h, evening=False):
    """The sky-sea picture scaled by s, moved to (x, y) and clipped to a box 0..clip_w x 0..clip_h."""
    d, items = sky_sea(pid, evening)
    return [defs(d + [clip_def(pid + "clip", rect(0, 0, clip_w, clip_h))]),
            group([place(items, x, y, s)], clip=pid + "clip")]


# ---------------------------------------------------------------- walls
def trowel_lines(w, h, seed=0):
    marks = [(120, 180, 90), (380, 90, 70), (760, 240, 110), (930, 120, 60), (250, 460, 80), (620, 520, 100),
             (880, 620, 70), (140, 760, 90), (470, 820, 60), (760, 900, 90), (330, 640, 50), (980, 420, 60)]
    items = []
    for x, y, r in marks:
        x = (x + seed * 137) % w
        items.append(path(f"M{f(x - r)},{f(y)} Q{f(x)},{f(y - r * 0.35)} {f(x + r)},{f(y + 6)}", stroke=WALL_D, sw=3, op=0.8))
    return items


def wall_plaster_items():
    return [rect(0, 0, 1080, 1080, fill=WALL)] + trowel_lines(1080, 1000) + [
        rect(0, 1020, 1080, 60, fill=WOOD), rect(0, 1020, 1080, 8, fill=HILITE, op=0.35),
        line(0, 1020, 1080, 1020, stroke=OUT, sw=4), line(0, 1034, 1080, 1034, stroke=OUT, sw=2.5, op=0.5)]


def tiles_wall_items():
    items = [rect(0, 0, 1080, 1080, fill=TILE)]
    for r in range(12):
        for c in range(12):
            x, y = c * 90, r * 90
            if (r * 7 + c * 3) % 11 == 0:
                items.append(rect(x + 2, y + 2, 86, 86, fill=TILE_D, op=0.5))
            items.append(path(f"M{x + 12},{y + 30} L{x + 12},{y + 12} L{x + 30},{y + 12}", stroke=TILE_L, sw=4, op=0.9))
    for i in range(13):
        items.append(line(i * 90, 0, i * 90, 1080, stroke=GROUT, sw=4))
        items.append(line(0, i * 90, 1080, i * 90, stroke=GROUT, sw=4))
    return items


def tiles_floor_items():
    """Small mosaic tiles seen from above, with a teal border pattern."""
    items = [rect(0, 0, 1080, 1080, fill=GROUT)]
    s = 45
    for r in range(24):
        for c in range(24):
            x, y = c * s, r * s
            ring = min(r, c, 23 - r, 23 - c)
            col = TILE
            if ring in (2,):
                col = TEAL_L
            elif ring == 3 and (r + c) % 2 == 0:
                col = TEAL
            elif (r * 5 + c * 7) % 13 == 0:
                col = TILE_D
            items.append(rect(x + 3, y + 3, s - 6, s - 6, fill=col, rx=4))
    return items


# ---------------------------------------------------------------- ceiling and floor
def ceiling_beams_items():
    """1080 x 200; the ceiling meets the wall at y = 100, below that the band is open (the wall shows)."""
    yw = 100.0
    items = [rect(0, 0, 1080, yw, fill=WALL_L)]
    k = (VP[1] - 0) / (VP[1] - yw)  # how much wider things are at the top edge than at the wall line
    for c in (250, 540, 830):
        hw = 22
        xl_w, xr_w = c - hw, c + hw
        xl_t, xr_t = VP[0] + (xl_w - VP[0]) * k, VP[0] + (xr_w - VP[0]) * k
        depth_w, depth_t = 16, 16 * k
        # underside
        under = [(xl_t, 0), (xr_t, 0), (xr_w, yw), (xl_w, yw)]
        items.append(poly(under, fill=WOOD, stroke=OUT, sw=4))
        # the side turned to the middle of the room
        if c < VP[0]:
            side = [(xr_t, 0), (xr_t + depth_t, 0), (xr_w + depth_w, yw - 6), (xr_w, yw)]
        elif c > VP[0]:
            side = [(xl_t - depth_t, 0), (xl_t, 0), (xl_w, yw), (xl_w - depth_w, yw - 6)]
        else:
            side = None
        if side:
            items.append(poly(side, fill=WOOD_D, stroke=OUT, sw=4))
        items.append(line(lerp(xl_t, xr_t, 0.3), 0, lerp(xl_w, xr_w, 0.3), yw, stroke=HILITE, sw=4, op=0.4))
    # the wall plate along the top of the wall
    items += [rect(0, yw - 14, 1080, 24, fill=WOOD), rect(0, yw + 6, 1080, 4, fill=WOOD_D),
              line(0, yw - 14, 1080, yw - 14, stroke=OUT, sw=4), line(0, yw + 10, 1080, yw + 10, stroke=OUT, sw=4),
              rect(0, yw - 12, 1080, 4, fill=HILITE, op=0.4)]
    # the band's lower part: a soft shadow under the plate, the wall shows below
    items.append(rect(0, yw + 12, 1080, 10, fill=SHADOW, op=0.12))
    return items


FLOOR_TOP = 22  # the skirting board along the top of floor-wood


def floor_wood_items():
    """1080 x 360 placed at y = 720: a skirting board, then planks running toward the vanishing point."""
    vp = (VP[0], VP[1] - 720)
    top = FLOOR_TOP
    items = [rect(0, 0, 1080, 360, fill=FLOOR)]
    xs = list(range(-540, 1621, 54))
    k = (360 - vp[1]) / (top - vp[1])
    rows = [top, 40, 66, 100, 146, 208, 290, 360]
    for i, x in enumerate(xs):
        xb = vp[0] + (x - vp[0]) * k
        x2 = xs[i + 1] if i + 1 < len(xs) else x + 54
        x2b = vp[0] + (x2 - vp[0]) * k
        if i % 5 == 2:
            items.append(poly([(x, top), (x2, top), (x2b, 360), (xb, 360)], fill=FLOOR_L, op=0.6))
        if i % 7 == 4:
            items.append(poly([(x, top), (x2, top), (x2b, 360), (xb, 360)], fill=FLOOR_D, op=0.35))
        items.append(line(x, top, xb, 360, stroke=OUT, sw=2.5, op=0.45))
        # plank ends, staggered
        for j in range(len(rows) - 1):
            if (i + j) % 3 == 0:
                y = (rows[j] + rows[j + 1]) / 2
                t = (y - vp[1]) / (top - vp[1])
                xa, xc = vp[0] + (x - vp[0]) * t, vp[0] + (x2 - vp[0]) * t
                items.append(line(xa, y, xc, y, stroke=OUT, sw=2.5, op=0.4))
    items += [rect(0, 0, 1080, top, fill=WOOD), rect(0, 0, 1080, 5, fill=HILITE, op=0.35),
              line(0, 0, 1080, 0, stroke=OUT, sw=4), line(0, top, 1080, top, stroke=OUT, sw=4),
              rect(0, top + 2, 1080, 6, fill=SHADOW, op=0.15)]
    return items


def floor_wood_top_items():
    """Planks seen from above, 1080 x 1080."""
    items = [rect(0, 0, 1080, 1080, fill=FLOOR)]
    w = 120
    for i in range(10):
        x = i * w - 30
        if i % 3 == 1:
            items.append(rect(x, 0, w, 1080, fill=FLOOR_L, op=0.55))
        if i % 4 == 3:
            items.append(rect(x, 0, w, 1080, fill=FLOOR_D, op=0.3))
        items.append(line(x, 0, x, 1080, stroke=OUT, sw=2.5, op=0.5))
        off = (i * 370) % 900
        for y in (off - 900, off, off + 900):
            if 0 < y < 1080:
                items.append(line(x, y, x + w, y, stroke=OUT, sw=2.5, op=0.45))
        # a few grain strokes
        gy = (i * 211) % 1000 + 40
        items.append(path(f"M{x + 30},{gy} q30,-10 60,0", stroke=FLOOR_D, sw=3, op=0.8))
        items.append(path(f"M{x + 40},{(gy + 430) % 1040} q25,8 50,0", stroke=FLOOR_D, sw=3, op=0.8))
    return items


# ---------------------------------------------------------------- windows and doors
def window_sea_items(pid="ws", w=620, h=420):
    """A white-framed four-pane window with sky and sea behind."""
    fr = 22 * w / 620
    s = h / 540 * 1.0
    view_w = 1080 * s
    items = sky_sea_in(pid, (w - view_w) / 2, 0, s, w, h)
    m = fr
    items += [
        # frame
        path(rrect_path(0, 0, w, h, 10 * w / 620) + f" M{f(m)},{f(m)} V{f(h - m)} H{f(w - m)} V{f(m)} Z",
             fill=FAB_L, extra='fill-rule="evenodd"'),
        rect(w / 2 - m * 0.45, m, m * 0.9, h - 2 * m, fill=FAB_L),
        rect(m, h * 0.5 - m * 0.4, w - 2 * m, m * 0.8, fill=FAB_L),
        # inner frame shade and glints
        rect(m, m, w - 2 * m, m * 0.35, fill=FAB_D),
        rect(m, m, m * 0.3, h - 2 * m, fill=FAB_D),
        line(m + w * 0.06, h * 0.45, m + w * 0.16, m + h * 0.05, stroke=HILITE, sw=6 * w / 620, op=0.55),
        line(m + w * 0.1, h * 0.45, m + w * 0.2, m + h * 0.05, stroke=HILITE, sw=3 * w / 620, op=0.55),
        line(w / 2 + w * 0.08, h - m - h * 0.04, w / 2 + w * 0.18, h * 0.55, stroke=HILITE, sw=6 * w / 620, op=0.55),
        line(w / 2 + w * 0.12, h - m - h * 0.04, w / 2 + w * 0.22, h * 0.55, stroke=HILITE, sw=3 * w / 620, op=0.55),
        rect(m, m, w - 2 * m, h - 2 * m, stroke=OUT, sw=2.5, op=0.7),
        line(w / 2 - m * 0.45, m, w / 2 - m * 0.45, h - m, stroke=OUT, sw=2.5, op=0.7),
        line(w / 2 + m * 0.45, m, w / 2 + m * 0.45, h - m, stroke=OUT, sw=2.5, op=0.7),
        line(m, h * 0.5 - m * 0.4, w - m, h * 0.5 - m * 0.4, stroke=OUT, sw=2.5, op=0.7),
        line(m, h * 0.5 + m * 0.4, w - m, h * 0.5 + m * 0.4, stroke=OUT, sw=2.5, op=0.7),
        path(rrect_path(2, 2, w - 4, h - 4, 10 * w / 620), stroke=OUT, sw=4),
    ]
    return items


def terrace_view(pid):
    """What the terrace door shows: sky, sea, the rail and the deck, in the door's 300 x 720 box."""
    d, sky = sky_sea(pid)
    items = [defs(d), place(sky, -390, -67, 1.0)]
    # rail beyond the glass
    items += [rect(0, 470, 300, 10, fill=FAB_L, stroke=OUT, sw=2.5)]
    for x in range(-10, 300, 34):
        items.append(rect(x, 480, 9, 60, fill=FAB_L, stroke=OUT, sw=2))
    items += [rect(0, 536, 300, 8, fill=FAB_L, stroke=OUT, sw=2)]
    # deck
    items += [rect(0, 544, 300, 180, fill=FLOOR_L)]
    for i in range(-6, 14):
        x0 = 150 + i * 22
        items.append(line(x0, 544, 150 + (x0 - 150) * 2.6, 724, stroke=OUT, sw=2, op=0.35))
    items.append(rect(0, 544, 300, 14, fill=SHADOW, op=0.2))
    # a potted palm outside
    items += [path("M236,544 L246,500 L282,500 L292,544 Z", fill=CORAL, stroke=OUT, sw=2.5),
              path("M264,500 C250,450 220,430 196,428 C226,446 244,470 258,500 Z", fill=LEAF, stroke=OUT, sw=2),
              path("M264,500 C272,446 300,424 320,420 L320,440 C300,452 282,474 270,500 Z", fill=LEAF_D, stroke=OUT, sw=2),
              path("M262,500 C262,456 250,420 236,400 C260,420 272,456 270,500 Z", fill=LEAF_L, stroke=OUT, sw=2)]
    return items


def door_frame_items(glass_op=1.0):
    return []


def terrace_door_items(open_=False):
    """300 x 720: the glass sliding door in its white frame (0..640) and a wooden step in front (640..720)."""
    w, h, fh = 300, 720, 640
    items = []
    clipbox = rect(18, 18, w - 36, fh - 18)
    if not open_:
        items += [defs([clip_def("tdglass", clipbox)]), group(terrace_view("td"), clip="tdglass")]
    else:
        # the moving panel has slid behind the fixed one: the right half is glass over what lies beyond
        items += [defs([clip_def("tdglass", rect(150, 18, w - 168, fh - 18))]),
                  group(terrace_view("td"), clip="tdglass")]
    # frame
    fr = [path(rrect_path(0, 0, w, fh + 6, 10) + " M18,18 V640 H282 V18 Z", fill=FAB_L, extra='fill-rule="evenodd"')]
    items += fr
    if not open_:
        # left panel fixed, right panel slides; their meeting stile in the middle
        items += [rect(140, 18, 22, fh - 18, fill=FAB_L, stroke=OUT, sw=2.5),
                  rect(18, 18, 264, 10, fill=FAB_D),
                  # glass glints
                  line(40, 300, 110, 120, stroke=HILITE, sw=7, op=0.55), line(62, 300, 126, 136, stroke=HILITE, sw=3, op=0.55),
                  line(180, 560, 250, 380, stroke=HILITE, sw=7, op=0.55), line(202, 560, 262, 404, stroke=HILITE, sw=3, op=0.55),
                  # handle on the right edge
                  rect(262, 280, 12, 110, fill=BRASS, stroke=OUT, sw=3, rx=6), rect(264, 288, 4, 90, fill=BRASS_L)]
    else:
        items += [rect(140, 18, 22, fh - 18, fill=FAB_L, stroke=OUT, sw=2.5),
                  rect(150, 18, 132, 10, fill=FAB_D),
                  line(180, 560, 250, 380, stroke=HILITE, sw=7, op=0.55), line(202, 560, 262, 404, stroke=HILITE, sw=3, op=0.55),
                  rect(262, 280, 12, 110, fill=BRASS, stroke=OUT, sw=3, rx=6),
                  # the open half: only the frame's edge and a track in the floor
                  rect(18, 630, 132, 10, fill=FAB_D, stroke=OUT, sw=2)]
    items += [rect(18, 18, 264, fh - 18, stroke=OUT, sw=2.5, op=0.7),
              path(rrect_path(2, 2, w - 4, fh + 2, 10), stroke=OUT, sw=4)]
    # the step in front of the door
    items += [poly([(0, 646), (300, 646), (300, 690), (0, 690)], fill=WOOD_L, stroke=OUT, sw=4),
              poly([(0, 690), (300, 690), (300, 716), (0, 716)], fill=WOOD, stroke=OUT, sw=4),
              rect(2, 648, 296, 6, fill=HILITE, op=0.5),
              line(100, 648, 100, 690, stroke=OUT, sw=2.5, op=0.6), line(210, 648, 210, 690, stroke=OUT, sw=2.5, op=0.6)]
    return items


def terrace_door_opening_items():
    """300 x 720: what the open half of the terrace door shows, for a view with no picture of its own behind it."""
    return [defs([clip_def("tdopen", rect(18, 18, 132, 622))]), group(terrace_view("to"), clip="tdopen")]


# ---------------------------------------------------------------- outdoors
def deck_items():
    """1080 x 500: terrace deck boards running toward the sea."""
    vp = (540, -260)
    items = [rect(0, 0, 1080, 500, fill=FLOOR)]
    xs = list(range(-600, 1700, 44))
    k = (500 - vp[1]) / (0 - vp[1])
    for i, x in enumerate(xs):
        x2 = x + 44
        xb, x2b = vp[0] + (x - vp[0]) * k, vp[0] + (x2 - vp[0]) * k
        if i % 4 == 1:
            items.append(poly([(x, 0), (x2, 0), (x2b, 500), (xb, 500)], fill=FLOOR_L, op=0.8))
        elif i % 6 == 4:
            items.append(poly([(x, 0), (x2, 0), (x2b, 500), (xb, 500)], fill=FLOOR_D, op=0.35))
        items.append(line(x, 0, xb, 500, stroke=FLOOR_D, sw=5))
        items.append(line(x, 0, xb, 500, stroke=OUT, sw=2, op=0.45))
    # board ends and the nails of the cross joists
    for y in (60, 150, 270, 430):
        t = (y - vp[1]) / (0 - vp[1])
        for i, x in enumerate(xs[::2]):
            xa = vp[0] + (x - vp[0]) * t
            if -20 < xa < 1100:
                items.append(circle(xa + 25 * t, y, 1.2 + 0.8 * t, fill=WOOD_D, op=0.5))
    items.append(rect(0, 0, 1080, 8, fill=WOOD_D, op=0.5))
    # sun warmth on the boards
    items.append(poly([(0, 40), (1080, 40), (1080, 70), (0, 110)], fill=HILITE, op=0.18))
    return items


def terrace_rail_items():
    """1080 x 220: the white rail, transparent between the balusters."""
    items = []
    # shadows of the balusters fall toward the viewer onto the deck edge
    for x in range(14, 1080, 44):
        items.append(rect(x, 36, 14, 170, fill=FAB_L, stroke=OUT, sw=3, rx=4))
        items.append(rect(x + 9, 38, 5, 166, fill=FAB_D))
    for x in (0, 266, 534, 802, 1060):
        items += [rect(x, 14, 26, 196, fill=FAB_L, stroke=OUT, sw=4, rx=4), rect(x + 17, 18, 7, 190, fill=FAB_D),
                  rect(x - 3, 4, 32, 14, fill=FAB_L, stroke=OUT, sw=3, rx=5)]
    items += [rect(-4, 14, 1088, 26, fill=FAB_L, stroke=OUT, sw=4, rx=6), rect(0, 30, 1080, 8, fill=FAB_D),
              rect(0, 16, 1080, 6, fill=HILITE, op=0.6),
              rect(-4, 190, 1088, 20, fill=FAB_L, stroke=OUT, sw=4, rx=5), rect(0, 202, 1080, 6, fill=FAB_D)]
    return items


def thatch_roof_items():
    """1080 x 200: the palm-thatch edge of the bar roof with its beam: three layers of straw, ragged at the ends."""
    items = [rect(0, 0, 1080, 30, fill=WOOD_D)]
    layers = [(10, 70, WOOD_L, 0), (46, 64, SAND_D, 1), (86, 84, SAND, 2)]
    for y0, depth, col, li in reversed(layers):
        d = f"M0,{y0} H1080 V{y0 + depth * 0.6} "
        x = 1080.0
        i = 0
        while x > 0:
            w = 14 + (i * 7 + li * 5) % 12
            ln = depth * (0.75 + 0.45 * (((i * 37 + li * 11) % 17) / 17))
            d += f"L{f(x - w * 0.3)},{f(y0 + ln)} L{f(x - w * 0.6)},{f(y0 + depth * 0.62)} "
            x -= w
            i += 1
        d += f"L0,{f(y0 + depth * 0.6)} Z"
        items.append(path(d, fill=col, stroke=OUT, sw=2.5))
        for j in range(0, 1080, 22):
            jx = j + (li * 9) % 22
            items.append(line(jx, y0 + 6, jx - 3, y0 + depth * 0.6, stroke=WOOD_D, sw=2, op=0.45))
    items += [rect(0, 0, 1080, 24, fill=WOOD_D), line(0, 24, 1080, 24, stroke=OUT, sw=3),
              rect(0, 4, 1080, 5, fill=HILITE, op=0.25)]
    return items


def sand_beach_items(foam=True):
    """1080 x 420: wet sand at the waterline, then dry sand toward the viewer."""
    items = [rect(0, 0, 1080, 420, fill=SAND)]
    items.append(path("M0,0 H1080 V70 Q900,92 720,78 Q540,64 360,86 Q180,104 0,84 Z", fill=SAND_D))
    if foam:
        items.append(path("M0,0 H1080 V22 Q960,40 840,26 Q700,12 580,32 Q440,50 300,30 Q160,14 0,34 Z", fill=SEA_L, op=0.7))
        items.append(path("M0,34 Q160,14 300,30 Q440,50 580,32 Q700,12 840,26 Q960,40 1080,22", stroke=FOAM, sw=9))
        items.append(path("M40,56 Q140,44 240,58 M620,52 Q720,40 820,50", stroke=FOAM, sw=4, op=0.8))
    # dry sand light patches and ripples
    items += [path("M0,170 Q260,130 540,160 Q800,190 1080,150 V420 H0 Z", fill=SAND_L, op=0.55)]
    for x, y, w in [(90, 140, 120), (420, 200, 160), (760, 150, 110), (220, 290, 150), (640, 320, 180), (930, 260, 100),
                    (60, 380, 120), (420, 395, 90)]:
        items.append(path(f"M{x},{y} q{w / 2},-12 {w},0", stroke=SAND_D, sw=4))
    for x, y, r in [(160, 230, 6), (520, 260, 5), (870, 350, 7), (330, 360, 4), (700, 220, 4), (990, 210, 5)]:
        items.append(ellipse(x, y, r * 1.4, r, fill=WALL_D, stroke=OUT, sw=2, op=0.8))
    # a starfish and a shell bit for the eye
    items.append(poly(star_points(960, 330, 16, 7), fill=CORAL, stroke=OUT, sw=2.5))
    items.append(path("M250,320 q10,-18 20,0 z", fill=FAB, stroke=OUT, sw=2))
    return items


def pier_planks_items():
    """1080 x 700 (placed from y = 380): the pier deck toward its end, sea on both sides below y = 100."""
    vp = (620, -40)
    items = [rect(0, 100, 1080, 600, fill=SEA_D), rect(0, 100, 1080, 4, fill=SEA, op=0.6)]
    for x, y, w in [(60, 150, 60), (900, 170, 80), (30, 300, 90), (960, 330, 70), (80, 520, 120), (940, 560, 100)]:
        items.append(line(x, y, x + w, y, stroke=FOAM, sw=6, op=0.8))
    xl0, xr0 = 90, 990
    xl1, xr1 = 566, 674
    def edge(t, l=True):
        return (lerp(xl1 if l else xr1, xl0 if l else xr0, t), lerp(0, 700, t))
    # posts into the water and their reflections
    for t in (0.15, 0.3, 0.55, 0.95):
        for l in (True, False):
            x, y = edge(t, l)
            pw = 10 + 34 * t
            items.append(rect(x - pw / 2, y, pw, 40 + 80 * t, fill=WOOD_D, stroke=OUT, sw=3))
    items.append(poly([(xl1, 0), (xr1, 0), (xr0, 700), (xl0, 700)], fill=WOOD_L, stroke=OUT, sw=4))
    # planks across
    y = 700.0
    i = 0
    while y > 6:
        t = y / 700
        a, b = edge(t, True), edge(t, False)
        items.append(line(a[0], y, b[0], y, stroke=OUT, sw=2.5, op=0.6))
        if i % 3 == 1:
            t2 = max(0, (y - 34 * t - 1) / 700)
            items.append(poly([a, b, edge(t2, False), edge(t2, True)], fill=WOOD, op=0.4))
        y -= 8 + 34 * t
        i += 1
    items.append(poly([(xl1, 0), (xl1 + 8, 0), (xl0 + 40, 700), (xl0, 700)], fill=HILITE, op=0.3))
    # rope rails on short posts along both edges
    for l in (True, False):
        posts = []
        for t in (0.06, 0.18, 0.34, 0.56, 0.86):
            x, y = edge(t, l)
            hgt = 20 + 120 * t
            pw = 4 + 14 * t
            items.append(rect(x - pw / 2, y - hgt, pw, hgt, fill=WOOD, stroke=OUT, sw=3))
            posts.append((x, y - hgt + 6 * t))
        d = f"M{f(posts[0][0])},{f(posts[0][1])}"
        for (x1, y1), (x2, y2) in zip(posts, posts[1:]):
            d += f" Q{f((x1 + x2) / 2)},{f((y1 + y2) / 2 + 10 + 20 * (y2 / 700))} {f(x2)},{f(y2)}"
        items.append(path(d, stroke=SAND_D, sw=5))
    return items


def palm_foliage_items():
    """400 x 500: palm fronds and a monstera leaf hanging in from the top-right corner."""
    items = []

    def frond(x0, y0, x1, y1, bend, col, n=8, size=80):
        out = []
        pts_ = []
        for i in range(n + 2):
            t = i / (n + 1)
            # a quadratic rib from (x0, y0) to (x1, y1), pushed sideways by bend
            cx = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * ((x0 + x1) / 2 + bend) + t * t * x1
            cy = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 - abs(bend) * 0.6) + t * t * y1
            pts_.append((cx, cy))
        for i in range(1, n + 1):
            (ax, ay), (bx, by) = pts_[i], pts_[i + 1]
            dx, dy = bx - ax, by - ay
            ln = math.hypot(dx, dy) or 1
            ux, uy = dx / ln, dy / ln
            nx, ny = -uy, ux
            L = size * (1 - 0.55 * i / n)
            for sgn in (1, -1):
                tipx = ax + ux * L * 0.7 + sgn * nx * L
                tipy = ay + uy * L * 0.7 + sgn * ny * L + L * 0.35
                out.append(path(f"M{f(ax)},{f(ay)} Q{f(ax + sgn * nx * L * 0.5 + ux * 10)},{f(ay + sgn * ny * L * 0.5 + uy * 10 - 8)} "
                                f"{f(tipx)},{f(tipy)} Q{f(ax + sgn * nx * L * 0.35 + ux * L * 0.6)},{f(ay + sgn * ny * L * 0.35 + uy * L * 0.6 + 6)} "
                                f"{f(bx)},{f(by)} Z", fill=col, stroke=OUT, sw=2.5))
        d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts_)
        out.append(path(d, stroke=OUT, sw=4))
        return out

    items += frond(420, -20, 40, 120, 0, LEAF_D, 8, 70)
    items += frond(420, 0, 130, 330, -30, LEAF, 8, 78)
    items += frond(420, 20, 320, 470, -10, LEAF_L, 7, 60)
    # a monstera leaf in front, its lobes split by the slits between them
    cx, cy = 400, 280
    lobes = []
    angs = [(-150, -128), (-124, -104), (-100, -80), (-76, -56), (-52, -30), (-26, -8)]
    for i, (a0, a1) in enumerate(angs):
        r = 150
        a0r, a1r = math.radians(a0 - 90 + 0), math.radians(a1 - 90)
        p0 = (cx + 20 * math.cos(a0r), cy + 20 * math.sin(a0r))
        p1 = (cx + r * math.cos(a0r), cy + r * math.sin(a0r))
        p2 = (cx + r * math.cos(a1r), cy + r * math.sin(a1r))
        p3 = (cx + 20 * math.cos(a1r), cy + 20 * math.sin(a1r))
        mid = math.radians((a0 + a1) / 2 - 90)
        pc = (cx + r * 1.12 * math.cos(mid), cy + r * 1.12 * math.sin(mid))
        lobes.append(path(f"M{f(p0[0])},{f(p0[1])} L{f(p1[0])},{f(p1[1])} Q{f(pc[0])},{f(pc[1])} {f(p2[0])},{f(p2[1])} L{f(p3[0])},{f(p3[1])} Z",
                          fill=LEAF if i % 2 else LEAF_D, stroke=OUT, sw=3))
    items += [group(lobes, f"rotate(-55 {cx} {cy})")]
    items += [path(f"M{cx},{cy} L{cx - 150},{cy + 80}", stroke=OUT, sw=3, op=0.7),
              path(f"M{cx - 40},{cy - 80} Q{cx - 90},{cy - 70} {cx - 120},{cy - 30}", stroke=HILITE, sw=5, op=0.5)]
    return items


def write_all():
    write("parts/wall-plaster", 1080, 1080, wall_plaster_items())
    write("parts/ceiling-beams", 1080, 200, ceiling_beams_items())
    write("parts/floor-wood", 1080, 360, floor_wood_items())
    write("parts/floor-wood-top", 1080, 1080, floor_wood_top_items())
    write("parts/tiles-wall", 1080, 1080, tiles_wall_items())
    write("parts/tiles-floor", 1080, 1080, tiles_floor_items())
    d, items = sky_sea("ss")
    write("parts/sky-sea", 1080, 540, [defs(d)] + items)
    write("parts/window-sea", 620, 420, window_sea_items("ws", 620, 420))
    write("parts/window-sea-small", 240, 180, window_sea_items("wss", 240, 180))
    write("parts/terrace-door", 300, 720, terrace_door_items(False))
    write("parts/terrace-door-open", 300, 720, terrace_door_items(True))
    write("parts/terrace-door-opening", 300, 720, terrace_door_opening_items())
    write("parts/deck", 1080, 500, deck_items())
    write("parts/terrace-rail", 1080, 220, terrace_rail_items())
    write("parts/thatch-roof", 1080, 200, thatch_roof_items())
    write("parts/sand-beach", 1080, 420, sand_beach_items())
    write("parts/pier-planks", 1080, 700, pier_planks_items())
    write("parts/palm-foliage", 400, 500, palm_foliage_items())


if __name__ == "__main__":
    write_all()
