#!/usr/bin/env bash
# The expert robots against the standard ones on identical deals, through the game's own headless runner:
# each variant is simulated twice with the same seed, first with the experts in team 0, then in team 1
# (Solo: the expert in seat 0, then standard robots only), and the two hand logs are compared deal by deal.
# Prints, per variant, the expert side's lead in points a hand with its standard error, and each side's
# bids, tricks, sets, bags and nils.
# Usage: bench/duplicate.sh [GAMES] [SEED]
source "$(dirname "$0")/lib.sh"
games=${1:-2000}
seed=${2:-1}
build_game
dotnet build "$root/tools/RobotDuel" -c Release -v q -nologo >/dev/null || exit 1
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for variant in Classic Solo Suicide Whiz Mirror; do
  if [ "$variant" = Solo ]; then second="--team0 standard --team1 standard"; else second="--team0 standard --team1 expert"; fi
  dotnet "$game" --data-dir "$work/data-a" --simulate "$games" --variant "$variant" --seed "$seed" \
    --team0 expert --team1 standard --hand-log "$work/$variant-a.jsonl" >/dev/null || exit 1
  # shellcheck disable=SC2086
  dotnet "$game" --data-dir "$work/data-b" --simulate "$games" --variant "$variant" --seed "$seed" \
    $second --hand-log "$work/$variant-b.jsonl" >/dev/null || exit 1
  dotnet "$root/tools/RobotDuel/bin/Release/net10.0/RobotDuel.dll" compare "$work/$variant-a.jsonl" "$work/$variant-b.jsonl"
done
