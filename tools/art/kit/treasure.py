"""Coins, gems and the other things that a player wins, each about the origin."""
from kit.lettering import word
from kit.ornament import five_star, sparkle, star
from kit.palette import (AMBER, BRONZE, GOLD, IVORY, LAPIS, POMEGRANATE, SAFFRON, SKY, STRAW, TURQUOISE, WALNUT, WHITE,
                         dark, light, shaded)
from kit.svg import at, circle, edge, ellipse, group, line, linear, mirrored, path, rect, reuse


def coin(x, y, radius):
    face = reuse(circle(0, 3, 48, BRONZE), circle(0, -1, 48, GOLD), circle(0, -1, 37, linear(AMBER, SAFFRON)),
                 at(0, 2, star(28, BRONZE, opacity=0.5)), at(0, -1, star(28, linear(IVORY, STRAW, SAFFRON))),
                 circle(0, -1, 9, AMBER), line("M-39 -18A43 43 0 0 1 -14 -41", WHITE, 4, opacity=0.75))
    return at(x, y, face, scale=radius / 50)


def coin_stack(x, foot, count, radius=34):
    flat = reuse(path("M-50 -14V0A50 19 0 0 0 50 0V-14Z", linear(SAFFRON, AMBER, BRONZE, across=1, down=0),
                      **edge(BRONZE, 2)),
                 ellipse(0, -14, 50, 19, linear(STRAW, SAFFRON)), ellipse(0, -14, 35, 12, "none", **edge(AMBER, 3)))
    return at(x, foot, *(at(index % 3 * 2 - 2, -17 * index, flat) for index in range(count)), scale=radius / 50)


def gem(x, y, radius, colour=TURQUOISE, turn=0):
    cut = reuse(path("M-28 -38H28L50 -10L0 46L-50 -10Z", colour, **edge(dark(colour, 0.45), 5)),
                path("M-28 -38L-20 -10H-50Z", light(colour, 0.4)), path("M-28 -38H0L-20 -10Z", light(colour, 0.2)),
                path("M0 -38L20 -10H-20Z", light(colour, 0.65)), path("M0 -38H28L20 -10Z", light(colour, 0.3)),
                path("M-20 -10H20L0 46Z", light(colour, 0.22)), path("M20 -10H50L0 46Z", dark(colour, 0.22)),
                sparkle(-24, -22, 12))
    return at(x, y, cut, scale=radius / 50, turn=turn)


def experience(x, y, radius):
    return at(x, y, star(50, linear(SKY, LAPIS), **edge(IVORY, 5)), word("XP", 0, 0, 29, WHITE, 13), scale=radius / 52)


def trophy(x, y, radius):
    return at(x, y, mirrored(0, line("M-28 -34H-45C-47 -10 -36 -2 -20 2", AMBER, 7)),
              path("M-6 10H6Q6 28 18 34H-18Q-6 28 -6 10Z", AMBER),
              path("M-32 -44H32C34 -4 20 16 0 16S-34 -4 -32 -44Z", linear(STRAW, SAFFRON, AMBER, across=1, down=0.2)),
              rect(-36, -49, 72, 9, STRAW, 4), rect(-26, 33, 52, 16, shaded(WALNUT), 4), rect(-13, 38, 26, 6, GOLD, 2),
              at(0, -15, five_star(15, IVORY, **edge(IVORY, 2))), scale=radius / 50)


def crown(x, y, radius, turn=0):
    tips = group(circle(-45, -20, 6, STRAW, **edge(BRONZE, 2)), circle(-22, 26, 3.5, TURQUOISE))
    return at(x, y, path("M-36 22L-45 -20L-20 -2L0 -34L20 -2L45 -20L36 22Z", GOLD, **edge(BRONZE, 2.5)),
              path("M0 -32L20 0L43 -17L35 21H0Z", AMBER, opacity=0.3),
              rect(-39, 18, 78, 16, GOLD, 6, **edge(BRONZE, 2.5)), mirrored(0, tips), circle(0, 26, 4, LAPIS),
              circle(0, -36, 7, STRAW, **edge(BRONZE, 2)), path("M0 -10L8 2L0 14L-8 2Z", shaded(POMEGRANATE)),
              scale=radius / 52, turn=turn)
