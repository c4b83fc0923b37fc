#!/usr/bin/env python3
"""Lays the words of words.LANGUAGE.txt out as crosswords and writes them to content/levels.

Each language gets two sets: the numbered levels (level_N.json) and the daily grids (daily_N.json). No word comes
twice within a set. The first levels are kept as they were first shipped, since players' progress is stored against
their letters: they are read back, and their words are left out of the later levels. The levels grow harder: the first
keep more letters in their places and are made of shorter words, the last of fewer and longer ones. The daily grids
sit in the middle.

Run it from anywhere. The result depends only on the word lists and the kept levels.
"""
import json
import random
import re
import sys
from concurrent.futures import ProcessPoolExecutor
from pathlib import Path

HERE = Path(__file__).resolve().parent
LEVELS = HERE.parent.parent / "content" / "levels"
SIZE = 15
ATTEMPTS = 16
WORKERS = 8
MIN_LETTERS = 80
STEPS = {"Across": (0, 1), "Down": (1, 0)}
BLANK = "."
ALPHABETS = {"en": "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "fa": "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی"}

LEVEL_COUNT = 30
KEPT_LEVELS = 3
DAILY_COUNT = 31  # one for every day of the longest month, so that no month shows a grid twice


class Plan:
    """What one grid is made of: how many of its letters start in place, and which word lengths it favours."""

    def __init__(self, share_given, length_weight, lengths):
        self.share_given, self.length_weight, self.lengths = share_given, length_weight, lengths


def level_plan(number):
    """From level 4, where three kept levels leave off, to the last: fewer letters given, longer words."""
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    # The longest words are kept for the last levels, which would otherwise get what the others left.
    # Words of two letters, and many of three, end the grid where they cross: nothing more can cross beside them.
    lengths = range(3 + round(rise), 6 + round(5 * rise))
    return Plan(share_given=0.30 - 0.18 * rise, length_weight=-0.25 + 0.85 * rise, lengths=lengths)


DAILY_PLAN = Plan(share_given=0.24, length_weight=0.15, lengths=range(3, 10))


def read_words(language):
    """The word list as {word: clue}, leaving out, with a note, what cannot go into a grid."""
    clues = {}
    for number, line in enumerate((HERE / f"words.{language}.txt").read_text(encoding="utf-8").splitlines(), 1):
        if not line.strip():
            continue
        word, separator, clue = line.partition(": ")
        # Persian crosswords write a plain alef for an alef with madda.
        word, clue = word.strip().replace("آ", "ا"), clue.strip()
        problem = (
            "has no clue" if not separator or not clue
            else "has letters that no tile shows" if any(letter not in ALPHABETS[language] for letter in word)
            else "is too short" if len(word) < 2
            else "is too long" if len(word) > SIZE - 1
            else "is given away by its clue" if gives_away(word, clue, language)
            else "comes twice" if word in clues
            else None)
        if problem:
            print(f"words.{language}.txt:{number}: '{word}' {problem}; left out", file=sys.stderr)
        else:
            clues[word] = clue
    return clues


def gives_away(word, clue, language):
    if language == "en":
        return re.search(rf"\b{word}", clue.upper()) is not None
    words_of_clue = re.split(r"[\s\u200c،.,:;!?«»()]+", clue.replace("آ", "ا"))
    return any(part.startswith(word) for part in words_of_clue if len(part) >= 2)


def read_kept(language, number):
    """The words and clues of a level that was shipped before, spelled from its file."""
    level = json.loads((LEVELS / language / f"level_{number}.json").read_text(encoding="utf-8"))
    rows = level["letters"]
    words = {}
    for clue in level["clues"]:
        down, right = STEPS[clue["direction"]]
        row, column, word = clue["row"] + down, clue["column"] + right, ""
        while row < SIZE and column < SIZE and rows[row][column] != BLANK:
            word += rows[row][column]
            row, column = row + down, column + right
        words[word] = clue["text"]
    return words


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
        before, after = (row - down, column - right), (row + down * len(word), column + right * len(word))
        end = (row + down * (len(word) - 1), column + right * (len(word) - 1))
        if min(before) < 0 or max(end) >= SIZE or before in self.letters or after in self.letters:
            return None
        shared = 0
        letters, stops = self.letters, self.stops
        for i, letter in enumerate(word):
            cell = (row + down * i, column + right * i)
            held = letters.get(cell)
            if held is not None:
                if held != letter or direction in self.directions[cell]:
                    return None
                shared += 1
            elif cell in stops or (cell[0] + right, cell[1] + down) in letters \
                    or (cell[0] - right, cell[1] - down) in letters:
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

    def options(self, index, left):
        """Every way in which a word that is left can cross the grid, with the letters that it would share."""
        for cell in sorted(self.directions):
            used = self.directions[cell]
            if len(used) != 1:
                continue
            direction = "Down" if "Across" in used else "Across"
            down, right = STEPS[direction]
            along = cell[0] if down else cell[1]
            for word, i in index.get(self.letters[cell], ()):
                # The clue cell must be on the grid, and so must the last letter.
                if i < along and along - i + len(word) <= SIZE and word in left:
                    place = (word, cell[0] - down * i, cell[1] - right * i, direction)
                    if shared := self.crossings_of(*place):
                        yield shared, place


def fill(words, index, plan, chance):
    """Grows a grid from one long word, always adding a word that crosses as many others as possible."""
    grid, left = Grid(), set(words)
    first = chance.choice([word for word in words if 5 <= len(word) <= 9] or words)
    place = (first, chance.randrange(1, 4), 1, "Across") if chance.random() < 0.5 \
        else (first, 1, chance.randrange(1, 4), "Down")
    while place:
        grid.place(*place)
        left.discard(place[0])
        best, place = None, None
        for shared, option in grid.options(index, left):
            score = 3 * shared + plan.length_weight * len(option[0]) + chance.random() * 1.5
            if best is None or score > best:
                best, place = score, option
    return grid


def density(grid):
    return len(grid.letters) + 2 * grid.crossings


def attempt(words, plan, seed):
    index = {}
    for word in words:
        for i, letter in enumerate(word):
            index.setdefault(letter, []).append((word, i))
    return fill(words, index, plan, random.Random(seed))


def best_grid(pool, words, plan, name):
    """The densest of several grids, each grown with a chance of its own, so that the result does not depend on the
    order in which the pool's workers finish."""
    grids = pool.map(attempt, *zip(*[(words, plan, f"{name}/{number}") for number in range(ATTEMPTS)]))
    grid = max(grids, key=density)
    if len(grid.letters) < MIN_LETTERS:
        raise SystemExit(f"{name}: the words left make no grid of {MIN_LETTERS} letters; the word list needs more.")
    return grid


def scramble(letters, share_given, chance):
    """Moves all but a share of the letters to cells where they are wrong."""
    moved = chance.sample(sorted(letters), max(2, round(len(letters) * (1 - share_given))))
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


def make_set(pool, language, kind):
    """Writes one set of grids, each from the words that the set has not used yet."""
    clues = read_words(language)
    unused = sorted(clues)
    first = 1
    if kind == "level":
        for number in range(1, KEPT_LEVELS + 1):
            unused = [word for word in unused if word not in read_kept(language, number)]
        first = KEPT_LEVELS + 1
    for number in range(first, (LEVEL_COUNT if kind == "level" else DAILY_COUNT) + 1):
        plan = level_plan(number) if kind == "level" else DAILY_PLAN
        name = f"{language}/{kind}_{number}"
        grid = best_grid(pool, [word for word in unused if len(word) in plan.lengths], plan, name)
        used = {word for *_, word in grid.entries}
        unused = [word for word in unused if word not in used]
        path = LEVELS / language / f"{kind}_{number}.json"
        path.parent.mkdir(parents=True, exist_ok=True)
        start = scramble(grid.letters, plan.share_given, random.Random(name))
        path.write_text(as_text(grid, start, clues), encoding="utf-8")
        lengths = sorted(len(word) for word in used)
        print(f"{path.name} ({language}): {len(grid.entries)} words of {lengths[0]}-{lengths[-1]} letters, "
              f"{len(grid.letters)} letters, {grid.crossings} crossings, {len(unused)} words left", flush=True)


def main():
    with ProcessPoolExecutor(WORKERS) as pool:
        for language in sys.argv[1:] or ["en", "fa"]:
            for kind in ("level", "daily"):
                make_set(pool, language, kind)


if __name__ == "__main__":
    main()
