#!/usr/bin/env bash
# What one more instance buys: the all-avatars list, sign-ins (the password hash and a session row: CPU-bound on
# the instances) and a write mix (favourites toggled by signed-in users) through HAProxy to one, two and three
# instances on one PostgreSQL database (deploy/cluster.sh). Each part runs on cores of its own (taskset): wrk on
# two, HAProxy on one, each instance on INSTANCE_CORES (default 1), PostgreSQL on the rest, so that the instances
# are what a run adds. Prints requests per second, the 99th percentile, the ratio to one instance, and the CPU of
# wrk, of the instances together and of PostgreSQL (100 % = one core). Goal: sign-ins through 2 instances >= 1.8x
# and through 3 >= 2.5x one instance.
# Each wrk run is bounded in time (-d) and in count (bounded.lua; a run that reaches its count bound is refused);
# everything started is stopped.
#   bench/server/cluster-bench.sh [seconds per run, default 10]
set -euo pipefail
source "$(dirname "$0")/../../deploy/cluster.sh"

seconds=${1:-10}
connections=${WRK_CONNECTIONS:-32}
per_instance=${INSTANCE_CORES:-1}
users=${BENCH_USERS:-48}
export WRK_MAX_REQUESTS_PER_THREAD=${WRK_MAX_REQUESTS_PER_THREAD:-2000000}
command -v wrk >/dev/null || { echo "wrk is missing: apt-get install wrk" >&2; exit 2; }
cores=$(nproc)
needed=$((2 + 1 + 3 * per_instance + 1))
[ "$cores" -ge "$needed" ] || { echo "needs $needed cores (wrk 2, HAProxy 1, 3 instances x $per_instance, PostgreSQL 1+), has $cores" >&2; exit 2; }
wrk_cores=0-1
proxy_core=2
instance_cores() { local first=$((3 + ($1 - 1) * per_instance)); echo "$first-$((first + per_instance - 1))"; }
postgres_cores="$((3 + 3 * per_instance))-$((cores - 1))"
trap cluster_stop EXIT
trap 'exit 130' INT TERM

# Pins a process and all its threads (and the children it forks from now on) to a set of cores.
pin() { taskset -a -cp "$2" "$1" >/dev/null; }

cluster_build
cluster_database
for i in 1 2 3; do
  cluster_start_instance "$i"
  pin "${CLUSTER_PIDS[$i]}" "$(instance_cores "$i")"
done
postmaster=$(ss -ltnpH "sport = :$PGPORT" | sed -nE 's/.*pid=([0-9]+).*/\1/p' | head -n 1)
[ -n "$postmaster" ] || { echo "no PostgreSQL server listens on port $PGPORT of this machine" >&2; exit 2; }
pin "$postmaster" "$postgres_cores"
for child in $(pgrep -P "$postmaster"); do pin "$child" "$postgres_cores"; done

# Accounts of their own for the sign-ins, so that no account has more attempts in flight than its budget allows,
# each signed in once for the write mix's cookie and id.
work=$CLUSTER_WORK/bench
mkdir -p "$work"
password=bench-signin-1
adding=()
for u in $(seq 1 "$users"); do
  cluster_cli add-user "bench$u@bench.lumora.app" --password "$password" --name Bench >/dev/null &
  adding+=($!)
  [ $((u % 8)) -ne 0 ] || { wait "${adding[@]}"; adding=(); }
done
[ ${#adding[@]} -eq 0 ] || wait "${adding[@]}"
avatar=$(curl -sf "http://127.0.0.1:$((CLUSTER_PORT + 1))/media/listallavatar" | python3 -c "import json,sys; print(json.load(sys.stdin)['avatarList'][0]['_id'])")
: >"$work/sign-in.tsv"
: >"$work/writes.tsv"
for u in $(seq 1 "$users"); do
  email="bench$u%40bench.lumora.app"
  printf 'POST\t/user_signIn\tusername=%s&password=%s\t\n' "$email" "$password" >>"$work/sign-in.tsv"
  id=$(curl -sf -c "$work/jar$u" -d "username=bench$u@bench.lumora.app" -d "password=$password" "http://127.0.0.1:$((CLUSTER_PORT + 1))/user_signIn" |
    python3 -c "import json,sys; print(json.load(sys.stdin)['_id'])")
  cookie=$(awk '$6 == "lumora_session" { print "lumora_session=" $7 }' "$work/jar$u")
  printf 'POST\t/add_to_favourite\tavatarID=%s&userID=%s&flag=true\t%s\n' "$avatar" "$id" "$cookie" >>"$work/writes.tsv"
  printf 'POST\t/add_to_favourite\tavatarID=%s&userID=%s&flag=false\t%s\n' "$avatar" "$id" "$cookie" >>"$work/writes.tsv"
done
printf 'GET\t/media/listallavatar\t\t\n' >"$work/list.tsv"

rps() { sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p'; }
p99() { sed -nE 's/^\s+99%\s+(\S+).*/\1/p'; }
errors() { sed -nE 's/^\s+Non-2xx or 3xx responses:\s+([0-9]+).*/non-2xx \1/p; s/^\s+Socket errors:(.*)/socket\1/p' | tr '\n' ' '; }
share() { sed -nE 's/^wrk cpu: ([0-9.]+) user \+ ([0-9.]+) system seconds in ([0-9.]+)/\1 \2 \3/p' | awk '{ printf "%.0f%%", ($1 + $2) / $3 * 100 }'; }
# CPU seconds (user + system) that the given processes have used so far.
cpu_seconds() { for pid in "$@"; do cat "/proc/$pid/stat" 2>/dev/null; done | awk '{ t += ($14 + $15) / 100 } END { printf "%.2f", t }'; }
postgres_pids() { echo "$postmaster" $(pgrep -P "$postmaster"); }
share_of() { awk -v a="$2" -v b="$1" -v s="$seconds" 'BEGIN { printf "%.0f%%", (a - b) / s * 100 }'; }
warm_up() {
  WRK_REQUESTS="$work/$1.tsv" taskset -c "$wrk_cores" wrk -t2 -c"$connections" -d2s --timeout 10s -s "$CLUSTER_ROOT/bench/server/bounded.lua" "$CLUSTER_URL" >/dev/null
}
measure() {
  local TIMEFORMAT="wrk cpu: %U user + %S system seconds in %R"
  { time WRK_REQUESTS="$work/$1.tsv" taskset -c "$wrk_cores" wrk -t2 -c"$connections" -d"${seconds}s" --timeout 10s --latency \
    -s "$CLUSTER_ROOT/bench/server/bounded.lua" "$CLUSTER_URL"; } 2>&1
}

declare -A base=()
declare -A ratio=()
echo "cores: wrk $wrk_cores, HAProxy $proxy_core, instances $(instance_cores 1) / $(instance_cores 2) / $(instance_cores 3), PostgreSQL $postgres_cores"
printf '%-9s %-9s %10s %10s %7s %8s %14s %14s  %s\n' probe instances "req/s" p99 ratio "wrk cpu" "instances cpu" "postgres cpu" errors
for n in 1 2 3; do
  cluster_stop_proxy
  cluster_start_proxy "$n" 2>/dev/null
  pin "$CLUSTER_PROXY_PID" "$proxy_core"
  for probe in list sign-in writes; do
    warm_up "$probe"
    instances_before=$(cpu_seconds "${CLUSTER_PIDS[@]}")
    postgres_before=$(cpu_seconds $(postgres_pids))
    out=$(measure "$probe")
    instances_used=$(share_of "$instances_before" "$(cpu_seconds "${CLUSTER_PIDS[@]}")")
    postgres_used=$(share_of "$postgres_before" "$(cpu_seconds $(postgres_pids))")
    ! grep -q "^count bound reached" <<<"$out" || { echo "$probe on $n: $(grep '^count bound' <<<"$out")" >&2; exit 1; }
    r=$(rps <<<"$out")
    [ "$n" = 1 ] && base[$probe]=$r
    ratio[$probe,$n]=$(python3 -c "print(f'{$r / ${base[$probe]}:.2f}')")
    printf '%-9s %-9s %10s %10s %7s %8s %14s %14s  %s\n' "$probe" "$n" "$r" "$(p99 <<<"$out")" "${ratio[$probe,$n]}" "$(share <<<"$out")" \
      "$instances_used" "$postgres_used" "$(errors <<<"$out")"
  done
done
# The write mix waits on the database (the instances' CPU stays short of their cores while PostgreSQL's grows):
# it is reported beside the sign-ins, whose goal is the verdict.
verdict=PASS
python3 -c "import sys; sys.exit(0 if ${ratio[sign-in,2]} >= 1.8 and ${ratio[sign-in,3]} >= 2.5 else 1)" || verdict="FAIL"
echo "$verdict (goal: sign-ins through 2 instances >= 1.8x, through 3 >= 2.5x one instance; writes ${ratio[writes,2]}x and ${ratio[writes,3]}x)"
[ "$verdict" = PASS ]
