"""The twelve souvenirs of the draw after the ending, each a little gift resting on the cream silk
cushion (cushion.svg, the layer under every souvenir), light from the top left. 600 x 600 each.
"""
import math
from svgkit import *

SIZE = 600
OUT_W, DETAIL_W = 5.0, 3.0

SILK = ("#F6ECD6", "#FFF9EC", "#E3D3B2")
LACQUER_RED = ("#C8372D", "#E6675A", "#952219")
LACQUER_BLACK = ("#2B2326", "#4A3F44", "#17121A")
GOLD = ("#E2B64A", "#F6DC8C", "#B8882A")
PURPLE = ("#7B4FA6", "#A57CCB", "#58357C")
CLOVER = ("#3FA45B", "#7CCB8A", "#2A7A42")
CERAMIC = ("#9C6B45", "#C39068", "#6F4A2E")
FUJI = ("#5B7FB0", "#8FAFD6", "#3F5F8E")
NIGHT = ("#27406B", "#3E5C8F", "#1A2D4F")
PAPER = ("#F4EBD6", "#FBF6EA", "#E2D5B8")
MAPLE = ("#D9542F", "#F08A5E", "#A93A1E")
CRYSTAL = ("#DDEFF4", "#FFFFFF", "#B8D8E2")
SNAKE = ("#FBF8F1", "#FFFFFF", "#DCD3C2")
RIBBON_RED = ("#D8453C", "#EF7A6E", "#A8302A")


def pen():
    return Pen(OUT_W, DETAIL_W, prefix="s")


def contact(p, cx, cy, w):
    return p.shadow(ellipse(cx, cy, w, w * 0.16))


# ---------------------------------------------------------------- the cushion under every souvenir

def cushion(p):
    s = []
    top = "M120 372 Q300 344 480 372 Q530 380 540 420 Q548 470 528 508 Q300 540 72 508 Q52 470 60 420 Q70 380 120 372 Z"
    side = "M72 508 Q300 540 528 508 Q534 530 520 548 Q300 580 80 548 Q66 530 72 508 Z"
    s.append(p.shadow(ellipse(306, 566, 250, 22)))
    s.append(p.part(side, SILK, shade=(0, -6), inner=p.fill("M0 0 H600 V600 H0 Z", SILK[2], opacity=0.6)))
    s.append(p.part(top, SILK, shade=(-14, -10),
                    light=["M132 384 Q300 358 468 384 Q300 368 132 396 Z", "M86 430 Q92 400 120 390 Q100 410 98 436 Z"],
                    inner=p.detail("M160 400 Q300 420 440 400 M110 470 Q300 496 490 470", keep=True)))
    s.append(p.part(ellipse(300, 444, 16, 8), GOLD, shade=None, width=p.o * 0.7))
    for (x, y, dx) in ((118, 372, -1), (482, 372, 1), (66, 512, -1), (534, 512, 1)):
        s.append(p.line(f"M{x} {y} q{dx * 14} 8 {dx * 16} 24", p.o * 0.9, colour=GOLD[2]))
        tassel = f"M{x + dx * 16 - 9} {y + 24} h18 l5 34 q-14 8 -28 0 Z"
        s.append(p.part(tassel, GOLD, shade=(3, 0), width=p.o * 0.7, inner=p.detail(f"M{x + dx * 16} {y + 30} v26")))
        s.append(p.part(circle(x + dx * 16, y + 24, 8), GOLD, shade=None, width=p.o * 0.7))
    return "".join(s)


# ---------------------------------------------------------------- 0 winged sake cup

def wing(p, x, y, side):
    k = side
    d = (f"M{x} {y} Q{x + 60 * k} {y - 70} {x + 150 * k} {y - 110} Q{x + 140 * k} {y - 70} {x + 118 * k} {y - 52} "
         f"Q{x + 138 * k} {y - 40} {x + 132 * k} {y - 22} Q{x + 110 * k} {y - 16} {x + 92 * k} {y - 6} "
         f"Q{x + 100 * k} {y + 12} {x + 86 * k} {y + 26} Q{x + 40 * k} {y + 30} {x} {y + 16} Z")
    feathers = p.detail(f"M{x + 20 * k} {y - 4} Q{x + 70 * k} {y - 40} {x + 118 * k} {y - 52} "
                        f"M{x + 18 * k} {y + 8} Q{x + 60 * k} {y - 6} {x + 92 * k} {y - 6}", keep=True)
    return p.part(d, GOLD, shade=(6 * k, 6), inner=feathers,
                  light=[f"M{x + 30 * k} {y - 12} Q{x + 80 * k} {y - 62} {x + 140 * k} {y - 102} Q{x + 80 * k} {y - 50} {x + 36 * k} {y - 2} Z"])


def sake_cup(p):
    s = [contact(p, 300, 446, 110)]
    s.append(wing(p, 170, 300, -1))
    s.append(wing(p, 430, 300, 1))
    s.append(p.part(rrect(250, 400, 100, 40, 14), LACQUER_RED, shade=(8, 4)))
    bowl = "M150 280 Q160 410 300 414 Q440 410 450 280 Z"
    s.append(p.part(bowl, LACQUER_RED, shade=(20, 12), light=["M170 300 Q182 372 240 396 Q196 366 188 300 Z"],
                    inner=p.detail("M176 330 Q300 352 424 330", keep=True)))
    s.append(p.part(ellipse(300, 280, 150, 40), GOLD, shade=None))
    s.append(p.part(ellipse(300, 282, 134, 30), LACQUER_RED, shade=(-10, -8), width=p.o * 0.7,
                    inner=p.fill(ellipse(300, 296, 110, 18), "#F2E7D0", opacity=0.9) + p.light(ellipse(256, 292, 30, 6))))
    return "".join(s)


# ---------------------------------------------------------------- 1 gold folding screen with Mt Fuji

def folding_screen(p):
    xs = [90 + i * 70 for i in range(7)]
    tops = [140, 150] * 4
    bots = [440, 456] * 4
    panels = []
    for i in range(6):
        x0, x1 = xs[i], xs[i + 1]
        panels.append(poly((x0, tops[i]), (x1, tops[i + 1]), (x1, bots[i + 1]), (x0, bots[i])))
    outline_all = " ".join(panels)
    s = [contact(p, 300, 456, 230)]
    cid = p.uid()
    art = [p.fill("M0 0 H600 V600 H0 Z", GOLD[0]),
           p.fill("M0 150 Q150 170 300 160 Q460 150 600 180 V230 Q440 210 300 222 Q150 232 0 214 Z", GOLD[1], opacity=0.8),
           p.part("M96 430 L260 220 Q300 200 340 220 L510 430 Z", FUJI, shade=(-14, 0), width=p.o * 0.8),
           p.part("M224 266 L260 220 Q300 200 340 220 L378 268 Q356 256 344 272 Q326 254 306 274 Q286 254 270 276 Q250 256 224 266 Z",
                  FABRIC, shade=None, width=p.o * 0.7),
           p.part(circle(430, 214, 36), RIBBON_RED, shade=None, width=p.o * 0.8),
           p.fill("M0 390 Q150 370 300 392 Q450 410 600 388 V600 H0 Z", GOLD[1], opacity=0.7),
           p.line("M60 414 Q160 398 260 414 M340 420 Q440 404 540 420", p.d, colour=GOLD[2])]
    s.append(f'<clipPath id="{cid}"><path d="{outline_all}"/></clipPath>')
    s.append(f'<g clip-path="url(#{cid})">{"".join(art)}</g>')
    for i in range(6):
        if i % 2:
            s.append(p.fill(panels[i], OUTLINE, opacity=0.14))
        else:
            s.append(p.fill(panels[i], HIGHLIGHT, opacity=0.12))
    for d in panels:
        s.append(p.line(d, p.o * 1.4, colour=LACQUER_BLACK[0]))
    s.append(p.line(outline_all, p.o * 0.5))
    return "".join(s)


# ---------------------------------------------------------------- 2 red charm, 6 purple charm

BAG = ("M206 190 Q210 150 250 146 H350 Q390 150 394 190 V440 Q394 462 372 462 H228 Q206 462 206 440 Z")


def charm(p, colours, pattern, crest):
    s = [contact(p, 300, 462, 120)]
    s.append(p.line("M272 150 Q240 70 300 68 Q360 70 328 150", p.o * 3.2))
    s.append(p.line("M272 150 Q240 70 300 68 Q360 70 328 150", p.o * 1.8, colour=FABRIC[1]))
    s.append(p.part(BAG, colours, shade=(16, 10), inner=pattern,
                    light=["M216 200 Q220 162 252 158 Q230 176 228 204 V430 H216 Z"]))
    s.append(p.part(rrect(250, 210, 100, 190, 12), GOLD, shade=(6, 6), inner=crest))
    s.append(p.line("M206 200 Q300 214 394 200", p.o * 0.7, colour=colours[2]))
    # the cord knot at the mouth of the bag
    s.append(p.part("M270 140 Q300 120 330 140 Q334 162 300 166 Q266 162 270 140 Z", FABRIC, shade=(3, 4)))
    s.append(p.line("M292 166 Q284 196 272 214 M308 166 Q318 196 330 214", p.o * 2.4))
    s.append(p.line("M292 166 Q284 196 272 214 M308 166 Q318 196 330 214", p.o * 1.2, colour=FABRIC[1]))
    return "".join(s)


def shippo(p, colour):
    rings = []
    for row in range(-1, 10):
        for col in range(-1, 8):
            cx, cy = 180 + col * 44, 130 + row * 44
            rings.append(circle(cx, cy, 31))
    return p.line(" ".join(rings), p.d * 1.1, colour=colour)


def red_charm(p):
    inner_plate = "".join(p.fill(circle(300, y, 20), LACQUER_RED[0]) + p.line(circle(300, y, 20), p.d, colour=GOLD[2])
                          for y in (250, 305, 360))
    return charm(p, LACQUER_RED, shippo(p, GOLD[0]), inner_plate)


def chrysanthemum(p, cx, cy, r, colour, centre):
    petals = []
    for i in range(16):
        a = 360 * i / 16
        petals.append(petal(cx, cy, a, r, r * 0.2))
    return p.fill(" ".join(petals), colour) + p.fill(circle(cx, cy, r * 0.26), centre)


def purple_charm(p):
    pattern = []
    for row in range(0, 8):
        for col in range(0, 6):
            cx = 190 + col * 48 + (24 if row % 2 else 0)
            cy = 150 + row * 48
            pattern.append(chrysanthemum(p, cx, cy, 18, GOLD[0], PURPLE[2]))
    link = p.line(" ".join(f"M{160 + col * 48} {150 + row * 48} h48" for row in range(8) for col in range(6)), p.d * 0.7,
                  colour=GOLD[2], opacity=0.7)
    crest = chrysanthemum(p, 300, 305, 40, PURPLE[0], GOLD[1]) + p.line(circle(300, 305, 46), p.d, colour=PURPLE[2])
    return charm(p, PURPLE, link + "".join(pattern), crest)


# ---------------------------------------------------------------- 3 key

def key(p):
    s = [contact(p, 290, 432, 150)]
    parts = []
    shaft = "M262 286 H520 V314 H262 Z"
    bit = "M470 314 H520 V372 Q520 380 512 380 H500 V352 H486 V376 H470 Z"
    parts.append(p.part(shaft + " " + bit, BRASS, shade=(0, 8), light=["M262 290 H516 V296 H262 Z"]))
    parts.append(p.part(rrect(244, 276, 28, 48, 10), BRASS, shade=(0, 6)))
    lobes = [(170 + 78 * math.cos(a), 300 + 78 * math.sin(a)) for a in (math.pi / 4, 3 * math.pi / 4, 5 * math.pi / 4, 7 * math.pi / 4)]
    for x, y in lobes:
        parts.append(p.part(circle(x, y, 22), BRASS, shade=(4, 4), width=p.o * 0.9))
    ring = circle(170, 300, 80) + " " + circle(170, 300, 40)
    parts.append(p.part(ring, BRASS, shade=(10, 10), holes=True,
                        inner=p.line(circle(170, 300, 60), p.d, colour=BRASS[2]),
                        light=["M106 276 Q122 232 170 222 Q134 242 120 282 Z"]))
    s.append(g("".join(parts), "rotate(-18 320 330)"))
    # the ribbon tied through the bow
    s.append(p.part("M150 250 Q96 200 80 236 Q70 276 150 262 Z", RIBBON_RED, shade=(4, 4)))
    s.append(p.part("M160 250 Q204 190 226 226 Q240 266 162 262 Z", RIBBON_RED, shade=(4, 4)))
    s.append(p.part("M146 258 Q120 320 96 362 L118 372 Q140 330 158 266 Z", RIBBON_RED, shade=(3, 3)))
    s.append(p.part("M162 262 Q178 320 168 376 L190 378 Q196 318 170 258 Z", RIBBON_RED, shade=(3, 3)))
    s.append(p.part(ellipse(156, 256, 16, 13), RIBBON_RED, shade=(2, 3)))
    return "".join(s)


# ---------------------------------------------------------------- 4 four-leaf clover medal

def clover_medal(p):
    s = [contact(p, 300, 460, 120)]
    s.append(p.part("M226 60 H292 L300 236 L258 250 Z", CLOVER, shade=(6, 0), inner=p.fill("M246 60 H262 L276 246 H266 Z", FABRIC[1], opacity=0.8)))
    s.append(p.part("M308 60 H374 L342 250 L300 236 Z", CLOVER, shade=(6, 0), inner=p.fill("M338 60 H354 L326 246 H318 Z", FABRIC[1], opacity=0.8)))
    s.append(p.part(rrect(272, 226, 56, 30, 8), GOLD, shade=(0, 5)))
    s.append(p.part(circle(300, 350, 112), GOLD, shade=(14, 14),
                    light=["M206 318 Q222 258 282 244 Q236 272 222 326 Z"],
                    inner=p.line(circle(300, 350, 94), p.d, colour=GOLD[2])
                    + "".join(p.line(f"M{f(300 + 100 * math.cos(a))} {f(350 + 100 * math.sin(a))} L{f(300 + 106 * math.cos(a))} {f(350 + 106 * math.sin(a))}",
                                     p.d * 0.8, colour=GOLD[2]) for a in [i * math.pi / 12 for i in range(24)])))
    s.append(p.part(circle(300, 350, 84), ("#F6F0DD", "#FFFFFF", "#E4D9BC"), shade=(-6, -6), width=p.o * 0.8))
    for a in (45, 135, 225, 315):
        s.append(g(p.part("M0 8 C-30 -10 -26 -44 -6 -40 Q0 -38 0 -30 Q0 -38 6 -40 C26 -44 30 -10 0 8 Z", CLOVER, shade=(2, 3),
                          width=p.o * 0.7, inner=p.detail("M0 4 V-28", keep=True)),
                   f"translate(300 344) rotate({a + 90}) translate(0 -8)"))
    s.append(p.line("M300 352 Q306 388 326 406", p.o * 1.6))
    s.append(p.line("M300 352 Q306 388 326 406", p.o * 0.7, colour=CLOVER[0]))
    return "".join(s)


# ---------------------------------------------------------------- 5 owl on a coin pile

def coin(p, cx, cy, rx=54, ry=14):
    return (p.part(f"M{cx - rx} {cy} V{cy + 14} A{rx} {ry} 0 0 0 {cx + rx} {cy + 14} V{cy} Z", GOLD, shade=None, width=p.o * 0.8)
            + p.part(ellipse(cx, cy, rx, ry), GOLD, shade=None, width=p.o * 0.8,
                     inner=p.line(ellipse(cx, cy, rx * 0.7, ry * 0.6), p.d * 0.7, colour=GOLD[2])))


def owl(p):
    s = [contact(p, 300, 462, 150)]
    for cx, cy in ((220, 440), (380, 440), (300, 448), (250, 420), (350, 420), (300, 400)):
        s.append(coin(p, cx, cy))
    body = "M300 118 Q398 120 404 250 Q410 364 300 392 Q190 364 196 250 Q202 120 300 118 Z"
    s.append(p.part(body, CERAMIC, shade=(16, 12), light=["M214 220 Q226 146 290 132 Q240 160 230 226 Z"],
                    inner=p.fill(ellipse(300, 320, 70, 66), CERAMIC[1])
                    + p.line(" ".join(f"M{x - 12} {y} q12 12 24 0" for x, y in
                                      ((272, 290), (300, 300), (328, 290), (286, 322), (314, 322), (272, 352), (300, 346), (328, 352))),
                             p.d, colour=CERAMIC[2])))
    s.append(p.part("M226 146 L214 96 L262 128 Z", CERAMIC, shade=None))
    s.append(p.part("M374 146 L386 96 L338 128 Z", CERAMIC, shade=None))
    s.append(p.part("M204 220 Q160 300 226 360 Q210 300 232 240 Z", CERAMIC, shade=(4, 4)))
    s.append(p.part("M396 220 Q440 300 374 360 Q390 300 368 240 Z", CERAMIC, shade=(4, 4)))
    for x in (258, 342):
        s.append(p.part(circle(x, 200, 38), ("#F6E7C6", "#FFFFFF", "#E3CFA2"), shade=None))
        s.append(p.part(circle(x, 202, 20), GOLD, shade=None, width=p.o * 0.7, inner=p.fill(circle(x, 202, 11), INK)))
        s.append(p.fill(circle(x - 6, 196, 4), FABRIC[1]))
    s.append(p.part("M288 232 L312 232 L300 258 Z", GOLD, shade=None, width=p.o * 0.8))
    s.append(p.line("M256 386 v14 M268 388 v14 M332 388 v14 M344 386 v14", p.o * 1.2, colour=GOLD[2]))
    return "".join(s)


# ---------------------------------------------------------------- 7 daruma

def daruma(p):
    s = [contact(p, 300, 462, 150)]
    body = "M300 96 Q420 98 440 250 Q456 400 380 450 Q300 478 220 450 Q144 400 160 250 Q180 98 300 96 Z"
    s.append(p.part(body, LACQUER_RED, shade=(18, 14), light=["M182 230 Q196 136 270 112 Q214 160 204 236 Z"],
                    inner=p.line("M220 430 Q300 452 380 430", p.d, colour=LACQUER_RED[2])))
    face = "M300 150 Q380 152 384 230 Q386 300 300 304 Q214 300 216 230 Q220 152 300 150 Z"
    s.append(p.part(face, FABRIC, shade=(-8, -8), width=p.o * 0.9))
    s.append(p.line("M236 188 Q258 170 284 184 M316 184 Q342 170 364 188", p.o * 2.0, colour=INK))
    s.append(p.part(circle(262, 222, 24), FABRIC, shade=None, width=p.o * 0.8, inner=p.fill(circle(262, 222, 15), INK)))
    s.append(p.part(circle(338, 222, 24), FABRIC, shade=None, width=p.o * 0.8))
    s.append(p.fill(circle(256, 216, 5), FABRIC[1]))
    s.append(p.line("M250 276 Q272 256 296 268 M304 268 Q328 256 350 276", p.o * 1.6, colour=INK))
    s.append(p.line("M294 250 Q300 256 306 250", p.o * 0.8, colour=INK))
    # gold marks on the belly: a treasure knot and two waves
    s.append(p.line("M300 320 C250 330 260 400 300 396 C340 400 350 330 300 320 Z M250 350 Q300 380 350 350 M262 404 Q300 420 338 404",
                    p.o * 2.6, colour=GOLD[2]))
    s.append(p.line("M300 320 C250 330 260 400 300 396 C340 400 350 330 300 320 Z M250 350 Q300 380 350 350 M262 404 Q300 420 338 404",
                    p.o * 1.4, colour=GOLD[1]))
    return "".join(s)


# ---------------------------------------------------------------- 8 white snake and crystal

def snake_crystal(p):
    s = [contact(p, 300, 462, 140)]
    s.append(p.part("M186 408 H414 L430 446 Q300 470 170 446 Z", ("#8A5A36", "#B07A4C", "#5E3B22"), shade=(0, 8)))
    s.append(p.part(ellipse(300, 408, 114, 20), ("#8A5A36", "#B07A4C", "#5E3B22"), shade=None, inner=p.fill(ellipse(300, 404, 90, 12), "#5E3B22")))
    # the snake's tail behind the ball, then the ball, then the body coiling across the front up to the head
    s.append(p.tube("M390 396 Q430 330 404 250 Q380 190 330 176", 30, SNAKE, shine=False))
    s.append(p.part(circle(300, 290, 118), CRYSTAL, shade=(-16, -16), opacity=0.92,
                    light=["M214 250 Q230 196 286 182 Q244 206 230 258 Z", "M236 300 Q240 284 252 276 Q246 294 244 306 Z"],
                    inner=p.fill(ellipse(330, 340, 60, 40), "#C9E6EE", opacity=0.6)))
    body = "M420 392 Q300 430 208 380 Q150 340 190 262 Q220 200 284 168"
    s.append(p.tube(body, 38, SNAKE))
    s.append(p.line("M396 398 l-4 -12 M350 410 l-2 -14 M300 410 l0 -14 M252 398 l2 -14 M212 370 l8 -10 M190 330 l12 -6 "
                    "M190 288 l14 0 M206 246 l12 6 M232 212 l10 8", p.d, colour=SNAKE[2]))
    s.append(p.tube("M420 392 Q440 388 452 372", 20, SNAKE, shine=False))
    head = "M270 168 Q284 124 336 128 Q378 134 380 160 Q380 184 336 186 Q290 190 270 168 Z"
    s.append(p.part(head, SNAKE, shade=(4, 6), light=["M290 146 Q306 130 336 132 Q306 140 294 154 Z"]))
    s.append(p.fill(circle(340, 150, 6), RIBBON_RED[0]))
    s.append(p.line("M378 168 l18 4 m-18 -4 l16 10", p.o * 0.6, colour=RIBBON_RED[0]))
    return "".join(s)


# ---------------------------------------------------------------- 9 plover door pull

def plover(p, cx, cy, k, colours):
    def T(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    d = (f"M{T(-110, 10)} Q{T(-120, -30)} {T(-80, -40)} Q{T(-40, -44)} {T(-10, -24)} "
         f"Q{T(30, -90)} {T(110, -100)} Q{T(70, -60)} {T(60, -20)} Q{T(100, -10)} {T(120, 20)} "
         f"Q{T(80, 20)} {T(50, 30)} Q{T(10, 70)} {T(-40, 56)} Q{T(-70, 50)} {T(-86, 24)} L{T(-128, 30)} Z")
    return p.part(d, colours, shade=(6, 6), light=[f"M{T(-100, -10)} Q{T(-90, -34)} {T(-62, -36)} Q{T(-84, -24)} {T(-92, -4)} Z"],
                  inner=p.fill(circle(cx - 84 * k, cy - 14 * k, 7 * k), INK)
                  + p.detail(f"M{T(-10, -20)} Q{T(30, -60)} {T(90, -90)} M{T(-20, 20)} Q{T(20, 30)} {T(60, 20)}", keep=True))


def door_pull(p):
    s = [contact(p, 300, 448, 170)]
    s.append(p.part(rrect(130, 180, 340, 260, 40), LACQUER_BLACK, shade=(12, 12),
                    light=["M146 240 Q146 196 190 194 H400 Q340 204 200 206 Q160 210 158 250 Z"],
                    inner=p.line(" ".join(f"M{x} 190 q20 120 0 240" for x in range(150, 470, 60)), p.d * 0.6, colour=LACQUER_BLACK[1], opacity=0.5)))
    s.append(p.part(rrect(158, 206, 284, 208, 28), GOLD, shade=None, width=p.o * 0.8, inner=p.fill(rrect(170, 218, 260, 184, 22), LACQUER_BLACK[2])))
    s.append(plover(p, 300, 316, 1.0, GOLD))
    return "".join(s)


# ---------------------------------------------------------------- 10 rabbit frame

def rabbit_frame(p):
    s = [contact(p, 300, 454, 170)]
    s.append(p.part("M300 300 L350 452 L332 456 L300 330 Z", WOOD, shade=None))
    frame = rrect(130, 90, 340, 360, 14)
    s.append(p.part(frame, ("#B5482F", "#D5694C", "#86331F"), shade=(12, 12), light=["M140 100 H456 V110 H150 V430 H140 Z"]))
    cid = p.uid()
    pic = rrect(168, 128, 264, 284, 6)
    art = [p.fill("M0 0 H600 V600 H0 Z", NIGHT[0]), p.fill("M0 0 H600 V200 H0 Z", NIGHT[2], opacity=0.6),
           p.part(circle(360, 200, 46), ("#F7E7A6", "#FFFBEA", "#E9CF78"), shade=None, width=p.o * 0.7)]
    for row in range(3):
        y = 350 + row * 26
        waves = " ".join(f"M{x} {y} a26 26 0 0 1 52 0" for x in range(140 + (26 if row % 2 else 0), 460, 52))
        art.append(p.fill(f"M0 {y - 4} H600 V600 H0 Z", SEA[2] if row == 0 else SEA[0]))
        art.append(p.line(waves, p.d * 1.3, colour=FOAM))
    rabbit = ("M210 292 Q236 256 290 262 Q312 262 322 248 L330 214 Q338 206 340 222 L338 248 L350 226 Q358 220 358 234 "
              "L344 262 Q360 276 344 290 Q330 300 300 300 Q276 320 246 316 L214 330 Q200 330 210 314 Z")
    art.append(p.part(rabbit, FABRIC, shade=(6, 6), width=p.o * 0.8,
                      inner=p.fill(circle(334, 272, 4), RIBBON_RED[0]) + p.detail("M262 286 Q280 300 300 298", keep=True)))
    for x, y in ((200, 170), (250, 150), (410, 270), (400, 150)):
        art.append(p.line(f"M{x - 6} {y} h12 M{x} {y - 6} v12", 3, colour=FABRIC[1]))
    s.append(f'<clipPath id="{cid}"><path d="{pic}"/></clipPath><g clip-path="url(#{cid})">{"".join(art)}</g>')
    s.append(p.line(pic, p.o * 0.9))
    return "".join(s)


# ---------------------------------------------------------------- 11 deer scroll

def deer_scroll(p):
    s = [contact(p, 300, 470, 160)]
    s.append(p.line("M196 68 Q300 10 404 68", p.o * 1.6, colour=OUTLINE))
    s.append(p.line("M196 68 Q300 10 404 68", p.o * 0.7, colour=GOLD[0]))
    s.append(p.part(rrect(190, 70, 220, 380, 4), TEAL, shade=(8, 0), inner="".join(
        p.fill(circle(x, y, 6), GOLD[1], opacity=0.8) for x in range(200, 410, 26) for y in range(80, 450, 26))))
    paper = rrect(212, 112, 176, 300, 2)
    cid = p.uid()
    art = [p.fill("M0 0 H600 V600 H0 Z", PAPER[0]),
           p.line("M212 140 Q280 128 330 150 Q360 160 388 150 M300 140 Q318 170 340 176", p.d * 1.4, colour=INK),
           "".join(g(p.fill("M0 -16 L5 -5 L16 -8 L9 2 L14 12 L3 8 L0 18 L-3 8 L-14 12 L-9 2 L-16 -8 L-5 -5 Z", MAPLE[0], opacity=0.9),
                     f"translate({x} {y}) rotate({r})") for x, y, r in ((236, 150, 10), (262, 142, -20), (290, 156, 30), (326, 160, 0),
                                                                         (350, 168, 20), (372, 158, -10), (314, 184, 15))),
           p.fill("M232 340 Q300 332 372 346 V412 H212 Z", SAND[1], opacity=0.8),
           # the deer: ink lines over a light brown wash
           p.fill("M258 300 Q262 266 300 264 Q332 262 340 276 L352 252 Q346 236 356 230 L368 236 Q372 250 362 262 L352 296 Q346 312 330 314 "
                  "L330 352 M258 300 Z", "#D9B48A", opacity=0.85),
           p.line("M258 300 Q262 266 300 264 Q332 262 340 276 L352 252 Q346 236 356 230 L368 236 Q372 250 362 262 L352 296 Q346 312 330 314 "
                  "Q300 318 270 312 Q256 310 258 300 Z", p.d * 1.1, colour=INK),
           p.line("M268 312 L262 350 M282 314 L280 352 M318 314 L322 352 M330 312 L338 350", p.d * 1.3, colour=INK),
           p.line("M356 232 Q350 212 338 204 M346 216 L334 214 M362 232 Q372 212 386 206 M370 218 L382 220", p.d * 1.1, colour=INK),
           p.fill(circle(360, 244, 2.5), INK),
           "".join(p.fill(circle(x, y, 3.5), FABRIC[1]) for x, y in ((284, 280), (302, 286), (320, 280), (296, 300)))]
    s.append(f'<clipPath id="{cid}"><path d="{paper}"/></clipPath><g clip-path="url(#{cid})">{"".join(art)}</g>')
    s.append(p.line(paper, p.o * 0.7))
    s.append(p.part(rrect(184, 60, 232, 22, 10), WOOD, shade=(0, 5)))
    s.append(p.part(rrect(178, 444, 244, 26, 12), WOOD, shade=(0, 6)))
    for x in (170, 430):
        s.append(p.part(ellipse(x, 457, 14, 18), LACQUER_BLACK, shade=(3, 3), width=p.o * 0.8))
    return "".join(s)


SOUVENIRS = [
    (sake_cup, "winged sake cup: a red-lacquered cup with golden wing handles"),
    (folding_screen, "gold folding screen of six panels with Mt Fuji and a red sun"),
    (red_charm, "red charm covered in the gold shippo pattern"),
    (key, "old brass key with a round bow and a red ribbon"),
    (clover_medal, "gold medal with a green four-leaf clover on a green ribbon"),
    (owl, "round-eyed brown ceramic owl on a little pile of gold coins"),
    (purple_charm, "purple charm with the linked chrysanthemum crest in gold"),
    (daruma, "red daruma with one eye painted in and gold marks on its belly"),
    (snake_crystal, "white snake coiled round a crystal ball on a wooden stand"),
    (door_pull, "sliding-door pull shaped like a flying plover, gold on black lacquer"),
    (rabbit_frame, "framed picture of a white rabbit leaping over waves under a full moon"),
    (deer_scroll, "hanging scroll with a deer under a maple branch"),
]


def main(write):
    write("pictures/souvenirs/cushion.svg",
          document(SIZE, SIZE, cushion(pen()), "the cream silk cushion under every souvenir (drawn by tools/art/items/draw_items.py)"))
    for n, (fn, what) in enumerate(SOUVENIRS):
        write(f"pictures/souvenirs/omiya{n}.svg",
              document(SIZE, SIZE, fn(pen()), f"souvenir {n}: {what}; lies on cushion.svg (drawn by tools/art/items/draw_items.py)"))
