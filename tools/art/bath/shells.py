import sys; sys.path.insert(0, __import__('os').path.join(__import__('os').path.dirname(__import__('os').path.abspath(__file__)), '..', 'kit'))
from bath_lib import *
import math
def scallop():
    hx, hy = 35, 54
    pts = []
    n = 7
    a0, a1 = 200, 340   # degrees, svg angles going over the top
    rim = []
    for i in range(n+1):
        a = math.radians(a0 + (a1-a0)*i/n)
        rim.append((hx + 31*math.cos(a), hy + 31*math.sin(a) - 4))
    d = f'M{hx-6},{hy+2} L{rim[0][0]:.1f},{rim[0][1]:.1f} '
    for i in range(n):
        (x0,y0),(x1,y1) = rim[i], rim[i+1]
        mx, my = (x0+x1)/2, (y0+y1)/2
        # bulge outward
        vx, vy = mx-hx, my-hy+4; L = math.hypot(vx,vy)
        d += f'Q{mx+vx/L*5:.1f},{my+vy/L*5:.1f} {x1:.1f},{y1:.1f} '
    d += f'L{hx+6},{hy+2} Z'
    ribs = ''.join(f'<path d="M{hx},{hy} L{(rim[i][0]+rim[i+1][0])/2:.1f},{(rim[i][1]+rim[i+1][1])/2+2:.1f}" {DET}/>' for i in range(n))
    # left half form shadow (light from the right)
    shade = f'<path d="M{hx},{hy} L{rim[0][0]:.1f},{rim[0][1]:.1f} Q{rim[1][0]-4:.1f},{rim[1][1]-3:.1f} {rim[2][0]:.1f},{rim[2][1]:.1f} Z" fill="#C25340"/>'
    ears = f'<path d="M24,55 L46,55 L49,65 L21,65 Z" fill="#F4A38F" {ol(3)}/>'
    body = (ears + f'<path d="{d}" fill="#E8735A" {ol(3)}/>' + shade + ribs +
            f'<path d="{d}" fill="none" {ol(3)}/>' +
            f'<path d="M52,22 Q58,30 60,40" fill="none" stroke-width="4" {HIS} stroke-linecap="round"/>')
    svg('parts/shell-scallop', 70, 70, body)
def turban():
    # a spiral shell: a straight-sided spire of slanting whorls from a sharp tip down to the wide body whorl,
    # the oval mouth at the lower right; clear cream with coral-brown bands; light from the right
    cream, cream_d, band = '#FBF1DA', '#E6CC9A', '#C8764E'
    d = ('M30,2 C33,2 35,5 37,10 L48,34 C56,42 60,50 58,57 C56,64 48,68 38,67 '
         'C26,67 14,64 11,56 C9,49 13,40 19,34 L26,9 C27,5 28,2 30,2 Z')
    shade = f'<path d="M30,2 C28,2 27,5 26,9 L19,34 C13,40 9,49 11,56 C14,64 24,67 30,67 C20,56 22,34 30,2 Z" fill="{cream_d}"/>'
    # slanting sutures between the whorls, rising to the right
    sutures = ''.join(f'<path d="M{x0},{y0} C{x0 + 6},{y0 + 1} {x1 - 6},{y1 + 2} {x1},{y1}" {ol(2.5)} fill="none"/>'
                      for x0, y0, x1, y1 in [(26, 13, 37, 10), (23, 24, 42, 19), (20, 35, 47, 31), (16, 44, 54, 39)])
    bands = ''.join(f'<path d="M{x0},{y0} C{x0 + 6},{y0 + 1} {x1 - 6},{y1 + 2} {x1},{y1}" fill="none" stroke="{band}" stroke-width="{w}" stroke-linecap="round"/>'
                    for x0, y0, x1, y1, w in [(26, 19, 39, 15, 2.5), (23, 30, 44, 25, 3), (19, 40, 49, 35, 3.4), (14, 53, 56, 48, 4)])
    mouth = (f'<path d="M34,50 C44,46 56,50 56,57 C56,64 46,66 38,64 C32,62 30,54 34,50 Z" fill="#FFFFFF" {ol(2.5)}/>'
             '<path d="M38,54 C43,51 50,53 52,57" fill="none" stroke="#F4A38F" stroke-width="2.5" stroke-linecap="round"/>')
    body = (f'<path d="{d}" fill="{cream}" {ol(3)}/>' + shade + bands + sutures + mouth +
            f'<path d="{d}" fill="none" {ol(3)}/>' +
            f'<path d="M35,8 L44,28" fill="none" stroke-width="3.5" {HIS} stroke-linecap="round"/>')
    svg('parts/shell-turban', 70, 70, body)
def cowrie():
    d = 'M35,3 C50,3 58,17 58,35 C58,53 50,67 35,67 C20,67 12,53 12,35 C12,17 20,3 35,3 Z'
    shade = '<path d="M35,3 C20,3 12,17 12,35 C12,53 20,67 35,67 C25,60 20,50 20,35 C20,20 25,9 35,3 Z" fill="#A87A4F"/>'
    spots = ''.join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#6E4A2F" fill-opacity="0.8"/>' for x,y,r in [(24,14,2),(47,13,2),(53,28,2.2),(52,46,2),(45,60,2),(18,50,2),(16,30,2),(26,63,1.6)])
    slit = 'M35,14 C31,24 38,32 34,42 C32,50 36,54 35,58'
    teeth = ''.join(f'<path d="M{x-5},{y} L{x-2},{y} M{x+2},{y} L{x+5},{y}" {DET}/>' for x,y in [(34,21),(36,28),(36,35),(34,42),(34,49)])
    body = (f'<path d="{d}" fill="#C08A5A" {ol(3)}/>' + shade +
            '<path d="M35,10 C44,11 48,22 48,35 C48,48 44,59 35,60 C26,59 22,48 22,35 C22,22 26,11 35,10 Z" fill="#F7EBCB"/>' +
            spots + f'<path d="{slit}" fill="none" stroke="{OUT}" stroke-width="4" stroke-linecap="round"/>' + teeth +
            f'<path d="{d}" fill="none" {ol(3)}/>' +
            f'<path d="M46,10 Q54,18 55,30" fill="none" stroke-width="4" {HIS} stroke-linecap="round"/>')
    svg('parts/shell-cowrie', 70, 70, body)
scallop(); turban(); cowrie()
