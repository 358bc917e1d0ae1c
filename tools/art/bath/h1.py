import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import re

from palette import SEA as _SEA
GM, GL, GD = _SEA

def pot_shape(W, H, s=1.0):
    """pot body path in a W x H box: knob, lid, neck, round belly, foot"""
    pass

def pot(W, H, detail):
    # coordinates in a 240 x 320 design box, scaled to W x H
    sx, sy = W/240, H/320
    b = []
    body = 'M70,118 C30,140 14,190 20,236 C26,280 56,304 84,308 L156,308 C184,304 214,280 220,236 C226,190 210,140 170,118 Z'
    b.append('<ellipse cx="112" cy="308" rx="104" ry="14" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append('<path d="M20,236 C26,280 56,304 84,308 L60,310 C30,300 4,270 8,230 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    b.append(f'<path d="{body}" fill="{GM}" {ol(4/sx)}/>')
    # form shadow on the left (light from the right)
    b.append(f'<path d="M70,118 C30,140 14,190 20,236 C26,280 56,304 84,308 L104,308 C70,290 56,250 58,206 C60,160 80,132 96,118 Z" fill="{GD}"/>')
    # glaze band and a wave pattern
    b.append(f'<path d="M30,170 C80,182 160,182 210,170 L214,196 C160,208 80,208 26,196 Z" fill="{GD}" fill-opacity="0.7"/>')
    for x in range(40, 200, 30):
        b.append(f'<path d="M{x},{186} q8,-10 15,0 t15,0" fill="none" stroke="#E8FBF8" stroke-width="3" stroke-linecap="round"/>')
    if detail:
        for x, y in [(60,240),(100,262),(150,258),(186,232),(120,228),(80,214)]:
            b.append(f'<circle cx="{x}" cy="{y}" r="5" fill="{GL}" fill-opacity="0.7"/>')
    b.append(f'<path d="M196,140 C214,170 220,210 210,250" fill="none" stroke-width="10" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="M190,150 C200,166 204,180 206,196" fill="none" stroke-width="5" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="{body}" fill="none" {ol(4/sx)}/>')
    # foot ring
    b.append(f'<path d="M84,308 L156,308 L150,318 L90,318 Z" fill="{GD}" {ol(3/sx)}/>')
    # neck
    b.append(f'<path d="M72,96 L168,96 L172,122 C140,130 100,130 68,122 Z" fill="{GM}" {ol(4/sx)}/>')
    b.append(f'<path d="M72,96 L96,96 L94,128 L68,122 Z" fill="{GD}"/>')
    # lid: a shallow dome with a knob
    b.append(f'<path d="M56,98 C60,66 90,52 120,52 C150,52 180,66 184,98 Z" fill="{GL}" {ol(4/sx)}/>')
    b.append(f'<path d="M56,98 C60,66 90,52 120,52 C100,60 86,76 84,98 Z" fill="{GM}"/>')
    b.append(f'<rect x="50" y="92" width="140" height="14" rx="7" fill="{GM}" {ol(3.5/sx)}/>')
    b.append(f'<path d="M104,54 C104,40 110,32 120,32 C130,32 136,40 136,54 Z" fill="#D9A441" {ol(3.5/sx)}/>')
    b.append(f'<path d="M160,66 C170,74 176,84 178,92" fill="none" stroke-width="6" {HIS} stroke-linecap="round"/>')
    return f'<g transform="scale({sx:.4f},{sy:.4f})">' + '\n'.join(b) + '</g>'

def panel_small():
    b = [f'<rect x="-6" y="8" width="180" height="168" rx="16" {SHADOW}/>',
         f'<rect x="4" y="4" width="172" height="172" rx="16" fill="#D9A441" {ol(4)}/>',
         f'<path d="M170,20 V160" stroke-width="5" {HIS} stroke-linecap="round"/>']
    keys = [(22,22,'HILN'),(96,22,'ET'),(22,96,'COPR'),(96,96,'AS')]
    for x, y, t in keys:
        b.append(f'<rect x="{x+4}" y="{y+5}" width="62" height="62" rx="8" {SHADOW}/>')
        b.append(f'<rect x="{x}" y="{y}" width="62" height="62" rx="8" fill="#FAF6EE" {ol(3)}/>')
        # tiny engraved letters
        rows = [t[:2], t[2:]] if len(t) == 4 else [t]
        ys = [y+12, y+36] if len(rows) == 2 else [y+24]
        for row, yy in zip(rows, ys):
            for i, c in enumerate(row):
                w = GLYPH[c][1]*0.14
                g, _ = word(c, x + (18 if i == 0 else 40) - w/2, yy, 14, 2, 3, INK)
                b.append(g)
    svg('views/h1/panel-small', 180, 180, '\n'.join(b))

def pot_close():
    # 520 x 680; the lid sits at local (90, 0, 340, 130)
    inner = pot(520, 680, True)
    # the pot design box's lid spans x 50..190, y 32..106 -> scaled 108..412, 68..225; move up so the lid starts near y 0
    svg('views/h1_1/pot-close', 520, 680, f'<g transform="translate(0,-60)">{inner}</g>')

def pot_view():
    svg('views/h1/pot', 240, 320, pot(240, 320, False))

# --- the middle piece of the ship painting, as the items artist cut it ---
THIRD = open(os.path.join(ROOT, 'items', 'ship_third2.svg')).read()
m = re.search(r'<svg[^>]*>', THIRD)
THIRD_INNER = re.sub(r'<!--.*?-->', '', THIRD[m.end():THIRD.rindex('</svg>')], flags=re.S)
def third(idp):
    out = THIRD_INNER
    for i in set(re.findall(r'id="([^"]+)"', out)):
        out = out.replace(f'id="{i}"', f'id="{idp}{i}"').replace(f'url(#{i})', f'url(#{idp}{i})')
    return out

def piece_middle():
    # a piece of painted canvas (the painting's middle third, 192 x 400) lying on the pot's dark floor, seen
    # from above its near end: painted side up and flat toward us (foreshortened), its far end still rolled up
    # into a loose curl that shows the canvas's cream back
    W, H = 320, 240
    canvas, canvas_d = '#F3E6CF', '#D8C29A'
    x0, x1, top, foot = 70, 250, 78, 206
    sx, sy = (x1 - x0) / 192, (foot - top) / 400
    b = ['<ellipse cx="160" cy="208" rx="152" ry="22" fill="#5B3A29" fill-opacity="0.35"/>']
    b.append(f'<g transform="translate({x0},{top}) scale({sx:.4f},{sy:.4f})">{third("pm")}</g>')
    b.append(f'<path d="M{x0},{top} H{x1} V{foot} H{x0} Z" fill="none" {ol(3)}/>')
    b.append(f'<path d="M{x0 + 6},{foot - 4} H{x1 - 6}" fill="none" stroke-width="4" {HIS} stroke-linecap="round"/>')
    # the far end rolled up: a loose cylinder of canvas lying across the strip, its spiral end at the right
    r = 30
    cy = top - 12
    b.append(f'<path d="M{x0 - 6},{cy - r} H{x1 + 4} V{cy + r} H{x0 - 6} Z" fill="{canvas}" {ol(3)}/>')
    b.append(f'<path d="M{x0 - 6},{cy + 6} H{x1 + 4} V{cy + r} H{x0 - 6} Z" fill="{canvas_d}"/>')
    for x in range(x0 + 8, x1, 14):   # the weave of the canvas's back
        b.append(f'<path d="M{x},{cy - r + 6} C{x - 3},{cy - 6} {x - 3},{cy + 8} {x},{cy + r - 6}" fill="none" stroke="{OUT}" stroke-opacity="0.22" stroke-width="2"/>')
    b.append(f'<path d="M{x0 - 6},{cy - r} H{x1 + 4} V{cy + r} H{x0 - 6} Z" fill="none" {ol(3)}/>')
    b.append(f'<path d="M{x0},{cy - r + 8} H{x1 - 6}" fill="none" stroke-width="5" {HIS} stroke-linecap="round"/>')
    # the painted face going up into the roll
    b.append(f'<path d="M{x0},{top} C{x0},{cy + r - 2} {x0 + 10},{cy + r} {x0 + 20},{cy + r}" fill="none" {ol(3)}/>')
    # the roll's open end: the spiral of canvas
    b.append(f'<ellipse cx="{x1 + 4}" cy="{cy}" rx="12" ry="{r}" fill="{canvas}" {ol(3)}/>')
    b.append(f'<path d="M{x1 + 4},{cy - 20} C{x1 + 14},{cy - 18} {x1 + 14},{cy + 18} {x1 + 4},{cy + 18} C{x1 - 2},{cy + 16} {x1 - 2},{cy - 8} {x1 + 4},{cy - 9} '
             f'C{x1 + 8},{cy - 6} {x1 + 8},{cy + 6} {x1 + 4},{cy + 6}" fill="none" {ol(2.5)}/>')
    svg('views/h1_2/piece-middle', W, H, '\n'.join(b))

def pot_inside():
    b = ['<rect width="1080" height="1080" fill="#EAF4F3"/>']
    for i in range(0, 1081, 120): b.append(f'<path d="M{i},0 L{i-60},1080" stroke="#B7CFCC" stroke-width="3"/>')
    for i in range(0, 1081, 120): b.append(f'<path d="M0,{i} H1080" stroke="#B7CFCC" stroke-width="3"/>')
    # the pot from above: glazed rim and shoulder filling the view, dark inside
    b.append(f'<ellipse cx="540" cy="560" rx="520" ry="470" fill="{GM}" {ol(6)}/>')
    b.append(f'<path d="M20,560 C20,300 260,90 540,90 C300,140 120,320 120,560 C120,780 300,960 540,1030 C260,1030 20,820 20,560 Z" fill="{GD}"/>')
    b.append(f'<ellipse cx="540" cy="540" rx="400" ry="360" fill="{GL}" {ol(6)}/>')
    b.append(f'<ellipse cx="540" cy="550" rx="350" ry="310" fill="#0F3F52" {ol(4)}/>')
    b.append('<path d="M190,550 C190,380 350,240 540,240 C420,270 330,380 330,550 C330,700 420,800 540,860 C350,860 190,720 190,550 Z" fill="#0A2E3D"/>')
    b.append(f'<ellipse cx="560" cy="610" rx="250" ry="180" fill="#15506A"/>')
    b.append(f'<path d="M930,420 C960,500 960,600 930,680" fill="none" stroke-width="16" {HIS} stroke-linecap="round"/>')
    b.append(f'<path d="M860,230 C900,260 930,300 950,340" fill="none" stroke-width="10" {HIS} stroke-linecap="round"/>')
    for x in range(180, 900, 70):
        b.append(f'<path d="M{x},{170 if 300<x<800 else 240} q12,-14 24,0 t24,0" fill="none" stroke="#E8FBF8" stroke-width="4" stroke-linecap="round" stroke-opacity="0.8"/>')
    svg('views/h1_2/pot-inside', 1080, 1080, '\n'.join(b))

def window_open():
    b = []
    # tiled wall with an opening; the sky and sea show through the hole
    wall = 'M0,0 H1080 V1080 H0 Z M200,90 H880 V530 H200 Z'
    b.append(f'<path d="{wall}" fill="#EAF4F3" fill-rule="evenodd"/>')
    for i in range(0, 1081, 90):
        b.append(f'<path d="M{i},0 V90 M{i},530 V1080" stroke="#B7CFCC" stroke-width="3"/>')
        if i < 200 or i > 880: b.append(f'<path d="M{i},90 V560" stroke="#B7CFCC" stroke-width="3"/>')
    for i in range(0, 1081, 90):
        b.append(f'<path d="M0,{i} H200 M880,{i} H1080" stroke="#B7CFCC" stroke-width="3"/>')
        if i < 90 or i > 530: b.append(f'<path d="M200,{i} H880" stroke="#B7CFCC" stroke-width="3"/>')
    # white window frame around the hole
    b.append(f'<path d="M176,66 H904 V554 H176 Z M200,90 H880 V530 H200 Z" fill="#FFFFFF" fill-rule="evenodd" {ol(4)}/>')
    b.append('<path d="M200,90 H880 L860,110 H220 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    # the sash pushed open outward at the top (hinged at the top), seen from below
    b.append(f'<path d="M200,90 L880,90 L840,40 L240,40 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append(f'<path d="M262,48 L818,48 L850,84 L230,84 Z" fill="#D9F2F7" fill-opacity="0.8" {ol(3)}/>')
    b.append(f'<path d="M300,54 L330,80 M360,54 L390,80" stroke-width="6" {HIS} stroke-linecap="round"/>')
    # the stay arm holding it open
    b.append(f'<path d="M820,150 L860,80" stroke="#D9A441" stroke-width="10" stroke-linecap="round"/><path d="M820,150 L860,80" fill="none" {ol(3)} stroke-opacity="0.6"/>')
    # sill
    b.append(f'<path d="M150,530 H930 L960,570 H120 Z" fill="#FFFFFF" {ol(4)}/>')
    b.append('<path d="M120,570 H960 L956,586 H124 Z" fill="#5B3A29" fill-opacity="0.22"/>')
    # a gull standing on the sill, looking out to sea (we see its back and side)
    g = []
    g.append('<ellipse cx="660" cy="582" rx="70" ry="8" fill="#5B3A29" fill-opacity="0.22"/>')
    g.append(f'<path d="M650,560 L646,580 M676,560 L680,580" stroke="#E8A33C" stroke-width="6" stroke-linecap="round"/>')
    g.append(f'<path d="M600,520 C600,480 640,466 680,470 C720,474 744,496 760,520 C730,536 700,556 660,560 C626,562 600,548 600,520 Z" fill="#FFFFFF" {ol(4)}/>')
    g.append(f'<path d="M640,490 C680,480 720,490 756,518 C720,530 690,532 650,524 Z" fill="#C7DEDC" {ol(3)}/>')
    g.append(f'<path d="M720,500 L770,510 L740,520 Z" fill="#2E2A3A"/>')
    g.append(f'<circle cx="600" cy="470" r="30" fill="#FFFFFF" {ol(4)}/>')
    g.append(f'<path d="M574,470 L540,478 L574,484 Z" fill="#E8A33C" {ol(3)}/>')
    g.append(f'<circle cx="590" cy="464" r="4" fill="{INK}"/>')
    b.append('<g transform="translate(0,-30)">' + '\n'.join(g) + '</g>')
    svg('views/h1_3/window-open', 1080, 1080, '\n'.join(b))

pot_view(); panel_small(); pot_close(); piece_middle(); pot_inside(); window_open()
