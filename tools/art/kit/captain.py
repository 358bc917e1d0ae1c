"""The ship's captain, one man wherever he appears (the bridge in k5a, the saloon door in h4_1): a navy coat
with brass buttons and gold braid over a white shirt, white trousers, a white cap with a navy band, a black
peak and a round brass badge, a white beard."""
from palette import OUTLINE as O, INK, BRASS, FABRIC

COAT = ("#2C4F7C", "#5A7FAF", "#1E3757")
SKIN, CHEEK = "#F7EBCB", "#F4A38F"
B = BRASS[0]
NAVY = COAT[0]


def head(cx, cy, r, sw):
    """His head and cap, the face of radius 0.78 r about (cx, cy): the cap reaches 1.5 r above, the beard 1.05 r below."""
    s = []
    # cap: white crown, dark peak, brass badge
    s.append(f'<path d="M{cx - r * 1.05:.1f} {cy - r * 0.62:.1f} Q{cx - r * 1.1:.1f} {cy - r * 1.45:.1f} {cx:.1f} {cy - r * 1.5:.1f} Q{cx + r * 1.1:.1f} {cy - r * 1.45:.1f} {cx + r * 1.05:.1f} {cy - r * 0.62:.1f} Z" fill="#FFFFFF" stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
    s.append(f'<path d="M{cx - r * 1.0:.1f} {cy - r * 0.78:.1f} H{cx + r * 1.0:.1f}" stroke="{NAVY}" stroke-width="{r * 0.16:.1f}"/>')
    s.append(f'<path d="M{cx - r * 0.95:.1f} {cy - r * 0.62:.1f} Q{cx:.1f} {cy - r * 0.75:.1f} {cx + r * 0.95:.1f} {cy - r * 0.62:.1f} Q{cx + r * 0.7:.1f} {cy - r * 0.4:.1f} {cx:.1f} {cy - r * 0.42:.1f} Q{cx - r * 0.7:.1f} {cy - r * 0.4:.1f} {cx - r * 0.95:.1f} {cy - r * 0.62:.1f} Z" fill="{INK}" stroke="{O}" stroke-width="{sw * 0.8:.1f}" stroke-linejoin="round"/>')
    s.append(f'<circle cx="{cx:.1f}" cy="{cy - r * 1.05:.1f}" r="{r * 0.18:.1f}" fill="{B}" stroke="{O}" stroke-width="{sw * 0.7:.1f}"/>')
    # face
    s.append(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r * 0.78:.1f}" fill="{SKIN}" stroke="{O}" stroke-width="{sw:.1f}"/>')
    # the white beard round the chin
    s.append(f'<path d="M{cx - r * 0.78:.1f} {cy - r * 0.05:.1f} Q{cx - r * 0.86:.1f} {cy + r * 0.95:.1f} {cx:.1f} {cy + r * 1.05:.1f} Q{cx + r * 0.86:.1f} {cy + r * 0.95:.1f} {cx + r * 0.78:.1f} {cy - r * 0.05:.1f} Q{cx + r * 0.55:.1f} {cy + r * 0.35:.1f} {cx:.1f} {cy + r * 0.3:.1f} Q{cx - r * 0.55:.1f} {cy + r * 0.35:.1f} {cx - r * 0.78:.1f} {cy - r * 0.05:.1f} Z" fill="#FFFFFF" stroke="{O}" stroke-width="{sw:.1f}" stroke-linejoin="round"/>')
    # smiling mouth in the beard, moustache
    s.append(f'<path d="M{cx - r * 0.22:.1f} {cy + r * 0.48:.1f} Q{cx:.1f} {cy + r * 0.66:.1f} {cx + r * 0.22:.1f} {cy + r * 0.48:.1f}" fill="{CHEEK}" stroke="{O}" stroke-width="{sw * 0.8:.1f}" stroke-linejoin="round"/>')
    s.append(f'<path d="M{cx - r * 0.4:.1f} {cy + r * 0.36:.1f} Q{cx - r * 0.2:.1f} {cy + r * 0.2:.1f} {cx:.1f} {cy + r * 0.32:.1f} Q{cx + r * 0.2:.1f} {cy + r * 0.2:.1f} {cx + r * 0.4:.1f} {cy + r * 0.36:.1f} Q{cx:.1f} {cy + r * 0.44:.1f} {cx - r * 0.4:.1f} {cy + r * 0.36:.1f} Z" fill="#FFFFFF" stroke="{O}" stroke-width="{sw * 0.8:.1f}" stroke-linejoin="round"/>')
    # nose, cheeks, eyes
    s.append(f'<circle cx="{cx:.1f}" cy="{cy + r * 0.12:.1f}" r="{r * 0.13:.1f}" fill="{CHEEK}" stroke="{O}" stroke-width="{sw * 0.7:.1f}"/>')
    for sx in (-1, 1):
        s.append(f'<circle cx="{cx + sx * r * 0.45:.1f}" cy="{cy + r * 0.18:.1f}" r="{r * 0.12:.1f}" fill="{CHEEK}" opacity="0.8"/>')
        s.append(f'<path d="M{cx + sx * r * 0.38:.1f} {cy - r * 0.12:.1f} q{r * 0.1:.1f} {-r * 0.12:.1f} {r * 0.2:.1f} 0" transform="translate({-r * 0.1:.1f} 0)" fill="none" stroke="{INK}" stroke-width="{sw * 1.1:.1f}" stroke-linecap="round"/>')
    return "".join(s)

