#!/usr/bin/env bash
# The fault test: three instances behind HAProxy on one PostgreSQL database under a steady mixed load
# (deploy/fault_client.py: list reads, sign-ups, favourites, follows). At KILL_AT seconds instance 2 is killed
# (SIGKILL), at RESTART_AT it is started again; at TERM_AT instance 3 is stopped gracefully (SIGTERM) and at
# TERM_RESTART_AT started again. Prints requests served, failed and retried, and fails when any write the load
# was told succeeded is missing from the database. Everything it starts is stopped on exit.
#   deploy/fault-test.sh [seconds of load, default 45]
set -euo pipefail
source "$(dirname "$0")/cluster.sh"

seconds=${1:-45}
kill_at=${KILL_AT:-8}
restart_at=${RESTART_AT:-18}
term_at=${TERM_AT:-26}
term_restart_at=${TERM_RESTART_AT:-34}
client_pid=""
trap '[ -z "$client_pid" ] || kill "$client_pid" 2>/dev/null; cluster_stop' EXIT
trap 'exit 130' INT TERM

cluster_build
cluster_database
cluster_up 3

python3 "$CLUSTER_ROOT/deploy/fault_client.py" --url "$CLUSTER_URL" --seconds "$seconds" --database "$CLUSTER_DATABASE" \
  >"$CLUSTER_WORK/report.json" &
client_pid=$!
start=$(date +%s)
at() { local wait=$(( $1 - ($(date +%s) - start) )); [ "$wait" -le 0 ] || sleep "$wait"; }

at "$kill_at";         cluster_log "t=${kill_at}s: SIGKILL instance 2";       cluster_stop_instance 2 KILL
at "$restart_at";      cluster_log "t=${restart_at}s: restarting instance 2"; cluster_start_instance 2
at "$term_at";         cluster_log "t=${term_at}s: SIGTERM instance 3";       cluster_stop_instance 3 TERM
at "$term_restart_at"; cluster_log "t=${term_restart_at}s: restarting instance 3"; cluster_start_instance 3

status=0
wait "$client_pid" || status=$?
client_pid=""
cat "$CLUSTER_WORK/report.json"
grep -h "UNREACH\|DOWN\|UP" "$CLUSTER_WORK/haproxy.log" 2>/dev/null | sed 's/^/haproxy: /' | head -n 20 || true
[ "$status" -eq 0 ] && cluster_log "no acknowledged write was lost" || cluster_log "acknowledged writes are missing (exit $status)"
exit "$status"
