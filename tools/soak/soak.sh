#!/usr/bin/env bash
# Soak: every shipped level played by the autoplayer with many seeds at skill 0 and skill 1, two processes
# side by side. Fails when any run froze (a watchdog reset), threw, or did not finish.
#   tools/soak/soak.sh [RUNS] [OUT_DIR]      (defaults: 50 runs per level and skill, ./soak-out)
set -euo pipefail
cd "$(dirname "$0")/../.."
runs="${1:-50}"
out="${2:-soak-out}"
mkdir -p "$out"
levels="$(find content/levels/Main -maxdepth 1 -name '*.level' | wc -l)"
dotnet build src/Orvane.Desktop -c Release -v q -nologo >/dev/null
pids=()
for skill in 0 1; do
  dotnet run --project src/Orvane.Desktop -c Release --no-build -- \
    --levels "1-$levels" --runs "$runs" --bot-skill "$skill" --report "$out/skill$skill.csv" >"$out/skill$skill.log" 2>&1 &
  pids+=($!)
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
for skill in 0 1; do
  echo "== skill $skill"
  cat "$out/skill$skill.txt"
  # columns: level,skill,runs,win_rate,avg_stars,avg_score,avg_left,avg_seconds,exceptions,watchdog_resets,unfinished,...
  bad="$(awk -F, 'NR > 1 && ($9 + $10 + $11) > 0' "$out/skill$skill.csv")"
  if [ -n "$bad" ]; then status=1; fi
done
[ "$status" = 0 ] && echo "soak passed: no watchdog resets, exceptions or unfinished runs" || echo "soak FAILED"
exit "$status"
