#!/usr/bin/env bash
# Round trip of replays: sim rounds over random weapons and arenas recorded, then each one
# re-simulated by `replay --check` in a process of its own. Prints the picks covered, the
# sizes and every round that did not come back equal. Usage: bench/replays.sh [ROUNDS] [JOBS]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-200}
jobs=${2:-4}
dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/hingefight.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
per=$(( (rounds + jobs - 1) / jobs ))
for j in $(seq 1 "$jobs"); do
    dotnet "$game" sim --rounds "$per" --seed "$((100 + j))" --map random --blue random --red random \
        --replays "$work/$j" >"$work/sim-$j.jsonl" &
done
wait
cat "$work"/sim-*.jsonl | grep '"round"' >"$work/rounds.jsonl"
echo "rounds: $(wc -l <"$work/rounds.jsonl"), arenas: $(grep -o '"map":[0-9]*' "$work/rounds.jsonl" | sort -u | wc -l), blue weapons: $(grep -o '"blue":[0-9]*' "$work/rounds.jsonl" | sort -u | wc -l), red weapons: $(grep -o '"red":[0-9]*' "$work/rounds.jsonl" | sort -u | wc -l), endings: $(grep -o '"cause":"[a-z]*"' "$work/rounds.jsonl" | sort | uniq -c | tr -s ' \n' ' ')"
files=$(find "$work" -name '*.hfr' | sort)
echo "files: $(echo "$files" | wc -l), bytes: $(cat $files | wc -c), largest: $(ls -l $files | awk '{print $5}' | sort -n | tail -1)"
echo "$files" | xargs -P "$jobs" -I{} sh -c 'dotnet '"$game"' replay {} --check >{}.out 2>&1; echo $? >{}.rc'
equal=$(cat "$work"/*/*.rc | grep -c '^0$' || true)
echo "checked in separate processes: $equal equal of $(echo "$files" | wc -l)"
for f in $files; do
    if [ "$(cat "$f.rc")" != 0 ]; then echo "not equal: $f: $(cat "$f.out")"; fi
done
steps=$(cat "$work"/*/*.out | sed -n 's/^equal: \([0-9]*\) of.*/\1/p' | paste -sd+ | bc)
echo "steps: $steps, bytes per step: $(echo "scale=2; $(cat $files | wc -c) / $steps" | bc)"
