"""Small drawing kit for the game's flat illustrated pictures.

Every picture is written as plain SVG: paths, shapes, flat fills, clip paths, groups and transforms.
The look: a warm dark-brown outline, one flat fill, one darker shade on the side away from the light
(the light comes from the upper left) and one pale highlight on the lit edge.
"""
import math

from palette import (OUTLINE, INK, SHADOW, WALL, WOOD, SEA, FOAM, SKY, SAND, TEAL, BRASS, TILE, CORAL,  # noqa: F401
                     SILVER, IRON, PINEAPPLE, LEMON, BLUE_DRINK, VIOLET_DRINK, RED, GLASS, FISH)
from palette import HIGHLIGHT, FOLIAGE as LEAF, FABRIC  # noqa: F401


def f(v):
    """A number as SVG likes it: short, no trailing zeros."""
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def pts(*points):
    return " ".join(f"{f(x)} {f(y)}" for x, y in points)


# ---------- path builders ----------

def poly(*points):
    return "M" + " L".join(f"{f(x)} {f(y)}" for x, y in points) + " Z"


def circle(cx, cy, r):
    return (f"M{f(cx - r)} {f(cy)} A{f(r)} {f(r)} 0 1 1 {f(cx + r)} {f(cy)} "
            f"A{f(r)} {f(r)} 0 1 1 {f(cx - r)} {f(cy)} Z")


def ellipse(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)} A{f(rx)} {f(ry)} 0 1 1 {f(cx + rx)} {f(cy)} "
            f"A{f(rx)} {f(ry)} 0 1 1 {f(cx - rx)} {f(cy)} Z")


def rrect(x, y, w, h, r):
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} "
            f"V{f(y + h - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")


def leaf(bx, by, tx, ty, w, bend=0.0):
    """A pointed lens-shaped leaf or petal from its base to its tip, w wide at the middle."""
    mx, my = (bx + tx) / 2, (by + ty) / 2
    dx, dy = tx - bx, ty - by
    n = math.hypot(dx, dy) or 1
    px, py = -dy / n, dx / n
    bx2, by2 = mx + px * bend * n, my + py * bend * n
    return (f"M{f(bx)} {f(by)} Q{f(bx2 + px * w)} {f(by2 + py * w)} {f(tx)} {f(ty)} "
            f"Q{f(bx2 - px * w)} {f(by2 - py * w)} {f(bx)} {f(by)} Z")


def petal(cx, cy, angle, length, width, round_tip=True):
    """A rounded petal from a centre outward at an angle (degrees, 0 = up, clockwise)."""
    a = math.radians(angle)
    ux, uy = math.sin(a), -math.cos(a)
    px, py = math.cos(a), math.sin(a)
    tip = (cx + ux * length, cy + uy * length)
    c1 = (cx + ux * length * 0.35 + px * width, cy + uy * length * 0.35 + py * width)
    c2 = (cx + ux * length * 1.05 + px * width * 0.9, cy + uy * length * 1.05 + py * width * 0.9)
    c3 = (cx + ux * length * 1.05 - px * width * 0.9, cy + uy * length * 1.05 - py * width * 0.9)
    c4 = (cx + ux * length * 0.35 - px * width, cy + uy * length * 0.35 - py * width)
    return (f"M{f(cx)} {f(cy)} C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(tip[0])} {f(tip[1])} "
            f"C{f(c3[0])} {f(c3[1])} {f(c4[0])} {f(c4[1])} {f(cx)} {f(cy)} Z")


def scallop_circle(cx, cy, r, bumps, depth):
    """A cloud-like closed outline: a circle of round bumps."""
    out = []
    for i in range(bumps + 1):
        a = 2 * math.pi * i / bumps
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        if i == 0:
            out.append(f"M{f(x)} {f(y)}")
        else:
            am = 2 * math.pi * (i - 0.5) / bumps
            qx, qy = cx + (r + depth) * math.cos(am), cy + (r + depth) * math.sin(am)
            out.append(f"Q{f(qx)} {f(qy)} {f(x)} {f(y)}")
    return " ".join(out) + " Z"


def cloud_square(cx, cy, r, bumps=18, depth=14, power=4.0):
    """A rounded square (a superellipse) with a soft cloud-like edge of round bumps."""
    def at(t):
        c, s_ = math.cos(t), math.sin(t)
        x = cx + r * math.copysign(abs(c) ** (2 / power), c)
        y = cy + r * math.copysign(abs(s_) ** (2 / power), s_)
        return x, y
    out = []
    for i in range(bumps + 1):
        t = 2 * math.pi * i / bumps + math.pi / bumps / 2
        x, y = at(t)
        if i == 0:
            out.append(f"M{f(x)} {f(y)}")
            continue
        tm = 2 * math.pi * (i - 0.5) / bumps + math.pi / bumps / 2
        mx, my = at(tm)
        dx, dy = mx - cx, my - cy
        n = math.hypot(dx, dy) or 1
        out.append(f"Q{f(mx + dx / n * depth * 2)} {f(my + dy / n * depth * 2)} {f(x)} {f(y)}")
    return " ".join(out) + " Z"


def cloud_rect(x, y, w, h, r, bump=40, depth=16):
    """A rounded rectangle whose edge is a row of even round bumps, like a cloud."""
    straight = [(w - 2 * r), (h - 2 * r)]
    arc = math.pi * r / 2
    total = 2 * straight[0] + 2 * straight[1] + 4 * arc
    n = max(8, round(total / bump))

    def at(t):
        s_ = t * total
        segs = [("l", x + r, y, 1, 0, straight[0]), ("a", x + w - r, y + r, -90, arc),
                ("l", x + w, y + r, 0, 1, straight[1]), ("a", x + w - r, y + h - r, 0, arc),
                ("l", x + w - r, y + h, -1, 0, straight[0]), ("a", x + r, y + h - r, 90, arc),
                ("l", x, y + h - r, 0, -1, straight[1]), ("a", x + r, y + r, 180, arc)]
        for sg in segs:
            ln = sg[-1]
            if s_ <= ln or sg is segs[-1]:
                if sg[0] == "l":
                    return sg[1] + sg[3] * s_, sg[2] + sg[4] * s_, (sg[4], -sg[3])
                a = math.radians(sg[3] + 90 * s_ / arc)
                return sg[1] + r * math.cos(a), sg[2] + r * math.sin(a), (math.cos(a), math.sin(a))
            s_ -= ln
    p0 = at(0)
    d = f"M{f(p0[0])} {f(p0[1])}"
    for i in range(1, n + 1):
        px, py, _ = at((i % n) / n)
        mx, my, (nx, ny) = at((i - 0.5) / n)
        if ny == 0 and nx == 0:
            nx, ny = 0, -1
        d += f" Q{f(mx + nx * depth * 2)} {f(my + ny * depth * 2)} {f(px)} {f(py)}"
    return d + " Z"


def rotate_pt(x, y, cx, cy, deg):
    a = math.radians(deg)
    dx, dy = x - cx, y - cy
    return cx + dx * math.cos(a) - dy * math.sin(a), cy + dx * math.sin(a) + dy * math.cos(a)


# ---------- the pen: one picture's drawing state ----------

class Pen:
    """Draws in a picture's own units. `o` is the outline width and `d` the width of inner detail lines,
    both in those units; `icon` asks for the simplified slot-size drawing."""

    def __init__(self, o, d, icon=False, prefix="p"):
        self.o, self.d, self.icon = o, d, icon
        self.prefix = prefix
        self.n = 0
        self.shadows = True   # no cast shadows at night or in the dream

    def uid(self):
        self.n += 1
        return f"{self.prefix}{self.n}"

    # a filled shape with its shade, highlight and any inner drawing clipped to it, and its outline on top
    def part(self, d, colours, shade=(14, 14), light=(), inner="", outline=True, width=None, opacity=None,
             holes=False):
        main, _, dark = colours if isinstance(colours, tuple) else (colours, colours, colours)
        op = f' opacity="{opacity}"' if opacity is not None else ""
        rule = ' fill-rule="evenodd"' if holes else ""
        s = [f'<g{op}>']
        if shade or light or inner:
            cid = self.uid()
            crule = ' clip-rule="evenodd"' if holes else ""
            s.append(f'<clipPath id="{cid}"><path d="{d}"{crule}/></clipPath>')
            s.append(f'<path d="{d}" fill="{dark if shade else main}"{rule}/>')
            s.append(f'<g clip-path="url(#{cid})">')
            if shade:
                s.append(f'<path d="{d}" fill="{main}"{rule} transform="translate({f(-shade[0])} {f(-shade[1])})"/>')
            s.append(inner)
            for l in light:
                s.append(self.light(l))
            s.append('</g>')
        else:
            s.append(f'<path d="{d}" fill="{main}"{rule}/>')
        if outline:
            s.append(self.line(d, width or self.o))
        s.append('</g>')
        return "".join(s)

    def fill(self, d, colour, opacity=None):
        op = f' opacity="{opacity}"' if opacity is not None else ""
        return f'<path d="{d}" fill="{colour}"{op}/>'

    def line(self, d, width=None, colour=OUTLINE, opacity=None, cap="round"):
        op = f' opacity="{opacity}"' if opacity is not None else ""
        return (f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{f(width or self.o)}" '
                f'stroke-linejoin="round" stroke-linecap="{cap}"{op}/>')

    def detail(self, d, keep=False, width=None):
        """An inner drawn line (seam, vein, groove); icons leave most of them out."""
        if self.icon and not keep:
            return ""
        return self.line(d, width or self.d, opacity=0.7)

    def light(self, d, stroke=None):
        """The pale highlight on the lit edge: a flat shape, or a short stroke when a width is given."""
        if stroke:
            return self.line(d, stroke, colour=HIGHLIGHT, opacity=0.55)
        return f'<path d="{d}" fill="{HIGHLIGHT}" opacity="0.55"/>'

    def shadow(self, d):
        if not self.shadows:
            return ""
        return f'<path d="{d}" fill="{SHADOW}" opacity="0.22"/>'

    def tube(self, d, width, colours, shine=True):
        """A round rod or cord drawn along a path: outline, shade, body and a highlight streak."""
        main, light, dark = colours
        o = self.o
        s = [self.line(d, width + 2 * o),
             self.line(d, width, colour=dark),
             f'<g transform="translate({f(-width * 0.12)} {f(-width * 0.12)})">',
             self.line(d, width * 0.62, colour=main), '</g>']
        if shine:
            s.append(f'<g transform="translate({f(-width * 0.2)} {f(-width * 0.2)})">'
                     + self.line(d, max(width * 0.16, o * 0.5), colour=HIGHLIGHT, opacity=0.55) + '</g>')
        return "".join(s)


def g(content, transform=None, opacity=None):
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{opacity}"' if opacity is not None else ""
    return f"<g{t}{o}>{content}</g>"


def document(w, h, body, comment=None):
    c = f"<!-- {comment} -->\n" if comment else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(w)}" height="{f(h)}" viewBox="0 0 {f(w)} {f(h)}">\n'
            f'{c}{body}\n</svg>\n')
