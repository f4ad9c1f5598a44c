#!/usr/bin/env python3
"""Puts PNG screenshots together into one contact sheet, scaled down, in a grid.

    python3 docs/contact_sheet.py OUT.png COLUMNS SCALE IN1.png IN2.png ...

Standard library only: reads and writes 8-bit RGB/RGBA PNGs without interlacing, the kind the
game's screenshots are.
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    assert data[:8] == b"\x89PNG\r\n\x1a\n", path
    pos, idat, width = 8, b"", 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            assert depth == 8 and colour in (2, 6) and interlace == 0, f"{path}: unsupported PNG"
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, prev = [], bytearray(stride)
    for y in range(height):
        kind = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = prev[i]
            c = prev[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + a) & 255
            elif kind == 2:
                line[i] = (line[i] + b) & 255
            elif kind == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line if channels == 3 else b"".join(line[i:i + 3] for i in range(0, stride, 4))))
        prev = line
    return width, height, rows


def shrink(width, height, rows, scale):
    out = []
    for y in range(0, height - scale + 1, scale):
        line = bytearray()
        for x in range(0, width - scale + 1, scale):
            for ch in range(3):
                total = sum(rows[y + dy][(x + dx) * 3 + ch] for dy in range(scale) for dx in range(scale))
                line.append(total // (scale * scale))
        out.append(bytes(line))
    return width // scale, height // scale, out


def write_png(path, width, height, rows):
    raw = b"".join(b"\x00" + r for r in rows)
    chunk = lambda kind, body: struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    open(path, "wb").write(png)


def main():
    out, columns, scale, inputs = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), sys.argv[4:]
    tiles = [shrink(*read_png(p), scale) for p in inputs]
    gap = 4
    tw, th = tiles[0][0], tiles[0][1]
    grid_rows = (len(tiles) + columns - 1) // columns
    width, height = columns * (tw + gap) + gap, grid_rows * (th + gap) + gap
    background = bytes((0x17, 0x1B, 0x2B)) * width
    canvas = [bytearray(background) for _ in range(height)]
    for n, (w, h, rows) in enumerate(tiles):
        x0, y0 = gap + (n % columns) * (tw + gap), gap + (n // columns) * (th + gap)
        for y in range(min(h, th)):
            canvas[y0 + y][x0 * 3:(x0 + min(w, tw)) * 3] = rows[y][:min(w, tw) * 3]
    write_png(out, width, height, [bytes(r) for r in canvas])


if __name__ == "__main__":
    main()
