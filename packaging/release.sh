#!/usr/bin/env bash
# Builds the packages players download, one per system, into artifacts/:
#   BrumbleDrink-VERSION-linux-x64.tar.gz   the game, its libraries (raylib, Skia, HarfBuzz), its faces, a menu entry and its icon
#   BrumbleDrink-VERSION-win-x64.zip        BrumbleDrink.exe (with its icon, no console window), its libraries and its faces
#   BrumbleDrink-VERSION-osx-arm64.zip      "Brumble Drink.app" for Apple silicon, unsigned
#   BrumbleDrink-VERSION-osx-x64.zip        the same for Intel Macs
# Each is self-contained: nothing to install first. The name and version come from the project file.
#
# usage: packaging/release.sh [RID...]           build these packages (all four when none is named)
#        packaging/release.sh --layout RID       print a package's archive name and files, building nothing
# Runs on Linux; the Linux build is linked by clang (apt-get install clang zip); the game's faces come from Debian's
# font packages (apt-get install fonts-open-sans fonts-league-spartan), each with its licence.
set -euo pipefail
cd "$(dirname "$0")/.."

project=src/BrumbleDrink.Desktop/BrumbleDrink.Desktop.csproj
all_rids=(linux-x64 win-x64 osx-arm64 osx-x64)
executable=BrumbleDrink
# The publish output is named after the assembly; the packages give players the game's own name.
published=BrumbleDrink.Desktop

# The one place the name, version and summary are written: the project file, as MSBuild reads it.
read_project() {
    local json
    json=$(dotnet msbuild "$project" -getProperty:Product -getProperty:Version -getProperty:Description)
    name=$(sed -n 's/^ *"Product": "\(.*\)",\{0,1\}$/\1/p' <<<"$json")
    version=$(sed -n 's/^ *"Version": "\(.*\)",\{0,1\}$/\1/p' <<<"$json")
    description=$(sed -n 's/^ *"Description": "\(.*\)",\{0,1\}$/\1/p' <<<"$json")
    [ -n "$name" ] && [ -n "$version" ] || { echo "cannot read the name and version from $project" >&2; exit 1; }
}

archive_name() {
    case $1 in
        linux-*) echo "${executable}-${version}-$1.tar.gz" ;;
        *) echo "${executable}-${version}-$1.zip" ;;
    esac
}

# The game's faces and their licences, as Debian installs them: "FILE-IN-PACKAGE<TAB>INSTALLED-FILE".
faces() {
    local row='%s\t%s\n'
    printf "$row" OpenSans-Regular.ttf /usr/share/fonts/truetype/open-sans/OpenSans-Regular.ttf
    printf "$row" OpenSans-Bold.ttf /usr/share/fonts/truetype/open-sans/OpenSans-Bold.ttf
    printf "$row" OpenSans-LICENSE.txt /usr/share/doc/fonts-open-sans/copyright
    printf "$row" LeagueSpartan-Bold.otf /usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf
    printf "$row" LeagueSpartan-LICENSE.txt /usr/share/doc/fonts-league-spartan/copyright
}

# A package's files: "PATH-IN-ARCHIVE<TAB>SOURCE<TAB>MODE", where SOURCE is publish/FILE (the build's output),
# icon/FILE (drawn by the game), system/PATH (a file installed on this machine: the faces) or a file under
# packaging/ whose @NAME@-style words are filled in.
layout() {
    local row='%s\t%s\t%s\n' fonts
    case $1 in
        osx-*) fonts="$name.app/Contents/Resources/fonts" ;;
        *) fonts="$executable/fonts" ;;
    esac
    while IFS=$'\t' read -r file installed; do
        printf "$row" "$fonts/$file" "system$installed" 644
    done < <(faces)
    case $1 in
        linux-*)
            printf "$row" "$executable/$executable" "publish/$published" 755
            printf "$row" "$executable/libraylib.so" "publish/libraylib.so" 644
            printf "$row" "$executable/libSkiaSharp.so" "publish/libSkiaSharp.so" 644
            printf "$row" "$executable/libHarfBuzzSharp.so" "publish/libHarfBuzzSharp.so" 644
            printf "$row" "$executable/brumble-drink.desktop" "linux/brumble-drink.desktop" 644
            printf "$row" "$executable/brumble-drink.png" "icon/brumble-drink.png" 644
            printf "$row" "$executable/install-menu-entry" "linux/install-menu-entry" 755
            ;;
        win-*)
            printf "$row" "$executable/$executable.exe" "publish/$published.exe" 755
            printf "$row" "$executable/raylib.dll" "publish/raylib.dll" 644
            printf "$row" "$executable/libSkiaSharp.dll" "publish/libSkiaSharp.dll" 644
            printf "$row" "$executable/libHarfBuzzSharp.dll" "publish/libHarfBuzzSharp.dll" 644
            ;;
        osx-*)
            local contents="$name.app/Contents"
            printf "$row" "$contents/Info.plist" "macos/Info.plist" 644
            printf "$row" "$contents/MacOS/$executable" "publish/$published" 755
            printf "$row" "$contents/MacOS/libraylib.dylib" "publish/libraylib.dylib" 644
            printf "$row" "$contents/MacOS/libSkiaSharp.dylib" "publish/libSkiaSharp.dylib" 644
            printf "$row" "$contents/MacOS/libHarfBuzzSharp.dylib" "publish/libHarfBuzzSharp.dylib" 644
            printf "$row" "$contents/Resources/$executable.icns" "icon/$executable.icns" 644
            ;;
        *) echo "no package for '$1' (known: ${all_rids[*]})" >&2; exit 2 ;;
    esac
}

fill_in() {
    sed -e "s|@NAME@|$name|g" -e "s|@VERSION@|$version|g" -e "s|@DESCRIPTION@|$description|g" -e "s|@EXECUTABLE@|$executable|g" "$1"
}

# Draws the icons with the game's own code, so the packages show what the window shows.
draw_icons() {
    local icons=$1 game=src/BrumbleDrink.Desktop/bin/Release/net10.0/$published.dll
    dotnet build -c Release -v q -nologo "$project" >/dev/null
    mkdir -p "$icons"
    for file in brumble-drink.png "$executable.ico" "$executable.icns"; do
        dotnet "$game" --write-icon "$icons/$file"
    done
}

package() {
    local rid=$1 work=artifacts/work/$1
    rm -rf "$work"
    local extra=()
    [[ $rid == win-* ]] && extra+=("-p:ApplicationIcon=$PWD/artifacts/work/icon/$executable.ico")
    # A publish of this system with other settings (untrimmed, say) leaves its trimmed or precompiled assemblies
    # in the intermediate folder, and the next publish would take them up again: start that folder afresh.
    rm -rf "src/BrumbleDrink.Desktop/obj/Release/net10.0/$rid"
    dotnet publish "$project" -c Release -r "$rid" -v q -nologo -o "$work/publish" "${extra[@]}" >/dev/null
    while IFS=$'\t' read -r path source mode; do
        local target="$work/root/$path"
        mkdir -p "$(dirname "$target")"
        case $source in
            publish/* ) cp "$work/$source" "$target" ;;
            icon/* ) cp "artifacts/work/$source" "$target" ;;
            system/* ) cp "${source#system}" "$target" ;;
            * ) fill_in "packaging/$source" > "$target" ;;
        esac
        chmod "$mode" "$target"
    done < <(layout "$rid")
    local archive
    archive=$PWD/artifacts/$(archive_name "$rid")
    rm -f "$archive"
    case $archive in
        # Only the package's own folder: unpacking must not touch the folder it is unpacked into.
        *.tar.gz) tar -C "$work/root" --sort=name --owner=0 --group=0 -czf "$archive" "$(ls "$work/root")" ;;
        *) (cd "$work/root" && zip -qrX "$archive" .) ;;
    esac
    printf '%-44s %4s MB packed, %4s MB unpacked\n' "artifacts/${archive##*/}" \
        "$(du -m "$archive" | cut -f1)" "$(du -sm "$work/root" | cut -f1)"
}

read_project
case ${1:-} in
    --layout)
        echo "$(archive_name "$2")"
        layout "$2"
        ;;
    *)
        rids=("$@")
        [ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
        for rid in "${rids[@]}"; do layout "$rid" >/dev/null; done
        mkdir -p artifacts
        draw_icons artifacts/work/icon
        for rid in "${rids[@]}"; do package "$rid"; done
        ;;
esac
