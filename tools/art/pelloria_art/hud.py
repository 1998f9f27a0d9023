"""Play-screen display and result pieces: tick, star bar, and the eight cakes in four stages."""

import random

from .common import Doc, path, circle, ellipse, rect, mix, f, shadow, gloss

# sponge, frosting, decoration per cake number
CAKES = {
    1: ("#F3C77B", "#FF8FB8", "#E8355E"),   # vanilla sponge, strawberry cream, cherry
    2: ("#8A4F2A", "#FFF3DE", "#5B2E16"),   # chocolate sponge, whipped cream, chocolate
    3: ("#F6D88A", "#FFE066", "#F08C00"),   # lemon sponge, lemon curd, orange slice
    4: ("#E7B98A", "#B58CFF", "#6F3FD6"),   # almond sponge, blueberry cream, berry
    5: ("#F2C28B", "#9FE09A", "#2E9E45"),   # pistachio
    6: ("#D99A6C", "#FFB36B", "#E0561C"),   # caramel
    7: ("#F5CFA8", "#8FD3FF", "#2E7BD6"),   # bubblegum blue
    8: ("#7A3E2A", "#FF6F8F", "#FFFFFF"),   # red velvet
}


def tick(doc):
    out = [shadow(doc, 64, 116, 40, 7, 0.25)]
    body = doc.radial([(0, "#A6EE8E"), (0.6, "#4CC25A"), (1, "#23802F")], cx=0.45, cy=0.35, r=0.7)
    out.append(circle(64, 62, 52, fill=body, stroke="#1E6B28", stroke_width=4))
    out.append(path("M38,64 L56,82 L92,44", fill="none", stroke="#1E6B28", stroke_width=18, stroke_linecap="round",
                    stroke_linejoin="round", opacity=0.45, transform="translate(0 3)"))
    out.append(path("M38,64 L56,82 L92,44", fill="none", stroke="#FFFFFF", stroke_width=15, stroke_linecap="round",
                    stroke_linejoin="round"))
    out.append(gloss(doc, 50, 30, 24, 10, -20, 0.6))
    return out


def bar_track(doc):
    groove = doc.linear([(0, "#7A4420"), (1, "#A8693A")], 0, 0, 0, 1)
    out = [rect(2, 4, 508, 42, rx=21, fill="#3B1E2A", opacity=0.18),
           rect(2, 2, 508, 42, rx=21, fill=groove, stroke="#5E3214", stroke_width=3)]
    out.append(rect(8, 7, 496, 10, rx=5, fill="#3B1E0E", opacity=0.25))
    out.append(path("M24,40 H488", fill="none", stroke="#F2B979", stroke_width=2, opacity=0.6, stroke_linecap="round"))
    return out


def bar_fill(doc):
    body = doc.linear([(0, "#FFB8D5"), (0.45, "#FF6FA8"), (1, "#C2336E")], 0, 0, 0, 1)
    out = [rect(5, 5, 502, 36, rx=18, fill=body)]
    out.append(rect(16, 9, 480, 10, rx=5, fill="#FFFFFF", opacity=0.45))
    # sugar sprinkles along the bar
    rnd = random.Random(7)
    for x in range(30, 500, 34):
        y = 24 + rnd.uniform(-6, 8)
        out.append(rect(x, y, 10, 4, rx=2, fill=rnd.choice(["#FFFFFF", "#FFE066", "#8FD3FF"]), opacity=0.85,
                        transform="rotate(%s %s %s)" % (f(rnd.uniform(-40, 40)), f(x + 5), f(y + 2))))
    return out


def tier(doc, cx, top, w, h, sponge):
    """A round cake tier seen slightly from above: side band plus top ellipse."""
    side = doc.linear([(0, mix(sponge, "#FFFFFF", 0.15)), (1, mix(sponge, "#5B2E16", 0.3))], 0, 0, 0, 1)
    x0 = cx - w / 2
    d = "M%s,%s V%s A%s,%s 0 0 0 %s,%s V%s Z" % (f(x0), f(top), f(top + h), f(w / 2), f(h * 0.22), f(x0 + w),
                                                 f(top + h), f(top))
    out = [path(d, fill=side, stroke=mix(sponge, "#3B1E0E", 0.45), stroke_width=3)]
    # a line of filling through the middle of the sponge
    out.append(path("M%s,%s A%s,%s 0 0 0 %s,%s" % (f(x0 + 2), f(top + h * 0.55), f(w / 2), f(h * 0.2), f(x0 + w - 2),
                                                  f(top + h * 0.55)),
                    fill="none", stroke="#FFF3DE", stroke_width=5, opacity=0.75))
    out.append(ellipse(cx, top, w / 2, h * 0.22, fill=mix(sponge, "#FFFFFF", 0.25), stroke=mix(sponge, "#3B1E0E", 0.45),
                       stroke_width=3))
    return out


def frosting(doc, cx, top, w, h, cream, drips):
    """Cream over a tier's top with drips down its side."""
    x0 = cx - w / 2
    ry = h * 0.22
    pts = ["M%s,%s" % (f(x0 - 2), f(top))]
    n = drips
    for k in range(n):
        xa = x0 + (w * k / n)
        xb = x0 + (w * (k + 1) / n)
        depth = top + ry + (h * (0.35 if k % 2 == 0 else 0.2))
        pts.append("Q%s,%s %s,%s" % (f(xa + (xb - xa) * 0.25), f(depth + 8), f((xa + xb) / 2), f(top + ry)))
    pts.append("L%s,%s" % (f(x0 + w + 2), f(top)))
    pts.append("A%s,%s 0 0 0 %s,%s Z" % (f(w / 2 + 2), f(ry + 1), f(x0 - 2), f(top)))
    body = doc.linear([(0, mix(cream, "#FFFFFF", 0.35)), (1, cream)], 0, 0, 0, 1)
    out = [path(" ".join(pts), fill=body, stroke=mix(cream, "#3B1E0E", 0.35), stroke_width=2.5, stroke_linejoin="round")]
    out.append(ellipse(cx - w * 0.18, top - ry * 0.3, w * 0.2, ry * 0.3, fill="#FFFFFF", opacity=0.45))
    return out


def sprinkles(cx, top, w, ry, seed):
    rnd = random.Random(seed)
    out = []
    for _ in range(14):
        x = cx + rnd.uniform(-w * 0.4, w * 0.4)
        y = top + rnd.uniform(-ry * 0.6, ry * 0.6)
        out.append(rect(x, y, 9, 3.5, rx=1.75, fill=rnd.choice(["#FFFFFF", "#FFE066", "#8FD3FF", "#A6EE8E", "#FF8FB8"]),
                        transform="rotate(%s %s %s)" % (f(rnd.uniform(0, 180)), f(x + 4), f(y + 1.7))))
    return out


def cherry(doc, cx, y, colour):
    body = doc.radial([(0, mix(colour, "#FFFFFF", 0.45)), (0.6, colour), (1, mix(colour, "#3B1E0E", 0.35))],
                      cx=0.4, cy=0.35, r=0.7)
    return [path("M%s,%s Q%s,%s %s,%s" % (f(cx), f(y - 10), f(cx + 6), f(y - 30), f(cx + 18), f(y - 36)), fill="none",
                 stroke="#5B8A2E", stroke_width=4, stroke_linecap="round"),
            circle(cx, y, 15, fill=body, stroke=mix(colour, "#3B1E0E", 0.5), stroke_width=2.5),
            ellipse(cx - 5, y - 6, 5, 3, fill="#FFFFFF", opacity=0.7)]


def candle(cx, base):
    return [rect(cx - 5, base - 34, 10, 34, rx=3, fill="#FFFFFF", stroke="#C2336E", stroke_width=2),
            path("M%s,%s L%s,%s" % (f(cx - 5), f(base - 24), f(cx + 5), f(base - 30)), stroke="#FF6FA8", stroke_width=3),
            path("M%s,%s L%s,%s" % (f(cx - 5), f(base - 12), f(cx + 5), f(base - 18)), stroke="#FF6FA8", stroke_width=3),
            path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx), f(base - 52), f(cx + 8), f(base - 42), f(cx), f(base - 36),
                                                       f(cx - 8), f(base - 42), f(cx), f(base - 52)),
                 fill="#FFD12E", stroke="#F08C00", stroke_width=2)]


def cake(doc, number, stage):
    sponge, cream, deco = CAKES[number]
    out = [shadow(doc, 128, 232, 104, 12, 0.3)]
    # the plate
    out.append(ellipse(128, 222, 108, 18, fill="#E8E2F0", stroke="#9C90B0", stroke_width=3))
    out.append(ellipse(128, 218, 92, 12, fill="#FFFFFF"))
    out += tier(doc, 128, 150, 170, 66, sponge)
    if stage >= 2:
        out += frosting(doc, 128, 150, 170, 66, cream, 7)
    if stage >= 3:
        out += tier(doc, 128, 92, 116, 54, sponge)
        out += frosting(doc, 128, 92, 116, 54, cream, 5)
    if stage >= 4:
        out += sprinkles(128, 92, 116, 54 * 0.22, number)
        out += candle(98, 96) + candle(158, 96)
        out += cherry(doc, 128, 84, deco)
    elif stage == 3:
        out += cherry(doc, 128, 86, deco)
    return out


def build():
    made = []

    def save(rel, w, h, fn, note, *args):
        doc = Doc(w=w, h=h, note=note)
        doc.add(*fn(doc, *args))
        made.append(doc.save(rel))

    save("UI/icon_tick", 128, 128, tick, "Pelloria UI icon - green tick (a target slot is done).")
    save("UI/progress_track", 512, 48, bar_track, "Pelloria UI - star bar groove (stretched to the bar's size).")
    save("UI/progress_fill", 512, 48, bar_fill, "Pelloria UI - star bar filling, drawn cut to the fill amount.")
    for n in CAKES:
        for stage in range(1, 5):
            save("Cakes/cake_%d_%d" % (n, stage), 256, 256, cake,
                 "Pelloria cake %d, stage %d of 4 (4 is the finished cake)." % (n, stage), n, stage)
    return made
