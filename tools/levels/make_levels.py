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
from collections import Counter
from concurrent.futures import ProcessPoolExecutor

import figures
from filler import DOWN, SIZE, Plan, density_deficit, grow, measure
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
# The average word length that the last level reaches. Longer words check fewer of their letters, so the rise is
# gentle: a long word crosses as many others as a short one.
LAST_LENGTH = {"en": 5.8, "fa": 5.0}
DAILY_LENGTH = {"en": (4.8, 5.6), "fa": (4.2, 5.0)}


def level_plan(language, number, floor, first):
    """From level 4, where the kept levels leave off, to the last: longer words and fewer letters given. Each level's
    words are longer on average than the `floor` of the one before; `first` is where level 4 starts from."""
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    aim = first + (LAST_LENGTH[language] - first) * rise
    return Plan(length=aim, share_given=0.3 - 0.1 * rise, least_length=floor,
                most_length=max(aim + 0.1, floor + 0.08))


def daily_plan(language):
    least, most = DAILY_LENGTH[language]
    return Plan(length=(least + most) / 2, share_given=0.2, least_length=least, most_length=most)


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
    for rounds in range(6):
        seeds = [f"{name}/{rounds}/{number}" for number in range(ATTEMPTS)]
        grids = list(pool.map(attempt, [words] * ATTEMPTS, [plan] * ATTEMPTS, seeds))
        lengths = [measure(grid).average_length for grid in grids]
        fit = [grid for grid, length in zip(grids, lengths) if plan.least_length < length <= plan.most_length]
        if fit:
            break
        # Weigh length more, or less, towards what the grid must reach, and try again.
        plan = plan.shifted(0.4 if max(lengths) <= plan.least_length else -0.4)
    else:
        raise SystemExit(f"{name}: no grid of words between {plan.least_length:.2f} and {plan.most_length:.2f} letters "
                         f"long on average; the list needs more words of the lengths between.")
    grid = min(fit, key=lambda g: (density_deficit(measure(g), FULL_LETTERS, CROSSINGS_A_WORD, CHECKED_SHARE),
                                   -len(g.letters)))
    if len(grid.letters) < LEAST_LETTERS:
        raise SystemExit(f"{name}: the words left make no grid of {LEAST_LETTERS} letters; the list needs more.")
    return grid


def scramble(letters, share_given, least_swaps, chance):
    """Moves all but a share of the letters to cells where they are wrong, and more until the grid needs more swaps
    than `least_swaps`. Returns the start and the swaps that it needs."""
    cells = sorted(letters)
    moved = max(2, round(len(cells) * (1 - share_given)))
    while moved <= len(cells):
        picked = chance.sample(cells, moved)
        start = dict(letters)
        while right := [cell for cell in picked if start[cell] == letters[cell]]:
            one, other = right[0], chance.choice(picked)
            start[one], start[other] = start[other], start[one]
        swaps = figures.swaps_needed(rows(letters), rows(start))
        if swaps > least_swaps:
            return start, swaps
        moved += 1
    # Letters moved at random fall into pairs and rings that few swaps mend. Handing each letter on to a cell of a
    # later letter leaves only the rings that close at the end of the alphabet.
    order = sorted(cells, key=lambda cell: (letters[cell], chance.random()))
    most = max(Counter(letters.values()).values())
    start = {cell: letters[order[(i + most) % len(order)]] for i, cell in enumerate(order)}
    return start, figures.swaps_needed(rows(letters), rows(start))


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
    floor = swaps = 0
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

    first = floor
    order = [("level", n) for n in range(KEPT_LEVELS + 1, LEVEL_COUNT + 1)]
    dailies = [("daily", n) for n in range(1, DAILY_COUNT + 1)]
    # Levels and dailies take turns at the words, so that neither set gets only what the other left.
    turns = []
    while order or dailies:
        turns += [order.pop(0)] if order else []
        turns += [dailies.pop(0)] if dailies else []
    for kind, number in turns:
        plan = level_plan(language, number, floor, first) if kind == "level" else daily_plan(language)
        name = f"{language}/{kind}_{number}"
        grid = best_grid(pool, sorted(unused), plan, name)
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
