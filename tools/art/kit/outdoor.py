"""Terrace, bar, bathroom and beach fixtures: lounger, table, counter, fridge, gate, basin, mirror, cabinet,
tub, lattice, shower, hatch, boathouse, ship, lamp post."""
from villa_svg import *
from furniture import hibiscus

from palette import RED as _RED, STEEL as _STEEL, MIRROR as _MIRROR
RED = _RED[0]          # the ship's stripe and the float red
FUNNEL = "#F2C230"     # the ship's yellow funnel
HUT, HUT_L, HUT_D = "#7D98A8", "#A9BFCB", "#5A7584"   # the blue-grey boathouse
TIN, TIN_D = _STEEL
MIRROR = _MIRROR[0]
BLACK = "#1E1B22"
LAMP_GLOW = "#FFE27A"


# ---------------------------------------------------------------- terrace
def lounger_items():
    """420 x 260: a wooden beach lounger, backrest up at the left, a folded towel at the foot."""
    items = [ellipse(230, 246, 190, 12, fill=SHADOW, op=0.22),
             # frame and legs
             rect(40, 180, 370, 20, fill=WOOD, stroke=OUT, sw=4, rx=6),
             rect(60, 196, 16, 52, fill=WOOD_D, stroke=OUT, sw=3, rx=3), rect(370, 196, 16, 52, fill=WOOD_D, stroke=OUT, sw=3, rx=3),
             circle(68, 240, 12, fill=WOOD_D, stroke=OUT, sw=3),
             # backrest
             poly([(30, 40), (72, 24), (160, 168), (118, 182)], fill=WOOD_L, stroke=OUT, sw=4),
             line(56, 56, 130, 172, stroke=OUT, sw=2.5, op=0.5),
             # cushion over back and seat
             path("M40,50 Q60,30 84,38 L168,150 Q176,160 188,158 H396 Q414,158 414,172 Q414,186 396,186 H150 Q130,186 118,170 L30,66 Q26,58 40,50 Z",
                  fill=FAB, stroke=OUT, sw=4),
             path("M60,54 L150,160", stroke=FAB_D, sw=4), path("M190,166 H400", stroke=HILITE, sw=5, op=0.7),
             # folded towel, teal stripes
             rect(300, 136, 90, 30, fill=TEAL_L, stroke=OUT, sw=3, rx=6), rect(300, 146, 90, 6, fill=TEAL),
             rect(306, 124, 80, 16, fill=TEAL_L, stroke=OUT, sw=3, rx=6),
             # shade side toward the viewer
             rect(44, 192, 362, 6, fill=WOOD_D)]
    return items


def terrace_table_items():
    """260 x 200: a round mosaic-topped table on a single foot."""
    items = [ellipse(130, 190, 90, 9, fill=SHADOW, op=0.22),
             ellipse(130, 180, 60, 13, fill=WOOD_D, stroke=OUT, sw=4),
             rect(118, 58, 24, 122, fill=WOOD, stroke=OUT, sw=4), rect(134, 60, 8, 118, fill=WOOD_D),
             ellipse(130, 58, 126, 12, fill=SHADOW, op=0.3),
             ellipse(130, 52, 126, 44, fill=WOOD, stroke=OUT, sw=4),
             ellipse(130, 46, 120, 40, fill=FAB, stroke=OUT, sw=3)]
    # mosaic ring and a compass rose in the middle (too small from here to read its marks)
    for k in range(24):
        a = math.radians(k * 15)
        x, y = 130 + 100 * math.cos(a), 46 + 32 * math.sin(a)
        items.append(rect(x - 6, y - 4, 12, 8, fill=[TEAL, CORAL, SAND_D, TEAL_L][k % 4], rx=2))
    rose = [(130, 18), (140, 40), (176, 46), (140, 52), (130, 74), (120, 52), (84, 46), (120, 40)]
    items += [poly(rose, fill=SEA_D, stroke=OUT, sw=2), circle(130, 46, 6, fill=BRASS, stroke=OUT, sw=1.5),
              path("M40,36 Q90,14 160,14", stroke=HILITE, sw=5, op=0.55)]
    return items


def bar_counter_items():
    """520 x 300: an outdoor bar counter in wood with a tiled top."""
    items = [ellipse(260, 292, 258, 8, fill=SHADOW, op=0.22),
             rect(10, 44, 500, 244, fill=WOOD, stroke=OUT, sw=4, rx=6)]
    for x in range(40, 510, 40):
        items.append(line(x, 50, x, 280, stroke=OUT, sw=2.5, op=0.55))
    for x in range(20, 500, 80):
        items.append(path(f"M{x + 10},{120} q8,-10 16,0", stroke=WOOD_D, sw=3))
    items += [rect(10, 270, 500, 18, fill=WOOD_D, stroke=OUT, sw=3),
              # bamboo trims
              rect(10, 70, 500, 12, fill=SAND_D, stroke=OUT, sw=3, rx=6), rect(10, 240, 500, 12, fill=SAND_D, stroke=OUT, sw=3, rx=6)]
    for x in range(60, 500, 90):
        items += [line(x, 70, x, 82, stroke=OUT, sw=2.5), line(x + 30, 240, x + 30, 252, stroke=OUT, sw=2.5)]
    # tiled top, seen slightly from above
    items += [poly([(16, 4), (504, 4), (516, 36), (4, 36)], fill=TEAL, stroke=OUT, sw=4),
              rect(2, 34, 516, 14, fill=TEAL_D, stroke=OUT, sw=4, rx=3)]
    for i in range(1, 16):
        x0 = 16 + i * 30.5
        items.append(line(x0, 5, 4 + i * 32.25, 35, stroke=FAB_L, sw=2, op=0.8))
    items += [line(10, 20, 510, 20, stroke=FAB_L, sw=2, op=0.8), poly([(20, 6), (260, 6), (250, 18), (16, 18)], fill=HILITE, op=0.35)]
    return items


def gate_items():
    """680 x 640: the white wooden sliding gate with a brass lock box; open between the pickets."""
    items = [rect(40, 620, 600, 16, fill=SHADOW, op=0.22, rx=8)]
    # pickets with rounded tops, a gentle dip in the middle
    for i in range(13):
        x = 78 + i * 42
        top = 96 + 50 * math.sin(math.pi * i / 12)
        items += [path(f"M{x},{f(top + 14)} Q{x + 13},{f(top - 8)} {x + 26},{f(top + 14)} V600 H{x} Z", fill=FAB_L, stroke=OUT, sw=4),
                  rect(x + 18, top + 14, 6, 580 - top, fill=FAB_D)]
    items += [rect(60, 200, 560, 30, fill=FAB_L, stroke=OUT, sw=4, rx=6), rect(60, 520, 560, 30, fill=FAB_L, stroke=OUT, sw=4, rx=6),
              rect(64, 222, 552, 6, fill=FAB_D), rect(64, 542, 552, 6, fill=FAB_D),
              line(80, 520, 600, 230, stroke=OUT, sw=2.5, op=0.0)]
    # diagonal brace
    items += [poly([(70, 520), (100, 520), (610, 230), (580, 230)], fill=FAB_L, stroke=OUT, sw=4)]
    # posts
    for x in (0, 620):
        items += [rect(x, 40, 60, 600, fill=FAB_L, stroke=OUT, sw=4, rx=6), rect(x + 44, 44, 12, 592, fill=FAB_D),
                  rect(x - 6, 22, 72, 26, fill=FAB_L, stroke=OUT, sw=4, rx=8), circle(x + 30, 14, 12, fill=FAB_L, stroke=OUT, sw=4)]
    # track and wheels at the foot
    items += [rect(40, 600, 600, 12, fill=TIN_D, stroke=OUT, sw=3, rx=4)]
    # the brass lock box with its fish-shaped keyhole plate
    items += [rect(496, 300, 110, 130, fill=BRASS, stroke=OUT, sw=4, rx=12), rect(500, 304, 102, 10, fill=BRASS_L, rx=5),
              path("M520,366 Q551,334 582,366 Q551,398 520,366 Z M520,366 L508,352 L508,380 Z", fill=BRASS_D, stroke=OUT, sw=3),
              circle(560, 360, 7, fill=INK), rect(557, 362, 6, 16, fill=INK),
              circle(508, 312, 4, fill=BRASS_D), circle(594, 312, 4, fill=BRASS_D), circle(508, 418, 4, fill=BRASS_D), circle(594, 418, 4, fill=BRASS_D)]
    return items


# ---------------------------------------------------------------- bathroom
def anchor_sil(cx, cy, s):
    return [circle(cx, cy - 30 * s, 8 * s, stroke=BLACK, sw=5 * s), rect(cx - 3.5 * s, cy - 22 * s, 7 * s, 52 * s, fill=BLACK),
            rect(cx - 16 * s, cy - 14 * s, 32 * s, 6 * s, fill=BLACK),
            path(f"M{f(cx - 28 * s)},{f(cy + 10 * s)} Q{f(cx - 24 * s)},{f(cy + 34 * s)} {f(cx)},{f(cy + 34 * s)} Q{f(cx + 24 * s)},{f(cy + 34 * s)} {f(cx + 28 * s)},{f(cy + 10 * s)}",
                 stroke=BLACK, sw=7 * s)]


def sailboat_sil(cx, cy, s):
    return [poly([(cx - 2 * s, cy - 36 * s), (cx - 2 * s, cy + 12 * s), (cx - 30 * s, cy + 12 * s)], fill=BLACK),
            poly([(cx + 4 * s, cy - 30 * s), (cx + 4 * s, cy + 12 * s), (cx + 28 * s, cy + 12 * s)], fill=BLACK),
            path(f"M{f(cx - 34 * s)},{f(cy + 18 * s)} H{f(cx + 34 * s)} L{f(cx + 22 * s)},{f(cy + 32 * s)} H{f(cx - 22 * s)} Z", fill=BLACK)]


def fish_sil(cx, cy, s):
    return [path(f"M{f(cx - 28 * s)},{f(cy)} Q{f(cx)},{f(cy - 24 * s)} {f(cx + 20 * s)},{f(cy)} Q{f(cx)},{f(cy + 24 * s)} {f(cx - 28 * s)},{f(cy)} Z", fill=BLACK),
            poly([(cx + 16 * s, cy), (cx + 34 * s, cy - 16 * s), (cx + 34 * s, cy + 16 * s)], fill=BLACK),
            circle(cx - 14 * s, cy - 3 * s, 3 * s, fill=MIRROR)]


def crab_sil(cx, cy, s):
    items = [ellipse(cx, cy + 4 * s, 22 * s, 14 * s, fill=BLACK)]
    for sg in (-1, 1):
        items += [path(f"M{f(cx + sg * 14 * s)},{f(cy - 4 * s)} Q{f(cx + sg * 24 * s)},{f(cy - 22 * s)} {f(cx + sg * 20 * s)},{f(cy - 30 * s)}", stroke=BLACK, sw=5 * s),
                  circle(cx + sg * 20 * s, cy - 32 * s, 7 * s, fill=BLACK)]
        for k in range(3):
            items.append(line(cx + sg * 18 * s, cy + (4 + k * 6) * s, cx + sg * 34 * s, cy + (10 + k * 8) * s, stroke=BLACK, sw=4 * s))
    return items


def porthole(cx, cy, r, sil=False, sw=4):
    """The round mirror in its brass ring: a black cross, a black boss in the middle."""
    g = r * 0.84
    items = [circle(cx, cy, r, fill=BRASS, stroke=OUT, sw=sw), circle(cx, cy, r * 0.93, fill=BRASS_L),
             circle(cx, cy, r * 0.9, fill=BRASS), circle(cx, cy, g, fill=MIRROR, stroke=OUT, sw=sw * 0.75)]
    for k in range(8):
        a = math.radians(22.5 + k * 45)
        items.append(circle(cx + r * 0.92 * math.cos(a), cy + r * 0.92 * math.sin(a), r * 0.028, fill=BRASS_D))
    items += [line(cx - g * 0.55, cy - g * 0.1, cx - g * 0.1, cy - g * 0.55, stroke=FAB_L, sw=r * 0.035, op=0.8),
              line(cx - g * 0.45, cy + g * 0.02, cx + g * 0.02, cy - g * 0.45, stroke=FAB_L, sw=r * 0.015, op=0.8)]
    if sil:
        s = r / 250 * 1.3
        q = g * 0.42
        items += anchor_sil(cx - q, cy - q, s) + sailboat_sil(cx + q, cy - q, s) + fish_sil(cx - q, cy + q, s) + crab_sil(cx + q, cy + q, s)
    arm = r * 0.048
    items += [rect(cx - arm, cy - g, arm * 2, g * 2, fill=BLACK), rect(cx - g, cy - arm, g * 2, arm * 2, fill=BLACK),
              circle(cx, cy, r * 0.16, fill=BLACK), circle(cx - r * 0.05, cy - r * 0.05, r * 0.04, fill=FAB_L, op=0.4)]
    return items


def porthole_mirror_items():
    return porthole(250, 250, 240, sil=False, sw=6)


def washbasin_items():
    """300 x 560: porthole mirror above a vessel basin on a wall-hung wooden counter; light from the right."""
    items = [circle(140, 136, 116, fill=SHADOW, op=0.22)]
    items += porthole(150, 130, 116, sil=True, sw=4)
    items += [
        # counter's shadow on the tiles, to the left
        rect(6, 384, 272, 96, fill=SHADOW, op=0.22, rx=6),
        # tap
        path("M142,330 V300 Q142,286 156,286 H176 Q186,286 186,296 V304 H174 V298 H158 V330 Z", fill=BRASS, stroke=OUT, sw=3),
        # counter and drawer
        rect(18, 372, 272, 30, fill=WOOD_L, stroke=OUT, sw=4, rx=6), rect(22, 374, 264, 5, fill=HILITE, op=0.5),
        rect(28, 400, 252, 72, fill=WOOD, stroke=OUT, sw=4, rx=6), rect(32, 402, 22, 68, fill=WOOD_D, rx=4),
        rect(130, 428, 50, 10, fill=BRASS, stroke=OUT, sw=2.5, rx=5),
        # vessel basin
        path("M70,336 Q70,376 150,376 Q230,376 230,336 Z", fill=FAB_L, stroke=OUT, sw=4),
        ellipse(150, 336, 80, 12, fill=TILE, stroke=OUT, sw=4), ellipse(150, 338, 62, 7, fill=TILE_D),
        path("M200,346 Q214,360 200,370", stroke=HILITE, sw=5, op=0.8),
        # towel bar under the counter with a teal hand towel
        rect(60, 480, 180, 8, fill=BRASS, stroke=OUT, sw=2.5, rx=4),
        path("M90,484 H210 V548 Q150,556 90,548 Z", fill=TEAL_L, stroke=OUT, sw=3), rect(90, 530, 120, 8, fill=TEAL),
        line(150, 490, 150, 548, stroke=OUT, sw=2, op=0.4)]
    return items


def towel_cabinet_items():
    """200 x 520: a narrow tall cabinet, a brass dial plate with three shell signs above its door."""
    items = [rect(-12, 14, 200, 500, fill=SHADOW, op=0.22, rx=8),
             rect(4, 10, 192, 500, fill=FAB, stroke=OUT, sw=4, rx=8), rect(172, 14, 20, 492, fill=HILITE, op=0.5),
             rect(4, 14, 18, 492, fill=FAB_D, rx=6),
             rect(0, 0, 200, 20, fill=WOOD_L, stroke=OUT, sw=4, rx=6),
             # upper panel with the dial plate
             rect(22, 34, 156, 136, fill=FAB_L, stroke=OUT, sw=3, rx=6),
             rect(32, 84, 136, 80, fill=BRASS, stroke=OUT, sw=3, rx=6), rect(36, 88, 128, 6, fill=BRASS_L)]
    for i, kind in enumerate(("scallop", "turban", "cowrie")):
        cx = 54 + i * 46
        if kind == "scallop":
            items.append(path(f"M{cx - 10},{108} Q{cx},{92} {cx + 10},{108} Z", fill=FAB, stroke=OUT, sw=1.5))
        elif kind == "turban":
            items.append(path(f"M{cx - 8},{110} Q{cx},{88} {cx + 8},{110} Z", fill=SAND, stroke=OUT, sw=1.5))
        else:
            items.append(ellipse(cx, 102, 9, 6, fill=CORAL_L, stroke=OUT, sw=1.5))
        items += [circle(cx, 136, 12, fill="#22335A", stroke=OUT, sw=2), circle(cx, 136, 3, fill=FAB_L)]
    items += [rect(22, 180, 156, 318, fill=FAB_L, stroke=OUT, sw=3, rx=6),
              rect(40, 200, 120, 278, stroke=OUT, sw=2.5, op=0.5, rx=4),
              circle(156, 340, 8, fill=BRASS, stroke=OUT, sw=2.5)]
    return items



def towel_cabinet_open_items():
    """200 x 520, laid over the towel cabinet: its lower door swung open to the left, towels on the shelves inside."""
    items = [rect(22, 180, 156, 318, fill="#5C4A44", stroke=OUT, sw=3, rx=6),
             rect(26, 184, 148, 24, fill="#46362F")]
    for y in (330, 470):
        items.append(rect(26, y, 148, 10, fill=WOOD_L, stroke=OUT, sw=2.5))
        items += [rect(40, y - 46, 56, 46, fill=TEAL_L, stroke=OUT, sw=2.5, rx=6),
                  rect(104, y - 38, 56, 38, fill=FAB_L, stroke=OUT, sw=2.5, rx=6)]
    items += [poly([(22, 180), (2, 168), (2, 510), (22, 498)], fill=FAB_L, stroke=OUT, sw=3),
              circle(10, 340, 5, fill=BRASS, stroke=OUT, sw=2)]
    return items

def bathtub_items():
    """840 x 360: a built-in white tub with a wooden apron held by four bolts."""
    items = [path("M10,40 Q10,10 40,10 H800 Q830,10 830,40 V70 H10 Z", fill=FAB_L, stroke=OUT, sw=4),
             path("M40,28 H800 Q810,28 810,40 H30 Q30,28 40,28 Z", fill="#8ED3CB"),
             path("M60,34 Q200,30 300,36 M480,34 Q600,30 720,35", stroke=FAB_L, sw=3, op=0.9),
             rect(10, 58, 820, 14, fill=FAB_D),
             rect(16, 70, 808, 286, fill=WOOD, stroke=OUT, sw=4, rx=6),
             rect(20, 72, 40, 282, fill=WOOD_D, rx=4)]
    for x in range(120, 820, 100):
        items.append(line(x, 76, x, 350, stroke=OUT, sw=2.5, op=0.55))
    items.append(rect(780, 74, 36, 278, fill=HILITE, op=0.25))
    for bx, by in ((70, 112), (770, 112), (70, 310), (770, 310)):
        items += [poly(reg_points(bx, by, 20, 6, 0), fill=TIN, stroke=OUT, sw=3), circle(bx, by, 6, fill=TIN_D)]
    return items



def bathtub_open_items():
    """840 x 360: the same tub with its wooden apron taken off: the dark space under the tub, a pipe, the bolt holes."""
    items = bathtub_items()[:4]
    items += [rect(16, 70, 808, 286, fill="#3A2E2A", stroke=OUT, sw=4, rx=6),
              rect(20, 72, 800, 40, fill="#2A201D"),
              path("M120,300 H520 Q560,300 560,260 V150", stroke=TIN_D, sw=14, op=0.9),
              path("M120,300 H520 Q560,300 560,260 V150", stroke=TIN, sw=6, op=0.9)]
    for bx, by in ((70, 112), (770, 112), (70, 310), (770, 310)):
        items.append(circle(bx, by, 7, fill="#1E1614"))
    return items

def lattice_ceiling_items():
    """928 x 160: a wooden lattice strip of seven square cells (the cells are their own pictures)."""
    items = [rect(0, 0, 928, 160, fill=WOOD, stroke=OUT, sw=4, rx=6), rect(2, 2, 924, 8, fill=WOOD_L)]
    for k in range(7):
        x = 8 + 132 * k
        items += [rect(x, 20, 120, 120, fill=WOOD_D, stroke=OUT, sw=3), rect(x, 20, 120, 10, fill=SHADOW, op=0.25)]
    return items


def shower_glass_items():
    """1080 x 1080: tiled back wall, glass side walls, a rain shower head; light from the right."""
    items = [rect(0, 0, 1080, 1080, fill=TILE)]
    for r in range(13):
        for c in range(13):
            x, y = 60 + c * 80, r * 80
            if r == 7:
                items.append(rect(x, y, 80, 80, fill=TEAL_L))
    for i in range(14):
        items.append(line(60 + i * 80, 0, 60 + i * 80, 900, stroke=GROUT, sw=4))
        items.append(line(0, i * 80, 1080, i * 80, stroke=GROUT, sw=4))
    # floor tray
    items += [poly([(0, 900), (1080, 900), (1080, 1080), (0, 1080)], fill=TILE_D),
              line(0, 900, 1080, 900, stroke=OUT, sw=4), ellipse(540, 990, 40, 10, fill=TIN_D, stroke=OUT, sw=3)]
    for x in range(-300, 1400, 90):
        items.append(line(540 + (x - 540) * 0.55, 900, x, 1080, stroke=GROUT, sw=3))
    # shower head on its arm, mixer on the wall
    items += [rect(900, 40, 16, 70, fill=TIN, stroke=OUT, sw=3), rect(560, 36, 356, 16, fill=TIN, stroke=OUT, sw=3, rx=8),
              ellipse(560, 70, 110, 22, fill=TIN, stroke=OUT, sw=4), ellipse(560, 78, 96, 14, fill=TIN_D)]
    for k in range(9):
        x = 480 + k * 20
        items.append(line(x, 96, x - 10 + k * 2.5, 150, stroke=FAB_L, sw=3, op=0.7))
    items += [rect(600, 620, 60, 120, fill=TIN, stroke=OUT, sw=3, rx=10), circle(630, 660, 18, fill=TIN_D, stroke=OUT, sw=3),
              rect(622, 690, 16, 40, fill=FAB_L, stroke=OUT, sw=2.5, rx=6)]
    # the glass side walls in perspective, from the view's edges back to the tiled wall: pale tinted panes
    # with the tiles faint behind them, steel profiles round them, two glints each, drops of water running
    # down; a steel bar handle on the right-hand pane, which is the door
    for sgn in (-1, 1):
        x0 = 0 if sgn < 0 else 1080
        x1 = 160 if sgn < 0 else 920
        pane = [(x0, -10), (x1, 60), (x1, 900), (x0, 1090)]
        items += [poly(pane, fill=MIRROR, op=0.55),
                  poly([(x0, 940), (x1, 880), (x1, 900), (x0, 1090)], fill=TEAL_L, op=0.35)]
        for k in range(1, 4):   # the tile courses seen through the glass, running away to the back wall
            y0 = 1080 * k / 4
            items.append(line(x0, y0, x1, 60 + (900 - 60) * k / 4, stroke=GROUT, sw=2.5, op=0.45))
        items += [line(x1, 60, x1, 900, stroke=TIN_D, sw=14), line(x1, 60, x1, 900, stroke=TIN, sw=6),
                  line(x0, -10, x1, 60, stroke=TIN_D, sw=12), line(x0, 1090, x1, 900, stroke=TIN_D, sw=12),
                  line(x0 + sgn * -14, 300, x1 - sgn * -4, 190, stroke=HILITE, sw=12, op=0.55),
                  line(x0 + sgn * -14, 380, x1 - sgn * -4, 250, stroke=HILITE, sw=5, op=0.55),
                  line(x0 + sgn * -14, 760, x1 - sgn * -4, 680, stroke=HILITE, sw=6, op=0.4)]
        for dx, dy, ln in ((30, 460, 34), (80, 560, 22), (120, 420, 28), (56, 680, 40), (100, 780, 18)):
            xx = x0 - sgn * dx
            items += [line(xx, dy, xx, dy + ln, stroke=FAB_L, sw=4, op=0.8), circle(xx, dy + ln + 4, 5, fill=FAB_L, op=0.8)]
    items += [rect(960, 420, 16, 220, fill=TIN, stroke=OUT, sw=3, rx=8),
              rect(968, 430, 4, 200, fill=FAB_L, op=0.7),
              rect(950, 440, 26, 14, fill=TIN_D, stroke=OUT, sw=2.5, rx=4), rect(950, 606, 26, 14, fill=TIN_D, stroke=OUT, sw=2.5, rx=4)]
    return items


def floor_hatch_items():
    """300 x 80: a square wooden hatch set in the floor, seen at an angle."""
    items = [poly([(24, 2), (276, 2), (298, 78), (2, 78)], fill=WOOD_D, stroke=OUT, sw=4),
             poly([(34, 8), (266, 8), (284, 72), (16, 72)], fill=WOOD, stroke=OUT, sw=3)]
    for t in (0.25, 0.5, 0.75):
        items.append(line(34 + 232 * t, 8, 16 + 268 * t, 72, stroke=OUT, sw=2.5, op=0.55))
    items += [ellipse(150, 46, 24, 9, stroke=BRASS, sw=5), ellipse(150, 46, 24, 9, stroke=OUT, sw=1.5, op=0.6),
              rect(142, 34, 16, 8, fill=BRASS_D, stroke=OUT, sw=2),
              circle(100, 60, 8, fill=WOOD_L, stroke=OUT, sw=2), circle(200, 60, 8, fill=WOOD_L, stroke=OUT, sw=2)]
    return items



def floor_hatch_open_items():
    """300 x 160: the floor hatch lifted, its lid standing up at the back, the sea dark in the hole (the hatch itself
    lies in the lower 80)."""
    items = [poly([(24, 82), (276, 82), (298, 158), (2, 158)], fill=WOOD_D, stroke=OUT, sw=4),
             poly([(34, 88), (266, 88), (284, 152), (16, 152)], fill="#1C4E5E", stroke=OUT, sw=3),
             poly([(34, 88), (266, 88), (270, 100), (30, 100)], fill="#123642"),
             path("M70,128 q20,-6 40,0 M170,140 q20,-6 40,0", stroke="#7FD3D6", sw=3, op=0.6),
             poly([(34, 86), (266, 86), (256, 8), (44, 8)], fill=WOOD, stroke=OUT, sw=3)]
    for t in (0.25, 0.5, 0.75):
        items.append(line(44 + 212 * t, 8, 34 + 232 * t, 86, stroke=OUT, sw=2.5, op=0.55))
    items.append(ellipse(150, 40, 22, 8, stroke=BRASS, sw=5))
    return items

# ---------------------------------------------------------------- beach
def boathouse_items():
    """380 x 460: a small blue-grey wooden hut with a tin roof and a life ring on the wall."""
    items = [ellipse(190, 452, 190, 8, fill=SHADOW, op=0.22),
             rect(20, 130, 340, 320, fill=HUT, stroke=OUT, sw=4)]
    for x in range(44, 360, 26):
        items.append(line(x, 134, x, 446, stroke=OUT, sw=2.5, op=0.45))
    items += [rect(330, 134, 26, 312, fill=HUT_D),
              # door
              rect(108, 170, 152, 276, fill=HUT_D, stroke=OUT, sw=4, rx=4), rect(118, 180, 132, 262, fill=HUT_L, stroke=OUT, sw=3),
              line(184, 180, 184, 442, stroke=OUT, sw=2.5, op=0.6),
              poly([(124, 200), (244, 420), (244, 400), (136, 200)], fill=HUT_D, op=0.5),
              rect(236, 300, 10, 28, fill=BRASS, stroke=OUT, sw=2.5, rx=4),
              # life ring
              circle(62, 220, 34, fill=FAB_L, stroke=OUT, sw=4), circle(62, 220, 16, fill=HUT, stroke=OUT, sw=3)]
    for k in range(4):
        a = math.radians(45 + k * 90)
        items.append(path(f"M{f(62 + 17 * math.cos(a - 0.35))},{f(220 + 17 * math.sin(a - 0.35))} L{f(62 + 33 * math.cos(a - 0.3))},{f(220 + 33 * math.sin(a - 0.3))} "
                          f"L{f(62 + 33 * math.cos(a + 0.3))},{f(220 + 33 * math.sin(a + 0.3))} L{f(62 + 17 * math.cos(a + 0.35))},{f(220 + 17 * math.sin(a + 0.35))} Z",
                          fill=CORAL, stroke=OUT, sw=2))
    items += [circle(62, 184, 4, fill=INK),
              # coiled rope and an oar leaning
              ellipse(62, 330, 26, 12, stroke=SAND_D, sw=7), ellipse(62, 330, 14, 6, stroke=SAND_D, sw=6),
              poly([(300, 446), (312, 446), (336, 200), (328, 198)], fill=WOOD_L, stroke=OUT, sw=3),
              ellipse(334, 190, 10, 30, fill=WOOD_L, stroke=OUT, sw=3)]
    # tin roof
    items += [poly([(0, 140), (190, 20), (380, 140)], fill=TIN, stroke=OUT, sw=4)]
    for t in range(1, 12):
        x = t * 380 / 12
        ytop = 140 - (120 * (x / 190 if x <= 190 else (380 - x) / 190))
        items.append(line(x, ytop + 4, x, 140, stroke=TIN_D, sw=3))
    items += [rect(-4, 136, 388, 14, fill=TIN_D, stroke=OUT, sw=3, rx=4),
              poly([(190, 20), (380, 140), (364, 140), (190, 34)], fill=TIN_D, op=0.5),
              poly([(150, 46), (200, 26), (190, 20)], fill=HILITE, op=0.6)]
    return items



def boathouse_door_open_items():
    """380 x 460, laid over the boathouse: its door swung out to the right on its hinges, the dark inside showing."""
    items = [rect(108, 170, 152, 276, fill="#2E3A44", stroke=OUT, sw=4, rx=4),
             poly([(112, 174), (256, 174), (256, 200), (112, 220)], fill="#1F2830"),
             rect(150, 330, 70, 112, fill="#3C4A55", op=0.8),                      # a crate inside
             line(150, 360, 220, 360, stroke=OUT, sw=2.5, op=0.5),
             poly([(260, 170), (322, 150), (322, 466), (260, 446)], fill=HUT_L, stroke=OUT, sw=4),
             poly([(266, 180), (316, 164), (316, 452), (266, 438)], fill=HUT_L, stroke=OUT, sw=2.5, op=0.6),
             rect(306, 296, 8, 30, fill=BRASS, stroke=OUT, sw=2.5, rx=3)]
    return items

def ship_items(s=1.0, detail_=True, sw=4, water=True):
    """The white passenger ship, bow at the left; drawn in a 880 x 560 box scaled by s."""
    def P(x, y):
        return (x * s, y * s)

    def pth(cmds):
        out = []
        for c in cmds:
            if isinstance(c, str):
                out.append(c)
            else:
                x, y = P(*c)
                out.append(f"{f(x)},{f(y)}")
        return " ".join(out)

    items = []
    # sea at the waterline and the bow wave
    if water:
        items += [rect(0, 500 * s, 880 * s, 60 * s, fill=SEA_D), line(0, 506 * s, 880 * s, 506 * s, stroke=SEA, sw=sw)]
    else:
        items += [ellipse(440 * s, 500 * s, 420 * s, 10 * s, fill=SEA_D, op=0.8)]
    # superstructure
    items += [rect(*P(150, 236), 610 * s, 104 * s, fill=FAB_L, stroke=OUT, sw=sw, rx=10 * s),
              rect(*P(150, 236), 610 * s, 14 * s, fill=FAB_D),
              rect(*P(250, 146), 300 * s, 96 * s, fill=FAB_L, stroke=OUT, sw=sw, rx=10 * s),
              rect(*P(240, 138), 320 * s, 14 * s, fill=FAB_D, stroke=OUT, sw=sw * 0.75, rx=5 * s)]
    # the bridge's three windows
    for k in range(3):
        items.append(rect(*P(290 + k * 76, 168), 62 * s, 52 * s, fill=SEA_D, stroke=OUT, sw=sw * 0.75, rx=6 * s))
        items.append(line(*P(298 + k * 76, 210), *P(318 + k * 76, 176), stroke=FAB_L, sw=sw * 0.8, op=0.6))
    # funnel
    items += [path(pth(["M", (524, 196), "L", (536, 26), "L", (628, 26), "L", (640, 196), "Z"]), fill=FUNNEL, stroke=OUT, sw=sw),
              path(pth(["M", (534, 54), "L", (630, 54), "L", (632, 82), "L", (532, 82), "Z"]), fill=RED),
              path(pth(["M", (536, 26), "L", (628, 26), "L", (629, 40), "L", (535, 40), "Z"]), fill=BLACK),
              path(pth(["M", (612, 36), "L", (624, 190)]), stroke=BRASS_D, sw=sw * 2, op=0.5)]
    # mast and pennants
    items += [line(*P(200, 236), *P(200, 70), stroke=OUT, sw=sw), line(*P(200, 76), *P(540, 30), stroke=OUT, sw=sw * 0.5),
              line(*P(200, 76), *P(30, 300), stroke=OUT, sw=sw * 0.5)]
    if detail_:
        for k in range(7):
            x, y = lerp(200, 540, (k + 0.5) / 7), lerp(76, 30, (k + 0.5) / 7)
            items.append(poly([P(x - 8, y + 1), P(x + 8, y - 1), P(x, y + 16)], fill=[RED, FUNNEL, TEAL, FAB_L][k % 4], stroke=OUT, sw=sw * 0.4))
        for k in range(8):
            items.append(rect(*P(180 + k * 70, 262), 44 * s, 32 * s, fill=SKY_L, stroke=OUT, sw=sw * 0.6, rx=5 * s))
        for k in range(3):
            items.append(rect(*P(620 + k * 44, 296), 36 * s, 24 * s, fill=CORAL, stroke=OUT, sw=sw * 0.6, rx=10 * s))
    # hull
    hull = ["M", (0, 300), "L", (40, 300), "L", (860, 300), "Q", (880, 300), (876, 330), "L", (840, 500), "L", (110, 500), "Q", (60, 480), (0, 300), "Z"]
    items += [path(pth(hull), fill=FAB_L, stroke=OUT, sw=sw),
              path(pth(["M", (48, 440), "L", (852, 440), "L", (840, 500), "L", (110, 500), "Q", (70, 484), (48, 440), "Z"]), fill=RED, stroke=OUT, sw=sw * 0.75),
              path(pth(["M", (12, 306), "L", (860, 306)]), stroke=FAB_D, sw=sw * 2),
              path(pth(["M", (700, 440), "L", (852, 440), "L", (846, 470), "L", (700, 470), "Z"]), fill=SHADOW, op=0.0)]
    if detail_:
        for k in range(12):
            items.append(circle(*P(120 + k * 60, 380), 9 * s, fill=SEA_D, stroke=OUT, sw=sw * 0.6))
    items += [path(pth(["M", (40, 492), "Q", (80, 470), (130, 500), "Q", (90, 520), (20, 516), "Z"]), fill=FOAM, op=0.9)]
    return items


def lamp_post_items(lit):
    items = []
    if lit:
        items += [circle(30, 54, 30, fill=LAMP_GLOW, op=0.35), circle(30, 54, 22, fill=LAMP_GLOW, op=0.45)]
    items += [rect(24, 92, 12, 150, fill=WOOD, stroke=OUT, sw=3), rect(31, 94, 4, 146, fill=WOOD_D),
              rect(14, 238, 32, 20, fill=WOOD_D, stroke=OUT, sw=3, rx=3),
              rect(12, 80, 36, 14, fill=BRASS, stroke=OUT, sw=3, rx=3),
              rect(16, 30, 28, 52, fill=LAMP_GLOW if lit else TIN, stroke=OUT, sw=3, rx=4),
              line(30, 30, 30, 82, stroke=OUT, sw=2, op=0.6),
              poly([(8, 32), (30, 10), (52, 32)], fill=BRASS, stroke=OUT, sw=3), circle(30, 8, 5, fill=BRASS, stroke=OUT, sw=2)]
    if lit:
        items += [rect(19, 36, 6, 40, fill=FAB_L, op=0.8)]
    else:
        items += [line(20, 70, 26, 40, stroke=FAB_L, sw=3, op=0.7)]
    return items


def write_all():
    write("parts/lounger", 420, 260, lounger_items())
    write("parts/terrace-table", 260, 200, terrace_table_items())
    write("parts/bar-counter", 520, 300, bar_counter_items())
    write("parts/gate", 680, 640, gate_items())
    write("parts/washbasin", 300, 560, washbasin_items())
    write("parts/porthole-mirror", 500, 500, porthole_mirror_items())
    write("parts/towel-cabinet", 200, 520, towel_cabinet_items())
    write("parts/towel-cabinet-open", 200, 520, towel_cabinet_open_items())
    write("parts/bathtub", 840, 360, bathtub_items())
    write("parts/bathtub-open", 840, 360, bathtub_open_items())
    write("parts/lattice-ceiling", 928, 160, lattice_ceiling_items())
    write("parts/shower-glass", 1080, 1080, shower_glass_items())
    write("parts/floor-hatch", 300, 80, floor_hatch_items())
    write("parts/floor-hatch-open", 300, 160, floor_hatch_open_items())
    write("parts/boathouse", 380, 460, boathouse_items())
    write("parts/boathouse-door-open", 380, 460, boathouse_door_open_items())
    write("parts/ship", 880, 560, ship_items(1.0, True, 4))
    s = 200 / 560
    write("parts/ship-small", 340, 200, [place(ship_items(s, False, 2.5, False), (340 - 880 * s) / 2, 0)])
    write("parts/lamp-post", 60, 260, lamp_post_items(False))
    write("parts/lamp-post-lit", 60, 260, lamp_post_items(True))


if __name__ == "__main__":
    write_all()
