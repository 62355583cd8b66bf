#!/usr/bin/env bash
# How long the expert robot thinks: every bid and card decision of whole games on the table model in all
# five variants, timed one by one on a single core once the code has warmed up, as median, 99th percentile
# and maximum (the first game of a fresh process is shown apart). Goal: p99 at most 50 ms.
# Usage: bench/expert-decisions.sh [GAMES_PER_VARIANT]
source "$(dirname "$0")/lib.sh"
dotnet build "$root/tools/RobotDuel" -c Release -v q -nologo >/dev/null || exit 1
pin=""; command -v taskset >/dev/null && pin="taskset -c 0"
DOTNET_GCHeapAffinitizeMask=1 DOTNET_GCHeapCount=1 \
  $pin dotnet "$root/tools/RobotDuel/bin/Release/net10.0/RobotDuel.dll" timing --games "${1:-20}" --seed 7
