"""Single notes and noises."""
import math
import random
from functools import cache

from mixing import RATE, faded, frames, levelled, mix

SEMITONES = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
ACCIDENTALS = {"": 0, "b": -1, "#": 1, "p": -0.5}


def hertz(note):
    """A note is a letter, an accidental and an octave; "p" is the koron, a quarter tone flat, as in "Ep5"."""
    return 440 * 2 ** ((SEMITONES[note[0]] + ACCIDENTALS[note[1:-1]]) / 12 + int(note[-1]) - 4)


def ringing(seconds, partials):
    """Decaying sines, each given as (frequency, gain, seconds to fall to 1/e)."""
    def sine(frequency, life):
        turn, fall = math.tau * frequency / RATE, -1 / (life * RATE)
        return [math.sin(turn * n) * math.exp(fall * n) for n in range(frames(min(seconds, life * 8)))]

    audible = ((0, sine(frequency, life), gain) for frequency, gain, life in partials if frequency < RATE * 0.4)
    return levelled(faded(mix(audible), release=seconds / 4), 1)


@cache
def santur(note):
    """A course of slightly mistuned strings, struck near the bridge with a felted hammer."""
    pitch = hertz(note)
    return ringing(2.2, [(pitch * n * tuning * (1 + 0.00012 * n * n),
                          abs(math.sin(n * 0.45)) / n ** 1.6, 0.7 / n ** 0.6)
                         for n in range(1, 11) for tuning in (0.9988, 1, 1.0015)])


@cache
def bass(note):
    return ringing(2.0, [(hertz(note) * n, 1 / n ** 1.5, 0.7 / n) for n in range(1, 7)])


@cache
def bell(note, life=0.22):
    pitch = hertz(note)
    return ringing(life * 5, [(pitch, 1, life), (pitch * 2.76, 0.2, life / 2), (pitch * 5.4, 0.06, life / 4)])


@cache
def wood(pitch, life=0.022):
    return ringing(life * 6, [(pitch, 1, life), (pitch * 2.4, 0.3, life / 2), (pitch * 4.1, 0.1, life / 3)])


def glide(start, end, seconds):
    """A soft tone that slides between two frequencies as it dies away."""
    count, phase, samples = frames(seconds), 0, []
    for index in range(count):
        progress = index / count
        phase += math.tau * start * (end / start) ** progress / RATE
        samples.append(math.sin(phase) * (1 - progress) ** 2)
    return faded(samples, 0.004)


@cache
def hiss(start, end, seconds, swell=0.4, take=0):
    """Noise through a band that slides between two frequencies, loudest after the share `swell` of its length."""
    chance, count = random.Random(take), frames(seconds)
    low, band, samples = 0, 0, []
    for index in range(count):
        progress = index / count
        tuning = 2 * math.sin(math.pi * start * (end / start) ** progress / RATE)
        low += tuning * band
        band += tuning * (chance.uniform(-1, 1) - low - 0.7 * band)
        samples.append(band * min(progress / swell, (1 - progress) / (1 - swell)) ** 2)
    return levelled(samples, 1)


@cache
def drum():
    """The deep middle of a tombak."""
    return mix([(0, glide(130, 72, 0.28), 1), (0, hiss(700, 300, 0.04, 0.05), 0.12)])


@cache
def rim():
    """A finger on the tombak's edge."""
    return mix([(0, wood(540, 0.016), 0.7), (0, hiss(2400, 1600, 0.05, 0.04), 0.4)])
