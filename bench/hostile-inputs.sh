#!/usr/bin/env bash
# Runs the built app's scenario runner on hostile scene folders, scenario files and outputs, and
# prints for each the exit code, the wall time and the peak memory (RSS), beside a plain run of
# the same scenario in the same session as the baseline. Each case should cost about what the
# baseline costs: refused at once, not after eating the machine.
#   bench/hostile-inputs.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/BeltSim -c Release -v q -nologo >/dev/null
app=(dotnet src/BeltSim/bin/Release/net10.0/BeltSim.dll)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One folder per case, each holding bad.yaml (or what stands for it).
make_case() { mkdir -p "$work/$1"; echo "$work/$1/bad.yaml"; }
printf 'scene: Bad\n' > "$(make_case baseline)"
printf 'scene: Bad\nobjects: &me [{ name: a, children: *me }]\n' > "$(make_case alias-of-itself)"
{
    printf 'scene: Bad\nobjects:\n  - &a0 { name: a }\n'
    for i in $(seq 1 20); do printf '  - &a%d { name: b%d, children: [*a%d, *a%d] }\n' "$i" "$i" $((i - 1)) $((i - 1)); done
} > "$(make_case alias-tree-2^20)"
{ printf 'scene: Bad\nobjects: '; head -c 10000 /dev/zero | tr '\0' '['; head -c 10000 /dev/zero | tr '\0' ']'; echo; } > "$(make_case lists-10000-deep)"
mkfifo "$(make_case fifo)"
ln -s /dev/zero "$(make_case link-to-dev-zero)"
{ printf 'scene: Bad\n'; head -c $((64 << 20)) /dev/zero | tr '\0' '#'; echo; } > "$(make_case file-of-64-MB)"

run() {
    local label=$1
    shift
    local code seconds kilobytes
    /usr/bin/time -o "$work/time" -f '%e %M' "${app[@]}" "$@" >/dev/null 2>&1 && code=0 || code=$?
    read -r seconds kilobytes < <(tail -n 1 "$work/time")
    printf '%-28s exit %d  %6.2f s  %5d MB\n' "$label" "$code" "$seconds" $((kilobytes / 1024))
}

printf 'scene Bad\n' > "$work/open.scenario"
for folder in baseline alias-of-itself alias-tree-2^20 lists-10000-deep fifo link-to-dev-zero file-of-64-MB; do
    run "scenes: $folder" scenario "$work/open.scenario" --scenes "$work/$folder"
done

printf 'wait 1\n' > "$work/plain.scenario"
for _ in $(seq 1 100000); do echo 'wait 86400'; done > "$work/long.scenario"
line="# $(head -c $((1 << 20)) /dev/zero | tr '\0' 'c')"
{ for _ in $(seq 1 1000); do echo "$line"; done; echo 'wait 1'; } > "$work/comments.scenario"
run "scenario: baseline" scenario "$work/plain.scenario"
run "scenario: 100,000 day waits" scenario "$work/long.scenario"
run "scenario: 1 GB of comments" scenario "$work/comments.scenario"
run "--wav onto the scenario" scenario "$work/plain.scenario" --wav "$work/plain.scenario"
run "--wav /dev/full" scenario "$work/plain.scenario" --wav /dev/full
