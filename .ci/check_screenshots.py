"""Checks the window smoke run's screenshots: each must show a picture (not blank, not one colour); one marked
--dive must also have no horizontal band of one flat colour across the whole width taller than a tenth of the
screen (the sea under water darkens smoothly, it is never a flat wall). Usage:
    check_screenshots.py SHOT.png [...] [--dive DIVE.png]"""
import struct
import sys
import zlib


def read_png(path):
    try:
        data = open(path, "rb").read()
    except OSError as e:
        sys.exit(f"screenshot missing: {e}")
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"{path} is not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour = header[:4]
    channels = {2: 3, 6: 4}.get(colour)
    if depth != 8 or channels is None:
        sys.exit(f"{path}: unexpected PNG format: bit depth {depth}, colour type {colour}")
    raw = zlib.decompress(idat)
    stride = width * channels
    prev = bytearray(stride)
    rows = []
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = prev[i]
            c = prev[i - channels] if i >= channels else 0
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + ((a + b) >> 1)) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        prev = line
        rows.append([tuple(line[x * channels:x * channels + 3]) for x in range(0, width, 4)])
    return width, height, rows


def near(a, b, tolerance=2):
    return all(abs(p - q) <= tolerance for p, q in zip(a, b))


def check_picture(path, width, height, rows):
    colours = {px for y in range(0, height, 8) for px in rows[y][::2]}
    if len(colours) < 8:
        sys.exit(f"{path} ({width}x{height}) looks blank: only {len(colours)} colour(s)")
    print(f"{path}: {width}x{height} with {len(colours)} sampled colours")


def check_no_flat_band(path, width, height, rows):
    band_start, band_colour, tallest = None, None, 0
    for y, row in enumerate(rows):
        flat = all(near(px, row[0]) for px in row)
        if flat and band_colour is not None and near(row[0], band_colour):
            tallest = max(tallest, y - band_start + 1)
            continue
        band_start, band_colour = (y, row[0]) if flat else (None, None)
        if flat: tallest = max(tallest, 1)
    if tallest > height // 10:
        sys.exit(f"{path}: a flat band of one colour {tallest} pixels tall crosses the screen (more than a tenth of {height})")
    print(f"{path}: tallest flat full-width band {tallest} px of {height}")


def main(args):
    dive = None
    if "--dive" in args:
        i = args.index("--dive")
        dive = args[i + 1]
        args = args[:i] + args[i + 2:] + [dive]
    for path in args:
        width, height, rows = read_png(path)
        check_picture(path, width, height, rows)
        if path == dive:
            check_no_flat_band(path, width, height, rows)


main(sys.argv[1:])
