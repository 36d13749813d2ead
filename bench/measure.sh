#!/usr/bin/env bash
# Whole-process costs of the game next to a bare Raylib-cs window that loads the same font and
# draws one screen of wrapped text: start-up to the first presented frame, CPU seconds over
# 600 frames at 60 fps, and peak memory. Prints each figure and the game's ratio to the baseline.
# Each program runs RUNS times (5 by default), the two taking turns so that both meet the same load
# on the machine, and each figure is the median of its runs: one run alone can be off by a third.
# VERBOSE=1 also prints every run's figures. Needs a display; on a machine without one it runs itself under xvfb-run.
# With --release it compares instead the Linux package (packaging/release.sh linux-x64) with the Debug build that
# `dotnet run` starts, over a run of one frame (FRAMES=1): start-up, start-up CPU and peak memory.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ] && [ -z "${UNDER_XVFB:-}" ]; then
    exec env UNDER_XVFB=1 xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

runs=${RUNS:-5}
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
    dotnet build -c Release -v q bench/Baseline/Baseline.csproj >/dev/null
    dotnet build -c Release -v q src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj >/dev/null
    names=("baseline" "game")
    base=(dotnet bench/Baseline/bin/Release/net10.0/Baseline.dll "$frames" "$font")
    game=(dotnet src/BrumbleDrink.Desktop/bin/Release/net10.0/BrumbleDrink.Desktop.dll --frames "$frames" --timing)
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
printf 'median of %s runs each\n' "$runs"
printf '%-28s %12s %12s %8s\n' "" "${names[0]}" "${names[1]}" "ratio"
printf '%-28s %12s %12s %8s\n' "start-up to first frame (ms)" "$base_start" "$game_start" "$(ratio "$game_start" "$base_start")"
printf '%-28s %12s %12s %8s\n' "CPU seconds, $frames frames" "$base_cpu" "$game_cpu" "$(ratio "$game_cpu" "$base_cpu")"
printf '%-28s %12s %12s %8s\n' "peak memory (KB)" "$base_peak" "$game_peak" "$(ratio "$game_peak" "$base_peak")"
