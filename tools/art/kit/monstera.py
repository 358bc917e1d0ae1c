"""The monstera in its woven basket by the console: one plant, drawn once. The room's overview (part
`potted-plant`), the plant close (me4) and the leaf close (me4_1) all show this drawing."""
from room_lib import *

# the plant's own box; the token lies on its top leaf, LEAVES[-1]
W, H = 680, 860
LEAVES = ((250, 420, 200, -56), (440, 410, 200, 56), (270, 280, 230, -26), (420, 270, 230, 24), (345, 340, 270, -2))
LEAF = FOL

_leaf_n = [0]


def leaf(cx, cy, L, ang, col=LEAF, sw=4, holes=True, bg=WALL, hl=4):
    """A big split monstera leaf pointing at angle ang (degrees), length L, stem at (cx, cy)."""
    _leaf_n[0] += 1
    cid = f'monstera-leaf{_leaf_n[0]}'
    W = L * 0.8
    d = (f'M0,0 C{-W * 0.6:.1f},{-L * 0.1:.1f} {-W * 0.62:.1f},{-L * 0.75:.1f} 0,{-L} C{W * 0.62:.1f},{-L * 0.75:.1f} {W * 0.6:.1f},{-L * 0.1:.1f} 0,0 Z')
    s = clip(cid, f'<path d="{d}"/>')
    s += path(d, col, 0)
    inner = path(f'M0,0 C{W * 0.6:.1f},{-L * 0.1:.1f} {W * 0.62:.1f},{-L * 0.75:.1f} 0,{-L} C{W * 0.3:.1f},{-L * 0.6:.1f} {W * 0.3:.1f},{-L * 0.2:.1f} 0,0 Z', FOL_D, 0, op=0.5)
    inner += detail(f'M0,0 L0,{-L * 0.95:.1f}', sw * 0.7, 0.6)
    for k in range(4):
        t = 0.2 + 0.17 * k
        for side in (-1, 1):
            inner += detail(f'M{side * W * 0.08:.1f},{-L * (t + 0.02):.1f} L{side * W * 0.5:.1f},{-L * (t + 0.1):.1f}', sw * 0.5, 0.45)
            if holes and k > 0:
                # a slit from the edge toward the midrib: the wall shows through
                x0, y0 = side * W * 0.7, -L * (t + 0.1)
                inner += path(f'M{x0:.1f},{y0 - L * 0.032:.1f} L{side * W * 0.2:.1f},{-L * (t + 0.04):.1f} L{x0:.1f},{y0 + L * 0.032:.1f} Z', bg, sw * 0.6)
    inner += high_line(f'M{-W * 0.3:.1f},{-L * 0.2:.1f} C{-W * 0.4:.1f},{-L * 0.5:.1f} {-W * 0.25:.1f},{-L * 0.8:.1f} {-W * 0.05:.1f},{-L * 0.9:.1f}', hl)
    s += g(inner, clip=cid)
    s += path(d, 'none', sw)
    return g(s, f'translate({cx},{cy}) rotate({ang})')



def plant(k=1.0, outline=6, leaf_line=4, detail_line=2.5):
    """The whole plant in its W x H box, for showing at scale k: the line widths are the ones seen on screen."""
    u = 1 / k
    s = ell(356, 850, 240, 14, SHADOW, 0, op=0.22)
    # stems
    for tx, ty, L, a in LEAVES:
        q = f'M340,600 Q{(340 + tx) / 2},{(600 + ty) / 2 + 30} {tx},{ty}'
        s += path(q, 'none', (leaf_line + 9) * u, OUT) + path(q, 'none', (leaf_line + 2) * u, FOL_L)
    for tx, ty, L, a in LEAVES:
        s += leaf(tx, ty, L, a, sw=leaf_line * u, hl=leaf_line * u)
    # the woven basket
    rim = 'M150,600 L530,600 L490,840 Q488,850 478,850 L202,850 Q192,850 190,840 Z'
    s += path(rim, SAND, outline * u)
    s += path('M440,600 L530,600 L490,840 Q488,850 478,850 L430,850 Z', SAND_D, 0)
    for y in range(630, 840, 30):
        s += detail(f'M{150 + (y - 600) * 0.17:.0f},{y} L{530 - (y - 600) * 0.17:.0f},{y}', detail_line * u, 0.5)
    for x in range(180, 520, 36):
        s += detail(f'M{x},{604} L{x + (340 - x) * 0.1:.0f},{846}', detail_line * u, 0.3)
    s += path(rim, 'none', outline * u)
    s += rect(136, 580, 408, 36, SAND_L, 14, outline * u)
    s += path('M150,580 L530,580', 'none', 10, CORAL, sop=0.9)
    return s


def top_leaf_close(cx, cy, L, ang, sw=6):
    """The top leaf, the one the token lies on, as big as a view: its stem and the leaf."""
    s = path(f'M{cx - 20},1080 L{cx},{cy - 60}', 'none', sw * 4.3, OUT) + path(f'M{cx - 20},1080 L{cx},{cy - 60}', 'none', sw * 2.3, FOL_L)
    return s + leaf(cx, cy, L, ang, sw=sw)
