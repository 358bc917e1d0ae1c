"""Furniture and fixtures of the suite, and the visible buttons."""
from villa_svg import *

from palette import STEEL as _STEEL
from palette import LAMP_OFF
STEEL, STEEL_D = _STEEL


# ---------------------------------------------------------------- buttons
def back_button_items():
    return [rect(4, 10, 192, 96, fill=SHADOW, rx=24, op=0.22),
            rect(4, 4, 192, 96, fill=FAB, stroke=OUT, sw=4, rx=24),
            rect(14, 10, 172, 10, fill=FAB_L, rx=5),
            pline([(70, 38), (100, 66), (130, 38)], stroke=OUT, sw=10)]


def turn_items(right):
    chev = [(58, 54), (30, 90), (58, 126)] if not right else [(32, 54), (60, 90), (32, 126)]
    return [group([rect(4, 6, 82, 170, fill=SHADOW, rx=20, op=0.22),
                   rect(4, 2, 82, 170, fill=FAB, stroke=OUT, sw=4, rx=20)], op=0.85),
            pline(chev, stroke=OUT, sw=10)]


# ---------------------------------------------------------------- bed wall
def bedside_table(x, y, w=140):
    """The left bedside table: top at y, a drawer with a tiny lock plate, legs to y + 220."""
    items = [rect(x + 4, y + 6, w - 8, 132, fill=WOOD, stroke=OUT, sw=4, rx=8),
             rect(x + 4, y + 6, 18, 132, fill=WOOD_D, rx=6),
             rect(x, y - 10, w, 20, fill=WOOD_L, stroke=OUT, sw=4, rx=8),
             rect(x + 4, y - 8, w - 8, 5, fill=HILITE, op=0.55),
             # drawer
             rect(x + 16, y + 22, w - 32, 70, fill=WOOD_L, stroke=OUT, sw=3, rx=6),
             rect(x + w / 2 - 20, y + 30, 40, 36, fill=BRASS, stroke=OUT, sw=2.5, rx=4),
             # the three gems stand uncoloured until the player sets them
             circle(x + w / 2 - 10, y + 40, 4, fill=FAB_L, stroke=OUT, sw=1.2), circle(x + w / 2, y + 40, 4, fill=FAB_L, stroke=OUT, sw=1.2),
             circle(x + w / 2 + 10, y + 40, 4, fill=FAB_L, stroke=OUT, sw=1.2),
             rect(x + w / 2 - 4, y + 50, 8, 8, fill=BRASS_L, stroke=OUT, sw=1.5),
             rect(x + w / 2 - 26, y + 74, 52, 10, fill=WOOD_D, stroke=OUT, sw=2.5, rx=5),
             line(x + 16, y + 110, x + w - 16, y + 110, stroke=OUT, sw=2.5, op=0.6),
             # legs
             rect(x + 10, y + 138, 14, 80, fill=WOOD, stroke=OUT, sw=3, rx=4),
             rect(x + w - 24, y + 138, 14, 80, fill=WOOD, stroke=OUT, sw=3, rx=4)]
    return items


def carved_box(x, y, w=100, h=56):
    items = [rect(x, y + 14, w, h - 14, fill=WOOD, stroke=OUT, sw=3, rx=6),
             rect(x - 4, y, w + 8, 18, fill=WOOD_L, stroke=OUT, sw=3, rx=6),
             rect(x, y + 14, 12, h - 14, fill=WOOD_D, rx=4)]
    # three empty pineapple-shaped hollows on the front; a part set in shows as box_token over its hollow
    for cx in box_hollows(x, w):
        items += [ellipse(cx, y + 38, 8, 10, fill=WOOD_D, stroke=BRASS_D, sw=1.5),
                  path(f"M{f(cx - 4)},{f(y + 29)} l4,-7 l4,7", fill=WOOD_D, stroke=BRASS_D, sw=1.2)]
    items.append(rect(x + w / 2 - 6, y + 12, 12, 10, fill=BRASS, stroke=OUT, sw=2))
    return items


def box_hollows(x=30, w=100):
    """The centres (x) of the box's three hollows, left to right."""
    return [x + w * (0.25 + 0.25 * i) for i in range(3)]


def box_token():
    """20 x 30: a pineapple part seated in one of the box's hollows (the hollow's centre at 10, 20)."""
    return [ellipse(10, 20, 8, 10, fill="#E9B93A", stroke=OUT, sw=1.5),
            path("M6,16 l4,3 l4,-3 M6,23 l4,3 l4,-3", stroke=BRASS_D, sw=1.2),
            path("M5,11 l5,-9 l5,9 Z", fill=LEAF, stroke=OUT, sw=1.5)]


def bedside_cabinet(x, y, w=140):
    items = [rect(x + 4, y + 6, w - 8, 150, fill=WOOD, stroke=OUT, sw=4, rx=8),
             rect(x + w - 24, y + 6, 20, 150, fill=WOOD_D, rx=6),
             rect(x, y - 10, w, 20, fill=WOOD_L, stroke=OUT, sw=4, rx=8),
             rect(x + 4, y - 8, w - 8, 5, fill=HILITE, op=0.55),
             # door with its knob and the small brass dial plate
             rect(x + 14, y + 20, w - 30, 124, fill=WOOD_L, stroke=OUT, sw=3, rx=6),
             rect(x + 28, y + 34, w - 58, 34, fill=BRASS, stroke=OUT, sw=2.5, rx=4)]
    for i in range(4):
        items.append(circle(x + 38 + i * ((w - 78) / 3), y + 51, 5, fill=INK))
    items += [circle(x + w / 2 - 2, y + 82, 7, fill=BRASS_L, stroke=OUT, sw=1.5),
              circle(x + w - 30, y + 108, 7, fill=BRASS, stroke=OUT, sw=2.5),
              rect(x + 10, y + 156, 14, 62, fill=WOOD, stroke=OUT, sw=3, rx=4),
              rect(x + w - 24, y + 156, 14, 62, fill=WOOD, stroke=OUT, sw=3, rx=4)]
    return items


def shell_lamp(cx, base_y):
    items = [rect(cx - 22, base_y - 16, 44, 16, fill=BRASS, stroke=OUT, sw=3, rx=5),
             rect(cx - 5, base_y - 66, 10, 52, fill=BRASS_D, stroke=OUT, sw=2.5),
             # a scallop-shaped shade, lit from inside
             path(f"M{cx - 52},{base_y - 60} Q{cx - 54},{base_y - 128} {cx},{base_y - 136} Q{cx + 54},{base_y - 128} {cx + 52},{base_y - 60} "
                  f"Q{cx + 40},{base_y - 52} {cx + 26},{base_y - 60} Q{cx + 13},{base_y - 52} {cx},{base_y - 60} "
                  f"Q{cx - 13},{base_y - 52} {cx - 26},{base_y - 60} Q{cx - 40},{base_y - 52} {cx - 52},{base_y - 60} Z",
                  fill=FAB, stroke=OUT, sw=4)]
    for dx in (-30, -12, 12, 30):
        items.append(line(cx, base_y - 130, cx + dx * 1.3, base_y - 62, stroke=OUT, sw=2.5, op=0.5))
    items.append(path(f"M{cx + 20},{base_y - 124} Q{cx + 44},{base_y - 110} {cx + 46},{base_y - 70}", stroke=HILITE, sw=6, op=0.8))
    return items


def bed_unit_items():
    """720 x 560: the bed on rails, seen from its foot."""
    items = []
    # headboard panel across the whole unit
    items += [path(rrect_path(6, 18, 708, 470, 18), fill=TEAL, stroke=OUT, sw=4),
              rect(10, 22, 26, 462, fill=TEAL_D, rx=10),
              rect(680, 30, 12, 440, fill=HILITE, op=0.35),
              rect(0, 4, 720, 26, fill=WOOD_L, stroke=OUT, sw=4, rx=8),
              rect(4, 6, 712, 6, fill=HILITE, op=0.5)]
    for r in range(4):
        for c in range(8):
            cx = 60 + c * 86 + (43 if r % 2 else 0)
            cy = 70 + r * 72
            if cx < 690:
                items.append(circle(cx, cy, 5, fill=TEAL_D, stroke=OUT, sw=1.5))
                if r < 3:
                    items.append(line(cx, cy, cx + 43, cy + 72, stroke=TEAL_D, sw=2.5, op=0.8))
                    items.append(line(cx, cy, cx - 43, cy + 72, stroke=TEAL_D, sw=2.5, op=0.8))
    # rails and wheels (the rail runs on beyond the unit in the room's own picture)
    items += [rect(0, 520, 720, 12, fill=STEEL, stroke=OUT, sw=3, rx=3), rect(0, 521, 720, 3, fill=HILITE, op=0.6)]
    # the bed frame and mattress
    items += [poly([(146, 406), (574, 406), (580, 500), (140, 500)], fill=WOOD, stroke=OUT, sw=4),
              rect(140, 470, 440, 8, fill=WOOD_D),
              circle(180, 512, 12, fill=STEEL_D, stroke=OUT, sw=3), circle(540, 512, 12, fill=STEEL_D, stroke=OUT, sw=3),
              circle(180, 512, 4, fill=STEEL)]
    items += [poly([(188, 252), (532, 252), (572, 404), (148, 404)], fill=FAB, stroke=OUT, sw=4),
              # the duvet's front drop over the side
              path("M148,404 L572,404 L574,452 Q470,462 360,456 Q250,462 146,452 Z", fill=FAB, stroke=OUT, sw=4),
              path("M170,420 Q172,440 168,452 M300,410 Q298,436 304,456 M430,410 Q436,438 428,456 M540,416 Q538,440 544,452", stroke=OUT, sw=2.5, op=0.5),
              # a coral throw across the foot
              poly([(160, 346), (560, 346), (572, 404), (148, 404)], fill=CORAL, stroke=OUT, sw=3),
              path("M148,404 L572,404 L573,430 Q360,440 147,430 Z", fill=CORAL, stroke=OUT, sw=3),
              line(156, 372, 566, 372, stroke=FAB_L, sw=5), line(150, 418, 572, 418, stroke=FAB_L, sw=5),
              # light from the right on the linen
              poly([(470, 258), (530, 258), (560, 344), (520, 344)], fill=HILITE, op=0.55),
              path("M230,300 Q300,290 360,304 M280,326 Q330,318 400,330", stroke=FAB_D, sw=3)]
    # pillows
    for x in (196, 366):
        items += [path(f"M{x + 8},{180} Q{x + 80},{168} {x + 152},{180} Q{x + 164},{220} {x + 152},{262} Q{x + 80},{272} {x + 8},{262} Q{x - 4},{220} {x + 8},{180} Z",
                       fill=FAB_L, stroke=OUT, sw=4),
                  path(f"M{x + 30},{200} Q{x + 80},{194} {x + 130},{202}", stroke=FAB_D, sw=3)]
    items.append(path("M512,184 Q526,220 516,258", stroke=FAB_D, sw=6))
    # bedside table, left, with the carved box; bedside cabinet, right, with the shell lamp
    items += bedside_table(8, 300)
    items += carved_box(30, 236)
    items += bedside_cabinet(574, 300)
    items += shell_lamp(644, 290)
    # wheels of the bedside furniture on the rail
    for cx in (30, 130, 596, 696):
        items.append(circle(cx, 520, 9, fill=STEEL_D, stroke=OUT, sw=3))
    items.append(rect(0, 536, 720, 22, fill=SHADOW, op=0.18, rx=10))
    return items


def foot_bench_items():
    return [ellipse(200, 100, 196, 9, fill=SHADOW, op=0.22),
            rect(16, 50, 368, 34, fill=WOOD, stroke=OUT, sw=4, rx=8),
            rect(28, 80, 16, 24, fill=WOOD_D, stroke=OUT, sw=3, rx=3), rect(356, 80, 16, 24, fill=WOOD_D, stroke=OUT, sw=3, rx=3),
            path("M8,44 Q8,8 40,8 H360 Q392,8 392,44 Q392,60 370,60 H30 Q8,60 8,44 Z", fill=CORAL, stroke=OUT, sw=4),
            path("M340,14 Q384,14 384,44", stroke=HILITE, sw=6, op=0.55),
            rect(10, 40, 40, 18, fill=CORAL_D, rx=8),
            circle(110, 32, 4, fill=CORAL_D), circle(200, 32, 4, fill=CORAL_D), circle(290, 32, 4, fill=CORAL_D)]


def fan_common():
    return [rect(144, 0, 12, 46, fill=WOOD_D, stroke=OUT, sw=3),
            ellipse(150, 8, 26, 8, fill=WOOD, stroke=OUT, sw=3)]


def ceiling_fan_items():
    items = fan_common()
    blades = [  # back, left, right, front (seen from below at an angle)
        ("M150,58 L120,20 Q150,8 180,20 Z", WOOD),
        ("M150,60 L10,62 Q4,82 20,92 Z", WOOD),
        ("M150,60 L290,62 Q296,82 280,92 Z", WOOD),
        ("M150,62 L112,130 Q150,142 188,130 Z", WOOD_L)]
    for d, c in blades:
        items.append(path(d, fill=c, stroke=OUT, sw=4))
    # the characters on the blade tips (far too small to read from the bed) and the red dot
    items += [rect(140, 20, 6, 10, fill=INK), rect(24, 72, 10, 6, fill=INK), rect(266, 72, 10, 6, fill=INK),
              rect(146, 118, 8, 10, fill=INK), circle(150, 15, 5, fill="#D8453C")]
    items += [ellipse(150, 62, 34, 16, fill=WOOD_D, stroke=OUT, sw=4), ellipse(150, 72, 20, 12, fill=FAB, stroke=OUT, sw=3),
              ellipse(144, 68, 8, 4, fill=HILITE, op=0.7)]
    return items


def ceiling_fan_spin_items():
    items = fan_common()
    items += [ellipse(150, 70, 146, 58, fill=FAB_D, op=0.9),
              ellipse(150, 70, 120, 44, fill=WOOD_L, op=0.25),
              path("M40,50 Q150,10 260,50", stroke=OUT, sw=3, op=0.5),
              path("M270,94 Q200,124 120,122", stroke=OUT, sw=3, op=0.5),
              path("M30,100 Q14,80 34,64", stroke=OUT, sw=3, op=0.5),
              ellipse(150, 62, 34, 16, fill=WOOD_D, stroke=OUT, sw=4), ellipse(150, 72, 20, 12, fill=FAB, stroke=OUT, sw=3)]
    return items


# ---------------------------------------------------------------- console wall
def closet_items():
    """340 x 640: the white-washed closet, two louvred doors; its right side panel recedes toward the wall and
    carries the switch plate: a lamp, six rockers in a row and the round reset, as the plate's own view shows them
    each time it is opened: the lamp dark, every rocker with its upper half raised."""
    fw, h = 290, 640
    items = [
        # side panel (in shade: the light comes from the left) with the switch plate
        poly([(fw, 14), (338, 48), (338, h - 50), (fw, h - 10)], fill=FAB_D, stroke=OUT, sw=4),
        poly([(fw + 6, 262), (332, 270), (332, 350), (fw + 6, 360)], fill=BRASS, stroke=OUT, sw=2.5),
        circle(314, 278, 3.5, fill=LAMP_OFF[0], stroke=OUT, sw=1.2)]
    for i in range(6):
        x, y = fw + 9 + i * 5.4, 292 + i * 0.6
        items += [rect(x, y, 3.4, 20, fill=FAB_L, stroke=OUT, sw=0.8, rx=1), rect(x + 0.4, y + 10, 2.6, 9.6, fill=FAB_D, rx=1)]
    items.append(circle(314, 334, 5, fill=FAB, stroke=OUT, sw=1.5))
    dw = (fw - 36) / 2
    doors = (14, 14 + dw + 8)
    items += [
        # front
        rect(2, 14, fw, h - 24, fill=FAB, stroke=OUT, sw=4, rx=10),
        rect(0, 0, fw + 10, 28, fill=FAB_L, stroke=OUT, sw=4, rx=8),
        rect(2, h - 50, fw, 40, fill=FAB_D, stroke=OUT, sw=4, rx=6),
        rect(8, 34, 6, h - 96, fill=HILITE, op=0.6)]
    for x0 in doors:
        items.append(rect(x0, 40, dw, h - 100, fill=FAB_L, stroke=OUT, sw=3, rx=6))
        for y in list(range(66, 282, 18)) + list(range(346, h - 70, 18)):
            items.append(line(x0 + 12, y, x0 + dw - 12, y, stroke=OUT, sw=2.5, op=0.45))
        items.append(rect(x0 + 10, 292, dw - 20, 44, fill=FAB, stroke=OUT, sw=2.5, op=0.8, rx=4))
    items += [rect(doors[0] + dw - 16, 294, 8, 40, fill=BRASS, stroke=OUT, sw=2.5, rx=4),
              rect(doors[1] + 8, 294, 8, 40, fill=BRASS, stroke=OUT, sw=2.5, rx=4),
              rect(8, h - 12, 18, 10, fill=WOOD_D), rect(fw - 22, h - 12, 18, 10, fill=WOOD_D)]
    return items


def console_items():
    """440 x 230: low wooden console with one drawer (brass keyhole) on tall legs; light from the left."""
    items = [rect(40, 214, 14, 12, fill=SHADOW, op=0.22), rect(386, 214, 14, 12, fill=SHADOW, op=0.22),
             # back legs
             rect(70, 120, 12, 86, fill=WOOD_D, stroke=OUT, sw=3), rect(358, 120, 12, 86, fill=WOOD_D, stroke=OUT, sw=3),
             rect(14, 22, 412, 100, fill=WOOD, stroke=OUT, sw=4, rx=6),
             rect(396, 24, 28, 96, fill=WOOD_D, rx=4),
             rect(0, 0, 440, 26, fill=WOOD_L, stroke=OUT, sw=4, rx=8),
             rect(4, 3, 260, 6, fill=HILITE, op=0.55),
             # the drawer
             rect(120, 36, 200, 70, fill=WOOD_L, stroke=OUT, sw=3, rx=6),
             rect(206, 52, 28, 36, fill=BRASS, stroke=OUT, sw=2.5, rx=5),
             circle(220, 64, 4, fill=INK), rect(218, 66, 4, 12, fill=INK),
             line(30, 40, 100, 40, stroke=OUT, sw=2.5, op=0.5), line(340, 40, 380, 40, stroke=OUT, sw=2.5, op=0.5),
             # front legs, tapered
             poly([(30, 120), (52, 120), (48, 224), (38, 224)], fill=WOOD, stroke=OUT, sw=4),
             poly([(388, 120), (410, 120), (402, 224), (392, 224)], fill=WOOD_D, stroke=OUT, sw=4)]
    return items


def tv_items():
    return [rect(110, 150, 40, 16, fill=INK, stroke=OUT, sw=3), rect(70, 162, 120, 14, fill=INK, stroke=OUT, sw=3, rx=6),
            rect(2, 2, 256, 150, fill="#3A3646", stroke=OUT, sw=4, rx=10),
            rect(12, 12, 236, 128, fill="#1F1C28", rx=4),
            line(30, 120, 90, 30, stroke=HILITE, sw=8, op=0.18), line(50, 124, 106, 40, stroke=HILITE, sw=3, op=0.18),
            circle(236, 146, 3, fill=CORAL)]


def glass_case_items():
    """100 x 110: a little glass box on a wooden base, a brass plate with C, three arrows and L."""
    items = [ellipse(50, 106, 50, 4, fill=SHADOW, op=0.22),
             rect(4, 66, 92, 40, fill=WOOD, stroke=OUT, sw=3, rx=6),
             rect(80, 68, 14, 36, fill=WOOD_D, rx=4),
             rect(12, 76, 76, 20, fill=BRASS, stroke=OUT, sw=2, rx=3),
             rect(10, 6, 80, 62, fill=TILE, stroke=OUT, sw=3, op=1, rx=3, extra='fill-opacity="0.35"'),
             line(22, 54, 40, 16, stroke=HILITE, sw=4, op=0.7), line(30, 56, 46, 22, stroke=HILITE, sw=2, op=0.7),
             rect(8, 2, 84, 8, fill=TILE_D, stroke=OUT, sw=2.5, rx=2)]
    # C, three tiny dial faces, L; the views lay each dial's arrow over its face, turned as the lock was left
    items += [path("M22,81 Q16,81 16,86 Q16,91 22,91", stroke=INK, sw=2.5),
              path("M78,80 V91 H84", stroke=INK, sw=2.5)]
    for cx in (36, 50, 64):
        items.append(circle(cx, 86, 5, fill=FAB_L, stroke=OUT, sw=1.5))
    return items


def glass_case_flower_items():
    """100 x 110 over the glass case: the plumeria behind the glass, there until it is taken."""
    return [circle(50, 40, 16, fill=FAB_L, op=0.7), circle(50, 40, 6, fill=BRASS_L, op=0.8)]


def photo_stand_items():
    return [ellipse(30, 78, 28, 3, fill=SHADOW, op=0.22),
            rect(4, 4, 52, 66, fill=WOOD, stroke=OUT, sw=3, rx=5),
            rect(11, 11, 38, 52, fill=FAB_L, stroke=OUT, sw=2, rx=2),
            rect(14, 70, 32, 8, fill=WOOD_D, stroke=OUT, sw=2, rx=2),
            circle(30, 20, 4, fill=INK, op=0.8), rect(16, 28, 28, 6, fill="#22335A"),
            circle(30, 39, 4, fill=BRASS_D), rect(16, 46, 28, 6, fill="#22335A"),
            rect(20, 55, 20, 4, fill=INK, op=0.6)]


def monstera_leaf(cx, cy, r, ang, col, sw=3):
    """A heart-shaped monstera leaf with deep notches, its stem end at (cx, cy), pointing along ang degrees."""
    # outline in the leaf's own frame: stem at the origin, tip at (r, 0); an oval with a heart notch and slits
    pts_ = []
    n = 120
    for i in range(n + 1):
        a = -math.pi + 2 * math.pi * i / n
        k = 1.0
        if abs(a) > 2.75:                               # the heart's notch where the stem joins
            k = 0.55 + 0.45 * (math.pi - abs(a)) / (math.pi - 2.75)
        for nt in (0.75, 1.45, 2.15):
            d = abs(abs(a) - nt)
            if d < 0.08:
                k = min(k, 0.5 + 6 * d)
        x = r * 0.52 + r * 0.5 * k * math.cos(a)
        y = r * 0.4 * k * math.sin(a)
        pts_.append((x, y))
    body = [poly(pts_, fill=col, stroke=OUT, sw=sw),
            line(0, 0, r * 0.98, 0, stroke=OUT, sw=sw * 0.7, op=0.6),
            path(f"M{f(r * 0.55)},{f(-r * 0.36)} Q{f(r * 0.78)},{f(-r * 0.36)} {f(r * 0.92)},{f(-r * 0.12)}", stroke=HILITE, sw=sw + 1, op=0.5)]
    for t in (0.3, 0.55, 0.78):
        body.append(line(r * t, 0, r * (t + 0.14), -r * 0.3, stroke=OUT, sw=sw * 0.6, op=0.45))
        body.append(line(r * t, 0, r * (t + 0.14), r * 0.3, stroke=OUT, sw=sw * 0.6, op=0.45))
    return group(body, f"translate({f(cx)},{f(cy)}) rotate({f(ang)})")


PLANT_SCALE = 0.4


def potted_plant_items():
    """The monstera in its woven basket, the plant of me4 drawn small (272 x 344)."""
    import monstera
    return [group([monstera.plant(PLANT_SCALE, outline=4, leaf_line=3, detail_line=2)], f"scale({PLANT_SCALE})")]


# ---------------------------------------------------------------- sofa wall
def sofa_items():
    """600 x 260: three-seat linen sofa with teal and coral cushions; light from behind it."""
    items = [
        # back
        path("M40,40 Q40,10 70,10 H530 Q560,10 560,40 V150 H40 Z", fill=FAB_D, stroke=OUT, sw=4),
        rect(44, 14, 512, 8, fill=HILITE, op=0.6),
        # loose cushions
        path("M70,50 Q70,34 90,34 H200 Q214,34 212,52 L206,140 H76 Z", fill=TEAL, stroke=OUT, sw=4),
        path("M240,60 Q240,44 258,44 H342 Q360,44 358,60 L354,140 H244 Z", fill=CORAL, stroke=OUT, sw=4),
        path("M390,50 Q388,34 402,34 H512 Q530,34 530,50 L524,140 H394 Z", fill=TEAL, stroke=OUT, sw=4),
        line(90, 84, 196, 84, stroke=TEAL_L, sw=4), line(408, 84, 514, 84, stroke=TEAL_L, sw=4),
        line(256, 92, 344, 92, stroke=CORAL_L, sw=4),
        # seat cushions
        rect(52, 130, 166, 64, fill=FAB, stroke=OUT, sw=4, rx=14),
        rect(218, 130, 166, 64, fill=FAB, stroke=OUT, sw=4, rx=14),
        rect(384, 130, 166, 64, fill=FAB, stroke=OUT, sw=4, rx=14),
        # arms
        path("M4,100 Q4,70 34,70 Q64,70 64,100 V214 H4 Z", fill=FAB, stroke=OUT, sw=4),
        path("M536,100 Q536,70 566,70 Q596,70 596,100 V214 H536 Z", fill=FAB, stroke=OUT, sw=4),
        # front rail, in the shade of the window behind
        rect(40, 188, 520, 30, fill=FAB_D, stroke=OUT, sw=4, rx=6),
        rect(4, 200, 60, 14, fill=FAB_D), rect(536, 200, 60, 14, fill=FAB_D),
        rect(30, 216, 16, 36, fill=WOOD_D, stroke=OUT, sw=3, rx=3), rect(554, 216, 16, 36, fill=WOOD_D, stroke=OUT, sw=3, rx=3),
        path("M120,150 Q140,144 170,150 M290,152 Q310,146 340,152 M450,150 Q470,144 500,150", stroke=OUT, sw=2.5, op=0.5)]
    return items


def low_table_items():
    """420 x 150: low wooden table with a magazine shelf."""
    items = [rect(30, 104, 360, 16, fill=WOOD, stroke=OUT, sw=3, rx=4),
             # magazines on the shelf
             rect(70, 84, 120, 14, fill=TEAL, stroke=OUT, sw=2.5, rx=2), rect(80, 72, 110, 13, fill=CORAL_L, stroke=OUT, sw=2.5, rx=2),
             rect(74, 96, 130, 10, fill=FAB, stroke=OUT, sw=2.5, rx=2),
             rect(250, 90, 100, 14, fill=SAND, stroke=OUT, sw=2.5, rx=2),
             # top
             rect(0, 2, 420, 24, fill=WOOD_L, stroke=OUT, sw=4, rx=8), rect(4, 4, 412, 5, fill=HILITE, op=0.5),
             rect(10, 24, 400, 8, fill=WOOD_D),
             # legs
             rect(14, 26, 22, 120, fill=WOOD, stroke=OUT, sw=4, rx=4), rect(384, 26, 22, 120, fill=WOOD, stroke=OUT, sw=4, rx=4),
             rect(14, 26, 22, 24, fill=WOOD_D, rx=4), rect(384, 26, 22, 24, fill=WOOD_D, rx=4)]
    return items


def letter_box_items():
    """160 x 70: the wooden box with four letter wheels on its front."""
    items = [rect(6, 14, 148, 54, fill=WOOD, stroke=OUT, sw=3, rx=6),
             rect(2, 2, 156, 16, fill=WOOD_L, stroke=OUT, sw=3, rx=6), rect(6, 4, 148, 4, fill=HILITE, op=0.5)]
    for i in range(4):
        x = 20 + i * 33
        # the windows stay blank: the views lay the wheels' letters over them as live text, as they were left
        items += [rect(x, 24, 24, 36, fill=BRASS, stroke=OUT, sw=2.5, rx=4), rect(x + 4, 30, 16, 24, fill=FAB_L, rx=2)]
    return items


def hibiscus(cx, cy, r, col="#E86A8A"):
    items = []
    for k in range(5):
        a = math.radians(-90 + k * 72)
        items.append(circle(cx + r * 0.5 * math.cos(a), cy + r * 0.5 * math.sin(a), r * 0.52, fill=col, stroke=OUT, sw=1.5))
    items.append(circle(cx, cy, r * 0.22, fill=BRASS_L, stroke=OUT, sw=1.2))
    return items


def size_box_items():
    """160 x 80: the wooden container with three flower buttons, for the window sill."""
    items = [ellipse(80, 77, 78, 3, fill=SHADOW, op=0.25),
             rect(4, 18, 152, 58, fill=WOOD, stroke=OUT, sw=3, rx=6),
             rect(0, 4, 160, 18, fill=WOOD_L, stroke=OUT, sw=3, rx=6), rect(4, 6, 152, 4, fill=HILITE, op=0.5),
             # the painted mark: a shell with an arrow up
             path("M74,40 Q80,30 86,40 Z", fill=FAB, stroke=OUT, sw=1.5), line(80, 36, 80, 26, stroke=INK, sw=2),
             path("M77,29 L80,25 L83,29", stroke=INK, sw=2)]
    for cx, r in ((40, 7), (80, 10), (124, 13)):
        items += hibiscus(cx, 58, r)
    return items


def write_all():
    write("parts/back-button", 200, 110, back_button_items())
    write("parts/turn-left", 90, 180, turn_items(False))
    write("parts/turn-right", 90, 180, turn_items(True))
    write("parts/bed-unit", 720, 560, bed_unit_items())
    write("parts/foot-bench", 400, 110, foot_bench_items())
    write("parts/ceiling-fan", 300, 140, ceiling_fan_items())
    write("parts/ceiling-fan-spin", 300, 140, ceiling_fan_spin_items())
    write("parts/closet", 340, 640, closet_items())
    write("parts/console", 440, 230, console_items())
    write("parts/tv", 260, 180, tv_items())
    write("parts/glass-case", 100, 110, glass_case_items())
    write("parts/glass-case-flower", 100, 110, glass_case_flower_items())
    write("parts/box-token", 20, 30, box_token())
    write("parts/photo-stand", 60, 80, photo_stand_items())
    write("parts/potted-plant", round(680 * PLANT_SCALE), round(860 * PLANT_SCALE), potted_plant_items())
    write("parts/sofa", 600, 260, sofa_items())
    write("parts/low-table", 420, 150, low_table_items())
    write("parts/letter-box", 160, 70, letter_box_items())
    write("parts/size-box", 160, 80, size_box_items())


if __name__ == "__main__":
    write_all()
