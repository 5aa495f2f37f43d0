#!/bin/sh
# Adds Cradle Row to the desktop's application menu, with its icon, for the current user.
set -eu
dir=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$apps"
sed "s|@DIR@|$dir|g" "$dir/CradleRow.desktop" > "$apps/cradle-row.desktop"
echo "Added $apps/cradle-row.desktop"
