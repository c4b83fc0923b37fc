"""White icons on a grid of 24, for the game to tint."""
from kit.ornament import five_star
from kit.palette import WHITE
from kit.suits import pip
from kit.svg import Picture, around, at, circle, edge, group, line, path, rect, ring


def pen(outline, width=2.2):
    return line(outline, WHITE, width)


def solid(outline):
    return path(outline, WHITE, **edge(WHITE, 1.4))


def pierced(outline):
    return path(outline, WHITE, fill_rule="evenodd")


def box(x, y, width, height, corner=2.5):
    return rect(x, y, width, height, "none", corner, **edge(WHITE, 2))


def dots(radius, *places):
    return group(*(circle(x, y, radius, WHITE) for x, y in places))


DIAL = ring(12, 12, 9.5, WHITE, 2.1)

ICONS = {
    "settings": at(12, 12, ring(0, 0, 5.8, WHITE, 4.4), around(8, rect(-2.1, -10.6, 4.2, 4.5, WHITE, 1.1))),
    "close": pen("M5.5 5.5L18.5 18.5M18.5 5.5L5.5 18.5", 3.2),
    "back": pen("M15 4.5L7.5 12L15 19.5", 3.2),
    "forward": pen("M9 4.5L16.5 12L9 19.5", 3.2),
    "plus": pen("M12 4.5V19.5M4.5 12H19.5", 3.4),
    "minus": pen("M4.5 12H19.5", 3.4),
    "check": pen("M4 13L9.5 18.5L20 6.5", 3.3),
    "lock": pen("M7.8 10V7A4.2 4.2 0 0 1 16.2 7V10", 2.4) + pierced(
        "M6.5 10H17.5Q20 10 20 12.5V19.5Q20 22 17.5 22H6.5Q4 22 4 19.5V12.5Q4 10 6.5 10Z"
        "M11 16.3V19H13V16.3A1.9 1.9 0 1 0 11 16.3Z"),
    "info": DIAL + pen("M12 11.3V17", 2.5) + dots(1.5, (12, 7.4)),
    "help": DIAL + pen("M9 9.5C9 5.8 15 5.8 15 9.4C15 11.6 12 11.4 12 13.6") + dots(1.35, (12, 17.1)),
    "share": pen("M18 5L6 12L18 19") + dots(3.4, (18, 5), (6, 12), (18, 19)),
    "copy": rect(8, 8, 13.5, 14, WHITE, 2.5) + pen("M4 15.5V5.5Q4 3.5 6 3.5H15"),
    "gift": pierced("M2.5 7.5H11V12H2.5ZM13 7.5H21.5V12H13ZM4 13.4H11V22H4ZM13 13.4H20V22H13Z")
    + pen("M12 7C10 0 3.5 3 7.5 6.5M12 7C14 0 20.5 3 16.5 6.5", 1.8),
    "video": pierced("M5.5 4.5H18.5Q22.5 4.5 22.5 8.5V15.5Q22.5 19.5 18.5 19.5H5.5Q1.5 19.5 1.5 15.5V8.5"
                     "Q1.5 4.5 5.5 4.5ZM9.5 8V16L16.3 12Z"),
    "shop": solid("M4.5 3.5H19.5L21.7 9Q19.3 12.4 16.8 9Q14.4 12.4 12 9Q9.6 12.4 7.2 9Q4.7 12.4 2.3 9Z")
    + pierced("M4 13H20V21.5H17V15.3H13V21.5H4ZM6.5 15.3V18.6H10.5V15.3Z"),
    "trophy": solid("M7 3H17V9A5 5 0 0 1 7 9ZM8 19H16V21H8Z")
    + pen("M12 14V19M7 5.3H3Q3 11 7.6 11M17 5.3H21Q21 11 16.4 11", 1.9),
    "crown": solid("M4.5 16L2.5 7L8 11L12 4L16 11L21.5 7L19.5 16Z") + pen("M5 19.8H19"),
    "star": at(12, 12.9, five_star(10, WHITE, **edge(WHITE, 1.8))),
    "star_empty": at(12, 12.9, five_star(10, "none", **edge(WHITE, 1.8))),
    "music": pen("M9 17.5V6L19.5 3.5V15.5M9 8.3L19.5 5.8") + dots(3.3, (6.8, 18), (17.3, 16)),
    "sound": solid("M2.8 9.3H6.5L12 4.7V19.3L6.5 14.7H2.8Z") + pen("M15.6 9Q18 12 15.6 15M18.6 5.8Q24 12 18.6 18.2", 2),
    "haptics": box(7.5, 3, 9, 18) + pen("M4 7.5L2 10.5L4 13.5L2 16.5M20 7.5L22 10.5L20 13.5L22 16.5M11 17.8H13", 1.6),
    "language": DIAL + pen("M12 2.5C6 8 6 16 12 21.5C18 16 18 8 12 2.5M3.4 9H20.6M3.4 15H20.6", 1.6),
    "wifi_off": pen("M2 9Q4 7.2 7 6.2M11.5 5.3Q17.5 5 22 9M5.5 12.7Q7.5 11 10.5 10.4M16 11.2L18.5 12.7"
                    "M9 16.2Q12 13.8 15 16.2M4 3L20.5 20.5") + dots(1.7, (12, 19.8)),
    "update": pen("M12 3.5V15M7 10.5L12 15.5L17 10.5M4 16V18.5Q4 20.5 6 20.5H18Q20 20.5 20 18.5V16", 2.5),
    "clock": DIAL + pen("M12 6.8V12L15.6 14.4"),
    "user": dots(4.7, (12, 7.3)) + solid("M4 21C4 11.8 20 11.8 20 21Z"),
    "users": dots(3.9, (8.7, 8)) + dots(3, (17.5, 8.8)) + solid("M2 20C2 11.8 15.4 11.8 15.4 20Z")
    + solid("M16.5 14Q22.3 13.5 22.3 20H18.5Q18.5 16.5 16.5 14Z"),
    "bot": box(4.5, 8, 15, 12.5, 3.5) + dots(1.7, (9, 13), (15, 13), (12, 3.3))
    + pen("M12 4V8M1.7 12.5V16M22.3 12.5V16M10 17H14", 1.7),
    "play": solid("M7 4L20 12L7 20Z"),
    "pause": rect(5.5, 4, 4.8, 16, WHITE, 1.5) + rect(13.7, 4, 4.8, 16, WHITE, 1.5),
    "menu": pen("M4 6H20M4 12H20M4 18H20", 2.8),
    "refresh": pen("M19.6 14.5A8 8 0 1 1 18 6.7", 2.6) + solid("M20.7 3.5V10H14.2Z"),
    "flag": pen("M5 3V21.5") + solid("M5 4.5C10 1.5 13 7.5 20 4.5V14C13 17 10 11 5 14Z"),
    "calendar": box(3.5, 5, 17, 16) + pen("M8 2.5V6M16 2.5V6") + solid("M4 6H20V9H4Z")
    + dots(1.25, (8, 13), (12, 13), (16, 13), (8, 17), (12, 17)),
    "wheel": DIAL + at(12, 12, around(8, pen("M0 0V-9", 1.4), start=22.5)) + dots(2.7, (12, 12)),
    "paper_plane": pierced("M22 3L18.5 20.5L12.5 16.3L9.5 20L9.3 14.7L18 6.8L7.2 13.4L1.5 11.2Z"),
    "mail": box(2.5, 5, 19, 14) + pen("M3.5 7L12 13.3L20.5 7", 2),
    "exit": pen("M11 3.5H6Q4 3.5 4 5.5V18.5Q4 20.5 6 20.5H11M10 12H21M17 7.7L21.3 12L17 16.3", 2.4),
    "edit": solid("M3.5 20.5L4.4 16L13.6 6.8L17.2 10.4L8 19.6ZM16 4.4L17.6 2.8L21.2 6.4L19.6 8Z"),
    "crossword": box(3, 3, 18, 18) + pen("M9 3V21M15 3V21M3 9H21M3 15H21", 1.4)
    + pierced("M3.5 3.5H9V9H3.5ZM9 15H15V21H9ZM15 9H21V15H15Z"),
    "cards": at(15, 12, box(-6, -8.5, 12, 17, 2), pip("spades", 0, 0, 7.5, WHITE), turn=10)
    + pen("M6.5 6L3.2 7Q1.7 7.5 2.1 9L4.6 18", 2),
    "bolt": solid("M14 2.3L5 13.5H11L10 21.7L19 10.3H13Z"),
    "warning": pierced("M10.2 3.6Q12 1 13.8 3.6L22.4 18.4Q23.6 21 20.6 21H3.4Q.4 21 1.6 18.4Z"
                       "M10.7 8L11 14.5H13L13.3 8ZM12 15.9A1.45 1.45 0 1 0 12.01 15.9Z"),
    "bell": solid("M4 17.3Q6.3 15 6.3 10C6.3 1.7 17.7 1.7 17.7 10Q17.7 15 20 17.3ZM10 20.3H14Q12 23 10 20.3Z"),
    "chart": rect(2.5, 10, 5.5, 11, WHITE, 1.2) + rect(9.25, 3, 5.5, 18, WHITE, 1.2) + rect(16, 13, 5.5, 8, WHITE, 1.2),
    "home": solid("M12 3L21.5 11.5H19V20.5H14.7V14.3H9.3V20.5H5V11.5H2.5Z"),
}


def pictures():
    return (Picture(f"icons/{name}", 96, 96, at(0, 0, drawing, scale=4)) for name, drawing in ICONS.items())
