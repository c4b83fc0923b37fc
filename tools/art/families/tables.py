"""Playing surfaces. They stay dark and quiet in the middle, where the cards lie."""
from kit.ornament import boteh, corner, flower, four_corners, petal, sparkle, star, tiled, tracery
from kit.palette import (BLACK, BRIGHT_TEAL, CLAY, DEEP_TEAL, INK, IVORY, LAPIS, LEAF, NIGHT, PLUM, POMEGRANATE, ROSE,
                         SAFFRON, SILVER, SKY, TEAL, TURQUOISE, WALNUT, WINE, dark, light, mix)
from kit.svg import Picture, at, circle, clip, edge, group, line, radial, rect, reuse

WIDTH, HEIGHT = 1080, 1920
THUMB, THUMB_ZOOM = 256, 0.4
BORDER = 46
REPEAT = 120


def stars(thread, _):
    return star(60, "none", **edge(thread, 3)) + star(22, thread)


def paisley(thread, cloth):
    return at(0, 0, boteh(92, thread, cloth), turn=20)


def kilim(thread, _):
    return line("M0 -60L60 0L0 60L-60 0ZM0 -24L24 0L0 24L-24 0Z", thread, 6)


def blossom(thread, cloth):
    return flower(40, thread, cloth, 6)


def grain(thread, _):
    return line("M-60 -60V60M-34 -60Q-24 -30 -34 0T-34 60M0 -60Q-8 0 0 60M30 -60Q38 -30 30 0T30 60", thread, 3)


def waves(thread, _):
    return line("M-60 -30Q-30 -60 0 -30T60 -30M-60 30Q-30 0 0 30T60 30", thread, 5)


def night_sky(thread, _):
    return sparkle(0, 0, 20, light(thread, 0.12)) + circle(44, 38, 4, thread) + circle(-30, 50, 3, thread)


def scales(thread, _):
    return line("M-60 -50C-60 110 60 110 60 -50", thread, 4) + at(0, 30, petal(62, 22, thread))


# Cloth, border, trim, the cloth's motif, and whether its rows are staggered.
TABLES = [
    (mix(TEAL, BRIGHT_TEAL, 0.4), DEEP_TEAL, SAFFRON, stars, False),
    (mix(WINE, POMEGRANATE, 0.15), NIGHT, SAFFRON, paisley, True),
    (LAPIS, BRIGHT_TEAL, IVORY, stars, False),
    (light(WALNUT, 0.05), dark(WALNUT, 0.45), CLAY, grain, False),
    (dark(LEAF, 0.3), WALNUT, light(ROSE, 0.5), blossom, True),
    (dark(PLUM, 0.1), dark(PLUM, 0.55), SAFFRON, scales, True),
    (dark(TURQUOISE, 0.35), LAPIS, light(SKY, 0.5), waves, False),
    ("#A04E22", WINE, IVORY, kilim, False),
    (light(NIGHT, 0.04), dark(NIGHT, 0.4), SILVER, night_sky, True),
    (light(INK, 0.06), BLACK, SAFFRON, paisley, True),
]


def border(width, height, colour, trim):
    bead = reuse(star(13, trim), circle(0, 0, 4.5, colour))
    half = BORDER / 2
    across, down = round((width - BORDER) / 52), round((height - BORDER) / 52)
    beads = reuse(*(at(half + step * (width - BORDER) / across, half, bead) for step in range(across)),
                  *(at(half, half + step * (height - BORDER) / down, bead) for step in range(1, down + 1)))
    return group(rect(half, half, width - BORDER, height - BORDER, "none", stroke=colour, stroke_width=BORDER),
                 group(beads, at(width, height, beads, turn=180), opacity=0.6),
                 rect(BORDER, BORDER, width - 2 * BORDER, height - 2 * BORDER, "none", **edge(trim, 4)))


def table(width, height, cloth, rim, trim, motif, staggered):
    thread = mix(cloth, trim, 0.36)
    radius = width * 0.28
    return group(rect(0, 0, width, height, cloth),
                 tiled(motif(mix(cloth, trim, 0.09), cloth), REPEAT, width, height, staggered),
                 at(width / 2, height / 2, circle(0, 0, radius * 1.3, radial(cloth, cloth, cloth, cloth, (cloth, 0))),
                    tracery(radius, thread, opacity=0.7)),
                 rect(0, 0, width, height, radial((BLACK, 0), (BLACK, 0.08), (BLACK, 0.45), reach=0.72)),
                 four_corners(width, height, BORDER + 12, corner(150, thread)), border(width, height, rim, trim))


def pictures():
    side = round(THUMB / THUMB_ZOOM)
    for number, look in enumerate(TABLES):
        yield Picture(f"tables/background_{number}", WIDTH, HEIGHT,
                      clip(rect(0, 0, WIDTH, HEIGHT), table(WIDTH, HEIGHT, *look)))
        yield Picture(f"tables/background_{number}_thumb", THUMB, THUMB,
                      clip(rect(0, 0, THUMB, THUMB, corner=16), at(0, 0, table(side, side, *look), scale=THUMB_ZOOM)))
