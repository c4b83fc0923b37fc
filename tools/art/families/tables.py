"""Playing surfaces. They stay dark and quiet in the middle, where the cards lie."""
from kit.ornament import (KHATAM_WAIST, boteh, corner, crescent, flower, four_corners, petal, shamseh, sparkle, star,
                          tiled, tracery)
from kit.palette import (BLACK, BRIGHT_TEAL, CLAY, DEEP_TEAL, INK, IVORY, LAPIS, LEAF, NIGHT, PLUM, POMEGRANATE, ROSE,
                         SAFFRON, SILVER, SKY, TEAL, TURQUOISE, WALNUT, WINE, dark, light, mix)
from kit.svg import Picture, around, at, circle, clip, edge, group, line, path, radial, rect, reuse, ring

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
    return flower(40, thread, cloth)


def grain(thread, _):
    return line("M-60 -60V60M-34 -60Q-24 -30 -34 0T-34 60M0 -60Q-8 0 0 60M30 -60Q38 -30 30 0T30 60", thread, 3)


def waves(thread, _):
    return line("M-60 -30Q-30 -60 0 -30T60 -30M-60 30Q-30 0 0 30T60 30", thread, 5)


def night_sky(thread, _):
    return sparkle(0, 0, 20, light(thread, 0.12)) + circle(44, 38, 4, thread) + circle(-30, 50, 3, thread)


def scales(thread, _):
    return line("M-60 -50C-60 110 60 110 60 -50", thread, 4) + at(0, 30, petal(62, 22, thread))


def medallion(thread, _):
    return tracery(100, thread)


def carpet(thread, cloth):
    return around(2, at(0, -88, petal(64, 26, thread))) + shamseh(100, dark(cloth), cloth, thread, thread)


def inlay(thread, cloth):
    return group(*(at(0, 0, star(100 * KHATAM_WAIST ** step, dark(cloth) if step % 2 else thread), turn=22.5 * step)
                   for step in range(7)))


def lotus(thread, cloth):
    return group(*(around(12, petal(length, length * 0.3, dark(cloth, 0.15), **edge(thread, 1.5)), start=15 * layer)
                   for layer, length in enumerate((104, 82, 60, 36))))


def sunburst(thread, cloth):
    return (star(104, "none", points=12, waist=0.62, **edge(thread, 4))
            + star(84, dark(cloth, 0.15), points=12, waist=0.62, **edge(thread, 2))
            + around(12, circle(0, -64, 5, thread)) + ring(0, 0, 46, thread, 3)
            + star(34, thread) + circle(0, 0, 10, dark(cloth, 0.2)))


def pool(thread, cloth):
    return (star(104, dark(cloth, 0.15), **edge(thread, 5))
            + group(*(ring(0, 0, radius, thread, radius / 40) for radius in (18, 38, 62))))


def lozenges(thread, cloth):
    return group(*(at(0, 0, path("M0 -140L100 0L0 140L-100 0Z", dark(cloth) if step % 2 else thread), scale=size)
                   for step, size in enumerate((1, 0.94, 0.7, 0.62, 0.36, 0.2))))


def moon(thread, _):
    return crescent(0, 0, 52, thread) + ring(0, 0, 76, thread, 1) + around(12, sparkle(0, -90, 9, thread))


def wreath(thread, cloth):
    return around(8, at(0, -70, boteh(58, thread, cloth))) + flower(34, thread, cloth)


# Cloth, border, trim, the cloth's motif, whether its rows are staggered, and the centrepiece.
TABLES = [
    (mix(TEAL, BRIGHT_TEAL, 0.4), DEEP_TEAL, SAFFRON, stars, False, medallion),
    (mix(WINE, POMEGRANATE, 0.15), NIGHT, SAFFRON, paisley, True, carpet),
    (LAPIS, BRIGHT_TEAL, SKY, stars, False, carpet),
    (light(WALNUT, 0.05), dark(WALNUT, 0.45), CLAY, grain, False, inlay),
    (dark(LEAF, 0.3), WALNUT, light(ROSE, 0.5), blossom, True, lotus),
    (dark(PLUM, 0.1), dark(PLUM, 0.55), SAFFRON, scales, True, sunburst),
    (dark(TURQUOISE, 0.35), LAPIS, light(SKY, 0.5), waves, False, pool),
    ("#A04E22", WINE, IVORY, kilim, False, lozenges),
    (light(NIGHT, 0.04), dark(NIGHT, 0.4), SILVER, night_sky, True, moon),
    (light(INK, 0.06), BLACK, SAFFRON, paisley, True, wreath),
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


def table(width, height, cloth, rim, trim, motif, staggered, centrepiece):
    thread = mix(cloth, trim, 0.36)
    radius = width * 0.28
    return group(rect(0, 0, width, height, cloth),
                 tiled(motif(mix(cloth, trim, 0.09), cloth), REPEAT, width, height, staggered),
                 at(width / 2, height / 2, circle(0, 0, radius * 1.3, radial(cloth, cloth, cloth, cloth, (cloth, 0))),
                    at(0, 0, centrepiece(thread, cloth), scale=radius / 100, opacity=0.75)),
                 rect(0, 0, width, height, radial((BLACK, 0), (BLACK, 0.08), (BLACK, 0.45), reach=0.72)),
                 four_corners(width, height, BORDER + 12, corner(150, thread)), border(width, height, rim, trim))


def pictures():
    side = round(THUMB / THUMB_ZOOM)
    for number, look in enumerate(TABLES):
        yield Picture(f"tables/background_{number}", WIDTH, HEIGHT,
                      clip(rect(0, 0, WIDTH, HEIGHT), table(WIDTH, HEIGHT, *look)))
        yield Picture(f"tables/background_{number}_thumb", THUMB, THUMB,
                      clip(rect(0, 0, THUMB, THUMB, corner=16), at(0, 0, table(side, side, *look), scale=THUMB_ZOOM)))
