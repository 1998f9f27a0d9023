"""Shared drawing helpers for the Pelloria sprite sheet sources.

Every sprite is a small, plain SVG 1.1 document: paths, basic shapes, linear and
radial gradients, opacity, groups with transforms and clip paths.  No filters, no
text, no CSS, no external references, so every renderer draws them the same.
"""

import math
import os
import random

ART_ROOT = os.path.normpath(
    os.path.join(os.path.dirname(__file__), "..", "..", "..", "resources", "art"))


def f(v):
    """Compact number formatting for path data."""
    if abs(v - round(v)) < 1e-6:
        return str(int(round(v)))
    s = "%.2f" % v
    s = s.rstrip("0").rstrip(".")
    return "0" if s == "-0" else s


def fv(v):
    """Exact-looking numbers for viewBox values (four decimals)."""
    if abs(v - round(v)) < 1e-9:
        return str(int(round(v)))
    return ("%.4f" % v).rstrip("0").rstrip(".")


def pt(x, y):
    return "%s,%s" % (f(x), f(y))


class Doc:
    """An SVG document under construction with its own gradient id space."""

    def __init__(self, w=128, h=128, view=None, note=None):
        self.w, self.h = w, h
        self.view = view if view is not None else (0, 0, w, h)
        self.note = note
        self.defs = []
        self.body = []
        self._n = 0

    def uid(self, stem):
        self._n += 1
        return "%s%d" % (stem, self._n)

    # gradients -----------------------------------------------------------------
    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, spread=None, transform=None):
        gid = self.uid("lg")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        sp = ' spreadMethod="%s"' % spread if spread else ""
        tr = ' gradientTransform="%s"' % transform if transform else ""
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s%s%s>%s</linearGradient>' % (
            gid, f(x1), f(y1), f(x2), f(y2), units, sp, tr, _stops(stops)))
        return "url(#%s)" % gid

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, transform=None):
        gid = self.uid("rg")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        foc = ""
        if fx is not None:
            foc = ' fx="%s" fy="%s"' % (f(fx), f(fy))
        tr = ' gradientTransform="%s"' % transform if transform else ""
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s%s>%s</radialGradient>' % (
            gid, f(cx), f(cy), f(r), foc, units, tr, _stops(stops)))
        return "url(#%s)" % gid

    def clip(self, inner):
        cid = self.uid("cp")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (cid, inner))
        return "url(#%s)" % cid

    # content -------------------------------------------------------------------
    def add(self, *items):
        for it in items:
            if it:
                self.body.append(it)

    def comment(self, text):
        self.body.append("<!-- %s -->" % text)

    def render(self):
        vx, vy, vw, vh = self.view
        out = ['<?xml version="1.0" encoding="UTF-8"?>',
               '<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%s" height="%s" viewBox="%s %s %s %s">' % (
                   f(self.w), f(self.h), fv(vx), fv(vy), fv(vw), fv(vh))]
        if self.note:
            for line in self.note.strip().splitlines():
                out.append("<!-- %s -->" % line.strip())
        if self.defs:
            out.append("<defs>")
            out.extend(self.defs)
            out.append("</defs>")
        out.extend(self.body)
        out.append("</svg>")
        return "\n".join(out) + "\n"

    def save(self, rel):
        path = os.path.join(ART_ROOT, rel + ".svg")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(self.render())
        return path


def _stops(stops):
    out = []
    for s in stops:
        if len(s) == 2:
            off, col = s
            op = 1
        else:
            off, col, op = s
        o = ' stop-opacity="%s"' % f(op) if op != 1 else ""
        out.append('<stop offset="%s" stop-color="%s"%s/>' % (f(off), col, o))
    return "".join(out)


# element helpers -------------------------------------------------------------------

def attrs(**kw):
    parts = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        parts.append('%s="%s"' % (k, f(v) if isinstance(v, (int, float)) else v))
    return " ".join(parts)


def path(d, **kw):
    return '<path d="%s" %s/>' % (d, attrs(**kw))


def circle(cx, cy, r, **kw):
    return '<circle cx="%s" cy="%s" r="%s" %s/>' % (f(cx), f(cy), f(r), attrs(**kw))


def ellipse(cx, cy, rx, ry, **kw):
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" %s/>' % (f(cx), f(cy), f(rx), f(ry), attrs(**kw))


def rect(x, y, w, h, rx=0, **kw):
    r = ' rx="%s"' % f(rx) if rx else ""
    return '<rect x="%s" y="%s" width="%s" height="%s"%s %s/>' % (f(x), f(y), f(w), f(h), r, attrs(**kw))


def polygon(points, **kw):
    return '<polygon points="%s" %s/>' % (" ".join(pt(x, y) for x, y in points), attrs(**kw))


def group(items, **kw):
    a = attrs(**kw)
    return "<g%s>%s</g>" % ((" " + a) if a else "", "".join(i for i in items if i))


# geometry ------------------------------------------------------------------------------

def poly_path(points, close=True):
    d = "M" + " L".join(pt(x, y) for x, y in points)
    return d + (" Z" if close else "")


def rounded_poly(points, radius):
    """Closed polygon with every corner rounded by a quadratic curve.
    radius may be a number or a list (one per vertex)."""
    n = len(points)
    rs = radius if isinstance(radius, (list, tuple)) else [radius] * n
    segs = []
    for i in range(n):
        p0 = points[i - 1]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        r = rs[i]
        d1 = math.hypot(p0[0] - p1[0], p0[1] - p1[1])
        d2 = math.hypot(p2[0] - p1[0], p2[1] - p1[1])
        r1 = min(r, d1 / 2)
        r2 = min(r, d2 / 2)
        a = (p1[0] + (p0[0] - p1[0]) * r1 / d1, p1[1] + (p0[1] - p1[1]) * r1 / d1)
        b = (p1[0] + (p2[0] - p1[0]) * r2 / d2, p1[1] + (p2[1] - p1[1]) * r2 / d2)
        segs.append((a, p1, b))
    d = "M" + pt(*segs[0][0]) + " Q" + pt(*segs[0][1]) + " " + pt(*segs[0][2])
    for a, c, b in segs[1:]:
        d += " L" + pt(*a) + " Q" + pt(*c) + " " + pt(*b)
    return d + " Z"


def smooth_closed(points, tension=1.0):
    """Closed Catmull-Rom spline through the points, as cubic Beziers."""
    n = len(points)
    d = "M" + pt(*points[0])
    for i in range(n):
        p0 = points[i - 1]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += " C" + pt(*c1) + " " + pt(*c2) + " " + pt(*p2)
    return d + " Z"


def smooth_open(points, tension=1.0):
    n = len(points)
    d = "M" + pt(*points[0])
    for i in range(n - 1):
        p0 = points[max(i - 1, 0)]
        p1 = points[i]
        p2 = points[i + 1]
        p3 = points[min(i + 2, n - 1)]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += " C" + pt(*c1) + " " + pt(*c2) + " " + pt(*p2)
    return d


def blob(cx, cy, r, wobble, n, seed, rot=0.0):
    rnd = random.Random(seed)
    pts = []
    for i in range(n):
        a = rot + 2 * math.pi * i / n
        rr = r * (1 + rnd.uniform(-wobble, wobble))
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return smooth_closed(pts)


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + 180.0 * i / n)
        r = ro if i % 2 == 0 else ri
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def ngon(cx, cy, r, n, rot=-90):
    return [(cx + r * math.cos(math.radians(rot + 360.0 * i / n)),
             cy + r * math.sin(math.radians(rot + 360.0 * i / n))) for i in range(n)]


def mix(c1, c2, t):
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#%02X%02X%02X" % tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def shadow(doc, cx=64, cy=112, rx=40, ry=8, alpha=0.3):
    """Soft contact shadow faked with a radial gradient."""
    g = doc.radial([(0, "#3A1E0E", alpha), (0.6, "#3A1E0E", alpha * 0.45), (1, "#3A1E0E", 0)])
    return ellipse(cx, cy, rx, ry, fill=g)


def gloss(doc, cx, cy, rx, ry, rot=-30, alpha=0.85):
    """White shine streak fading downwards."""
    g = doc.linear([(0, "#FFFFFF", alpha), (1, "#FFFFFF", 0)], 0, 0, 0, 1)
    return ellipse(cx, cy, rx, ry, fill=g, transform="rotate(%s %s %s)" % (f(rot), f(cx), f(cy)))
