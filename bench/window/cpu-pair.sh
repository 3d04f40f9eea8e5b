#!/bin/sh
# The level's window against the plain raylib peer (bench/peer), in turn, in one virtual display, each pinned
# to the same cores: CPU per second of play (user + system of the process and its drawing threads, sampled
# after the first five seconds) and, for the level, the frame times of its report. Prints one line a run.
# usage: bench/window/cpu-pair.sh GAME_DIR PEER_DIR [ROUNDS (3)] [SECONDS (20)] [CORES (4-6)] [GAME ARGS...]
# RENDER_SCALE=0.5 (say) runs the level at that render scale instead of the automatic one.
set -eu
game=$1; peer=$2; rounds=${3:-3}; seconds=${4:-20}; cores=${5:-4-6}
shift 5 2>/dev/null || shift $#
extra="$*"
render_scale=${RENDER_SCALE:-auto}
export game peer rounds seconds cores extra render_scale
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '
  tick=$(getconf CLK_TCK)
  sample() {
    pid=$1; sleep 5
    a=$(awk "{print \$14+\$15}" /proc/$pid/stat); sleep "$seconds"
    b=$(awk "{print \$14+\$15}" /proc/$pid/stat)
    echo "scale=3; ($b-$a)/$tick/$seconds" | bc
  }
  total=$((seconds + 7))
  i=0
  while [ $i -lt "$rounds" ]; do
    data=$(mktemp -d)
    if [ "$render_scale" != auto ]; then echo "{ \"renderScale\": $render_scale }" > "$data/settings.json"; fi
    taskset -c "$cores" "$game/Desktop" --autoplay --scene NivelUno --seconds "$total" --seed 7 --data-dir "$data" --report "$data/r.json" $extra >"$data/out.txt" 2>&1 &
    g=$(sample $!); wait || true
    frames=$(grep -o "\"medianFrameMs\": *[0-9.]*\|\"p99FrameMs\": *[0-9.]*" "$data/r.json" | tr -d " \"" | tr "\n" " ")
    scale=$(grep -o "at an* [a-z]* scale, [0-9.]*" "$data/out.txt" || true)
    taskset -c "$cores" "$peer/Peer" "$total" >/dev/null 2>&1 &
    p=$(sample $!); wait || true
    echo "round $((i + 1)): level $g cores ($frames; $scale), peer $p cores, ratio $(echo "scale=3; $g/$p" | bc)"
    rm -rf "$data"
    i=$((i + 1))
  done
'
