"""A treasure chest in a box 512 square, hinged along y = 250."""
from kit.ornament import flower, shadow, star
from kit.palette import BRONZE, GOLD, INK, IVORY, SAFFRON, TURQUOISE, WHITE, dark, shaded
from kit.svg import at, circle, edge, group, line, mirrored, path, rect

RIM = edge(BRONZE, 4)


def base(wood):
    return group(shadow(256, 446, 230), rect(76, 250, 360, 186, shaded(wood), 16, **edge(dark(wood, 0.5), 4)),
                 mirrored(256, at(184, 356, star(34, TURQUOISE, **edge(IVORY, 3)), flower(20, IVORY)),
                          rect(96, 250, 38, 186, GOLD, **RIM), *(circle(115, y, 6, BRONZE) for y in (310, 372))),
                 rect(66, 246, 380, 30, GOLD, 8, **RIM), rect(66, 412, 380, 32, GOLD, 8, **RIM),
                 path("M222 250H290V306Q290 326 256 342Q222 326 222 306Z", GOLD, **RIM),
                 circle(256, 288, 11, INK), path("M252 290H260L264 316H248Z", INK))


def lid(wood):
    return group(path("M76 246V200C76 140 110 112 160 112H352C402 112 436 140 436 200V246Z", shaded(wood),
                      **edge(dark(wood, 0.5), 4)),
                 line("M186 132H326", WHITE, 9, opacity=0.25),
                 mirrored(256, path("M96 246V196C96 144 116 112 146 110H178C148 118 134 150 134 196V246Z", GOLD,
                                    **RIM)),
                 rect(66, 222, 380, 28, GOLD, 8, **RIM),
                 at(256, 180, star(32, SAFFRON, **RIM), flower(20, IVORY, wood)))


def opened(wood, *contents):
    raised = path("M84 250L62 116Q60 84 96 84H416Q452 84 450 116L428 250Z", GOLD, **RIM)
    lining = path("M108 250L90 122Q89 110 102 110H410Q423 110 422 122L404 250Z", shaded(dark(wood, 0.4)))
    return group(raised, lining, *contents, base(wood))
