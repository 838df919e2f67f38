#!/usr/bin/env python3
"""Drafts the levels from 16 on from the designers' plan below; the drafts are then shaped and tuned by hand in
content/Levels. Run with the numbers to (re)draft, such as `draft.py 16-40`; an existing file is kept unless
--force is given. Moves are a first guess: tune them with the level checker."""

import json
import random
import sys
from pathlib import Path

LEVELS = Path(__file__).resolve().parents[2] / "content" / "Levels"
KINDS = ["BOOK", "MUG", "SOFA", "TEAPOT", "TOASTER", "TV"]
BOX_COLOUR = {"MUG": "Red", "SOFA": "Orange", "BOOK": "Green", "TEAPOT": "Magenta", "TV": "Blue", "TOASTER": "Yellow"}
PAINT_COLOUR = {"MUG": "Red", "SOFA": "Orange", "BOOK": "Green", "TEAPOT": "Pink", "TV": "Blue", "TOASTER": "Yellow"}
DIFFICULTY = ["VeryEasy", "Easy", "Medium", "Hard", "VeryHard"]

# After the lessons, ten levels at a time: hard ones are followed by a breather. The endless levels draw very hard
# ones three times as often as very easy ones, so there are as many of each.
CYCLE = [1, 2, 3, 0, 1, 4, 0, 3, 2, 4]

# The lessons: each new thing alone, on an easy level, before it is mixed with the rest.
LESSONS = {
    16: (0, ["rocket"]), 17: (0, ["bomb"]), 18: (1, ["plane"]), 19: (1, ["rainbow"]), 20: (1, ["jelly"]),
    21: (2, ["foam"]), 22: (1, ["box"]), 23: (2, ["surprise"]), 24: (1, ["portal", "collect"]), 25: (1, ["walls", "collect"]),
    26: (2, ["platter"]), 27: (2, ["mouse"]), 28: (1, ["carpet"]), 29: (2, ["paint", "collect"]), 30: (1, ["upward", "collect"]),
    31: (1, ["sideways", "collect"]), 32: (2, ["movers"]), 33: (3, ["hardmovers", "extramoves"]), 34: (0, ["stone", "collect"]),
    35: (2, ["chain", "ice"]), 36: (1, ["donuts"]), 37: (2, ["multiboard"]), 38: (3, ["scroll"]), 39: (0, ["spawntable", "collect"]),
    40: (2, ["cookies"]),
}

# Later levels draw their themes from these, so that every element comes back many times.
THEMES = [
    ["ice", "collect"], ["stone"], ["jelly", "collect"], ["chain"], ["foam"], ["box", "collect"], ["surprise", "ice"],
    ["portal", "ice"], ["walls", "jelly"], ["platter", "collect"], ["mouse", "ice"], ["carpet"], ["paint", "stone"],
    ["upward", "ice"], ["movers"], ["hardmovers", "extramoves", "collect"], ["donuts"], ["multiboard"], ["scroll"],
    ["spawntable", "jelly"], ["cookies"], ["box", "chain"], ["ice2", "collect"], ["stone2", "chain"], ["foam", "jelly"],
    ["carpet", "walls"], ["platter", "stone"], ["donuts", "walls"], ["mouse", "chain"], ["sideways", "box"],
    ["rocket", "ice2"], ["bomb", "stone2"], ["surprise", "jelly"], ["portal", "chain"], ["paint", "carpet"],
]


def difficulty_of(number):
    if number in LESSONS:
        return LESSONS[number][0]
    return CYCLE[(number - 41) % len(CYCLE)]


# --- board shapes -----------------------------------------------------------------------------------------------

def shape(kind, w, h, rnd):
    g = [["." for _ in range(w)] for _ in range(h)]

    def hole(x, y):
        if 0 <= x < w and 0 <= y < h:
            g[y][x] = "#"

    if kind == "corners":
        for x, y in [(0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1)]:
            hole(x, y)
    elif kind == "diamond":
        for y in range(h):
            cut = max(0, abs(y - (h - 1) / 2) - 1.5)
            for x in range(int(cut)):
                hole(x, y)
                hole(w - 1 - x, y)
    elif kind == "hourglass":
        for y in range(h):
            cut = max(0, 2 - abs(y - (h - 1) / 2) * 0.8)
            for x in range(int(round(cut))):
                hole(x, y)
                hole(w - 1 - x, y)
    elif kind == "ring":
        cx, cy = w // 2, h // 2
        for x in range(cx - (w > 8), cx + 1):
            for y in range(cy - 1, cy + 1):
                hole(x, y)
    elif kind == "arch":
        for y in range(h - 3, h):
            for x in range(w // 2 - 1, w // 2 + 1 + (w % 2)):
                hole(x, y)
        hole(0, 0)
        hole(w - 1, 0)
    elif kind == "towers":
        for y in range(0, 3):
            hole(w // 2, y)
        for x in range(w):
            if x in (0, w - 1):
                hole(x, h - 1)
    elif kind == "steps":
        for y in range(3):
            for x in range(3 - y):
                hole(x, y)
                hole(w - 1 - x, h - 1 - y)
    elif kind == "cross":
        for x, y in [(0, 0), (1, 0), (0, 1), (w - 1, 0), (w - 2, 0), (w - 1, 1),
                     (0, h - 1), (1, h - 1), (0, h - 2), (w - 1, h - 1), (w - 2, h - 1), (w - 1, h - 2)]:
            hole(x, y)
    elif kind == "heart":
        hole(0, 0)
        hole(w - 1, 0)
        hole(w // 2, 0)
        for y in range(h - 3, h):
            for x in range(y - (h - 3) + 1):
                hole(x, y)
                hole(w - 1 - x, y)
    elif kind == "islands":
        for y in (h // 2,):
            for x in (2, w - 3):
                hole(x, y)
                hole(x, y + 1)
        hole(0, 0)
        hole(w - 1, 0)
    elif kind == "pillars":
        for x in (2, w - 3):
            for y in range(h // 2 - 1, h // 2 + 1):
                hole(x, y)
    elif kind == "cup":
        for y in range(0, 2):
            for x in range(w // 2 - 1, w // 2 + 2):
                hole(x, y)
        hole(0, h - 1)
        hole(w - 1, h - 1)
    elif kind == "zigzag":
        for y in range(0, h, 3):
            hole(0 if (y // 3) % 2 == 0 else w - 1, y)
        hole(0, h - 1)
        hole(w - 1, h - 1)
    elif kind == "mushroom":
        for y in range(h - 3, h):
            for x in range(2):
                hole(x, y)
                hole(w - 1 - x, y)
    elif kind == "wings":
        for y in range(0, 2):
            hole(w // 2, y)
        for y in range(h - 2, h):
            for x in range(2):
                hole(x, y)
                hole(w - 1 - x, y)
    return g


SHAPES = ["corners", "diamond", "hourglass", "ring", "arch", "towers", "steps", "cross", "heart", "islands", "pillars",
          "cup", "zigzag", "mushroom", "wings"]


def cells(g):
    return [(x, y) for y in range(len(g)) for x in range(len(g[0])) if g[y][x] == "."]


# --- a level in the making ----------------------------------------------------------------------------------------

class Draft:
    def __init__(self, number, difficulty, rnd):
        self.number, self.difficulty, self.rnd = number, difficulty, rnd
        # Every level gets a shape, width and height of its own.
        n = len(SHAPES)
        kind = SHAPES[number % n]
        w = [9, 8, 7][(number // n) % 3]
        h = [9, 8, 7][(number // (3 * n)) % 3]
        self.items = shape(kind, w, h, rnd)
        if (number // (9 * n)) % 2:
            self.items.reverse()
        self.w, self.h = w, h
        self.blockers = [["." for _ in range(w)] for _ in range(h)]
        self.hits = [["." for _ in range(w)] for _ in range(h)]
        self.walls = [["." for _ in range(w)] for _ in range(h)]
        self.gravity = None
        self.extra = {}
        self.legend = {}
        self.goals = []
        self.spawns = []
        kinds = KINDS[:]
        rnd.shuffle(kinds)
        self.kinds = kinds[: 5 if difficulty >= 2 or number % 3 else 4]
        self.used = set()

    def free(self):
        return [(x, y) for (x, y) in cells(self.items) if (x, y) not in self.used and self.blockers[y][x] == "."]

    def take(self, points, symbol, layers=None):
        for x, y in points:
            self.blockers[y][x] = symbol
            self.used.add((x, y))
            if layers and layers > 1:
                self.hits[y][x] = str(layers)

    def pattern(self, name, count):
        """Cells for blockers, in a figure that reads on the screen."""
        free = self.free()
        w, h = self.w, self.h
        rank = {
            "bottom": lambda p: (-p[1], abs(p[0] - w / 2)),
            "top": lambda p: (p[1], abs(p[0] - w / 2)),
            "centre": lambda p: abs(p[0] - (w - 1) / 2) + abs(p[1] - (h - 1) / 2),
            "edges": lambda p: min(p[0], w - 1 - p[0]) * 10 + abs(p[1] - h / 2),
            "checker": lambda p: ((p[0] + p[1]) % 2, -p[1]),
            "columns": lambda p: (p[0] % 3 != 1, -p[1]),
            "band": lambda p: (abs(p[1] - h // 2), abs(p[0] - w / 2)),
        }[name]
        chosen = sorted(free, key=rank)[:count]
        return symmetric(chosen, free, w)

    def stacks(self, name, count, fallback=True):
        """Cells for blockers that hold what is above them: piled up from the bottom of each column, so that no
        tile is left under them that nothing can reach."""
        w, h = self.w, self.h
        profile = {
            "bottom": lambda x: 1,
            "pyramid": lambda x: 1 + (w // 2 - abs(x - w // 2)) // 2,
            "valley": lambda x: 1 + abs(x - w // 2) // 2,
            "alternate": lambda x: 2 if x % 2 else 0,
            "sides": lambda x: 3 if min(x, w - 1 - x) < 2 else 0,
            "middle": lambda x: 3 if abs(x - (w - 1) / 2) < 1.5 else 0,
        }[name]
        chosen = []
        for layer in range(h):
            for x in sorted(range(w), key=lambda x: abs(x - (w - 1) / 2)):
                column = [y for y in range(h - 1, -1, -1) if self.items[y][x] != "#"]
                bottom = [y for y in column if y >= column[0] - layer] if column else []
                if layer < profile(x) and len(bottom) == layer + 1 and all(self.items[y][x] == "." and (x, y) not in self.used for y in bottom[:-1] if (x, y) not in chosen) \
                        and all(self.items[y][x] == "." for y in bottom) and all((x, y) in chosen for y in bottom[:-1]):
                    y = bottom[-1]
                    if (x, y) not in self.used and self.blockers[y][x] == ".":
                        chosen.append((x, y))
        mirrored = [p for p in chosen if (w - 1 - p[0], p[1]) in chosen]
        result = mirrored[: max(count, 2)] if len(mirrored) >= 2 else chosen[: max(count, 1)]
        for other in ("bottom", "alternate", "sides", "pyramid", "valley", "middle"):
            if result or other == name:
                continue
            result = self.stacks(other, count, fallback=False) if fallback else []
        return result

    def goal_item(self, kind, count):
        self.goals.append({"SelectedItem": "Item", "TargetItemType": kind, "Count": count})

    def goal_block(self, block, count):
        self.goals.append({"SelectedItem": "Block", "BlockItemType": block, "Count": count})


def symmetric(chosen, free, w):
    """Mirrors a figure across the board's middle, so that it looks made on purpose."""
    result = []
    freeset = set(free)
    for x, y in chosen:
        for p in ((x, y), (w - 1 - x, y)):
            if p in freeset and p not in result:
                result.append(p)
    return result[: max(len(chosen), 1) + 1]


def scale(d, easy, hard):
    return int(round(easy + (hard - easy) * d.difficulty / 4))


# --- the elements ----------------------------------------------------------------------------------------------

def add(d, element):
    r = d.rnd
    if element == "collect":
        d.goal_item(d.kinds[len(d.goals) % len(d.kinds)], scale(d, 14, 30))
    elif element in ("rocket", "bomb", "plane", "rainbow"):
        symbol = {"rocket": "-", "bomb": "*", "plane": "P", "rainbow": "@"}[element]
        spots = d.free()
        r.shuffle(spots)
        for i, (x, y) in enumerate(spots[: 2 if element == "rainbow" else 4]):
            d.items[y][x] = "|" if symbol == "-" and i % 2 else symbol
            d.used.add((x, y))
        d.goal_item(d.kinds[0], scale(d, 18, 34))
    elif element in ("ice", "ice2", "stone", "stone2", "jelly", "chain"):
        base = element.rstrip("2")
        layers = 2 if element.endswith("2") else (2 if d.difficulty >= 3 and base != "chain" else 1)
        count = scale(d, 6, 14)
        if base == "ice":
            points = d.pattern(["bottom", "checker", "band", "edges", "centre", "columns"][(d.number + len(d.goals)) % 6], count)
        elif base in ("jelly", "chain"):
            # A held piece lets nothing past it, so these lie on the floor.
            points = d.stacks("bottom", count)
        else:
            points = d.stacks(["bottom", "pyramid", "valley", "alternate", "sides", "middle"][(d.number + len(d.goals)) % 6], count)
        if not points:
            return
        d.take(points, {"ice": "i", "stone": "s", "jelly": "j", "chain": "c"}[base], layers)
        d.goal_block({"ice": "ICE", "stone": "STONE", "jelly": "JELLY", "chain": "CHAIN"}[base], len(points))
    elif element == "foam":
        # Foam grows after every move that leaves it alone, so a little goes a long way.
        points = d.stacks("bottom" if d.number % 2 else "sides", scale(d, 2, 4))
        d.take(points, "f")
        d.goal_block("FOAM", len(points))
    elif element == "box":
        colour_kind = d.kinds[1]
        d.legend["r"] = {"ItemType": "ANYITEM", "Block": {"BlockType": "COLOREDBOX", "coloredBoxType": BOX_COLOUR[colour_kind], "BlockLayerCount": 1}}
        points = d.stacks("alternate" if d.number % 2 else "middle", scale(d, 2, 5))
        if not points:
            return
        for x, y in points:
            d.items[y][x] = "r"
            d.used.add((x, y))
        d.goal_block("COLOREDBOX", len(points))
    elif element == "surprise":
        points = d.stacks("middle", 2)[: 1 if d.difficulty < 3 else 2]
        d.take(points, "u", 2)
        contents = [["BOMB"], ["ROCKET"], ["PLANE"]]
        d.extra.setdefault("surPriseBoxData", []).extend(
            {"pos": {"x": x, "y": y}, "itemTypes": contents[(d.number + i) % 3], "blockTypes": [{"BlockType": "ICE"}]} for i, (x, y) in enumerate(points))
        if not any(goal.get("BlockItemType") == "ICE" for goal in d.goals):
            d.goal_item(d.kinds[0], scale(d, 16, 28))
    elif element == "portal":
        y = d.h // 2
        ins = []
        for x in (0, d.w - 1):
            for yy in (y - 1, y, y + 1):
                d.items[yy][x] = "." if d.items[yy][x] == "#" else d.items[yy][x]
            d.items[y][x] = "#"
            ins.append({"In": {"x": x, "y": y - 1}, "Out": {"x": x, "y": y + 1}})
        d.extra["portals"] = ins
        d.used.update((p["In"]["x"], p["In"]["y"]) for p in ins)
        d.used.update((p["Out"]["x"], p["Out"]["y"]) for p in ins)
    elif element == "walls":
        # Fences between columns: they part the board into pens without stopping anything falling.
        for x in (d.w // 3, d.w - d.w // 3):
            for y in range(d.h // 3, d.h):
                if d.items[y][x] != "#" and d.items[y][x - 1] != "#":
                    d.walls[y][x] = "|"
    elif element == "platter":
        # On the floor of the board, where nothing is left below it.
        ax = next(x for x in sorted(range(d.w - 1), key=lambda x: abs(x - (d.w / 2 - 1)))
                  if lowest(d, x) == lowest(d, x + 1) and lowest(d, x) >= 1
                  and all(d.items[lowest(d, x) - dy][x + dx] == "." and (x + dx, lowest(d, x) - dy) not in d.used for dx in (0, 1) for dy in (0, 1)))
        ay = lowest(d, ax)
        layers = 3 if d.difficulty < 3 else 4
        square = [(ax + dx, ay - dy) for dx in (0, 1) for dy in (0, 1)]
        d.take(square, "p")
        d.hits[ay][ax] = str(layers)
        d.extra["plattersPos"] = [{"x": ax, "y": ay}]
        d.goals.append({"SelectedItem": "PlatterType", "PlatterItemType": "MANGOES", "Count": 4 * (layers - 1)})
    elif element == "mouse":
        # Along the floor and up at its end, so that every tile beside the path is fed from above.
        d.legend["m"] = {"ItemType": "MOUSE"}
        d.legend["n"] = {"ItemType": "NONE"}
        left = 1 if d.number % 2 else d.w - 2
        step = 1 if left == 1 else -1
        length = 5 if d.difficulty < 3 else 6
        path = []
        for i in range(length):
            x = left + i * step
            path.append((x, lowest(d, x)))
        end_x, end_y = path[-1]
        path += [(end_x, end_y - 1), (end_x, end_y - 2)]
        if any(d.items[y][x] != "." for x, y in path):
            d.items = shape("corners", d.w, d.h, d.rnd)
            d.items[0][d.w // 2] = "#"
            return add(d, element)
        for x, y in path:
            d.items[y][x] = "n"
        d.items[path[0][1]][path[0][0]] = "m"
        d.take(path, "t")
        d.hits[path[0][1]][path[0][0]] = "2"
        d.goal_item("MOUSE", 1)
    elif element == "carpet":
        # A rug in the middle of the floor, which every match beside it spreads.
        start = [(x, lowest(d, x) - dy) for x in (d.w // 2 - 1, d.w // 2) for dy in (0, 1)]
        start = [p for p in start if p[1] >= 0 and d.items[p[1]][p[0]] == "." and p not in d.used]
        d.extra["initialCarpetGrids"] = [{"x": x, "y": y} for x, y in start]
        d.used.update(start)
        d.goals.append({"SelectedItem": "SpecialType", "specialType": "CARPET", "Count": scale(d, 10, 24)})
    elif element == "paint":
        kind = d.kinds[0]
        spots = [(0, d.h // 2), (d.w - 1, d.h // 2)]
        spots = [p for p in spots if d.items[p[1]][p[0]] == "."]
        d.extra["initialPaintGrids"] = [{"pos": {"x": x, "y": y}, "type": PAINT_COLOUR[kind]} for x, y in spots]
        d.used.update(spots)
        if not d.goals or d.goals[0].get("TargetItemType") != kind:
            d.goal_item(kind, scale(d, 18, 32))
    elif element == "upward":
        d.gravity = "^"
    elif element == "sideways":
        d.gravity = "<" if d.number % 2 else ">"
    elif element in ("movers", "hardmovers"):
        kind = "MOVINGBLOCKER" if element == "movers" else "HARDMOVINGBLOCKER"
        if element == "hardmovers":
            d.legend["w"] = {"ItemType": "HARDMOVINGBLOCKER", "movingBlocker": {"itemLayerCount": 1}}
        spots = sorted(d.free(), key=lambda p: (-p[1], abs(p[0] - d.w / 2)))
        chosen = symmetric(spots[:3], spots, d.w)
        for x, y in chosen:
            d.items[y][x] = "X" if element == "movers" else "w"
            d.used.add((x, y))
        row = {"itemType": kind, "probability": 15, "maxOnBoard": 5}
        if element == "movers":
            # More of them come as the goal nears its end, so the last few are not a wait.
            row["dynamicSpawningDatas"] = [{"dynamicSpawnEnum": "OnTargetFinished", "movesOrTargetValue": 4, "shouldReset": True, "probabilityReflectionValue": 30}]
        d.spawns.append(row)
        d.goal_item(kind, scale(d, 8, 14))
    elif element == "extramoves":
        d.legend["e"] = {"ItemType": "EXTRAMOVES", "movingBlocker": {"extraMoves": 3}}
        x, y = sorted(d.free(), key=lambda p: (p[1], abs(p[0] - d.w / 2)))[0]
        d.items[y][x] = "e"
        d.used.add((x, y))
    elif element == "donuts":
        donut_column_tops(d)
    elif element == "spawntable":
        kind = d.kinds[2]
        d.spawns.append({"itemType": "ROCKET", "probability": 5, "maxOnBoard": 2,
                         "dynamicSpawningDatas": [{"dynamicSpawnEnum": "OnCertainMovesFinished", "movesOrTargetValue": 8, "probabilityReflectionValue": 100}]})
        d.spawns.append({"itemType": kind, "probability": 30, "maxOnBoard": -1,
                         "dynamicSpawningDatas": [{"dynamicSpawnEnum": "OnTargetFinished", "movesOrTargetValue": 6, "shouldReset": True, "probabilityReflectionValue": 10}]})
        d.goal_item(kind, scale(d, 20, 36))
    elif element == "cookies":
        cookie_spawners(d)
    else:
        raise ValueError(element)


def lowest(d, x):
    """The row where column x ends, or -1."""
    return next((y for y in range(d.h - 1, -1, -1) if d.items[y][x] != "#"), -1)


def donut_column_tops(d):
    """Donuts fall from spawners at the top to exits where their columns end."""
    g = d.items
    columns = [x for x in range(d.w) if g[0][x] == "." and g[d.h - 1][x] == "." and all(g[y][x] == "." for y in range(d.h))]
    if len(columns) < 3:
        d.items = g = shape("corners", d.w, d.h, d.rnd)
        columns = [x for x in range(d.w) if all(g[y][x] == "." for y in range(d.h))]
    exits = [x for x in range(d.w) if g[d.h - 1][x] == "."]
    d.extra["collectibleGrids"] = [{"x": x, "y": d.h - 1} for x in exits]
    for x in exits:
        d.used.add((x, d.h - 1))
    drops = [columns[len(columns) // 3], columns[(2 * len(columns)) // 3]]
    for x in drops:
        g[2][x] = "D"
        d.used.add((x, 2))
    allowed = ", ".join(d.kinds + ["DONUT"])
    d.spawns.append({"itemType": "DONUT", "probability": 0, "maxOnBoard": 2 if d.difficulty < 3 else 3})
    d.extra["customSpawningItemTypes"] = [
        {"point": {"x": x, "y": 0}, "spawnerType": "DONUT", "type": allowed, "itemtypeSpawningProbablitys": [{"type": "DONUT", "probablity": 25}]}
        for x in drops]
    d.goal_item("DONUT", scale(d, 4, 8))


def cookie_spawners(d):
    """Spawners inside the board that drop moving blockers, the way cookies come out of a jar."""
    g = d.items
    y = 3
    for x in range(d.w):
        if x in (1, d.w - 2):
            g[y][x] = "G"
        for yy in range(0, y):
            if x in (0, d.w - 1) or (yy < 2 and x in (1, d.w - 2)):
                g[yy][x] = "#"
    allowed = ", ".join(d.kinds + ["MOVINGBLOCKER"])
    d.spawns.append({"itemType": "MOVINGBLOCKER", "probability": 0, "maxOnBoard": 8})
    d.extra["customSpawningItemTypes"] = [
        {"point": {"x": x, "y": y}, "spawnerType": "COOKIE", "type": allowed, "itemtypeSpawningProbablitys": [{"type": "MOVINGBLOCKER", "probablity": 50}]}
        for x in (1, d.w - 2)]
    d.used.update({(1, y), (d.w - 2, y)})
    d.goal_item("MOVINGBLOCKER", scale(d, 8, 14))


# --- large levels -----------------------------------------------------------------------------------------------

def multiboard(number, difficulty, rnd, kinds):
    boards = 2 if difficulty < 2 else 3
    shapes = [SHAPES[(number // len(SHAPES) + 2 * number + i * 5) % len(SHAPES)] for i in range(boards)]
    rows = [[] for _ in range(9)]
    holders = []
    for i, kind in enumerate(shapes):
        g = shape(kind, 9, 9, rnd)
        for y in range(9):
            rows[y].extend(["#"] + g[y] + ["#"])
        count = 10 + 2 * difficulty + 2 * i
        holders.append({
            "priority": i, "maxRowIndex": 8, "maxColumnIndex": 11 * i + 10,
            "activeIndicesData": {"rowStartIndex": 0, "rowEndIndex": 8, "columnStartIndex": 11 * i, "columnEndIndex": 11 * i + 10},
            "SubTargets": [{"SelectedItem": "Item", "TargetItemType": kinds[i % len(kinds)], "Count": count}],
        })
    level = {"isLevelMultiboard": True, "activeIndicesHolders": holders, "items": [" ".join(r) for r in rows]}
    return level, 16 * boards


def scroll(number, difficulty, rnd, kinds):
    h = 17
    rows = []
    inset = 1 + number % 2
    for y in range(h):
        if y < 8:
            cut = inset + (1 if y < 2 else 0)
        else:
            cut = 1 if number % 3 else 0
        rows.append(["#"] * cut + ["."] * (11 - 2 * cut) + ["#"] * cut)
    donuts = [(4, 4), (6, 4)] if difficulty < 3 else [(3, 4), (5, 3), (7, 4)]
    for x, y in donuts:
        rows[y][x] = "D"
    exits = [x for x in range(11) if rows[h - 1][x] == "."]
    level = {
        "isLevelScrollable": True, "scrollableLevelDirection": "DOWN",
        "activeIndicesHolders": [{
            "maxRowIndex": 16, "maxColumnIndex": 10,
            "activeIndicesData": {"rowStartIndex": 8, "rowEndIndex": 16, "columnStartIndex": 0, "columnEndIndex": 10},
            "SubTargets": [{"SelectedItem": "Item", "TargetItemType": "DONUT", "Count": len(donuts)}],
        }],
        "collectibleGrids": [{"x": x, "y": h - 1} for x in exits],
        "items": [" ".join(r) for r in rows],
    }
    return level, 40


# --- writing --------------------------------------------------------------------------------------------------------

def grid_text(g):
    return [" ".join(row) for row in g]


def draft(number):
    difficulty = difficulty_of(number)
    rnd = random.Random(number * 7919)
    elements = LESSONS[number][1] if number in LESSONS else THEMES[(number * 11) % len(THEMES)]
    d = Draft(number, difficulty, rnd)
    level = {"LevelNo": number}
    if "multiboard" in elements or "scroll" in elements:
        body, moves = (multiboard if "multiboard" in elements else scroll)(number, difficulty, rnd, d.kinds)
        level.update({"MaxMoves": moves, "Difficuilty": DIFFICULTY[difficulty], "rewardStars": stars(difficulty),
                      "canPreMatchHappen": False, "globalNormalSpawningItemType": ", ".join(d.kinds)})
        level.update(body)
        return level
    for element in elements:
        add(d, element)
    if not d.goals:
        add(d, "collect")
    goals = d.goals[:3]
    moves = 18 + 2 * len(goals) + difficulty
    level.update({"MaxMoves": moves, "Difficuilty": DIFFICULTY[difficulty], "rewardStars": stars(difficulty),
                  "canPreMatchHappen": False, "globalNormalSpawningItemType": ", ".join(d.kinds), "Targets": goals})
    if d.legend:
        level["legend"] = d.legend
    level.update(d.extra)
    if d.spawns:
        level["levelSpawingProbabilities"] = d.spawns
    level["items"] = grid_text(d.items)
    if any(c != "." for row in d.blockers for c in row):
        level["blockers"] = grid_text(d.blockers)
    if any(c != "." for row in d.hits for c in row):
        level["hits"] = grid_text(d.hits)
    if any(c != "." for row in d.walls for c in row):
        level["walls"] = grid_text(d.walls)
    if d.gravity:
        level["gravity"] = [" ".join(d.gravity for _ in range(d.w)) for _ in range(d.h)]
    return level


def stars(difficulty):
    return 1 if difficulty < 3 else 2


def write(level):
    """One key a line, and the layers as rows, the way the level files are written by hand."""
    lines = ["{"]
    keys = list(level)
    for i, key in enumerate(keys):
        value = level[key]
        comma = "," if i < len(keys) - 1 else ""
        if key in ("items", "blockers", "hits", "walls", "gravity"):
            rows = ",\n".join(f'    {json.dumps(row)}' for row in value)
            lines.append(f'  "{key}": [\n{rows}\n  ]{comma}')
        elif isinstance(value, list) and value and isinstance(value[0], dict):
            rows = ",\n".join(f"    {json.dumps(entry)}" for entry in value)
            lines.append(f'  "{key}": [\n{rows}\n  ]{comma}')
        else:
            lines.append(f'  "{key}": {json.dumps(value)}{comma}')
    lines.append("}")
    return "\n".join(lines) + "\n"


def numbers(text):
    result = []
    for part in text.split(","):
        first, _, last = part.partition("-")
        result.extend(range(int(first), int(last or first) + 1))
    return result


def make_unique(level, seen):
    """Two levels never share a board: a repeat loses a little more of its top corners until it is new."""
    rows = [row.split(" ") for row in level["items"]]
    for k in range(len(rows[0]) // 2 - 1):
        key = tuple(" ".join(row) for row in rows)
        if key not in seen or level.get("isLevelMultiboard") or level.get("isLevelScrollable"):
            break
        for x in (k, len(rows[0]) - 1 - k):
            if rows[0][x] == ".":
                rows[0][x] = "#"
    level["items"] = [" ".join(row) for row in rows]
    seen.add(tuple(level["items"]))
    return level


if __name__ == "__main__":
    force = "--force" in sys.argv
    seen = set()
    for number in range(1, 190):
        path = LEVELS / f"Level_{number}.json"
        if path.exists():
            seen.add(tuple(json.loads(path.read_text())["items"]))
    for arg in [a for a in sys.argv[1:] if a != "--force"]:
        for number in numbers(arg):
            path = LEVELS / f"Level_{number}.json"
            if path.exists() and not force:
                continue
            if path.exists():
                seen.discard(tuple(json.loads(path.read_text())["items"]))
            path.write_text(write(make_unique(draft(number), seen)))
