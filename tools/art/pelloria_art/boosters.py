"""Booster bar pictures: the bar's shelf, a button's tray, the armed glow, the stock badges and the oven's cell marker."""

import math

from .common import Doc, path, circle, ellipse, rect, group, star_points, polygon, f


def shelf(doc):
    # a caramel shelf the buttons stand on; 9-slice inset 48 px
    out = [rect(4, 14, 248, 118, rx=44, fill="#3B1E2A", opacity=0.25)]
    rim = doc.linear([(0, "#F2B979"), (0.5, "#D68E4A"), (1, "#A6622A")], 0, 0, 0, 1)
    out.append(rect(4, 6, 248, 118, rx=44, fill=rim, stroke="#8A4E1E", stroke_width=3))
    cream = doc.linear([(0, "#FCEBCB"), (1, "#F4D9A8")], 0, 0, 0, 1)
    out.append(rect(16, 18, 224, 94, rx=34, fill=cream))
    shade = doc.linear([(0, "#C78A52", 0.4), (1, "#C78A52", 0)], 0, 0, 0, 1)
    out.append(rect(16, 18, 224, 16, rx=8, fill=shade))
    out.append(rect(48, 9, 160, 5, rx=2.5, fill="#FFFFFF", opacity=0.35))
    return out


def tray(doc):
    # the round plate under each booster icon
    out = [ellipse(64, 70, 58, 56, fill="#3B1E2A", opacity=0.22)]
    rim = doc.linear([(0, "#FFE2B8"), (0.5, "#E7A866"), (1, "#B06A30")], 0, 0, 0, 1)
    out.append(circle(64, 64, 58, fill=rim, stroke="#8A4E1E", stroke_width=3))
    plate = doc.radial([(0, "#FFFDF6"), (0.7, "#FCEBCB"), (1, "#EBC894")], cx=0.45, cy=0.4, r=0.65)
    out.append(circle(64, 64, 48, fill=plate))
    out.append(path("M30,44 A40,40 0 0 1 78,22", fill="none", stroke="#FFFFFF", stroke_width=5, opacity=0.7,
                    stroke_linecap="round"))
    return out


def armed(doc):
    # golden halo around an armed button, with twinkles; drawn behind and around the tray
    glow = doc.radial([(0, "#FFE98A", 0), (0.62, "#FFE98A", 0), (0.72, "#FFD23C", 0.95), (0.86, "#FFB020", 0.55),
                       (1, "#FFB020", 0)], cx=0.5, cy=0.5, r=0.5)
    out = [circle(80, 80, 80, fill=glow),
           circle(80, 80, 60, fill="none", stroke="#FFF6C8", stroke_width=5),
           circle(80, 80, 66, fill="none", stroke="#FFC21A", stroke_width=4, opacity=0.9)]
    for k in range(8):
        a = math.radians(k * 45 + 22.5)
        cx, cy = 80 + 70 * math.cos(a), 80 + 70 * math.sin(a)
        r = 9 if k % 2 == 0 else 6
        out.append(polygon(star_points(cx, cy, r, r * 0.38, 4, rot=-90), fill="#FFFFFF"))
    return out


def badge_count(doc):
    body = doc.radial([(0, "#FF9AA3"), (0.55, "#F0404F"), (1, "#9E1422")], cx=0.4, cy=0.35, r=0.7)
    return [circle(32, 34, 28, fill="#7A0E1A", opacity=0.35),
            circle(32, 32, 27, fill=body, stroke="#FFFFFF", stroke_width=4),
            ellipse(24, 20, 10, 5, fill="#FFFFFF", opacity=0.45, transform="rotate(-30 24 20)")]


def badge_buy(doc):
    body = doc.radial([(0, "#B8F59A"), (0.6, "#4CC25A"), (1, "#23802F")], cx=0.4, cy=0.35, r=0.7)
    return [circle(32, 34, 28, fill="#1E4A1A", opacity=0.35),
            circle(32, 32, 27, fill=body, stroke="#FFFFFF", stroke_width=4),
            rect(27, 16, 10, 32, rx=5, fill="#FFFFFF"),
            rect(16, 27, 32, 10, rx=5, fill="#FFFFFF")]


def oven_marker(doc):
    # a glowing golden frame around the chosen cell, the oven mitt's pick
    glow = doc.linear([(0, "#FFE98A"), (0.5, "#FFC21A"), (1, "#F29A10")], 0, 0, 1, 1)
    out = [rect(5, 5, 118, 118, rx=26, fill="#FFD23C", opacity=0.18),
           rect(7, 7, 114, 114, rx=24, fill="none", stroke="#7A4A08", stroke_width=9, opacity=0.35),
           rect(7, 7, 114, 114, rx=24, fill="none", stroke=glow, stroke_width=7),
           rect(13, 13, 102, 102, rx=19, fill="none", stroke="#FFF6C8", stroke_width=2.5, opacity=0.9)]
    for cx, cy in ((12, 12), (116, 12), (12, 116), (116, 116)):
        out.append(polygon(star_points(cx, cy, 11, 4, 4, rot=-90), fill="#FFFFFF"))
    return out


def build():
    made = []

    def save(rel, w, h, fn, note):
        doc = Doc(w=w, h=h, note=note)
        doc.add(*fn(doc))
        made.append(doc.save(rel))

    base = "UI/Boosters/"
    save(base + "shelf", 256, 136, shelf, "Pelloria boosters - the shelf of the booster bar; 9-slice inset 48 px.")
    save(base + "tray", 128, 128, tray, "Pelloria boosters - the round plate a booster icon sits on.")
    save(base + "armed", 160, 160, armed, "Pelloria boosters - golden halo of the armed booster button.")
    save(base + "badge_count", 64, 64, badge_count, "Pelloria boosters - stock badge; the number is drawn over it.")
    save(base + "badge_buy", 64, 64, badge_buy, "Pelloria boosters - badge of a booster out of stock: tap to buy.")
    save("Effects/oven_marker", 128, 128, oven_marker, "Pelloria boosters - frame over a cell chosen with the oven (one cell, 128 px).")
    return made
