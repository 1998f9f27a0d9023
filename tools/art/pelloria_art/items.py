"""Obstacles and board layers: marshmallow, gingerbread, chocolate, rock candy,
waffle, cage, collect box and the cell mask."""

import math
import random

from .common import (Doc, path, circle, ellipse, rect, polygon, group, rounded_poly,
                     smooth_closed, smooth_open, blob, mix, shadow, gloss, f, pt, poly_path)
from . import cookies

# hand-drawn numerals as centre-line strokes in a 10 x 14 box
DIGITS = {
    1: "M2.2,3.2 L6,0.3 V14",
    2: "M1,3.6 C1,1.2 2.8,0 5,0 C7.4,0 9,1.5 9,3.8 C9,6.6 6,8.8 1,14 H9.6",
    3: "M1,1.6 C2.3,0.5 3.7,0 5.1,0 C7.6,0 9,1.5 9,3.4 C9,5.4 7.3,6.6 4.6,6.6 C7.8,6.6 9.6,8.1 9.6,10.3 "
       "C9.6,12.6 7.6,14 5,14 C3.3,14 1.8,13.4 0.7,12.4",
    4: "M7.2,14 V0.3 L0.6,9.6 H10",
    5: "M9,0.3 H2.2 L1.4,6.3 C2.5,5.6 3.7,5.3 5,5.3 C7.8,5.3 9.6,7.1 9.6,9.7 C9.6,12.3 7.6,14 5,14 "
       "C3.3,14 1.9,13.4 0.8,12.4",
    6: "M8.6,1.1 C7.7,0.4 6.6,0 5.5,0 C2.6,0 0.8,2.9 0.8,7.6 C0.8,11.8 2.6,14 5.2,14 C7.8,14 9.6,12.2 9.6,9.6 "
       "C9.6,7.1 7.9,5.4 5.4,5.4 C3.3,5.4 1.7,6.6 0.9,8.4",
}


def numeral(n, cx, cy, scale, colour="#FFFFFF", width=2.6):
    tr = "translate(%s %s) scale(%s) translate(-5 -7)" % (f(cx), f(cy), f(scale))
    return path(DIGITS[n], fill="none", stroke=colour, stroke_width=f(width / scale), stroke_linecap="round",
                stroke_linejoin="round", transform=tr)


def badge(doc, n, cx, cy, r, fill, rim):
    g = doc.radial([(0, mix(fill, "#FFFFFF", 0.35)), (0.7, fill), (1, rim)], cx=0.4, cy=0.35, r=0.7)
    return [circle(cx, cy + 1.5, r, fill="#2A1408", opacity=0.3),
            circle(cx, cy, r, fill=g, stroke="#FFFFFF", stroke_width=2.2),
            numeral(n, cx, cy, r / 11.0, "#FFFFFF", 2.8)]


def mini_sweet(doc, colour_index, cx, cy, size, with_gloss=True):
    """The colour's own silhouette, small, so colour is never the only cue."""
    name, base, light, dark = cookies.COLOURS[colour_index]
    shp = cookies.SHAPES[colour_index]()
    x0, y0, x1, y1 = shp["box"]
    s = size / max(x1 - x0, y1 - y0)
    bx, by = (x0 + x1) / 2, (y0 + y1) / 2
    fill = doc.radial([(0, light), (0.55, base), (1, dark)], cx=0.45, cy=0.4, r=0.65, fx=0.3, fy=0.25)
    items = [path(shp["d"], fill=fill, stroke=dark, stroke_width=f(2.0 / s))]
    if with_gloss:
        g = shp["gloss"][0]
        items.append(ellipse(g[0], g[1], g[2] * 0.8, g[3] * 0.8, fill="#FFFFFF", opacity=0.7,
                             transform="rotate(%s %s %s)" % (f(g[4]), f(g[0]), f(g[1]))))
    return group(items, transform="translate(%s %s) scale(%s) translate(%s %s)" % (
        f(cx), f(cy), f(s), f(-bx), f(-by)))


# --- marshmallow ------------------------------------------------------------------------

def marshmallow(doc):
    out = [shadow(doc, 64, 112, 42, 7, 0.28)]
    out.append(group(_marshmallow_body(doc), transform="translate(64 62) scale(0.9) translate(-64 -64)"))
    return out


def _marshmallow_body(doc):
    out = []
    # a puffy pillow: corners pinched out, sides bulging
    outline = smooth_closed([(16, 20), (40, 16), (64, 14), (88, 16), (112, 20), (114, 44), (115, 66), (114, 88),
                             (112, 110), (88, 114), (64, 116), (40, 114), (16, 110), (14, 88), (13, 66), (14, 44)],
                            tension=0.9)
    under = doc.linear([(0, "#FFE9F1"), (1, "#F2A9C3")], 0, 0, 0, 1)
    out.append(path(outline, fill=under, stroke="#DE8FAE", stroke_width=2.5, transform="translate(0 3)"))
    body = doc.radial([(0, "#FFFFFF"), (0.55, "#FFF3F7"), (0.85, "#FBD3E1"), (1, "#F3B2C8")],
                      cx=0.48, cy=0.46, r=0.62, fx=0.38, fy=0.32)
    out.append(path(outline, fill=body, stroke="#E59AB6", stroke_width=2.2))
    clip = doc.clip(path(outline))
    inner = []
    # soft creases running in from the pinched corners
    for (x1, y1, x2, y2) in ((20, 24, 38, 40), (108, 24, 90, 40), (20, 106, 38, 90), (108, 106, 90, 90)):
        inner.append(path("M%s Q%s %s" % (pt(x1, y1), pt((x1 + x2) / 2 + (2 if x1 < 64 else -2), (y1 + y2) / 2), pt(x2, y2)),
                          fill="none", stroke="#EBA3BE", stroke_width=2.2, stroke_linecap="round", opacity=0.55))
    # pink swirl of strawberry on the top
    inner.append(path("M64,66 C64,60 72,59 73,66 C74,74 62,77 56,70 C50,62 58,50 68,51 C80,52 86,64 82,74",
                      fill="none", stroke="#F7A3C2", stroke_width=5, stroke_linecap="round", opacity=0.7))
    rnd = random.Random(5)
    for i in range(24):
        inner.append(circle(rnd.uniform(22, 106), rnd.uniform(22, 106), rnd.uniform(0.8, 1.5), fill="#FFFFFF", opacity=0.9))
    out.append(group(inner, clip_path=clip))
    out.append(gloss(doc, 44, 32, 22, 8, -14, 0.95))
    out.append(ellipse(24, 66, 4, 16, fill="#FFFFFF", opacity=0.55))
    return out


# --- gingerbread man ---------------------------------------------------------------------

GB_BASE, GB_LIGHT, GB_DARK = "#C97D3C", "#EDB273", "#7E4518"


def gingerbread(doc, colour_index=None):
    if colour_index is None:
        icing, icing_dark = "#FFFFFF", "#E9DCCF"
    else:
        _, base, light, dark = cookies.COLOURS[colour_index]
        icing, icing_dark = mix(base, "#FFFFFF", 0.15), dark
    out = [shadow(doc, 64, 116, 40, 6, 0.28)]
    fill = doc.radial([(0, GB_LIGHT), (0.5, GB_BASE), (1, mix(GB_BASE, GB_DARK, 0.6))],
                      cx=52, cy=44, r=86, fx=44, fy=30, user=True)
    limbs = [((26, 58), (50, 55)), ((102, 58), (78, 55)), ((56, 86), (43, 107)), ((72, 86), (85, 107))]

    def figure(paint, grow, stroke_paint=None):
        parts = []
        for a, b in limbs:
            parts.append(path("M%s L%s" % (pt(*a), pt(*b)), fill="none", stroke=paint, stroke_width=21 + grow,
                              stroke_linecap="round"))
        parts.append(rect(44 - grow / 2, 44 - grow / 2, 40 + grow, 48 + grow, rx=17 + grow / 2, fill=paint))
        parts.append(circle(64, 30, 20 + grow / 2, fill=paint))
        return parts

    out.extend(figure(GB_DARK, 5))
    out.extend(figure(fill, 0))
    # baked top light and crumb texture
    rnd = random.Random(9)
    for i in range(16):
        x, y = rnd.uniform(30, 98), rnd.uniform(16, 108)
        out.append(circle(x, y, rnd.uniform(0.7, 1.3), fill=GB_DARK, opacity=0.35))
    out.append(gloss(doc, 55, 20, 10, 5, -25, 0.6))
    out.append(gloss(doc, 30, 53, 6, 3, -8, 0.45))
    # icing squiggles at hands and feet
    def squiggle(cx, cy, ang, length=14, amp=3.2, n=4):
        pts = []
        for i in range(n * 2 + 1):
            t = -length / 2 + length * i / (n * 2)
            o = amp if i % 2 else -amp
            x = cx + t * math.cos(math.radians(ang)) - o * math.sin(math.radians(ang))
            y = cy + t * math.sin(math.radians(ang)) + o * math.cos(math.radians(ang))
            pts.append((x, y))
        return smooth_open(pts)
    for (cx, cy, ang) in ((31, 57, 95), (97, 57, 85), (46, 101, 22), (82, 101, -22)):
        d = squiggle(cx, cy, ang)
        out.append(path(d, fill="none", stroke=icing_dark, stroke_width=4.6, stroke_linecap="round", opacity=0.45,
                        transform="translate(0.6 1.2)"))
        out.append(path(d, fill="none", stroke=icing, stroke_width=3.4, stroke_linecap="round",
                        stroke_linejoin="round"))
    # face: white icing eyes, coloured smile
    for ex in (57, 71):
        out.append(circle(ex, 27, 3.6, fill="#FFFFFF"))
        out.append(circle(ex + 0.4, 27.6, 1.9, fill="#3A1A08"))
    out.append(path("M55,36 Q64,43 73,36", fill="none", stroke=icing_dark, stroke_width=4, stroke_linecap="round",
                    opacity=0.4, transform="translate(0.5 1)"))
    out.append(path("M55,36 Q64,43 73,36", fill="none", stroke=icing, stroke_width=3, stroke_linecap="round"))
    out.append(circle(50, 36, 2.6, fill="#FF8FA8", opacity=0.6))
    out.append(circle(78, 36, 2.6, fill="#FF8FA8", opacity=0.6))
    # buttons: the colour's own sweet
    for by in (58, 78):
        if colour_index is None:
            out.append(circle(64, by + 1, 6, fill="#7E4518", opacity=0.4))
            out.append(circle(64, by, 6, fill="#FFFFFF"))
            out.append(circle(62, by - 2, 2, fill="#FFFFFF", opacity=0.8))
        else:
            out.append(mini_sweet(doc, colour_index, 64, by, 17))
    return out


# --- chocolate ---------------------------------------------------------------------------

CH_FACE, CH_LIGHT, CH_DARK, CH_SIDE = "#7A4526", "#B27449", "#3E1F0E", "#5A2F16"


def chocolate(doc, n):
    W, FACE, THICK, STEP = 92, 76, 8, 5
    total = FACE + THICK + STEP * (n - 1)
    x0 = 64 - W / 2
    y0 = 64 - total / 2 - 1
    out = [shadow(doc, 64, y0 + total + 2, 50, 7, 0.32)]
    # stacked slabs, the lowest first: each earlier layer peeks out below the one above
    for k in range(n - 1, -1, -1):
        yy = y0 + k * STEP
        col = mix(CH_SIDE, CH_DARK, 0.12 * k)
        out.append(rect(x0, yy, W, FACE + THICK, rx=11, fill=col, stroke=CH_DARK, stroke_width=2))
        if k > 0:
            # bright lip where the slab edge catches the light
            out.append(path("M%s H%s" % (pt(x0 + 8, yy + FACE + THICK - 1.6), f(x0 + W - 8)), fill="none",
                            stroke=mix(CH_SIDE, CH_LIGHT, 0.55), stroke_width=1.5, stroke_linecap="round", opacity=0.8))
    # top face with a 3 x 3 grid of raised squares
    fg = doc.linear([(0, mix(CH_FACE, CH_LIGHT, 0.3)), (1, CH_FACE)], 0, 0, 1, 1)
    out.append(rect(x0, y0, W, FACE, rx=11, fill=fg, stroke=CH_DARK, stroke_width=2))
    pad, gap = 7, 4
    cw = (W - 2 * pad - 2 * gap) / 3
    ch = (FACE - 2 * pad - 2 * gap) / 3
    for r in range(3):
        for c in range(3):
            sx = x0 + pad + c * (cw + gap)
            sy = y0 + pad + r * (ch + gap)
            out.append(rect(sx, sy, cw, ch, rx=4, fill=CH_DARK, opacity=0.55))
            out.append(rect(sx + 1.5, sy + 1.5, cw - 3, ch - 3, rx=3.5, fill=mix(CH_FACE, CH_LIGHT, 0.55)))
            sg = doc.linear([(0, mix(CH_FACE, CH_LIGHT, 0.35)), (1, mix(CH_FACE, CH_DARK, 0.15))], 0, 0, 1, 1)
            out.append(rect(sx + 3, sy + 3, cw - 6, ch - 6, rx=2.5, fill=sg))
    out.append(gloss(doc, x0 + 26, y0 + 12, 18, 5, -10, 0.45))
    # a small crack appears once the slab is thin
    if n == 1:
        out.append(path("M%s L%s L%s L%s" % (pt(x0 + 58, y0 + 6), pt(x0 + 52, y0 + 24), pt(x0 + 60, y0 + 34),
                                              pt(x0 + 54, y0 + 50)), fill="none", stroke=CH_DARK, stroke_width=2.2,
                        stroke_linecap="round", stroke_linejoin="round", opacity=0.8))
    # layer count badge
    out.extend(badge(doc, n, x0 + W - 8, y0 + 8, 12, "#E2574C", "#A32A22"))
    return out


# --- rock candy --------------------------------------------------------------------------

def crystal(base, light, dark, cx, by, w, h, tilt):
    """A pointed six-sided prism standing on (cx, by), faces lit from the top left."""
    hw = w / 2
    sh = by - h * 0.68
    tip = (cx, by - h)
    bl, bm1, bm2, br = (cx - hw, by), (cx - hw * 0.3, by + 3), (cx + hw * 0.35, by + 3), (cx + hw, by)
    sl, sm1, sm2, sr = (cx - hw, sh), (cx - hw * 0.3, sh + 3), (cx + hw * 0.35, sh + 3), (cx + hw, sh)
    faces = [
        ([bl, bm1, sm1, sl], mix(base, light, 0.55)),
        ([bm1, bm2, sm2, sm1], base),
        ([bm2, br, sr, sm2], mix(base, dark, 0.45)),
        ([sl, sm1, tip], mix(light, "#FFFFFF", 0.35)),
        ([sm1, sm2, tip], mix(base, light, 0.4)),
        ([sm2, sr, tip], mix(base, dark, 0.2)),
    ]
    tr = "rotate(%s %s %s)" % (f(tilt), f(cx), f(by))
    items = [polygon(pts, fill=col) for pts, col in faces]
    outline = [bl, bm1, bm2, br, sr, tip, sl]
    items.append(polygon(outline, fill="none", stroke=dark, stroke_width=2.2, stroke_linejoin="round"))
    items.append(path("M%s L%s" % (pt(sl[0] + 3, sl[1] + 2), pt(bl[0] + 3, bl[1] - 4)), fill="none",
                      stroke="#FFFFFF", stroke_width=2.2, stroke_linecap="round", opacity=0.7))
    items.append(path("M%s L%s" % (pt(tip[0] - 1.5, tip[1] + 5), pt(sl[0] + 4, sl[1] - 0.5)), fill="none",
                      stroke="#FFFFFF", stroke_width=1.8, stroke_linecap="round", opacity=0.8))
    return group(items, transform=tr), (sm1, sm2, sh, by)


def rock_candy(doc, colour_index=None):
    if colour_index is None:
        base, light, dark = "#CBD6F2", "#FFFFFF", "#7D89AE"
    else:
        _, base, light, dark = cookies.COLOURS[colour_index]
    out = [shadow(doc, 64, 112, 46, 7, 0.3)]
    # sugar rock the crystals grow from
    rockp = smooth_closed([(20, 104), (30, 94), (50, 92), (78, 92), (98, 94), (108, 104), (96, 112), (64, 114), (32, 112)])
    rg = doc.linear([(0, "#FFFFFF"), (1, "#D9D3E6")], 0, 0, 0, 1)
    back = [crystal(base, light, dark, 36, 104, 28, 58, -24)[0],
            crystal(base, light, dark, 93, 104, 28, 62, 22)[0]]
    out.extend(back)
    centre, (m1, m2, sh, by) = crystal(base, light, dark, 64, 106, 40, 94, 0)
    out.append(centre)
    out.append(path(rockp, fill=rg, stroke="#B7AFC8", stroke_width=2))
    rnd = random.Random(4)
    for i in range(10):
        x = rnd.uniform(28, 100)
        y = rnd.uniform(97, 110)
        out.append(circle(x, y, rnd.uniform(1, 2.2), fill="#FFFFFF", opacity=0.9))
    if colour_index is not None:
        # engraved emblem: the colour's own silhouette on the front face
        out.append(circle(64, 74, 11.5, fill="#FFFFFF", opacity=0.45))
        out.append(mini_sweet(doc, colour_index, 64, 74, 17))
    # sparkles
    out.append(sparkle(48, 30, 6))
    out.append(sparkle(92, 46, 4))
    return out


def sparkle(x, y, r, colour="#FFFFFF", opacity=0.95):
    k = r * 0.22
    d = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        pt(x, y - r), pt(x + k, y - k), pt(x + r, y), pt(x + k, y + k), pt(x, y + r),
        pt(x - k, y + k), pt(x - r, y), pt(x - k, y - k), pt(x, y - r))
    return path(d, fill=colour, opacity=opacity)


# --- waffle floor layers -----------------------------------------------------------------

WAFFLE = {
    1: ("#F6D28A", "#FFF0C4", "#C9913E"),
    2: ("#E2A54C", "#F7CD86", "#A4661F"),
    3: ("#BF7A2E", "#DE9F55", "#7A4512"),
}


def waffle(doc, n):
    base, light, dark = WAFFLE[n]
    m = 4
    size = 128 - 2 * m
    out = []
    bg = doc.linear([(0, light), (0.5, base), (1, mix(base, dark, 0.45))], 0, 0, 1, 1)
    out.append(rect(m, m, size, size, rx=16, fill=bg, stroke=dark, stroke_width=2.5))
    # 4 x 4 pockets pressed into the batter
    cells = 4
    ridge = 7
    pw = (size - ridge * (cells + 1)) / cells
    for r in range(cells):
        for c in range(cells):
            x = m + ridge + c * (pw + ridge)
            y = m + ridge + r * (pw + ridge)
            pg = doc.linear([(0, mix(dark, base, 0.15)), (1, mix(base, light, 0.1))], 0, 0, 1, 1)
            out.append(rect(x, y, pw, pw, rx=4, fill=pg))
            out.append(path("M%s V%s Q%s %s H%s" % (pt(x + 1.2, y + pw - 4), f(y + 4), pt(x + 1.2, y + 1.2),
                                                    pt(x + 4, y + 1.2), f(x + pw - 4)),
                            fill="none", stroke=mix(dark, "#3A1E08", 0.3), stroke_width=2.2, opacity=0.45,
                            stroke_linecap="round"))
            out.append(path("M%s H%s Q%s %s V%s" % (pt(x + 4, y + pw - 0.8), f(x + pw - 4), pt(x + pw - 0.8, y + pw - 0.8),
                                                    pt(x + pw - 0.8, y + pw - 4), f(y + 4)),
                            fill="none", stroke=light, stroke_width=1.6, opacity=0.7, stroke_linecap="round"))
    # glaze on the ridges
    out.append(gloss(doc, 36, 20, 24, 5, -8, 0.45))
    return out


# --- cage --------------------------------------------------------------------------------

LQ_BASE, LQ_LIGHT, LQ_DARK = "#3A2230", "#8A5E78", "#160A12"


def licorice_bar(doc, x1, y1, x2, y2, w, vertical):
    items = []
    items.append(path("M%s L%s" % (pt(x1 + 1.5, y1 + 2), pt(x2 + 1.5, y2 + 2)), fill="none", stroke="#000000",
                      stroke_width=w + 2, stroke_linecap="round", opacity=0.25))
    items.append(path("M%s L%s" % (pt(x1, y1), pt(x2, y2)), fill="none", stroke=LQ_DARK, stroke_width=w + 2.5,
                      stroke_linecap="round"))
    g = (doc.linear([(0, LQ_LIGHT), (0.35, LQ_BASE), (1, LQ_DARK)], x1 - w / 2, 0, x1 + w / 2, 0, user=True)
         if vertical else
         doc.linear([(0, LQ_LIGHT), (0.35, LQ_BASE), (1, LQ_DARK)], 0, y1 - w / 2, 0, y1 + w / 2, user=True))
    items.append(path("M%s L%s" % (pt(x1, y1), pt(x2, y2)), fill="none", stroke=g, stroke_width=w,
                      stroke_linecap="round"))
    # twist grooves
    length = math.hypot(x2 - x1, y2 - y1)
    n = int(length / 9)
    for i in range(1, n):
        t = i / n
        cx, cy = x1 + (x2 - x1) * t, y1 + (y2 - y1) * t
        if vertical:
            d = "M%s L%s" % (pt(cx - w / 2 + 1, cy - 3), pt(cx + w / 2 - 1, cy + 3))
        else:
            d = "M%s L%s" % (pt(cx - 3, cy - w / 2 + 1), pt(cx + 3, cy + w / 2 - 1))
        items.append(path(d, fill="none", stroke=LQ_DARK, stroke_width=1.6, stroke_linecap="round", opacity=0.8))
    # shine line
    if vertical:
        items.append(path("M%s L%s" % (pt(x1 - w * 0.22, y1 + 3), pt(x2 - w * 0.22, y2 - 3)), fill="none",
                          stroke="#E9C8DD", stroke_width=1.6, stroke_linecap="round", opacity=0.55))
    else:
        items.append(path("M%s L%s" % (pt(x1 + 3, y1 - w * 0.22), pt(x2 - 3, y2 - w * 0.22)), fill="none",
                          stroke="#E9C8DD", stroke_width=1.6, stroke_linecap="round", opacity=0.55))
    return items


def cage(doc):
    out = []
    m = 8
    w = 12
    # frame: top and bottom bars, then three uprights
    for y in (m + 2, 128 - m - 2):
        out.extend(licorice_bar(doc, m + 2, y, 128 - m - 2, y, w, False))
    for x in (m + 4, 64, 128 - m - 4):
        out.extend(licorice_bar(doc, x, m + 2, x, 128 - m - 2, w - 1 if x == 64 else w, True))
    # candy rivets where the bars meet
    for x in (m + 4, 64, 128 - m - 4):
        for y in (m + 2, 128 - m - 2):
            rg = doc.radial([(0, "#FFB3C8"), (0.6, "#E8457A"), (1, "#A81E4E")], cx=0.4, cy=0.35, r=0.65)
            out.append(circle(x, y, 6.5, fill=rg, stroke="#7E1238", stroke_width=1.4))
            out.append(circle(x - 2, y - 2, 1.8, fill="#FFFFFF", opacity=0.85))
    return out


# --- collect box -------------------------------------------------------------------------

def collectible_box(doc):
    out = [shadow(doc, 64, 114, 46, 7, 0.3)]
    box_base, box_light, box_dark = "#4FB6E8", "#A6E0FA", "#1F6E9E"
    rib, rib_light, rib_dark = "#FF5C8A", "#FFB0C6", "#B0224F"
    # box body (front and inside rim, it is open to catch the ingredients)
    inside = doc.linear([(0, "#1B4F73"), (1, "#2E7FAE")], 0, 0, 0, 1)
    out.append(path("M22,56 L106,56 L102,66 L26,66 Z", fill=inside))
    bg = doc.linear([(0, box_light), (0.25, box_base), (1, box_dark)], 0, 0, 0, 1)
    out.append(rect(24, 62, 80, 50, rx=7, fill=bg, stroke=box_dark, stroke_width=2.4))
    # polka dots
    for (x, y) in ((38, 76), (90, 76), (38, 98), (90, 98)):
        out.append(circle(x, y, 4, fill="#FFFFFF", opacity=0.55))
    # ribbon down the front
    rg = doc.linear([(0, rib_light), (0.5, rib), (1, rib_dark)], 0, 0, 1, 0)
    out.append(rect(56, 62, 16, 50, fill=rg))
    out.append(path("M56,62 V112 M72,62 V112", fill="none", stroke=rib_dark, stroke_width=1.5, opacity=0.6))
    # rim lip
    out.append(rect(20, 56, 88, 10, rx=5, fill=box_base, stroke=box_dark, stroke_width=2.4))
    out.append(rect(24, 57.5, 76, 2.5, rx=1.25, fill="#FFFFFF", opacity=0.6))
    out.append(rect(56, 56, 16, 10, fill=rg))
    # lid tilted open above
    lid = group([
        rect(-46, -8, 92, 14, rx=6, fill=bg, stroke=box_dark, stroke_width=2.4),
        rect(-8, -8, 16, 14, fill=rg),
        rect(-40, -6, 80, 3, rx=1.5, fill="#FFFFFF", opacity=0.6),
    ], transform="translate(60 36) rotate(-14)")
    out.append(lid)
    # bow on the lid
    bow = group([
        path("M0,0 C-10,-14 -24,-12 -22,-3 C-20,6 -8,4 0,0 Z", fill=rib, stroke=rib_dark, stroke_width=2),
        path("M0,0 C10,-14 24,-12 22,-3 C20,6 8,4 0,0 Z", fill=rib, stroke=rib_dark, stroke_width=2),
        path("M-14,-6 C-10,-8 -6,-6 -4,-3", fill="none", stroke=rib_light, stroke_width=2, stroke_linecap="round"),
        path("M14,-6 C10,-8 6,-6 4,-3", fill="none", stroke=rib_light, stroke_width=2, stroke_linecap="round"),
        circle(0, -1, 5, fill=rib, stroke=rib_dark, stroke_width=2),
        circle(-1.5, -2.5, 1.6, fill="#FFFFFF", opacity=0.8),
    ], transform="translate(58 26) rotate(-14)")
    out.append(bow)
    # a little down arrow: drop the ingredient in here
    out.append(path("M64,72 L64,90 M56,83 L64,91 L72,83", fill="none", stroke="#FFFFFF", stroke_width=4.5,
                    stroke_linecap="round", stroke_linejoin="round", opacity=0.9))
    return out


def build():
    made = []
    doc = Doc(note="Pelloria - marshmallow obstacle. Cell sprite 128x128.")
    doc.add(*marshmallow(doc))
    made.append(doc.save("Prefabs/Items/marshmallow"))
    for i in range(6):
        doc = Doc(note="Pelloria - gingerbread man, %s icing. Cell sprite 128x128." % cookies.COLOURS[i][0])
        doc.add(*gingerbread(doc, i))
        made.append(doc.save("Prefabs/Items/gingerbread_%d" % (i + 1)))
    doc = Doc(note="Pelloria - gingerbread man, white icing (target picture). 128x128.")
    doc.add(*gingerbread(doc, None))
    made.append(doc.save("Prefabs/Items/gingerbread_generic"))
    for n in range(1, 7):
        doc = Doc(note="Pelloria - chocolate slab, %d layer%s left. Cell sprite 128x128." % (n, "s" if n > 1 else ""))
        doc.add(*chocolate(doc, n))
        made.append(doc.save("Prefabs/Items/chocolate_%d" % n))
    for i in range(6):
        doc = Doc(note="Pelloria - rock candy, %s. Cell sprite 128x128." % cookies.COLOURS[i][0])
        doc.add(*rock_candy(doc, i))
        made.append(doc.save("Prefabs/Items/rock_candy_%d" % (i + 1)))
    doc = Doc(note="Pelloria - rock candy, clear sugar (target picture). 128x128.")
    doc.add(*rock_candy(doc, None))
    made.append(doc.save("Prefabs/Items/rock_candy_generic"))
    for n in (1, 2, 3):
        doc = Doc(note="Pelloria - waffle floor layer %d (darker per layer). Drawn under the item; 128x128, 4 px margin." % n)
        doc.add(*waffle(doc, n))
        made.append(doc.save("Prefabs/Items/waffle_%d" % n))
    doc = Doc(note="Pelloria - licorice cage drawn over a caged item. 128x128, see-through between the bars.")
    doc.add(*cage(doc))
    made.append(doc.save("Prefabs/Items/cage_1"))
    doc = Doc(note="Pelloria - collect box (open gift box) placed under a collect column. 128x128, centred on its anchor.")
    doc.add(*collectible_box(doc))
    made.append(doc.save("Prefabs/Items/collectible_box"))
    doc = Doc(note="""Pelloria - cell mask: an opaque square exactly one cell in size.
The board puts one on every playable cell; together they form the stencil that
items are clipped to, so sweets sliding in from above stay hidden until they
enter the board. It is never drawn as a visible picture.""")
    doc.add(rect(0, 0, 128, 128, fill="#FFFFFF"))
    made.append(doc.save("Prefabs/PlayScene/Mask"))
    return made
