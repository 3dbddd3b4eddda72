#!/usr/bin/env bash
# Launch to first drawn frame, side by side: the bare Raylib-cs yardstick and the game (one frame, muted), each
# started RUNS times under one X server; prints the median wall time of each and their ratio. Both are published
# for this machine (ReadyToRun, as a player's install is) into a temporary folder, and the game keeps its caches
# (painted art, glyphs) in a temporary cache folder, filled by one untimed start of each.
# usage: bench/launch.sh [RUNS]   (needs Xvfb); LAUNCH_BUILD=1 times the plain build output (JIT) instead
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-7}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
if [ "${LAUNCH_BUILD:-}" = "1" ]; then
  dotnet build bench/Orvane.LaunchBench -c Release -v q -nologo >/dev/null
  dotnet build src/Orvane.Desktop -c Release -v q -nologo >/dev/null
  bare="bench/Orvane.LaunchBench/bin/Release/net10.0/Orvane.LaunchBench.dll"
  game="src/Orvane.Desktop/bin/Release/net10.0/Orvane.Desktop.dll"
else
  rid="$(dotnet --info | awk '/^ *RID:/ {print $2; exit}')"
  dotnet publish bench/Orvane.LaunchBench -c Release -r "$rid" --self-contained false -o "$work/bare" -v q -nologo >/dev/null
  dotnet publish src/Orvane.Desktop -c Release -r "$rid" --self-contained false -o "$work/game" -v q -nologo >/dev/null
  bare="$work/bare/Orvane.LaunchBench.dll"
  game="$work/game/Orvane.Desktop.dll"
fi
mkdir -p "$work/data" "$work/cache"
export ORVANE_LAUNCH_BARE="$bare" ORVANE_LAUNCH_GAME="$game" ORVANE_LAUNCH_DATA="$work/data" ORVANE_LAUNCH_RUNS="$runs" XDG_CACHE_HOME="$work/cache"
xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
  ms() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo $(( (t1 - t0) / 1000000 )); }
  median() { sort -n | awk "{a[NR]=\$1} END {print a[int((NR+1)/2)]}"; }
  # one untimed start of each warms the disk cache (and fills the game'"'"'s own caches)
  ms dotnet "$ORVANE_LAUNCH_BARE" >/dev/null; ms dotnet "$ORVANE_LAUNCH_GAME" --frames 1 --mute --data-dir "$ORVANE_LAUNCH_DATA" >/dev/null
  b=""; g=""
  for i in $(seq "$ORVANE_LAUNCH_RUNS"); do
    b="$b $(ms dotnet "$ORVANE_LAUNCH_BARE" 600x1000)"
    g="$g $(ms dotnet "$ORVANE_LAUNCH_GAME" --frames 1 --mute --data-dir "$ORVANE_LAUNCH_DATA" --size 600x1000)"
  done
  bm=$(echo $b | tr " " "\n" | median); gm=$(echo $g | tr " " "\n" | median)
  echo "bare Raylib-cs window, one frame: ${bm} ms (runs:$b)"
  echo "Orvane, first frame:              ${gm} ms (runs:$g)"
  awk -v g="$gm" -v b="$bm" "BEGIN {printf \"ratio: %.2f\n\", g / b}"
'
