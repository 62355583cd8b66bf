#!/usr/bin/env bash
# Hands per second of the headless runner, and managed memory after game 100 and at the end.
source "$(dirname "$0")/lib.sh"
build_game
dotnet "$game" --simulate "${1:-1000}" --variant all --seed 1
