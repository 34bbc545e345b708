#!/usr/bin/env bash
# A playing toy's whole-process CPU against a bare Raylib window that moves a disc every frame
# (bench/BareWindow, built natively), at each screen size, in one run: in every round and for
# every play the bare window first, then each app given, so each app's figure has a bare one
# taken just before it. CPU from /proc/PID/stat from 2 s to 12 s of the play (each play in
# bench/window keeps its toy busy for 13 s or more), as a share of one core.
#   bench/playing-cpu.sh APP [APP...]     (published native apps, e.g. a build before and this one)
#   SIZES="1280x720" ROUNDS=5 bench/playing-cpu.sh ...   (defaults: 1280x720 1920x1080, 3 rounds)
set -euo pipefail
cd "$(dirname "$0")/.."
plays=(bench/window/desire-transformation.scenario bench/window/vision-driver-play.scenario
    bench/window/powered-builder-play.scenario bench/window/laser-raise-riser-play.scenario)

if [ "${1:-}" = --on-screen ]; then
    size=$2 bare=$3
    shift 3
    source bench/cpu-percent.sh
    export CPU_SETTLE=2 CPU_SPAN=10
    for play in "${plays[@]}"; do
        declare -A figures=()
        for _ in $(seq 1 "${ROUNDS:-3}"); do
            figures[bare]+=" $(cpu_percent "$bare" 20 moving "$size")"
            for app in "$@"; do
                figures[$app]+=" $(cpu_percent "$app" --size "$size" --interstitial-unit "" --play "$play")"
            done
        done
        echo "$size $(basename "$play" .scenario), % of one core:"
        echo "  bare moving window:${figures[bare]}"
        for app in "$@"; do
            ratios=$(paste -d/ <(tr ' ' '\n' <<<"${figures[$app]# }") <(tr ' ' '\n' <<<"${figures[bare]# }") | awk -F/ '{ printf " %.2f", $1 / $2 }')
            echo "  $app:${figures[$app]}   (/ bare:$ratios)"
        done
        unset figures
    done
    exit 0
fi

[ "$#" -gt 0 ] || { echo "usage: bench/playing-cpu.sh APP [APP...]" >&2; exit 2; }
bare=$(mktemp -d)
trap 'rm -rf "$bare"' EXIT
dotnet publish -c Release -v q -nologo bench/BareWindow -o "$bare" >/dev/null
for size in ${SIZES:-1280x720 1920x1080}; do
    xvfb-run -a -s "-screen 0 ${size}x24" "$0" --on-screen "$size" "$bare/BareWindow" "$@"
done
