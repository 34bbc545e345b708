#!/usr/bin/env bash
# Clip synthesis of this tree beside a base revision's, in one run (the machine is shared and
# noisy): SoundSynthesisBench of both, one after the other, then each clip's time per second of
# clip, whole (Make) and its voice alone (Voice, where the tree has it). The target is 5 ms per
# second of clip for each.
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
    python3 - "$1" "$(find "${1%.log}" -name '*SoundSynthesisBench-report.csv' | head -n 1)" <<'PY'
import csv, re, sys
log, report = sys.argv[1], sys.argv[2]
seconds = {m.group(1): float(m.group(2)) for m in re.finditer(r"// clip: (\S+) is an? \S+ of ([0-9.]+) s", open(log).read())}
units = {"ns": 1e-6, "us": 1e-3, "μs": 1e-3, "ms": 1.0, "s": 1000.0}
for row in csv.DictReader(open(report)):
    value, unit = row["Mean"].replace(",", "").split()
    ms = float(value) * units[unit]
    cue, method = row["Cue"], row["Method"]
    print(f"{method:6} {cue:20} {ms:8.2f} ms for {seconds[cue]:5.2f} s: {ms / seconds[cue]:5.2f} ms per second of clip")
PY
}
echo "base ($base):"
per_second "$work/base-results.log"
echo "this tree:"
per_second "$work/this-results.log"
