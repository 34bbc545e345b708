#!/usr/bin/env bash
# A soak of random presses in every scene: each round opens a menu card, clicks random points of
# the scene below its top bar for a while and goes back to the menu with its "< Menu" button
# (never Escape, which quits on the menu). The app's resident memory is read
# every 10 s; printed: RSS after the first minute, the largest after it, and the growth.
#   bench/soak.sh [MINUTES]              (default 10; starts the Release app on a virtual screen)
#   APP=DIR/BeltSim bench/soak.sh [MINUTES]  (a published app)
#   SEED=N bench/soak.sh [MINUTES]       (the same cards and points as another run with SEED=N)
#   bench/soak.sh --attach PID MINUTES   (presses into a running app's window, for press-to-sound.sh)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
if [ "${1:-}" = "--attach" ]; then
    pid=$2; minutes=$3
else
    minutes=${1:-10}
    RANDOM=${SEED:-$RANDOM}
    if [ -z "${APP:-}" ]; then
        dotnet build -c Release -v q -nologo src/BeltSim >/dev/null
        APP="dotnet src/BeltSim/bin/Release/net10.0/BeltSim.dll"
    fi
    $APP --size 1280x720 --interstitial-unit "" >/dev/null 2>&1 &
    pid=$!
    trap 'kill $pid 2>/dev/null || true' EXIT
fi
window=""
until [ -n "$window" ]; do sleep 0.2; window=$(xdotool search --onlyvisible --name '^Belt Simulator$' 2>/dev/null | head -1 || true); done
rss() { awk '/VmRSS/ { print int($2 / 1024) }' "/proc/$pid/status"; }
# The menu's cards, in canvas coordinates (two rows).
cards=("184 250" "488 250" "792 250" "1096 250" "336 424" "640 424" "944 424")
start=$(date +%s); next_sample=$start; first_minute=""; largest=0; presses=0
while [ $(( $(date +%s) - start )) -lt $(( minutes * 60 )) ]; do
    card=${cards[$((RANDOM % ${#cards[@]}))]}
    # A press held 50 ms, as a finger's: a click of xdotool's own can go down and up between two
    # reads of the input, and the app then sees neither.
    xdotool mousemove --window "$window" $card mousedown 1 sleep 0.05 mouseup 1 >/dev/null
    sleep 1.5   # the loading screen
    for _ in $(seq 1 20); do
        xdotool mousemove --window "$window" $((RANDOM % 1280)) $((60 + RANDOM % 660)) mousedown 1 sleep 0.05 mouseup 1 >/dev/null
        presses=$((presses + 1))
        sleep 0.2
    done
    xdotool mousemove --window "$window" 68 28 mousedown 1 sleep 0.05 mouseup 1 >/dev/null
    sleep 0.5
    if [ ! -e "/proc/$pid" ]; then
        echo "the app exited during the soak"
        exit 1
    fi
    now=$(date +%s)
    if [ "$now" -ge "$next_sample" ]; then
        mib=$(rss); next_sample=$((now + 10))
        if [ -z "$first_minute" ] && [ $((now - start)) -ge 60 ]; then first_minute=$mib; fi
        if [ -n "$first_minute" ] && [ "$mib" -gt "$largest" ]; then largest=$mib; fi
        echo "$((now - start)) s: RSS ${mib} MiB after $presses presses"
    fi
done
if [ -n "$first_minute" ]; then
    echo "soak of $minutes min, $presses presses: RSS after the first minute ${first_minute} MiB, largest after it ${largest} MiB, growth $((largest - first_minute)) MiB (limit 10)"
fi
