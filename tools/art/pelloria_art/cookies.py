"""The six sweets, their striped and wrapped forms and the rainbow ball."""

import math
import random

from .common import (Doc, path, circle, ellipse, rect, polygon, group, rounded_poly,
                     smooth_closed, blob, star_points, ngon, mix, shadow, gloss, f, pt,
                     poly_path)

# name, base, light, dark
COLOURS = [
    ("blue", "#3D8BFF", "#8EC0FF", "#1F4FAF"),
    ("green", "#3FBF5A", "#9BE6A6", "#1E7A33"),
    ("orange", "#FF8C2A", "#FFC27F", "#B85200"),
    ("purple", "#A35CF0", "#D3A9FF", "#5E2BA0"),
    ("red", "#F0404F", "#FF9AA3", "#9E1422"),
    ("yellow", "#FFD21F", "#FFF08A", "#B38A00"),
]

# colour-neutral sweet used by the target pictures
PEARL = ("pearl", "#A9B0C4", "#F2F4FA", "#5C6378")

LIGHT = (-0.62, -0.78)   # direction the light comes from (top left), unit-ish


def _rot(p, c, deg):
    a = math.radians(deg)
    x, y = p[0] - c[0], p[1] - c[1]
    return (c[0] + x * math.cos(a) - y * math.sin(a), c[1] + x * math.sin(a) + y * math.cos(a))


def _shade(base, light, dark, nx, ny):
    """Flat facet colour for a facet facing (nx, ny)."""
    n = math.hypot(nx, ny) or 1
    d = (nx * LIGHT[0] + ny * LIGHT[1]) / n
    if d >= 0:
        return mix(base, light, 0.85 * d)
    return mix(base, dark, 0.7 * -d)


# --- silhouettes -------------------------------------------------------------------------
# Each returns a dict: d (outline), box (x0, y0, x1, y1), centre, gloss list,
# detail(doc, base, light, dark) -> list of svg elements drawn on the body.

def shape_round():
    c = (64, 63)
    rnd = random.Random(7)
    pts = []
    n = 18
    for i in range(n):
        a = 2 * math.pi * i / n
        r = 50 + (1.2 if i % 2 else -0.6) + rnd.uniform(-0.5, 0.5)
        pts.append((c[0] + r * math.cos(a), c[1] + r * math.sin(a)))
    d = smooth_closed(pts)

    def detail(doc, base, light, dark):
        out = []
        # a soft baked ring just inside the edge
        ring = doc.radial([(0, light, 0), (0.78, light, 0), (0.9, "#FFFFFF", 0.18), (1, dark, 0.0)],
                          cx=c[0], cy=c[1], r=50, user=True)
        out.append(circle(c[0], c[1], 50, fill=ring))
        chips = [(48, 50, 7.5, 1), (80, 43, 6.5, 2), (62, 70, 8, 3), (90, 71, 7, 4),
                 (40, 80, 6.5, 5), (70, 95, 6.5, 6), (87, 94, 5, 8), (30, 58, 4.5, 9), (60, 30, 4.5, 10)]
        for x, y, r, s in chips:
            chip = blob(x, y, r, 0.3, 6, s, rot=s)
            out.append(path(blob(x + 1, y + 1.6, r, 0.3, 6, s, rot=s), fill="#0E2557", opacity=0.35))
            out.append(path(chip, fill=mix(dark, "#0E2557", 0.45)))
            out.append(path(blob(x - 0.6, y - 0.9, r * 0.55, 0.25, 6, s + 1, rot=s), fill=mix(dark, base, 0.35), opacity=0.9))
            out.append(circle(x - r * 0.35, y - r * 0.4, r * 0.18, fill="#FFFFFF", opacity=0.45))
        return out

    return dict(d=d, box=(13, 12, 115, 114), centre=c,
                gloss=[(44, 34, 22, 11, -32, 0.9), (31, 52, 5, 9, -30, 0.6)],
                detail=detail, shadow=(64, 113, 40, 7))


def _leaf_pts():
    c = (64, 64)
    # leaf drawn along the x axis, then turned so it runs from lower left to upper right
    local = dict(
        tip_a=(-60, 2), tip_b=(60, -4),
        up1=(-36, -48), up2=(34, -50),
        lo1=(34, 40), lo2=(-32, 44))
    def tr(p):
        return _rot((c[0] + p[0], c[1] + p[1]), c, -45)
    return c, {k: tr(v) for k, v in local.items()}, tr


def shape_leaf():
    c, p, tr = _leaf_pts()
    d = "M%s C%s %s %s C%s %s %s Z" % (pt(*p["tip_a"]), pt(*p["up1"]), pt(*p["up2"]), pt(*p["tip_b"]),
                                      pt(*p["lo1"]), pt(*p["lo2"]), pt(*p["tip_a"]))

    def detail(doc, base, light, dark):
        out = []
        # central vein and side veins, lighter jelly ridges
        vein = [tr(q) for q in [(-52, 2), (-20, -1), (20, -3), (52, -4)]]
        out.append(path("M%s C%s %s %s" % (pt(*vein[0]), pt(*vein[1]), pt(*vein[2]), pt(*vein[3])),
                        fill="none", stroke=light, stroke_width=4, stroke_linecap="round", opacity=0.55))
        for s in (-1, 1):
            for k, x in enumerate((-30, -6, 18)):
                a = tr((x, -2))
                b = tr((x + 18, -2 + s * (26 - k * 4)))
                cpt = tr((x + 6, -2 + s * 16))
                out.append(path("M%s Q%s %s" % (pt(*a), pt(*cpt), pt(*b)), fill="none", stroke=light,
                                stroke_width=2.6, stroke_linecap="round", opacity=0.4))
        # sugar sparkle on the jelly
        rnd = random.Random(3)
        for i in range(9):
            q = tr((rnd.uniform(-40, 40), rnd.uniform(-24, 24)))
            out.append(circle(q[0], q[1], rnd.uniform(1.0, 1.8), fill="#FFFFFF", opacity=0.55))
        return out

    stem_a = tr((-58, 2))
    stem_b = tr((-72, 8))
    return dict(d=d, box=(14, 14, 114, 114), centre=c,
                gloss=[(50, 42, 22, 9, -45, 0.85), (36, 68, 4, 8, -45, 0.55)],
                detail=detail, shadow=(66, 112, 38, 7),
                under=lambda doc, base, light, dark: [path("M%s Q%s %s" % (pt(*stem_a), pt(stem_a[0] - 12, stem_a[1] + 2), pt(*stem_b)),
                                                         fill="none", stroke=dark, stroke_width=6, stroke_linecap="round")])


def shape_hex():
    c = (64, 64)
    outer = ngon(c[0], c[1], 56, 6, -90)
    d = rounded_poly(outer, 13)
    inner = ngon(c[0], c[1], 35, 6, -90)

    def detail(doc, base, light, dark):
        out = []
        for i in range(6):
            a, b = outer[i], outer[(i + 1) % 6]
            ia, ib = inner[i], inner[(i + 1) % 6]
            mx, my = (a[0] + b[0]) / 2 - c[0], (a[1] + b[1]) / 2 - c[1]
            col = _shade(base, light, dark, mx, my)
            out.append(polygon([a, b, ib, ia], fill=col))
        face = doc.radial([(0, light), (0.55, mix(base, light, 0.35)), (1, base)], cx=0.45, cy=0.42, r=0.62, fx=0.3, fy=0.25)
        out.append(path(rounded_poly(inner, 6), fill=face))
        # thin bright edge on the upper-left rim of the top face
        out.append(path("M%s L%s L%s" % (pt(*inner[4]), pt(*inner[5]), pt(*inner[0])), fill="none",
                        stroke="#FFFFFF", stroke_width=2, stroke_linecap="round", stroke_linejoin="round", opacity=0.5))
        # caramel swirl on the face
        out.append(path("M52,70 C48,58 60,50 70,54 C78,58 76,70 66,70 C60,70 59,63 64,62", fill="none",
                        stroke=mix(base, dark, 0.35), stroke_width=3.2, stroke_linecap="round", opacity=0.55))
        return out

    return dict(d=d, box=(16, 8, 112, 120), centre=c,
                gloss=[(45, 40, 16, 7, -30, 0.85), (28, 60, 3.5, 9, 0, 0.5)],
                detail=detail, shadow=(64, 116, 40, 6))


def shape_drop():
    c = (64, 72)
    d = ("M66,10 C71,28 108,46 108,77 C108,100 89,116 64,116 C39,116 20,100 20,77 "
         "C20,48 56,32 62,13 C63,10 65,9 66,10 Z")

    def detail(doc, base, light, dark):
        out = []
        # bounce light along the lower right edge
        bl = doc.linear([(0, light, 0), (1, light, 0.55)], 0.3, 0.3, 0.9, 0.9)
        out.append(path("M100,80 C100,98 85,110 64,110 C82,104 93,94 98,78 Z", fill=bl))
        # soft reflected light along the left edge
        out.append(path("M28,74 C28,90 37,102 50,108", fill="none", stroke=light, stroke_width=3.5,
                        stroke_linecap="round", opacity=0.4))
        return out

    return dict(d=d, box=(20, 9, 108, 116), centre=c,
                gloss=[(45, 60, 12, 22, 18, 0.85), (60, 26, 3.5, 8, 25, 0.7)],
                detail=detail, shadow=(64, 116, 38, 6))


def shape_heart():
    c = (64, 64)
    d = ("M64,112 C58,108 12,80 12,46 C12,27 26,15 42,15 C52,15 60,21 64,29 "
         "C68,21 76,15 86,15 C102,15 116,27 116,46 C116,80 70,108 64,112 Z")

    def detail(doc, base, light, dark):
        out = []
        bl = doc.linear([(0, light, 0), (1, light, 0.5)], 0.2, 0.2, 0.9, 0.9)
        out.append(path("M106,50 C104,74 82,94 66,104 C84,88 98,72 102,48 Z", fill=bl))
        # a small inner heart pressed into the candy
        ih = ("M64,86 C60,83 40,70 40,55 C40,47 46,42 52,42 C57,42 61,45 64,50 "
              "C67,45 71,42 76,42 C82,42 88,47 88,55 C88,70 68,83 64,86 Z")
        out.append(path(ih, fill="none", stroke=mix(base, light, 0.55), stroke_width=3, opacity=0.55))
        return out

    return dict(d=d, box=(12, 15, 116, 112), centre=(64, 62),
                gloss=[(38, 34, 16, 9, -38, 0.9), (88, 28, 6, 3.5, 20, 0.6)],
                detail=detail, shadow=(64, 114, 34, 6))


def shape_star():
    c = (64, 68)
    pts = star_points(c[0], c[1], 58, 29, 5, -90)
    radii = [11 if i % 2 == 0 else 6 for i in range(10)]
    d = rounded_poly(pts, radii)

    def detail(doc, base, light, dark):
        out = []
        for i in range(10):
            a, b = pts[i], pts[(i + 1) % 10]
            mx, my = (a[0] + b[0]) / 2 - c[0], (a[1] + b[1]) / 2 - c[1]
            # each ray has two faces: the one nearer the outer point decides the normal
            o = a if i % 2 == 0 else b
            nx, ny = (mx + (o[0] - c[0]) * 0.3), (my + (o[1] - c[1]) * 0.3)
            col = _shade(base, light, dark, nx, ny)
            out.append(polygon([c, a, b], fill=col, opacity=0.75))
        # sugar grains
        rnd = random.Random(11)
        for i in range(14):
            ang = rnd.uniform(0, 2 * math.pi)
            r = rnd.uniform(6, 24)
            out.append(circle(c[0] + r * math.cos(ang), c[1] + r * math.sin(ang), rnd.uniform(1, 1.7),
                              fill="#FFFFFF", opacity=0.6))
        return out

    return dict(d=d, box=(9, 10, 119, 115), centre=c,
                gloss=[(46, 44, 9, 5, -35, 0.9), (62, 22, 3, 8, 0, 0.75), (26, 52, 7, 3, -10, 0.55)],
                detail=detail, shadow=(64, 116, 40, 6))


SHAPES = [shape_round, shape_leaf, shape_hex, shape_drop, shape_heart, shape_star]


# --- drawing -----------------------------------------------------------------------------

def body_fill(doc, base, light, dark):
    return doc.radial([(0, light), (0.45, base), (0.85, mix(base, dark, 0.5)), (1, dark)],
                      cx=0.46, cy=0.44, r=0.62, fx=0.32, fy=0.27)


def draw_sweet(doc, shp, base, light, dark, extra=None, with_shadow=True, shadow_alpha=0.3):
    """The glossy sweet; `extra` adds decoration on the body (stripes) under the gloss."""
    out = []
    if with_shadow and shp.get("shadow"):
        sx, sy, rx, ry = shp["shadow"]
        out.append(shadow(doc, sx, sy, rx, ry, shadow_alpha))
    if shp.get("under"):
        out.extend(shp["under"](doc, base, light, dark))
    clip = doc.clip(path(shp["d"]))
    out.append(path(shp["d"], fill=body_fill(doc, base, light, dark)))
    inner = shp["detail"](doc, base, light, dark)
    if extra:
        inner += extra(doc, shp, base, light, dark)
    out.append(group(inner, clip_path=clip))
    # darker rim instead of an outline
    out.append(path(shp["d"], fill="none", stroke=dark, stroke_width=3, stroke_opacity=0.85))
    out.append(path(shp["d"], fill="none", stroke=mix(dark, base, 0.5), stroke_width=1.2, stroke_opacity=0.6,
                    transform=None))
    gl = []
    for g in shp["gloss"]:
        cx, cy, rx, ry, rot, a = g
        gl.append(gloss(doc, cx, cy, rx, ry, rot, a))
    out.append(group(gl, clip_path=clip))
    return out


def stripe_set(kind):
    def extra(doc, shp, base, light, dark):
        x0, y0, x1, y1 = shp["box"]
        cx, cy = shp["centre"]
        out = []
        sg = doc.linear([(0, "#FFFFFF"), (0.7, "#FFFFFF"), (1, mix(light, "#FFFFFF", 0.4))], 0, 0, 1, 0)
        edge = mix(dark, base, 0.3)
        w = 14
        if kind in ("column", "row"):
            sgv = sg if kind == "column" else doc.linear(
                [(0, "#FFFFFF"), (0.7, "#FFFFFF"), (1, mix(light, "#FFFFFF", 0.4))], 0, 0, 0, 1)
            for layer in ("shadow", "edge", "white"):
                for k in (-1, 0, 1):
                    off = k * 27
                    grow = {"shadow": 0, "edge": 3.2, "white": 0}[layer]
                    shift = 2.4 if layer == "shadow" else 0
                    fill = {"shadow": edge, "edge": edge, "white": sgv}[layer]
                    op = {"shadow": 0.3, "edge": 0.6, "white": 1}[layer]
                    if kind == "column":
                        out.append(rect(cx + off - (w + grow) / 2 + shift, y0 - 4, w + grow, y1 - y0 + 8, fill=fill, opacity=op))
                    else:
                        out.append(rect(x0 - 4, cy + off - (w + grow) / 2 + shift, x1 - x0 + 8, w + grow, fill=fill, opacity=op))
        elif kind == "x":
            L = 90
            w = 17
            for layer in ("shadow", "edge", "white"):
                for ang in (45, -45):
                    tr = "rotate(%d %s %s)" % (ang, f(cx), f(cy))
                    grow = 3.2 if layer == "edge" else 0
                    shift = 2.4 if layer == "shadow" else 0
                    fill = "#FFFFFF" if layer == "white" else edge
                    op = {"shadow": 0.3, "edge": 0.6, "white": 1}[layer]
                    out.append(rect(cx - (w + grow) / 2 + shift, cy - L, w + grow, 2 * L, fill=fill, opacity=op, transform=tr))
            # a glossy stud where the stripes cross
            out.append(circle(cx, cy, 9, fill=light))
            out.append(circle(cx - 2, cy - 2, 4, fill="#FFFFFF", opacity=0.9))
        return out
    return extra


def draw_wrapped(doc, shp, base, light, dark):
    """Bomb form: the sweet inside a cellophane wrapper with twisted ends and a glow ring."""
    out = []
    c = (64, 64)
    glow = doc.radial([(0, light, 0), (0.55, light, 0), (0.72, "#FFFFFF", 0.85), (0.8, light, 0.7), (1, light, 0)],
                      cx=64, cy=64, r=62, user=True)
    out.append(circle(64, 64, 62, fill=glow))
    out.append(shadow(doc, 64, 108, 36, 6, 0.28))
    # twisted ends (left and right), pleated
    for side in (-1, 1):
        ex = 64 + side * 61
        kx = 64 + side * 40
        fan = [(kx, 56), (ex, 26), (ex + side * -4, 46), (ex, 64), (ex + side * -4, 82), (ex, 102), (kx, 72)]
        fan_path = smooth_fan(fan, side)
        fg = doc.linear([(0, light), (0.5, base), (1, dark)], 0, 0, 0, 1)
        out.append(path(fan_path, fill=fg, stroke=dark, stroke_width=2.2, stroke_linejoin="round"))
        for yy in (40, 64, 88):
            out.append(path("M%s L%s" % (pt(kx + side * 4, 62 + (yy - 64) * 0.12), pt(ex - side * 6, yy)),
                            fill="none", stroke=dark, stroke_width=2, stroke_linecap="round", opacity=0.55))
        for yy in (50, 76):
            out.append(path("M%s L%s" % (pt(kx + side * 5, 62 + (yy - 64) * 0.1), pt(ex - side * 8, yy + (yy - 64) * 0.4)),
                            fill="none", stroke="#FFFFFF", stroke_width=2, stroke_linecap="round", opacity=0.5))
        # knot
        out.append(rect(kx - 5, 52, 10, 24, rx=4, fill=base, stroke=dark, stroke_width=2))
        out.append(rect(kx - 3, 55, 3, 16, rx=1.5, fill=light, opacity=0.8))
    # the sweet, smaller, inside
    sweet = draw_sweet(doc, shp, base, light, dark, with_shadow=False)
    cx, cy = shp["centre"]
    s = 0.74
    out.append(group(sweet, transform="translate(%s %s) scale(%s)" % (f(64 - cx * s), f(64 - cy * s + (cy - 64) * s * 0.3), f(s))))
    # cellophane bubble over it
    cell = doc.radial([(0, "#FFFFFF", 0.0), (0.75, "#FFFFFF", 0.08), (0.95, "#FFFFFF", 0.35), (1, "#FFFFFF", 0.6)],
                      cx=0.5, cy=0.5, r=0.5)
    out.append(circle(64, 64, 43, fill=cell))
    out.append(circle(64, 64, 43, fill="none", stroke="#FFFFFF", stroke_width=1.5, stroke_opacity=0.6))
    out.append(path("M33,50 C37,34 50,25 64,24", fill="none", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round", opacity=0.85))
    out.append(path("M95,76 C92,90 82,99 70,102", fill="none", stroke="#FFFFFF", stroke_width=2.5, stroke_linecap="round", opacity=0.5))
    return out


def smooth_fan(pts, side):
    """Ruffled wrapper end: flared sides from the knot, scalloped outer edge."""
    k1, a, _b, m, _c, d, k2 = pts
    ex = a[0]
    ys = [a[1] + (d[1] - a[1]) * t / 3 for t in range(4)]
    out = "M%s Q%s %s" % (pt(*k1), pt((k1[0] + ex) / 2, k1[1] - 4), pt(ex - side * 3, ys[0]))
    for i in range(3):
        y0, y1 = ys[i], ys[i + 1]
        out += " Q%s %s" % (pt(ex + side * 6, (y0 + y1) / 2), pt(ex - side * 3, y1))
    out += " Q%s %s Z" % (pt((k2[0] + ex) / 2, k2[1] + 4), pt(*k2))
    return out


def rainbow(doc):
    out = [shadow(doc, 64, 113, 40, 7, 0.32)]
    c = (64, 63)
    r = 50
    ball = doc.radial([(0, "#A0674A"), (0.35, "#6B3C22"), (0.8, "#3E2012"), (1, "#26120A")],
                      cx=0.47, cy=0.45, r=0.6, fx=0.33, fy=0.27)
    out.append(circle(c[0], c[1], r, fill=ball))
    clip = doc.clip(circle(c[0], c[1], r))
    cols = ["#3D8BFF", "#3FBF5A", "#FF8C2A", "#A35CF0", "#F0404F", "#FFD21F", "#FFFFFF", "#FF7FC8"]
    rnd = random.Random(2024)
    placed = []
    tries = 0
    sprinkles = []
    while len(placed) < 34 and tries < 5000:
        tries += 1
        a = rnd.uniform(0, 2 * math.pi)
        rr = r * math.sqrt(rnd.uniform(0, 1)) * 0.93
        x, y = c[0] + rr * math.cos(a), c[1] + rr * math.sin(a)
        if any((x - px) ** 2 + (y - py) ** 2 < 11.5 ** 2 for px, py in placed):
            continue
        placed.append((x, y))
        col = cols[len(placed) % len(cols)]
        ang = rnd.uniform(0, 180)
        # foreshorten sprinkles near the rim so the ball reads as round
        k = 1 - 0.45 * (rr / r) ** 2
        tr = "translate(%s %s) rotate(%s) scale(%s 1)" % (f(x), f(y), f(ang), f(k))
        sprinkles.append(group([
            rect(-5.5, -1.2, 11, 4.6, rx=2.3, fill=mix(col, "#000000", 0.35), opacity=0.6),
            rect(-5.5, -2.4, 11, 4.6, rx=2.3, fill=col),
            rect(-3.5, -1.9, 6, 1.3, rx=0.65, fill="#FFFFFF", opacity=0.55)], transform=tr))
    out.append(group(sprinkles, clip_path=clip))
    out.append(circle(c[0], c[1], r, fill="none", stroke="#1E0D06", stroke_width=2.5, stroke_opacity=0.8))
    # gloss
    out.append(group([gloss(doc, 44, 36, 24, 12, -32, 0.7), gloss(doc, 30, 56, 5, 10, -25, 0.45)], clip_path=clip))
    rim = doc.radial([(0, "#FFFFFF", 0), (0.85, "#FFFFFF", 0), (1, "#FFD9A8", 0.35)], cx=0.5, cy=0.5, r=0.5)
    out.append(circle(c[0], c[1], r, fill=rim))
    return out


def build():
    made = []
    for idx, (name, base, light, dark) in enumerate(COLOURS):
        shp = SHAPES[idx]()
        doc = Doc(note="Pelloria - %s sweet. Cell sprite 128x128, centred on the cell." % name)
        doc.add(*draw_sweet(doc, shp, base, light, dark))
        made.append(doc.save("Prefabs/Cookies/%s" % name))
        for kind in ("column", "row", "x"):
            doc = Doc(note="Pelloria - %s sweet, %s breaker (white stripes). Cell sprite 128x128." % (name, kind))
            doc.add(*draw_sweet(doc, shp, base, light, dark, extra=stripe_set(kind)))
            made.append(doc.save("Prefabs/Cookies/%s_%s_breaker" % (name, kind)))
        doc = Doc(note="Pelloria - %s sweet, bomb breaker (wrapped, with glow ring). Cell sprite 128x128." % name)
        doc.add(*draw_wrapped(doc, shp, base, light, dark))
        made.append(doc.save("Prefabs/Cookies/%s_bomb_breaker" % name))
    doc = Doc(note="Pelloria - rainbow ball: dark chocolate covered in sprinkles. Cell sprite 128x128.")
    doc.add(*rainbow(doc))
    made.append(doc.save("Prefabs/Cookies/rainbow"))

    # colour-neutral target pictures
    name, base, light, dark = PEARL
    shp = shape_round_plain()
    doc = Doc(note="Pelloria - target picture: any striped breaker (column or row). 128x128.")
    doc.add(*draw_sweet(doc, shp, base, light, dark, extra=plus_stripes))
    made.append(doc.save("Prefabs/Items/column_row_breaker"))
    doc = Doc(note="Pelloria - target picture: any bomb breaker. 128x128.")
    doc.add(*draw_wrapped(doc, shp, base, light, dark))
    made.append(doc.save("Prefabs/Items/generic_bomb_breaker"))
    doc = Doc(note="Pelloria - target picture: any cross (x) breaker. 128x128.")
    doc.add(*draw_sweet(doc, shp, base, light, dark, extra=stripe_set("x")))
    made.append(doc.save("Prefabs/Items/generic_x_breaker"))
    return made


def shape_round_plain():
    c = (64, 63)

    def detail(doc, base, light, dark):
        ring = doc.radial([(0, light, 0), (0.7, light, 0), (0.86, "#FFFFFF", 0.35), (1, dark, 0)],
                          cx=c[0], cy=c[1], r=50, user=True)
        return [circle(c[0], c[1], 50, fill=ring)]

    return dict(d="M14,63 A50,50 0 1 1 114,63 A50,50 0 1 1 14,63 Z", box=(14, 13, 114, 113), centre=c,
                gloss=[(44, 34, 22, 11, -32, 0.9), (31, 52, 5, 9, -30, 0.6)],
                detail=detail, shadow=(64, 113, 40, 7))


def plus_stripes(doc, shp, base, light, dark):
    cx, cy = shp["centre"]
    edge = mix(dark, base, 0.3)
    w = 18
    out = [rect(cx - w / 2 + 2.2, 0, w, 128, fill=edge, opacity=0.4),
           rect(0, cy - w / 2 + 2.2, 128, w, fill=edge, opacity=0.4),
           rect(cx - w / 2, 0, w, 128, fill="#FFFFFF"),
           rect(0, cy - w / 2, 128, w, fill="#FFFFFF")]
    # little arrow heads showing the two directions
    for (x, y, rot) in ((cx, 22, 0), (cx, 104, 180), (22, cy, -90), (106, cy, 90)):
        out.append(path("M-7,4 L0,-5 L7,4 Z", fill=dark, opacity=0.75,
                        transform="translate(%s %s) rotate(%s)" % (f(x), f(y), f(rot))))
    out.append(circle(cx, cy, 9, fill=light))
    return out
