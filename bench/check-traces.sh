#!/usr/bin/env bash
# Runs every bench scenario through a built app and compares its trace with bench/traces.
#   bench/check-traces.sh                      # the app under dotnet (Release build)
#   bench/check-traces.sh path/to/BeltSim      # a published (native) app
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -ge 1 ]; then
    app=("$1")
else
    dotnet build src/BeltSim -c Release -v q -nologo >/dev/null
    app=(dotnet src/BeltSim/bin/Release/net10.0/BeltSim.dll)
fi
# The traces are the shipped scenes': belts, recordings and pictures of the person's own are not read.
XDG_DATA_HOME=$(mktemp -d)
export XDG_DATA_HOME
trap 'rm -rf "$XDG_DATA_HOME"' EXIT
status=0
for trace in bench/traces/*.trace; do
    name=$(basename "$trace" .trace)
    scenario=$(find bench -name "$name.scenario" | head -n 1)
    if "${app[@]}" scenario "$scenario" | cmp -s - "$trace"; then
        echo "same      $name"
    else
        echo "DIFFERENT $name"
        status=1
    fi
done
exit $status
