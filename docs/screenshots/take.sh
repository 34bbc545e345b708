#!/usr/bin/env bash
# Saves a screenshot of every shipped scene at open, with a part set, during its main play and
# with the inspector open (F2), at 1280x720 and 1920x1080, into docs/screenshots/ (run from anywhere; needs xvfb-run, and
# pngquant, a Debian package, to keep each file small).
#   docs/screenshots/take.sh            # every scene
#   docs/screenshots/take.sh menu       # the scenes whose file name contains "menu"
set -euo pipefail
cd "$(dirname "$0")/../.."
dotnet build src/BeltSim -c Release -v q -nologo >/dev/null
app=(dotnet src/BeltSim/bin/Release/net10.0/BeltSim.dll)
out=docs/screenshots
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# name | scene | presses for "part" | presses after those for "play" | seconds into the play
shots=(
  "menu|Main Menu|||"
  "desire-driver|Desire Driver|press Pick_L_Magnum\npress Tab_R1\npress Pick_R_Zombie|press Press_Belt|0.6"
  "sengoku-driver|Sengoku Driver|press Tab_Character\npress Tray_Character_Next\npress Tray_Character_2_Next\npress Tray_Character_3_Next\npress Tray_Character_4_Next\npress Pick_LS_Gaim|press Btn_LockOn\nwait 4\npress Btn_Henshin|6.0"
  "genesis-driver|Genesis Driver|press Pick_ELS_01|press Press_LockOn_Impact\nwait 1\npress Press_Henshin_Impact|3"
  "musou-saber|Musou Saber|press Set_Up_Saber_separated\npress Tab_Named\npress Pick_LS_Golden|press Press_Musou_Saber_Lock_On_Impact\nwait 1\npress Press_Charge_Impact|1.5"
  "powered-builder|Powered Builder|press Pick_Gigant_Sword|press Action_Set\npress Action_Buckle\nwait 1\npress Action_Warning|1.6"
  "laser-raise-riser|Laser Raise Riser|press Pick_Ziin|press Action_Set\nwait 1\npress Action_LaserOn|1.5"
  "vision-driver|Vision Driver|press Pick_Gazer|press Action_Install\nwait 0.8\npress Action_UI|1.2"
)

shoot() { # file scene presses after
  printf 'scene %s\n%b\nwait 30\n' "$2" "$3" > "$work/play.scenario"
  for size in 1280x720 1920x1080; do
    xvfb-run -a -s "-screen 0 ${size}x24" "${app[@]}" --play "$work/play.scenario" --size "$size" \
      --screenshot "$out/$1-$size.png" --after "$4" >/dev/null 2>&1
  done
}

for shot in "${shots[@]}"; do
  IFS='|' read -r name scene part play at <<<"$shot"
  [[ $# -gt 0 && $name != *"$1"* ]] && continue
  shoot "$name-open" "$scene" "" 1
  [[ -z $part ]] && continue
  shoot "$name-details" "$scene" "press Frame_Inspector_Open" 1
  shoot "$name-part" "$scene" "$part" 1
  shoot "$name-play" "$scene" "$part\n$play" "$at"
done
pngquant --force --ext .png --quality 60-90 --speed 3 "$out"/*.png
ls -la "$out"/*.png
