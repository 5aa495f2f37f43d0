"""Writes a macOS .icns file: the 'icns' magic and total length, then one (type, length, PNG data) entry per size."""
import struct
import sys

def main(out, entries):
    body = b""
    for entry in entries:
        kind, path = entry.split("=", 1)
        data = open(path, "rb").read()
        body += kind.encode("ascii") + struct.pack(">I", 8 + len(data)) + data
    with open(out, "wb") as f:
        f.write(b"icns" + struct.pack(">I", 8 + len(body)) + body)

if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2:])
