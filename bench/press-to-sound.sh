#!/usr/bin/env bash
# Press to sound, end to end: the app on a virtual screen and a PulseAudio server of this script's
# own with a null sink; "Sound check" on the menu plays a tone (from a sound folder made here), a
# recorder on the sink's monitor times its first sample against the X button release.
#   bench/press-to-sound.sh [PRESSES] [BUFFERS_MS...]     (default: 30 presses; buffers auto 100)
#   APP="path/to/BeltSim" bench/press-to-sound.sh ...     (a published app instead of dotnet's build)
#   SOAK_MINUTES=10 bench/press-to-sound.sh 30 auto      (random presses in every scene first, then the figures)
#   bench/press-to-sound.sh 30 pacat:4 pacat:6           (no app: the server's own dropouts with a plain client, pacat)
#   SERVER=pipewire bench/press-to-sound.sh ...          (PipeWire's PulseAudio server instead of PulseAudio's own;
#                                                          needs the pipewire, pipewire-pulse, wireplumber and dbus-daemon packages)
# Each buffer is asked of PulseAudio through PULSE_LATENCY_MSEC, as a user who sets it does, one
# app run per buffer; "auto" leaves it to the app, which starts with a 20 ms buffer and takes a
# longer one when the sound drops out all the same. A press does not wait for the buffer: the app
# writes its sound again over what the server holds and has not played. "pacat:N" tells how often
# the server drops out by itself with a plain client at an N ms buffer.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
if [ "${SERVER:-}" = pipewire ] && [ -z "${DBUS_SESSION_BUS_ADDRESS:-}" ]; then
    exec dbus-run-session -- "$0" "$@"   # wireplumber wants a session bus
fi
presses=${1:-30}
shift || true
buffers=("$@")
[ "${#buffers[@]}" -gt 0 ] || buffers=(auto 100)

if [ -z "${APP:-}" ]; then
    dotnet build -c Release -v q -nologo src/BeltSim >/dev/null
    app=(dotnet src/BeltSim/bin/Release/net10.0/BeltSim.dll)
else
    app=("$APP")
fi

work=$(mktemp -d)
export XDG_RUNTIME_DIR="$work/runtime"
mkdir -m 700 "$XDG_RUNTIME_DIR"
export PULSE_SERVER="unix:$XDG_RUNTIME_DIR/pulse/native"
if [ "${SERVER:-}" = pipewire ]; then
    export XDG_CONFIG_HOME="$work/config" XDG_STATE_HOME="$work/state"
    unset PIPEWIRE_REMOTE
    pipewire >/dev/null 2>&1 & servers=($!)
    until [ -S "$XDG_RUNTIME_DIR/pipewire-0" ]; do sleep 0.05; done
    wireplumber >/dev/null 2>&1 & servers+=($!)
    pipewire-pulse >/dev/null 2>&1 & servers+=($!)
    trap 'kill "${servers[@]}" 2>/dev/null || true; wait 2>/dev/null; rm -rf "$work"' EXIT
    until pactl info >/dev/null 2>&1; do sleep 0.1; done
    pactl load-module module-null-sink sink_name=press_sink rate=48000 channels=1 >/dev/null
    until pactl list short sinks | grep -q press_sink; do sleep 0.1; done
    pactl set-default-sink press_sink
else
    pulseaudio --daemonize=yes --system=false --exit-idle-time=-1 -n --load=module-native-protocol-unix \
        "--load=module-null-sink sink_name=press_sink rate=48000" 2>/dev/null
    trap 'pulseaudio --kill 2>/dev/null || true; rm -rf "$work"' EXIT
    until pactl info >/dev/null 2>&1; do sleep 0.1; done
fi
echo "server: $(pactl info | sed -n 's/^Server Name: //p')"
mkdir -p "$work/sounds"
sox -n -r 48000 -b 16 -c 1 "$work/sounds/Menu_Chime.wav" synth 0.25 sine 1000 vol 0.5

for buffer in "${buffers[@]}"; do
    if [[ "$buffer" == pacat:* ]]; then
        python3 bench/press_to_sound.py --pacat "${buffer#pacat:}" press_sink "$work/sounds/Menu_Chime.wav" "$presses"
        continue
    fi
    asked=(); [ "$buffer" = auto ] || asked=("PULSE_LATENCY_MSEC=$buffer")
    env "${asked[@]}" PULSE_SINK=press_sink "${app[@]}" --size 1280x720 --sounds "$work/sounds" \
        --interstitial-unit "" --banner-unit "" --frame-stats --log >/dev/null 2>"$work/app.txt" &
    pid=$!
    until xdotool search --onlyvisible --name '^Belt Simulator$' >/dev/null 2>&1; do
        kill -0 "$pid" 2>/dev/null || { echo "the app ended before its window showed:"; cat "$work/app.txt"; exit 1; }
        sleep 0.2
    done
    sleep 3   # the audio device opens after the first frame and measures its lead
    if [ -n "${SOAK_MINUTES:-}" ]; then
        bench/soak.sh --attach "$pid" "$SOAK_MINUTES" >/dev/null
    fi
    echo -n "buffer ${buffer} ms: "
    python3 bench/press_to_sound.py press_sink "$work/sounds/Menu_Chime.wav" 150 630 "$presses"
    # Escape on the menu quits, and the app prints its own figures as it goes.
    window=$(xdotool search --onlyvisible --name '^Belt Simulator$' | head -1)
    xdotool mousemove --window "$window" 2 2 key Escape
    for _ in $(seq 1 50); do [ -e "/proc/$pid" ] || break; sleep 0.1; done
    kill "$pid" 2>/dev/null || true; wait "$pid" 2>/dev/null || true
    # The app's own share: from the frame that took the press to the hand-over to the device.
    grep '^press-to-sound' "$work/app.txt" | sed 's/^/    the app itself, /' || true
    grep -o 'audio: .*' "$work/app.txt" | sed 's/^/    the app says /' || true
done
