"""The overviews' own pictures (views/room*/...). Patches that stand for another state of a view are drawn
from the same functions as the pictures they cover, so that nothing shifts at their edges."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from villa_svg import *
import structure as st
import furniture as fu
import outdoor as od

from palette import FISH as _FISH
FISH, FISH_STRIPE = _FISH[0], FAB_L


def rel(items, x, y):
    """Items drawn in view coordinates, moved into a layer whose rect starts at (x, y)."""
    return place(items, -x, -y)


# ================================================================ room1 / room1_1: the bed wall
BED_HOME, BED_SLID = (80, 300), (320, 300)
BENCH_HOME, BENCH_SLID = (240, 810), (480, 810)
RAIL_X0, RAIL_X1 = 80, 1040


def box_token_rects(bed_x, origin=(0, 0)):
    """Where a seated pineapple part sits over each hollow of the box on the left bedside table, left to right."""
    return [[round(bed_x + cx - 10 - origin[0]), 300 + 236 + 38 - 20 - origin[1], 20, 30] for cx in fu.box_hollows()]


def bed_wall_light():
    """Sun from the big window on the right: a slanted patch on the wall and one on the floor."""
    return [poly([(1080, 150), (1080, 690), (930, 720), (960, 240)], fill=HILITE, op=0.35),
            poly([(1080, 750), (1080, 1000), (700, 1000), (860, 750)], fill=HILITE, op=0.3)]


def bed_track(bed_x, bench_x):
    """The two floor rails along the whole track and the bed's cast shadow to the left."""
    items = []
    # the bed unit's shadow falls to the left, on the wall and on the floor
    items.append(shadow([(bed_x - 16, 318), (bed_x, 304), (bed_x, 742), (bed_x - 16, 742)]))
    items.append(shadow([(bed_x - 16, 742), (bed_x, 742), (bed_x + 8, 836), (bed_x - 14, 836)]))
    items.append(shadow([(bench_x - 16, 822), (bench_x + 10, 822), (bench_x + 10, 914), (bench_x - 16, 914)], 0.18))
    # back rail, thin and far; front rail, the one the unit's wheels run on
    items += [rect(RAIL_X0, 756, RAIL_X1 - RAIL_X0, 6, fill=fu.STEEL, stroke=OUT, sw=2.5, rx=2),
              rect(RAIL_X0 - 6, 820, RAIL_X1 - RAIL_X0 + 12, 12, fill=fu.STEEL, stroke=OUT, sw=3, rx=3),
              rect(RAIL_X0, 821, RAIL_X1 - RAIL_X0, 3, fill=HILITE, op=0.6)]
    for x in range(RAIL_X0 + 20, RAIL_X1, 120):
        items += [rect(x, 817, 10, 18, fill=fu.STEEL_D, stroke=OUT, sw=2), rect(x + 2, 753, 6, 12, fill=fu.STEEL_D)]
    # stops at both ends
    items += [rect(RAIL_X0 - 14, 810, 12, 28, fill=fu.STEEL_D, stroke=OUT, sw=3, rx=3),
              rect(RAIL_X1 + 2, 810, 12, 28, fill=fu.STEEL_D, stroke=OUT, sw=3, rx=3)]
    return items


def bathroom_door():
    """200 x 470: the white louvred bathroom door, closed, and its threshold flush with the floor."""
    items = [rect(0, 0, 200, 416, fill=FAB_L, stroke=OUT, sw=4, rx=6),
             rect(18, 18, 164, 398, fill=FAB_D),
             rect(24, 24, 152, 392, fill=FAB, stroke=OUT, sw=3, rx=4),
             rect(24, 24, 14, 392, fill=FAB_D, rx=4),
             rect(40, 44, 120, 150, fill=FAB_L, stroke=OUT, sw=2.5, rx=4),
             rect(40, 226, 120, 170, fill=FAB_L, stroke=OUT, sw=2.5, rx=4)]
    for y in list(range(60, 186, 14)) + list(range(242, 388, 14)):
        items.append(line(48, y, 152, y, stroke=OUT, sw=2.5, op=0.45))
    items += [circle(156, 212, 9, fill=BRASS, stroke=OUT, sw=3), rect(150, 222, 12, 14, fill=BRASS_D, stroke=OUT, sw=2, rx=2),
              rect(172, 30, 6, 380, fill=HILITE, op=0.6),
              # threshold
              poly([(2, 416), (198, 416), (214, 470), (-14, 470)], fill=WALL_D, stroke=OUT, sw=3),
              poly([(2, 416), (198, 416), (200, 424), (0, 424)], fill=SHADOW, op=0.22)]
    return items


def scrapes():
    """300 x 40: faint scrape marks on the floor along the rails where the bed has passed."""
    items = []
    for i, (y, x0, x1) in enumerate([(8, 10, 290), (16, 30, 260), (24, 6, 280), (32, 50, 240)]):
        items.append(line(x0, y, x1, y + (i % 2) * 2, stroke=FLOOR_L, sw=3, op=0.9))
        items.append(line(x0 + 20, y + 3, x1 - 40, y + 3, stroke=FLOOR_D, sw=2, op=0.6))
    for x in (60, 140, 210):
        items.append(ellipse(x, 20, 14, 4, fill=WALL_D, op=0.6))
    return items


def bed_wall_prints():
    """Three small framed prints above the bed: the sun, a palm island, the waves."""
    items = []
    for k, x in enumerate((404, 516, 628)):
        items += [rect(x - 10, 170, 96, 116, fill=SHADOW, op=0.22, rx=4),
                  rect(x, 160, 96, 116, fill=WOOD_L, stroke=OUT, sw=4, rx=4), rect(x + 12, 172, 72, 92, fill=FAB_L, stroke=OUT, sw=2.5)]
        cx, cy = x + 48, 218
        if k == 0:
            items += [circle(cx, cy, 18, fill=EVENING, stroke=OUT, sw=2.5)]
            for a in range(0, 360, 45):
                r = math.radians(a)
                items.append(line(cx + 24 * math.cos(r), cy + 24 * math.sin(r), cx + 32 * math.cos(r), cy + 32 * math.sin(r), stroke=OUT, sw=2.5))
        elif k == 1:
            items += [path(f"M{x + 14},{252} Q{cx},{228} {x + 82},{252} Z", fill=SAND, stroke=OUT, sw=2.5),
                      path(f"M{cx},{244} Q{cx + 4},{214} {cx - 2},{196}", stroke=WOOD, sw=4),
                      path(f"M{cx - 2},{196} q-18,-4 -26,10 M{cx - 2},{196} q18,-6 26,8 M{cx - 2},{196} q-6,-16 -20,-16 M{cx - 2},{196} q8,-14 22,-12",
                           stroke=LEAF_D, sw=5)]
        else:
            for j in range(3):
                items.append(path(f"M{x + 16},{200 + j * 20} q10,-10 20,0 t20,0 t20,0", stroke=SEA, sw=5))
        items.append(line(x + 84, 166, x + 90, 270, stroke=HILITE, sw=4, op=0.5))
    return items


def room1_base_items():
    """The whole room1_1 stack below the bed, in view coordinates (also the ground of the room1 patch)."""
    return st.wall_plaster_items() + [place(st.floor_wood_items(), 0, 720)] + bed_wall_light() + bed_wall_prints()


def room1a_patch():
    """980 x 640 at (60, 290): the bed at home, painted with the wall, floor and rails around it."""
    items = room1_base_items() + bed_track(BED_HOME[0], BENCH_HOME[0])
    items += [place(fu.bed_unit_items(), *BED_HOME), place(fu.foot_bench_items(), *BENCH_HOME)]
    return [rel(items, 60, 290)]


# ================================================================ room2: the sofa wall
def room2_floor_deco():
    """A woven rug under the table and the light falling in from the window toward the viewer."""
    return [poly([(170, 790), (650, 790), (730, 1000), (90, 1000)], fill=SAND, stroke=OUT, sw=4),
            poly([(190, 800), (630, 800), (700, 986), (120, 986)], stroke=CORAL, sw=6),
            poly([(210, 812), (610, 812), (672, 974), (148, 974)], stroke=TEAL, sw=4),
            # light from the window and the door spills onto the floor toward the viewer
            poly([(90, 742), (650, 742), (760, 1000), (20, 1000)], fill=HILITE, op=0.22),
            poly([(730, 742), (960, 742), (1080, 960), (820, 960)], fill=HILITE, op=0.3)]


def room2_shadows():
    return [shadow([(70, 792), (650, 792), (660, 822), (60, 822)]),
            shadow([(206, 946), (614, 946), (624, 972), (196, 972)]),
            shadow([(336, 818), (484, 818), (490, 832), (330, 832)], 0.18)]


def room2_curtains():
    """Linen curtains tied back at both sides of the window, and their rod."""
    items = [rect(30, 96, 680, 10, fill=WOOD, stroke=OUT, sw=3, rx=5), circle(30, 101, 9, fill=WOOD_D, stroke=OUT, sw=3),
             circle(710, 101, 9, fill=WOOD_D, stroke=OUT, sw=3)]
    for sgn, x0 in ((1, 34), (-1, 706)):
        x1 = x0 + sgn * 50
        d = (f"M{x0},{104} L{x1},{104} Q{x1 + sgn * 10},{300} {x1 - sgn * 14},{380} Q{x1 + sgn * 6},{460} {x1 + sgn * 16},{560} "
             f"L{x0},{560} Z")
        items.append(path(d, fill=FAB, stroke=OUT, sw=4))
        items.append(path(f"M{x0 + sgn * 14},{110} Q{x0 + sgn * 22},{300} {x0 + sgn * 16},{380} M{x0 + sgn * 30},{110} Q{x0 + sgn * 40},{260} {x0 + sgn * 28},{372}",
                          stroke=FAB_D, sw=3))
        items.append(rect(min(x0, x1 - sgn * 14) - 4, 372, 62, 14, fill=CORAL, stroke=OUT, sw=3, rx=6))
    return items


def sill():
    return [rect(0, 4, 640, 18, fill=FAB_L, stroke=OUT, sw=4, rx=4), rect(8, 20, 624, 8, fill=FAB_D, stroke=OUT, sw=2.5),
            rect(4, 6, 632, 4, fill=HILITE, op=0.7)]


def letter_box_open():
    """160 x 120: the letter box with its lid up and the brass lever lying down inside (as room2a)."""
    items = [place(fu.letter_box_items(), 0, 50),
             # the lid swung up and back on its hinge
             poly([(10, 4), (150, 4), (156, 54), (4, 54)], fill=WOOD_L, stroke=OUT, sw=3),
             poly([(18, 10), (142, 10), (146, 48), (14, 48)], fill=WOOD_D, stroke=OUT, sw=2),
             # inside: the slot and the lever lying flat
             rect(12, 50, 136, 14, fill=INK, op=0.85, rx=3),
             rect(40, 52, 80, 8, fill=BRASS, stroke=OUT, sw=2, rx=4), circle(120, 56, 6, fill=CORAL, stroke=OUT, sw=2)]
    return items


def lockbox_edge():
    """50 x 80: the edge of the brass lock box beside the terrace door (the rest is under the arrow)."""
    return [rect(4, 6, 44, 70, fill=BRASS, stroke=OUT, sw=3, rx=8), rect(8, 10, 36, 6, fill=BRASS_L, rx=3),
            rect(12, 26, 20, 20, fill=FAB_L, stroke=OUT, sw=2, rx=3), rect(12, 52, 20, 12, fill=BRASS_D, rx=3)]



def lockbox_edge_open():
    """50 x 80: the lock box once solved, its cover swung back against the wall, the keys and slots bare."""
    return [rect(4, 6, 44, 70, fill=BRASS, stroke=OUT, sw=3, rx=8), rect(9, 11, 34, 60, fill=BRASS_D, stroke=OUT, sw=2, rx=5),
            rect(12, 16, 12, 10, fill=FAB_L, stroke=OUT, sw=1.5, rx=2), rect(12, 30, 12, 10, fill=FAB_L, stroke=OUT, sw=1.5, rx=2),
            rect(30, 16, 4, 28, fill=OUT), rect(37, 16, 4, 28, fill=OUT),
            rect(0, 4, 8, 74, fill=BRASS_L, stroke=OUT, sw=2.5, rx=3)]

# ================================================================ room3: the console wall
def room3_light():
    """Sun from the left: a patch on the wall and on the floor, and the shadows falling to the right."""
    return [poly([(0, 160), (200, 210), (230, 700), (0, 720)], fill=HILITE, op=0.3),
            poly([(0, 760), (300, 760), (420, 1080), (0, 1080)], fill=HILITE, op=0.25),
            # cast shadows of the closet, the console and its legs, and the plant
            shadow([(358, 230), (374, 246), (374, 800), (358, 800)]),
            shadow([(358, 800), (374, 800), (388, 860), (358, 852)]),
            shadow([(820, 526), (836, 540), (836, 640), (820, 640)]),
            shadow([(436, 744), (822, 744), (838, 756), (450, 756)], 0.18),
            shadow([(1000, 840), (1040, 840), (1060, 866), (1020, 866)], 0.18)]


def rattan_disc():
    """A woven rattan sun on the wall, left of the TV."""
    cx, cy = 425, 250
    items = [circle(cx + 8, cy + 4, 52, fill=SHADOW, op=0.15)]
    for k in range(24):
        a = math.radians(k * 15)
        items.append(line(cx + 20 * math.cos(a), cy + 20 * math.sin(a), cx + 52 * math.cos(a), cy + 52 * math.sin(a), stroke=WOOD_L, sw=5))
    items += [circle(cx, cy, 52, stroke=WOOD, sw=4), circle(cx, cy, 22, fill=SAND, stroke=OUT, sw=3), circle(cx, cy, 10, fill=WOOD_L)]
    return items


def petal_plate():
    """90 x 22: the little oval plate with six petals (read in the console close-up)."""
    items = [ellipse(45, 14, 44, 8, fill=FAB_L, stroke=OUT, sw=2.5), ellipse(45, 13, 34, 5, fill=FAB_D)]
    for i, up in enumerate((True, False, False, True, False, False)):
        x = 18 + i * 11
        items.append(path(f"M{x},{7 if up else 17} Q{x + 4},{12} {x},{17 if up else 7} Q{x - 4},{12} {x},{7 if up else 17} Z",
                          fill="#E86A8A", stroke=OUT, sw=1))
    return items


def mobile():
    """160 x 170: the driftwood mobile, its three fish turning in the fan's draught."""
    items = [line(80, 0, 80, 34, stroke=OUT, sw=2),
             path("M14,40 Q40,30 80,36 Q120,32 146,42 L146,48 Q120,40 80,44 Q40,38 14,48 Z", fill=WOOD_L, stroke=OUT, sw=3)]
    for x, y, tilt in ((30, 118, -18), (80, 126, 12), (130, 114, 26)):
        items.append(line(x, 44, x, y - 10, stroke=OUT, sw=1.5, op=0.8))
        items.append(group([path("M-18,0 Q0,-12 14,0 Q0,12 -18,0 Z", fill=WOOD, stroke=OUT, sw=2.5),
                            poly([(12, 0), (24, -9), (24, 9)], fill=WOOD, stroke=OUT, sw=2.5)], f"translate({x},{y}) rotate({tilt})"))
        items.append(path(f"M{x - 22},{y + 18} Q{x},{y + 28} {x + 22},{y + 18}", stroke=OUT, sw=2, op=0.45))
    return items


# the console's drawer in the overview, in the view's coordinates (parts/console at (380, 520))
DRAWER_PULLED = (490, 552, 220, 92)


def drawer_pulled():
    """220 x 92: the console's drawer once unlocked, pulled out toward the viewer over the dark hole it leaves
    (as me1 draws it, at the overview's scale); the shut drawer lay at (10, 4, 200, 70) of this layer."""
    return [rect(10, 4, 200, 70, fill=OUT, stroke=OUT, sw=3, rx=6),                # the empty opening
            rect(16, 10, 188, 16, fill=INK, op=0.8, rx=3),                          # the back of the hollow
            # the drawer's sides, seen a little from above as it comes forward
            poly([(12, 20), (3, 40), (3, 88), (12, 72)], fill=WOOD_D, stroke=OUT, sw=2.5),
            poly([(208, 20), (217, 40), (217, 88), (208, 72)], fill=WOOD_D, stroke=OUT, sw=2.5),
            poly([(12, 20), (208, 20), (217, 40), (3, 40)], fill=WOOD, stroke=OUT, sw=2.5),   # its top edge, open
            poly([(19, 25), (201, 25), (207, 36), (13, 36)], fill=OUT, op=0.9),              # inside, in shadow
            # the front, now nearer and a little larger; its bottom meets the console's
            rect(3, 40, 214, 50, fill=WOOD_L, stroke=OUT, sw=3, rx=6),
            rect(10, 46, 200, 38, stroke=OUT, sw=1.5, op=0.6, rx=4),
            line(10, 43, 210, 43, stroke=HILITE, sw=2, op=0.55),
            rect(96, 49, 28, 36, fill=BRASS, stroke=OUT, sw=2.5, rx=5),
            circle(110, 61, 4, fill=INK), rect(108, 63, 4, 12, fill=INK)]


GLASS_FRAME = [(40, 6), (380, 6), (416, 114), (4, 114)]


def floor_glass():
    """420 x 120: the square glass panel in the floor, the sea far below, a brass bolt at each corner."""
    inner = [(56, 16), (364, 16), (392, 104), (28, 104)]
    items = [defs([clip_def("fgc", poly(inner))]),
             poly(GLASS_FRAME, fill=WOOD, stroke=OUT, sw=4),
             poly(inner, fill=st.SEA)]
    sea = [poly([(0, 16), (420, 16), (420, 44), (0, 44)], fill=st.SEA_L, op=0.6),
           poly([(0, 78), (420, 78), (420, 104), (0, 104)], fill=st.SEA_D),
           path("M40,34 q20,-8 40,0 t40,0 M200,60 q20,-8 40,0 t40,0 M120,88 q20,-8 40,0", stroke=FOAM, sw=3, op=0.7)]
    items.append(group(sea, clip="fgc"))
    items += [poly(inner, stroke=OUT, sw=3)]
    for x, y in ((62, 14), (358, 14), (40, 104), (380, 104)):
        items.append(circle(x, y, 6, fill=BRASS, stroke=OUT, sw=2))
    return items


def floor_glass_glints():
    return [line(90, 98, 130, 24, stroke=HILITE, sw=6, op=0.5), line(110, 98, 146, 30, stroke=HILITE, sw=3, op=0.5),
            line(290, 98, 320, 40, stroke=HILITE, sw=6, op=0.45)]


def fish_small():
    """340 x 60: the seven striped fish under the glass, left to right: left, right, right, left, left, left, right."""
    items = []
    for i, d in enumerate("LRRLLLR"):
        cx = 24 + i * 48.5
        s = 1 if d == "R" else -1
        body = [poly([(-10, 0), (-21, -9), (-19, 0), (-21, 9)], fill=FISH, stroke=OUT, sw=2),
                path("M-12,0 Q-4,-12 8,-9 Q16,-6 17,0 Q16,6 8,9 Q-4,12 -12,0 Z", fill=FISH, stroke=OUT, sw=2),
                line(-2, -9, -2, 9, stroke=FISH_STRIPE, sw=3.5),
                circle(10, -2, 2.4, fill=INK)]
        items.append(group(body, f"translate({f(cx)},{30}) scale({s},1)"))
    return items


def floor_open():
    """420 x 120: the glass lifted out and leaning at the left; open water in the frame."""
    inner = [(56, 16), (364, 16), (392, 104), (28, 104)]
    items = [poly(GLASS_FRAME, fill=WOOD, stroke=OUT, sw=4), poly(inner, fill=st.SEA_D, stroke=OUT, sw=3),
             path("M90,40 q24,-10 48,0 t48,0 M200,70 q24,-10 48,0 t48,0 M110,90 q20,-8 40,0", stroke=st.SEA_L, sw=3, op=0.8),
             ellipse(210, 60, 40, 10, stroke=FOAM, sw=2, op=0.5)]
    for x, y in ((62, 14), (358, 14), (40, 104), (380, 104)):
        items.append(circle(x, y, 6, fill=WOOD_D, stroke=OUT, sw=2))
    # the panel leaning on the frame's left edge
    items += [poly([(2, 0), (60, 4), (40, 118), (0, 116)], fill=st.TILE, stroke=OUT, sw=3, extra='fill-opacity="0.6"'),
              line(12, 100, 30, 20, stroke=HILITE, sw=4, op=0.7)]
    return items


# ================================================================ room4: the bathroom
def bath_floor():
    """1080 x 260: mosaic floor tiles in perspective, toward the viewer."""
    vp = (540, -350)
    items = [rect(0, 0, 1080, 260, fill=TILE_D)]
    for i in range(-30, 31):
        x = 540 + i * 36
        xb = vp[0] + (x - vp[0]) * (260 - vp[1]) / (0 - vp[1])
        items.append(line(x, 0, xb, 260, stroke=GROUT, sw=3))
    y = 0.0
    k = 0
    while y < 260:
        items.append(line(0, y, 1080, y, stroke=GROUT, sw=3))
        y += 16 + k * 4
        k += 1
    items += [poly([(240, 0), (840, 0), (900, 60), (180, 60)], fill=TEAL_L, op=0.45),
              rect(0, 0, 1080, 8, fill=SHADOW, op=0.2),
              # light from the bathroom window, from the right
              poly([(1080, 0), (1080, 200), (700, 140), (860, 0)], fill=HILITE, op=0.35)]
    return items


def shower_door():
    """200 x 640: the frosted glass door of the shower room in a white frame."""
    items = [rect(0, 0, 200, 640, fill=FAB_L, stroke=OUT, sw=4, rx=6),
             rect(16, 16, 168, 608, fill=st.TILE_D, stroke=OUT, sw=3),
             rect(16, 16, 168, 608, fill=TEAL_L, op=0.35)]
    for y in range(80, 600, 90):
        items.append(line(30, y, 170, y, stroke=FAB_L, sw=3, op=0.6))
    items += [line(40, 420, 120, 80, stroke=HILITE, sw=10, op=0.6), line(70, 430, 146, 110, stroke=HILITE, sw=4, op=0.6),
              rect(150, 270, 14, 120, fill=od.TIN, stroke=OUT, sw=3, rx=7),
              poly([(0, 630), (200, 630), (200, 640), (0, 640)], fill=SHADOW, op=0.22)]
    return items


def shell_mini(kind, cx, cy, s):
    if kind == "scallop":
        items = [path(f"M{f(cx - 30 * s)},{f(cy + 14 * s)} Q{f(cx)},{f(cy - 40 * s)} {f(cx + 30 * s)},{f(cy + 14 * s)} Z", fill=CORAL, stroke=OUT, sw=2),
                 rect(cx - 8 * s, cy + 12 * s, 16 * s, 10 * s, fill=CORAL_L, stroke=OUT, sw=1.5)]
        for dx in (-16, 0, 16):
            items.append(line(cx, cy + 16 * s, cx + dx * s, cy - 18 * s, stroke=OUT, sw=1.2, op=0.6))
    elif kind == "turban":
        # the spiral shell: a cream spire with slanting coral-brown whorls
        items = [path(f"M{f(cx)},{f(cy - 34 * s)} L{f(cx + 18 * s)},{f(cy + 10 * s)} Q{f(cx + 24 * s)},{f(cy + 26 * s)} {f(cx)},{f(cy + 26 * s)} "
                      f"Q{f(cx - 24 * s)},{f(cy + 26 * s)} {f(cx - 18 * s)},{f(cy + 10 * s)} Z", fill="#FBF1DA", stroke=OUT, sw=2)]
        for k, dy in enumerate((-16, -2, 12)):
            w = 8 + 5 * k
            items.append(line(cx - w * s, cy + (dy + 4) * s, cx + w * s, cy + dy * s, stroke=CORAL_D, sw=1.6))
    else:
        # the cowrie: a brown oval with its cream slit, standing upright as on the wall
        items = [ellipse(cx, cy, 17 * s, 25 * s, fill=WOOD_L, stroke=OUT, sw=2), ellipse(cx, cy, 8 * s, 18 * s, fill=SAND_L),
                 line(cx, cy - 16 * s, cx, cy + 16 * s, stroke=OUT, sw=1.5, op=0.8)]
    return items


def shells_small():
    """360 x 220: the shell decoration above the tub, small (3 scallops, 5 turban shells, 7 cowries)."""
    s = 0.24
    ox, oy = 70, -10
    from shell_figures import SCALLOPS, TURBANS, COWRIES
    pts_ = [("scallop", p) for p in SCALLOPS] + [("turban", p) for p in TURBANS] + [("cowrie", p) for p in COWRIES]
    items = []
    for kind, (x, y) in pts_:
        items += shell_mini(kind, ox + x * s, oy + y * s, 0.5)
    return items


def lattice_cells():
    """380 x 66: the lattice ceiling over the bathtub as the doorway sees it: at a glancing angle, so its cells are
    thin slivers, and only its near end, the rest hidden behind the soffit of the ceiling over the tub. Only lying
    in the tub (h2_2) shows the seven cells whole."""
    items = [rect(0, 0, 380, 66, fill=WALL_L)]
    # the recess in the ceiling, going away from us: its far side darker
    items.append(poly([(0, 0), (380, 0), (380, 40), (0, 48)], fill=WALL_D))
    # the near cells, squashed to slivers by the angle: flower, leaf, flower, then the soffit hides the rest
    x = 14
    for k, (kind, w) in enumerate((("F", 58), ("L", 54), ("F", 50))):
        items.append(rect(x, 18, w, 20, fill=FAB, stroke=OUT, sw=2))
        if kind == "F":
            items.append(ellipse(x + w / 2, 28, w * 0.36, 5, fill="#E86A8A", stroke=OUT, sw=1.5))
        else:
            items.append(ellipse(x + w / 2, 28, w * 0.34, 5, fill=LEAF, stroke=OUT, sw=1.5))
        x += w + 8
    # the lattice's wooden bars and its near beam
    items += [rect(4, 12, 210, 8, fill=WOOD, stroke=OUT, sw=2.5), rect(4, 36, 210, 8, fill=WOOD, stroke=OUT, sw=2.5)]
    for bx in (6, 72, 134, 192):
        items.append(rect(bx, 12, 8, 32, fill=WOOD, stroke=OUT, sw=2))
    items += [rect(0, 44, 380, 16, fill=WOOD_L, stroke=OUT, sw=3), line(4, 48, 376, 48, stroke=HILITE, sw=3, op=0.55)]
    # the soffit: a plaster box over the far part of the tub, hiding the lattice's other cells
    items += [poly([(206, 0), (380, 0), (380, 58), (226, 58)], fill=WALL, stroke=OUT, sw=3),
              poly([(206, 0), (226, 58), (236, 58), (216, 0)], fill=WALL_D),
              line(300, 10, 340, 10, stroke=OUT, sw=2, op=0.4)]
    return items


def bath_shelf():
    """A little wall shelf above the mirror: rolled towels, two bottles and a trailing plant."""
    items = [rect(262, 178, 270, 10, fill=SHADOW, op=0.22),
             rect(270, 164, 260, 16, fill=WOOD_L, stroke=OUT, sw=3, rx=4),
             rect(290, 180, 10, 22, fill=WOOD, stroke=OUT, sw=2.5), rect(500, 180, 10, 22, fill=WOOD, stroke=OUT, sw=2.5)]
    for k, col in enumerate((TEAL_L, FAB_L, CORAL_L)):
        x = 300 + k * 44
        items += [circle(x, 144 - (k == 1) * 0, 20, fill=col, stroke=OUT, sw=3), circle(x, 144, 8, stroke=OUT, sw=2, op=0.6)]
    items += [rect(430, 116, 22, 48, fill=FAB, stroke=OUT, sw=3, rx=6), rect(434, 104, 14, 14, fill=od.TIN, stroke=OUT, sw=2, rx=3),
              rect(458, 128, 20, 36, fill=TEAL, stroke=OUT, sw=3, rx=6), rect(462, 120, 12, 10, fill=TEAL_D, stroke=OUT, sw=2),
              path("M486,164 L490,138 H520 L524,164 Z", fill=CORAL, stroke=OUT, sw=3)]
    for dx, ln in ((-6, 70), (4, 110), (14, 60)):
        x0 = 505 + dx
        pts_ = [(x0 + 8 * math.sin(t / 12), 140 + t) for t in range(0, ln, 6)]
        items.append(pline(pts_, stroke=LEAF_D, sw=3))
        for i, (px, py) in enumerate(pts_[1::2]):
            items.append(ellipse(px + (6 if i % 2 else -6), py, 7, 4, fill=LEAF if i % 2 else LEAF_L, stroke=OUT, sw=1.5))
    return items


def tub_base():
    """400 x 80: the tiled plinth the tub is built on."""
    items = [rect(0, 0, 400, 80, fill=TILE, stroke=OUT, sw=4)]
    for x in range(40, 400, 40):
        items.append(line(x, 0, x, 80, stroke=GROUT, sw=3))
    items += [line(0, 40, 400, 40, stroke=GROUT, sw=3), rect(0, 0, 400, 10, fill=SHADOW, op=0.22),
              rect(380, 0, 20, 80, fill=HILITE, op=0.4)]
    return items


def bath_light():
    """The beam from the little window above the tub, falling down to the left."""
    return [poly([(840, 270), (1030, 270), (700, 820), (380, 820)], fill=HILITE, op=0.16),
            shadow([(228, 226), (240, 226), (240, 780), (228, 780)], 0.12)]


# ================================================================ room5 / room6: terrace and bar
def terrace_shadows():
    """Shadows fall down and a little toward the viewer: the rail's balusters, the lounger, the table."""
    items = []
    for x in range(14, 1080, 44):
        items.append(poly([(x, 520), (x + 14, 520), (x + 20, 560), (x + 6, 560)], fill=SHADOW, op=0.18))
    items += [rect(0, 520, 1080, 10, fill=SHADOW, op=0.22),
              poly([(90, 800), (470, 800), (482, 830), (80, 830)], fill=SHADOW, op=0.22),
              ellipse(700, 826, 120, 14, fill=SHADOW, op=0.22),
              # the steps' opening beside the gate (moved 50 px in from the edge, clear of the turn arrow)
              poly([(780, 552), (940, 552), (950, 580), (770, 580)], fill=SHADOW, op=0.2),
              # planters either side of the gate
              path("M710,470 L730,548 H770 L786,470 Z", fill=CORAL, stroke=OUT, sw=3)]
    for dx, c in ((-18, LEAF_D), (0, LEAF), (18, LEAF_L)):
        items.append(path(f"M{748 + dx * 0.3},{472} Q{748 + dx * 2.2},{420} {748 + dx * 3},{400} Q{748 + dx},{440} {750},{472} Z", fill=c, stroke=OUT, sw=2))
    return items


def glass_float(x, y, w, h, col):
    """A glass fishing float in a rope net hanging from a short line (w x h box at x, y)."""
    cx, cy, r = x + w / 2, y + h * 0.58, w * 0.42
    items = [line(cx, y, cx, cy - r, stroke=SAND_D, sw=3),
             circle(cx, cy, r, fill=col, stroke=OUT, sw=3),
             path(f"M{f(cx - r * 0.5)},{f(cy - r * 0.45)} Q{f(cx - r * 0.2)},{f(cy - r * 0.75)} {f(cx + r * 0.2)},{f(cy - r * 0.7)}", stroke=FAB_L, sw=3, op=0.8),
             path(f"M{f(cx - r)},{f(cy)} Q{f(cx)},{f(cy + r * 0.35)} {f(cx + r)},{f(cy)} M{f(cx)},{f(cy - r)} Q{f(cx + r * 0.35)},{f(cy)} {f(cx)},{f(cy + r)} "
                  f"M{f(cx)},{f(cy - r)} Q{f(cx - r * 0.35)},{f(cy)} {f(cx)},{f(cy + r)}", stroke=SAND_D, sw=2.5)]
    return items


def bar_back():
    """The bar's back wall of planks under the thatch, open at the far left where the sea shows."""
    items = [rect(70, 150, 1010, 390, fill=WOOD_L, stroke=OUT, sw=4)]
    for x in range(100, 1080, 46):
        items.append(line(x, 154, x, 536, stroke=OUT, sw=2.5, op=0.4))
    items += [rect(70, 150, 1010, 60, fill=SHADOW, op=0.22),
              rect(70, 530, 1010, 12, fill=WOOD_D),
              # corner post at the open side
              rect(44, 120, 30, 440, fill=WOOD, stroke=OUT, sw=4), rect(62, 124, 10, 432, fill=WOOD_D),
              # a string of shell lights along the top
              path("M80,228 Q300,262 560,232 Q800,262 1060,228", stroke=OUT, sw=2, op=0.7)]
    for k in range(12):
        t = (k + 0.5) / 12
        x = 80 + 980 * t
        y = 228 + 30 * math.sin(math.pi * ((t * 2) % 1)) + 4
        items.append(circle(x, y + 6, 6, fill=od.LAMP_GLOW, stroke=OUT, sw=1.5))
    return items


def bar_shelf():
    """420 x 220: two open shelves as pn3 shows them: glasses and bottles above, the pineapple ice bucket and
    glasses below, with room for the two plates of fruit that rooms/plates.py sets on them."""
    items = [rect(0, 0, 420, 220, fill=WOOD_D, op=0.35, rx=6)]
    for y in (96, 206):
        items += [rect(0, y, 420, 14, fill=WOOD, stroke=OUT, sw=3, rx=3), rect(0, y + 14, 420, 6, fill=SHADOW, op=0.25)]
    items += [rect(0, 0, 12, 220, fill=WOOD, stroke=OUT, sw=3), rect(408, 0, 12, 220, fill=WOOD, stroke=OUT, sw=3)]
    # upper shelf: glasses at the left (the square plate stands in the middle)
    for x in (50, 90, 130):
        items += [path(f"M{x - 14},{46} L{x + 14},{46} L{x + 8},{94} L{x - 8},{94} Z", fill=od.MIRROR, stroke=OUT, sw=2.5, extra='fill-opacity="0.6"'),
                  line(x - 6, 52, x - 4, 86, stroke=FAB_L, sw=2.5)]
    # bottles
    for x, c, h in ((290, LEAF_D, 70), (330, CORAL_D, 58), (370, BRASS_D, 76)):
        items += [rect(x - 12, 96 - h + 22, 24, h - 22, fill=c, stroke=OUT, sw=2.5, rx=6), rect(x - 5, 96 - h, 10, 24, fill=c, stroke=OUT, sw=2.5),
                  rect(x - 8, 96 - h + 34, 16, 16, fill=FAB, rx=2)]
    # lower shelf: the round plate at the left, then the pineapple-shaped ice bucket and more glasses
    bx = 280
    items += [ellipse(bx, 172, 30, 34, fill="#E9B93A", stroke=OUT, sw=3),
              path(f"M{bx - 20},142 L{bx - 10},116 L{bx},138 L{bx + 10},112 L{bx + 20},142 Z", fill=LEAF, stroke=OUT, sw=2.5)]
    for k in range(4):
        items.append(path(f"M{bx - 20 + k * 10},{160 + (k % 2) * 12} l6,8", stroke=BRASS_D, sw=2))
    for x in (350, 386):
        items += [path(f"M{x - 12},{150} L{x + 12},{150} L{x + 12},{204} L{x - 12},{204} Z", fill=od.MIRROR, stroke=OUT, sw=2.5, extra='fill-opacity="0.6"')]
    return items


def counter_props():
    """Things on the bar counter, seen from the terrace: a shaker, two bottles, a coconut cup."""
    return [rect(150, 470, 30, 56, fill=od.TIN, stroke=OUT, sw=3, rx=8), rect(156, 456, 18, 18, fill=od.TIN_D, stroke=OUT, sw=2.5, rx=6),
            rect(420, 460, 26, 66, fill=TEAL_D, stroke=OUT, sw=3, rx=6), rect(427, 438, 12, 26, fill=TEAL_D, stroke=OUT, sw=2.5),
            rect(460, 474, 24, 52, fill=CORAL_D, stroke=OUT, sw=3, rx=6), rect(466, 456, 12, 22, fill=CORAL_D, stroke=OUT, sw=2.5),
            path("M250,500 Q250,528 280,528 Q310,528 310,500 Z", fill=WOOD, stroke=OUT, sw=3),
            line(290, 500, 304, 466, stroke=CORAL, sw=4), ellipse(280, 500, 30, 6, fill=WOOD_D, stroke=OUT, sw=2.5)]


def bar_shadows():
    return [poly([(60, 820), (580, 820), (596, 850), (50, 850)], fill=SHADOW, op=0.22),
            poly([(600, 838), (1031, 838), (1043, 862), (590, 862)], fill=SHADOW, op=0.22),
            rect(0, 520, 1080, 60, fill=SHADOW, op=0.18)]


# ================================================================ room7: the beach
PIER_NEAR = ((540, 870), (770, 870))
PIER_FAR = ((914, 440), (966, 432))


def pier_pts(t):
    """Left and right edge of the pier deck at t (0 near, 1 far), in view coordinates."""
    # the pier narrows toward its end; t is eased so that the planks bunch up with distance
    (a0, b0), (a1, b1) = PIER_NEAR, PIER_FAR
    return ((lerp(a0[0], a1[0], t), lerp(a0[1], a1[1], t)), (lerp(b0[0], b1[0], t), lerp(b0[1], b1[1], t)))


def pier_view():
    items = []
    # the deck's shadow falls toward the viewer onto the sand and the shallows
    (l0, r0), (l1, r1) = pier_pts(0), pier_pts(1)
    items.append(shadow([(l0[0], l0[1] + 24), (r0[0] + 6, r0[1] + 24), (r1[0] + 2, r1[1] + 8), (l1[0], l1[1] + 8)]))
    # posts under the deck, into the sand and the water
    for t in (0.03, 0.22, 0.42, 0.6, 0.75, 0.88, 0.98):
        (lx, ly), (rx, ry) = pier_pts(t)
        d = 1 - t * 0.8
        for x, y in ((lx, ly), (rx, ry)):
            hgt = 26 if t < 0.2 else 60 * d
            items.append(rect(x - 5 * d, y, 10 * d, hgt, fill=WOOD_D, stroke=OUT, sw=2.5))
        if t > 0.4:
            items.append(line(rx - 8 * d, ry + 62 * d, rx + 8 * d, ry + 62 * d, stroke=FOAM, sw=3, op=0.8))
    # the deck's side face along its right edge
    (l0, r0), (l1, r1) = pier_pts(0), pier_pts(1)
    items.append(poly([r0, r1, (r1[0], r1[1] + 4), (r0[0], r0[1] + 16)], fill=WOOD_D, stroke=OUT, sw=3))
    items.append(poly([l0, r0, r1, l1], fill=WOOD_L, stroke=OUT, sw=4))
    # planks across, closer together toward the end
    t = 0.0
    k = 0
    while t < 1:
        (lx, ly), (rx, ry) = pier_pts(t)
        items.append(line(lx, ly, rx, ry, stroke=OUT, sw=2, op=0.55))
        if k % 3 == 1:
            (lx2, ly2), (rx2, ry2) = pier_pts(min(1, t + 0.02 + 0.05 * (1 - t)))
            items.append(poly([(lx, ly), (rx, ry), (rx2, ry2), (lx2, ly2)], fill=WOOD, op=0.35))
        t += 0.02 + 0.05 * (1 - t)
        k += 1
    items.append(poly([l0, (l0[0] + 20, l0[1]), (l1[0] + 4, l1[1]), l1], fill=HILITE, op=0.35))
    # rope rail on short posts along the left edge
    posts = []
    for t in (0.04, 0.3, 0.55, 0.75, 0.92):
        (lx, ly), _ = pier_pts(t)
        d = 1 - t * 0.8
        hgt = 60 * d
        items.append(rect(lx - 4 * d, ly - hgt, 8 * d, hgt, fill=WOOD, stroke=OUT, sw=2.5))
        posts.append((lx, ly - hgt + 4))
    dd = f"M{f(posts[0][0])},{f(posts[0][1])}"
    for (x1, y1), (x2, y2) in zip(posts, posts[1:]):
        dd += f" Q{f((x1 + x2) / 2)},{f((y1 + y2) / 2 + 12)} {f(x2)},{f(y2)}"
    items.append(path(dd, stroke=SAND_D, sw=4))
    return items


def shore():
    """1080 x 100 at y = 500: the sea's last band and the shallows, so the sand meets the water."""
    return [rect(0, 0, 1080, 100, fill=SEA_D), rect(0, 40, 1080, 60, fill=SEA, op=0.7),
            path("M0,70 Q200,56 420,72 Q660,88 1080,66", stroke=FOAM, sw=5, op=0.8)]


def sea_empty():
    """380 x 240 at (690, 260): the empty sea at the pier's end, the lamp on its post unlit."""
    d, sky = st.sky_sea("se")
    items = [defs(d), rel(sky, 690, 260), rel(pier_view(), 690, 260),
             rel([place(od.lamp_post_items(False), 940, 300, 0.5)], 690, 260)]
    return items


def pier_end():
    """200 x 220 at (860, 280): the pier's last planks and the lit lamp, in front of the moored ship."""
    clip = poly([(0, 0), (200, 0), (200, 200), (40, 200), (40, 150)])
    return [defs([clip_def("pe", clip)]),
            group([rel(pier_view(), 860, 280)], clip="pe"),
            rel([place(od.lamp_post_items(True), 940, 300, 0.5)], 860, 280)]


def notice_board():
    """110 x 200: a weathered board on two posts with four small pictograms."""
    items = [ellipse(55, 196, 50, 5, fill=SHADOW, op=0.22),
             rect(18, 90, 10, 108, fill=WOOD_D, stroke=OUT, sw=3), rect(82, 90, 10, 108, fill=WOOD_D, stroke=OUT, sw=3),
             rect(4, 4, 102, 104, fill=WOOD, stroke=OUT, sw=4, rx=6), rect(10, 10, 90, 92, fill=SAND_L, stroke=OUT, sw=2.5, rx=3),
             line(55, 12, 55, 100, stroke=OUT, sw=1.5, op=0.4), line(12, 56, 98, 56, stroke=OUT, sw=1.5, op=0.4),
             # switch box with its handle sideways, an arrow to the lamp lit
             rect(16, 18, 22, 28, fill=od.TIN, stroke=OUT, sw=1.5), line(20, 32, 34, 32, stroke=od.RED, sw=3),
             line(40, 32, 56, 24, stroke=INK, sw=2), rect(66, 22, 8, 26, fill=WOOD_D), circle(70, 22, 7, fill=od.LAMP_GLOW, stroke=OUT, sw=1.5),
             # the ship at the pier
             path("M16,86 H46 L42,94 H20 Z", fill=FAB_L, stroke=OUT, sw=1.5), rect(26, 78, 10, 8, fill=od.FUNNEL, stroke=OUT, sw=1),
             line(46, 90, 52, 90, stroke=WOOD_D, sw=3),
             # a swimmer crossed out
             circle(76, 72, 4, fill=INK), path("M66,84 Q76,76 90,84", stroke=INK, sw=2.5), path("M62,92 q6,-4 12,0 t12,0 t12,0", stroke=SEA_D, sw=2),
             line(64, 66, 94, 96, stroke=od.RED, sw=3.5), line(94, 66, 64, 96, stroke=od.RED, sw=3.5)]
    return items


def beach_rocks():
    """Rocks at the foot of the cliff at the left edge, and a palm trunk leaning in."""
    return [path("M0,520 Q30,470 80,480 Q120,440 170,470 Q200,500 190,560 H0 Z", fill=WALL_D, stroke=OUT, sw=4),
            path("M40,500 Q70,490 90,500", stroke=OUT, sw=2.5, op=0.5),
            path("M0,560 Q20,540 60,548 Q90,530 120,560 Z", fill=SAND_D, stroke=OUT, sw=3)]


def write_all():
    write("views/room1_1/door", 200, 470, bathroom_door())
    write("views/room1_1/track", 1080, 1080, bed_track(BED_SLID[0], BENCH_SLID[0]))
    write("views/room1_1/light", 1080, 1080, bed_wall_light())
    write("views/room1_1/scrapes", 300, 40, scrapes())
    write("views/room1_1/prints", 1080, 1080, bed_wall_prints())
    write("views/room1/room1a", 980, 640, room1a_patch())
    write("views/room2/floor-deco", 1080, 1080, room2_floor_deco())
    write("views/room2/shadows", 1080, 1080, room2_shadows())
    write("views/room2/curtains", 1080, 1080, room2_curtains())
    write("views/room2/sill", 640, 30, sill())
    write("views/room2/letter-box-open", 160, 120, letter_box_open())
    write("views/room2/lockbox", 50, 80, lockbox_edge())
    write("views/room2/lockbox-open", 50, 80, lockbox_edge_open())
    write("views/room3/light", 1080, 1080, room3_light())
    write("views/room3/rattan", 1080, 1080, rattan_disc())
    write("views/room3/drawer-pulled", DRAWER_PULLED[2], DRAWER_PULLED[3], drawer_pulled())
    write("views/room3/petal-plate", 90, 22, petal_plate())
    write("views/room3/mobile", 160, 170, mobile())
    write("views/room3/floor-glass", 420, 120, floor_glass())
    write("views/room3/glints", 420, 120, floor_glass_glints())
    write("views/room3/fish-small", 340, 60, fish_small())
    write("views/room3/floor-open", 420, 120, floor_open())
    write("views/room4/floor", 1080, 260, bath_floor())
    write("views/room4/shower-door", 200, 640, shower_door())
    write("views/room4/shells-small", 360, 220, shells_small())
    write("views/room4/lattice-cells", 380, 66, lattice_cells())
    write("views/room4/tub-base", 400, 80, tub_base())
    write("views/room4/shelf", 1080, 1080, bath_shelf())
    write("views/room4/light", 1080, 1080, bath_light())
    write("views/room5/shadows", 1080, 1080, terrace_shadows())
    write("views/room6/back-wall", 1080, 1080, bar_back())
    write("views/room6/shelf", 420, 220, bar_shelf())
    write("views/room6/counter-props", 1080, 1080, counter_props())
    write("views/room6/shadows", 1080, 1080, bar_shadows())
    write("views/room7/shore", 1080, 100, shore())
    write("views/room7/pier", 440, 520, [rel(pier_view(), 520, 380)])
    write("views/room7/sea-empty", 380, 240, sea_empty())
    write("views/room7/notice-board", 110, 200, notice_board())
    write("views/room7/pier-end", 200, 220, pier_end())


if __name__ == "__main__":
    write_all()
