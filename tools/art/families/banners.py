"""Wide pictures: the result ribbons, the podium and the placeholder advertisement."""
from kit.ornament import arch, five_star, glow, lattice, petal, sparkle
from kit.palette import (BRIGHT_TEAL, COPPER, DEEP_TEAL, GOLD, LAPIS, NIGHT, POMEGRANATE, SAFFRON, SILVER, STRAW,
                         TURQUOISE, WINE, dark, shaded)
from kit.scenery import hanging_lamp, samovar, tea_glass
from kit.suits import pip
from kit.svg import Picture, at, clip, edge, group, line, linear, mirrored, path, rect
from kit.treasure import crown

WIDTH = 900
MIDDLE = WIDTH // 2


def ribbon(cloth, trim):
    return group(mirrored(MIDDLE, path("M20 232H190V344H20L62 288Z", shaded(dark(cloth, 0.2)), **edge(trim, 4)),
                          path("M126 318L190 344V310Z", dark(cloth, 0.55))),
                 path("M126 202Q450 176 774 202V320Q450 300 126 320Z", shaded(cloth), **edge(trim, 6)))


def sprigs(metal):
    leaves = (at(330 - step * 30, 186 - step * step * 4, at(0, 0, petal(58, 20, metal), turn=-24 + step * 7),
                 at(0, 0, petal(54, 18, metal), turn=-90 + step * 9)) for step in range(5))
    return mirrored(MIDDLE, *leaves)


def win():
    return [glow(MIDDLE, 150, 150), sprigs(GOLD), crown(MIDDLE, 116, 112), ribbon(POMEGRANATE, SAFFRON),
            mirrored(MIDDLE, at(310, 62, five_star(26, GOLD), turn=-15), sparkle(130, 110, 18, STRAW))]


def lose():
    return [sprigs(shaded(dark(SILVER))), pip("spades", MIDDLE, 112, 170, shaded(SILVER)), ribbon(LAPIS, SILVER)]


def stand(left, top, metal):
    body = rect(left, top, 290, 360 - top, linear(LAPIS, NIGHT))
    return group(body, clip(body, lattice(72, WIDTH, 360, TURQUOISE, 0.18)),
                 rect(left - 5, top - 6, 300, 32, shaded(metal), 10, **edge(dark(metal, 0.35), 2)))


def podium():
    return [stand(12, 110, SILVER), stand(598, 180, COPPER), stand(305, 12, SAFFRON)]


def advertisement():
    return clip(rect(0, 0, WIDTH, 600, corner=32), rect(0, 0, WIDTH, 600, shaded(LAPIS)),
                lattice(100, WIDTH, 600, TURQUOISE, 0.3),
                path(arch(MIDDLE, 30, 210, 520), linear(BRIGHT_TEAL, DEEP_TEAL), **edge(SAFFRON, 10)),
                mirrored(MIDDLE, hanging_lamp(120, 90, 1.3)), rect(0, 490, WIDTH, 110, shaded(WINE)),
                line("M14 570H900", SAFFRON, 14, stroke_dasharray="0.1 38"), samovar(MIDDLE, 526, 380),
                mirrored(MIDDLE, tea_glass(150, 522, 140)))


def pictures():
    yield Picture("ui/banner_win", WIDTH, 360, *win())
    yield Picture("ui/banner_lose", WIDTH, 360, *lose())
    yield Picture("ui/podium", WIDTH, 360, *podium())
    yield Picture("ui/ad_placeholder", WIDTH, 600, advertisement())
