#!/usr/bin/env python3
"""Writes the sheets of the surfaces that join across tiles: jelly, foam and carpet.

Each sheet holds one 128 px cell (4 px of bleed all round) for each of the 47 neighbour masks, ascending, eight to a
row, then one for each of the outer corner masks 1 to 15: the fillers that round off the inner corner of an L of
covered tiles from the uncovered tile inside it. A cell is four quarters, each drawn as the top left one with the
cell's centre at the origin. Run it after changing a look, then art/bake.sh.
"""
import pathlib

UP_LEFT, UP, UP_RIGHT, LEFT, RIGHT, DOWN_LEFT, DOWN, DOWN_RIGHT = 1, 2, 4, 8, 16, 32, 64, 128
PITCH, HALF = 136, 68
MIRRORS = ["", ' transform="scale(-1 1)"', ' transform="scale(1 -1)"', ' transform="scale(-1 -1)"']


def masks():
    for mask in range(256):
        keep = mask & (UP | DOWN | LEFT | RIGHT)
        for corner, sides in ((UP_LEFT, UP | LEFT), (UP_RIGHT, UP | RIGHT), (DOWN_LEFT, DOWN | LEFT), (DOWN_RIGHT, DOWN | RIGHT)):
            if mask & sides == sides:
                keep |= mask & corner
        if keep == mask:
            yield mask


def quarters(mask):
    """The kind of each quarter, top left, top right, bottom left, bottom right, from its two edge neighbours."""
    for vertical, horizontal in ((UP, LEFT), (UP, RIGHT), (DOWN, LEFT), (DOWN, RIGHT)):
        yield {(True, True): "full", (False, True): "top", (True, False): "side", (False, False): "round"}[
            (bool(mask & vertical), bool(mask & horizontal))]


def shapes(radius, fillet):
    r, f = radius, fillet
    return {
        "full": ("M-68-68H0V0H-68Z", None),
        "top": ("M-68-64H0V0H-68Z", "M-72-64H4"),
        "side": ("M-64-68V0H0V-68Z", "M-64-72V4"),
        "round": (f"M0-64H{r - 64}A{r} {r} 0 0 0-64 {r - 64}V0H0Z", f"M4-64H{r - 64}A{r} {r} 0 0 0-64 {r - 64}V4"),
        "fill": (f"M-68-68H{f - 64}V-64A{f} {f} 0 0 0-64 {f - 64}H-68Z", f"M{f - 64}-72V-64A{f} {f} 0 0 0-64 {f - 64}H-72"),
    }


def sheet(name, look, radius, fillet, centre=""):
    parts = []
    for kind, (body, edge) in shapes(radius, fillet).items():
        parts.append(f'<clipPath id="{kind}-clip"><path d="{body}"/></clipPath>')
        bands = "".join(f'<path d="{edge}" fill="none" stroke="{colour}" stroke-width="{2 * width}"{extra}/>' for colour, width, extra in look["bands"]) if edge else ""
        decor = look.get("decor", "") if kind != "fill" else ""
        parts.append(f'<g id="{kind}" clip-path="url(#{kind}-clip)"><path d="{body}" {look["body"]}/>{decor}{bands}</g>')

    cells = []
    inner = list(masks())
    for i, mask in enumerate(inner):
        uses = "".join(f'<use href="#{kind}"{mirror}/>' for kind, mirror in zip(quarters(mask), MIRRORS))
        cells.append((f"mask-{mask}", uses + centre))
    for corners in range(1, 16):
        uses = "".join(f'<use href="#fill"{mirror}/>' for bit, mirror in zip((1, 2, 4, 8), MIRRORS) if corners & bit)
        cells.append((f"outer-{corners}", uses))

    rows = -(-len(cells) // 8)
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{8 * PITCH}" height="{rows * PITCH}" viewBox="0 0 {8 * PITCH} {rows * PITCH}">',
           "  <!-- Written by art/autotile.py. -->", "  <defs>", *("    " + p for p in parts), "  </defs>"]
    for i, (cell, uses) in enumerate(cells):
        x, y = i % 8 * PITCH + HALF, i // 8 * PITCH + HALF
        out.append(f'  <g id="{cell}" transform="translate({x} {y})">{uses}</g>')
    out.append("</svg>\n")
    (pathlib.Path(__file__).parent / name).write_text("\n".join(out))


# Jelly lies over the items, so its body is thin and its rim and gloss carry it.
sheet("Blockers/jelly_joined.svg", {
    "body": 'fill="#ff7ab8" fill-opacity=".34"',
    "bands": [("#ffffff", 15, ' stroke-opacity=".28"'), ("#ffd0e6", 9, ' stroke-opacity=".5"'), ("#f0509a", 5, "")],
    "decor": '<circle cx="-40" cy="-38" r="5" fill="#fff" fill-opacity=".45"/>',
}, radius=30, fillet=22)
# Foam fills its tile: a soft pale body that darkens towards its edge, dotted with bubbles.
sheet("Blockers/foam_joined.svg", {
    "body": 'fill="#eef5ff"',
    "bands": [("#d6e7fa", 20, ""), ("#b8d2f0", 10, ""), ("#6f95cc", 4, "")],
    "decor": '<circle cx="-34" cy="-32" r="11" fill="#fff" stroke="#94b8e4" stroke-width="3"/><circle cx="-38" cy="-36" r="3.5" fill="#d6e7fa"/><circle cx="-10" cy="-48" r="6" fill="#fff" stroke="#94b8e4" stroke-width="2.5"/><circle cx="-52" cy="-10" r="6.5" fill="#fff" stroke="#94b8e4" stroke-width="2.5"/><circle cx="-14" cy="-16" r="3" fill="#c4dbf5"/>',
}, radius=40, fillet=26)
sheet("Board/carpet_joined.svg", {
    "body": 'fill="#b8466a"',
    "bands": [("#f7c98a", 14, ""), ("#b8466a", 11, ""), ("#9e3558", 6, "")],
}, radius=20, fillet=16, centre='<path d="M0-22L22 0 0 22-22 0Z" fill="#c95c7c" stroke="#e58f9c" stroke-width="3"/><path d="M0-9L9 0 0 9-9 0Z" fill="#f7c98a"/>')
