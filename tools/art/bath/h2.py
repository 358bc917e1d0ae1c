import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import re, math

def part_inner(name):
    t = open(f'{ROOT}/parts/{name}.svg').read()
    m = re.search(r'<svg[^>]*>', t)
    return t[m.end():t.rindex('</svg>')]

def tiles(b, x0=0, y0=0, w=1080, h=1080, step=90):
    b.append(f'<rect x="{x0}" y="{y0}" width="{w}" height="{h}" fill="#EAF4F3"/>')
    for i in range(0, w+1, step): b.append(f'<path d="M{x0+i},{y0} V{y0+h}" stroke="#B7CFCC" stroke-width="3"/>')
    for i in range(0, h+1, step): b.append(f'<path d="M{x0},{y0+i} H{x0+w}" stroke="#B7CFCC" stroke-width="3"/>')

from shell_figures import SCALLOPS, TURBANS, COWRIES, SIZE as SHELL

def shells_small():
    # the same decoration as the close-up, seen from the bath: scaled down into the middle of the strip
    W, H = 800, 300
    s = 0.3
    # the close-up's shells span about x 40..980, y 50..960
    ox = W/2 - s*510; oy = H/2 - s*505
    b = [f'<g transform="translate({ox:.1f},{oy:.1f}) scale({s})">']
    for kind, pts in (('scallop', SCALLOPS), ('turban', TURBANS), ('cowrie', COWRIES)):
        inner = part_inner('shell-' + kind)
        for x, y in pts:
            b.append(f'<g transform="translate({x - SHELL / 2},{y - SHELL / 2}) scale({SHELL / 70:.4f})">{inner}</g>')
    b.append('</g>')
    svg('views/h2/shells-small', W, H, '\n'.join(b))

from palette import HIBISCUS as PINK
PINKD = '#C24B6B'
def petal(x, y, r, a):
    return (f'<g transform="translate({x},{y}) rotate({a})">'
            f'<path d="M0,0 C{r*0.6},{-r*0.5} {r*1.4},{-r*0.3} {r*1.5},0 C{r*1.4},{r*0.3} {r*0.6},{r*0.5} 0,0 Z" fill="{PINK}" {ol(3)}/>'
            f'<path d="M{r*0.2},0 L{r*1.1},0" stroke="{PINKD}" stroke-width="2" stroke-linecap="round"/></g>')

def steam(x, y, h, op=0.6, w=10):
    return (f'<path d="M{x},{y} c-30,-{h*0.2} 30,-{h*0.4} 0,-{h*0.6} c-30,-{h*0.2} 20,-{h*0.3} 0,-{h*0.4}" fill="none" stroke="#FFFFFF" stroke-opacity="{op}" stroke-width="{w}" stroke-linecap="round"/>')

def tub_close():
    b = []
    tiles(b, 0, 0, 1080, 820)
    # window light on the right wall
    b.append('<path d="M900,0 L1080,0 L1080,820 L980,820 Z" fill="#FFFBEA" fill-opacity="0.35"/>')
    # floor mosaic
    b.append('<rect x="0" y="820" width="1080" height="260" fill="#C7DEDC"/>')
    for x in range(0, 1081, 40): b.append(f'<path d="M{x},820 L{x + (x-540)*0.3:.0f},1080" stroke="#B7CFCC" stroke-width="2"/>')
    for y in (860, 910, 970, 1040): b.append(f'<path d="M0,{y} H1080" stroke="#B7CFCC" stroke-width="2"/>')
    # the tub: rim, inside, water, front panel (wood apron)
    b.append(f'<path d="M40,300 Q40,270 80,270 L1000,270 Q1040,270 1040,300 L1040,720 L40,720 Z" fill="#FFFFFF" {ol(6)}/>')
    b.append(f'<path d="M120,330 Q120,310 150,310 L930,310 Q960,310 960,330 L940,690 Q936,706 910,706 L170,706 Q144,706 140,690 Z" fill="#E5DCCB" {ol(4)}/>')
    # water
    b.append(f'<path d="M160,360 L920,360 L904,680 L176,680 Z" fill="#7FD3D6"/>')
    b.append('<path d="M160,360 L300,360 L296,680 L176,680 Z" fill="#2FA7B8" fill-opacity="0.35"/>')
    for x, y in [(300,420),(520,400),(720,450),(400,560),(640,600),(820,540),(250,630)]:
        b.append(f'<path d="M{x},{y} q20,-8 40,0 t40,0" fill="none" stroke="#E8FBF8" stroke-width="4" stroke-linecap="round"/>')
    # petals floating
    for x, y, r, a in [(340,470,26,20),(380,500,22,-40),(600,430,28,70),(640,470,22,-10),(780,610,26,120),(480,610,24,200),(720,520,20,40),(260,560,22,-80),(560,540,24,150)]:
        b.append(petal(x, y, r, a))
    # rim thickness and the light on the right
    b.append(f'<path d="M1000,290 L1000,700" stroke-width="10" {HIS} stroke-linecap="round"/>')
    b.append('<path d="M40,300 Q40,270 80,270 L110,270 L110,720 L40,720 Z" fill="#E5DCCB"/>')
    b.append(f'<path d="M40,300 Q40,270 80,270 L1000,270 Q1040,270 1040,300 L1040,720 L40,720 Z" fill="none" {ol(6)}/>')
    # wooden apron below the rim
    b.append(f'<rect x="40" y="720" width="1000" height="120" fill="#9A6A43" {ol(6)}/>')
    for x in range(140, 1040, 100): b.append(f'<path d="M{x},726 V834" {DET}/>')
    # the wooden bath step in front, on the floor
    b.append('<path d="M380,900 L700,900 L700,920 L360,920 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M390,780 L690,780 L690,800 L390,800 Z" fill="#C08A5A" {ol(5)}/>')
    b.append(f'<path d="M400,800 L680,800 L680,900 L400,900 Z" fill="#9A6A43" {ol(5)}/>')
    b.append('<path d="M400,800 L430,800 L430,900 L400,900 Z" fill="#6E4A2F"/>')
    b.append(f'<path d="M400,850 H680" {DET}/>')
    b.append(f'<path d="M680,786 L394,786" stroke-width="5" {HIS} stroke-linecap="round"/>')
    # steam over the water
    for x, y, h in [(260,360,260),(480,340,300),(700,360,240),(880,350,260)]:
        b.append(steam(x, y, h, 0.55, 14))
    svg('views/h2_1/tub-close', 1080, 1080, '\n'.join(b))

def ceiling_steam():
    b = []
    # looking straight up: the white ceiling, the tiled walls running away at the edges
    b.append('<rect width="1080" height="1080" fill="#FBF3E4"/>')
    for x in range(60, 1080, 120): b.append(f'<path d="M{x},140 V940" {det(0.25)}/>')
    b.append(f'<path d="M0,0 L180,140 L900,140 L1080,0 Z" fill="#EAF4F3" {ol(4)}/>')
    b.append(f'<path d="M0,1080 L180,940 L900,940 L1080,1080 Z" fill="#EAF4F3" {ol(4)}/>')
    b.append(f'<path d="M0,0 L180,140 L180,940 L0,1080 Z" fill="#DCEBEA" {ol(4)}/>')
    b.append(f'<path d="M1080,0 L900,140 L900,940 L1080,1080 Z" fill="#EAF4F3" {ol(4)}/>')
    for i in range(1, 4):
        t = i/4
        b.append(f'<path d="M{180*t:.0f},{140*t:.0f} L{1080-180*t:.0f},{140*t:.0f}" stroke="#B7CFCC" stroke-width="3"/>')
        b.append(f'<path d="M{180*t:.0f},{1080-140*t:.0f} L{1080-180*t:.0f},{1080-140*t:.0f}" stroke="#B7CFCC" stroke-width="3"/>')
        b.append(f'<path d="M{180*t:.0f},{140*t:.0f} L{180*t:.0f},{1080-140*t:.0f}" stroke="#B7CFCC" stroke-width="3"/>')
        b.append(f'<path d="M{1080-180*t:.0f},{140*t:.0f} L{1080-180*t:.0f},{1080-140*t:.0f}" stroke="#B7CFCC" stroke-width="3"/>')
    # the little window in the right wall, light falling in
    b.append(f'<path d="M960,380 L1040,330 L1040,610 L960,600 Z" fill="#9AD8F0" {ol(4)}/>')
    b.append(f'<path d="M1000,355 L1000,605" stroke="#FFFFFF" stroke-width="8"/>')
    b.append('<path d="M960,380 L720,420 L720,580 L960,600 Z" fill="#FFFBEA" fill-opacity="0.35"/>')
    # curls of steam rising past the lattice, kept off the seven cells
    for x, y, h in [(230,400,300),(420,400,260),(660,400,280),(860,400,300),(300,960,300),(760,950,260),(540,950,340)]:
        b.append(steam(x, y, h, 0.5, 16))
    b.append(f'<path d="M0,846 Q540,796 1080,846 V1080 H0 Z" fill="#7FD3D6"/>')
    for x in (60, 300, 700, 940):
        b.append(f'<path d="M{x},868 q20,-8 40,0 t40,0" fill="none" stroke="#E8FBF8" stroke-width="4" stroke-linecap="round"/>')
    b.append(f'<path d="M-10,906 Q540,852 1090,906 V1090 H-10 Z" fill="#FFFFFF" {ol(6)}/>')
    b.append(f'<path d="M40,930 Q540,884 1040,930" fill="none" stroke-width="8" {HIS} stroke-linecap="round"/>')
    svg('views/h2_2/ceiling-steam', 1080, 1080, '\n'.join(b))

def toes_rim():
    W, H = 680, 160
    b = []
    # the tub's rim across the bottom and the water line; two big toes peeping out
    SKIN, SKINL = '#F4C6A8', '#FBE3D2'
    for cx in (270, 410):
        # the top of a foot: a rounded instep and five toes, the big toe on the inside
        inside = 1 if cx < 340 else -1
        b.append(f'<path d="M{cx-60},110 C{cx-62},70 {cx-40},50 {cx},50 C{cx+40},50 {cx+62},70 {cx+60},110 Z" fill="{SKIN}" {ol(4)}/>')
        toes = [(30, 22, 20), (4, 16, 17), (-18, 13, 15), (-36, 11, 13), (-50, 9, 11)]
        for dx, r, up in toes:
            x = cx + dx*inside
            y = 56 - up*0.6
            b.append(f'<ellipse cx="{x}" cy="{y}" rx="{r*0.8:.1f}" ry="{r}" fill="{SKIN}" {ol(3)}/>')
            b.append(f'<ellipse cx="{x}" cy="{y-r*0.35:.1f}" rx="{r*0.45:.1f}" ry="{r*0.4:.1f}" fill="{SKINL}" stroke="{OUT}" stroke-opacity="0.6" stroke-width="2"/>')
        b.append(f'<path d="M{cx-60},104 Q{cx},114 {cx+60},104" fill="none" stroke="#E8FBF8" stroke-width="5" stroke-linecap="round"/>')
    svg('views/h2_2/toes-rim', W, H, '\n'.join(b))

def hexbolt(x, y, s=70):
    c = s/2
    pts = reg(x+c, y+c, c-4, 6, 0)
    inner = reg(x+c, y+c, c*0.45, 6, 30)
    return (f'<polygon points="{poly([(px-6, py+6) for px, py in pts])}" {SHADOW}/>'
            f'<polygon points="{poly(pts)}" fill="#C5CFD3" {ol(4)}/>'
            f'<polygon points="{poly(pts[3:5] + [(x+c, y+c)])}" fill="#8C989E"/>'
            f'<circle cx="{x+c}" cy="{y+c}" r="{c*0.42}" fill="#A9B4B9" {ol(3)}/>'
            f'<path d="M{x+c+10},{y+12} L{x+s-10},{y+c-4}" stroke-width="4" {HIS} stroke-linecap="round"/>'
            f'<polygon points="{poly(pts)}" fill="none" {ol(4)}/>')

def apron():
    b = []
    # tub rim above, floor below, the wooden panel between
    tiles(b, 0, 0, 1080, 60)
    b.append(f'<path d="M0,60 L1080,60 L1080,180 L0,180 Z" fill="#FFFFFF" {ol(6)}/>')
    b.append(f'<path d="M0,80 L1080,80" stroke-width="10" {HIS}/>')
    b.append('<rect x="0" y="820" width="1080" height="260" fill="#C7DEDC"/>')
    for x in range(0, 1081, 40): b.append(f'<path d="M{x},820 L{x + (x-540)*0.3:.0f},1080" stroke="#B7CFCC" stroke-width="2"/>')
    for y in (860, 910, 970, 1040): b.append(f'<path d="M0,{y} H1080" stroke="#B7CFCC" stroke-width="2"/>')
    b.append('<rect x="0" y="180" width="1080" height="640" fill="#6E4A2F"/>')
    b.append(f'<path d="M0,180 H140 V820 H0 Z M940,180 H1080 V820 H940 Z" fill="#9A6A43" {ol(4)}/>')
    b.append('<path d="M128,820 L940,820 L940,832 L120,832 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    # the panel
    b.append(f'<rect x="140" y="180" width="800" height="640" rx="10" fill="#9A6A43" {ol(6)}/>')
    for x in range(240, 940, 100): b.append(f'<path d="M{x},190 V810" {DET}/>')
    for x, y in [(300,320),(520,600),(700,420),(420,700),(820,300)]:
        b.append(f'<ellipse cx="{x}" cy="{y}" rx="14" ry="24" {det(0.5)}/>')
    b.append('<path d="M140,180 L180,180 L180,820 L140,820 Z" fill="#6E4A2F" fill-opacity="0.7"/>')
    b.append(f'<path d="M924,200 V800" stroke-width="10" {HIS} stroke-linecap="round"/>')
    b.append(f'<rect x="140" y="180" width="800" height="640" rx="10" fill="none" {ol(6)}/>')
    for x, y in [(180,220),(830,220),(180,710),(830,710)]:
        b.append(hexbolt(x, y))
    svg('views/h2_4/apron', 1080, 1080, '\n'.join(b))

def under_tub():
    b = []
    tiles(b, 0, 0, 1080, 60)
    b.append(f'<path d="M0,60 L1080,60 L1080,180 L0,180 Z" fill="#FFFFFF" {ol(6)}/>')
    b.append('<rect x="0" y="820" width="1080" height="260" fill="#C7DEDC"/>')
    for x in range(0, 1081, 40): b.append(f'<path d="M{x},820 L{x + (x-540)*0.3:.0f},1080" stroke="#B7CFCC" stroke-width="2"/>')
    for y in (860, 910, 970, 1040): b.append(f'<path d="M0,{y} H1080" stroke="#B7CFCC" stroke-width="2"/>')
    # the dark space under the tub
    b.append(f'<rect x="0" y="180" width="1080" height="640" fill="#3F2A1E"/>')
    b.append('<path d="M0,180 H1080 L1080,260 Q540,330 0,260 Z" fill="#E5DCCB"/>')
    b.append(f'<path d="M0,260 Q540,330 1080,260" {det(0.8, 4)}/>')
    b.append('<path d="M0,620 H1080 V820 H0 Z" fill="#5B3A29"/>')
    # pipes: the drain trap and the water pipes along the floor
    b.append(f'<path d="M300,300 V520 Q300,600 380,600 L1080,600" fill="none" stroke="{OUT}" stroke-width="46" stroke-linecap="round"/>')
    b.append(f'<path d="M300,300 V520 Q300,600 380,600 L1080,600" fill="none" stroke="#C5CFD3" stroke-width="36" stroke-linecap="round"/>')
    b.append(f'<path d="M292,320 V520" stroke-width="8" {HIS}/>')
    b.append(f'<path d="M0,700 L1080,700" fill="none" stroke="{OUT}" stroke-width="34"/><path d="M0,700 L1080,700" stroke="#D9A441" stroke-width="24"/>')
    b.append(f'<path d="M0,760 L1080,760" fill="none" stroke="{OUT}" stroke-width="34"/><path d="M0,760 L1080,760" stroke="#C5CFD3" stroke-width="24"/>')
    for x in (200, 860):
        b.append(f'<rect x="{x-16}" y="684" width="32" height="92" rx="6" fill="#A9772A" {ol(3)}/>')
    b.append(f'<path d="M780,300 V560" stroke="{OUT}" stroke-width="30" stroke-linecap="round"/><path d="M780,300 V560" stroke="#C5CFD3" stroke-width="20" stroke-linecap="round"/>')
    b.append(f'<ellipse cx="780" cy="300" rx="30" ry="12" fill="#A9B4B9" {ol(3)}/>')
    # the panel leaning against the wall at the right, its bolts in a row on the floor
    b.append(f'<path d="M900,240 L1070,200 L1080,1000 L940,1040 Z" fill="#9A6A43" {ol(6)}/>')
    b.append(f'<path d="M940,300 L950,1000 M990,260 L1000,1010 M1030,230 L1040,1000" {DET}/>')
    b.append('<path d="M940,1040 L1080,1000 L1080,1020 L950,1060 Z" fill="#5B3A29" fill-opacity="0.3"/>')
    for x in (120, 190, 260, 330):
        pts = reg(x, 960, 24, 6, 0)
        b.append(f'<polygon points="{poly(pts)}" fill="#C5CFD3" {ol(3)}/><circle cx="{x}" cy="960" r="9" fill="#A9B4B9" {ol(2.5)}/>')
    # soft light falling into the gap
    b.append('<path d="M160,180 L420,180 L700,820 L300,820 Z" fill="#FFFBEA" fill-opacity="0.12"/>')
    svg('views/h2_5/under-tub', 1080, 1080, '\n'.join(b))

def handle():
    W, H = 240, 160
    b = []
    b.append('<ellipse cx="120" cy="142" rx="104" ry="14" fill="#5B3A29" fill-opacity="0.4"/>')
    # lying on the pipes: the red T bar across, the square stem pointing down-right
    b.append(f'<path d="M112,70 L196,118 L186,136 L102,88 Z" fill="#C5CFD3" {ol(3)}/>')
    b.append(f'<path d="M104,84 L188,132 L186,136 L102,88 Z" fill="#8C989E"/>')
    b.append(f'<path d="M180,112 L200,124 L190,142 L170,130 Z" fill="#8C989E" {ol(3)}/>')
    b.append(f'<rect x="92" y="56" width="40" height="44" rx="8" fill="#D8453C" {ol(3)} transform="rotate(30 112 78)"/>')
    b.append(f'<path d="M26,60 Q18,40 36,30 L190,16 Q212,14 214,34 Q216,54 196,58 L42,74 Q28,76 26,60 Z" fill="#D8453C" {ol(3)}/>')
    b.append('<path d="M30,64 L196,50 Q210,48 212,40 Q214,56 196,58 L42,74 Q30,76 30,64 Z" fill="#A8302A"/>')
    b.append(f'<path d="M48,40 L184,28" stroke-width="6" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="M26,60 Q18,40 36,30 L190,16 Q212,14 214,34 Q216,54 196,58 L42,74 Q28,76 26,60 Z" fill="none" {ol(3)}/>')
    svg('views/h2_5/handle', W, H, '\n'.join(b))

shells_small(); tub_close(); ceiling_steam(); toes_rim(); apron(); under_tub(); handle()
