"""The pen of the items, the locks and the close views: one picture's drawing state, which draws a shape
in the art style's look: a warm dark-brown outline, one flat fill, one darker shade on the side away from the
light (the light comes from the upper left) and one pale highlight on the lit edge. Path data comes from
kit/svg.py (here by its short names: poly, circle, ellipse, rrect, leaf ...).
"""
import math  # noqa: F401  (the scripts that take this module whole use it too)

from svg import (f, g, document, rotate_pt, leaf, petal, scallop_circle, cloud_square, cloud_rect,  # noqa: F401
                 circle_d as circle, ellipse_d as ellipse, rrect_d as rrect)
import svg as _svg

from palette import (OUTLINE, INK, SHADOW, WALL, WOOD, SEA, FOAM, SKY, SAND, TEAL, BRASS, TILE, CORAL,  # noqa: F401
                     SILVER, IRON, PINEAPPLE, LEMON, BLUE_DRINK, VIOLET_DRINK, RED, GLASS, FISH)
from palette import HIGHLIGHT, FOLIAGE as LEAF, FABRIC  # noqa: F401


def pts(*points):
    return _svg.pts(points, sep=" ")


def poly(*points):
    return _svg.poly_d(points)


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
        return _svg.path(d, colour, op=opacity, num=str)

    def line(self, d, width=None, colour=OUTLINE, opacity=None, cap="round"):
        op = f' opacity="{opacity}"' if opacity is not None else ""
        return f'<path d="{d}" fill="none"{_svg.stroke(width or self.o, colour, f, cap=cap)}{op}/>'

    def detail(self, d, keep=False, width=None):
        """An inner drawn line (seam, vein, groove); icons leave most of them out."""
        if self.icon and not keep:
            return ""
        return self.line(d, width or self.d, opacity=0.7)

    def light(self, d, stroke=None):
        """The pale highlight on the lit edge: a flat shape, or a short stroke when a width is given."""
        if stroke:
            return self.line(d, stroke, colour=HIGHLIGHT, opacity=0.55)
        return self.fill(d, HIGHLIGHT, 0.55)

    def shadow(self, d):
        if not self.shadows:
            return ""
        return self.fill(d, SHADOW, 0.22)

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


def pen(o=4.0, d=2.5):
    """A pen with the line table's outline and detail widths of a large picture."""
    return Pen(o, d)


def fit(draw, box, x, y, w, h, outline, detail, margin=0, prefix="p", icon=False, sep=" ", num=f):
    """An item's drawing (kit/items.py, whose content lies in `box`) fitted into [x, y, w, h], centred, with
    its outline and detail lines as wide as asked in the picture's own units."""
    x0, y0, x1, y1 = box
    s = min((w - 2 * margin) / (x1 - x0), (h - 2 * margin) / (y1 - y0))
    tx = x + w / 2 - s * (x0 + x1) / 2
    ty = y + h / 2 - s * (y0 + y1) / 2
    pen = Pen(outline / s, detail / s, icon=icon, prefix=prefix)
    return g(draw(pen), f"translate({num(tx)}{sep}{num(ty)}) scale({s:.4f})")
