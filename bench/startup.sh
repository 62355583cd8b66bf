#!/usr/bin/env bash
# Start-up and idle cost of the installed game against an empty Raylib-cs window, in the same run, under
# Xvfb with Mesa's software GL: the first frame of each (median of RUNS, the two taken in turn), the
# resident memory of the idle lobby and of the idle empty window with an owner for every megabyte, and
# the idle lobby's CPU share.
#   bench/startup.sh [RUNS]     GAME='command ...' times another build than PREFIX/bin/spades
source "$(dirname "$0")/lib.sh"
runs=${1:-5}
installed_game; build_empty_window; start_display

# Starts one of the two with a fresh data folder, writing its first-frame figure to $work/first-frame;
# its pid lands in $pid.
launch() {
  rm -rf "$work/store" "$work/first-frame" "$work/memory.json"; mkdir -p "$work/store"
  if [ "$1" = game ]; then
    $game_cmd --data-dir "$work/store" --startup-benchmark "$work/first-frame" --memory-report "$work/memory.json" >/dev/null 2>&1 &
  else
    "$empty_window" --startup-benchmark "$work/first-frame" >/dev/null 2>&1 &
  fi
  pid=$!
}
first_frame() {
  for _ in $(seq 1 200); do [ -s "$work/first-frame" ] && { cat "$work/first-frame"; return; }; sleep 0.05; done
  echo nan
}

game_ms=(); empty_ms=()
for run in $(seq 1 "$runs"); do
  launch game; game_ms+=("$(first_frame)"); stop "$pid"
  launch empty; empty_ms+=("$(first_frame)"); stop "$pid"
  echo "run $run: first frame: game ${game_ms[-1]} ms, empty window ${empty_ms[-1]} ms"
done

# Idle: the empty window after a moment; the lobby once the splash, the start-up advert and the
# entrance animations are over and it has handed back what start-up left behind.
launch empty; first_frame >/dev/null; sleep 3
empty_rss=$(rss_mb "$pid"); memory_of "$pid" >"$work/empty-memory"; stop "$pid"
launch game; first_frame >/dev/null; sleep 15
cpu=$(cpu_share "$pid" 10)
game_rss=$(rss_mb "$pid"); game_anon=$(awk '/^Anonymous:/ {print $2 / 1024}' "/proc/$pid/smaps_rollup")
memory_of "$pid" >"$work/game-memory"; stop "$pid"

echo
echo "idle lobby, resident memory:"; cat "$work/game-memory"
if [ -s "$work/memory.json" ]; then
  report=$(cat "$work/memory.json")
  echo "  of its anonymous memory the game accounts for: $report"
  awk -v anon="$game_anon" -v heap="$(field managedCommittedMB "$report")" -v pictures="$(field picturesMB "$report")" \
      -v atlases="$(field fontAtlasesMB "$report")" \
      'BEGIN {printf "  the rest of it (runtime, Mesa buffers, malloc arenas, thread stacks): %.1f MB\n", anon - heap - pictures - atlases}'
fi
echo "idle empty window, resident memory:"; cat "$work/empty-memory"
gm=$(median "${game_ms[@]}"); em=$(median "${empty_ms[@]}")
echo
echo "first frame: game $gm ms / empty window $em ms = $(ratio "$gm" "$em")x (medians of $runs)"
echo "idle resident memory: lobby $game_rss MB / empty window $empty_rss MB = $(ratio "$game_rss" "$empty_rss")x"
echo "idle lobby CPU over 10 s: $cpu % of one core"
