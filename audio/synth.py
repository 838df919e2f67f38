"""A small offline synthesiser. A sound is a list of samples; times are seconds and pitches are hertz."""

import array
import math
import random
import sys
import wave

TAU = 2 * math.pi
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def key_number(note):
    """Semitones above C0 of a note such as "C4" or "G#5"."""
    return SEMITONES[note[0]] + ("#" in note) + 12 * int(note[-1])


def pitch(note):
    """Of a note's name or its key number."""
    number = key_number(note) if isinstance(note, str) else note
    return 440 * 2 ** ((number - key_number("A4")) / 12)


class Synth:
    def __init__(self, rate):
        self.rate = rate

    def times(self, length):
        return (i / self.rate for i in range(int(length * self.rate)))

    def soften(self, sound, attack=0.002, release=0.02):
        """Ramps both ends, so that neither clicks."""
        rise, fall = attack * self.rate, release * self.rate
        return [s * min(1, i / rise, (len(sound) - 1 - i) / fall) for i, s in enumerate(sound)]

    def struck(self, hz, length, partials, attack=0.002):
        """Decaying sines, each given as (multiple of the pitch, level, seconds to fall by a factor of e)."""
        audible = [(TAU * hz * ratio, level, decay) for ratio, level, decay in partials if hz * ratio < 0.36 * self.rate]
        sound = [sum(level * math.sin(w * t) * math.exp(-t / decay) for w, level, decay in audible) for t in self.times(length)]
        return self.soften(sound, attack, release=length / 4)

    def marimba(self, hz, length=0.7):
        ring = 0.2 * (523 / hz) ** 0.5
        return self.struck(hz, length, [(1, 1, ring), (4, 0.26, ring / 5), (9.9, 0.07, 0.012)])

    def music_box(self, hz, length=1.6):
        return self.struck(hz, length, [(1, 1, length / 3.2), (2, 0.16, length / 6), (3, 0.05, 0.15), (6.27, 0.07, 0.04)])

    def pluck(self, hz, length=0.8):
        """A nylon string plucked a fifth of the way along."""
        harmonics = [(n, math.sin(n * math.pi / 5) / n ** 1.4, length / (2.2 + n * 1.1)) for n in range(1, 10)]
        return self.struck(hz, length, harmonics, attack=0.004)

    def bass(self, hz, length=0.6):
        """Rich in low overtones, so that small speakers carry it too."""
        return self.struck(hz, length, [(1, 1, length / 1.6), (2, 0.55, length / 2.5), (3, 0.22, length / 4), (4, 0.08, 0.08)], attack=0.008)

    def pad(self, hz, length):
        voices = [(TAU * hz * ratio, level) for ratio, level in [(1, 0.6), (0.997, 0.25), (1.003, 0.25), (2.002, 0.12)]]
        sound = [sum(level * math.sin(w * t) for w, level in voices) for t in self.times(length)]
        return self.soften(sound, attack=length / 3, release=length / 3)

    def glide(self, start, end, length, decay, flutter=0):
        """A sine that slides between two pitches: bubbles, thumps and whistles."""
        phase, sound = 0, []
        for t in self.times(length):
            phase += TAU * start * (end / start) ** (t / length) * (1 + flutter * math.sin(TAU * 22 * t)) / self.rate
            sound.append(math.sin(phase) * math.exp(-t / decay))
        return self.soften(sound, release=length / 4)

    def air(self, start, end, length, crest=0.4, width=0.6):
        """Noise in a band that slides between two pitches, loudest at the fraction `crest` of its length."""
        noise = random.Random(start)
        sound = [noise.uniform(-1, 1) for _ in self.times(length)]
        for _ in range(2):
            low = band = 0
            for i, sample in enumerate(sound):
                step = 2 * math.sin(math.pi * start * (end / start) ** (i / len(sound)) / self.rate)
                low += step * band
                band += step * (sample - low - width * band)
                sound[i] = band
        swell = (min(i / len(sound) / crest, (1 - i / len(sound)) / (1 - crest)) ** 2 for i in range(len(sound)))
        return normalised([sample * level for sample, level in zip(sound, swell)], 1)

    def mix(self, layers):
        """Sums (start time, level, sound) layers."""
        total = []
        for start, level, sound in layers:
            offset = round(start * self.rate)
            total += [0] * (offset + len(sound) - len(total))
            for i, sample in enumerate(sound, offset):
                total[i] += sample * level
        return total

    def room(self, sound, wet, tail):
        """Adds a soft reverberation that has died away after `tail` seconds."""
        dry = sound + [0] * int(tail * self.rate)
        echoes = [0] * len(dry)
        for delay in (0.0253, 0.0297, 0.0339, 0.0371, 0.0411, 0.0437):
            line, damped, feedback = [0] * int(delay * self.rate), 0, 0.001 ** (delay / tail)
            for i, sample in enumerate(dry):
                echo = line[i % len(line)]
                damped += (echo - damped) * 0.6
                line[i % len(line)] = sample + damped * feedback
                echoes[i] += echo / 6
        for delay in (0.0051, 0.0017):
            line = [0] * int(delay * self.rate)
            for i, sample in enumerate(echoes):
                held = line[i % len(line)]
                line[i % len(line)] = sample + held / 2
                echoes[i] = held - line[i % len(line)] / 2
        return [sample + wet * echo for sample, echo in zip(dry, echoes)]

    def looped(self, sound, length):
        """Folds what rings past the end back onto the beginning, so that the loop has no seam."""
        count = round(length * self.rate)
        return self.mix((0, 1, sound[start:start + count]) for start in range(0, len(sound), count))

    def trimmed(self, sound):
        """Drops the inaudible end."""
        floor = max(map(abs, sound)) / 250
        end = max(i for i, sample in enumerate(sound) if abs(sample) > floor)
        return self.soften(sound[:end], attack=0.0005, release=0.01)

    def save(self, sound, path):
        samples = array.array("h", (round(sample * 32767) for sample in sound))
        if sys.byteorder == "big":
            samples.byteswap()
        path.parent.mkdir(parents=True, exist_ok=True)
        with wave.open(str(path), "wb") as file:
            file.setparams((1, 2, self.rate, 0, "NONE", ""))
            file.writeframes(samples.tobytes())


def normalised(sound, peak):
    scale = peak / max(map(abs, sound))
    return [sample * scale for sample in sound]
