"""The lemons and their wooden bowl on top of the fridge: pn2_4 shows them close, room6 small."""
from room_lib import *
from palette import LEMON as _LEMON
LEMON, LEMON_L, LEMON_D = _LEMON


def lemon(cx, cy, r, ang=0, sw=4):
    d = f'M{-r * 1.25},0 C{-r * 1.1},{-r * 0.9} {r * 1.1},{-r * 0.9} {r * 1.25},0 C{r * 1.1},{r * 0.9} {-r * 1.1},{r * 0.9} {-r * 1.25},0 Z'
    s = path(d, LEMON, sw)
    s += path(f'M{r * 0.2},{r * 0.75} C{r * 0.9},{r * 0.6} {r * 1.2},{r * 0.2} {r * 1.25},0 C{r * 1.1},{r * 0.9} {-r * 0.4},{r * 0.95} {r * 0.2},{r * 0.75} Z', LEMON_D, 0)
    s += path(d, 'none', sw)
    s += path(f'M{r * 1.25},0 L{r * 1.42},0 M{-r * 1.25},0 L{-r * 1.38},0', 'none', sw * 1.4)
    s += high_line(f'M{-r * 0.7},{-r * 0.4} C{-r * 0.4},{-r * 0.6} {0},{-r * 0.65} {r * 0.3},{-r * 0.6}', sw)
    return g(s, f'translate({cx},{cy}) rotate({ang})')

def bowl_of_lemons(w, h, sw=4):
    """A wooden bowl heaped with lemons, drawn in a w x h box."""
    s = ell(w / 2, h * 0.88, w * 0.46, h * 0.08, SHADOW, 0, op=0.22)
    r = w * 0.11
    for (x, y, a) in ((0.3, 0.42, -12), (0.52, 0.36, 8), (0.72, 0.44, 16), (0.4, 0.5, 4), (0.62, 0.52, -10)):
        s += lemon(w * x, h * y, r, a, sw)
    s += path(f'M{w * 0.06},{h * 0.52} L{w * 0.94},{h * 0.52} C{w * 0.9},{h * 0.8} {w * 0.7},{h * 0.88} {w / 2},{h * 0.88} C{w * 0.3},{h * 0.88} {w * 0.1},{h * 0.8} {w * 0.06},{h * 0.52} Z', WOOD, sw * 1.3)
    s += path(f'M{w * 0.6},{h * 0.86} C{w * 0.78},{h * 0.84} {w * 0.9},{h * 0.74} {w * 0.94},{h * 0.52} L{w * 0.8},{h * 0.52} C{w * 0.78},{h * 0.72} {w * 0.7},{h * 0.82} {w * 0.6},{h * 0.86} Z', WOOD_D, 0)
    s += ell(w / 2, h * 0.52, w * 0.44, h * 0.045, WOOD_L, sw)
    s += lemon(w * 0.45, h * 0.5, r, -4, sw) + lemon(w * 0.62, h * 0.49, r * 0.95, 12, sw)
    s += path(f'M{w * 0.06},{h * 0.52} L{w * 0.94},{h * 0.52} C{w * 0.9},{h * 0.8} {w * 0.7},{h * 0.88} {w / 2},{h * 0.88} C{w * 0.3},{h * 0.88} {w * 0.1},{h * 0.8} {w * 0.06},{h * 0.52} Z', 'none', sw * 1.3)
    s += high_line(f'M{w * 0.14},{h * 0.6} C{w * 0.2},{h * 0.74} {w * 0.3},{h * 0.8} {w * 0.4},{h * 0.83}', sw)
    return s
