#!/usr/bin/env python3
"""Nudges each level's move budget towards the intended win rate, from a table the level lab wrote.

Usage: python3 tools/levels/tune.py LAB_CSV [first last]

The intended curve: the first ten levels are won nine times in ten or more; after that each
stretch of ten rises from a breather (about 85 %) to its hardest level, and the hardest levels of
the last stretches sit at 20-40 %. A level won too rarely gets moves, one won too often loses
some, at most a few per pass; levels waiting for obstacle rules are left alone. Edits the level
files in place (they are the source of truth); run the lab again after it.
"""

import csv
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tileset  # noqa: E402
from generate import difficulty, texts  # noqa: E402

FEWEST_MOVES = 12


def intended(n):
    if n <= 10:
        return 0.95
    return max(0.3, 0.97 - 0.7 * difficulty(n))


def harder(props):
    """Raises the colour targets by a third instead of cutting moves below a sensible budget; false when there is none."""
    keys = ["target_%d" % k for k in range(1, 5)]
    raised = False
    for key in keys:
        parts = props[key].split(",")
        if parts[0] == "2":
            parts[1] = str(int(round(int(parts[1]) * 4 / 3)))
            props[key] = ",".join(parts)
            raised = True
    if raised:
        props["target_text"], props["target_text_tr"] = texts([props[k] for k in keys if props[k] != "0"])
        props["moves"] = FEWEST_MOVES
    return raised


def main(argv):
    table = argv[1]
    first, last = (int(argv[2]), int(argv[3])) if len(argv) > 3 else (1, 100)
    changed = 0
    with open(table, encoding="utf-8") as fh:
        for row in csv.DictReader(fh):
            n = int(row["level"])
            if not first <= n <= last or row["verdict"].startswith("needs obstacle rules"):
                continue
            won, aim = float(row["win_rate"]), intended(n)
            gap = aim - won
            if abs(gap) < 0.08:
                continue
            step = max(-5, min(6, int(math.copysign(math.ceil(abs(gap) * 8), gap))))
            path = os.path.join(tileset.LEVELS, "%d.json" % n)
            with open(path, encoding="utf-8") as lf:
                level = json.load(lf)
            props = level["properties"]
            moves = props["moves"]
            new = max(FEWEST_MOVES, min(60, moves + step))
            if new == FEWEST_MOVES and moves + step < FEWEST_MOVES and n > 8 and harder(props):
                changed += 1
                tileset.write_json(path, level)
            elif new != moves:
                props["moves"] = new
                tileset.write_json(path, level)
                changed += 1
    print("changed the moves of %d levels" % changed)


if __name__ == "__main__":
    main(sys.argv)
