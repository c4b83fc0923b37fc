"""Lays words out as a crossword on a 15x15 board where each word's clue sits in the cell before it.

Every run of two letters or more across or down is a word with its clue, every letter is in a word, and no word
comes twice. The filler grows a grid word by word: each new word crosses the grid, and where it lies beside letters
that are already there, the short runs that this makes down (or across) must be words too, which is what fills a grid
densely rather than as a sparse tree. A grid that growing leaves short of the density wanted is mended (`improved`),
and where that fails too, reshaped (`reshaped`): its shape is changed first and its words found by a search that
backtracks."""
import heapq
import random
from collections import Counter

from wordlist import RULES

SIZE = 15
ACROSS, DOWN = "Across", "Down"
STEPS = {ACROSS: (0, 1), DOWN: (1, 0)}
OTHER = {ACROSS: DOWN, DOWN: ACROSS}
# {word: the words that may not share its grid} of the language being laid (see roots.clashes); a process that lays
# grids sets it once with `use_clashes`.
CLASHES = {}
NONE = frozenset()
# The most of a grid's words that may be of two or three letters.
SHORT_WORD, SHORT_SHARE = RULES["short_word"], RULES["short_share"]


def use_clashes(clashes):
    CLASHES.clear()
    CLASHES.update(clashes)


class Grid:
    def __init__(self):
        self.letters = {}
        self.directions = {}  # the directions in which each letter's cell is used
        self.stops = set()  # the cells before and after words, which must stay free of letters
        self.entries = []  # (clue row, clue column, direction, word)
        self.words = set()
        self.banned = Counter()  # the words that clash with one of the grid's (see CLASHES), each with how many
        self.crossings = 0
        self.laid = []  # the words as they were laid, each with the runs that it made: (word, row, column, direction)

    def run_through(self, cell, letter, direction):
        """The run of letters in a direction that a new letter at a cell would join, as (first cell, word), or None
        when it would lengthen a word that is there already. A letter alone makes no run."""
        down, right = STEPS[direction]
        letters, directions = self.letters, self.directions
        first = cell
        while (previous := (first[0] - down, first[1] - right)) in letters:
            first = previous
        last = cell
        while (following := (last[0] + down, last[1] + right)) in letters:
            last = following
        if first == last:
            return cell, letter
        spelled = []
        at = first
        while True:
            if at == cell:
                spelled.append(letter)
            elif direction in directions[at]:
                return None
            else:
                spelled.append(letters[at])
            if at == last:
                break
            at = (at[0] + down, at[1] + right)
        return first, "".join(spelled)

    def fit(self, word, row, column, direction, free):
        """What laying the word here brings, as (shared letters, the runs that it makes across it), or None when it
        does not fit. Words of the runs must be in `free`."""
        down, right = STEPS[direction]
        before = (row - down, column - right)
        after = (row + down * len(word), column + right * len(word))
        if before[0] < 0 or before[1] < 0 or row + down * (len(word) - 1) >= SIZE \
                or column + right * (len(word) - 1) >= SIZE:
            return None
        letters, stops = self.letters, self.stops
        if before in letters or after in letters or word in self.words or word in self.banned:
            return None
        clashing = CLASHES.get(word, NONE)
        shared, runs = 0, []
        across = OTHER[direction]
        side_down, side_right = right, down  # the step across the word
        for i, letter in enumerate(word):
            cell = (row + down * i, column + right * i)
            held = letters.get(cell)
            if held is not None:
                if held != letter or direction in self.directions[cell]:
                    return None
                shared += 1
                continue
            if cell in stops:
                return None
            if (cell[0] - side_down, cell[1] - side_right) in letters \
                    or (cell[0] + side_down, cell[1] + side_right) in letters:
                run = self.run_through(cell, letter, across)
                if run is None:
                    return None
                first, spelled = run
                if first[0] - side_down < 0 or first[1] - side_right < 0 or spelled not in free \
                        or spelled in self.words or spelled == word or any(spelled == other for _, other in runs) \
                        or spelled in self.banned or spelled in clashing \
                        or any(spelled in CLASHES.get(other, NONE) for _, other in runs):
                    return None
                runs.append((first, spelled))
        return shared, runs

    def place(self, word, row, column, direction, runs):
        self.laid.append((word, row, column, direction))
        self._add(word, (row, column), direction)
        for first, spelled in runs:
            self._add(spelled, first, OTHER[direction])

    def _add(self, word, first, direction):
        down, right = STEPS[direction]
        for i, letter in enumerate(word):
            cell = (first[0] + down * i, first[1] + right * i)
            self.letters[cell] = letter
            used = self.directions.setdefault(cell, set())
            used.add(direction)
            if len(used) == 2:
                self.crossings += 1
        self.stops.add((first[0] - down, first[1] - right))
        self.stops.add((first[0] + down * len(word), first[1] + right * len(word)))
        self.entries.append((first[0] - down, first[1] - right, direction, word))
        self.words.add(word)
        self.banned.update(CLASHES.get(word, NONE))

    def lines(self):
        """The rows in which a word across, and the columns in which a word down, may still cross a letter, as
        (direction, row or column)."""
        return sorted({(DOWN, cell[1]) if ACROSS in used else (ACROSS, cell[0])
                       for cell, used in self.directions.items() if len(used) == 1})

    def options_on(self, direction, line, index, free):
        """Every way in which a free word can lie in a line (a row across, a column down) crossing a letter of the
        grid: (word, row, column, direction, letters shared, runs, letters checked). It does what `fit` does for each word, with what the line
        holds worked out once, and looks up only the words that have the line's letters where it holds them."""
        down, right = STEPS[direction]
        letters, directions, stops, words, banned = self.letters, self.directions, self.stops, self.words, self.banned
        held, usable, side = [], [], []
        for p in range(SIZE):
            at = (p, line) if down else (line, p)
            letter = letters.get(at)
            held.append(letter)
            usable.append(letter is not None and direction not in directions[at]
                          or letter is None and at not in stops)
            side.append(letter is None and ((at[0] - right, at[1] - down) in letters
                                            or (at[0] + right, at[1] + down) in letters))
        runs_at = {}  # (position, letter): the run across that the letter would make there, or False

        def run_at(p, letter):
            if (p, letter) not in runs_at:
                at = (p, line) if down else (line, p)
                run = self.run_through(at, letter, OTHER[direction])
                runs_at[p, letter] = run is not None and run[0][0] - right >= 0 and run[0][1] - down >= 0 \
                    and run[1] in free and run[1] not in words and run[1] not in banned and run
            return runs_at[p, letter]

        found = []
        # The clue cell must be on the grid and free of letters, and so must the cell after the word.
        for start in range(1, SIZE - 1):
            if held[start - 1] is not None:
                continue
            end = start
            while end < SIZE and usable[end]:
                end += 1
            for length in range(2, end - start + 1):
                if start + length < SIZE and held[start + length] is not None:
                    continue
                crossed = [p for p in range(start, start + length) if held[p] is not None]
                if not crossed:
                    continue
                # The words with the rarest of the line's letters in its place, checked for the others.
                fewest, through = None, crossed[0]
                for p in crossed:
                    these = index.get((length, p - start, held[p]), ())
                    if fewest is None or len(these) < len(fewest):
                        fewest, through = these, p
                if not fewest:
                    continue
                others = [(p - start, held[p]) for p in crossed if p != through]
                open_sides = [p for p in range(start, start + length) if side[p]]
                row, column = (start, line) if down else (line, start)
                for word in fewest:
                    if word not in free or word in banned or others and any(word[i] != letter for i, letter in others):
                        continue
                    runs, checked = [], len(crossed)
                    for p in open_sides:
                        run = run_at(p, word[p - start])
                        if not run or run[1] == word or runs and any(run[1] == other for _, other in runs):
                            break
                        runs.append(run)
                        checked += len(run[1])
                    else:
                        found.append((word, row, column, direction, len(crossed), runs, checked))
        return found


class Plan:
    """What one grid is made of: the word length that it favours, how many of its letters start in place, the
    average word length that it must pass and may reach, and the averages that it must not have."""

    def __init__(self, length, share_given, least_length, most_length, shunned=(), language=None):
        self.length, self.share_given, self.language = length, share_given, language
        self.least_length, self.most_length = least_length, most_length
        self.shunned = shunned


# How a grid weighs the letters that a word checks against the letters that it adds; each attempt takes one, since
# which grows the densest grid depends on the words.
WEIGHTS = [(2, 1.5), (2, 1), (3, 1), (3, 0.5), (4, 1), (4, 1.5)]
# How much a word's length away from the one favoured counts against it.
LENGTH_WEIGHTS = [1, 2, 3]


def indexed(words):
    """{(length, place, letter): the words of that length with that letter in that place}, in which the words that
    fit a line are looked up."""
    index = {}
    for word in words:
        for i, letter in enumerate(word):
            index.setdefault((len(word), i, letter), set()).add(word)
    return {key: tuple(sorted(found)) for key, found in index.items()}


class Growth:
    """How one grid is grown: how it weighs the letters that a word checks against the letters that it adds, and the
    word length that it favours."""

    def __init__(self, plan, chance):
        self.chance = chance
        self.checked_weight, self.letter_weight = chance.choice(WEIGHTS)
        self.length = plan.length + chance.uniform(-0.8, 0.8)
        self.length_weight = chance.choice(LENGTH_WEIGHTS)


def grow(words, plan, seed, begun=()):
    """Grows one grid from a long word, each time laying the word that checks the most letters, adds letters, and
    is nearest the length that the plan favours, until no word fits. `begun` are the first words of another grid,
    (word, row, column, direction) in the order laid, to grow it differently from there."""
    chance = random.Random(seed)
    growth = Growth(plan, chance)
    free = set(words)
    grid = Grid()
    if begun:
        for word, row, column, direction in begun:
            runs = grid.fit(word, row, column, direction, free)[1] if grid.laid else []
            grid.place(word, row, column, direction, runs)
            free -= {word} | {spelled for _, spelled in runs}
    else:
        longest = max(len(word) for word in words)
        first = chance.choice(sorted(word for word in words if len(word) >= min(7, longest)))
        if chance.random() < 0.5:
            grid.place(first, chance.randrange(1, 4), 1, ACROSS, [])
        else:
            grid.place(first, 1, chance.randrange(1, 4), DOWN, [])
        free.discard(first)
    return extend(grid, free, indexed(words), growth, {})


def extend(grid, free, index, growth, known):
    """Lays words on the grid until none fits, each time the one that scores best. `known` holds the ways to lie in
    each line, kept from one word to the next, since laying a word changes only the lines near it; what is kept is
    checked again before it is laid, and what no longer fits is dropped, since a grid that only grows never makes room
    for it again. `free` loses the words laid."""
    chance, length = growth.chance, growth.length
    checked_weight, letter_weight, length_weight = growth.checked_weight, growth.letter_weight, growth.length_weight
    ranked = {}  # each line's ways, the best last, scored with a chance drawn once for this growth
    while True:
        best = []
        for key in grid.lines():
            if key not in known:
                known[key] = grid.options_on(*key, index, free)
            if key not in ranked:
                scored = []
                for option in known[key]:
                    word, shared, crossed = option[0], option[4], option[6]
                    scored.append((checked_weight * crossed + letter_weight * (len(word) - shared)
                                   - length_weight * abs(len(word) - length) + chance.random() * 1.5, option))
                scored.sort(key=lambda pair: pair[0])
                ranked[key] = scored
            if ranked[key]:
                best.append((-ranked[key][-1][0], key))
        heapq.heapify(best)
        while best:
            _, key = heapq.heappop(best)
            word, row, column, direction = ranked[key].pop()[1][:4]
            fitted = word in free and grid.fit(word, row, column, direction, free)
            if fitted:
                break
            if ranked[key]:
                heapq.heappush(best, (-ranked[key][-1][0], key))
        else:
            return grid
        grid.place(word, row, column, direction, fitted[1])
        free.discard(word)
        changed = [(row, column), (row + STEPS[direction][0] * len(word), column + STEPS[direction][1] * len(word))]
        for first, spelled in fitted[1]:
            free.discard(spelled)
            changed.append(first)
            changed.append((first[0] + STEPS[OTHER[direction]][0] * len(spelled),
                            first[1] + STEPS[OTHER[direction]][1] * len(spelled)))
        forget(known, changed)
        forget(ranked, changed)


def forget(known, changed):
    """Drops the kept ways to lie in the lines that run near the changed cells."""
    rows = min(r for r, _ in changed) - 2, max(r for r, _ in changed) + 2
    columns = min(c for _, c in changed) - 2, max(c for _, c in changed) + 2
    for way, line in [key for key in known]:
        if rows[0] <= line <= rows[1] if way == ACROSS else columns[0] <= line <= columns[1]:
            del known[way, line]


def first_cell(entry):
    row, column, direction, _ = entry
    down, right = STEPS[direction]
    return row + down, column + right


def cells_of(entry):
    (row, column), (down, right) = first_cell(entry), STEPS[entry[2]]
    return [(row + down * i, column + right * i) for i in range(len(entry[3]))]


def rebuilt(entries):
    """A grid of these words where they lie, or None when it would not be sound: a run of letters that is no word, a
    letter where a clue or a word's end must stay free, or a word that crosses none."""
    grid = Grid()
    for entry in sorted(entries):
        grid._add(entry[3], first_cell(entry), entry[2])
        grid.laid.append((entry[3], *first_cell(entry), entry[2]))
    if any(cell in grid.letters for cell in grid.stops) or len(grid.words) < len(entries):
        return None
    words = {(first_cell(entry), entry[2]): entry[3] for entry in grid.entries}
    for cell, used in grid.directions.items():
        for direction in (ACROSS, DOWN):
            down, right = STEPS[direction]
            before, after = (cell[0] - down, cell[1] - right), (cell[0] + down, cell[1] + right)
            if before not in grid.letters and after in grid.letters and (cell, direction) not in words:
                return None
    if any(all(len(grid.directions[cell]) == 1 for cell in cells_of(entry)) for entry in grid.entries):
        return None
    return grid


def ruined(grid, chance):
    """The grid less the words that cross a small window of it, and less whatever else must go with them for what
    is left to be sound; None when little would be left."""
    # Half the time the spot is a letter that only one word holds, since that is where a grid falls short.
    cells = sorted(grid.letters)
    lone = [cell for cell in cells if len(grid.directions[cell]) == 1]
    middle = chance.choice(lone if lone and chance.random() < 0.5 else cells)
    high, wide = chance.randint(2, 5), chance.randint(2, 5)
    top, left = middle[0] - chance.randrange(high), middle[1] - chance.randrange(wide)
    window = {(r, c) for r in range(top, top + high) for c in range(left, left + wide)}
    kept = [entry for entry in grid.entries if not window.intersection(cells_of(entry))]
    while len(kept) >= 3:
        found = rebuilt(kept)
        if found is not None:
            return found, window
        kept = shed(kept)
    return None, window


def shed(entries):
    """The entries less those that make a run of letters that is no word, or that cross no other."""
    letters = {}
    for entry in entries:
        for cell in cells_of(entry):
            letters.setdefault(cell, []).append(entry)
    starts = {(first_cell(entry), entry[2]) for entry in entries}
    bad = set()
    for cell, holders in letters.items():
        for direction in (ACROSS, DOWN):
            down, right = STEPS[direction]
            before, after = (cell[0] - down, cell[1] - right), (cell[0] + down, cell[1] + right)
            if before not in letters and after in letters and (cell, direction) not in starts:
                # A run that is no word: what holds its letters in the other direction goes.
                at = cell
                while at in letters:
                    bad.update(entry for entry in letters[at] if entry[2] != direction)
                    at = (at[0] + down, at[1] + right)
    for entry in entries:
        row, column = entry[0], entry[1]
        down, right = STEPS[entry[2]]
        end = (first_cell(entry)[0] + down * len(entry[3]), first_cell(entry)[1] + right * len(entry[3]))
        if (row, column) in letters or end in letters:
            bad.add(entry)
        if all(len(letters[cell]) == 1 for cell in cells_of(entry)):
            bad.add(entry)
    return [entry for entry in entries if entry not in bad] if bad else entries[:-1]


class Cost:
    """What a grid costs against a plan: how far it falls short of the density wanted, and how far its average word
    length is outside the plan's, which weighs more; of two grids that cost the same, the one with more letters is
    cheaper."""

    def __init__(self, plan, letters, crossings_a_word, checked_share):
        self.plan, self.wanted = plan, (letters, crossings_a_word, checked_share)

    def __call__(self, grid):
        return self.of(measure(grid))

    def of(self, figure):
        plan = self.plan
        outside = max(0, plan.least_length + 0.01 - figure.average_length) \
            + max(0, figure.average_length - plan.most_length) \
            + any(abs(figure.average_length - length) < 1e-9 for length in plan.shunned)
        return density_deficit(figure, *self.wanted) + 10 * outside, -figure.letters


def improved(words, plan, seed, grid, rounds, cost, halted=lambda: False):
    """The grid after rounds of taking out the words near a spot and growing it again from there, each kept when it
    costs no more than the grid before it, until it costs nothing but its letters, or until `halted` says that it is
    no longer wanted."""
    chance = random.Random(seed)
    index = indexed(words)
    best, best_cost = grid, cost(grid)
    current, current_cost, current_known = grid, best_cost, {}
    for _ in range(rounds):
        if best_cost[0] == 0 or halted():
            break
        taken, window = ruined(current, chance)
        if taken is None:
            continue
        known = dict(current_known)
        gone = [cell for entry in current.entries if entry[3] not in taken.words for cell in cells_of(entry)]
        forget(known, gone + sorted(window))
        tried = extend(taken, set(words) - taken.words, index, Growth(plan, chance), known)
        tried_cost = cost(tried)
        if tried_cost <= current_cost:
            current, current_cost, current_known = tried, tried_cost, known
            if tried_cost < best_cost:
                best, best_cost = tried, tried_cost
    return best


# How a grid is reshaped (see `reshaped`): the shapes tried, the most cells changed in one, how far from the middle of
# its spot a changed cell may lie, how far round the change its words are laid again (nearest first), and the most
# words that one backtracking search lays.
SHAPES = 20000
CHANGES = 5
SPOT = 2
REACHES = (2, 3, 4, 5, 6)
STEPS_TAKEN = 5000


def reshaped(words, plan, seed, grid, cost, halted=lambda: False):
    """A grid that costs nothing, made from this one by turning a few cells near a spot into letters or blanks and
    laying the words round them again; the grid itself when none of the shapes tried can be filled. Growing a grid
    word by word never looks ahead, so a denser grid that needs several words to change together is out of its
    reach: here the shape comes first, chosen for the density it reaches, and a search that backtracks (`filled`)
    finds the words, keeping those of the grid that lie far enough from the change."""
    chance = random.Random(seed)
    index = indexed(words)
    holding = {key: set(found) for key, found in index.items()}
    by_length = {}
    for word in words:
        by_length.setdefault(len(word), []).append(word)
    cells = set(grid.letters)
    laid = {(entry[2], tuple(cells_of(entry))): entry[3] for entry in grid.entries}
    longest = max(by_length)
    tried = set()
    for _ in range(SHAPES):
        if halted():
            break
        middle = chance.choice(sorted(cells))
        spot = [(middle[0] + down, middle[1] + right) for down in range(-SPOT, SPOT + 1)
                for right in range(-SPOT, SPOT + 1)
                if 0 <= middle[0] + down < SIZE and 0 <= middle[1] + right < SIZE]
        shape = set(cells)
        for _ in range(chance.randint(1, CHANGES)):
            cell = chance.choice(spot)
            if cell not in shape:
                shape.add(cell)
            elif chance.random() < 0.3:
                shape.discard(cell)
        if frozenset(shape) in tried:
            continue
        tried.add(frozenset(shape))
        slots = slots_of(shape, longest)
        if slots is None or cost.of(slots_measured(shape, slots))[0] != 0:
            continue
        changed = shape ^ cells
        for reach in REACHES:
            near = {(row + down, column + right) for row, column in changed
                    for down in range(-reach, reach + 1) for right in range(-reach, reach + 1)}
            kept = {at: laid[slot] for at, slot in enumerate(slots) if slot in laid and not near.intersection(slot[1])}
            found = filled(slots, kept, by_length, index, holding, chance)
            if found is None:
                continue
            made = rebuilt([(cells_in[0][0] - STEPS[direction][0], cells_in[0][1] - STEPS[direction][1], direction, word)
                            for (direction, cells_in), word in zip(slots, found)])
            if made is not None and cost(made)[0] == 0:
                return made
    return grid


def slots_of(shape, longest):
    """The runs of two letters or more that a set of letter cells makes, as (direction, cells), or None when it makes
    no sound grid: a run longer than `longest`, one whose clue would be off the board, a letter in no run, a run that
    crosses none, or letters in more than one piece."""
    slots = []
    for direction in (ACROSS, DOWN):
        down, right = STEPS[direction]
        for cell in sorted(shape):
            if (cell[0] - down, cell[1] - right) in shape:
                continue
            run = [cell]
            while (following := (run[-1][0] + down, run[-1][1] + right)) in shape:
                run.append(following)
            if len(run) == 1:
                continue
            if len(run) > longest or cell[0] - down < 0 or cell[1] - right < 0:
                return None
            slots.append((direction, tuple(run)))
    uses = {}
    for _, run in slots:
        for cell in run:
            uses[cell] = uses.get(cell, 0) + 1
    if len(uses) < len(shape) or any(all(uses[cell] == 1 for cell in run) for _, run in slots):
        return None
    first = min(shape)
    reached, edge = {first}, [first]
    while edge:
        row, column = edge.pop()
        for beside in ((row + 1, column), (row - 1, column), (row, column + 1), (row, column - 1)):
            if beside in shape and beside not in reached:
                reached.add(beside)
                edge.append(beside)
    return slots if len(reached) == len(shape) else None


def slots_measured(shape, slots):
    crossings = len(shape) - len({cell for direction, run in slots if direction == ACROSS for cell in run}
                                 ^ {cell for direction, run in slots if direction == DOWN for cell in run})
    return Figures(len(shape), crossings, [len(run) for _, run in slots])


def filled(slots, kept, by_length, index, holding, chance):
    """Words for the slots that `kept` leaves open, each a run that crosses the others where they cross, and no word
    twice; None when the search finds none within its steps. It fills the slot with the fewest words that fit first,
    and lays a word only when every slot that it crosses can still be filled."""
    letters, used, words, banned = {}, set(), [None] * len(slots), Counter()
    crossing = {}
    for at, (_, run) in enumerate(slots):
        for cell in run:
            crossing.setdefault(cell, []).append(at)
    for at, word in kept.items():
        words[at] = word
        used.add(word)
        banned.update(CLASHES.get(word, NONE))
        letters.update(zip(slots[at][1], word))
    steps = 0

    def fitting(at):
        run = slots[at][1]
        held = [(place, letters[cell]) for place, cell in enumerate(run) if cell in letters]
        if not held:
            return [word for word in by_length.get(len(run), ()) if word not in used and word not in banned]
        keys = sorted(((len(run), place, letter) for place, letter in held), key=lambda key: len(index.get(key, ())))
        return [word for word in index.get(keys[0], ()) if word not in used and word not in banned
                and all(word in holding.get(key, ()) for key in keys[1:])]

    def search():
        nonlocal steps
        steps += 1
        if steps > STEPS_TAKEN:
            return False
        fewest = None
        for at, word in enumerate(words):
            if word is None:
                ways = fitting(at)
                if not ways:
                    return False
                if fewest is None or len(ways) < len(fewest[1]):
                    fewest = at, ways
        if fewest is None:
            return True
        at, ways = fewest
        chance.shuffle(ways)
        run = slots[at][1]
        for word in ways[:40]:
            if word in banned:
                continue
            new = [cell for cell in run if cell not in letters]
            letters.update(zip(run, word))
            words[at] = word
            used.add(word)
            banned.update(CLASHES.get(word, NONE))
            if all(fitting(other) for cell in new for other in crossing[cell] if words[other] is None) and search():
                return True
            words[at] = None
            used.discard(word)
            for other in CLASHES.get(word, NONE):
                banned[other] -= 1
                if not banned[other]:
                    del banned[other]
            for cell in new:
                del letters[cell]
            if steps > STEPS_TAKEN:
                return False
        return False

    return words if search() else None


class Figures:
    def __init__(self, letters, crossings, lengths):
        self.letters = letters
        self.crossings_a_word = 2 * crossings / len(lengths)
        self.checked_share = crossings / letters
        self.average_length = sum(lengths) / len(lengths)
        self.short_share = sum(1 for length in lengths if length <= SHORT_WORD) / len(lengths)


def measure(grid):
    return Figures(len(grid.letters), grid.crossings, [len(word) for *_, word in grid.entries])


def density_deficit(figures, letters, crossings_a_word, checked_share):
    """How far a grid falls short of the density wanted, or holds more short words than it may; 0 when it meets
    both."""
    return (max(0, letters - figures.letters) / letters
            + max(0, crossings_a_word - figures.crossings_a_word) / crossings_a_word
            + max(0, checked_share - figures.checked_share) / checked_share
            + max(0, figures.short_share - SHORT_SHARE) / SHORT_SHARE)
