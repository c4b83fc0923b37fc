"""Sound as lists of samples between -1 and 1. A cue is (start in seconds, samples, gain)."""
RATE = 22050
ECHOES = ((0.031, 0.2), (0.053, -0.16), (0.083, 0.13), (0.127, -0.1), (0.191, 0.08), (0.277, -0.05), (0.389, 0.03))


def frames(seconds):
    return round(seconds * RATE)


def mix(cues):
    cues = list(cues)
    total = [0.0] * max(frames(start) + len(samples) for start, samples, _ in cues)
    for start, samples, gain in cues:
        span = slice(frames(start), frames(start) + len(samples))
        total[span] = [old + new * gain for old, new in zip(total[span], samples)]
    return total


def in_room(samples):
    return mix((delay, samples, gain) for delay, gain in ((0, 1), *ECHOES))


def levelled(samples, peak):
    gain = peak / max(map(abs, samples))
    return [sample * gain for sample in samples]


def faded(samples, attack=0.002, release=0.02):
    """Ramps both ends to zero, so that neither clicks."""
    rise, fall, last = frames(attack), frames(release), len(samples) - 1
    return [sample * min(1, index / rise, (last - index) / fall) for index, sample in enumerate(samples)]


def trimmed(samples):
    """Drops the tail that is too quiet to hear."""
    floor = max(map(abs, samples)) / 300
    return faded(samples[:max(index for index, sample in enumerate(samples) if abs(sample) > floor) + 1], release=0.008)


def looped(samples, seconds):
    """Folds what rings on past the end back onto the start, so that the loop has no seam."""
    length = frames(seconds)
    laps = ((0, samples[start:start + length], 1) for start in range(0, len(samples), length))
    return mix([(0, [0.0] * length, 1), *laps])
