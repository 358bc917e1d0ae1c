"""The palette and the line table of docs/art-style.md, written once for every drawing script.

Each role is (main, light, dark). Colours of single objects (the items, the ship, the shells' cream, the
colour lock's pure colours) sit below the roles; docs/villa.md names them.
"""

# roles of the palette (docs/art-style.md, section 2)
WALL = ("#F3E6CF", "#FBF3E4", "#E2CFAE")
FLOOR = ("#C89B6D", "#D9B389", "#A87A4F")
WOOD = ("#9A6A43", "#C08A5A", "#6E4A2F")
SEA = ("#2FA7B8", "#7FD3D6", "#1C6F8C")
SKY = ("#9AD8F0", "#D9F2F7", "#5FB7DE")
SAND = ("#EED9A8", "#F7EBCB", "#D8BD82")
FOLIAGE = ("#3E9B5A", "#7CC47F", "#2A6E40")
FABRIC = ("#FAF6EE", "#FFFFFF", "#E5DCCB")
CORAL = ("#E8735A", "#F4A38F", "#C25340")
TEAL = ("#4FB3A9", "#8ED3CB", "#2F857D")
BRASS = ("#D9A441", "#F0CE7A", "#A9772A")
TILE = ("#EAF4F3", "#FFFFFF", "#C7DEDC")
FOAM = "#E8FBF8"
EVENING = "#F6B26B"
GROUT = "#B7CFCC"

SHADOW, SHADOW_OPACITY = "#5B3A29", 0.22
HIGHLIGHT, HIGHLIGHT_OPACITY = "#FFFBEA", 0.55
OUTLINE = "#4A3426"
INK = "#2E2A3A"

# colours of single objects
SILVER = ("#C5CFD3", "#EEF3F4", "#8C989E")
STEEL = ("#C9D3D6", "#8E9CA3")
IRON = ("#6F777D", "#9CA5AB", "#474E54")
PINEAPPLE = ("#E9B93A", "#F5D77A", "#C48F22")
LEMON = ("#F2C73A", "#FBE9A0", "#D9A628")
BLUE_DRINK = ("#3C6FD0", "#7FA6EE", "#2A4FA0")
VIOLET_DRINK = ("#8B5BC8", "#B795E6", "#643F9E")
RED = ("#D8453C", "#EF7A6E", "#A8302A")
GLASS = ("#E4F3F5", "#FFFFFF", "#C6E2E6")
FISH = ("#F2A541", "#F7C57E", "#C97F22")
HIBISCUS = "#E86A8A"
MIRROR = ("#DDEFF2", "#F4FBFC", "#B9D8DE")   # mirror glass of the trunk lid and the porthole
NAVY = "#22335A"
LAMP_OFF = ("#8C8577", "#A9A397", "#6B655A")   # the glass of the switch plate's lamp while it is dark

# the line table (docs/art-style.md, section 3): stroke widths in view pixels
LINE_LARGE = 4          # walls' edges, furniture, big items
LINE_FRONT = 6          # the one or two objects nearest the viewer
LINE_DETAIL = 2.5       # seams, planks, folds, veins ...
DETAIL_OPACITY = 0.7    # ... drawn at this opacity
LINE_SMALL = 3          # pickups under 200 px and every icon
LINE_CLOSEUP = 5        # close-up item pictures (580 x 460)
