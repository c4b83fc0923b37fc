"""The few characters that pictures carry, as pen strokes in a box 32 wide and 50 high about the origin."""
from kit.svg import at, group, line

STROKES = {
    "1": "M-9 -16L3 -25V25",
    "2": "M-14 -13C-13 -29 15 -29 15 -11C15 1 -6 11 -15 25H16",
    "3": "M-13 -17C-7 -30 14 -27 14 -13C14 -4 6 -2 -2 -2C8 -2 16 2 16 11C16 28 -10 30 -15 16",
    "4": "M8 25V-25L-17 11H17",
    "5": "M13 -25H-10L-13 -2C0 -10 16 -5 16 9C16 28 -9 30 -15 17",
    "6": "M11 -22C-6 -32 -16 -14 -16 6C-16 32 16 31 16 9C16 -10 -12 -11 -16 6",
    "7": "M-15 -25H16Q0 -2 -4 25",
    "8": "M0 -3C-18 -3 -18 -25 0 -25C18 -25 18 -3 0 -3C-21 -3 -21 25 0 25C21 25 21 -3 0 -3",
    "9": "M-11 22C6 32 16 14 16 -6C16 -32 -16 -31 -16 -9C-16 10 12 11 16 -6",
    "10": "M-24 -19L-16 -25V25M10 -25C-2 -25 -2 -14 -2 0S-2 25 10 25S22 14 22 0S22 -25 10 -25",
    "A": "M-18 25L0 -25L18 25M-12 11H12",
    "B": "M-13 -2H2C19 -2 19 -25 2 -25H-13V25H3C22 25 22 -2 2 -2",
    "E": "M13 -25H-13V25H13M-13 0H9",
    "J": "M11 -25V10C11 30 -14 29 -15 13",
    "K": "M-14 -25V25M15 -25L-14 6M-3 -4L17 25",
    "N": "M-15 25V-25L15 25V-25",
    "P": "M-13 25V-25H1C21 -25 21 4 1 4H-13",
    "Q": "M0 -25C-24 -25 -24 24 0 24S24 -25 0 -25M3 10L18 29",
    "X": "M-15 -25L15 25M15 -25L-15 25",
    "x": "M-10 1L10 25M10 1L-10 25",
    "h": "M-11 -22V25M-11 7C-6 -5 12 -5 12 9V25",
    "فا": "M-22 -26V10Q-22 22 -10 22H12Q26 22 25 4C24 -14 3 -13 3 -1C3 8 16 9 25 5M13 -26H13.1",
    "ب": "M-27 -12C-32 10 -14 10 0 10S32 10 27 -14M0 27H.1",
    "ن": "M-20 -2C-28 34 30 34 20 -8M0 -20H.1",
    "و": "M14 2C-14 8 -12 -22 2 -22C22 -22 22 24 -14 25",
    "ک": "M22 -28L-4 -14C30 10 26 22 -4 22C-20 22 -30 20 -27 4",
}


def glyph(character, x, y, height, colour, weight=10):
    return at(x, y, line(STROKES[character], colour, weight), scale=height / 50)


def word(text, x, y, height, colour, weight=10):
    first = x - (len(text) - 1) * height * 0.44
    return group(*(glyph(character, first + index * height * 0.88, y, height, colour, weight)
                   for index, character in enumerate(text)))
