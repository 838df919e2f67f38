#!/usr/bin/env python3
"""Moves each level's moves towards the autoplayer win rate its difficulty should have, from a table the level
checker printed: `LevelCheck --seeds 20 > out/check.txt; tune.py out/check.txt`. The autoplayer is a weaker player
than a person, so the rates are low: they order the levels, they do not predict a player's. `--above 12` also firms
up the levels more than 12 points over their rate (20 by default, the band's edge), so a rerun's noise keeps them in."""

import json
import math
import re
import sys
from pathlib import Path

LEVELS = Path(__file__).resolve().parents[2] / "content" / "Levels"
TARGET = {"VeryEasy": 0.7, "Easy": 0.55, "Medium": 0.4, "Hard": 0.25, "VeryHard": 0.12}
MOST_MOVES = 40
FEWEST_MOVES = 15
# Blockers, platters, carpet, the mouse and donuts are asked for only as often as the board holds them: a level with
# such a goal gets shorter instead, and its other goals stay as they were meant.
SHORTEST_MOVES = 6
ITEM_GOAL = re.compile(r'("TargetItemType": "(?!MOUSE|DONUT)\w+", "Count": )(\d+)')
FIXED_GOAL = re.compile(r'"SelectedItem": "(?!Item")\w+"|"TargetItemType": "(MOUSE|DONUT)"')
ROW = re.compile(r"^\s*(\d+)\s+(\w+)\s+(\d+)\s+(\d+)/(\d+)\s")


def main(table, only=None, above=0.2):
    changed = 0
    for line in Path(table).read_text().splitlines():
        match = ROW.match(line)
        if not match:
            continue
        number, difficulty, moves, wins, games = match.group(1, 2, 3, 4, 5)
        number, moves, wins, games = int(number), int(moves), int(wins), int(games)
        if games == 0 or (only and number not in only):
            continue
        rate, target = wins / games, TARGET[difficulty]
        # The band's edges are in the band, as band.py has them, whatever the sums round to.
        if rate < target - 0.12 - 1e-9:
            new = moves + max(2, math.ceil(moves * (0.25 if rate == 0 else 0.3 * (target - rate) / target + 0.05)))
        elif rate > target + above + 1e-9:
            new = moves - max(1, math.ceil(moves * 0.08 * (rate - target) / 0.2))
            path = LEVELS / f"Level_{number}.json"
            text = path.read_text()
            if new < FEWEST_MOVES and ITEM_GOAL.search(text) and not FIXED_GOAL.search(text):
                # A level of a handful of moves feels cut short: it asks for more instead.
                path.write_text(ITEM_GOAL.sub(lambda m: m.group(1) + str(int(m.group(2)) * 5 // 4), text))
                changed += 1
                continue
            new = max(new, SHORTEST_MOVES)
            if new == moves:
                continue
        else:
            continue
        path = LEVELS / f"Level_{number}.json"
        text = path.read_text()
        most = MOST_MOVES + (10 if '"DONUT"' in text else 0)
        if new > moves and (new > most or rate < target / 2):
            # Rather than a level of endless moves, ask for less as well.
            new = min(new, most)
            text = re.sub(r'("TargetItemType": "(?!MOUSE|DONUT)\w+", "Count": )(\d+)',
                          lambda m: m.group(1) + str(max(6, int(m.group(2)) * 4 // 5) if int(m.group(2)) > 6 else int(m.group(2))), text)
        text = re.sub(r'"MaxMoves": \d+', f'"MaxMoves": {new}', text, count=1)
        path.write_text(text)
        changed += 1
    print(f"{changed} levels retuned")


if __name__ == "__main__":
    args = sys.argv[1:]
    above = 0.2
    if "--above" in args:
        at = args.index("--above")
        above = int(args[at + 1]) / 100
        del args[at:at + 2]
    main(args[0], above=above)
