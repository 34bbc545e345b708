#!/usr/bin/env bash
# Runs the built app's scenario runner on hostile scene folders, scenario files and outputs, and
# prints for each the exit code, the wall time and the peak memory (RSS), beside a plain run of
# the same scenario in the same session as the baseline. Each case should cost about what the
# baseline costs: refused at once, not after eating the machine.
# A case that runs past two minutes is stopped (exit 124): a hang, not an answer.
#   bench/hostile-inputs.sh                         this tree, built in Release
#   APP=/path/to/BeltSim.dll bench/hostile-inputs.sh  another build (a base revision), under dotnet
set -euo pipefail
cd "$(dirname "$0")/.."
if [ -z "${APP:-}" ]; then
    dotnet build src/BeltSim -c Release -v q -nologo >/dev/null
    APP=src/BeltSim/bin/Release/net10.0/BeltSim.dll
fi
app=(dotnet "$(realpath "$APP")")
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
    /usr/bin/time -o "$work/time" -f '%e %M' timeout -k 5 120 "${app[@]}" "$@" >/dev/null 2>&1 && code=0 || code=$?
    read -r seconds kilobytes < <(tail -n 1 "$work/time")
    printf '%-34s exit %d  %6.2f s  %5d MB\n' "$label" "$code" "$seconds" $((kilobytes / 1024))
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

# Folders, budgets and names
# Links through linked folders, pipes where files should be, pictures past the scene's budget,
# timelines of runs no one would draw, a window larger than any screen, names no scenario can say.
mkdir -p "$work/outside" "$work/linked-folder" "$work/linked-dev" "$work/pipe-via-folder/inner" "$work/names"
printf 'scene: Shadow\n# secret\n' > "$work/outside/shadow"
ln -s "$work/outside" "$work/linked-folder/d"; ln -s d/shadow "$work/linked-folder/x.yaml"
ln -s /dev "$work/linked-dev/d"; ln -s d/zero "$work/linked-dev/x.yaml"
mkfifo "$work/pipe-via-folder/inner/pipe"; ln -s inner "$work/pipe-via-folder/d"; ln -s d/pipe "$work/pipe-via-folder/x.yaml"
printf 'scene: "No.#1"\n' > "$work/names/hash.yaml"
printf 'scene: "Two\\nLines"\n' > "$work/names/break.yaml"
for folder in linked-folder linked-dev pipe-via-folder names; do
    run "check: $folder" check "$work/$folder"
done
run "wiring beside a broken file" wiring "Main Menu" --scenes "$work/names"
run "--size 16384x16384" --size 16384x16384

mkdir -p "$work/sounds"
ln -s /dev "$work/sounds/d"; ln -s d/zero "$work/sounds/Magnum_On.wav"
mkfifo "$work/sounds/Zombie_On.wav"
printf 'RIFF\377\377\377\377WAVELIST\377\377\377\377' > "$work/sounds/Dual_On.wav"
printf 'scene Desire Driver\nshow L_Magnum\nshow R_Zombie\ncall DriverSoundController.DesireSoundController\nwait 10\n' > "$work/play.scenario"
run "sounds: baseline" scenario "$work/play.scenario"
run "sounds: /dev, a pipe, a bad WAV" scenario "$work/play.scenario" --sounds "$work/sounds"

{ echo 'scene Desire Driver'; for _ in $(seq 1 20000); do echo 'show L_Magnum'; done; } > "$work/at-once-20000.scenario"
{ echo 'scene Desire Driver'; awk 'BEGIN { for (i = 0; i < 999990; i++) print "show L_Magnum" }'; } > "$work/at-once-1000000.scenario"
printf 'wait 86400\n' > "$work/day.scenario"
for _ in $(seq 1 7); do echo 'wait 86400'; done > "$work/week.scenario"
run "timeline: baseline" scenario "$work/plain.scenario" --timeline "$work/plain.png" --svg "$work/plain.svg"
run "timeline: 20,000 at once" scenario "$work/at-once-20000.scenario" --timeline "$work/t1.png" --svg "$work/t1.svg"
run "svg: 1,000,000 at once" scenario "$work/at-once-1000000.scenario" --svg "$work/t2.svg"
run "run: a day, no timeline" scenario "$work/day.scenario"
run "timeline: a day" scenario "$work/day.scenario" --timeline "$work/t3.png"
run "timeline: a week at 1 fps" scenario "$work/week.scenario" --fps 1 --timeline "$work/t4.png" --svg "$work/t4.svg"
for picture in "$work"/t*.png; do
    printf '%-34s %s\n' "  $(basename "$picture")" "$(file -b "$picture" | cut -d, -f2)"
done

if command -v xvfb-run >/dev/null && command -v python3 >/dev/null; then
    mkdir -p "$work/pictures" "$work/picture-scenes"
    {
        printf 'scene: Picture Budget\nobjects:\n'
        for i in $(seq 1 11); do printf '  - { name: Big%d, look: { shape: rect, colour: "#ff0000", rect: [%d, 100, 100, 100] } }\n' "$i" $((i * 100)); done
        printf '  - { name: Pipe, look: { shape: rect, rect: [100, 300, 100, 100] } }\n  - { name: Zero, look: { shape: rect, rect: [300, 300, 100, 100] } }\n'
    } > "$work/picture-scenes/budget.yaml"
    python3 - "$work/pictures/Big1.png" <<'PNG'
import struct, sys, zlib
def chunk(kind, data):
    return struct.pack('>I', len(data)) + kind + data + struct.pack('>I', zlib.crc32(kind + data))
row = b'\0' + b'\0\xff\0' * 8192
packed = zlib.compressobj(1)
body = b''.join(packed.compress(row) for _ in range(8192)) + packed.flush()
with open(sys.argv[1], 'wb') as f:
    f.write(b'\x89PNG\r\n\x1a\n' + chunk(b'IHDR', struct.pack('>IIBBBBB', 8192, 8192, 8, 2, 0, 0, 0)) + chunk(b'IDAT', body) + chunk(b'IEND', b''))
PNG
    for i in $(seq 2 11); do cp "$work/pictures/Big1.png" "$work/pictures/Big$i.png"; done
    mkfifo "$work/pictures/Pipe.png"
    ln -s /dev "$work/pictures/d"; ln -s d/zero "$work/pictures/Zero.png"
    printf '#!/bin/sh\nexec xvfb-run -a -s "-screen 0 1280x720x24" %s --size 1280x720 --interstitial-unit "" --screenshot "%s/shot.png" --after 1 "$@"\n' \
        "${app[*]}" "$work" > "$work/window.sh"
    chmod +x "$work/window.sh"
    runner=("${app[@]}")
    app=("$work/window.sh")
    run "window: baseline" --scenes "$work/picture-scenes" --scene "Picture Budget"
    run "window: 11 pictures of 8192²" --scenes "$work/picture-scenes" --scene "Picture Budget" --pictures "$work/pictures"
    app=("${runner[@]}")
fi

# Outputs
# Every option that writes a file, pointed at what it must not write: each is refused before any
# work, and nothing in the folder (nor /dev/full) changes; "kept" is what the folder holds after.
out="$work/outputs"
mkdir -p "$out/scenes" "$out/sounds"
printf 'wait 1\n' > "$out/run.scenario"
printf 'scene: Mine\nobjects:\n  - name: Box\n' > "$out/scenes/mine.yaml"
printf 'a recording\n' > "$out/sounds/Menu_Click.wav"
mkfifo "$out/fifo"
mkdir "$out/folder"
ln -s /dev/full "$out/link-to-dev-full"
ln -s nowhere "$out/dangling"
ln -s run.scenario "$out/link-to-run"
[ "$(id -u)" = 0 ] && mknod "$out/device" c 1 3
state() { find "$out" /dev/full -printf '%P %y %m %l %s\n' | sort; find "$out" -type f -exec md5sum {} + | sort; }
runs() {
    local label=$1 before after
    shift
    before=$(state)
    run "$label" "$@"
    after=$(state)
    if [ "$before" = "$after" ]; then echo "                                   nothing changed"; else echo "                                   CHANGED:"; diff <(echo "$before") <(echo "$after") | head -5 || true; fi
}
reads=(--scenes "$out/scenes" --sounds "$out/sounds")
run "--wav a new name" scenario "$out/run.scenario" "${reads[@]}" --wav "$out/new.wav"
rm "$out/new.wav"
runs "--wav /dev/full" scenario "$out/run.scenario" "${reads[@]}" --wav /dev/full
runs "--out /dev/full" export Mine "${reads[@]:0:2}" --out /dev/full
runs "--out /dev/stdout" export Mine "${reads[@]:0:2}" --out /dev/stdout
runs "--wav a FIFO" scenario "$out/run.scenario" "${reads[@]}" --wav "$out/fifo"
runs "--record a FIFO" --record "$out/fifo"
runs "--screenshot a FIFO" --screenshot "$out/fifo"
runs "--out a folder" export Mine "${reads[@]:0:2}" --out "$out/folder"
[ ! -e "$out/device" ] || runs "--wav a device node" scenario "$out/run.scenario" --wav "$out/device"
runs "--svg a link to /dev/full" scenario "$out/run.scenario" --svg "$out/link-to-dev-full"
runs "--wav a dangling link" scenario "$out/run.scenario" --wav "$out/dangling"
runs "--wav onto the scenario" scenario "$out/run.scenario" --wav "$out/run.scenario"
runs "--wav via a link to scenario" scenario "$out/run.scenario" --wav "$out/link-to-run"
runs "--wav a sound folder file" scenario "$out/run.scenario" "${reads[@]}" --wav "$out/sounds/Menu_Click.wav"
runs "--svg a scene file" scenario "$out/run.scenario" "${reads[@]}" --svg "$out/scenes/mine.yaml"
runs "--out its own source" export Mine "${reads[@]:0:2}" --out "$out/scenes/mine.yaml"
runs "--record the played file" --play "$out/run.scenario" --record "$out/link-to-run"
runs "--timeline named .svg" scenario "$out/run.scenario" --timeline "$out/run.svg"

# A full disk: a tmpfs of 64 kB and 400 inodes, filled with data or with empty files.
if [ "$(id -u)" = 0 ]; then
    disk="$work/disk"
    mkdir -p "$disk"
    for full in room inodes; do
        mount -t tmpfs -o size=64k,nr_inodes=400 tmpfs "$disk"
        if [ $full = room ]; then head -c 1M /dev/zero > "$disk/filler" 2>/dev/null || true; else for i in $(seq 1 400); do { : > "$disk/n$i"; } 2>/dev/null || break; done; fi
        before=$(ls -A "$disk" | wc -l)
        run "--out a disk full of $full" export "Main Menu" --out "$disk/menu.yaml"
        run "--wav a disk full of $full" scenario "$out/run.scenario" --wav "$disk/run.wav"
        echo "                                   entries before $before, after $(ls -A "$disk" | wc -l)"
        umount "$disk"
    done
else
    echo "full disk: skipped (needs root to mount a tmpfs)"
fi

# Signals: SIGTERM while the timeline of a million commands at one moment (that trace nothing, so
# the run's few lines come when it ends) is drawn, while a WAV renders, and SIGKILL while it renders.
awk 'BEGIN { for (i = 0; i < 1000000; i++) print "offline" }' > "$out/many.scenario"
"${app[@]}" scenario "$out/many.scenario" --timeline "$out/many.png" > "$out/many.trace" 2>"$out/many.err" &
pid=$!
until [ -s "$out/many.trace" ]; do sleep 0.01; done
start=$(date +%s.%N)
kill -TERM $pid
wait $pid && code=0 || code=$?
printf '%-34s exit %d  %6.2f s after the signal; %s\n' "SIGTERM while drawing" "$code" "$(awk "BEGIN { print $(date +%s.%N) - $start }")" "$(tail -n 1 "$out/many.err")"
[ -e "$out/many.png" ] && echo "                                   many.png LEFT BEHIND"
run "timeline of the same, whole" scenario "$out/many.scenario" --timeline "$out/many.png"
rm "$out/many.png"
printf 'wait 40000\n' > "$out/long.scenario"
"${app[@]}" scenario "$out/long.scenario" --wav "$out/long.wav" > /dev/null 2>"$out/long.err" &
pid=$!
sleep 3
kill -TERM $pid
wait $pid && code=0 || code=$?
printf '%-34s exit %d  %s; the WAV: %s s\n' "SIGTERM while rendering" "$code" "$(tail -n 1 "$out/long.err")" "$(soxi -D "$out/long.wav")"
rm "$out/long.wav"
"${app[@]}" scenario "$out/long.scenario" --wav "$out/long.wav" > /dev/null 2>&1 &
pid=$!
sleep 3
kill -KILL $pid
{ wait $pid; } 2>/dev/null && code=0 || code=$?
printf '%-34s exit %d  %s\n' "SIGKILL while rendering" "$code" "$([ -e "$out/long.wav" ] && echo "long.wav LEFT BEHIND" || echo "no long.wav")"
ls -A "$out" | grep -q '^\.beltsim' && echo "                                   a temporary file LEFT BEHIND"
true
