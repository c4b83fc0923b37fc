"""Short sounds. The tuned ones keep to G, the key of the menu's music."""
import random

from instruments import bass, bell, drum, glide, hiss, rim, santur, wood
from mixing import in_room, levelled, looped, mix, trimmed

TIME_LOW_TICKS = 11


def run(voice, notes, gap, start=0, gain=1):
    return [(start + index * gap, voice(note), gain) for index, note in enumerate(notes.split())]


def room(*cues):
    return in_room(mix(cues))


def flick(take=0):
    return mix([(0, hiss(1500, 3000, 0.07, 0.5, take), 0.7), (0.045, wood(260, 0.01), 0.6)])


def card_laid():
    return mix([(0, hiss(2200, 900, 0.09, 0.12), 0.8), (0.008, glide(210, 110, 0.07), 0.7)])


def shuffle():
    riffle = [(0.62 * (card / 26) ** 0.8, hiss(2000, 2800, 0.03, 0.15, card), 0.5 + card % 3 * 0.15)
              for card in range(26)]
    return mix([*riffle, (0.66, hiss(2600, 1000, 0.22), 0.6), (0.9, card_laid(), 0.8)])


def clinks(count, start=0, gain=1):
    notes = ("B6", "D7", "G6", "E7", "A6")
    return [(start + index * 0.055, bell(notes[index % len(notes)], 0.07), gain * 0.9 ** index)
            for index in range(count)]


def applause():
    chance = random.Random(1)
    starts = [chance.triangular(0, 2.4, 0.5) for _ in range(170)]
    return room(*((start, hiss(chance.randint(900, 2200), 900, 0.04, 0.04, take),
                   chance.uniform(0.4, 1) * (2.8 - start))
                  for take, start in enumerate(starts)))


def firework(take):
    chance = random.Random(take)
    crackle = ((chance.triangular(0.42, 1.3, 0.5), hiss(3000, 2400, 0.015, 0.1, spark), chance.uniform(0.08, 0.3))
               for spark in range(36))
    return room((0, glide(600 + take * 130, 1700, 0.4), 0.12), (0.34, glide(150 - take * 14, 48, 0.4), 1),
                (0.34, hiss(1100, 200, 0.55, 0.02, take), 0.7), *crackle)


def win():
    tremolo = [(0.66 + stroke * 0.07, santur("G5"), 0.6 * 0.86 ** stroke) for stroke in range(8)]
    return room(*run(santur, "G4 B4 D5 G5 E5 F#5", 0.11), *tremolo, *run(santur, "B4 D5 B5", 0.02, 0.66, 0.7),
                (0, drum(), 0.7), (0.33, rim(), 0.5), (0.66, drum(), 0.9), (0.66, bass("G3"), 0.8))


def sounds():
    tap = wood(784)
    arranged = {
        "click": (0.4, tap),
        "SwipButton": (0.45, mix([(0, tap, 0.7), (0, glide(392, 620, 0.08), 1)])),
        "checkbox": (0.35, mix([(0, tap, 0.8), (0.045, wood(1175), 1)])),
        "Setting": (0.35, mix([(0, wood(587), 1), (0.04, tap, 1), (0.08, wood(988), 1)])),
        "FastSwipe": (0.28, hiss(600, 2200, 0.17)),
        "PopupOpen": (0.4, mix([(0, glide(294, 784, 0.14), 1), (0.07, bell("G5", 0.08), 0.4)])),
        "PopupClose": (0.35, glide(660, 262, 0.14)),
        "SwipeCard": (0.28, hiss(1300, 2800, 0.1)),
        "DragCard": (0.5, card_laid()),
        "DealCard": (0.36, flick()),
        "CardMove": (0.3, hiss(1900, 900, 0.22)),
        "FastMoveCard": (0.34, hiss(2600, 1000, 0.13, 0.3)),
        "Shuffle": (0.45, shuffle()),
        "MatchFounded": (0.6, room(*run(santur, "D5 G5 B5 D6", 0.08), (0, drum(), 0.8))),
        "TimeLow": (0.45, mix((tick / 2, wood(784 if tick % 2 else 988), 0.5 + tick / 20)
                              for tick in range(TIME_LOW_TICKS))),
        "TimeOut": (0.5, room(*run(bell, "D5 G4", 0.16), (0.16, drum(), 0.6))),
        "Clab": (0.5, applause()),
        **{f"FireWork{take}": (0.55, firework(take)) for take in (1, 2, 3)},
        "coin": (0.35, mix([(0, bell("D6", 0.05), 0.8), (0.06, bell("G6", 0.12), 1)])),
        "Buy": (0.5, room(*clinks(5, gain=0.6), *run(bell, "D6 G6", 0.09, 0.26))),
        "SmallReward": (0.45, room(*run(bell, "G5 B5 D6", 0.07))),
        "reward": (0.5, room(*run(santur, "G5 B5 D6 G6", 0.08), *clinks(6, 0.3, 0.35))),
        "BigReward": (0.6, room(*run(santur, "G4 B4 D5 G5 B5 D6", 0.065), *run(bell, "G5 D6 G6", 0.02, 0.42, 0.7),
                                (0.42, drum(), 1), *clinks(10, 0.5, 0.45))),
        "swap": (0.36, mix([(0, wood(587), 1), (0, hiss(900, 1900, 0.11), 0.3), (0.09, tap, 1)])),
        "correct": (0.45, room(*run(bell, "D5 B5", 0.08))),
        "wrong": (0.4, mix([(0, wood(247, 0.05), 1), (0.12, wood(196, 0.07), 1)])),
        "win": (0.65, win()),
        "lose": (0.45, room(*run(santur, "D5 C5 Bb4 Ap4", 0.22), (0.95, santur("G4"), 1), (0.95, bass("G2"), 0.7))),
        "wheel_tick": (0.3, wood(1319, 0.008)),
    }
    searching = room((0, bell("G5"), 1), (0.5, rim(), 0.3), (1, bell("D5"), 0.8), (1.5, rim(), 0.3))
    return ({name: levelled(trimmed(samples), peak) for name, (peak, samples) in arranged.items()}
            | {"MatchFounding": levelled(looped(searching, 2), 0.3)})
