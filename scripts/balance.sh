#!/usr/bin/env bash
# The balance report: the random player's deep policy plays seeds 1 to 8 (or those given) for 365 in-game
# days each, without adverts, writing a line of figures a day; then the game's own chart draws each report
# as a PNG, with the run's figures under it (also written to the log as "balance:" lines).
#   scripts/balance.sh [OUT_DIR] [DAYS] [SEED...]
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-balance}
days=${2:-365}
shift $(( $# > 2 ? 2 : $# ))
seeds=("$@")
[ ${#seeds[@]} -gt 0 ] || seeds=(1 2 3 4 5 6 7 8)
mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/IndieDream.Desktop -c Release -nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary" >/dev/null
game=src/IndieDream.Desktop/bin/Release/net10.0/IndieDream
for seed in "${seeds[@]}"; do
  data=$(mktemp -d "${TMPDIR:-/tmp}/indiedream-balance.XXXXXX")
  "$game" --bot "$days" --seed "$seed" --data-dir "$data" --report "$out/seed$seed.csv" --bot-never ShowRewardAD | tail -1
  rm -rf "$data"
done
for seed in "${seeds[@]}"; do
  data=$(mktemp -d "${TMPDIR:-/tmp}/indiedream-balance.XXXXXX")
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --data-dir "$data" --report-chart "$out/seed$seed.csv" --frames 30 \
    --screenshot "$out/seed$seed.png" | grep '^balance:' | sed "s/^/seed $seed: /"
  rm -rf "$data"
done
echo "balance: reports and charts in $out"
