#!/bin/sh
# Adds Frontline Delta to the desktop's application menu, pointing at this folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/frontline-delta.png" "$icons/frontline-delta.png"
sed -e "s|^Exec=.*|Exec=\"$here/FrontlineDelta\"|" -e "s|^Icon=.*|Icon=$icons/frontline-delta.png|" \
  "$here/frontline-delta.desktop" > "$apps/frontline-delta.desktop"
echo "Frontline Delta added to the application menu ($apps/frontline-delta.desktop)."
