#!/usr/bin/env python3
"""Writes the sample levels (resources/Levels/1.json ... 8.json and the test level 999.json).

Usage: python3 tools/levels/samples.py [level ...]     (default: every sample level)

Each level is drawn below as text, one token per cell, and written in the level editor's older
JSON form with the shared tileset (tools/levels/tileset.py). Once a designer has taken a level
over in the editor, drop it from this file so its edits are not overwritten.

Item layer tokens:
  .        random sweet (random_item)          ?    a fixed sweet picked here, seeded per level,
  b g o p r y   fixed sweet of that colour          so that no fixed row or column of three opens
  b| b- b* bx   column, row, bomb, X breaker        _    floor without an item
  @        rainbow item                          #    hole (no floor)
  M        marshmallow                           ^    pass-through cell (no floor, items fall through)
  G? Gb .. gingerbread man (random / colour)     K? Kb ..  rock candy (random / colour)
  C1 .. C6 chocolate of 1-6 layers               c1 .. c20 collectible
Waffle layer: 1 2 3 layers, . none.   Cage layer: X cage, . none.
Floors are light and dark in a checker pattern.
"""

import json
import os
import random
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tileset  # noqa: E402

COLOURS = "bgopry"
WORDS = dict(zip(COLOURS, tileset.COLOURS))
BREAKERS = {"|": "_column_breaker", "-": "_row_breaker", "*": "_bomb_breaker", "x": "_x_breaker"}


def item_name(token):
    """Tile name of an item token, or None for an empty cell."""
    if token in ("_", "#", "^"):
        return None
    if token == ".":
        return "random_item"
    if token == "@":
        return "rainbow"
    if token == "M":
        return "marshmallow"
    if token in COLOURS:
        return WORDS[token]
    if len(token) == 2 and token[0] in COLOURS and token[1] in BREAKERS:
        return WORDS[token[0]] + BREAKERS[token[1]]
    if token[0] in "GK" and len(token) == 2:
        kind = "gingerbread" if token[0] == "G" else "rock_candy"
        return "generic_" + kind if token[1] == "?" else WORDS[token[1]] + "_" + kind
    if token[0] == "C" and token[1:].isdigit():
        return "chocolate_" + token[1:]
    if token[0] == "c" and token[1:].isdigit():
        return "collectible_" + token[1:]
    raise ValueError("unknown item token " + token)


def colour_of(name):
    """Colour letter of a fixed matchable item name (None for anything that never matches)."""
    if name is None:
        return None
    for letter, word in WORDS.items():
        if name == word or (name.startswith(word + "_") and not name.endswith("rock_candy")):
            return letter
    return None


def grid(text):
    rows = [line.split() for line in text.strip().splitlines()]
    width = len(rows[0])
    assert all(len(r) == width for r in rows), "ragged rows"
    return rows


def fill_fixed(items, colours, seed):
    """Replaces every ? by a colour of the level so that no row or column of three fixed items opens."""
    rnd = random.Random(seed)
    h, w = len(items), len(items[0])
    for i in range(h):
        for j in range(w):
            if items[i][j] != "?":
                continue
            options = list(colours)
            rnd.shuffle(options)
            for c in options:
                items[i][j] = c
                if not makes_run(items, i, j):
                    break
            else:
                raise ValueError("cannot fill cell %d,%d without a run" % (i, j))


def makes_run(items, i, j):
    c = colour_of(item_name(items[i][j]))
    if c is None:
        return False
    h, w = len(items), len(items[0])

    def same(a, b):
        return 0 <= a < h and 0 <= b < w and items[a][b] != "?" and colour_of(item_name(items[a][b])) == c

    for di, dj in ((0, 1), (1, 0)):
        n = 1
        k = 1
        while same(i + di * k, j + dj * k):
            n += 1
            k += 1
        k = 1
        while same(i - di * k, j - dj * k):
            n += 1
            k += 1
        if n >= 3:
            return True
    return False


def build(drawing):
    items = grid(drawing["items"])
    h, w = len(items), len(items[0])
    if any(t == "?" for row in items for t in row):
        fill_fixed(items, drawing["fill"], drawing["level"])
    waffles = grid(drawing["waffles"]) if "waffles" in drawing else [["."] * w for _ in range(h)]
    cages = grid(drawing["cages"]) if "cages" in drawing else [["."] * w for _ in range(h)]

    ids = {}
    with open(tileset.TILESET, encoding="utf-8") as fh:
        for key, tile in json.load(fh)["tiles"].items():
            ids[os.path.basename(tile["image"]).split(".")[0]] = int(key) + 1  # layer value = id + 1

    tile_data, waffle_data, item_data, cage_data = [], [], [], []
    for i in range(h):
        for j in range(w):
            t = items[i][j]
            if t == "#":
                tile_data.append(ids["none_tile"])
            elif t == "^":
                tile_data.append(ids["pass_through_tile"])
            else:
                tile_data.append(ids["light_tile" if (i + j) % 2 == 0 else "dark_tile"])
            name = item_name(t)
            item_data.append(ids[name] if name else 0)
            wt = waffles[i][j]
            waffle_data.append(ids["waffle_" + wt] if wt != "." else 0)
            cage_data.append(ids["cage_1"] if cages[i][j] == "X" else 0)

    def layer(name, data):
        return {"data": data, "height": h, "name": name, "opacity": 1, "type": "tilelayer",
                "visible": True, "width": w, "x": 0, "y": 0}

    props = dict(drawing["properties"])
    types = {k: ("int" if isinstance(v, int) else "string") for k, v in props.items()}
    return {
        "height": h,
        "infinite": False,
        "layers": [layer("tile_layer", tile_data), layer("waffle_layer", waffle_data),
                   layer("item_layer", item_data), layer("cage_layer", cage_data)],
        "nextobjectid": 1,
        "orientation": "orthogonal",
        "properties": props,
        "propertytypes": types,
        "renderorder": "right-down",
        "tiledversion": "1.1.6",
        "tileheight": tileset.SIZE,
        "tilesets": [tileset.embedded_tileset()],
        "tilewidth": tileset.SIZE,
        "type": "map",
        "version": 1.1,
        "width": w,
    }


def rules(cookies, weights, moves, targets, stars, cake, text, text_tr, **extra):
    """The level's properties in the order the game reads them; targets is a list of up to four strings."""
    targets = list(targets) + ["0"] * (4 - len(targets))
    p = {"cookies": cookies, "cookies_weight": weights}
    p.update({k: v for k, v in extra.items() if k.startswith("gingerbread")})
    p["moves"] = moves
    for n, t in enumerate(targets, 1):
        p["target_%d" % n] = t
    p["score_1_star"], p["score_2_star"], p["score_3_star"] = stars
    p["cake"] = cake
    p["target_text"] = text
    p["target_text_tr"] = text_tr
    p.update({k: v for k, v in extra.items() if not k.startswith("gingerbread")})
    return p


def main(argv):
    from sample_levels import LEVELS  # the drawings live in their own file

    wanted = {int(a) for a in argv[1:]} or set(LEVELS)
    for number in sorted(wanted):
        drawing = dict(LEVELS[number], level=number)
        path = os.path.join(tileset.LEVELS, "%d.json" % number)
        tileset.write_json(path, build(drawing))
        print("wrote", os.path.relpath(path, tileset.ROOT))


if __name__ == "__main__":
    main(sys.argv)
