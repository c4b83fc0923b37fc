"""Busts in a box 256 square, put together from a face, hair, a hat and clothes."""
from dataclasses import dataclass

from kit.ornament import boteh, flower, petal
from kit.palette import (AMBER, GOLD, INK, IVORY, POMEGRANATE, SAFFRON, TURQUOISE, WHITE, WINE, dark, light, shaded)
from kit.svg import at, circle, edge, ellipse, group, line, linear, mirrored, path, rect, ring

FAIR, WHEAT, OLIVE, BROWN = "#F8D3B0", "#EFBC8E", "#DDA272", "#B97C4F"
BLACK_HAIR, BROWN_HAIR, AUBURN_HAIR, GREY_HAIR = "#2A2024", "#4E2F1F", "#8A3E20", "#E2E0DA"


@dataclass(frozen=True)
class Person:
    skin: str
    hair: str
    robe: str
    woman: bool = False
    behind: str = ""
    """Drawn under the head, as a veil is."""
    features: tuple = ()
    """Drawn over the face, in order: beards, hats, glasses."""

    def draw(self):
        back = long_hair(self.hair) if self.woman else ellipse(128, 104, 55, 52, self.hair)
        front = parted_hair(self.hair) if self.woman else short_hair(self.hair)
        return group(self.behind, back, self._body(), self._face(), front, *self.features)

    def _body(self):
        return group(path("M24 262C26 214 62 200 104 190H152C194 200 230 214 232 262Z", shaded(self.robe)),
                     path("M102 190H154L140 262H116Z", IVORY),
                     path("M109 160H147V192Q128 220 109 192Z", dark(self.skin, 0.12)),
                     mirrored(128, path("M106 186L122 262H106L90 193Z", GOLD),
                              at(68, 234, boteh(32, light(self.robe, 0.35), self.robe))))

    def _face(self):
        brow = dark(self.hair, 0.25)
        lashes = line("M96 118L100 121Q108 112 118 122", INK, 3) if self.woman else ""
        half = group(ellipse(97, 143, 10, 7, POMEGRANATE, opacity=0.2),
                     path("M99 123Q108 112 118 124Q108 132 99 123Z", WHITE), circle(109, 122.5, 5.6, "#33201A"),
                     lashes or line("M99 122Q108 113 118 123", INK, 2),
                     line("M96 108Q107 100 119 107", brow, 3.2 if self.woman else 5.5))
        mouth = (path("M114 156Q122 152 128 155Q134 152 142 156Q128 173 114 156Z", POMEGRANATE)
                 + line("M116 157Q128 162 140 157", WINE, 1.4)) if self.woman else smile()
        earring = line("M79 138V146", AMBER, 2) + circle(79, 151, 6, TURQUOISE, **edge(SAFFRON, 2.5))
        return group(mirrored(128, ellipse(79, 127, 8, 12, dark(self.skin, 0.07)), earring if self.woman else ""),
                     path("M80 112C80 54 176 54 176 112C178 154 156 183 128 183S78 154 80 112Z",
                          linear(light(self.skin, 0.12), self.skin)),
                     mirrored(128, half), circle(111, 120.5, 1.8, WHITE), circle(149, 120.5, 1.8, WHITE),
                     line("M121 141Q128 147 135 141", dark(self.skin, 0.28), 3), mouth)


def smile():
    return path("M113 157Q128 161 143 157Q139 170 128 170T113 157Z", WINE) + path(
        "M116 158Q128 161 140 158L138 163H118Z", WHITE)


def long_hair(colour):
    return path("M128 50C70 50 62 104 66 140C68 168 50 184 60 212H196C206 184 188 168 190 140C194 104 186 50 128 50Z",
                shaded(colour))


def parted_hair(colour):
    return mirrored(128, path("M129 56C90 56 72 86 78 128C84 102 116 100 129 76Z", colour),
                    line("M116 70Q96 78 88 96", light(colour, 0.2), 2.5))


def short_hair(colour):
    return path("M78 120C68 40 188 40 178 120L170 112Q168 92 158 84Q124 96 98 84Q88 92 86 112Z", colour)


def curls(colour):
    spots = ((82, 90), (88, 70), (104, 56), (126, 50), (148, 54), (166, 68), (174, 88), (150, 72), (126, 72), (104, 76))
    return group(*(circle(x, y, 16, colour) + line(f"M{x - 7} {y}q2 -8 10 -7", light(colour, 0.2), 2.5)
                   for x, y in spots))


def moustache(colour):
    return mirrored(128, path("M129 148C116 141 108 156 93 146C95 164 118 164 129 155Z", colour))


def beard(colour, length=204):
    return (path(f"M79 122C74 170 98 {length - 8} 128 {length}C158 {length - 8} 182 170 177 122"
                 "C170 146 160 152 148 152H108C96 152 86 146 79 122Z", shaded(colour))
            + smile() + moustache(dark(colour, 0.14)))


def glasses(colour):
    return mirrored(128, circle(107, 123, 16, WHITE, opacity=0.2), ring(107, 123, 16, colour, 3.5),
                    line("M123 121Q126 118 128 118M91 120L80 116", colour, 3.5))


def felt_hat(colour):
    return (path("M76 96C68 14 188 14 180 96Q128 80 76 96Z", shaded(colour))
            + line("M78 88Q128 72 178 88", dark(colour, 0.3), 4))


def brimmed_hat(colour):
    return group(path("M82 84L90 36Q108 24 128 33Q148 24 166 36L174 84Z", shaded(colour)),
                 path("M85 64Q128 74 171 64L174 84H82Z", POMEGRANATE),
                 path("M52 82Q60 72 84 78Q128 86 172 78Q196 72 204 82C190 102 66 102 52 82Z", dark(colour, 0.2)))


def turban(colour, plume):
    return group(at(130, 62, petal(58, 18, plume), turn=16),
                 path("M76 108C46 70 84 34 128 36C172 34 210 70 180 108Q150 98 128 82Q106 98 76 108Z", shaded(colour)),
                 mirrored(128, line("M71 90Q104 84 128 66M74 68Q100 66 122 50", dark(colour, 0.22), 3)),
                 at(128, 54, petal(48, 14, plume)), ellipse(128, 68, 10, 13, plume, **edge(SAFFRON, 4)))


def tall_crown(velvet):
    return group(path("M86 80C78 14 178 14 170 80Z", shaded(velvet)),
                 path("M78 96L68 38L94 62L104 34L116 54L128 18L140 54L152 34L162 62L188 38L178 96Q128 82 78 96Z",
                      GOLD, **edge(AMBER, 2)),
                 line("M78 83Q128 69 178 83", AMBER, 2.5), ellipse(128, 62, 7, 10, velvet),
                 mirrored(128, circle(68, 37, 5, SAFFRON), circle(104, 33, 4.5, SAFFRON), circle(100, 72, 4, velvet)),
                 circle(128, 17, 6, SAFFRON))


def tiara(jewel):
    return group(path("M84 82L80 46L104 60Q116 50 128 26Q140 50 152 60L176 46L172 82Q128 64 84 82Z",
                      GOLD, **edge(AMBER, 2)), ellipse(128, 56, 6, 9, jewel),
                 mirrored(128, circle(80, 45, 5, jewel), circle(102, 68, 3.5, jewel)), circle(128, 90, 4, SAFFRON))


def veil(colour):
    return path("M128 40C60 40 56 110 48 150C44 180 30 200 26 236H230C226 200 212 180 208 150C200 110 196 40 128 40Z",
                shaded(colour))


def headscarf(colour):
    blooms = ((96, 64), (128, 52), (160, 64), (72, 104), (184, 104), (82, 176), (174, 176), (108, 203), (148, 203))
    return group(path("M128 38C70 38 56 90 60 136C60 168 58 184 70 200Q128 240 186 200C198 184 196 168 196 136"
                      "C200 90 186 38 128 38ZM128 68C160 72 176 96 175 126C174 160 154 184 128 184S82 160 81 126"
                      "C80 96 96 72 128 68Z", shaded(colour), fill_rule="evenodd"),
                 *(at(x, y, flower(8, IVORY, SAFFRON, 6)) for x, y in blooms))


def coin_band(colour):
    coins = (circle(128 + step * 15, 88 + step * step * 1.3, 6, GOLD, **edge(AMBER, 1)) for step in range(-3, 4))
    return group(path("M72 100C66 26 190 26 184 100Q128 66 72 100Z", shaded(colour)),
                 line("M78 80Q128 50 178 80", SAFFRON, 4, stroke_dasharray="1 9"), *coins)


def hair_flower(colour):
    return at(168, 78, at(0, 0, petal(36, 13, "#3C9A55"), turn=130), flower(24, colour, SAFFRON, 6))


def necklace():
    return group(line("M106 196Q128 228 150 196", SAFFRON, 4), at(128, 218, rect(-6, -6, 12, 12, TURQUOISE), turn=45))
