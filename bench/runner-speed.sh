#!/usr/bin/env bash
# The scenario runner's speed: 5 minutes and an hour of the Sengoku Driver, this tree against an
# earlier build, side by side in one hyperfine run (the machine is shared, so only pairs compare).
#   bench/runner-speed.sh [BASE]      # BASE: a git revision, main unless given
# Needs hyperfine (Debian: apt-get install hyperfine). Both are built under dotnet (Release) and
# published as native apps (dotnet publish, needs clang);
# the trace goes through a pipe, as it does to a person's file or pager. The traces of both builds
# are compared first: a speed-up that changes the trace is no speed-up.
set -euo pipefail
cd "$(dirname "$0")/.."
base=${1:-main}
five=bench/scenarios/sengoku-5min-handlers.scenario
hour=bench/scenarios/sengoku-1h.scenario
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

build() {   # source tree, output folder
    dotnet build "$1/src/BeltSim" -c Release -o "$2/jit" -v q -nologo >/dev/null
    dotnet publish "$1/src/BeltSim" -c Release -o "$2/native" -v q -nologo >/dev/null
}
mkdir -p "$work/base-src"
git archive "$base" | tar -x -C "$work/base-src"
echo "building $base and this tree ..." >&2
build "$work/base-src" "$work/base"
build . "$work/this"

for scenario in "$five" "$hour"; do
    for app in "$work/base/native/BeltSim" "dotnet $work/base/jit/BeltSim.dll" "dotnet $work/this/jit/BeltSim.dll"; do
        if ! cmp -s <($app scenario "$scenario" 2>/dev/null) <("$work/this/native/BeltSim" scenario "$scenario" 2>/dev/null); then
            echo "the traces of $scenario differ between builds: no figures" >&2
            exit 1
        fi
    done
done

args=()
for scenario in "$five" "$hour"; do
    length=$([ "$scenario" = "$five" ] && echo "5 min" || echo "1 h")
    args+=(-n "$length, native, $base" "$work/base/native/BeltSim scenario $scenario"
           -n "$length, native, this tree" "$work/this/native/BeltSim scenario $scenario"
           -n "$length, dotnet, $base" "dotnet $work/base/jit/BeltSim.dll scenario $scenario"
           -n "$length, dotnet, this tree" "dotnet $work/this/jit/BeltSim.dll scenario $scenario")
done
hyperfine -N --output=pipe --warmup 2 --runs "${RUNS:-10}" --export-markdown "$work/figures.md" "${args[@]}" >&2
cat "$work/figures.md"
