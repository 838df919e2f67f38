"""The sound effects. Pitched ones keep to C major, like the music they play over."""

from synth import Synth, normalised, pitch

synth = Synth(32000)
air, glide, marimba, music_box = synth.air, synth.glide, synth.marimba, synth.music_box


def run(instrument, notes, gap, level=1, start=0, ring=0.5):
    """Layers for notes played one after the other."""
    return [(start + i * gap, level, instrument(pitch(note), ring)) for i, note in enumerate(notes.split())]


def match(note):
    hz = pitch(note)
    return [(0, 1, marimba(hz, 0.32)), (0.03, 0.25, music_box(hz * 2, 0.28)), (0, 0.5, glide(hz / 2, hz * 1.5, 0.05, 0.02))]


def landing(note):
    hz = pitch(note)
    return [(0, 1, music_box(hz, 0.2)), (0, 0.3, glide(hz / 2, hz, 0.04, 0.015)), (0, 0.2, air(2600, 5200, 0.06, crest=0.1))]


# name: (peak, reverberation, layers of (start, level, sound))
RECIPES = {
    "tap": (0.5, 0, [(0, 1, glide(520, 980, 0.07, 0.025)), (0, 0.4, marimba(pitch("G5"), 0.09))]),
    "close": (0.45, 0, [(0, 1, glide(760, 380, 0.08, 0.028)), (0, 0.4, marimba(pitch("C5"), 0.09))]),
    "popup_in": (0.3, 0.2, [(0, 0.35, air(500, 2000, 0.16))] + run(marimba, "G4 C5 G5", 0.045, start=0.03, ring=0.25)),
    "popup_out": (0.22, 0.2, [(0, 0.4, air(1800, 450, 0.16))] + run(marimba, "E5 G4", 0.055, ring=0.2)),
    "fade_in": (0.3, 0, [(0, 1, air(300, 1600, 0.45, crest=0.55))]),
    "fade_out": (0.28, 0.3, [(0, 1, air(1500, 350, 0.45, crest=0.3))] + run(music_box, "G5 C6", 0.09, 0.3, start=0.1, ring=0.4)),
    "zoom": (0.35, 0.2, [(0, 1, air(400, 2400, 0.35, crest=0.7)), (0.24, 0.5, music_box(pitch("G5"), 0.35))]),
    "coin": (0.45, 0.2, [(0, 0.8, music_box(pitch("G6"), 0.12)), (0.065, 1, music_box(pitch("C7"), 0.35))]),
    "swap": (0.36, 0, [(0, 1, air(700, 2600, 0.14)), (0.01, 0.45, glide(330, 620, 0.11, 0.07))]),
    "swap_back": (0.42, 0, [(0, 0.4, air(1800, 600, 0.13)), (0, 1, glide(350, 310, 0.1, 0.05)), (0.1, 1, glide(270, 225, 0.15, 0.06))]),
    **{f"match_{step}": (0.8, 0.2, match(note)) for step, note in enumerate("C5 D5 E5 G5 A5 C6 D6 E6".split(), 1)},
    # The board plays this one at a few hundredths of its volume.
    "landing": (0.98, 0, [(0, 1, glide(460, 280, 0.09, 0.045)), (0, 0.3, marimba(pitch("G5"), 0.05))]),
    "special_created": (0.6, 0.35, [(0, 0.5, air(800, 3800, 0.3)), (0, 1, marimba(pitch("C5"), 0.3))] + run(music_box, "G5 C6 E6 G6", 0.05, 0.6, start=0.04)),
    "combine": (0.6, 0.3, [(0, 0.7, glide(220, 1046, 0.4, 1, flutter=0.04)), (0, 0.6, air(400, 3500, 0.42, crest=0.8))] + run(music_box, "C6 G6", 0.03, 0.6, start=0.36, ring=0.4)),
    "blast": (0.9, 0.25, [(0, 1, glide(170, 45, 0.4, 0.12)), (0, 0.9, air(700, 110, 0.6, crest=0.01, width=1.2)), (0, 0.45, air(2600, 700, 0.2, crest=0.01, width=1))]),
    "rocket": (0.6, 0.15, [(0, 1, air(600, 4200, 0.5, crest=0.15)), (0, 0.3, glide(500, 1900, 0.42, 0.2)), (0, 0.6, glide(260, 110, 0.09, 0.04))]),
    # These two are heard on top of the blast and the rocket.
    "debris": (0.3, 0.25, [(0.07 + i * 0.045, 0.85 ** i, marimba(pitch(note), 0.06)) for i, note in enumerate("A5 D5 G5 C5 E5 G4 D5 A4".split())]),
    "drill": (0.3, 0.1, [(i * 0.03, 0.88 ** i, glide(700 + 90 * i, 1100 + 90 * i, 0.03, 0.01)) for i in range(10)]),
    "plane": (0.42, 0.15, [(0, 1, air(900, 2400, 0.5, crest=0.3, width=0.3)), (0.02, 0.4, glide(660, 1180, 0.42, 0.3, flutter=0.035))]),
    "rainbow": (0.6, 0.4, [(0, 0.5, air(1000, 4400, 0.7))] + run(music_box, "C5 E5 G5 A5 C6 D6 E6 G6 A6 C7", 0.05)),
    "shuffle": (0.45, 0.15, [(i * 0.07, 1, air(1100 + 170 * i, 2000 + 170 * i, 0.09, crest=0.2)) for i in range(8)] + run(marimba, "C5 G5 D5 A5 E5 C6 G5 E6", 0.07, 0.4, ring=0.15)),
    "collect": (0.55, 0.3, [(0, 0.6, glide(500, 1100, 0.06, 0.03))] + run(music_box, "C6 E6 G6", 0.06, start=0.02, ring=0.4)),
    # A collected piece lands in its goal: each one of a quick run a step higher.
    **{f"goal_{step}": (0.4, 0.15, landing(note)) for step, note in enumerate("G5 A5 C6 D6 E6 G6".split(), 1)},
    "goal_done": (0.55, 0.3, [(0, 0.5, glide(600, 1400, 0.08, 0.03)), (0, 0.35, air(1500, 5200, 0.35, crest=0.2))]
                  + run(music_box, "E6 G6 C7", 0.055, start=0.03, ring=0.55) + run(marimba, "C5 G5", 0.02, 0.5, ring=0.4)),
    "win": (0.6, 0.35, run(marimba, "G4 C5 E5 G5", 0.1) + run(marimba, "C4 E5 G5 C6", 0.012, 0.7, start=0.5, ring=0.8) + run(music_box, "C6 E6 G6 C7", 0.07, 0.45, start=0.5, ring=0.9)),
    "lose": (0.4, 0.3, run(marimba, "E5 D5 C5", 0.2) + run(synth.pluck, "A3 E4 A4", 0.03, start=0.62, ring=0.9)),
    # Blockers breaking: each kind its own material.
    "stone_break": (0.75, 0.2, [(0, 1, glide(210, 70, 0.16, 0.06)), (0, 0.8, air(1400, 300, 0.22, crest=0.01, width=1.1))]
                    + [(0.04 + i * 0.035, 0.7 ** i, marimba(pitch(note), 0.05)) for i, note in enumerate("D4 A3 F3".split())]),
    "ice_break": (0.5, 0.3, [(0, 0.6, air(3000, 6500, 0.12, crest=0.01))]
                  + [(i * 0.03, 0.8 ** i, music_box(pitch(note), 0.12)) for i, note in enumerate("E7 B6 G7 D7 A6".split())]),
    "chain_break": (0.5, 0.2, [(i * 0.06, 0.85 ** i, glide(1900 - 150 * i, 1500 - 150 * i, 0.05, 0.02)) for i in range(4)]
                    + [(0, 0.5, music_box(pitch("A6"), 0.2))]),
    "jelly_break": (0.55, 0.15, [(0, 1, glide(240, 520, 0.18, 0.12, flutter=0.08)), (0.05, 0.4, air(600, 1500, 0.15))]),
    "foam_break": (0.45, 0.2, [(0, 1, air(2200, 600, 0.25, crest=0.1, width=0.9)), (0.02, 0.35, glide(700, 420, 0.12, 0.05))]),
    "box_open": (0.55, 0.3, [(0, 0.7, glide(300, 160, 0.08, 0.03))] + run(marimba, "C5 E5 G5 C6", 0.06, start=0.05, ring=0.3)
                 + run(music_box, "G6 C7", 0.05, 0.5, start=0.28, ring=0.4)),
    "wood_break": (0.65, 0.2, [(0, 1, glide(330, 120, 0.1, 0.04))] + [(0.03 + i * 0.03, 0.75 ** i, marimba(pitch(note), 0.05)) for i, note in enumerate("G4 D4 B3".split())]),
    "portal": (0.4, 0.35, [(0, 1, air(500, 2600, 0.25, crest=0.6)), (0.02, 0.4, glide(420, 980, 0.22, 0.15, flutter=0.05))]),
}

# The specials' pairs and the plane's landing.
RECIPES |= {
    "rocket_pair": (0.7, 0.2, [(0, 1, air(500, 4600, 0.55, crest=0.15)), (0.04, 1, air(4600, 500, 0.55, crest=0.85)),
                               (0, 0.35, glide(400, 2000, 0.45, 0.2)), (0, 0.5, glide(240, 90, 0.12, 0.05))]),
    "rocket_bomb": (0.85, 0.25, [(0, 1, glide(180, 50, 0.45, 0.14)), (0, 0.8, air(700, 120, 0.6, crest=0.01, width=1.2)),
                                 (0.05, 0.6, air(600, 4200, 0.45, crest=0.15)), (0.6, 0.6, air(600, 4200, 0.45, crest=0.15))]),
    "bomb_pair": (0.95, 0.3, [(0, 1, glide(140, 35, 0.6, 0.18)), (0, 1, air(600, 80, 0.9, crest=0.01, width=1.4)),
                              (0.08, 0.6, glide(110, 30, 0.5, 0.16)), (0, 0.4, air(2400, 600, 0.3, crest=0.01, width=1))]),
    "plane_pair": (0.5, 0.2, [(i * 0.09, 1, air(900 + 150 * i, 2600 + 150 * i, 0.4, crest=0.3, width=0.3)) for i in range(3)]
                   + run(music_box, "G5 C6 E6", 0.09, 0.4, ring=0.3)),
    "plane_land": (0.55, 0.2, [(0, 1, glide(900, 260, 0.16, 0.06)), (0, 0.6, air(2600, 500, 0.25, crest=0.05)), (0.02, 0.35, marimba(pitch("C5"), 0.1))]),
    "rainbow_pair": (0.75, 0.45, [(0, 0.7, air(300, 5200, 0.9, crest=0.6)), (0, 0.8, glide(90, 30, 0.7, 0.25))]
                     + run(music_box, "C5 G5 C6 E6 G6 C7 E7", 0.035, 0.7, start=0.05)),
}


def bake(folder):
    for name, (peak, wet, layers) in RECIPES.items():
        sound = synth.room(synth.mix(layers), wet, tail=0.45)
        synth.save(normalised(synth.trimmed(sound), peak), folder / f"{name}.wav")
