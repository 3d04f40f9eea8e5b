#!/bin/sh
# Renews the README's pictures with the program's own --screenshot, under a virtual display.
# usage: docs/screenshots.sh   (from the repository's root; needs xvfb-run)
set -eu
dotnet build desktop -c Release >/dev/null
program=desktop/bin/Release/net10.0/Desktop
data=$(mktemp -d)
played=$(mktemp -d)
trap 'rm -rf "$data" "$played"' EXIT
run() {
    xvfb-run -a -s "-screen 0 1280x1024x24" "$program" --seed 7 "$@" >/dev/null
}
run --data-dir "$data" --seconds 3 --screenshot docs/menu.png
# A first run, five seconds in: the opening's first lesson asks for a swipe.
run --data-dir "$data" --scene NivelUno --seconds 5 --screenshot docs/level.png
# A player past the tutorial (the bot learns it headless first) runs into the first wall: the revive panel.
"$program" --headless --autoplay --scene NivelUno --seconds 200 --seed 3 --data-dir "$played" >/dev/null
run --data-dir "$played" --scene NivelUno --seconds 10 --screenshot docs/revive.png
