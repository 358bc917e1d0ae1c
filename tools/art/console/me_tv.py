import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
from room_lib import *

BEZEL, BEZEL_D = '#3A3A44', '#22222A'

def tv(w, h, sx, sy, sw_, sh_, foot_h, stroke=6):
    """A flat TV in a w x h picture: bezel round the screen [sx, sy, sw_, sh_], a small foot below."""
    s = ''
    fx = w / 2
    bottom = sy + sh_ + 30
    s += ell(fx + 16, h - 10, w * 0.22, 10, SHADOW, 0, op=0.22)
    s += path(f'M{fx - 40},{bottom - 6} L{fx + 40},{bottom - 6} L{fx + 56},{h - 16} L{fx - 56},{h - 16} Z', BEZEL, 4)
    s += rect(fx - w * 0.2, h - 22, w * 0.4, 16, BEZEL, 8, 4)
    s += rect(sx - 30, sy - 30, sw_ + 60, sh_ + 60, BEZEL, 22, stroke)
    s += path(f'M{sx + sw_ + 10},{sy - 24} L{sx + sw_ + 24},{sy - 24} L{sx + sw_ + 24},{sy + sh_ + 24} L{sx + sw_ + 10},{sy + sh_ + 24} Z', BEZEL_D, 0)
    s += rect(sx - 30, sy - 30, sw_ + 60, sh_ + 60, 'none', 22, stroke)
    s += rect(sx, sy, sw_, sh_, '#15151C', 4, 3)
    s += circ(sx + sw_ / 2, sy + sh_ + 16, 4, '#E8735A', 0, op=0.8)
    return s

def glossy(sx, sy, sw_, sh_):
    """The dark screen's sheen: two parallel diagonal glints."""
    return (path(f'M{sx + sw_ * 0.08},{sy + sh_} L{sx + sw_ * 0.36},{sy} L{sx + sw_ * 0.46},{sy} L{sx + sw_ * 0.18},{sy + sh_} Z', '#FFFFFF', 0, op=0.06)
            + path(f'M{sx + sw_ * 0.24},{sy + sh_} L{sx + sw_ * 0.52},{sy} L{sx + sw_ * 0.56},{sy} L{sx + sw_ * 0.28},{sy + sh_} Z', '#FFFFFF', 0, op=0.05)
            + high_line(f'M{sx + 20},{sy + 16} L{sx + sw_ * 0.3},{sy + 16}', 4, 0.25))

def console_top(y0=640):
    """The console's top and edge under the TV, seen close (1080 x 440 from y0)."""
    s = path('M0,40 L1080,40 L1080,300 L0,300 Z', WOOD_L, 0)
    s += detail('M0,120 L1080,120 M0,200 L1080,200', 2.5, 0.3)
    s += rect(-10, 290, 1100, 50, WOOD, 0, 6)
    s += high_line('M0,298 L1080,298', 5)
    s += rect(-10, 338, 1100, 120, WOOD_D, 0, 0)
    s += path('M0,40 L1080,40', 'none', 6)
    return s

# me1_3: the TV large [90,80,900,620], screen [130,120,820,470] in the view
big = tv(900, 620, 40, 40, 820, 470, 60, 6) + glossy(40, 40, 820, 470)
write('views/me1_3/tv-large', 900, 620, big)
write('views/me1_3/console-top', 1080, 440, console_top())

# me1_3a: the TV at the left [40,80,640,420], screen [70,110,580,330]
left = tv(640, 420, 30, 30, 580, 330, 40, 5) + glossy(30, 30, 580, 330)
write('views/me1_3a/tv-left', 640, 420, left)

# the remote [720,40,300,880]; keys in the view: power [835,70], digits x 755/835/915, y 170/255/340/425,
# yellow [755,540,110,70], blue [895,540,110,70]
X, Y = 720, 40
def remote():
    s = ''
    body = 'M40,20 Q40,0 70,0 L230,0 Q260,0 260,20 L272,700 Q276,860 150,872 Q24,860 28,700 Z'
    s += path(body, FAB_L, 6)
    s += path('M232,2 Q260,0 260,20 L272,700 Q276,860 150,872 Q220,840 236,700 Z', FAB_D, 0)
    s += path(body, 'none', 6)
    s += high_line('M52,40 L48,680', 6)
    # the red power key
    s += circ(835 - X + 35, 70 - Y + 35, 33, '#D8453C', 4) + high_line(f'M{835 - X + 16},{70 - Y + 26} C{835 - X + 20},{70 - Y + 14} {835 - X + 30},{70 - Y + 8} {835 - X + 40},{70 - Y + 8}', 3)
    s += path(f'M{835 - X + 35},{70 - Y + 16} L{835 - X + 35},{70 - Y + 34} M{835 - X + 23},{70 - Y + 24} A16,16 0 1 0 {835 - X + 47},{70 - Y + 24}', 'none', 5, FAB_L)
    # the yellow and blue keys
    s += rect(755 - X, 540 - Y, 110, 70, '#F5C542', 20, 4) + rect(895 - X, 540 - Y, 110, 70, '#2C6FD1', 20, 4)
    s += high_line(f'M{755 - X + 16},{540 - Y + 14} L{755 - X + 80},{540 - Y + 14}', 4) + high_line(f'M{895 - X + 16},{540 - Y + 14} L{895 - X + 80},{540 - Y + 14}', 4)
    # a speaker grille and a small light near the bottom
    s += ''.join(circ(100 + 25 * i, 700, 5, FAB_D, 2) for i in range(5))
    s += circ(150, 760, 8, '#8C989E', 3)
    # the hand holding it: fingers round the lower part
    hand = 'M0,880 L0,760 Q10,700 40,690 Q60,690 62,710 L60,760 Q100,770 120,800 L140,880 Z'
    s += path(hand, '#E9B08A', 6) + detail('M40,730 Q52,740 60,740 M20,780 Q40,790 60,790', 2.5, 0.6)
    s += path('M300,880 L300,740 Q296,700 272,700 Q250,704 252,730 L256,800 Q230,820 220,880 Z', '#E9B08A', 6)
    s += detail('M262,760 Q276,764 286,760 M258,800 Q274,806 290,800', 2.5, 0.6)
    return s
write('views/me1_3a/remote', 300, 880, remote())

def remote_digits():
    s = ''
    n = 1
    for ry in (170, 255, 340, 425):
        for rx in (755, 835, 915):
            s += digits(str(n), rx - X + 35, ry - Y + 33, 30 if n < 10 else 26, fill=INK)
            n += 1
    return s
write('views/me1_3a/remote-digits', 300, 880, remote_digits())
