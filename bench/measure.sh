#!/usr/bin/env bash
# Whole-process costs of the game next to a bare Raylib-cs window (bench/Baseline) that loads the same
# font and fills and draws one screen of wrapped text, both at the game's own size (SIZE, 1280x720).
# Every figure is a median over runs in which the two programs take turns, so that both meet the same
# load on the machine: one run alone can be off by a third. VERBOSE=1 also prints every run's figures.
# Needs a display of at least 1920x1080; on a machine without one it runs itself under xvfb-run.
#
#   start-up        the first presented frame, CPU seconds over 600 frames at 60 fps, peak memory (RUNS, 5)
#   idle rows       CPU seconds over WINDOW (10) seconds of a program already on its screen (after SETTLE, 3),
#                   read from /proc: the game left alone on the main screen, a card, the score board and the
#                   running word game countdown, against the bare window waiting for events (it draws only
#                   when one comes); the figure is what the game spends beyond it. Each again with a sound
#                   server, on which the game must open its audio device (see start_sound_server)
#   pointer, resize the pointer sweeping across the buttons and the window being resized, against the bare
#                   window drawing 60 frames a second (with the game's frames a second for the resize)
#   repaints        CPU per repaint against a bare-window frame at the same size, at 1280x720 and 1920x1080:
#                   the whole first card (--full-repaint) and its button lit under the pointer (a hover), each
#                   over MOVES (120) moves of the pointer on and off the button, the card reached with keys
#   screen change   frames presented and CPU seconds over the 0.45 s motion of a death card at 1920x1080
#                   (a slide and the emblem's entrance), against the bare window over as long at 60 fps
# Each row checks where the game ended (`screen:` of --report) and fails if it is not the screen it names.
# WAITING_RUNS (3) pairs for the idle, pointer, resize and repaint rows; RUNS pairs for the others.
#
# --waiting runs every row but the start-up one. --native runs everything on the Linux package players
# download, next to the same bare window compiled the same way (Native AOT): the game as played, against a
# yardstick built alike. --release compares instead the Linux package (packaging/release.sh linux-x64) with
# the Debug build that `dotnet run` starts, over a run of one frame (FRAMES=1): start-up, CPU and peak memory.
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ] && [ -z "${UNDER_XVFB:-}" ]; then
    exec env UNDER_XVFB=1 xvfb-run -a -s "-screen 0 1920x1200x24" "$0" "$@"
fi

runs=${RUNS:-5}
waiting_runs=${WAITING_RUNS:-3}
window=${WINDOW:-10}
settle=${SETTLE:-3}
moves=${MOVES:-120}
size=${SIZE:-1280x720}
ticks=$(getconf CLK_TCK)
status=0

waiting_only=
if [ "${1:-}" = "--waiting" ]; then
    waiting_only=1
    shift
fi

# ---- The programs ----
font=$(fc-match -f "%{file}" "sans-serif:style=Regular" 2>/dev/null || echo /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf)
case "${1:-}" in
    --release)
        dotnet build -v q src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj >/dev/null
        packaging/release.sh linux-x64 >/dev/null
        ;;
    --native)
        packaging/release.sh linux-x64 >/dev/null
        dotnet publish -c Release -r linux-x64 -p:PublishAot=true -v q -o artifacts/work/baseline-native bench/Baseline/Baseline.csproj >/dev/null
        bare_program=(artifacts/work/baseline-native/Baseline)
        game_program=(artifacts/work/linux-x64/root/BrumbleDrink/BrumbleDrink)
        ;;
    *)
        dotnet build -c Release -v q bench/Baseline/Baseline.csproj >/dev/null
        dotnet build -c Release -v q src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj >/dev/null
        bare_program=(dotnet bench/Baseline/bin/Release/net10.0/Baseline.dll)
        game_program=(dotnet src/BrumbleDrink.Desktop/bin/Release/net10.0/BrumbleDrink.Desktop.dll)
        ;;
esac

# ---- What brings the game to each row's screen ----
card="type:Alice;key:Enter;type:Bob;key:Enter;press:Commencer;press:Commencer;press:Suivant;press:Suivant;press:Suivant"
# A click reaches a new screen only after its first 0.4 s.
scores="$card;wait:30;click:1167,50"
countdown="type:Ana;key:Enter;type:Bob;key:Enter;press:Commencer;press:ChooseModeAdvButton;press:Suivant;press:Suivant;press:Kiffer;press:Suivant;press:Cirque;press:Voir le spectacle;press:Suivant;press:Commencer le jeu;press:Lancer le chrono"
# Alice loses every round and the betrayal spares her (its buttons read "Toi-même" and the other name, in
# either order): she has 15 lives, and the stakes before the full moon are 2 for an event and 3 for a battle,
# so the vote of the second cycle takes her last ones; the last press brings her death card.
lost="press:Alice;press:Suivant"
doomed="$card;press:Suivant;$lost;press:Suivant;$lost;press:Bob;press:Toi-même;press:Suivant;press:Suivant;press:Suivant;$lost;press:Suivant;press:Suivant;$lost;press:Suivant;press:Suivant;press:Suivant;$lost;press:Suivant;press:Alice"
# The death card comes once "Who lost?" has stopped moving, so its run differs from the one without it by its motion alone.
death="$doomed;wait:30;press:Suivant"

# The rows on a screen: label | what happens | the script that brings the game there | the screen it must end on.
rows=(
    "idle, main screen|idle||MainMenu"
    "idle, a card|idle|$card|EventCharacter"
    "idle, the score board|idle|$scores|Score"
    "word game countdown|idle|$countdown|MiniGameAdv"
    "pointer across buttons|sweep||MainMenu"
    "window resized|resize||MainMenu"
)
repaint_sizes=(1280x720 1920x1080)
change_size=1920x1080

# ---- Figures ----
# The middle value of the arguments (the lower middle for an even count).
median() { printf '%s\n' "$@" | sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b == 0) print "-"; else printf "%.2f", a / b }'; }
cpu_ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
peak_kb() { awk '/^VmHWM/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0; }
seconds_of() { awk -v a="$1" -v b="$2" -v t="$ticks" 'BEGIN { printf "%.2f", (b - a) / t }'; }
# A line of --report: report FILE NAME prints the value of "NAME: value" (the first such line), or "-".
report() { local v; v=$(sed -n "s/^$2: *//p" "$1" | head -1); echo "${v:--}"; }
# A row's check: "ok" when every run ended on the screen (or sound system) asked for, else what one ended on instead.
checked() {
    local want=$1; shift
    local got
    for got in "$@"; do
        if [ "$got" != "$want" ]; then
            echo "FAILED: ended on $got, not $want"
            return
        fi
    done
    echo ok
}
# Prints a row whose last field is its check; a failed check fails the whole run.
row() {
    local format=$1; shift
    # shellcheck disable=SC2059
    printf "$format\n" "$@"
    case ${*: -1} in FAILED*) status=1 ;; esac
}
verbose() { if [ -n "${VERBOSE:-}" ]; then echo "  $*"; fi; }

# ---- The sound server ----
# The idle rows run again with a PulseAudio server: the machine's own, or one started for the run (Debian's
# pulseaudio, installed here when the script runs as root; as any other user: apt-get install pulseaudio),
# with one null sink, reached through its socket in a folder of its own, and stopped when the script ends.
sound_server=
sound_pid=
sound_dir=
start_sound_server() {
    if pactl info >/dev/null 2>&1; then
        sound_server=${PULSE_SERVER:-default}
        return
    fi
    if ! command -v pulseaudio >/dev/null; then
        if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
            apt-get install -y -q --no-install-recommends pulseaudio >/dev/null 2>&1 \
                || { apt-get update -q >/dev/null 2>&1 && apt-get install -y -q --no-install-recommends pulseaudio >/dev/null 2>&1; } || true
        fi
        command -v pulseaudio >/dev/null || return 0
    fi
    sound_dir=$(mktemp -d)
    local dir=$sound_dir
    HOME=$dir XDG_RUNTIME_DIR=$dir XDG_CONFIG_HOME=$dir pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no \
        -L "module-null-sink sink_name=bench" -L "module-native-protocol-unix socket=$dir/native auth-anonymous=1" \
        >"$dir/log" 2>&1 &
    sound_pid=$!
    for _ in $(seq 50); do
        if PULSE_SERVER=unix:$dir/native pactl info >/dev/null 2>&1; then
            sound_server=unix:$dir/native
            return
        fi
        sleep 0.1
    done
}
# Runs a command with the sound server, when there is one.
with_sound() { if [ "$sound_server" = default ]; then "$@"; else PULSE_SERVER=$sound_server "$@"; fi; }

# ---- One function per kind of run ----

# A whole run, timed from outside; prints "first-frame-ms cpu-seconds peak-kb" (--keep FILE keeps what it printed).
whole_run() {
    local out stats first user sys peak keep=/dev/null
    if [ "$1" = --keep ]; then keep=$2; shift 2; fi
    stats=$(mktemp)
    out=$(/usr/bin/time -f "%U %S %M" -o "$stats" "$@" 2>/dev/null) || true
    printf '%s\n' "$out" >"$keep"
    first=$(printf '%s\n' "$out" | sed -n 's/^first-frame-ms: *//p' | head -1)
    # A program that ends with a failure has time say so on a line of its own before the figures.
    read -r user sys peak < <(tail -1 "$stats")
    rm -f "$stats"
    echo "${first:-0} $(awk -v u="$user" -v s="$sys" 'BEGIN { printf "%.2f", u + s }') $peak"
}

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

# Takes the game to its first card as a player would, with the keyboard: the pointer stays the player's own,
# free to light a button (a scripted run moves it only by clicking). A key reaches a new screen after its first 0.4 s.
to_card() {
    local id=$1 keys
    xdotool mousemove --window "$id" 10 10 2>/dev/null || true
    sleep 1
    for keys in "type Alice" "key Return" "type Bob" "key Return" "key Return" "key Return" "key Return" "key Return" "key Return"; do
        # shellcheck disable=SC2086
        xdotool $keys 2>/dev/null || true
        sleep 0.8
    done
}

# Moves the pointer on and off the card's button, ten times a second, MOVES times: each move lights the
# button or puts it out. The button and the text above it, as fractions of a 16:9 window.
hover() {
    local id=$1 w h i
    eval "$(xdotool getwindowgeometry --shell "$id")"
    w=$WIDTH h=$HEIGHT
    for i in $(seq "$moves"); do
        if [ $((i % 2)) = 1 ]; then
            xdotool mousemove --window "$id" $((w * 697 / 1000)) $((h * 894 / 1000)) 2>/dev/null || true
        else
            xdotool mousemove --window "$id" $((w * 697 / 1000)) $((h / 2)) 2>/dev/null || true
        fi
        sleep 0.1
    done
}

# Runs one program and does ACTION over the measured window, CPU read from /proc;
# prints "cpu-seconds peak-kb frames resizes screen audio".
waiting_run() {
    local action=$1 title=$2; shift 2
    local out pid id start end peak resizes=0
    out=$(mktemp)
    "$@" >"$out" 2>/dev/null &
    pid=$!
    id=$(xdotool search --sync --onlyvisible --name "^$title\$" 2>/dev/null | head -1)
    if [ "$action" = hover ]; then to_card "$id"; fi
    sleep "$settle"
    start=$(cpu_ticks "$pid")
    case $action in
        sweep) sweep "$id" ;;
        resize) resize "$id" ;;
        hover) hover "$id" ;;
        *) sleep "$window" ;;
    esac
    end=$(cpu_ticks "$pid")
    peak=$(peak_kb "$pid")
    if [ "$title" = Baseline ]; then kill "$pid" 2>/dev/null || true; fi
    wait "$pid" 2>/dev/null || true
    echo "$(seconds_of "$start" "$end") $peak $(report "$out" frames) $resizes $(report "$out" screen) $(report "$out" audio | cut -d, -f1)"
    rm -f "$out"
}

# The game on a screen for the measured window (with its frames a second reported); same figures as waiting_run.
game_waiting() {
    local action=$1 script=$2 seconds=$((settle + window + 2))
    local args=(--size "$size" --seconds "$seconds" --report)
    [ -n "$script" ] && args+=(--script "$script")
    waiting_run "$action" "Brumble Drink" "${game_program[@]}" "${args[@]}"
}

# CPU milliseconds a bare-window frame costs at SIZE: 150 frames less 30, so the start-up is taken out.
bare_frame() {
    local long short
    read -r _ long _ < <(whole_run "${bare_program[@]}" 150 "$font" "$1")
    read -r _ short _ < <(whole_run "${bare_program[@]}" 30 "$font" "$1")
    awk -v a="$short" -v b="$long" 'BEGIN { printf "%.1f", (b - a) * 1000 / 120 }'
}

# CPU milliseconds a repaint of the first card costs at SIZE, over MOVES moves of the pointer on and off
# its button; with --full-repaint each is a whole repaint. Prints "ms screen".
repaint_run() {
    local at=$1; shift
    local c s seconds
    seconds=$((10 + settle + moves * 15 / 100 + 2))
    read -r c _ _ _ s _ < <(waiting_run hover "Brumble Drink" "${game_program[@]}" --size "$at" --seconds "$seconds" --report "$@")
    echo "$(awk -v c="$c" -v m="$moves" 'BEGIN { printf "%.1f", c * 1000 / m }') $s"
}

# The death card's screen change at SIZE: the same run with and without the press that brings it, the
# difference being its motion. Prints "frames cpu-seconds screen-with screen-without".
change_run() {
    local at=$1 with without fw fo cw co
    with=$(mktemp) without=$(mktemp)
    read -r _ cw _ < <(whole_run --keep "$with" "${game_program[@]}" --size "$at" --seconds 6 --report --script "$death")
    read -r _ co _ < <(whole_run --keep "$without" "${game_program[@]}" --size "$at" --seconds 6 --report --script "$doomed;wait:30")
    # Frames put on screen: a frame that changed nothing (a wait, a wake) is run but not presented.
    fw=$(report "$with" presented) fo=$(report "$without" presented)
    echo "$((fw - fo)) $(awk -v a="$co" -v b="$cw" 'BEGIN { printf "%.2f", b - a }') $(report "$with" screen) $(report "$without" screen)"
    rm -f "$with" "$without"
}

# ---- The rows ----

# Start-up to the first frame, CPU over FRAMES frames and peak memory, bare window (or Debug build) against the game.
startup_rows() {
    local names base game frames
    if [ "${1:-}" = --release ]; then
        frames=${FRAMES:-1}
        names=("dotnet run" "package")
        base=(src/BrumbleDrink.Desktop/bin/Debug/net10.0/BrumbleDrink.Desktop --size "$size" --frames "$frames" --timing)
        game=(artifacts/work/linux-x64/root/BrumbleDrink/BrumbleDrink --size "$size" --frames "$frames" --timing)
    else
        frames=${FRAMES:-600}
        names=("baseline" "game")
        base=("${bare_program[@]}" "$frames" "$font" "$size")
        game=("${game_program[@]}" --size "$size" --frames "$frames" --timing)
    fi
    local bs=() bc=() bp=() gs=() gc=() gp=() s c p
    for _ in $(seq "$runs"); do
        read -r s c p < <(whole_run "${base[@]}")
        bs+=("$s") bc+=("$c") bp+=("$p")
        read -r s c p < <(whole_run "${game[@]}")
        gs+=("$s") gc+=("$c") gp+=("$p")
    done
    verbose "${names[0]} runs: start ${bs[*]} | cpu ${bc[*]} | peak ${bp[*]}"
    verbose "${names[1]} runs: start ${gs[*]} | cpu ${gc[*]} | peak ${gp[*]}"
    local b g
    printf 'at %s, median of %s runs each\n' "$size" "$runs"
    printf '%-30s %12s %12s %8s\n' "" "${names[0]}" "${names[1]}" "ratio"
    b=$(median "${bs[@]}") g=$(median "${gs[@]}")
    printf '%-30s %12s %12s %8s\n' "start-up to first frame (ms)" "$b" "$g" "$(ratio "$g" "$b")"
    b=$(median "${bc[@]}") g=$(median "${gc[@]}")
    printf '%-30s %12s %12s %8s\n' "CPU seconds, $frames frames" "$b" "$g" "$(ratio "$g" "$b")"
    b=$(median "${bp[@]}") g=$(median "${gp[@]}")
    printf '%-30s %12s %12s %8s\n' "peak memory (KB)" "$b" "$g" "$(ratio "$g" "$b")"
}

# An idle screen: the game without and with a sound server, against the bare window waiting for events.
idle_row() {
    local label=$1 script=$2 screen=$3
    local bc=() bp=() gc=() gp=() gs=() ga=() sc=() sp=() ss=() sa=() c p f r s a
    for _ in $(seq "$waiting_runs"); do
        read -r c p _ _ _ _ < <(waiting_run idle Baseline "${bare_program[@]}" 1000000 "$font" "$size" --wait)
        bc+=("$c") bp+=("$p")
        read -r c p f r s a < <(game_waiting idle "$script")
        gc+=("$c") gp+=("$p") gs+=("$s") ga+=("$a")
        if [ -n "$sound_server" ]; then
            read -r c p f r s a < <(with_sound game_waiting idle "$script")
            sc+=("$c") sp+=("$p") ss+=("$s") sa+=("$a")
        fi
    done
    verbose "$label: baseline cpu ${bc[*]} | game cpu ${gc[*]} | with sound ${sc[*]} | peaks ${bp[*]} / ${gp[*]} / ${sp[*]}"
    local b g
    b=$(median "${bc[@]}") g=$(median "${gc[@]}")
    row '%-44s %9s %9s %8s %10s %10s  %s' "$label" "$b" "$g" "$(awk -v a="$b" -v b="$g" 'BEGIN { printf "%+.2f", b - a }')" \
        "$(ratio "$(median "${gp[@]}")" "$(median "${bp[@]}")")" "$(median_word "${ga[@]}")" "$(checked "$screen" "${gs[@]}")"
    [ -n "$sound_server" ] || return 0
    g=$(median "${sc[@]}")
    row '%-44s %9s %9s %8s %10s %10s  %s' "$label, with a sound server" "$b" "$g" "$(awk -v a="$b" -v b="$g" 'BEGIN { printf "%+.2f", b - a }')" \
        "$(ratio "$(median "${sp[@]}")" "$(median "${bp[@]}")")" "$(median_word "${sa[@]}")" "$(checked PulseAudio "${sa[@]}")"
}

# The most common of the arguments (the audio systems the runs opened).
median_word() { printf '%s\n' "$@" | sort | uniq -c | sort -rn | awk 'NR == 1 { print $2 }'; }

# The pointer sweeping or the window resized: the game against the bare window drawing 60 frames a second.
busy_row() {
    local label=$1 action=$2 screen=$3
    local bc=() bp=() gc=() gp=() gf=() gr=() gs=() c p f r s
    for _ in $(seq "$waiting_runs"); do
        read -r c p _ _ _ _ < <(waiting_run "$action" Baseline "${bare_program[@]}" 1000000 "$font" "$size")
        bc+=("$c") bp+=("$p")
        read -r c p f r s _ < <(game_waiting "$action" "")
        gc+=("$c") gp+=("$p") gf+=("$f") gr+=("$r") gs+=("$s")
    done
    verbose "$label: baseline cpu ${bc[*]} | game cpu ${gc[*]} | game frames ${gf[*]} | peaks ${bp[*]} / ${gp[*]}"
    local b g fps=- rate=-
    b=$(median "${bc[@]}") g=$(median "${gc[@]}")
    # The game draws a frame for each change of size: its frames a second follow the resizes a second, up to 60.
    if [ "$action" = resize ]; then
        fps=$(awk -v f="$(median "${gf[@]}")" -v w="$window" 'BEGIN { printf "%.0f", f / w }')
        rate=$(awk -v r="$(median "${gr[@]}")" -v w="$window" 'BEGIN { printf "%.0f", r / w }')
    fi
    row '%-44s %9s %9s %7s %10s %5s %9s  %s' "$label" "$b" "$g" "$(ratio "$g" "$b")" \
        "$(ratio "$(median "${gp[@]}")" "$(median "${bp[@]}")")" "$fps" "$rate" "$(checked "$screen" "${gs[@]}")"
}

# Repaints at one size: a bare-window frame, then the game's whole repaint and its hover repaint, in turns.
repaint_rows() {
    local at=$1 bf=() wm=() ws=() hm=() hs=() m s
    for _ in $(seq "$waiting_runs"); do
        bf+=("$(bare_frame "$at")")
        read -r m s < <(repaint_run "$at" --full-repaint)
        wm+=("$m") ws+=("$s")
        read -r m s < <(repaint_run "$at")
        hm+=("$m") hs+=("$s")
    done
    verbose "$at: bare frame ms ${bf[*]} | whole repaint ms ${wm[*]} | hover ms ${hm[*]}"
    local b w h
    b=$(median "${bf[@]}") w=$(median "${wm[@]}") h=$(median "${hm[@]}")
    bare_ms[$at]=$b
    row '%-44s %9s %9s %7s  %s' "whole repaint, $at" "$b" "$w" "$(ratio "$w" "$b")" "$(checked EventCharacter "${ws[@]}")"
    row '%-44s %9s %9s %7s  %s' "hover repaint, $at" "$b" "$h" "$(ratio "$h" "$b")" "$(checked EventCharacter "${hs[@]}")"
}

# A screen change with its 0.45 s of motion, against the bare window drawing for as long at 60 frames a second.
change_row() {
    local at=$1 gf=() gc=() ws=() os=() f c w o
    for _ in $(seq "$runs"); do
        read -r f c w o < <(change_run "$at")
        gf+=("$f") gc+=("$c") ws+=("$w") os+=("$o")
    done
    verbose "screen change at $at: frames ${gf[*]} | cpu ${gc[*]} | ended on ${ws[*]} / ${os[*]}"
    local bare=${bare_ms[$at]:-} b=- g check
    g=$(median "${gc[@]}")
    [ -n "$bare" ] && b=$(awk -v m="$bare" 'BEGIN { printf "%.2f", m * 27 / 1000 }')
    check=$(checked OnePlayerLosses "${ws[@]}")
    [ "$check" = ok ] && check=$(checked WhoLost "${os[@]}")
    row '%-44s %9s %9s %9s %9s %7s  %s' "death card, $at" 27 "$b" "$(median "${gf[@]}")" "$g" "$(ratio "$g" "$b")" "$check"
}

declare -A bare_ms
# The machine may be shared: how busy it was tells how far to trust the figures.
finish() {
    if [ -n "$sound_pid" ]; then kill "$sound_pid" 2>/dev/null || true; fi
    if [ -n "$sound_dir" ]; then rm -rf "$sound_dir"; fi
    printf 'load average at the end: %s\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
}
trap finish EXIT
printf 'load average at the start: %s\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
if [ -z "$waiting_only" ]; then
    startup_rows "${1:-}"
fi
[ "${1:-}" = --release ] && exit "$status"

start_sound_server
printf '\nCPU seconds over %s s on the screen at %s (median of %s runs each): bare window waiting for events, game, game beyond it\n' "$window" "$size" "$waiting_runs"
[ -n "$sound_server" ] || printf '(no sound server: the rows with one are left out; apt-get install pulseaudio)\n'
printf '%-44s %9s %9s %8s %10s %10s  %s\n' "" "baseline" "game" "beyond" "peak ratio" "audio" "check"
for row in "${rows[@]}"; do
    IFS='|' read -r label action script screen <<<"$row"
    [ "$action" = idle ] && idle_row "$label" "$script" "$screen"
done

printf '\nCPU seconds over %s s at %s (median of %s runs each): bare window drawing 60 frames a second, game\n' "$window" "$size" "$waiting_runs"
printf '%-44s %9s %9s %7s %10s %5s %9s  %s\n' "" "baseline" "game" "ratio" "peak ratio" "fps" "resizes/s" "check"
for row in "${rows[@]}"; do
    IFS='|' read -r label action script screen <<<"$row"
    [ "$action" != idle ] && busy_row "$label" "$action" "$screen"
done

printf '\nCPU ms a repaint of a card over %s moves of the pointer on and off its button (median of %s runs each), against a bare-window frame\n' "$moves" "$waiting_runs"
printf '%-44s %9s %9s %7s  %s\n' "" "baseline" "game" "ratio" "check"
for at in "${repaint_sizes[@]}"; do
    repaint_rows "$at"
done

printf '\nFrames presented and CPU seconds over a screen change'"'"'s 0.45 s of motion (median of %s runs): bare window at 60 fps, game\n' "$runs"
printf '%-44s %9s %9s %9s %9s %7s  %s\n' "" "frames" "CPU s" "frames" "CPU s" "ratio" "check"
change_row "$change_size"
exit "$status"
