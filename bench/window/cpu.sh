#!/bin/sh
# CPU the window program uses per second of play, under a virtual display.
# usage: bench/window/cpu.sh PROGRAM_DIR [SCENE] [SECONDS]
# Skips the first five seconds (start-up, first looks built), then samples user+system time
# over SECONDS of play and prints it as a share of one core; the run's report (frame times) is
# left in /tmp/window-cpu-report.json.
set -eu
dir=$1
scene=${2:-NivelUno}
seconds=${3:-20}
data=$(mktemp -d)
total=$((seconds + 7))
export dir scene seconds data total
xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '
  "$dir/Desktop" --scene "$scene" --seconds "$total" --seed 7 --data-dir "$data" --report /tmp/window-cpu-report.json >/dev/null &
  pid=$!
  tick=$(getconf CLK_TCK)
  sleep 5
  a=$(awk "{print \$14+\$15}" /proc/$pid/stat)
  sleep "$seconds"
  b=$(awk "{print \$14+\$15}" /proc/$pid/stat)
  wait $pid || true
  echo "cpu: $(echo "scale=3; ($b-$a)/$tick/$seconds" | bc) core-seconds per second over $seconds s of $scene"
'
grep -A5 '"timing"' /tmp/window-cpu-report.json | tr -d '\n '; echo
rm -rf "$data"
