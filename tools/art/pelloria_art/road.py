"""The road between levels: splash, loading picture, map strips and buttons, level and lives popups, flags."""

import math
import random

from .common import (Doc, path, circle, ellipse, rect, polygon, group, rounded_poly, star_points, mix, f, pt,
                     smooth_closed)

SKY = [("#FFE3F0", "#FFC7DF"), ("#E4F4FF", "#C6E6FF"), ("#FFF1D6", "#FFDDA8")]
HILL = [("#9BE08A", "#5FBF5A"), ("#A8E6C8", "#5FC39A"), ("#F6C68C", "#D98F4E")]


def _sprinkles(rnd, w, h, n, colours, out, alpha=0.9):
    for _ in range(n):
        x, y = rnd.uniform(10, w - 10), rnd.uniform(10, h - 10)
        a = rnd.uniform(0, 180)
        c = rnd.choice(colours)
        out.append(rect(x - 9, y - 3, 18, 6, rx=3, fill=c, opacity=alpha, transform="rotate(%s %s %s)" % (f(a), f(x), f(y))))


def _lollipop(doc, x, y, r, c1, c2, stick=90):
    out = [rect(x - 5, y, 10, stick, rx=4, fill="#FFF8EE", stroke="#D9C2A8", stroke_width=2)]
    out.append(circle(x, y, r, fill=c1, stroke=mix(c1, "#000000", 0.25), stroke_width=3))
    d = []
    for k in range(4):
        a0 = k * math.pi / 2
        pts = [(x + (r - 3) * (i / 20.0) * math.cos(a0 + i * 0.32), y + (r - 3) * (i / 20.0) * math.sin(a0 + i * 0.32)) for i in range(21)]
        d.append("M" + " L".join(pt(*p) for p in pts))
    out.append(path(" ".join(d), fill="none", stroke=c2, stroke_width=r * 0.22, stroke_linecap="round", opacity=0.9))
    out.append(ellipse(x - r * 0.35, y - r * 0.4, r * 0.3, r * 0.16, fill="#FFFFFF", opacity=0.55, transform="rotate(-30 %s %s)" % (f(x - r * 0.35), f(y - r * 0.4))))
    return out


def _cupcake_tree(doc, x, y, s, cream):
    out = [ellipse(x, y + 60 * s, 46 * s, 10 * s, fill="#3A1E0E", opacity=0.18)]
    out.append(polygon([(x - 34 * s, y + 10 * s), (x + 34 * s, y + 10 * s), (x + 26 * s, y + 60 * s), (x - 26 * s, y + 60 * s)],
                       fill="#E58A4E", stroke="#A85A2A", stroke_width=3))
    for k in range(-2, 3):
        out.append(path("M%s,%s L%s,%s" % (f(x + k * 12 * s), f(y + 12 * s), f(x + k * 9 * s), f(y + 58 * s)), stroke="#C46A34", stroke_width=3))
    for k, (dx, dy, r) in enumerate([(-22, 0, 24), (22, 0, 24), (0, -14, 28), (0, -40, 18)]):
        out.append(circle(x + dx * s, y + dy * s, r * s, fill=cream, stroke=mix(cream, "#000000", 0.2), stroke_width=2.5))
    out.append(circle(x, y - 60 * s, 9 * s, fill="#E8344E", stroke="#A3123A", stroke_width=2))
    return out


def map_strip(doc, i):
    w, h = 720, 1280
    rnd = random.Random(40 + i)
    # every strip starts and ends on the same colour, so the strips join without a seam
    edge, middle = "#FFE3F0", SKY[i % 3][1]
    out = [rect(0, 0, w, h, fill=doc.linear([(0, edge), (0.5, middle), (1, edge)], 0, 0, 0, 1))]
    # soft rolling hills that fade out downwards instead of ending on a hard line
    for k, (y0, amp, colour) in enumerate([(240, 50, HILL[i % 3][0]), (820, 60, HILL[(i + 1) % 3][0])]):
        pts = ["M0,%s" % f(y0)]
        for x in range(0, w + 1, 60):
            pts.append("L%s,%s" % (f(x), f(y0 + amp * math.sin((x / w) * math.pi * 2 + k * 1.7))))
        pts.append("L%s,%s L0,%s Z" % (f(w), f(y0 + 320), f(y0 + 320)))
        fade = doc.linear([(0, colour, 0.6), (0.55, colour, 0.35), (1, colour, 0)], 0, 0, 0, 1)
        out.append(path(" ".join(pts), fill=fade))
    # candy cane fence posts, lollipops and cupcake trees along both edges, clear of the path in the middle
    for k in range(5):
        y = 120 + k * 250 + rnd.uniform(-30, 30)
        side = 60 if k % 2 == 0 else w - 60
        if k % 2 == 0:
            out += _lollipop(doc, side, y, 34, rnd.choice(["#FF6FA8", "#FFB347", "#7FD1FF"]), "#FFFFFF")
        else:
            out += _cupcake_tree(doc, side, y, 0.9, rnd.choice(["#FFF4FA", "#FFE0EE", "#E9F7FF"]))
    for k in range(9):
        x = rnd.choice([rnd.uniform(20, 150), rnd.uniform(570, 700)])
        y = rnd.uniform(30, h - 30)
        out.append(ellipse(x, y, 22, 14, fill="#FFFFFF", opacity=0.35))
    _sprinkles(rnd, w, h, 70, ["#FF6FA8", "#FFD12E", "#7FD1FF", "#8EE07A", "#C08CFF"], out, 0.55)
    return out


def path_dot(doc):
    return [ellipse(17, 21, 13, 8, fill="#3A1E0E", opacity=0.22),
            circle(17, 16, 12, fill=doc.radial([(0, "#FFFFFF"), (0.6, "#FFE7A8"), (1, "#E8B55A")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#B9843A", stroke_width=2.5),
            ellipse(13, 11, 5, 3, fill="#FFFFFF", opacity=0.8)]


LEVEL = {
    "current": ("#FF6FA8", "#FFC4DC", "#B2316A"),
    "opened": ("#45B4FF", "#B6E2FF", "#1F5FBF"),
    "locked": ("#A89CB4", "#DAD2E2", "#6B5F78"),
}


def level_button(doc, colours):
    base, light, dark = colours
    out = [ellipse(64, 114, 46, 10, fill="#2A1830", opacity=0.28)]
    out.append(circle(64, 66, 54, fill=dark))
    out.append(circle(64, 60, 54, fill=doc.radial([(0, light), (0.55, base), (1, mix(base, dark, 0.45))], cx=0.42, cy=0.32, r=0.75),
                      stroke=dark, stroke_width=3))
    out.append(circle(64, 60, 44, fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.55, stroke_dasharray="6 7"))
    out.append(ellipse(50, 32, 22, 10, fill="#FFFFFF", opacity=0.55, transform="rotate(-24 50 32)"))
    return out


def marker(doc):
    # a gingerbread friend holding a flag, standing on the current level
    body = "#D48A45"
    out = [ellipse(48, 116, 26, 5, fill="#3A1E0E", opacity=0.25)]
    out.append(path("M48,40 C30,40 28,56 32,64 L18,74 C12,78 18,86 24,82 L34,76 L30,104 C29,112 38,114 41,106 L48,90 L55,106 "
                    "C58,114 67,112 66,104 L62,76 L72,82 C78,86 84,78 78,74 L64,64 C68,56 66,40 48,40 Z",
                    fill=body, stroke="#8A4E1E", stroke_width=3, stroke_linejoin="round"))
    out.append(circle(48, 30, 20, fill=body, stroke="#8A4E1E", stroke_width=3))
    out.append(circle(41, 27, 3, fill="#3A1E0E"))
    out.append(circle(55, 27, 3, fill="#3A1E0E"))
    out.append(path("M40,35 Q48,42 56,35", fill="none", stroke="#FFFFFF", stroke_width=3, stroke_linecap="round"))
    for y in (58, 70):
        out.append(circle(48, y, 3.5, fill="#FF6FA8", stroke="#B2316A", stroke_width=1.5))
    out.append(path("M34,88 Q41,84 48,88 Q55,84 62,88", fill="none", stroke="#FFFFFF", stroke_width=3, stroke_linecap="round"))
    out.append(rect(80, 8, 4, 80, rx=2, fill="#8A4E1E"))
    out.append(path("M84,10 L96,16 L84,24 Z", fill="#FF4F70", stroke="#A3123A", stroke_width=2, stroke_linejoin="round"))
    return out


def top_bar(doc):
    out = [rect(0, 0, 720, 130, fill=doc.linear([(0, "#FF8DB8"), (1, "#F05C93")], 0, 0, 0, 1))]
    # scalloped icing edge along the bottom
    d = ["M0,118"]
    for x in range(0, 720, 40):
        d.append("Q%s,%s %s,118" % (f(x + 20), f(140), f(x + 40)))
    d.append("L720,0 L0,0 Z")
    out.append(path(" ".join(d), fill=doc.linear([(0, "#FF9CC2"), (1, "#F0609A")], 0, 0, 0, 1), stroke="#B2316A", stroke_width=3))
    out.append(rect(0, 8, 720, 10, fill="#FFFFFF", opacity=0.25))
    rnd = random.Random(7)
    _sprinkles(rnd, 720, 100, 30, ["#FFFFFF", "#FFE66B", "#9BE7FF"], out, 0.6)
    return out


def pill(doc):
    return [rect(2, 6, 196, 62, rx=31, fill="#2A1830", opacity=0.22),
            rect(2, 2, 196, 62, rx=31, fill="#FFF8EE", stroke="#B2316A", stroke_width=3),
            rect(14, 8, 172, 14, rx=7, fill="#FFFFFF", opacity=0.7)]


def found_target(doc):
    w = "#FFFFFF"
    return [circle(64, 64, 34, fill="none", stroke=w, stroke_width=10),
            circle(64, 64, 10, fill=w),
            path("M64,12 V34 M64,94 V116 M12,64 H34 M94,64 H116", stroke=w, stroke_width=10, stroke_linecap="round")]


def icon_language(doc):
    w = "#FFFFFF"
    return [circle(64, 64, 44, fill="none", stroke=w, stroke_width=8),
            ellipse(64, 64, 18, 44, fill="none", stroke=w, stroke_width=6),
            path("M22,50 H106 M22,78 H106 M64,20 V108", stroke=w, stroke_width=6, stroke_linecap="round")]


def badge(doc):
    return [circle(32, 34, 28, fill="#8E1D3E", opacity=0.35),
            circle(32, 31, 28, fill=doc.radial([(0, "#FF9AA3"), (0.6, "#F0404F"), (1, "#B5182A")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#FFFFFF", stroke_width=4),
            ellipse(24, 20, 10, 5, fill="#FFFFFF", opacity=0.6)]


def slot(doc):
    return [circle(75, 80, 68, fill="#6B3A1F", opacity=0.2),
            circle(75, 75, 68, fill=doc.radial([(0, "#FFFFFF"), (0.7, "#FCEBCB"), (1, "#E8C08A")], cx=0.45, cy=0.35, r=0.7),
                   stroke="#B9763A", stroke_width=4)]


def add_mark(doc):
    return [circle(32, 34, 28, fill="#1E7A33", opacity=0.35),
            circle(32, 31, 28, fill=doc.radial([(0, "#A6EE8E"), (0.6, "#4CC25A"), (1, "#23802F")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#FFFFFF", stroke_width=4),
            path("M32,17 V45 M18,31 H46", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round")]


def tick_mark(doc):
    return [circle(32, 34, 28, fill="#1E7A33", opacity=0.35),
            circle(32, 31, 28, fill=doc.radial([(0, "#A6EE8E"), (0.6, "#4CC25A"), (1, "#23802F")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#FFFFFF", stroke_width=4),
            path("M18,32 L28,42 L46,21", fill="none", stroke="#FFFFFF", stroke_width=8, stroke_linecap="round", stroke_linejoin="round")]


def five_moves(doc):
    # a footprint-shaped candy with a "+5" made of shapes (no text in art)
    out = [ellipse(64, 116, 40, 7, fill="#3A1E0E", opacity=0.25)]
    out.append(circle(64, 64, 50, fill=doc.radial([(0, "#FFE9A8"), (0.6, "#FFB347"), (1, "#E0801E")], cx=0.4, cy=0.35, r=0.7),
                      stroke="#A85A12", stroke_width=3))
    w = "#FFFFFF"
    out.append(path("M26,64 H50 M38,52 V76", stroke=w, stroke_width=9, stroke_linecap="round"))
    out.append(path("M92,40 H68 L66,62 C72,58 92,58 92,74 C92,90 72,92 64,84", fill="none", stroke=w, stroke_width=9,
                    stroke_linecap="round", stroke_linejoin="round"))
    out.append(ellipse(48, 34, 16, 8, fill="#FFFFFF", opacity=0.5, transform="rotate(-25 48 34)"))
    return out


CAKES = [("#FFB8D5", "#FF6FA8"), ("#FFE08A", "#FFB347"), ("#B6E2FF", "#45B4FF"), ("#C9F2B0", "#4CC25A"),
         ("#E4C8FF", "#A66BFF"), ("#FFD0B0", "#F07A3A"), ("#F5E6D0", "#8A4E1E"), ("#FFF4FA", "#E8344E")]


def cake(doc, colours):
    icing, sponge = colours
    out = [ellipse(64, 112, 52, 9, fill="#3A1E0E", opacity=0.25)]
    out.append(ellipse(64, 104, 56, 12, fill="#FFFFFF", stroke="#D9C2A8", stroke_width=2))
    out.append(path("M18,62 V96 C18,108 110,108 110,96 V62 Z", fill=doc.linear([(0, mix(sponge, "#FFFFFF", 0.15)), (1, mix(sponge, "#000000", 0.15))], 0, 0, 1, 0),
                    stroke=mix(sponge, "#000000", 0.35), stroke_width=3))
    out.append(path("M18,80 C40,86 88,86 110,80", fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.7))
    out.append(ellipse(64, 62, 46, 12, fill=icing, stroke=mix(icing, "#000000", 0.25), stroke_width=3))
    d = "M18,62 " + " ".join("Q%s,%s %s,%s" % (f(18 + 11.5 * k + 5.75), f(80 if k % 2 == 0 else 70), f(18 + 11.5 * (k + 1)), f(66)) for k in range(8))
    out.append(path(d + " L110,62 Z", fill=icing, stroke=mix(icing, "#000000", 0.25), stroke_width=2.5, stroke_linejoin="round"))
    for k, x in enumerate((40, 64, 88)):
        out.append(circle(x, 52 - (6 if k == 1 else 0), 8, fill="#E8344E", stroke="#A3123A", stroke_width=2))
        out.append(ellipse(x - 3, 49 - (6 if k == 1 else 0), 3, 2, fill="#FFFFFF", opacity=0.7))
    out.append(rect(62, 18, 4, 26, rx=2, fill="#7FD1FF", stroke="#2F8FCF", stroke_width=1.5))
    out.append(path("M64,6 C58,12 60,18 64,18 C68,18 70,12 64,6 Z", fill="#FFD12E", stroke="#E07A00", stroke_width=1.5))
    return out


def sold_out(doc):
    return [circle(75, 78, 62, fill="#1E7A33", opacity=0.25),
            circle(75, 75, 62, fill=doc.radial([(0, "#C9F2B0"), (0.7, "#4CC25A"), (1, "#23802F")], cx=0.4, cy=0.35, r=0.7),
                   stroke="#FFFFFF", stroke_width=6),
            path("M44,76 L66,98 L106,52", fill="none", stroke="#FFFFFF", stroke_width=14, stroke_linecap="round", stroke_linejoin="round")]


def _flag_frame(doc, inner):
    cp = doc.clip(rect(10, 22, 108, 84, rx=16))
    return [rect(10, 26, 108, 84, rx=16, fill="#2A1830", opacity=0.25),
            group(inner, clip_path=cp),
            rect(10, 22, 108, 84, rx=16, fill="none", stroke="#FFFFFF", stroke_width=5),
            rect(20, 28, 88, 14, rx=7, fill="#FFFFFF", opacity=0.3)]


def flag_en(doc):
    inner = [rect(0, 0, 128, 128, fill="#1F3F8F"),
             path("M10,22 L118,106 M118,22 L10,106", stroke="#FFFFFF", stroke_width=18),
             path("M10,22 L118,106 M118,22 L10,106", stroke="#D8203A", stroke_width=6),
             path("M64,22 V106 M10,64 H118", stroke="#FFFFFF", stroke_width=26),
             path("M64,22 V106 M10,64 H118", stroke="#D8203A", stroke_width=14)]
    return _flag_frame(doc, inner)


def flag_tr(doc):
    inner = [rect(0, 0, 128, 128, fill="#E30A17"),
             circle(54, 64, 24, fill="#FFFFFF"), circle(60, 64, 19.5, fill="#E30A17"),
             polygon(star_points(84, 64, 11, 4.5, 5, 180), fill="#FFFFFF")]
    return _flag_frame(doc, inner)


def flag_de(doc):
    inner = [rect(0, 22, 128, 28, fill="#1A1A1A"), rect(0, 50, 128, 28, fill="#DD0000"), rect(0, 78, 128, 30, fill="#FFCE00")]
    return _flag_frame(doc, inner)


def splash_background(doc):
    w, h = 720, 1280
    rnd = random.Random(3)
    out = [rect(0, 0, w, h, fill=doc.linear([(0, "#FFB8D5"), (0.55, "#FFDDEB"), (1, "#FFF1D6")], 0, 0, 0, 1))]
    # sun rays from behind the logo
    for k in range(18):
        a0 = k * 2 * math.pi / 18
        a1 = a0 + math.pi / 36
        cx, cy, r = 360, 380, 1100
        out.append(polygon([(cx, cy), (cx + r * math.cos(a0), cy + r * math.sin(a0)), (cx + r * math.cos(a1), cy + r * math.sin(a1))],
                           fill="#FFFFFF", opacity=0.18))
    for y0, col in [(900, "#9BE08A"), (1000, "#6FCF6A"), (1110, "#F6C68C")]:
        d = ["M0,%s" % y0] + ["L%s,%s" % (x, f(y0 + 40 * math.sin(x / 110.0 + y0))) for x in range(0, w + 1, 30)] + ["L720,1280 L0,1280 Z"]
        out.append(path(" ".join(d), fill=col))
    out += _lollipop(doc, 90, 860, 56, "#FF6FA8", "#FFFFFF", 150)
    out += _lollipop(doc, 630, 900, 48, "#7FD1FF", "#FFFFFF", 130)
    out += _cupcake_tree(doc, 200, 1010, 1.3, "#FFF4FA")
    out += _cupcake_tree(doc, 540, 1050, 1.1, "#E9F7FF")
    # a heap of sweets in the front
    for k, (x, y, c) in enumerate([(300, 1160, "#E8344E"), (380, 1150, "#45B4FF"), (460, 1170, "#FFD12E"), (340, 1210, "#4CC25A"), (420, 1215, "#A66BFF")]):
        out.append(circle(x, y, 44, fill=doc.radial([(0, mix(c, "#FFFFFF", 0.6)), (0.6, c), (1, mix(c, "#000000", 0.3))], cx=0.4, cy=0.35, r=0.7),
                          stroke=mix(c, "#000000", 0.35), stroke_width=3))
        out.append(ellipse(x - 14, y - 16, 14, 8, fill="#FFFFFF", opacity=0.6, transform="rotate(-30 %s %s)" % (f(x - 14), f(y - 16))))
    _sprinkles(rnd, w, 820, 90, ["#FF6FA8", "#FFD12E", "#7FD1FF", "#8EE07A", "#C08CFF", "#FFFFFF"], out, 0.7)
    return out


def splash_logo(doc):
    # a biscuit plaque with a pink icing drip; the title is written on it by the game in its font
    out = [ellipse(310, 392, 250, 22, fill="#3A1E0E", opacity=0.2)]
    plaque = rounded_poly([(40, 90), (580, 70), (600, 330), (20, 350)], 70)
    out.append(path(plaque, fill=doc.linear([(0, "#F2B979"), (1, "#C67A3A")], 0, 0, 0, 1), stroke="#8A4E1E", stroke_width=6))
    drip = "M50,100 L570,82 L574,170 " + " ".join("Q%s,%s %s,%s" % (f(574 - 26 * k - 13), f(230 if k % 3 == 0 else 196), f(574 - 26 * (k + 1)), f(170 + (k % 2) * 8)) for k in range(20)) + " Z"
    out.append(path(drip, fill=doc.linear([(0, "#FFC4DC"), (1, "#FF6FA8")], 0, 0, 0, 1), stroke="#B2316A", stroke_width=4, stroke_linejoin="round"))
    rnd = random.Random(11)
    for _ in range(22):
        x, y = rnd.uniform(90, 530), rnd.uniform(100, 160)
        a = rnd.uniform(0, 180)
        out.append(rect(x - 8, y - 3, 16, 6, rx=3, fill=rnd.choice(["#FFFFFF", "#FFE66B", "#7FD1FF", "#8EE07A"]),
                        transform="rotate(%s %s %s)" % (f(a), f(x), f(y))))
    for x, y in [(90, 290), (170, 310), (450, 300), (530, 280), (300, 318)]:
        out.append(circle(x, y, 6, fill="#8A4E1E", opacity=0.5))
    out.append(path("M70,100 L560,84", stroke="#FFFFFF", stroke_width=6, stroke_linecap="round", opacity=0.5))
    return out


def loading(doc):
    # a cookie jar with cookies peeking out
    out = [ellipse(150, 282, 100, 14, fill="#3A1E0E", opacity=0.3)]
    out.append(path("M70,90 C50,110 44,160 50,220 C54,262 90,276 150,276 C210,276 246,262 250,220 C256,160 250,110 230,90 Z",
                    fill=doc.linear([(0, "#E9F7FF", 0.9), (1, "#B6E2FF", 0.9)], 0, 0, 1, 0), stroke="#5C9FCC", stroke_width=5))
    for x, y, c in [(110, 200, "#D48A45"), (175, 215, "#C67A3A"), (140, 150, "#E0A060"), (200, 160, "#D48A45")]:
        out.append(circle(x, y, 34, fill=c, stroke="#8A4E1E", stroke_width=3))
        for dx, dy in [(-12, -8), (10, -12), (0, 10), (14, 8)]:
            out.append(circle(x + dx, y + dy, 5, fill="#5A2E14"))
    out.append(path("M80,110 C70,150 70,200 84,240", fill="none", stroke="#FFFFFF", stroke_width=10, stroke_linecap="round", opacity=0.6))
    out.append(rect(60, 60, 180, 36, rx=14, fill=doc.linear([(0, "#FF9CC2"), (1, "#E0508A")], 0, 0, 0, 1), stroke="#B2316A", stroke_width=4))
    out.append(rect(120, 34, 60, 30, rx=12, fill="#FF6FA8", stroke="#B2316A", stroke_width=4))
    out.append(rect(76, 66, 150, 8, rx=4, fill="#FFFFFF", opacity=0.5))
    return out


def build():
    made = []

    def save(rel, w, h, fn, note, *args):
        doc = Doc(w=w, h=h, note=note)
        doc.add(*fn(doc, *args))
        made.append(doc.save(rel))

    save("Splash/background", 720, 1280, splash_background, "Pelloria - title screen backdrop, 720x1280.")
    save("Splash/logo", 620, 420, splash_logo, "Pelloria - biscuit plaque under the title; the game writes the name on it.")
    save("Transition/loading", 300, 300, loading, "Pelloria - cookie jar on the loading cover, 300x300.")
    for i in range(3):
        save("Map/strip_%d" % (i + 1), 720, 1280, map_strip, "Pelloria map - background strip %d of 3, repeated up the map." % (i + 1), i)
    save("Map/path_dot", 34, 34, path_dot, "Pelloria map - one sugar pearl of the path between levels.")
    for name, cols in LEVEL.items():
        save("Map/level_%s" % name, 128, 128, level_button, "Pelloria map - level button, %s." % name, cols)
    save("Map/marker", 96, 122, marker, "Pelloria map - the gingerbread friend on the current level.")
    save("Map/top_bar", 720, 140, top_bar, "Pelloria map - top bar behind lives, coins and stars.")
    save("Map/pill", 200, 70, pill, "Pelloria map - counter pill; 9-slice with 30 px insets.")
    save("Map/found_target", 128, 128, found_target, "Pelloria map - back-to-current-level glyph (white).")
    save("Map/icon_language", 128, 128, icon_language, "Pelloria map - language globe glyph (white).")
    save("Map/badge", 64, 64, badge, "Pelloria - red counter badge.")
    save("LevelStart/slot", 150, 150, slot, "Pelloria level popup - begin booster slot.")
    save("LevelStart/add", 64, 64, add_mark, "Pelloria level popup - buy mark.")
    save("LevelStart/tick", 64, 64, tick_mark, "Pelloria level popup - selected mark.")
    save("LevelStart/five_moves", 128, 128, five_moves, "Pelloria level popup - five extra moves booster.")
    # The finished cakes (Cakes/cake_N_4) are drawn by the hud family with their earlier stages.
    save("Lives/sold_out", 150, 150, sold_out, "Pelloria lives popup - bought-already stamp.")
    save("Flags/en", 128, 128, flag_en, "Pelloria language popup - English.")
    save("Flags/tr", 128, 128, flag_tr, "Pelloria language popup - Turkish.")
    save("Flags/de", 128, 128, flag_de, "Pelloria language popup - German.")
    return made
