#!/usr/bin/env bash
# Runs every test: the headless tests, then the window tests under a virtual X display.
# Ends with one line "N passed, N failed, N skipped".
set -u
cd "$(dirname "$0")"
root=$(pwd)
results="$root/artifacts/test-results"
rm -rf "$results"; mkdir -p "$results"

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v import >/dev/null 2>&1 || need+=(imagemagick)
command -v desktop-file-validate >/dev/null 2>&1 || need+=(desktop-file-utils)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = "0" ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing ${need[*]} for the window and install tests"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}") >"$results/apt.log" 2>&1 \
      || echo "could not install ${need[*]} (see $results/apt.log)"
  else
    echo "the window and install tests need: ${need[*]} (install them, e.g. sudo apt-get install ${need[*]}); they are skipped"
  fi
fi

display_pid=""
if command -v Xvfb >/dev/null 2>&1; then
  for n in $(seq 90 120); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >"$results/xvfb.log" 2>&1 &
    display_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    break
  done
fi
trap '[ -n "$display_pid" ] && kill "$display_pid" 2>/dev/null' EXIT

passed=0; failed=0; skipped=0
run() {
  local project=$1 name
  name=$(basename "$project")
  dotnet test "$project" -c Release --logger "trx;LogFileName=$name.trx" --results-directory "$results" 2>&1 | tee "$results/$name.log" | grep -E "error|Failed |Passed!|Failed!|Skipped " | grep -v "^\s*$" | tail -n 40
  local trx="$results/$name.trx"
  if [ -f "$trx" ]; then
    local counters
    counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
    local p f nx
    p=$(echo "$counters" | sed -n 's/.* passed="\([0-9]*\)".*/\1/p')
    f=$(echo "$counters" | sed -n 's/.* failed="\([0-9]*\)".*/\1/p')
    nx=$(echo "$counters" | sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p')
    passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0})); skipped=$((skipped + ${nx:-0}))
  else
    echo "$name did not build or run (see $results/$name.log)"
    failed=$((failed + 1))
  fi
}

dotnet build Spades.slnx -c Release 2>&1 | tail -n 3
run tests/Spades.Tests
run tests/Spades.Desktop.Tests

echo "$passed passed, $failed failed, $skipped skipped"
[ "$failed" -eq 0 ]
