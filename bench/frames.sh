#!/usr/bin/env bash
# Frame times at 1280 x 720 while the autopilot plays a Classic table: update plus draw per drawn frame.
source "$(dirname "$0")/lib.sh"
build_game; start_display
data=$(mktemp -d); stats="$data/frames.json"
dotnet "$game" --data-dir "$data/store" --autoplay --frame-stats "$stats" >/dev/null 2>&1 &
pid=$!
win=$(window_of "$pid")
sleep 4
# The lobby's play button (design point 960, 660 in a 1280 x 720 window scaled by 2/3).
xdotool mousemove --window "$win" 150 352 click 1
sleep 3
echo "CPU share of one core while dealing and playing: $(cpu_share "$pid" 25) %"
kill -TERM "$pid"; wait "$pid" 2>/dev/null
echo "frames: $(cat "$stats")"
rm -rf "$data"
