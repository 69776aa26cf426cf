#!/usr/bin/env python3
"""Draws the tutorial's images (pointing hand, tooltip frame, indicator arrow) as PNGs.

Shapes are signed distance fields, edges anti-aliased over one pixel; run from the repository root:
    python3 game/tutorial/tools/draw_images.py
"""
import math
import os
import struct
import zlib

OUT = os.path.join("app", "Resources", "Images", "Tutorial")


def write_png(path, width, height, pixels):
    """pixels: rows from the top, each a list of (r, g, b, a) floats 0..1."""
    raw = bytearray()
    for row in pixels:
        raw.append(0)
        for r, g, b, a in row:
            raw += bytes((round(r * 255), round(g * 255), round(b * 255), round(a * 255)))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def hexc(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) / 255 for i in (0, 2, 4))


def over(dst, colour, alpha):
    r, g, b, a = dst
    out_a = alpha + a * (1 - alpha)
    if out_a <= 0:
        return (0.0, 0.0, 0.0, 0.0)
    mix = lambda c, d: (c * alpha + d * a * (1 - alpha)) / out_a
    return (mix(colour[0], r), mix(colour[1], g), mix(colour[2], b), out_a)


def cover(d, soft=1.0):
    return max(0.0, min(1.0, 0.5 - d / soft))


def capsule(px, py, ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(px - ax - t * dx, py - ay - t * dy) - r


def rounded_box(px, py, cx, cy, hw, hh, r):
    qx, qy = abs(px - cx) - hw + r, abs(py - cy) - hh + r
    return math.hypot(max(qx, 0.0), max(qy, 0.0)) + min(max(qx, qy), 0.0) - r


def render(width, height, layers):
    """layers: (sdf(x, y) -> distance, colour, alpha, softness), painted in order."""
    rows = []
    for y in range(height):
        row = []
        for x in range(width):
            px, py = x + 0.5, y + 0.5
            c = (0.0, 0.0, 0.0, 0.0)
            for sdf, colour, alpha, soft in layers:
                k = cover(sdf(px, py), soft) * alpha
                if k > 0:
                    c = over(c, colour, k)
            row.append(c)
        rows.append(row)
    return rows


def hand():
    w, h = 256, 304
    tip_x = 0.36 * w  # the fingertip, where the hand points (y down from the top here)
    skin, shade, ink, rim = hexc("#FFD7B5"), hexc("#F2B48C"), hexc("#3B2A22"), (1, 1, 1)

    def palm(x, y):
        return rounded_box(x, y, 128, 214, 70, 62, 40)

    def index(x, y):
        return capsule(x, y, tip_x, 34, tip_x, 190, 24)

    def fingers(x, y):
        d = 1e9
        for fx, top in ((134, 138), (170, 148), (204, 162)):
            d = min(d, capsule(x, y, fx, top, fx, 200, 20))
        return d

    def thumb(x, y):
        return capsule(x, y, 66, 236, 30, 186, 22)

    def shape(x, y):
        return min(palm(x, y), index(x, y), fingers(x, y), thumb(x, y))

    def creases(x, y):
        d = 1e9
        for fx, top in ((134, 138), (170, 148), (204, 162)):
            d = min(d, capsule(x, y, fx - 20, top + 40, fx + 8, top + 40, 0.5))
        d = min(d, capsule(x, y, tip_x - 10, 120, tip_x + 10, 120, 0.5))
        return max(d - 2.2, shape(x, y) + 8)

    def nail(x, y):
        return rounded_box(x, y, tip_x, 44, 11, 12, 8)

    def shadow(x, y):
        return shape(x - 5, y - 7) - 6

    return w, h, render(w, h, [
        (shadow, (0, 0, 0), 0.28, 9.0),
        (lambda x, y: shape(x, y) - 9, rim, 1.0, 1.0),
        (lambda x, y: shape(x, y) - 4.5, ink, 1.0, 1.0),
        (shape, skin, 1.0, 1.0),
        (lambda x, y: max(shape(x, y) + 3, -(x - 150 - (y - 214) * 0.15)), shade, 0.55, 1.0),
        (creases, shade, 1.0, 1.0),
        (nail, hexc("#FFEDE0"), 1.0, 1.0),
    ])


def tooltip_frame():
    # Drawn at twice its size on screen (200 pixels per unit), sliced 72 pixels in from each edge.
    s = 192
    fill, edge = hexc("#FFF7E4"), hexc("#2F4F6F")

    def box(x, y):
        return rounded_box(x, y, 96, 92, 88, 84, 60)

    return s, s, render(s, s, [
        (lambda x, y: box(x, y - 6) - 2, (0, 0, 0), 0.22, 8.0),
        (box, edge, 1.0, 1.0),
        (lambda x, y: box(x, y) + 8, fill, 1.0, 1.0),
        (lambda x, y: max(box(x, y) + 14, y - 60), (1, 1, 1), 0.5, 1.0),
    ])


def arrow():
    w, h = 128, 160
    fill, ink, rim, light = hexc("#FFC53D"), hexc("#4A2E12"), (1, 1, 1), hexc("#FFE08A")

    def head(x, y):
        # A triangle pointing down: its tip at (64, 134), its base at y = 66.
        d1 = (x - 64) * 0.82 + (y - 134) * 0.57
        d2 = -(x - 64) * 0.82 + (y - 134) * 0.57
        d3 = 66 - y
        return max(d1, d2, d3) - 4

    def shaft(x, y):
        return rounded_box(x, y, 64, 42, 22, 32, 10)

    def shape(x, y):
        return min(head(x, y), shaft(x, y))

    return w, h, render(w, h, [
        (lambda x, y: shape(x - 3, y - 5) - 4, (0, 0, 0), 0.25, 6.0),
        (lambda x, y: shape(x, y) - 7, rim, 1.0, 1.0),
        (lambda x, y: shape(x, y) - 3.5, ink, 1.0, 1.0),
        (shape, fill, 1.0, 1.0),
        (lambda x, y: max(shape(x, y) + 6, x - 58), light, 0.8, 1.0),
    ])


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, draw in (("Hand", hand), ("TooltipFrame", tooltip_frame), ("Arrow", arrow)):
        w, h, pixels = draw()
        write_png(os.path.join(OUT, name + ".png"), w, h, pixels)
        print(name, w, h)


if __name__ == "__main__":
    main()
