"""The SVG helpers every drawing script shares, each written once: numbers, point lists and path data,
the shape and line writers, groups and clips, the document around a picture and the writing of its file.

The scripts grew up writing their numbers and attributes in a few slightly different ways, and the pictures
keep them to the byte: where two writers differ, a parameter says which way (`num` for how numbers are
written, `viewbox_first` and `indent` for the document's head, and so on) rather than two helpers.
"""
import math
import os
import xml.dom.minidom

CONTENT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content"))
PICTURES = os.path.join(CONTENT, "pictures")

OUTLINE = "#4A3426"


# ---------- numbers and points ----------

def f(v):
    """A number as SVG likes it: short, one decimal at most, no trailing zeros (anything else as it is)."""
    if isinstance(v, float):
        s = f"{v:.1f}"
        return s[:-2] if s.endswith(".0") else s
    return str(v)


def fixed(v):
    """A number with one decimal, always."""
    return f"{v:.1f}"


def pts(points, sep=",", num=f):
    """A point list: "x,y x,y" (or with another separator between x and y)."""
    return " ".join(f"{num(x)}{sep}{num(y)}" for x, y in points)


def flat(items):
    """A nested list of elements, flattened; None left out."""
    out = []
    for i in items:
        if i is None:
            continue
        if isinstance(i, (list, tuple)):
            out.extend(flat(i))
        else:
            out.append(i)
    return out


def lerp(a, b, t):
    return a + (b - a) * t


def toward(p, vp, t):
    """The point a fraction t of the way from p to the vanishing point."""
    return (lerp(p[0], vp[0], t), lerp(p[1], vp[1], t))


def rotate_pt(x, y, cx, cy, deg):
    a = math.radians(deg)
    dx, dy = x - cx, y - cy
    return cx + dx * math.cos(a) - dy * math.sin(a), cy + dx * math.sin(a) + dy * math.cos(a)


def reg_points(cx, cy, r, n, rot=-90):
    """The corners of a regular n-gon."""
    return [(cx + r * math.cos(math.radians(rot + i * 360 / n)), cy + r * math.sin(math.radians(rot + i * 360 / n)))
            for i in range(n)]


def star_points(cx, cy, r1, r2, n=5, rot=-90):
    out = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(rot + i * 180 / n)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


# ---------- path data ----------

def poly_d(points, sep=" ", num=f):
    """A closed polygon as path data."""
    return "M" + " L".join(f"{num(x)}{sep}{num(y)}" for x, y in points) + " Z"


def ellipse_d(cx, cy, rx, ry):
    return (f"M{f(cx - rx)} {f(cy)} A{f(rx)} {f(ry)} 0 1 1 {f(cx + rx)} {f(cy)} "
            f"A{f(rx)} {f(ry)} 0 1 1 {f(cx - rx)} {f(cy)} Z")


def circle_d(cx, cy, r):
    return ellipse_d(cx, cy, r, r)


def rrect_d(x, y, w, h, r):
    """A rounded rectangle as path data, its corners true arcs."""
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)} H{f(x + w - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)} "
            f"V{f(y + h - r)} A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)} H{f(x + r)} "
            f"A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)} V{f(y + r)} A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)} Z")


def rrect_q(x, y, w, h, r):
    """A rounded rectangle as path data, its corners quadratic curves."""
    return (f"M{f(x + r)},{f(y)} H{f(x + w - r)} Q{f(x + w)},{f(y)} {f(x + w)},{f(y + r)} V{f(y + h - r)} "
            f"Q{f(x + w)},{f(y + h)} {f(x + w - r)},{f(y + h)} H{f(x + r)} Q{f(x)},{f(y + h)} {f(x)},{f(y + h - r)} "
            f"V{f(y + r)} Q{f(x)},{f(y)} {f(x + r)},{f(y)} Z")


def leaf(bx, by, tx, ty, w, bend=0.0):
    """A pointed lens-shaped leaf or petal from its base to its tip, w wide at the middle."""
    mx, my = (bx + tx) / 2, (by + ty) / 2
    dx, dy = tx - bx, ty - by
    n = math.hypot(dx, dy) or 1
    px, py = -dy / n, dx / n
    bx2, by2 = mx + px * bend * n, my + py * bend * n
    return (f"M{f(bx)} {f(by)} Q{f(bx2 + px * w)} {f(by2 + py * w)} {f(tx)} {f(ty)} "
            f"Q{f(bx2 - px * w)} {f(by2 - py * w)} {f(bx)} {f(by)} Z")


def petal(cx, cy, angle, length, width, round_tip=True):
    """A rounded petal from a centre outward at an angle (degrees, 0 = up, clockwise)."""
    a = math.radians(angle)
    ux, uy = math.sin(a), -math.cos(a)
    px, py = math.cos(a), math.sin(a)
    tip = (cx + ux * length, cy + uy * length)
    c1 = (cx + ux * length * 0.35 + px * width, cy + uy * length * 0.35 + py * width)
    c2 = (cx + ux * length * 1.05 + px * width * 0.9, cy + uy * length * 1.05 + py * width * 0.9)
    c3 = (cx + ux * length * 1.05 - px * width * 0.9, cy + uy * length * 1.05 - py * width * 0.9)
    c4 = (cx + ux * length * 0.35 - px * width, cy + uy * length * 0.35 - py * width)
    return (f"M{f(cx)} {f(cy)} C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(tip[0])} {f(tip[1])} "
            f"C{f(c3[0])} {f(c3[1])} {f(c4[0])} {f(c4[1])} {f(cx)} {f(cy)} Z")


def scallop_circle(cx, cy, r, bumps, depth):
    """A cloud-like closed outline: a circle of round bumps."""
    out = []
    for i in range(bumps + 1):
        a = 2 * math.pi * i / bumps
        x, y = cx + r * math.cos(a), cy + r * math.sin(a)
        if i == 0:
            out.append(f"M{f(x)} {f(y)}")
        else:
            am = 2 * math.pi * (i - 0.5) / bumps
            qx, qy = cx + (r + depth) * math.cos(am), cy + (r + depth) * math.sin(am)
            out.append(f"Q{f(qx)} {f(qy)} {f(x)} {f(y)}")
    return " ".join(out) + " Z"


def cloud_square(cx, cy, r, bumps=18, depth=14, power=4.0):
    """A rounded square (a superellipse) with a soft cloud-like edge of round bumps."""
    def at(t):
        c, s_ = math.cos(t), math.sin(t)
        x = cx + r * math.copysign(abs(c) ** (2 / power), c)
        y = cy + r * math.copysign(abs(s_) ** (2 / power), s_)
        return x, y
    out = []
    for i in range(bumps + 1):
        t = 2 * math.pi * i / bumps + math.pi / bumps / 2
        x, y = at(t)
        if i == 0:
            out.append(f"M{f(x)} {f(y)}")
            continue
        tm = 2 * math.pi * (i - 0.5) / bumps + math.pi / bumps / 2
        mx, my = at(tm)
        dx, dy = mx - cx, my - cy
        n = math.hypot(dx, dy) or 1
        out.append(f"Q{f(mx + dx / n * depth * 2)} {f(my + dy / n * depth * 2)} {f(x)} {f(y)}")
    return " ".join(out) + " Z"


def cloud_rect(x, y, w, h, r, bump=40, depth=16):
    """A rounded rectangle whose edge is a row of even round bumps, like a cloud."""
    straight = [(w - 2 * r), (h - 2 * r)]
    arc = math.pi * r / 2
    total = 2 * straight[0] + 2 * straight[1] + 4 * arc
    n = max(8, round(total / bump))

    def at(t):
        s_ = t * total
        segs = [("l", x + r, y, 1, 0, straight[0]), ("a", x + w - r, y + r, -90, arc),
                ("l", x + w, y + r, 0, 1, straight[1]), ("a", x + w - r, y + h - r, 0, arc),
                ("l", x + w - r, y + h, -1, 0, straight[0]), ("a", x + r, y + h - r, 90, arc),
                ("l", x, y + h - r, 0, -1, straight[1]), ("a", x + r, y + r, 180, arc)]
        for sg in segs:
            ln = sg[-1]
            if s_ <= ln or sg is segs[-1]:
                if sg[0] == "l":
                    return sg[1] + sg[3] * s_, sg[2] + sg[4] * s_, (sg[4], -sg[3])
                a = math.radians(sg[3] + 90 * s_ / arc)
                return sg[1] + r * math.cos(a), sg[2] + r * math.sin(a), (math.cos(a), math.sin(a))
            s_ -= ln
    p0 = at(0)
    d = f"M{f(p0[0])} {f(p0[1])}"
    for i in range(1, n + 1):
        px, py, _ = at((i % n) / n)
        mx, my, (nx, ny) = at((i - 0.5) / n)
        if ny == 0 and nx == 0:
            nx, ny = 0, -1
        d += f" Q{f(mx + nx * depth * 2)} {f(my + ny * depth * 2)} {f(px)} {f(py)}"
    return d + " Z"


# ---------- shapes and lines ----------

def stroke(sw, colour=OUTLINE, num=str, join=True, cap="round"):
    """The attributes of a drawn line, each with its leading space."""
    j = ' stroke-linejoin="round"' if join else ""
    c = f' stroke-linecap="{cap}"' if cap else ""
    return f' stroke="{colour}" stroke-width="{num(sw)}"{j}{c}'


def paint(fill=None, colour=None, sw=None, op=None, fop=None, sop=None, extra="", num=f):
    """A shape's fill, its outline (when it has a colour; 4 wide unless told), its opacities and any further
    attributes, each with its leading space."""
    a = f' fill="{fill}"' if fill else ' fill="none"'
    if colour:
        a += stroke(sw or 4, colour, num)
        if sop is not None:
            a += f' stroke-opacity="{num(sop)}"'
    if op is not None:
        a += f' opacity="{num(op)}"'
    if fop is not None:
        a += f' fill-opacity="{num(fop)}"'
    return a + (" " + extra if extra else "")


def rect(x, y, w, h, fill=None, stroke=None, sw=None, rx=0, op=None, extra="", num=f):
    r = f' rx="{num(rx)}"' if rx else ""
    return (f'<rect x="{num(x)}" y="{num(y)}" width="{num(w)}" height="{num(h)}"{r}'
            f'{paint(fill, stroke, sw, op, extra=extra, num=num)}/>')


def circle(cx, cy, r, fill=None, stroke=None, sw=None, op=None, extra="", num=f):
    return f'<circle cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{paint(fill, stroke, sw, op, extra=extra, num=num)}/>'


def ellipse(cx, cy, rx, ry, fill=None, stroke=None, sw=None, op=None, extra="", num=f):
    return (f'<ellipse cx="{num(cx)}" cy="{num(cy)}" rx="{num(rx)}" ry="{num(ry)}"'
            f'{paint(fill, stroke, sw, op, extra=extra, num=num)}/>')


def path(d, fill=None, stroke=None, sw=None, op=None, extra="", sop=None, num=f):
    return f'<path d="{d}"{paint(fill, stroke, sw, op, sop=sop, extra=extra, num=num)}/>'


def polygon(points, fill=None, stroke=None, sw=None, op=None, extra="", num=f):
    return f'<polygon points="{pts(points, num=num)}"{paint(fill, stroke, sw, op, extra=extra, num=num)}/>'


def polyline(points, stroke=OUTLINE, sw=2.5, op=None, fill=None, extra="", num=f):
    return f'<polyline points="{pts(points, num=num)}"{paint(fill, stroke, sw, op, extra=extra, num=num)}/>'


def segment(x1, y1, x2, y2, stroke=OUTLINE, sw=2.5, op=None, num=f):
    return f'<line x1="{num(x1)}" y1="{num(y1)}" x2="{num(x2)}" y2="{num(y2)}"{paint(None, stroke, sw, op, num=num)}/>'


# ---------- groups, clips and gradients ----------

def g(body, transform=None, opacity=None, clip=None, num=str, gap=False):
    """A group; `gap` keeps the space after "<g" even when it has no attributes."""
    a = ""
    if transform:
        a += f' transform="{transform}"'
    if opacity is not None:
        a += f' opacity="{num(opacity)}"'
    if clip:
        a += f' clip-path="url(#{clip})"'
    return f'<g{a or (" " if gap else "")}>{body}</g>'


def clip_path(cid, shape, defs=False):
    c = f'<clipPath id="{cid}">{shape}</clipPath>'
    return f"<defs>{c}</defs>" if defs else c


def linear_gradient(gid, stops, x1=0, y1=0, x2=0, y2=1):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<defs><linearGradient id="{gid}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient></defs>'


# ---------- the document and its file ----------

def document(w, h, body, comment=None, indent="", viewbox_first=False, tight=False):
    """A whole SVG file: the head, the comment that says what the picture is, the body.
    `indent` goes before the comment and the body; `tight` puts the body right after the comment and the
    closing tag right after the body."""
    size = f'width="{f(w)}" height="{f(h)}"'
    box = f'viewBox="0 0 {f(w)} {f(h)}"'
    head = f'<svg xmlns="http://www.w3.org/2000/svg" {box + " " + size if viewbox_first else size + " " + box}>\n'
    if tight:
        return f"{head}{indent}<!-- {comment} -->{body}</svg>\n"
    c = f"{indent}<!-- {comment} -->\n" if comment else ""
    return f"{head}{c}{indent}{body}\n</svg>\n"


def write(rel, text):
    """Writes a file under content/ (folders made as needed) and says BAD when it is not well-formed XML,
    which fails the redraw."""
    full = os.path.join(CONTENT, rel)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as fh:
        fh.write(text)
    try:
        xml.dom.minidom.parseString(text.encode("utf-8"))
    except Exception as e:  # noqa: BLE001 -- any parse error is a bad picture
        print("BAD", full, e)
    return full


def picture(rel, w, h, body, **doc):
    """Writes content/pictures/<rel>.svg: the body in its document."""
    return write(os.path.join("pictures", rel + ".svg"), document(w, h, body, **doc))


def view(name, w, h, body, comment, indent="  ", **doc):
    """Writes one of a view's pictures, content/pictures/views/<name>.svg, its comment and body indented."""
    return picture("views/" + name, w, h, body, comment=comment, indent=indent, **doc)
