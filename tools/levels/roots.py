"""Which answers may not share a grid: two that a player reads as one word twice (END and ENDLESS, سرخ and سرخرگ), and
an answer beside a clue that leans on it (RUN "Race" beside RACECOURSE).

Two words share a root when, as the grid spells them,
- the shorter begins the longer and has at least `begins` letters (END in ENDLESS, CROW in CROWBAR, زرد in زردآلو);
- they differ only past a shared beginning of at least `shared` letters that is all of the shorter but its last
  letter (ECONOMY and ECONOMIC);
- they are forms of one stem, less an ending or a beginning of the grammar (ACTS and ACTED);
- or they are compounds with a part in common, or one is a part of the other (THING of NOTHING and SOMETHING, آب of
  آبدار and آبگیر, خدا of دهخدا, ناخدا and خداحافظ). A compound is two pieces of two letters or more, one of three or
  more, each a word of the list (a function word only of three letters or more), or one of the language's `affixes`; a part is such a piece
  of at least `part` letters that is no affix, or one of the few shorter words that the language builds compounds
  from, its `short_roots` (آب, سر, دل).
The figures and affixes are the language's `root` in rules.json, which the level tests read too."""
from wordlist import FUNCTION_WORDS, LANGUAGES, stems, words_of


class Roots:
    def __init__(self, words, language):
        self.language = language
        rule = LANGUAGES[language]["root"]
        self.begins, self.shared, self.part = rule["begins"], rule["shared"], rule["part"]
        self.function_words = FUNCTION_WORDS[language]
        self.words = set(words)
        self.affixes = set(rule["affixes"])
        self.short_roots = set(rule["short_roots"])
        self.by_start, self.by_stem, self.by_part = {}, {}, {}
        for word in self.words:
            for end in range(min(self.begins, self.shared), len(word) + 1):
                self.by_start.setdefault(word[:end], set()).add(word)
            for form in self.stems(word):
                self.by_stem.setdefault(form, set()).add(word)
            for part in self.parts(word):
                self.by_part.setdefault(part, set()).add(word)

    def stems(self, word):
        return {form for form in stems(word, self.language) if len(form) >= 3}

    def parts(self, word):
        """The word itself, and the pieces of which it is a compound of two."""
        found = {word} if self.is_part(word) else set()
        for at in range(2, len(word) - 1):
            first, second = word[:at], word[at:]
            if all(piece in self.affixes or piece in self.words and (piece not in self.function_words or len(piece) > 2)
                   for piece in (first, second)) and max(len(first), len(second)) >= 3:
                found |= {part for part in (first, second) if self.is_part(part) and part not in self.affixes}
        return found

    def is_part(self, piece):
        return len(piece) >= self.part or piece in self.short_roots

    def share_beginning(self, word, other):
        shared = 0
        while shared < min(len(word), len(other)) and word[shared] == other[shared]:
            shared += 1
        return shared >= max(self.shared, min(len(word), len(other)) - 1)

    def related(self, word, beginning_too=True):
        """The words of the list that share a root with a word, which need not be in the list itself; those that begin
        it only when `beginning_too`."""
        found = set(self.by_start.get(word, ()))
        if beginning_too:
            found |= {word[:end] for end in range(self.begins, len(word)) if word[:end] in self.words}
        for other in self.by_start.get(word[:self.shared], ()):
            if self.share_beginning(word, other):
                found.add(other)
        for form in self.stems(word):
            found |= self.by_stem.get(form, set())
        for part in self.parts(word):
            found |= self.by_part.get(part, set())
            if part in self.words:
                found.add(part)
        found.discard(word)
        return found

    def clue_leans(self, clue, answer):
        """The words of the list that a clue of the answer leans on: those that a word of it is part of, or shares a
        root with. A word that only begins the clue's word is not leaned on (TEA by "Teach")."""
        found = set()
        for word in words_of(clue, self.language):
            if len(word) >= 3 and word not in self.function_words:
                found |= self.related(word, beginning_too=False) | ({word} if word in self.words else set())
        found.discard(answer)
        return found


def clashes(word_list):
    """{word: the words of the list that may not share its grid}: those that share its root, those that one of its
    clues leans on, and those whose clue leans on it."""
    roots = Roots(word_list.clues, word_list.language)
    clash = {word: roots.related(word) for word in word_list.clues}
    for word, clues in word_list.clues.items():
        for clue in clues:
            for other in roots.clue_leans(clue, word):
                clash[word].add(other)
                clash[other].add(word)
    return {word: frozenset(others) for word, others in clash.items()}


def grid_groups(answers, roots):
    """The groups of a grid's answers that share a root, each sorted, the groups in order."""
    answers = sorted(set(answers))
    linked = {word: roots.related(word) & set(answers) for word in answers}
    groups, seen = [], set()
    for word in answers:
        if word in seen or not linked[word]:
            continue
        group, edge = {word}, [word]
        while edge:
            for other in linked[edge.pop()]:
                if other not in group:
                    group.add(other)
                    edge.append(other)
        seen |= group
        groups.append(sorted(group))
    return groups


def leaning_clues(grid_words, roots):
    """The clues of a grid that lean on another of its answers, as (answer, clue, the answer leaned on)."""
    answers = {word for word, *_ in grid_words}
    return [(answer, clue, other) for answer, clue, *_ in grid_words
            for other in sorted(roots.clue_leans(clue, answer) & (answers - {answer}))]
