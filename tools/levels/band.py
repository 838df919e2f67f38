#!/usr/bin/env python3
"""Lists the levels of a checker table that sit outside their difficulty's band: `band.py out/check.txt`."""
import re
import sys

TARGET = {"VeryEasy": 70, "Easy": 55, "Medium": 40, "Hard": 25, "VeryHard": 12}
BELOW, ABOVE = 12, 20

for line in open(sys.argv[1]):
    m = re.match(r"\s*(\d+)\s+(\w+)\s+(\d+)\s+(\d+)/(\d+)\s+(\d+)", line)
    if not m or m.group(2) not in TARGET:
        continue
    level, diff, moves, rate = int(m.group(1)), m.group(2), int(m.group(3)), int(m.group(6))
    t = TARGET[diff]
    if rate < t - BELOW or rate > t + ABOVE:
        side = "below" if rate < t - BELOW else "above"
        print(f"{level:4} {diff:9} moves {moves:3} win {rate:3}% ({side}, band {max(t - BELOW, 0)}-{t + ABOVE})")
