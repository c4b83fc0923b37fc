"""Santur tunes in six-eight over a bass and a tombak.

A bar is its bass note, a colon and six eighths. An eighth is a note, two sixteenths joined by "+", "-" to let the last
note ring or "~" to keep it going as a tremolo.
"""
import random

from instruments import bass, drum, rim, santur
from mixing import in_room, levelled, looped, mix

EIGHTHS = 6
PEAK = 0.6

# The menu's tune is in Bayat-e Esfahan on G.
OPENING = """
    G2: G4 - A4 Bb4 - C5      | G2: D5 ~ ~ D5 C5 Bb4     | C3: C5 - D5 Ep5 D5 C5    | G2: D5 ~ ~ - - D5
    C3: C5 - D5+C5 Bb4 - A4   | G2: Bb4 - C5+Bb4 A4 - G4 | D3: A4 Bb4 A4 G4 F#4 A4  | G2: G4 ~ ~ - - D4"""
RISING = """
    G2: D5 - G5 G5 ~ ~        | D3: F#5 G5 A5 G5 F#5 Ep5 | G2: D5 - Ep5 F#5 - G5    | G2: D5 ~ ~ - - D5
    C3: G5 - F5+G5 F5 Ep5 D5  | C3: Ep5 - D5+Ep5 D5 C5 Bb4 | D3: C5 D5 C5 Bb4 A4 Bb4 | G2: G4 ~ ~ - - -"""
DANCE = """
    G2: G4 D5 D5 Bb4 D5 D5    | D3: A4 D5 D5 C5 Bb4 A4   | C3: G4 C5 C5 Ep5 C5 C5   | G2: D5 C5+D5 Bb4 D5 ~ ~
    G2: Bb4 D5 G5 Bb5 A5 G5   | D3: A5 G5 F#5 Ep5 D5 C5  | D3: D5 C5+Bb4 A4 Bb4 A4 F#4 | G2: G4 - D4 G4 - -"""

# A slow tune in Shur on D, to think to.
QUIET = """
    D3: D4 - F4 G4 - A4       | D3: G4 ~ ~ F4 Ep4 -      | C3: F4 - G4+F4 Ep4 - C4  | D3: D4 ~ ~ - - -
    G2: G4 - Bb4 C5 - D5      | F2: C5 ~ ~ Bb4 A4 -      | G2: Bb4 - A4+Bb4 G4 - F4 | G2: G4 ~ ~ - - -
    F2: A4 - C5 Bb4 A4 G4     | G2: G4 - A4+G4 F4 - Ep4  | C3: F4 G4 F4 Ep4 - Ep4   | D3: D4 ~ ~ - - -"""


def bars(score):
    for text in filter(str.strip, score.replace("\n", "|").split("|")):
        root, melody = text.split(":")
        if len(eighths := melody.split()) != EIGHTHS:
            raise ValueError(f"a bar needs {EIGHTHS} eighths: {text.strip()}")
        yield root.strip(), eighths


def strokes(eighths):
    """The hammer strokes of a bar, as (eighths from its start, note, strength)."""
    note = None
    for beat, mark in enumerate(eighths):
        if mark == "~":
            yield from ((beat + third / 3, note, 0.3 - 0.04 * third) for third in range(3))
        elif mark != "-":
            for half, note in enumerate(mark.split("+")):
                yield beat + half / 2, note, 1 if beat % 3 == 0 and half == 0 else 0.72


def loop(score, eighth, drumming):
    chance, tune, cues = random.Random(0), list(bars(score)), []
    for number, (root, eighths) in enumerate(tune):
        octave = f"{root[:-1]}{int(root[-1]) + 1}"
        played = [(beat + chance.uniform(0, 0.03), santur(note), strength * chance.uniform(0.85, 1))
                  for beat, note, strength in strokes(eighths)]
        played += [(0, bass(root), 0.42), (3, bass(octave), 0.26), (0, drum(), 0.4 * drumming)]
        played += [(beat, rim(), gain * drumming) for beat, gain in ((2, 0.12), (3, 0.24), (4.5, 0.08), (5, 0.14))]
        cues += [((number * EIGHTHS + beat) * eighth, samples, gain) for beat, samples, gain in played]
    return levelled(looped(in_room(mix(cues)), len(tune) * EIGHTHS * eighth), PEAK)


def loops():
    return {"mus_menu_Long": loop(OPENING + RISING + OPENING + DANCE, 0.27, drumming=1),
            "mus_menu_Short": loop(OPENING, 0.27, drumming=1),
            "mus_game": loop(QUIET, 0.4, drumming=0.3)}
