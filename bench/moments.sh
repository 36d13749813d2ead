#!/usr/bin/env bash
# Screenshots of the game's big moments for a look by eye, reached by playing as a table would: a death and
# the win (two players, one always losing), everybody dead (two players, both always losing), the full
# moon, the maxi-loser, the come-back and the secret to mime (three players), "Who lost?" and the score
# board with ghosts (eight long names), and the adventure's two verdicts (every word found, every word passed).
# Build first (dotnet build BrumbleDrink.sln).
#   bench/moments.sh OUTDIR      SIZES="1920x1080 1280x720 540x960" LANGS="FR EN" RUNS="win alldead moon eight won lost"
#                                SEED=5 (the same cards every time)   LARGER=1 (the settings' larger text)
# Writes OUTDIR/SIZE-LANG-RUN-NN.png, one per screen met (OUTDIR/SIZE-LANG-RUN-larger-NN.png with LARGER=1);
# keep the images out of the repository.
set -u
cd "$(dirname "$0")/.."
out=${1:-/tmp/brumble-moments}
mkdir -p "$out"
app=src/BrumbleDrink.Desktop/bin/Debug/net10.0/BrumbleDrink.Desktop.dll
[ -f "$app" ] || { echo "build the game first: dotnet build BrumbleDrink.sln" >&2; exit 1; }

names() { local s=""; for name in "$@"; do s="${s}type:$name;key:Enter;"; done; echo "$s"; }
long=(
    "Marie-Charlotte de Montmorency" "Jean-Christophe Delarochelle" "Bartholomew Fitzgerald-Worth"
    "Anne-Sophie Éléonore Dupont" "Wolfgang Amadeus Theophilus" "Guðrún Þórhildur Sigurðardót"
    "Nnamdi Chukwuemeka Okonkwo-A" "Ximena Guadalupe Hernández C")

# What a run's table does on every screen before it presses the screen's main button (Enter, 0.4 s after the screen came).
# A press with no such button on show does nothing, so each run's moves are written once for every screen.
moves() {
    case $1 in
        win | moon) echo "press:ButtonPlayer1;press:EventBetrayButton1" ;;
        alldead) echo "press:ButtonPlayer1;press:ButtonPlayer2;press:EventBetrayButton1" ;;
        eight) echo "press:ButtonPlayer1;press:ButtonPlayer2;press:EventBetrayButton1" ;;
        won) echo "wait:1" ;;
        lost) echo "press:MiniGameAdvButton2;press:MiniGameAdvButton2;press:MiniGameAdvButton2;press:MiniGameAdvButton2;press:MiniGameAdvButton2;press:MiniGameAdvButton2;wait:30" ;;
    esac
}

for size in ${SIZES:-1920x1080 1280x720 540x960}; do
    for lang in ${LANGS:-FR EN}; do
        switch=""
        [ "$lang" = EN ] && switch="press:FRButton;wait:2;"
        suffix=""
        [ "${LARGER:-}" = 1 ] && switch="${switch}press:SettingsButton;wait:2;press:SettingsLargerText;press:SettingsClose;wait:2;" && suffix="-larger"
        for run in ${RUNS:-win alldead moon eight won lost}; do
            case $run in
                win | alldead) table=$(names Ana Ben); mode=BR; steps=44 ;;
                moon) table=$(names Ana Ben Chloé); mode=BR; steps=60 ;;
                eight) table=$(names "${long[@]}"); mode=BR; steps=34 ;;
                won | lost) table=$(names Ana Ben Chloé); mode=Adv; steps=75 ;;
            esac
            s="$switch${table}wait:3;shot:$out/$size-$lang-$run$suffix-00.png;press:StartButton;wait:3;press:ChooseMode${mode}Button;wait:30"
            for i in $(seq -w 1 "$steps"); do
                s="$s;shot:$out/$size-$lang-$run$suffix-$i.png;$(moves "$run");key:Enter;wait:30"
            done
            timeout 600 xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$app" --mute --seed "${SEED:-5}" --size "$size" --script "$s" >/dev/null 2>&1 &
        done
        wait
    done
done
ls "$out" | wc -l
