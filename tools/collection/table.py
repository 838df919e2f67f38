#!/usr/bin/env python3
"""Writes the collection table, content/RoomMeta/Secondary/Meta2ExcelData.txt, from the villa's plan below, and the
treasure pictures' sources, art/Treasures/z<zone>_c<slot>_t<treasure>.svg; bake them with art/bake.sh.

Each slot is (name, picture, [(treasure, stars, priority)...]). A treasure's price follows its stars and its zone, on
the curve of the keys a player earns (see `pace` in bench). The first zone lists one slot more than it plays: the game
drops its last slot on the first visit."""

import json
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
PRICE = {1: 25, 2: 45, 3: 80}
ZONE_FACTOR = [1.0, 1.2, 1.4, 1.6]

# Paint sets: body, rim, accent.
PAINTS = {
    "coral": ("#ff8a7a", "#b8453c", "#ffd2c4"), "mint": ("#7fd8b0", "#3b8f6c", "#d4f5e6"), "sky": ("#7fc4ff", "#2f73b8", "#d6ecff"),
    "sun": ("#ffd24d", "#b8860b", "#fff1b8"), "plum": ("#c58be0", "#7a3f96", "#ecd6f7"), "wood": ("#d9a062", "#8a5a2c", "#f4d7ad"),
    "stone": ("#cfc8bd", "#857b6e", "#f1ece4"), "rose": ("#ff9ec4", "#b84c7a", "#ffe0ee"), "leaf": ("#8fd16a", "#4c8a2e", "#dcf5c8"),
    "gold": ("#f5c542", "#9c6b08", "#fff0b0"), "night": ("#5b6bd6", "#2a337a", "#c9d0ff"), "cream": ("#fff3d6", "#b89a6a", "#ffffff"),
}

VILLA = [
    ("Sky Terrace", [
        ("Planter", "pot", [("Clay Planter", 1, 0), ("Glazed Planter", 2, 0)]),
        ("Lantern", "lantern", [("Paper Lantern", 1, 0), ("Brass Lantern", 2, 0)]),
        ("Bench", "bench", [("Garden Bench", 1, 0), ("Carved Bench", 2, 0)]),
        ("Parasol", "parasol", [("Striped Parasol", 1, 0), ("Fringed Parasol", 2, 0)]),
        ("Rug", "rug", [("Woven Rug", 1, 0), ("Kilim Rug", 2, 0)]),
        ("Cushion", "cushion", [("Plain Cushion", 1, 0), ("Tasselled Cushion", 2, 0)]),
        ("Side Table", "table", [("Pine Table", 1, 0), ("Mosaic Table", 2, 0)]),
        ("Vase", "vase", [("Blue Vase", 1, 0), ("Gilded Vase", 3, 1)]),
        ("Wind Chime", "chime", [("Bamboo Chime", 1, 0), ("Silver Chime", 2, 0)]),
        ("Bird Bath", "birdbath", [("Stone Bird Bath", 1, 0), ("Shell Bird Bath", 2, 0)]),
        ("Lounger", "lounger", [("Deck Lounger", 1, 0), ("Velvet Lounger", 2, 0)]),
        ("Tea Set", "teaset", [("Picnic Tea Set", 1, 0), ("Porcelain Tea Set", 2, 0)]),
        ("Wall Art", "frame", [("Cloud Print", 1, 0), ("Sunrise Canvas", 2, 0)]),
        ("Clock", "clock", [("Kitchen Clock", 1, 0), ("Sun Clock", 2, 0)]),
        ("Shelf", "shelf", [("Plank Shelf", 1, 0), ("Arched Shelf", 2, 0)]),
        ("Pouffe", "pouffe", [("Knitted Pouffe", 1, 0), ("Leather Pouffe", 2, 0)]),
        ("Floor Lamp", "lamp", [("Paper Lamp", 1, 0), ("Tiffany Lamp", 3, 1)]),
        ("Fountain", "fountain", [("Bowl Fountain", 2, 0), ("Tiered Fountain", 3, 0)]),
        ("Flower Box", "flowerbox", [("Daisy Box", 1, 0), ("Tulip Box", 2, 0)]),
        ("Awning", "awning", [("Canvas Awning", 1, 0), ("Scalloped Awning", 2, 0)]),
        ("Telescope", "telescope", [("Brass Telescope", 2, 0), ("Star Telescope", 3, 1)]),
        ("Hammock", "cushion", [("Rope Hammock", 1, 0)]),
    ]),
    ("Orchard Garden", [
        ("Fruit Tree", "tree", [("Lemon Tree", 1, 0), ("Cherry Tree", 2, 0), ("Golden Apple", 3, 1)]),
        ("Gate", "gate", [("Picket Gate", 1, 0), ("Iron Gate", 2, 0), ("Moon Gate", 3, 0)]),
        ("Swing", "swing", [("Plank Swing", 1, 0), ("Basket Swing", 2, 0), ("Cloud Swing", 3, 0)]),
        ("Birdhouse", "birdhouse", [("Pine Birdhouse", 1, 0), ("Painted Birdhouse", 2, 0), ("Bird Palace", 3, 1)]),
        ("Watering Can", "can", [("Tin Can", 1, 0), ("Copper Can", 2, 0), ("Rose Can", 3, 0)]),
        ("Arbour", "arch", [("Willow Arch", 1, 0), ("Rose Arch", 2, 0), ("Wisteria Arch", 3, 0)]),
        ("Garden Gnome", "gnome", [("Gnome", 1, 0), ("Fishing Gnome", 2, 0), ("Royal Gnome", 3, 0)]),
        ("Beehive", "hive", [("Skep", 1, 0), ("Box Hive", 2, 0), ("Honey Hall", 3, 0)]),
    ]),
    ("Pool Deck", [
        ("Deck Chair", "lounger", [("Folding Chair", 1, 0), ("Teak Chair", 2, 0), ("Shell Chair", 3, 0)]),
        ("Float", "float", [("Ring Float", 1, 0), ("Duck Float", 2, 0), ("Swan Float", 3, 1)]),
        ("Umbrella", "parasol", [("Beach Umbrella", 1, 0), ("Palm Umbrella", 2, 0), ("Silk Umbrella", 3, 0)]),
        ("Towel Rack", "shelf", [("Rail Rack", 1, 0), ("Ladder Rack", 2, 0), ("Brass Rack", 3, 0)]),
        ("Cooler", "cooler", [("Ice Box", 1, 0), ("Retro Cooler", 2, 0), ("Juice Bar", 3, 0)]),
        ("Palm", "palm", [("Potted Palm", 1, 0), ("Fan Palm", 2, 0), ("Royal Palm", 3, 0)]),
        ("Diving Board", "board", [("Plank Board", 1, 0), ("Spring Board", 2, 0), ("Rainbow Board", 3, 0)]),
        ("Pool Light", "lantern", [("Glow Ball", 1, 0), ("Tide Lamp", 2, 0), ("Moon Lamp", 3, 1)]),
    ]),
    ("Star Tower", [
        ("Armchair", "armchair", [("Reading Chair", 1, 0), ("Wing Chair", 2, 0), ("Throne Chair", 3, 0)]),
        ("Globe", "globe", [("Desk Globe", 1, 0), ("Floor Globe", 2, 0), ("Star Globe", 3, 1)]),
        ("Bookcase", "shelf", [("Plank Case", 1, 0), ("Glass Case", 2, 0), ("Spiral Case", 3, 0)]),
        ("Star Map", "frame", [("Paper Map", 1, 0), ("Framed Map", 2, 0), ("Glowing Map", 3, 0)]),
        ("Orrery", "orrery", [("Tin Orrery", 1, 0), ("Brass Orrery", 2, 0), ("Crystal Orrery", 3, 0)]),
        ("Candles", "candle", [("Tea Lights", 1, 0), ("Tall Candles", 2, 0), ("Star Candles", 3, 0)]),
        ("Desk", "table", [("Study Desk", 1, 0), ("Roll-top Desk", 2, 0), ("Astral Desk", 3, 0)]),
        ("Telescope", "telescope", [("Spyglass", 1, 0), ("Observatory Scope", 2, 0), ("Comet Scope", 3, 1)]),
    ]),
]

TREASURE_PAINTS = ["coral", "sky", "gold", "mint", "plum", "rose", "leaf", "wood", "night", "stone", "sun", "cream"]


def price(stars, zone):
    return int(round(PRICE[stars] * ZONE_FACTOR[zone] / 5.0) * 5)


def main():
    limits = [{"name": "heading", "limit": 0}]
    pool = []
    pictures = []
    for z, (zone, slots) in enumerate(VILLA):
        limits.append({"name": zone, "limit": len(slots)})
        for c, (slot, picture, treasures) in enumerate(slots):
            limits.append({"name": slot, "limit": len(treasures)})
            for t, (name, stars, priority) in enumerate(treasures):
                pool.append({
                    "treasureName": name, "index": t, "categoryIndex": c, "categoryBucket": c, "zoneIndex": z,
                    "isBought": False, "stars": stars, "cost": price(stars, z), "flipValue": 0, "isInstalled": False,
                    "priority": priority, "dependents": "",
                })
                paint = TREASURE_PAINTS[(c * 3 + t * 5 + z) % len(TREASURE_PAINTS)]
                pictures.append((f"z{z}_c{c}_t{t}", picture, paint, stars))
    text = json.dumps({"limits": limits, "treasurePool": pool}, indent=1)
    (ROOT / "content/RoomMeta/Secondary/Meta2ExcelData.txt").write_text(text + "\n")
    import treasures
    treasures.write(pictures, PAINTS)


if __name__ == "__main__":
    main()
