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
run "--wav onto the scenario" scenario "$work/plain.scenario" --wav "$work/plain.scenario"
run "--wav /dev/full" scenario "$work/plain.scenario" --wav /dev/full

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
