#!/usr/bin/env bash
# Regenerates the arena contact sheets in docs/arenas/: every arena of a computer-against-computer fight at frames
# 150 and 900, and every arena's preview on the customisation screen. Needs ImageMagick and a display, e.g. a virtual
# one: `Xvfb :109 -screen 0 1280x720x24 -nolisten tcp &` then `DISPLAY=:109 tools/arena-sheets.sh`.
# A window that loses the focus pauses its fight, so each display runs one window at a time: to go faster, start
# several virtual displays and list them, DISPLAYS=":109 :110 :111".
# Optional: OUT=folder to write elsewhere, MAPS="0 19" to shoot only those maps.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${OUT:-$root/docs/arenas}"
maps="${MAPS:-$(seq 0 31 | grep -vx 21 | tr '\n' ' ')}"
read -r -a displays <<< "${DISPLAYS:-${DISPLAY:?set DISPLAY (or DISPLAYS) to a display the game can open; a virtual one will do}}"

dotnet build -c Release "$root/src/Ragduel.Desktop" -v quiet -nologo >/dev/null
game="$root/src/Ragduel.Desktop/bin/Release/net10.0/Ragduel"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
export XDG_STATE_HOME="$work/state" # the game's log files stay out of the real log folder
mkdir -p "$out" "$work/shots"

# Two clicks from launch: close the first-launch notice, then open the duel's customisation screen.
printf '%s\n' '{"ragduel-input":1}' '{"frame":40,"pointers":[[0,784,258]]}' '{"frame":41}' \
    '{"frame":70,"pointers":[[0,640,312]]}' '{"frame":71}' > "$work/to-customise.jsonl"

shoot() { # map kind
    local map="$1" kind="$2" prefs="$work/prefs-$1-$2.json"
    case "$kind" in
        preview)
            printf '{"ragduel.setup.map":{"int":%d}}' "$map" > "$prefs"
            "$game" --prefs "$prefs" --input "$work/to-customise.jsonl" --after-frames 110 \
                --screenshot "$work/shots/full-$map.png" >/dev/null 2>&1
            # The arena panel's preview and its caption.
            convert "$work/shots/full-$map.png" -crop 320x240+480+100 +repage "$work/shots/preview-$map.png" ;;
        *)
            local args=(--ai-vs-ai --map "$map" --seed 1)
            [ "$map" = 22 ] && args+=(--health-bar)
            "$game" --prefs "$prefs" "${args[@]}" --after-frames "$kind" \
                --screenshot "$work/shots/frame$kind-$map.png" >/dev/null 2>&1 ;;
    esac
}
# The shots dealt round the displays, each display taking its share one after the other.
shots=()
for map in $maps; do for kind in 150 900 preview; do shots+=("$map $kind"); done; done
for slot in "${!displays[@]}"; do
    (
        export DISPLAY="${displays[$slot]}"
        for ((i = slot; i < ${#shots[@]}; i += ${#displays[@]})); do
            read -r map kind <<< "${shots[$i]}"
            shoot "$map" "$kind" || echo "map $map $kind failed" >&2
        done
    ) &
done
wait

sheet() { # kind width
    local kind="$1" tile="$2" files=()
    for map in $maps; do
        [ -f "$work/shots/$kind-$map.png" ] && files+=(-label "map $map" "$work/shots/$kind-$map.png")
    done
    montage "${files[@]}" -tile 4x -geometry "$tile+4+4" -background '#202020' -fill white -pointsize 14 \
        "$out/$kind.png"
}
sheet frame150 320x180
sheet frame900 320x180
sheet preview 320x240
echo "contact sheets in $out: frame150.png frame900.png preview.png"
