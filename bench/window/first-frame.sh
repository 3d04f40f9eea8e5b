#!/bin/sh
# The first drawn frame of one or more game builds against the plain raylib peer (bench/peer), in turn, in one
# virtual display, each pinned to the same cores, the game from a fresh data folder (the menu). Prints each
# figure as it comes, then min / median / max a program and each game's median over the peer's.
# usage: bench/window/first-frame.sh PEER_DIR GAME_DIR [GAME_DIR...]
#   env: ROUNDS (8), CORES (4-6), ARGS (more for the game, e.g. "--scene NivelUno"); DISPLAY if set, else xvfb-run
set -eu
if [ -z "${DISPLAY:-}" ]; then
  # xvfb-run keeps its own arguments in a variable named ARGS, which an exported ARGS would hand on in their place:
  # the game's go on under another name.
  FIRST_FRAME_ARGS=${ARGS:-} exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
rounds=${ROUNDS:-8}; cores=${CORES:-4-6}; args=${FIRST_FRAME_ARGS-${ARGS:-}}
peer=$1; shift
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
i=0
while [ "$i" -lt "$rounds" ]; do
  n=0
  for game in "$@"; do
    data=$(mktemp -d)
    ms=$(taskset -c "$cores" "$game/Desktop" --seconds 0.3 --data-dir "$data" $args 2>/dev/null | sed -n 's/.*first frame shown \([0-9]*\) ms.*/\1/p')
    rm -rf "$data"
    echo "$ms" >>"$out/$n"; echo "round $((i + 1)) $game: $ms ms"
    n=$((n + 1))
  done
  ms=$(taskset -c "$cores" "$peer/Peer" 0.3 2>/dev/null | sed -n 's/.*first frame shown \([0-9]*\) ms.*/\1/p')
  echo "$ms" >>"$out/peer"; echo "round $((i + 1)) $peer: $ms ms"
  i=$((i + 1))
done
stats() { sort -n "$1" | awk '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "%d / %g / %d", v[1], m, v[NR] }'; }
median() { stats "$1" | awk -F' / ' '{ print $2 }'; }
echo "peer $peer: $(stats "$out/peer") ms"
n=0
for game in "$@"; do
  echo "game $game: $(stats "$out/$n") ms, $(echo "scale=2; $(median "$out/$n") / $(median "$out/peer")" | bc)x the peer"
  n=$((n + 1))
done
