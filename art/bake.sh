#!/usr/bin/env bash
# Bakes art/<Folder>/<name>.svg and the rows of variants.txt into content/Art/<Folder>/<name>.png.
# Only pictures older than their sources are baked; --all bakes every one.
set -euo pipefail
cd "$(dirname "$0")"
all=${1:-}

# The renderer only follows includes below a file's own folder, so sources are staged beside shared/.
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
cp -r shared "$stage"
echo "<fontconfig><dir>$PWD/../content/Fonts</dir><cachedir>$stage/fonts</cachedir></fontconfig>" > "$stage/fonts.conf"
export FONTCONFIG_FILE=$stage/fonts.conf

# bake <picture> <source> [from=to ...]
bake() {
    local png=../content/Art/$1.png svg=$2.svg edits='s|"\.\./\.\./shared/|"shared/|;s|"\.\./shared/|"shared/|'
    shift 2
    local inputs=("$svg" $(grep -o 'shared/[a-z_]*\.svg' "$svg") ${1:+variants.txt})
    if [[ $all != --all && -f $png && -z $(find "${inputs[@]}" -newer "$png") ]]; then return; fi

    for swap in "$@"; do edits+=";s|${swap%%=*}|${swap#*=}|g"; done
    sed "$edits" "$svg" > "$stage/picture.svg"
    mkdir -p "$(dirname "$png")"
    rsvg-convert "$stage/picture.svg" -o "$png"
    # Lossless only: a reduced palette bands the soft gradients.
    optipng -quiet -o1 -nx -strip all "$png"
    echo "${png#../}"
}

for source in [A-Z]*/*.svg; do bake "${source%.svg}" "${source%.svg}"; done
# The decorated rooms, one folder each (written by rooms.py).
for source in Rooms/*/*.svg; do bake "${source%.svg}" "${source%.svg}"; done
# The story's hosts, one picture for each expression (written by portraits.py).
for source in Portraits/*/*.svg; do bake "${source%.svg}" "${source%.svg}"; done
grep -Ev '^(#|$)' variants.txt | while read -ra row; do bake "${row[@]}"; done
