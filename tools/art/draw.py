"""Writes the game's pictures to content/art."""
import argparse
import importlib
from pathlib import Path

HERE = Path(__file__).resolve().parent
OUTPUT = HERE.parents[1] / "content" / "art"
FAMILIES = sorted(module.stem for module in (HERE / "families").glob("*.py"))


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("families", nargs="*", help=f"any of {', '.join(FAMILIES)}; all when none is given")
    chosen = parser.parse_args().families or FAMILIES
    if unknown := [name for name in chosen if name not in FAMILIES]:
        parser.error(f"no such family: {', '.join(unknown)}")

    for name in chosen:
        for picture in importlib.import_module(f"families.{name}").pictures():
            file = OUTPUT / f"{picture.address}.svg"
            file.parent.mkdir(parents=True, exist_ok=True)
            file.write_text(picture.markup(), encoding="utf-8", newline="\n")


if __name__ == "__main__":
    main()
