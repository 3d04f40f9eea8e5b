#!/usr/bin/env bash
# Every row of the bench table again, in one sitting: builds and publishes once, then each measure in turn,
# each pinned to cores of its own. The window's 7-minute allocation run goes on in the background on cores
# 12-14 while the rest run on 1-9. Everything printed is kept in OUT_DIR/sitting.txt.
# usage: bash bench/sitting.sh [OUT_DIR (out)]      about 12 minutes
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-out}
mkdir -p "$out"
log="$out/sitting.txt"
: >"$log"
say() { echo "$*" | tee -a "$log"; }

# One publish at a time: ReadyToRun's incremental step races with a second one.
dotnet build bench -c Release --nologo -v quiet >/dev/null
dotnet build desktop -c Release --nologo -v quiet >/dev/null
dotnet publish desktop -c Release -r linux-x64 -o "$out/linux-x64" --nologo -v quiet >/dev/null
dotnet publish bench -c Release -r linux-x64 -o "$out/bench" --nologo -v quiet >/dev/null
dotnet publish bench/peer -c Release -r linux-x64 -o "$out/peer" --nologo -v quiet >/dev/null
say "sitting of $(date -u '+%Y-%m-%d %H:%M') UTC at $(git rev-parse --short HEAD), load: $(cut -d' ' -f1-3 /proc/loadavg)"

alloc_data=$(mktemp -d)
xvfb-run -a -s "-screen 0 1280x1024x24" taskset -c 12-14 "$out/linux-x64/Desktop" --autoplay --scene NivelUno \
  --seconds 420 --seed 7 --data-dir "$alloc_data" >"$out/window-alloc.txt" 2>&1 &
alloc=$!

say "== headless level with the bot, published, 3 runs"
for i in 1 2 3; do taskset -c 1 "$out/bench/Bench" level --seconds 900 --settle 900 2>&1 | grep -E "^(speed|allocated|  of which)" | tee -a "$log" || true; done
say "== the same, plain build, 3 runs"
for i in 1 2 3; do taskset -c 1 dotnet bench/bin/Release/net10.0/Bench.dll level --seconds 900 --settle 900 2>&1 | grep -E "^(speed|allocated|  of which)" | tee -a "$log" || true; done

say "== marginal cost a frame of the whole program, published: (1,800 - 300 simulated s) / 90,000 frames, loop time"
for i in 1 2 3; do
  line=""
  for s in 300 1800; do
    d=$(mktemp -d)
    taskset -c 1 "$out/linux-x64/Desktop" --headless --autoplay --scene NivelUno --seconds "$s" --seed 1 --ads skip \
      --data-dir "$d" --report "$d/r.json" >/dev/null
    line="$line $(python3 -c 'import json,sys; print(json.load(open(sys.argv[1]))["timing"]["wallSeconds"])' "$d/r.json")"
    rm -rf "$d"
  done
  say "round $i: wall s for 300 and 1800 simulated s:$line" \
    "-> $(echo "$line" | awk '{printf "%.2f us a frame", ($2 - $1) / 90000 * 1e6}')"
done

say "== engine loop bench"
taskset -c 1 dotnet bench/bin/Release/net10.0/Bench.dll loop 2>&1 | grep -E "^(speed|allocated)" | tee -a "$log" || true

say "== first frame against the peer"
ROUNDS=8 CORES=4-6 sh bench/window/first-frame.sh "$out/peer" "$out/linux-x64" 2>&1 | tail -2 | tee -a "$log"

say "== window CPU against the peer, and frame times"
sh bench/window/cpu-pair.sh "$out/linux-x64" "$out/peer" 3 20 7-9 2>&1 | tee -a "$log"
sh bench/window/cpu-threads.sh "$out/linux-x64" auto 10 7-9 2>&1 | tee -a "$log"
say "== window CPU against the peer at a render scale of 0.5 (the setting a player can choose)"
RENDER_SCALE=0.5 sh bench/window/cpu-pair.sh "$out/linux-x64" "$out/peer" 3 20 7-9 2>&1 | tee -a "$log"

say "== renderer against the plain loop"
xvfb-run -a -s "-screen 0 1280x1024x24" taskset -c 4-6 dotnet bench/bin/Release/net10.0/Bench.dll render 2>&1 | tee -a "$log" | grep -E "ours|plain|ratio|road" || true

say "== window allocation, the last minute of 420 s (waiting for it)"
wait "$alloc" || true
tail -2 "$out/window-alloc.txt" | tee -a "$log"
rm -rf "$alloc_data"
say "done $(date -u '+%H:%M') UTC"
