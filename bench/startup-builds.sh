#!/usr/bin/env bash
# The start-up table of the builds a player could download: the bare C window, the ReadyToRun build and the
# native build, in turn each round, then each build's memory after a minute of play. Run from anywhere:
#   bench/startup-builds.sh [ROUNDS]       (under Xvfb when there is no display)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-21}
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
build/package.sh linux-x64 --ready-to-run >/dev/null 2>&1
cp -r artifacts/stage/FrontlineDelta-*-linux-x64 "$work/ready-to-run"
native=$(build/native.sh 2>/dev/null)
bare="$work/bare/bare-window"
bench/BareC/build.sh "$bare" >/dev/null
dotnet build -c Release bench/FrameCost -warnaserror >/dev/null
dotnet bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost.dll --startup-builds \
  --ready-to-run "$work/ready-to-run/FrontlineDelta" --native "$native" --bare-c "$bare" --startup-runs "$rounds"
bench/FrameCost/memory-after-play.sh "$work/ready-to-run/FrontlineDelta" "$native"
