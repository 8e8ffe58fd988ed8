#!/usr/bin/env bash
# Sets the game's frame against its drawing baseline (the same recorded world drawn through raylib alone) for the
# menu and the heaviest level of each environment that has levels, at Medium and High, in the window under Xvfb.
#
#   bench/frame-table.sh [REPEATS]        (default 1; the median of the repeats is printed)
#
# FRAMES (default 1200) sets the frames per run. Runs of one row follow each other, game and baseline alternating,
# so both see the same machine load; the load is printed with the table. The automatic render scale is off so that
# the game and the baseline draw the same pixels; the "auto" rows show what it holds at a 60 fps cap (the rate of
# the second half of the run, the steady frames).
set -uo pipefail

repeats=${1:-1}
frames=${FRAMES:-1200}
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/src/Desktop/bin/Release/net10.0/Pawsome.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build -c Release "$root/src/Desktop" -v quiet -nologo >/dev/null

# name|scene|environment|level index
rows=("Menu|MainMenu|0|0")
names=(Training Carrier Race ParkDestruction CityDestruction CatFun)
for env in "${!names[@]}"; do
    name=${names[$env]}
    file="$root/src/Content/Levels/$name/${name}Levels.cs"
    [ -f "$file" ] || continue
    count=$(grep -c 'Record,' "$file" || true)
    [ "$count" -gt 0 ] || continue
    # Training's third level is its heaviest; elsewhere the last level is.
    level=$((count - 1))
    [ "$name" = Training ] && level=2
    rows+=("$name $((level + 1))|GamePlay|$env|$level")
done

# run SCENE ENV LEVEL QUALITY [extra args] -> the report on stdout
run() {
    local scene=$1 env=$2 level=$3 quality=$4
    shift 4
    local dir
    dir=$(mktemp -d "$work/run.XXXX")
    printf '{"int":{"PrivacyPolicy":1,"SelectedEnvironment":%s,"SelectedLevelWRTEnv%s":%s,"UnlockLevelWRTEnv%s":10,"CurrentQualitySettings":%s},"float":{},"string":{}}' \
        "$env" "$env" "$level" "$env" "$quality" >"$dir/prefs.json"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$dir" --scene "$scene" --autoplay \
        --frames "$frames" --report-frames --set window.fps=240 "$@" 2>/dev/null || true
    rm -rf "$dir"
}

# figure REPORT LINE-START -> the median of that line
figure() { grep -m1 "^$2" <<<"$1" | sed -E 's/.*median ([0-9.,]+).*/\1/' | tr -d ,; }
fps() { grep -m1 '^frames per second' <<<"$1" | sed -E 's/.*: ([0-9.]+)/\1/'; }
# At the 60 cap the steady frames' rate: the whole run's counts the level's first second.
steady_fps() { grep -m1 '^frames per second over the second half' <<<"$1" | sed -E 's/.*: ([0-9.]+)/\1/'; }
median() { tr ' ' '\n' | grep -v '^$' | sort -g | awk '{a[NR]=$1} END {if (NR == 0) print "-"; else if (NR % 2) print a[(NR+1)/2]; else print (a[NR/2]+a[NR/2+1])/2}'; }

echo "load before: $(uptime | sed 's/.*load average: //')"
printf '%-18s %-8s %8s %6s %8s %6s %6s %6s %8s %6s %6s %7s\n' scene quality game_ms fps base_ms fps ratio calls triangles world ui present
for row in "${rows[@]}"; do
    IFS='|' read -r label scene env level <<<"$row"
    for quality in 1 2 ultra auto; do
        case $quality in
            1) q=1; qname=Medium; extra=(--set render.autoscale=false) ;;
            2) q=2; qname=High; extra=(--set render.autoscale=false) ;;
            ultra) q=2; qname=High+MSAA; extra=(--set render.autoscale=false --set render.msaa=true) ;;
            auto) q=2; qname=High/auto; extra=(--set render.autoscale=true) ;;
        esac
        # The multisampled and automatic rows only for the first level: they show the settings, not the scenes.
        if [ "$quality" = ultra ] || [ "$quality" = auto ]; then
            [ "$label" = "Training 3" ] || continue
        fi
        game_ms=""; game_fps=""; base_ms=""; base_fps=""; calls=""; tris=""; world=""; ui=""; present=""
        for _ in $(seq "$repeats"); do
            if [ "$quality" = auto ]; then
                report=$(run "$scene" "$env" "$level" "$q" "${extra[@]}" --set window.fps=60)
            else
                report=$(run "$scene" "$env" "$level" "$q" "${extra[@]}")
            fi
            game_ms+=" $(figure "$report" 'frame ')"
            if [ "$quality" = auto ]; then game_fps+=" $(steady_fps "$report")"; else game_fps+=" $(fps "$report")"; fi
            calls+=" $(grep -m1 '^draw calls' <<<"$report" | sed -E 's/draw calls median ([0-9,]+).*/\1/' | tr -d ,)"
            tris+=" $(grep -m1 '^draw calls' <<<"$report" | sed -E 's/.*triangles median ([0-9,]+).*/\1/' | tr -d ,)"
            world+=" $(figure "$report" 'world')"; ui+=" $(figure "$report" 'ui ')"; present+=" $(figure "$report" 'present')"
            if [ "$quality" != auto ]; then
                base=$(run "$scene" "$env" "$level" "$q" "${extra[@]}" --draw-baseline)
                base_ms+=" $(figure "$base" 'frame ')"; base_fps+=" $(fps "$base")"
            fi
        done
        gm=$(median <<<"$game_ms"); bm=$(median <<<"$base_ms")
        ratio=$(awk -v g="$gm" -v b="$bm" 'BEGIN { if (b == "-" || b == 0) print "-"; else printf "%.2f", g / b }')
        printf '%-18s %-8s %8s %6s %8s %6s %6s %6s %8s %6s %6s %7s\n' "$label" "$qname" "$gm" "$(median <<<"$game_fps")" \
            "$bm" "$(median <<<"$base_fps")" "$ratio" "$(median <<<"$calls")" "$(median <<<"$tris")" \
            "$(median <<<"$world")" "$(median <<<"$ui")" "$(median <<<"$present")"
    done
done
echo "load after: $(uptime | sed 's/.*load average: //')"
