#!/usr/bin/env bash
# The window while Stop on the Record button makes a session's sound: a played 25 s Sengoku Driver
# session that presses Record, plays, and presses Stop 4 s before the end, paired in one run with
# the same session that never presses Stop (no sound is made). The sound is made off the frame
# thread, so the frame times of the two runs should match. Also how long making the sound took.
# Needs an X display (else it runs itself under xvfb-run).
#   bench/record-figures.sh [RUNS]      (default 3 pairs)
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${DISPLAY:-}" ]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
runs=${1:-3}
dotnet build -c Release -v q -nologo src/BeltSim >/dev/null
app=src/BeltSim/bin/Release/net10.0/BeltSim.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

session() {   # $1: the command 4 s before the end
    cat <<SCENARIO
scene Sengoku Driver
press Frame_Record
wait 0.5
show LS_00
call SengokuDriverController.LockOn_Impact
wait 2
call SengokuDriverController.Henshin_Impact
wait 10
call SengokuDriverController.Squash_Impact
wait 8
$1
wait 4
SCENARIO
}
session "press Frame_Record" > "$work/stop.scenario"
session "# still recording" > "$work/baseline.scenario"

frame_ms() {   # $1: scenario, $2: recording folder
    dotnet "$app" --size 1280x720 --play "$1" --record-dir "$2" --frame-stats --interstitial-unit "" \
        --screenshot "$work/end.png" --after 25 2>&1 >/dev/null | grep '^frame ms' | sed 's/^frame ms //'
}
for i in $(seq 1 "$runs"); do
    echo "pair $i, Stop (sound made while the window runs): $(frame_ms "$work/stop.scenario" "$work/stop-$i")"
    echo "pair $i, no Stop (baseline):                      $(frame_ms "$work/baseline.scenario" "$work/baseline-$i")"
done
saved=$(ls "$work"/stop-1/*.scenario)
start=$(date +%s%N)
dotnet "$app" scenario "$saved" --wav "$work/again.wav" >/dev/null
echo "making the sound of the saved session ($(grep -c . "$saved") lines) as the runner does: $(( ($(date +%s%N) - start) / 1000000 )) ms (with the process start)"
cmp -s "$work/again.wav" "${saved%.scenario}.wav" && echo "the saved sound and the runner's are the same bytes"
