#!/usr/bin/env bash
# Resident memory over a long session of the installed game: the idle lobby first, then a Classic table
# that the autopilot plays game after game for MINUTES (default 10), sampled once a minute.
#   bench/soak.sh [MINUTES]     GAME='command ...' runs another build than PREFIX/bin/spades
source "$(dirname "$0")/lib.sh"
minutes=${1:-10}
installed_game; start_display

mkdir -p "$work/lobby"
$game_cmd --data-dir "$work/lobby" >/dev/null 2>&1 &
pid=$!
wait_log "$work/lobby/spades.log" "scene Dashboard started" 30 || { echo "the lobby never opened"; stop "$pid"; exit 1; }
sleep 15  # the entrance animations, then start-up's garbage handed back
idle=$(rss_mb "$pid"); stop "$pid"
echo "idle lobby: $idle MB"

mkdir -p "$work/table"
$game_cmd --data-dir "$work/table" --table Classic --seed 1 --autoplay-continue --memory-report "$work/memory.json" >/dev/null 2>&1 &
pid=$!
wait_log "$work/table/spades.log" "scene Play started" 30 || { echo "the table never opened"; stop "$pid"; exit 1; }
for minute in $(seq 1 "$minutes"); do
  sleep 60
  [ -d "/proc/$pid" ] || { echo "the game ended after $minute minutes"; exit 1; }
  echo "at the table, minute $minute: $(rss_mb "$pid") MB, $(grep -c "scene Play started" "$work/table/spades.log") tables, $(grep -c "scored" "$work/table/spades.log") hands"
done
last=$(rss_mb "$pid"); memory_of "$pid" >"$work/table-memory"; stop "$pid"
echo "at the table, resident memory:"; cat "$work/table-memory"
echo "  of its anonymous memory the game accounts for: $(cat "$work/memory.json" 2>/dev/null)"
echo "after $minutes minutes at the table: $last MB; idle lobby $idle MB; difference $(awk -v a="$last" -v b="$idle" 'BEGIN {printf "%+.1f", a - b}') MB"
