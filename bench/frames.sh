#!/usr/bin/env bash
# Frame times of the installed game at a Classic table, 1280 x 720 under Xvfb, while the autopilot plays
# seat 0 with a fixed seed (the same deals every run, the SPADES BROKEN banner among them). Only frames
# drawn once the table is open count: the median, 99th percentile and maximum of update plus draw, and
# the same with the hand-over to the screen.
# LEVEL=beginner|standard|expert|master seats robots of that level as partner and opponents (the
# settings' choice; standard by default).
#   [LEVEL=NAME] bench/frames.sh [SECONDS]   GAME='command ...' times another build than PREFIX/bin/spades
source "$(dirname "$0")/lib.sh"
seconds=${1:-60}
installed_game; start_display
mkdir -p "$work/store"
# The levels as the settings window stores them.
case "${LEVEL:-standard}" in standard) level=0 ;; expert) level=1 ;; beginner) level=2 ;; master) level=3 ;;
  *) echo "LEVEL is one of beginner, standard, expert, master"; exit 1 ;; esac
printf '{"partnerLevel":{"t":"i","v":"%s"},"opponentLevel":{"t":"i","v":"%s"}}' "$level" "$level" > "$work/store/prefs.json"
$game_cmd --data-dir "$work/store" --table Classic --seed 1 --autoplay --frame-stats "$work/frames.json" >/dev/null 2>&1 &
pid=$!
wait_log "$work/store/spades.log" "scene Play started" 30 || { echo "the table never opened"; stop "$pid"; exit 1; }
echo "CPU share of one core at the table over $seconds s: $(cpu_share "$pid" "$seconds") %"
stop "$pid"
table=$(sed 's/.*"table":{//' "$work/frames.json"); present=$(sed 's/.*"withPresent":{//' <<<"$table")
echo "table frames: $(field frames "$table")"
echo "update + draw:    median $(field medianMs "$table") ms, p99 $(field p99Ms "$table") ms, max $(field maxMs "$table") ms"
echo "with the present: median $(field medianMs "$present") ms, p99 $(field p99Ms "$present") ms, max $(field maxMs "$present") ms"
echo "all of it: $(cat "$work/frames.json")"
