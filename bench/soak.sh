#!/usr/bin/env bash
# Soak run: the autopilot plays race-day, drift, time-trial and pursuit runs back to back, replaying
# each through its results panel's restart button, for MINUTES of game time (default 20) after
# every mode has run once.
# Prints each run, then runs completed, exceptions and memory at start and end.
# usage: bench/soak.sh [MINUTES]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release bench/Skidline.Bench -v q -nologo >/dev/null
exec bench/Skidline.Bench/bin/Release/net10.0/Skidline.Bench soak "${1:-20}"
