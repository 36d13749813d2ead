#!/usr/bin/env bash
# Screenshots of the game's screens for a look by eye: both modes, French and English, eight long names,
# at each window size, pressing Enter from screen to screen. Build first (dotnet build BrumbleDrink.sln).
#   bench/screenshots.sh OUTDIR            SIZES="1920x1080 1280x720 540x960" STEPS=30 by default
# Writes OUTDIR/SIZE-LANG-MODE-NN.png; keep the images out of the repository.
set -u
cd "$(dirname "$0")/.."
out=${1:-/tmp/brumble-shots}
mkdir -p "$out"
app=src/BrumbleDrink.Desktop/bin/Debug/net10.0/BrumbleDrink.Desktop.dll
[ -f "$app" ] || { echo "build the game first: dotnet build BrumbleDrink.sln" >&2; exit 1; }
names=""
for name in "Marie-Charlotte de Montmorency" "Jean-Christophe Delarochelle" "Bartholomew Fitzgerald-Worth" \
    "Anne-Sophie Éléonore Dupont" "Wolfgang Amadeus Theophilus" "Guðrún Þórhildur Sigurðardót" \
    "Nnamdi Chukwuemeka Okonkwo-A" "Ximena Guadalupe Hernández C"; do
    names="${names}type:$name;key:Enter;"
done
for size in ${SIZES:-1920x1080 1280x720 540x960}; do
    for lang in FR EN; do
        switch=""
        [ "$lang" = EN ] && switch="press:FRButton;wait:2;"
        for mode in BR Adv; do
            s="$switch${names}wait:3;shot:$out/$size-$lang-00-main.png;press:StartButton;wait:3;shot:$out/$size-$lang-01-mode.png;press:ChooseMode${mode}Button;wait:30"
            # Enter presses each screen's main button once the screen takes presses (0.4 s: 30 frames); the betrayer's choice takes a press of its own.
            for i in $(seq -w 2 "${STEPS:-30}"); do
                s="$s;shot:$out/$size-$lang-$mode-$i.png;key:Enter;wait:30"
                [ "$mode" = BR ] && s="$s;press:EventBetrayButton1;wait:30"
            done
            s="$s;key:Escape;wait:3;shot:$out/$size-$lang-$mode-dialog.png"
            timeout 180 xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$app" --mute --size "$size" --script "$s" >/dev/null 2>&1
        done
    done
done
ls "$out" | wc -l
