#!/usr/bin/env python3
"""Writes the eleven ground-tile blocks content/ResourcesMap/GridMap1.txt .. GridMap11.txt.

A block is 70 x 45 tiles of one world unit. Each file names its terrain (the art kit's ground and
decoration families) and then holds 45 rows of 70 characters, top row first:
  '.' ground variant 0, ',' ground variant 1, 'a' 'b' 'c' decoration 0..2 on ground variant 0.
The two variants form large soft patches; decorations are sparse so they never hide a projectile.
Deterministic: the same script gives the same files.  Run: python3 tools/GridMaps/gridmaps.py
"""
import math
import os

TERRAINS = ["desert", "forest", "swamp", "grass", "snow", "cave", "ruins", "lava", "graveyard", "citadel", "void"]
W, H = 70, 45
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "ResourcesMap")


def lcg(seed):
    state = seed & 0xFFFFFFFF
    while True:
        state = (1664525 * state + 1013904223) & 0xFFFFFFFF
        yield state / 2**32


def block(n):
    rnd = lcg(7919 * n + 17)
    # a few soft blobs, periodic over the block so copies side by side keep the patches whole
    blobs = [(next(rnd) * W, next(rnd) * H, 3 + next(rnd) * 4) for _ in range(9)]
    rows = []
    for y in range(H):
        row = []
        for x in range(W):
            v = 0.0
            for bx, by, r in blobs:
                dx = min(abs(x - bx), W - abs(x - bx))
                dy = min(abs(y - by), H - abs(y - by))
                v += math.exp(-(dx * dx + dy * dy) / (2 * r * r))
            ch = "," if v > 0.6 else "."
            roll = next(rnd)
            if ch == "." and roll < 0.012:
                ch = "abc"[int(next(rnd) * 3) % 3]
            row.append(ch)
        rows.append("".join(row))
    return rows


def main():
    os.makedirs(ROOT, exist_ok=True)
    for i, terrain in enumerate(TERRAINS, start=1):
        lines = [f"# GridMap{i}: ground block, {W} x {H} tiles of one world unit (tools/GridMaps/gridmaps.py)",
                 f"terrain {terrain}"] + block(i)
        with open(os.path.join(ROOT, f"GridMap{i}.txt"), "w", newline="\n") as f:
            f.write("\n".join(lines) + "\n")


if __name__ == "__main__":
    main()
