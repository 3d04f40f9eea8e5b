#!/usr/bin/env bash
# The bot headless, with no gems to spend, on ten seeds: what each run reached.
# usage: bash bench/bot-soak.sh [SECONDS (default 900)] [SEEDS (default "1 2 3 4 5 6 7 8 9 10")]
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-900}
seeds=${2:-1 2 3 4 5 6 7 8 9 10}
dotnet build desktop -c Release -v quiet -nologo >/dev/null
out=$(mktemp -d)
for seed in $seeds; do
  (
    data=$(mktemp -d)
    dotnet run --project desktop -c Release --no-build -- --headless --autoplay --seconds "$seconds" --seed "$seed" \
      --data-dir "$data" --report "$out/$seed.json" >"$out/$seed.log" 2>&1
    rm -rf "$data"
  ) &
done
wait
python3 - "$out" $seeds <<'PY'
import json, sys
out, seeds = sys.argv[1], sys.argv[2:]
finished, going = [], []
for seed in seeds:
    r = json.load(open(f"{out}/{seed}.json"))
    runs = r["RunHistory"]["runs"]
    errors = [e["text"] for e in r["log"] if e["text"].startswith("error:")]
    now = int(r.get("kilometraje", {}).get("metros", 0))
    finished += [x["distance"] for x in runs]
    going.append(now)
    print(f"seed {seed}: finished {[ (x['distance'], x['crashes']) for x in runs ]}, run under way at {now} m, errors {len(errors)}")
mean = sum(finished) / len(finished) if finished else float("nan")
print(f"finished runs: {len(finished)}, mean distance {mean:.0f} m; runs still going at the end: mean {sum(going)/len(going):.0f} m")
PY
