#!/usr/bin/env bash
# The main menu's frame beside the infantry mission's (level 1, the autopilot fighting), side by side: in
# each round the menu is timed, then the mission (300 frames to settle, then the median of 400), and the
# round's ratio is menu / mission; the median over rounds is printed with its spread. Under a display,
# with this harness built (dotnet build -c Release bench/FrameCost):
#   bench/FrameCost/menu-vs-mission.sh [rounds]
set -euo pipefail
rounds=${1:-5}
here=$(cd "$(dirname "$0")/../.." && pwd)
harness="$here/bench/FrameCost/bin/Release/net10.0/FrontlineDelta.FrameCost"
frames=(--warmup 300 --frames 400)
median_ms() { "$@" 2>/dev/null | sed -n 's/.*median \([0-9.]*\) ms\/frame.*/\1/p' | tail -1; }
ratios=()
for ((round = 1; round <= rounds; round++)); do
  menu_ms=$(median_ms "$harness" --game-scene MainMenu --alone "${frames[@]}")
  mission_ms=$(median_ms "$harness" --game-scene GamePlay --autoplay --alone --level 1 "${frames[@]}")
  ratio=$(awk -v a="$menu_ms" -v b="$mission_ms" 'BEGIN { printf "%.3f", a / b }')
  echo "round $round: menu $menu_ms ms, mission $mission_ms ms, ratio $ratio"
  ratios+=("$ratio")
done
printf '%s\n' "${ratios[@]}" | sort -g | awk -v n="$rounds" '{ r[NR] = $1 } END {
  m = (NR % 2) ? r[(NR + 1) / 2] : (r[NR / 2] + r[NR / 2 + 1]) / 2
  printf "main menu / infantry mission, median over %d rounds: %.2fx (%.2f-%.2f)\n", n, m, r[1], r[NR] }'
