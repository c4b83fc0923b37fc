"""The four suits and the card they are printed on."""
from kit.palette import INK, IVORY, POMEGRANATE, WHITE
from kit.svg import at, edge, linear, path, rect, reuse

CARD_WIDTH, CARD_HEIGHT = 250, 350
COLOURS = {"hearts": POMEGRANATE, "spades": INK, "diamonds": POMEGRANATE, "clubs": INK}
OUTLINES = {
    "hearts": "M0 48C-14 28 -48 8 -48 -20C-48 -50 -10 -54 0 -24C10 -54 48 -50 48 -20C48 8 14 28 0 48Z",
    "spades": "M0 -50C14 -28 46 -12 46 12C46 36 16 40 5 22Q7 40 18 50H-18Q-7 40 -5 22C-16 40 -46 36 -46 12"
              "C-46 -12 -14 -28 0 -50Z",
    "diamonds": "M0 -52Q18 -22 42 0Q18 22 0 52Q-18 22 -42 0Q-18 -22 0 -52Z",
    "clubs": "M-12 -8A22.5 22.5 0 1 1 12 -8A22.5 22.5 0 1 1 5 19Q6 40 18 50H-18Q-6 40 -5 19A22.5 22.5 0 1 1 -12 -8Z",
}


def pip(suit, x, y, size, colour=None, turn=0):
    return at(x, y, reuse(path(OUTLINES[suit], colour or COLOURS[suit])), scale=size / 100, turn=turn)


def card_shape(fill, **style):
    """The card's body, inside a transparent margin that keeps its edges smooth when it is turned."""
    return rect(5, 5, CARD_WIDTH - 10, CARD_HEIGHT - 10, fill, 20, **style)


def blank_card():
    return card_shape(linear(WHITE, IVORY, across=0.6), **edge("#A8946A", 2))
