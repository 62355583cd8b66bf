# Shared by the benchmark scripts: a virtual display, the built game, CPU and memory of a process.
set -u
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game="$root/src/Spades.Desktop/bin/Release/net10.0/Spades.Desktop.dll"

build_game() { dotnet build "$root/src/Spades.Desktop" -c Release -v q -nologo >/dev/null || exit 1; }

start_display() {
  command -v Xvfb >/dev/null || { echo "Xvfb is needed (apt-get install xvfb xdotool)"; exit 1; }
  for n in $(seq 140 170); do
    [ -e "/tmp/.X11-unix/X$n" ] && continue
    Xvfb ":$n" -screen 0 1920x1080x24 -nolisten tcp >/dev/null 2>&1 &
    display_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 1 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    trap 'kill $display_pid 2>/dev/null' EXIT
    return
  done
}

# Clock ticks of CPU (user + system) used so far by a process.
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat"; }
rss_mb() { awk '/VmRSS/ {printf "%.1f", $2 / 1024}' "/proc/$1/status"; }

# Share of one core over the given seconds, in percent.
cpu_share() {
  local pid=$1 seconds=$2 hz before after
  hz=$(getconf CLK_TCK)
  before=$(cpu_ticks "$pid"); sleep "$seconds"; after=$(cpu_ticks "$pid")
  awk -v a="$after" -v b="$before" -v hz="$hz" -v s="$seconds" 'BEGIN {printf "%.2f", 100 * (a - b) / hz / s}'
}

# The game's window id, once it is mapped.
window_of() {
  local pid=$1
  for _ in $(seq 1 100); do
    local w; w=$(xdotool search --pid "$pid" --name Spades 2>/dev/null | head -n 1)
    [ -n "$w" ] && { echo "$w"; return; }
    sleep 0.1
  done
}
