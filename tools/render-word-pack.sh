#!/usr/bin/env bash
# Renders the announcer's word pack again: every word of Sound/words/words.txt spoken by flite
# (Debian: flite, sox, libsox-fmt-all) with the options in flite-options.txt, the silence around it
# trimmed, brought to a peak of -3 dBFS and written as 16 kHz mono Ogg Vorbis, with index.txt
# giving each word's length. The announcer's chain (drive, room, loudness) runs at play time, in
# AnnouncerChain, on these words and on any word a scene says that the pack lacks.
#   tools/render-word-pack.sh            # the whole pack
#   tools/render-word-pack.sh WORD...    # only these words (added to words.txt)
set -euo pipefail
cd "$(dirname "$0")/.."
pack=src/BeltSim.Simulator/Sound/words
read -ra options < "$pack/flite-options.txt"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

if [ $# -gt 0 ]; then
    printf '%s\n' "$@" | tr '[:upper:]' '[:lower:]' | cat - "$pack/words.txt" | sort -u -o "$pack/words.txt"
    words=("$@")
else
    rm -f "$pack"/*.ogg
    mapfile -t words < "$pack/words.txt"
fi
for word in "${words[@]}"; do
    word=${word,,}
    flite "${options[@]}" -t "$word" -o "$work/spoken.wav"
    sox "$work/spoken.wav" -r 16000 -c 1 "$work/trimmed.wav" \
        silence 1 0.005 -45d reverse silence 1 0.005 -45d reverse norm -3
    sox "$work/trimmed.wav" -C 4 "$pack/$word.ogg"
done
for ogg in "$pack"/*.ogg; do
    word=$(basename "$ogg" .ogg)
    echo "$word $(soxi -s "$ogg") $(soxi -r "$ogg")"
done > "$pack/index.txt"
cp /usr/share/doc/flite/copyright "$pack/COPYING.flite"
du -ch "$pack"/*.ogg | tail -n 1
