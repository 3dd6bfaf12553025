#!/usr/bin/env bash
# Resident memory of each given game executable after a minute of play in a window: the first infantry
# level with the autopilot fighting, read from /proc 60 s after the mission starts. Run under a display:
#   xvfb-run -a -s "-screen 0 1280x720x24" bench/FrameCost/memory-after-play.sh EXE [EXE...]
set -euo pipefail
script=$(mktemp)
cat > "$script" <<'PLAY'
until active "Language English" 10
click "Language English"
until active "Infantry Level 1" 10
click "Infantry Level 1"
until active "Briefing Okay" 30
click "Briefing Okay"
log mission started
autoplay
wait 75
quit
PLAY
for exe in "$@"; do
  data=$(mktemp -d)
  echo '{"overlay": false}' > "$data/ads.json"
  out=$(mktemp)
  "$exe" --script "$script" --data-dir "$data" --resolution 1280x720 --windowed > "$out" 2>&1 &
  pid=$!
  for _ in $(seq 1 600); do
    grep -q "mission started" "$out" && break
    sleep 0.1
  done
  sleep 60
  rss=$(awk '/VmRSS/ {print $2}' "/proc/$pid/status")
  hwm=$(awk '/VmHWM/ {print $2}' "/proc/$pid/status")
  wait "$pid" || true
  printf '%-60s resident %6.1f MB after 60 s of play (peak %6.1f MB)\n' "$exe" "$(echo "$rss / 1024" | bc -l)" "$(echo "$hwm / 1024" | bc -l)"
  rm -rf "$data" "$out"
done
rm -f "$script"
