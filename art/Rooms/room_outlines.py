#!/usr/bin/env python3
"""Writes, for every room folder under content/Art/Rooms, an outlines.json beside its pictures: for each furniture
picture, the convex hull of its opaque pixels in pixels from the picture's centre, y up. The sparks of a bought piece
follow it. Run after bake.sh."""
import json, pathlib, struct, sys

sys.path.insert(0, str(pathlib.Path(__file__).parent))
from outlines import OPAQUE, STEP, alpha_rows, hull  # noqa: E402

ROOT = pathlib.Path(__file__).resolve().parents[2] / "content" / "Art" / "Rooms"
BARE = {"room", "card"}

for folder in sorted(path for path in ROOT.iterdir() if path.is_dir()):
    outlines = {}
    for picture in sorted(folder.glob("*.png")):
        if picture.stem in BARE or picture.stem.endswith("_before"):
            continue
        try:
            width, height, rows = alpha_rows(picture)
            edge = [(x, y) for y in range(0, height, STEP) for x in range(0, width, STEP) if rows[y][x] >= OPAQUE]
            outlines[picture.stem] = [[x + 0.5 - width / 2, height / 2 - y - 0.5] for x, y in hull(edge)]
        except AssertionError:
            # A picture without alpha is opaque to its edges.
            width, height = struct.unpack(">II", picture.read_bytes()[16:24])
            w, h = width / 2, height / 2
            outlines[picture.stem] = [[-w, -h], [w, -h], [w, h], [-w, h]]
    (folder / "outlines.json").write_text(json.dumps(outlines, separators=(",", ":")) + "\n")
    print(folder.name, len(outlines))
