#!/usr/bin/env bash
# Plays every level from FIRST to LAST once per seed with the autoplay bot, each from a new
# profile, and prints which levels were lost and how many were won with each seed.
# Exits 1 when a seed wins fewer than MIN_WINS levels or a level is lost with two seeds or more.
#
#   tools/levels-check.sh [FIRST [LAST]]    (default 1 200)
#   SEEDS="1 2 3" JOBS=12 MIN_WINS=196 tools/levels-check.sh
#
# Build the game first: dotnet build app -c Release
set -euo pipefail

first=${1:-1}
last=${2:-200}
seeds=${SEEDS:-1 2 3}
jobs=${JOBS:-$(nproc)}
min_wins=${MIN_WINS:-$(( (last - first + 1) * 98 / 100 ))}
root=$(cd "$(dirname "$0")/.." && pwd)
dll="$root/app/bin/Release/net10.0/StackDash.dll"
if [[ ! -f "$dll" ]]; then
  echo "no $dll: run 'dotnet build app -c Release' first" >&2
  exit 2
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

play() {
  local level=$1 seed=$2 dll=$3 out=$4 line
  line=$(timeout 300 dotnet "$dll" --headless --autoplay --levels 1 --level "$level" --seed "$seed" \
    --fixed-dt 0.0166667 2>/dev/null | grep -m1 "^level $level: " || true)
  case "$line" in
    *": won"*) echo "$level $seed won" ;;
    *": lost"*) echo "$level $seed lost ${line#*: lost, }" ;;
    *) echo "$level $seed none" ;;
  esac > "$out/$level.$seed"
}
export -f play

for seed in $seeds; do
  for level in $(seq "$first" "$last"); do
    echo "$level $seed"
  done
done | xargs -P "$jobs" -n 2 bash -c 'play "$0" "$1" "'"$dll"'" "'"$out"'"'

cat "$out"/* | sort -n -k1,1 -k2,2 > "$out/all"
status=0
echo "levels $first to $last, seeds $seeds"
awk '$3 != "won" { print "  level " $1 ", seed " $2 ": " substr($0, index($0, $3)) }' "$out/all"
for seed in $seeds; do
  wins=$(awk -v s="$seed" '$2 == s && $3 == "won"' "$out/all" | wc -l)
  echo "seed $seed: won $wins of $(( last - first + 1 ))"
  if (( wins < min_wins )); then status=1; fi
done
twice=$(awk '$3 != "won" { n[$1]++ } END { for (l in n) if (n[l] >= 2) print l }' "$out/all" | sort -n | tr '\n' ' ')
if [[ -n "$twice" ]]; then
  echo "lost with two seeds or more: $twice"
  status=1
else
  echo "no level lost with two seeds or more"
fi
exit $status
