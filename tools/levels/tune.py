#!/usr/bin/env python3
"""Moves each level's moves towards the autoplayer win rate its difficulty should have, from a table the level
checker printed: `LevelCheck --seeds 20 > out/check.txt; tune.py out/check.txt`. The autoplayer is a weaker player
than a person, so the rates are low: they order the levels, they do not predict a player's."""

import json
import math
import re
import sys
from pathlib import Path

LEVELS = Path(__file__).resolve().parents[2] / "content" / "Levels"
TARGET = {"VeryEasy": 0.8, "Easy": 0.6, "Medium": 0.45, "Hard": 0.3, "VeryHard": 0.15}
MOST_MOVES = 50
ROW = re.compile(r"^\s*(\d+)\s+(\w+)\s+(\d+)\s+(\d+)/(\d+)\s")


def main(table, only=None):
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
        if rate < target - 0.12:
            new = moves + max(2, math.ceil(moves * (0.25 if rate == 0 else 0.12 * (target - rate) / target + 0.05)))
        elif rate > target + 0.2:
            new = moves - max(1, math.ceil(moves * 0.08 * (rate - target) / 0.2))
        else:
            continue
        path = LEVELS / f"Level_{number}.json"
        text = path.read_text()
        if new > MOST_MOVES:
            # Rather than a level of endless moves, ask for less.
            new = min(moves, MOST_MOVES)
            level = json.loads(text)
            goals = level.get("Targets", [])
            for goal in goals:
                if goal.get("SelectedItem") == "Item" and goal["TargetItemType"] not in ("MOUSE", "DONUT") and goal["Count"] > 8:
                    text = re.sub(r'("TargetItemType": "%s", "Count": )%d' % (goal["TargetItemType"], goal["Count"]),
                                  lambda m: m.group(1) + str(max(8, goal["Count"] * 3 // 4)), text, count=1)
        text = re.sub(r'"MaxMoves": \d+', f'"MaxMoves": {new}', text, count=1)
        path.write_text(text)
        changed += 1
    print(f"{changed} levels retuned")


if __name__ == "__main__":
    main(sys.argv[1])
