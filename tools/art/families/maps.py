"""The places where Hokm is played, as postcards."""
from kit.ornament import arch, crescent, cypress, glow, lattice, sparkle
from kit.palette import (AMBER, BRIGHT_TEAL, CLAY, DEEP_TEAL, IVORY, LAPIS, LEAF, NIGHT, PLUM, POMEGRANATE, ROSE,
                         SAFFRON, SAND, SKY, STRAW, TURQUOISE, WALNUT, WHITE, WINE, dark, light, shaded)
from kit.scenery import (arcade, cloud, column, dome, fruit_tree, hanging_lamp, palm, peak, portal, samovar, tea_glass,
                         tower, wind_catcher)
from kit.svg import Picture, circle, clip, edge, group, line, linear, mirrored, path, rect

WIDTH, HEIGHT = 480, 320
MIDDLE = WIDTH // 2
DAY = linear(SKY, light(SKY, 0.7), IVORY)
DUSK = linear(PLUM, ROSE, SAFFRON, STRAW)


def ground(top, fill):
    return rect(0, top, WIDTH, HEIGHT - top, fill)


def hill(top, colour, swing=40):
    return path(f"M0 {top}Q120 {top - swing} 240 {top}T480 {top}V320H0Z", shaded(colour))


def night():
    spots = ((40, 50), (120, 28), (180, 70), (310, 36), (440, 110), (70, 120), (350, 90))
    return group(ground(0, linear(NIGHT, LAPIS, PLUM)), *(sparkle(*spot, 6) for spot in spots),
                 crescent(412, 52, 22, STRAW))


def ripples(*starts):
    return line("".join(f"M{x} {y}q10 -7 20 0t20 0" for x, y in starts), WHITE, 3, opacity=0.5)


def tea_house():
    return [ground(0, shaded(CLAY)), lattice(60, WIDTH, HEIGHT, IVORY, 0.3),
            path(arch(MIDDLE, 16, 104, 260), shaded(BRIGHT_TEAL), **edge(IVORY, 7)),
            mirrored(MIDDLE, hanging_lamp(68, 44, 0.75, POMEGRANATE)), ground(250, shaded(WINE)),
            line("M0 296H480", SAFFRON, 9, stroke_dasharray="1 20"), samovar(MIDDLE, 272, 200),
            mirrored(MIDDLE, tea_glass(118, 270, 72))]


def great_square():
    return [ground(0, DAY), cloud(70, 70), cloud(410, 96, 0.8), dome(MIDDLE, 158, 1.08), ground(250, SAND),
            arcade(MIDDLE, 256, 12, 42, 62, opening=LAPIS), mirrored(MIDDLE, tower(160, 256, 190)),
            portal(MIDDLE, 256, 1.05), path("M170 268H310L370 320H110Z", shaded(TURQUOISE), **edge(IVORY, 5)),
            mirrored(MIDDLE, cypress(40, 310, 130, LEAF))]


def palace():
    return [night(), glow(MIDDLE, 190, 210), dome(MIDDLE, 156, 1.1, SAFFRON), ground(256, shaded(NIGHT)),
            mirrored(MIDDLE, dome(120, 186, 0.62, SAFFRON), tower(44, 260, 170)),
            arcade(MIDDLE, 260, 9, 42, 76, SAND, AMBER), portal(MIDDLE, 260, 1.08),
            path("M218 260H262L310 320H170Z", POMEGRANATE, **edge(SAFFRON, 4))]


def orchard():
    return [ground(0, DAY), circle(390, 66, 30, STRAW), cloud(110, 70), hill(210, light(LEAF, 0.4)),
            arcade(MIDDLE, 256, 3, 46, 104, SAND, BRIGHT_TEAL), ground(250, shaded(LEAF)),
            path("M226 252H254L290 320H190Z", shaded(SKY), **edge(IVORY, 5)),
            mirrored(MIDDLE, cypress(156, 262, 150, dark(LEAF)), fruit_tree(70, 300, 170))]


def desert_town():
    return [ground(0, linear("#F08A4B", STRAW, IVORY)), circle(MIDDLE, 130, 62, IVORY), hill(226, CLAY),
            wind_catcher(150, 250, 160), wind_catcher(330, 250, 130), circle(MIDDLE, 204, 44, shaded(CLAY)),
            arcade(MIDDLE, 264, 6, 44, 62, opening=WALNUT), hill(278, AMBER, -26), palm(50, 290, 160),
            palm(424, 282, 130)]


def seaside():
    return [ground(0, DAY), circle(140, 74, 34, STRAW), cloud(370, 70, 1.2), ground(186, shaded(BRIGHT_TEAL)),
            path("M200 60Q310 120 318 204H190Q214 130 200 60Z", POMEGRANATE), line("M200 60L194 220", WALNUT, 4),
            path("M146 198Q240 224 350 202L320 250H188Z", shaded(WALNUT)), line("M176 222Q250 238 330 224", SAFFRON, 4),
            ripples((60, 220), (380, 232), (170, 256), (290, 256)), hill(298, SAND, 30), palm(44, 304, 170)]


def mountain():
    return [ground(0, DAY), peak(90, 280, 150, 140, light(LAPIS, 0.45)), peak(400, 280, 150, 150, light(LAPIS, 0.45)),
            peak(MIDDLE, 280, 220, 240, light(LAPIS, 0.15)), cloud(110, 110), cloud(380, 70, 0.8), hill(262, LEAF, 26),
            *(circle(18 + step * 32, 286 + step * 7 % 22, 6, POMEGRANATE) for step in range(15))]


def bridge():
    return [night(), ground(226, shaded(DEEP_TEAL)), glow(MIDDLE, 200, 240, strength=0.35),
            arcade(MIDDLE, 236, 8, 62, 60, opening=dark(AMBER)), arcade(MIDDLE, 174, 16, 31, 42, opening=STRAW),
            arcade(MIDDLE, 174, 1, 72, 74, SAND, AMBER),
            *(line(f"M{5 + bay * 62} 252h36m-30 16h24m-18 16h12", SAFFRON, 5, opacity=0.55) for bay in range(8))]


def ruins():
    return [ground(0, DUSK), circle(MIDDLE, 190, 58, IVORY), hill(232, dark(ROSE, 0.35)), ground(276, shaded(WALNUT)),
            *(column(x, 258, height) for x, height in ((76, 170), (156, 210), (324, 210), (404, 150))),
            rect(36, 256, 408, 16, SAND), rect(16, 272, 448, 16, CLAY)]


PLACES = {"OnlineMap1": tea_house, "OnlineMap2": great_square, "OnlineMap3": palace, "OfflineMap1": orchard,
          "OfflineMap2": desert_town, "OfflineMap3": seaside, "OfflineMap4": mountain, "OfflineMap5": bridge,
          "OfflineMap6": ruins}


def pictures():
    for key, place in PLACES.items():
        yield Picture(f"maps/{key}", WIDTH, HEIGHT, clip(rect(0, 0, WIDTH, HEIGHT), *place()))
