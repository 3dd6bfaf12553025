#!/usr/bin/env bash
# An infantry level's frame beside an older commit's level 1, side by side: the two harnesses run in
# turn (old, new, old, new, ...), each run gives one ratio, and the median ratio is printed with its
# spread. Build the older commit in its own folder first, e.g.
#   git worktree add ../old COMMIT && dotnet build -c Release ../old/bench/FrameCost
# then, under a display:
#   bench/FrameCost/frame-budget.sh ../old 8 [pairs]
set -euo pipefail
old_root=$1
level=${2:-8}
pairs=${3:-9}
here=$(cd "$(dirname "$0")/../.." && pwd)
new_harness="$here/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
old_harness="$old_root/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
median_ms() { "$@" 2>/dev/null | sed -n 's/.*median \([0-9.]*\) ms\/frame.*/\1/p' | tail -1; }
ratios=()
for ((pair = 1; pair <= pairs; pair++)); do
  old_ms=$(median_ms "$old_harness" --game-scene GamePlay --autoplay --warmup 400 --frames 200)
  new_ms=$(median_ms "$new_harness" --game-scene GamePlay --autoplay --alone --level "$level" --warmup 400 --frames 200)
  ratio=$(awk -v a="$new_ms" -v b="$old_ms" 'BEGIN { printf "%.3f", a / b }')
  echo "pair $pair: level $level $new_ms ms, older level 1 $old_ms ms, ratio $ratio"
  ratios+=("$ratio")
done
printf '%s\n' "${ratios[@]}" | sort -g | awk '{ r[NR] = $1 } END {
  m = (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2
  printf "level '"$level"' / older level 1: median %.2fx (pairs %.2f-%.2f, n=%d)\n", m, r[1], r[NR], NR }'
