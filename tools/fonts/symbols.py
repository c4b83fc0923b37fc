"""Writes content/fonts/Symbols.ttf: the pictographs that the game's texts use and its typeface lacks.

It needs only Python's standard library, and always writes the same bytes.
"""
from pathlib import Path
from struct import pack

OUTPUT = Path(__file__).resolve().parents[2] / "content" / "fonts" / "Symbols.ttf"
NAME = "Quorinhold Symbols"
EM, ASCENT, DESCENT = 1000, 800, -200


def rounded(left, bottom, right, top, radius):
    """A clockwise contour of (x, y, is on the curve)."""
    return [
        (left, top - radius, 1), (left, top, 0), (left + radius, top, 1),
        (right - radius, top, 1), (right, top, 0), (right, top - radius, 1),
        (right, bottom + radius, 1), (right, bottom, 0), (right - radius, bottom, 1),
        (left + radius, bottom, 1), (left, bottom, 0), (left, bottom + radius, 1),
    ]


GLYPHS = {
    "\N{WHITE DOWN POINTING BACKHAND INDEX}": [
        rounded(130, 400, 880, 780, 180),  # the back of the hand
        rounded(130, 300, 260, 600, 64),  # the thumb
        rounded(290, -180, 440, 600, 74),  # the pointing finger
        rounded(470, 190, 590, 600, 59),
        rounded(615, 220, 735, 600, 59),
        rounded(760, 270, 880, 600, 59),
    ],
}


def outline(contours):
    points = [point for contour in contours for point in contour]
    xs, ys, flags = zip(*points)
    data = pack(">5h", len(contours), min(xs), min(ys), max(xs), max(ys))
    for count in range(1, len(contours) + 1):
        data += pack(">H", sum(map(len, contours[:count])) - 1)
    data += pack(">H", 0) + bytes(flags)
    for axis in (xs, ys):
        data += b"".join(pack(">h", value - before) for before, value in zip((0, *axis), axis))
    return padded(data)


def tables():
    """Glyph 0, for a missing character, is empty."""
    characters = sorted(GLYPHS)
    shapes = [GLYPHS[character] for character in characters]
    outlines = [b"", *map(outline, shapes)]
    count = len(outlines)
    bearings = [0, *(min(x for contour in shape for x, _, _ in contour) for shape in shapes)]
    most_points, most_contours = max(sum(map(len, shape)) for shape in shapes), max(map(len, shapes))
    name = NAME.encode("utf-16-be")
    return {
        b"OS/2": pack(">HhHH", 1, EM, 400, 5).ljust(62, b"\0")
        + pack(">3H3h2H2I", 0x40, 0xFFFF, 0xFFFF, ASCENT, DESCENT, 0, ASCENT, -DESCENT, 1, 0),
        b"cmap": pack(">4HI2H3I", 0, 1, 3, 10, 12, 12, 0, 16 + 12 * len(characters), 0, len(characters))
        + b"".join(pack(">3I", ord(c), ord(c), glyph) for glyph, c in enumerate(characters, 1)),
        b"glyf": b"".join(outlines),
        b"head": pack(">4I2H2q4h2H3h", 1 << 16, 1 << 16, 0, 0x5F0F3CF5, 3, EM, 0, 0, 0, DESCENT, EM, ASCENT,
                      0, 8, 2, 1, 0),
        b"hhea": pack(">I3hH5h12xH", 1 << 16, ASCENT, DESCENT, 0, EM, 0, 0, EM, 1, 0, count),
        b"hmtx": b"".join(pack(">Hh", EM, bearing) for bearing in bearings),
        b"loca": b"".join(pack(">I", sum(map(len, outlines[:glyph]))) for glyph in range(count + 1)),
        b"maxp": pack(">I6H16x", 1 << 16, count, most_points, most_contours, 0, 0, 1),
        b"name": pack(">3H", 0, 2, 30) + b"".join(pack(">6H", 3, 1, 0x409, kind, len(name), 0) for kind in (1, 4))
        + name,
        b"post": pack(">I28x", 3 << 16),
    }


def padded(data):
    return data + bytes(-len(data) % 4)


def checksum(data):
    return sum(int.from_bytes(data[at:at + 4], "big") for at in range(0, len(data), 4)) % 2**32


def main():
    parts = tables()
    power = len(parts).bit_length() - 1
    directory = pack(">I4H", 1 << 16, len(parts), 16 << power, power, 16 * len(parts) - (16 << power))
    start, body = len(directory) + 16 * len(parts), b""
    for tag, data in parts.items():
        directory += tag + pack(">3I", checksum(padded(data)), start + len(body), len(data))
        body += padded(data)
    OUTPUT.write_bytes(directory + body)


if __name__ == "__main__":
    main()
