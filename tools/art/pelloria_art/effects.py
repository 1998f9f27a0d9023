"""Particle and effect sprites. Drawn in white and light greys so the engine can tint
them with any sweet colour (multiply) and still keep a little shading."""

import math

from .common import Doc, path, circle, ellipse, rect, group, rounded_poly, smooth_closed, star_points, f, pt


def crumb(doc):
    # irregular chunk lit from the top left
    pts = [(6, 14), (12, 6), (22, 5), (28, 11), (27, 21), (20, 28), (9, 26), (4, 20)]
    d = smooth_closed(pts, tension=0.55)
    g = doc.linear([(0, "#FFFFFF"), (0.55, "#F2F2F2"), (1, "#BDBDBD")], 0, 0, 1, 1)
    return [path(d, fill=g, stroke="#A8A8A8", stroke_width=1.2),
            path("M10,12 L15,9 L20,10", fill="none", stroke="#FFFFFF", stroke_width=2, stroke_linecap="round"),
            circle(19, 19, 1.6, fill="#C8C8C8"), circle(12, 20, 1.1, fill="#D2D2D2")]


def spark(doc, size=64):
    c = size / 2
    glow = doc.radial([(0, "#FFFFFF", 0.75), (0.35, "#FFFFFF", 0.25), (1, "#FFFFFF", 0)])
    r = c - 1
    k = r * 0.14
    d = "M%s Q%s %s Q%s %s Q%s %s Q%s %s Z" % (
        pt(c, c - r), pt(c + k, c - k), pt(c + r, c), pt(c + k, c + k), pt(c, c + r),
        pt(c - k, c + k), pt(c - r, c), pt(c - k, c - k), pt(c, c - r))
    return [circle(c, c, c, fill=glow), path(d, fill="#FFFFFF"), circle(c, c, r * 0.12, fill="#FFFFFF")]


def star(doc, size=64):
    c = size / 2
    pts = star_points(c, c + 2, c - 3, (c - 3) * 0.48, 5, -90)
    d = rounded_poly(pts, [4 if i % 2 == 0 else 2 for i in range(10)])
    g = doc.radial([(0, "#FFFFFF"), (0.7, "#F4F4F4"), (1, "#D6D6D6")], cx=0.4, cy=0.35, r=0.7)
    return [path(d, fill=g, stroke="#C4C4C4", stroke_width=1.4),
            ellipse(c - 6, c - 6, 5, 3, fill="#FFFFFF", transform="rotate(-35 %s %s)" % (f(c - 6), f(c - 6)))]


def soft_glow(doc):
    g = doc.radial([(0, "#FFFFFF", 1), (0.25, "#FFFFFF", 0.7), (0.55, "#FFFFFF", 0.25), (1, "#FFFFFF", 0)])
    return [circle(64, 64, 64, fill=g)]


def ring(doc):
    g = doc.radial([(0, "#FFFFFF", 0), (0.62, "#FFFFFF", 0), (0.8, "#FFFFFF", 1), (0.86, "#FFFFFF", 0.85),
                    (1, "#FFFFFF", 0)])
    return [circle(64, 64, 64, fill=g)]


def beam(doc):
    # long glowing bar: wide faint halo, brighter body, white-hot core, rounded tips
    out = []
    for h, a in ((64, 0.16), (46, 0.22), (30, 0.35)):
        g = doc.linear([(0, "#FFFFFF", 0), (0.5, "#FFFFFF", a * 2), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
        out.append(rect(0, 32 - h / 2, 512, h, rx=h / 2, fill=g))
    core = doc.linear([(0, "#F0F0F0"), (0.5, "#FFFFFF"), (1, "#E6E6E6")], 0, 0, 0, 1)
    out.append(rect(6, 25, 500, 14, rx=7, fill=core))
    out.append(rect(16, 29.5, 480, 3, rx=1.5, fill="#FFFFFF"))
    return out


def sprinkle(doc):
    g = doc.linear([(0, "#FFFFFF"), (0.6, "#F0F0F0"), (1, "#C0C0C0")], 0, 0, 0, 1)
    return [rect(2, 3, 28, 10, rx=5, fill=g, stroke="#B0B0B0", stroke_width=1),
            rect(7, 5, 15, 2.4, rx=1.2, fill="#FFFFFF")]


def build():
    made = []
    sprites = [
        ("crumb", 32, 32, crumb, "irregular crumb chunk"),
        ("spark", 64, 64, spark, "four-point sparkle with a soft halo"),
        ("star", 64, 64, star, "small star"),
        ("glow", 128, 128, soft_glow, "soft round glow (radial fade to transparent)"),
        ("ring", 128, 128, ring, "shock ring"),
        ("beam", 512, 64, beam, "stripe beam: long horizontal glowing bar, rotate 90 degrees for columns"),
        ("sprinkle", 32, 16, sprinkle, "sugar sprinkle"),
    ]
    for name, w, h, fn, what in sprites:
        doc = Doc(w=w, h=h, note="Pelloria effect part - %s. White so it can be tinted; pivot at the centre." % what)
        doc.add(*fn(doc))
        made.append(doc.save("Effects/Parts/%s" % name))
    return made
