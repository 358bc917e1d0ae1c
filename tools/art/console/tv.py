import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'kit')); sys.path.insert(1, os.path.dirname(os.path.abspath(__file__)))
from room_lib import *
import svgkit as sk
import dream

W, H = 580, 330
K = H / 260.0
X0 = (W - H) / 2

def band(y0, y1, col):
    return rect(0, y0 * K, W, (y1 - y0) * K + 0.5, col, sw=0)

def framed_scene(fn, bands, prefix, extra=''):
    p = sk.Pen(dream.OUT_W, dream.DETAIL_W, prefix=prefix)
    p.shadows = False
    s = ''.join(band(*b) for b in bands) + extra
    cid = prefix + 'c'
    s += f'<defs><clipPath id="{cid}"><rect x="0" y="0" width="{W}" height="{H}"/></clipPath></defs>'
    s += g(g(fn(p), f'translate({X0:.1f},0) scale({K:.4f})'), clip=cid)
    return s

# ---- the five dream motifs, widened ----
fish_extra = ''.join(f'<path d="M{x},{H*0.25:.0f} h0" />' for x in ())
fish = framed_scene(dream.fish_scene, [(0, 90, SEA_L), (88, 190, SEA), (186, 260, SEA_D)], 'sf',
    extra=(path(f'M40,{(0)},L80,0 L40,{200*K:.0f} L20,{200*K:.0f} Z'.replace(',L', ' L'), FOAM, 0, op=0.18)
           + path(f'M480,0 L510,0 L470,{190*K:.0f} L456,{190*K:.0f} Z', FOAM, 0, op=0.18)
           + circ(520, 80, 6, 'none', 2.8, FOAM) + circ(530, 56, 4, 'none', 2.8, FOAM) + circ(70, 250, 5, 'none', 2.8, FOAM)))
write('parts/screen-fish', W, H, fish)

def surfboard_wide(p):
    """The dream's surfboard scene with its bands and sand carried out to the screen's full width."""
    SKY3, SEA3, SAND3 = sk.SKY, sk.SEA, sk.SAND
    s = [p.fill("M-100 0 H360 V70 H-100 Z", SKY3[2]), p.fill("M-100 66 H360 V130 H-100 Z", SKY3[0]),
         p.fill("M-100 126 H360 V150 H-100 Z", SKY3[1]), p.fill("M-100 148 H360 V176 H-100 Z", SEA3[1]),
         p.fill("M-100 172 H360 V200 H-100 Z", SEA3[0]),
         p.line("M-60 184 h30 M24 182 h30 M150 186 h40 M210 178 h24 M290 184 h36", 3, colour=sk.FOAM)]
    s.append(p.part(sk.circle(204, 48, 22), ("#FFF1B8", "#FFFBEA", "#F6D77A"), shade=None, width=0))
    s.append(p.part("M-104 210 Q-40 206 0 206 Q130 186 260 204 Q310 208 364 210 V264 H-104 Z", SAND3, shade=(0, -6)))
    board = "M126 20 Q154 60 156 130 Q156 200 140 226 L112 226 Q96 200 96 130 Q98 60 126 20 Z"
    inner = p.fill("M117 0 H135 V260 H117 Z", sk.FABRIC[1]) + p.fill("M80 150 H180 V166 H80 Z", sk.FABRIC[1])
    s.append(sk.g(p.part(board, sk.RED, shade=None, inner=inner, light=["M110 80 Q114 44 124 30 Q118 60 118 90 Z"]), "rotate(8 126 220)"))
    s.append(p.part("M70 234 Q126 212 196 234 Q186 248 126 248 Q78 248 70 234 Z", SAND3, shade=None, width=0))
    s.append(p.line("M72 234 Q126 214 194 234", 2.5, opacity=0.6))
    return "".join(s)
write('parts/screen-surfboard', W, H, framed_scene(surfboard_wide, [], 'ss'))

bus_extra = rect(0, 186 * K, W, H - 186 * K, SAND_D, sw=0) + rect(0, 206 * K, W, 10 * K, '#A9977A', sw=0)
# a second palm at the right keeps the wide picture balanced
bus_extra += (path(f'M520,{196*K:.0f} Q528,{130*K:.0f} 512,{80*K:.0f}', 'none', 11, OUT)
              + path(f'M520,{196*K:.0f} Q528,{130*K:.0f} 512,{80*K:.0f}', 'none', 6, WOOD_L))
for tx, ty in ((470, 96), (566, 92), (486, 56), (552, 52), (514, 40)):
    bus_extra += path(f'M512,{80*K:.0f} Q{(512+tx)/2 - 8},{(80*K+ty)/2 - 18} {tx},{ty} Q{(512+tx)/2 + 6},{(80*K+ty)/2 + 4} 512,{80*K:.0f} Z', FOL, 3)
write('parts/screen-bus', W, H, framed_scene(dream.bus_scene, [(0, 80, SKY_D), (76, 150, SKY), (146, 186, SKY_L)], 'sb', bus_extra))

juice_extra = ''.join(f'<path d="M{x - 10},{y} H{x + 10} M{x},{y - 10} V{y + 10}" stroke="{CORAL_L}" stroke-width="4" stroke-linecap="round"/>'
                      for x, y in ((50, 60), (90, 250), (510, 80), (530, 260), (470, 170), (110, 150)))
write('parts/screen-juice', W, H, framed_scene(dream.juice_scene, [(0, 260, '#FCE9DC')], 'sj', juice_extra))

def sea_screen():
    s = band(0, 70, SEA_L) + band(66, 200, SEA) + band(196, 260, SEA_D)
    for y in (82, 132, 182):
        yy = y * K
        d = f'M30,{yy:.0f} ' + ' '.join('q23,-20 46,0 q23,20 46,0' for _ in range(6))
        s += f'<path d="{d}" fill="none" stroke="{FAB_L}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>'
    return s
write('parts/screen-sea', W, H, sea_screen())

# ---- the other channels ----
def on():
    s = rect(0, 0, W, H, '#5E7486', sw=0)
    s += ''.join(rect(0, y, W, 3, '#FFFFFF', sw=0, op=0.07) for y in range(0, H, 9))
    s += rect(250, 128, 80, 56, 'none', 10, 6, '#FFFFFF') + path('M270,200 L310,200 M280,184 L276,200 M300,184 L304,200', 'none', 6, '#FFFFFF')
    return s
write('parts/screen-on', W, H, on())

def ch1():  # weather map
    s = rect(0, 0, W, H, '#4D8FD0', sw=0)
    s += path('M150,250 C120,200 160,150 220,140 C260,110 330,100 380,130 C440,140 470,190 440,230 C420,270 360,290 300,280 C240,300 180,290 150,250 Z', '#8CCB6E', 4)
    s += path('M240,170 C260,160 300,160 320,180', 'none', 3, OUT) 
    s += sym_sun_col(230, 110, 46) + cloud(380, 160, 1.0)
    s += ''.join(f'<path d="M{x},{y} l-6,16" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>' for x, y in ((370, 200), (392, 204), (414, 200)))
    return s

def sym_sun_col(cx, cy, r):
    import math
    s = ''
    for i in range(12):
        a = i * math.pi / 6
        s += f'<path d="M{cx + r * 1.05 * math.cos(a):.1f},{cy + r * 1.05 * math.sin(a):.1f} L{cx + r * 1.4 * math.cos(a):.1f},{cy + r * 1.4 * math.sin(a):.1f}" stroke="#F6C343" stroke-width="7" stroke-linecap="round"/>'
    return s + circ(cx, cy, r * 0.85, '#F6C343', 4)

def cloud(cx, cy, k):
    d = (f'M{cx - 70 * k},{cy + 20 * k} C{cx - 90 * k},{cy + 20 * k} {cx - 90 * k},{cy - 14 * k} {cx - 62 * k},{cy - 12 * k} '
         f'C{cx - 58 * k},{cy - 44 * k} {cx - 10 * k},{cy - 50 * k} {cx},{cy - 24 * k} C{cx + 16 * k},{cy - 46 * k} {cx + 60 * k},{cy - 40 * k} {cx + 58 * k},{cy - 8 * k} '
         f'C{cx + 86 * k},{cy - 8 * k} {cx + 86 * k},{cy + 20 * k} {cx + 64 * k},{cy + 20 * k} Z')
    return path(d, FAB_L, 4)
write('parts/screen-ch1', W, H, ch1())

def ch2():  # a cooking pot with steam
    s = rect(0, 0, W, H, '#F3DCC0', sw=0) + rect(0, 250, W, 80, '#B98B62', sw=0)
    s += ell(290, 260, 150, 18, '#3A3A44', 4)
    s += path('M170,150 L410,150 L396,262 Q394,272 384,272 L196,272 Q186,272 184,262 Z', '#C9D2D6', 5)
    s += path('M350,152 L410,150 L396,262 Q394,272 384,272 L352,272 Z', '#8C989E', 0)
    s += path('M170,150 L410,150 L396,262 Q394,272 384,272 L196,272 Q186,272 184,262 Z', 'none', 5)
    s += rect(150, 136, 280, 20, '#C9D2D6', 8, 5) + rect(130, 170, 44, 18, '#3A3A44', 8, 4) + rect(406, 170, 44, 18, '#3A3A44', 8, 4)
    for x in (230, 290, 350):
        s += f'<path d="M{x},120 c-20,-20 20,-30 0,-50 c-20,-20 20,-30 0,-50" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" opacity="0.85"/>'
    return s
write('parts/screen-ch2', W, H, ch2())

def ch5():  # a news desk with a microphone
    s = rect(0, 0, W, H, '#2F5C8A', sw=0) + rect(0, 0, W, 60, '#244A70', sw=0)
    s += ''.join(rect(x, 80, 70, 110, '#3C6D9E', 6, 0) for x in (40, 130, 400, 490))
    s += path('M60,230 L520,230 L500,330 L80,330 Z', '#D9A441', 5)
    s += rect(60, 222, 460, 18, '#A9772A', 6, 4)
    s += path('M290,222 L290,170', 'none', 6, '#3A3A44') + ell(290, 160, 14, 20, '#3A3A44', 4)
    s += ell(290, 226, 30, 8, '#3A3A44', 3)
    s += rect(420, 120, 120, 72, '#FFFFFF', 8, 4, op=0.9) + path('M440,140 L520,140 M440,156 L500,156 M440,172 L510,172', 'none', 5, '#8C989E')
    return s
write('parts/screen-ch5', W, H, ch5())

def ch6():  # a single palm on a sandbank
    s = band(0, 70, SKY_D) + band(66, 130, SKY) + band(126, 170, SKY_L) + rect(0, 170 * K, W, H - 170 * K, SEA, sw=0)
    s += rect(0, 250, W, 80, SEA_D, sw=0)
    s += ell(290, 262, 130, 26, SAND, 4)
    s += path('M290,262 Q280,200 300,120', 'none', 14, OUT) + path('M290,262 Q280,200 300,120', 'none', 8, WOOD_L)
    for tx, ty in ((220, 150), (380, 150), (230, 100), (370, 96), (300, 70)):
        s += path(f'M300,120 Q{(300 + tx) / 2 - 10},{(120 + ty) / 2 - 26} {tx},{ty} Q{(300 + tx) / 2 + 8},{(120 + ty) / 2 + 6} 300,120 Z', FOL, 4)
    s += circ(300, 128, 9, WOOD, 3) + circ(288, 124, 9, WOOD, 3)
    return s
write('parts/screen-ch6', W, H, ch6())

def ch7():  # a sleeping cat
    s = rect(0, 0, W, H, '#E9D6F0', sw=0) + rect(0, 240, W, 90, '#C9A8D6', sw=0)
    s += ell(290, 252, 170, 20, '#9C7AAE', 0, op=0.5)
    s += path('M140,250 C130,180 200,140 290,146 C380,150 430,190 430,250 Z', '#F0A65A', 5)
    s += path('M420,250 C470,250 480,210 450,196', 'none', 16, OUT) + path('M420,250 C470,250 480,210 450,196', 'none', 9, '#F0A65A')
    s += path('M150,250 C120,250 110,200 150,190 C170,160 220,170 230,200 C240,230 220,250 200,250 Z', '#F0A65A', 5)
    s += path('M140,196 L146,166 L166,186 Z M196,184 L214,162 L220,194 Z', '#F0A65A', 4)
    s += path('M150,214 q8,6 16,0 M190,214 q8,6 16,0', 'none', 4, OUT)
    s += path('M250,170 C280,176 320,176 350,170 M240,200 C280,206 330,206 370,196', 'none', 4, '#C97F22')
    # a sleep bubble at the nose and two little stars above
    s += circ(112, 204, 14, '#FFFFFF', 3, op=0.85) + high_line('M106,198 C108,195 111,193 114,193', 3)
    for x, y, r in ((240, 96, 16), (300, 66, 11)):
        s += path(f'M{x},{y - r} L{x + r * 0.3},{y - r * 0.3} L{x + r},{y} L{x + r * 0.3},{y + r * 0.3} L{x},{y + r} L{x - r * 0.3},{y + r * 0.3} L{x - r},{y} L{x - r * 0.3},{y - r * 0.3} Z', '#F5D24A', 3)
    return s
write('parts/screen-ch7', W, H, ch7())

def ch9():  # a football on grass
    import math
    s = rect(0, 0, W, H, SKY, sw=0) + rect(0, 150, W, 180, '#5DBB4B', sw=0)
    s += ''.join(rect(x, 150, 60, 180, '#6DC95A', 0, 0) for x in range(0, W, 120))
    s += path('M0,200 L580,200', 'none', 5, '#FFFFFF')
    s += rect(60, 60, 14, 100, '#FFFFFF', 4, 3) + rect(506, 60, 14, 100, '#FFFFFF', 4, 3) + rect(60, 56, 460, 14, '#FFFFFF', 4, 3)
    s += ell(292, 302, 60, 10, SHADOW, 0, op=0.22)
    s += circ(290, 250, 56, '#FFFFFF', 5)
    pent = lambda cx, cy, r: 'M' + ' L'.join(f'{cx + r * math.cos(-math.pi / 2 + i * 2 * math.pi / 5):.1f},{cy + r * math.sin(-math.pi / 2 + i * 2 * math.pi / 5):.1f}' for i in range(5)) + ' Z'
    s += path(pent(290, 250, 20), INK, 0)
    for i in range(5):
        a = -math.pi / 2 + i * 2 * math.pi / 5
        s += path(f'M{290 + 20 * math.cos(a):.1f},{250 + 20 * math.sin(a):.1f} L{290 + 44 * math.cos(a):.1f},{250 + 44 * math.sin(a):.1f}', 'none', 4, INK)
    return s
write('parts/screen-ch9', W, H, ch9())

def ch11():  # a snowy mountain
    s = band(0, 90, SKY_D) + band(86, 170, SKY) + band(166, 260, SKY_L)
    s += path('M40,330 L230,80 L300,160 L360,110 L560,330 Z', '#7E8FA6', 5)
    s += path('M230,80 L300,160 L360,110 L560,330 L420,330 Z', '#64748A', 0)
    s += path('M40,330 L230,80 L300,160 L360,110 L560,330 Z', 'none', 5)
    s += path('M230,80 L286,150 L262,140 L246,160 L226,138 L200,152 L184,140 Z', FAB_L, 4)
    s += path('M360,110 L400,156 L382,150 L366,166 L350,150 L326,156 Z', FAB_L, 4)
    s += rect(0, 300, W, 30, FAB_L, sw=0)
    return s
write('parts/screen-ch11', W, H, ch11())

def ch12():  # colour bars
    cols = ['#FFFFFF', '#F5D24A', '#5FD0D6', '#5DBB4B', '#D65FC8', '#D8453C', '#2C6FD1']
    w = W / len(cols)
    s = ''.join(rect(i * w, 0, w + 1, 240, c, sw=0) for i, c in enumerate(cols))
    s += ''.join(rect(i * w, 240, w + 1, 30, c, sw=0) for i, c in enumerate(reversed(cols)))
    s += rect(0, 270, W, 60, '#22222A', sw=0) + rect(0, 270, W / 4, 60, '#FFFFFF', sw=0, op=0.9)
    return s
write('parts/screen-ch12', W, H, ch12())

def yellow():
    return rect(0, 0, W, H, '#F5D24A', sw=0) + circ(290, 165, 110, '#FFFFFF', 0)
write('parts/screen-yellow', W, H, yellow())

def ship_screen():
    s = band(0, 70, SKY_D) + band(66, 150, SKY) + band(146, 190, SKY_L)
    s += rect(0, 190 * K, W, H - 190 * K, SEA, sw=0) + rect(0, 290, W, 40, SEA_D, sw=0)
    s += f'<path d="M40,300 h40 M460,296 h50 M260,310 h30" stroke="{FOAM}" stroke-width="4" stroke-linecap="round"/>'
    # the ship, side view
    s += path('M130,226 L470,226 L440,276 Q436,282 428,282 L170,282 Q160,282 156,276 Z', '#FFFFFF', 5)
    s += path('M140,242 L462,242 L454,254 L148,254 Z', CORAL_D, 0)
    s += path('M130,226 L470,226 L440,276 Q436,282 428,282 L170,282 Q160,282 156,276 Z', 'none', 5)
    s += rect(200, 190, 220, 38, '#FFFFFF', 8, 5) + ''.join(rect(x, 200, 22, 16, SKY_D, 4, 3) for x in (216, 248, 280, 312))
    s += rect(340, 160, 70, 32, '#FFFFFF', 8, 5) + ''.join(rect(x, 168, 14, 14, SKY_D, 3, 3) for x in (350, 368, 386))
    s += path('M268,190 L276,140 L310,140 L314,190 Z', '#F5C542', 5) + rect(272, 140, 40, 12, CORAL_D, 2, 3)
    s += ''.join(circ(x, 262, 6, SKY_D, 3) for x in (190, 230, 270, 310, 350, 390, 430))
    # the four letter tiles across the sky
    for i, ch in enumerate('SHIP'):
        x = 118 + i * 92
        s += rect(x, 26, 76, 86, '#FBF1DC', 12, 5) + letter(ch, x + 16, 38, 44, 62, 11)
    return s
write('parts/screen-ship', W, H, ship_screen())
