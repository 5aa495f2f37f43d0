#!/usr/bin/env bash
# Draws the game's icon (a sleeping baby's face in a pink bonnet on a mint tile) with ImageMagick and writes
# assets/icon/: CradleRow.png (512 px, the window and Linux icon), CradleRow.ico (Windows) and CradleRow.icns (macOS).
set -euo pipefail
cd "$(dirname "$0")/.."
out=assets/icon
tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
mkdir -p "$out"

convert -size 1024x1024 xc:none \
    -fill '#9EDFCB' -draw 'roundrectangle 40,40 984,984 220,220' \
    -fill '#F59BB8' -draw 'circle 512,560 512,160' \
    -fill '#FFD9C2' -draw 'circle 512,610 512,340' \
    -fill '#5A4152' -draw 'ellipse 410,566 56,36 0,360' -draw 'ellipse 614,566 56,36 0,360' \
    -fill '#FFD9C2' -draw 'ellipse 410,548 64,36 0,360' -draw 'ellipse 614,548 64,36 0,360' \
    -fill '#C2566F' -draw 'ellipse 512,690 64,52 0,360' \
    -fill '#FFD9C2' -draw 'ellipse 512,662 76,46 0,360' \
    -fill '#FFB3C1' -draw 'circle 372,700 372,742' -draw 'circle 652,700 652,742' \
    -fill '#FFF4A8' -draw 'circle 512,190 512,140' \
    -depth 8 "$tmp/1024.png"

for s in 16 32 48 64 128 256 512; do convert "$tmp/1024.png" -resize ${s}x${s} -depth 8 "$tmp/$s.png"; done
cp "$tmp/512.png" "$out/CradleRow.png"
convert "$tmp/16.png" "$tmp/32.png" "$tmp/48.png" "$tmp/64.png" "$tmp/128.png" "$tmp/256.png" "$out/CradleRow.ico"
python3 tools/write-icns.py "$out/CradleRow.icns" icp4="$tmp/16.png" icp5="$tmp/32.png" icp6="$tmp/64.png" \
    ic07="$tmp/128.png" ic08="$tmp/256.png" ic09="$tmp/512.png" ic10="$tmp/1024.png"
