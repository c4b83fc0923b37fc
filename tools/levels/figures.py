"""What a puzzle editor measures of the shipped grids: how full they are, how well their letters are checked, how hard
each level is, and whether the dailies repeat the levels."""
import json
import re
from collections import Counter
from pathlib import Path

from roots import Roots, grid_groups, leaning_clues
from wordlist import FUNCTION_WORDS, LANGUAGES, RULES, SIZE, ZWNJ, WordList, normal

LEVELS = Path(__file__).resolve().parent.parent.parent / "content" / "levels"
STEPS = {"Across": (0, 1), "Down": (1, 0)}
BLANK = "."
# The little words that a clue may share with another answer of its grid without pointing at it, and the endings with
# which a word of the clue still names that answer: a plural, and in Persian the ezafe or an adjective's ending (TIMES
# names TIME, بالای names بالا).
LINKING_WORDS = {language: FUNCTION_WORDS[language] | set(rules["linking_words"])
                 for language, rules in LANGUAGES.items()}
NAMING_ENDINGS = {language: [""] + rules["naming_endings"] for language, rules in LANGUAGES.items()}
SHORT_WORD, SHORT_SHARE = RULES["short_word"], RULES["short_share"]
BANDS = [("levels 1-3", range(1, 4)), ("levels 4-11", range(4, 12)), ("levels 12-20", range(12, 21)),
         ("levels 21-30", range(21, 31))]


class Shipped:
    """One grid as its file holds it, with the words that its clues lead to."""

    def __init__(self, path):
        level = json.loads(path.read_text(encoding="utf-8"))
        self.rows, self.start = level["letters"], level["start"]
        self.words = []  # (word, clue text, cells)
        for clue in level["clues"]:
            down, right = STEPS[clue["direction"]]
            row, column, cells = clue["row"] + down, clue["column"] + right, []
            while row < SIZE and column < SIZE and self.rows[row][column] != BLANK:
                cells.append((row, column))
                row, column = row + down, column + right
            self.words.append(("".join(self.rows[r][c] for r, c in cells), clue["text"], cells))
        uses = Counter(cell for *_, cells in self.words for cell in cells)
        self.letters = len(uses)
        self.crossings = sum(1 for count in uses.values() if count > 1)

    @property
    def crossings_a_word(self):
        return 2 * self.crossings / len(self.words)

    @property
    def checked_share(self):
        return self.crossings / self.letters

    @property
    def average_length(self):
        return sum(len(word) for word, *_ in self.words) / len(self.words)

    @property
    def in_place(self):
        return sum(1 for solved, start in zip("".join(self.rows), "".join(self.start)) if solved == start != BLANK)

    @property
    def short_share(self):
        return sum(1 for word, *_ in self.words if len(word) <= SHORT_WORD) / len(self.words)

    @property
    def swaps(self):
        return swaps_needed(self.rows, self.start)


def swaps_needed(rows, start):
    """The swaps that put the start right: one for each letter out of place, less one for each ring of letters that
    can be put right among themselves. Rings are taken shortest first (a pair that one swap mends, then threes), which
    is how a player who reads the clues mends them."""
    arcs = Counter()
    for solved, scrambled in zip("".join(rows), "".join(start)):
        if solved != scrambled:
            arcs[solved, scrambled] += 1
    out_of_place, rings = sum(arcs.values()), 0
    while arcs:
        ring = shortest_ring(arcs)
        rings += 1
        for arc in zip(ring, ring[1:] + ring[:1]):
            arcs[arc] -= 1
            if not arcs[arc]:
                del arcs[arc]
    return out_of_place - rings


def shortest_ring(arcs):
    """The shortest ring of letters, each wanting the next, looked for from each letter in order."""
    following = {}
    for wanted, held in sorted(arcs):
        following.setdefault(wanted, []).append(held)
    best = None
    for first in sorted(following):
        paths, frontier, found = {first: [first]}, [first], None
        while frontier and found is None and (best is None or len(paths[frontier[0]]) < len(best)):
            step = []
            for letter in frontier:
                for held in following.get(letter, []):
                    if held == first:
                        found = paths[letter]
                        break
                    if held not in paths:
                        paths[held] = paths[letter] + [held]
                        step.append(held)
                if found:
                    break
            frontier = step
        if found and (best is None or len(found) < len(best)):
            best = found
        if best and len(best) == 2:
            break
    return best


def named_answers(grid, language):
    """The clues of a grid that name another of its answers, as (answer, clue, the answer named): the clue's words
    whole (a Persian compound is not taken apart), each as the grid spells it."""
    named = {}
    for answer, *_ in grid.words:
        for ending in NAMING_ENDINGS[language]:
            named.setdefault(answer + ending, set()).add(answer)
    found = []
    for answer, clue, _ in grid.words:
        for word in re.split(r"[^\w\u200c]+", normal(clue, language)):
            word = word.strip(ZWNJ)
            if len(word) > 1 and word not in LINKING_WORDS[language]:
                found += [(answer, clue, other) for other in sorted(named.get(word, set()) - {answer})]
    return found


def shipped(language, kind):
    """The grids of a set, by number."""
    grids, number = {}, 1
    while (path := LEVELS / language / f"{kind}_{number}.json").exists():
        grids[number] = Shipped(path)
        number += 1
    return grids


def summary(grids):
    words = sum(len(grid.words) for grid in grids)
    letters = sum(grid.letters for grid in grids)
    crossings = sum(grid.crossings for grid in grids)
    return (f"cells {letters / len(grids) / SIZE ** 2:.0%} ({min(g.letters for g in grids)}-"
            f"{max(g.letters for g in grids)} letters), {2 * crossings / words:.2f} crossings a word "
            f"(least {min(g.crossings_a_word for g in grids):.2f}), {crossings / letters:.0%} of letters in two words "
            f"(least {min(g.checked_share for g in grids):.0%}), words {sum(len(w) for g in grids for w, *_ in g.words) / words:.2f} "
            f"letters long, {words / len(grids):.0f} words a grid")


def report(language, out):
    levels, dailies = shipped(language, "level"), shipped(language, "daily")
    print(f"== {language}: {len(levels)} levels, {len(dailies)} daily grids", file=out)
    for name, numbers in BANDS:
        band = [levels[n] for n in numbers if n in levels]
        if band:
            print(f"  {name}: {summary(band)}", file=out)
    print(f"  dailies: {summary(list(dailies.values()))}", file=out)
    print(f"  all: {summary(list(levels.values()) + list(dailies.values()))}", file=out)
    print("  level by level (letters, crossings a word, in two words, word length, swaps, letters in place, short "
          "words):", file=out)
    for number, grid in levels.items():
        print(f"    {number:2}: {grid.letters:3} {grid.crossings_a_word:.2f} {grid.checked_share:.0%} "
              f"{grid.average_length:.2f} {grid.swaps} {grid.in_place / grid.letters:.0%} {grid.short_share:.0%}",
              file=out)
    shares = [grid.short_share for number, grid in levels.items() if number > RULES["kept_levels"]] \
        + [grid.short_share for grid in dailies.values()]
    print(f"  short words, from level {RULES['kept_levels'] + 1} and in the dailies: {sum(shares) / len(shares):.0%} "
          f"of a grid's words on average, most {max(shares):.0%}; "
          f"grids with more than {SHORT_SHARE:.0%}: {sum(share > SHORT_SHARE for share in shares)}", file=out)
    list_roots = Roots(WordList(language).clues, language)
    for kind, numbered in (("level", levels), ("daily", dailies)):
        for number, grid in numbered.items():
            for group in grid_groups([word for word, *_ in grid.words], list_roots):
                print(f"  {kind} {number}: answers that share a root: {', '.join(group)}", file=out)
            for answer, clue, other in leaning_clues(grid.words, list_roots):
                print(f"  {kind} {number}: the clue of {answer}, \"{clue}\", leans on {other}", file=out)
    level_words = {word for grid in levels.values() for word, *_ in grid.words}
    daily_words = [word for grid in dailies.values() for word, *_ in grid.words]
    again = [word for word in daily_words if word in level_words]
    print(f"  daily words also in the levels: {len(again)} of {len(daily_words)} ({len(again) / len(daily_words):.0%})",
          file=out)
    for name, grids in (("levels", levels), ("dailies", dailies)):
        met = Counter(word for grid in grids.values() for word, *_ in grid.words)
        back = sorted(word for word, times in met.items() if times > 1)
        print(f"  words that come back in the {name}: {len(back)}, the longest of {max(map(len, back), default=0)} "
              f"letters; {sum(met[word] - 1 for word in back)} times in all", file=out)
    for kind, grids in (("level", levels), ("daily", dailies)):
        for number, grid in grids.items():
            for answer, clue, other in named_answers(grid, language):
                print(f"  {kind} {number}: the clue of {answer}, \"{clue}\", names {other}, another answer", file=out)
    clues = [clue for grid in list(levels.values()) + list(dailies.values()) for _, clue, _ in grid.words]
    print(f"  clues in the grids: {len(clues)}; shared by two answers: "
          f"{sum(n - 1 for n in Counter(normal(c, language).casefold() for c in clues).values() if n > 1)}", file=out)


def list_report(language, out, text=None):
    words = WordList(language, text)
    lengths = Counter(len(word) for word in words.clues)
    more = sum(len(clues) - 1 for clues in words.clues.values())
    print(f"== words.{language}.txt: {len(words.clues)} words usable, {more} more clues for short ones, "
          f"{len(words.problems)} left out; by length: " + ", ".join(f"{n}: {lengths[n]}" for n in sorted(lengths)),
          file=out)
    shares = sorted(words.templates.items(), key=lambda item: -len(item[1]))
    print("  templates and openings: " + ", ".join(
        f"{name} {len(found)} ({len(found) / words.clue_count:.1%})" for name, found in shares[:12]), file=out)
    return words
