#!/usr/bin/env python3
"""Compares screenshots of two builds of the game, pixel by pixel.

usage: screendiff.py BEFORE AFTER [--tolerance N] [--limit PERCENT] [--side-by-side DIR]
BEFORE and AFTER are two PNG files, or two folders whose PNGs of the same relative path are compared.
A pixel differs when one of its channels differs by more than the tolerance (out of 255; 8 by default). Each pair
prints the share of differing pixels; the run fails when a pair is above the limit (1 % by default) or its sizes
differ. With --side-by-side, each pair is written there as one PNG: before, after, and the differing pixels in red.
Needs only Python's standard library (zlib).
"""
import argparse
import os
import struct
import sys
import zlib


def read_png(path):
    """Returns (width, height, rows of RGB bytes) of an 8-bit RGB or RGBA PNG, not interlaced."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path} is not a PNG")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    if header is None:
        raise ValueError(f"{path} has no header")
    width, height, depth, color, _, _, interlace = header
    channels = {2: 3, 6: 4}.get(color)
    if depth != 8 or channels is None or interlace != 0:
        raise ValueError(f"{path}: only 8-bit RGB or RGBA PNGs without interlacing are read")
    raw = zlib.decompress(b"".join(idat))
    stride = width * channels
    rows, previous, at = [], bytearray(stride), 0
    for _ in range(height):
        kind = raw[at]
        line = bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        unfilter(kind, line, previous, channels)
        rows.append(bytes(line) if channels == 3 else bytes(b for i, b in enumerate(line) if i % 4 != 3))
        previous = line
    return width, height, rows


def unfilter(kind, line, previous, bpp):
    if kind == 0:
        return
    for i in range(len(line)):
        left = line[i - bpp] if i >= bpp else 0
        up = previous[i]
        if kind == 1:
            line[i] = (line[i] + left) & 255
        elif kind == 2:
            line[i] = (line[i] + up) & 255
        elif kind == 3:
            line[i] = (line[i] + ((left + up) >> 1)) & 255
        elif kind == 4:
            corner = previous[i - bpp] if i >= bpp else 0
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        else:
            raise ValueError(f"unknown PNG filter {kind}")


def write_png(path, width, height, rows):
    raw = b"".join(b"\x00" + row for row in rows)
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(raw, 6)) + chunk(b"IEND", b""))


def compare(before, after, tolerance, side_by_side):
    w1, h1, a = read_png(before)
    w2, h2, b = read_png(after)
    if (w1, h1) != (w2, h2):
        return None
    differing = 0
    marks = []
    for ra, rb in zip(a, b):
        mark = bytearray(len(ra))
        for x in range(0, len(ra), 3):
            if abs(ra[x] - rb[x]) > tolerance or abs(ra[x + 1] - rb[x + 1]) > tolerance or abs(ra[x + 2] - rb[x + 2]) > tolerance:
                differing += 1
                mark[x] = 255
            else:
                grey = (ra[x] + ra[x + 1] + ra[x + 2]) // 12 + 150
                mark[x] = mark[x + 1] = mark[x + 2] = grey
        marks.append(bytes(mark))
    if side_by_side:
        gap = b"\x20\x20\x20" * 8
        rows = [ra + gap + rb + gap + m for ra, rb, m in zip(a, b, marks)]
        write_png(side_by_side, w1 * 3 + 16, h1, rows)
    return 100.0 * differing / (w1 * h1)


def pairs(before, after):
    if os.path.isfile(before):
        yield os.path.basename(before), before, after
        return
    for folder, _, files in sorted(os.walk(before)):
        for name in sorted(files):
            if name.lower().endswith(".png"):
                path = os.path.join(folder, name)
                rel = os.path.relpath(path, before)
                yield rel, path, os.path.join(after, rel)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("before")
    parser.add_argument("after")
    parser.add_argument("--tolerance", type=int, default=8)
    parser.add_argument("--limit", type=float, default=1.0)
    parser.add_argument("--side-by-side")
    args = parser.parse_args()
    failed = False
    worst = 0.0
    count = 0
    for rel, a, b in pairs(args.before, args.after):
        if not os.path.exists(b):
            print(f"{rel}: missing in {args.after}")
            failed = True
            continue
        out = None
        if args.side_by_side:
            out = os.path.join(args.side_by_side, rel.replace(os.sep, "__"))
            os.makedirs(args.side_by_side, exist_ok=True)
        share = compare(a, b, args.tolerance, out)
        count += 1
        if share is None:
            print(f"{rel}: sizes differ")
            failed = True
            continue
        worst = max(worst, share)
        verdict = "ok" if share <= args.limit else "OVER"
        failed |= share > args.limit
        print(f"{rel}: {share:.3f} % of pixels differ by more than {args.tolerance} ({verdict})")
    print(f"{count} pairs, worst {worst:.3f} %, limit {args.limit} %: {'FAIL' if failed else 'pass'}")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
