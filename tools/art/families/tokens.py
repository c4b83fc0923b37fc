"""Suits and currencies on their own."""
from kit.ornament import medallion
from kit.palette import AMBER, GOLD, IVORY, POMEGRANATE, STRAW, shaded
from kit.suits import COLOURS, pip
from kit.svg import centred, edge, path
from kit.treasure import coin, experience, gem, trophy


def flame():
    return (path("M0 -58C8 -30 42 -16 42 18C42 68 -42 68 -42 18C-42 2 -34 -10 -24 -20Q-22 -8 -14 -6Q-18 -36 0 -58Z",
                 shaded(POMEGRANATE), **edge(AMBER, 3))
            + path("M2 -10C8 6 22 14 22 30C22 56 -22 56 -22 30C-22 14 -4 8 2 -10Z", GOLD, **edge(STRAW, 2)))


def pictures():
    for suit, colour in COLOURS.items():
        yield centred(f"suits/{suit}", 128, pip(suit, 0, 0, 116, shaded(colour)))
        yield centred(f"suits/{suit}_badge", 160, medallion(78, IVORY), pip(suit, 0, 0, 86, shaded(colour)))

    currencies = {"coin": coin(0, -1, 61), "gem": gem(0, -3, 57), "hokmGem": gem(0, -3, 57, POMEGRANATE),
                  "xp": experience(0, 0, 61), "trophy": trophy(0, 0, 60), "fuel": flame()}
    for key, drawing in currencies.items():
        yield centred(f"currency/{key}", 128, drawing)
