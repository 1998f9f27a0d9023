"""Floor tiles and the frosting border pieces around the playable area.

Geometry of the frosting (px, one cell = 128 px, tile centre at the origin, y down):

* the band runs along a tile side; it starts O px inside the tile (covering the
  tile edge) and reaches T px beyond it;
* a convex (outer) corner is a quarter ring around the point (E-O-RI, E-O-RI)
  with inner radius RI and outer radius RI+W, so both the frosting and the tile
  under it look rounded there;
* where two bands meet in an inner corner ("bevel" ends) each band is mitred on
  the diagonal through the two tile corners, and the outside of the joint gets a
  small fillet of radius FIL;
* straight ends overlap the neighbouring piece by 1 px, mitres by 0.75 px, so no
  hairline shows between pieces at any scale.

The board places each piece b = 0.55 units = 73.33 px from the tile centre; every
piece file is centred on that point (192 x 56 for top and bottom pieces, 56 x 192 for
left and right pieces). The top and bottom pieces own the rounded corners; the
left and right pieces stop where the corner ring begins.
"""

import math

from .common import Doc, path, rect, circle, group, f, pt

E = 64.0                  # half a cell
O = 4.0                   # overlap into the tile
T = 22.0                  # reach beyond the tile edge
W = O + T                 # band width
RI = 10.0                 # inner radius of an outer corner
FIL = 8.0                 # fillet radius of an inner corner
B = 0.55 * 128 / 0.96     # piece offset from the tile centre, px (73.333)
EXT = 1.0                 # overlap of straight ends
MEXT = 1.5                # overlap across a mitre, measured as (x - y) or (x + y)

Y_IN = -(E - O)           # -60 inner edge of the top band
Y_OUT = -(E + T)          # -86 outer edge
CC = E - O - RI           # 50: corner ring centre distance from the tile centre
R_OUT = RI + W            # 36

# frosting cross-section, from the inner lip (on the tile) to the outer rim
PROFILE = [
    (0.0, "#DA7E9F"),
    (2.0, "#EE98B6"),
    (5.5, "#FFC4D7"),
    (10.0, "#FFE2EC"),
    (13.0, "#FFEEF4"),
    (17.0, "#FFD3E1"),
    (22.5, "#F4A6C1"),
    (26.0, "#D27597"),
]
SHADOW = 9.0               # soft shade cast outside the frosting, px
SHADOW_COLOUR = "#3B1E3A"
PEARL_D = 11.5             # sugar pearls sit on the ridge, this far from the inner lip
PEARL_STEP = 32.0          # one every quarter cell, always at the same place in a cell

LIGHT_TILE = ("#FFF3DA", "#FFF8EA", "#FBE9C8")
DARK_TILE = ("#F6DDB1", "#FAE6C2", "#EFD09C")


def _band_stops():
    return [(d / W, c) for d, c in PROFILE]


def _ring_stops():
    return [((RI + d) / R_OUT, c) for d, c in PROFILE]


def top_piece(doc, left, right, owns_corners):
    """Canonical top band for one tile. left/right are 'straight', 'corner' or 'bevel'."""
    lin = doc.linear(_band_stops(), 0, Y_IN, 0, Y_OUT, user=True)
    items = []

    def end_points(kind, sign):
        """Inner and outer point of one end (sign -1 = left end, +1 = right end)."""
        if kind == "straight":
            x = sign * (E + EXT)
        elif kind == "corner":
            # stop 1 px inside the corner ring (drawn by the top/bottom piece)
            x = sign * (CC + EXT)
        else:
            # bevel: mitre on the diagonal |x| - y = 2E through the two tile corners
            k = 2 * E + MEXT
            return [(sign * (k + Y_IN), Y_IN), (sign * (k + Y_OUT), Y_OUT)]
        return [(x, Y_IN), (x, Y_OUT)]

    # outline: inner edge left->right, right end, outer edge right->left, left end
    li = end_points(left, -1)
    ri = end_points(right, 1)
    d = "M%s L%s L%s" % (pt(*li[0]), pt(*ri[0]), pt(*ri[1]))
    if right == "bevel":
        d += _fillet_path(1)
    if left == "bevel":
        d += " L%s" % pt(*_fillet_start(-1)) + _fillet_path_back(-1)
    else:
        d += " L%s" % pt(*li[1])
    d += " Z"
    items.extend(_outer_shadow(doc, left, right, owns_corners))
    items.append(path(d, fill=lin))

    if owns_corners:
        for kind, sign in ((left, -1), (right, 1)):
            if kind != "corner":
                continue
            cx, cy = sign * CC, -CC
            g = doc.radial(_ring_stops(), cx=cx, cy=cy, r=R_OUT, user=True)
            # quarter ring from straight up to straight out to the side
            a = (cx, cy - R_OUT)
            b = (cx + sign * R_OUT, cy)
            c = (cx + sign * RI, cy)
            e = (cx, cy - RI)
            sweep = 1 if sign > 0 else 0
            dd = "M%s A%s,%s 0 0 %d %s L%s A%s,%s 0 0 %d %s Z" % (
                pt(*a), f(R_OUT), f(R_OUT), sweep, pt(*b), pt(*c), f(RI), f(RI), 1 - sweep, pt(*e))
            items.append(path(dd, fill=g))
    items.extend(_pearls(left, right, owns_corners))
    return items


def _shadow_stops():
    return [(0, SHADOW_COLOUR, 0.26), (0.45, SHADOW_COLOUR, 0.1), (1, SHADOW_COLOUR, 0)]


def _outer_shadow(doc, left, right, owns_corners):
    """Soft shade just outside the frosting. Straight ends meet the neighbour's shade
    exactly (no overlap, so no darker seam); mitred ends meet on the diagonal."""
    y0, y1 = Y_OUT, Y_OUT - SHADOW
    g = doc.linear([(o, c, a) for o, c, a in _shadow_stops()], 0, y0, 0, y1, user=True)

    def xs(kind, sign):
        # x at the shade's inner and outer edge for one end
        if kind == "straight":
            return sign * E, sign * E
        if kind == "corner":
            return sign * CC, sign * CC
        k = 2 * E                      # exactly on the diagonal
        return sign * (k + y0), sign * (k + y1)

    lx0, lx1 = xs(left, -1)
    rx0, rx1 = xs(right, 1)
    out = [path("M%s L%s L%s L%s Z" % (pt(lx0, y0), pt(rx0, y0), pt(rx1, y1), pt(lx1, y1)), fill=g)]
    if owns_corners:
        for kind, sign in ((left, -1), (right, 1)):
            if kind != "corner":
                continue
            cx, cy = sign * CC, -CC
            r0, r1 = R_OUT, R_OUT + SHADOW
            rg = doc.radial([(r0 / r1 + (1 - r0 / r1) * o, c, a) for o, c, a in _shadow_stops()],
                            cx=cx, cy=cy, r=r1, user=True)
            sweep = 1 if sign > 0 else 0
            out.append(path("M%s A%s,%s 0 0 %d %s L%s A%s,%s 0 0 %d %s Z" % (
                pt(cx, cy - r1), f(r1), f(r1), sweep, pt(cx + sign * r1, cy), pt(cx + sign * r0, cy),
                f(r0), f(r0), 1 - sweep, pt(cx, cy - r0)), fill=rg))
    return out


def _pearl(x, y):
    return [circle(x + 0.6, y + 1.0, 2.6, fill="#C9658A", opacity=0.35),
            circle(x, y, 2.5, fill="#FFFFFF"),
            circle(x - 0.8, y - 0.8, 0.9, fill="#FFFFFF")]


def _pearls(left, right, owns_corners):
    y = Y_IN - PEARL_D
    out = []
    for k in range(4):
        x = -E + PEARL_STEP / 2 + k * PEARL_STEP     # -48, -16, 16, 48
        for kind, sign in ((left, -1), (right, 1)):
            pass
        lo = {"straight": -E, "corner": -CC, "bevel": -(2 * E + y)}[left]
        hi = {"straight": E, "corner": CC, "bevel": 2 * E + y}[right]
        if lo + 2 < x < hi - 2:
            out.extend(_pearl(x, y))
    if owns_corners:
        for kind, sign in ((left, -1), (right, 1)):
            if kind == "corner":
                r = RI + PEARL_D
                a = math.radians(45)
                out.extend(_pearl(sign * (CC + r * math.sin(a)), -CC - r * math.cos(a)))
    return out


# inner-corner fillet -------------------------------------------------------------------
# For the right end (sign +1) the two bands' outer edges meet at (E-O-... ) ->
# outer corner P = (2E + Y_OUT, Y_OUT) = (42, -86).  The fillet circle touches the
# line y = Y_OUT and the line x = 2E + Y_OUT, centred at (P.x - FIL, Y_OUT - FIL).
def _fillet_geom(sign):
    px = 2 * E + Y_OUT                      # 42
    cx, cy = px - FIL, Y_OUT - FIL          # (34, -94)
    s = FIL / math.sqrt(2)
    mid = (cx + s, cy + s)                  # on the diagonal
    tan = (cx, Y_OUT)                       # touching point on the outer edge
    shift = MEXT / 2
    mid_ext = (mid[0] + shift, mid[1] - shift)
    if sign < 0:
        mid = (-mid[0], mid[1])
        tan = (-tan[0], tan[1])
        mid_ext = (-mid_ext[0], mid_ext[1])
    return mid, mid_ext, tan


def _fillet_path(sign):
    # continuing from the outer end of the mitre: out along the diagonal, round the fillet
    mid, mid_ext, tan = _fillet_geom(sign)
    sweep = 1
    return " L%s L%s A%s,%s 0 0 %d %s" % (pt(*mid_ext), pt(*mid), f(FIL), f(FIL), sweep, pt(*tan))


def _fillet_start(sign):
    mid, mid_ext, tan = _fillet_geom(sign)
    return tan


def _fillet_path_back(sign):
    # from the touching point on the outer edge round the fillet and down the mitre
    mid, mid_ext, tan = _fillet_geom(sign)
    sweep = 1
    k = 2 * E + MEXT
    xout = sign * (k + Y_OUT)
    return " A%s,%s 0 0 %d %s L%s L%s" % (f(FIL), f(FIL), sweep, pt(*mid), pt(*mid_ext), pt(xout, Y_OUT))


SIDES = {
    # side: (name of straight part for first/second end, end words, transform, viewBox)
    "Top": ("top", ("left", "right"), None, (-96, -B - 28, 192, 56)),
    "Bottom": ("bottom", ("left", "right"), "scale(1 -1)", (-96, B - 28, 192, 56)),
    "Left": ("left", ("top", "bottom"), "matrix(0 1 1 0 0 0)", (-B - 28, -96, 56, 192)),
    "Right": ("right", ("top", "bottom"), "matrix(0 1 -1 0 0 0)", (B - 28, -96, 56, 192)),
}


def piece_name(side, first, second):
    word, (a, b), _, _ = SIDES[side]
    part1 = {"bevel": a + "_bevel_", "straight": word + "_", "corner": a + "_corner_"}[first]
    part2 = {"bevel": b + "_bevel", "straight": word, "corner": b + "_corner"}[second]
    return word + "_" + part1 + part2


def border_piece(side, first, second):
    word, ends, tr, view = SIDES[side]
    owns = side in ("Top", "Bottom")
    name = piece_name(side, first, second)
    doc = Doc(w=view[2], h=view[3], view=view, note="""Pelloria - frosting border piece %s/%s.
Centred on its anchor: the tile centre moved 0.55 cell units (73.33 px) outward.
viewBox is in tile coordinates (tile centre = 0,0; one cell = 128 px).""" % (side, name))
    items = top_piece(doc, first, second, owns)
    doc.add(group(items, transform=tr) if tr else group(items))
    return doc, name


def tile(doc, colours, dots_seed):
    base, light, dark = colours
    g = doc.radial([(0, light), (0.7, base), (1, dark)], cx=0.42, cy=0.4, r=0.8)
    doc.add(rect(0, 0, 128, 128, fill=g))
    # a faint sugar texture so large floors do not look flat
    import random
    rnd = random.Random(dots_seed)
    dots = []
    for i in range(14):
        x, y = rnd.uniform(8, 120), rnd.uniform(8, 120)
        dots.append(circle(x, y, rnd.uniform(1.0, 1.8), fill="#FFFFFF", opacity=0.35))
    doc.add(group(dots))


def build():
    made = []
    doc = Doc(note="Pelloria - light floor tile. 128x128, fills the cell edge to edge.")
    tile(doc, LIGHT_TILE, 1)
    made.append(doc.save("Prefabs/PlayScene/TileLayer/LightTile"))
    doc = Doc(note="Pelloria - dark floor tile. 128x128, fills the cell edge to edge.")
    tile(doc, DARK_TILE, 2)
    made.append(doc.save("Prefabs/PlayScene/TileLayer/DarkTile"))
    doc = Doc(note="Pelloria - no floor (empty or pass-through cell): deliberately empty, 128x128.")
    made.append(doc.save("Prefabs/PlayScene/TileLayer/NoneTile"))
    for side in ("Top", "Bottom", "Left", "Right"):
        for first in ("bevel", "straight", "corner"):
            for second in ("bevel", "straight", "corner"):
                doc, name = border_piece(side, first, second)
                made.append(doc.save("Prefabs/PlayScene/TileLayer/%s/%s" % (side, name)))
    return made
