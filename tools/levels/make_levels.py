#!/usr/bin/env python3
"""Lays the words of words.LANGUAGE.txt out as crosswords and writes them to content/levels.

Each language gets two sets: the numbered levels (level_N.json) and the daily grids (daily_N.json). No word comes
twice in a language's grids, so that a player who plays both sets never meets a word twice. The first levels are kept
as they were first shipped, since players' progress is stored against their letters: they are read back, their clues
take the list's wording, and their words are left out of the other grids. From there the levels grow harder: each has
longer words on average, and needs more swaps, than the one before it. The daily grids sit in the middle.

    make_levels.py [en] [fa]           writes the grids of the languages named (both by default)
    make_levels.py --report [en] [fa]  tells what the lists must mend, and measures the shipped grids

Run it from anywhere. The result depends only on the word lists and the kept levels.
"""
import json
import random
import sys
from concurrent.futures import ProcessPoolExecutor

import figures
from filler import ACROSS, DOWN, SIZE, Plan, density_deficit, grow, measure
from wordlist import WordList

LEVELS = figures.LEVELS
BLANK = "."
ATTEMPTS = 24
WORKERS = 8

LEVEL_COUNT = 30
KEPT_LEVELS = 3
DAILY_COUNT = 31  # one for every day of the longest month, so that no month shows a grid twice

# What a grid from level 4 on, and every daily grid, should reach: letters in this many of the 225 cells, this many
# crossings a word on average, and this share of its letters checked by a second word.
FULL_LETTERS = 135
CROSSINGS_A_WORD = 3
CHECKED_SHARE = 0.5
# A grid with fewer letters than this is not worth a level: the list is too short for the grids that it must fill.
LEAST_LETTERS = 90
# The longest average word length that the last level aims for.
LAST_LENGTH = {"en": 6.6, "fa": 5.6}
# Two-letter words fill a Persian grid well, but a grid of them is easy.
SHORTEST = {"en": 3, "fa": 2}


def level_plan(language, number, floor):
    """From level 4, where the kept levels leave off, to the last: longer words and fewer letters given. `floor` is
    the average word length that the level must pass."""
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    shortest = SHORTEST[language] + (1 if rise > 0.1 or language == "fa" else 0) + (1 if rise > 0.75 else 0)
    return Plan(lengths=range(shortest, SIZE), length_weight=0.2 + 1.6 * rise, share_given=0.24 - 0.14 * rise,
                least_length=floor)


def daily_plan(language):
    return Plan(lengths=range(SHORTEST[language], 11), length_weight=0.6, share_given=0.2, least_length=0)


def read_kept(language, number, clues):
    """A level that was shipped before, with its words, its clues worded as the list now words them."""
    level = json.loads((LEVELS / language / f"level_{number}.json").read_text(encoding="utf-8"))
    rows = level["letters"]
    words = []
    for clue in level["clues"]:
        down, right = (1, 0) if clue["direction"] == DOWN else (0, 1)
        row, column, word = clue["row"] + down, clue["column"] + right, ""
        while row < SIZE and column < SIZE and rows[row][column] != BLANK:
            word += rows[row][column]
            row, column = row + down, column + right
        clue["text"] = clues.get(word, clue["text"])
        words.append(word)
    return level, words


def attempt(words, plan, seed):
    return grow(words, plan, seed)


def best_grid(pool, words, plan, name):
    """The best of several grids, each grown with a chance of its own, so that the result does not depend on the
    order in which the pool's workers finish: the densest of those whose words are long enough for the level."""
    rounds = 0
    while True:
        seeds = [f"{name}/{rounds}/{number}" for number in range(ATTEMPTS)]
        grids = list(pool.map(attempt, [words] * ATTEMPTS, [plan] * ATTEMPTS, seeds))
        fit = [grid for grid in grids if measure(grid).average_length > plan.least_length]
        if fit or rounds == 3:
            break
        # Too short for the level: weigh length more and try again.
        plan = Plan(plan.lengths, plan.length_weight + 0.8, plan.share_given, plan.least_length)
        rounds += 1
    if not fit:
        raise SystemExit(f"{name}: no grid of words longer than {plan.least_length:.2f} letters on average; the list "
                         f"needs more long words.")
    grid = min(fit, key=lambda g: (density_deficit(measure(g), FULL_LETTERS, CROSSINGS_A_WORD, CHECKED_SHARE),
                                   -len(g.letters)))
    if len(grid.letters) < LEAST_LETTERS:
        raise SystemExit(f"{name}: the words left make no grid of {LEAST_LETTERS} letters; the list needs more.")
    return grid


def scramble(letters, share_given, least_swaps, chance):
    """Moves all but a share of the letters to cells where they are wrong, more if the level must need more swaps
    than `least_swaps`. Returns the start and the swaps that it needs."""
    cells = sorted(letters)
    moved = max(2, round(len(cells) * (1 - share_given)))
    while True:
        picked = chance.sample(cells, min(moved, len(cells)))
        start = dict(letters)
        while right := [cell for cell in picked if start[cell] == letters[cell]]:
            one, other = right[0], chance.choice(picked)
            start[one], start[other] = start[other], start[one]
        swaps = figures.swaps_needed(rows(letters), rows(start))
        if swaps > least_swaps or moved >= len(cells):
            return start, swaps
        moved += 1


def rows(cells):
    return ["".join(cells.get((r, c), BLANK) for c in range(SIZE)) for r in range(SIZE)]


def as_text(letters, start, entries):
    quoted = [f'"{row}"' for row in rows(letters)], [f'"{row}"' for row in rows(start)]
    clues = [json.dumps({"row": row, "column": column, "direction": direction, "text": text}, ensure_ascii=False)
             for row, column, direction, text in entries]
    sections = {"letters": quoted[0], "start": quoted[1], "clues": clues}
    return "{\n" + ",\n".join(
        f'  "{name}": [\n    ' + ",\n    ".join(lines) + "\n  ]" for name, lines in sections.items()) + "\n}\n"


def write(language, kind, number, text):
    path = LEVELS / language / f"{kind}_{number}.json"
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(text, encoding="utf-8")
    return path


def make_language(pool, language):
    """Writes a language's grids: the kept levels with the list's clues, then the levels and the dailies in turn,
    each from the words that no grid has used yet."""
    words = WordList(language)
    words.tell()
    if words.notes:
        raise SystemExit(f"words.{language}.txt leans on templates; mend the clues above first.")
    clues = words.clues
    unused = set(clues)
    floor = swaps = 0.0
    for number in range(1, KEPT_LEVELS + 1):
        level, kept = read_kept(language, number, clues)
        unused -= set(kept)
        cells = {(r, c): letter for r, row in enumerate(level["letters"]) for c, letter in enumerate(row)
                 if letter != BLANK}
        start = {(r, c): letter for r, row in enumerate(level["start"]) for c, letter in enumerate(row)
                 if letter != BLANK}
        entries = [(clue["row"], clue["column"], clue["direction"], clue["text"]) for clue in level["clues"]]
        write(language, "level", number, as_text(cells, start, entries))
        floor = sum(map(len, kept)) / len(kept)
        swaps = figures.swaps_needed(level["letters"], level["start"])

    order = [("level", n) for n in range(KEPT_LEVELS + 1, LEVEL_COUNT + 1)]
    dailies = [("daily", n) for n in range(1, DAILY_COUNT + 1)]
    # Levels and dailies take turns at the words, so that neither set gets only what the other left.
    turns = []
    while order or dailies:
        turns += [order.pop(0)] if order else []
        turns += [dailies.pop(0)] if dailies else []
    for kind, number in turns:
        plan = level_plan(language, number, floor) if kind == "level" else daily_plan(language)
        name = f"{language}/{kind}_{number}"
        grid = best_grid(pool, sorted(word for word in unused if len(word) in plan.lengths), plan, name)
        unused -= grid.words
        start, needed = scramble(grid.letters, plan.share_given, swaps if kind == "level" else 0, random.Random(name))
        entries = [(row, column, direction, clues[word]) for row, column, direction, word in sorted(grid.entries)]
        path = write(language, kind, number, as_text(grid.letters, start, entries))
        figure = measure(grid)
        if kind == "level":
            floor, swaps = figure.average_length, needed
        print(f"{path.name} ({language}): {len(grid.entries)} words of {figure.average_length:.2f} letters, "
              f"{figure.letters} letters, {figure.crossings_a_word:.2f} crossings a word, "
              f"{figure.checked_share:.0%} in two words, {needed} swaps, {len(unused)} words left", flush=True)


def main(arguments):
    if arguments and arguments[0] == "--report":
        for language in arguments[1:] or ["en", "fa"]:
            words = figures.list_report(language, sys.stdout)
            words.tell(sys.stdout)
            figures.report(language, sys.stdout)
        return
    with ProcessPoolExecutor(WORKERS) as pool:
        for language in arguments or ["en", "fa"]:
            make_language(pool, language)


if __name__ == "__main__":
    main(sys.argv[1:])
