"""The dream on the lounger: five pictures that come one after another on a white cloud-edged card,
over a black cover. In the dream there is no light direction, so nothing casts a shadow.

yume1 the striped reef fish (channel 8), yume2 the surfboard (channel 3), yume3 the island bus
(channel 4), yume4 the tropical juice (channel 10), yume5 the blue sea (the blue key).
"""
import math
from svgkit import *
import items as it

SIZE = 260
OUT_W = 3.5
DETAIL_W = 2.0


def framed(inner_fn, background):
    """A square dream picture: its motif inside a soft cloud-shaped edge."""
    p = Pen(OUT_W, DETAIL_W, prefix="d")
    p.shadows = False
    edge = cloud_square(130, 130, 112, bumps=20, depth=7)
    cid = p.uid()
    body = (f'<clipPath id="{cid}"><path d="{edge}"/></clipPath>'
            + p.fill(edge, background)
            + f'<g clip-path="url(#{cid})">{inner_fn(p)}</g>'
            + p.line(edge, 4, opacity=0.35))
    return body


def fish_scene(p):
    s = [p.fill("M0 0 H260 V90 H0 Z", SEA[1]), p.fill("M0 88 H260 V190 H0 Z", SEA[0]), p.fill("M0 186 H260 V260 H0 Z", SEA[2])]
    s.append(p.fill("M40 0 L80 0 L40 200 L20 200 Z M130 0 L150 0 L120 180 L108 180 Z", FOAM, opacity=0.18))
    for x, y, r in ((196, 70, 7), (210, 48, 5), (204, 28, 4), (60, 190, 5)):
        s.append(p.line(circle(x, y, r), 2.2, colour=FOAM))
    # seaweed at the bottom
    s.append(p.part("M30 262 Q22 220 38 196 Q50 176 40 150 Q60 176 52 204 Q44 232 54 262 Z", it.LEAF, shade=(3, 0)))
    s.append(p.part("M214 262 Q222 230 210 210 Q202 192 214 172 Q232 196 228 220 Q234 240 232 262 Z", it.LEAF, shade=(3, 0)))
    s.append(fish(p, 128, 134, 1.0))
    return "".join(s)


def fish(p, cx, cy, k):
    """The striped reef fish facing right: orange body, white stripes, dark-edged fins."""
    def T(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    body = f"M{T(-70, 0)} Q{T(-40, -52)} {T(20, -46)} Q{T(70, -34)} {T(84, 0)} Q{T(70, 34)} {T(20, 46)} Q{T(-40, 52)} {T(-70, 0)} Z"
    tail = f"M{T(-62, 0)} L{T(-104, -36)} Q{T(-92, 0)} {T(-104, 36)} Z"
    fin_top = f"M{T(-20, -42)} Q{T(0, -74)} {T(40, -44)} Z"
    fin_low = f"M{T(0, 42)} Q{T(10, 66)} {T(34, 40)} Z"
    stripes = (p.fill(f"M{T(30, -60)} Q{T(46, 0)} {T(30, 60)} L{T(14, 60)} Q{T(30, 0)} {T(14, -60)} Z", FABRIC[1])
               + p.fill(f"M{T(-20, -60)} Q{T(-4, 0)} {T(-20, 60)} L{T(-40, 60)} Q{T(-24, 0)} {T(-40, -60)} Z", FABRIC[1]))
    s = [p.part(tail, FISH, shade=(0, 4)), p.part(fin_top, FISH, shade=None), p.part(fin_low, FISH, shade=None),
         p.part(body, FISH, shade=(0, 8), inner=stripes + p.line(f"M{T(30, -60)} Q{T(46, 0)} {T(30, 60)} M{T(14, -60)} Q{T(30, 0)} {T(14, 60)}"
                                                              f" M{T(-20, -60)} Q{T(-4, 0)} {T(-20, 60)} M{T(-40, -60)} Q{T(-24, 0)} {T(-40, 60)}",
                                                              1.6, opacity=0.5),
                light=[f"M{T(-50, -12)} Q{T(-30, -38)} {T(10, -40)} Q{T(-24, -30)} {T(-44, -6)} Z"]),
         p.fill(circle(cx + 56 * k, cy - 8 * k, 9 * k), FABRIC[1]), p.fill(circle(cx + 58 * k, cy - 8 * k, 5 * k), INK),
         p.line(f"M{T(76, 10)} Q{T(68, 16)} {T(62, 14)}", 2)]
    return "".join(s)


def surfboard_scene(p):
    s = [p.fill("M0 0 H260 V70 H0 Z", SKY[2]), p.fill("M0 66 H260 V130 H0 Z", SKY[0]), p.fill("M0 126 H260 V150 H0 Z", SKY[1]),
         p.fill("M0 148 H260 V176 H0 Z", SEA[1]), p.fill("M0 172 H260 V200 H0 Z", SEA[0]),
         p.line("M24 182 h30 M150 186 h40 M210 178 h24", 3, colour=FOAM)]
    s.append(p.part(circle(204, 48, 22), ("#FFF1B8", "#FFFBEA", "#F6D77A"), shade=None, width=0))
    s.append(p.part("M0 206 Q130 186 260 204 V260 H0 Z", SAND, shade=(0, -6)))
    board = "M126 20 Q154 60 156 130 Q156 200 140 226 L112 226 Q96 200 96 130 Q98 60 126 20 Z"
    inner = p.fill("M117 0 H135 V260 H117 Z", FABRIC[1]) + p.fill("M80 150 H180 V166 H80 Z", FABRIC[1])
    s.append(g(p.part(board, RED, shade=None, inner=inner, light=["M110 80 Q114 44 124 30 Q118 60 118 90 Z"]), "rotate(8 126 220)"))
    s.append(p.part("M70 234 Q126 212 196 234 Q186 248 126 248 Q78 248 70 234 Z", SAND, shade=None, width=0))
    s.append(p.line("M72 234 Q126 214 194 234", 2.5, opacity=0.6))
    return "".join(s)


def bus_scene(p):
    s = [p.fill("M0 0 H260 V80 H0 Z", SKY[2]), p.fill("M0 76 H260 V150 H0 Z", SKY[0]), p.fill("M0 146 H260 V186 H0 Z", SKY[1])]
    # a palm behind the bus
    s.append(p.line("M44 196 Q36 130 54 78", 9, colour=OUTLINE))
    s.append(p.line("M44 196 Q36 130 54 78", 5, colour=it.WOOD[1]))
    for (tx, ty) in ((10, 84), (96, 70), (24, 48), (84, 40), (54, 30)):
        s.append(p.part(leaf(54, 78, tx, ty, 11, bend=0.08), it.LEAF, shade=None, width=2.5))
    s.append(p.fill("M0 186 H260 V260 H0 Z", SAND[2]))
    s.append(p.fill("M0 206 H260 V216 H0 Z", "#A9977A"))
    body = "M28 110 Q30 92 50 92 H192 Q234 92 240 144 V190 Q240 198 232 198 H36 Q28 198 28 190 Z"
    windows = "".join(p.part(rrect(x, 104, 32, 36, 7), SKY, shade=None, width=2.5) for x in (42, 82, 122))
    s.append(p.part(body, it.BUS_YELLOW, shade=(0, 8),
                    inner=p.fill("M20 160 H250 V172 H20 Z", CORAL[0]) + p.light("M38 98 H186 V104 H38 Z")))
    s.append(windows)
    s.append(p.part("M168 104 H196 Q226 106 230 146 H168 Z", SKY, shade=None, width=2.5))
    s.append(p.part(rrect(196, 150, 20, 12, 5), ("#FFF1B8", "#FFFBEA", "#F6D77A"), shade=None, width=2))
    s.append(p.detail("M162 112 V192", keep=True))
    for x in (76, 196):
        s.append(p.part(circle(x, 198, 22), ("#3A3A44", "#5A5A66", "#22222A"), shade=None))
        s.append(p.part(circle(x, 198, 9), SILVER, shade=None, width=2))
    return "".join(s)


def juice_scene(p):
    s = [p.fill("M0 0 H260 V260 H0 Z", "#FCE9DC")]
    for x, y in ((40, 50), (214, 206), (206, 40), (44, 214)):
        s.append(p.line(f"M{x - 8} {y} H{x + 8} M{x} {y - 8} V{y + 8}", 3, colour=CORAL[1]))
    pen = Pen(OUT_W / 0.4, DETAIL_W / 0.4, prefix="j")
    pen.shadows = False
    s.append(g(it.tropical(pen), "translate(10 6) scale(0.4)"))
    return "".join(s)


def sea_scene(p):
    s = [p.fill("M0 0 H260 V70 H0 Z", SEA[1]), p.fill("M0 66 H260 V200 H0 Z", SEA[0]), p.fill("M0 196 H260 V260 H0 Z", SEA[2])]
    for y in (82, 132, 182):
        wave = f"M22 {y} " + " ".join(f"q18 -16 36 0 q18 16 36 0" for _ in range(3))
        s.append(p.line(wave, 7, colour=FABRIC[1]))
    return "".join(s)


def card():
    p = Pen(4, 2.5, prefix="c")
    w, h = 960, 880
    d = cloud_rect(40, 40, w - 80, h - 80, 140, bump=70, depth=14)
    body = p.fill(d, FABRIC[1]) + p.line(d, 5, colour=SKY[0], opacity=0.8)
    for x, y, r in ((90, 120, 10), (880, 140, 8), (860, 780, 11), (120, 760, 8), (480, 60, 7), (480, 840, 7)):
        body += p.line(f"M{x - r} {y} H{x + r} M{x} {y - r} V{y + r}", 4, colour=SKY[0])
    return document(w, h, body, "the white cloud-edged card of the dream (960 x 880, drawn by tools/art/items/draw_items.py)")


PICTURES = [
    (fish_scene, SEA[0], "the striped reef fish, as on channel 8"),
    (surfboard_scene, SKY[0], "the red-and-white surfboard in the sand, as on channel 3"),
    (bus_scene, SKY[0], "the round-nosed yellow island bus, as on channel 4"),
    (juice_scene, "#FCE9DC", "the tropical juice, as on channel 10"),
    (sea_scene, SEA[0], "the blue sea with three white waves, as behind the blue key"),
]


def main(write):
    for i, (fn, bg, what) in enumerate(PICTURES, start=1):
        write(f"pictures/dream/yume{i}.svg",
              document(SIZE, SIZE, framed(fn, bg), f"dream picture {i}: {what} (drawn by tools/art/items/draw_items.py)"))
    write("pictures/dream/panel_white.svg", card())
    write("pictures/dream/black.svg",
          document(1080, 1080, '<rect width="1080" height="1080" fill="#101018"/>', "the black cover of falling asleep"))
