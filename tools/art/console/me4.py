import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *

def water(x, y, w, h, seed=3):
    """Sea seen from above through the floor: deep teal with pale ripple lines and light patches."""
    import random
    r = random.Random(seed)
    s = rect(x, y, w, h, SEA, 0, 0)
    s += ell(x + w * 0.55, y + h * 0.7, w * 0.5, h * 0.35, SEA_D, 0, op=0.35)
    s += ell(x + w * 0.3, y + h * 0.25, w * 0.3, h * 0.18, SEA_L, 0, op=0.25)
    for i in range(14):
        cx, cy = x + r.uniform(40, w - 40), y + r.uniform(30, h - 30)
        L = r.uniform(40, 110)
        s += f'<path d="M{cx - L:.0f},{cy:.0f} q{L / 2:.0f},-14 {L:.0f},0 q{L / 2:.0f},14 {L:.0f},0" fill="none" stroke="{SEA_L}" stroke-width="4" stroke-linecap="round" opacity="0.55"/>'
    for i in range(5):
        cx, cy = x + r.uniform(60, w - 60), y + r.uniform(60, h - 60)
        s += ell(cx, cy, r.uniform(40, 90), r.uniform(16, 30), FOAM, 0, op=0.12)
    # rocks and weed far below
    for i in range(6):
        cx, cy = x + r.uniform(40, w - 40), y + h - r.uniform(20, 120)
        s += ell(cx, cy, r.uniform(30, 60), r.uniform(14, 26), '#1A5E74', 0, op=0.6)
    return s

def frame_and_bolts(glass=True):
    s = ''
    # the floor round the panel is the floor part; the frame: [100,100,880,760]
    s += rect(106, 110, 880, 760, SHADOW, 20, 0, op=0.22)
    s += rect(100, 100, 880, 760, WOOD, 20, 6)
    s += rect(160, 160, 760, 640, '#123F52', 6, 4)
    s += water(164, 164, 752, 632)
    if glass:
        s += rect(160, 160, 760, 640, '#DDEFF2', 6, 0, op=0.12)
        s += path('M200,790 L460,170 L540,170 L280,790 Z', '#FFFFFF', 0, op=0.12)
        s += path('M320,790 L580,170 L610,170 L350,790 Z', '#FFFFFF', 0, op=0.1)
        s += rect(160, 160, 760, 640, 'none', 6, 3, '#9FC9CF')
    # frame edges: lit top/left, shade bottom/right
    s += path('M100,120 Q100,100 120,100 L960,100 Q980,100 980,120 L920,160 L160,160 Z', WOOD_L, 0)
    s += path('M980,120 L980,840 Q980,860 960,860 L920,800 L920,160 Z', WOOD_D, 0, op=0.8)
    s += rect(100, 100, 880, 760, 'none', 20, 6) + rect(160, 160, 760, 640, 'none', 6, 4)
    for bx, by in ((130, 130), (890, 130), (130, 810), (890, 810)):
        s += hex_bolt(bx + 30, by + 30, 30)
    return s

def hexagon(cx, cy, r, turn=0):
    import math
    return ' '.join(f'{cx + r * math.cos(math.radians(60 * i + turn)):.1f},{cy + r * math.sin(math.radians(60 * i + turn)):.1f}' for i in range(6))

def hex_bolt(cx, cy, r):
    """A hexagon bolt head seen from above, flats and a lit edge: a head a wrench takes, not a screw's slot."""
    s = f'<polygon points="{hexagon(cx - 3, cy + 4, r)}" fill="#000000" opacity="0.22"/>'
    s += f'<polygon points="{hexagon(cx, cy, r)}" fill="{METAL}" stroke="{OUT}" stroke-width="4" stroke-linejoin="round"/>'
    s += f'<polygon points="{hexagon(cx, cy, r * 0.62)}" fill="none" stroke="{METAL_D}" stroke-width="3" stroke-linejoin="round"/>'
    s += high_line(f'M{cx - r * 0.5:.0f},{cy - r * 0.86:.0f} L{cx + r * 0.5:.0f},{cy - r * 0.86:.0f}', 3)
    return s

write('views/me3/floor-glass-close', 1080, 1080, frame_and_bolts(True))

def floor_open():
    s = frame_and_bolts(False)
    # the bolts are out: empty holes
    for bx, by in ((130, 130), (890, 130), (130, 810), (890, 810)):
        s += circ(bx + 30, by + 30, 28, WOOD, 0) + circ(bx + 30, by + 30, 12, WOOD_D, 3)
    # the glass panel leans against the frame's left edge: a narrow slab seen from above
    s += shadow_poly([(60, 130), (110, 130), (110, 850), (60, 850)], 0.22)
    s += path('M14,110 L96,120 L96,840 L14,850 Z', '#DDEFF2', 5, '#7FB3BB', op=0.95)
    s += path('M30,130 L50,130 L50,830 L30,830 Z', '#FFFFFF', 0, op=0.5)
    # the four bolts lying by the frame
    for i in range(4):
        x = 1010; y = 230 + 92 * i
        s += rect(x - 6, y + 16, 12, 32, '#C5CFD3', 3, 3) + hex_bolt(x, y, 22)
    return s
write('views/me3_1/floor-open-close', 1080, 1080, floor_open())

# ---------- me3_2: fishing ----------
def fishing():
    s = rect(0, 0, 1080, 1080, FLOOR, 0, 0)
    s += ''.join(detail(f'M0,{y} L1080,{y}', 2.5, 0.4) for y in range(60, 1080, 120))
    s += frame_and_bolts(False)
    for bx, by in ((130, 130), (890, 130), (130, 810), (890, 810)):
        s += circ(bx + 30, by + 30, 28, WOOD, 0) + circ(bx + 30, by + 30, 12, WOOD_D, 3)
    # deeper water: darker in the middle
    s += ell(540, 700, 300, 160, '#0F3F52', 0, op=0.35)
    # the rod: from the reel at the bottom right up over the opening
    s += path('M900,880 L300,150', 'none', 16, OUT) + path('M900,880 L300,150', 'none', 9, '#C08A5A')
    s += path('M900,880 L720,660', 'none', 20, OUT) + path('M900,880 L720,660', 'none', 12, '#3A3A44')
    for t in (0.3, 0.55, 0.8):
        x, y = 900 - 600 * t, 880 - 730 * t
        s += circ(x, y, 8, '#C5CFD3', 3)
    # the line from the rod's tip down to the float
    s += path('M300,150 Q420,200 535,364', 'none', 2.5, '#FFFFFF', sop=0.9)
    # the line under the water, down to the hook in the trunk's handle
    s += path('M535,450 Q540,560 540,640', 'none', 2, '#FFFFFF', sop=0.45)
    # ripples round the float
    for rr in (60, 100, 140):
        s += ell(535, 430, rr, rr * 0.35, 'none', 4, FOAM, op=0.6)
    s += ''.join(f'<path d="M{x},{y} q20,-10 40,0" fill="none" stroke="{FOAM}" stroke-width="4" stroke-linecap="round" opacity="0.7"/>' for x, y in ((190, 470), (250, 520), (330, 460), (210, 560)))
    return s
def float_():
    s = path('M35,0 L35,20', 'none', 3, OUT)
    s += ell(35, 52, 26, 32, '#FFFFFF', 3)
    s += path('M9,52 C9,34 20,20 35,20 C50,20 61,34 61,52 Z', '#D8453C', 3)
    s += ell(35, 52, 26, 32, 'none', 3)
    s += high_line('M18,40 C20,32 26,27 32,26', 3)
    s += ell(35, 84, 30, 6, FOAM, 0, op=0.7)
    return s
def trunk_underwater():
    # [360,600,360,220]: the trunk dim under the water, brass corners, the hook caught in its handle
    s = g(
        rect(30, 60, 300, 150, '#6E4A2F', 14, 4, '#1E3F4A')
        + path('M30,110 L330,110', 'none', 4, '#1E3F4A', sop=0.7)
        + ''.join(rect(x, 60, 20, 150, '#4E3524', 0, 0) for x in (100, 240))
        + ''.join(path(d, '#B08A3A', 3, '#1E3F4A') for d in ('M30,90 L30,60 L60,60 Z', 'M330,90 L330,60 L300,60 Z', 'M30,180 L30,210 L60,210 Z', 'M330,180 L330,210 L300,210 Z'))
        + rect(166, 96, 28, 34, '#B08A3A', 4, 3, '#1E3F4A')
        + path('M140,60 C140,20 220,20 220,60', 'none', 10, '#4E3524') + path('M140,60 C140,20 220,20 220,60', 'none', 3, '#1E3F4A'),
        op=0.8)
    s += rect(30, 20, 300, 190, SEA, 0, 0, op=0.25)
    # the hook in the handle, and its line going up
    s += path('M180,0 L180,26 C180,40 196,40 196,30', 'none', 4, '#C5CFD3')
    s += ''.join(f'<path d="M{x},{y} q6,-8 12,0" fill="none" stroke="{FOAM}" stroke-width="3" opacity="0.6"/>' for x, y in ((40, 30), (290, 40), (310, 200)))
    return s
def reel():
    s = circ(110, 110, 92, '#3A3A44', 6)
    s += circ(110, 110, 66, '#C5CFD3', 4) + circ(110, 110, 20, '#3A3A44', 4)
    s += path('M110,110 L190,190', 'none', 14, OUT) + path('M110,110 L190,190', 'none', 8, '#C5CFD3')
    s += circ(190, 190, 22, '#D8453C', 4)
    s += high_line('M50,80 C60,56 80,40 104,34', 5)
    return s
write('views/me3_2/fishing', 1080, 1080, fishing())
write('views/me3_2/float', 70, 90, float_())
write('views/me3_2/trunk-underwater', 360, 220, trunk_underwater())
write('views/me3_2/reel', 220, 220, reel())

# ---------- me4: the potted plant ----------
import monstera
write('views/me4/plant-close', monstera.W, monstera.H, monstera.plant())

def leaf_close():
    s = rect(0, 0, 1080, 1080, WALL, 0, 0)
    s += monstera.top_leaf_close(560, 960, 900, 4)
    # a soft shadow where the token lies
    s += ell(560, 560, 110, 30, SHADOW, 0, op=0.22)
    return s
write('views/me4_1/leaf-close', 1080, 1080, leaf_close())

# the token's one carved dot, laid over the shared token part (same placement as the part's drawing)
sys.path.insert(1, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'kit'))
import svgkit as sk, items as it
k = 180 / 160
sc = 0.2926 * k
pen = sk.Pen(3.2 / sc, 2 / sc, prefix='d3')
write('views/me4_1/dots', 180, 180, g(it.token_dots(1)(pen), f'translate({-7.8 * k:.2f},{-7 * k:.2f}) scale({sc:.4f})'))
