#!/usr/bin/env python3
"""Regenerate every Pelloria sprite source under resources/art/.

Usage: python3 tools/art/build_art.py [family ...]
Families: cookies items collectibles tiles effects ui economy road hud boosters (default: all).
"""
import sys
import importlib

FAMILIES = ["cookies", "items", "collectibles", "tiles", "effects", "ui", "economy", "road", "hud", "boosters"]


def main(argv):
    wanted = argv[1:] or FAMILIES
    total = 0
    for fam in wanted:
        mod = importlib.import_module("pelloria_art." + fam)
        made = mod.build()
        total += len(made)
        print("%-13s %3d files" % (fam, len(made)))
    print("total         %3d files" % total)


if __name__ == "__main__":
    sys.path.insert(0, __import__("os").path.dirname(__file__))
    main(sys.argv)
