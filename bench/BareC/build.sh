#!/usr/bin/env bash
# Compiles the bare C window against the libraylib the game ships (from the Raylib-cs package).
#   bench/BareC/build.sh [OUT]      OUT defaults to bench/BareC/bin/bare-window
set -euo pipefail
cd "$(dirname "$0")"
out=${1:-bin/bare-window}
version=$(sed -n 's/.*Include="Raylib-cs" Version="\([^"]*\)".*/\1/p' ../../Directory.Packages.props)
lib="${NUGET_PACKAGES:-$HOME/.nuget/packages}/raylib-cs/$version/runtimes/linux-x64/native"
if [ ! -f "$lib/libraylib.so" ]; then
  echo "libraylib.so not found in $lib: restore the solution first (dotnet restore)" >&2
  exit 1
fi
mkdir -p "$(dirname "$out")"
# The library names itself libraylib.so.550 but ships as libraylib.so: a link of that name beside the
# program points at the very file the game loads.
ln -sf "$lib/libraylib.so" "$(dirname "$out")/libraylib.so.550"
cc -O2 -Wall -Wextra -Werror bare-window.c -o "$out" "$lib/libraylib.so" -Wl,-rpath,'$ORIGIN'
echo "$out"
