"""Writes the game's sounds and music to content/sounds."""
import struct
import wave
from pathlib import Path

import effects
import music
from mixing import RATE

OUTPUT = Path(__file__).resolve().parents[2] / "content" / "sounds"


def write(name, samples):
    with wave.open(str(OUTPUT / f"{name}.wav"), "wb") as file:
        file.setnchannels(1)
        file.setsampwidth(2)
        file.setframerate(RATE)
        file.writeframes(struct.pack(f"<{len(samples)}h", *(round(sample * 32767) for sample in samples)))


def main():
    OUTPUT.mkdir(parents=True, exist_ok=True)
    for name, samples in (effects.sounds() | music.loops()).items():
        write(name, samples)


if __name__ == "__main__":
    main()
