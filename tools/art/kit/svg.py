"""SVG elements as strings. Gradients, clips and reused shapes are added to whichever picture refers to them."""
import re
import zlib

_definitions = {}
_REFERENCE = re.compile(r"#(d_\d+)")


def number(value):
    return f"{round(value, 3) + 0:g}" if isinstance(value, float) else str(value)


def element(tag, *children, **attributes):
    """Underscores in attribute names become hyphens; attributes that are None are left out."""
    text = "".join(f' {key.replace("_", "-")}="{number(value)}"'
                   for key, value in attributes.items() if value is not None)
    return f"<{tag}{text}>{''.join(children)}</{tag}>" if children else f"<{tag}{text}/>"


def _define(tag, *children, **attributes):
    key = f"d_{zlib.crc32(element(tag, *children, **attributes).encode())}"
    _definitions[key] = element(tag, *children, id=key, **attributes)
    return key


def _stops(colours):
    stops = [colour if isinstance(colour, tuple) else (colour, None) for colour in colours]
    return [element("stop", offset=index / (len(stops) - 1), stop_color=colour, stop_opacity=opacity)
            for index, (colour, opacity) in enumerate(stops)]


def linear(*colours, across=0, down=1):
    """An evenly spaced gradient; a colour may be a (colour, opacity) pair."""
    return f"url(#{_define('linearGradient', *_stops(colours), x1=0, y1=0, x2=across, y2=down)})"


def radial(*colours, x=0.5, y=0.5, reach=0.5):
    return f"url(#{_define('radialGradient', *_stops(colours), cx=x, cy=y, r=reach)})"


def pattern(x, y, width, height, *children):
    """A fill that repeats one tile, whose corner lies on (x, y)."""
    key = _define("pattern", *children, x=x, y=y, width=width, height=height, patternUnits="userSpaceOnUse")
    return f"url(#{key})"


def reuse(*children):
    """The same drawing, written once however often it is placed."""
    return element("use", **{"xlink:href": f"#{_define('g', *children)}"})


def clip(outline, *children):
    return group(*children, clip_path=f"url(#{_define('clipPath', outline)})")


def group(*children, **style):
    return element("g", *children, **style)


def at(x, y, *children, scale=1, turn=0, **style):
    steps = [f"translate({number(x)} {number(y)})" if x or y else "",
             f"rotate({number(turn)})" if turn else "",
             f"scale({number(scale)})" if scale != 1 else ""]
    return group(*children, transform=" ".join(filter(None, steps)) or None, **style)


def mirrored(axis, *children):
    """The drawing and its reflection in the vertical line x = axis."""
    return group(*children) + group(*children, transform=f"matrix(-1 0 0 1 {number(2 * axis)} 0)")


def around(count, *children, start=0):
    """The drawing repeated in equal turns about the origin."""
    shape = reuse(*children)
    return "".join(at(0, 0, shape, turn=start + 360 * index / count) for index in range(count))


def edge(colour, width):
    return {"stroke": colour, "stroke_width": width, "stroke_linejoin": "round", "stroke_linecap": "round"}


def path(outline, fill=None, **style):
    return element("path", d=outline, fill=fill, **style)


def line(outline, colour, width, **style):
    return path(outline, "none", **edge(colour, width), **style)


def circle(x, y, radius, fill=None, **style):
    return element("circle", cx=x, cy=y, r=radius, fill=fill, **style)


def ring(x, y, radius, colour, width, **style):
    return circle(x, y, radius, "none", stroke=colour, stroke_width=width, **style)


def ellipse(x, y, across, down, fill=None, **style):
    return element("ellipse", cx=x, cy=y, rx=across, ry=down, fill=fill, **style)


def rect(x, y, width, height, fill=None, corner=None, **style):
    return element("rect", x=x, y=y, width=width, height=height, rx=corner, fill=fill, **style)


def polygon(points, fill=None, **style):
    return path("M" + "L".join(f"{x:.1f} {y:.1f}" for x, y in points) + "Z", fill, **style)


class Picture:
    """One file: its address below content/art, its size and its layers from back to front."""

    def __init__(self, address, width, height, *layers):
        self.address, self.width, self.height, self.layers = address, width, height, layers

    def markup(self):
        body = "\n".join(self.layers)
        used = "\n".join(_definitions[key] for key in _referenced(body, {}))
        return ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" '
                f'width="{self.width}" height="{self.height}" viewBox="0 0 {self.width} {self.height}">\n'
                + (f"<defs>\n{used}\n</defs>\n" if used else "") + body + "\n</svg>\n")


def centred(address, size, *layers):
    """A square picture drawn about its middle."""
    return Picture(address, size, size, at(size / 2, size / 2, *layers))


def _referenced(markup, found):
    for key in _REFERENCE.findall(markup):
        if key not in found:
            _referenced(_definitions[key], found)
            found[key] = None
    return found
