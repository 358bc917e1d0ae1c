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
    s = [p.part(rrect(40, -30, 380, 830, 18), TEAL, shade=(0, 0), width=4, light=["M56 0 V800 H66 V0 Z"])]
    s.append(quilting(p, 40, -30, 420, 800))
    return "".join(s)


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


def box_lid_hollows():
    """The hollows on the lid of wo1's box, as view points (the box picture sits at [300,230])."""
    return [(300 + 40 + 400 * (0.27 + 0.23 * i), 230 + 40 + 90 * 0.55) for i in range(3)]


@view_pic("wo1", "token-seated", 70, 60)
def wo1_token_seated(p):
    """A pineapple part lying in one of the lid's hollows (the hollow's centre at 35, 40)."""
    s = [p.part(ellipse(35, 40, 26, 15), PINEAPPLE, shade=(-4, 3), width=2.5),
         p.line("M20 36 L27 44 L34 36 L41 44 L48 36", 2),
         p.part("M25 26 L35 6 L45 26 Z", LEAF, shade=None, width=2)]
    return "".join(s)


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
    # the open clasp hangs on the box's front at the right, clear of the back button
    s.append(p.part(rrect(800, 900, 120, 60, 12), BRASS, shade=(-4, 4), width=4))
    return "".join(s)


@view_pic("wo1_5", "key-small", 180, 120)
def wo1_5_key(p):
    return place(it.small_key, (118, 168, 524, 432), 0, 0, 180, 120, turn=(32, 330, 300))


def write_views(write):
    for key, (w, h, fn) in VIEWS.items():
        write(f"pictures/views/{key}.svg", document(w, h, fn(pen()), f"{key} (drawn by tools/art/bedroom/draw_bedroom.py)"))


# ====================================================================== wo2: the right bedside cabinet

@view_pic("wo2", "headboard-edge", 360, 800)
def wo2_headboard(p):
    s = [p.part(rrect(-40, -30, 370, 830, 18), TEAL, shade=(0, 0), width=4,
                light=["M300 0 V800 H318 V0 Z"])]
    s.append(quilting(p, -40, -30, 330, 800))
    return "".join(s)


def quilting(p, x0, y0, x1, y1, step=120):
    """The headboard's diamond quilting with a button at each crossing."""
    d = []
    for k in range(-12, 14):
        d.append(f"M{x0 + k * step} {y0} L{x0 + k * step + (y1 - y0)} {y1}")
        d.append(f"M{x0 + k * step} {y0} L{x0 + k * step - (y1 - y0)} {y1}")
    clip = f'<clipPath id="qc{x0}_{y0}"><path d="{rrect(x0 + 4, y0 + 4, x1 - x0 - 8, y1 - y0 - 8, 14)}"/></clipPath>'
    buttons = "".join(p.fill(circle(x0 + i * step / 2 + (j % 2) * step / 2, y0 + j * step / 2, 6), TEAL[2])
                      for i in range(-2, int((x1 - x0) / step * 2) + 3, 2) for j in range(0, int((y1 - y0) / step * 2) + 2))
    return clip + f'<g clip-path="url(#qc{x0}_{y0})">' + p.line(" ".join(d), 2.5, colour=TEAL[2], opacity=0.8) + buttons + "</g>"


def dial_plate_small(p, x, y, w, h):
    """The cabinet's brass plate: four tiny dials in a row and the engraved sun under them."""
    s = [p.part(rrect(x, y, w, h, 10), BRASS, shade=(-3, 3), width=3,
                light=[f"M{x + 8} {y + 4} H{x + w - 8} V{y + 8} H{x + 8} Z"])]
    for i in range(4):
        cx = x + w * (0.16 + 0.227 * i)
        s.append(p.part(circle(cx, y + h * 0.36, w * 0.085), BRASS, shade=None, width=2))
        s.append(p.fill(circle(cx, y + h * 0.36, w * 0.062), lk.NAVY[0]))
        s.append(p.fill(circle(cx, y + h * 0.36, w * 0.025), "#FFFFFF"))
    sun = lk.sym_sun()
    k = h * 0.34 / 120
    s.append(g(sun, f"translate({f(x + w / 2 - 60 * k)} {f(y + h * 0.6)}) scale({k:.4f})"))
    return "".join(s)


def shell_lamp(p, x, y, w, h):
    """A lamp with a fluted shell-shaped shade on a brass foot, lit from the right."""
    cx = x + w / 2
    s = [p.shadow(ellipse(cx - 16, y + h - 6, w * 0.32, 10))]
    s.append(p.part(f"M{cx - 40} {y + h - 4} Q{cx - 40} {y + h - 30} {cx} {y + h - 32} Q{cx + 40} {y + h - 30} {cx + 40} {y + h - 4} Z",
                    BRASS, shade=(-6, 0), width=4))
    s.append(p.part(rrect(cx - 7, y + h * 0.48, 14, h * 0.42, 6), BRASS, shade=(-4, 0), width=3))
    shade_d = (f"M{cx - w * 0.46} {y + h * 0.52} Q{cx - w * 0.44} {y + 10} {cx} {y + 6} Q{cx + w * 0.44} {y + 10} {cx + w * 0.46} {y + h * 0.52} "
               + " ".join(f"Q{f(cx + w * 0.46 - (k + 0.5) * w * 0.92 / 6)} {f(y + h * 0.58)} {f(cx + w * 0.46 - (k + 1) * w * 0.92 / 6)} {f(y + h * 0.52)}"
                          for k in range(6)) + " Z")
    ribs = " ".join(f"M{cx} {y + 12} L{f(cx - w * 0.46 + k * w * 0.92 / 6)} {f(y + h * 0.53)}" for k in range(1, 6))
    s.append(p.part(shade_d, SHADE_LAMP, shade=(-12, 0), width=4, inner=p.line(ribs, 2.5, opacity=0.5),
                    light=[f"M{cx + 30} {y + 30} Q{cx + w * 0.4} {y + 40} {cx + w * 0.42} {y + h * 0.5} L{cx + w * 0.3} {y + h * 0.5} Q{cx + 40} {y + 60} {cx + 30} {y + 30} Z"]))
    return "".join(s)


@view_pic("wo2", "lamp", 200, 260)
def wo2_lamp(p):
    return shell_lamp(p, 10, 10, 180, 250)


@view_pic("wo2", "cabinet", 480, 460)
def wo2_cabinet(p):
    s = [p.shadow(rrect(0, 30, 470, 430, 10))]
    for lx in (30, 400):
        s.append(p.part(rrect(lx, 380, 46, 76, 8), WOOD, shade=RIGHT_LIGHT, width=4))
    s.append(p.part(rrect(20, 30, 440, 360, 12), WOOD, shade=RIGHT_LIGHT, width=4))
    s.append(p.part(rrect(46, 58, 388, 306, 10), (WOOD[1], "#D9A876", WOOD[0]), shade=(-8, 6), width=4,
                    inner=wood_grain(p, 46, 58, 434, 364, 36), light=["M420 66 V356 H428 V66 Z"]))
    s.append(dial_plate_small(p, 150, 86, 180, 104))
    s.append(p.part(circle(392, 240, 16), BRASS, shade=(-4, 3), width=4))
    # the top slab
    s.append(p.part("M0 30 L24 4 H456 L480 30 V44 H0 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4,
                    inner=p.line("M0 30 H480", 2.5, opacity=0.7)))
    return "".join(s)


# ====================================================================== wo2_1: the cabinet door, closed

def cabinet_carcass(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[0]}"/>']
    s.append(p.fill("M0 0 H1080 V90 H0 Z", WOOD[2]))
    s.append(p.line("M0 90 H1080", 4))
    s.append(p.fill("M0 960 H1080 V1080 H0 Z", WOOD[2]))
    s.append(p.line("M0 960 H1080", 4))
    return "".join(s)


@view_pic("wo2_1", "door", 1080, 1080)
def wo2_1_door(p):
    s = [cabinet_carcass(p)]
    s.append(p.shadow(rrect(184, 160, 680, 730, 20)))
    s.append(p.part(rrect(200, 150, 680, 730, 20), (WOOD[1], "#D9A876", WOOD[0]), shade=(-14, 8), width=6,
                    inner=wood_grain(p, 200, 150, 880, 880, 44, 8) + p.line(rrect(240, 190, 600, 650, 14), 2.5, opacity=0.6),
                    light=["M856 170 V860 H868 V170 Z"]))
    # hinges at the left, the knob at the right
    for hy in (230, 780):
        s.append(p.part(rrect(188, hy, 24, 70, 6), BRASS, shade=None, width=3))
    s.append(p.shadow(circle(790, 590, 34)))
    s.append(p.part(circle(806, 586, 34), BRASS, shade=(-8, 4), width=5, light=[circle(818, 576, 10)]))
    return "".join(s)


@view_pic("wo2_1", "dialplate-small", 400, 200)
def wo2_1_plate(p):
    return p.shadow(rrect(4, 16, 392, 180, 16)) + dial_plate_small(p, 10, 6, 380, 184)


# ====================================================================== wo2_2: the cabinet, open

@view_pic("wo2_2", "cabinet-open", 1080, 1080)
def wo2_2_open(p):
    s = [cabinet_carcass(p)]
    # the cabinet's inside: back wall, the shelf the token sits on (top at y 612)
    s.append(p.part("M150 130 H930 V920 H150 Z", DEEP, shade=None, width=6,
                    inner=p.fill("M150 130 H930 L900 170 H180 Z", "#2A1A10")
                    + p.fill("M150 130 L180 170 V880 L150 920 Z", "#2A1A10", opacity=0.6)
                    + p.fill("M930 130 L900 170 V880 L930 920 Z", WOOD[2], opacity=0.5)))
    s.append(p.part("M180 600 H900 L930 640 H150 Z", WOOD, shade=None, width=4))
    s.append(p.part("M150 640 H930 V668 H150 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4))
    s.append(p.shadow(ellipse(540 - 16, 616, 70, 12)))
    # a stack of folded linen napkins on the lower shelf
    for k, y in enumerate((846, 812, 778)):
        s.append(p.part(rrect(300 + k * 6, y, 280 - k * 12, 34, 10), FABRIC, shade=(0, 6), width=4,
                        inner=p.line(f"M{330 + k * 6} {y + 17} H{560 - k * 6}", 2.5, opacity=0.4)))
    # the door swung open to the left, seen edge-on in perspective
    s.append(p.part("M20 110 L150 130 V920 L20 960 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6,
                    inner=p.fill("M20 110 L40 113 V957 L20 960 Z", WOOD[0])))
    s.append(p.part("M66 300 L104 306 V360 L66 356 Z", BRASS, shade=None, width=3))
    s.append(p.part(ellipse(60, 560, 12, 26), BRASS, shade=None, width=4))
    return "".join(s)


# ====================================================================== wo2_4: the shelf, close

@view_pic("wo2_4", "shelf", 1080, 1080)
def wo2_4_shelf(p):
    s = [f'<rect width="1080" height="1080" fill="{DEEP[0]}"/>']
    s.append(p.fill("M0 0 H1080 V120 H0 Z", "#2A1A10"))
    s.append(p.part("M-10 600 H1090 V760 H-10 Z", WOOD, shade=None, width=6,
                    inner=wood_grain(p, 0, 600, 1080, 760, 40, 6)))
    s.append(p.part("M-10 760 H1090 V830 H-10 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6,
                    light=["M0 768 H1080 V776 H0 Z"]))
    s.append(p.fill("M-10 830 H1090 V1080 H-10 Z", "#2A1A10"))
    s.append(p.shadow(ellipse(524, 640, 150, 26)))
    return "".join(s)


for _view, _size in (("wo2_2", 160), ("wo2_4", 320)):
    VIEWS[f"{_view}/dots"] = (_size, _size, (lambda sz: lambda p: lk.token_dots(3, sz, 3.0 if sz == 160 else 6.0))(_size))


# ====================================================================== wo3: the ceiling fan, stopped

FAN_C = (540, 470)


def blade(p, direction):
    """One long blade from the hub to its broad paddle tip, where its character is painted;
    direction 0 = up, 1 = right, 2 = down, 3 = left."""
    cx, cy = FAN_C
    d = ("M-30 -70 L-34 -200 Q-36 -222 -60 -232 Q-96 -246 -96 -290 V-360 Q-96 -418 -40 -420 H40 "
         "Q96 -418 96 -360 V-290 Q96 -246 60 -232 Q36 -222 34 -200 L30 -70 Z")
    grain = "M-10 -90 L-12 -210 M12 -90 L14 -210 M-60 -260 Q-64 -340 -56 -400 M62 -260 Q66 -340 58 -400"
    body = p.part(d, (WOOD[1], "#D9A876", WOOD[0]), shade=(8, 0) if direction in (0, 2) else (0, -8), width=5,
                  inner=p.line(grain, 2.5, opacity=0.3))
    return g(body, f"translate({cx} {cy}) rotate({direction * 90})")


@view_pic("wo3", "ceiling", 1080, 1080)
def wo3_ceiling(p):
    s = [f'<rect width="1080" height="1080" fill="{WALL[1]}"/>']
    for x in (150, 930):
        s.append(p.part(f"M{x - 50} -10 H{x + 50} V1090 H{x - 50} Z", WOOD, shade=(0, 0), width=4,
                        inner=p.line(f"M{x - 20} 0 V1080 M{x + 24} 0 V1080", 2.5, opacity=0.3)))
    s.append(p.line(" ".join(f"M260 {y} Q540 {y - 12} 820 {y + 4}" for y in (140, 330, 760, 950)), 2.5, colour=WALL[2]))
    return "".join(s)


@view_pic("wo3", "fan-still", 840, 840)
def wo3_fan(p):
    s = []
    ox, oy = 120, 60
    body = "".join(blade(p, k) for k in range(4))
    hub = (p.part(circle(540, 470, 78), WOOD, shade=(6, 6), width=5, light=[circle(516, 446, 18)])
           + p.part(circle(540, 470, 44), BRASS, shade=(4, 4), width=4)
           + p.fill(circle(540, 470, 14), BRASS[2]))
    s.append(g(body + hub, f"translate({-ox} {-oy})"))
    return "".join(s)


FAN_CHARS = {"L": (495, 90), "I": (820, 400), "E": (495, 720), "S": (170, 400)}
for _ch, (_x, _y) in FAN_CHARS.items():
    VIEWS[f"wo3/char-{_ch}"] = (90, 140, (lambda ch: lambda p: lk.seven(2, 2, 86, 136, ch, thick=14))(_ch))


@view_pic("wo3", "red-dot", 40, 40)
def wo3_dot(p):
    return p.part(circle(20, 20, 15), RED, shade=None, width=3)


# ====================================================================== wo4: the switch plate on the closet's side

@view_pic("wo4", "closet-side", 1080, 1080)
def wo4_side(p):
    s = [f'<rect width="1080" height="1080" fill="{FABRIC[0]}"/>']
    s.append(p.line(" ".join(f"M{x} 0 V1080" for x in range(90, 1080, 180)), 2.5, colour=FABRIC[2]))
    s.append(p.fill("M0 0 H1080 V40 H0 Z", FABRIC[2]))
    s.append(p.fill("M0 1000 H1080 V1080 H0 Z", FABRIC[2]))
    s.append(p.fill("M0 0 H28 V1080 H0 Z", "#E5DCCB", opacity=0.8))
    return "".join(s)


@view_pic("wo4", "plate", 880, 480)
def wo4_plate(p):
    return (p.shadow(rrect(16, 20, 864, 460, 26))
            + p.part(rrect(0, 6, 864, 460, 26), BRASS, shade=(0, 10), width=5,
                     light=["M30 16 H834 V24 H30 Z"], inner=p.line(rrect(26, 30, 812, 412, 16), 2.5, colour=BRASS[2], opacity=0.6))
            + "".join(lk.screw(p, x, y, 12) for x, y in ((40, 44), (824, 44), (40, 428), (824, 428))))


def lamp(p, lit):
    s = [p.part(rrect(6, 8, 88, 56, 20), BRASS, shade=(0, 6), width=4)]
    glass = ("#FFE27A", "#FFF6C8", "#F2C94C") if lit else ("#8C8577", "#A9A397", "#6B655A")
    s.append(p.part(rrect(18, 16, 64, 40, 16), glass, shade=None, width=3,
                    light=["M28 22 H56 V28 H28 Z"] if lit else []))
    if lit:
        s.append(p.light("M50 2 V-6", 4))
    return "".join(s)


@view_pic("wo4", "lamp-dark", 100, 70)
def wo4_lamp_dark(p):
    return lamp(p, False)


@view_pic("wo4", "lamp-lit", 100, 70)
def wo4_lamp_lit(p):
    s = [p.fill(ellipse(50, 36, 50, 34), "#FFE27A", opacity=0.45), lamp(p, True)]
    return "".join(s)


@view_pic("wo4", "reset", 140, 140)
def wo4_reset(p):
    s = [p.shadow(circle(74, 78, 62))]
    s.append(p.part(circle(70, 70, 62), BRASS, shade=(0, 8), width=5))
    s.append(p.part(circle(70, 70, 46), lk.CREAM, shade=(0, 5), width=4))
    # a circular arrow
    s.append(p.line("M96 70 A26 26 0 1 1 88 51", 9, colour=INK))
    s.append(p.fill("M80 38 L102 44 L90 62 Z", INK))
    return "".join(s)


# ====================================================================== wo5: the foot bench, and the trunk on it

def trunk_drawing(p, state):
    """The steamer trunk of item 15 in its 600 frame (items.py), as it stands on the bench.
    state: 'wet' (dripping, just fished up), 'dry' (dry, lid sprung open a finger's width)."""
    s = []
    lift = 10 if state == "dry" else 0
    s.append(p.line("M220 150 Q220 96 300 96 Q380 96 380 150", p.o * 4.2))
    s.append(p.line("M220 150 Q220 96 300 96 Q380 96 380 150", p.o * 2.4, colour=it.LEATHER[0]))
    planks = " ".join(f"M100 {y} H500" for y in (318, 372, 428))
    battens = "".join(p.part(rrect(x, 250, 34, 252, 6), it.BATTEN, shade=None, width=p.o * 0.8) for x in (170, 396))
    body = rrect(92, 246, 416, 262, 16)
    s.append(p.part(body, it.TRUNK_WOOD, shade=(-14, 12), inner=p.detail(planks, keep=True) + battens,
                    light=["M104 258 H500 V266 H104 Z"]))
    if lift:
        # the dark gap under the sprung lid
        s.append(p.part("M84 252 L92 244 H508 L516 252 Z", DEEP, shade=None, width=p.o * 0.6))
    lid = "M82 252 V186 Q300 126 518 186 V252 Z"
    lid_parts = [p.part(lid, it.TRUNK_WOOD, shade=(-12, 10), light=["M96 196 Q300 138 504 196 L504 204 Q300 148 96 206 Z"],
                        inner="".join(p.part(f"M{x} 252 V168 Q{x + 17} 150 {x + 34} 160 V252 Z", it.BATTEN,
                                             shade=None, width=p.o * 0.8) for x in (170, 396))),
                 p.part(rrect(76, 244, 448, 20, 6), BRASS, shade=(0, 5), width=p.o * 0.8)]
    lid_g = "".join(lid_parts)
    s.append(g(lid_g, f"rotate(-2.5 518 252) translate(0 {-lift})") if lift else lid_g)
    for (x, y, sx, sy) in ((92, 508, 1, -1), (508, 508, -1, -1)):
        c = poly((x, y), (x + 64 * sx, y), (x + 64 * sx, y + 16 * sy), (x + 16 * sx, y + 16 * sy), (x + 16 * sx, y + 64 * sy), (x, y + 64 * sy))
        s.append(p.part(c, BRASS, shade=None, width=p.o * 0.8))
    clasp = p.part(rrect(272, 236, 56, 70, 10), BRASS, shade=(-4, 6), inner=p.fill("M300 258 m-7 0 a7 7 0 1 1 14 0 l-4 20 h-6 Z", INK))
    s.append(g(clasp, "rotate(14 300 240)") if lift else clasp)
    if state == "wet":
        s.append(p.part("M470 182 Q500 210 486 262 Q476 300 492 340 Q470 312 468 268 Q474 226 450 196 Z", LEAF, shade=(4, 4), width=p.o * 0.8))
        for x, y, r in [(150, 540, 14), (262, 556, 12), (428, 548, 14), (516, 320, 11), (84, 400, 11), (350, 566, 9)]:
            d = f"M{x} {y - r * 2.2} Q{x + r} {y - r * 0.6} {x + r} {y} A{r} {r} 0 1 1 {x - r} {y} Q{x - r} {y - r * 0.6} {x} {y - r * 2.2} Z"
            s.append(p.part(d, SEA, shade=None, width=p.o * 0.7, light=[circle(x - r * 0.35, y - r * 0.1, r * 0.3)]))
        s.append(p.line("M120 300 Q116 360 122 420 M480 420 Q486 460 480 500 M300 316 V380", p.o * 0.8, colour=SEA[1], opacity=0.9))
    else:
        s.append(p.light("M460 280 L490 300 M448 300 L478 320", p.o * 1.5))
    return "".join(s)


TRUNK_AT = (320, 330, 440, 330)       # where the trunk stands on the bench in the view
TRUNK_CONTENT = (70, 88, 530, 516)


def trunk_on_bench(p, state):
    x, y, w, h = TRUNK_AT
    x0, y0, x1, y1 = TRUNK_CONTENT
    s = min(w / (x1 - x0), h / (y1 - y0))
    pn = Pen(4 / s, 2.5 / s, prefix=f"tr{state}")
    # the trunk stands with its feet on the cushion at the bottom of its rect
    tx, ty = x + w / 2 - s * (x0 + x1) / 2, y + h - s * y1
    return g(trunk_drawing(pn, state), f"translate({f(tx)} {f(ty)}) scale({s:.4f})")


def bench_scene(p, trunk=None, puddle=False):
    """The foot of the bed and the coral foot bench, lit from the right."""
    s = [f'<rect width="1080" height="1080" fill="{WALL[0]}"/>']
    # the headboard far behind, above the bed
    s.append(p.part(rrect(40, -40, 1000, 190, 16), TEAL, shade=None, width=4))
    s.append(quilting(p, 40, -40, 1040, 150))
    # floor
    s.append(p.fill("M0 560 H1080 V1080 H0 Z", "#C89B6D"))
    s.append(p.line(" ".join(f"M0 {y} H1080" for y in (640, 740, 860, 1000)), 2.5, opacity=0.5))
    s.append(p.line(" ".join(f"M{x} {y0} V{y1}" for x, y0, y1 in ((200, 560, 640), (620, 640, 740), (340, 740, 860), (820, 860, 1000), (480, 1000, 1080))), 2.5, opacity=0.5))
    # the rails running under the bed
    s.append(p.part("M0 600 H1080 V614 H0 Z", STEEL, shade=None, width=3))
    # the bed's foot: duvet over the mattress, its edge hanging down, the wooden foot board
    s.append(p.shadow("M60 560 H1040 V600 H44 Z"))
    s.append(p.part("M70 150 H1010 Q1030 150 1030 170 V520 Q1030 540 1010 540 H70 Q50 540 50 520 V170 Q50 150 70 150 Z",
                    FABRIC, shade=(-14, 0), width=4,
                    inner=p.fill("M50 330 H1030 V370 H50 Z", CORAL[0]) + p.fill("M50 390 H1030 V404 H50 Z", CORAL[0])
                    + p.line("M200 180 Q260 260 230 330 M620 170 Q660 240 640 330", 2.5, opacity=0.4)))
    s.append(p.part("M40 520 H1040 V570 Q1040 580 1030 580 H50 Q40 580 40 570 Z", WOOD, shade=None, width=4,
                    light=["M1020 524 V572 H1032 V524 Z"]))
    # the bench: coral cushion top, its front, the wooden frame and legs
    s.append(p.shadow("M134 660 H914 V850 H118 Z"))
    for lx in (190, 850):
        s.append(p.part(rrect(lx, 740, 44, 110, 8), WOOD, shade=(-8, 0), width=4))
    s.append(p.part(rrect(150, 700, 780, 56, 10), WOOD, shade=(-10, 6), width=4))
    s.append(p.part("M160 640 Q160 610 196 608 H884 Q920 610 920 640 V700 Q920 716 900 716 H180 Q160 716 160 700 Z",
                    CORAL, shade=(-16, 8), width=6,
                    light=["M880 616 Q906 620 908 640 V690 H896 V642 Q894 626 876 624 Z"],
                    inner=p.line("M170 662 H910", 2.5, colour=CORAL[2], opacity=0.6)
                    + "".join(p.fill(circle(x, 640, 6), CORAL[2]) for x in (330, 540, 750))))
    if puddle:
        s.append(p.fill(ellipse(540, 664, 250, 22), SEA[1], opacity=0.6))
        s.append(p.line(ellipse(540, 664, 250, 22), 2.5, colour=SEA[2], opacity=0.6))
        s.append(p.fill("M420 686 Q424 730 418 760 Q430 740 432 700 Z M660 690 Q664 720 660 744 Q672 726 670 696 Z", SEA[1], opacity=0.8))
    if trunk:
        s.append(p.shadow(ellipse(540 - 16, 660, 190, 18)))
        s.append(trunk_on_bench(p, trunk))
    return "".join(s)


@view_pic("wo5", "bench-with-trunk", 1080, 1080)
def wo5_with_trunk(p):
    return bench_scene(p, "dry")


@view_pic("wo5", "bench-empty", 840, 420)
def wo5_empty(p):
    return g(bench_scene(p), "translate(-120 -300)")


@view_pic("wo5_1", "trunk-wet", 1080, 1080)
def wo5_1_wet(p):
    return bench_scene(p, "wet", puddle=True)


@view_pic("wo5_1", "trunk-dry", 1080, 1080)
def wo5_1_dry(p):
    return bench_scene(p, "dry")


# ====================================================================== wo6: inside the trunk, the round inner lid

LID_C = (540, 540)


def trunk_box(p, top, bottom=910, side=60, wall=60):
    """Looking down into the open trunk: the outer lid standing up behind, four inner walls, blue velvet."""
    l, r = side, 1080 - side
    il, ir, it_, ib = l + wall, r - wall, top + wall, bottom - wall
    s = [f'<rect width="1080" height="1080" fill="{it.TRUNK_WOOD[2]}"/>']
    s.append(p.part(f"M0 0 H1080 V{top} H0 Z", it.TRUNK_WOOD, shade=None, width=6,
                    inner=p.line(" ".join(f"M0 {y} H1080" for y in range(40, top, 50)), 2.5, opacity=0.5)
                    + p.fill(f"M0 {top - 20} H1080 V{top} H0 Z", VELVET_BLUE[2])))
    s.append(p.part(f"M{l} {top} H{r} L{ir} {it_} H{il} Z", it.TRUNK_WOOD, shade=None, width=4))
    s.append(p.part(f"M{l} {top} L{il} {it_} V{ib} L{l} {bottom} Z", (it.TRUNK_WOOD[2], it.TRUNK_WOOD[0], it.BATTEN[0]), shade=None, width=4))
    s.append(p.part(f"M{r} {top} L{ir} {it_} V{ib} L{r} {bottom} Z", it.TRUNK_WOOD, shade=None, width=4,
                    light=[f"M{r - 14} {top + 30} L{ir + 12} {it_ + 2} V{ib - 4} L{r - 14} {bottom - 30} Z"]))
    s.append(p.part(f"M{il} {it_} H{ir} V{ib} H{il} Z", VELVET_BLUE, shade=None, width=4))
    s.append(p.part(f"M{l} {bottom} L{il} {ib} H{ir} L{r} {bottom} Z", (it.TRUNK_WOOD[1], "#E0B88C", it.TRUNK_WOOD[0]), shade=None, width=4))
    s.append(p.fill(f"M0 {bottom} H1080 V1080 H0 Z", it.BATTEN[0]))
    s.append(p.line(f"M0 {bottom} H1080", 6))
    for x, y in ((l, top), (r, top), (l, bottom), (r, bottom)):
        s.append(p.part(circle(x, y, 22), BRASS, shade=None, width=4))
    return "".join(s)


@view_pic("wo6", "trunk-inside", 1080, 1080)
def wo6_inside(p):
    # the walls kept thin, so that the round inner lid lies whole on the velvet
    return trunk_box(p, 120, 960, 36, 40)


@view_pic("wo6", "inner-lid", 700, 700)
def wo6_lid(p):
    # the brass ring (outer radius 340) holds the mirror glass clear of the four dials' bezels
    cx = cy = 350
    R, r = 340, 306
    s = [p.shadow(circle(cx - 10, cy + 8, R - 2))]
    ring = circle(cx, cy, R) + " " + circle(cx, cy, r)
    s.append(p.part(ring, BRASS, shade=(-8, 8), holes=True, width=6,
                    light=[f"M{cx + 106} {cy - 316} A330 330 0 0 1 {cx + 326} {cy - 64} L{cx + 310} {cy - 62} A312 312 0 0 0 {cx + 100} {cy - 298} Z"]))
    for k in range(8):
        a = math.radians(22.5 + 45 * k)
        s.append(p.fill(circle(cx + 323 * math.cos(a), cy + 323 * math.sin(a), 8), BRASS[2]))
    s.append(p.fill(circle(cx, cy, r), lk.MIRROR[0]))
    s.append(p.light(f"M{cx - 214} {cy - 44} L{cx - 64} {cy - 204}", 10))
    s.append(p.light(f"M{cx - 204} {cy + 10} L{cx - 22} {cy - 182}", 6))
    s.append(p.fill(f"M{cx - 14} {cy - r} H{cx + 14} V{cy + r} H{cx - 14} Z", lk.BLACK))
    s.append(p.fill(f"M{cx - r} {cy - 14} H{cx + r} V{cy + 14} H{cx - r} Z", lk.BLACK))
    s.append(p.line(circle(cx, cy, r), 4))
    return "".join(s)


@view_pic("wo6", "centre-button", 100, 100)
def wo6_button(p):
    return (p.fill(circle(50, 50, 48), lk.BLACK) + p.line(circle(50, 50, 48), 3)
            + p.fill(circle(50, 50, 34), "#2E2A36") + p.fill(circle(42, 42, 9), "#8A8790"))


# ====================================================================== wo6_1: the compartment under the inner lid

@view_pic("wo6_1", "compartment", 1080, 1080)
def wo6_1_comp(p):
    s = [trunk_box(p, 40, 930, 40, 44)]
    s.append(p.line("M140 400 Q300 370 420 420 M600 700 Q780 660 940 720 M560 300 Q700 280 900 330", 2.5, colour=VELVET_BLUE[2], opacity=0.8))
    # the hollows the ornament and the key rest in
    s.append(p.fill(rrect(190, 90, 160, 830, 70), VELVET_BLUE[2], opacity=0.35))
    s.append(p.fill(rrect(560, 450, 320, 130, 60), VELVET_BLUE[2], opacity=0.35))
    return "".join(s)


HIBISCUS = ("#E86A8A", "#F39AB0", "#C44B6C")
ORNAMENT_SIZES = [60, 85, 60, 85, 115, 85, 60, 115, 60]    # from the clasp upward


def hibiscus(p, cx, cy, d, turn=0):
    """A carved hibiscus flower d across: five broad petals, a yellow centre."""
    r = d / 2
    s = []
    for i in range(5):
        a = math.radians(turn + i * 72)
        px, py = cx + r * 0.5 * math.sin(a), cy - r * 0.5 * math.cos(a)
        s.append(p.part(circle(px, py, r * 0.52), HIBISCUS, shade=(-r * 0.06, r * 0.06), width=3))
    s.append(p.fill(circle(cx, cy, r * 0.36), HIBISCUS[2]))
    s.append(p.part(circle(cx, cy, r * 0.16), it.PLUMERIA_HEART, shade=None, width=2.5))
    s.append(p.light(circle(cx + r * 0.34, cy - r * 0.42, r * 0.1)))
    return "".join(s)


@view_pic("wo6_1", "ornament", 220, 820)
def wo6_1_ornament(p):
    cx = 110
    s = []
    # the clasp: a shell at the bottom; the flowers strung above it touch but do not overlap
    y = 814
    s.append(p.line(f"M{cx} 40 V{y - 40}", 5, colour=BRASS[2]))
    s.append(g(it.scallop(Pen(4 / 0.34, 2 / 0.34), ("#F6D9C4", "#FFF1E6", "#D9A98C"), r=120), f"translate({cx} {y - 6}) scale(0.34)"))
    s.append(p.part(rrect(cx - 10, y - 56, 20, 18, 5), BRASS, shade=None, width=3))
    y -= 58
    flowers = []
    for i, d in enumerate(ORNAMENT_SIZES):
        cy = y - d / 2
        flowers.append((cx, cy, d, i * 23))
        y = cy - d / 2 - 3
    for fx, fy, d, t in flowers:
        s.append(hibiscus(p, fx, fy, d, t))
    return "".join(s)


@view_pic("wo6_1", "gate-key", 320, 160)
def wo6_1_key(p):
    return place(it.gate_key, (50, 208, 556, 408), 0, 0, 320, 160, turn=(28, 300, 300))


# ====================================================================== wo7: the pillows

@view_pic("wo7", "pillows", 1080, 1080)
def wo7_pillows(p):
    s = [f'<rect width="1080" height="1080" fill="{FABRIC[0]}"/>']
    s.append(p.part(rrect(-20, -40, 1120, 250, 20), TEAL, shade=None, width=4))
    s.append(quilting(p, -20, -40, 1100, 210))
    # the sheet, with soft folds
    s.append(p.fill("M0 210 H1080 V1080 H0 Z", FABRIC[1]))
    s.append(p.line("M80 760 Q240 700 380 780 M640 820 Q800 760 1000 840 M120 960 Q300 900 520 990", 2.5, opacity=0.35))
    # the right pillow, lying flat
    s.append(p.shadow("M560 260 Q800 230 1010 270 Q1030 420 1000 560 Q780 590 560 560 Q540 420 560 260 Z"))
    s.append(p.part("M580 250 Q800 220 1030 262 Q1052 410 1020 552 Q800 582 580 552 Q556 410 580 250 Z",
                    FABRIC, shade=(-16, 8), width=5, inner=p.line("M640 300 Q700 400 650 500 M960 300 Q930 400 970 510", 2.5, opacity=0.4)))
    # where the left pillow lay: a dent in the sheet, half in the lifted pillow's shade
    s.append(p.fill(ellipse(520, 590, 250, 96), FABRIC[2], opacity=0.8))
    s.append(p.shadow("M250 520 Q420 470 640 500 Q700 540 690 600 Q520 560 300 600 Z"))
    # the left pillow, lifted: tipped up against the headboard, its underside showing
    under = "M90 300 Q300 262 560 300 Q580 380 560 480 Q320 448 96 470 Q70 380 90 300 Z"
    s.append(p.part(under, FABRIC, shade=None, width=5, inner=p.fill("M96 420 Q320 400 566 430 V490 H90 Z", FABRIC[2])))
    top = "M80 200 Q300 160 548 204 Q580 300 560 420 Q320 386 86 412 Q58 300 80 200 Z"
    s.append(p.part(top, FABRIC, shade=(-16, 10), width=5,
                    inner=p.line("M130 240 Q190 300 140 380 M500 230 Q470 300 510 380", 2.5, opacity=0.4),
                    light=["M530 214 Q556 300 544 404 L530 402 Q542 300 518 220 Z"]))
    return "".join(s)


@view_pic("wo7", "remote", 300, 140)
def wo7_remote(p):
    return place(it.remote, (32, 192, 568, 408), 0, 0, 300, 140, turn=(-76, 300, 300))


# ====================================================================== the bed wall seen across the room (vi2_3, vi2_4)

def _overviews():
    """The overviews' own drawing code (rooms/overviews.py), so the bed wall here is the very one of room1."""
    import os
    import sys
    here = os.path.dirname(os.path.abspath(__file__))
    tools = os.path.normpath(os.path.join(here, "..", "rooms"))
    if tools not in sys.path:
        sys.path.append(tools)
    import villa_svg as vs
    import structure as st
    import furniture as fu
    import overviews as ov
    return vs, st, fu, ov


def bed_wall(bed_x, bench_x, scrapes=False):
    vs, st, fu, ov = _overviews()
    items = ov.room1_base_items() + [vs.place(st.ceiling_beams_items(), 0, 0), vs.place(ov.bathroom_door(), 100, 330)]
    if scrapes:
        items.append(vs.place(ov.scrapes(), 80, 880))
    items += ov.bed_track(bed_x, bench_x)
    items += [vs.place(fu.bed_unit_items(), bed_x, 300), vs.place(fu.foot_bench_items(), bench_x, 810),
              vs.place(fu.ceiling_fan_items(), 390, 30)]
    return "".join(vs.flat(items))


def dust(p, cx, cy, k=1.0):
    s = []
    for dx, dy, r in ((-30, 0, 22), (-6, -12, 26), (22, -2, 20), (-50, 10, 14), (40, 8, 12)):
        s.append(p.fill(circle(cx + dx * k, cy + dy * k, r * k), FABRIC[2], opacity=0.85))
        s.append(p.line(circle(cx + dx * k, cy + dy * k, r * k), 2.5, opacity=0.35))
    return "".join(s)


@view_pic("vi2_3", "bed-sliding", 1080, 1080)
def vi2_3_sliding(p):
    bx = 200
    s = [bed_wall(bx, bx + 160)]
    # motion lines trailing behind the unit (it moves to the right), dust puffs at the wheels
    for y, w in ((360, 90), (440, 140), (560, 120), (660, 80), (760, 110)):
        s.append(p.line(f"M{bx - 20 - w} {y} H{bx - 20}", 6, opacity=0.55))
    for y, w in ((850, 70), (880, 110)):
        s.append(p.line(f"M{bx + 140 - w} {y} H{bx + 140}", 5, opacity=0.5))
    for x in (bx + 30, bx + 130, bx + 596, bx + 696):
        s.append(dust(p, x - 24, 842, 0.8))
    return "".join(s)


@view_pic("vi2_4", "bed-moved", 1080, 1080)
def vi2_4_moved(p):
    return bed_wall(320, 480, scrapes=True)


# ====================================================================== vi1: the bed from its side

@view_pic("vi1", "bed-side", 1080, 1080)
def vi1_bed(p):
    """The bed seen from its side, a little from above, in the room: the plaster wall behind, the planks, and
    the bed of room1 (tall tufted teal headboard with its wooden cap, wooden frame, white linen, two
    pillows, the coral striped throw over the foot) standing on steel wheels on the two floor rails, which
    cross under it along its width and run out toward the viewer. Light from the right."""
    D = (0.5, -0.34)           # one unit of depth on screen
    BASE = 820                 # the floor under the bed's near side

    def at(x, depth, h):
        return (x + D[0] * depth, BASE + D[1] * depth - h)

    def quad(*pts):
        return poly(*pts)
    W = 330
    s = []
    # the wall, its skirting board, the floor planks running away from us
    s.append(p.fill("M0 0 H1080 V430 H0 Z", WALL[0]))
    s.append(p.fill("M760 0 L1080 0 L1080 430 L900 430 Z", WALL[1]))
    for d in ("M60 120 q40 -8 80 0", "M300 70 q50 -10 100 0", "M620 180 q40 -6 80 2", "M880 90 q40 -8 70 0"):
        s.append(p.detail(d))
    s.append(p.part("M0 392 H1080 V440 H0 Z", WOOD, shade=None, width=4, light=["M0 394 H1080 V402 H0 Z"]))
    s.append(p.fill("M0 440 H1080 V1080 H0 Z", ("#C89B6D")))
    vp = (540, 130)
    for k in range(-6, 16):
        x = 60 + k * 90
        # a plank seam from the skirting toward the viewer, spreading away from the vanishing point
        t0 = (440 - vp[1]) / (1080 - vp[1])
        x0 = vp[0] + (x - vp[0]) * t0
        s.append(p.line(f"M{f(x0)} 440 L{f(x)} 1080", 2.5, opacity=0.45))
    for y, off in ((520, 0), (640, 1), (800, 0), (980, 1)):
        for k in range(0, 12, 2):
            x = 40 + (k + off) * 95
            s.append(p.line(f"M{f(x)} {y} l22 0", 2.5, opacity=0.35))
    s.append(p.fill("M700 440 L1080 440 L1080 1080 L930 1080 Z", "#FFFBEA", opacity=0.18))
    # the rails: steel tubes on the floor, from beyond the bed's far side to well in front of it
    for x in (300, 700):
        near, far = at(x, -300, 0), at(x, W + 220, 0)
        s.append(p.shadow(f"M{f(near[0] - 14)} {f(near[1] + 4)} L{f(far[0] - 10)} {f(far[1] + 3)} L{f(far[0] - 2)} {f(far[1] + 3)} L{f(near[0] + 2)} {f(near[1] + 4)} Z"))
        s.append(p.tube(f"M{f(near[0])} {f(near[1])} L{f(far[0])} {f(far[1])}", 14, STEEL))
        for dd in (-240, -60, W + 120):
            cx, cy = at(x, dd, 0)
            s.append(p.part(rrect(cx - 14, cy - 9, 28, 16, 5), STEEL, shade=None, width=3))
        cx, cy = near
        s.append(p.part(rrect(cx - 18, cy - 14, 36, 24, 7), STEEL, shade=None, width=3.5))
    # the bed's shadow, cast to the left on the floor
    s.append(p.shadow(quad(at(70, -24, 0), at(860, -24, 0), at(700, W, 0), at(40, W, 0))))

    def box(x0, x1, d0, d1, h0, h1, front, top, side, light=()):
        out = [p.part(quad(at(x0, d0, h1), at(x1, d0, h1), at(x1, d1, h1), at(x0, d1, h1)), top, shade=None, width=4)]
        out.append(p.part(quad(at(x1, d0, h0), at(x1, d1, h0), at(x1, d1, h1), at(x1, d0, h1)), side, shade=None, width=4))
        out.append(p.part(quad(at(x0, d0, h0), at(x1, d0, h0), at(x1, d0, h1), at(x0, d0, h1)), front, shade=None, width=4,
                          light=list(light)))
        return "".join(out)
    # the wheels: a steel carriage under each crossing of frame and rail, two wheels on each rail
    for x in (300, 700):
        for dd in (W - 30, 30):
            for dx in (-30, 30):
                cx, cy = at(x + dx, dd, 24)
                s.append(p.part(circle(cx, cy, 24), STEEL, shade=(-5, 4), width=4, light=[circle(cx + 7, cy - 8, 6)]))
                s.append(p.fill(circle(cx, cy, 7), STEEL[2]))
            a0, a1 = at(x - 44, dd, 40), at(x + 44, dd, 40)
            s.append(p.part(rrect(a0[0], a0[1] - 12, a1[0] - a0[0], 22, 6), STEEL, shade=None, width=3.5))
    # the headboard at the left end: a tall tufted panel with a wooden cap
    hb0, hb1 = 100, 150
    s.append(box(hb0, hb1, -20, W + 20, 40, 560, TEAL, TEAL, (TEAL[1], TEAL[1], TEAL[0])))
    face = [at(hb1, -20, 40), at(hb1, W + 20, 40), at(hb1, W + 20, 560), at(hb1, -20, 560)]
    for i in range(1, 4):
        for j in range(1, 6):
            cx, cy = at(hb1, -20 + (W + 40) * i / 4, 40 + 520 * j / 6)
            s.append(p.fill(circle(cx, cy, 4.5), TEAL[2]))
            if j < 5:
                nx, ny = at(hb1, -20 + (W + 40) * (i + 0.5) / 4, 40 + 520 * (j + 0.5) / 6)
                if i < 3:
                    s.append(p.detail(f"M{f(cx)} {f(cy)} L{f(nx)} {f(ny)}"))
    s.append(box(hb0 - 8, hb1 + 8, -28, W + 28, 560, 584, WOOD, (WOOD[1], "#D9A876", WOOD[0]), WOOD))
    # the frame
    s.append(box(hb1, 880, 0, W, 56, 150, WOOD, (WOOD[1], "#D9A876", WOOD[0]), (WOOD[1], WOOD[1], WOOD[0]),
                 light=[quad(at(hb1, 0, 146), at(880, 0, 146), at(880, 0, 138), at(hb1, 0, 138))]))
    s.append(p.detail(f"M{f(at(hb1 + 10, 0, 100)[0])} {f(at(hb1 + 10, 0, 100)[1])} L{f(at(870, 0, 100)[0])} {f(at(870, 0, 100)[1])}"))
    # the mattress and the white linen over it, hanging a little over the near side
    s.append(box(hb1 + 4, 876, 6, W - 6, 150, 236, FABRIC, FABRIC, (FABRIC[2], FABRIC[1], FABRIC[2])))
    lip = [at(hb1 + 4, 0, 250), at(876, 0, 250), at(880, -6, 176), at(hb1 + 4, -6, 170)]
    s.append(p.part(f"M{f(lip[0][0])} {f(lip[0][1])} L{f(lip[1][0])} {f(lip[1][1])} L{f(lip[2][0])} {f(lip[2][1])} "
                    f"Q{f((lip[2][0] + lip[3][0]) / 2)} {f(lip[2][1] + 16)} {f(lip[3][0])} {f(lip[3][1])} Z", FABRIC, shade=(0, -8), width=4))
    for xx in (320, 480):
        a0, a1 = at(xx, -6, 240), at(xx + 20, -6, 180)
        s.append(p.detail(f"M{f(a0[0])} {f(a0[1])} Q{f(a0[0] + 18)} {f((a0[1] + a1[1]) / 2)} {f(a1[0])} {f(a1[1])}"))
    # two pillows against the headboard
    for dd in (W * 0.72, W * 0.28):
        px, py = at(hb1 + 14, dd, 262)
        s.append(p.part(f"M{f(px)} {f(py - 8)} Q{f(px + 70)} {f(py - 44)} {f(px + 150)} {f(py - 30)} Q{f(px + 178)} {f(py)} {f(px + 150)} {f(py + 28)} "
                        f"Q{f(px + 70)} {f(py + 44)} {f(px + 6)} {f(py + 30)} Q{f(px - 12)} {f(py + 10)} {f(px)} {f(py - 8)} Z",
                        FABRIC, shade=(-8, 6), width=4))
        s.append(p.detail(f"M{f(px + 40)} {f(py + 4)} q30 -10 60 0"))
    # the coral throw over the foot, with its two white stripes, falling down the near side
    x0, x1 = 640, 884
    top = quad(at(x0, 0, 254), at(x1, 0, 254), at(x1, W, 254), at(x0, W, 254))
    s.append(p.part(top, CORAL, shade=None, width=4, light=[quad(at(x1 - 40, 0, 254), at(x1, 0, 254), at(x1, W, 254), at(x1 - 40, W, 254))]))
    s.append(p.part(quad(at(x1, 0, 254), at(x1, W, 254), at(x1, W, 160), at(x1, 0, 160)), (CORAL[1], CORAL[1], CORAL[0]), shade=None, width=4))
    drop = [at(x0, 0, 254), at(x1, 0, 254), at(x1, 0, 150), at(x0, 0, 146)]
    s.append(p.part(f"M{f(drop[0][0])} {f(drop[0][1])} L{f(drop[1][0])} {f(drop[1][1])} L{f(drop[2][0])} {f(drop[2][1])} "
                    f"Q{f((drop[2][0] + drop[3][0]) / 2)} {f(drop[2][1] + 10)} {f(drop[3][0])} {f(drop[3][1])} Z", CORAL, shade=None, width=4))
    for hh in (222, 196):
        a0, a1 = at(x0, 0, hh), at(x1, 0, hh)
        s.append(p.line(f"M{f(a0[0])} {f(a0[1])} L{f(a1[0])} {f(a1[1])}", 9, colour=FABRIC[1]))
        b0, b1 = at(x0, 0, hh), at(x0, W, hh)
    for k in (0.35, 0.65):
        a0, a1 = at(x0 + 4, W * k, 254), at(x1 - 4, W * k, 254)
        s.append(p.line(f"M{f(a0[0])} {f(a0[1])} L{f(a1[0])} {f(a1[1])}", 7, colour=FABRIC[1], opacity=0.9))
    # the light from the right along the linen's top
    s.append(p.light(quad(at(560, 6, 236), at(640, 6, 236), at(640, W - 6, 236), at(600, W - 6, 236))))
    return "".join(s)


# ====================================================================== vi2: the low table, from the sofa

@view_pic("vi2", "table", 840, 480)
def vi2_table(p):
    # top: far edge at view y 360, near edge 560 (local 20 .. 220); lower shelf at local 400
    s = [p.shadow("M40 240 H800 L820 480 H20 Z")]
    for lx, rx in ((30, 90), (750, 810)):
        s.append(p.part(rrect(lx, 230, rx - lx, 250, 10), WOOD, shade=(0, 10), width=4))
    s.append(p.part("M70 380 H770 L790 460 H50 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=4,
                    inner=p.fill("M50 440 H790 V460 H50 Z", WOOD[0])))
    s.append(p.part("M60 20 H780 L830 210 V236 Q830 246 820 246 H20 Q10 246 10 236 V210 Z", (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=5,
                    inner=p.fill("M10 210 H830 V246 H10 Z", WOOD[0]) + p.line("M10 210 H830", 3)
                    + p.line(" ".join(f"M{60 + k * 120} 20 L{10 + k * 136.6} 210" for k in range(1, 6)), 2.5, opacity=0.3)
                    + p.light("M70 30 H770 L776 48 H66 Z")))
    return "".join(s)


@view_pic("vi2", "magazines", 720, 160)
def vi2_mags(p):
    s = []
    colours = [(CORAL, 30, 6), (TEAL, 120, -4), (("#F2C94C", "#F8E08F", "#D1A52B"), 240, 8), (FABRIC, 370, -6), (lk.NAVY, 480, 4)]
    for (col, x, t) in colours:
        s.append(g(p.part(rrect(0, 0, 220, 64, 6), col, shade=(0, 8), width=3,
                          inner=p.line("M20 20 H140 M20 36 H110", 3, colour=FABRIC[1], opacity=0.8)), f"translate({x} 70) rotate({t} 110 32)"))
    return "".join(s)


# ====================================================================== vi2_2: the four letter wheels

@view_pic("vi2_2", "box-front", 1080, 1080)
def vi2_2_front(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    s.append(p.part(rrect(60, 150, 960, 780, 30), WOOD, shade=(0, 16), width=6,
                    inner=wood_grain(p, 60, 150, 1020, 930, 44, 8), light=["M90 166 H990 V178 H90 Z"]))
    s.append(p.part(rrect(40, 60, 1000, 110, 24), (WOOD[1], "#D9A876", WOOD[0]), shade=(0, 10), width=6))
    # the windows the wheels turn behind
    for i in range(4):
        x = 180 + 185 * i
        s.append(p.part(rrect(x - 14, 316, 178, 288, 22), BRASS, shade=(0, 8), width=5))
        s.append(p.fill(rrect(x - 2, 328, 154, 264, 14), DEEP[0]))
    return "".join(s)


@view_pic("vi2_2", "wheel", 150, 260)
def vi2_2_wheel(p):
    # a wooden wheel turning on a horizontal axle: the letter's face in the middle, the curve above and below
    s = [p.fill(rrect(0, 0, 150, 260, 12), WOOD[2])]
    for y0, y1, col in ((6, 40, WOOD[0]), (40, 64, "#B98454"), (196, 220, "#B98454"), (220, 254, WOOD[0])):
        s.append(p.fill(f"M6 {y0} H144 V{y1} H6 Z", col))
    s.append(p.part(rrect(6, 62, 138, 136, 8), lk.CREAM, shade=(0, 6), width=3))
    s.append(p.line("M6 40 H144 M6 220 H144", 2.5, opacity=0.6))
    s.append(p.light("M10 70 H140 V76 H10 Z"))
    return "".join(s)


# ====================================================================== vi2_1: the letter box, open

def box_open_scene(p, lever_up):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[2]}"/>']
    # the lid standing up at the back, its red felt facing us
    s.append(p.part(rrect(80, 20, 920, 200, 24), WOOD, shade=None, width=6))
    s.append(p.part(rrect(120, 46, 840, 150, 14), VELVET_RED, shade=None, width=4))
    # the box's rim and its dark inside
    s.append(p.part(rrect(40, 200, 1000, 760, 30), (WOOD[1], "#D9A876", WOOD[0]), shade=None, width=6))
    s.append(p.part(rrect(100, 250, 880, 660, 18), DEEP, shade=None, width=5,
                    inner=p.fill("M100 250 H980 L940 300 H140 Z", "#2A1A10")))
    # the brass slot plate with the lever
    s.append(p.part(rrect(400, 260, 280, 420, 24), BRASS, shade=(0, 10), width=5, light=["M420 272 H660 V280 H420 Z"]))
    s.append(p.part(rrect(520, 290, 40, 360, 18), DEEP, shade=None, width=4))
    for y in (300, 640):
        s.append(lk.screw(p, 440, y, 12))
        s.append(lk.screw(p, 640, y, 12))
    # the lever turns on a pin at the top of the slot: standing up it points at the viewer, short and
    # close; pulled, it lies down along the slot toward the viewer
    s.append(p.part(rrect(510, 280, 60, 40, 10), BRASS, shade=(0, 6), width=4))
    if lever_up:
        s.append(p.shadow(ellipse(560, 470, 80, 40)))
        s.append(p.part("M522 300 L502 400 Q540 420 578 400 L558 300 Z", BRASS, shade=(8, 0), width=5,
                        light=["M530 304 L514 396 L522 398 L538 306 Z"]))
        s.append(p.part(circle(540, 420, 62), CORAL, shade=(0, 10), width=6, light=[circle(522, 398, 14)]))
    else:
        s.append(p.shadow(rrect(526, 320, 56, 350, 24)))
        s.append(p.part(rrect(522, 300, 36, 300, 16), BRASS, shade=(6, 0), width=5, light=["M528 310 H536 V590 H528 Z"]))
        s.append(p.part(circle(540, 614, 44), CORAL, shade=(0, 8), width=5, light=[circle(528, 600, 10)]))
    s.append(p.part(circle(540, 300, 16), BRASS, shade=None, width=4))
    # a few letters turned out of the wheels, in the box's front edge
    return "".join(s)


@view_pic("vi2_1", "box-open", 1080, 1080)
def vi2_1_open(p):
    return box_open_scene(p, True)


@view_pic("vi2_1", "lever-down", 240, 440)
def vi2_1_down(p):
    return g(box_open_scene(p, False), "translate(-420 -240)")


# ====================================================================== vi3: the terrace door

@view_pic("vi3", "lockbox", 140, 200)
def vi3_lockbox(p):
    s = [p.shadow(rrect(8, 24, 132, 176, 16))]
    s.append(p.part(rrect(6, 6, 128, 180, 16), BRASS, shade=(0, 10), width=4, light=["M20 12 H120 V18 H20 Z"]))
    s.append(p.part(rrect(18, 20, 104, 150, 10), BRASS, shade=(0, 6), width=3))
    # behind the cover: a hint of the keys and the three slots
    for r in range(3):
        for c in range(3):
            s.append(p.part(rrect(26 + c * 16, 40 + r * 18, 12, 12, 3), lk.CREAM, shade=None, width=1.8))
    for k in range(3):
        s.append(p.fill(rrect(86 + k * 10, 38, 5, 50, 2), DEEP[0]))
    s.append(p.part(rrect(58, 120, 24, 30, 6), BRASS, shade=(0, 4), width=3))
    s.append(p.fill(circle(70, 132, 4), INK))
    return "".join(s)


# ====================================================================== vi3_1: the terrace door, open

@view_pic("vi3_1", "terrace-beyond", 1080, 1080)
def vi3_1_beyond(p):
    vs, st, fu, ov = _overviews()
    k = 400 / 300
    items = st.wall_plaster_items()
    # the door's open half shows the sunny terrace: drawn with the door's own view of it, in the door's box
    view = vs.group([vs.defs([vs.clip_def("tbopen", vs.rect(10, 10, 150, 640))]),
                     vs.group(st.terrace_view("tb"), clip="tbopen")], f"translate(330,40) scale({k:.4f})")
    items.append(view)
    # a gull over the sea in the open half, the breeze and the sun coming in
    items.append(vs.path("M400,250 q14,-12 28,0 q14,-12 28,0", stroke=OUTLINE, sw=4))
    for y0 in (380, 520, 660):
        items.append(vs.path(f"M370,{y0} q40,-14 80,0 t80,0", stroke=HIGHLIGHT, sw=6, op=0.8))
    items.append(vs.poly([(354, 1000), (530, 1000), (700, 1080), (240, 1080)], fill=HIGHLIGHT, op=0.6))
    items.append(vs.poly([(730, 120), (1080, 300), (1080, 1000), (730, 960)], fill=HIGHLIGHT, op=0.3))
    items.append(vs.poly([(330, 120), (0, 300), (0, 1000), (330, 960)], fill=HIGHLIGHT, op=0.2))
    return "".join(vs.flat(items))


# ====================================================================== vi3_2: the lock box, open

DIGIT_KEYS = {1: (110, 150), 2: (250, 150), 3: (390, 150), 4: (110, 290), 5: (250, 290), 6: (390, 290),
              7: (110, 430), 8: (250, 430), 9: (390, 430), 0: (110, 570)}
for _d in range(10):
    VIEWS[f"vi3_2/digit{_d}"] = (120, 120, (lambda d: lambda p: lk.seven(36, 20, 48, 78, str(d), thick=12))(_d))


@view_pic("vi3_2", "pad", 500, 620)
def vi3_2_pad(p):
    s = [p.shadow(rrect(6, 16, 494, 604, 24))]
    s.append(p.part(rrect(0, 0, 480, 600, 24), DEEP, shade=None, width=5,
                    inner=p.light("M20 8 H460 V14 H20 Z")))
    return "".join(s)


@view_pic("vi3_2", "check-key", 260, 120)
def vi3_2_check(p):
    s = [p.shadow(rrect(6, 12, 248, 104, 16))]
    s.append(p.part(rrect(6, 4, 248, 104, 16), LEAF, shade=(0, 8), width=4,
                    light=["M22 12 H238 Q246 12 246 18 V20 H14 V18 Q14 12 22 12 Z"]))
    s.append(p.line("M100 56 L122 78 L162 34", 12, colour=FABRIC[1]))
    return "".join(s)


@view_pic("vi3_2", "latch", 400, 560)
def vi3_2_latch(p):
    """The manual latch's wooden panel behind the three slots."""
    s = [p.shadow(rrect(6, 16, 394, 544, 24))]
    s.append(p.part(rrect(0, 0, 384, 540, 24), WOOD, shade=(0, 12), width=5,
                    inner=wood_grain(p, 0, 0, 384, 540, 40, 6), light=["M20 10 H364 V16 H20 Z"]))
    return "".join(s)


@view_pic("vi3_2", "groove", 240, 26)
def vi3_2_groove(p):
    # drawn along the slider, which lies turned on its side: the dark bottom of the slot
    return p.fill(rrect(0, 8, 240, 10, 5), "#2A1F14")


@view_pic("vi3_2", "knob", 120, 120)
def vi3_2_knob(p):
    # the slider lies turned a quarter to the right, so the fish is drawn nose up to face right on screen
    return g(p.shadow(ellipse(42, 52, 30, 6)).replace("<path", "<path") + lk.fish_knob(p, 40, 28, 78, 56),
             "translate(60 60) rotate(-90) translate(-40 -30)")


@view_pic("vi3_2", "slider-check", 280, 100)
def vi3_2_slider_check(p):
    s = [p.shadow(rrect(6, 14, 268, 84, 24))]
    s.append(p.part(rrect(6, 6, 268, 84, 24), BRASS, shade=(0, 10), width=4, light=["M30 14 H250 V20 H30 Z"]))
    s.append(p.line("M110 46 L132 68 L172 26", 13, colour=INK))
    return "".join(s)


@view_pic("vi3_2", "door-handle", 380, 200)
def vi3_2_handle(p):
    """The door's lever handle, set in the lock box's plate at the bottom right: a brass rose and a long lever."""
    s = [p.shadow(rrect(40, 70, 330, 60, 30))]
    s.append(p.part(circle(100, 100, 62), BRASS, shade=(-6, 6), width=5, light=["M62 70 Q100 44 138 70 L132 78 Q100 56 68 78 Z"]))
    s.append(p.part(rrect(96, 74, 260, 52, 26), BRASS, shade=(0, 8), width=5, light=["M120 82 H330 V90 H120 Z"]))
    s.append(p.part(circle(100, 100, 26), BRASS, shade=(-3, 3), width=4))
    return "".join(s)


# ====================================================================== vi4: the sofa

@view_pic("vi4", "sofa-close", 1080, 1080)
def vi4_sofa(p):
    s = [f'<rect width="1080" height="1080" fill="{FABRIC[2]}"/>']
    # back cushions: teal, coral, teal, lit from the front
    for x, col in ((-60, TEAL), (340, CORAL), (740, TEAL)):
        s.append(p.part(rrect(x, 40, 420, 360, 60), col, shade=(0, 14), width=6,
                        inner=p.line(f"M{x + 60} 220 H{x + 360}", 3, colour=col[2], opacity=0.6),
                        light=[f"M{x + 60} 56 H{x + 360} V66 H{x + 60} Z"]))
    # the seat: linen cushions, the rod lies along them
    s.append(p.part("M-20 380 H1100 V860 H-20 Z", FABRIC, shade=None, width=6,
                    inner=p.line("M540 380 V860", 4, opacity=0.7) + p.line("M40 520 Q200 500 360 530 M700 560 Q860 540 1020 570", 2.5, opacity=0.35)
                    + p.fill("M-20 760 H1100 V860 H-20 Z", FABRIC[2])))
    s.append(p.line("M-20 760 H1100", 4))
    s.append(p.fill("M-20 860 H1100 V1080 H-20 Z", WOOD[0]))
    s.append(p.line("M-20 860 H1100", 6))
    s.append(p.shadow("M140 640 Q540 600 960 640 L950 680 Q540 650 150 684 Z"))
    return "".join(s)


@view_pic("vi4", "rod", 800, 190)
def vi4_rod(p):
    def rod_flat(pn):
        parts = it.rod(pn)
        along = pn.line("M224 340 L320 318 L410 322 L490 322 L560 322 L586 302", pn.o * 0.45, colour=INK, opacity=0.8)
        return parts[0] + along + "".join(parts[1:])
    return place(rod_flat, (20, 272, 596, 420), 0, 0, 800, 190)


# ====================================================================== vi4_1: the magazines under the table

@view_pic("vi4_1", "magazines-close", 1080, 1080)
def vi4_1_mags(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[0]}"/>']
    s.append(p.fill("M0 0 H1080 V160 H0 Z", DEEP[0]))
    s.append(p.part("M-10 150 H1090 V200 H-10 Z", WOOD, shade=None, width=5))
    s.append(wood_grain(p, 0, 200, 1080, 1000, 50, 8))
    s.append(p.fill("M0 960 H1080 V1080 H0 Z", WOOD[2]))
    s.append(p.line("M0 960 H1080", 6))
    mags = [(CORAL, 120, 300, -14), (TEAL, 330, 360, 8), (("#F2C94C", "#F8E08F", "#D1A52B"), 600, 320, -6),
            (FABRIC, 150, 620, 10), (lk.NAVY, 640, 620, -12)]
    for col, x, y, t in mags:
        body = p.part(rrect(0, 0, 380, 260, 10), col, shade=(0, 14), width=4,
                      inner=p.line("M40 60 H250 M40 96 H200", 6, colour=FABRIC[1], opacity=0.85)
                      + p.fill(rrect(40, 130, 160, 90, 8), FABRIC[1], opacity=0.5))
        s.append(p.shadow(f"M{x} {y + 20} h380 v260 h-380 Z"))
        s.append(g(body, f"translate({x} {y}) rotate({t} 190 130)"))
    s.append(p.shadow(ellipse(550, 600, 110, 26)))
    return "".join(s)


VIEWS["vi4_1/dots"] = (160, 160, lambda p: lk.token_dots(2))
