#!/bin/sh
# Adds Sward to the desktop's applications menu for this user, pointing at this unpacked folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/sward.png" "$icons/sward.png"
sed -e "s|^Exec=.*|Exec=\"$here/Sward\"|" -e "s|^Icon=.*|Icon=$icons/sward.png|" -e '/^#/d' "$here/sward.desktop" >"$apps/sward.desktop"
echo "Sward is in the applications menu ($apps/sward.desktop)."
