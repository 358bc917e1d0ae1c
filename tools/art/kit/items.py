"""The items: each drawn once in a 600 x 600 space; the icons and the close-up pictures are made from it.

A drawing function takes a Pen and returns SVG. `pen.icon` is true for the slot-size icon, which drops
the finer inner lines.
"""
import math
from svgkit import *

BURNT = ("#5A3A24", "#7A5236", "#3E271A")      # the burnt-in dots of the tokens
RUBBER = ("#3A3A44", "#5A5A66", "#22222A")     # the rod's butt cap
BATTEN = ("#6E4A2F", "#8C603D", "#55381F")    # the trunk's dark battens
TRUNK_WOOD = ("#B07A4C", "#C99A6A", "#86593A")
SILVER_SIDE = ("#8C989E", "#C5CFD3", "#6B767C")  # the far face of a square steel stem

# ---------------------------------------------------------------- pineapple tokens (0, 1, 2)

def token(p):
    s = []
    leaves = [((288, 270), (150, 150), 30, LEAF), ((312, 270), (450, 150), 30, LEAF),
              ((290, 262), (208, 70), 32, LEAF), ((310, 262), (392, 70), 32, LEAF),
              ((300, 262), (300, 38), 36, LEAF)]
    for (b, t, w, c) in leaves:
        d = leaf(b[0], b[1], t[0], t[1], w)
        s.append(p.part(d, c, shade=(10, 8), inner=p.detail(f"M{b[0]} {b[1]} L{(b[0] + t[0]) / 2} {(b[1] + t[1]) / 2}")))
    body = ellipse(300, 398, 140, 158)
    grooves = []
    for k in range(-6, 7):
        c = 398 + k * 58
        grooves.append(f"M{160} {c - 140} L{440} {c + 140}")
        grooves.append(f"M{160} {c + 140} L{440} {c - 140}")
    groove = p.line(" ".join(grooves), p.d * (1.0 if not p.icon else 1.0), colour=PINEAPPLE[2])
    light = [f"M192 330 Q210 268 262 248 Q226 282 212 336 Z"]
    s.append(p.part(body, PINEAPPLE, shade=(18, 16), inner=groove, light=light))
    return "".join(s)


def token_dots(n):
    spots = {1: [(300, 410)], 2: [(250, 410), (350, 410)], 3: [(300, 352), (248, 440), (352, 440)]}[n]

    def draw(p):
        s = []
        for (x, y) in spots:
            s.append(p.fill(circle(x, y, 34), PINEAPPLE[1]))
            s.append(p.part(circle(x, y, 22), BURNT,
                            shade=(5, 5), width=p.o * 0.8))
        return "".join(s)
    return draw


TOKEN_BOX = (145, 35, 455, 560)

# ---------------------------------------------------------------- small key (3)

def small_key(p):
    s = []
    shaft = ("M262 282 H508 Q520 282 520 294 V372 Q520 380 512 380 H492 V352 H472 V370 H448 Q440 370 440 362 "
             "V318 H262 Q250 318 250 306 V294 Q250 282 262 282 Z")
    s.append(p.part(shaft, BRASS, shade=(0, 8), light=["M262 288 H500 V294 H262 Z"]))
    # the shell-shaped bow: a scallop whose hinge points at the shaft
    # (drawn upright and turned, so its shade and highlight are given for the turned shell)
    s.append(g(scallop(p, BRASS, ring=True, r=140, shade=(-10, 10), flip_light=True), "translate(262 300) rotate(-90)"))
    s.append(p.part(rrect(276, 270, 22, 60, 8), BRASS, shade=(0, 6)))
    return g("".join(s), "rotate(-32 330 300)")


KEY_BOX = (70, 95, 545, 480)


def scallop(p, colours, ring=False, r=130, shade=(10, -10), flip_light=False):
    """A scallop shell with its hinge at (0, 0), fanning upward: scalloped rim, ribs, two ears."""
    n = 11
    a0, a1 = -165, -15
    rim = []
    for i in range(n + 1):
        a = math.radians(a0 + (a1 - a0) * i / n)
        x, y = r * math.cos(a), r * math.sin(a)
        if i == 0:
            rim.append(f"M0 0 L{f(x)} {f(y)}")
        else:
            am = math.radians(a0 + (a1 - a0) * (i - 0.5) / n)
            rim.append(f"Q{f((r + 20) * math.cos(am))} {f((r + 20) * math.sin(am))} {f(x)} {f(y)}")
    fan = " ".join(rim) + " Z"
    ribs = " ".join(f"M0 -6 L{f((r - 6) * math.cos(math.radians(a0 + (a1 - a0) * i / n)))} "
                    f"{f((r - 6) * math.sin(math.radians(a0 + (a1 - a0) * i / n)))}" for i in range(1, n) if not p.icon or i % 2 == 0)
    ears = "M-40 10 L-34 -18 L0 -12 L34 -18 L40 10 Q0 20 -40 10 Z"
    out = [p.part(ears, colours, shade=(0, 6), width=p.o * 0.9)]
    hole = " " + circle(0, -r * 0.58, r * 0.13) if ring else ""
    k = -1 if flip_light else 1
    light = (f"M{f(-r * 0.82 * k)} {f(-r * 0.5)} Q{f(-r * 0.6 * k)} {f(-r * 0.98)} {f(-r * 0.1 * k)} {f(-r * 1.05)} "
             f"Q{f(-r * 0.5 * k)} {f(-r * 0.86)} {f(-r * 0.68 * k)} {f(-r * 0.42)} Z")
    out.append(p.part(fan + hole, colours, shade=shade, holes=bool(ring), inner=p.detail(ribs, keep=True), light=[light]))
    return "".join(out)

# ---------------------------------------------------------------- TV remote (4)

GREY_KEY = ("#CFC9BE", "#E8E4DC", "#A9A397")
YELLOW = ("#F2C94C", "#F8E08F", "#D1A52B")
BLUE_KEY = ("#3E7CD6", "#7FA9EA", "#2B5AA5")


def remote(p):
    s = []
    body = rrect(200, 40, 200, 520, 72)
    inner = [p.fill(rrect(262, 44, 76, 16, 8), INK, opacity=0.85)]
    s_keys = []
    s_keys.append(p.part(circle(300, 120, 28), RED, shade=(4, 5), width=p.o * 0.8))
    for row in range(4):
        for col in range(3):
            x, y = 238 + col * 62, 186 + row * 54
            s_keys.append(p.part(rrect(x - 22, y - 16, 44, 34, 11), GREY_KEY, shade=(3, 4), width=p.o * 0.75))
    s_keys.append(p.part(ellipse(256, 430, 34, 22), YELLOW, shade=(3, 4), width=p.o * 0.8))
    s_keys.append(p.part(ellipse(344, 430, 34, 22), BLUE_KEY, shade=(3, 4), width=p.o * 0.8))
    s_keys.append(p.detail("M262 500 H338", keep=False))
    s.append(p.part(body, FABRIC, shade=(14, 12), inner="".join(inner),
                    light=["M214 140 Q214 70 268 52 Q230 84 228 150 V430 H214 Z"]))
    s.append("".join(s_keys))
    return g("".join(s), "rotate(-14 300 300)")


REMOTE_BOX = (130, 25, 470, 575)

# ---------------------------------------------------------------- the drink (5), its decorations, the tropical juice (20)

GLASS_OUT = "M185 115 L210 527 Q211 545 229 545 H371 Q389 545 390 527 L415 115 Z"
LIQUID = "M203 185 L223 497 Q224 505 232 505 H368 Q376 505 377 497 L397 185 Z"


def liquid(p, colours):
    main, light, dark = colours
    ice = (g(p.fill(rrect(-30, -30, 60, 60, 12), light, opacity=0.75)
             + p.line(rrect(-30, -30, 60, 60, 12), p.o * 0.5, colour=dark, opacity=0.6)
             + p.light("M-20 -14 Q-18 -22 -8 -22", stroke=p.o * 0.9), "translate(262 268) rotate(14)")
           + g(p.fill(rrect(-27, -27, 54, 54, 11), light, opacity=0.75)
               + p.line(rrect(-27, -27, 54, 54, 11), p.o * 0.5, colour=dark, opacity=0.6), "translate(330 336) rotate(-12)")
           + g(p.fill(rrect(-24, -24, 48, 48, 10), light, opacity=0.6), "translate(276 410) rotate(30)"))
    bubbles = "".join(p.line(circle(x, y, r), p.o * 0.45, colour=light) for x, y, r in
                      [(352, 250, 7), (362, 290, 5), (250, 460, 6), (344, 440, 8), (318, 472, 5)]) if not p.icon else ""
    body = p.part(LIQUID, colours, shade=None, outline=False,
                  inner=p.fill("M377 185 L397 185 L368 505 H340 Z", dark, opacity=0.55) + ice + bubbles)
    surface = p.fill(ellipse(300, 185, 97, 12), light) + p.line(ellipse(300, 185, 97, 12), p.o * 0.5, colour=dark, opacity=0.7)
    return body + surface


def glass_back(p):
    return (p.shadow(ellipse(300, 550, 130, 16))
            + p.fill(GLASS_OUT, GLASS[0], opacity=0.9))


def glass_front(p):
    glints = (p.light("M214 236 L264 176 L276 186 L226 250 Z") + p.light("M222 300 L290 218 L298 228 L230 312 Z")
              + p.light("M198 140 L218 470", stroke=p.o * 1.4))
    base = p.fill("M218 505 H382 L388 527 Q389 545 371 545 H229 Q211 545 212 527 Z", GLASS[2], opacity=0.8)
    rim = p.fill(ellipse(300, 115, 115, 12), GLASS[1], opacity=0.7) + p.line(ellipse(300, 115, 115, 12), p.o * 0.8)
    return base + glints + p.line(GLASS_OUT) + rim


def drink_blue(p):
    return glass_back(p) + liquid(p, BLUE_DRINK) + glass_front(p)


def drink_violet(p):
    return liquid(p, VIOLET_DRINK) + glass_front(p)


def straw_on(p, a, b, width, dash):
    """A coral-and-white striped paper straw from a to b."""
    d = f"M{f(a[0])} {f(a[1])} L{f(b[0])} {f(b[1])}"
    s = [p.line(d, width + 2 * p.o), p.line(d, width, colour=FABRIC[1]),
         f'<path d="{d}" fill="none" stroke="{CORAL[0]}" stroke-width="{f(width)}" stroke-dasharray="{f(dash)} {f(dash)}"/>',
         f'<g transform="translate({f(width * 0.28)} 0)"><path d="{d}" fill="none" stroke="{CORAL[2]}" '
         f'stroke-width="{f(width * 0.3)}" stroke-dasharray="{f(dash)} {f(dash)}" opacity="0.6"/></g>',
         f'<g transform="translate({f(-width * 0.25)} 0)">' + p.line(d, width * 0.16, colour=HIGHLIGHT, opacity=0.6) + '</g>']
    return "".join(s)


def drink_straw(p):
    below = straw_on(p, (262, 478), (322, 185), 26, 20)
    above = straw_on(p, (320, 190), (352, 28), 26, 20)
    # the front of the rim passes in front of the straw
    rim = p.line("M318 126 Q336 125 352 123", p.o * 0.8)
    return g(below, opacity=0.5) + above + p.fill(ellipse(352, 28, 13, 5), CORAL[2]) + rim


def lemon_slice(p, cx, cy, r, seeds=True):
    s = [p.part(circle(cx, cy, r), LEMON, shade=(r * 0.08, r * 0.08))]
    s.append(p.fill(circle(cx, cy, r * 0.86), "#FFF6D6"))
    segs = []
    for i in range(9):
        a0 = 2 * math.pi * i / 9 + 0.06
        a1 = 2 * math.pi * (i + 1) / 9 - 0.06
        rr = r * 0.78
        pts_ = [(cx + r * 0.08 * math.cos((a0 + a1) / 2), cy + r * 0.08 * math.sin((a0 + a1) / 2)),
                (cx + rr * math.cos(a0), cy + rr * math.sin(a0))]
        d = (f"M{f(pts_[0][0])} {f(pts_[0][1])} L{f(pts_[1][0])} {f(pts_[1][1])} "
             f"A{f(rr)} {f(rr)} 0 0 1 {f(cx + rr * math.cos(a1))} {f(cy + rr * math.sin(a1))} Z")
        segs.append(d)
    s.append(p.fill(" ".join(segs), "#F9DC63"))
    s.append(p.light(circle(cx - r * 0.3, cy - r * 0.34, r * 0.16)))
    if seeds and not p.icon:
        s.append(p.fill(ellipse(cx + r * 0.22, cy + r * 0.3, r * 0.06, r * 0.1), "#FFF6D6"))
        s.append(p.fill(ellipse(cx - r * 0.34, cy + r * 0.12, r * 0.1, r * 0.06), "#FFF6D6"))
    s.append(p.line(circle(cx, cy, r)))
    return "".join(s)


def drink_lemon(p):
    return lemon_slice(p, 404, 146, 64, seeds=False) + p.line("M350 118 Q372 116 392 114", p.o * 0.8)


PLUMERIA_WHITE = ("#FFFDF6", "#FFFFFF", "#E9DFCB")
PLUMERIA_HEART = ("#F5C842", "#F9DF86", "#E0A92A")


def plumeria(p, cx, cy, size, turn=0):
    s = []
    for i in range(5):
        a = turn + i * 72
        d = petal(cx, cy, a, size, size * 0.5)
        heart = p.fill(circle(cx, cy, size * 0.42), PLUMERIA_HEART[0]) + p.fill(circle(cx, cy, size * 0.24), PLUMERIA_HEART[2], opacity=0.6)
        vein = p.detail(f"M{f(cx)} {f(cy)} L{f(cx + math.sin(math.radians(a + 8)) * size * 0.8)} {f(cy - math.cos(math.radians(a + 8)) * size * 0.8)}")
        s.append(p.part(d, PLUMERIA_WHITE, shade=(size * 0.06, size * 0.06), inner=heart + vein))
    s.append(p.fill(circle(cx, cy, size * 0.1), PLUMERIA_HEART[2]))
    return "".join(s)


def drink_plumeria(p):
    return (p.part(leaf(214, 132, 120, 196, 26), LEAF, shade=(6, 6))
            + plumeria(p, 198, 116, 74, turn=20))


DRINK_BOX = (115, 15, 485, 565)

# ---------------------------------------------------------------- straw (6)

def straw(p):
    a, b = (120, 515), (480, 85)
    end = g(p.fill(ellipse(0, 0, 22, 10), CORAL[2]) + p.line(ellipse(0, 0, 22, 10), p.o * 0.7), "translate(480 85) rotate(-50)")
    return p.shadow(ellipse(300, 540, 150, 16)) + straw_on(p, a, b, 50, 36) + end


STRAW_BOX = (80, 45, 520, 560)

# ---------------------------------------------------------------- plumeria (7)

def flower(p):
    return (p.part(leaf(330, 330, 540, 470, 70, bend=0.05), LEAF, shade=(10, 10), inner=p.detail("M330 330 Q450 400 530 466"))
            + p.part(leaf(290, 330, 90, 480, 62, bend=-0.05), LEAF, shade=(10, 10), inner=p.detail("M290 330 Q170 410 100 474"))
            + plumeria(p, 305, 285, 205, turn=14))


FLOWER_BOX = (70, 60, 550, 520)

# ---------------------------------------------------------------- lemon slices (8)

def lemons(p):
    return (p.shadow(ellipse(320, 520, 220, 26))
            + lemon_slice(p, 230, 340, 170) + lemon_slice(p, 400, 250, 150))


LEMONS_BOX = (55, 95, 555, 550)

# ---------------------------------------------------------------- knife (9)

def knife(p):
    s = []
    blade = "M306 268 H478 Q530 272 556 302 Q508 332 440 334 H306 Z"
    s.append(p.part(blade, SILVER, shade=(0, 12), light=["M306 274 H474 Q512 278 534 296 Q500 282 470 282 H306 Z"],
                    inner=p.detail("M306 318 H446 Q500 316 540 302", keep=False)))
    s.append(p.part(rrect(288, 258, 26, 86, 10), BRASS, shade=(0, 8)))
    s.append(p.part(rrect(80, 266, 214, 70, 32), WOOD, shade=(0, 12),
                    light=["M104 276 H270 V284 H104 Z"],
                    inner=p.detail("M110 300 Q180 294 250 304 M130 318 Q190 312 260 320")))
    for x in (140, 232):
        s.append(p.part(circle(x, 300, 10), BRASS, shade=(2, 2), width=p.o * 0.7))
    return p.shadow(ellipse(310, 470, 220, 18)) + g("".join(s), "rotate(-28 318 300)")


KNIFE_BOX = (75, 120, 560, 490)

# ---------------------------------------------------------------- the ship painting and its three pieces (10, 11, 12)

PW, PH = 660, 460
BUS_YELLOW = ("#F2C94C", "#F8E08F", "#D1A52B")
NAVY = ("#2C4F7C", "#5A7FAF", "#1E3757")


def painting(p):
    s = []
    s.append(p.fill(f"M0 0 H{PW} V120 H0 Z", SKY[2]))
    s.append(p.fill(f"M0 110 H{PW} V230 H0 Z", SKY[0]))
    s.append(p.fill(f"M0 220 H{PW} V310 H0 Z", SKY[1]))
    for cx, cy, k in ((120, 78, 1.0), (560, 56, 0.8)):
        c = (f"M{cx - 60 * k} {cy + 16 * k} Q{cx - 64 * k} {cy - 8 * k} {cx - 34 * k} {cy - 8 * k} "
             f"Q{cx - 24 * k} {cy - 34 * k} {cx + 6 * k} {cy - 26 * k} Q{cx + 30 * k} {cy - 40 * k} {cx + 44 * k} {cy - 12 * k} "
             f"Q{cx + 70 * k} {cy - 10 * k} {cx + 64 * k} {cy + 16 * k} Z")
        s.append(p.fill(c, FABRIC[1]))
        s.append(p.line(c, p.d, colour=SKY[2], opacity=0.8))
    s.append(p.line("M150 150 q10 -10 20 0 q10 -10 20 0 M470 130 q8 -8 16 0 q8 -8 16 0", p.d * 1.2, colour=INK, opacity=0.7))
    s.append(p.fill(f"M0 300 H{PW} V334 H0 Z", SEA[1]))
    s.append(p.fill(f"M0 330 H{PW} V420 H0 Z", SEA[0]))
    s.append(p.fill(f"M0 416 H{PW} V{PH} H0 Z", SEA[2]))
    # the ship: white hull with a red stripe, a bridge with three windows, one yellow funnel, a flag at the stern
    mast = p.line("M96 236 V150 M96 160 L250 150 M96 160 L40 236", p.d, colour=OUTLINE)
    s.append(mast)
    s.append(p.part("M318 150 L310 88 Q330 80 356 86 L352 150 Z", BUS_YELLOW, shade=(8, 0),
                    inner=p.fill("M300 84 H366 V100 H300 Z", RED[0]), width=p.o * 0.8))
    s.append(p.part(rrect(244, 146, 168, 50, 10), FABRIC, shade=(6, 6), width=p.o * 0.8,
                    inner="".join(p.fill(rrect(x, 158, 34, 22, 6), NAVY[0]) for x in (262, 311, 360))))
    s.append(p.part(rrect(170, 190, 350, 50, 10), FABRIC, shade=(6, 6), width=p.o * 0.8,
                    inner="".join(p.fill(rrect(x, 204, 22, 18, 5), SEA[2]) for x in range(190, 500, 40))))
    s.append(p.line("M598 236 V140", p.d * 1.3))
    s.append(p.part("M598 142 L648 152 L598 176 Z", RED, shade=(0, 4), width=p.o * 0.7))
    hull = "M36 232 H616 L604 320 Q600 334 586 334 H112 Q96 334 88 322 Z"
    s.append(p.part(hull, FABRIC, shade=(0, 10), width=p.o * 0.9,
                    inner=p.fill("M0 292 H660 V310 H0 Z", RED[0])
                    + "".join(p.fill(circle(x, 262, 8), NAVY[0]) for x in range(130, 600, 46))))
    s.append(p.fill(f"M0 320 H{PW} V344 H0 Z", SEA[0]))
    foam = " ".join(f"M{x} {y} h{w}" for x, y, w in
                    [(70, 326, 60), (190, 330, 40), (300, 328, 70), (460, 330, 50), (560, 326, 40),
                     (30, 372, 40), (150, 386, 50), (280, 366, 40), (400, 392, 60), (540, 372, 50),
                     (90, 432, 50), (330, 440, 40), (600, 436, 40)])
    s.append(p.line(foam, p.d * 1.6, colour=FOAM))
    return "".join(s)


# The saloon frame shows the painting 580 x 400 in three thirds 194, 192 and 194 wide, cut straight;
# the painting is drawn 660 x 460 and scaled into that, so the cuts lie at 220.75 and 439.25 here.
FRAME_W, FRAME_H = 580, 400
FRAME_CUTS = (0, 194, 386, 580)
K = FRAME_W / PW
CUTS = [c / K for c in FRAME_CUTS]
PIECES = {10 + i: poly((CUTS[i], 0), (CUTS[i + 1], 0), (CUTS[i + 1], PH), (CUTS[i], PH)) for i in range(3)}
PIECE_SPAN = {10 + i: (CUTS[i], CUTS[i + 1]) for i in range(3)}
PIECE_TILT = {10: -5, 11: 4, 12: -4}


def piece(n):
    def draw(p):
        d = PIECES[n]
        cid = p.uid()
        x0, x1 = PIECE_SPAN[n]
        cx = (x0 + x1) / 2
        s = [p.shadow(ellipse(cx + 10, PH + 8, (x1 - x0) * 0.6, 16)),
             g(p.fill(d, WOOD[2]) + p.line(d), "translate(8 10)"),
             f'<clipPath id="{cid}"><path d="{d}"/></clipPath>',
             f'<g clip-path="url(#{cid})">{painting(p)}</g>',
             p.line(d)]
        return g("".join(s), f"rotate({PIECE_TILT[n]} {cx} {PH / 2})")
    return draw


def piece_box(n):
    x0, x1 = PIECE_SPAN[n]
    return (x0 - 40, -25, x1 + 40, PH + 30)


def frame_third(i):
    """One third of the painting as it sits in the saloon frame, in the frame's own pixels."""
    x0, x1 = FRAME_CUTS[i], FRAME_CUTS[i + 1]

    def draw(p):
        cid = p.uid()
        d = f"M0 0 H{x1 - x0} V{FRAME_H} H0 Z"
        return (f'<clipPath id="{cid}"><path d="{d}"/></clipPath><g clip-path="url(#{cid})">'
                f'<g transform="translate({-x0} 0) scale({K:.5f} {FRAME_H / PH:.5f})">{painting(p)}</g></g>'
                + p.line(d, p.o * 0.6, opacity=0.6))
    return draw, x1 - x0


def whole_painting(p):
    cid = p.uid()
    outer = f"M0 0 H{FRAME_W} V{FRAME_H} H0 Z"
    seams = " ".join(f"M{c} 0 V{FRAME_H}" for c in FRAME_CUTS[1:3])
    return (f'<clipPath id="{cid}"><path d="{outer}"/></clipPath><g clip-path="url(#{cid})">'
            f'<g transform="scale({K:.5f} {FRAME_H / PH:.5f})">{painting(p)}</g></g>'
            + p.line(seams, p.d, opacity=0.5) + p.line(outer))

# ---------------------------------------------------------------- wrench (13)

def wrench(p):
    s = []
    handle = ("M150 278 H470 V322 H150 Q128 322 128 300 Q128 278 150 278 Z " + circle(168, 300, 12))
    s.append(p.part(handle, SILVER, shade=(0, 9), holes=True, light=["M150 284 H466 V290 H150 Z"],
                    inner=p.detail("M220 300 H440")))
    head = ("M456 262 Q462 232 500 220 Q556 206 590 248 L538 276 L538 324 L590 352 Q556 394 500 380 "
            "Q462 368 456 338 Z")
    s.append(p.part(head, SILVER, shade=(8, 10), light=["M470 256 Q488 230 520 226 Q494 240 484 262 Z"],
                    inner=p.detail("M470 332 Q500 326 536 334")))
    worm = rrect(470, 334, 46, 26, 8)
    ridges = " ".join(f"M{x} 336 V358" for x in range(478, 514, 8))
    s.append(p.part(worm, SILVER, shade=(0, 5), width=p.o * 0.8, inner=p.line(ridges, p.o * 0.5, colour=SILVER[2])))
    return p.shadow(ellipse(330, 470, 220, 18)) + g("".join(s), "rotate(-34 350 300)")


WRENCH_BOX = (95, 60, 590, 500)

# ---------------------------------------------------------------- fishing rod (14) and the rod with the hook (19)

ROD_ANGLE = -40
ROD_C = (300, 300)


def rod_world(x, y):
    return rotate_pt(x, y, ROD_C[0], ROD_C[1], ROD_ANGLE)


def rod(p):
    s = []
    blank = "M250 290 L586 298 L586 302 L250 310 Z"
    s.append(p.part(blank, NAVY, shade=(0, 3), width=p.o * 0.8))
    for x in (350, 450, 530):
        w = 10 - (x - 250) / 60
        s.append(p.part(rrect(x - 6, 300 - w - 3, 12, 2 * w + 6, 4), BRASS, shade=None, width=p.o * 0.6))
    for x in (320, 410, 490, 560):
        s.append(p.line(f"M{x} 304 L{x} 318", p.o * 0.6))
        s.append(p.line(circle(x, 322, 6), p.o * 0.6))
    s.append(p.part(rrect(180, 284, 80, 32, 10), SILVER, shade=(0, 6), width=p.o * 0.8))
    s.append(p.part(rrect(48, 278, 140, 44, 20), SAND, shade=(0, 8),
                    inner=p.detail(" ".join(f"M{x} 282 V318" for x in range(70, 180, 22)))))
    s.append(p.part(rrect(28, 280, 34, 40, 12), RUBBER, shade=(0, 6), width=p.o * 0.8))
    # the reel under the grip
    s.append(p.part("M206 316 L214 340 L234 340 L242 316 Z", SILVER, shade=None, width=p.o * 0.8))
    s.append(p.part(circle(224, 372, 40), TEAL, shade=(7, 7), light=["M196 360 Q200 340 218 336 Q206 350 204 364 Z"]))
    s.append(p.part(circle(224, 372, 18), SILVER, shade=(3, 3), width=p.o * 0.8))
    s.append(p.line("M224 372 L282 396", p.o * 1.6))
    s.append(p.line("M224 372 L282 396", p.o * 0.7, colour=SILVER[0]))
    s.append(p.part(circle(284, 398, 11), CORAL, shade=(2, 2), width=p.o * 0.7))
    return s


def rod_line_end():
    tx, ty = rod_world(588, 300)
    return tx + 14, ty + 250


def rod_line(p):
    tx, ty = rod_world(588, 300)
    ex, ey = rod_line_end()
    return p.line(f"M{f(tx)} {f(ty)} Q{f(tx + 26)} {f(ty + 120)} {f(ex)} {f(ey)}", p.o * 0.55, colour=INK)


def fishing_rod(p):
    parts = rod(p)
    # the line runs from the reel along the guides to the tip
    along = p.line("M224 340 L320 318 L410 322 L490 322 L560 322 L586 302", p.o * 0.45, colour=INK, opacity=0.8)
    return (p.shadow(ellipse(300, 545, 230, 18)) + g(parts[0] + along + "".join(parts[1:]), f"rotate({ROD_ANGLE} {ROD_C[0]} {ROD_C[1]})")
            + rod_line(p))


def hook_shape(p, x, y, k, line_above=0, mirror=False):
    """The steel fishing hook with its eye at (x, y), k times the close-up size; mirrored it bends to the left."""
    m = -1 if mirror else 1

    def T(px, py):
        return x + (px - 300) * k * m, y + (py - 200) * k
    w = 22 * k
    shank = (f"M{f(T(300, 214)[0])} {f(T(300, 214)[1])} L{f(T(300, 420)[0])} {f(T(300, 420)[1])} "
             f"A{f(70 * k)} {f(70 * k)} 0 0 {1 if mirror else 0} {f(T(440, 420)[0])} {f(T(440, 420)[1])} L{f(T(440, 392)[0])} {f(T(440, 392)[1])}")
    s = []
    if line_above:
        s.append(p.line(f"M{f(x)} {f(y - line_above)} L{f(x)} {f(y - 12 * k)}", max(p.o * 0.55, 6 * k * 0.5), colour=INK))
    s.append(p.line(circle(*T(300, 196), 17 * k), 10 * k + 2 * p.o))
    s.append(p.line(circle(*T(300, 196), 17 * k), 10 * k, colour=SILVER[0]))
    s.append(p.tube(shank, w, SILVER))
    tip = poly(T(428, 396), T(452, 396), T(440, 340))
    s.append(p.part(tip, SILVER, shade=(3, 0), width=p.o * 0.9))
    barb = poly(T(430, 370), T(412, 408), T(434, 398))
    s.append(p.part(barb, SILVER, shade=None, width=p.o * 0.8))
    return "".join(s)


def rod_hook(p):
    ex, ey = rod_line_end()
    return hook_shape(p, ex, ey + 8, 0.42, mirror=True)


def rod_with_hook(p):
    return fishing_rod(p) + rod_hook(p)


ROD_BOX = (60, 95, 560, 560)

# ---------------------------------------------------------------- trunk (15)

LEATHER = ("#7A4A2E", "#A0684A", "#55311E")


def trunk(p):
    s = []
    s.append(p.fill(ellipse(300, 528, 250, 28), SEA[1], opacity=0.55))
    s.append(p.line(ellipse(300, 528, 250, 28), p.o * 0.6, colour=SEA[2], opacity=0.6))
    s.append(p.line("M220 150 Q220 96 300 96 Q380 96 380 150", p.o * 4.2))
    s.append(p.line("M220 150 Q220 96 300 96 Q380 96 380 150", p.o * 2.4, colour=LEATHER[0]))
    planks = " ".join(f"M100 {y} H500" for y in (318, 372, 428))
    battens = "".join(p.part(rrect(x, 250, 34, 252, 6), BATTEN, shade=None, width=p.o * 0.8) for x in (170, 396))
    body = rrect(92, 246, 416, 262, 16)
    s.append(p.part(body, TRUNK_WOOD, shade=(14, 12), inner=p.detail(planks, keep=True) + battens,
                    light=["M104 258 H500 V266 H104 Z"]))
    lid = "M82 252 V186 Q300 126 518 186 V252 Z"
    s.append(p.part(lid, TRUNK_WOOD, shade=(12, 10), light=["M96 196 Q300 138 504 196 L504 204 Q300 148 96 206 Z"],
                    inner="".join(p.part(f"M{x} 252 V{176 - (8 if x < 300 else 8)} Q{x + 17} 150 {x + 34} 160 V252 Z", BATTEN,
                                         shade=None, width=p.o * 0.8) for x in (170, 396))))
    s.append(p.part(rrect(76, 244, 448, 20, 6), BRASS, shade=(0, 5), width=p.o * 0.8))
    for (x, y, sx, sy) in ((92, 186, 1, 1), (508, 186, -1, 1), (92, 508, 1, -1), (508, 508, -1, -1)):
        c = poly((x, y), (x + 64 * sx, y), (x + 64 * sx, y + 16 * sy), (x + 16 * sx, y + 16 * sy), (x + 16 * sx, y + 64 * sy), (x, y + 64 * sy))
        s.append(p.part(c, BRASS, shade=None, width=p.o * 0.8))
        s.append(p.fill(circle(x + 8 * sx, y + 8 * sy, 4), BRASS[2]))
    s.append(p.part(rrect(272, 236, 56, 70, 10), BRASS, shade=(4, 6), inner=p.fill("M300 258 m-7 0 a7 7 0 1 1 14 0 l-4 20 h-6 Z", INK)))
    # seaweed over the corner, water running off
    s.append(p.part("M470 182 Q500 210 486 262 Q476 300 492 340 Q470 312 468 268 Q474 226 450 196 Z", LEAF, shade=(4, 4), width=p.o * 0.8))
    drops = [(150, 530, 16), (262, 548, 13), (428, 540, 15), (510, 300, 12), (88, 390, 12), (350, 560, 10)]
    for x, y, r in drops:
        d = f"M{x} {y - r * 2.2} Q{x + r} {y - r * 0.6} {x + r} {y} A{r} {r} 0 1 1 {x - r} {y} Q{x - r} {y - r * 0.6} {x} {y - r * 2.2} Z"
        s.append(p.part(d, SEA, shade=None, width=p.o * 0.7, light=[circle(x - r * 0.35, y - r * 0.1, r * 0.3)]))
    return "".join(s)


TRUNK_BOX = (45, 85, 555, 575)

# ---------------------------------------------------------------- gate key (16)

def gate_key(p):
    s = []
    shaft = ("M300 280 H536 Q548 280 548 292 V392 Q548 402 538 402 H516 V364 H494 V388 H470 V350 H450 V318 H300 Z")
    s.append(p.part(shaft, IRON, shade=(0, 9), light=["M300 286 H540 V292 H300 Z"]))
    s.append(p.part(rrect(306, 268, 18, 62, 6), IRON, shade=(0, 6), width=p.o * 0.8))
    fish = ("M300 300 L330 244 Q346 300 330 356 Z "
            "M292 300 Q250 214 156 222 Q78 232 56 300 Q78 368 156 378 Q250 386 292 300 Z")
    fish_body = "M292 300 Q250 214 156 222 Q78 232 56 300 Q78 368 156 378 Q250 386 292 300 Z " + circle(112, 288, 16)
    tail = "M284 300 L338 240 Q352 300 338 360 Z"
    s.append(p.part(tail, IRON, shade=(6, 8), inner=p.detail("M296 292 L334 262 M296 308 L334 338")))
    s.append(p.part(fish_body, IRON, shade=(12, 12), holes=True,
                    light=["M92 262 Q120 232 170 230 Q126 244 106 272 Z"],
                    inner=p.detail("M166 246 Q146 300 166 354", keep=True) + p.detail("M200 326 Q226 318 244 300 M196 280 l18 0 M212 262 l18 0")))
    s.append(p.part("M176 226 Q200 190 236 204 Q214 212 208 236 Z", IRON, shade=None, width=p.o * 0.8))
    return p.shadow(ellipse(300, 480, 220, 18)) + g("".join(s), "rotate(-28 300 300)")


GATE_KEY_BOX = (40, 100, 570, 500)

# ---------------------------------------------------------------- fishing hook (17)

def hook(p):
    s = [p.shadow(ellipse(370, 540, 110, 14))]
    line = "M300 178 Q294 120 308 80 Q322 44 300 28"
    s.append(p.line(line, 12 + 2 * p.o * 0.6, colour=OUTLINE))
    s.append(p.line(line, 10, colour=FABRIC[0]))
    s.append(p.part(ellipse(300, 172, 14, 10), FABRIC, shade=None, width=p.o * 0.7))
    s.append(p.line("M304 170 Q330 176 338 196 Q342 212 332 220", 9 + p.o, colour=OUTLINE))
    s.append(p.line("M304 170 Q330 176 338 196 Q342 212 332 220", 8, colour=FABRIC[0]))
    s.append(hook_shape(p, 300, 200, 1.0))
    return "".join(s)


HOOK_BOX = (225, 20, 485, 555)

# ---------------------------------------------------------------- switch handle (18)

def switch_handle(p):
    s = []
    s.append(p.part("M324 380 L348 368 V512 L324 524 Z", SILVER_SIDE,
                    shade=None, width=p.o * 0.8))
    s.append(p.part("M276 380 H324 V524 H276 Z", SILVER, shade=None, width=p.o * 0.8,
                    light=["M282 386 H290 V516 H282 Z"]))
    s.append(p.part("M276 380 L300 368 H348 L324 380 Z", SILVER, shade=None, width=p.o * 0.6))
    s.append(p.part(rrect(258, 176, 84, 214, 20), RED, shade=(12, 0), light=["M266 190 H276 V376 H266 Z"]))
    s.append(p.part(rrect(102, 98, 396, 92, 46), RED, shade=(0, 14), light=["M136 110 H466 Q480 112 484 124 H136 Q124 118 136 110 Z"],
                    inner=p.detail("M150 160 H450")))
    return p.shadow(ellipse(310, 545, 120, 14)) + g("".join(s), "rotate(-10 300 300)")


HANDLE_BOX = (90, 40, 520, 565)

# ---------------------------------------------------------------- the items, by number

def tropical(p):
    return drink_blue(p) + drink_violet(p) + drink_straw(p) + drink_lemon(p) + drink_plumeria(p)


def drink_5a(p):
    return drink_blue(p) + drink_violet(p) + drink_lemon(p)


# the drink with the straw standing in it, blue and (with the lemon) violet: the bar's icons once the straw is in
def drink_5_straw(p):
    return drink_blue(p) + drink_straw(p)


def drink_5a_straw(p):
    return drink_blue(p) + drink_violet(p) + drink_straw(p) + drink_lemon(p)


ITEMS = {
    0: (lambda p: token(p) + token_dots(3)(p), TOKEN_BOX),
    1: (lambda p: token(p) + token_dots(2)(p), TOKEN_BOX),
    2: (lambda p: token(p) + token_dots(1)(p), TOKEN_BOX),
    3: (small_key, KEY_BOX),
    4: (remote, REMOTE_BOX),
    5: (drink_blue, DRINK_BOX),
    6: (straw, STRAW_BOX),
    7: (flower, FLOWER_BOX),
    8: (lemons, LEMONS_BOX),
    9: (knife, KNIFE_BOX),
    10: (piece(10), piece_box(10)),
    11: (piece(11), piece_box(11)),
    12: (piece(12), piece_box(12)),
    13: (wrench, WRENCH_BOX),
    14: (fishing_rod, ROD_BOX),
    15: (trunk, TRUNK_BOX),
    16: (gate_key, GATE_KEY_BOX),
    17: (hook, HOOK_BOX),
    18: (switch_handle, HANDLE_BOX),
    19: (rod_with_hook, ROD_BOX),
    20: (tropical, DRINK_BOX),
}
