"""The lock parts, the pineapple parts and the open letter box: drawn once, layered by many views.

    python3 tools/art/draw.py      (writes these together with the bedroom's own pictures)

Lock parts are seen straight on, lit from the top: a pale highlight on the upper edge, the dark side below,
a small drop shadow under raised things, so they sit in any view of the villa.
"""
import math
from svgkit import *  # noqa: F401,F403
from svg import reg_points as regular, star_points
import items as it

NAVY = ("#22335A", "#3A4F7E", "#17233F")       # the dial faces' ground
MIRROR = ("#DDEFF2", "#F4FBFC", "#B9D8DE")     # mirror glass of the trunk lid and the porthole
BLACK = "#1F1C24"                              # the mirror's black marks
CREAM = ("#F7EBCB", "#FFF8E6", "#D8BD82")      # keypad keys
DARK_WOOD = ("#5E3F28", "#7A5236", "#3E271A")  # the hollows of the carved lid

PARTS = {}


def part(name, w, h):
    """Registers a drawing function as the shared part parts/<name>.svg of w x h."""
    def wrap(fn):
        PARTS[name] = (w, h, fn)
        return fn
    return wrap


def star(cx, cy, r_out, r_in, n=5, start=-90.0):
    return poly(*star_points(cx, cy, r_out, r_in, n, start))


def heart(cx, cy, s):
    """A heart about s wide, centred."""
    k = s / 100
    return (f"M{f(cx)} {f(cy + 42 * k)} C{f(cx - 10 * k)} {f(cy + 30 * k)} {f(cx - 52 * k)} {f(cy + 6 * k)} "
            f"{f(cx - 50 * k)} {f(cy - 18 * k)} C{f(cx - 48 * k)} {f(cy - 44 * k)} {f(cx - 12 * k)} {f(cy - 46 * k)} "
            f"{f(cx)} {f(cy - 22 * k)} C{f(cx + 12 * k)} {f(cy - 46 * k)} {f(cx + 48 * k)} {f(cy - 44 * k)} "
            f"{f(cx + 50 * k)} {f(cy - 18 * k)} C{f(cx + 52 * k)} {f(cy + 6 * k)} {f(cx + 10 * k)} {f(cy + 30 * k)} "
            f"{f(cx)} {f(cy + 42 * k)} Z")


def screw(p, x, y, r=14, turn=30):
    a = math.radians(turn)
    dx, dy = math.cos(a) * r * 0.7, math.sin(a) * r * 0.7
    return (p.part(circle(x, y, r), BRASS, shade=(0, -3), width=p.o * 0.75)
            + p.line(f"M{f(x - dx)} {f(y - dy)} L{f(x + dx)} {f(y + dy)}", r * 0.28, colour=BRASS[2]))


# ---------------------------------------------------------------- seven segments

# a 7-segment character: segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left),
# f (top left), g (middle), drawn as thick strokes with round ends
SEGS = {
    "0": "abcdef", "1": "bc", "2": "abged", "3": "abgcd", "4": "fgbc", "5": "afgcd", "6": "afgedc",
    "7": "abc", "8": "abcdefg", "9": "abcdfg", "L": "fed", "I": "fe", "E": "afged", "S": "afgcd",
}


def seven(x, y, w, h, ch, thick=14, colour=INK, gap=None):
    """One 7-segment character in the box [x, y, w, h]; 'I' uses the left pair, like a turned '1'."""
    t = thick
    gap = t * 0.55 if gap is None else gap
    x0, x1 = x + t / 2, x + w - t / 2
    y0, ym, y1 = y + t / 2, y + h / 2, y + h - t / 2
    segs = {
        "a": (x0 + gap, y0, x1 - gap, y0), "d": (x0 + gap, y1, x1 - gap, y1), "g": (x0 + gap, ym, x1 - gap, ym),
        "f": (x0, y0 + gap, x0, ym - gap), "e": (x0, ym + gap, x0, y1 - gap),
        "b": (x1, y0 + gap, x1, ym - gap), "c": (x1, ym + gap, x1, y1 - gap),
    }
    if ch == "I":       # one upright bar standing in the middle of the box
        xm = x + w / 2
        segs["f"] = (xm, y0 + gap, xm, ym - gap)
        segs["e"] = (xm, ym + gap, xm, y1 - gap)
    d = " ".join(f"M{f(a)} {f(b)} L{f(c)} {f(e)}" for a, b, c, e in (segs[s] for s in SEGS[ch]))
    return (f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{f(t)}" stroke-linecap="round"/>')


# ---------------------------------------------------------------- plates, keys, buttons

@part("lock-plate", 1080, 1080)
def lock_plate(p):
    s = [f'<rect width="1080" height="1080" fill="{WOOD[0]}"/>']
    grain = " ".join(f"M0 {y} Q270 {y - 10} 540 {y + 4} T1080 {y - 6}" for y in range(60, 1080, 120))
    s.append(p.line(grain, 2.5, opacity=0.25))
    s.append(p.line(" ".join(f"M{x} 0 V1080" for x in (270, 810)), 2.5, opacity=0.35))
    plate = rrect(40, 28, 1000, 904, 30)
    s.append(p.shadow(rrect(40, 44, 1000, 904, 30)))
    s.append(p.part(plate, BRASS, shade=(0, 12), width=6,
                    light=["M70 40 H1010 Q1026 42 1028 58 L1028 64 H52 L52 58 Q56 42 70 40 Z"],
                    inner=plate_engraving(p)))
    for x, y in ((86, 74), (994, 74), (86, 886), (994, 886), (540, 54), (540, 904), (58, 480), (1022, 480)):
        s.append(screw(p, x, y, 16 if y in (74, 886) else 11, 30 if x < 540 else -30))
    return "".join(s)


def plate_engraving(p):
    """What is cut into the plate: a bevelled frame (two lines with a band of waves between them), a fan of
    rays in each corner and the maker's oval over the bottom screw. Cut lines are dark brass, their lit lip pale."""
    cut = BRASS[2]
    s = [p.line(rrect(74, 62, 932, 836, 20), 3, colour=cut, opacity=0.75),
         p.line(rrect(100, 88, 880, 784, 12), 2.5, colour=cut, opacity=0.6),
         p.line(rrect(75, 64, 932, 836, 20), 1.5, colour=HIGHLIGHT, opacity=0.5)]
    # the wave band between the two frame lines, broken at the screws of the edges' middles
    def waves(x0, x1, y, step=24, amp=4):
        d = f"M{f(x0)} {f(y)}"
        x = x0
        while x + step <= x1:
            d += f" q{f(step / 4)} {f(-amp)} {f(step / 2)} 0 t{f(step / 2)} 0"
            x += step
        return d
    band = " ".join([waves(140, 500, 75), waves(580, 940, 75), waves(140, 500, 885), waves(580, 940, 885)])
    side = " ".join(f"M87 {y} q-4 6 0 12 t0 12" for y in range(140, 440, 24)) + " " + \
        " ".join(f"M87 {y} q-4 6 0 12 t0 12" for y in range(520, 830, 24))
    side += " " + " ".join(f"M993 {y} q4 6 0 12 t0 12" for y in range(140, 440, 24)) + " " + \
        " ".join(f"M993 {y} q4 6 0 12 t0 12" for y in range(520, 830, 24))
    s.append(p.line(band + " " + side, 2, colour=cut, opacity=0.55))
    # a fan of rays inside each corner of the frame, like the ribs of a shell
    for cx, cy, sx, sy in ((100, 88, 1, 1), (980, 88, -1, 1), (100, 872, 1, -1), (980, 872, -1, -1)):
        rays = " ".join(f"M{f(cx)} {f(cy)} L{f(cx + sx * 46 * math.cos(math.radians(a)))} {f(cy + sy * 46 * math.sin(math.radians(a)))}"
                        for a in (8, 30, 52, 74))
        arc = f"M{f(cx + sx * 46)} {f(cy)} A46 46 0 0 {1 if sx * sy > 0 else 0} {f(cx)} {f(cy + sy * 46)}"
        s.append(p.line(rays + " " + arc, 2, colour=cut, opacity=0.5))
    # the maker's oval round the bottom screw, with two lines of engraving on each side
    s.append(p.line(ellipse(540, 904, 58, 22), 2.5, colour=cut, opacity=0.7))
    s.append(p.line("M470 898 H438 M470 910 H448 M610 898 H642 M610 910 H632", 2, colour=cut, opacity=0.6))
    return "".join(s)


@part("keypad-key", 120, 120)
def keypad_key(p):
    s = [p.shadow(rrect(6, 12, 108, 104, 16))]
    s.append(p.part(rrect(6, 4, 108, 104, 16), CREAM, shade=(0, 8),
                    light=["M20 12 H100 Q106 12 106 18 V20 H14 V18 Q14 12 20 12 Z"]))
    return "".join(s)


@part("enter-button", 200, 110)
def enter_button(p):
    s = [p.shadow(rrect(6, 14, 188, 92, 26))]
    s.append(p.part(rrect(6, 6, 188, 92, 26), BRASS, shade=(0, 10),
                    light=["M30 14 H170 Q182 14 184 24 H16 Q18 14 30 14 Z"]))
    s.append(p.line("M68 52 L92 74 L134 30", 14, colour=INK))
    return "".join(s)


@part("dial-rail", 880, 200)
def dial_rail(p):
    """The sunk channel that a row of dials turns in: darker brass, shaded under its upper lip, an engraved
    line along its middle and the lit edge of its lower lip."""
    groove = rrect(8, 8, 864, 184, 92)
    s = [p.part(groove, ("#B98530", "#D9A441", "#8E611C"), shade=(0, -14), width=4,
                inner=p.line("M110 100 H770", 2.5, colour=BRASS[2], opacity=0.6))]
    s.append(p.line("M100 182 H780", 3, colour=HIGHLIGHT, opacity=0.5))
    return "".join(s)


# Pressed keys sit down on their plates: no shadow under them, the face a shade darker with the plate's edge
# shading its top. A view draws them moved down by the depth of the shadow (8 of 120 for a key, 8 of 110
# for the enter button), so the face lands where the shadow was.
PRESSED_CREAM = ("#EBD9AE", "#F7EBCB", "#C9AB6C")
PRESSED_BRASS = ("#C9933A", "#D9A441", "#93661F")


@part("keypad-key-pressed", 120, 120)
def keypad_key_pressed(p):
    return p.part(rrect(6, 4, 108, 104, 16), PRESSED_CREAM, shade=(0, -6))


@part("enter-button-pressed", 200, 110)
def enter_button_pressed(p):
    s = [p.part(rrect(6, 6, 188, 92, 26), PRESSED_BRASS, shade=(0, -6))]
    s.append(p.line("M68 52 L92 74 L134 30", 14, colour=INK))
    return "".join(s)


# Keys painted on a picture (the remote's power, yellow and blue keys) show a shade over themselves while pressed.
@part("press-clear", 100, 64)
def press_clear(p):
    return ""


@part("press-shade", 100, 64)
def press_shade(p):
    return p.fill(rrect(6, 6, 88, 52, 18), SHADOW, opacity=0.35)


@part("press-shade-round", 100, 100)
def press_shade_round(p):
    return p.fill(circle(50, 50, 40), SHADOW, opacity=0.35)


# ---------------------------------------------------------------- entry windows

# The small windows of a button panel that show what has been pressed: cream enamel cells in a brass rim
# (the symbol, digit or shape pressed is drawn into them in ink), lamps for the towel panel, and the
# television's own on-screen channel tiles.

@part("entry-cell", 100, 100)
def entry_cell(p):
    s = [p.part(rrect(4, 4, 92, 92, 14), BRASS, shade=(0, -5), width=3.5)]
    s.append(p.part(rrect(14, 14, 72, 72, 8), ("#FBF3DC", "#FFFFFF", "#D8C79F"), shade=(0, -6), width=2.5))
    return "".join(s)


def lamp(p, c, glass, colours, ring=None, glow=None):
    """A round lamp centred at (c, c): its glass, in a brass ring when given, with a halo when lit."""
    s = []
    if glow:
        s.append(f'<circle cx="{f(c)}" cy="{f(c)}" r="{f(glass * 1.7)}" fill="{glow}" opacity="0.4"/>')
    if ring:
        s.append(p.part(circle(c, c, ring), BRASS, shade=(0, -4), width=3.5))
    k = glass / 27
    shine = (f"M{f(c - 14 * k)} {f(c - 10 * k)} Q{f(c - 8 * k)} {f(c - 20 * k)} {f(c + 2 * k)} {f(c - 20 * k)} "
             f"Q{f(c - 6 * k)} {f(c - 16 * k)} {f(c - 10 * k)} {f(c - 8 * k)} Z")
    s.append(p.part(circle(c, c, glass), colours, shade=(0, 5 if glow else -5), width=2.5, light=[shine]))
    return "".join(s)


@part("entry-lamp-off", 100, 100)
def entry_lamp_off(p):
    return lamp(p, 50, 27, ("#6B5A3C", "#8A7650", "#4A3C26"), ring=40)


@part("entry-lamp-on", 100, 100)
def entry_lamp_on(p):
    return lamp(p, 50, 27, ("#FFC43D", "#FFF2B0", "#E0962A"), glow="#FFD66B")


@part("entry-bar", 620, 70)
def entry_bar(p):
    """The brass bar that carries a row of lamps on a wall, screwed on at both ends."""
    s = [p.shadow(rrect(4, 10, 612, 58, 22))]
    s.append(p.part(rrect(4, 4, 612, 58, 22), BRASS, shade=(0, 6), width=3.5, light=["M26 10 H594 Q604 10 606 16 H14 Q16 10 26 10 Z"]))
    s.append(screw(p, 24, 33, 9, 30))
    s.append(screw(p, 596, 33, 9, -30))
    return "".join(s)


@part("lamp-green", 60, 60)
def lamp_green(p):
    return lamp(p, 30, 17, ("#4CC24A", "#B8F5A8", "#2E8A36"), glow="#9BF08E")


@part("lamp-socket", 60, 60)
def lamp_socket(p):
    return lamp(p, 30, 17, ("#5D6B55", "#7E8C74", "#3F4A39"), ring=26)


@part("entry-round", 100, 100)
def entry_round(p):
    return p.part(circle(50, 50, 26), (INK, INK, INK), shade=None, width=3)


@part("entry-square", 100, 100)
def entry_square(p):
    return p.part(rrect(26, 26, 48, 48, 6), (INK, INK, INK), shade=None, width=3)


@part("entry-triangle", 100, 100)
def entry_triangle(p):
    return p.part("M50 22 L79 74 H21 Z", (INK, INK, INK), shade=None, width=3)


def entry_flower(p, r):
    petals = " ".join(petal(50, 50, a, r, r * 0.8) for a in range(-90, 270, 72))
    return (p.part(petals, ("#E86A8A", "#F59AB2", "#C4476A"), shade=None, width=2.5)
            + p.fill(circle(50, 50, r * 0.28), "#F2C94C"))


@part("entry-flower-small", 100, 100)
def entry_flower_small(p):
    return entry_flower(p, 19)


@part("entry-flower-medium", 100, 100)
def entry_flower_medium(p):
    return entry_flower(p, 27)


@part("entry-flower-large", 100, 100)
def entry_flower_large(p):
    return entry_flower(p, 35)


def entry_fish(p, facing):
    """The striped reef fish of the floor glass, small, facing left (-1) or right (1)."""
    k = facing
    body = (f"M{50 + 30 * k} 50 Q{50 + 18 * k} 30 {50 - 6 * k} 32 Q{50 - 22 * k} 36 {50 - 24 * k} 50 "
            f"Q{50 - 22 * k} 64 {50 - 6 * k} 68 Q{50 + 18 * k} 70 {50 + 30 * k} 50 Z")
    tail = f"M{50 - 20 * k} 50 L{50 - 36 * k} 34 Q{50 - 31 * k} 50 {50 - 36 * k} 66 Z"
    stripes = f"M{50 + 6 * k} 34 Q{50 + 12 * k} 50 {50 + 6 * k} 66 M{50 - 10 * k} 36 Q{50 - 4 * k} 50 {50 - 10 * k} 64"
    s = [p.part(tail, ("#F2A541", "#F8C477", "#D6841F"), shade=None, width=2.5)]
    s.append(p.part(body, ("#F2A541", "#F8C477", "#D6841F"), shade=None, width=2.5,
                    inner=p.line(stripes, 5, colour="#FFFFFF")))
    s.append(p.fill(circle(50 + 18 * k, 46, 3.2), INK))
    return "".join(s)


@part("entry-fish-left", 100, 100)
def entry_fish_left(p):
    return entry_fish(p, -1)


@part("entry-fish-right", 100, 100)
def entry_fish_right(p):
    return entry_fish(p, 1)


@part("entry-osd-cell", 100, 80)
def entry_osd_cell(p):
    return p.fill(rrect(4, 4, 92, 72, 10), "#10151F", opacity=0.55)


def entry_channel(p, number):
    """A channel number as the set writes it on the screen: white segments, one or two digits."""
    digits = str(number)
    w, h, t = 26, 44, 6
    x = 50 - (len(digits) * w + (len(digits) - 1) * 8) / 2
    s = []
    for ch in digits:
        s.append(seven(x, 18, w, h, ch, thick=t, colour="#FFFFFF", gap=2.5))
        x += w + 8
    return "".join(s)


for _n in range(1, 13):
    part(f"entry-ch{_n}", 100, 80)(lambda p, n=_n: entry_channel(p, n))


@part("entry-chyellow", 100, 80)
def entry_chyellow(p):
    return p.part(rrect(28, 22, 44, 36, 8), ("#F2C94C", "#F8DE8A", "#D6A82A"), shade=None, width=2.5)




@part("dial-frame", 180, 180)
def dial_frame(p):
    ring = circle(90, 90, 86) + " " + circle(90, 90, 70)
    knurl = " ".join(
        f"M{f(90 + 72 * math.cos(a))} {f(90 + 72 * math.sin(a))} L{f(90 + 84 * math.cos(a))} {f(90 + 84 * math.sin(a))}"
        for a in (math.radians(i * 15) for i in range(24)))
    s = [p.part(ring, BRASS, shade=(0, 8), holes=True, inner=p.line(knurl, 2.5, colour=BRASS[2], opacity=0.7),
                light=["M32 48 Q90 -10 148 48 L138 54 Q90 8 42 54 Z"])]
    s.append(p.part("M80 2 H100 L90 18 Z", BRASS, shade=None, width=3))
    return "".join(s)


@part("arrow-dial", 180, 180)
def arrow_dial(p):
    s = [p.part(circle(90, 90, 86), BRASS, shade=None, width=4)]
    s.append(p.line(circle(90, 90, 78), 2.5, colour=BRASS[2], opacity=0.7))
    s.append(p.part(circle(90, 90, 68), FABRIC, shade=None, width=3))
    s.append(p.line(circle(90, 90, 56), 2.5, colour=FABRIC[2]))
    arrow = "M36 80 H104 V58 L146 90 L104 122 V100 H36 Q28 100 28 90 Q28 80 36 80 Z"
    s.append(p.part(arrow, (INK, INK, INK), shade=None, width=3))
    s.append(p.fill(circle(90, 90, 7), BRASS[1]))
    return "".join(s)


def toggle(p, up):
    s = [p.shadow(rrect(12, 14, 82, 204, 14))]
    s.append(p.part(rrect(8, 6, 84, 206, 14), BRASS, shade=(0, 6), width=4,
                    light=["M22 12 H78 V18 H22 Z"]))
    s.append(screw(p, 50, 26, 9, 20))
    s.append(screw(p, 50, 192, 9, 20))
    s.append(p.part(rrect(30, 48, 40, 124, 16), ("#5E4A32", "#7A6446", "#3E2E1E"), shade=None, width=3))
    # the white rocker, the raised half light, the pressed half in shade
    hi, lo = (54, 110) if up else (110, 166)
    s.append(p.part(rrect(34, 54, 32, 112, 12), FABRIC, shade=None, width=3))
    s.append(p.fill(rrect(36, 110 if up else 56, 28, 54, 10), FABRIC[2]))
    s.append(p.part(rrect(28, hi - 4, 44, 60, 14), FABRIC, shade=(0, -6 if up else 6), width=3.5,
                    light=[rrect(34, hi + 2, 10, 46, 5)]))
    s.append(p.line(f"M38 {hi + (14 if up else 42)} H62", 3, opacity=0.5))
    return "".join(s)


@part("toggle-up", 100, 220)
def toggle_up(p):
    return toggle(p, True)


@part("toggle-down", 100, 220)
def toggle_down(p):
    return toggle(p, False)


@part("gem-button", 120, 120)
def gem_button(p):
    # white and pale grey only: the colour lock multiplies its colour into the whole picture
    s = [p.fill(circle(60, 60, 52), "#FFFFFF")]
    cx = cy = 60
    outer = regular(cx, cy, 50, 8, -112.5)
    inner = regular(cx, cy, 27, 8, -112.5)
    greys = ["#FFFFFF", "#E9E9E9", "#D4D4D4", "#C2C2C2", "#CDCDCD", "#DDDDDD", "#F2F2F2", "#FAFAFA"]
    for i in range(8):
        a, b = outer[i], outer[(i + 1) % 8]
        c, d = inner[(i + 1) % 8], inner[i]
        s.append(p.fill(poly(a, b, c, d), greys[i]))
    s.append(p.fill(poly(*inner), "#F7F7F7"))
    s.append(p.line(poly(*inner), 2, colour="#8A8A8A"))
    s.append(p.line(" ".join(f"M{f(outer[i][0])} {f(outer[i][1])} L{f(inner[i][0])} {f(inner[i][1])}" for i in range(8)),
                    2, colour="#9A9A9A"))
    s.append(p.line(circle(60, 60, 52), 4))
    s.append(p.fill("M40 40 L52 36 L46 52 Z", "#FFFFFF"))
    return "".join(s)


@part("slider-track", 60, 360)
def slider_track(p):
    s = [p.part(rrect(4, 4, 52, 352, 18), BRASS, shade=(0, 6), width=4)]
    slot = rrect(20, 28, 20, 304, 10)
    s.append(p.part(slot, ("#3E2E1E", "#5E4A32", "#2A1F14"), shade=None, width=3))
    for y in (60, 180, 300):
        s.append(p.part(rrect(12, y - 9, 36, 18, 8), ("#3E2E1E", "#5E4A32", "#2A1F14"), shade=None, width=3))
    for i, y in enumerate((60, 180, 300)):
        for k in range(i + 1):
            s.append(p.fill(circle(8 + 0, y - 4 * i + 8 * k, 2.6), BRASS[2]))
    return "".join(s)


def fish_knob(p, cx, cy, w, h):
    """The little wooden fish facing right, in a w x h box centred at (cx, cy)."""
    k = w / 80
    body = (f"M{f(cx + 34 * k)} {f(cy)} Q{f(cx + 22 * k)} {f(cy - 24 * k)} {f(cx - 6 * k)} {f(cy - 22 * k)} "
            f"Q{f(cx - 24 * k)} {f(cy - 20 * k)} {f(cx - 26 * k)} {f(cy)} Q{f(cx - 24 * k)} {f(cy + 20 * k)} "
            f"{f(cx - 6 * k)} {f(cy + 22 * k)} Q{f(cx + 22 * k)} {f(cy + 24 * k)} {f(cx + 34 * k)} {f(cy)} Z")
    tail = (f"M{f(cx - 22 * k)} {f(cy)} L{f(cx - 38 * k)} {f(cy - 18 * k)} Q{f(cx - 32 * k)} {f(cy)} "
            f"{f(cx - 38 * k)} {f(cy + 18 * k)} Z")
    s = [p.part(tail, WOOD, shade=None, width=3)]
    s.append(p.part(body, (WOOD[1], "#D9A876", WOOD[0]), shade=(0, 5 * k), width=3,
                    light=[f"M{f(cx - 12 * k)} {f(cy - 14 * k)} Q{f(cx + 8 * k)} {f(cy - 20 * k)} {f(cx + 22 * k)} {f(cy - 10 * k)} "
                           f"Q{f(cx + 6 * k)} {f(cy - 14 * k)} {f(cx - 12 * k)} {f(cy - 10 * k)} Z"],
                    inner=p.line(f"M{f(cx - 2 * k)} {f(cy - 16 * k)} Q{f(cx - 10 * k)} {f(cy)} {f(cx - 2 * k)} {f(cy + 16 * k)}", 2.5, opacity=0.7)))
    s.append(p.fill(circle(cx + 20 * k, cy - 5 * k, 3.5 * k), INK))
    return "".join(s)


@part("slider-fish-knob", 80, 60)
def slider_fish_knob(p):
    return p.shadow(ellipse(42, 52, 30, 6)) + fish_knob(p, 40, 28, 78, 56)


# ---------------------------------------------------------------- dial faces

def face_disc(p, colours):
    return p.fill(circle(70, 70, 70), colours[0]) + p.line(circle(70, 70, 66), 2.5, colour=colours[2], opacity=0.8)


WHITE = ("#FFFFFF", "#FFFFFF", "#E5DCCB")


def shape_face(inner):
    def draw(p):
        return face_disc(p, NAVY) + p.part(inner, WHITE, shade=None, width=3, outline=False)
    return draw


SHAPES = {
    "circle": circle(70, 70, 40),
    "triangle": poly(*regular(70, 78, 48, 3)),
    "square": rrect(34, 34, 72, 72, 3),
    "star": star(70, 74, 48, 20),
    "heart": heart(70, 72, 92),
    "diamond": poly((70, 20), (106, 70), (70, 120), (34, 70)),
    "dot": circle(70, 70, 22),
    "line": rrect(24, 62, 92, 16, 8),
    "pentagon": poly(*regular(70, 74, 46, 5)),
    "hexagon": poly(*regular(70, 70, 46, 6)),
    "heptagon": poly(*regular(70, 72, 47, 7)),
}
for _n, _d in SHAPES.items():
    PARTS[f"shape-{_n}"] = (140, 140, shape_face(_d))


def silhouette_fish(cx=70, cy=72, k=1.0):
    return (f"M{f(cx + 40 * k)} {f(cy)} Q{f(cx + 22 * k)} {f(cy - 30 * k)} {f(cx - 10 * k)} {f(cy - 26 * k)} "
            f"Q{f(cx - 26 * k)} {f(cy - 22 * k)} {f(cx - 30 * k)} {f(cy - 4 * k)} L{f(cx - 48 * k)} {f(cy - 24 * k)} "
            f"L{f(cx - 44 * k)} {f(cy)} L{f(cx - 48 * k)} {f(cy + 24 * k)} L{f(cx - 30 * k)} {f(cy + 4 * k)} "
            f"Q{f(cx - 26 * k)} {f(cy + 22 * k)} {f(cx - 10 * k)} {f(cy + 26 * k)} Q{f(cx + 22 * k)} {f(cy + 30 * k)} "
            f"{f(cx + 40 * k)} {f(cy)} Z")


def anchor_path():
    return ("M64 30 A10 10 0 1 1 76 30 L76 44 H92 V54 H76 V102 Q96 98 104 80 L96 76 L116 66 L114 90 L108 86 "
            "Q98 112 70 116 Q42 112 32 86 L26 90 L24 66 L44 76 L36 80 Q44 98 64 102 V54 H48 V44 H64 Z "
            "M70 20 A6 6 0 1 0 70.1 20 Z")


def crab_path():
    body = ellipse(70, 80, 32, 22)
    claws = ("M44 70 Q26 62 24 44 L32 36 Q30 48 40 54 L44 44 Q50 56 48 66 Z "
             "M96 70 Q114 62 116 44 L108 36 Q110 48 100 54 L96 44 Q90 56 92 66 Z")
    legs = " ".join(f"M{f(70 + sx * 26)} {f(84 + i * 7)} L{f(70 + sx * 48)} {f(92 + i * 10)} L{f(70 + sx * 50)} {f(96 + i * 10)} "
                    f"L{f(70 + sx * 24)} {f(90 + i * 7)} Z" for sx in (-1, 1) for i in range(3))
    eyes = "M60 60 V50 H64 V60 Z M76 60 V50 H80 V60 Z"
    return body + " " + claws + " " + legs + " " + eyes


def gull_path():
    return ("M14 66 Q36 46 58 60 Q66 64 70 74 Q74 64 82 60 Q104 46 126 66 Q104 58 86 70 Q76 78 70 90 "
            "Q64 78 54 70 Q36 58 14 66 Z")


def sailboat_path():
    return ("M66 22 V92 H30 Z M74 30 Q100 58 102 90 H74 Z M22 98 H118 Q108 118 92 118 H46 Q30 118 22 98 Z")


def starfish_path():
    return star(70, 73, 44, 21)


SILHOUETTES = {
    "blank": "",
    "fish": silhouette_fish(),
    "gull": gull_path(),
    "anchor": anchor_path(),
    "crab": crab_path(),
    "starfish": starfish_path(),
    "sailboat": sailboat_path(),
}


def silhouette(d):
    def draw(p):
        s = [p.fill(circle(70, 70, 70), MIRROR[0])]
        if d:
            # the starfish's arms are rounded at their tips, unlike a drawn star
            rounded = ' stroke="%s" stroke-width="16" stroke-linejoin="round"' % BLACK if d == SILHOUETTES.get("starfish") else ""
            s.append(f'<path d="{d}" fill="{BLACK}" fill-rule="nonzero"{rounded}/>')
        s.append(p.light("M28 40 L40 28", 6))
        s.append(p.light("M30 56 L56 30", 4))
        return "".join(s)
    return draw


for _n, _d in SILHOUETTES.items():
    PARTS[f"silhouette-{_n}"] = (140, 140, silhouette(_d))


# ---------------------------------------------------------------- ink symbols

def ink(d, width=10):
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{f(width)}" stroke-linecap="round" '
            f'stroke-linejoin="round"/>')


def ink_fill(d):
    return f'<path d="{d}" fill="{INK}"/>'


def engraved(body):
    """Ink symbols are cut into the surface: a pale lip under each cut."""
    return g(body, "translate(0 2.5)", opacity=0.45).replace(INK, HIGHLIGHT) + body


def sym_sun():
    rays = " ".join(f"M{f(60 + 32 * math.cos(a))} {f(60 + 32 * math.sin(a))} L{f(60 + 50 * math.cos(a))} {f(60 + 50 * math.sin(a))}"
                    for a in (math.radians(i * 45) for i in range(8)))
    return ink_fill(circle(60, 60, 22)) + ink(rays, 9)


def sym_moon():
    return ink_fill("M74 14 A46 46 0 1 0 106 84 A36 36 0 1 1 74 14 Z")


def sym_anchor():
    return ink(circle(60, 20, 9) + " M60 29 V104 M40 42 H80 M18 70 Q22 104 60 104 Q98 104 102 70", 10) + \
        ink_fill("M8 78 L18 60 L30 76 Z M112 78 L102 60 L90 76 Z")


def sym_starfish():
    pts5 = []
    for i in range(10):
        r = 44 if i % 2 == 0 else 21
        a = math.radians(-90 + 36 * i)
        pts5.append((60 + r * math.cos(a), 64 + r * math.sin(a)))
    d = "M" + " ".join(f"{f(x)} {f(y)}" for x, y in pts5) + " Z"
    dots = "".join(f'<circle cx="{f(60 + 26 * math.cos(math.radians(-90 + 72 * i)))}" cy="{f(64 + 26 * math.sin(math.radians(-90 + 72 * i)))}" '
                   f'r="3.2" fill="{BRASS[1]}"/>' for i in range(5))
    return f'<path d="{d}" fill="{INK}" stroke="{INK}" stroke-width="16" stroke-linejoin="round"/>' + dots


def sym_shell():
    fan = "M60 100 L14 56 Q18 18 60 12 Q102 18 106 56 Z"
    ribs = " ".join(f"M60 96 L{f(60 + 44 * math.sin(math.radians(a)))} {f(56 - 40 * math.cos(math.radians(a)))}"
                    for a in (-60, -30, 0, 30, 60))
    return (f'<path d="{fan}" fill="{INK}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
            + f'<path d="{ribs}" fill="none" stroke="{BRASS[1]}" stroke-width="4" stroke-linecap="round" opacity="0.9"/>'
            + ink_fill("M44 96 H76 L70 112 H50 Z"))


def sym_wave():
    w1 = "M10 50 Q25 30 40 50 T70 50 T100 50 L110 44"
    w2 = "M10 82 Q25 62 40 82 T70 82 T100 82 L110 76"
    return ink(w1 + " " + w2, 11)


def sym_seven():
    return ink("M22 16 H98 L50 108", 20)


SYMBOLS = {"sun": sym_sun, "moon": sym_moon, "anchor": sym_anchor, "starfish": sym_starfish,
           "shell": sym_shell, "wave": sym_wave, "seven": sym_seven}
for _n, _fn in SYMBOLS.items():
    PARTS[f"symbol-{_n}"] = (120, 120, (lambda fn: lambda p: engraved(fn()))(_fn))


# ---------------------------------------------------------------- pineapple parts

TOKEN_SIZE = 160
TOKEN_MARGIN = 12 * TOKEN_SIZE / 600   # the items' close-up frame, so their dot layers fit over the part


def token_transform(size=TOKEN_SIZE):
    x0, y0, x1, y1 = it.TOKEN_BOX
    margin = 12 * size / 600
    s = min((size - 2 * margin) / (x1 - x0), (size - 2 * margin) / (y1 - y0))
    return s, size / 2 - s * (x0 + x1) / 2, size / 2 - s * (y0 + y1) / 2


def token_layer(draw, size=TOKEN_SIZE, outline=3.0, prefix="t"):
    s, tx, ty = token_transform(size)
    pn = Pen(outline / s, 1.6 / s, prefix=prefix)
    return g(draw(pn), f"translate({f(tx)} {f(ty)}) scale({s:.4f})")


@part("pineapple-token", 160, 160)
def pineapple_token(p):
    return token_layer(it.token)


def token_dots(n, size=TOKEN_SIZE, outline=3.0, prefix="d"):
    """The carved dots of token n, for laying over the part at the same rect."""
    return token_layer(it.token_dots(n), size, outline, prefix)


def hollow_outline(dx=0, dy=0, k=1.0):
    """The pineapple-shaped hollow of the lid: a body and a three-leaf crown, 160 x 260."""
    def P(x, y):
        return f"{f(dx + 80 + (x - 80) * k)} {f(dy + 130 + (y - 130) * k)}"
    return (f"M{P(80, 252)} C{P(30, 252)} {P(14, 206)} {P(16, 168)} C{P(18, 124)} {P(44, 96)} {P(62, 92)} "
            f"L{P(40, 40)} L{P(68, 70)} L{P(80, 12)} L{P(92, 70)} L{P(120, 40)} L{P(98, 92)} "
            f"C{P(116, 96)} {P(142, 124)} {P(144, 168)} C{P(146, 206)} {P(130, 252)} {P(80, 252)} Z")


def recess(p, prefix="r"):
    s = [p.part(hollow_outline(), BRASS, shade=None, width=3)]
    inner = hollow_outline(0, 0, 0.9)
    s.append(p.part(inner, DARK_WOOD, shade=(-6, -8), width=2.5,
                    inner=p.line(hollow_outline(0, 4, 0.8), 2.5, colour="#2E1D12", opacity=0.5)))
    return "".join(s)


def seated(p):
    s = [recess(p)]
    body = ellipse(80, 178, 54, 64)
    grooves = " ".join(f"M{26} {c - 60} L{134} {c + 60} M{26} {c + 60} L{134} {c - 60}" for c in range(118, 250, 26))
    crown = "M80 118 L54 60 L72 88 L80 40 L88 88 L106 60 Z"
    s.append(p.part(crown, LEAF, shade=(4, 4), width=2.5))
    s.append(p.part(body, it.PINEAPPLE, shade=(8, 8), width=3, inner=p.line(grooves, 2, colour=it.PINEAPPLE[2]),
                    light=["M38 160 Q46 128 70 118 Q52 140 46 166 Z"]))
    return "".join(s)


@part("pineapple-recess", 160, 260)
def pineapple_recess(p):
    return recess(p)


@part("pineapple-seated", 160, 260)
def pineapple_seated(p):
    return seated(p)


# ---------------------------------------------------------------- the letter box, open

WHEEL_X = (22, 54, 86, 118)


@part("letter-box-open", 160, 120)
def letter_box_open(p):
    """The letter box with its lid up and the brass lever lying down; the box itself is the closed box's
    picture moved down by 50, so both stand on the table at the same place."""
    s = []
    # the lid stands up behind the box on its back hinge, its red felt lining facing the viewer
    s.append(p.part(rrect(8, 6, 144, 54, 6), WOOD, shade=None, width=3))
    s.append(p.part(rrect(16, 12, 128, 42, 4), VELVET, shade=None, width=2.5))
    # the box
    s.append(p.part(rrect(6, 64, 148, 54, 6), WOOD, shade=None, width=3))
    s.append(p.part(rrect(2, 52, 156, 16, 6), WOOD_LIGHT, shade=None, width=3))
    # the open top: the slot, the lever lying down in it
    s.append(p.part(rrect(12, 55, 136, 10, 3), DARK_WOOD, shade=None, width=2))
    s.append(p.part(rrect(30, 56, 92, 7, 3), BRASS, shade=None, width=2))
    s.append(p.part(circle(122, 59.5, 6), BRASS, shade=None, width=2))
    for x in (20, 53, 86, 119):
        s.append(p.part(rrect(x, 74, 24, 36, 4), BRASS, shade=None, width=2.5))
        s.append(p.fill(rrect(x + 4, 80, 16, 24, 2), "#FFFFFF"))
        s.append(p.line(f"M{x + 8},99 L{x + 12},85 L{x + 16},99 M{x + 9.5},94 H{x + 14.5}", 2.2, colour=INK))
    return "".join(s)


VELVET = ("#B8413A", "#D9675D", "#8A2C27")
WOOD_LIGHT = ("#C08A5A", "#D9A876", "#9A6A43")


def write_parts(write):
    for name, (w, h, fn) in PARTS.items():
        write(f"pictures/parts/{name}.svg", document(w, h, fn(pen()), f"{name} (drawn by tools/art/bedroom/draw_bedroom.py)"))
