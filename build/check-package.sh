#!/usr/bin/env bash
# Unpacks a linux-x64 archive into an empty folder and starts the game from there with no .NET on the
# PATH: headless for 60 frames, headless through a level of each mode, the options and the armoury
# (build/package-tour.txt), then (under Xvfb, when it is installed) to its first drawn frame. Every run
# must exit 0, and the windowed one must draw with the fonts shipped in the archive.
#   build/check-package.sh artifacts/FrontlineDelta-VERSION-linux-x64.tar.gz
set -euo pipefail
archive=${1:?usage: build/check-package.sh ARCHIVE}
place=$(mktemp -d)
trap 'rm -rf "$place"' EXIT
tar -xzf "$archive" -C "$place"
game=$(find "$place" -mindepth 2 -maxdepth 2 -name FrontlineDelta -type f)
# A PATH with nothing on it and no .NET to find: the game must start on its own.
mkdir -p "$place/no-tools"
clean_env=(env -i HOME="$place" PATH="$place/no-tools" DOTNET_ROOT="$place/no-dotnet")

for code in en de es; do
  if [ ! -f "$(dirname "$game")/lang/$code.json" ]; then
    echo "package: the archive has no lang/$code.json" >&2
    exit 1
  fi
done

"${clean_env[@]}" "$game" --headless --frames 60 --data-dir "$place/headless" >/dev/null
echo "package: the headless run from the unpacked archive exited 0"

# The native build finds components' messages and routines by name: play every mode once to be sure.
mkdir -p "$place/tour"
echo '{"overlay": false, "seed": 3}' > "$place/tour/ads.json"
if ! "${clean_env[@]}" "$game" --headless --script "$(dirname "$0")/package-tour.txt" --data-dir "$place/tour" > "$place/tour.log" 2>&1; then
  echo "package: the tour of every mode failed:" >&2
  tail -20 "$place/tour.log" >&2
  exit 1
fi
if grep -q "texts can't be used" "$place/tour/game.log"; then
  echo "package: the tour (in German) could not use a language table:" >&2
  grep "texts can't be used" "$place/tour/game.log" >&2
  exit 1
fi
echo "package: a level of each mode, the options and the armoury played in German from the unpacked archive"

if command -v xvfb-run >/dev/null 2>&1; then
  # xvfb-run sets DISPLAY and XAUTHORITY for its command; only those two pass into the clean environment.
  GAME="$game" PLACE="$place" xvfb-run -a -s "-screen 0 1280x720x24" bash -c '"$@" DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" "$GAME" --exit-after-first-frame --data-dir "$PLACE/window"' \
    _ "${clean_env[@]}" >/dev/null
  if ! grep -q "UI font: the bundled DejaVu Sans" "$place/window/game.log"; then
    echo "package: the window did not draw with the bundled font:" >&2
    cat "$place/window/game.log" >&2
    exit 1
  fi
  echo "package: the windowed run from the unpacked archive exited 0 and drew with the bundled font"
else
  echo "package: no xvfb-run, the windowed run was not tried"
fi
