#!/usr/bin/env bash
# Whole-process costs of the game next to a bare Raylib-cs window that loads the same font and
# draws one screen of wrapped text: start-up to the first presented frame, CPU seconds over
# 600 frames at 60 fps, and peak memory. Prints each figure and the game's ratio to the baseline.
# Each program runs RUNS times (5 by default), the two taking turns so that both meet the same load
# on the machine, and each figure is the median of its runs: one run alone can be off by a third.
# VERBOSE=1 also prints every run's figures. Needs a display; on a machine without one it runs itself under xvfb-run.
# Then the waiting runs (--waiting runs them alone): CPU seconds over WINDOW seconds (10) of a program
# already on its screen, read from /proc, the bare window drawing at 60 fps beside the game left idle on
# the main screen, a card and the score board, running the word game's countdown, under a pointer
# sweeping across the buttons, and being resized (with the game's frames a second); WAITING_RUNS pairs
# (3 by default), medians, and each screen's peak memory. Where PulseAudio is installed, one more row leaves the game
# idle on the main screen with a sound server of its own to play on: its device sleeps while nothing plays.
# With --release it compares instead the Linux package (packaging/release.sh linux-x64) with the Debug build that
# `dotnet run` starts, over a run of one frame (FRAMES=1): start-up, start-up CPU and peak memory.
# With --native it runs everything above on the Linux package players download, next to the same bare window
# compiled the same way (Native AOT): the game as played, against a yardstick built alike.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ] && [ -z "${UNDER_XVFB:-}" ]; then
    exec env UNDER_XVFB=1 xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

runs=${RUNS:-5}
waiting_only=
if [ "${1:-}" = "--waiting" ]; then
    waiting_only=1
    shift
fi
if [ "${1:-}" = "--release" ]; then
    frames=${FRAMES:-1}
    dotnet build -v q src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj >/dev/null
    packaging/release.sh linux-x64 >/dev/null
    names=("dotnet run" "package")
    base=(src/BrumbleDrink.Desktop/bin/Debug/net10.0/BrumbleDrink.Desktop --frames "$frames" --timing)
    game=(artifacts/work/linux-x64/root/BrumbleDrink/BrumbleDrink --frames "$frames" --timing)
else
    frames=${FRAMES:-600}
    font=$(fc-match -f "%{file}" "sans-serif:style=Regular" 2>/dev/null || echo /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf)
    names=("baseline" "game")
    if [ "${1:-}" = "--native" ]; then
        packaging/release.sh linux-x64 >/dev/null
        dotnet publish -c Release -r linux-x64 -p:PublishAot=true -v q -o artifacts/work/baseline-native bench/Baseline/Baseline.csproj >/dev/null
        bare_program=(artifacts/work/baseline-native/Baseline)
        game_program=(artifacts/work/linux-x64/root/BrumbleDrink/BrumbleDrink)
    else
        dotnet build -c Release -v q bench/Baseline/Baseline.csproj >/dev/null
        dotnet build -c Release -v q src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj >/dev/null
        bare_program=(dotnet bench/Baseline/bin/Release/net10.0/Baseline.dll)
        game_program=(dotnet src/BrumbleDrink.Desktop/bin/Release/net10.0/BrumbleDrink.Desktop.dll)
    fi
    base=("${bare_program[@]}" "$frames" "$font")
    game=("${game_program[@]}" --frames "$frames" --timing)
fi

# Runs one program; prints "first-frame-ms cpu-seconds peak-kb".
measure() {
    local out stats
    stats=$(mktemp)
    out=$(/usr/bin/time -f "%U %S %M" -o "$stats" "$@" 2>/dev/null)
    local first
    first=$(printf '%s\n' "$out" | sed -n 's/^first-frame-ms: *//p' | head -1)
    read -r user sys peak < "$stats"
    rm -f "$stats"
    echo "$first $(awk -v u="$user" -v s="$sys" 'BEGIN { printf "%.2f", u + s }') $peak"
}

# The middle value of the arguments (the lower middle for an even count).
median() { printf '%s\n' "$@" | sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

base_starts=() base_cpus=() base_peaks=() game_starts=() game_cpus=() game_peaks=()
[ -n "$waiting_only" ] && runs=0
for _ in $(seq "$runs"); do
    read -r s c p < <(measure "${base[@]}")
    base_starts+=("$s") base_cpus+=("$c") base_peaks+=("$p")
    read -r s c p < <(measure "${game[@]}")
    game_starts+=("$s") game_cpus+=("$c") game_peaks+=("$p")
done
if [ -n "${VERBOSE:-}" ]; then
    echo "${names[0]} runs: start ${base_starts[*]} | cpu ${base_cpus[*]} | peak ${base_peaks[*]}"
    echo "${names[1]} runs: start ${game_starts[*]} | cpu ${game_cpus[*]} | peak ${game_peaks[*]}"
fi
base_start=$(median "${base_starts[@]}") base_cpu=$(median "${base_cpus[@]}") base_peak=$(median "${base_peaks[@]}")
game_start=$(median "${game_starts[@]}") game_cpu=$(median "${game_cpus[@]}") game_peak=$(median "${game_peaks[@]}")

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }
if [ "$runs" -gt 0 ]; then
printf 'median of %s runs each\n' "$runs"
printf '%-28s %12s %12s %8s\n' "" "${names[0]}" "${names[1]}" "ratio"
printf '%-28s %12s %12s %8s\n' "start-up to first frame (ms)" "$base_start" "$game_start" "$(ratio "$game_start" "$base_start")"
printf '%-28s %12s %12s %8s\n' "CPU seconds, $frames frames" "$base_cpu" "$game_cpu" "$(ratio "$game_cpu" "$base_cpu")"
printf '%-28s %12s %12s %8s\n' "peak memory (KB)" "$base_peak" "$game_peak" "$(ratio "$game_peak" "$base_peak")"
fi
[ "${names[0]}" = "baseline" ] || exit 0

# ---- The waiting runs ----
window=${WINDOW:-10}
settle=${SETTLE:-3}
waiting_runs=${WAITING_RUNS:-3}
ticks=$(getconf CLK_TCK)
card="type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;press:Commencer;press:Suivant;press:Suivant;press:Suivant"
scores="$card;click:1167,50"
countdown="type:Ana;key:Enter;type:Bob;key:Enter;press:Commencer;click:950,626;press:Suivant;press:Suivant;press:Kiffer;press:Suivant;press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono"

cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
peak_kb() { awk '/^VmHWM/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0; }

# Moves the pointer to and fro across the window, 60 times a second, for the measured window.
sweep() {
    local id=$1 w h i=0 x y end=$((SECONDS + window))
    eval "$(xdotool getwindowgeometry --shell "$id")"
    w=$WIDTH h=$HEIGHT
    while [ "$SECONDS" -lt "$end" ]; do
        i=$((i + 1))
        x=$(( (i * 23) % (2 * w) )); [ "$x" -ge "$w" ] && x=$(( 2 * w - x - 1 ))
        y=$(( h / 4 + (i * 7) % (h / 2) ))
        xdotool mousemove --window "$id" "$x" "$y" 2>/dev/null || true
        sleep 0.016
    done
}

# Resizes the window to and fro, as fast as xdotool goes (30 to 60 times a second), for the measured window.
resize() {
    local id=$1 i=0 end=$((SECONDS + window))
    while [ "$SECONDS" -lt "$end" ]; do
        i=$((i + 1))
        xdotool windowsize "$id" $(( 900 + (i % 20) * 12 )) $(( 520 + (i % 20) * 6 )) 2>/dev/null || true
        sleep 0.01
    done
    resizes=$i
}

# Runs one program with an action over the measured window; prints "cpu-seconds peak-kb frames resizes".
waiting_run() {
    local action=$1 title=$2; shift 2
    local out pid id start end frames resizes=0
    out=$(mktemp)
    "$@" >"$out" 2>/dev/null &
    pid=$!
    id=$(xdotool search --sync --onlyvisible --name "^$title\$" 2>/dev/null | head -1)
    sleep "$settle"
    start=$(cpu_ticks "$pid")
    case $action in
        sweep) sweep "$id" ;;
        resize) resize "$id" ;;
        *) sleep "$window" ;;
    esac
    end=$(cpu_ticks "$pid")
    local peak
    peak=$(peak_kb "$pid")
    if [ "$title" = Baseline ]; then kill "$pid" 2>/dev/null || true; fi
    wait "$pid" 2>/dev/null || true
    frames=$(sed -n 's/^frames: *//p' "$out" | head -1)
    rm -f "$out"
    echo "$(awk -v a="$start" -v b="$end" -v t="$ticks" 'BEGIN { printf "%.2f", (b - a) / t }') $peak ${frames:-0} $resizes"
}

# A PulseAudio server of the script's own, playing into a sink that goes nowhere, for the row with a sound server.
sound_server=
if command -v pulseaudio >/dev/null 2>&1; then
    pulse_dir=$(mktemp -d)
    HOME=$pulse_dir XDG_RUNTIME_DIR=$pulse_dir XDG_CONFIG_HOME=$pulse_dir pulseaudio --daemonize=no -n --exit-idle-time=-1 --use-pid-file=no \
        --load="module-null-sink sink_name=heard" --load="module-native-protocol-unix socket=$pulse_dir/native auth-anonymous=1" >/dev/null 2>&1 &
    pulse_pid=$!
    trap 'kill "$pulse_pid" 2>/dev/null; rm -rf "$pulse_dir"' EXIT
    for _ in $(seq 100); do [ -S "$pulse_dir/native" ] && break; sleep 0.1; done
    [ -S "$pulse_dir/native" ] && sound_server="unix:$pulse_dir/native"
fi

printf '\nCPU seconds over %s s on the screen (median of %s pairs), game / bare window at 60 fps\n' "$window" "$waiting_runs"
printf '%-32s %9s %9s %7s %10s %7s %9s\n' "" "baseline" "game" "ratio" "peak ratio" "fps" "resizes/s"
bare=("${bare_program[@]}" 1000000 "$font")
for row in "idle, main screen|idle|" "idle, a card|idle|$card" "idle, the score board|idle|$scores" \
           "word game countdown|idle|$countdown" "pointer across buttons|sweep|" "window resized|resize|" \
           "idle, main screen, sound server|idle||sound"; do
    IFS='|' read -r label action script sound <<<"$row"
    [ -n "$sound" ] && [ -z "$sound_server" ] && continue
    heard=()
    [ -n "$sound" ] && heard=(env PULSE_SERVER="$sound_server")
    args=(--seconds $((settle + window + 4)) --report)
    [ -n "$script" ] && args+=(--script "$script")
    bc=() gc=() bp=() gp=() gf=() gr=()
    for _ in $(seq "$waiting_runs"); do
        read -r c p f r < <(waiting_run "$action" Baseline "${bare[@]}")
        bc+=("$c") bp+=("$p")
        read -r c p f r < <(waiting_run "$action" "Brumble Drink" "${heard[@]}" "${game_program[@]}" "${args[@]}")
        gc+=("$c") gp+=("$p") gf+=("$f") gr+=("$r")
    done
    [ -n "${VERBOSE:-}" ] && echo "  $label: baseline cpu ${bc[*]} | game cpu ${gc[*]} | game frames ${gf[*]} | peaks ${bp[*]} / ${gp[*]}"
    b=$(median "${bc[@]}") g=$(median "${gc[@]}")
    # The game draws a frame for each change of size: its frames a second follow the resizes a second, up to 60.
    fps=- rate=-
    if [ "$action" = resize ]; then
        fps=$(awk -v f="$(median "${gf[@]}")" -v w="$window" 'BEGIN { printf "%.0f", f / w }')
        rate=$(awk -v r="$(median "${gr[@]}")" -v w="$window" 'BEGIN { printf "%.0f", r / w }')
    fi
    printf '%-32s %9s %9s %7s %10s %7s %9s\n' "$label" "$b" "$g" "$(ratio "$g" "$b")" "$(ratio "$(median "${gp[@]}")" "$(median "${bp[@]}")")" "$fps" "$rate"
done
