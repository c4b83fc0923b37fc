"""Small marks and ornaments of the interface."""
from kit.lettering import glyph, word
from kit.ornament import corner, five_star, flower, glow, medallion, petal, polar, sparkle, star
from kit.palette import (AMBER, BLACK, BRIGHT_TEAL, BRONZE, COPPER, GOLD, IVORY, LAPIS, POMEGRANATE, SAFFRON, SILVER,
                         STRAW, WHITE, WINE, dark, light, shaded)
from kit.svg import Picture, around, at, centred, circle, edge, linear, mirrored, path, polygon, radial, ring
from kit.treasure import crown

SIZE = 128


def medal(place, metal):
    return (mirrored(0, path("M-34 14L-46 56L-28 51L-16 62L-2 22Z", shaded(POMEGRANATE)))
            + at(0, -11, star(50, shaded(metal), 16, 0.88, **edge(dark(metal, 0.35), 2)),
                 circle(0, 0, 35, linear(metal, light(metal, 0.6)), **edge(dark(metal, 0.2), 2.5)),
                 glyph(str(place), 0, 0, 36, dark(metal, 0.58), 12)))


def spinner():
    return "".join(at(0, 0, at(0, -24, petal(36, 13, WHITE)), turn=step * 36, opacity=(step + 1) / 10)
                   for step in range(10))


def divider():
    return at(300, 24, mirrored(0, path("M-70 -2.5L-296 0L-70 2.5Z", SAFFRON), circle(-70, 0, 5, SAFFRON),
                                at(-24, 0, petal(38, 14, SAFFRON), turn=-90)),
              star(21, GOLD), circle(0, 0, 6, BRONZE))


def rays():
    corners = [point for turn in range(0, 360, 30) for point in ((0, 0), polar(256, turn - 7), polar(256, turn + 7))]
    return polygon(corners, radial((IVORY, 0.9), (STRAW, 0.45), (STRAW, 0)))


def wheel_rim():
    return (ring(0, 0, 237, WINE, 32) + ring(0, 0, 222, GOLD, 7) + ring(0, 0, 251, GOLD, 7)
            + around(16, glow(0, -237, 17, STRAW, 1), circle(0, -237, 7, IVORY))
            + around(16, at(0, -237, star(7, SAFFRON)), start=11.25))


MARKS = {
    "sparkle": glow(0, 0, 44, WHITE) + sparkle(0, 0, 62),
    "glow": glow(0, 0, 64, WHITE, 1),
    "spinner": spinner(),
    "timer_ring": ring(0, 0, 58, WHITE, 10),
    "hakem_crown": crown(0, 4, 61),
    "star_gold": at(0, 5, five_star(59, GOLD, **edge(AMBER, 6)), five_star(34, STRAW, opacity=0.7)),
    "trick_on": star(59, GOLD, **edge(BRONZE, 5)) + flower(32, IVORY, POMEGRANATE),
    "trick_off": star(54, BLACK, fill_opacity=0.35, stroke_opacity=0.45, **edge(IVORY, 6)),
    "language_fa": medallion(62, shaded(BRIGHT_TEAL)) + glyph("فا", -1, 1, 48, WHITE, 9),
    "language_en": medallion(62, shaded(LAPIS)) + word("EN", -1, 0, 37, WHITE, 11),
    "medal_1": medal(1, SAFFRON),
    "medal_2": medal(2, SILVER),
    "medal_3": medal(3, COPPER),
    "wheel_hub": medallion(62, shaded(WINE)) + flower(42, GOLD, IVORY),
    "wheel_pointer": path("M0 60C-14 30 -38 10 -38 -20A38 38 0 0 1 38 -20C38 10 14 30 0 60Z", shaded(POMEGRANATE),
                          **edge(STRAW, 6)) + at(0, -20, star(19, IVORY)),
}


def pictures():
    for name, drawing in MARKS.items():
        yield centred(f"ui/{name}", SIZE, drawing)
    yield Picture("ui/corner", SIZE, SIZE, corner(SIZE))
    yield Picture("ui/divider", 600, 48, divider())
    yield centred("ui/rays", 512, rays())
    yield centred("ui/wheel_rim", 512, wheel_rim())
