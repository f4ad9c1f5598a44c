#!/bin/sh
# Takes one screenshot of every arena at the start of a round, through the menu as a player
# would pick it, and puts them together into docs/arenas.png. Needs a display (or xvfb-run).
#   sh docs/arenas.sh
set -e
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/hingefight
work=$(mktemp -d)
run() { if [ -n "$DISPLAY" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x720x24" "$@"; fi; }
for n in 0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 22 23 24 25 26 27 28; do
    # "2 Players", then the arena arrow from the random pick (21) round to n, then Go.
    presses=$(( (n - 21 + 29) % 29 ))
    {
        echo "at 10 tap 640 391"
        f=40
        i=0
        while [ $i -lt $presses ]; do echo "at $f tap 804 222"; f=$((f + 4)); i=$((i + 1)); done
        echo "at $((f + 10)) tap 640 650"
        echo "at $((f + 100)) screenshot $work/arena$n.png"
    } > "$work/script$n.txt"
    run "$game" --no-ads --data-dir "$work/data$n" --scene Menu --script "$work/script$n.txt" --frames $((presses * 4 + 160)) >/dev/null 2>&1
done
python3 docs/contact_sheet.py docs/arenas.png 4 4 $(for n in 0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 22 23 24 25 26 27 28; do echo "$work/arena$n.png"; done)
rm -rf "$work"
echo "docs/arenas.png"
