#!/usr/bin/env python3
"""Lays the words of words.LANGUAGE.txt out as crosswords and writes them to content/levels.

Run it from anywhere. The result depends only on the word lists, and no word is used in two levels.
"""
import json
import random
from pathlib import Path

HERE = Path(__file__).resolve().parent
SIZE = 15
ATTEMPTS = 60
SHARE_GIVEN = [0.5, 0.4, 0.3]  # for each level, the share of its letters that start in their places
STEPS = {"Across": (0, 1), "Down": (1, 0)}
BLANK = "."


def read_words(language):
    lines = (HERE / f"words.{language}.txt").read_text(encoding="utf-8").splitlines()
    # Persian crosswords write a plain alef for an alef with madda.
    return {word.replace("آ", "ا"): clue for word, clue in (line.split(": ", 1) for line in lines)}


class Grid:
    def __init__(self):
        self.letters = {}
        self.directions = {}  # the directions in which each letter's cell is used
        self.stops = set()  # the cells before and after words, which must stay free of letters
        self.entries = []
        self.crossings = 0

    def crossings_of(self, word, row, column, direction):
        """How many letters the word would share, or None when it does not fit with its clue cell before it."""
        down, right = STEPS[direction]
        cells = [(row + down * i, column + right * i) for i in range(-1, len(word) + 1)]
        if min(cells[0]) < 0 or max(cells[-2]) >= SIZE or cells[0] in self.letters or cells[-1] in self.letters:
            return None
        shared = 0
        for (r, c), letter in zip(cells[1:], word):
            if (r, c) in self.letters:
                if self.letters[r, c] != letter or direction in self.directions[r, c]:
                    return None
                shared += 1
            elif (r, c) in self.stops or (r + right, c + down) in self.letters or (r - right, c - down) in self.letters:
                return None
        return shared

    def place(self, word, row, column, direction):
        down, right = STEPS[direction]
        self.crossings += self.crossings_of(word, row, column, direction)
        for i, letter in enumerate(word):
            cell = (row + down * i, column + right * i)
            self.letters[cell] = letter
            self.directions.setdefault(cell, set()).add(direction)
        self.stops |= {(row - down, column - right), (row + down * len(word), column + right * len(word))}
        self.entries.append((row - down, column - right, direction, word))

    def options(self, words):
        open_cells = {}
        for cell, used in self.directions.items():
            if len(used) == 1:
                open_cells.setdefault(self.letters[cell], []).append((cell, "Down" if "Across" in used else "Across"))
        for word in words:
            for i, letter in enumerate(word):
                for (row, column), direction in open_cells.get(letter, []):
                    down, right = STEPS[direction]
                    place = (word, row - down * i, column - right * i, direction)
                    if shared := self.crossings_of(*place):
                        yield shared, place


def fill(words, chance):
    """Grows a grid from one long word, always adding a word that crosses as many others as possible."""
    grid, left = Grid(), list(words)
    place = (chance.choice([word for word in left if len(word) >= 5]), 1, 1, "Across")
    while place:
        grid.place(*place)
        left.remove(place[0])
        scored = [(3 * shared + 0.35 * len(option[0]) + chance.random() * 1.5, option)
                  for shared, option in grid.options(left)]
        place = max(scored)[1] if scored else None
    return grid


def scramble(letters, share_given, chance):
    """Moves all but a share of the letters to cells where they are wrong."""
    moved = chance.sample(sorted(letters), round(len(letters) * (1 - share_given)))
    start = dict(letters)
    while right := [cell for cell in moved if start[cell] == letters[cell]]:
        one, other = right[0], chance.choice(moved)
        start[one], start[other] = start[other], start[one]
    return start


def as_text(grid, start, clues):
    def rows(cells):
        return [f'"{"".join(cells.get((r, c), BLANK) for c in range(SIZE))}"' for r in range(SIZE)]

    entries = [json.dumps({"row": row, "column": column, "direction": direction, "text": clues[word]}, ensure_ascii=False)
               for row, column, direction, word in sorted(grid.entries)]
    sections = {"letters": rows(grid.letters), "start": rows(start), "clues": entries}
    return "{\n" + ",\n".join(
        f'  "{name}": [\n    ' + ",\n    ".join(lines) + "\n  ]" for name, lines in sections.items()) + "\n}\n"


def main():
    for language in ("en", "fa"):
        clues, chance = read_words(language), random.Random(language)
        unused = sorted(clues)
        for number, share_given in enumerate(SHARE_GIVEN, 1):
            grid = max((fill(unused, chance) for _ in range(ATTEMPTS)), key=lambda g: len(g.letters) + 2 * g.crossings)
            unused = sorted(set(unused) - {word for *_, word in grid.entries})
            path = HERE.parent.parent / "content" / "levels" / language / f"level_{number}.json"
            path.parent.mkdir(parents=True, exist_ok=True)
            path.write_text(as_text(grid, scramble(grid.letters, share_given, chance), clues), encoding="utf-8")
            print(f"{path.name} ({language}): {len(grid.entries)} words, {len(grid.letters)} letters")


if __name__ == "__main__":
    main()
