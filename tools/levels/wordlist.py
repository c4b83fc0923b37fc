"""Reads a language's word list and finds the clues that a setter would send back: those that give their answer away,
lean on one template, count a number out, or serve two answers."""
import json
import re
import sys
from collections import Counter
from pathlib import Path

HERE = Path(__file__).resolve().parent
SIZE = 15

# What the generator and the level tests share: the words and ends below, and the figures that a grid must meet.
RULES = json.loads((HERE / "rules.json").read_text(encoding="utf-8"))
LANGUAGES = RULES["languages"]
ALPHABETS = {language: rules["alphabet"] for language, rules in LANGUAGES.items()}

# No one opening of a clue may serve more than this share of a language's clues.
TEMPLATE_SHARE = RULES["template_share"]
# Parts shorter than this are too common to give an answer away (AN in BANANA, از in بازار).
SHORTEST_PART = RULES["shortest_part"]

ZWNJ = "\u200c"
# Marks that Persian writes over letters (the hamza of «میوهٔ», vowel signs) and Arabic forms of Persian letters.
PERSIAN_FORMS = str.maketrans({"آ": "ا", "أ": "ا", "إ": "ا", "ي": "ی", "ك": "ک", "ة": "ه", "ۀ": "ه", "ؤ": "و", "ئ": "ی"})
PERSIAN_MARKS = re.compile("[\u064b-\u0655\u0670]")

# Words that carry no meaning of their own, so that an answer holding one (THE in THEME) is not given away by it.
FUNCTION_WORDS = {language: set(rules["function_words"]) for language, rules in LANGUAGES.items()}
# Ends that make another form of the same word: plural, tense, person, adjective.
ENDINGS = {language: rules["endings"] for language, rules in LANGUAGES.items()}
BEGINNINGS = {language: rules["beginnings"] for language, rules in LANGUAGES.items()}
# Forms that no ending makes.
IRREGULAR = {language: rules["irregular"] for language, rules in LANGUAGES.items()}
NUMBERS = {language: set(rules["numbers"]) for language, rules in LANGUAGES.items()}

# Openings that a setter would use at most now and then, named as a reader would know them.
NAMED_TEMPLATES = {
    "en": [("One who…", re.compile(r"^(a |an )?(one|someone|person) (who|that)\b", re.I)),
           ("Place…", re.compile(r"^(a |the )?place\b", re.I)),
           ("Not X", re.compile(r"^not \S+$", re.I)),
           ("Opposite of X", re.compile(r"^(the )?opposite\b", re.I))],
    "fa": [("مقابل X", re.compile(r"^(مقابل|ضد|عکس|متضاد)\b")),
           ("country or province and its capital", re.compile(r"پایتخت|(^|\s)مرکز(\s|$)")),
           ("کشور…", re.compile(r"^کشور")),
           ("شهر…", re.compile(r"^شهر"))],
}


def normal(text, language):
    """The text as the grid spells it: capitals in English, the plain forms of Persian letters."""
    if language == "en":
        return text.upper()
    return PERSIAN_MARKS.sub("", text.translate(PERSIAN_FORMS))


def words_of(clue, language):
    """The words of a clue, each also split at the zero-width non-joiner that binds Persian compounds, and joined."""
    words = []
    for word in re.split(r"[^\w\u200c]+", normal(clue, language)):
        pieces = [piece for piece in word.split(ZWNJ) if piece]
        words += pieces
        if len(pieces) > 1:
            words.append("".join(pieces))
    return [word for word in words if word and not word.isdigit()]


def stems(word, language):
    """The word and what it may be made from: without an ending or a beginning of its grammar."""
    forms = {word, IRREGULAR[language].get(word, word)}
    for beginning in [""] + BEGINNINGS[language]:
        if not word.startswith(beginning):
            continue
        rest = word[len(beginning):]
        forms.add(rest)
        for ending in ENDINGS[language]:
            if rest.endswith(ending):
                forms.add(rest[:-len(ending)])
    return {form for form in forms if len(form) >= SHORTEST_PART or form == word}


# The plural ends, the only ones taken off a word of a clue before looking for it inside an answer: other ends leave
# too short a piece (ترین less its ن is تری, which is inside مشتری).
PLURALS = {language: rules["plurals"] for language, rules in LANGUAGES.items()}


def plain_forms(word, language):
    """A word of a clue, and the word less a plural end."""
    return [word] + [word[:-len(end)] for end in PLURALS[language] if word.endswith(end)]


class Vocabulary:
    """The words that a language's list holds as answers, which tell a part of an answer that is a word of its own."""

    def __init__(self, answers, language):
        self.language = language
        self.words = {word for word in answers if len(word) >= SHORTEST_PART} - FUNCTION_WORDS[language]

    def parts(self, answer):
        """The words of three letters or more inside an answer, the answer among them."""
        found = {answer}
        for start in range(len(answer)):
            for end in range(start + SHORTEST_PART, len(answer) + 1):
                if answer[start:end] in self.words:
                    found.add(answer[start:end])
        return found

    def gives_away(self, answer, clue):
        """The word of the clue that holds the answer, a word inside the answer, or a form of the same root; None when
        the clue gives nothing away."""
        parts = self.parts(answer)
        roots = stems(answer, self.language)
        for word in words_of(clue, self.language):
            forms = stems(word, self.language)
            inside = any(len(form) >= SHORTEST_PART and form not in FUNCTION_WORDS[self.language] and form in answer
                         for form in plain_forms(word, self.language))
            if word.startswith(answer) or inside or forms & parts or forms & roots or self.holds(word, answer) \
                    or share_root(word, answer):
                return word
        return None

    def holds(self, word, answer):
        """Whether a word of the clue is a compound with the answer as one of its parts (TEAMMATE for TEAM)."""
        if len(answer) < SHORTEST_PART:
            return False
        at = word.find(answer)
        while at >= 0:
            before, after = word[:at], word[at + len(answer):]
            if (not before or before in self.words) and (not after or after in self.words
                                                        or any(after == ending for ending in ENDINGS[self.language])):
                return True
            at = word.find(answer, at + 1)
        return False


def share_root(word, answer):
    """Whether two words differ only past a shared beginning that is nearly all of the shorter (ISLE and ISLAND)."""
    shared = 0
    while shared < min(len(word), len(answer)) and word[shared] == answer[shared]:
        shared += 1
    return shared >= max(SHORTEST_PART + 1, min(len(word), len(answer)) - 1) or shared >= SHORTEST_PART == min(
        len(word), len(answer)) - 1 and max(len(word), len(answer)) - shared <= 3


def template_of(clue, language):
    """The named template that a clue follows, or None."""
    for name, pattern in NAMED_TEMPLATES[language]:
        if pattern.search(clue.strip()):
            return name
    return None


def opening_of(clue, language):
    """The first word of a clue that is not an article, which a template begins with."""
    words = [word for word in words_of(clue, language) if ZWNJ not in word]
    words = words[1:] if words and words[0] in {"A", "AN", "THE"} and len(words) > 1 else words
    return words[0] if words else ""


COUNTING = {
    "en": re.compile(r"\b(number|numbers|count|counting|how many|tally|twice|half|plus|minus|times|dozen|\d+)\b"
                     r"|^[A-Z][a-z]+s (in|on|of|at) ", re.I),
    "fa": re.compile(r"شمار|تعداد|عدد|برابر|\bبار\b|(^|[\s\u200c])تا($|\s)|اضافه|منهای|کمتر|بیشتر|نصف|نیم|ضرب|تقسیم|\d"),
}


# A number's clue that names what is counted, the members of a set (NINE "A cat's lives", شانزده «مهره‌های هر حریف
# شطرنج»), unless the number fills a gap in a saying.
MEMBERS = {"en": re.compile(r"\w's \w+s\b"), "fa": re.compile(r"^\S+های\s")}


def counts(answer, clue, language):
    """Whether the clue of a number counts it out (SEVEN "Days in a week", بیست «دو ده‌تا»)."""
    if answer not in NUMBERS[language]:
        return False
    text = normal(clue, language) if language == "fa" else clue
    return COUNTING[language].search(text) is not None \
        or "..." not in clue and "…" not in clue \
        and (MEMBERS[language].search(text) is not None
             or any(word in NUMBERS[language] for word in words_of(clue, language) if word != answer))


# Words this short are what a grid is woven with, and a list runs out of them long before the grids do; each may have
# more clues than one, on lines of their own, and come back in as many grids with another clue each time.
SHORT_WORD = RULES["short_word"]


class WordList:
    """A language's list as {word: its clues}, with what a setter would send back, each with its line."""

    def __init__(self, language, text=None):
        self.language = language
        self.clues = {}
        self.lines = {}
        self.problems = []  # (line, word, problem), for the words left out
        self.notes = []  # (line, word, note), for what the list must mend but the grids can live with
        path = HERE / f"words.{language}.txt"
        entries = []
        for number, line in enumerate((text if text is not None else path.read_text(encoding="utf-8")).splitlines(), 1):
            if not line.strip():
                continue
            word, separator, clue = line.partition(": ")
            # Persian crosswords write a plain alef for an alef with madda.
            entries.append((number, normal(word.strip(), language) if language == "fa" else word.strip(),
                            clue.strip(), separator))
        self.vocabulary = Vocabulary([word for _, word, _, _ in entries], language)
        alphabet = ALPHABETS[language]
        clued = {}
        for number, word, clue, separator in entries:
            part = None if not clue else self.vocabulary.gives_away(word, clue)
            same = normal(clue, language).strip(" .").casefold()
            problem = (
                "has no clue" if not separator or not clue
                else "has letters that no tile shows" if any(letter not in alphabet for letter in word)
                else "is too short" if len(word) < 2
                else "is too long" if len(word) > SIZE - 1
                else f"is given away by its clue's '{part}'" if part
                else "comes twice" if word in self.clues and len(word) > SHORT_WORD
                else "is a number that its clue counts out" if counts(word, clue, language)
                else f"has the clue of '{clued[same]}'" if same in clued
                else None)
            if problem:
                self.problems.append((number, word, problem))
                continue
            self.clues.setdefault(word, []).append(clue)
            self.lines.setdefault(word, number)
            clued[same] = word
        self.templates = self.template_shares()
        for name, words in self.templates.items():
            if len(words) > TEMPLATE_SHARE * self.clue_count:
                self.notes.append((min(self.lines[word] for word in words), words[0],
                                   f"opens one of {len(words)} clues with '{name}' "
                                   f"({len(words) / self.clue_count:.1%}; at most {TEMPLATE_SHARE:.0%})"))

    @property
    def clue_count(self):
        return sum(map(len, self.clues.values()))

    def template_shares(self):
        """{template or opening: its words, once for each clue}, for the named templates and every opening word."""
        shares = {}
        for word, clue in ((word, clue) for word, clues in self.clues.items() for clue in clues):
            if name := template_of(clue, self.language):
                shares.setdefault(name, []).append(word)
            opening = opening_of(clue, self.language)
            if opening and opening not in FUNCTION_WORDS[self.language] and len(opening) > 1:
                shares.setdefault(f"{opening.capitalize() if self.language == 'en' else opening}…", []).append(word)
        return shares

    def tell(self, out=sys.stderr):
        for number, word, problem in sorted(self.problems + self.notes):
            print(f"words.{self.language}.txt:{number}: '{word}' {problem}", file=out)


def opening_counts(clues, language):
    return Counter(opening_of(clue, language) for clue in clues)
