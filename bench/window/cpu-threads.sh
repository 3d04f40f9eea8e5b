#!/bin/sh
# Where the window's CPU goes, by thread: the program's own thread (the game, raylib, and Mesa's vertex work
# and triangle setup) against Mesa's drawing threads (llvmpipe-N: clears, rasterising, pixel shading).
# Same sampling as cpu-pair.sh (after the first five seconds), the level with the bot, seed 7.
# usage: bench/window/cpu-threads.sh GAME_DIR [RENDER_SCALE (auto)] [SECONDS (10)] [CORES (4-6)]
set -eu
game=$1; scale=${2:-auto}; seconds=${3:-10}; cores=${4:-4-6}
export game scale seconds cores
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '
  data=$(mktemp -d)
  if [ "$scale" != auto ]; then echo "{ \"renderScale\": $scale }" > "$data/settings.json"; fi
  taskset -c "$cores" "$game/Desktop" --autoplay --scene NivelUno --seconds $((seconds + 7)) --seed 7 --data-dir "$data" --report "$data/r.json" >/dev/null 2>&1 &
  pid=$!
  tick=$(getconf CLK_TCK)
  snap() {
    for t in /proc/$pid/task/*; do echo "$(tr " " _ <"$t/comm") $(awk "{print \$14+\$15}" "$t/stat")"; done |
      awk "{a[\$1]+=\$2} END {for (k in a) print k, a[k]}" | sort
  }
  sleep 5; snap >"$data/a"; sleep "$seconds"; snap >"$data/b"; wait $pid || true
  join "$data/a" "$data/b" | awk -v s="$seconds" -v tick="$tick" "{d=(\$3-\$2)/tick/s; t+=d; if (d>0.005) printf \"%s %.3f  \", \$1, d} END {printf \"total %.3f cores\n\", t}"
  rm -rf "$data"
'
