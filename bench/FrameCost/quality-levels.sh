#!/usr/bin/env bash
# The infantry frame at the lowest and the highest quality level, and levels 1 and 8 at a fresh start's settings
# beside an older commit's build, in paired rounds (the autopilot fighting; 150 frames to settle, the median of
# 200). Build the older commit in its own folder first, e.g.
#   git worktree add --detach ../old main && dotnet build -c Release ../old/bench/FrameCost
# then, under a display, with this harness built (dotnet build -c Release bench/FrameCost):
#   bench/FrameCost/quality-levels.sh ../old [rounds]
set -euo pipefail
old_root=$1
rounds=${2:-3}
here=$(cd "$(dirname "$0")/../.." && pwd)
new="$here/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
old="$old_root/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
frames=(--warmup 150 --frames 200)
ms() { "$@" 2>/dev/null | sed -n 's/.*median \([0-9.]*\) ms\/frame.*/\1/p' | tail -1; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.3f", a / b }'; }
for ((round = 1; round <= rounds; round++)); do
  old_l1=$(ms "$old" --game-scene GamePlay --autoplay --alone --level 1 "${frames[@]}")
  new_l1=$(ms "$new" --game-scene GamePlay --autoplay --alone --level 1 "${frames[@]}")
  old_l8=$(ms "$old" --game-scene GamePlay --autoplay --alone --level 8 "${frames[@]}")
  new_l8=$(ms "$new" --game-scene GamePlay --autoplay --alone --level 8 "${frames[@]}")
  lowest=$(ms "$new" --game-scene GamePlay --autoplay --alone --level 1 --quality 1 "${frames[@]}")
  highest=$(ms "$new" --game-scene GamePlay --autoplay --alone --level 1 --quality 6 "${frames[@]}")
  echo "round $round: level 1 $new_l1 ms / older $old_l1 ms = $(ratio "$new_l1" "$old_l1"); level 8 $new_l8 / $old_l8 = $(ratio "$new_l8" "$old_l8");" \
    "lowest quality $lowest ms / highest $highest ms = $(ratio "$lowest" "$highest"); load $(cut -d' ' -f1 /proc/loadavg)"
done
