"""Twenty baking ingredients to collect, one per number 1-20."""

import math
import random

from .common import (Doc, path, circle, ellipse, rect, polygon, group, rounded_poly,
                     smooth_closed, smooth_open, blob, star_points, mix, shadow, gloss, f, pt)
from .items import sparkle


def shaded(doc, d, base, light, dark, fx=0.32, fy=0.27, rim=2.5, cx=0.46, cy=0.44, r=0.62, transform=None):
    g = doc.radial([(0, light), (0.45, base), (0.85, mix(base, dark, 0.45)), (1, dark)],
                   cx=cx, cy=cy, r=r, fx=fx, fy=fy)
    return path(d, fill=g, stroke=dark, stroke_width=rim, stroke_linejoin="round", transform=transform)


def clipped(doc, d, items, transform=None):
    c = doc.clip(path(d, transform=transform))
    return group(items, clip_path=c)


def leaf(doc, x1, y1, x2, y2, width, base="#6CC04A", light="#B8EA8A", dark="#2F7A1E", bend=0.0):
    """A pointed leaf from (x1, y1) to (x2, y2)."""
    dx, dy = x2 - x1, y2 - y1
    L = math.hypot(dx, dy)
    nx, ny = -dy / L, dx / L
    w = width / 2
    a = (x1 + dx * 0.3 + nx * w * (1 + bend), y1 + dy * 0.3 + ny * w * (1 + bend))
    b = (x1 + dx * 0.75 + nx * w * 0.8, y1 + dy * 0.75 + ny * w * 0.8)
    c = (x1 + dx * 0.75 - nx * w * 0.8, y1 + dy * 0.75 - ny * w * 0.8)
    e = (x1 + dx * 0.3 - nx * w * (1 - bend), y1 + dy * 0.3 - ny * w * (1 - bend))
    d = "M%s C%s %s %s C%s %s %s Z" % (pt(x1, y1), pt(*a), pt(*b), pt(x2, y2), pt(*c), pt(*e), pt(x1, y1))
    g = doc.linear([(0, light), (0.5, base), (1, dark)], 0, 0, 1, 1)
    vein = "M%s Q%s %s" % (pt(x1 + dx * 0.08, y1 + dy * 0.08), pt(x1 + dx * 0.5 + nx * 2, y1 + dy * 0.5 + ny * 2),
                           pt(x1 + dx * 0.88, y1 + dy * 0.88))
    return [path(d, fill=g, stroke=dark, stroke_width=2, stroke_linejoin="round"),
            path(vein, fill="none", stroke=light, stroke_width=1.6, stroke_linecap="round", opacity=0.8)]


# 1 -----------------------------------------------------------------------------------------
def cherry(doc):
    out = [shadow(doc, 64, 112, 44, 6, 0.28)]
    for d in ("M44,66 C46,46 58,30 70,20", "M85,62 C83,44 77,30 70,20"):
        out.append(path(d, fill="none", stroke="#3E5E1A", stroke_width=6.5, stroke_linecap="round"))
        out.append(path(d, fill="none", stroke="#7DAA3A", stroke_width=3.6, stroke_linecap="round"))
    out.extend(leaf(doc, 70, 21, 110, 14, 20, bend=0.2))
    base, light, dark = "#E41E3A", "#FF8A98", "#8A0A1C"
    for cx, cy, r in ((85, 80, 22), (44, 85, 23)):
        d = "M%s A%s,%s 0 1 1 %s A%s,%s 0 1 1 %s Z" % (pt(cx - r, cy), f(r), f(r), pt(cx + r, cy), f(r), f(r), pt(cx - r, cy))
        out.append(shaded(doc, d, base, light, dark))
        out.append(path("M%s Q%s %s" % (pt(cx - 6, cy - r + 5), pt(cx, cy - r + 9), pt(cx + 6, cy - r + 5)), fill="none",
                        stroke=dark, stroke_width=2.2, stroke_linecap="round", opacity=0.6))
        out.append(clipped(doc, d, [gloss(doc, cx - 8, cy - 9, 9, 5.5, -35, 0.9)]))
        out.append(circle(cx + 9, cy + 8, 2.2, fill="#FFFFFF", opacity=0.45))
    return out


# 2 -----------------------------------------------------------------------------------------
def strawberry(doc):
    out = [shadow(doc, 64, 114, 36, 6, 0.28)]
    d = ("M64,114 C44,108 17,84 19,56 C21,40 35,33 50,37 C56,39 60,41 64,41 C68,41 72,39 78,37 "
         "C93,33 107,40 109,56 C111,84 84,108 64,114 Z")
    base, light, dark = "#EE2B3B", "#FF8A90", "#98101C"
    out.append(shaded(doc, d, base, light, dark, fx=0.35, fy=0.3))
    seeds = []
    rnd = random.Random(8)
    for row in range(6):
        y = 52 + row * 10
        half = 40 - abs(row - 1.5) * 5.5 if row < 4 else 40 - (row - 1.5) * 9
        n = max(2, int(half / 8))
        for k in range(n + 1):
            x = 64 - half + (2 * half) * (k + (0.5 if row % 2 else 0)) / (n + 1) + 4
            if x > 64 + half - 2:
                continue
            ang = (x - 64) * 0.9
            seeds.append(group([
                ellipse(0, 1, 2.4, 3.6, fill=mix(dark, base, 0.3), opacity=0.7),
                ellipse(0, 0, 1.8, 2.9, fill="#FFE27A")], transform="translate(%s %s) rotate(%s)" % (f(x), f(y), f(ang))))
    out.append(clipped(doc, d, seeds + [gloss(doc, 42, 56, 12, 7, -40, 0.85)]))
    # green calyx and stem
    cal = []
    for i in range(6):
        a = math.radians(-180 + i * 36 + 0)
        tip = (64 + 30 * math.cos(a), 42 + 14 * math.sin(a) + 10)
        cal.append(tip)
    pts = []
    for i, tip in enumerate(cal):
        pts.append(tip)
        if i < len(cal) - 1:
            nxt = cal[i + 1]
            pts.append(((tip[0] + nxt[0]) / 2, (tip[1] + nxt[1]) / 2 - 8))
    calyx = "M%s " % pt(34, 44) + " ".join("Q%s %s" % (pt(pts[i][0], pts[i][1]), pt(*pts[i + 1]))
                                          for i in range(0, len(pts) - 1, 2)) + " L94,44 Q64,54 34,44 Z"
    g = doc.linear([(0, "#B8EA8A"), (0.6, "#5DB43C"), (1, "#2F7A1E")], 0, 0, 0, 1)
    out.append(path("M34,42 L24,50 L42,48 L40,58 L54,48 L64,60 L74,48 L88,58 L86,48 L104,50 L94,42 Q64,28 34,42 Z",
                    fill=g, stroke="#2F7A1E", stroke_width=2.2, stroke_linejoin="round"))
    out.append(path("M64,40 C64,30 66,22 70,14", fill="none", stroke="#2F7A1E", stroke_width=7, stroke_linecap="round"))
    out.append(path("M64,40 C64,30 66,22 70,14", fill="none", stroke="#6DBE45", stroke_width=4, stroke_linecap="round"))
    return out


# 3 -----------------------------------------------------------------------------------------
def egg(doc):
    out = [shadow(doc, 64, 114, 36, 6, 0.28)]
    d = "M64,11 C89,11 104,48 104,74 C104,98 87,115 64,115 C41,115 24,98 24,74 C24,48 39,11 64,11 Z"
    tr = "rotate(12 64 64)"
    base, light, dark = "#EDBA80", "#FFF3E2", "#A8733E"
    out.append(shaded(doc, d, base, light, dark, fx=0.3, fy=0.22, transform=tr))
    rnd = random.Random(12)
    spots = []
    for i in range(22):
        x, y = rnd.uniform(30, 100), rnd.uniform(20, 112)
        spots.append(ellipse(x, y, rnd.uniform(0.9, 2.0), rnd.uniform(0.8, 1.5), fill="#8A5428", opacity=0.28))
    out.append(clipped(doc, d, spots + [gloss(doc, 50, 34, 14, 20, 20, 0.85), circle(88, 92, 3, fill="#FFFFFF", opacity=0.35)],
                       transform=tr))
    return out


# 4 -----------------------------------------------------------------------------------------
def milk(doc):
    out = [shadow(doc, 64, 116, 38, 6, 0.28)]
    d = ("M52,30 L52,38 C52,46 32,50 32,64 L32,102 C32,109 37,114 44,114 L84,114 C91,114 96,109 96,102 "
         "L96,64 C96,50 76,46 76,38 L76,30 Z")
    g = doc.linear([(0, "#F4F8FF"), (0.25, "#FFFFFF"), (0.75, "#E8EEF8"), (1, "#BFCBE0")], 0, 0, 1, 0)
    out.append(path(d, fill=g, stroke="#8C9DBD", stroke_width=2.5, stroke_linejoin="round"))
    inner = []
    # glassy empty neck above the milk
    inner.append(rect(30, 26, 70, 18, fill="#DDEBFA"))
    inner.append(path("M50,44 C58,46 70,46 78,44", fill="none", stroke="#C9D6EA", stroke_width=2))
    # label band with a drop
    lg = doc.linear([(0, "#5EA2F2"), (1, "#2E6FCC")], 0, 0, 0, 1)
    inner.append(rect(28, 70, 72, 28, fill=lg))
    inner.append(rect(28, 70, 72, 3, fill="#FFFFFF", opacity=0.5))
    inner.append(path("M64,74 C68,80 72,84 72,88 C72,92 68,95 64,95 C60,95 56,92 56,88 C56,84 60,80 64,74 Z", fill="#FFFFFF"))
    inner.append(rect(37, 52, 8, 56, rx=4, fill="#FFFFFF", opacity=0.8))
    inner.append(rect(84, 60, 4, 44, rx=2, fill="#FFFFFF", opacity=0.5))
    out.append(clipped(doc, d, inner))
    # cap
    cg = doc.linear([(0, "#7FB4FF"), (0.5, "#3D7FE0"), (1, "#1F4FAF")], 0, 0, 0, 1)
    out.append(rect(47, 14, 34, 19, rx=5, fill=cg, stroke="#1F4FAF", stroke_width=2.2))
    for x in range(52, 80, 5):
        out.append(path("M%s V29" % pt(x, 18), fill="none", stroke="#1F4FAF", stroke_width=1.2, opacity=0.5))
    out.append(rect(50, 16, 20, 4, rx=2, fill="#FFFFFF", opacity=0.6))
    return out


# 5 -----------------------------------------------------------------------------------------
def flour(doc):
    out = [shadow(doc, 64, 112, 46, 7, 0.28)]
    base, light, dark = "#E9D3A8", "#FFF4DC", "#9C7A45"
    d = ("M30,111 C19,109 16,96 18,80 C20,62 30,50 45,42 L83,42 C98,50 108,62 110,80 C112,96 109,109 98,111 Z")
    out.append(shaded(doc, d, base, light, dark, fx=0.3, fy=0.3, cy=0.5))
    tex = []
    for k in range(0, 128, 6):
        tex.append(path("M%s L%s" % (pt(k, 30), pt(k - 20, 120)), fill="none", stroke=dark, stroke_width=0.8, opacity=0.18))
        tex.append(path("M%s L%s" % (pt(k - 40, 30), pt(k + 10, 120)), fill="none", stroke="#FFFFFF", stroke_width=0.8, opacity=0.2))
    # wheat ear printed on the sack
    wheat = [path("M64,104 C64,92 64,80 64,62", fill="none", stroke="#B07A2A", stroke_width=2.6, stroke_linecap="round")]
    for i in range(5):
        y = 66 + i * 7
        for s in (-1, 1):
            wheat.append(ellipse(64 + s * 5, y, 3.4, 6, fill="#C98F32",
                                 transform="rotate(%s %s %s)" % (f(s * 32), f(64 + s * 5), f(y))))
    wheat.append(ellipse(64, 60, 3, 5.5, fill="#C98F32"))
    out.append(clipped(doc, d, tex + wheat + [gloss(doc, 42, 60, 12, 18, 20, 0.55)]))
    # gathered top
    top = "M46,44 C38,32 42,18 52,22 C56,12 72,12 76,22 C86,18 90,32 82,44 Z"
    out.append(shaded(doc, top, base, light, dark, fx=0.35, fy=0.3))
    out.append(path("M56,24 C58,32 58,38 56,44 M72,24 C70,32 70,38 72,44", fill="none", stroke=dark, stroke_width=1.8,
                    stroke_linecap="round", opacity=0.5))
    # string tie
    out.append(rect(42, 40, 44, 8, rx=4, fill="#B5462E", stroke="#7A2616", stroke_width=2))
    out.append(path("M80,46 C86,54 88,60 84,66 M80,46 C90,50 96,56 96,62", fill="none", stroke="#B5462E", stroke_width=3.2,
                    stroke_linecap="round"))
    # puff of flour
    out.append(group([circle(52, 14, 6, fill="#FFFFFF"), circle(60, 10, 7, fill="#FFFFFF"), circle(69, 12, 6, fill="#FFFFFF"),
                      circle(76, 16, 4.5, fill="#FFFFFF")], opacity=0.9))
    return out


# 6 -----------------------------------------------------------------------------------------
def hazelnut(doc):
    out = [shadow(doc, 64, 114, 38, 6, 0.28)]
    d = "M64,34 C88,32 104,52 104,76 C104,99 86,114 64,114 C42,114 24,99 24,76 C24,52 40,32 64,34 Z"
    base, light, dark = "#B46C31", "#EBAA6C", "#6B3812"
    out.append(shaded(doc, d, base, light, dark, fx=0.3, fy=0.3, cy=0.5))
    grain = []
    for k in (-24, -12, 0, 12, 24):
        grain.append(path("M%s Q%s %s" % (pt(64 + k * 0.6, 40), pt(64 + k * 1.5, 78), pt(64 + k * 0.7, 112)), fill="none",
                          stroke=light if k < 0 else dark, stroke_width=1.6, opacity=0.35))
    out.append(clipped(doc, d, grain + [gloss(doc, 46, 62, 10, 17, 20, 0.7)]))
    out.append(path("M58,111 Q64,116 70,111", fill="none", stroke=dark, stroke_width=2, stroke_linecap="round", opacity=0.6))
    # frilly green husk on top
    husk = ("M24,52 C20,40 26,30 34,30 C32,20 42,14 48,22 C50,10 60,8 64,18 C68,8 78,10 80,22 "
            "C86,14 96,20 94,30 C102,30 108,40 104,52 C96,46 88,50 82,46 C76,54 68,50 64,54 "
            "C60,50 52,54 46,46 C40,50 32,46 24,52 Z")
    g = doc.linear([(0, "#C8E58A"), (0.5, "#7FB83E"), (1, "#3F6A18")], 0, 0, 0, 1)
    out.append(path(husk, fill=g, stroke="#3F6A18", stroke_width=2.2, stroke_linejoin="round"))
    out.append(path("M36,34 C42,38 46,42 48,46 M64,22 C64,32 64,40 64,50 M92,34 C86,38 82,42 80,46", fill="none",
                    stroke="#D9F2A4", stroke_width=1.8, stroke_linecap="round", opacity=0.8))
    return out


# 7 -----------------------------------------------------------------------------------------
def butter(doc):
    out = [shadow(doc, 64, 112, 52, 7, 0.25)]
    plate_g = doc.linear([(0, "#FFFFFF"), (1, "#C9D8EE")], 0, 0, 0, 1)
    out.append(ellipse(64, 96, 54, 17, fill=plate_g, stroke="#8FA6C8", stroke_width=2.2))
    out.append(ellipse(64, 94, 40, 11, fill="#E6EEFA"))
    out.append(ellipse(64, 96, 48, 14, fill="none", stroke="#7FB0E8", stroke_width=2, opacity=0.7))
    top = [(26, 58), (68, 44), (102, 58), (60, 74)]
    left = [(26, 58), (60, 74), (60, 98), (26, 84)]
    right = [(60, 74), (102, 58), (102, 82), (60, 98)]
    out.append(polygon(left, fill="#FFD54F", stroke="#B8891A", stroke_width=2.2, stroke_linejoin="round"))
    out.append(polygon(right, fill="#EDB72E", stroke="#B8891A", stroke_width=2.2, stroke_linejoin="round"))
    tg = doc.linear([(0, "#FFFBD8"), (1, "#FFE57A")], 0, 0, 1, 1)
    out.append(polygon(top, fill=tg, stroke="#B8891A", stroke_width=2.2, stroke_linejoin="round"))
    out.append(path("M30,62 L58,75", fill="none", stroke="#FFFFFF", stroke_width=2, stroke_linecap="round", opacity=0.8))
    # knife marks and a butter curl on top
    out.append(path("M44,58 L80,50 M48,64 L86,56", fill="none", stroke="#E8C44A", stroke_width=1.6,
                    stroke_linecap="round", opacity=0.8))
    out.append(ellipse(70, 52, 12, 7, fill="#FFF1A8", stroke="#D4A92E", stroke_width=1.8))
    out.append(path("M62,52 C62,47 78,47 78,52 C78,55 68,56 66,52", fill="none", stroke="#D4A92E", stroke_width=1.6,
                    stroke_linecap="round"))
    out.append(ellipse(66, 49, 4, 1.6, fill="#FFFFFF", opacity=0.8))
    return out


# 8 -----------------------------------------------------------------------------------------
def sugar_cube(doc):
    out = [shadow(doc, 64, 112, 44, 7, 0.28)]
    top = [(64, 16), (108, 38), (64, 60), (20, 38)]
    left = [(20, 38), (64, 60), (64, 112), (20, 90)]
    right = [(64, 60), (108, 38), (108, 90), (64, 112)]
    sil = rounded_poly([(64, 16), (108, 38), (108, 90), (64, 112), (20, 90), (20, 38)], 8)
    inner = [polygon(top, fill="#FFFFFF"),
             polygon(left, fill="#E3E9F6"),
             polygon(right, fill="#BCC7E0")]
    rnd = random.Random(21)
    for i in range(70):
        face = rnd.choice((left, right, top))
        # random point inside the face parallelogram
        u, v = rnd.random(), rnd.random()
        a, b, c = face[0], face[1], face[3]
        x = a[0] + (b[0] - a[0]) * u + (c[0] - a[0]) * v
        y = a[1] + (b[1] - a[1]) * u + (c[1] - a[1]) * v
        inner.append(rect(x - 1, y - 1, 2.2, 2.2, fill=rnd.choice(("#FFFFFF", "#A9B6D4")), opacity=0.8,
                          transform="rotate(%d %s %s)" % (rnd.randint(0, 90), f(x), f(y))))
    inner.append(path("M22,40 L64,61 L106,40", fill="none", stroke="#FFFFFF", stroke_width=2.5, stroke_linejoin="round"))
    inner.append(path("M64,61 V110", fill="none", stroke="#FFFFFF", stroke_width=2, opacity=0.7))
    out.append(path(sil, fill="#FFFFFF"))
    out.append(clipped(doc, sil, inner))
    out.append(path(sil, fill="none", stroke="#7F8DB3", stroke_width=2.5, stroke_linejoin="round"))
    out.append(sparkle(44, 30, 7))
    out.append(sparkle(94, 72, 5))
    return out


# 9 -----------------------------------------------------------------------------------------
def lemon(doc):
    out = [shadow(doc, 64, 110, 46, 6, 0.28)]
    d = ("M14,72 C12,67 15,63 20,63 C26,43 44,32 64,32 C86,32 102,44 108,58 C113,57 117,61 115,66 "
         "C117,71 113,75 109,75 C104,95 86,106 64,106 C42,106 26,96 20,81 C15,80 12,77 14,72 Z")
    base, light, dark = "#FFD634", "#FFF6A8", "#C08E00"
    out.append(shaded(doc, d, base, light, dark, fx=0.32, fy=0.28))
    rnd = random.Random(33)
    dots = [circle(rnd.uniform(24, 104), rnd.uniform(38, 100), rnd.uniform(0.8, 1.4), fill=dark, opacity=0.25)
            for _ in range(30)]
    out.append(clipped(doc, d, dots + [gloss(doc, 46, 48, 18, 7, -18, 0.9)]))
    out.extend(leaf(doc, 66, 34, 94, 14, 16, bend=-0.1))
    out.append(path("M62,35 C62,30 64,27 67,25", fill="none", stroke="#6B4A1A", stroke_width=3.5, stroke_linecap="round"))
    return out


# 10 ----------------------------------------------------------------------------------------
def chocolate_bar(doc):
    out = [shadow(doc, 64, 114, 40, 6, 0.28)]
    tr = "rotate(-12 64 64)"
    bits = []
    # chocolate peeking out of the foil, a bite out of the corner
    choc = ("M38,56 L38,22 C38,18 40,16 44,16 L70,16 Q74,24 80,24 Q84,30 90,31 L90,56 Z")
    cg = doc.linear([(0, "#9A5A32"), (1, "#5A2E14")], 0, 0, 1, 1)
    bits.append(path(choc, fill=cg, stroke="#3A1B08", stroke_width=2.2, stroke_linejoin="round"))
    for (x, y, w, h) in ((43, 21, 20, 15), (67, 31, 19, 9), (43, 40, 20, 13), (67, 40, 19, 13)):
        bits.append(rect(x, y, w, h, rx=3, fill="#7A4122", stroke="#4A230C", stroke_width=1.4))
        bits.append(rect(x + 2, y + 1.6, w - 6, 2.4, rx=1.2, fill="#C48A5E", opacity=0.7))
    # torn foil
    foil = "M34,58 L40,50 L46,56 L52,48 L58,55 L64,47 L70,55 L76,48 L82,56 L88,49 L94,58 L94,66 L34,66 Z"
    fg = doc.linear([(0, "#FFFFFF"), (0.5, "#C9CED8"), (1, "#8E96A6")], 0, 0, 1, 0)
    bits.append(path(foil, fill=fg, stroke="#7C8494", stroke_width=1.8, stroke_linejoin="round"))
    # paper wrapper
    wg = doc.linear([(0, "#FF6E7E"), (0.45, "#E0334A"), (1, "#A11A2E")], 0, 0, 1, 0)
    bits.append(rect(32, 60, 64, 54, rx=6, fill=wg, stroke="#7E1020", stroke_width=2.4))
    bits.append(rect(32, 74, 64, 10, fill="#FFD24A"))
    bits.append(rect(32, 74, 64, 2, fill="#FFF3B0"))
    bits.append(path("M46,97 C52,91 58,91 64,97 C70,103 76,103 82,97", fill="none", stroke="#FFFFFF", stroke_width=3.5,
                     stroke_linecap="round", opacity=0.85))
    bits.append(rect(38, 63, 6, 46, rx=3, fill="#FFFFFF", opacity=0.35))
    out.append(group(bits, transform=tr))
    return out


# 11 ----------------------------------------------------------------------------------------
def vanilla(doc):
    out = [shadow(doc, 64, 112, 44, 6, 0.25)]
    base, light, dark = "#5A3220", "#9C6644", "#2A140A"

    def pod(x1, y1, x2, y2, w):
        dx, dy = x2 - x1, y2 - y1
        L = math.hypot(dx, dy)
        nx, ny = -dy / L * w / 2, dx / L * w / 2
        d = "M%s C%s %s %s C%s %s %s Z" % (
            pt(x1, y1), pt(x1 + dx * 0.2 + nx, y1 + dy * 0.2 + ny), pt(x1 + dx * 0.8 + nx, y1 + dy * 0.8 + ny), pt(x2, y2),
            pt(x1 + dx * 0.8 - nx, y1 + dy * 0.8 - ny), pt(x1 + dx * 0.2 - nx, y1 + dy * 0.2 - ny), pt(x1, y1))
        g = doc.linear([(0, light), (0.5, base), (1, dark)], 0, 0, 1, 1)
        return [path(d, fill=g, stroke=dark, stroke_width=2, stroke_linejoin="round"),
                path("M%s L%s" % (pt(x1 + dx * 0.1 + nx * 0.3, y1 + dy * 0.1 + ny * 0.3),
                                  pt(x1 + dx * 0.9 + nx * 0.3, y1 + dy * 0.9 + ny * 0.3)),
                     fill="none", stroke=light, stroke_width=1.4, stroke_linecap="round", opacity=0.7)]
    out.extend(pod(30, 112, 98, 14, 22))
    out.extend(pod(16, 100, 112, 38, 22))
    # twine tie
    out.append(path("M52,80 C58,86 70,80 76,70", fill="none", stroke="#A8743A", stroke_width=7, stroke_linecap="round"))
    out.append(path("M52,80 C58,86 70,80 76,70", fill="none", stroke="#E8B872", stroke_width=4.5, stroke_linecap="round"))
    out.append(path("M64,78 C56,90 50,96 46,100 M64,78 C72,88 78,94 84,96", fill="none", stroke="#E8B872",
                    stroke_width=3.5, stroke_linecap="round"))
    out.append(circle(64, 78, 5, fill="#E8B872", stroke="#A8743A", stroke_width=1.5))
    # vanilla orchid
    cx, cy = 36, 34
    petals = []
    for i in range(5):
        a = -90 + i * 72
        petals.append(ellipse(cx, cy - 13, 8, 14, fill="#FFF6C8", stroke="#D9C06A", stroke_width=1.6,
                              transform="rotate(%d %s %s)" % (a + 90, f(cx), f(cy))))
    out.extend(petals)
    out.append(circle(cx, cy, 8, fill="#FFD24A", stroke="#D99A1E", stroke_width=1.6))
    out.append(circle(cx - 2, cy - 2, 2.2, fill="#FFFFFF", opacity=0.8))
    return out


# 12 ----------------------------------------------------------------------------------------
def honey(doc):
    out = [shadow(doc, 64, 114, 42, 6, 0.28)]
    d = "M34,46 C26,52 22,66 22,80 C22,100 37,114 64,114 C91,114 106,100 106,80 C106,66 102,52 94,46 Z"
    base, light, dark = "#F4A51C", "#FFDA7A", "#A85C06"
    out.append(shaded(doc, d, base, light, dark, fx=0.35, fy=0.35, cy=0.55))
    inner = [rect(30, 52, 8, 48, rx=4, fill="#FFFFFF", opacity=0.5),
             rect(90, 62, 4, 34, rx=2, fill="#FFFFFF", opacity=0.35)]
    # label with a honeycomb cell
    inner.append(ellipse(64, 82, 22, 16, fill="#FFF4D6", stroke="#C98A2E", stroke_width=2))
    hexp = rounded_poly([(64 + 9 * math.cos(math.radians(a)), 82 + 9 * math.sin(math.radians(a))) for a in range(-90, 270, 60)], 2)
    inner.append(path(hexp, fill="#F4A51C", stroke="#A85C06", stroke_width=1.8))
    out.append(clipped(doc, d, inner))
    # gingham cloth lid
    lid = ("M26,50 C24,40 36,28 64,27 C92,28 104,40 102,50 L98,60 L90,54 L82,62 L73,55 L64,63 L55,55 L46,62 L38,54 L30,60 Z")
    out.append(path(lid, fill="#FFFFFF", stroke="#B12A2A", stroke_width=2.2, stroke_linejoin="round"))
    checks = []
    for i in range(-2, 12):
        for j in range(0, 6):
            if (i + j) % 2 == 0:
                checks.append(rect(20 + i * 8, 24 + j * 8, 8, 8, fill="#E6423F", opacity=0.85))
    for i in range(-2, 12):
        checks.append(rect(20 + i * 8 + 2, 24, 4, 48, fill="#E6423F", opacity=0.3))
    out.append(clipped(doc, lid, checks))
    out.append(path(lid, fill="none", stroke="#B12A2A", stroke_width=2.2, stroke_linejoin="round"))
    out.append(rect(30, 44, 68, 6, rx=3, fill="#7A4A1E"))
    # honey drip
    out.append(path("M40,62 C40,68 44,70 44,76 C44,80 40,80 40,76 C40,70 36,68 36,62 Z", fill="#FFB52E", stroke="#A85C06",
                    stroke_width=1.4))
    out.append(gloss(doc, 48, 36, 14, 4, -8, 0.6))
    return out


# 13 ----------------------------------------------------------------------------------------
def blueberries(doc):
    out = [shadow(doc, 64, 112, 46, 7, 0.28)]
    out.extend(leaf(doc, 88, 40, 116, 18, 16, base="#6CB84A"))
    base, light, dark = "#4B57C9", "#A0A8F2", "#222A7A"
    for cx, cy, r in ((82, 54, 24), (44, 68, 25), (72, 90, 24)):
        d = "M%s A%s,%s 0 1 1 %s A%s,%s 0 1 1 %s Z" % (pt(cx - r, cy), f(r), f(r), pt(cx + r, cy), f(r), f(r), pt(cx - r, cy))
        out.append(shaded(doc, d, base, light, dark))
        bloom = doc.radial([(0, "#FFFFFF", 0.0), (0.7, "#E6E8FF", 0.12), (1, "#E6E8FF", 0.35)], cx=0.5, cy=0.5, r=0.5)
        crown_c = (cx + r * 0.15, cy - r * 0.35)
        crown = rounded_poly(star_points(crown_c[0], crown_c[1], 7.5, 3.5, 5, -90), 1.2)
        out.append(clipped(doc, d, [circle(cx, cy, r, fill=bloom), gloss(doc, cx - 9, cy - 8, 8, 5, -35, 0.75)]))
        out.append(path(crown, fill="#1C2160", stroke=mix(base, light, 0.4), stroke_width=1.4))
        out.append(circle(crown_c[0], crown_c[1], 1.8, fill="#5A3A6A"))
    return out


# 14 ----------------------------------------------------------------------------------------
def apple(doc):
    out = [shadow(doc, 64, 114, 42, 6, 0.28)]
    d = ("M64,36 C72,28 88,26 99,34 C111,44 113,64 107,82 C101,100 89,114 77,114 C71,114 69,110 64,110 "
         "C59,110 57,114 51,114 C39,114 27,100 21,82 C15,64 17,44 29,34 C40,26 56,28 64,36 Z")
    base, light, dark = "#E8343C", "#FF9A8E", "#8E0E18"
    out.append(shaded(doc, d, base, light, dark, fx=0.32, fy=0.3, cy=0.5))
    blush = doc.radial([(0, "#FFE066", 0.75), (1, "#FFE066", 0)], cx=0.5, cy=0.5, r=0.5)
    out.append(clipped(doc, d, [ellipse(40, 58, 22, 26, fill=blush), gloss(doc, 42, 50, 10, 16, 20, 0.8)]))
    out.append(path("M56,38 Q64,44 72,38", fill="none", stroke=dark, stroke_width=2.2, stroke_linecap="round", opacity=0.6))
    out.append(path("M64,40 C64,30 66,22 70,14", fill="none", stroke="#4A2A12", stroke_width=6, stroke_linecap="round"))
    out.append(path("M64,40 C64,30 66,22 70,14", fill="none", stroke="#8A5A30", stroke_width=3, stroke_linecap="round"))
    out.extend(leaf(doc, 68, 24, 100, 16, 17, bend=0.1))
    return out


# 15 ----------------------------------------------------------------------------------------
def banana(doc):
    out = [shadow(doc, 64, 112, 46, 6, 0.28)]
    d = ("M96,16 C103,14 108,19 106,26 C113,63 94,102 46,109 C34,111 22,109 18,103 C16,98 21,96 27,96 "
         "C61,92 87,62 91,26 C91,21 92,17 96,16 Z")
    base, light, dark = "#FFD43B", "#FFF3A0", "#C08A00"
    out.append(shaded(doc, d, base, light, dark, fx=0.6, fy=0.3, cx=0.5, cy=0.5))
    inner = [path("M100,28 C104,60 86,94 40,103", fill="none", stroke=dark, stroke_width=2, opacity=0.45),
             path("M94,30 C95,58 76,86 36,98", fill="none", stroke="#FFFFFF", stroke_width=4, stroke_linecap="round",
                  opacity=0.6)]
    out.append(clipped(doc, d, inner))
    # stem and tip
    out.append(path("M94,18 L96,8 C97,5 101,5 102,8 L104,20 Z", fill="#8AA23A", stroke="#4F6A16", stroke_width=2,
                    stroke_linejoin="round"))
    out.append(path("M22,98 C18,99 16,102 19,104 C22,106 26,104 27,100 Z", fill="#5A3A18"))
    return out


# 16 ----------------------------------------------------------------------------------------
def orange_slice(doc):
    out = [shadow(doc, 64, 114, 48, 6, 0.28)]
    cx, cy = 64, 60
    out.append(circle(cx, cy + 6, 50, fill="#E56F0A", stroke="#A84A00", stroke_width=2.5))
    peel = doc.radial([(0, "#FFB45A"), (0.8, "#FF8C1E"), (1, "#D86400")], cx=0.45, cy=0.4, r=0.6)
    out.append(circle(cx, cy, 50, fill=peel, stroke="#A84A00", stroke_width=2.5))
    out.append(circle(cx, cy, 44, fill="#FFF3DC"))
    flesh = doc.radial([(0, "#FFE0A0"), (1, "#FFA23A")], cx=0.5, cy=0.5, r=0.5)
    segs = []
    n = 9
    for i in range(n):
        a0 = math.radians(-90 + i * 360 / n + 3.2)
        a1 = math.radians(-90 + (i + 1) * 360 / n - 3.2)
        r0, r1 = 6, 40
        p0 = (cx + r0 * math.cos((a0 + a1) / 2), cy + r0 * math.sin((a0 + a1) / 2))
        d = "M%s L%s A%s,%s 0 0 1 %s Z" % (pt(*p0), pt(cx + r1 * math.cos(a0), cy + r1 * math.sin(a0)), f(r1), f(r1),
                                           pt(cx + r1 * math.cos(a1), cy + r1 * math.sin(a1)))
        segs.append(path(d, fill=flesh, stroke="#FF9A2E", stroke_width=1, stroke_linejoin="round"))
        # juicy vesicles
        am = (a0 + a1) / 2
        for rr in (18, 28):
            segs.append(ellipse(cx + rr * math.cos(am), cy + rr * math.sin(am), 2.2, 4.2, fill="#FFF2C8", opacity=0.6,
                                transform="rotate(%s %s %s)" % (f(math.degrees(am) + 90), f(cx + rr * math.cos(am)),
                                                                f(cy + rr * math.sin(am)))))
    out.extend(segs)
    out.append(circle(cx, cy, 5, fill="#FFF3DC"))
    out.append(gloss(doc, 44, 36, 18, 7, -35, 0.7))
    return out


# 17 ----------------------------------------------------------------------------------------
def cinnamon_roll(doc):
    out = [shadow(doc, 64, 112, 46, 7, 0.3)]
    cx, cy = 64, 64
    d = blob(cx, cy, 48, 0.03, 14, 17)
    base, light, dark = "#C7813E", "#F0BE82", "#7A4216"
    out.append(shaded(doc, d, base, light, dark, fx=0.32, fy=0.28))
    # spiral groove
    pts = []
    turns = 2.6
    for i in range(0, 120):
        t = i / 119
        a = t * turns * 2 * math.pi - 1.2
        r = 4 + 40 * t
        pts.append((cx + r * math.cos(a), cy + r * 0.95 * math.sin(a)))
    spiral = smooth_open(pts)
    inner = [path(spiral, fill="none", stroke=dark, stroke_width=5, stroke_linecap="round", opacity=0.85),
             path(spiral, fill="none", stroke=light, stroke_width=1.8, stroke_linecap="round", opacity=0.7,
                  transform="translate(-2.2 -2.2)")]
    out.append(clipped(doc, d, inner))
    # white icing drizzle
    driz = "M24,56 C36,44 42,72 54,54 C62,42 68,76 80,56 C88,44 96,68 106,58"
    out.append(path(driz, fill="none", stroke="#C9B7A6", stroke_width=6, stroke_linecap="round", opacity=0.6,
                    transform="translate(1 2)"))
    out.append(path(driz, fill="none", stroke="#FFFFFF", stroke_width=5, stroke_linecap="round"))
    out.append(path("M36,80 C46,72 52,92 64,82 C72,76 80,94 92,82", fill="none", stroke="#FFFFFF", stroke_width=4,
                    stroke_linecap="round", opacity=0.95))
    out.append(gloss(doc, 44, 32, 14, 5, -25, 0.55))
    return out


# 18 ----------------------------------------------------------------------------------------
def cream_cup(doc):
    out = [shadow(doc, 64, 114, 40, 6, 0.28)]
    bowl = "M22,70 L106,70 C104,96 88,113 64,113 C40,113 24,96 22,70 Z"
    bg = doc.linear([(0, "#CDEEFF"), (0.4, "#7EC8F0"), (1, "#3A86B8")], 0, 0, 1, 0)
    cream_base, cream_light, cream_dark = "#FFFFFF", "#FFFFFF", "#C9BBD8"
    cream = doc.linear([(0, "#FFFFFF"), (0.6, "#F6F1FB"), (1, "#D8CCE6")], 0, 0, 1, 1)
    layers = [
        "M20,72 C16,62 26,54 36,56 C40,48 52,46 60,50 C68,44 82,46 88,54 C100,52 112,62 106,72 Z",
        "M32,58 C28,48 38,40 48,42 C52,34 64,32 72,38 C82,34 94,40 92,50 C98,54 96,60 90,62 L36,62 C32,62 30,60 32,58 Z",
        "M46,44 C42,34 52,26 60,28 C62,18 70,12 76,14 C72,20 78,26 80,30 C86,32 86,42 80,46 Z",
    ]
    for d in layers:
        out.append(path(d, fill=cream, stroke=cream_dark, stroke_width=2, stroke_linejoin="round"))
    out.append(path("M38,64 C50,60 56,66 68,62 M50,48 C58,46 62,50 70,48", fill="none", stroke=cream_dark, stroke_width=1.6,
                    stroke_linecap="round", opacity=0.6))
    # sprinkles on the cream
    for (x, y, a, c) in ((40, 54, 30, "#FF6FA0"), (58, 40, -20, "#3D8BFF"), (76, 56, 60, "#FFD21F"),
                         (86, 62, -30, "#3FBF5A"), (64, 26, 10, "#A35CF0"), (52, 64, -50, "#FF8C2A")):
        out.append(rect(x - 4, y - 1.5, 8, 3, rx=1.5, fill=c, transform="rotate(%d %s %s)" % (a, f(x), f(y))))
    out.append(path(bowl, fill=bg, stroke="#276F9E", stroke_width=2.5, stroke_linejoin="round"))
    out.append(clipped(doc, bowl, [circle(x, y, 4, fill="#FFFFFF", opacity=0.7) for (x, y) in
                                   ((38, 84), (56, 96), (74, 84), (92, 90), (64, 108), (46, 106))] +
                       [rect(30, 72, 6, 30, rx=3, fill="#FFFFFF", opacity=0.5)]))
    out.append(rect(18, 66, 92, 9, rx=4.5, fill="#A6DDF8", stroke="#276F9E", stroke_width=2.2))
    out.append(rect(24, 67.5, 60, 2.5, rx=1.2, fill="#FFFFFF", opacity=0.8))
    out.append(gloss(doc, 56, 24, 6, 4, -30, 0.7))
    return out


# 19 ----------------------------------------------------------------------------------------
def cocoa(doc):
    out = [shadow(doc, 64, 114, 46, 6, 0.28)]
    tr = "rotate(-32 64 58)"
    d = "M64,8 C90,12 100,38 100,60 C100,84 86,104 64,108 C42,104 28,84 28,60 C28,38 38,12 64,8 Z"
    base, light, dark = "#E08A2E", "#FFC470", "#8A4512"
    out.append(shaded(doc, d, base, light, dark, fx=0.3, fy=0.3, transform=tr))
    ridges = []
    for k in (-24, -12, 0, 12, 24):
        ridges.append(path("M%s Q%s %s" % (pt(64 + k * 0.3, 12), pt(64 + k * 1.35, 58), pt(64 + k * 0.35, 104)),
                           fill="none", stroke=dark, stroke_width=2.4, opacity=0.45))
        ridges.append(path("M%s Q%s %s" % (pt(64 + k * 0.3 - 3, 14), pt(64 + k * 1.35 - 3, 58), pt(64 + k * 0.35 - 3, 102)),
                           fill="none", stroke=light, stroke_width=1.6, opacity=0.45))
    ridges.append(gloss(doc, 50, 36, 8, 18, 10, 0.6))
    out.append(clipped(doc, d, ridges, transform=tr))
    out.append(path("M86,24 C90,18 94,14 98,12", fill="none", stroke="#6A3A12", stroke_width=6, stroke_linecap="round"))
    # two beans in front
    for (x, y, a) in ((40, 96, -20), (66, 102, 12)):
        g = doc.radial([(0, "#A8643A"), (0.6, "#6E3A1C"), (1, "#3E1E0C")], cx=0.4, cy=0.35, r=0.65)
        out.append(group([
            ellipse(0, 0, 15, 10, fill=g, stroke="#2E1406", stroke_width=2),
            path("M-11,0 C-4,-3 4,3 11,0", fill="none", stroke="#2E1406", stroke_width=1.8, stroke_linecap="round"),
            ellipse(-5, -4.5, 5, 2, fill="#FFFFFF", opacity=0.5)], transform="translate(%d %d) rotate(%d)" % (x, y, a)))
    return out


# 20 ----------------------------------------------------------------------------------------
def coconut(doc):
    out = [shadow(doc, 64, 114, 46, 6, 0.28)]
    shell_b, shell_l, shell_d = "#8A5230", "#C08258", "#4A2612"
    # whole nut behind
    whole = "M%s A24,24 0 1 1 %s A24,24 0 1 1 %s Z" % (pt(64, 34), pt(112, 34), pt(64, 34))
    out.append(shaded(doc, whole, shell_b, shell_l, shell_d))
    hair = []
    rnd = random.Random(6)
    for i in range(26):
        x, y = rnd.uniform(66, 110), rnd.uniform(12, 56)
        a = rnd.uniform(-40, 40)
        hair.append(path("M%s l%s" % (pt(x, y), pt(5 * math.cos(math.radians(a)), 5 * math.sin(math.radians(a)))),
                         fill="none", stroke=shell_d if i % 2 else shell_l, stroke_width=1.4, stroke_linecap="round", opacity=0.6))
    out.append(clipped(doc, whole, hair + [gloss(doc, 80, 22, 8, 4, -30, 0.5)]))
    for (x, y) in ((84, 30), (94, 30), (89, 38)):
        out.append(circle(x, y, 2.6, fill="#3A1A08"))
    # half nut in front, open face up
    bowl = "M16,70 C16,98 38,114 62,114 C86,114 108,98 108,70 Z"
    out.append(shaded(doc, bowl, shell_b, shell_l, shell_d, cy=0.3))
    hair = []
    for i in range(30):
        x, y = rnd.uniform(18, 106), rnd.uniform(74, 112)
        a = rnd.uniform(-30, 30)
        hair.append(path("M%s l%s" % (pt(x, y), pt(5 * math.cos(math.radians(a)), 5 * math.sin(math.radians(a)))),
                         fill="none", stroke=shell_d if i % 2 else shell_l, stroke_width=1.4, stroke_linecap="round", opacity=0.6))
    out.append(clipped(doc, bowl, hair))
    out.append(ellipse(62, 70, 46, 20, fill=shell_d))
    out.append(ellipse(62, 70, 43, 17.5, fill="#FFFFFF", stroke="#E8E0D4", stroke_width=1))
    hollow = doc.radial([(0, "#FFFFFF"), (0.7, "#F2ECE2"), (1, "#D9CDBB")], cx=0.45, cy=0.6, r=0.6)
    out.append(ellipse(62, 72, 32, 11, fill=hollow))
    out.append(ellipse(50, 66, 10, 3, fill="#FFFFFF", opacity=0.9))
    return out


COLLECTIBLES = [
    ("cherry", cherry), ("strawberry", strawberry), ("egg", egg), ("milk bottle", milk), ("flour sack", flour),
    ("hazelnut", hazelnut), ("butter", butter), ("sugar cube", sugar_cube), ("lemon", lemon),
    ("chocolate bar", chocolate_bar), ("vanilla pods", vanilla), ("honey jar", honey), ("blueberries", blueberries),
    ("apple", apple), ("banana", banana), ("orange slice", orange_slice), ("cinnamon roll", cinnamon_roll),
    ("cream cup", cream_cup), ("cocoa pod", cocoa), ("coconut", coconut),
]


def build():
    made = []
    for i, (name, fn) in enumerate(COLLECTIBLES):
        doc = Doc(note="Pelloria - ingredient %d: %s. Cell sprite 128x128." % (i + 1, name))
        doc.add(*fn(doc))
        made.append(doc.save("Prefabs/Items/collectible_%d" % (i + 1)))
    return made
