"""Motifs of tile-work and carpets. Each is drawn about the origin unless it is given a place."""
import math

from kit.palette import AMBER, BLACK, GOLD, IVORY, LAPIS, POMEGRANATE, SAFFRON, TURQUOISE, WHITE
from kit.svg import (around, at, circle, edge, ellipse, group, line, mirrored, path, pattern, polygon, radial, rect,
                     reuse, ring)

KHATAM_WAIST = 0.765


def polar(radius, degrees):
    """The point at that distance, clockwise from straight up."""
    return radius * math.sin(math.radians(degrees)), -radius * math.cos(math.radians(degrees))


def star(radius, fill=None, points=8, waist=KHATAM_WAIST, **style):
    corners = [polar(radius * (waist if index % 2 else 1), 180 * index / points) for index in range(2 * points)]
    return polygon(corners, fill, **style)


def five_star(radius, fill=None, **style):
    return star(radius, fill, points=5, waist=0.5, **style)


def petal(length, width, fill=None, **style):
    return path(f"M0 0C{width:g} {-length * .45:g} {width * .7:g} {-length * .75:g} 0 {-length:g}"
                f"C{-width * .7:g} {-length * .75:g} {-width:g} {-length * .45:g} 0 0Z", fill, **style)


def flower(radius, colour, heart=SAFFRON, petals=8):
    return around(petals, petal(radius, radius * 3.4 / petals, colour)) + circle(0, 0, radius * 0.24, heart)


def shamseh(radius, ground=LAPIS, accent=TURQUOISE, trim=SAFFRON, pale=IVORY):
    """The sun medallion at the middle of a dome or a carpet."""
    return at(0, 0,
              around(16, petal(100, 27, trim)),
              around(16, petal(92, 22, ground)),
              around(16, circle(0, -76, 3.5, pale)),
              circle(0, 0, 64, accent, **edge(trim, 3)),
              star(60, ground, **edge(pale, 2.5)),
              around(8, petal(46, 17, trim)),
              around(8, petal(36, 11, pale), start=22.5),
              circle(0, 0, 12, accent, **edge(ground, 3)),
              scale=radius / 100)


def tracery(radius, colour, **style):
    """A medallion in thin lines, to lie behind other things."""
    return at(0, 0,
              around(16, path("M-15 -76Q-16 -90 0 -100Q16 -90 15 -76")),
              circle(0, 0, 77), circle(0, 0, 73), star(72), at(0, 0, star(55), turn=22.5),
              around(8, petal(42, 17)), around(16, circle(0, -85, 2)), circle(0, 0, 8),
              scale=radius / 100, fill="none", **edge(colour, 1), **style)


def boteh(height, colour, inner=IVORY):
    """The paisley: a cypress bent by the wind."""
    outline = "M0 50C-38 50 -42 6 -14 -12C4 -24 -6 -42 -26 -30C-20 -62 34 -54 35 4C35 34 22 50 0 50Z"
    return at(0, 0, path(outline, colour), line("M-3 -40Q18 -32 21 -6", inner, 5, stroke_dasharray="0.1 10"),
              at(0, 19, flower(23, inner, colour)), scale=height / 100)


def cypress(x, foot, height, colour):
    return at(x, foot, path("M-2 0V-8C-24 -18 -14 -64 0 -100C14 -64 24 -18 2 -8V0Z", colour),
              path("M0 -100C14 -64 24 -18 2 -8H0Z", BLACK, opacity=0.15), scale=height / 100)


def arch(x, top, half, foot):
    """The outline of a pointed Persian arch."""
    left, right = x - half, x + half
    return (f"M{left:g} {foot:g}V{top + half:g}C{left:g} {top + half * .4:g} {x - half * .35:g} {top + half * .33:g} "
            f"{x:g} {top:g}C{x + half * .35:g} {top + half * .33:g} {right:g} {top + half * .4:g} "
            f"{right:g} {top + half:g}V{foot:g}Z")


def tiled(motif, step, width, height, staggered=False, **style):
    """The motif repeated to cover an area from (0, 0), with one repeat on the area's middle."""
    down = 2 * step if staggered else step
    places = [(0, 0), (step, 0), (0, down), (step, down)] + [(step / 2, step)] * staggered
    tile = (at(x, y, reuse(motif)) for x, y in places)
    return rect(0, 0, width, height, pattern(width / 2, height / 2, step, down, *tile), **style)


def lattice(step, width, height, colour, opacity):
    """Star-and-cross tile-work in thin lines."""
    motif = group(star(step / 2), at(0, 0, star(step / 4), turn=22.5), fill="none", **edge(colour, step / 55))
    return tiled(motif, step, width, height, opacity=opacity)


def corner(size, trim=SAFFRON):
    """The flourish of a top left corner."""
    arm = group(line("M8 8H112M24 22H58C80 22 84 46 68 48C58 49 56 38 63 36", trim, 4), circle(121, 8, 4, trim),
                at(78, 24, petal(30, 10, trim), turn=98))
    return at(0, 0, arm, group(arm, transform="matrix(0 1 1 0 0 0)"),
              at(24, 24, petal(50, 16, trim), turn=135), circle(24, 24, 7, trim), scale=size / 128)


def four_corners(width, height, inset, drawing):
    half = reuse(mirrored(width / 2, at(inset, inset, drawing)))
    return half + at(width, height, half, turn=180)


def sparkle(x, y, radius, colour=WHITE):
    return at(x, y, path("M0 -10Q1.5 -1.5 10 0Q1.5 1.5 0 10Q-1.5 1.5 -10 0Q-1.5 -1.5 0 -10Z", colour),
              scale=radius / 10)


def glow(x, y, radius, colour=SAFFRON, strength=0.6):
    return circle(x, y, radius, radial((colour, strength), (colour, strength * 0.35), (colour, 0)))


def shadow(x, y, across):
    return ellipse(x, y, across, across * 0.16, radial((BLACK, 0.4), (BLACK, 0.25), (BLACK, 0)))


def crescent(x, y, radius, colour):
    return at(x, y, path("M3 -9.5A10 10 0 1 0 9.5 3A7.6 7.6 0 0 1 3 -9.5Z", colour), scale=radius / 10)


def pomegranate(radius):
    return at(0, 0, path("M-10 -38L-17 -58L-6 -51L0 -62L6 -51L17 -58L10 -38C56 -30 52 42 0 42C-52 42 -56 -30 -10 -38Z",
                         radial("#F0634E", POMEGRANATE, "#8E1F22", x=0.38, y=0.45, reach=0.7)),
              line("M-29 -4Q-27 -19 -14 -25", WHITE, 5, opacity=0.5), scale=radius / 42)


def medallion(radius, ground):
    """A disc with a beaded golden rim."""
    return at(0, 0, circle(0, 0, 98, GOLD, **edge(AMBER, 3)), around(24, circle(0, -90.5, 3, IVORY)),
              circle(0, 0, 82, ground), ring(0, 0, 82, AMBER, 3), scale=radius / 100)
