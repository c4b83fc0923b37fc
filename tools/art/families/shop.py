"""Boosters, and packs of coins and gems that grow with their price."""
import math

from kit import chest
from kit.ornament import boteh, glow, shadow, sparkle, star
from kit.palette import (COPPER, GOLD, IVORY, LAPIS, NIGHT, PLUM, POMEGRANATE, SAFFRON, SILVER, SKY, TURQUOISE, WALNUT,
                         WHITE, WINE, dark, light, shaded)
from kit.svg import Picture, around, at, circle, edge, group, line, path, radial, rect
from kit.treasure import coin, coin_stack, experience, gem, trophy

SIZE = 256
TIMER_METALS = {1: COPPER, 2: SILVER, 4: SAFFRON}


def flask(potion, emblem):
    return group(glow(128, 146, 110, potion), rect(108, 14, 40, 30, shaded(WALNUT), 8),
                 path("M104 44H152V80A82 82 0 1 1 104 80Z", light(potion, 0.75), **edge(WHITE, 5)),
                 path("M65 122Q96 108 128 120T191 122A73 73 0 1 1 65 122Z", shaded(potion)),
                 rect(94, 38, 68, 18, GOLD, 9), circle(138, 96, 6, potion), circle(120, 78, 4, potion),
                 at(124, 168, emblem))


def span(hours, colour):
    """The hours that a booster lasts, as a wedge of the dial from twelve o'clock, so that no digit is needed."""
    turn = math.radians(30 * hours)
    return path(f"M0 0V-77A77 77 0 0 1 {77 * math.sin(turn):.2f} {-77 * math.cos(turn):.2f}Z", colour, opacity=0.8)


def stopwatch(face, metal, emblem, hours=0):
    return group(glow(128, 140, 116, metal), rect(118, 28, 20, 26, dark(metal)),
                 rect(102, 14, 52, 20, shaded(metal), 8),
                 circle(128, 140, 94, shaded(metal), **edge(dark(metal, 0.4), 3)),
                 at(128, 140, circle(0, 0, 77, radial(light(face), dark(face))),
                    span(hours, light(metal, 0.3)) if hours else "", around(12, line("M0 -70V-63", IVORY, 4)), emblem))


def boosters():
    star_emblem, cup_emblem = experience(0, 0, 52), trophy(0, 0, 46)
    yield "booster_Xp", flask(SKY, star_emblem)
    yield "booster_Trophy", flask(PLUM, cup_emblem)
    yield "booster_TrophyPerTime", stopwatch(WINE, SAFFRON, cup_emblem)
    for hours, metal in TIMER_METALS.items():
        yield f"xpBoosterFor{hours}hour", stopwatch(NIGHT, metal, star_emblem, hours)
        yield f"trophyBoosterFor{hours}hour", stopwatch(PLUM, metal, cup_emblem, hours)


def heap(piece, x, foot, rows, radius):
    """A pyramid of pieces whose lowest row is in front."""
    return group(*(piece(x + (place - row / 2) * radius * 1.5, foot - (rows - 1 - row) * radius * 0.85, radius)
                   for row in range(rows) for place in range(row + 1)))


def pouch(cloth, piece):
    return group(heap(piece, 128, 72, 2, 26),
                 path("M96 106L72 70Q100 86 128 80Q156 86 184 70L160 106C226 146 224 226 128 226S30 146 96 106Z",
                      shaded(cloth), **edge(dark(cloth, 0.4), 3)),
                 line("M94 106Q128 118 162 106M150 112Q172 120 170 140", SAFFRON, 7),
                 at(122, 170, boteh(64, SAFFRON, cloth)), piece(200, 204, 26), piece(54, 208, 22))


def bowl(glaze, piece):
    return group(heap(piece, 128, 132, 5, 24), rect(92, 206, 72, 20, dark(glaze), 6),
                 path("M26 140H230C226 190 180 214 128 214S30 190 26 140Z", shaded(glaze)),
                 rect(20, 134, 216, 14, GOLD, 7),
                 *(at(128 + step * 38, 180 - step * step * 4, star(15 - abs(step) * 2, IVORY))
                   for step in range(-2, 3)))


def coffer(wood, piece, rows):
    return at(0, 4, chest.opened(wood, glow(256, 200, 170), heap(piece, 256, 240, rows, 40)), scale=0.5)


def packs(piece, few, several, colour):
    yield few
    yield several
    yield pouch(colour, piece)
    yield bowl(LAPIS, piece)
    yield coffer(WALNUT, piece, 4)
    yield coffer(colour, piece, 6) + heap(piece, 50, 224, 3, 19) + heap(piece, 206, 224, 3, 19)


def pictures():
    for key, drawing in boosters():
        yield Picture(f"boosters/{key}", SIZE, SIZE, drawing)

    coins = packs(coin, coin_stack(104, 196, 4, 52) + coin(164, 176, 46),
                  coin_stack(128, 176, 8, 44) + coin_stack(70, 204, 5, 44) + coin_stack(182, 200, 4, 44)
                  + coin(138, 194, 36), POMEGRANATE)
    gems = packs(gem, gem(128, 150, 70), gem(70, 174, 46, turn=-20) + gem(186, 174, 46, turn=20) + gem(128, 146, 66),
                 PLUM)
    for name, tint, drawings in (("coin", SAFFRON, coins), ("gem", TURQUOISE, gems)):
        for number, drawing in enumerate(drawings, 1):
            yield Picture(f"packs/{name}{number}", SIZE, SIZE, glow(128, 136, 118, tint, 0.2 + number * 0.07),
                          shadow(128, 224, 100), drawing, sparkle(212, 62, 13), sparkle(42, 92, 9))
