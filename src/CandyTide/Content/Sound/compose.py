#!/usr/bin/env python3
"""Writes the music loops (music-*.json) for the synthesiser.

Each tune is a chord chart and a melody; bass, strums, broken chords and pads are derived from the chart, so a
change of harmony changes every part at once. Run it from anywhere: python3 compose.py
Instruments are authored at A4 (440 Hz); every note transposes them.
"""

import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))

NAMES = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"]
SEMITONE = {"C": 0, "C#": 1, "Db": 1, "D": 2, "D#": 3, "Eb": 3, "E": 4, "F": 5, "F#": 6, "Gb": 6, "G": 7,
            "G#": 8, "Ab": 8, "A": 9, "A#": 10, "Bb": 10, "B": 11}

# Chord qualities as semitones above the root.
QUALITY = {"": [0, 4, 7], "m": [0, 3, 7], "7": [0, 4, 7, 10], "maj7": [0, 4, 7, 11], "m7": [0, 3, 7, 10],
           "sus": [0, 5, 7], "7sus": [0, 5, 7, 10], "m6": [0, 3, 7, 9], "6": [0, 4, 7, 9]}


def midi(note):
    name, octave = (note[:2], note[2:]) if len(note) > 2 and note[1] in "#b" else (note[:1], note[1:])
    return (int(octave) + 1) * 12 + SEMITONE[name]


def name(m):
    return NAMES[m % 12] + str(m // 12 - 1)


def chord(symbol):
    """'F#m7' -> (root pitch class, intervals)."""
    root = symbol[:2] if len(symbol) > 1 and symbol[1] in "#b" else symbol[:1]
    return SEMITONE[root], QUALITY[symbol[len(root):]]


def tones(symbol, low, count):
    """The chord's tones upwards from the first one at or above midi `low`."""
    root, intervals = chord(symbol)
    out = []
    octave = (low - root) // 12
    while len(out) < count:
        for i in intervals:
            m = root + 12 * octave + i
            if m >= low and len(out) < count:
                out.append(m)
        octave += 1
    return out


def root_in(symbol, low):
    """The chord's root in the octave from note `low` up."""
    return midi(low) + (chord(symbol)[0] - midi(low)) % 12


def voicing(symbol, low):
    """Close voicing of every chord tone from `low` up, written as a chord token."""
    return "+".join(name(m) for m in tones(symbol, low, len(chord(symbol)[1])))


def bar_chords(chart, steps):
    """Each bar of the chart is one chord or two ('Bb C' splits the bar in halves)."""
    out = []
    for bar in chart:
        parts = bar.split()
        share = steps // len(parts)
        out.append([(p, share) for p in parts])
    return out


def part(chart, steps, fill):
    """Runs `fill(symbol, length, first)` over the chart and joins the tokens, one bar per '|'."""
    bars = []
    for bar in bar_chords(chart, steps):
        tokens = []
        for i, (symbol, length) in enumerate(bar):
            tokens += fill(symbol, length, i == 0)
        assert len(tokens) == steps, (bar, tokens)
        bars.append(" ".join(tokens))
    return " | ".join(bars)


def melody(lines, steps):
    for i, line in enumerate(lines):
        assert len(line.split()) == steps, (i + 1, line)
    return " | ".join(lines)


def env(a, d, s, r):
    return {"attack": a, "decay": d, "sustain": s, "release": r}


def layer(wave, freq, gain, envelope, **rest):
    out = {"wave": wave, "frequency": freq, "gain": gain, "envelope": envelope}
    out.update(rest)
    return out


def instrument(name_, *layers, seed=1):
    return {"name": name_, "seed": seed, "layers": list(layers)}


def write(music, comment):
    path = os.path.join(HERE, "music-" + music["name"] + ".json")
    with open(path, "w", encoding="utf-8") as f:
        f.write("// " + comment + "\n// Written by compose.py: change the tune there and run it again.\n")
        f.write(dump(music) + "\n")


def dump(music):
    """Readable layout: one line per setting, per track field and per instrument layer."""
    def one(value):
        return json.dumps(value, separators=(", ", ": "))

    lines = ["{"]
    for key in ("name", "tempo", "beatsPerBar", "stepsPerBeat", "bars", "volume"):
        lines.append("  %s: %s," % (one(key), one(music[key])))
    lines.append('  "tracks": [')
    for track in music["tracks"]:
        ins = track["instrument"]
        lines.append("    {")
        lines.append('      "volume": %s,' % one(track["volume"]))
        lines.append('      "instrument": { "name": %s, "seed": %s, "layers": [' % (one(ins["name"]), one(ins["seed"])))
        for lay in ins["layers"]:
            lines.append("        %s," % one(lay))
        lines.append("      ] },")
        lines.append('      "notes": %s,' % one(track["notes"]))
        lines.append("    },")
    lines.append("  ],")
    lines.append("}")
    return "\n".join(lines)


# Shared instruments.

MARIMBA = instrument(
    "marimba",
    layer("Sine", 440, 0.6, env(0.002, 0.45, 0, 0.2)),
    layer("Sine", 1760, 0.18, env(0.001, 0.06, 0, 0.03)),
    layer("Noise", 0, 0.04, env(0.001, 0.008, 0, 0.004), duration=0.012, filter="HighPass", cutoff=3000),
    seed=11)

UKULELE = instrument(
    "ukulele",
    layer("Saw", 440, 0.22, env(0.002, 0.3, 0, 0.08), filter="LowPass", cutoff=2800, cutoffEnd=700),
    layer("Triangle", 440, 0.3, env(0.002, 0.45, 0, 0.12)))

SOFT_BASS = instrument(
    "soft bass",
    layer("Triangle", 440, 0.6, env(0.005, 0.35, 0.35, 0.1)),
    layer("Sine", 880, 0.15, env(0.005, 0.2, 0.2, 0.1)))

SHAKER = instrument(
    "shaker",
    layer("Noise", 0, 0.4, env(0.004, 0.045, 0, 0.01), duration=0.06, filter="HighPass", cutoff=6000),
    seed=13)

FLUTE = instrument(
    "flute",
    layer("Sine", 440, 0.5, env(0.07, 0.2, 0.8, 0.35), vibratoRate=5, vibratoDepth=0.12),
    layer("Sine", 880, 0.07, env(0.07, 0.2, 0.7, 0.3), vibratoRate=5, vibratoDepth=0.12),
    layer("Noise", 0, 0.015, env(0.05, 0.1, 0.3, 0.2), filter="LowPass", cutoff=2500),
    seed=17)

HARP = instrument(
    "harp",
    layer("Triangle", 440, 0.4, env(0.003, 0.9, 0, 0.35)),
    layer("Sine", 880, 0.1, env(0.002, 0.25, 0, 0.1)))

WARM_PAD = instrument(
    "warm pad",
    layer("Saw", 440, 0.1, env(0.6, 0.3, 0.7, 1.0), filter="LowPass", cutoff=800),
    layer("Saw", 441.5, 0.1, env(0.6, 0.3, 0.7, 1.0), filter="LowPass", cutoff=800),
    layer("Triangle", 440, 0.2, env(0.6, 0.3, 0.7, 1.0)))

ROUND_BASS = instrument(
    "round bass",
    layer("Sine", 440, 0.6, env(0.02, 0.5, 0.55, 0.3)),
    layer("Triangle", 880, 0.08, env(0.02, 0.3, 0.4, 0.3)))

BELL = instrument(
    "bell",
    layer("Sine", 440, 0.45, env(0.002, 1.4, 0, 0.6)),
    layer("Sine", 880, 0.07, env(0.002, 0.7, 0, 0.3)),
    layer("Sine", 1214.4, 0.1, env(0.002, 0.35, 0, 0.1)),
    layer("Sine", 2376, 0.04, env(0.002, 0.12, 0, 0.05)))

MUSIC_BOX = instrument(
    "music box",
    layer("Sine", 440, 0.4, env(0.002, 0.7, 0, 0.3)),
    layer("Sine", 1760, 0.06, env(0.002, 0.1, 0, 0.05)))

NIGHT_PAD = instrument(
    "night pad",
    layer("Triangle", 440, 0.25, env(0.9, 0.5, 0.7, 1.4), vibratoRate=0.4, vibratoDepth=0.06),
    layer("Saw", 440.8, 0.08, env(0.9, 0.5, 0.7, 1.4), filter="LowPass", cutoff=650),
    layer("Sine", 880, 0.05, env(1.2, 0.5, 0.7, 1.4)))


def lagoon():
    """Sunny lagoon: a calypso lilt in F major. Strums and bass follow the 3+3+2 pattern of the eighths."""
    steps = 8
    chart = ["F", "Dm", "Bb", "C", "F", "Am", "Bb C", "F",
             "F", "Dm", "Bb", "C", "Am", "Dm", "Gm C", "F",
             "Bb", "C", "Am", "Dm", "Gm", "C", "F", "C7"]
    tune = melody([
        "A5 - C6 - A5 G5 F5 -", "D5 - F5 - A5 - G5 -", "F5 - D5 F5 Bb5 - A5 G5", "G5 - - - E5 - C5 -",
        "A5 - C6 - A5 G5 F5 A5", "C6 - A5 - E5 - A5 -", "D6 - Bb5 - C6 - G5 -", "F5 - - - . . C5 -",
        "F5 A5 C6 - A5 - F5 -", "D5 F5 A5 - F5 - D5 -", "D5 - F5 - Bb5 - D6 -", "C6 - - - Bb5 A5 G5 -",
        "E5 - A5 - C6 - A5 -", "F5 - A5 - D6 - C6 -", "Bb5 - A5 G5 E5 - G5 -", "F5 - - - - - . .",
        "D6 - C6 Bb5 - - F5 -", "E5 - G5 - C6 - - -", "E6 - C6 - A5 - C6 -", "D6 - - - A5 - F5 -",
        "G5 - Bb5 - D6 - Bb5 -", "C6 - - - G5 - E5 -", "F5 - A5 - C6 - A5 -", "G5 - E5 - C5 - - -",
    ], steps)

    def strum(symbol, length, first):
        v = voicing(symbol, midi("F3") if symbol.startswith(("Bb", "Gm", "Am")) else midi("A3"))
        pattern = [v, ".", ".", v, ".", ".", v, "."] if length == 8 else [v, ".", v, "."]
        return pattern[:length]

    def bass(symbol, length, first):
        low = root_in(symbol, "F2")
        r, f = name(low), name(low - 5 if low >= midi("C3") else low + 7)
        return [r, "-", ".", f, "-", ".", r, "."] if length == 8 else [r, "-", f, "."]

    music = {
        "name": "lagoon", "tempo": 100, "beatsPerBar": 4, "stepsPerBeat": 2, "bars": len(chart), "volume": 0.25,
        "tracks": [
            {"notes": tune, "instrument": MARIMBA, "volume": 0.55},
            {"notes": part(chart, steps, strum), "instrument": UKULELE, "volume": 0.5},
            {"notes": part(chart, steps, bass), "instrument": SOFT_BASS, "volume": 0.4},
            {"notes": "A4 A4 A4 A4 A4 A4 A4 A4", "instrument": SHAKER, "volume": 0.16},
            {"notes": ". . A4 . . . A4 .", "instrument": SHAKER, "volume": 0.16},
        ],
    }
    write(music, "Sunny lagoon: marimba over a ukulele strum in a calypso lilt, F major, 100 bpm, 24 bars.")


def sunset():
    """Coral sunset: a slow barcarolle in 6/8, D major with soft seventh chords; the harp rocks like a hull."""
    steps = 6
    chart = ["Dmaj7", "Bm7", "Gmaj7", "A7sus A", "Dmaj7", "F#m7", "Gmaj7", "Em7 A",
             "Bm7", "F#m7", "Gmaj7", "Dmaj7", "Em7", "A", "Gmaj7", "Asus A",
             "Gmaj7", "Gm6", "Dmaj7", "Bm7", "Em7", "A7", "Dmaj7", "Asus"]
    tune = melody([
        "A5 - - F#5 - E5", "D5 - - - - -", "B4 - D5 F#5 - -", "E5 - - - - .",
        "A5 - - F#5 - A5", "C#6 - - A5 - -", "B5 - - A5 - F#5", "G5 - - E5 - -",
        "F#5 - - D5 - F#5", "E5 - - C#5 - -", "D5 - - B4 - D5", "F#5 - - - - -",
        "G5 - - B5 - -", "A5 - - G5 - E5", "F#5 - - - D5 -", "E5 - - - - .",
        "B5 - - D6 - -", "Bb5 - - G5 - E5", "F#5 - - - - -", ". . . D5 E5 F#5",
        "G5 - - F#5 - E5", "C#5 - - E5 - G5", "F#5 - - - - -", ". . . . . .",
    ], steps)

    def arpeggio(symbol, length, first):
        t = tones(symbol, root_in(symbol, "G2"), 6)
        pattern = [t[0], t[2], t[4], t[5], t[4], t[2]] if length == 6 else [t[0], t[2], t[4]]
        return [name(m) for m in pattern]

    def pad(symbol, length, first):
        return [voicing(symbol, midi("F#3"))] + ["-"] * (length - 1)

    def bass(symbol, length, first):
        r = name(root_in(symbol, "D2"))
        return [r, "-", "-", "-", "-", "-"] if length == 6 else [r, "-", "-"]

    music = {
        "name": "sunset", "tempo": 56, "beatsPerBar": 2, "stepsPerBeat": 3, "bars": len(chart), "volume": 0.2,
        "tracks": [
            {"notes": tune, "instrument": FLUTE, "volume": 0.45},
            {"notes": part(chart, steps, arpeggio), "instrument": HARP, "volume": 0.32},
            {"notes": part(chart, steps, pad), "instrument": WARM_PAD, "volume": 0.26},
            {"notes": part(chart, steps, bass), "instrument": ROUND_BASS, "volume": 0.32},
        ],
    }
    write(music, "Coral sunset: a flute over a rocking harp and a warm pad, 6/8, D major, 56 beats, 24 bars.")


def moonlight():
    """Moonlit arctic sea: slow bells and a music box over a soft night pad, A minor, 84 bpm."""
    steps = 8
    chart = ["Am", "Fmaj7", "C", "G", "Am", "Em7", "Fmaj7", "Gsus G",
             "Dm7", "Am", "Fmaj7", "C", "Dm7", "Em7", "Fmaj7", "Esus E"]
    tune = melody([
        "E6 - - - D6 - C6 -", "A5 - - - - - C6 -", "G5 - - - E5 - G5 -", "D6 - - - B5 - - -",
        "C6 - - - B5 - A5 -", "G5 - - - B5 - D6 -", "E6 - - - C6 - A5 -", "C6 - - - B5 - - .",
        "F5 - A5 - C6 - - -", "E6 - - - C6 - - -", "A5 - C6 - E6 - - -", "G6 - - - E6 - - -",
        "F6 - - - D6 - C6 -", "B5 - - - G5 - E5 -", "A5 - - - C6 - - -", "B5 - - - G#5 - - .",
    ], steps)

    def box(symbol, length, first):
        t = tones(symbol, root_in(symbol, "G4"), 4)
        pattern = [t[0], ".", t[1], ".", t[2], ".", t[3], "."] if length == 8 else [t[0], ".", t[2], "."]
        return [p if p == "." else name(p) for p in pattern][:length]

    def pad(symbol, length, first):
        return [voicing(symbol, midi("E3"))] + ["-"] * (length - 1)

    def bass(symbol, length, first):
        r = name(root_in(symbol, "E2"))
        return [r] + ["-"] * (length - 1)

    music = {
        "name": "moonlight", "tempo": 84, "beatsPerBar": 4, "stepsPerBeat": 2, "bars": len(chart), "volume": 0.25,
        "tracks": [
            {"notes": tune, "instrument": BELL, "volume": 0.5},
            {"notes": part(chart, steps, box), "instrument": MUSIC_BOX, "volume": 0.2},
            {"notes": part(chart, steps, pad), "instrument": NIGHT_PAD, "volume": 0.25},
            {"notes": part(chart, steps, bass), "instrument": ROUND_BASS, "volume": 0.28},
        ],
    }
    write(music, "Moonlit arctic sea: bells and a music box over a night pad, A minor, 84 bpm, 16 bars.")


if __name__ == "__main__":
    lagoon()
    sunset()
    moonlight()
