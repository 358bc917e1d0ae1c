"""What the bedroom's close views (wo*) and the sofa side's (vi*) share: the register of each view's pictures,
the pen they are drawn with, an item's drawing fitted into a box, the lights, the suite's own colours and the bed's headboard
(the bed wall's close views show it, and so does the bed seen from the sofa).

Bedroom views are lit from the right (the sea window wall): shadows fall 16 px to the left. Sofa-side views
are lit from the front: shadows fall 20 px toward the viewer (down). Every picture is 1 unit = 1 view pixel
at the rect it is placed at in its view template.
"""
from svgkit import *  # noqa: F401,F403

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


def write_views(write):
    for key, (w, h, fn) in VIEWS.items():
        write(f"pictures/views/{key}.svg", document(w, h, fn(pen()), f"{key} (drawn by tools/art/bedroom/draw_bedroom.py)"))
