"""The bathroom's, the ship's and the scenes' way of drawing: SVG written out by hand, with its attributes
as ready strings (SHADOW, HI, DET, ol() ...), the stroke lettering of the shell's words, and svg() that
writes a picture through kit/svg.py.
"""
import os, math, re  # noqa: E401,F401  (the scripts that take this module whole use them too)
import svg as _svg
from svg import PICTURES as ROOT  # noqa: F401
import palette as _p
OUT = _p.OUTLINE; INK = _p.INK
SHADOW = f'fill="{_p.SHADOW}" fill-opacity="{_p.SHADOW_OPACITY}"'
HI = f'fill="{_p.HIGHLIGHT}" fill-opacity="{_p.HIGHLIGHT_OPACITY}"'
HIS = f'stroke="{_p.HIGHLIGHT}" stroke-opacity="{_p.HIGHLIGHT_OPACITY}"'
def det(op=0.7, w=2.5): return f'stroke="{OUT}" stroke-opacity="{op}" stroke-width="{w}" fill="none" stroke-linecap="round" stroke-linejoin="round"'
DET = det()
def ol(w=4): return _svg.stroke(w, OUT)[1:]
def poly(pts): return _svg.pts(pts, num=_svg.fixed)
def reg(cx, cy, r, n, start=-90): return _svg.reg_points(cx, cy, r, n, start)

# stroke letters in a 60 x 100 box (I narrow)
GLYPH = {
 'E': ('M58,2 H4 V98 H58 M4,50 H48', 62),
 'S': ('M56,18 C50,4 36,1 28,2 C10,3 3,14 4,26 C6,44 30,46 40,50 C54,55 59,64 58,76 C57,92 42,99 28,98 C16,97 6,91 2,80', 60),
 'C': ('M58,20 C52,8 42,2 32,2 C14,2 3,22 3,50 C3,78 14,98 32,98 C42,98 52,92 58,80', 60),
 'A': ('M2,98 L31,2 L60,98 M13,64 H49', 62),
 'P': ('M4,98 V2 H32 C52,2 60,14 60,28 C60,42 52,54 32,54 H4', 62),
 'T': ('M2,2 H60 M31,2 V98', 62),
 'O': ('M32,2 C14,2 3,22 3,50 C3,78 14,98 32,98 C50,98 61,78 61,50 C61,22 50,2 32,2 Z', 64),
 'R': ('M4,98 V2 H32 C52,2 60,14 60,28 C60,42 52,54 32,54 H4 M34,54 L60,98', 62),
 'H': ('M4,2 V98 M58,2 V98 M4,50 H58', 62),
 'I': ('M10,2 V98', 20),
 'L': ('M4,2 V98 H56', 58),
 'N': ('M4,98 V2 L58,98 V2', 62),
}
def word(text, x, y, h, gap, stroke, color, extra=''):
    """letters of cap height h starting at x (left), y (top); returns svg group and total width"""
    s = h/100.0; out = []; cx = x
    for ch in text:
        if ch == ' ':
            cx += 40*s; continue
        d, w = GLYPH[ch]
        out.append(f'<path transform="translate({cx:.1f},{y:.1f}) scale({s:.4f})" d="{d}" fill="none" stroke="{color}" stroke-width="{stroke/s:.2f}" stroke-linecap="round" stroke-linejoin="round" {extra}/>')
        cx += w*s + gap
    return '\n'.join(out), cx - gap - x
def word_width(text, h, gap):
    s = h/100.0; t = 0
    for ch in text:
        t += (40*s if ch == ' ' else GLYPH[ch][1]*s) + gap
    return t - gap


def _dedupe(tag):
    """One tag with an attribute written twice (a fill="none" beside a fill, two strokes): the one that counts
    is kept."""
    m = tag.group(0)
    fills = re.findall(r'\sfill="[^"]*"', m)
    if len(fills) > 1 and ' fill="none"' in fills:
        m = m.replace(' fill="none"', '', 1) if fills[0] == ' fill="none"' else m[::-1].replace(' fill="none"'[::-1], '', 1)[::-1]
    for attr in ('stroke-opacity', 'stroke-width', 'stroke'):
        found = re.findall(rf'\s{attr}="[^"]*"', m)
        if len(found) > 1:
            # the later one wins
            m = m.replace(found[0], '', 1)
    return m


def svg(path, w, h, body):
    _svg.picture(path, w, h, re.sub(r'<[a-zA-Z][^<>]*>', _dedupe, body))
