#!/usr/bin/env bash
# An idle scene's CPU, whole process, as a share of one core: each app given, in turn, three
# rounds, once with no sound server (the app runs silent) and once with a PulseAudio server of
# this script's own and a null sink (the audio device asks for blocks all the time).
#   bench/idle-cpu.sh APP [APP...]          (published apps, e.g. a build before and this one)
#   SCENE="Sengoku Driver" bench/idle-cpu.sh ...   (default: the Desire Driver)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
scene=${SCENE:-Desire Driver}

source bench/cpu-percent.sh
in_scene() { cpu_percent "$@" --scene "$scene" --size 1280x720 --interstitial-unit ""; }

rounds() {
    for app in "$@"; do
        local figures=()
        for _ in 1 2 3; do figures+=("$(in_scene "$app")"); done
        echo "  $app: ${figures[*]}"
    done
}

work=$(mktemp -d)
trap 'PULSE_SERVER="unix:$work/runtime/pulse/native" pulseaudio --kill 2>/dev/null || true; rm -rf "$work"' EXIT
echo "\"$scene\", idle, % of one core, no sound server:"
(export PULSE_SERVER="unix:$work/no-server"; rounds "$@")   # a server that is not there: no autospawn

export XDG_RUNTIME_DIR="$work/runtime"
mkdir -m 700 "$XDG_RUNTIME_DIR"
export PULSE_SERVER="unix:$XDG_RUNTIME_DIR/pulse/native"
pulseaudio --daemonize=yes --system=false --exit-idle-time=-1 -n --load=module-native-protocol-unix \
    "--load=module-null-sink sink_name=idle_sink" 2>/dev/null
until pactl info >/dev/null 2>&1; do sleep 0.1; done
echo "with a PulseAudio server and a null sink:"
rounds "$@"
