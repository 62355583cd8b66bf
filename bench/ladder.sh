#!/usr/bin/env bash
# Every pair of robot levels on identical deals: for each game the stronger level plays as team 0 against
# the weaker, the weaker level plays every seat, and (outside Solo) the stronger plays as team 1, all on
# the same cards, as bench/duplicate.sh compares the expert with the standard robots. Prints, per variant
# and pair, the points a hand the stronger level scored over the weaker with the same cards, with its
# standard error, and each side's bids, tricks, sets, bags, nils made of nils bid and games won; then a
# summary table. Played on the table model in one process over THREADS threads (default 3); the figures
# never depend on the number of threads.
# Usage: [THREADS=N] [LEVELS=beginner,standard,expert,master] [VARIANT=NAME|all] bench/ladder.sh [GAMES] [SEED]
source "$(dirname "$0")/lib.sh"
dotnet build "$root/tools/RobotDuel" -c Release -v q -nologo >/dev/null || exit 1
dotnet "$root/tools/RobotDuel/bin/Release/net10.0/RobotDuel.dll" ladder --games "${1:-200}" --seed "${2:-1}" \
  --threads "${THREADS:-3}" --levels "${LEVELS:-beginner,standard,expert,master}" --variant "${VARIANT:-all}"
