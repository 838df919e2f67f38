#!/usr/bin/env python3
"""Writes content/Levels/Data.txt, the built-in copy of the level table, from the level files, so that the table
tunes every level to what its file already says. Edit a level's file, then run this."""

import json
from pathlib import Path

LEVELS = Path(__file__).resolve().parents[2] / "content" / "Levels"
DIFFICULTY = ["VeryEasy", "Easy", "Medium", "Hard", "VeryHard"]
# The economy table pays a base of 20 coins for any win; the table's coins grow with the difficulty beside it.
COINS = [20, 25, 30, 40, 50]


def goal_text(goal):
    kind = goal.get("SelectedItem", "None")
    field = {"Item": "TargetItemType", "Block": "BlockItemType", "PlatterType": "PlatterItemType", "SpecialType": "specialType"}.get(kind)
    if field is None or goal.get("Count", 0) <= 0:
        return "None"
    return f"{kind}_{goal[field]}_{goal['Count']}"


def goals(goal_list):
    texts = [goal_text(goal) for goal in goal_list][:3]
    return texts + ["None"] * (3 - len(texts))


def spawn_text(rows):
    parts = []
    for row in rows:
        text = f"{row['itemType']}_{row.get('probability', 0)}_{row.get('maxOnBoard', 0)}"
        for change in row.get("dynamicSpawningDatas", []):
            kind = 0 if change.get("dynamicSpawnEnum", "OnCertainMovesFinished") in ("OnCertainMovesFinished", 0) else 1
            reset = 1 if change.get("shouldReset", False) else 0
            text += f"#{kind}_{change.get('movesOrTargetValue', 0)}_{reset}_{change.get('probabilityReflectionValue', 0)}"
        parts.append(text)
    return ",".join(parts)


def row(level):
    difficulty = level.get("Difficuilty", "VeryEasy")
    difficulty = DIFFICULTY.index(difficulty) if isinstance(difficulty, str) else difficulty
    if level.get("isLevelMultiboard"):
        per_board = [goals(holder.get("SubTargets", [])) for holder in level["activeIndicesHolders"]]
        targets = [",".join(board[i] for board in per_board) for i in range(3)]
    else:
        targets = goals(level.get("Targets", []))
    return {
        "LevelNo": level["LevelNo"], "Moves": level["MaxMoves"],
        "TargetOne": targets[0], "TargetTwo": targets[1], "TargetThree": targets[2],
        "SpawningProbability": spawn_text(level.get("levelSpawingProbabilities", [])),
        "Stars": level.get("rewardStars", 1), "RewardCoins": COINS[difficulty], "Difficuilty": difficulty,
    }


def main():
    rows = []
    number = 1
    while (path := LEVELS / f"Level_{number}.json").exists():
        rows.append(row(json.loads(path.read_text())))
        number += 1
    body = ",\n".join("    " + json.dumps(entry) for entry in rows)
    (LEVELS / "Data.txt").write_text('{\n  "ServerLevelsData": [\n' + body + "\n  ]\n}\n")
    print(f"{len(rows)} rows")


if __name__ == "__main__":
    main()
