"""Pictures made of the game's other pictures: a drawn SVG or a whole view (its layers as its template places
them) set into a new picture, so that a hint shows exactly what the player saw.

    picture("parts/porthole-mirror")      -> (w, h, body)   the SVG's elements, their ids made unique
    view("h2_2")                          -> body           the view's pictures at 1080 x 1080, buttons left out
    fit(body, w, h, box) / crop(body, src, dst)             placed into a rect of the new picture

Views are read from their templates (content/gameScenes/<view>.yaml): each shown child's rect and picture;
children hidden in the template and shared instances (the back button, the arrows) are left out.
"""
import itertools
import math
import os
import re

CONTENT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "content"))
_serial = itertools.count(1)


def picture(rel):
    """rel: a path under content/pictures without .svg. Returns (w, h, body) with every id given a fresh prefix."""
    with open(os.path.join(CONTENT, "pictures", rel + ".svg"), encoding="utf-8") as fh:
        text = fh.read()
    head = re.search(r"<svg[^>]*>", text)
    vb = re.search(r'viewBox="0 0 ([\d.]+) ([\d.]+)"', head.group(0))
    w, h = float(vb.group(1)), float(vb.group(2))
    body = text[head.end():text.rindex("</svg>")]
    body = re.sub(r"<!--.*?-->", "", body, flags=re.S)
    prefix = f"c{next(_serial)}_"
    ids = set(re.findall(r'\sid="([^"]+)"', body))
    if ids:
        body = re.sub(r'(\sid=")([^"]+)"', lambda m: f'{m.group(1)}{prefix}{m.group(2)}"', body)
        body = re.sub(r"url\(#([^)]+)\)", lambda m: f"url(#{prefix}{m.group(1)})" if m.group(1) in ids else m.group(0), body)
        body = re.sub(r'(href=")#([^"]+)"', lambda m: f'{m.group(1)}#{prefix}{m.group(2)}"' if m.group(2) in ids else m.group(0), body)
    return w, h, body.strip()


def place_rect(body, w, h, x, y, rw, rh):
    """A picture of native size w x h stretched to the rect [x, y, rw, rh], as the game draws a layer."""
    return f'<g transform="translate({x:g} {y:g}) scale({rw / w:.5g} {rh / h:.5g})">{body}</g>'


def fit(rel, box, align="centre"):
    """A picture fitted into box = (x, y, w, h) keeping its shape, centred (or standing on the box's foot)."""
    w, h, body = picture(rel)
    x, y, bw, bh = box
    s = min(bw / w, bh / h)
    dx = x + (bw - w * s) / 2
    dy = y + (bh - h * s) / 2 if align == "centre" else y + bh - h * s
    return f'<g transform="translate({dx:.1f} {dy:.1f}) scale({s:.5g})">{body}</g>'


# ---------------------------------------------------------------- views from their templates
def _nodes(lines):
    """The template's objects in file order: dicts of their one-line fields and the index of their parent."""
    nodes, stack = [{"parent": -1}], [(0, 0)]   # stack: (indent of an object's fields, its index)
    for raw in lines:
        if not raw.strip() or raw.lstrip().startswith("#"):
            continue
        indent = len(raw) - len(raw.lstrip())
        text = raw.strip()
        item = text.startswith("- ")
        if item:
            text, indent = text[2:], indent + 2
        if item and text.startswith("{") and text.endswith("}"):
            # a whole object on one line: {name: x, rect: [..], image: {picture: ..}}
            fields = _flow(text[1:-1])
            if "name" in fields or "instance" in fields:
                while len(stack) > 1 and stack[-1][0] >= indent:
                    stack.pop()
                nodes.append(dict(fields, parent=stack[-1][1]))
                stack.append((indent, len(nodes) - 1))
            continue
        key, _, value = text.partition(":")
        key, value = key.strip(), value.strip()
        if item and key in ("name", "instance"):
            while len(stack) > 1 and stack[-1][0] >= indent:
                stack.pop()
            nodes.append({"parent": stack[-1][1], key: value})
            stack.append((indent, len(nodes) - 1))
        elif not item:
            while len(stack) > 1 and stack[-1][0] > indent:
                stack.pop()
            if stack[-1][0] == indent:
                nodes[stack[-1][1]].setdefault(key, value)
    return nodes


def _flow(text):
    """The fields of a one-line mapping, split at the commas that are not inside brackets or braces."""
    fields, depth, start = {}, 0, 0
    for i, ch in enumerate(text + ","):
        if ch in "[{":
            depth += 1
        elif ch in "]}":
            depth -= 1
        elif ch == "," and depth == 0:
            key, _, value = text[start:i].partition(":")
            fields[key.strip()] = value.strip()
            start = i + 1
    return fields


def _numbers(text):
    return [float(v) for v in re.findall(r"-?[\d.]+", text)]


# the shared parts a player walks by: the back button and the turn arrows are not part of the picture
NAVIGATION = ("shared/back", "shared/turn-left", "shared/turn-right")


def _template(path):
    with open(os.path.join(CONTENT, path + ".yaml"), encoding="utf-8") as fh:
        return _nodes(fh.read().splitlines())


def _expand(nodes):
    """Shared parts placed in the view (a dial drawn once, placed four times) written out where they stand:
    the part's own fields under the placement's, its children under the placement."""
    out, moved = [], []   # moved[i]: where the template's object i now stands in out
    for n in nodes:
        parent = moved[n["parent"]] if n["parent"] >= 0 else -1
        inst = n.get("instance")
        if inst is None or inst in NAVIGATION:
            out.append(dict(n, parent=parent))
            moved.append(len(out) - 1)
            continue
        part = _template(inst)
        out.append({**part[0], **{k: v for k, v in n.items() if k not in ("instance", "parent")}, "parent": parent})
        at = base = len(out) - 1
        moved.append(at)
        for c in part[1:]:
            out.append(dict(c, parent=at if c["parent"] == 0 else base + c["parent"]))
    return out


def view(name, show=(), hide=()):
    """The view's pictures as the template lays them out, in a 1080 x 1080 frame; children named in show are
    drawn though the template hides them (an overlay), those in hide are left out (a pickup already taken)."""
    nodes = _expand(_template("gameScenes/" + name))
    out = {}

    def shown(i):
        while i >= 0:
            n = nodes[i]
            if "instance" in n or n.get("name") in hide or (n.get("active") == "false" and n.get("name") not in show):
                return False
            i = n["parent"]
        return True

    def origin(i):
        x = y = 0.0
        while i > 0:
            r = _numbers(nodes[i].get("rect", "[0,0,0,0]"))
            x, y = x + r[0], y + r[1]
            i = nodes[i]["parent"]
        return x, y

    parts = []
    for i, n in enumerate(nodes):
        if i == 0 or not shown(i) or "image" not in n or "rect" not in n:
            continue
        image = n["image"]
        m = re.search(r"picture:\s*([\w/.-]+)", image)
        pic = m.group(1) if m else (image if not image.startswith("{") else None)
        x, y = origin(nodes[i]["parent"])
        r = _numbers(n["rect"])
        rx, ry, rw, rh = x + r[0], y + r[1], r[2], r[3]
        if pic is None:
            c = re.search(r'color:\s*"?(#[0-9A-Fa-f]{6})', image)
            if c:
                parts.append(f'<rect x="{rx:g}" y="{ry:g}" width="{rw:g}" height="{rh:g}" fill="{c.group(1)}"/>')
            continue
        rel = pic[len("pictures/"):] if pic.startswith("pictures/") else pic
        w, h, body = picture(rel)
        layer = place_rect(body, w, h, rx, ry, rw, rh)
        if "rotation" in n:
            a = _numbers(n["rotation"])[0]
            layer = f'<g transform="rotate({-a:g} {rx + rw / 2:g} {ry + rh / 2:g})">{layer}</g>'
        parts.append(layer)
    out = "".join(parts)
    return out


def crop(body, src, dst, cid=None):
    """The part src = (x, y, w, h) of a picture in its own units, shown in dst = (x, y, w, h), clipped to it."""
    sx, sy, sw, sh = src
    dx, dy, dw, dh = dst
    s = min(dw / sw, dh / sh)
    cid = cid or f"crop{next(_serial)}"
    return (f'<clipPath id="{cid}"><rect x="{dx:g}" y="{dy:g}" width="{dw:g}" height="{dh:g}" rx="14"/></clipPath>'
            f'<g clip-path="url(#{cid})"><g transform="translate({dx - sx * s:.1f} {dy - sy * s:.1f}) scale({s:.5g})">{body}</g></g>')
