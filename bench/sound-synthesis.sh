#!/usr/bin/env bash
# Clip synthesis of this tree beside a base revision's, in one run (the machine is shared and
# noisy): SoundSynthesisBench of both, one after the other, then each clip's time per second of
# clip. The target is 5 ms per second of clip.
#   bench/sound-synthesis.sh [BASE]        # BASE defaults to main
set -euo pipefail
cd "$(dirname "$0")/.."
base=${1:-main}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/base"
git archive "$base" | tar -x -C "$work/base"

bench() {
    (cd "$1" && dotnet run -c Release --project bench/BeltSim.Bench -- \
        --filter '*SoundSynthesisBench*' --job short --exporters csv --artifacts "$2") > "$2.log"
}
bench "$work/base" "$work/base-results"
bench "$PWD" "$work/this-results"

# "// clip: CUE is a ROLE of SECONDS s ..." from the set-up, and Mean from the CSV report.
per_second() {
    local log=$1 csv
    csv=$(find "${log%.log}" -name '*SoundSynthesisBench-report.csv' | head -n 1)
    awk -F'"?,"?' -v OFS=' ' '
        FNR == NR { if ($0 ~ /\/\/ clip: /) { split($0, w, " "); seconds[w[3]] = w[8] } next }
        FNR == 1 { for (i = 1; i <= NF; i++) { if ($i == "Cue") c = i; if ($i == "Mean") m = i } next }
        { cue = $c; gsub(/"/, "", cue); mean = $m; gsub(/"/, "", mean); split(mean, p, " ")
          ms = p[1]; gsub(/,/, "", ms); if (p[2] == "us" || p[2] == "μs") ms /= 1000; if (p[2] == "s") ms *= 1000
          printf "%-20s %8.2f ms for %5.2f s: %6.2f ms per second of clip\n", cue, ms, seconds[cue], ms / seconds[cue] }
    ' "$log" "$csv"
}
echo "base ($base):"
per_second "$work/base-results.log"
echo "this tree:"
per_second "$work/this-results.log"
