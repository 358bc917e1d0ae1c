"""A step into an opened passage: the view through the terrace door (vi3_1) and through the gate (k4_1), drawn
a step nearer than the view in front of the opening, so that walking up to it is seen. Each is made of the
pictures the view in front shows, enlarged about the opening; the picture's own edge cuts them off."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "kit"))
import svg

PICTURES = os.path.join(svg.CONTENT, "pictures")


def inner(rel):
    """The body of a picture drawn earlier in the redraw, and its own width and height."""
    with open(os.path.join(PICTURES, rel + ".svg"), encoding="utf-8") as fh:
        text = fh.read()
    head_end = text.index(">", text.index("<svg")) + 1
    head = text[:head_end]
    w = head.split('width="')[1].split('"')[0]
    h = head.split('height="')[1].split('"')[0]
    return text[head_end:text.rindex("</svg>")], w, h


def near(layers, scale, cx, cy):
    """The layers ((picture, [x, y, w, h]) as the view in front lays them out) enlarged about (cx, cy)."""
    out = []
    for rel, (x, y, w, h) in layers:
        body, pw, ph = inner(rel)
        nx, ny = cx + (x - cx) * scale, cy + (y - cy) * scale
        out.append(f'<svg x="{svg.f(nx)}" y="{svg.f(ny)}" width="{svg.f(w * scale)}" height="{svg.f(h * scale)}" '
                   f'viewBox="0 0 {pw} {ph}" preserveAspectRatio="none">{body}</svg>')
    return "\n  ".join(out)


svg.view("vi3_1/doorway", 1080, 1080,
         near([("views/vi3_1/terrace-beyond", (0, 0, 1080, 1080)),
               ("parts/terrace-door-open", (330, 40, 400, 960))], 1.5, 530, 560),
         "standing in the open terrace door: its frame fills the view, the deck and the sea beyond")
svg.view("k4_1/gateway", 1080, 1080,
         near([("parts/sky-sea", (0, 0, 1080, 540)),
               ("views/k4_1/steps-down", (0, 0, 1080, 1080)),
               ("parts/gate-open", (200, 180, 680, 640))], 1.6, 540, 500),
         "standing in the open gateway: the posts frame the steps winding down to the cove")
