#!/usr/bin/env python3
"""Writes the villa's zones, the places the treasures decorate, and the empty slot's look: art/Collection/*.svg.

Each zone is a floating terrace seen from the front: a floor in its own paints over the clouds, a back wall or hedge,
and a railing. Treasures stand on the floor in rows (see ZoneLayout in the game), so the floor is left plain there.
Run it, then art/bake.sh.
"""
from pathlib import Path

OUT = Path(__file__).resolve().parents[2] / "art" / "Collection"
W, H = 1280, 896
# Baked at three quarters: the zones are only ever seen small, and a smaller picture is cheaper to draw.
BAKED = 0.75

ZONES = [
    # name, floor, floor line, wall, wall line, trim, accent
    ("z0", "#f6d7a7", "#c98e52", "#ffeccc", "#c98e52", "#8fd0f0", "#ffffff"),
    ("z1", "#a8dc7c", "#5e9d3a", "#6fbf4a", "#3f7d26", "#f2a65a", "#ffd4e6"),
    ("z2", "#bfe9f2", "#4ea3c4", "#f8f3e8", "#b8a78a", "#2f9bf5", "#ffffff"),
    ("z3", "#c6b8ef", "#6c59b5", "#3b2f73", "#251c52", "#ffd84a", "#fff6c2"),
]


def cloud(cx, cy, s, fill="#ffffff", opacity=1.0):
    puffs = [(-1.0, 0.15, 0.55), (-0.45, -0.2, 0.7), (0.2, -0.3, 0.8), (0.85, 0.05, 0.6), (0.1, 0.25, 0.7)]
    return "".join(
        f'<circle cx="{cx + dx * s:.0f}" cy="{cy + dy * s:.0f}" r="{r * s:.0f}" fill="{fill}" opacity="{opacity}"/>'
        for dx, dy, r in puffs)


def zone(name, floor, line, wall, wall_line, trim, accent):
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{W * BAKED:.0f}" height="{H * BAKED:.0f}" viewBox="0 0 {W} {H}" '
             'stroke-linejoin="round" stroke-linecap="round">']
    # The clouds it floats on.
    for cx, s in ((160, 140), (520, 170), (900, 160), (1160, 130)):
        parts.append(cloud(cx, 800, s, "#eaf4ff"))
    # Back wall (terrace), hedge (garden), cabana wall (pool), tower face (star tower).
    parts.append(f'<path d="M90 150Q640 60 1190 150V470H90Z" fill="{wall}" stroke="{wall_line}" stroke-width="8"/>')
    if name == "z0":
        for x in range(170, 1150, 160):
            parts.append(f'<path d="M{x} 200h80v180h-80Z" fill="{trim}" stroke="{wall_line}" stroke-width="6" opacity=".85"/>'
                         f'<path d="M{x + 40} 200v180M{x} 290h80" stroke="{wall_line}" stroke-width="4"/>')
    elif name == "z1":
        for x in range(130, 1180, 90):
            parts.append(f'<circle cx="{x}" cy="{150 + (x % 3) * 10}" r="58" fill="#5aa83a" stroke="#3f7d26" stroke-width="6"/>')
            parts.append(f'<circle cx="{x + 20}" cy="{200 + (x % 2) * 20}" r="9" fill="{trim}" stroke="#a0522d" stroke-width="3"/>')
    elif name == "z2":
        parts.append('<path d="M160 330h960v120H160Z" fill="#7fd3ee" stroke="#2f7fa8" stroke-width="8"/>')
        for x in range(200, 1100, 120):
            parts.append(f'<path d="M{x} 370q30-14 60 0t60 0" fill="none" stroke="#ffffff" stroke-width="6" opacity=".8"/>')
        for x in range(140, 1180, 110):
            parts.append(f'<path d="M{x} 150v-30h110v30" fill="{trim}" stroke="#174c96" stroke-width="5" opacity=".9"/>')
    else:
        for i, (x, y) in enumerate(((220, 210), (420, 170), (640, 230), (860, 160), (1060, 220), (320, 330), (980, 340))):
            r = 18 if i % 2 else 26
            parts.append(f'<path d="M{x} {y - r}l{r * .3:.0f} {r * .7:.0f} {r * .7:.0f} {r * .3:.0f}-{r * .7:.0f} {r * .3:.0f}-{r * .3:.0f} {r * .7:.0f}'
                         f'-{r * .3:.0f}-{r * .7:.0f}-{r * .7:.0f}-{r * .3:.0f} {r * .7:.0f}-{r * .3:.0f}Z" fill="{trim}"/>')
    # The floor the treasures stand on.
    parts.append(f'<path d="M90 470H1190L1240 760H40Z" fill="{floor}" stroke="{line}" stroke-width="8"/>')
    for i in range(1, 8):
        x0 = 90 + i * 1100 / 8
        x1 = 40 + i * 1200 / 8
        parts.append(f'<path d="M{x0:.0f} 470L{x1:.0f} 760" stroke="{line}" stroke-width="3" opacity=".45"/>')
    for y in (560, 660):
        parts.append(f'<path d="M{90 - (y - 470) * 50 / 290:.0f} {y}H{1190 + (y - 470) * 50 / 290:.0f}" stroke="{line}" stroke-width="3" opacity=".45"/>')
    # Railing along the front edge.
    parts.append(f'<path d="M40 760H1240V800H40Z" fill="{accent}" stroke="{line}" stroke-width="6"/>')
    for x in range(60, 1240, 60):
        parts.append(f'<path d="M{x} 720v40" stroke="{line}" stroke-width="6"/>')
    parts.append(f'<path d="M52 716H1228" stroke="{line}" stroke-width="10"/><path d="M52 716H1228" stroke="{accent}" stroke-width="4"/>')
    parts.append("</svg>")
    return "".join(parts)


def empty_slot():
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160" stroke-linecap="round">'
            '<ellipse cx="80" cy="128" rx="56" ry="14" fill="#3f2a1e" opacity=".14"/>'
            '<circle cx="80" cy="80" r="50" fill="#ffffff" opacity=".35" stroke="#ffffff" stroke-width="6" stroke-dasharray="14 12"/>'
            '<path d="M80 58v44M58 80h44" stroke="#ffffff" stroke-width="10" opacity=".9"/>'
            '<path d="M80 58v44M58 80h44" stroke="#9a7250" stroke-width="4" opacity=".5"/></svg>')


OUT.mkdir(parents=True, exist_ok=True)
for row in ZONES:
    (OUT / f"zone_{row[0][1]}.svg").write_text(zone(*row))
(OUT / "slot_empty.svg").write_text(empty_slot())
