"""Buildings, landscape and tea things. Each stands with the middle of its foot on a given place."""
from kit.ornament import arch, flower, glow, pomegranate, star
from kit.palette import (AMBER, BLACK, BRONZE, CLAY, GOLD, IVORY, LAPIS, LEAF, NIGHT, POMEGRANATE, SAFFRON, STRAW,
                         TURQUOISE, WALNUT, WHITE, WINE, dark, light, shaded)
from kit.svg import at, circle, edge, ellipse, group, line, linear, mirrored, path, radial, rect

DOME = "M-44 0C-66 -46 -22 -66 0 -92C22 -66 66 -46 44 0Z"


def dome(x, foot, scale, colour=TURQUOISE):
    return at(x, foot, line("M0 -108V-128", SAFFRON, 3), circle(0, -119, 4, SAFFRON),
              at(0, -22, path(DOME, linear(light(colour, 0.35), colour, dark(colour), across=1, down=0)),
                 *(at(step * 22, -26, star(7, IVORY)) for step in (-1.5, -0.5, 0.5, 1.5)), at(0, -52, star(7, IVORY))),
              rect(-45, -24, 90, 24, LAPIS), line("M-38 -12H40", IVORY, 4, stroke_dasharray="1 10"), scale=scale)


def arcade(x, foot, bays, step, height, wall=CLAY, opening=NIGHT):
    left = x - bays * step / 2
    return group(rect(left, foot - height, bays * step, height, shaded(wall)),
                 rect(left - 2, foot - height - 3, bays * step + 4, 6, light(wall, 0.4)),
                 *(path(arch(left + (bay + 0.5) * step, foot - height * 0.82, step * 0.33, foot), opening)
                   for bay in range(bays)))


def portal(x, foot, scale):
    return at(x, foot, rect(-48, -116, 96, 116, shaded(CLAY)), rect(-40, -108, 80, 108, LAPIS),
              path(arch(0, -98, 30, 0), TURQUOISE, **edge(IVORY, 3)), path(arch(0, -58, 17, 0), linear(STRAW, AMBER)),
              mirrored(0, at(-29, -97, star(6, SAFFRON))), scale=scale)


def tower(x, foot, height):
    return at(x, foot, path("M-7 0L-5 -84H5L7 0Z", light(CLAY)), rect(-6, -56, 12, 9, TURQUOISE),
              path(arch(0, -102, 7, -82), TURQUOISE), rect(-10, -83, 20, 7, LAPIS, 2), scale=height / 100)


def wind_catcher(x, foot, height):
    slots = (path(arch(step * 10, -92, 3, -56), WALNUT) for step in (-1, 0, 1))
    return at(x, foot, rect(-18, -98, 36, 98, shaded(CLAY)), rect(-21, -102, 42, 6, dark(CLAY)), *slots,
              line("M-24 -48H24", WALNUT, 2), scale=height / 100)


def column(x, foot, height):
    stone = light(CLAY, 0.45)
    return at(x, foot, rect(-5, -86, 10, 86, stone), line("M-1.5 -8V-82M2.5 -8V-82", CLAY, 1),
              path("M-10 0Q-10 -8 -5 -9H5Q10 -8 10 0Z", stone),
              mirrored(0, path("M.5 -84H-8Q-9 -90 -15 -90Q-19 -98 -11 -101L-6 -95H.5Z", stone)), scale=height / 100)


def peak(x, foot, half, height, colour):
    return group(path("M-100 0L-10 -96Q0 -104 10 -96L100 0Z", colour),
                 path("M-40 -64L-10 -96Q0 -104 10 -96L40 -64L22 -70L14 -54L0 -70L-14 -56L-22 -70Z", WHITE),
                 path("M4 -100L100 0H26Z", BLACK, opacity=0.13),
                 transform=f"translate({x} {foot}) scale({half / 100:g} {height / 100:g})")


def palm(x, foot, height):
    fronds = (at(6, -76, path("M0 0Q20 -22 44 4Q20 -4 0 0Z", dark(LEAF, 0.15)), turn=turn) for turn in (-50, -14, 22))
    return at(x, foot, line("M0 0Q0 -44 6 -76", WALNUT, 6), mirrored(6, *fronds), scale=height / 100)


def fruit_tree(x, foot, height):
    crowns = (circle(*spot, shaded(LEAF)) for spot in ((0, -74, 27), (-23, -54, 23), (23, -54, 23), (0, -50, 21)))
    fruit = (at(*spot, pomegranate(5.5)) for spot in ((-26, -52), (-6, -80), (24, -58), (2, -48), (12, -74)))
    return at(x, foot, rect(-4, -40, 8, 40, WALNUT), *crowns, *fruit, scale=height / 100)


def cloud(x, y, scale=1):
    return at(x, y, path("M-40 0A13 13 0 0 1 -24 -17A20 20 0 0 1 14 -22A15 15 0 0 1 34 -12Q50 -10 46 0Z", WHITE),
              scale=scale, opacity=0.8)


def tea_glass(x, foot, height):
    return at(x, foot, ellipse(0, 0, 52, 11, IVORY, **edge(SAFFRON, 3)),
              path("M-27 -82C-25 -58 -15 -52 -22 -30C-30 2 -14 0 0 0S30 2 22 -30C15 -52 25 -58 27 -82Z", WHITE,
                   opacity=0.55),
              path("M-22 -68C-18 -54 -13 -50 -19 -29C-25 -3 -12 -4 0 -4S25 -3 19 -29C13 -50 18 -54 22 -68Z",
                   linear("#E8762A", WINE)),
              line("M-27 -82H27", SAFFRON, 4), line("M-13 -32Q-17 -20 -13 -13", WHITE, 3, opacity=0.6),
              line("M-8 -92Q-15 -100 -8 -108M8 -92Q1 -101 8 -112", WHITE, 3, opacity=0.6), scale=height / 100)


def samovar(x, foot, height):
    brass = linear(AMBER, STRAW, SAFFRON, AMBER, across=1, down=0)
    return at(x, foot, mirrored(0, line("M-24 -60Q-42 -62 -36 -46Q-33 -40 -24 -42", AMBER, 3.5)),
              path("M-18 0Q-16 -8 -6 -11V-18H6V-11Q16 -8 18 0Z", brass),
              path("M-22 -68H22C34 -44 22 -16 0 -16S-34 -44 -22 -68Z", brass), rect(-25, -72, 50, 6, GOLD, 3),
              line("M-18 -58H19", AMBER, 3, stroke_dasharray="0.1 6"), line("M0 -34Q12 -36 12 -24", BRONZE, 4),
              circle(0, -34, 5, AMBER), line("M3 -35V-42", BRONZE, 2), at(3, -45, star(4.5, POMEGRANATE)),
              line("M12 -82L22 -92M-12 -90Q-26 -88 -13 -78", IVORY, 3.5), ellipse(0, -84, 15, 12, IVORY),
              circle(0, -98, 3, POMEGRANATE), at(0, -84, flower(7, POMEGRANATE)), scale=height / 100)


def hanging_lamp(x, y, scale=1, glass=SAFFRON):
    """A lamp whose top is at (x, y), on a chain from y = 0."""
    return line(f"M{x} 0V{y}", AMBER, 3 * scale) + at(
        x, y, glow(0, 60, 130, glass, 0.45),
        path("M-24 32H24L32 64L20 94H-20L-32 64Z", radial(IVORY, glass), **edge(AMBER, 4)),
        line("M-8 32L-11 64L-7 94M8 32L11 64L7 94", AMBER, 2.5), path(arch(0, -4, 27, 34), GOLD),
        path("M-23 94H23L0 116Z", GOLD), scale=scale)
