#!/usr/bin/env python3
"""Writes levels 9-100 (resources/Levels/N.json) from a seeded plan; the files are then the source
of truth and may be taken over in the Tiled editor (drop a level from PLANNED once it has been).

Usage: python3 tools/levels/generate.py [level ...]     (default: every planned level)

The plan, level by level:
  * Each obstacle first appears on the level that teaches it: waffles 9, ingredients to bring
    down 13, marshmallows 16, chocolate 31, cages 61, rock candy 76 (gingerbread men already 6).
  * Levels come in stretches of ten that rise in difficulty (more colours, bigger targets, tighter
    moves); the last two of a stretch are hard and the first of the next one is a breather.
  * Board shapes rotate through rectangles of 7-9 columns, cut corners, holes, islands split by a
    gap, pass-through cells, diamonds and hourglasses, so no two neighbours look alike.
  * Targets rotate through every kind: score, colours, waffles, marshmallows, ingredients,
    striped, wrapped, cross and rainbow sweets, cages, gingerbread men, chocolate and rock candy.
Moves are set from the amount of work the targets ask for and the place in the stretch; after a
lab run, tools/levels/tune.py nudges each level's moves towards the intended win rate.
"""

import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tileset  # noqa: E402
from samples import build, rules  # noqa: E402

FIRST = {"waffle": 9, "collectible": 13, "marshmallow": 16, "chocolate": 31, "cage": 61, "rock": 76}
PLANNED = range(9, 101)
COLOUR_EN = ["blue", "green", "orange", "purple", "red", "yellow"]
COLOUR_TR = ["mavi", "yeşil", "turuncu", "mor", "kırmızı", "sarı"]


def stretch_place(n):
    """0 for the breather that opens a stretch of ten, rising to 9 for its hardest level."""
    return (n - 1) % 10


def difficulty(n):
    """0 (gentle) to 1 (hardest): the stretch sets the floor, the place in it the rise."""
    stage = min(1.0, (n - 1) / 90.0)
    place = stretch_place(n)
    rise = 0.05 if place == 0 else place / 9.0
    return min(1.0, 0.15 + 0.45 * stage + 0.4 * rise * (0.5 + 0.5 * stage))


def shape(n, rnd):
    """The board as rows of '.', '#' (hole) and '^' (pass-through)."""
    kinds = ["rect", "corners", "hole", "islands", "pass", "diamond", "hourglass", "notch", "plus", "rect"]
    kind = kinds[n % len(kinds)] if n > 10 else ["rect", "corners", "rect"][n % 3]
    w = rnd.choice([7, 8, 9]) if kind not in ("islands", "diamond", "plus", "hourglass") else 9
    h = rnd.choice([8, 9]) if w >= 8 else 9
    g = [["."] * w for _ in range(h)]
    if kind == "corners":
        for i, j in ((0, 0), (0, w - 1), (h - 1, 0), (h - 1, w - 1)):
            g[i][j] = "#"
    elif kind == "hole":
        for i in (h // 2 - 1, h // 2):
            for j in (w // 2 - 1, w // 2 + (w % 2) - 1 + (1 if w % 2 == 0 else 0)):
                g[i][j] = "#"
    elif kind == "islands":
        for i in range(h):
            g[i][w // 2] = "#"
    elif kind == "pass":
        for j in (2, w - 3):
            g[h // 2][j] = "^"
    elif kind == "diamond":
        for i in range(h):
            cut = abs(i - h // 2) - 2
            for j in range(max(0, cut)):
                g[i][j] = g[i][w - 1 - j] = "#"
    elif kind == "hourglass":
        for i in range(h):
            cut = 2 - abs(i - h // 2) if abs(i - h // 2) < 2 else 0
            for j in range(cut):
                g[i][j] = g[i][w - 1 - j] = "#"
    elif kind == "notch":
        for j in range(w // 2 - 1, w // 2 + 2):
            g[0][j] = "#"
    elif kind == "plus":
        for i in list(range(2)) + list(range(h - 2, h)):
            for j in list(range(2)) + list(range(w - 2, w)):
                g[i][j] = "#"
    return g


def cells(g, rows=None, cols=None):
    h, w = len(g), len(g[0])
    return [(i, j) for i in (rows or range(h)) for j in (cols or range(w)) if g[i][j] == "."]


def features(n):
    """The obstacle kinds this level shows: the newest one on its first level, a mix later."""
    new = [k for k, first in FIRST.items() if first == n]
    if new:
        return new
    known = [k for k, first in FIRST.items() if first < n]
    known.append("gingerbread")
    rnd = random.Random(n * 31)
    count = 0 if stretch_place(n) == 0 else (1 if n < 40 else 2)
    return rnd.sample(known, min(count, len(known)))


def plan(n):
    rnd = random.Random(n)
    d = difficulty(n)
    g = shape(n, rnd)
    h, w = len(g), len(g[0])
    items = [row[:] for row in g]
    waffles = [["."] * w for _ in range(h)]
    cages = [["."] * w for _ in range(h)]
    extra = {}
    targets = []
    work = 0.0
    # Six colours only on wide boards with a single obstacle: with fewer cells free to move a
    # board would too often be left without a legal swap.
    heavy = len(features(n)) > 1 or "cage" in features(n) or "rock" in features(n)
    colours = 4 if n < 20 else 6 if n >= 55 and stretch_place(n) != 0 and w == 9 and not heavy else 5
    flags = [1] * colours + [0] * (6 - colours)
    rnd.shuffle(flags)
    in_play = [c for c in range(6) if flags[c]]

    for kind in features(n):
        if kind == "waffle":
            layers = 1 if n < 30 else (2 if n < 70 else 3)
            region = cells(g, rows=range(h // 2 - 1, h))
            area = rnd.sample(region, max(6, int(len(region) * (0.4 + 0.4 * d))))
            total = 0
            for i, j in area:
                k = rnd.randint(1, layers)
                waffles[i][j] = str(k)
                total += k
            targets.append(("4,%d" % total, total * 0.35))
        elif kind == "collectible":
            tops = [j for j in range(w) if g[0][j] == "." and g[h - 1][j] == "."]
            which = 1 + (n % 3)
            amount = 2 if d < 0.5 else 3
            for j in rnd.sample(tops, 1):
                items[0][j] = "c%d" % which
            bottoms = [j for j in range(w) if g[h - 1][j] == "."]
            extra.update(collectible_collect_marker=",".join(map(str, bottoms)),
                         collectible_generate_marker=",".join(map(str, tops)),
                         collectible_max_on_board=2)
            targets.append(("5,%d,%d" % (amount, which), amount * 3.0))
        elif kind == "marshmallow":
            spots = [(i, j) for i, j in cells(g, rows=range(1, h)) if items[i][j] == "."]
            spots = rnd.sample(spots, 6 + int(8 * d))
            for i, j in spots:
                items[i][j] = "M"
            targets.append(("3,%d" % len(spots), len(spots) * 0.6))
        elif kind == "chocolate":
            top = h - 3
            spots = [(i, j) for i, j in cells(g, rows=range(top, h)) if items[i][j] == "."]
            spots = rnd.sample(spots, min(len(spots), 5 + int(6 * d)))
            layers = 0
            for i, j in spots:
                k = rnd.randint(1, 2 if n < 60 else 3)
                items[i][j] = "C%d" % k
                layers += k
            targets.append(("12,%d" % layers, layers * 0.6))
        elif kind == "cage":
            spots = [(i, j) for i, j in cells(g) if items[i][j] == "."]
            spots = rnd.sample(spots, 4 + int(4 * d))
            for i, j in spots:
                cages[i][j] = "X"
            targets.append(("9,%d" % len(spots), len(spots) * 0.7))
        elif kind == "rock":
            spots = [(i, j) for i, j in cells(g, rows=range(2, h)) if items[i][j] == "."]
            spots = rnd.sample(spots, 3 + int(4 * d))
            for i, j in spots:
                items[i][j] = "K" + "bgopry"[rnd.choice(in_play)]
            targets.append(("13,%d" % len(spots), len(spots) * 1.2))
        elif kind == "gingerbread":
            spots = [(i, j) for i, j in cells(g, rows=range(h // 2, h)) if items[i][j] == "."]
            spots = rnd.sample(spots, 2 + int(2 * d))
            for i, j in spots:
                items[i][j] = "G" + "bgopry"[rnd.choice(in_play)]
            targets.append(("11,%d" % len(spots), len(spots) * 2.0))

    # Later obstacles may have covered earlier ones: count what the board really holds.
    held = {
        "3": sum(row.count("M") for row in items),
        "12": sum(int(t[1:]) for row in items for t in row if t[0] == "C"),
        "13": sum(1 for row in items for t in row if t[0] == "K"),
        "11": sum(1 for row in items for t in row if t[0] == "G"),
        "9": sum(row.count("X") for row in cages),
    }
    recount = []
    for t, effort in targets:
        kind = t.split(",")[0]
        if kind in held:
            old = int(t.split(",")[1])
            if held[kind] == 0:
                continue
            recount.append(("%s,%d" % (kind, held[kind]), effort * held[kind] / old))
        else:
            recount.append((t, effort))
    targets = recount

    # A second goal from the sweets themselves, in turn: colours, specials, now and then a score.
    special_kinds = ["6", "7", "8", "10"]
    pick = n % 5
    if len(targets) < 2 and pick in (0, 2, 4) or not targets and pick == 3 and n % 2 == 1:
        c = rnd.choice(in_play)
        amount = int(14 + 26 * d)
        targets.append(("2,%d,%d" % (amount, c + 1), amount * 0.2))
    if len(targets) < 3 and pick == 1:
        k = special_kinds[(n // 5) % 4]
        amount = {"6": 2 + int(3 * d), "7": 1 + int(2 * d), "8": 1 + int(d), "10": 1}[k]
        targets.append(("%s,%d" % (k, amount), amount * {"6": 2.5, "7": 4.0, "8": 5.0, "10": 6.0}[k]))
    if len(targets) < 2 and pick == 3 and n % 2 == 0:
        score = int(round((3000 + 9000 * d) / 500.0)) * 500
        targets.append(("1,%d" % score, score / 700.0))

    work = sum(t[1] for t in targets)
    slack = 1.9 - 0.9 * d
    moves = max(12, min(45, int(round(8 + work * slack * (colours / 5.0)))))
    stars = (150 * moves, 300 * moves, 450 * moves)
    if any(t[0].startswith("1,") for t in targets):
        score = int(next(t[0] for t in targets if t[0].startswith("1,")).split(",")[1])
        stars = (score, int(score * 1.5), int(score * 2))

    en, tr = texts([t[0] for t in targets])
    props = rules(",".join(map(str, flags)), "10,10,10,10,10,10", moves, [t[0] for t in targets],
                  stars, 1 + (n - 1) % 8, en, tr, **extra)
    return {"items": text(items), "waffles": text(waffles), "cages": text(cages), "properties": props}


def text(grid):
    return "\n".join("  ".join(row) for row in grid)


def texts(targets):
    en, tr = [], []
    for t in targets:
        p = [int(x) for x in t.split(",")]
        kind, amount = p[0], p[1]
        if kind == 2:
            en.append("collect %d %s sweets" % (amount, COLOUR_EN[p[2] - 1]))
            tr.append("%d %s şeker topla" % (amount, COLOUR_TR[p[2] - 1]))
        else:
            e, r = {
                1: ("score %d points", "%d puan topla"),
                3: ("clear %d marshmallows", "%d sakızı temizle"),
                4: ("clear %d waffle layers", "%d gofret katmanını temizle"),
                5: ("bring down %d ingredients", "%d malzemeyi indir"),
                6: ("use %d striped sweets", "%d çizgili şeker kullan"),
                7: ("use %d wrapped sweets", "%d bomba şeker kullan"),
                8: ("use %d cross sweets", "%d çapraz şeker kullan"),
                9: ("break %d cages", "%d kafesi kır"),
                10: ("use %d rainbow sweets", "%d büyülü şeker kullan"),
                11: ("catch %d gingerbread men", "%d kurabiye adamı yakala"),
                12: ("melt %d chocolate layers", "%d çikolata katmanını erit"),
                13: ("crack %d rock candies", "%d çatlamış şekeri kır"),
            }[kind]
            en.append(e % amount)
            tr.append(r % amount)
    join_en = ", ".join(en[:-1]) + " and " + en[-1] if len(en) > 1 else en[0]
    join_tr = ", ".join(tr[:-1]) + " ve " + tr[-1] if len(tr) > 1 else tr[0]
    return join_en[0].upper() + join_en[1:] + ".", join_tr[0].upper() + join_tr[1:] + "."


def main(argv):
    wanted = [int(a) for a in argv[1:]] or list(PLANNED)
    for n in wanted:
        drawing = dict(plan(n), level=n)
        path = os.path.join(tileset.LEVELS, "%d.json" % n)
        tileset.write_json(path, build(drawing))
    print("wrote %d levels" % len(wanted))


if __name__ == "__main__":
    main(sys.argv)
