#!/usr/bin/env bash
# Long random play of every scene in the real window, watching resident memory and the log.
#
#   tests/soak/soak.sh [MINUTES_PER_SCENE] [SCENE ...]
#
# For each scene (all of them unless named) the program runs on a virtual screen with a fresh data folder
# for MINUTES_PER_SCENE minutes (default 10) while random held clicks, drags, wheel turns and held keys are
# sent to its window. Resident memory is sampled every 10 s. A scene fails when its log holds an error or
# an exception, when the program dies before its time, or when memory keeps growing after the first
# minute: over the last half of the run, a least-squares slope above SOAK_MAX_SLOPE_MB (default 1 MB a
# minute) and a rise above SOAK_MAX_GROWTH_MB (default 4 MB). A climb that levels off passes.
# Not part of CI: it needs xdotool and takes minutes per scene. Figures go to stdout and to
# $SOAK_OUT (default soak-results.txt in the current folder); SOAK_SEED repeats a run's random input.
set -euo pipefail

cd "$(dirname "$0")/../.."
repo="$(pwd)"
minutes="${1:-10}"
shift || true
out="${SOAK_OUT:-$PWD/soak-results.txt}"
max_slope="${SOAK_MAX_SLOPE_MB:-1}"
max_growth="${SOAK_MAX_GROWTH_MB:-4}"
seed="${SOAK_SEED:-$RANDOM}"

for tool in Xvfb xdotool; do
    command -v "$tool" >/dev/null || { echo "The soak needs $tool (apt-get install xvfb xdotool)." >&2; exit 1; }
done

# SOAK_NO_BUILD=1 skips the build, for several soaks of different scenes at once.
[[ -n "${SOAK_NO_BUILD:-}" ]] || dotnet build "$repo/src/Housewarming.Desktop" -c Release -v q -nologo >/dev/null
program=(dotnet "$repo/src/Housewarming.Desktop/bin/Release/net10.0/Housewarming.dll")

if (($# > 0)); then
    scenes=("$@")
else
    # The program names its scenes when asked for one it does not have.
    list="$("${program[@]}" --scene '?' 2>&1 | sed -n 's/.*Scenes: \(.*\)\./\1/p')"
    IFS=', ' read -r -a scenes <<<"$list"
fi

display=":$((90 + RANDOM % 100))"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
work="$(mktemp -d)"
cleanup() {
    [[ -n "${game_pid:-}" ]] && kill "$game_pid" 2>/dev/null || true
    kill "$xvfb_pid" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
export DISPLAY="$display"
sleep 1

RANDOM=$seed
keys=(space Return Escape Left Right Up Down a d w s e n p m Tab BackSpace 1 2 3)
echo "soak: ${minutes} min a scene, seed $seed, scenes: ${scenes[*]}" | tee "$out"
failed=0

rss_mb() { awk '/^VmRSS:/ { printf "%.1f", $2 / 1024 }' "/proc/$1/status" 2>/dev/null || echo ""; }

# One random action of a player: a held click, a drag, a wheel turn or a held key.
act() {
    local win=$1 x=$((RANDOM % 1280)) y=$((RANDOM % 720)) hold
    hold="0.$((5 + RANDOM % 60))"
    case $((RANDOM % 10)) in
        0|1|2|3)
            xdotool mousemove --window "$win" "$x" "$y" mousedown 1 sleep "$hold" mouseup 1 ;;
        4|5)
            local steps=$((3 + RANDOM % 8)) i
            xdotool mousemove --window "$win" "$x" "$y" mousedown $((RANDOM % 3 == 0 ? 3 : 1))
            for ((i = 0; i < steps; i++)); do
                xdotool mousemove --window "$win" $(( (x + (RANDOM % 400) - 200 + 1280) % 1280 )) $(( (y + (RANDOM % 300) - 150 + 720) % 720 )) sleep 0.03
            done
            xdotool mouseup 1 mouseup 3 ;;
        6)
            xdotool mousemove --window "$win" "$x" "$y" click $((RANDOM % 2 == 0 ? 4 : 5)) ;;
        *)
            local key=${keys[$((RANDOM % ${#keys[@]}))]}
            xdotool keydown "$key" sleep "$hold" keyup "$key" ;;
    esac
}

for scene in "${scenes[@]}"; do
    data="$work/$scene"
    mkdir -p "$data"
    "${program[@]}" --scene "$scene" --data-dir "$data" --mute >"$data/stdout.txt" 2>&1 &
    game_pid=$!
    win="$(timeout 30 xdotool search --sync --onlyvisible --name Housewarming 2>/dev/null | head -1 || true)"
    if [[ -z "$win" ]]; then
        echo "$scene: FAIL the window did not open" | tee -a "$out"
        failed=1; kill "$game_pid" 2>/dev/null || true; game_pid=""; continue
    fi
    start=$SECONDS
    end=$((start + minutes * 60))
    next_sample=$start
    samples=()   # "seconds rss"
    died=""
    while ((SECONDS < end)); do
        if ! kill -0 "$game_pid" 2>/dev/null; then
            # Random keys can reach a way out of the game (a quit button, say): start it again and go on.
            wait "$game_pid" && code=0 || code=$?
            if ((code != 0)); then died="exit code $code"; break; fi
            echo "  $scene: the program quit at $((SECONDS - start)) s; restarting it" | tee -a "$out"
            cat "$data/housewarming.log" >>"$data/all.log" 2>/dev/null || true
            "${program[@]}" --scene "$scene" --data-dir "$data" --mute >>"$data/stdout.txt" 2>&1 &
            game_pid=$!
            win="$(timeout 30 xdotool search --sync --onlyvisible --name Housewarming 2>/dev/null | head -1 || true)"
            [[ -n "$win" ]] || { died="the window did not come back"; break; }
            samples=(); next_sample=$SECONDS; start=$SECONDS
            continue
        fi
        if ((SECONDS >= next_sample)); then
            samples+=("$((SECONDS - start)) $(rss_mb "$game_pid")")
            next_sample=$((next_sample + 10))
        fi
        act "$win" 2>/dev/null || true
        sleep "0.0$((RANDOM % 10))"
    done
    kill "$game_pid" 2>/dev/null || true
    wait "$game_pid" 2>/dev/null || true
    game_pid=""
    cat "$data/housewarming.log" >>"$data/all.log" 2>/dev/null || true

    verdict="$(printf '%s\n' "${samples[@]}" | awk -v slope_max="$max_slope" -v growth_max="$max_growth" '
        { t[NR] = $1; m[NR] = $2; if ($2 > peak) peak = $2; if (NR == 1) first = $2 }
        $1 <= 60 { minute = $2 }
        # Least-squares slope in MB a minute over the samples from index a on.
        function slope(a,   i, n, st, sm, stt, stm) {
            for (i = a; i <= NR; i++) { n++; st += t[i]; sm += m[i]; stt += t[i] * t[i]; stm += t[i] * m[i] }
            return (n > 2 && n * stt - st * st != 0) ? (n * stm - st * sm) / (n * stt - st * st) * 60 : 0
        }
        END {
            for (after = 1; after <= NR && t[after] <= 60; after++) ;
            half = int((after + NR) / 2)
            whole = slope(after); late = slope(half); rise = m[NR] - m[half]
            # A climb that levels off (a scene change, the first collections) is fine; growth to the end is not.
            bad = (late > slope_max && rise > growth_max) ? "FAIL memory keeps growing" : "ok"
            printf "%s: rss start %.1f MB, at 1 min %.1f MB, end %.1f MB, peak %.1f MB, slope after 1 min %+.2f MB/min, over the last half %+.2f MB/min (%+.1f MB), %d samples", bad, first, minute, m[NR], peak, whole, late, rise, NR
        }')"
    errors="$( { grep -c -E 'Error in |Exception|Unhandled' "$data/all.log" "$data/stdout.txt" 2>/dev/null || true; } | awk -F: '{ s += $2 } END { print s + 0 }')"
    line="$scene: $verdict, $errors error lines"
    [[ -n "$died" ]] && line="$scene: FAIL the program died ($died); $verdict"
    ((errors > 0)) && line="$line (FAIL)" && { grep -h -m 5 -E 'Error in |Exception|Unhandled' "$data/all.log" "$data/stdout.txt" || true; } | sed 's/^/    /' | tee -a "$out" >/dev/null
    echo "$line" | tee -a "$out"
    [[ "$line" == *FAIL* ]] && failed=1
    printf '    samples (s MB): %s\n' "$(printf '%s, ' "${samples[@]}")" >>"$out"
done

exit $failed
