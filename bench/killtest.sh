#!/usr/bin/env bash
# Kills a process that saves the game's files in a loop at random moments, N times, and checks
# after each kill that every file (preferences, level-unlock files, the car file and the championship file) is readable and every completed write is present.
# usage: bench/killtest.sh N
set -euo pipefail
n=${1:-200}
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Skidline.Bench -v q -nologo >/dev/null
bin=bench/Skidline.Bench/bin/Release/net10.0/Skidline.Bench
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
bad=0; lost=0; last=0
for i in $(seq 1 "$n"); do
  out="$dir/out.txt"
  "$bin" killtest-write "$dir/data" >"$out" 2>/dev/null &
  pid=$!
  sleep "0.$(( RANDOM % 9 + 1 ))$(( RANDOM % 10 ))"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  # A run killed before its first completed write leaves the previous run's last one standing.
  new=$(grep -E '^[0-9]+$' "$out" | tail -n 1 || true)
  [ -n "$new" ] && last=$new
  if ! msg=$("$bin" killtest-verify "$dir/data" "$last"); then
    echo "kill $i: $msg"
    case "$msg" in *unreadable*) bad=$((bad + 1));; *) lost=$((lost + 1));; esac
  fi
done
echo "kills=$n unreadable_files=$bad lost_completed_writes=$lost"
[ "$bad" -eq 0 ] && [ "$lost" -eq 0 ]
