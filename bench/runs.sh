#!/usr/bin/env bash
# Whole-run figures of the native program (the release build): start-up alone, one headless
# autopilot run per mode on level 0, then windowed race-day and pursuit runs under Xvfb. One line per run:
# mode, finished, tier, game s per wall s and per CPU s (CPU time is steadier when other work
# shares the core), frame p50/p99, allocated bytes per frame, peak memory. --jit measures the
# JIT build instead. --vs-peer also times a peer racer (SuperTuxKart, installed when missing)
# side by side.
# usage: bench/runs.sh [--jit] [--vs-peer]
set -euo pipefail
cd "$(dirname "$0")/.."
jit=false; vs_peer=false
for arg in "$@"; do
  case "$arg" in
    --jit) jit=true ;;
    --vs-peer) vs_peer=true ;;
    *) echo "usage: bench/runs.sh [--jit] [--vs-peer]" >&2; exit 2 ;;
  esac
done
if $jit; then
  dotnet build -c Release src/Skidline.Desktop -v q -nologo >/dev/null
  bin=src/Skidline.Desktop/bin/Release/net10.0/Skidline.Desktop
else
  dotnet publish -c Release -r linux-x64 src/Skidline.Desktop -v q -nologo >/dev/null
  bin=src/Skidline.Desktop/bin/Release/net10.0/linux-x64/publish/Skidline.Desktop
fi
echo "program: $bin"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

field() { grep -o "\"$2\":[^,}]*" "$1" | head -n 1 | cut -d: -f2; }

# run LABEL ARGS... : runs the program under /usr/bin/time and prints its line.
run() {
  local label=$1; shift
  local report="$work/$label.json" timing="$work/$label.time"
  rm -rf "$work/data-$label"
  local start end
  start=$(date +%s.%N)
  /usr/bin/time -v -o "$timing" "$@" --data-dir "$work/data-$label" --report "$report" >"$work/$label.out" 2>&1 || {
    echo "$label: the program failed"; tail -n 5 "$work/$label.out"; return 1; }
  end=$(date +%s.%N)
  local game wall cpu peak
  game=$(field "$report" game_seconds)
  wall=$(echo "$end - $start" | bc -l)
  cpu=$(awk -F': ' '/User time|System time/ {t += $2} END {print t}' "$timing")
  peak=$(grep 'Maximum resident set size' "$timing" | awk '{print $NF}')
  printf '%-22s finished=%s tier=%s game_s_per_wall_s=%.0f (in-process %.0f) game_s_per_cpu_s=%.1f frame_p50=%sms frame_p99=%sms alloc_per_frame=%sB peak=%dMB\n' \
    "$label" "$(field "$report" finished)" "$(field "$report" tier)" \
    "$(echo "$game / $wall" | bc -l)" "$(echo "$game / $(field "$report" wall_seconds)" | bc -l)" "$(echo "$game / $cpu" | bc -l)" \
    "$(field "$report" frame_ms_p50)" "$(field "$report" frame_ms_p99)" \
    "$(field "$report" alloc_bytes_per_frame)" "$((peak / 1024))"
}

# Start-up and exit alone: a race-day run of one frame, five times; the fastest wall and CPU time.
for i in 1 2 3 4 5; do
  rm -rf "$work/data-start"
  /usr/bin/time -f '%e %U %S' -a -o "$work/start.time" taskset -c 0 "$bin" --headless --data-dir "$work/data-start" \
    --mode raceday --level 0 --autopilot --max-seconds 0.016 >/dev/null 2>&1
done
awk '{w = $1 * 1000; c = ($2 + $3) * 1000; if (NR == 1 || w < bw) bw = w; if (NR == 1 || c < bc) bc = c}
  END {printf "%-22s one frame, whole process: wall %.0f ms, cpu %.0f ms (fastest of %d)\n", "headless-startup", bw, bc, NR}' "$work/start.time"

for mode in raceday drift timeseries pursuit; do
  run "headless-$mode" taskset -c 0 "$bin" --headless --mode "$mode" --level 0 --autopilot --until-results
done

if command -v xvfb-run >/dev/null; then
  run "window-raceday" xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --mode raceday --level 0 --autopilot --until-results --stats
  grep -E '^frames|First frame' "$work/window-raceday.out" || true
  run "window-pursuit" xvfb-run -a -s "-screen 0 1280x720x24" "$bin" --mode pursuit --level 0 --autopilot --until-results --stats
  grep -E '^frames|First frame' "$work/window-pursuit.out" || true
fi

if $vs_peer; then
  # The peer's 5-kart, 3-lap race, headless on the same core, alternating with ours; each side's
  # figure is game seconds per wall second of its whole process.
  peer=$(command -v supertuxkart || echo /usr/games/supertuxkart)
  [ -x "$peer" ] || { apt-get update -qq && apt-get install -y -qq supertuxkart >/dev/null; }
  mkdir -p "$work/peer-home"
  for i in 1 2 3; do
    s=$(date +%s.%N)
    HOME="$work/peer-home" taskset -c 0 "$peer" --no-graphics --numkarts=5 --laps=3 --profile-laps=3 >"$work/peer.out" 2>&1 || true
    peer_wall=$(echo "$(date +%s.%N) - $s" | bc -l)
    peer_game=$(grep -o 'profile: min [0-9.]* *max [0-9.]*' "$work/peer.out" | awk '{print $NF}')
    line=$(run "headless-raceday-$i" taskset -c 0 "$bin" --headless --mode raceday --level 0 --autopilot --until-results)
    echo "$line"
    ours=$(echo "$line" | grep -o 'game_s_per_wall_s=[0-9]*' | cut -d= -f2)
    printf 'round %d: peer %.1f game s in %.2f s wall = %.0fx; ours %sx; ours / peer = %.2f\n' \
      "$i" "$peer_game" "$peer_wall" "$(echo "$peer_game / $peer_wall" | bc -l)" "$ours" \
      "$(echo "$ours / ($peer_game / $peer_wall)" | bc -l)"
  done
fi
