#!/usr/bin/env bash
# Regenerates the weapon contact sheets in docs/weapons/ (or the folder given): for each arena, one sheet of
# every weapon held and one of every weapon's ability in action, each tile a crop of the real game's window.
#
# The arenas: the forge (brown, where the weapons were first judged), the three darkest (17 the market at dusk,
# 29 the rooftops, 13 the volcano) and the three busiest (25 the laboratory, 19 the station, 24 the factory), picked by mean
# brightness and edge density of their frame-900 tiles in docs/arenas/. SHEET_MAPS="..." names others.
#
# Every tile is a windowed one-player fight (blue, steered by a short key recording, against the computer at level 1):
# blue aims right (D) from the start, lets go (Space) at frame 260, once every weapon's ability is ready; the "held"
# tile is frame 120, the two "ability" tiles frames 268 and 292. Needs ImageMagick and an X display: $DISPLAY, or an
# Xvfb the script starts and stops itself. Usage: tools/weapon-sheets.sh [output folder]
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
out=${1:-$root/docs/weapons}
read -r -a maps <<< "${SHEET_MAPS:-0 17 29 13 25 19 24}"
jobs=${SHEET_JOBS:-4}
held_frame=120
release_frame=260
ability_frames=(268 292)

command -v montage >/dev/null || { echo "weapon-sheets: ImageMagick's montage is needed" >&2; exit 2; }
dotnet build -c Release "$root/src/Ragduel.Desktop" -v quiet -nologo >/dev/null
game="$root/src/Ragduel.Desktop/bin/Release/net10.0/Ragduel"
work=$(mktemp -d)
xvfb=""
cleanup() { [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

if [ -z "${DISPLAY:-}" ]; then
    for n in $(seq 140 180); do [ -e "/tmp/.X$n-lock" ] || { display=":$n"; break; }; done
    Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb=$!
    export DISPLAY=$display
    sleep 1
fi

cat > "$work/keys.jsonl" <<KEYS
{"ragduel-input":1}
{"frame":0,"keys":["D"]}
{"frame":$release_frame,"keys":["Space"]}
{"frame":$((release_frame + 1))}
KEYS

# One tile: weapon, map, frame. A crop of the window's middle, where the camera keeps the fighters.
tile() {
    local weapon=$1 map=$2 frame=$3 name="$work/w$1-m$2-f$3"
    mkdir -p "$name.state"
    XDG_STATE_HOME="$name.state" timeout 90 "$game" --prefs "$name.json" --one-player --red-level 1 \
        --blue-weapon "$weapon" --red-weapon 1 --map "$map" --seed 1 --input "$work/keys.jsonl" \
        --screenshot "$name.png" --after-frames "$frame" >/dev/null 2>&1 || true
    if [ -f "$name.png" ]; then convert "$name.png" -crop 640x400+320+110 +repage -resize 400x250 "$name.tile.png"
    else convert -size 400x250 xc:gray30 "$name.tile.png"; fi
}
export -f tile
export game work

weapons=${SHEET_WEAPONS:-$(seq 1 31)}
for map in "${maps[@]}"; do
    for weapon in $weapons; do
        for frame in "$held_frame" "${ability_frames[@]}"; do echo "$weapon $map $frame"; done
    done
done | xargs -P "$jobs" -n 3 bash -c 'tile "$0" "$1" "$2"'

mkdir -p "$out"
for map in "${maps[@]}"; do
    held=() ability=()
    for weapon in $weapons; do
        held+=(-label "$weapon" "$work/w$weapon-m$map-f$held_frame.tile.png")
        for frame in "${ability_frames[@]}"; do ability+=(-label "$weapon @$frame" "$work/w$weapon-m$map-f$frame.tile.png"); done
    done
    montage "${held[@]}" -tile 8x -geometry +2+2 -background gray15 -fill white -pointsize 16 -depth 8 "$out/held-map$map.png"
    montage "${ability[@]}" -tile 8x -geometry +2+2 -background gray15 -fill white -pointsize 16 -depth 8 "$out/ability-map$map.png"
    echo "weapon-sheets: $out/held-map$map.png, $out/ability-map$map.png"
done
