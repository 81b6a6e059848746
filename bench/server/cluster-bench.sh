#!/usr/bin/env bash
# The all-avatars list and a sign-in through HAProxy to one, two and three instances on one PostgreSQL database
# (deploy/cluster.sh): requests per second and the 99th-percentile latency of each, and the ratio to one
# instance. Each wrk run is bounded in time (-d) and in count (bounded.lua); everything started is stopped.
#   bench/server/cluster-bench.sh [seconds per run, default 10]
set -euo pipefail
source "$(dirname "$0")/../../deploy/cluster.sh"

seconds=${1:-10}
threads=${WRK_THREADS:-4}
connections=${WRK_CONNECTIONS:-32}
# Sign-ins of one account from one address: more than the per-address budget (10) in flight at once are refused
# by design (an attempt counts until its password is checked).
signin_connections=${WRK_SIGNIN_CONNECTIONS:-8}
export WRK_MAX_REQUESTS_PER_THREAD=${WRK_MAX_REQUESTS_PER_THREAD:-200000}
command -v wrk >/dev/null || { echo "wrk is missing: apt-get install wrk" >&2; exit 2; }
trap cluster_stop EXIT
trap 'exit 130' INT TERM

cluster_build
cluster_database
for i in 1 2 3; do cluster_start_instance "$i"; done
email=bench-signin@bench.lumora.app
password=bench-signin-1
cluster_cli add-user "$email" --password "$password" --name "Bench" >/dev/null

rps() { sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p'; }
p99() { sed -nE 's/^\s+99%\s+(\S+).*/\1/p'; }
errors() { sed -nE 's/^\s+Non-2xx or 3xx responses:\s+([0-9]+).*/\1/p; s/^\s+Socket errors:(.*)/\1/p' | tr '\n' ' '; }
measure() {
  wrk -t"$threads" -c"$2" -d2s --timeout 10s -s "$CLUSTER_ROOT/bench/server/bounded.lua" "$1" >/dev/null
  wrk -t"$threads" -c"$2" -d"${seconds}s" --timeout 10s --latency -s "$CLUSTER_ROOT/bench/server/bounded.lua" "$1"
}

declare -A base=()
printf '%-10s %-9s %12s %10s %8s  %s\n' probe instances "req/s" p99 ratio "errors"
for n in 1 2 3; do
  cluster_stop_proxy
  cluster_start_proxy "$n" 2>/dev/null
  for probe in list sign-in; do
    if [ "$probe" = list ]; then
      out=$(WRK_FORM="" measure "$CLUSTER_URL/media/listallavatar" "$connections")
    else
      out=$(WRK_FORM="username=$email&password=$password" measure "$CLUSTER_URL/user_signIn" "$signin_connections")
    fi
    r=$(echo "$out" | rps)
    [ "$n" = 1 ] && base[$probe]=$r
    printf '%-10s %-9s %12s %10s %8s  %s\n' "$probe" "$n" "$r" "$(echo "$out" | p99)" \
      "$(python3 -c "print(f'{$r / ${base[$probe]}:.2f}')")" "$(echo "$out" | errors)"
  done
done
