#!/usr/bin/env python3
"""Synthesises every sound clip of the game into content/Sound/ as 16-bit mono WAV files.

Run it from anywhere: python3 tools/sounds/make_sounds.py
The output is committed; the game and CI never run this script. It uses the standard library only and is
deterministic (fixed seeds), so running it again reproduces the same files.

Effects are short, soft and distinct (clicks, chimes, coin pings, whooshes). Each branch track is a gentle
music bed of simple chords and arpeggios whose note tails wrap around the end, so it loops without a seam.
"""

import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Sound"))
TAU = 2.0 * math.pi

NOTE_INDEX = {"C": 0, "C#": 1, "Db": 1, "D": 2, "D#": 3, "Eb": 3, "E": 4, "F": 5, "F#": 6, "Gb": 6,
              "G": 7, "G#": 8, "Ab": 8, "A": 9, "A#": 10, "Bb": 10, "B": 11}


def hz(note):
    """Frequency of a note name such as 'A4' or 'F#5' (A4 = 440 Hz)."""
    name, octave = note[:-1], int(note[-1])
    return 440.0 * 2.0 ** ((NOTE_INDEX[name] + 12 * (octave + 1) - 69) / 12.0)


class Buffer:
    """A mono float buffer; a looping buffer wraps writes past its end back to the start."""

    def __init__(self, seconds, loop=False):
        self.data = [0.0] * max(1, int(seconds * RATE))
        self.loop = loop

    def add(self, start, samples, gain=1.0):
        n = len(self.data)
        offset = int(start * RATE)
        for i, s in enumerate(samples):
            j = offset + i
            if j >= n:
                if not self.loop:
                    break
                j %= n
            self.data[j] += s * gain


def envelope(length, attack=0.005, decay=0.1, sustain=0.0, release=0.05):
    """Attack-decay-sustain-release gains for `length` seconds (the release lies inside the length)."""
    total = max(1, int(length * RATE))
    a, d, r = int(attack * RATE), int(decay * RATE), int(release * RATE)
    out = []
    for i in range(total):
        if i < a:
            g = i / max(1, a)
        elif i < a + d:
            g = 1.0 - (1.0 - sustain) * (i - a) / max(1, d)
        else:
            g = sustain
        tail = total - i
        if tail < r:
            g *= tail / max(1, r)
        out.append(g)
    return out


def pluck_env(length, attack=0.003, half_life=0.12):
    """A struck or plucked shape: quick rise, exponential fall, a short fade at the very end."""
    total = max(1, int(length * RATE))
    a = max(1, int(attack * RATE))
    k = math.log(2.0) / (half_life * RATE)
    fade = min(total, int(0.01 * RATE))
    out = []
    for i in range(total):
        g = i / a if i < a else math.exp(-k * (i - a))
        if total - i < fade:
            g *= (total - i) / fade
        out.append(g)
    return out


def tone(freq, env, harmonics=((1, 1.0),), vibrato=0.0, vib_rate=5.0, glide_to=None):
    """An additive tone: harmonics as (multiple, amplitude); optional vibrato depth (ratio) and glide."""
    total = len(env)
    out = [0.0] * total
    norm = sum(a for _, a in harmonics)
    ph = 0.0
    for i in range(total):
        t = i / RATE
        f = freq if glide_to is None else freq * (glide_to / freq) ** (i / max(1, total - 1))
        if vibrato:
            f *= 1.0 + vibrato * math.sin(TAU * vib_rate * t)
        ph += TAU * f / RATE
        s = 0.0
        for m, a in harmonics:
            s += a * math.sin(ph * m)
        out[i] = s / norm * env[i]
    return out


def noise(env, seed, smooth=0.5):
    """Soft noise: white noise through a one-pole low-pass (`smooth` near 1 is darker)."""
    rnd = random.Random(seed)
    out = []
    y = 0.0
    for i in range(len(env)):
        y = smooth * y + (1.0 - smooth) * rnd.uniform(-1.0, 1.0)
        out.append(y * env[i])
    return out


def swept_noise(seed, start_smooth, end_smooth, env):
    """Noise whose low-pass opens or closes over the length: the body of a whoosh."""
    rnd = random.Random(seed)
    out = []
    y = 0.0
    n = len(env)
    for i in range(n):
        k = start_smooth + (end_smooth - start_smooth) * i / max(1, n - 1)
        y = k * y + (1.0 - k) * rnd.uniform(-1.0, 1.0)
        # A more open filter lets more energy through; scale it down so the sweep keeps a steady loudness.
        out.append(y * env[i] * 2.0 / (1.0 + 3.0 * (1.0 - k)))
    return out


BELL = ((1, 1.0), (2.0, 0.35), (3.01, 0.12), (4.2, 0.06))
SOFT = ((1, 1.0), (2, 0.2), (3, 0.05))
MARIMBA = ((1, 1.0), (4, 0.25), (10, 0.04))
EPIANO = ((1, 1.0), (2, 0.3), (3, 0.08), (7, 0.02))
PAD = ((1, 1.0), (2, 0.25), (3, 0.1), (0.5, 0.15))


def bell(buf, start, note, length=0.5, gain=0.5, half_life=0.12, harmonics=BELL):
    buf.add(start, tone(hz(note), pluck_env(length, half_life=half_life), harmonics), gain)


def arpeggio(buf, start, notes, step, length=0.4, gain=0.4, half_life=0.1, harmonics=BELL):
    for i, n in enumerate(notes):
        bell(buf, start + i * step, n, length, gain, half_life, harmonics)


def write(rel_path, buf, peak=0.55):
    """Normalises to a soft peak, fades the very edges of one-shots and writes the WAV file."""
    data = buf.data
    top = max(1e-9, max(abs(s) for s in data))
    scale = peak / top
    if not buf.loop:
        edge = min(len(data) // 2, int(0.004 * RATE))
        for i in range(edge):
            data[i] *= i / edge
            data[-1 - i] *= i / edge
    path = os.path.join(OUT, rel_path + ".wav")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    frames = b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s * scale)) * 32767)) for s in data)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)
    return len(frames)


# ---- interface sounds ----

def touch_sound():
    b = Buffer(0.12)
    bell(b, 0.0, "A5", 0.12, 0.6, 0.025, SOFT)
    b.add(0.0, noise(pluck_env(0.01, 0.0005, 0.002), 1, 0.2), 0.15)
    return b


def touch_sound2():
    b = Buffer(0.14)
    bell(b, 0.0, "E5", 0.14, 0.6, 0.03, SOFT)
    bell(b, 0.0, "B5", 0.1, 0.2, 0.02, SOFT)
    return b


def simple_touch():
    b = Buffer(0.06)
    bell(b, 0.0, "D6", 0.06, 0.5, 0.012, SOFT)
    return b


def touch_footstep():
    b = Buffer(0.1)
    b.add(0.0, tone(140.0, pluck_env(0.1, 0.002, 0.02), SOFT, glide_to=90.0), 0.7)
    b.add(0.0, noise(pluck_env(0.05, 0.001, 0.01), 2, 0.85), 0.3)
    return b


def upgrade():
    b = Buffer(0.55)
    arpeggio(b, 0.0, ["C5", "E5", "G5", "C6"], 0.07, 0.35, 0.45, 0.09)
    return b


def upgrade2():
    b = Buffer(0.8)
    arpeggio(b, 0.0, ["D5", "F#5", "A5", "D6", "F#6"], 0.06, 0.45, 0.4, 0.1)
    bell(b, 0.3, "A6", 0.5, 0.15, 0.12)
    return b


def whistle():
    b = Buffer(0.45)
    env = envelope(0.45, 0.03, 0.1, 0.7, 0.12)
    b.add(0.0, tone(1400.0, env, ((1, 1.0), (2, 0.05)), vibrato=0.012, vib_rate=7.0, glide_to=2000.0), 0.5)
    return b


def create2():
    b = Buffer(0.8)
    b.add(0.0, tone(110.0, pluck_env(0.25, 0.002, 0.05), SOFT, glide_to=70.0), 0.7)
    for n in ["C5", "E5", "G5"]:
        bell(b, 0.08, n, 0.7, 0.25, 0.18)
    bell(b, 0.16, "C6", 0.6, 0.2, 0.15)
    return b


def box_open():
    b = Buffer(0.9)
    env = envelope(0.4, 0.15, 0.2, 0.0, 0.05)
    b.add(0.0, swept_noise(3, 0.95, 0.5, env), 0.35)
    arpeggio(b, 0.3, ["G5", "B5", "D6", "G6"], 0.05, 0.55, 0.35, 0.14)
    return b


def do_work():
    b = Buffer(0.28)
    for t in (0.0, 0.13):
        b.add(t, tone(420.0, pluck_env(0.08, 0.001, 0.015), ((1, 1.0), (2.7, 0.3))), 0.6)
        b.add(t, noise(pluck_env(0.03, 0.0005, 0.006), 4 + int(t * 100), 0.6), 0.2)
    return b


def toggle():
    b = Buffer(0.16)
    bell(b, 0.0, "G5", 0.08, 0.5, 0.02, SOFT)
    bell(b, 0.06, "D6", 0.1, 0.5, 0.025, SOFT)
    return b


def door_open():
    b = Buffer(0.5)
    env = envelope(0.45, 0.05, 0.2, 0.3, 0.15)
    b.add(0.0, tone(320.0, env, ((1, 1.0), (1.5, 0.2), (2, 0.1)), vibrato=0.02, vib_rate=11.0,
                    glide_to=240.0), 0.3)
    b.add(0.0, swept_noise(5, 0.9, 0.7, envelope(0.3, 0.05, 0.2, 0.0, 0.05)), 0.25)
    b.add(0.38, tone(180.0, pluck_env(0.1, 0.001, 0.02), SOFT), 0.4)
    return b


def get_item():
    b = Buffer(0.55)
    bell(b, 0.0, "E6", 0.4, 0.45, 0.1)
    bell(b, 0.09, "A6", 0.45, 0.45, 0.12)
    return b


def lack_resource():
    b = Buffer(0.4)
    for i, f in enumerate((330.0, 262.0)):
        env = envelope(0.16, 0.005, 0.05, 0.6, 0.05)
        b.add(i * 0.15, tone(f, env, ((1, 1.0), (3, 0.25), (5, 0.08))), 0.4)
    return b


def balloon():
    b = Buffer(0.2)
    b.add(0.0, tone(500.0, pluck_env(0.12, 0.002, 0.03), SOFT, glide_to=1300.0), 0.5)
    b.add(0.0, noise(pluck_env(0.05, 0.0005, 0.008), 6, 0.3), 0.3)
    return b


def gem_particle():
    b = Buffer(0.6)
    for i, n in enumerate(["E7", "B6", "G#7", "E7", "B7"]):
        bell(b, i * 0.045, n, 0.3, 0.25, 0.05)
    return b


def page_flip():
    b = Buffer(0.24)
    env = envelope(0.22, 0.04, 0.15, 0.0, 0.03)
    b.add(0.0, swept_noise(7, 0.6, 0.85, env), 0.5)
    return b


def page_open():
    b = Buffer(0.35)
    env = envelope(0.3, 0.12, 0.15, 0.0, 0.03)
    b.add(0.0, swept_noise(8, 0.92, 0.6, env), 0.4)
    bell(b, 0.12, "C6", 0.2, 0.2, 0.05, SOFT)
    return b


def coin(buf, start, gain=0.45, low="B5", high="E6"):
    bell(buf, start, low, 0.08, gain, 0.03, SOFT)
    bell(buf, start + 0.06, high, 0.3, gain, 0.08, ((1, 1.0), (2, 0.15)))


def get_coin():
    b = Buffer(0.4)
    coin(b, 0.0)
    return b


def purchase():
    b = Buffer(0.7)
    coin(b, 0.0, 0.35)
    for n in ["F5", "A5", "C6"]:
        bell(b, 0.15, n, 0.5, 0.2, 0.14)
    return b


def get_delay_coin():
    b = Buffer(0.7)
    for i in range(4):
        coin(b, i * 0.09, 0.3, "C6" if i % 2 else "B5", "G6" if i % 2 else "E6")
    return b


def get_delay_gem():
    b = Buffer(0.7)
    for i, n in enumerate(["C7", "G6", "E7", "C7", "G7"]):
        bell(b, i * 0.08, n, 0.3, 0.25, 0.06)
    return b


def quest_clear():
    b = Buffer(1.3)
    arpeggio(b, 0.0, ["C5", "E5", "G5"], 0.1, 0.4, 0.35, 0.1)
    for n in ["C5", "E5", "G5", "C6"]:
        bell(b, 0.32, n, 0.95, 0.22, 0.3)
    bell(b, 0.32, "E6", 0.9, 0.15, 0.25)
    return b


def complete2():
    b = Buffer(0.55)
    bell(b, 0.0, "G5", 0.35, 0.4, 0.09)
    bell(b, 0.1, "C6", 0.45, 0.45, 0.12)
    return b


def ad_revenue_bonus():
    b = Buffer(1.0)
    env = envelope(0.8, 0.3, 0.3, 0.3, 0.2)
    b.add(0.0, swept_noise(9, 0.97, 0.75, env), 0.2)
    arpeggio(b, 0.0, ["C5", "E5", "G5", "B5", "D6", "E6", "G6"], 0.08, 0.4, 0.3, 0.09)
    return b


def ad_revenue_bonus_end():
    b = Buffer(0.8)
    arpeggio(b, 0.0, ["G5", "E5", "C5", "G4"], 0.11, 0.4, 0.35, 0.1, SOFT)
    return b


def put_down():
    b = Buffer(0.18)
    b.add(0.0, tone(900.0, pluck_env(0.15, 0.0008, 0.02), ((1, 1.0), (2.4, 0.5), (5.1, 0.2))), 0.35)
    b.add(0.0, noise(pluck_env(0.03, 0.0005, 0.005), 10, 0.4), 0.25)
    return b


def game_level_up():
    b = Buffer(1.6)
    arpeggio(b, 0.0, ["G4", "C5", "E5", "G5"], 0.09, 0.35, 0.3, 0.08)
    arpeggio(b, 0.4, ["A4", "D5", "F#5", "A5"], 0.09, 0.35, 0.3, 0.08)
    for n in ["C5", "E5", "G5", "C6", "E6"]:
        bell(b, 0.8, n, 0.8, 0.18, 0.25)
    return b


def charge_up():
    b = Buffer(0.8)
    env = envelope(0.7, 0.5, 0.1, 0.5, 0.1)
    b.add(0.0, tone(220.0, env, SOFT, vibrato=0.01, vib_rate=9.0, glide_to=880.0), 0.4)
    b.add(0.0, swept_noise(11, 0.97, 0.8, env), 0.15)
    return b


def clear_effect():
    b = Buffer(0.8)
    for i, n in enumerate(["E7", "C7", "A6", "F6", "D6"]):
        bell(b, i * 0.07, n, 0.35, 0.25, 0.07)
    return b


# ---- ability sounds ----

def boosting_juice():
    b = Buffer(0.7)
    rnd = random.Random(12)
    for i in range(7):
        f = rnd.uniform(400.0, 900.0)
        b.add(i * 0.07, tone(f, pluck_env(0.09, 0.002, 0.02), SOFT, glide_to=f * 1.8), 0.35)
    bell(b, 0.5, "E6", 0.2, 0.25, 0.05)
    return b


def bombing_explosion():
    b = Buffer(0.9)
    b.add(0.0, noise(pluck_env(0.85, 0.005, 0.15), 13, 0.93), 0.9)
    b.add(0.0, tone(90.0, pluck_env(0.6, 0.003, 0.12), SOFT, glide_to=45.0), 0.6)
    return b


def extreme_opening():
    b = Buffer(1.0)
    b.add(0.0, swept_noise(14, 0.95, 0.55, envelope(0.5, 0.2, 0.25, 0.0, 0.05)), 0.35)
    for n in ["D5", "F#5", "A5", "D6"]:
        bell(b, 0.35, n, 0.6, 0.22, 0.18)
    return b


def turbo_accelerator():
    b = Buffer(0.8)
    env = envelope(0.75, 0.1, 0.4, 0.6, 0.2)
    b.add(0.0, tone(160.0, env, ((1, 1.0), (2, 0.4), (3, 0.2)), vibrato=0.03, vib_rate=18.0,
                    glide_to=520.0), 0.35)
    return b


def focus():
    b = Buffer(1.1)
    bell(b, 0.0, "A5", 1.1, 0.4, 0.35)
    bell(b, 0.0, "E6", 1.0, 0.15, 0.3)
    return b


def shield_breaker():
    b = Buffer(0.7)
    b.add(0.0, noise(pluck_env(0.5, 0.001, 0.06), 15, 0.2), 0.45)
    for n in ["C7", "F#6", "B6"]:
        bell(b, 0.0, n, 0.45, 0.15, 0.07, ((1, 1.0), (2.76, 0.5), (5.4, 0.25)))
    return b


def team_fortress():
    b = Buffer(1.1)
    for i, n in enumerate(["C4", "G4", "C5", "E5", "G5"]):
        bell(b, i * 0.06, n, 0.95, 0.22, 0.3, PAD)
    return b


def battle_fury():
    b = Buffer(0.9)
    for i in range(5):
        t = i * 0.13
        b.add(t, tone(110.0, pluck_env(0.16, 0.002, 0.04), SOFT, glide_to=65.0), 0.55)
        b.add(t, noise(pluck_env(0.05, 0.001, 0.01), 16 + i, 0.7), 0.2)
    return b


def greed_mineral():
    b = Buffer(0.9)
    for i in range(6):
        coin(b, i * 0.08, 0.25, ["B5", "C6", "D6"][i % 3], ["E6", "G6", "A6"][i % 3])
    return b


def assault():
    b = Buffer(0.6)
    for i in range(3):
        env = envelope(0.14, 0.03, 0.1, 0.0, 0.01)
        b.add(i * 0.12, swept_noise(17 + i, 0.85, 0.5, env), 0.5)
        b.add(i * 0.12 + 0.1, tone(200.0, pluck_env(0.08, 0.001, 0.015), SOFT, glide_to=120.0), 0.4)
    return b


# ---- branch music ----

def chord_pad(buf, start, notes, length, gain):
    env = envelope(length + 0.3, 0.35, 0.3, 0.65, 0.5)
    for n in notes:
        buf.add(start, tone(hz(n), env, PAD, vibrato=0.003, vib_rate=4.5), gain)


def bass_note(buf, start, note, length, gain, harmonics=SOFT):
    buf.add(start, tone(hz(note), pluck_env(length, 0.004, 0.35), harmonics), gain)


def island_wave():
    """Breezy island bed in C major: I-vi-IV-V with a marimba arpeggio and a soft pad."""
    beat = 60.0 / 92.0
    progression = [("C", ["C4", "E4", "G4"], ["C5", "E5", "G5", "E5", "C6", "G5", "E5", "G5"]),
                   ("A", ["A3", "C4", "E4"], ["A4", "C5", "E5", "C5", "A5", "E5", "C5", "E5"]),
                   ("F", ["F3", "A3", "C4"], ["F4", "A4", "C5", "A4", "F5", "C5", "A4", "C5"]),
                   ("G", ["G3", "B3", "D4"], ["G4", "B4", "D5", "B4", "G5", "D5", "B4", "D5"])]
    bars = progression * 2
    buf = Buffer(len(bars) * 4 * beat, loop=True)
    for bar, (root, pad, arp) in enumerate(bars):
        t0 = bar * 4 * beat
        chord_pad(buf, t0, pad, 4 * beat, 0.07)
        bass_note(buf, t0, root + "2", 1.4 * beat, 0.3)
        bass_note(buf, t0 + 2.5 * beat, root + "2", 1.2 * beat, 0.22)
        for i, n in enumerate(arp):
            accent = 1.0 if i % 2 == 0 else 0.7
            bell(buf, t0 + i * beat / 2, n, 0.6, 0.16 * accent, 0.12, MARIMBA)
        if bar >= 4:
            bell(buf, t0 + 3 * beat, arp[4].replace("5", "6").replace("4", "5"), 0.8, 0.07, 0.2)
    return buf


def on_the_rocks():
    """Lounge bed in F: ii-V-I-vi sevenths on a soft electric piano with a walking bass."""
    beat = 60.0 / 80.0
    progression = [(["G3", "Bb3", "D4", "F4"], ["G2", "A2", "Bb2", "D3"]),
                   (["C4", "E4", "G4", "Bb4"], ["C3", "Bb2", "A2", "G2"]),
                   (["F3", "A3", "C4", "E4"], ["F2", "G2", "A2", "C3"]),
                   (["D3", "F3", "A3", "C4"], ["D3", "C3", "A2", "F2"])]
    bars = progression * 2
    buf = Buffer(len(bars) * 4 * beat, loop=True)
    for bar, (chord, walk) in enumerate(bars):
        t0 = bar * 4 * beat
        for hit in (0.0, 1.5, 2.5):
            for n in chord:
                bell(buf, t0 + hit * beat, n, 1.3 * beat, 0.07, 0.3, EPIANO)
        for i, n in enumerate(walk):
            bass_note(buf, t0 + i * beat, n, 0.95 * beat, 0.26)
        melody = chord[1:] if bar % 2 == 0 else list(reversed(chord[1:]))
        for i, n in enumerate(melody):
            hi = n[:-1] + str(int(n[-1]) + 1)
            bell(buf, t0 + (0.5 + i * 1.0) * beat, hi, 0.9, 0.06, 0.2, BELL)
    return buf


def girasol():
    """Warm sunflower bed in A minor: Am-Dm-G-C with a plucked guitar pattern and light shaker."""
    beat = 60.0 / 96.0
    progression = [("A", ["A3", "C4", "E4", "A4"]), ("D", ["D3", "F3", "A3", "D4"]),
                   ("G", ["G3", "B3", "D4", "G4"]), ("C", ["C3", "E3", "G3", "C4"])]
    bars = progression * 2
    buf = Buffer(len(bars) * 4 * beat, loop=True)
    pattern = [0, 2, 1, 3, 2, 1, 3, 2]
    for bar, (root, chord) in enumerate(bars):
        t0 = bar * 4 * beat
        chord_pad(buf, t0, chord[:3], 4 * beat, 0.05)
        bass_note(buf, t0, root + "2", 1.5 * beat, 0.28)
        bass_note(buf, t0 + 1.5 * beat, root + "2", 0.9 * beat, 0.18)
        bass_note(buf, t0 + 3 * beat, root + "2", 0.9 * beat, 0.2)
        for i, idx in enumerate(pattern):
            n = chord[idx]
            hi = n[:-1] + str(int(n[-1]) + 1)
            bell(buf, t0 + i * beat / 2, hi, 0.5, 0.13, 0.09, ((1, 1.0), (2, 0.5), (3, 0.25), (4, 0.1)))
        for i in range(8):
            env = pluck_env(0.05, 0.002, 0.012)
            buf.add(t0 + i * beat / 2, noise(env, 100 + bar * 8 + i, 0.1), 0.05 if i % 2 else 0.03)
    return buf


CLIPS = {
    "UI/TouchSound": touch_sound, "UI/TouchSound2": touch_sound2, "UI/SimpleTouch": simple_touch,
    "UI/TouchFootstep": touch_footstep, "UI/Upgrade": upgrade, "UI/Upgrade2": upgrade2, "UI/Whistle": whistle,
    "UI/Create2": create2, "UI/BoxOpen": box_open, "UI/DoWork": do_work, "UI/Toggle": toggle,
    "UI/Door_Open": door_open, "UI/GetItem": get_item, "UI/LackResource": lack_resource, "UI/Balloon": balloon,
    "UI/GemParticle": gem_particle, "UI/PageFlip": page_flip, "UI/Purchase": purchase, "UI/PageOpen": page_open,
    "UI/GetDelayCoin": get_delay_coin, "UI/GetDelayGem": get_delay_gem, "UI/QuestClear": quest_clear,
    "UI/GetCoin": get_coin, "UI/Complete2": complete2, "UI/AdRevenueBonus": ad_revenue_bonus,
    "UI/AdRevenueBonusEnd": ad_revenue_bonus_end, "UI/PutDown": put_down, "UI/GameLevelUp": game_level_up,
    "UI/ChargeUp": charge_up, "UI/ClearEffect": clear_effect,
    "Skill/BoostingJuice": boosting_juice, "Skill/BombingExplosion": bombing_explosion,
    "Skill/ExtremeOpening": extreme_opening, "Skill/TurboAccelerator": turbo_accelerator, "Skill/Focus": focus,
    "Skill/ShieldBreaker": shield_breaker, "Skill/TeamFortress": team_fortress, "Skill/BattleFury": battle_fury,
    "Skill/GreedMineral": greed_mineral, "Skill/Assault": assault,
    "BGM/IslandWave": island_wave, "BGM/OnTheRocks": on_the_rocks, "BGM/Girasol": girasol,
}


# Sustained tones sound louder than struck ones at the same peak; these are written a little softer.
SOFTER = {"UI/LackResource": 0.38, "UI/Whistle": 0.4, "Skill/TurboAccelerator": 0.42, "UI/ChargeUp": 0.48}


def main():
    total = 0
    for name, make in CLIPS.items():
        size = write(name, make(), 0.45 if name.startswith("BGM/") else SOFTER.get(name, 0.55))
        total += size
        print(f"{name}.wav  {size / RATE / 2:.2f} s")
    print(f"{len(CLIPS)} clips, {total / 1e6:.2f} MB of samples in {OUT}")


if __name__ == "__main__":
    main()
