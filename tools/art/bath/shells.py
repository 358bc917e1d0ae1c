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
    d = 'M35,4 L43,14 Q46,18 42,20 L51,29 Q55,33 50,35 L59,45 C65,53 60,63 48,65 L22,65 C10,63 5,53 11,45 L20,35 Q15,33 19,29 L28,20 Q24,18 27,14 Z'
    shade = '<path d="M35,4 L27,14 Q24,18 28,20 L19,29 Q15,33 20,35 L11,45 C5,53 10,63 22,65 L30,65 C25,50 26,26 35,4 Z" fill="#A87A4F"/>'
    bands = ''.join(f'<path d="M{x0},{y} Q35,{y+q} {x1},{y-6}" {DET}/>' for x0,x1,y,q in [(28,42,21,4),(20,50,36,5),(12,58,47,6)])
    spots = ''.join(f'<ellipse cx="{x}" cy="{y}" rx="2.6" ry="1.8" fill="#6E4A2F"/>' for x,y in [(34,13),(38,26),(28,27),(44,40),(34,40),(24,41),(52,54),(42,57)])
    ap = '<path d="M16,56 C18,47 30,47 32,56 C32,63 18,64 16,56 Z" fill="#FBF3E4" ' + ol(3) + '/>'
    body = (f'<path d="{d}" fill="#D9B389" {ol(3)}/>' + shade + bands + spots + ap +
            f'<path d="{d}" fill="none" {ol(3)}/>' +
            f'<path d="M44,20 Q52,30 56,40" fill="none" stroke-width="4" {HIS} stroke-linecap="round"/>')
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
