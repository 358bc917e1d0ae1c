"""The bedroom's close views (wo*) and the sofa side's (vi*): each view's own pictures.

Bedroom views are lit from the right (the sea window wall): shadows fall 16 px to the left. Sofa-side views
are lit from the front: shadows fall 20 px toward the viewer (down). Every picture is 1 unit = 1 view pixel
at the rect it is placed at in its view template.
"""
import math
from svgkit import *  # noqa: F401,F403
import items as it
import locks as lk

VIEWS = {}

RIGHT_LIGHT = (-14, 8)      # form shade on the left, the side away from the light
FRONT_LIGHT = (0, 14)
SH_BED = (-16, 0)           # cast-shadow offsets
SH_SOFA = (0, 20)

DEEP = ("#3E271A", "#5E3F28", "#2A1A10")      # the dark inside of drawers and boxes
VELVET_RED = ("#B8413A", "#D9675D", "#8A2C27")
VELVET_BLUE = ("#2F4F8F", "#4C6FB0", "#1F3566")
PAPER = ("#FFFDF6", "#FFFFFF", "#E9DFCB")
STEEL = ("#A9B4BA", "#D5DDE1", "#7D888E")
SHADE_LAMP = ("#FBF3E4", "#FFFFFF", "#E2CFAE")


def view_pic(view, name, w, h):
    def wrap(fn):
        VIEWS[f"{view}/{name}"] = (w, h, fn)
        return fn
    return wrap


def pen(o=4.0, d=2.5):
    return Pen(o, d)


def place(draw, box, x, y, w, h, turn=None, outline=3.0, detail=1.8, prefix="q", margin=0.02):
    """An item's drawing (items.py, in its 600 space) fitted into [x, y, w, h]. `turn` = (degrees, cx, cy)
    turns the drawing first (to undo the tilt it has in its icon); `box` is the content's box after that turn."""
    x0, y0, x1, y1 = box
    cx, cy = (x0 + x1) / 2, (y0 + y1) / 2
    s = min(w * (1 - 2 * margin) / (x1 - x0), h * (1 - 2 * margin) / (y1 - y0))
    pn = Pen(outline / s, detail / s, prefix=prefix)
    body = draw(pn)
    if turn:
        body = g(body, f"rotate({f(turn[0])} {f(turn[1])} {f(turn[2])})")
    return g(body, f"translate({f(x + w / 2)} {f(y + h / 2)}) scale({s:.4f}) translate({f(-cx)} {f(-cy)})")


def shadow_poly(p, d):
    return p.shadow(d)


def planks_v(x0, x1, y0, y1, step, p, opacity=0.7):
    return p.line(" ".join(f"M{x} {y0} V{y1}" for x in range(x0 + step, x1, step)), 2.5, opacity=opacity)


def wood_grain(p, x0, y0, x1, y1, step=34, wob=6):
    d = " ".join(f"M{x0} {y} Q{(x0 + x1) / 2} {y - wob} {x1} {y + wob * 0.5}" for y in range(y0 + step // 2, y1, step))
    return p.line(d, 2, opacity=0.25)


def headboard(p, x, y, w, h, tufts=True):
    """The teal upholstered headboard panel of the bed unit."""
    s = [p.part(rrect(x, y, w, h, 18), TEAL, shade=RIGHT_LIGHT, width=4,
                light=[f"M{x + w - 20} {y + 20} V{y + h - 20} H{x + w - 8} V{y + 20} Z"])]
    if tufts:
        for j, yy in enumerate(range(y + 70, y + h - 30, 110)):
            for xx in range(x + 50 + (j % 2) * 60, x + w - 20, 120):
                s.append(p.fill(circle(xx, yy, 6), TEAL[2]))
                s.append(p.line(f"M{xx - 22} {yy - 14} L{xx} {yy} L{xx + 22} {yy - 14}", 2, opacity=0.35))
    return "".join(s)


# ====================================================================== wo1: the left bedside table

@view_pic("wo1", "headboard-edge", 380, 800)
def wo1_headboard(p):
    return headboard(p, 40, -30, 380, 830)


def drawer_plate_small(p, x, y, w, h):
    """The drawer's brass lock plate, small: three gems on top, four little buttons round a 7."""
    s = [p.part(rrect(x, y, w, h, 10), BRASS, shade=(-3, 3), width=3)]
    cx = x + w / 2
    gw = w / 4
    for i, c in enumerate(("#FFFFFF", "#FFFFFF", "#FFFFFF")):
        gx = x + gw * (i + 1)
        s.append(p.part(circle(gx, y + h * 0.2, w * 0.09), ("#F4F4F4", "#FFFFFF", "#C9C9C9"), shade=(-2, 2), width=2))
    s.append(p.line(f"M{f(x + w * 0.12)} {f(y + h * 0.2)} H{f(x + w * 0.88)}", 1.5, opacity=0.5))
    ky = y + h * 0.62
    k = w * 0.14
    for dx, dy in ((0, -1), (1, 0), (0, 1), (-1, 0)):
        s.append(p.part(rrect(cx + dx * k * 1.25 - k / 2, ky + dy * k * 1.25 - k / 2, k, k, 3), lk.CREAM, shade=None, width=2))
    s.append(lk.seven(cx - k * 0.3, ky - k * 0.45, k * 0.6, k * 0.9, "7", thick=max(2.5, k * 0.14)))
    return "".join(s)


@view_pic("wo1", "table", 680, 760)
def wo1_table(p):
    # table rect [200,180,680,760]: top at view y 470 -> local 290
    s = []
    top = 290
    s.append(p.shadow(poly((40, top + 40), (620, top + 40), (620, 752), (40, 752))))
    # legs
    for lx in (70, 560):
        s.append(p.part(rrect(lx, 650, 50, 100, 8), WOOD, shade=RIGHT_LIGHT, width=4))
    # body
    s.append(p.part(rrect(50, top + 30, 580, 340, 14), WOOD, shade=RIGHT_LIGHT, width=4,
                    inner=wood_grain(p, 50, top + 30, 630, top + 370)))
    # drawer front, view [260,540,560,240] -> local [60,360,560,240]
    s.append(p.part(rrect(66, 362, 548, 236, 12), (WOOD[1], "#D9A876", WOOD[0]), shade=(-8, 6), width=4,
                    light=[f"M600 370 V590 H608 V370 Z"]))
    s.append(drawer_plate_small(p, 296, 380, 88, 120))
    s.append(p.part(rrect(240, 528, 200, 34, 16), WOOD, shade=(-6, 6), width=4,
                    light=["M250 534 H430 V540 H250 Z"]))
    # table top slab in gentle perspective
    s.append(p.part(f"M30 {top} L70 {top - 40} H610 L650 {top} V{top + 34} Q650 {top + 40} 644 {top + 40} H36 Q30 {top + 40} 30 {top + 34} Z",
                    (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4,
                    inner=p.line(f"M30 {top} H650", 2.5, opacity=0.7) + p.fill(f"M630 {top} L650 {top} V{top + 40} H630 Z", WOOD[0])))
    return "".join(s)


def carved_box_closed(p, x, y, w, h, lid_top):
    """The carved wooden box on the table, front view: the lid with a pineapple pattern, a brass clasp."""
    s = [p.shadow(rrect(x - 16, y + h - 20, w, 26, 8))]
    s.append(p.part(rrect(x, y + lid_top, w, h - lid_top, 12), WOOD, shade=RIGHT_LIGHT, width=4,
                    inner=wood_grain(p, x, y + lid_top, x + w, y + h, 30)))
    # lid: slightly wider slab with the three pineapples carved on its front edge
    s.append(p.part(f"M{x - 10} {y + lid_top} L{x + 20} {y} H{x + w - 20} L{x + w + 10} {y + lid_top} Z",
                    (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4))
    for i in range(3):
        cx = x + w * (0.27 + 0.23 * i)
        cy = y + lid_top * 0.55
        s.append(p.part(ellipse(cx, cy, 30, 18), DEEP, shade=None, width=2.5))
        s.append(p.part(f"M{cx - 12} {cy - 16} L{cx} {cy - 34} L{cx + 12} {cy - 16} Z", DEEP, shade=None, width=2))
    s.append(p.part(rrect(x + w / 2 - 24, y + lid_top - 8, 48, 56, 8), BRASS, shade=(-3, 3), width=3))
    s.append(p.fill(circle(x + w / 2, y + lid_top + 26, 6), INK))
    return "".join(s)


@view_pic("wo1", "box-closed", 480, 250)
def wo1_box(p):
    return carved_box_closed(p, 40, 40, 400, 200, 90)


# ====================================================================== wo1_1: the drawer front

def drawer_front_full(p, handle=True):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[0]}"/>']
    # the table's side posts and the drawer's own front
    s.append(p.part(rrect(40, 60, 1000, 860, 22), (WOOD[1], "#D9A876", WOOD[0]), shade=(-16, 10), width=6,
                    inner=wood_grain(p, 40, 60, 1040, 920, 46, 10),
                    light=["M1010 80 V900 H1024 V80 Z"]))
    s.append(p.line(rrect(70, 90, 940, 800, 16), 2.5, opacity=0.5))
    if handle:
        s.append(p.shadow(rrect(344, 668, 360, 110, 40)))
        s.append(p.part(rrect(360, 660, 360, 110, 44), WOOD, shade=(-10, 10), width=6,
                        light=["M390 674 H690 Q700 676 700 686 H390 Z"],
                        inner=p.line("M400 740 H680", 2.5, opacity=0.5)))
    return "".join(s)


@view_pic("wo1_1", "drawer-front", 1080, 1080)
def wo1_1_front(p):
    return drawer_front_full(p)


def rope_net(p, x0, y0, x1, y1, cells=14):
    """A rope net engraved in brass, like the net round the terrace's glass floats."""
    d = []
    step = (x1 - x0) / cells
    for i in range(cells + 1):
        xa = x0 + i * step
        d.append(f"M{f(xa)} {f(y0)} Q{f(xa + step * 0.5)} {f((y0 + y1) / 2)} {f(xa)} {f(y1)}")
    for j in range(1, 4):
        yy = y0 + (y1 - y0) * j / 4
        d.append(f"M{f(x0)} {f(yy)} " + " ".join(f"Q{f(x0 + (i + 0.5) * step)} {f(yy + (8 if i % 2 else -8))} {f(x0 + (i + 1) * step)} {f(yy)}" for i in range(cells)))
    return (p.line(" ".join(d), 6, colour=BRASS[2], opacity=0.75)
            + g(p.line(" ".join(d), 2.5, colour=BRASS[1], opacity=0.8), "translate(-1.5 -1.5)"))


@view_pic("wo1_1", "plate-small", 320, 420)
def wo1_1_plate(p):
    s = [p.shadow(rrect(2, 14, 318, 406, 18))]
    s.append(p.part(rrect(10, 6, 300, 400, 18), BRASS, shade=(-8, 8), width=4,
                    light=["M296 24 V390 H304 V24 Z"]))
    s.append(rope_net(p, 30, 30, 290, 118, 8))
    for gx in (70, 160, 250):
        s.append(p.part(circle(gx, 74, 34), BRASS, shade=(-3, 3), width=3))
        s.append(g(lk.gem_button(Pen(4.5, 2)), f"translate({gx - 30} 44) scale(0.5)"))
    s.append(p.part(rrect(272, 50, 30, 22, 6), BRASS, shade=(-2, 2), width=2.5))
    cx, cy, k = 160, 262, 62
    s.append(g(lk.sym_seven(), f"translate({cx - 30} {cy - 30}) scale(0.5)"))
    syms = {(0, -1): lk.sym_shell, (1, 0): lk.sym_anchor, (0, 1): lk.sym_wave, (-1, 0): lk.sym_starfish}
    for i, ((dx, dy), fn) in enumerate(syms.items()):
        kx, ky = cx + dx * 76 - k / 2, cy + dy * 76 - k / 2
        s.append(g(lk.keypad_key(Pen(4, 2, prefix=f"k{i}_")), f"translate({kx} {ky}) scale({k / 120:.4f})"))
        s.append(g(fn(), f"translate({kx + 9} {ky + 7}) scale({(k - 18) / 120:.4f})"))
    return "".join(s)


# ====================================================================== wo1_3: the drawer's lock plate

@view_pic("wo1_3", "rope-engraving", 640, 180)
def wo1_3_rope(p):
    s = [rope_net(p, 10, 10, 630, 170, 16)]
    for gx in (90, 320, 550):       # the gems' rings: gem centres at view x 310, 540, 770, y 170
        s.append(p.part(circle(gx, 90, 72) + " " + circle(gx, 90, 54), BRASS, shade=(0, 6), holes=True, width=4,
                        light=[f"M{gx - 50} {60} Q{gx} {10} {gx + 50} {60} L{gx + 44} {64} Q{gx} {22} {gx - 44} {64} Z"]))
        s.append(p.fill(circle(gx, 90, 54), DEEP[0]))
    return "".join(s)


@view_pic("wo1_3", "gem-check", 100, 80)
def wo1_3_check(p):
    s = [p.shadow(rrect(8, 14, 88, 62, 16))]
    s.append(p.part(rrect(6, 6, 88, 62, 18), BRASS, shade=(0, 8), width=4, light=["M22 12 H78 V17 H22 Z"]))
    s.append(p.line("M30 38 L44 52 L70 24", 9, colour=INK))
    return "".join(s)


@view_pic("wo1_3", "handle", 420, 110)
def wo1_3_handle(p):
    s = [p.shadow(rrect(10, 18, 400, 92, 40))]
    s.append(p.part(rrect(10, 6, 400, 92, 42), WOOD, shade=(-10, 10), width=6,
                    light=["M40 18 H380 Q392 20 392 30 H40 Z"], inner=p.line("M50 74 H370", 2.5, opacity=0.5)))
    return "".join(s)


# ====================================================================== wo1_2: the drawer, open

@view_pic("wo1_2", "drawer-open", 1080, 1080)
def wo1_2_open(p):
    s = [f'<rect width="1080" height="1080" fill="{WALL[2]}"/>']
    # the drawer seen from above and in front: its inside, its front edge at the bottom
    s.append(p.part("M60 120 H1020 L1060 860 H20 Z", WOOD, shade=None, width=6))
    s.append(p.part("M110 160 H970 L1000 800 H80 Z", DEEP, shade=None, width=4,
                    inner=p.fill("M110 160 H970 L964 200 H116 Z", "#2A1A10")
                    + p.fill("M110 160 L80 800 H118 L146 200 Z", "#2A1A10", opacity=0.6)))
    s.append(p.part(f"M20 860 H1060 V940 Q1060 950 1050 950 H30 Q20 950 20 940 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6,
                    inner=p.line("M20 872 H1060", 2.5, opacity=0.5)))
    # notepad with lines, a pencil, a small shell
    s.append(p.shadow(poly((168, 250), (470, 230), (492, 460), (186, 480))))
    s.append(p.part(poly((184, 240), (486, 220), (506, 450), (202, 470)), PAPER, shade=None, width=4,
                    inner=p.line(" ".join(f"M{196 + i * 1.5} {292 + i * 30} L{494 + i * 1.5} {272 + i * 30}" for i in range(6)), 2.5,
                                 colour=lk.NAVY[1], opacity=0.5)
                    + p.fill(poly((184, 240), (486, 220), (490, 262), (188, 282)), CORAL[1])))
    s.append(p.shadow(poly((560, 300), (904, 246), (910, 270), (566, 324))))
    s.append(p.part(poly((576, 288), (884, 238), (892, 264), (584, 314)), it.YELLOW, shade=None, width=4))
    s.append(p.part(poly((884, 238), (930, 238), (892, 264)), ("#F3D5A6", "#FFFFFF", "#D9B389"), shade=None, width=3))
    s.append(p.fill(poly((918, 238), (930, 238), (921, 244)), INK))
    s.append(p.part(poly((560, 292), (578, 288), (586, 314), (568, 318)), CORAL, shade=None, width=3))
    s.append(g(it.scallop(Pen(4, 2.2), ("#F6D9C4", "#FFF1E6", "#D9A98C"), r=70), "translate(820 680) rotate(8)"))
    return "".join(s)


@view_pic("wo1_2", "straw", 420, 90)
def wo1_2_straw(p):
    def straw(pn):
        a, b = (80, 300), (520, 300)
        end = g(pn.fill(ellipse(0, 0, 10, 25), CORAL[2]) + pn.line(ellipse(0, 0, 10, 25), pn.o * 0.7), "translate(520 300)")
        return pn.shadow(rrect(60, 322, 460, 16, 8)) + it.straw_on(pn, a, b, 50, 36) + end
    return place(straw, (50, 268, 548, 340), 0, 0, 420, 90)


# ====================================================================== wo1_4: the pineapple box, closed

HOLLOWS = [(250, 330), (460, 330), (670, 330)]


@view_pic("wo1_4", "lid", 1080, 1080)
def wo1_4_lid(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    s.append(p.shadow(rrect(84, 140, 920, 800, 40)))
    s.append(p.part(rrect(100, 130, 900, 800, 40), (WOOD[1], "#D9A876", WOOD[0]), shade=(-18, 10), width=6,
                    inner=wood_grain(p, 100, 130, 1000, 930, 40, 8), light=["M970 160 V900 H984 V160 Z"]))
    s.append(p.line(rrect(140, 170, 820, 720, 26), 3, opacity=0.6))
    # carved leaf border
    for i in range(14):
        x = 175 + i * 56
        s.append(p.part(leaf(x, 210, x + 40, 196, 10), WOOD, shade=None, width=2.5))
        s.append(p.part(leaf(x, 850, x + 40, 864, 10), WOOD, shade=None, width=2.5))
    for x, y in HOLLOWS:
        s.append(g(lk.seated(Pen(3, 2, prefix=f"s{x}")), f"translate({x} {y})"))
    return "".join(s)


@view_pic("wo1_4", "clasp", 140, 90)
def wo1_4_clasp(p):
    s = [p.shadow(rrect(6, 12, 134, 78, 14))]
    s.append(p.part(rrect(10, 6, 120, 70, 16), BRASS, shade=(-6, 6), width=4, light=["M26 12 H114 V18 H26 Z"]))
    s.append(p.part(rrect(44, 24, 52, 34, 10), BRASS, shade=(-3, 3), width=3))
    s.append(p.fill(circle(70, 38, 6), INK))
    s.append(p.fill("M67 40 H73 L75 52 H65 Z", INK))
    return "".join(s)


# ====================================================================== wo1_5: the pineapple box, open

@view_pic("wo1_5", "box-open", 1080, 1080)
def wo1_5_open(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    # raised lid at the back, its underside with the three hollows' backs
    s.append(p.part("M120 60 H960 L1000 330 H80 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=(-16, 0), width=6,
                    inner=wood_grain(p, 80, 60, 1000, 330, 40, 6)))
    s.append(p.part("M170 100 H910 L936 300 H144 Z", VELVET_RED, shade=None, width=4,
                    inner=p.line("M160 200 Q540 230 920 200", 2.5, opacity=0.4)))
    # the box's walls and the velvet bed
    s.append(p.part("M60 330 H1020 V930 Q1020 950 1000 950 H80 Q60 950 60 930 Z", WOOD, shade=None, width=6))
    s.append(p.part("M110 370 H970 V880 H110 Z", VELVET_RED, shade=None, width=4,
                    inner=p.fill("M110 370 H970 L944 420 H136 Z", VELVET_RED[2])
                    + p.fill("M110 370 L136 420 V880 H110 Z", VELVET_RED[2], opacity=0.7)
                    + p.line("M160 640 Q300 600 420 650 M640 700 Q780 660 900 720", 2.5, opacity=0.35)))
    # the key's bed pressed into the velvet
    s.append(p.fill(ellipse(540, 540, 130, 70), VELVET_RED[2], opacity=0.6))
    s.append(p.part("M40 930 H1040 V990 Q1040 1000 1030 1000 H50 Q40 1000 40 990 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6))
    s.append(p.part(rrect(480, 912, 120, 60, 12), BRASS, shade=(-4, 4), width=4))
    return "".join(s)


@view_pic("wo1_5", "key-small", 180, 120)
def wo1_5_key(p):
    return place(it.small_key, (118, 168, 524, 432), 0, 0, 180, 120, turn=(32, 330, 300))


def write_views(write):
    for key, (w, h, fn) in VIEWS.items():
        write(f"pictures/views/{key}.svg", document(w, h, fn(pen()), f"{key} (drawn by scripts/art/draw_bedroom.py)"))
