"""Lays words out as a crossword on a 15x15 board where each word's clue sits in the cell before it.

Every run of two letters or more across or down is a word with its clue, every letter is in a word, and no word
comes twice. The filler grows a grid word by word: each new word crosses the grid, and where it lies beside letters
that are already there, the short runs that this makes down (or across) must be words too, which is what fills a grid
densely rather than as a sparse tree."""
import random

SIZE = 15
ACROSS, DOWN = "Across", "Down"
STEPS = {ACROSS: (0, 1), DOWN: (1, 0)}
OTHER = {ACROSS: DOWN, DOWN: ACROSS}


class Grid:
    def __init__(self):
        self.letters = {}
        self.directions = {}  # the directions in which each letter's cell is used
        self.stops = set()  # the cells before and after words, which must stay free of letters
        self.entries = []  # (clue row, clue column, direction, word)
        self.words = set()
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
        if before in letters or after in letters or word in self.words:
            return None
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
                        or spelled in self.words or spelled == word or any(spelled == other for _, other in runs):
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

    def anchors(self):
        """The letters that a word may still cross, each with the direction in which it would."""
        return [(cell, DOWN if ACROSS in used else ACROSS) for cell, used in sorted(self.directions.items())
                if len(used) == 1]

    def options_at(self, cell, direction, index, free):
        """Every way in which a free word can cross the grid at a letter: (word, row, column, direction, shared, runs).
        It does what `fit` does for each word, with what the line of the letter holds worked out once."""
        down, right = STEPS[direction]
        along, line = (cell[0], cell[1]) if down else (cell[1], cell[0])
        letters, directions, stops, words = self.letters, self.directions, self.stops, self.words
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
                    and run[1] in free and run[1] not in words and run
            return runs_at[p, letter]

        found = []
        for word, i in index.get(letters[cell], ()):
            start, length = along - i, len(word)
            # The clue cell must be on the grid and free of letters, and so must the cell after the word.
            if start < 1 or start + length > SIZE or held[start - 1] is not None \
                    or start + length < SIZE and held[start + length] is not None or word not in free:
                continue
            shared, runs = 0, []
            for p in range(start, start + length):
                letter = word[p - start]
                if not usable[p]:
                    break
                if held[p] is not None:
                    if held[p] != letter:
                        break
                    shared += 1
                elif side[p]:
                    run = run_at(p, letter)
                    if not run or run[1] == word or any(run[1] == other for _, other in runs):
                        break
                    runs.append(run)
            else:
                row, column = (start, line) if down else (line, start)
                found.append((word, row, column, direction, shared, runs))
        return found


class Plan:
    """What one grid is made of: the word length that it favours, how many of its letters start in place, and the
    average word length that it must pass and may reach."""

    def __init__(self, length, share_given, least_length, most_length):
        self.length, self.share_given = length, share_given
        self.least_length, self.most_length = least_length, most_length

    def shifted(self, by):
        return Plan(self.length + by, self.share_given, self.least_length, self.most_length)


# How a grid weighs the letters that a word checks against the letters that it adds; each attempt takes one, since
# which grows the densest grid depends on the words.
WEIGHTS = [(2, 1.5), (2, 1), (3, 1), (3, 0.5), (4, 1), (4, 1.5)]


def grow(words, plan, seed, begun=()):
    """Grows one grid from a long word, each time laying the word that checks the most letters, adds letters, and
    is nearest the length that the plan favours, until no word fits. `begun` are the first words of another grid,
    (word, row, column, direction) in the order laid, to grow it differently from there."""
    chance = random.Random(seed)
    checked_weight, letter_weight = chance.choice(WEIGHTS)
    length = plan.length + chance.uniform(-0.8, 0.8)
    free = set(words)
    index = {}
    for word in sorted(words):
        for i, letter in enumerate(word):
            index.setdefault(letter, []).append((word, i))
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
    # The ways to cross each letter, kept from one word to the next: laying a word changes only those near it.
    # What is kept is checked again before it is laid.
    known = {}
    while True:
        scored = []
        for anchor in grid.anchors():
            if anchor not in known:
                known[anchor] = grid.options_at(*anchor, index, free)
            for option in known[anchor]:
                word, _, _, _, shared, runs = option
                crossed = shared + sum(len(spelled) for _, spelled in runs)
                score = checked_weight * crossed + letter_weight * (len(word) - shared) - abs(len(word) - length) \
                    + chance.random() * 1.5
                scored.append((-score, len(scored), option))
        scored.sort()
        for _, _, (word, row, column, direction, _, _) in scored:
            fitted = word in free and grid.fit(word, row, column, direction, free)
            if fitted:
                break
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
        rows = min(r for r, _ in changed) - 2, max(r for r, _ in changed) + 2
        columns = min(c for _, c in changed) - 2, max(c for _, c in changed) + 2
        known = {(cell, way): options for (cell, way), options in known.items()
                 if not (rows[0] <= cell[0] <= rows[1] if way == ACROSS else columns[0] <= cell[1] <= columns[1])}


class Figures:
    def __init__(self, grid):
        words = len(grid.entries)
        self.letters = len(grid.letters)
        self.crossings_a_word = 2 * grid.crossings / words
        self.checked_share = grid.crossings / self.letters
        self.average_length = sum(len(word) for *_, word in grid.entries) / words


def measure(grid):
    return Figures(grid)


def density_deficit(figures, letters, crossings_a_word, checked_share):
    """How far a grid falls short of the density wanted, 0 when it reaches it."""
    return (max(0, letters - figures.letters) / letters
            + max(0, crossings_a_word - figures.crossings_a_word) / crossings_a_word
            + max(0, checked_share - figures.checked_share) / checked_share)
