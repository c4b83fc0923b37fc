"""Large pictures for the logo, the menu's buttons and the reward screens."""
from families.cards import face
from families.people import AVATARS, avatar
from kit import chest
from kit.lettering import glyph
from kit.ornament import five_star, flower, glow, medallion, shadow, shamseh, sparkle, star
from kit.palette import (AMBER, BLACK, BRIGHT_TEAL, BRONZE, DEEP_TEAL, GOLD, INK, IVORY, LAPIS, LEAF, NIGHT,
                         POMEGRANATE, SAFFRON, SAND, SILVER, SKY, STRAW, TURQUOISE, WHITE, WINE, dark, shaded)
from kit.portraits import felt_hat, moustache
from kit.scenery import tea_glass
from kit.suits import card_shape, pip
from kit.svg import Picture, at, centred, circle, clip, edge, ellipse, group, line, mirrored, path, radial, rect
from kit.treasure import coin, crown, gem

SIZE = 512


def fan(x, y, scale, spread, *cards):
    """Cards spread about (x, y), as if held from below."""
    return at(x, y, *(at(0, 300, at(-125, -475, at(-4, 5, card_shape(BLACK, opacity=0.25)), face(*card)),
                         turn=(index - (len(cards) - 1) / 2) * spread) for index, card in enumerate(cards)),
              scale=scale)


def portrait(number, x, y, radius):
    picture = clip(circle(128, 128, 128), avatar(*AVATARS[number - 1]))
    return circle(x, y, radius + 8, GOLD) + at(x - radius, y - radius, picture, scale=radius / 128)


def twinkles():
    return sparkle(206, -186, 24, STRAW) + sparkle(-216, -160, 16, STRAW) + sparkle(-216, 200, 12, STRAW)


def logo():
    return group(shamseh(250), medallion(172, radial(BRIGHT_TEAL, DEEP_TEAL)),
                 pip("spades", 0, 40, 176, DEEP_TEAL), pip("spades", 0, 32, 176, shaded(IVORY)),
                 at(0, 34, flower(36, POMEGRANATE)), crown(0, -84, 58))


def hokm():
    return (fan(0, 44, 0.8, 15, ("clubs", "jack"), ("diamonds", "queen"), ("spades", "ace"), ("hearts", "king"))
            + crown(0, -166, 76) + twinkles())


def tile(x, y, colour, content, turn=0):
    return at(x, y, rect(-58, -52, 116, 118, dark(colour, 0.3), 20), rect(-58, -58, 116, 114, shaded(colour), 20),
              content, turn=turn)


def letter(character, colour=INK):
    return glyph(character, 0, 0, 58, colour)


def crossword():
    arrow = line("M-22 -16H14V20M0 8L14 22L28 8", IVORY, 9)
    cells = [(LAPIS, arrow), (IVORY, letter("A")), (IVORY, letter("B")),
             (IVORY, letter("ب")), (TURQUOISE, letter("ن", WHITE)), (LAPIS, flower(36, IVORY)),
             (IVORY, letter("E")), (IVORY, letter("و"))]
    tiles = (tile(index % 3 * 126 - 126, index // 3 * 130 - 132, *cell) for index, cell in enumerate(cells))
    return (at(-8, -4, rect(-204, -208, 408, 420, DEEP_TEAL, 38, **edge(SAFFRON, 9)), *tiles, turn=-5)
            + at(160, 152, tile(0, 0, SAFFRON, letter("ک"), 14), scale=1.2))


def daily():
    done = rect(0, 0, 58, 56, TURQUOISE, 12) + line("M15 29l10 11l18 -22", WHITE, 7)
    days = (at(-138 + day % 4 * 72, -50 + day // 4 * 72, done if day < 6 else rect(0, 0, 58, 56, SAND, 12))
            for day in range(12))
    return (at(-10, 0, rect(-176, -160, 352, 364, dark(SAND), 36), rect(-176, -170, 352, 360, IVORY, 36),
               path("M-176 -74V-134Q-176 -170 -140 -170H140Q176 -170 176 -134V-74Z", shaded(POMEGRANATE)),
               mirrored(0, rect(-108, -204, 28, 76, GOLD, 14)), at(0, -122, flower(30, IVORY)), *days, turn=-5)
            + at(142, 140, five_star(92, GOLD, **edge(AMBER, 10)), five_star(50, STRAW), turn=10) + twinkles())


def online():
    return group(circle(0, 0, 176, shaded(LAPIS), **edge(SKY, 6)), ellipse(0, 0, 84, 176, "none", **edge(SKY, 5)),
                 line("M0 -176V176M-176 0H176M-148 -94Q0 -54 148 -94M-148 94Q0 54 148 94", SKY, 5),
                 portrait(2, -146, -140, 86), portrait(4, 146, -140, 86), portrait(5, -146, 140, 86),
                 portrait(1, 146, 140, 86), medallion(70, IVORY), pip("hearts", 0, 2, 76))


def offline():
    robot = group(path("M-140 200C-140 60 140 60 140 200Z", shaded(BRIGHT_TEAL)), rect(-30, 40, 60, 60, dark(SILVER)),
                  mirrored(0, rect(-152, -76, 40, 76, GOLD, 16)), rect(-128, -136, 256, 204, shaded(SILVER), 64),
                  rect(-102, -100, 204, 104, NIGHT, 46), mirrored(0, line("M-68 -40Q-46 -76 -24 -40", TURQUOISE, 13)),
                  at(-256, -274, moustache(INK), scale=2), at(-230, -282, felt_hat(POMEGRANATE), scale=1.8))
    return (at(0, 8, robot) + fan(-90, 164, 0.36, 18, ("clubs", 7), ("hearts", 10), ("spades", "ace"))
            + tea_glass(160, 216, 130))


def gift():
    bow = (path("M0 -96C-40 -220 -170 -190 -126 -122C-106 -94 -50 -92 0 -96Z", GOLD, **edge(BRONZE, 4))
           + path("M-14 -102C-50 -160 -104 -156 -96 -132Q-84 -108 -14 -102Z", AMBER))
    return group(glow(0, 0, 250), shadow(0, 204, 200), rect(-150, -40, 300, 240, shaded(POMEGRANATE), 20),
                 mirrored(0, *(at(-92, y, star(26, WINE), circle(0, 0, 8, SAFFRON)) for y in (52, 142)), bow),
                 rect(-150, -24, 300, 22, WINE), rect(-174, -96, 348, 78, shaded(POMEGRANATE), 18),
                 rect(-32, -96, 64, 296, GOLD), rect(-34, -126, 68, 52, GOLD, 20, **edge(BRONZE, 4)), twinkles())


def invite():
    return group(glow(0, 0, 250, TURQUOISE, 0.4), portrait(1, -108, -44, 116), portrait(6, 108, -44, 116),
                 coin(-92, 160, 44), coin(92, 160, 44), circle(0, 120, 70, shaded(LEAF), **edge(IVORY, 8)),
                 line("M-32 120H32M0 88V152", WHITE, 18), twinkles())


def share():
    return group(glow(0, 0, 250, TURQUOISE, 0.4), path("M-190 -40L0 -190L190 -40V170H-190Z", dark(SAND, 0.2)),
                 fan(0, -56, 0.62, 18, ("spades", "ace"), ("hearts", "king")),
                 path("M-190 -40L0 86L190 -40V168Q190 190 168 190H-168Q-190 190 -190 168Z", shaded(IVORY)),
                 line("M-182 182L-40 62M182 182L40 62", SAND, 5),
                 at(0, 84, star(50, shaded(POMEGRANATE), 12, 0.88), flower(30, STRAW)), twinkles())


def pictures():
    for name, drawing in {"logo": logo(), "splash": at(0, 0, logo(), scale=0.62), "menu_hokm": hokm(),
                          "menu_crossword": crossword(), "menu_daily": daily(), "menu_online": online(),
                          "menu_offline": offline(), "gift": gift(), "invite": invite(), "share": share()}.items():
        yield centred(f"ui/{name}", SIZE, drawing)

    hoard = (coin(214, 186, 40), coin(300, 180, 40),
             *(coin(136 + step * 48, 238 - step % 2 * 18, 40) for step in range(6)),
             gem(256, 212, 46), gem(362, 206, 32, POMEGRANATE, 20))
    for name, drawing in {"closed": chest.base(LAPIS) + chest.lid(LAPIS), "base": chest.base(LAPIS),
                          "lid": chest.lid(LAPIS), "open": chest.opened(LAPIS, glow(256, 200, 200), *hoard)}.items():
        yield Picture(f"ui/chest_{name}", SIZE, SIZE, drawing)
