#!/usr/bin/env python3
"""The level editor's tileset: one picture per tile name, one numbering for every level file.

Usage:
  python3 tools/levels/tileset.py pictures   render resources/tiles/<name>.png from the SVG art
  python3 tools/levels/tileset.py tileset    write resources/Levels/tileset.json (ids never change)
  python3 tools/levels/tileset.py sync       copy tileset.json into every level file's first tileset
  python3 tools/levels/tileset.py all        the three above, in this order (default)

The game recognises a tile by the base name of its picture and keeps the first name it sees for
an id, so every level file must embed the same tileset. tileset.json is the one definition;
`sync` rewrites the copies. Pictures come from resources/art (the game's own sprites) or, for
editor-only tiles (holes, pass-through cells, random sweets), from tools/levels/markers.
Rendering needs rsvg-convert (Debian: librsvg2-bin). Missing SVG sources are listed and skipped,
so the script can be run again once the art is there.
"""

import json
import os
import re
import shutil
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
ART = os.path.join(ROOT, "resources", "art")
TILES = os.path.join(ROOT, "resources", "tiles")
LEVELS = os.path.join(ROOT, "resources", "Levels")
TILESET = os.path.join(LEVELS, "tileset.json")
MARKERS = os.path.join(HERE, "markers")
SIZE = 128

COLOURS = ["blue", "green", "orange", "purple", "red", "yellow"]


def sources():
    """Tile name -> SVG source, in the order new ids are handed out (floors, waffles, cage, items)."""
    s = []
    s.append(("none_tile", os.path.join(MARKERS, "none_tile.svg")))
    s.append(("pass_through_tile", os.path.join(MARKERS, "pass_through_tile.svg")))
    s.append(("light_tile", os.path.join(ART, "Prefabs/PlayScene/TileLayer/LightTile.svg")))
    s.append(("dark_tile", os.path.join(ART, "Prefabs/PlayScene/TileLayer/DarkTile.svg")))
    for n in (1, 2, 3):
        s.append(("waffle_%d" % n, os.path.join(ART, "Prefabs/Items/waffle_%d.svg" % n)))
    s.append(("cage_1", os.path.join(ART, "Prefabs/Items/cage_1.svg")))
    s.append(("random_item", os.path.join(MARKERS, "random_item.svg")))
    s.append(("rainbow", os.path.join(ART, "Prefabs/Cookies/rainbow.svg")))
    for c in COLOURS:
        for kind in ("", "_column_breaker", "_row_breaker", "_bomb_breaker"):
            s.append((c + kind, os.path.join(ART, "Prefabs/Cookies/%s%s.svg" % (c, kind))))
    s.append(("marshmallow", os.path.join(ART, "Prefabs/Items/marshmallow.svg")))
    s.append(("generic_gingerbread", os.path.join(ART, "Prefabs/Items/gingerbread_generic.svg")))
    for i, c in enumerate(COLOURS, 1):
        s.append((c + "_gingerbread", os.path.join(ART, "Prefabs/Items/gingerbread_%d.svg" % i)))
    for n in range(1, 7):
        s.append(("chocolate_%d" % n, os.path.join(ART, "Prefabs/Items/chocolate_%d.svg" % n)))
    s.append(("generic_rock_candy", os.path.join(ART, "Prefabs/Items/rock_candy_generic.svg")))
    for i, c in enumerate(COLOURS, 1):
        s.append((c + "_rock_candy", os.path.join(ART, "Prefabs/Items/rock_candy_%d.svg" % i)))
    for c in COLOURS:
        s.append((c + "_x_breaker", os.path.join(ART, "Prefabs/Cookies/%s_x_breaker.svg" % c)))
    for n in range(1, 21):
        s.append(("collectible_%d" % n, os.path.join(ART, "Prefabs/Items/collectible_%d.svg" % n)))
    return s


def picture(name):
    """The picture path as level files write it: relative to resources/Levels."""
    return "../tiles/%s.png" % name


def render_pictures():
    if shutil.which("rsvg-convert") is None:
        sys.exit("rsvg-convert is missing: apt-get install -y librsvg2-bin")
    os.makedirs(TILES, exist_ok=True)
    missing = []
    for name, svg in sources():
        if not os.path.exists(svg):
            missing.append((name, os.path.relpath(svg, ROOT)))
            continue
        out = os.path.join(TILES, name + ".png")
        subprocess.run(["rsvg-convert", "-w", str(SIZE), "-h", str(SIZE), svg, "-o", out], check=True)
    print("pictures: %d rendered into %s" % (len(sources()) - len(missing), os.path.relpath(TILES, ROOT)))
    for name, svg in missing:
        print("  missing art for %s: %s" % (name, svg))
    return missing


def tile_entry(name):
    return {"image": picture(name), "imageheight": SIZE, "imagewidth": SIZE}


def write_tileset():
    """Keeps every id already handed out; new names get the next free ids."""
    ids = {}
    if os.path.exists(TILESET):
        with open(TILESET, encoding="utf-8") as fh:
            for key, tile in json.load(fh)["tiles"].items():
                ids[os.path.basename(tile["image"]).split(".")[0]] = int(key)
    next_id = max(ids.values(), default=-1) + 1
    for name, _ in sources():
        if name not in ids:
            ids[name] = next_id
            next_id += 1
    tiles = {str(i): tile_entry(n) for n, i in sorted(ids.items(), key=lambda p: p[1])}
    tileset = {
        "columns": 0,
        "grid": {"height": SIZE, "orientation": "orthogonal", "width": SIZE},
        "margin": 0,
        "name": "pelloria",
        "spacing": 0,
        "tilecount": len(tiles),
        "tiledversion": "1.1.6",
        "tileheight": SIZE,
        "tiles": tiles,
        "tilewidth": SIZE,
        "type": "tileset",
        "version": 1.1,
    }
    write_json(TILESET, tileset)
    print("tileset: %d tiles in %s" % (len(tiles), os.path.relpath(TILESET, ROOT)))


def embedded_tileset():
    """The tileset as a level file embeds it (the map's first tileset, first gid 1)."""
    with open(TILESET, encoding="utf-8") as fh:
        t = json.load(fh)
    t.pop("type", None)
    t.pop("tiledversion", None)
    t.pop("version", None)
    t["firstgid"] = 1
    return dict(sorted(t.items()))


def sync_levels():
    embedded = embedded_tileset()
    count = 0
    for file in sorted(os.listdir(LEVELS)):
        if not file.endswith(".json") or file == "tileset.json":
            continue
        path = os.path.join(LEVELS, file)
        with open(path, encoding="utf-8") as fh:
            level = json.load(fh)
        level["tilesets"] = [embedded]
        write_json(path, level)
        count += 1
    print("sync: tileset copied into %d level files" % count)


def write_json(path, data):
    """Indented like the editor writes it, with each layer's data on one line."""
    text = json.dumps(data, indent=1, ensure_ascii=False)
    text = re.sub(r'"data": \[([-\d,\s]*)\]', lambda m: '"data": [' + ",".join(m.group(1).split()).replace(",,", ",") + "]", text)
    with open(path, "w", encoding="utf-8", newline="\n") as fh:
        fh.write(text + "\n")


def main(argv):
    what = argv[1] if len(argv) > 1 else "all"
    if what in ("pictures", "all"):
        render_pictures()
    if what in ("tileset", "all"):
        write_tileset()
    if what in ("sync", "all"):
        sync_levels()
    if what not in ("pictures", "tileset", "sync", "all"):
        sys.exit(__doc__)


if __name__ == "__main__":
    main(sys.argv)
