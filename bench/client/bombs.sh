#!/usr/bin/env bash
# Picture bombs against the app's image decoder: a 40-megapixel JPEG (7744 x 5164), a real 23,000 x 23,000 PNG of
# about 2 MB and a progressive JPEG of 6324 x 6324, each decoded in a process of its own (bench/Lumora.Client.Benchmarks
# "bomb"), printing the size decoded at and the peak resident memory the decode added. Passes when every decode
# adds less than 300 MB. Needs ImageMagick's convert for the JPEGs (apt-get install imagemagick).
#   bench/client/bombs.sh
set -euo pipefail
cd "$(dirname "$0")/../.."
command -v convert >/dev/null || { echo "ImageMagick's convert is missing: apt-get install imagemagick" >&2; exit 2; }

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
echo "making the pictures..."
convert -size 7744x5164 gradient:teal-orange -quality 90 "$work/forty-megapixels.jpg"
convert -size 6324x6324 gradient:red-blue -interlace JPEG -quality 85 "$work/progressive.jpg"
python3 - "$work/huge.png" <<'PY'
import struct, sys, zlib
width = height = 23000
def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
with open(sys.argv[1], "wb") as png:
    png.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)))
    deflate = zlib.compressobj(9)
    row = b"\0" + b"\x80" * (width * 3)
    data = b"".join(deflate.compress(row) for _ in range(height)) + deflate.flush()
    png.write(chunk(b"IDAT", data) + chunk(b"IEND", b""))
PY
dotnet build bench/Lumora.Client.Benchmarks -c Release -o "$work/bin" -v quiet -nologo >/dev/null
failed=""
for picture in forty-megapixels.jpg progressive.jpg huge.png; do
  line=$(dotnet "$work/bin/Lumora.Client.Benchmarks.dll" bomb "$work/$picture")
  echo "$line"
  added=$(sed -nE 's/.* peak ([0-9]+) MB above.*/\1/p' <<<"$line")
  [ "$added" -lt 300 ] || failed="$failed $picture"
done
[ -z "$failed" ] && echo PASS || { echo "FAIL:$failed"; exit 1; }
