# Shared by the benchmarks: the builds, a private X display, and figures read from /proc.
set -u
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game="$root/src/Spades.Desktop/bin/Release/net10.0/Spades.Desktop.dll"
empty_window="$root/bench/EmptyWindow/bin/Release/net10.0/EmptyWindow"
display_pid=""

build_game() { dotnet build "$root/src/Spades.Desktop" -c Release -v q -nologo >/dev/null || exit 1; }
build_empty_window() { dotnet build "$root/bench/EmptyWindow" -c Release -v q -nologo >/dev/null || exit 1; }

# The game as a player runs it: the installed launcher, or GAME='command ...' for another build.
installed_game() {
  game_cmd=${GAME:-${PREFIX:-$HOME/.local}/bin/spades}
  command -v "${game_cmd%% *}" >/dev/null || { echo "no game at ${game_cmd%% *}: run ./install.sh first, or set GAME"; exit 1; }
}

start_display() {
  command -v Xvfb >/dev/null || { echo "Xvfb is needed (apt-get install xvfb xdotool)"; exit 1; }
  for n in $(seq 140 170); do
    [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    display_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    return
  done
}
stop_display() { [ -n "$display_pid" ] && kill "$display_pid" 2>/dev/null; display_pid=""; }

# A scratch folder for the run, removed with the display when the script ends.
work=$(mktemp -d)
trap 'rm -rf "$work"; stop_display' EXIT

# Asks a program to quit as a desktop does and waits for it.
stop() { kill -TERM "$1" 2>/dev/null; wait "$1" 2>/dev/null; }

# Waits until the game's log holds a line, for at most the given seconds; false when it never came.
wait_log() {
  local log=$1 line=$2 seconds=$3
  for _ in $(seq 1 $((seconds * 10))); do grep -qF -- "$line" "$log" 2>/dev/null && return 0; sleep 0.1; done
  return 1
}

# Clock ticks of CPU (user + system) used so far by a process.
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }

# CPU share of one core used by a process over the given seconds, in percent.
cpu_share() {
  local pid=$1 seconds=$2 hz before after
  hz=$(getconf CLK_TCK)
  before=$(cpu_ticks "$pid"); sleep "$seconds"; after=$(cpu_ticks "$pid")
  awk -v a="$after" -v b="$before" -v hz="$hz" -v s="$seconds" 'BEGIN {printf "%.2f", 100 * (a - b) / hz / s}'
}

# Resident memory of a live process: the kernel's totals, then by owner.
memory_of() {
  awk '/^(Rss|Pss|Pss_Anon|Pss_File|Anonymous|Private_Clean|Private_Dirty|Shared_Clean):/ {printf "  %-14s %7.1f MB\n", $1, $2 / 1024}' "/proc/$1/smaps_rollup"
  awk -f "$root/bench/memory.awk" "/proc/$1/smaps"
}

# Resident memory of a process in MB.
rss_mb() { awk '/^VmRSS:/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }

# The first number of a field in a piece of JSON.
field() { grep -o "\"$1\":[0-9.]*" <<<"$2" | head -n 1 | cut -d: -f2; }

median() { printf '%s\n' "$@" | sort -g | awk '{v[NR] = $1} END {print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {printf "%.2f", a / b}'; }
