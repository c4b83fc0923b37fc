"""Card backs: each a ground pattern and an emblem, like a small carpet."""
from kit.ornament import (arch, boteh, corner, crescent, cypress, flower, four_corners, medallion, petal, pomegranate,
                          shamseh, sparkle, star, tiled)
from kit.palette import (AMBER, BRIGHT_TEAL, BRONZE, CLAY, COPPER, DEEP_TEAL, GOLD, INK, IVORY, LAPIS, LEAF, NIGHT,
                         PLUM, POMEGRANATE, ROSE, SAFFRON, SAND, SILVER, SKY, STRAW, TEAL, TURQUOISE, WALNUT, WHITE,
                         WINE, dark, light, mix, shaded)
from kit.scenery import hanging_lamp, peak, tea_glass
from kit.suits import CARD_HEIGHT, CARD_WIDTH, COLOURS, blank_card, pip
from kit.svg import Picture, around, at, circle, clip, edge, ellipse, group, line, mirrored, path, radial, rect
from kit.treasure import crown, gem


def cover(motif, step, staggered=False):
    return tiled(motif, step, CARD_WIDTH, CARD_HEIGHT, staggered)


def stars(colour):
    return cover(star(22, "none", **edge(colour, 2)) + star(9, colour), 44)


def paisleys(colour):
    return cover(at(0, 0, boteh(38, colour, dark(colour, 0.3)), turn=20), 42, True)


def blossoms(colour):
    return cover(flower(14, colour, light(colour, 0.4), 6), 34, True)


def scales(colour):
    return cover(line("M-14 -12C-14 18 14 18 14 -12", colour, 2.2) + circle(0, -2, 2.5, colour), 28, True)


def kilim(colour):
    return cover(line("M0 -20L20 0L0 20L-20 0Z", colour, 3) + path("M0 -9L9 0L0 9L-9 0Z", colour), 40)


def waves(colour):
    return cover(line("M-11 0Q-5.5 -9 0 0T11 0", colour, 3), 22)


def starlight(colour):
    return cover(sparkle(0, 0, 9, light(colour)) + circle(17, 13, 1.8, light(colour)), 42, True)


def roundel(ground, *children):
    return medallion(80, shaded(ground)) + at(0, 0, *children, scale=1.1)


def pendant(ground, accent, trim=SAFFRON):
    tips = around(2, at(0, -66, petal(62, 28, trim), at(0, -6, petal(46, 19, ground))))
    return tips + shamseh(76, ground, accent, trim)


def lozenge(*colours):
    return group(*(at(0, 0, path("M0 -118L80 0L0 118L-80 0Z", colour), scale=1 - index / len(colours))
                   for index, colour in enumerate(colours)))


def niche(ground, *children):
    outline = arch(0, -104, 64, 96)
    return clip(path(outline), path(outline, ground), *children) + line(outline, SAFFRON, 5)


def sun():
    return (around(12, petal(88, 26, AMBER), start=15) + around(12, petal(78, 28, GOLD))
            + circle(0, 0, 44, radial(IVORY, STRAW), **edge(AMBER, 3))
            + mirrored(0, line("M-27 -6Q-18 3 -9 -6M-29 -17Q-16 -27 0 -15", BRONZE, 3), circle(-26, 11, 7, ROSE))
            + line("M-11 19Q0 29 11 19", POMEGRANATE, 4))


def goldfish():
    return around(2, at(0, -24, path("M-18 0L-44 -16Q-36 2 -44 18Z", AMBER), path("M-4 -10Q2 -28 16 -12Z", AMBER),
                        path("M-24 0C-6 -22 26 -18 36 2C24 18 -6 18 -24 0Z", shaded("#F06A2B")),
                        circle(23, -2, 3, INK), turn=8))


def feather():
    return group(petal(190, 84, shaded(LEAF)), ellipse(0, -112, 35, 44, SAFFRON), ellipse(0, -108, 26, 32, TURQUOISE),
                 ellipse(0, -103, 16, 19, NIGHT), line("M0 8V-66", IVORY, 3))


def nightingale():
    return group(line("M-42 34Q0 24 42 32", WALNUT, 4), path("M-16 8L-52 14L-44 25L-8 20Z", LAPIS),
                 path("M-26 12C-8 0 0 -12 2 -22C6 -42 32 -38 32 -20C34 16 4 36 -26 12Z", shaded(SKY)),
                 path("M-22 12Q-2 -12 14 -6Q12 18 -22 12Z", LAPIS), path("M30 -28L44 -24L31 -18Z", AMBER),
                 circle(21, -25, 2.8, INK), at(30, 30, flower(15, POMEGRANATE, SAFFRON, 6)))


def tulip():
    return (mirrored(0, at(0, 92, petal(92, 22, LEAF), turn=26)) + line("M0 92V0", LEAF, 6)
            + at(0, 14, petal(84, 34, WINE), mirrored(0, at(0, 0, petal(80, 34, shaded(POMEGRANATE)), turn=22))))


def four_suits():
    return group(*(at(0, 0, pip(suit, 0, -31, 40), turn=90 * index) for index, suit in enumerate(COLOURS)))


DESIGNS = [
    (POMEGRANATE, stars, pendant(WINE, SAFFRON, IVORY)),
    (LAPIS, stars, pendant(NIGHT, TURQUOISE)),
    (BRIGHT_TEAL, paisleys, roundel(IVORY, boteh(92, POMEGRANATE))),
    (AMBER, kilim, lozenge(WINE, IVORY, POMEGRANATE, SAFFRON, LAPIS, IVORY)),
    (WINE, blossoms, roundel(IVORY, at(0, 8, pomegranate(38)))),
    (TURQUOISE, scales, star(82, LAPIS, **edge(IVORY, 5)) + at(0, 0, star(60, IVORY), turn=22.5) + flower(44, LAPIS)),
    (dark(LEAF), blossoms, niche(IVORY, cypress(0, 92, 170, LEAF), mirrored(0, cypress(-44, 96, 70, BRIGHT_TEAL)))),
    (NIGHT, starlight, roundel(LAPIS, crescent(-2, 2, 42, GOLD), sparkle(20, -20, 16))),
    (WALNUT, kilim, roundel(TEAL, tea_glass(0, 38, 76))),
    (PLUM, paisleys, pendant(dark(PLUM), ROSE)),
    (SKY, waves, roundel(LAPIS, goldfish())),
    (ROSE, blossoms, roundel(IVORY, nightingale())),
    (INK, kilim, roundel(IVORY, four_suits())),
    ("#DB6A22", scales, sun()),
    (SAND, blossoms, niche(light(SKY, 0.5), tulip())),
    (TEAL, scales, at(0, 92, feather())),
    (COPPER, stars, lozenge(WALNUT, CLAY, DEEP_TEAL) + flower(30, IVORY, COPPER)),
    (LAPIS, waves, niche(shaded(SKY), circle(26, -38, 17, STRAW), peak(0, 96, 120, 120, LAPIS))),
    (dark(PLUM, 0.4), starlight, niche(NIGHT, at(0, -104, hanging_lamp(0, 44, 1.15)))),
    (SILVER, stars, pendant(LAPIS, SKY, WHITE)),
    (LEAF, kilim, around(8, petal(84, 38, IVORY)) + around(8, petal(68, 28, ROSE), start=22.5) + flower(40, WINE)),
    (WINE, waves, around(4, at(0, -50, boteh(72, SAFFRON, WINE)), start=45) + circle(0, 0, 10, IVORY)),
    (DEEP_TEAL, starlight, star(84, GOLD) + star(74, TEAL) + gem(0, 2, 48)),
    (IVORY, paisleys, pendant(BRIGHT_TEAL, POMEGRANATE, AMBER)),
    (NIGHT, scales, around(7, at(0, 0, feather(), scale=0.5)) + circle(0, 0, 20, GOLD)),
    (SAFFRON, stars, star(84, WINE, **edge(IVORY, 4)) + gem(0, 2, 48, POMEGRANATE)),
    (INK, paisleys, pendant(INK, AMBER) + medallion(52, WINE) + crown(0, 0, 34)),
]


def inset(margin, fill=None, rounding=None, **style):
    return rect(margin, margin, CARD_WIDTH - 2 * margin, CARD_HEIGHT - 2 * margin, fill, rounding, **style)


def back(ground, pattern, emblem):
    trim = BRONZE if ground in (IVORY, SAND, SILVER, SAFFRON) else STRAW
    return group(blank_card(), inset(15, radial(light(ground, 0.08), dark(ground, 0.16), reach=0.7), 12),
                 clip(inset(25), pattern(mix(ground, trim, 0.28))), inset(25, "none", 5, **edge(trim, 2.5)),
                 four_corners(CARD_WIDTH, CARD_HEIGHT, 28, corner(50, trim)),
                 at(CARD_WIDTH / 2, CARD_HEIGHT / 2, emblem))


def pictures():
    for number, design in enumerate(DESIGNS, 1):
        yield Picture(f"cardbacks/backCard_{number}", CARD_WIDTH, CARD_HEIGHT, back(*design))
