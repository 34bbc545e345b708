#!/usr/bin/env bash
# Renders the announcer's pack again: every line the shipped scenes say (collected from their
# exported scene files into Sound/words/lines.txt) spoken whole by flite, so each line has one
# natural contour, and every word of Sound/words/words.txt spoken alone, for lines a scene file
# says that the pack does not hold (Debian: flite, sox, libsox-fmt-all). Each is spoken with the
# options in flite-options.txt, trimmed where it rises out of the synthesizer's silence (55 dB
# below its peak, so the whole word stays), faded in over 5 ms and out over 20 ms, brought to a
# peak of -3 dBFS and written as 16 kHz mono Ogg Vorbis named by its key (lower case, words
# joined by '_'), with index.txt giving each one's length. The announcer's chain (pitch, presence,
# room, loudness) runs at play time, in AnnouncerChain.
#   tools/render-word-pack.sh            # the whole pack
#   tools/render-word-pack.sh WORD...    # only these words (added to words.txt)
set -euo pipefail
cd "$(dirname "$0")/.."
pack=src/BeltSim.Simulator/Sound/words
read -ra options < "$pack/flite-options.txt"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The key a line is kept by: its words in lower case, joined by '_'.
key() { tr '[:upper:]' '[:lower:]' <<< "$1" | grep -oE "[a-z0-9']+" | paste -sd _; }

render() {
    local text=$1 name
    name=$(key "$text")
    flite "${options[@]}" -t "$text" -o "$work/spoken.wav"
    sox "$work/spoken.wav" -r 16000 -c 1 "$work/trimmed.wav" norm -3 \
        silence 1 0.002 -55d reverse silence 1 0.002 -55d reverse
    sox "$work/trimmed.wav" -C 0 "$pack/$name.ogg" fade t 0.005 -0 0.02 norm -3
}

if [ $# -gt 0 ]; then
    printf '%s\n' "$@" | tr '[:upper:]' '[:lower:]' | cat - "$pack/words.txt" | sort -u -o "$pack/words.txt"
    for word in "$@"; do render "$word"; done
else
    dotnet build src/BeltSim -nologo -v q > "$work/build.log"
    app=src/BeltSim/bin/Debug/net10.0/BeltSim.dll
    for scene in "Desire Driver" "Sengoku Driver" "Genesis Driver" "Musou Saber" "Powered Builder" "Laser Raise Riser" "Vision Driver"; do
        dotnet "$app" export "$scene" --out "$work/scene.yaml"
        python3 - "$work/scene.yaml" <<'PY'
import re, sys
for m in re.finditer(r"say: ('(?:[^']|'')*'|[^,}\n]*)", open(sys.argv[1]).read()):
    said = m.group(1)
    print(said[1:-1].replace("''", "'") if said.startswith("'") else said.strip())
PY
    done | sort -u > "$pack/lines.txt"
    # Every word of every line is in the pack alone too, for lines a scene file says that the pack does not hold.
    tr '[:upper:]' '[:lower:]' < "$pack/lines.txt" | grep -oE "[a-z0-9']+" | cat - "$pack/words.txt" | sort -u -o "$pack/words.txt"
    rm -f "$pack"/*.ogg
    # One file a key: a line that is one word is that word's file too.
    { cat "$pack/lines.txt"; cat "$pack/words.txt"; } | while IFS= read -r text; do
        if [ -n "$text" ] && [ ! -e "$pack/$(key "$text").ogg" ]; then render "$text"; fi
    done
fi
for ogg in "$pack"/*.ogg; do
    name=$(basename "$ogg" .ogg)
    echo "$name $(soxi -s "$ogg") $(soxi -r "$ogg")"
done > "$pack/index.txt"
cp /usr/share/doc/flite/copyright "$pack/COPYING.flite"
du -ch --apparent-size "$pack"/*.ogg | tail -n 1
