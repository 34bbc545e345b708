#!/usr/bin/env bash
# Measures the window's figures: cold start to the first presented menu frame of the app under
# dotnet and of the published native app (against a bare Raylib window under dotnet and built
# natively the same way), the whole process's CPU in an idle scene (against a bare window that
# presents 60 frames a second), CPU per frame (update and draw) of given scenes, and the app's
# own press-to-sound probe. Needs an X display (else it runs itself under xvfb-run) and, for
# press to sound, PulseAudio and xdotool. The end-to-end press to sound is bench/press-to-sound.sh.
#   bench/window-figures.sh ["SCENE" ...]      (default: "Main Menu")
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
scenes=("$@")
[ "${#scenes[@]}" -gt 0 ] || scenes=("Main Menu")

dotnet build -c Release -v q -nologo src/BeltSim >/dev/null
dotnet build -c Release -v q -nologo bench/BareWindow >/dev/null
app=src/BeltSim/bin/Release/net10.0/BeltSim.dll
bare=bench/BareWindow/bin/Release/net10.0/BareWindow.dll
native=$(mktemp -d)
trap 'rm -rf "$native"' EXIT
dotnet publish -c Release -v q -nologo src/BeltSim -o "$native/app" >/dev/null
dotnet publish -c Release -v q -nologo bench/BareWindow -o "$native/bare" >/dev/null

# From the start of the process to its line "first frame presented" (written right after the
# first frame is handed to the screen), median of 11 runs after one warm-up run.
first_frame_ms() {
    local times=()
    "$@" >/dev/null 2>&1
    for _ in $(seq 1 11); do
        local start end
        start=$(date +%s%N)
        end=$("$@" 2>/dev/null | { read -r _; date +%s%N; cat >/dev/null; })
        times+=($(( (end - start) / 1000000 )))
    done
    printf '%s\n' "${times[@]}" | sort -n | sed -n 6p
}
ratio() { awk "BEGIN { printf \"%.2f\", $1 / $2 }"; }
app_ms=$(first_frame_ms dotnet "$app" --frames 1 --frame-stats --interstitial-unit "")
native_ms=$(first_frame_ms "$native/app/BeltSim" --frames 1 --frame-stats --interstitial-unit "")
bare_ms=$(first_frame_ms dotnet "$bare")
bare_native_ms=$(first_frame_ms "$native/bare/BareWindow")
echo "cold start to first menu frame: native app ${native_ms} ms, app under dotnet ${app_ms} ms;" \
    "bare Raylib window under dotnet ${bare_ms} ms, native ${bare_native_ms} ms;" \
    "native app / bare under dotnet $(ratio "$native_ms" "$bare_ms"), native app / bare native $(ratio "$native_ms" "$bare_native_ms")"

source bench/cpu-percent.sh
idle_scene="${scenes[-1]}"
echo "idle CPU, whole process, % of one core: \"$idle_scene\" native $(cpu_percent "$native/app/BeltSim" --scene "$idle_scene" --interstitial-unit ""), under dotnet $(cpu_percent dotnet "$app" --scene "$idle_scene" --interstitial-unit "");" \
    "bare window at 60 fps $(cpu_percent "$native/bare/BareWindow" 30)"

for scene in "${scenes[@]}"; do
    echo -n "$scene: "
    dotnet "$app" --scene "$scene" --frames 900 --frame-stats --interstitial-unit "" 2>&1 >/dev/null | grep '^frame ms'
done

# Frames that move: the same window at the canvas size, with the drawn looks of bench/window. The one
# moving dot is the baseline of a frame that must be drawn and presented; the drawn belt moves some
# two hundred parts with gradients, outlines and glows; the Desire Driver plays its transformation.
moving=(--size 1280x720 --scenes bench/window --frame-stats --interstitial-unit "")
for scene in "One Moving Dot" "Drawn Belt"; do
    echo -n "$scene (moving): "
    dotnet "$app" "${moving[@]}" --scene "$scene" --frames 900 2>&1 >/dev/null | grep '^frame ms'
done
echo -n "Desire Driver transformation (--play): "
dotnet "$app" "${moving[@]}" --play bench/window/desire-transformation.scenario --frames 900 2>&1 >/dev/null | grep '^frame ms'

if command -v xdotool >/dev/null && pactl info >/dev/null 2>&1; then
    dotnet "$app" --frames 480 --frame-stats --interstitial-unit "" 2>/tmp/beltsim-press.txt >/dev/null &
    pid=$!
    window=""
    until [ -n "$window" ]; do sleep 0.2; window=$(xdotool search --onlyvisible --name '^Belt Simulator$' 2>/dev/null | head -1 || true); done
    sleep 3   # the audio device opens after the first frame and measures its lead
    for _ in $(seq 1 10); do
        xdotool mousemove --window "$window" 150 630 mousedown 1 sleep 0.1 mouseup 1 sleep 0.25
    done
    wait "$pid"
    grep '^press-to-sound' /tmp/beltsim-press.txt
else
    echo "press to sound: skipped (needs xdotool and a PulseAudio server)"
fi
