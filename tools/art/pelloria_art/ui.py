"""Interface pieces: panel, ribbon, buttons and icons."""

import math

from .common import (Doc, path, circle, ellipse, rect, polygon, group, rounded_poly, star_points,
                     mix, f, pt, smooth_closed)

HEART = ("M64,112 C58,108 12,80 12,46 C12,27 26,15 42,15 C52,15 60,21 64,29 "
         "C68,21 76,15 86,15 C102,15 116,27 116,46 C116,80 70,108 64,112 Z")


def panel(doc):
    # body inset 4 px; soft shadow below; all decoration stays within the 56 px slice border
    out = [rect(6, 12, 244, 240, rx=44, fill="#3B1E2A", opacity=0.22),
           rect(5, 8, 246, 240, rx=44, fill="#3B1E2A", opacity=0.12)]
    rim = doc.linear([(0, "#F2B979"), (0.5, "#D68E4A"), (1, "#A6622A")], 0, 0, 0, 1)
    out.append(rect(4, 4, 248, 240, rx=44, fill=rim, stroke="#8A4E1E", stroke_width=3))
    out.append(rect(48, 7, 160, 5, rx=2.5, fill="#FFFFFF", opacity=0.35))
    cream = doc.linear([(0, "#FFFBF1"), (1, "#FCEBCB")], 0, 0, 0, 1)
    out.append(rect(16, 16, 224, 216, rx=34, fill="#B9763A"))
    out.append(rect(16, 18, 224, 214, rx=34, fill=cream))
    # inner shade under the top rim and a light line above the bottom rim
    shade = doc.linear([(0, "#C78A52", 0.35), (1, "#C78A52", 0)], 0, 0, 0, 1)
    out.append(rect(16, 18, 224, 16, rx=8, fill=shade))
    out.append(path("M52,229 H204", fill="none", stroke="#FFFFFF", stroke_width=2, opacity=0.6, stroke_linecap="round"))
    return out


def ribbon(doc):
    out = []
    dark, base, light, deep = "#C8305A", "#F2547E", "#FF9BB6", "#8E1D3E"
    # tails folded behind the band
    for s in (-1, 1):
        x_in = 256 + s * 200
        x_out = 256 + s * 252
        tail = [(x_in, 38), (x_out, 38), (x_out - s * 26, 73), (x_out, 108), (x_in, 108)]
        tg = doc.linear([(0, mix(base, dark, 0.4)), (1, deep)], 0, 0, 0, 1)
        out.append(polygon(tail, fill=tg, stroke=deep, stroke_width=3, stroke_linejoin="round"))
        fold = [(256 + s * 200, 92), (256 + s * 232, 108), (256 + s * 200, 108)]
        out.append(polygon(fold, fill=deep))
    band = doc.linear([(0, light), (0.18, base), (0.8, base), (1, dark)], 0, 0, 0, 1)
    out.append(rect(40, 18, 432, 76, rx=10, fill=band, stroke=deep, stroke_width=3))
    out.append(rect(52, 23, 408, 10, rx=5, fill="#FFFFFF", opacity=0.35))
    out.append(path("M48,32 H464 M48,82 H464", fill="none", stroke="#FFD3DF", stroke_width=2, opacity=0.7))
    return out


BUTTONS = {
    "green": ("#4CC25A", "#A6EE8E", "#23802F"),
    "pink": ("#FF6FA8", "#FFB8D5", "#C2336E"),
    "blue": ("#3D9BFF", "#A2D2FF", "#1F5FBF"),
}


def button(doc, colours):
    base, light, dark = colours
    out = [rect(6, 16, 244, 94, rx=40, fill="#2A1830", opacity=0.25)]
    out.append(rect(4, 12, 248, 94, rx=40, fill=dark))
    body = doc.linear([(0, light), (0.45, base), (1, mix(base, dark, 0.35))], 0, 0, 0, 1)
    out.append(rect(4, 4, 248, 92, rx=40, fill=body, stroke=dark, stroke_width=3))
    gl = doc.linear([(0, "#FFFFFF", 0.7), (1, "#FFFFFF", 0.05)], 0, 0, 0, 1)
    out.append(rect(22, 10, 212, 36, rx=18, fill=gl))
    out.append(path("M44,88 H212", fill="none", stroke=mix(base, light, 0.4), stroke_width=2.5, stroke_linecap="round",
                    opacity=0.7))
    return out


def close_button(doc):
    base, light, dark = "#F0404F", "#FF9AA3", "#9E1422"
    out = [circle(64, 70, 56, fill="#2A1830", opacity=0.25), circle(64, 68, 56, fill=dark)]
    body = doc.radial([(0, light), (0.6, base), (1, mix(base, dark, 0.4))], cx=0.45, cy=0.35, r=0.7)
    out.append(circle(64, 62, 55, fill=body, stroke=dark, stroke_width=3))
    out.append(circle(64, 62, 48, fill="none", stroke="#FFFFFF", stroke_width=3, opacity=0.85))
    out.append(path("M45,43 L83,81 M83,43 L45,81", fill="none", stroke=dark, stroke_width=15, stroke_linecap="round",
                    opacity=0.5, transform="translate(0 3)"))
    out.append(path("M45,43 L83,81 M83,43 L45,81", fill="none", stroke="#FFFFFF", stroke_width=14, stroke_linecap="round"))
    gl = doc.linear([(0, "#FFFFFF", 0.65), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    out.append(ellipse(56, 26, 28, 12, fill=gl))
    return out


# --- glyph icons: white with a soft drop so they sit on any button ----------------------

def glyph(doc, shapes):
    """shapes: list of (kind, data, attrs) drawn white over a soft shadow."""
    shadow = []
    body = []
    g = doc.linear([(0, "#FFFFFF"), (1, "#E6E2F0")], 0, 0, 0, 1)
    for el in shapes:
        shadow.append(el("#3A2448", None))
        body.append(el(g, "#FFFFFF"))
    return [group(shadow, opacity=0.3, transform="translate(0 4)"), group(body)]


def _fill(d):
    return lambda paint, _w: path(d, fill=paint)


def _stroke(d, w):
    return lambda paint, _w: path(d, fill="none", stroke=paint, stroke_width=w, stroke_linecap="round",
                                  stroke_linejoin="round")


NOTE = ("M44,30 L98,18 C101,17.3 104,19.6 104,22.8 L104,88 C104,98 94,104 84,104 C74,104 68,98 68,91 "
        "C68,83 75,78 84,78 C87,78 90,78.6 92,80 L92,42 L56,50 L56,96 C56,106 46,112 36,112 "
        "C26,112 20,106 20,99 C20,91 27,86 36,86 C39,86 42,86.6 44,88 Z")
SPEAKER = "M18,50 L38,50 L64,26 C67,23.5 72,25.5 72,29.5 L72,98.5 C72,102.5 67,104.5 64,102 L38,78 L18,78 C15,78 12,75 12,72 L12,56 C12,53 15,50 18,50 Z"


def slash(doc):
    return [path("M24,24 L104,104", fill="none", stroke="#FFFFFF", stroke_width=20, stroke_linecap="round"),
            path("M24,24 L104,104", fill="none", stroke="#F0404F", stroke_width=12, stroke_linecap="round")]


def icon_music(doc, on):
    out = glyph(doc, [_fill(NOTE)])
    if not on:
        out.extend(slash(doc))
    return out


def icon_sound(doc, on):
    shapes = [_fill(SPEAKER)]
    if on:
        shapes += [_stroke("M86,48 C92,54 92,74 86,80", 9), _stroke("M98,36 C110,50 110,78 98,92", 9)]
    out = glyph(doc, shapes)
    if not on:
        out.extend([path("M86,50 L112,76 M112,50 L86,76", fill="none", stroke="#FFFFFF", stroke_width=17,
                         stroke_linecap="round"),
                    path("M86,50 L112,76 M112,50 L86,76", fill="none", stroke="#F0404F", stroke_width=10,
                         stroke_linecap="round")])
    return out


def gear_path(cx, cy, r_out, r_in, teeth):
    pts = []
    for i in range(teeth * 4):
        a = 2 * math.pi * i / (teeth * 4) - math.pi / 2
        r = r_out if (i % 4) in (1, 2) else r_in
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return rounded_poly(pts, 3)


def icon_settings(doc):
    d = gear_path(64, 64, 52, 40, 8)
    hole = "M%s A18,18 0 1 0 %s A18,18 0 1 0 %s Z" % (pt(46, 64), pt(82, 64), pt(46, 64))
    return glyph(doc, [lambda paint, _w: path(d + " " + hole, fill=paint, fill_rule="evenodd")])


def icon_back(doc):
    d = "M14,64 L56,22 C60,18 66,21 66,26 L66,46 L104,46 C109,46 114,50 114,56 L114,72 C114,78 109,82 104,82 L66,82 L66,102 C66,107 60,110 56,106 Z"
    return glyph(doc, [_fill(d)])


def icon_pause(doc):
    return glyph(doc, [_fill("M30,22 H52 C55,22 58,25 58,28 V100 C58,103 55,106 52,106 H30 C27,106 24,103 24,100 V28 C24,25 27,22 30,22 Z"),
                       _fill("M76,22 H98 C101,22 104,25 104,28 V100 C104,103 101,106 98,106 H76 C73,106 70,103 70,100 V28 C70,25 73,22 76,22 Z")])


# --- coloured icons ----------------------------------------------------------------------

def coin(doc):
    base, light, dark = "#FFC93C", "#FFF3A8", "#B07800"
    out = [ellipse(64, 116, 40, 6, fill="#3A1E0E", opacity=0.25)]
    out.append(circle(64, 68, 50, fill=dark))
    face = doc.radial([(0, light), (0.55, base), (1, "#E09A10")], cx=0.42, cy=0.38, r=0.65)
    out.append(circle(64, 62, 50, fill=face, stroke=dark, stroke_width=3))
    out.append(circle(64, 62, 38, fill="none", stroke="#D68C00", stroke_width=4))
    out.append(circle(64, 62, 38, fill="none", stroke="#FFF3A8", stroke_width=1.6, transform="translate(1 1.5)"))
    # embossed star
    sp = rounded_poly(star_points(64, 64, 24, 11, 5, -90), [3 if i % 2 == 0 else 1.5 for i in range(10)])
    out.append(path(sp, fill="#D68C00", transform="translate(1.5 2)"))
    out.append(path(sp, fill="#FFE27A"))
    gl = doc.linear([(0, "#FFFFFF", 0.8), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    out.append(ellipse(48, 32, 20, 9, fill=gl, transform="rotate(-30 48 32)"))
    return out


def heart(doc):
    base, light, dark = "#F0404F", "#FF9AA3", "#9E1422"
    fill = doc.radial([(0, light), (0.45, base), (0.85, mix(base, dark, 0.5)), (1, dark)], cx=0.46, cy=0.44, r=0.62,
                      fx=0.32, fy=0.27)
    gl = doc.linear([(0, "#FFFFFF", 0.9), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    return [ellipse(64, 116, 34, 6, fill="#3A1E0E", opacity=0.25),
            path(HEART, fill=fill, stroke=dark, stroke_width=3),
            ellipse(38, 36, 16, 9, fill=gl, transform="rotate(-38 38 36)"),
            ellipse(88, 28, 6, 3.5, fill="#FFFFFF", opacity=0.6, transform="rotate(20 88 28)")]


def gold_star(doc):
    base, light, dark = "#FFD12E", "#FFF6A8", "#C07A00"
    c = (64, 68)
    pts = star_points(c[0], c[1], 58, 28, 5, -90)
    d = rounded_poly(pts, [9 if i % 2 == 0 else 4 for i in range(10)])
    out = [ellipse(64, 118, 38, 5, fill="#3A1E0E", opacity=0.25)]
    fill = doc.radial([(0, light), (0.5, base), (1, "#F0A400")], cx=0.45, cy=0.4, r=0.6)
    out.append(path(d, fill=fill, stroke=dark, stroke_width=3, stroke_linejoin="round"))
    facets = []
    for i in range(10):
        a, b = pts[i], pts[(i + 1) % 10]
        shade = i % 2 == 0
        facets.append(polygon([c, a, b], fill="#FFFFFF" if shade else "#D98C00", opacity=0.22 if shade else 0.18))
    cp = doc.clip(path(d))
    out.append(group(facets, clip_path=cp))
    gl = doc.linear([(0, "#FFFFFF", 0.85), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    out.append(ellipse(50, 46, 12, 6, fill=gl, transform="rotate(-30 50 46)"))
    return out


def empty_star(doc):
    c = (64, 68)
    pts = star_points(c[0], c[1], 58, 28, 5, -90)
    d = rounded_poly(pts, [9 if i % 2 == 0 else 4 for i in range(10)])
    fill = doc.linear([(0, "#4A3A5E"), (1, "#7A6A8E")], 0, 0, 0, 1)
    return [path(d, fill=fill, stroke="#3A2C4C", stroke_width=3, stroke_linejoin="round", opacity=0.85),
            path(d, fill="none", stroke="#FFFFFF", stroke_width=2, opacity=0.35, transform="translate(0 2.5)"),
            path(rounded_poly(star_points(c[0], c[1] + 3, 44, 21, 5, -90), 5), fill="#2E2240", opacity=0.35)]


def lock(doc):
    out = [ellipse(64, 118, 36, 5, fill="#3A1E0E", opacity=0.25)]
    sh = doc.linear([(0, "#F4F6FA"), (0.5, "#B9C0CE"), (1, "#7E8698")], 0, 0, 1, 0)
    out.append(path("M38,58 V42 C38,26 50,14 64,14 C78,14 90,26 90,42 V58", fill="none", stroke="#6A7284", stroke_width=17,
                    stroke_linecap="round"))
    out.append(path("M38,58 V42 C38,26 50,14 64,14 C78,14 90,26 90,42 V58", fill="none", stroke=sh, stroke_width=12,
                    stroke_linecap="round"))
    body = doc.linear([(0, "#FFE27A"), (0.5, "#FFC22E"), (1, "#D08A00")], 0, 0, 0, 1)
    out.append(rect(22, 52, 84, 62, rx=14, fill=body, stroke="#A86A00", stroke_width=3))
    out.append(rect(30, 57, 68, 8, rx=4, fill="#FFFFFF", opacity=0.45))
    out.append(path("M64,72 C70,72 74,76 74,81 C74,85 71,88 68,89 L70,102 L58,102 L60,89 C57,88 54,85 54,81 C54,76 58,72 64,72 Z",
                    fill="#6A3A00"))
    return out


def build():
    made = []

    def save(rel, w, h, fn, note, *args):
        doc = Doc(w=w, h=h, note=note)
        doc.add(*fn(doc, *args))
        made.append(doc.save(rel))

    save("UI/panel", 256, 256, panel, """Pelloria UI - cream panel with caramel rim.
9-slice: inset 56 px on every side (corner radius 44 at 4 px margin); the centre stretches.""")
    save("UI/ribbon", 512, 128, ribbon, """Pelloria UI - title ribbon.
3-slice horizontally: left and right insets 96 px; the middle part is uniform and stretches.""")
    for name, cols in BUTTONS.items():
        save("UI/button_%s" % name, 256, 112, button, """Pelloria UI - %s candy button.
9-slice: inset 48 px on every side (corner radius 40); stretch the middle only.""" % name, cols)
    save("UI/button_close", 128, 128, close_button, "Pelloria UI - round close button. 128x128, not sliced.")
    save("UI/icon_music_on", 128, 128, icon_music, "Pelloria UI icon - music on (white glyph for buttons).", True)
    save("UI/icon_music_off", 128, 128, icon_music, "Pelloria UI icon - music off.", False)
    save("UI/icon_sound_on", 128, 128, icon_sound, "Pelloria UI icon - sound on (white glyph for buttons).", True)
    save("UI/icon_sound_off", 128, 128, icon_sound, "Pelloria UI icon - sound off.", False)
    save("UI/icon_settings", 128, 128, icon_settings, "Pelloria UI icon - settings gear (white glyph).")
    save("UI/icon_back", 128, 128, icon_back, "Pelloria UI icon - back arrow (white glyph).")
    save("UI/icon_pause", 128, 128, icon_pause, "Pelloria UI icon - pause (white glyph).")
    save("UI/icon_coin", 128, 128, coin, "Pelloria UI icon - gold coin.")
    save("UI/icon_heart", 128, 128, heart, "Pelloria UI icon - life heart.")
    save("UI/icon_star_gold", 128, 128, gold_star, "Pelloria UI icon - gold star (earned).")
    save("UI/icon_star_empty", 128, 128, empty_star, "Pelloria UI icon - empty star slot (not earned).")
    save("UI/icon_lock", 128, 128, lock, "Pelloria UI icon - padlock (locked level or booster).")
    save("Prefabs/PlayScene/UI/StarGold", 128, 128, gold_star, "Pelloria - gold star of the score progress bar. 128x128.")
    return made
