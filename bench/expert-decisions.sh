#!/usr/bin/env bash
# How long each robot level thinks: every bid and card decision of whole games on the table model in all
# five variants, the level as team 0 against standard robots, timed one by one on a single core once the
# code has warmed up, as median, 99th percentile and maximum per level and decision kind (the first game
# of a fresh process is shown apart). Goals for p99: master 50 ms, expert 10 ms, beginner and standard 1 ms.
# Usage: [LEVELS=beginner,standard,expert,master] bench/expert-decisions.sh [GAMES_PER_VARIANT]
source "$(dirname "$0")/lib.sh"
dotnet build "$root/tools/RobotDuel" -c Release -v q -nologo >/dev/null || exit 1
pin=""; command -v taskset >/dev/null && pin="taskset -c 0"
DOTNET_GCHeapAffinitizeMask=1 DOTNET_GCHeapCount=1 \
  $pin dotnet "$root/tools/RobotDuel/bin/Release/net10.0/RobotDuel.dll" timing --games "${1:-20}" --seed 7 \
  --levels "${LEVELS:-beginner,standard,expert,master}"
