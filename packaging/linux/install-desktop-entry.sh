#!/bin/sh
# Adds Short Order to the desktop's application menu for this user: run it from the published folder.
set -eu
folder=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
icon="$data/icons/hicolor/64x64/apps/short-order.png"
mkdir -p "$(dirname "$icon")" "$data/applications"
"$folder/ShortOrder.Desktop" --write-icon "$icon"
sed -e "s|@FOLDER@|$folder|g" -e "s|@ICON@|$icon|g" "$folder/short-order.desktop" > "$data/applications/short-order.desktop"
echo "Short Order is in the application menu ($data/applications/short-order.desktop)"
