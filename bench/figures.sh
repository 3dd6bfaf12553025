#!/usr/bin/env bash
# Every figure in docs/performance.md, in one run, in the order the page gives them. Run it from the
# repository's root under a display, e.g.
#   xvfb-run -a -s "-screen 0 1280x720x24" bench/figures.sh [older-commit-folder]
# The folder of an older commit's build (see frame-budget.sh) adds the infantry levels beside its level 1.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release src/App -warnaserror -v q -nologo
dotnet build -c Release bench/FrameCost -warnaserror -v q -nologo
harness=bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost
echo "== $(date -u '+%Y-%m-%d %H:%M UTC'), commit $(git rev-parse --short HEAD), load average $(cut -d' ' -f1-3 /proc/loadavg)"
# 120 frames a round: at 2000 boxes a 60-frame round's ratio spread over 0.9-1.4.
"$harness" --boxes 100,500,2000 --frames 120 --inject-delay-ms 2 2>/dev/null
for scene in MainMenu "GamePlay --autoplay" "GamePlay --autoplay --level 8" "Tank --autoplay" "Air --autoplay"; do
  # shellcheck disable=SC2086
  "$harness" --game-scene $scene 2>/dev/null | tail -1
done
bench/FrameCost/menu-vs-mission.sh 5 | tail -1
if [ $# -ge 1 ]; then
  bench/FrameCost/frame-budget.sh "$1" "1 2 3 4 5 6 7 8" 5 | tail -9
fi
dotnet run -c Release --project bench -- --filter '*StoreBenchmarks*' '*MissionFrameBenchmarks*' 2>/dev/null | grep -E '^\|'
echo "== done, load average $(cut -d' ' -f1-3 /proc/loadavg)"
