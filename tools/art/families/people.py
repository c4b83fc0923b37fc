"""Avatars, and the frames that go round them."""
from kit import portraits
from kit.ornament import flower, lattice, petal, star
from kit.palette import (AMBER, BRIGHT_TEAL, BRONZE, CLAY, GOLD, INK, IVORY, LAPIS, LEAF, NIGHT, PLUM, POMEGRANATE,
                         ROSE, SAFFRON, SILVER, SKY, TURQUOISE, WALNUT, WHITE, WINE, dark, light, shaded)
from kit.portraits import AUBURN_HAIR, BLACK_HAIR, BROWN, BROWN_HAIR, FAIR, GREY_HAIR, OLIVE, WHEAT, Person
from kit.svg import Picture, around, at, centred, circle, edge, group, linear, mirrored, radial, rect, ring
from kit.treasure import gem

AVATARS = [
    (TURQUOISE, Person(WHEAT, BROWN_HAIR, LAPIS, features=(portraits.curls(BROWN_HAIR),))),
    (SAFFRON, Person(OLIVE, BLACK_HAIR, "#39424A",
                     features=(portraits.moustache(BLACK_HAIR), portraits.brimmed_hat("#39424A")))),
    (POMEGRANATE, Person(WHEAT, GREY_HAIR, BRIGHT_TEAL, features=(
        portraits.beard(GREY_HAIR, 214), portraits.felt_hat(WALNUT), portraits.glasses(BRONZE)))),
    (SKY, Person(FAIR, BROWN_HAIR, BRIGHT_TEAL, woman=True, features=(portraits.headscarf(POMEGRANATE),))),
    (ROSE, Person(BROWN, BLACK_HAIR, LEAF, woman=True, behind=portraits.veil(SAFFRON),
                  features=(portraits.necklace(), portraits.coin_band(PLUM)))),
    (PLUM, Person(FAIR, AUBURN_HAIR, TURQUOISE, woman=True,
                  features=(portraits.necklace(), portraits.hair_flower(IVORY), portraits.glasses(INK)))),
]


def avatar(ground, person):
    return group(rect(0, 0, 256, 256, radial(light(ground, 0.45), ground, dark(ground, 0.2), reach=0.7)),
                 lattice(64, 256, 256, WHITE, 0.22), at(-8, -2, person.draw(), scale=1.06))


def band(colour, trim, width=22):
    """A ring that leaves the middle 76% of the picture clear."""
    return group(ring(0, 0, 98 + width / 2, colour, width),
                 ring(0, 0, 99, trim, 3.5), ring(0, 0, 98 + width, trim, 3.5))


def on_band(count, *children, start=0):
    return around(count, at(0, -110, *children), start=start)


def laurel():
    sprig = at(0, -111, at(0, 0, petal(27, 10, GOLD, **edge(BRONZE, 1)), turn=62),
               at(0, 0, petal(25, 10, GOLD, **edge(BRONZE, 1)), turn=112))
    return mirrored(0, *(at(0, 0, sprig, turn=turn) for turn in range(-38, -180, -12)))


def frames():
    yield band(GOLD, AMBER, 16)
    yield band(shaded(WALNUT), CLAY, 25) + on_band(20, star(10, IVORY, waist=0.62), circle(0, 0, 3, POMEGRANATE))
    yield (band(shaded(LAPIS), IVORY, 26) + on_band(12, star(13, TURQUOISE, **edge(IVORY, 1.5)), circle(0, 0, 4, IVORY))
           + on_band(12, flower(8, SAFFRON, IVORY, 4), start=15))
    yield (band(shaded(dark(LEAF)), SAFFRON, 18)
           + on_band(10, around(2, petal(21, 10, light(LEAF)), start=70), start=18)
           + on_band(10, flower(17, ROSE, IVORY, 6), flower(10, POMEGRANATE, SAFFRON, 6)))
    yield (around(24, at(0, -100, petal(27, 15, SILVER)), start=7.5) + band(shaded(NIGHT), linear(WHITE, SILVER), 19)
           + on_band(8, gem(0, -1, 16, SKY)) + on_band(8, circle(0, 0, 4.5, WHITE), start=22.5))
    # A jewel crowns the laurel, as a crown would read as the hakem's mark at the table.
    yield band(shaded(WINE), GOLD, 24) + laurel() + gem(0, -110, 24, SAFFRON) + gem(0, 110, 18, POMEGRANATE)


def pictures():
    for number, look in enumerate(AVATARS, 1):
        yield Picture(f"avatars/avatar_{number}", 256, 256, avatar(*look))
    for number, frame in enumerate(frames(), 1):
        yield centred(f"frames/frame_{number}", 256, frame)
