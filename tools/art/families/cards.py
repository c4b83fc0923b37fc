"""The 52 faces. The corner index is large enough to read when thirteen cards are fanned."""
from kit import portraits
from kit.lettering import glyph
from kit.ornament import flower, lattice, petal, star, tracery
from kit.palette import (AMBER, BLACK, BRIGHT_TEAL, GOLD, IVORY, LAPIS, LEAF, PLUM, POMEGRANATE, SAFFRON, TURQUOISE,
                         light)
from kit.portraits import Person
from kit.suits import CARD_HEIGHT, CARD_WIDTH, COLOURS, blank_card, card_shape, pip
from kit.svg import Picture, around, at, circle, clip, edge, group, line, path, rect, reuse

MIDDLE_X, MIDDLE_Y = CARD_WIDTH / 2, CARD_HEIGHT / 2
COURT_PANEL = "M86 18H222Q232 18 232 28V196Q232 206 222 206H186Q176 206 176 216V322Q176 332 166 332" \
              "H28Q18 332 18 322V154Q18 144 28 144H64Q74 144 74 134V28Q74 18 84 18Z"
COURT_COLOURS = {"hearts": (POMEGRANATE, BRIGHT_TEAL, portraits.BROWN_HAIR),
                 "diamonds": ("#DB6A22", POMEGRANATE, portraits.AUBURN_HAIR),
                 "spades": (LAPIS, TURQUOISE, portraits.BLACK_HAIR),
                 "clubs": (BRIGHT_TEAL, PLUM, portraits.BLACK_HAIR)}


def _pairs(*rows):
    return [(column, row) for row in rows for column in (-1, 1)]


# Columns and rows run from -1 to 1 across the field between the two indices.
PIP_LAYOUTS = {
    2: [(0, -0.8), (0, 0.8)],
    3: [(0, -0.9), (0, 0), (0, 0.9)],
    4: _pairs(-0.8, 0.8),
    5: _pairs(-0.8, 0.8) + [(0, 0)],
    6: _pairs(-0.9, 0, 0.9),
    7: _pairs(-0.9, 0, 0.9) + [(0, -0.45)],
    8: _pairs(-0.9, 0, 0.9) + [(0, -0.45), (0, 0.45)],
    9: _pairs(-1, -0.35, 0.35, 1) + [(0, 0)],
    10: _pairs(-1, -0.33, 0.33, 1) + [(0, -0.665), (0, 0.665)],
}


def both_ways(*children):
    half = reuse(*children)
    return half + at(CARD_WIDTH, CARD_HEIGHT, half, turn=180)


def index(suit, rank):
    return both_ways(glyph(rank, 43, 48, 50 if rank == "10" else 54, COLOURS[suit], 10.5),
                     pip(suit, 41, 111, 48))


def pips(suit, count):
    size = 72 if count <= 3 else 47 if count <= 8 else 43
    return group(*(pip(suit, MIDDLE_X + column * 27, MIDDLE_Y + row * 116, size, turn=180 if row > 0 else 0)
                   for column, row in PIP_LAYOUTS[count]))


def ace(suit):
    return at(MIDDLE_X, MIDDLE_Y, tracery(84, AMBER), around(16, at(0, -64, petal(18, 7, SAFFRON))),
              circle(0, 0, 62, IVORY, **edge(AMBER, 2)), pip(suit, 0, 0, 92), at(0, -1, flower(15, SAFFRON, IVORY)))


def courtier(suit, rank):
    robe, accent, hair = COURT_COLOURS[suit]
    if rank == "king":
        whiskers = portraits.GREY_HAIR if suit in ("spades", "diamonds") else hair
        return Person(portraits.WHEAT, whiskers, robe,
                      features=(portraits.beard(whiskers, 218), portraits.tall_crown(robe)))
    if rank == "queen":
        return Person(portraits.FAIR, hair, robe, woman=True, behind=portraits.veil(light(accent, 0.25)),
                      features=(portraits.necklace(), portraits.tiara(robe)))
    return Person(portraits.WHEAT, hair, accent, features=(portraits.moustache(hair), portraits.turban(robe, LEAF)))


def court(suit, rank):
    robe = COURT_COLOURS[suit][0]
    bust = clip(rect(0, 0, CARD_WIDTH, MIDDLE_Y), at(56, 12, courtier(suit, rank).draw(), scale=0.7))
    return group(clip(path(COURT_PANEL), path(COURT_PANEL, light(robe, 0.84)),
                      lattice(36, CARD_WIDTH, CARD_HEIGHT, robe, 0.2), both_ways(bust),
                      rect(0, MIDDLE_Y - 7, CARD_WIDTH, 14, GOLD),
                      line(f"M26 {MIDDLE_Y:g}H230", robe, 5, stroke_dasharray="0.1 11")),
                 at(MIDDLE_X, MIDDLE_Y, star(22, IVORY, **edge(AMBER, 2.5)), pip(suit, 0, 0, 21)),
                 line(COURT_PANEL, AMBER, 2.5))


def face(suit, rank):
    """A rank is a number from 2 to 10, or the name of a court card or the ace."""
    if isinstance(rank, int):
        return group(blank_card(), pips(suit, rank), index(suit, str(rank)))
    return group(blank_card(), ace(suit) if rank == "ace" else court(suit, rank), index(suit, rank[0].upper()))


def pictures():
    def card(name, *layers):
        return Picture(f"cards/{name}", CARD_WIDTH, CARD_HEIGHT, *layers)

    for suit in COLOURS:
        for rank in (*PIP_LAYOUTS, "jack", "queen", "king", "ace"):
            yield card(f"{suit}_{rank}", face(suit, rank))
    yield card("highlight", card_shape(SAFFRON, opacity=0.14), card_shape("none", **edge(SAFFRON, 9)),
               card_shape("none", **edge(IVORY, 2)))
    yield card("slot", card_shape(BLACK, opacity=0.16), card_shape("none", opacity=0.3, **edge(IVORY, 3)),
               at(MIDDLE_X, MIDDLE_Y, tracery(70, IVORY, opacity=0.3)))
