#!/bin/sh
# Renews the README's pictures with the program's own --screenshot, under a virtual display.
# usage: docs/screenshots.sh   (from the repository's root; needs xvfb-run)
set -eu
dotnet build desktop -c Release >/dev/null
program=desktop/bin/Release/net10.0/Desktop
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --seed 7 --data-dir "$data" "$@" >/dev/null
}
run --seconds 3 --screenshot docs/menu.png
# A first run, five seconds in: the opening's first lesson asks for a swipe.
run --scene NivelUno --seconds 5 --screenshot docs/level.png
