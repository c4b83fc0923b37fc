"""The game's colours."""
from kit.svg import linear

DEEP_TEAL, TEAL, BRIGHT_TEAL = "#0B3B3C", "#0F5557", "#17807E"
SAFFRON, AMBER, STRAW, BRONZE = "#F5B52E", "#D98E12", "#FFE38F", "#96590A"
IVORY, SAND, WHITE = "#FFF6E0", "#EBD5A4", "#FFFFFF"
POMEGRANATE, WINE, ROSE = "#C8372D", "#7E1C24", "#EE7F96"
LAPIS, NIGHT, SKY = "#23458F", "#131F4A", "#6DBDF0"
TURQUOISE, LEAF, PLUM = "#2EC4B6", "#3C9A55", "#6A3591"
WALNUT, CLAY, SILVER, COPPER = "#6B3D20", "#D99A5B", "#BCC8D2", "#C4743C"
INK, BLACK = "#1D2426", "#000000"


def mix(first, second, share):
    channels = ((int(first[i:i + 2], 16), int(second[i:i + 2], 16)) for i in (1, 3, 5))
    return "#" + "".join(f"{round(a + (b - a) * share):02X}" for a, b in channels)


def light(colour, share=0.25):
    return mix(colour, WHITE, share)


def dark(colour, share=0.25):
    return mix(colour, BLACK, share)


def shaded(colour):
    """The colour as lit from above."""
    return linear(light(colour, 0.18), colour, dark(colour, 0.18))


GOLD = linear(STRAW, SAFFRON, AMBER)
