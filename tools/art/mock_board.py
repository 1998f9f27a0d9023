#!/usr/bin/env python3
"""Compose a mock board from the tile and border sprites the way the board places them.

Every solid cell gets a light or dark tile in a checker; every side whose neighbour is
not solid gets the border piece named by the board's rule, centred 0.55 cell units
outward. Optionally sweets are dropped on the solid cells. Writes one SVG that nests
the sprite files (so the result is a vector composition) to the given path.

Usage: mock_board.py OUT.svg PX_PER_CELL LAYOUT [--items]
LAYOUT: rows separated by '/', '#' = solid cell, '.' = no floor.
"""
import os
import re
import sys
import random

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.normpath(os.path.join(HERE, "..", "..", "resources", "art"))
B = 0.55 / 0.96          # piece offset in cells

_cache = {}


def sprite(rel, uid):
    if rel not in _cache:
        with open(os.path.join(ART, rel + ".svg"), encoding="utf-8") as fh:
            _cache[rel] = fh.read()
    src = _cache[rel]
    m = re.search(r"<svg[^>]*>", src)
    head = m.group(0)
    w = float(re.search(r'width="([^"]+)"', head).group(1))
    h = float(re.search(r'height="([^"]+)"', head).group(1))
    vb = re.search(r'viewBox="([^"]+)"', head).group(1)
    body = src[m.end():src.rindex("</svg>")]
    body = re.sub(r'id="([^"]+)"', lambda k: 'id="%s_%s"' % (uid, k.group(1)), body)
    body = re.sub(r'url\(#([^)]+)\)', lambda k: 'url(#%s_%s)' % (uid, k.group(1)), body)
    return w, h, vb, body


def place(out, rel, cx, cy, scale, uid):
    w, h, vb, body = sprite(rel, uid)
    sw, sh = w * scale, h * scale
    out.append('<svg x="%.3f" y="%.3f" width="%.3f" height="%.3f" viewBox="%s">%s</svg>' % (
        cx - sw / 2, cy - sh / 2, sw, sh, vb, body))


def main():
    out_path, px, layout = sys.argv[1], float(sys.argv[2]), sys.argv[3]
    items = "--items" in sys.argv
    rows = layout.split("/")
    R, C = len(rows), max(len(r) for r in rows)
    solid = lambda i, j: 0 <= i < R and 0 <= j < C and j < len(rows[i]) and rows[i][j] == "#"
    margin = px * 1.2
    W, H = C * px + 2 * margin, R * px + 2 * margin
    scale = px / 128.0
    out = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">' % (W, H, W, H),
           '<rect width="%d" height="%d" fill="#7A5C8C"/>' % (W, H)]
    n = 0
    centre = lambda i, j: (margin + (j + 0.5) * px, margin + (i + 0.5) * px)
    for i in range(R):
        for j in range(C):
            if solid(i, j):
                n += 1
                place(out, "Prefabs/PlayScene/TileLayer/" + ("LightTile" if (i + j) % 2 == 0 else "DarkTile"),
                      *centre(i, j), scale, "t%d" % n)
    for i in range(R):
        for j in range(C):
            if not solid(i, j):
                continue
            cx, cy = centre(i, j)
            T, Bo, L, Ri = solid(i - 1, j), solid(i + 1, j), solid(i, j - 1), solid(i, j + 1)
            TL, TR, BL, BR = solid(i - 1, j - 1), solid(i - 1, j + 1), solid(i + 1, j - 1), solid(i + 1, j + 1)
            pieces = []
            if not T:
                pieces.append(("Top", "top_" + ("left_bevel_" if TL else "top_" if L else "left_corner_")
                               + ("right_bevel" if TR else "top" if Ri else "right_corner"), 0, -B))
            if not Bo:
                pieces.append(("Bottom", "bottom_" + ("left_bevel_" if BL else "bottom_" if L else "left_corner_")
                               + ("right_bevel" if BR else "bottom" if Ri else "right_corner"), 0, B))
            if not L:
                pieces.append(("Left", "left_" + ("top_bevel_" if TL else "left_" if T else "top_corner_")
                               + ("bottom_bevel" if BL else "left" if Bo else "bottom_corner"), -B, 0))
            if not Ri:
                pieces.append(("Right", "right_" + ("top_bevel_" if TR else "right_" if T else "top_corner_")
                               + ("bottom_bevel" if BR else "right" if Bo else "bottom_corner"), B, 0))
            for side, name, dx, dy in pieces:
                n += 1
                place(out, "Prefabs/PlayScene/TileLayer/%s/%s" % (side, name), cx + dx * px, cy + dy * px, scale,
                      "p%d" % n)
    if items:
        rnd = random.Random(4)
        names = ["blue", "green", "orange", "purple", "red", "yellow"]
        for i in range(R):
            for j in range(C):
                if solid(i, j):
                    n += 1
                    if rnd.random() < 0.12:
                        place(out, "Prefabs/Items/waffle_%d" % rnd.randint(1, 3), *centre(i, j), scale, "w%d" % n)
                    pick = rnd.random()
                    cage = rnd.random() < 0.06
                    if pick < 0.04:
                        rel = "Prefabs/Items/chocolate_%d" % rnd.randint(1, 6)
                    elif pick < 0.07:
                        rel = "Prefabs/Items/rock_candy_%d" % rnd.randint(1, 6)
                    elif pick < 0.10:
                        rel = "Prefabs/Items/gingerbread_%d" % rnd.randint(1, 6)
                    elif pick < 0.12:
                        rel = "Prefabs/Items/marshmallow"
                    elif pick < 0.15:
                        rel = "Prefabs/Cookies/rainbow"
                    elif pick < 0.20:
                        rel = "Prefabs/Items/collectible_%d" % rnd.randint(1, 20)
                    elif pick < 0.14:
                        rel = "Prefabs/Cookies/%s_%s_breaker" % (rnd.choice(names), rnd.choice(["row", "column", "bomb", "x"]))
                    else:
                        rel = "Prefabs/Cookies/" + rnd.choice(names)
                    place(out, rel, *centre(i, j), scale, "i%d" % n)
                    if cage:
                        place(out, "Prefabs/Items/cage_1", *centre(i, j), scale, "c%d" % n)
        # collect boxes under the bottom row of a few columns
        for j in range(C):
            if solid(R - 1, j) and j % 3 == 1:
                n += 1
                cx, cy = centre(R - 1, j)
                place(out, "Prefabs/Items/collectible_box", cx, cy + 0.76 / 0.96 * px, scale, "b%d" % n)
    out.append("</svg>")
    with open(out_path, "w") as fh:
        fh.write("\n".join(out))


if __name__ == "__main__":
    main()
