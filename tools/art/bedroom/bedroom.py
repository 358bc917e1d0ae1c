"""The bedroom's close views (wo*): each view's own pictures, drawn with the pen of kit/closeups.py."""
import math  # noqa: F401
from svgkit import *  # noqa: F401,F403
from closeups import *  # noqa: F401,F403
import items as it
import locks as lk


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



@view_pic("wo2", "cabinet-open", 480, 460)
def wo2_cabinet_open(p):
    """Laid over the cabinet once its dials are right: the door swung open to the left, the shelf inside dark."""
    s = [p.part(rrect(46, 58, 388, 306, 10), ("#3B2A22", "#3B2A22", "#2A1E18"), shade=None, width=4)]
    s.append(p.part(rrect(52, 210, 376, 14, 4), WOOD, shade=None, width=3))
    s.append(p.part("M46 58 L8 40 V380 L46 364 Z", WOOD, shade=RIGHT_LIGHT, width=4))
    s.append(p.part(circle(20, 210, 9), BRASS, shade=None, width=3))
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
