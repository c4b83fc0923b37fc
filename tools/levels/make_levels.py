#!/usr/bin/env python3
"""Lays the words of words.LANGUAGE.txt out as crosswords and writes them to content/levels.

Each language gets two sets: the numbered levels (level_N.json) and the daily grids (daily_N.json). The two sets share
no word, so that a player who plays both never meets a word of one in the other, and in a set only a short word comes
back, at most once, with a clue of its own (see wordlist.SHORT_WORD). No two answers of a grid share a root, and no
clue leans on another answer of its grid (see roots.py). The first levels are kept as they were first shipped, since players' progress is stored against their letters: they are read back, their clues
take the list's wording, and their words are left out of the other grids. From there the levels grow harder: each has
longer words on average, gives fewer of its letters in place, and needs more swaps, than the one before it. The daily
grids sit in the middle. What the grids must meet is in rules.json, which the level tests read too.

    make_levels.py [en] [fa]           writes the grids of the languages named (both by default)
    make_levels.py --report [en] [fa]  tells what the lists must mend, and measures the shipped grids
    make_levels.py --clues [en] [fa]   words the shipped grids' clues as the lists now word them, moving no letter
    make_levels.py --starts [en] [fa]  scrambles the shipped levels' starts again, from the fourth level on

Run it from anywhere. The result depends only on the word lists and the kept levels.
"""
import json
import math
import os
import pickle
import random
import sys
from collections import Counter
from concurrent.futures import ProcessPoolExecutor
from multiprocessing import Manager

import figures
import filler
import roots
from filler import DOWN, SIZE, Cost, Plan, grow, improved, measure, reshaped
from wordlist import RULES, WordList

LEVELS = figures.LEVELS
BLANK = "."
ATTEMPTS = 14  # grids grown for each, of which the cheapest is kept
ROUNDS = 500  # the most rounds in which each is mended
LAST_ROUNDS = 2000  # the most rounds of the last stage, for a grid that two stages left short
LAST_PASSES = 5  # the most times that the grids still short once all are made are mended again
LAST_SPREAD = 0.3  # how far from its word length a level may go while it is mended then
TRIES = 6  # starts tried for each number of letters moved
WORKERS = int(os.environ.get("LEVEL_WORKERS", 14))  # the result does not depend on it, only the time

LEVEL_COUNT = 30
KEPT_LEVELS = RULES["kept_levels"]
DAILY_COUNT = 31  # one for every day of the longest month, so that no month shows a grid twice

# What a grid from level 4 on, and every daily grid, reaches: letters in this many of the 225 cells, this many
# crossings a word on average, and this share of its letters checked by a second word; LevelTests reads the same file.
# It holds too the most words of two or three letters that such a grid may have (see filler.density_deficit), and how
# many grids of a set one of them may come back in.
FULL_LETTERS = RULES["full_letters"]
CROSSINGS_A_WORD = RULES["crossings_a_word"]
CHECKED_SHARE = RULES["checked_share"]
SHORT_TIMES = RULES["short_times"]
# Words this short are shared out among the grids; each may take this many times its share of those left.
SHORT = 2
SHORT_SHARE = 2
# A grid below this is shipped only when none grown for it reaches it, and the generator says that the list needs more
# words.
LEAST_LETTERS = 125
LEAST_CROSSINGS_A_WORD = 2.8
LEAST_CHECKED_SHARE = 0.45
# The average word length that the last level reaches. Longer words check fewer of their letters, so the rise is
# gentle: a long word crosses as many others as a short one.
LAST_LENGTH = {"en": 5.7, "fa": 4.8}
DAILY_LENGTH = {"en": (4.8, 5.4), "fa": (4.2, 4.8)}
# The share of its letters that level 4 gives in place, and the last level: from one to the other it falls with every
# level, below the level before, so that each opens with fewer letters right.
FIRST_GIVEN, LAST_GIVEN = 0.27, 0.06
# The swaps, for each of its letters, that level 4 needs at least, and the last level: each level needs more than
# the one before too.
FIRST_SWAPS, LAST_SWAPS = 0.42, 0.8
DAILY_GIVEN = 0.2


def level_plan(language, number, first, taken):
    """From level 4, where the kept levels leave off, to the last: longer words, from just past `first`, the third
    level's average, to the last level's. Each level may stray a little from its aim, since a narrow band of lengths
    leaves a grid less full; the levels are put in order of their word length once all are made, so that each has
    longer words than the one before, and none may have the same average as another (`taken`). No level gives more
    of its letters in place than the third; each gives fewer in place, and needs more swaps, than the one before (see
    `scramble`)."""
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    aim = first + (LAST_LENGTH[language] - first) * rise
    return Plan(length=aim - 0.3, share_given=given_share(number), least_length=max(first, aim - 0.15),
                most_length=aim + 0.15, shunned=tuple(taken), language=language)


def given_share(number):
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    return FIRST_GIVEN + (LAST_GIVEN - FIRST_GIVEN) * rise


def least_swaps(number, letters, before):
    """The swaps that a level's start must need more than: more than the level before, and than its place on the
    rise from the fourth level to the last."""
    rise = (number - KEPT_LEVELS - 1) / (LEVEL_COUNT - KEPT_LEVELS - 1)
    return max(before, round(letters * (FIRST_SWAPS + (LAST_SWAPS - FIRST_SWAPS) * rise)) - 1)


def daily_plan(language):
    least, most = DAILY_LENGTH[language]
    return Plan(length=(least + most) / 2, share_given=DAILY_GIVEN, least_length=least, most_length=most,
                language=language)


class Told:
    """Which of a word's clues each grid of a set gives: the first grid (by number) that has the word gives its first
    clue, the next its second."""

    def __init__(self, clues):
        self.clues, self.times = clues, Counter()

    def get(self, word, otherwise=None):
        if word not in self.clues:
            return otherwise
        self.times[word] += 1
        return self.clues[word][self.times[word] - 1]

    def __getitem__(self, word):
        return self.get(word)


def read_kept(language, number, clues, kind="level"):
    """A grid that was shipped before, with its words, its clues worded as the list now words them (`clues` is the
    set's `Told`)."""
    level = json.loads((LEVELS / language / f"{kind}_{number}.json").read_text(encoding="utf-8"))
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


class Halted:
    """Whether the grid that a search is for has been chosen already, so that it need not go on."""

    def __init__(self, chosen, name):
        self.chosen, self.name = chosen, name

    def __call__(self):
        return self.name in self.chosen


def search(words, plan, seed, halted, begun=None, rounds=ROUNDS):
    """One grid grown from a seed of its own, or one begun already, mended round after round (see `improved`)."""
    laying(plan.language)
    grid = grow(words, plan, seed) if begun is None else begun
    return improved(words, plan, f"{seed}/mended", grid, rounds, cost_of(plan), halted)


def reshape(words, plan, seed, grid, halted):
    laying(plan.language)
    return reshaped(words, plan, seed, grid, cost_of(plan), halted)


def mend(words, plan, seed, grid, halted):
    return search(words, plan, seed, halted, grid, LAST_ROUNDS)


def cost_of(plan):
    return Cost(plan, FULL_LETTERS, CROSSINGS_A_WORD, CHECKED_SHARE)


def best_grid(pool, chosen, words, plan, name):
    """The first of several grids, each grown and mended with a chance of its own, that reaches the density and the
    word length wanted. They are taken in the order of their seeds, so that the result does not depend on the order in
    which the pool's workers finish; once one is taken, the rest stop. When none reaches it, the cheapest is mended
    again in as many ways, then once more for longer, and the cheapest of all is taken."""
    cost = cost_of(plan)
    grids, begun = [], None
    for stage, rounds in (("grown", ROUNDS), ("again", ROUNDS), ("last", LAST_ROUNDS)):
        key = f"{name}/{stage}"
        searches = [pool.submit(search, words, plan, f"{key}/{number}", Halted(chosen, key), begun, rounds)
                    for number in range(ATTEMPTS)]
        for found in searches:
            grids.append(found.result())
            if cost(grids[-1])[0] == 0:
                chosen[key] = True
                return grids[-1]
        begun = min(grids, key=cost)
    held = [grid for grid in grids if measure(grid).average_length > plan.least_length and holds(measure(grid))]
    if not held:
        print(f"{name}: the words left make no grid of {LEAST_LETTERS} letters, {LEAST_CROSSINGS_A_WORD} crossings a "
              f"word and {LEAST_CHECKED_SHARE:.0%} of letters in two words, with words longer than "
              f"{plan.least_length:.2f} letters on average; the list needs more.", file=sys.stderr)
    long_enough = [grid for grid in grids if measure(grid).average_length > plan.least_length]
    return min(held or long_enough or grids, key=cost)


def holds(figure):
    return figure.letters >= LEAST_LETTERS and figure.crossings_a_word >= LEAST_CROSSINGS_A_WORD \
        and figure.checked_share >= LEAST_CHECKED_SHARE


def scramble(letters, share_given, least_swaps, chance, given_before=None):
    """Moves all but a share of the letters to cells where they are wrong, and more only when the grid needs no more
    swaps than `least_swaps` otherwise, but not many more, since every later level must need more again.
    `given_before` is the (letters in place, letters) of the level before, of which this one gives fewer in place, and
    a smaller share. Returns the start and the swaps that it needs."""
    cells = sorted(letters)
    given = math.floor(len(cells) * share_given)
    if given_before is not None:
        in_place, of = given_before
        given = min(given, in_place - 1, math.ceil(in_place * len(cells) / of) - 1)
    solved = rows(letters)
    # A swap mends at most two letters, so fewer than twice the swaps wanted could not need them. The letters moved
    # fall into pairs that one swap mends and a ring that many do (see `paired`), as many in the ring as brings the
    # swaps just past those wanted: a pair moves two letters for one swap, a ring one letter for nearly one.
    for moved in range(max(2, len(cells) - given, least_swaps + 2), len(cells) + 1):
        needing = []
        for ringed in range(max(0, 2 * (least_swaps + 1) - moved), moved + 1):
            starts = [paired(letters, chance.sample(cells, moved), ringed, chance) for _ in range(TRIES)]
            needing = sorted((swaps, number, start) for number, start in enumerate(starts) if start
                             if (swaps := figures.swaps_needed(solved, rows(start))) > least_swaps)
            if needing:
                return needing[0][2], needing[0][0]
    return None, least_swaps


def paired(letters, picked, ringed, chance):
    """The letters of the first `ringed` picked cells handed on in a ring (see `handed_on`), and those of the rest
    swapped in pairs of two different letters; None when the letters do not allow it."""
    start = dict(letters)
    ring, rest = picked[:ringed], picked[ringed:]
    if ring:
        handed = handed_on(letters, ring, chance)
        if handed is None:
            return None
        start.update({cell: handed[cell] for cell in ring})
    while rest:
        one = rest.pop()
        other = next((cell for cell in rest if letters[cell] != letters[one]), None)
        if other is None:
            return None
        rest.remove(other)
        start[one], start[other] = letters[other], letters[one]
    return start


def handed_on(letters, picked, chance):
    """Letters moved at random fall into pairs and rings that few swaps mend. Each picked cell here takes the letter of
    a cell of a later letter, which leaves only the rings that close at the end of the alphabet."""
    order = sorted(picked, key=lambda cell: (letters[cell], chance.random()))
    most = max(Counter(letters[cell] for cell in picked).values())
    if 2 * most > len(order):
        return None
    start = dict(letters)
    start.update({cell: letters[order[(i + most) % len(order)]] for i, cell in enumerate(order)})
    return start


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


def rationed(unused, grids_left, chance):
    """The words that a grid may use: all the longer ones, and its share of the short ones, which fill a grid best and
    are few, so that the grids made first do not take them all."""
    words = [word for word in sorted(unused) if len(word) > SHORT]
    for length in range(2, SHORT + 1):
        short = sorted(word for word in unused if len(word) == length)
        words += chance.sample(short, min(len(short), math.ceil(SHORT_SHARE * len(short) / grids_left)))
    return sorted(words)


def make_language(pool, chosen, language):
    """Writes a language's grids: the kept levels with the list's clues, then the levels and the dailies in turn,
    each from the words that no grid has used yet."""
    words = WordList(language)
    words.tell()
    if words.notes:
        raise SystemExit(f"words.{language}.txt leans on templates; mend the clues above first.")
    clues = words.clues
    unused = set(clues)
    laid = {}  # the words laid, each with its set and the grids that have it
    told = {"level": Told(clues), "daily": Told(clues)}
    floor = 0
    before = (0, None)
    for number in range(1, KEPT_LEVELS + 1):
        level, kept = read_kept(language, number, told["level"])
        unused -= set(kept)
        laid.update({word: ("level", 1) for word in kept})
        cells = {(r, c): letter for r, row in enumerate(level["letters"]) for c, letter in enumerate(row)
                 if letter != BLANK}
        start = {(r, c): letter for r, row in enumerate(level["start"]) for c, letter in enumerate(row)
                 if letter != BLANK}
        entries = [(clue["row"], clue["column"], clue["direction"], clue["text"]) for clue in level["clues"]]
        write(language, "level", number, as_text(cells, start, entries))
        floor = sum(map(len, kept)) / len(kept)
        before = (figures.swaps_needed(level["letters"], level["start"]),
                  (sum(1 for cell, letter in cells.items() if start[cell] == letter), len(cells)))

    first = floor
    order = [("level", n) for n in range(KEPT_LEVELS + 1, LEVEL_COUNT + 1)]
    dailies = [("daily", n) for n in range(1, DAILY_COUNT + 1)]
    # Levels and dailies take turns at the words, so that neither set gets only what the other left.
    turns = []
    while order or dailies:
        turns += [order.pop(0)] if order else []
        turns += [dailies.pop(0)] if dailies else []
    levels, dailies = [], []
    for left, (kind, number) in zip(range(len(turns), 0, -1), turns):
        plan = level_plan(language, number, first, [measure(grid).average_length for grid in levels]) \
            if kind == "level" else daily_plan(language)
        name = f"{language}/{kind}_{number}"
        again = {word for word, (set_of, grids) in laid.items()
                 if set_of == kind and grids < min(len(clues[word]), SHORT_TIMES)}
        grid = best_grid(pool, chosen, rationed(unused | again, left, random.Random(name)), plan, name)
        figure = measure(grid)
        print(f"{name} made: {figure.letters} letters, {figure.crossings_a_word:.2f} crossings a word, "
              f"{figure.checked_share:.0%} in two words, {figure.short_share:.0%} short, words of "
              f"{figure.average_length:.2f} letters", file=sys.stderr, flush=True)
        unused -= grid.words
        laid.update({word: (kind, laid.get(word, (kind, 0))[1] + 1) for word in grid.words})
        (levels if kind == "level" else dailies).append(grid)
    finish(pool, chosen, language, levels, dailies, unused, laid, clues, first, before, told)


def finish(pool, chosen, language, levels, dailies, unused, laid, clues, first, before, told):
    """Mends the grids that their turn left short (see `mended_short`), puts the levels in order of their word length
    and writes the levels and the dailies, each set in the order of its numbers."""
    by_length = lambda grid: measure(grid).average_length
    sets = {"level": sorted(levels, key=by_length), "daily": list(dailies)}
    mended_short(pool, chosen, language, sets, unused, laid, clues, first)
    if keep := os.environ.get("LEVEL_GRIDS_KEPT"):
        # The grids as made, before they are scrambled and written, for a run that is looked into afterwards.
        with open(f"{keep}.{language}.pickle", "wb") as kept:
            pickle.dump(sets, kept)
    for number, grid in enumerate(sorted(sets["level"], key=by_length), KEPT_LEVELS + 1):
        before = write_grid(language, "level", number, grid, level_plan(language, number, first, []), before,
                            told["level"], len(unused))
    for number, grid in enumerate(sets["daily"], 1):
        write_grid(language, "daily", number, grid, daily_plan(language), (0, None), told["daily"], len(unused))


def mended_short(pool, chosen, language, sets, unused, laid, clues, first):
    """Once every grid is made, each that is still short of the density is mended again, as long as the last stage
    of its search, now from its own words, the words that no grid took and the short words that may still come back
    in its set; the mended grid takes its place when it costs less, and so again, a few times. A level keeps near its
    word length, and apart from the others'. `sets` holds the levels in order of their word length and the dailies by
    number; `unused` and `laid` follow what changes."""
    for sweep, kind in ((sweep, kind) for sweep in range(LAST_PASSES) for kind in sets):
        grids = sets[kind]
        for at, grid in enumerate(grids):
            if kind == "level":
                length = measure(grid).average_length
                plan = Plan(length=length, share_given=0.3, least_length=max(first, length - LAST_SPREAD),
                            most_length=length + LAST_SPREAD,
                            shunned=tuple(measure(other).average_length for other in grids if other is not grid),
                            language=language)
            else:
                plan = daily_plan(language)
            cost = cost_of(plan)
            if cost(grid)[0] == 0:
                continue
            again = {word for word, (set_of, times) in laid.items()
                     if set_of == kind and times < min(len(clues[word]), SHORT_TIMES)}
            words = sorted(grid.words | unused | again)
            key = f"{language}/{kind}/{at}/short/{sweep}"
            tried = [grid]
            # Mended first, as the grid was grown; a grid that this leaves short is reshaped (see `reshaped`).
            for way, making in (("", mend), ("/reshaped", reshape)):
                searches = [pool.submit(making, words, plan, f"{key}{way}/{number}", grid, Halted(chosen, key + way))
                            for number in range(ATTEMPTS)]
                for found in searches:
                    tried.append(found.result())
                    if cost(tried[-1])[0] == 0:
                        chosen[key + way] = True
                        break
                if cost(tried[-1])[0] == 0:
                    break
            best = min(tried, key=cost)
            for word in best.words - grid.words:
                unused.discard(word)
                laid[word] = (kind, laid.get(word, (kind, 0))[1] + 1)
            for word in grid.words - best.words:
                times = laid[word][1] - 1
                if times:
                    laid[word] = (kind, times)
                else:
                    del laid[word]
                    unused.add(word)
            grids[at] = best


def write_grid(language, kind, number, grid, plan, before, clues, left):
    """Scrambles a grid so that it needs more swaps than the grid before, and gives fewer letters in place (`before`:
    its swaps, and its letters in place and in all, or None), writes it, and returns the same of it. The grids of a set
    are written in the order of their numbers, each taking its words' next clues from `clues`."""
    name = f"{language}/{kind}_{number}"
    swaps, given_before = before
    if kind == "level":
        swaps = least_swaps(number, len(grid.letters), swaps)
    start, needed = scramble(grid.letters, plan.share_given, swaps, random.Random(name), given_before)
    if start is None:
        raise SystemExit(f"{name}: {len(grid.letters)} letters are too few to need more than {swaps} swaps.")
    entries = [(row, column, direction, clues[word]) for row, column, direction, word in sorted(grid.entries)]
    path = write(language, kind, number, as_text(grid.letters, start, entries))
    figure = measure(grid)
    in_place = sum(1 for cell, letter in grid.letters.items() if start[cell] == letter)
    print(f"{path.name} ({language}): {len(grid.entries)} words of {figure.average_length:.2f} letters, "
          f"{figure.letters} letters, {figure.crossings_a_word:.2f} crossings a word, "
          f"{figure.checked_share:.0%} in two words, {needed} swaps, {in_place} in place, {left} words left",
          flush=True)
    return needed, (in_place, len(grid.letters))


def reword(language):
    """Gives every shipped grid the list's wording of its clues. The grids are what the generator would make again
    as long as the list holds the same words, since their words alone decide where letters go."""
    words = WordList(language)
    words.tell()
    if words.notes:
        raise SystemExit(f"words.{language}.txt leans on templates; mend the clues above first.")
    for kind, count in (("level", LEVEL_COUNT), ("daily", DAILY_COUNT)):
        told = Told(words.clues)
        for number in range(1, count + 1):
            level, spelled = read_kept(language, number, told, kind)
            cells, start = (
                {(r, c): letter for r, row in enumerate(level[rows_of]) for c, letter in enumerate(row) if letter != BLANK}
                for rows_of in ("letters", "start"))
            entries = [(clue["row"], clue["column"], clue["direction"], clue["text"]) for clue in level["clues"]]
            write(language, kind, number, as_text(cells, start, entries))


def restart(language):
    """Scrambles the shipped levels from the fourth on again, as `write_grid` does, leaving their letters and clues:
    each then needs more swaps than the level before and gives fewer letters in place."""
    before = None
    for number in range(KEPT_LEVELS, LEVEL_COUNT + 1):
        level = json.loads((LEVELS / language / f"level_{number}.json").read_text(encoding="utf-8"))
        cells, start = (
            {(r, c): letter for r, row in enumerate(level[rows_of]) for c, letter in enumerate(row) if letter != BLANK}
            for rows_of in ("letters", "start"))
        if number > KEPT_LEVELS:
            start, _ = scramble(cells, given_share(number), least_swaps(number, len(cells), before[0]),
                                random.Random(f"{language}/level_{number}"), before[1])
            entries = [(clue["row"], clue["column"], clue["direction"], clue["text"]) for clue in level["clues"]]
            write(language, "level", number, as_text(cells, start, entries))
        before = (figures.swaps_needed(rows(cells), rows(start)),
                  (sum(1 for cell, letter in cells.items() if start[cell] == letter), len(cells)))


def main(arguments):
    if arguments and arguments[0] == "--clues":
        for language in arguments[1:] or ["en", "fa"]:
            reword(language)
        return
    if arguments and arguments[0] == "--starts":
        for language in arguments[1:] or ["en", "fa"]:
            restart(language)
        return
    if arguments and arguments[0] == "--report":
        for language in arguments[1:] or ["en", "fa"]:
            words = figures.list_report(language, sys.stdout)
            words.tell(sys.stdout)
            figures.report(language, sys.stdout)
        return
    languages = arguments or ["en", "fa"]
    # Read once here, so that every worker keeps every grid apart by the same list even if it is edited meanwhile.
    clashes = {language: roots.clashes(WordList(language)) for language in languages}
    with Manager() as manager, ProcessPoolExecutor(WORKERS, initializer=keep_clashes, initargs=(clashes,)) as pool:
        chosen = manager.dict()
        for language in languages:
            filler.use_clashes(clashes[language])
            make_language(pool, chosen, language)


CLASHES_OF = {}


def keep_clashes(clashes):
    CLASHES_OF.update(clashes)


def laying(language):
    """Sets the words that may not share a grid, for the language of the grid that this worker lays next."""
    if filler.CLASHES is not CLASHES_OF.get(language) and language in CLASHES_OF:
        filler.use_clashes(CLASHES_OF[language])


if __name__ == "__main__":
    main(sys.argv[1:])
