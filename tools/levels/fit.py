#!/usr/bin/env python3
"""Sets each level's moves from how many moves the lab's bot needed, in two steps around one lab run.

Usage:
  python3 tools/levels/fit.py open [first last]          # open up the move budgets of the levels
  (rebuild, then: pelloria lab --from F --to L --runs 100 --out DIR)
  python3 tools/levels/fit.py fit DIR/games.csv [first last]

`open` gives every level of the range a generous budget, so nearly every game the bot can win is
won. The bot plays the same game whatever the budget (it never looks at the moves left), so the
moves a won game used tell, for every smaller budget, whether that seed would still have been won.
`fit` reads those per-game lines and gives each level the smallest budget whose win rate reaches
the intended one (tune.py's curve), but no fewer than FEWEST moves; a level won more often than
intended even then gets larger targets instead (open and fit it again after). A level the bot
rarely wins even with the open budget gets the budget where its win rate stops rising. Edits the level files in place; run the lab again after it to
see the curve, and tune.py for a last nudge.
"""

import csv
import json
import os
import sys
from collections import defaultdict

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tileset  # noqa: E402
from generate import texts  # noqa: E402
from tune import intended  # noqa: E402

# A short level is fine when its goal is small; fewer moves than this would feel like a trick.
FEWEST = 8
MOST_MOVES = 60


def raise_targets(props):
    """Asks for more of what a level's layout does not fix (score, colours, specials); adds a colour goal when there is none."""
    keys = ["target_%d" % k for k in range(1, 5)]
    raised = False
    for key in keys:
        parts = props[key].split(",")
        kind = parts[0]
        if kind == "1":
            score = int(round(int(parts[1]) * 1.5 / 500.0)) * 500
            parts[1] = str(score)
            # A score goal is the first star; the others follow it as the generator set them.
            props["score_1_star"], props["score_2_star"], props["score_3_star"] = score, int(score * 1.5), score * 2
        elif kind == "2":
            parts[1] = str(int(round(int(parts[1]) * 4 / 3)))
        elif kind in ("6", "7", "8", "10"):
            parts[1] = str(int(parts[1]) + (2 if kind == "6" else 1))
        else:
            continue
        props[key] = ",".join(parts)
        raised = True
    free = [k for k in keys if props[k] == "0"]
    if not raised and free:
        colours = [c + 1 for c, on in enumerate(props["cookies"].split(",")) if on == "1"]
        props[free[0]] = "2,20,%d" % colours[len(free) % len(colours)]
        raised = True
    if raised:
        props["target_text"], props["target_text_tr"] = texts([props[k] for k in keys if props[k] != "0"])
    return raised


def level_path(n):
    return os.path.join(tileset.LEVELS, "%d.json" % n)


def load(n):
    with open(level_path(n), encoding="utf-8") as fh:
        return json.load(fh)


def open_budgets(first, last):
    for n in range(first, last + 1):
        level = load(n)
        props = level["properties"]
        props["moves"] = min(90, max(2 * props["moves"], props["moves"] + 20))
        tileset.write_json(level_path(n), level)
    print("opened the budgets of levels %d-%d" % (first, last))


def fit(games_csv, first, last):
    used = defaultdict(list)
    runs = defaultdict(int)
    with open(games_csv, encoding="utf-8") as fh:
        for row in csv.DictReader(fh):
            n = int(row["level"])
            if not first <= n <= last:
                continue
            runs[n] += 1
            if row["won"] == "1":
                used[n].append(int(row["turns"]))
    for n in range(first, last + 1):
        if runs[n] == 0:
            continue
        level = load(n)
        props = level["properties"]
        budget, aim = props["moves"], intended(n)
        moves = sorted(used[n])

        def rate(m):
            return sum(1 for u in moves if u <= m) / runs[n]

        if rate(budget) < aim:
            # More moves stop helping somewhere: take the budget where the rate is within a few points of the open one.
            best = min(MOST_MOVES, next(m for m in range(1, budget + 1) if rate(m) >= rate(budget) - 0.03))
            print("level %d: even %d moves win only %.0f %% (wanted %.0f %%); %d moves win %.0f %%" % (n, budget, 100 * rate(budget), 100 * aim, best, 100 * rate(best)))
            props["moves"] = max(FEWEST, best)
        else:
            m = next(m for m in range(1, budget + 1) if rate(m) >= aim)
            if m < FEWEST and rate(FEWEST) > aim + 0.1 and raise_targets(props):
                print("level %d: won %.0f %% at %d moves; targets raised to %s (open and fit it again)" % (n, 100 * rate(FEWEST), FEWEST, props["target_text"]))
            props["moves"] = max(FEWEST, min(MOST_MOVES, m))
        tileset.write_json(level_path(n), level)


def main(argv):
    if len(argv) >= 2 and argv[1] == "open":
        first, last = (int(argv[2]), int(argv[3])) if len(argv) > 3 else (1, 100)
        open_budgets(first, last)
    elif len(argv) >= 3 and argv[1] == "fit":
        first, last = (int(argv[3]), int(argv[4])) if len(argv) > 4 else (1, 100)
        fit(argv[2], first, last)
    else:
        print(__doc__)
        return 2
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
