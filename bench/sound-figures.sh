#!/usr/bin/env bash
# The sound as a listener gets it: each toy's main play (bench/plays) rendered by the runner and
# read by the BS.1770 meter (integrated loudness, sample peak), and every spoken line of every
# shipped scene, as mixed, given to a speech recogniser (pocketsphinx) that knows only that
# scene's lines: how many of them it hears right. Both come from the tests that hold them to
# their targets (within 2 LU of each other and under -1 dBFS; nine lines in ten heard right).
#   bench/sound-figures.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tests/BeltSim.Tests -nologo -v q > /dev/null
dotnet test tests/BeltSim.Tests --no-build --logger "console;verbosity=detailed" \
    --filter "FullyQualifiedName~MainPlayMixTests.The_main_plays_of_the_toys_mix_within_2_LU_of_each_other|FullyQualifiedName~SpokenNamesTests" \
    | grep -E '^ +(main play|heard right):' | sed 's/^ *//' | sort -u
