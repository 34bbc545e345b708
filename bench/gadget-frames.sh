#!/usr/bin/env bash
# CPU per frame (update and draw, software renderer under Xvfb) while each gadget plays its main
# play from its own buttons, with its parts sliding, swinging and lighting, paired in one run with
# the one moving dot (a frame that must be drawn and presented) and, when given, the same plays in
# a baseline build of the app (e.g. main's, built elsewhere).
#   bench/gadget-frames.sh [BASELINE/BeltSim.dll]
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
dotnet build -c Release -v q -nologo src/BeltSim >/dev/null
app=src/BeltSim/bin/Release/net10.0/BeltSim.dll
baseline=${1:-}
common=(--size 1280x720 --scenes bench/window --frame-stats --interstitial-unit "" --frames 1200)

stats() { dotnet "$@" "${common[@]}" 2>&1 >/dev/null | grep '^frame ms' | sed 's/; bytes allocated.*//'; }

for play in powered-builder laser-raise-riser vision-driver; do
    echo "$play, one moving dot: $(stats "$app" --scene "One Moving Dot")"
    echo "$play, this build:     $(stats "$app" --play "bench/window/$play-play.scenario")"
    if [ -n "$baseline" ]; then
        echo "$play, baseline:       $(stats "$baseline" --play "bench/window/$play-play.scenario")"
    fi
done
