"""Full-screen pictures behind the menus. Their middles are plain, since buttons and text go there."""
from kit.ornament import arch, corner, cypress, four_corners, glow, lattice, sparkle, tracery
from kit.palette import (AMBER, BLACK, BRIGHT_TEAL, DEEP_TEAL, IVORY, LAPIS, NIGHT, POMEGRANATE, SAFFRON, STRAW, TEAL,
                         TURQUOISE, WINE, dark, mix)
from kit.scenery import DOME, hanging_lamp
from kit.suits import COLOURS, pip
from kit.svg import Picture, at, clip, group, line, linear, mirrored, path, radial, rect

WIDTH, HEIGHT = 1080, 1920
MIDDLE = WIDTH // 2


def wash(fill):
    return rect(0, 0, WIDTH, HEIGHT, fill)


def vignette():
    return wash(radial((BLACK, 0), (BLACK, 0.04), (BLACK, 0.4), reach=0.75))


def tiled_arch(wall, inlay):
    """A wall of tile-work with one great opening."""
    opening = f"M14 {HEIGHT + 40}V560C14 300 400 270 540 110C680 270 1066 300 1066 560V{HEIGHT + 40}"
    masonry = path(f"{opening}H{WIDTH}V0H0V{HEIGHT + 40}Z")
    return group(line(opening, BLACK, 70, opacity=0.14),
                 clip(masonry, wash(wall), lattice(90, WIDTH, HEIGHT, inlay, 0.5)),
                 line(opening, AMBER, 26), line(opening, wall, 18), line(opening, STRAW, 7, stroke_dasharray="0.1 22"))


def skyline(far, near):
    def domed(x, foot, scale):
        return at(x, foot, path(DOME), rect(-44, -1, 88, 200), rect(-1.5, -108, 3, 20), scale=scale)

    def minaret(x, top):
        return path(arch(x, top, 15, HEIGHT)) + rect(x - 24, top + 52, 48, 14, corner=4)

    windows = (path(arch(60 + bay * 96, 1810, 22, 1890), SAFFRON, opacity=0.3) for bay in range(11))
    return group(group(domed(MIDDLE, 1640, 2.3), mirrored(MIDDLE, minaret(350, 1410), domed(190, 1700, 1.3)),
                       rect(0, 1720, WIDTH, 200), fill=far),
                 rect(0, 1780, WIDTH, 140, near), *windows,
                 mirrored(MIDDLE, cypress(86, 1800, 330, near), cypress(290, 1800, 170, near)))


def starry():
    """Stars scattered evenly by stepping along two unrelated fractions of the sky."""
    return group(*(sparkle(70 + step * 0.7549 % 1 * 940, 300 + step * 0.5698 % 1 * 1000, 5 + step % 3 * 3, IVORY)
                   for step in range(28)), opacity=0.35)


def menu():
    return [wash(linear(DEEP_TEAL, TEAL, BRIGHT_TEAL, mix(BRIGHT_TEAL, SAFFRON, 0.2))), starry(),
            glow(MIDDLE, 620, 560, TURQUOISE, 0.22), skyline(mix(TEAL, BRIGHT_TEAL, 0.3), DEEP_TEAL),
            mirrored(MIDDLE, hanging_lamp(120, 490, 0.85)), tiled_arch(DEEP_TEAL, BRIGHT_TEAL), vignette()]


def hokm():
    suits = (pip(suit, 270 + index * 180, 1810, 84, BRIGHT_TEAL) for index, suit in enumerate(COLOURS))
    return [wash(radial(BRIGHT_TEAL, TEAL, DEEP_TEAL, y=0.42, reach=0.8)), lattice(135, WIDTH, HEIGHT, TURQUOISE, 0.07),
            at(MIDDLE, 900, tracery(450, TURQUOISE, opacity=0.1)), group(*suits, opacity=0.4),
            mirrored(MIDDLE, hanging_lamp(120, 490, 0.85, "#F07A3A")), tiled_arch(dark(WINE, 0.2), POMEGRANATE),
            vignette()]


def crossword():
    return [wash(linear(NIGHT, mix(LAPIS, TEAL, 0.5), TEAL)), lattice(135, WIDTH, HEIGHT, TURQUOISE, 0.09),
            group(skyline(mix(TEAL, DEEP_TEAL, 0.5), DEEP_TEAL), opacity=0.6),
            group(four_corners(WIDTH, HEIGHT, 16, corner(150)), opacity=0.3), vignette()]


def pictures():
    for scene in (menu, hokm, crossword):
        yield Picture(f"ui/backdrop_{scene.__name__}", WIDTH, HEIGHT, clip(rect(0, 0, WIDTH, HEIGHT), *scene()))
