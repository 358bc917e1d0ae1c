import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *

def tiles(b, x0=0, y0=0, w=1080, h=1080, step=90):
    b.append(f'<rect x="{x0}" y="{y0}" width="{w}" height="{h}" fill="#EAF4F3"/>')
    for i in range(0, w+1, step): b.append(f'<path d="M{x0+i},{y0} V{y0+h}" stroke="#B7CFCC" stroke-width="3"/>')
    for i in range(0, h+1, step): b.append(f'<path d="M{x0},{y0+i} H{x0+w}" stroke="#B7CFCC" stroke-width="3"/>')

def screw(x, y, r=14):
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="#F0CE7A" {ol(3)}/>'
            f'<path d="M{x-r*0.6},{y+r*0.3} L{x+r*0.6},{y-r*0.3}" stroke="{OUT}" stroke-width="3" stroke-linecap="round"/>')

def plate():
    W, H = 680, 720
    b = []
    b.append(f'<rect x="-12" y="8" width="{W}" height="{H-8}" rx="26" {SHADOW}/>')
    b.append(f'<rect x="6" y="6" width="{W-12}" height="{H-12}" rx="26" fill="#D9A441" {ol(6)}/>')
    b.append(f'<rect x="30" y="28" width="{W-60}" height="{H-56}" rx="16" {det(0.5, 3)}/>')
    b.append(f'<path d="M10,40 Q8,20 30,10 L40,10 L40,{H-10} L30,{H-10} Q8,{H-20} 10,{H-40} Z" fill="#A9772A" fill-opacity="0.6"/>')
    b.append(f'<path d="M{W-18},40 V{H-40}" stroke-width="8" {HIS} stroke-linecap="round"/>')
    # engraved recesses under the keys and the check button
    for x, y in [(60,40),(390,40),(60,310),(390,310)]:
        b.append(f'<rect x="{x-8}" y="{y-8}" width="246" height="246" rx="22" fill="#A9772A"/>')
    b.append(f'<rect x="232" y="572" width="216" height="126" rx="30" fill="#A9772A"/>')
    for x, y in [(34,34),(W-34,34),(34,H-34),(W-34,H-34)]: b.append(screw(x, y))
    svg('views/h3_4/plate', W, H, '\n'.join(b))

def letters(name, rows):
    b = []
    h = 60; gap = 10
    ys = [36, 134] if len(rows) == 2 else [85]
    for row, y in zip(rows, ys):
        ws = [GLYPH[c][1]*h/100 for c in row]
        # each letter centred on its column
        cols = [72, 158]
        for c, cx, w in zip(row, cols, ws):
            g, _ = word(c, cx - w/2, y, h, gap, 11, INK)
            b.append(g)
    svg(f'views/h3_4/{name}', 230, 230, '\n'.join(b))

def dialplate_small():
    W, H = 140, 90
    b = [f'<rect x="-4" y="4" width="{W-4}" height="{H-4}" rx="12" {SHADOW}/>',
         f'<rect x="3" y="3" width="{W-6}" height="{H-6}" rx="12" fill="#D9A441" {ol(3)}/>']
    # three tiny shell signs and three dials under them
    for i, kind in enumerate(['scallop', 'turban', 'cowrie']):
        cx = 28 + i*42
        if kind == 'scallop':
            b.append(f'<path d="M{cx-9},{cy0} " />' if False else f'<path d="M{cx},{34} L{cx-10},{26} Q{cx-10},{16} {cx},{14} Q{cx+10},{16} {cx+10},{26} Z" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>')
        elif kind == 'turban':
            b.append(f'<path d="M{cx},{12} L{cx+9},{30} Q{cx},{36} {cx-9},{30} Z" fill="none" stroke="{INK}" stroke-width="2.5" stroke-linejoin="round"/>')
        else:
            b.append(f'<ellipse cx="{cx}" cy="24" rx="7" ry="11" fill="none" stroke="{INK}" stroke-width="2.5"/><path d="M{cx},16 V32" stroke="{INK}" stroke-width="2"/>')
        b.append(f'<circle cx="{cx}" cy="62" r="15" fill="#F0CE7A" {ol(2.5)}/>')
        b.append(f'<circle cx="{cx}" cy="62" r="10" fill="#22335A"/>')
        b.append(f'<circle cx="{cx}" cy="62" r="3" fill="#FFFFFF"/>')
    svg('views/h3/dialplate-small', W, H, '\n'.join(b))

def basin_counter():
    W, H = 600, 200
    b = []
    # wooden counter top and front
    b.append(f'<path d="M-10,120 L584,120 L584,200 L-10,200 Z" {SHADOW}/>')
    b.append(f'<path d="M6,104 L594,104 L594,130 L6,130 Z" fill="#C08A5A" {ol(4)}/>')
    b.append(f'<path d="M16,130 L584,130 L584,200 L16,200 Z" fill="#9A6A43" {ol(4)}/>')
    b.append(f'<path d="M16,130 L60,130 L60,200 L16,200 Z" fill="#6E4A2F"/>')
    b.append(f'<path d="M300,140 V200 M150,140 V200 M450,140 V200" {DET}/>')
    b.append(f'<rect x="270" y="160" width="60" height="12" rx="6" fill="#D9A441" {ol(3)}/>')
    # vessel basin (a white bowl sitting on the counter)
    b.append('<ellipse cx="282" cy="106" rx="170" ry="12" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M130,40 C134,90 190,108 300,108 C410,108 466,90 470,40 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="M130,40 C134,90 190,108 300,108 C230,100 180,80 176,40 Z" fill="#E5DCCB"/>')
    b.append(f'<ellipse cx="300" cy="40" rx="170" ry="22" fill="#EAF4F3" {ol(4)}/>')
    b.append(f'<ellipse cx="300" cy="44" rx="140" ry="12" fill="#C7DEDC"/>')
    b.append(f'<path d="M430,56 C444,70 452,80 456,60" fill="none" stroke-width="6" {HIS} stroke-linecap="round"/>')
    # tall brass tap at the right
    b.append(f'<path d="M500,104 L500,30 Q500,12 482,12 L440,12 L440,26" fill="none" stroke="{OUT}" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>')
    b.append(f'<path d="M500,104 L500,30 Q500,12 482,12 L440,12 L440,26" fill="none" stroke="#D9A441" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>')
    b.append(f'<rect x="486" y="84" width="28" height="20" rx="6" fill="#D9A441" {ol(3)}/>')
    svg('views/h3/basin-counter', W, H, '\n'.join(b))

def niche():
    b = []
    tiles(b)
    # recess in the wall
    b.append(f'<rect x="240" y="260" width="600" height="380" rx="10" fill="#C7DEDC" {ol(4)}/>')
    b.append('<path d="M240,260 L840,260 L800,300 L280,300 Z" fill="#B7CFCC"/>')
    b.append('<path d="M240,260 L280,300 L280,520 L240,640 Z" fill="#9FBCB8"/>')
    b.append('<path d="M840,260 L800,300 L800,520 L840,640 Z" fill="#DCEBEA"/>')
    b.append('<path d="M280,300 L800,300 L800,520 L280,520 Z" fill="#D3E5E3"/>')
    for x in range(340, 800, 60): b.append(f'<path d="M{x},300 V520" stroke="#B7CFCC" stroke-width="2"/>')
    for y in range(360, 520, 60): b.append(f'<path d="M280,{y} H800" stroke="#B7CFCC" stroke-width="2"/>')
    b.append(f'<path d="M280,520 L800,520 L840,640 L240,640 Z" fill="#EAF4F3"/>')
    b.append(f'<path d="M280,300 L280,520 L800,520 L800,300 M280,520 L240,640 M800,520 L840,640" {det(0.6)}/>')
    b.append(f'<rect x="240" y="260" width="600" height="380" rx="10" fill="none" {ol(4)}/>')
    # the brass plate swung open on its hinge at the left, seen from its back
    b.append(f'<path d="M238,240 L90,300 L90,700 L238,740 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="M232,250 L60,190 L60,860 L232,760 Z" fill="#D9A441" {ol(6)}/>')
    b.append(f'<path d="M216,270 L80,226 L80,820 L216,744 Z" {det(0.5,3)}/>')
    b.append('<path d="M60,190 L84,200 L84,848 L60,860 Z" fill="#A9772A"/>')
    for y in (300, 700):
        b.append(f'<rect x="222" y="{y}" width="34" height="70" rx="8" fill="#A9772A" {ol(3)}/>')
        b.append(f'<path d="M239,{y+6} V{y+64}" stroke="{OUT}" stroke-width="3"/>')
    b.append(f'<path d="M120,250 L120,800" stroke-width="8" {HIS} stroke-linecap="round"/>')
    svg('views/h3_5/niche', 1080, 1080, '\n'.join(b))

def wrench():
    W, H = 360, 160
    b = []
    d = ('M36,66 C22,66 14,74 14,84 C14,94 22,102 36,102 L230,96 L250,112 L296,120 C320,124 344,110 346,90 '
         'L306,92 L300,70 L342,58 C336,36 312,28 290,32 L248,44 L230,70 Z')
    b.append(f'<path d="{d}" transform="translate(-10,14)" {SHADOW}/>')
    b.append(f'<path d="{d}" fill="#C5CFD3" {ol(3)}/>')
    b.append(f'<path d="M36,92 L230,88 L250,104 L296,112 C318,114 336,104 340,96" fill="none" stroke="#8C989E" stroke-width="10" stroke-linecap="round"/>')
    b.append(f'<circle cx="38" cy="84" r="9" fill="#EAF4F3" {ol(3)}/>')
    b.append(f'<path d="M70,80 H200" {DET}/>')
    b.append(f'<rect x="238" y="72" width="26" height="34" rx="5" fill="#A9B4B9" {ol(3)}/>')
    for x in (243, 250, 257): b.append(f'<path d="M{x},74 V104" {det(0.7,2)}/>')
    b.append(f'<path d="M60,72 L210,68 M262,44 L300,36" fill="none" stroke-width="5" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="{d}" fill="none" {ol(3)}/>')
    svg('views/h3_5/wrench', W, H, '\n'.join(b))

plate()
letters('letters-a', ['HI', 'LN']); letters('letters-b', ['ET']); letters('letters-c', ['CO', 'PR']); letters('letters-d', ['AS'])
dialplate_small(); basin_counter(); niche(); wrench()
