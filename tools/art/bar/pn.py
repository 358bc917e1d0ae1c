import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'kit'))
from room_lib import *
import items as it
import math

from palette import LEMON as _LEMON
LEMON, LEMON_L, LEMON_D = _LEMON
CHROME, CHROME_L, CHROME_D = '#D6E0E2', '#EEF3F4', '#A9B4B8'

def bar_wall():
    """The back of the bar under the thatch: wooden planks, a glimpse of sea at the left."""
    s = rect(0, 0, 1080, 1080, WOOD_L, 0, 0)
    for i in range(13):
        x = i * 84
        s += rect(x, 0, 84, 1080, WOOD_L if i % 2 else '#B98255', 0, 0)
        s += detail(f'M{x},0 L{x},1080', 2.5, 0.6)
    s += rect(0, 0, 1080, 90, '#C9A35E', 0, 0)
    s += ''.join(path(f'M{x},0 L{x + 30},96 L{x + 60},0', '#B48A3E', 3, OUT, op=1) for x in range(-20, 1080, 50))
    s += rect(0, 900, 1080, 180, FLOOR, 0, 6)
    s += detail('M0,960 L1080,960 M0,1030 L1080,1030', 2.5, 0.5)
    return s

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

# ---------- pn2: the fridge, closed ----------
write('views/pn2/bar-wall', 1080, 1080, bar_wall())
def panel_small():
    # [640,420,140,170]: the chrome panel with the three buttons in a row and a check button below
    s = rect(2, 2, 136, 166, CHROME, 16, 4)
    s += path('M120,6 L134,18 L134,150 L120,162 Z', CHROME_D, 0, op=0.6)
    s += rect(2, 2, 136, 166, 'none', 16, 4)
    s += circ(30, 62, 18, FAB, 3)
    s += rect(52, 44, 36, 36, FAB, 4, 3)
    s += poly([(112, 42), (94, 80), (130, 80)], FAB, 3)
    s += rect(40, 110, 60, 36, METAL, 8, 3) + path('M56,128 L66,138 L86,118', 'none', 4, INK)
    s += high_line('M12,12 L124,12', 3)
    return s
write('views/pn2/panel-small', 140, 170, panel_small())
write('views/pn2/lemon-bowl', 320, 90, g(
    rect(10, 52, 300, 30, '#D9B389', 8, 4) + detail('M20,66 L300,66', 2.5, 0.4)      # the cutting board's edge
    + lemon(110, 40, 26, -10, 3) + lemon(170, 30, 26, 6, 3) + lemon(226, 40, 26, 14, 3)
    + path('M70,44 L270,44 C266,70 240,84 170,84 C100,84 74,70 70,44 Z', WOOD, 4)
    + ell(170, 44, 100, 8, WOOD_L, 3), 'translate(0,6)'))

# ---------- pn2_2: the panel, close ----------
def panel_close():
    s = rect(0, 0, 1080, 1080, TEAL, 0, 0)
    s += path('M980,0 L1080,0 L1080,1080 L980,1080 Z', TEAL_D, 0)
    s += rect(160, 250, 760, 660, SHADOW, 40, 0, op=0.22)
    s += rect(150, 230, 780, 660, CHROME, 40, 6)
    s += path('M880,240 L920,270 L920,850 L880,880 Z', CHROME_D, 0, op=0.6)
    s += rect(150, 230, 780, 660, 'none', 40, 6)
    s += high_line('M190,250 L890,250', 6)
    s += ''.join(circ(x, y, 8, CHROME_D, 3) for x in (186, 894) for y in (266, 854))
    # sockets under the three buttons
    for x in (230, 455, 680):
        s += rect(x - 10, 390, 190, 190, CHROME_D, 30, 4, op=1)
    return s
write('views/pn2_2/panel-close', 1080, 1080, panel_close())
def button(kind):
    s = ''
    if kind == 'round':
        s += circ(88, 92, 76, SHADOW, 0, op=0.22) + circ(85, 85, 76, FAB, 5) + circ(85, 85, 56, FAB_L, 0) + high_line('M40,60 C50,40 66,28 86,24', 6)
    elif kind == 'square':
        s += rect(14, 18, 150, 150, SHADOW, 16, 0, op=0.22) + rect(10, 10, 150, 150, FAB, 16, 5) + rect(30, 30, 110, 110, FAB_L, 10, 0) + high_line('M28,24 L130,24', 6)
    else:
        s += poly([(88, 12), (166, 160), (10, 160)], SHADOW, 0, op=0.22) + poly([(85, 8), (162, 152), (8, 152)], FAB, 5) + poly([(85, 44), (130, 136), (40, 136)], FAB_L, 0) + high_line('M70,40 L28,120', 6)
    return s
for k in ('round', 'square', 'triangle'):
    write(f'views/pn2_2/btn-{k}', 170, 170, button(k))

# ---------- pn2_1: the fridge, open ----------
def memo_small():
    # [280,170,170,130]: the magnetic memo board, small: three rows of letter, three round tiles, letter
    s = rect(4, 8, 162, 116, SHADOW, 8, 0, op=0.22) + rect(2, 2, 162, 116, FAB_L, 8, 3)
    s += circ(82, 8, 7, CORAL, 2.5)
    for r in range(3):
        y = 24 + r * 32
        s += rect(14, y, 12, 18, INK, 2, 0, op=0.8) + rect(140, y, 12, 18, INK, 2, 0, op=0.8)
        s += ''.join(circ(50 + 32 * i, y + 9, 11, FAB, 2) for i in range(3))
    return s
write('views/pn2_1/memo-small', 170, 130, memo_small())
write('views/pn2_1/blue-drink', 160, 280, fit_item(it.drink_blue, it.DRINK_BOX, 0, 0, 160, 280, 4, 2.5, prefix='bd'))

# ---------- pn2_3: the memo board ----------
ROWS = (('M', 'R'), ('C', 'L'), ('T', 'K'))
def memo_board():
    # [140,140,800,640]; rows at y 200, 400, 600; letters at x 180 (90 x 120) and 790; tiles at 320, 470, 620
    s = rect(14, 20, 790, 628, SHADOW, 24, 0, op=0.22)
    s += rect(4, 4, 790, 628, FAB_L, 24, 6)
    s += rect(4, 4, 790, 628, 'none', 24, 6)
    s += ''.join(circ(x, 26, 14, c, 4) for x, c in ((120, CORAL), (400, TEAL), (680, '#F5C542')))
    for i, (a, b) in enumerate(ROWS):
        y = 200 + 200 * i - 140
        s += letter(a, 180 - 140 + 6, y + 8, 78, 104, 18) + letter(b, 790 - 140 + 6, y + 8, 78, 104, 18)
        if i < 2:
            s += detail(f'M40,{y + 160} L760,{y + 160}', 2.5, 0.25)
    s += high_line('M30,14 L770,14', 5)
    return s
write('views/pn2_3/memo-board', 800, 640, memo_board())

# ---------- pn1: the bar counter ----------
def counter_close():
    s = bar_wall()
    # a shelf of bottles on the back wall
    s += rect(60, 250, 960, 24, WOOD, 6, 5)
    for i, (x, col, hgt) in enumerate(((100, '#3BAE5A', 150), (180, '#C25340', 120), (260, '#F5D24A', 170), (740, '#2C6FD1', 140), (820, '#8B5BC8', 160), (900, '#F4A38F', 120))):
        s += path(f'M{x},250 L{x},{250 - hgt * 0.6} Q{x},{250 - hgt * 0.7} {x + 14},{250 - hgt * 0.78} L{x + 14},{250 - hgt} L{x + 34},{250 - hgt} L{x + 34},{250 - hgt * 0.78} Q{x + 48},{250 - hgt * 0.7} {x + 48},{250 - hgt * 0.6} L{x + 48},250 Z', col, 4, op=0.95)
        s += high_line(f'M{x + 10},{250 - hgt * 0.55} L{x + 10},240', 4)
    # the tiled counter top seen from above-front
    s += path('M0,460 L1080,460 L1080,900 L0,900 Z', TEAL_L, 0)
    for i in range(13):
        x0 = -120 + i * 110
        s += detail(f'M{x0 + 60},460 L{x0},900', 2.5, 0.45)
    for y in (540, 630, 740, 860):
        s += detail(f'M0,{y} L1080,{y}', 2.5, 0.45)
    s += path('M0,460 L1080,460', 'none', 6)
    s += rect(-10, 900, 1100, 50, WOOD, 0, 6) + rect(-10, 950, 1100, 140, WOOD_D, 0, 0)
    s += high_line('M0,908 L1080,908', 5)
    # the shaker and two bottles on the counter
    s += ell(190, 700, 70, 16, SHADOW, 0, op=0.22)
    s += path('M140,700 L150,520 L230,520 L240,700 Z', CHROME, 5) + rect(150, 480, 80, 44, CHROME_L, 10, 5) + rect(172, 452, 36, 30, CHROME, 8, 4)
    s += high_line('M160,540 L156,680', 5)
    s += ell(880, 760, 60, 14, SHADOW, 0, op=0.22)
    s += path('M840,760 L840,600 Q840,570 866,556 L866,490 L894,490 L894,556 Q920,570 920,600 L920,760 Z', '#3BAE5A', 5, op=0.95)
    s += rect(846, 640, 68, 60, FAB, 6, 3)
    s += ell(980, 720, 40, 10, SHADOW, 0, op=0.22)
    s += path('M950,720 L958,620 L1002,620 L1010,720 Z', '#FFFFFF', 4, op=0.6) + high_line('M962,634 L960,706', 3)
    return s
write('views/pn1/counter-close', 1080, 1080, counter_close())

# ---------- pn3: the bar shelf ----------
def shelf_close():
    s = bar_wall()
    for y in (470, 820):
        s += rect(40, y, 1000, 40, WOOD_L, 8, 6) + rect(40, y + 36, 1000, 18, WOOD, 4, 4)
        s += high_line(f'M56,{y + 8} L1024,{y + 8}', 5)
        s += shadow_poly([(60, y + 54), (1020, y + 54), (1010, y + 70), (70, y + 70)])
        s += ''.join(path(f'M{x},{y + 54} L{x},{y + 110} L{x - 50},{y + 54}', WOOD_D, 4) for x in (120, 1000))
    # glasses at the left of the upper shelf, a pineapple ice bucket at the right of the lower one
    for x in (90, 170, 250):
        s += path(f'M{x},470 L{x - 6},380 L{x + 54},380 L{x + 48},470 Z', '#EAF6F8', 4, op=0.8) + high_line(f'M{x + 6},392 L{x + 4},460', 4)
    s += ell(900, 818, 90, 14, SHADOW, 0, op=0.22)
    s += path('M820,820 C800,720 820,660 900,650 C980,660 1000,720 980,820 Z', '#E9B93A', 5)
    s += ''.join(detail(d, 2.5, 0.6) for d in ('M830,700 L970,780', 'M826,760 L950,820', 'M970,700 L830,780', 'M974,760 L850,820', 'M860,670 L980,740', 'M940,670 L820,740'))
    s += path('M860,652 L870,590 L890,630 L900,570 L910,630 L930,590 L940,652 Z', FOL, 4)
    s += path('M840,470 L850,390 L930,390 L940,470 Z', TEAL_L, 4) + path('M880,390 L880,330', 'none', 6, CORAL)
    return s
write('views/pn3/shelf-close', 1080, 1080, shelf_close())

# ---------- pn2_4: on top of the fridge ----------
def fridge_top(bowl=True):
    s = rect(0, 0, 1080, 1080, WOOD_L, 0, 0)
    for i in range(13):
        s += detail(f'M{i * 84},0 L{i * 84},300', 2.5, 0.5)
    s += rect(0, 0, 1080, 80, '#C9A35E', 0, 0)
    # the fridge's rounded top, teal, seen from above the front
    s += path('M40,300 Q40,240 120,240 L960,240 Q1040,240 1040,300 L1040,1080 L40,1080 Z', TEAL, 6)
    s += path('M980,250 Q1040,250 1040,300 L1040,1080 L990,1080 Z', TEAL_D, 0)
    s += path('M40,300 Q40,240 120,240 L960,240 Q1040,240 1040,300 L1040,1080 L40,1080 Z', 'none', 6)
    s += high_line('M120,256 L960,256', 8)
    # the cutting board
    s += shadow_poly([(230, 640), (880, 640), (890, 912), (240, 912)])
    s += rect(200, 620, 680, 280, '#D9B389', 30, 6)
    s += rect(200, 850, 680, 50, '#C49A6A', 0, 0, op=0.7) + rect(200, 620, 680, 280, 'none', 30, 6)
    s += circ(830, 670, 18, WOOD_D, 4)
    s += detail('M260,700 C400,690 600,710 780,700 M250,780 C420,770 640,790 820,776', 2.5, 0.35)
    return s
write('views/pn2_4/fridge-top', 1080, 1080, fridge_top())
write('views/pn2_4/lemons', 360, 280, bowl_of_lemons(360, 280))

# ---------- pn2_4a: cutting a lemon ----------
# Close over the board: the lemon and the knife fill the view, and the slices the player takes are plain to see.
def fridge_top_cut():
    s = rect(0, 0, 1080, 1080, TEAL, 0, 0)
    s += path('M0,0 H1080 V70 H0 Z', TEAL_D, 0) + high_line('M0,84 L1080,84', 8)
    # the board, nearly the whole view, its grain running across
    s += shadow_poly([(70, 150), (1060, 150), (1068, 1010), (78, 1010)])
    s += rect(40, 120, 1010, 870, '#D9B389', 40, 6)
    s += rect(40, 930, 1010, 60, '#C49A6A', 0, 0, op=0.7) + rect(40, 120, 1010, 870, 'none', 40, 6)
    s += detail('M110,240 C380,226 700,250 980,236 M96,520 C360,506 720,532 1000,514 M110,800 C400,786 700,812 990,796', 2.5, 0.35)
    s += detail('M140,380 C300,372 420,384 520,378 M640,660 C780,652 880,664 960,658', 2.5, 0.25)
    s += circ(990, 180, 22, WOOD_D, 4)
    # the bowl of lemons at the far corner, cut by the view's edge
    s += g(bowl_of_lemons(360, 280), 'translate(-150,-150)')
    return s
write('views/pn2_4a/fridge-top', 1080, 1080, fridge_top_cut())
def lemon_whole():
    # [200,250,680,560]: a big lemon on the board, the knife raised above it, its edge turned down
    s = ell(340, 470, 230, 34, SHADOW, 0, op=0.22) + lemon(340, 380, 150, -6, 6)
    # the knife drawn on its diagonal, turned to lie level with its edge down, raised over the lemon, the
    # whole of it inside the picture (tip included)
    s += g(fit_item(it.knife, it.KNIFE_BOX, 0, 0, 520, 520, 6, 3.5, prefix='kn'), 'translate(60,-140) rotate(37 260 260)')
    return s
def lemon_half(cx, cy, r, flip, sw=6):
    """A lemon cut in half lying on its side: the yellow skin behind, the cut face toward us with its segments."""
    s = path(f'M{cx},{cy - r} C{cx - flip * r * 1.5},{cy - r} {cx - flip * r * 1.5},{cy + r} {cx},{cy + r} Z', LEMON, sw)
    s += path(f'M{cx},{cy + r * 0.4} C{cx - flip * r * 1.1},{cy + r * 0.9} {cx - flip * r * 1.4},{cy + r * 0.3} {cx - flip * r * 1.1},{cy} '
              f'C{cx - flip * r * 1.3},{cy + r} {cx - flip * r * 0.3},{cy + r * 1.05} {cx},{cy + r} Z', LEMON_D, 0)
    s += path(f'M{cx},{cy - r} C{cx - flip * r * 1.5},{cy - r} {cx - flip * r * 1.5},{cy + r} {cx},{cy + r} Z', 'none', sw)
    # the cut face turned toward us: pale pith ring, juicy segments radiating from the core
    s += ell(cx, cy, r * 0.62, r, LEMON_L, sw)
    s += ell(cx, cy, r * 0.52, r * 0.86, '#F9DC63', 0)
    for k in range(9):
        a = math.radians(k * 40 + 10)
        s += path(f'M{cx},{cy} L{cx + r * 0.52 * math.cos(a):.1f},{cy + r * 0.86 * math.sin(a):.1f}', 'none', 5, '#FFF6D6')
    s += ell(cx, cy, r * 0.08, r * 0.12, '#FFF6D6', 0)
    s += high_line(f'M{cx - flip * r * 0.4},{cy - r * 0.8} C{cx - flip * r * 0.8},{cy - r * 0.7} {cx - flip * r * 1},{cy - r * 0.4} {cx - flip * r * 1.05},{cy - r * 0.1}', 6)
    return s
def lemon_cut():
    # [100,230,880,620]: the two halves, three round slices beside them, the knife lying down in front
    s = ''
    for cx, flip in ((180, 1), (360, -1)):
        s += ell(cx, 360, 150, 26, SHADOW, 0, op=0.22)
        s += lemon_half(cx, 250, 110, flip)
    for k, (x, y) in enumerate(((520, 150), (650, 250), (780, 170))):
        s += ell(x + 10, y + 96, 92, 18, SHADOW, 0, op=0.22)
        s += fit_item(lambda p: it.lemon_slice(p, 0, 0, 60), (-64, -64, 64, 64), x - 90, y - 90, 180, 180, 6, 3.5, prefix=f'ls{k}')
    s += ell(420, 560, 360, 24, SHADOW, 0, op=0.22)
    s += g(fit_item(it.knife, it.KNIFE_BOX, 0, 0, 560, 560, 6, 3.5, prefix='kd'), 'translate(100,180) rotate(37 280 280)')
    return s
write('views/pn2_4a/lemon-whole', 680, 560, lemon_whole())
write('views/pn2_4a/lemon-cut', 880, 620, lemon_cut())

def fridge_inside():
    s = rect(0, 0, 1080, 1080, '#F4FAFB', 0, 0)
    s += path('M0,0 L1080,0 L900,120 L180,120 Z', '#FFFFFF', 0)
    s += path('M0,0 L180,120 L180,960 L0,1080 Z', '#E2EEF0', 0) + path('M1080,0 L900,120 L900,960 L1080,1080 Z', '#DCE9EB', 0)
    s += detail('M180,120 L900,120 L900,960 L180,960 Z', 2.5, 0.3)
    s += path('M0,860 L1080,860 L1080,890 L0,890 Z', '#CFEFF2', 3, op=0.9)
    return s
write('views/pn2_3/fridge-inside', 1080, 1080, fridge_inside())
