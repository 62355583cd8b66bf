#!/usr/bin/env bash
# Start-up and idle cost of the lobby under Xvfb: first frame, resident memory, CPU share of one core.
source "$(dirname "$0")/lib.sh"
build_game; start_display
data=$(mktemp -d); figure="$data/first-frame-ms"
for run in 1 2 3; do
  rm -rf "$data/store"; mkdir -p "$data/store"
  dotnet "$game" --data-dir "$data/store" --startup-benchmark "$figure" >/dev/null 2>&1 &
  pid=$!
  for _ in $(seq 1 100); do [ -s "$figure" ] && break; sleep 0.1; done
  echo "run $run: first frame after $(cat "$figure") ms"
  rm -f "$figure"
  if [ "$run" = 3 ]; then
    sleep 15  # the splash, the start-up advert and the lobby's entrance animations settle
    echo "lobby idle over 10 s: $(cpu_share "$pid" 10) % of one core, resident memory $(rss_mb "$pid") MB"
  fi
  kill -TERM "$pid"; wait "$pid" 2>/dev/null
done
rm -rf "$data"
