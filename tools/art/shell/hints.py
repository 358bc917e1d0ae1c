"""The pictures of the twenty hint pages (content/hints/page<N>.svg, 640 x 416): each shows the places its text
talks about as the player sees them, cut from the views themselves, with arrows from the clue to the lock.
Hints 13 and 14 say the same words but open different things (the glass floor, the bath apron)."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import math
from villa_svg import *
from svg import write as write_file
import compose as cp

W, H = 640, 416


# ---------------------------------------------------------------- the page's pieces
def card(tint=WALL_L):
    return [rect(2, 2, W - 4, H - 4, fill=tint, stroke=OUT, sw=4, rx=22),
            path(rrect_path(14, 14, W - 28, H - 28, 14), stroke=OUT, sw=2, op=0.25, extra='stroke-dasharray="10 8"')]


def snap(body, src, box, tilt=0):
    """A snapshot of part of a picture: src in the picture's units, shown in box on a white mat with a shadow."""
    x, y, w, h = box
    cx, cy = x + w / 2, y + h / 2
    inner = cp.crop(body, src, (x + 8, y + 8, w - 16, h - 16))
    items = [rect(x + 6, y + 8, w, h, fill=SHADOW, op=0.22, rx=18),
             rect(x, y, w, h, fill=FAB_L, stroke=OUT, sw=4, rx=18), inner,
             rect(x + 8, y + 8, w - 16, h - 16, stroke=OUT, sw=2.5, op=0.5, rx=14)]
    return group(items, f"rotate({tilt} {f(cx)} {f(cy)})") if tilt else group(items)


def view_snap(name, src, box, tilt=0, show=(), hide=()):
    return snap(cp.view(name, show, hide), src, box, tilt)


def at(src, box, px, py):
    """Where a point of the picture (in its own units) lands on the page in a snapshot of src shown in box."""
    sx, sy, sw, sh = src
    x, y, w, h = box
    s = min((w - 16) / sw, (h - 16) / sh)
    return x + 8 + (px - sx) * s, y + 8 + (py - sy) * s


def pic_snap(rel, src, box, tilt=0):
    w, h, body = cp.picture(rel)
    return snap(body, src or (0, 0, w, h), box, tilt)


def item(rel, box):
    """An item's close-up picture standing free on the page, with its contact shadow."""
    x, y, w, h = box
    return [ellipse(x + w / 2, y + h - 6, w * 0.38, h * 0.06, fill=SHADOW, op=0.22), cp.fit(rel, box)]


def arrow(points, head=22, sw=12):
    """A fat coral arrow along the points, outlined, its head at the last point."""
    (x0, y0), (x1, y1) = points[-2], points[-1]
    a = math.atan2(y1 - y0, x1 - x0)
    bx, by = x1 - math.cos(a) * head, y1 - math.sin(a) * head
    tip = [(x1, y1), (bx + math.cos(a + math.pi / 2) * head * 0.8, by + math.sin(a + math.pi / 2) * head * 0.8),
           (bx + math.cos(a - math.pi / 2) * head * 0.8, by + math.sin(a - math.pi / 2) * head * 0.8)]
    shaft = points[:-1] + [(bx, by)]
    if len(shaft) == 3:
        d = f"M{f(shaft[0][0])},{f(shaft[0][1])} Q{f(shaft[1][0])},{f(shaft[1][1])} {f(shaft[2][0])},{f(shaft[2][1])}"
    else:
        d = "M" + " L".join(f"{f(px)},{f(py)}" for px, py in shaft)
    return [path(d, stroke=OUT, sw=sw + 7), poly(tip, fill=CORAL, stroke=OUT, sw=4), path(d, stroke=CORAL, sw=sw),
            path(d, stroke=HILITE, sw=3, op=0.55)]


def ring(cx, cy, rx, ry=None):
    ry = ry or rx
    return [ellipse(cx, cy, rx, ry, stroke=OUT, sw=12), ellipse(cx, cy, rx, ry, stroke=CORAL, sw=7)]


def row_mark(p0, p1):
    """A coral frame round a row of things to read."""
    (x0, y0), (x1, y1) = p0, p1
    return [rect(x0, y0, x1 - x0, y1 - y0, stroke=OUT, sw=10, rx=10), rect(x0, y0, x1 - x0, y1 - y0, stroke=CORAL, sw=5, rx=10)]


def badge(n, cx, cy):
    """A brass token with n dots: the order of places, with no digits in the picture."""
    items = [circle(cx, cy, 22, fill=BRASS, stroke=OUT, sw=3.5), circle(cx, cy, 16, stroke=BRASS_D, sw=2)]
    spots = {1: [(0, 0)], 2: [(-6, 0), (6, 0)], 3: [(-7, 4), (7, 4), (0, -7)]}[n]
    return items + [circle(cx + dx, cy + dy, 4, fill=INK) for dx, dy in spots]


def plus(cx, cy):
    return [path(f"M{cx - 14},{cy} H{cx + 14} M{cx},{cy - 14} V{cy + 14}", stroke=OUT, sw=13),
            path(f"M{cx - 14},{cy} H{cx + 14} M{cx},{cy - 14} V{cy + 14}", stroke=CORAL, sw=7)]


def turn_arrow(cx, cy, r):
    """Three quarters of a circle with a head: turn it round."""
    x0, y0 = cx, cy - r
    x1, y1 = cx - r, cy
    d = f"M{f(x0)},{f(y0)} A{r},{r} 0 1 1 {f(x1)},{f(y1)}"
    tip = [(x1 + 2, y1 - 26), (x1 - 18, y1 + 4), (x1 + 20, y1 + 8)]
    return [path(d, stroke=OUT, sw=19), path(d, stroke=CORAL, sw=12), poly(tip, fill=CORAL, stroke=OUT, sw=4)]


# ---------------------------------------------------------------- the twenty pages
def page1():
    # the sun above the cabinet's check button -> the same sun on the photo stand's card, and the shapes under it
    src, box = (100, 330, 880, 560), (24, 70, 300, 220)
    card_box = (350, 36, 266, 246)
    return card() + [view_snap("wo2_3", src, box, -2), pic_snap("views/me1/photo-card", None, card_box, 2),
                     ring(*at(src, box, 540, 650), 30), ring(*at((0, 0, 560, 520), card_box, 278, 223), 18)] + row_mark(at((0, 0, 560, 520), card_box, 72, 246),
                                                                        at((0, 0, 560, 520), card_box, 486, 334)) + \
        arrow([(230, 300), (300, 370), (420, 290)])


def page2():
    lid = view_snap("wo1_4", (180, 200, 720, 560), (190, 150, 260, 210))
    return card() + [lid,
                     view_snap("me4_1", (300, 260, 480, 480), (26, 26, 150, 150), -4),
                     view_snap("vi4_1", (140, 120, 800, 800), (245, 14, 150, 120), 2),
                     view_snap("wo2_2", (100, 140, 880, 880), (464, 26, 150, 150), 4),
                     badge(1, 40, 40), badge(2, 258, 26), badge(3, 600, 40)] + \
        arrow([(100, 186), (120, 260), (186, 270)]) + arrow([(320, 140), (320, 146)], head=18) + arrow([(540, 186), (520, 260), (456, 270)])


def page3():
    return card() + [view_snap("me1", (200, 290, 680, 380), (24, 50, 290, 190), -2, show=("hanabira_up",)),
                     view_snap("wo4", (80, 260, 920, 560), (330, 170, 290, 200), 2)] + \
        arrow([(200, 250), (250, 330), (330, 300)])


def page4():
    return card(SKY_L) + [view_snap("wo3", (60, 60, 960, 960), (170, 40, 300, 300))] + \
        turn_arrow(540, 300, 56) + turn_arrow(100, 130, 44) + [ring(322, 88, 40, 40)]


def page5():
    plates = [view_snap("pn1", (360, 420, 420, 300), (20, 24, 190, 130), -3),
              view_snap("pn3", (200, 160, 620, 440), (225, 16, 190, 130), 1),
              view_snap("sa3", (60, 660, 300, 300), (430, 24, 190, 130), 3)]
    return card() + plates + [view_snap("pn2_2", (200, 300, 680, 420), (180, 230, 280, 170))] + \
        arrow([(115, 160), (150, 250), (190, 300)]) + arrow([(525, 160), (490, 250), (452, 300)])


def page6():
    return card() + [view_snap("sa3", (90, 90, 900, 900), (26, 50, 300, 300), -3),
                     view_snap("wo1_3", (200, 160, 680, 560), (350, 90, 270, 230), 3)] + \
        arrow([(300, 330), (340, 370), (400, 322)])


def page7():
    return card(TILE) + [view_snap("pn2_1", (120, 80, 520, 520), (24, 40, 210, 210), -3),
                         pic_snap("views/pn2_3/memo-board", None, (250, 24, 240, 196), 0),
                         view_snap("me2_2", (90, 260, 900, 420), (300, 250, 320, 150), 2),
                         ring(120, 92, 36, 30)] + \
        arrow([(160, 100), (200, 90), (258, 110)], head=18, sw=10) + arrow([(380, 222), (400, 240), (420, 262)], head=18, sw=10)


def page8():
    items = [item("items/drink_glass", (14, 30, 120, 150)), item("items/item7", (146, 50, 110, 110)),
             item("items/item6", (268, 40, 110, 130)), item("items/item8", (390, 50, 110, 110))]
    juice = [cp.fit("items/drink_violet", (500, 180, 126, 150)), cp.fit("items/drink_straw", (500, 180, 126, 150)),
             cp.fit("items/drink_lemon", (500, 180, 126, 150)), cp.fit("items/drink_plumeria", (500, 180, 126, 150))]
    return card() + items + plus(140, 110) + plus(262, 110) + plus(384, 110) + \
        [ellipse(563, 326, 48, 7, fill=SHADOW, op=0.22)] + juice + arrow([(510, 110), (560, 120), (570, 170)], head=18, sw=10) + \
        [pic_snap("parts/screen-juice", None, (30, 222, 230, 150), -2), view_snap("sa2", (60, 300, 800, 600), (280, 214, 210, 180), 2)]


def page9():
    return card() + [view_snap("me1_6", (100, 120, 880, 640), (20, 40, 230, 170), -3),
                     view_snap("vi2_2", (120, 300, 840, 520), (250, 200, 220, 150), 1),
                     view_snap("vi2_1", (200, 120, 680, 800), (478, 36, 140, 180), 4)] + \
        arrow([(140, 220), (170, 290), (246, 300)]) + arrow([(470, 220), (510, 230), (540, 224)], head=18, sw=10)


def page10():
    return card(SKY_L) + [view_snap("me3", (140, 200, 800, 640), (24, 30, 360, 250), -2),
                          view_snap("k2_2", (140, 280, 800, 420), (300, 256, 320, 150), 2),
                          ring(96, 148, 34, 26)] + arrow([(200, 290), (240, 330), (300, 320)])


def page11():
    return card(TILE) + [view_snap("h2_3", (30, 40, 1010, 930), (150, 16, 340, 312))] + \
        [item("parts/shell-scallop", (70, 320, 80, 80)), item("parts/shell-turban", (280, 320, 80, 80)),
         item("parts/shell-cowrie", (490, 320, 80, 80))] + \
        [path("M110,330 Q170,260 196,196", stroke=OUT, sw=5, op=0.8, extra='stroke-dasharray="2 12"'),
         path("M530,330 Q470,260 440,220", stroke=OUT, sw=5, op=0.8, extra='stroke-dasharray="2 12"')]


def page12():
    return card(TILE) + [view_snap("h3_3", (100, 180, 880, 720), (24, 40, 300, 250), -3),
                         view_snap("h3_4", (180, 200, 720, 720), (380, 120, 230, 230), 3)] + \
        arrow([(300, 300), (340, 360), (390, 320)])


def page13():
    # the wrench undoes the four bolts of the glass floor
    return card() + [item("items/item13", (20, 110, 220, 170)),
                     view_snap("me3", (40, 60, 1000, 900), (290, 40, 320, 300), 2)] + \
        arrow([(200, 200), (250, 170), (300, 190)])


def page14():
    # the same wrench undoes the four bolts of the bath's apron
    return card(TILE) + [item("items/item13", (20, 110, 220, 170)),
                         view_snap("h2_4", (0, 200, 1080, 800), (290, 60, 320, 240), -2)] + \
        arrow([(200, 200), (250, 170), (300, 190)])


def page15():
    # the rod and the hook make the fishing rod; with the floor glass off, the trunk in the sea below
    rod = (40, 230, 240, 170)
    return card(SKY_L) + [item("items/item14", (14, 30, 200, 150)), item("items/item17", (230, 44, 70, 120))] + plus(214, 106) + \
        [ellipse(160, 394, 90, 9, fill=SHADOW, op=0.22), cp.fit("items/item14", rod), cp.fit("items/rod_hook", rod)] + \
        arrow([(150, 180), (140, 200), (150, 226)], head=16, sw=9) + \
        [view_snap("me3_2", (120, 80, 880, 880), (320, 50, 300, 300), 2)] + arrow([(270, 300), (300, 290), (330, 250)], head=18, sw=10)


def page16():
    return card() + [item("items/item15", (20, 90, 240, 200)),
                     view_snap("wo5", (0, 300, 1080, 700), (300, 60, 320, 220), 2)] + \
        arrow([(240, 190), (300, 260), (420, 230)])


def page17():
    return card() + [view_snap("wo6_1", (130, 80, 280, 880), (40, 20, 140, 380), -2),
                     view_snap("k3_2", (160, 200, 760, 620), (270, 120, 340, 270), 2)] + \
        arrow([(190, 330), (230, 350), (280, 330)]) + \
        [path("M196,360 V70", stroke=OUT, sw=13), path("M196,360 V70", stroke=CORAL, sw=6),
         poly([(196, 48), (180, 76), (212, 76)], fill=CORAL, stroke=OUT, sw=3.5)]


def page18():
    # the round porthole mirror over the basin with its black marks, and the trunk's round inner lid made after it
    mirror, mbox = (270, 20, 540, 540), (30, 40, 256, 256)
    lid, lbox = (150, 150, 780, 780), (350, 40, 256, 256)
    return card(TILE) + [view_snap("h3", mirror, mbox, -2), view_snap("wo6", lid, lbox, 2)] + \
        arrow([(200, 330), (310, 380), (420, 320)]) + [ring(*at(mirror, mbox, 540, 290), 30), ring(*at(lid, lbox, 540, 540), 30)]


def page19():
    return card(TILE) + [view_snap("h2_2", (40, 140, 1000, 420), (20, 30, 420, 190), -1),
                         view_snap("k4_6", (40, 380, 1000, 330), (180, 240, 440, 150), 1, hide=tuple(f"sw{i}a" for i in range(1, 8)))] + \
        arrow([(440, 150), (560, 170), (560, 236)])


def page20():
    frame = view_snap("h4", (200, 160, 680, 500), (190, 150, 260, 210), hide=("hune1", "hune2", "hune3"))
    return card() + [frame,
                     view_snap("h1", (0, 560, 360, 440), (24, 26, 150, 150), -4),
                     view_snap("k3_1", (120, 120, 840, 840), (245, 14, 150, 120), 2),
                     view_snap("k4_7", (140, 120, 800, 800), (464, 26, 150, 150), 4)] + \
        arrow([(100, 186), (120, 260), (186, 270)]) + arrow([(320, 140), (320, 146)], head=18) + arrow([(540, 186), (520, 260), (456, 270)])


PAGES = [page1, page2, page3, page4, page5, page6, page7, page8, page9, page10,
         page11, page12, page13, page14, page15, page16, page17, page18, page19, page20]

WHAT = ["the sun above the cabinet's check button, and the same sun on the photo stand's card",
        "the three pineapple parts (on the plant's leaf, in the magazines, in the right bedside cabinet) and the box",
        "the petals on the console's plate, and the switches on the closet's side",
        "the still ceiling fan's letters, to be turned round",
        "the plates of fruit around the terrace and bar, and the fridge's three shaped buttons",
        "N E S V on the terrace table, and the four buttons round the 7",
        "the memo board inside the fridge, and the dials between C and L",
        "the drink, the flower, the straw and the lemon make the juice; the TV's juice channel; the lounger",
        "the word on the TV, the letter box on the low table, its lever",
        "the fish under the glass floor, and the two fish buttons",
        "the shells on the bathroom wall: scallops, turban shells, cowries",
        "the towel's letters, and the four lettered buttons",
        "the wrench, and the four bolts of the glass floor",
        "the wrench, and the four bolts of the bath's apron",
        "the rod and the hook make the fishing rod; the trunk under the glass floor",
        "the trunk, and the foot bench at the bed's foot",
        "the hair ornament read from the bottom up, and the flower-size buttons",
        "the round mirror over the basin, and the trunk's round inner lid",
        "the lattice seen from the bathtub, and the boathouse's seven tiles",
        "the empty frame, and the three places of its pieces"]


if __name__ == "__main__":
    for n, (draw, what) in enumerate(zip(PAGES, WHAT), start=1):
        body = svg(W, H, [f"<!-- hint {n}: {what} (drawn by tools/art/shell/hints.py) -->"] + flat(draw()))
        write_file(f"hints/page{n}.svg", body)
