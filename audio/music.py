"""The four music loops. A melody is bars of note:beats ("r" rests, a missing length is half a beat), one chord to a bar."""

import random
from functools import cache

from synth import Synth, key_number, normalised, pitch

synth = Synth(22050)
CHORD_SHAPES = {"": (0, 4, 7), "m": (0, 3, 7), "7": (0, 4, 7, 10)}

music_box, marimba, pluck, bass, pad = map(cache, (synth.music_box, synth.marimba, synth.pluck, synth.bass, synth.pad))
SHAKER = synth.air(3400, 3000, 0.07, crest=0.2)
THUMP = synth.glide(120, 55, 0.14, 0.05)
TICK, TOCK = synth.glide(1350, 1250, 0.04, 0.009), synth.glide(950, 880, 0.04, 0.011)


def at_or_above(number, lowest):
    return key_number(lowest) + (number - key_number(lowest)) % 12


class Chord:
    def __init__(self, name):
        root = key_number(name[0] + "0")
        self.root, self.fifth = (pitch(at_or_above(root + step, "F2")) for step in (0, 7))
        # Every chord is voiced within the same octave, so that the voices move by small steps.
        self.tones = sorted(pitch(at_or_above(root + step, "G3")) for step in CHORD_SHAPES[name[1:]])


class Tune:
    def __init__(self, tempo, beats_per_bar, chords, swing=0):
        self.beat, self.beats_per_bar, self.swing = 60 / tempo, beats_per_bar, swing
        self.bars = [(i * beats_per_bar, Chord(name)) for i, name in enumerate(chords.split())]
        self.layers = []
        self.hand = random.Random(tempo)

    def play(self, beat, level, sound, late=0):
        """No two notes are struck quite equally hard."""
        swung = beat + (self.swing if beat % 1 == 0.5 else 0)
        self.layers.append((swung * self.beat + late, level * self.hand.uniform(0.85, 1), sound))

    def strum(self, beat, level, chord, length):
        for i, hz in enumerate(chord.tones):
            self.play(beat, level, pluck(hz, length), late=i * 0.011)

    def hold(self, beat, level, chord):
        for hz in chord.tones:
            self.play(beat, level, pad(hz, self.beats_per_bar * self.beat * 1.25))

    def melody(self, instrument, level, bars, first_bar=0, octave=0):
        for number, bar in enumerate(bars.split("|"), first_bar):
            beat = 0
            for word in bar.split():
                note, _, length = word.partition(":")
                if note != "r":
                    self.play(number * self.beats_per_bar + beat, level, instrument(pitch(note) * 2 ** octave))
                beat += float(length or 0.5)
            assert beat == self.beats_per_bar, f"{bar} has {beat} beats"

    def render(self, wet, peak):
        sound = synth.room(synth.mix(self.layers), wet, tail=1.5)
        return normalised(synth.looped(sound, len(self.bars) * self.beats_per_bar * self.beat), peak)


def home():
    """A music-box waltz."""
    tune = Tune(108, 3, "C Em F C Dm G C G  C Em F C Dm G7 C C7  F G Em Am Dm Fm C G7")
    verse = "E5:1.5 G5 C6:1 | B5:2 G5:1 | A5:1.5 G5 F5:1 | G5:2 E5:1 | F5:1.5 E5 D5:1 | B4:1 D5:1 G5:1 | E5:1.5 D5 C5:1 | D5:3"
    answer = "E5:1.5 G5 C6:1 | B5:2 G5:1 | A5:1.5 B5 C6:1 | G5:2 E5:1 | F5:1 A5:1 D5:1 | F5:1.5 E5 D5:1 | C5:3 | r:1 E5:1 G5:1"
    bridge = "A5:2 C6:1 | B5:1.5 A5 G5:1 | G5:2 B5:1 | A5:1.5 G5 E5:1 | F5:1 A5:1 D6:1 | C6:2 G#5:1 | G5:1.5 E5 C5:1 | D5:2 r:1"
    tune.melody(music_box, 0.55, "|".join((verse, answer, bridge)))
    tune.melody(marimba, 0.22, bridge, first_bar=16, octave=-1)
    for start, chord in tune.bars:
        tune.play(start, 0.42, bass(chord.root, 1.3))
        tune.strum(start + 1, 0.24, chord, 0.7)
        tune.strum(start + 2, 0.18, chord, 0.7)
        tune.hold(start, 0.05, chord)
    return tune.render(wet=0.4, peak=0.65)


def level():
    """An easy marimba stroll, with gaps left for the sounds of the board."""
    tune = Tune(112, 4, "C Am F G  C Am Dm G  F G Em Am  F G C G7", swing=0.12)
    opening = "E5 G5 r G5 A5 G5 E5:1 | C5 E5 r E5 G5 E5 C5:1"
    verse = f"{opening} | A4 C5 F5:1 E5 F5 A5:1 | G5:1.5 D5 r:2 | {opening} | D5 F5 A5:1 G5 F5 E5:1 | D5:2 r:1 E5 G5"
    chorus = ("A5:1.5 A5 G5 F5 C5:1 | D5 G5 r B5 A5 G5 D5:1 | G5:1.5 G5 E5 D5 B4:1 | C5 E5 r A5 r:2 |"
              "A5:1 C6 A5 G5 F5 r:1 | G5:1 B5 G5 F5 D5 r:1 | E5 G5 E5 D5 C5:2 | r:2 G4 B4 D5:1")
    tune.melody(marimba, 0.6, f"{verse} | {chorus}")
    tune.melody(music_box, 0.14, chorus, first_bar=8)
    for start, chord in tune.bars:
        for beat, hz, length in ((0, chord.root, 0.7), (2, chord.fifth, 0.5), (3.5, chord.fifth, 0.2)):
            tune.play(start + beat, 0.45, bass(hz, length))
        for beat, strength in ((1, 0.3), (2.5, 0.18), (3, 0.26)):
            tune.strum(start + beat, strength, chord, 0.4)
        for half in range(8):
            tune.play(start + half / 2, 0.07 if half % 2 else 0.04, SHAKER)
        tune.hold(start, 0.035, chord)
    return tune.render(wet=0.25, peak=0.55)


def tense():
    """The relative minor over a ticking clock."""
    tune = Tune(132, 4, "Am Am F E  Am Dm F E7")
    tune.melody(marimba, 0.6, "A4 r C5 r E5 r C5 E5 | A5:1 E5:1 r:2 | A4 r C5 r F5 r C5 F5 | E5:1 G#4:1 B4:2 |"
                              "A4 r C5 r E5 r C5 E5 | A5:1 F5:1 D5:2 | C5 F5 A5 F5 C6:1 A5:1 | B5:1 G#5:1 E5 D5 C5 B4")
    for start, chord in tune.bars:
        for half in range(8):
            tune.play(start + half / 2, 0.3 if half % 2 else 0.45, bass(chord.root, 0.2))
            tune.play(start + half / 2, 0.28, pluck(chord.tones[(0, 2, 1, 2)[half % 4]], 0.3))
        for beat in range(4):
            tune.play(start + beat, 0.18, TOCK if beat % 2 else TICK)
        tune.hold(start, 0.06, chord)
    return tune.render(wet=0.25, peak=0.55)


def result():
    """A little victory parade."""
    tune = Tune(120, 4, "C F G C  Am F G7 C")
    theme = ("C5 E5 G5:1 C6:1.5 G5 | A5:1 C6:1 A5 G5 F5:1 | G5 A5 B5:1 D6:1.5 B5 | C6:1 G5:1 E5:2 |"
             "A5 B5 C6:1 E6:1.5 C6 | C6:1 A5:1 F5 G5 A5:1 | G5:1 B5:1 D6:1 B5:1 | C6:2 r:1.5 G4")
    tune.melody(music_box, 0.4, theme)
    tune.melody(marimba, 0.4, theme, octave=-1)
    for start, chord in tune.bars:
        for beat, hz in ((0, chord.root), (2, chord.fifth)):
            tune.play(start + beat, 0.45, bass(hz, 0.6))
            tune.play(start + beat, 0.2, THUMP)
            tune.strum(start + beat + 1, 0.3, chord, 0.4)
            tune.strum(start + beat + 1.5, 0.2, chord, 0.4)
            tune.play(start + beat + 1, 0.1, SHAKER)
        tune.hold(start, 0.04, chord)
    return tune.render(wet=0.3, peak=0.7)


def bake(folder):
    for compose in (home, level, tense, result):
        synth.save(compose(), folder / f"{compose.__name__}.wav")
