#!/usr/bin/env bash
# Runs BenchmarkDotNet benchmarks of a baseline and of this working tree in turn, in one session,
# so that a shared and noisy machine weighs on both alike. The baseline is the revision BASE_REV;
# with ONLY="PATH..." it is this commit with just those paths as they were in BASE_REV, which
# measures one change alone while everything around it (scenes, engine) stays as it is now. The
# baseline gets this tree's benchmark sources, so a benchmark added with a change measures the
# code before it as well.
#   bench/paired-bench.sh BASE_REV ROUNDS FILTER...
#   ONLY="src/BeltSim.Simulator/SengokuDriver" bench/paired-bench.sh main~3 2 '*SengokuDriver*'
set -euo pipefail
cd "$(dirname "$0")/.."
base_rev=$1 rounds=$2
shift 2
base=$(mktemp -d)
trap 'rm -rf "$base"' EXIT
if [ -n "${ONLY:-}" ]; then
    git archive HEAD | tar -x -C "$base"
    for path in $ONLY; do
        rm -rf "${base:?}/$path"
        git archive "$base_rev" -- "$path" | tar -x -C "$base"
    done
else
    git archive "$base_rev" | tar -x -C "$base"
fi
cp bench/BeltSim.Bench/*.cs "$base/bench/BeltSim.Bench/"
for round in $(seq 1 "$rounds"); do
    for tree in "$base" "$PWD"; do
        label=$([ "$tree" = "$base" ] && echo "baseline $base_rev${ONLY:+ for $ONLY}" || echo "this tree")
        echo "=== round $round: $label"
        (cd "$tree" && dotnet run -c Release --project bench/BeltSim.Bench -- --filter "$@" --job short 2>&1 | grep '^|')
    done
done
