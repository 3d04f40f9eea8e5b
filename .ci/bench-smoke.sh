#!/usr/bin/env bash
# Runs each bench mode for a few seconds. A missed target (exit 1) passes: figures are measured by hand on
# a quiet machine, not here. Anything else that is not 0 (an exception, an error in the world's log) fails.
# usage: bash .ci/bench-smoke.sh headless|display
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build bench -c Release --nologo -v quiet >/dev/null
bench=bench/bin/Release/net10.0/Bench.dll

run() {
  echo "bench smoke: $*"
  set +e
  timeout 300 "$@"
  local status=$?
  set -e
  if [ "$status" -ne 0 ] && [ "$status" -ne 1 ]; then
    echo "bench smoke: '$*' failed with exit code $status"
    exit 1
  fi
}

case "${1:-}" in
  headless)
    run dotnet "$bench" loop --seconds 5 --rounds 2 --warmup 0
    run dotnet "$bench" level --seconds 40 --settle 80
    ;;
  display)
    run xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$bench" render --rounds 1
    run xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$bench" breakdown --rounds 1
    # The window scripts, one short round each, against the plain builds of the game and the peer.
    dotnet build desktop -c Release --nologo -v quiet >/dev/null
    dotnet build bench/peer -c Release --nologo -v quiet >/dev/null
    game=desktop/bin/Release/net10.0 peer=bench/peer/bin/Release/net10.0 cores="0-$(($(nproc) - 1))"
    run env -u DISPLAY ROUNDS=1 CORES="$cores" sh bench/window/first-frame.sh "$peer" "$game"
    run sh bench/window/cpu-pair.sh "$game" "$peer" 1 2 "$cores"
    run sh bench/window/cpu-threads.sh "$game" auto 2 "$cores"
    ;;
  *)
    echo "usage: bash .ci/bench-smoke.sh headless|display"
    exit 2
    ;;
esac
