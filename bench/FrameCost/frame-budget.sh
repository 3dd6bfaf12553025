#!/usr/bin/env bash
# Infantry levels' frames beside an older commit's level 1, side by side: in each round the older
# harness times its level 1, then this one times each level asked for; each level's ratio in a round
# is its median frame over the older level 1's from the same round, and the median over rounds is
# printed with its spread. Build the older commit in its own folder first, e.g.
#   git worktree add ../old COMMIT && dotnet build -c Release ../old/bench/FrameCost
# then, under a display, with this harness built (dotnet build -c Release bench/FrameCost):
#   bench/FrameCost/frame-budget.sh ../old "1 2 3 4 5 6 7 8" [rounds]
set -euo pipefail
old_root=$1
levels=${2:-8}
rounds=${3:-5}
here=$(cd "$(dirname "$0")/../.." && pwd)
new_harness="$here/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
old_harness="$old_root/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
# A few seconds of play after the level has settled, the autopilot fighting through it.
frames=(--warmup 300 --frames 400)
median_ms() { "$@" 2>/dev/null | sed -n 's/.*median \([0-9.]*\) ms\/frame.*/\1/p' | tail -1; }
results=$(mktemp)
for ((round = 1; round <= rounds; round++)); do
  old_ms=$(median_ms "$old_harness" --game-scene GamePlay --autoplay "${frames[@]}")
  for level in $levels; do
    new_ms=$(median_ms "$new_harness" --game-scene GamePlay --autoplay --alone --level "$level" "${frames[@]}")
    ratio=$(awk -v a="$new_ms" -v b="$old_ms" 'BEGIN { printf "%.3f", a / b }')
    echo "round $round: level $level $new_ms ms, older level 1 $old_ms ms, ratio $ratio"
    echo "$level $ratio" >> "$results"
  done
done
echo "each level's frame / the older commit's level 1, median over $rounds rounds (lowest-highest):"
for level in $levels; do
  awk -v l="$level" '$1 == l { print $2 }' "$results" | sort -g | awk -v l="$level" '{ r[NR] = $1 } END {
    m = (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2
    printf "  level %s: %.2fx (%.2f-%.2f, n=%d)\n", l, m, r[1], r[NR], NR }'
done
rm -f "$results"
