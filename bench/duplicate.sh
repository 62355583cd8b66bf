#!/usr/bin/env bash
# The expert robots against the standard ones on identical deals, through the game's own headless runner.
# Every game is played twice on the same seed: once with the experts as team 0 (seats 0 and 2; in Solo
# seat 0 alone) against standard robots, once with standard robots in every seat. The two hand logs are
# compared deal by deal. Prints, per variant, how many points a hand the expert team scored more than the
# standard team did with the same cards, with its standard error, and each side's bids, tricks, sets,
# bags and nils. SWAP=1 also plays the partnership variants with the experts as team 1 (seats 1 and 3),
# away from the human's seat and its bidding rules. The games are shared out over JOBS processes
# (default 4), each on its own seed from SEED on.
# Usage: [JOBS=N] [SWAP=1] bench/duplicate.sh [GAMES] [SEED] [VARIANT ...]
source "$(dirname "$0")/lib.sh"
games=${1:-2000}
seed=${2:-1}
shift $(( $# < 2 ? $# : 2 ))
variants=${*:-Classic Solo Suicide Whiz Mirror}
jobs=${JOBS:-4}
per_job=$(( (games + jobs - 1) / jobs ))
build_game
dotnet build "$root/tools/RobotDuel" -c Release -v q -nologo >/dev/null || exit 1
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
# A copy of the built game and tool, so that building again meanwhile cannot change the players half-way.
cp -r "$(dirname "$game")" "$work/game" && cp -r "$root/tools/RobotDuel/bin/Release/net10.0" "$work/tool" || exit 1
game="$work/game/$(basename "$game")"

# One run: VARIANT SEED TEAM0 TEAM1 -> $work/VARIANT-SEED-TEAM0-TEAM1.jsonl
export game work per_job
run() {
  local name="$1-$2-$3-$4"
  dotnet "$game" --data-dir "$work/data-$name" --simulate "$per_job" --variant "$1" --seed "$2" \
    --team0 "$3" --team1 "$4" --hand-log "$work/$name.jsonl" >/dev/null 2>"$work/$name.err" ||
    { cat "$work/$name.err" >&2; return 1; }
}
export -f run

for variant in $variants; do
  swap=${SWAP:-0}; [ "$variant" = Solo ] && swap=0
  team0=(); team1=()
  for s in $(seq "$seed" $(( seed + jobs - 1 ))); do
    team0+=("$work/$variant-$s-expert-standard.jsonl" "$work/$variant-$s-standard-standard.jsonl")
    team1+=("$work/$variant-$s-standard-expert.jsonl" "$work/$variant-$s-standard-standard.jsonl")
    printf '%s %s expert standard\n%s %s standard standard\n' "$variant" "$s" "$variant" "$s"
    [ "$swap" = 1 ] && printf '%s %s standard expert\n' "$variant" "$s"
  done > "$work/runs"
  xargs -P "$jobs" -L 1 bash -c 'run "$@"' _ < "$work/runs" || exit 1
  dotnet "$work/tool/RobotDuel.dll" compare "${team0[@]}"
  [ "$swap" = 1 ] && dotnet "$work/tool/RobotDuel.dll" compare --team 1 "${team1[@]}"
done
exit 0
