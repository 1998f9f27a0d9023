"""Economy pictures: booster icons, the lucky-spin wheel, reward marks and the sponsor-break backdrop."""

import math

from .common import Doc, path, circle, ellipse, rect, polygon, group, rounded_poly, star_points, mix, f


def _shadow(cx=64, cy=116, rx=38, ry=6):
    return ellipse(cx, cy, rx, ry, fill="#3A1E0E", opacity=0.25)


def _gloss(doc, cx, cy, rx, ry, rot=-30):
    gl = doc.linear([(0, "#FFFFFF", 0.85), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    return ellipse(cx, cy, rx, ry, fill=gl, transform="rotate(%s %s %s)" % (f(rot), f(cx), f(cy)))


def _coin(doc, cx, cy, r):
    face = doc.radial([(0, "#FFF3A8"), (0.55, "#FFC93C"), (1, "#E09A10")], cx=0.42, cy=0.38, r=0.65)
    return [ellipse(cx, cy + r * 0.18, r, r * 0.42, fill="#B07800"),
            ellipse(cx, cy, r, r * 0.42, fill=face, stroke="#B07800", stroke_width=2.5),
            ellipse(cx, cy, r * 0.7, r * 0.28, fill="none", stroke="#D68C00", stroke_width=2.5)]


def coin_pile(doc):
    out = [_shadow(64, 114, 46, 7)]
    for cx, cy in ((40, 98), (88, 98), (64, 100), (64, 84), (52, 70), (76, 68), (64, 54)):
        out.extend(_coin(doc, cx, cy, 26))
    out.append(_gloss(doc, 56, 48, 10, 4, -10))
    return out


def check(doc):
    body = doc.radial([(0, "#B8F59A"), (0.6, "#4CC25A"), (1, "#23802F")], cx=0.4, cy=0.35, r=0.7)
    return [_shadow(64, 116, 34, 5),
            circle(64, 62, 48, fill=body, stroke="#1E6A2A", stroke_width=3),
            path("M40,64 L57,80 L90,44", fill="none", stroke="#FFFFFF", stroke_width=13, stroke_linecap="round",
                 stroke_linejoin="round"),
            _gloss(doc, 48, 36, 16, 7)]


def badge(doc):
    body = doc.radial([(0, "#FF9AA3"), (0.55, "#F0404F"), (1, "#9E1422")], cx=0.4, cy=0.35, r=0.7)
    return [circle(64, 66, 52, fill="#7A0E1A", opacity=0.35),
            circle(64, 62, 52, fill=body, stroke="#FFFFFF", stroke_width=8),
            rect(56, 28, 16, 44, rx=8, fill="#FFFFFF"),
            circle(64, 90, 9, fill="#FFFFFF")]


def video(doc, ready):
    base, light, dark = ("#4CC25A", "#A6EE8E", "#23802F") if ready else ("#A8A2B0", "#DAD6DE", "#6E6878")
    body = doc.linear([(0, light), (0.5, base), (1, dark)], 0, 0, 0, 1)
    out = [rect(10, 26, 108, 84, rx=22, fill=dark, opacity=0.45),
           rect(10, 20, 108, 84, rx=22, fill=body, stroke=dark, stroke_width=3),
           path(rounded_poly([(52, 40), (88, 62), (52, 84)], 5), fill="#FFFFFF")]
    if not ready:
        out.append(path("M28,36 L100,92", fill="none", stroke="#FFFFFF", stroke_width=9, stroke_linecap="round", opacity=0.9))
    return out


def follow_page(doc):
    body = doc.linear([(0, "#8CC4FF"), (0.5, "#3D7BE8"), (1, "#1F4FAF")], 0, 0, 0, 1)
    heart = ("M64,92 C58,88 36,74 36,56 C36,47 43,40 51,40 C57,40 62,44 64,49 "
             "C66,44 71,40 77,40 C85,40 92,47 92,56 C92,74 70,88 64,92 Z")
    return [_shadow(),
            path("M22,20 H106 C112,20 116,24 116,30 V88 C116,94 112,98 106,98 H58 L36,114 L40,98 H22 C16,98 12,94 12,88 V30 "
                 "C12,24 16,20 22,20 Z", fill=body, stroke="#1A3F8C", stroke_width=3, stroke_linejoin="round"),
            path(heart, fill="#FFFFFF"),
            _gloss(doc, 36, 32, 16, 6, -10)]


def follow_photo(doc):
    body = doc.linear([(0, "#FFC46B"), (0.45, "#F2547E"), (1, "#8E3CC8")], 0, 0, 1, 1)
    return [_shadow(),
            rect(14, 20, 100, 90, rx=28, fill=body, stroke="#6A2A8E", stroke_width=3),
            rect(30, 36, 68, 58, rx=18, fill="none", stroke="#FFFFFF", stroke_width=8),
            circle(64, 65, 14, fill="none", stroke="#FFFFFF", stroke_width=8),
            circle(87, 46, 5, fill="#FFFFFF"),
            _gloss(doc, 38, 30, 16, 6, -10)]


def gift(doc):
    box = doc.linear([(0, "#FF9BB6"), (0.5, "#F2547E"), (1, "#C8305A")], 0, 0, 0, 1)
    lid = doc.linear([(0, "#FFB8D5"), (1, "#E0406E")], 0, 0, 0, 1)
    return [_shadow(64, 118, 44, 6),
            rect(22, 56, 84, 58, rx=8, fill=box, stroke="#8E1D3E", stroke_width=3),
            rect(16, 42, 96, 22, rx=8, fill=lid, stroke="#8E1D3E", stroke_width=3),
            rect(56, 42, 16, 72, fill="#FFD12E", stroke="#C07A00", stroke_width=2),
            path("M64,42 C50,20 30,24 36,36 C40,44 56,42 64,42 Z", fill="#FFD12E", stroke="#C07A00", stroke_width=3),
            path("M64,42 C78,20 98,24 92,36 C88,44 72,42 64,42 Z", fill="#FFD12E", stroke="#C07A00", stroke_width=3),
            _gloss(doc, 34, 48, 12, 4, 0)]


def day_tile(doc):
    # a white card (the popup tints it) with a caramel rim; drawn at 128x160, not sliced
    rim = doc.linear([(0, "#F2B979"), (0.5, "#D68E4A"), (1, "#A6622A")], 0, 0, 0, 1)
    face = doc.linear([(0, "#FFFFFF"), (1, "#F3EDE6")], 0, 0, 0, 1)
    return [rect(6, 10, 116, 146, rx=24, fill="#3B1E2A", opacity=0.2),
            rect(4, 4, 120, 148, rx=24, fill=rim, stroke="#8A4E1E", stroke_width=3),
            rect(12, 12, 104, 132, rx=18, fill=face),
            rect(22, 16, 84, 6, rx=3, fill="#FFFFFF", opacity=0.8)]


SECTOR_COLOURS = ["#FF6FA8", "#FFF3D6", "#3D9BFF", "#FFF3D6", "#FFC93C", "#FFF3D6",
                  "#4CC25A", "#FFF3D6", "#A86BE8", "#FFF3D6", "#FF8A3D", "#FFF3D6"]


def wheel(doc):
    c, r = 256, 240
    out = [circle(c, c + 8, r + 8, fill="#3A1E0E", opacity=0.25)]
    rim = doc.linear([(0, "#F2B979"), (0.5, "#D68E4A"), (1, "#A6622A")], 0, 0, 0, 1)
    out.append(circle(c, c, r + 4, fill=rim, stroke="#8A4E1E", stroke_width=4))
    inner = r - 22
    for k in range(12):
        # sector k + 1 is centred 30*k degrees clockwise from the top
        a0 = math.radians(30 * k - 15 - 90)
        a1 = math.radians(30 * k + 15 - 90)
        x0, y0 = c + inner * math.cos(a0), c + inner * math.sin(a0)
        x1, y1 = c + inner * math.cos(a1), c + inner * math.sin(a1)
        base = SECTOR_COLOURS[k]
        fill = doc.radial([(0, mix(base, "#FFFFFF", 0.35)), (1, base)], cx=c, cy=c, r=inner, user=True)
        out.append(path("M%s,%s L%s,%s A%s,%s 0 0 1 %s,%s Z" % (f(c), f(c), f(x0), f(y0), f(inner), f(inner), f(x1), f(y1)),
                        fill=fill, stroke="#B9763A", stroke_width=3, stroke_linejoin="round"))
    for k in range(24):
        a = math.radians(15 * k - 90)
        bx, by = c + (r - 9) * math.cos(a), c + (r - 9) * math.sin(a)
        out.append(circle(bx, by, 7, fill="#FFF6A8" if k % 2 == 0 else "#FFFFFF", stroke="#C07A00", stroke_width=2))
    out.append(circle(c, c, inner, fill="none", stroke="#8A4E1E", stroke_width=4))
    return out


def wheel_hub(doc):
    body = doc.radial([(0, "#FFB8D5"), (0.6, "#F2547E"), (1, "#8E1D3E")], cx=0.4, cy=0.35, r=0.7)
    return [circle(64, 68, 50, fill="#3A1E0E", opacity=0.3),
            circle(64, 64, 50, fill=body, stroke="#8E1D3E", stroke_width=4),
            path(rounded_poly(star_points(64, 64, 30, 14, 5, -90), 3), fill="#FFE27A", stroke="#C07A00", stroke_width=2),
            _gloss(doc, 48, 40, 16, 7)]


def wheel_pointer(doc):
    body = doc.linear([(0, "#FFB8D5"), (0.5, "#F2547E"), (1, "#C8305A")], 0, 0, 1, 0)
    d = rounded_poly([(28, 16), (100, 16), (64, 116)], [10, 10, 6])
    return [path(d, fill="#3A1E0E", opacity=0.25, transform="translate(0 5)"),
            path(d, fill=body, stroke="#8E1D3E", stroke_width=4, stroke_linejoin="round"),
            circle(64, 38, 12, fill="#FFF3D6", stroke="#8E1D3E", stroke_width=3)]


# --- booster icons ------------------------------------------------------------------------------

def booster_single(doc):
    body = doc.radial([(0, "#FFB8D5"), (0.55, "#FF6FA8"), (1, "#C2336E")], cx=0.4, cy=0.35, r=0.7)
    wrap = doc.linear([(0, "#FFE27A"), (1, "#E0A010")], 0, 0, 0, 1)
    return [_shadow(),
            path("M34,62 L10,40 L14,84 Z", fill=wrap, stroke="#A86A00", stroke_width=3, stroke_linejoin="round"),
            path("M94,62 L118,40 L114,84 Z", fill=wrap, stroke="#A86A00", stroke_width=3, stroke_linejoin="round"),
            circle(64, 62, 34, fill=body, stroke="#8E1D3E", stroke_width=3),
            path("M44,50 C56,44 72,80 84,74", fill="none", stroke="#FFFFFF", stroke_width=6, opacity=0.7, stroke_linecap="round"),
            _gloss(doc, 52, 44, 12, 6)]


def _stick(x, y, w, h):
    return rect(x, y, w, h, rx=w / 2, fill="#F2D3A0", stroke="#A6622A", stroke_width=3)


def booster_column(doc):
    body = doc.linear([(0, "#FF6FA8"), (0.5, "#FFC93C"), (1, "#4CC25A")], 0, 0, 0, 1)
    return [_shadow(),
            _stick(56, 84, 16, 34),
            rect(38, 10, 52, 82, rx=24, fill=body, stroke="#8E3C2A", stroke_width=3),
            rect(46, 18, 10, 60, rx=5, fill="#FFFFFF", opacity=0.5)]


def booster_row(doc):
    dough = doc.linear([(0, "#F8D49A"), (1, "#C88A42")], 0, 0, 0, 1)
    choc = doc.linear([(0, "#8A4E2A"), (1, "#4A2410")], 0, 0, 0, 1)
    return [_shadow(64, 100, 50, 6),
            rect(8, 52, 112, 42, rx=21, fill=dough, stroke="#8A4E1E", stroke_width=3),
            rect(12, 44, 104, 26, rx=13, fill=choc, stroke="#3A1A08", stroke_width=3),
            path("M22,52 H104", fill="none", stroke="#FFFFFF", stroke_width=4, opacity=0.35, stroke_linecap="round")]


def booster_rainbow(doc):
    # a gummy bear in rainbow stripes
    stripes = doc.linear([(0, "#F2547E"), (0.2, "#FF8A3D"), (0.4, "#FFC93C"), (0.6, "#4CC25A"), (0.8, "#3D9BFF"), (1, "#A86BE8")],
                         0, 0, 1, 1)
    out = [_shadow()]
    parts = [ellipse(64, 80, 30, 32), circle(64, 42, 24), circle(44, 24, 10), circle(84, 24, 10),
             ellipse(36, 76, 10, 14), ellipse(92, 76, 10, 14), ellipse(46, 106, 12, 10), ellipse(82, 106, 12, 10)]
    for p in parts:
        out.append(p.replace("/>", ' fill="%s" stroke="#6A2A8E" stroke-width="3"/>' % stripes))
    out.append(circle(56, 40, 3.5, fill="#3A1E0E"))
    out.append(circle(72, 40, 3.5, fill="#3A1E0E"))
    out.append(path("M58,50 Q64,55 70,50", fill="none", stroke="#3A1E0E", stroke_width=3, stroke_linecap="round"))
    out.append(_gloss(doc, 54, 70, 10, 5))
    return out


def booster_oven(doc):
    blade = doc.linear([(0, "#F4F6FA"), (0.5, "#C9D0DC"), (1, "#8E96A8")], 0, 0, 1, 0)
    return [_shadow(),
            group([rect(54, 62, 20, 56, rx=10, fill="#E0406E", stroke="#8E1D3E", stroke_width=3),
                   rect(60, 50, 8, 16, fill="#8E96A8", stroke="#5A6274", stroke_width=2),
                   rect(34, 8, 60, 46, rx=12, fill=blade, stroke="#5A6274", stroke_width=3),
                   rect(46, 16, 8, 30, rx=4, fill="#FFFFFF", opacity=0.6),
                   rect(62, 16, 4, 30, rx=2, fill="#5A6274", opacity=0.4),
                   rect(74, 16, 4, 30, rx=2, fill="#5A6274", opacity=0.4)],
                  transform="rotate(-25 64 64)")]


def booster_five_moves(doc):
    body = doc.radial([(0, "#A2D2FF"), (0.6, "#3D9BFF"), (1, "#1F5FBF")], cx=0.4, cy=0.35, r=0.7)
    return [_shadow(),
            circle(64, 62, 50, fill=body, stroke="#173F8A", stroke_width=3),
            path("M24,62 H50 M37,49 V75", fill="none", stroke="#FFFFFF", stroke_width=10, stroke_linecap="round"),
            path("M98,38 H70 L67,60 C72,56 78,55 84,56 C93,58 98,65 97,74 C96,84 87,90 77,89 C71,88 66,85 64,81",
                 fill="none", stroke="#FFFFFF", stroke_width=10, stroke_linecap="round", stroke_linejoin="round"),
            _gloss(doc, 46, 34, 16, 7)]


def booster_magic_candy(doc):
    out = [_shadow(), _stick(58, 70, 12, 48)]
    cols = ["#F2547E", "#FFC93C", "#4CC25A", "#3D9BFF", "#A86BE8"]
    out.append(circle(64, 46, 38, fill="#FFF3D6", stroke="#8E3C2A", stroke_width=3))
    for i, col in enumerate(cols):
        r = 34 - i * 7
        out.append(circle(64, 46, r, fill="none", stroke=col, stroke_width=6,
                          stroke_dasharray="%s %s" % (f(r * 2.2), f(r * 1.1)), transform="rotate(%d 64 46)" % (i * 50)))
    out.append(_gloss(doc, 50, 28, 12, 5))
    return out


def booster_magic_bomb(doc):
    body = doc.radial([(0, "#C8A0FF"), (0.55, "#7A3CC8"), (1, "#3A1470")], cx=0.4, cy=0.35, r=0.7)
    return [_shadow(),
            path("M78,30 C84,16 96,14 102,20", fill="none", stroke="#8A4E1E", stroke_width=5, stroke_linecap="round"),
            path(rounded_poly(star_points(106, 16, 12, 5, 6, -90), 1.5), fill="#FFC93C", stroke="#FF8A3D", stroke_width=2),
            rect(62, 26, 24, 16, rx=4, fill="#5A6274", transform="rotate(30 74 34)"),
            circle(60, 70, 42, fill=body, stroke="#2A0E50", stroke_width=3),
            path(rounded_poly(star_points(60, 72, 16, 7, 5, -90), 2), fill="#FFE27A", opacity=0.9),
            _gloss(doc, 44, 50, 14, 7)]


def sponsor_backdrop(doc):
    w, h = 720, 1280
    sky = doc.linear([(0, "#FFE4C4"), (0.55, "#FFC9A8"), (1, "#F29A8C")], 0, 0, 0, 1)
    out = [rect(0, 0, w, h, fill=sky)]
    # soft rays from the oven glow behind the card
    for k in range(14):
        a0 = math.radians(k * (360 / 14))
        a1 = math.radians(k * (360 / 14) + 9)
        cx, cy, r = 360, 520, 1100
        out.append(polygon([(cx, cy), (cx + r * math.cos(a0), cy + r * math.sin(a0)), (cx + r * math.cos(a1), cy + r * math.sin(a1))],
                           fill="#FFFFFF", opacity=0.12))
    sprinkle = ["#F2547E", "#3D9BFF", "#4CC25A", "#FFC93C", "#A86BE8", "#FFFFFF"]
    seed = 7
    for i in range(70):
        seed = (seed * 1103515245 + 12345) % 2147483648
        x = seed % w
        seed = (seed * 1103515245 + 12345) % 2147483648
        y = seed % 900
        seed = (seed * 1103515245 + 12345) % 2147483648
        rot = seed % 180
        out.append(rect(x, y, 18, 6, rx=3, fill=sprinkle[i % len(sprinkle)], opacity=0.75,
                        transform="rotate(%d %s %s)" % (rot, f(x + 9), f(y + 3))))
    # a checked tablecloth along the bottom
    cloth_top = 980
    out.append(rect(0, cloth_top, w, h - cloth_top, fill="#FFF6EC"))
    cells = []
    size = 60
    for row in range((h - cloth_top) // size + 1):
        for col in range(w // size + 1):
            if (row + col) % 2 == 0:
                cells.append(rect(col * size, cloth_top + row * size, size, size, fill="#F2547E", opacity=0.55))
    out.append(group(cells))
    out.append(rect(0, cloth_top - 10, w, 14, fill="#C8305A", opacity=0.7))
    return out


def build():
    made = []

    def save(rel, w, h, fn, note, *args):
        doc = Doc(w=w, h=h, note=note)
        doc.add(*fn(doc, *args))
        made.append(doc.save(rel))

    base = "UI/Economy/"
    save(base + "coin_pile", 128, 128, coin_pile, "Pelloria economy - a pile of coins (coin prizes and rewards).")
    save(base + "check", 128, 128, check, "Pelloria economy - green tick (a claimed day).")
    save(base + "day_tile", 128, 160, day_tile, "Pelloria economy - one day's card of the daily rewards (white face, tinted in code).")
    save(base + "badge", 128, 128, badge, "Pelloria economy - notification mark for map buttons.")
    save(base + "video_ready", 128, 128, video, "Pelloria economy - video mark, a video is ready.", True)
    save(base + "video_not_ready", 128, 128, video, "Pelloria economy - video mark, no video ready.", False)
    save(base + "follow_page", 128, 128, follow_page, "Pelloria economy - follow the studio's page.")
    save(base + "follow_photo", 128, 128, follow_photo, "Pelloria economy - follow the studio's photo page.")
    save(base + "gift", 128, 128, gift, "Pelloria economy - gift box of the sponsor break.")
    save(base + "wheel", 512, 512, wheel, """Pelloria economy - lucky-spin wheel, twelve sectors.
Sector k is centred 30*(k-1) degrees clockwise from the top; prizes are placed over it in code.""")
    save(base + "wheel_hub", 128, 128, wheel_hub, "Pelloria economy - hub of the lucky-spin wheel.")
    save(base + "wheel_pointer", 128, 128, wheel_pointer, "Pelloria economy - pointer above the wheel, tip down.")
    for name, fn in (("single", booster_single), ("column", booster_column), ("row", booster_row),
                     ("rainbow", booster_rainbow), ("oven", booster_oven), ("five_moves", booster_five_moves),
                     ("magic_candy", booster_magic_candy), ("magic_bomb", booster_magic_bomb)):
        save(base + "booster_" + name, 128, 128, fn, "Pelloria economy - booster icon: %s." % name.replace("_", " "))
    save(base + "sponsor_backdrop", 720, 1280, sponsor_backdrop, "Pelloria economy - sponsor-break backdrop, 720x1280.")
    return made
