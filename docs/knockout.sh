#!/bin/sh
# Plays a few simulated rounds with their replays kept, then writes the clip of one that ends in
# a knock-out (the axe against the axe, over the spikes) to docs/knockout.gif. Needs a display
# (or xvfb-run). A change to how the game plays changes the round: pick another if it no
# longer ends in a knock-out (the sim's line for each round says how it ended).
#   sh docs/knockout.sh [ROUND]
set -e
cd "$(dirname "$0")/.."
round=${1:-5}
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
game=src/Desktop/bin/Release/net10.0/hingefight
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
run() { if [ -n "$DISPLAY" ]; then "$@"; else xvfb-run -a -s "-screen 0 1280x720x24" "$@"; fi; }
"$game" sim --rounds "$round" --seed 31 --map random --blue random --red random --replays "$work" | sed -n "${round}p"
run "$game" replay "$work/round-$(printf %04d "$round").hfr" --gif docs/knockout.gif
