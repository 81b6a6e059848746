#!/usr/bin/env bash
# A deployment on loopback: one PostgreSQL database (of the cluster .ci/postgres.sh runs), N lumora-server
# instances and HAProxy in front of them, checking each instance's /health.
#
# Run it:      deploy/cluster.sh [seconds to stay up, default 600]     (Ctrl+C stops it sooner)
# Or source it from another script (bench/server/cluster-bench.sh, deploy/fault-test.sh) and call
#   cluster_build; cluster_database; cluster_start_instance 1..N; cluster_start_proxy N; ...  (cluster_stop on exit)
#
# Settings (environment): LUMORA_POSTGRES (a PostgreSQL connection string; default: the one in /tmp/pg.out),
# CLUSTER_DATABASE (default lumora_cluster; made afresh, dropped at the end), CLUSTER_INSTANCES (3), CLUSTER_PORT (18080:
# HAProxy; instance i listens on CLUSTER_PORT + i), CLUSTER_WORK (a fresh temporary folder), CLUSTER_KEEP_WORK
# (set: keep the folder, its logs and the database).
set -euo pipefail

CLUSTER_ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
CLUSTER_PORT=${CLUSTER_PORT:-18080}
CLUSTER_INSTANCES=${CLUSTER_INSTANCES:-3}
CLUSTER_DATABASE=${CLUSTER_DATABASE:-lumora_cluster}
CLUSTER_WORK=${CLUSTER_WORK:-$(mktemp -d /tmp/lumora-cluster.XXXXXX)}
CLUSTER_URL="http://127.0.0.1:$CLUSTER_PORT"
declare -A CLUSTER_PIDS=()
CLUSTER_ENV=()
CLUSTER_PROXY_PID=""

cluster_log() { echo "cluster: $*" >&2; }

# Connection string fields of LUMORA_POSTGRES (Key=Value;...), for psql.
cluster_field() {
  printf '%s' "$LUMORA_POSTGRES" | tr ';' '\n' | sed -nE "s/^[[:space:]]*$1[[:space:]]*=(.*)$/\1/Ip" | head -n 1
}

cluster_build() {
  cluster_log "building lumora-server (Release) into $CLUSTER_WORK/bin"
  dotnet build "$CLUSTER_ROOT/src/Lumora.Server" -c Release -o "$CLUSTER_WORK/bin" -v quiet -nologo >/dev/null
}

# Makes the database afresh and exports the instances' connection string.
cluster_database() {
  if [ -z "${LUMORA_POSTGRES:-}" ]; then
    [ -f /tmp/pg.out ] || { cluster_log "no LUMORA_POSTGRES and no /tmp/pg.out: run .ci/postgres.sh first"; exit 2; }
    LUMORA_POSTGRES=$(sed -nE 's/^(export )?LUMORA_TEST_POSTGRES=//p' /tmp/pg.out | tail -n 1)
  fi
  export PGHOST=$(cluster_field Host) PGPORT=$(cluster_field Port) PGUSER=$(cluster_field Username) PGPASSWORD=$(cluster_field Password)
  export PGDATABASE=$(cluster_field Database)
  cluster_log "database $CLUSTER_DATABASE on $PGHOST:$PGPORT"
  psql -qX -v ON_ERROR_STOP=1 -c "DROP DATABASE IF EXISTS $CLUSTER_DATABASE WITH (FORCE)" -c "CREATE DATABASE $CLUSTER_DATABASE" >/dev/null
  # The settings every instance shares: the database, the content and mail folders, the public address (the
  # proxy's), the proxy as the only source of forwarded client addresses.
  CLUSTER_ENV=(
    "LUMORA_ConnectionStrings__Lumora=Host=$PGHOST;Port=$PGPORT;Database=$CLUSTER_DATABASE;Username=$PGUSER;Password=$PGPASSWORD"
    "LUMORA_ContentFolder=$CLUSTER_WORK/shared/content"
    "LUMORA_MailSinkFolder=$CLUSTER_WORK/shared/mail"
    "LUMORA_BackendBaseUrl=$CLUSTER_URL"
    "LUMORA_KnownProxies=127.0.0.1"
    "LUMORA_DemoPublisherPassword=${CLUSTER_DEMO_PASSWORD:-cluster-pass}"
    "LUMORA_ShutdownSeconds=${CLUSTER_SHUTDOWN_SECONDS:-10}"
  )
  mkdir -p "$CLUSTER_WORK/shared"
}

# psql on the cluster's database.
cluster_sql() { psql -qXAt -v ON_ERROR_STOP=1 -d "$CLUSTER_DATABASE" "$@"; }

# A command of lumora-server with instance 1's data folder (seed, add-user, import-avatar, push ...).
cluster_cli() { env "${CLUSTER_ENV[@]}" dotnet "$CLUSTER_WORK/bin/lumora-server.dll" --data-folder "$CLUSTER_WORK/instance1" "$@"; }

# Starts instance i (its own data folder; the admin key is instance 1's, so any instance accepts the operator's
# push) and waits until its /health answers 200.
cluster_start_instance() {
  local i=$1 port=$((CLUSTER_PORT + $1))
  local data="$CLUSTER_WORK/instance$i"
  mkdir -p "$data" && chmod 700 "$data"
  if [ "$i" != 1 ] && [ -f "$CLUSTER_WORK/instance1/admin.key" ]; then
    install -m 600 "$CLUSTER_WORK/instance1/admin.key" "$data/admin.key"
  fi
  # env replaces itself with the server, so $! is the server's own id.
  env "${CLUSTER_ENV[@]}" dotnet "$CLUSTER_WORK/bin/lumora-server.dll" --data-folder "$data" serve --urls "http://127.0.0.1:$port" \
    >>"$CLUSTER_WORK/instance$i.log" 2>&1 &
  CLUSTER_PIDS[$i]=$!
  for _ in $(seq 1 150); do
    curl -sf "http://127.0.0.1:$port/health" >/dev/null 2>&1 && { cluster_log "instance $i up on port $port (pid ${CLUSTER_PIDS[$i]})"; return 0; }
    kill -0 "${CLUSTER_PIDS[$i]}" 2>/dev/null || break
    sleep 0.2
  done
  cluster_log "instance $i did not start; see $CLUSTER_WORK/instance$i.log"
  tail -n 20 "$CLUSTER_WORK/instance$i.log" >&2
  return 1
}

# Stops instance i with the given signal (TERM: graceful; KILL: a crash) and waits for it to end.
cluster_stop_instance() {
  local i=$1 signal=${2:-TERM} pid=${CLUSTER_PIDS[$1]:-}
  [ -n "$pid" ] || return 0
  kill "-$signal" "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  unset "CLUSTER_PIDS[$i]"
}

# HAProxy in front of instances 1..n: round robin, /health checked every second, a server is out after two
# failed checks and back after two good ones; a connection that fails is retried on another server.
cluster_start_proxy() {
  local n=$1 cfg="$CLUSTER_WORK/haproxy.cfg"
  command -v haproxy >/dev/null || { cluster_log "haproxy is missing: apt-get install -y haproxy"; exit 2; }
  cat >"$cfg" <<CFG
global
    maxconn 4000

defaults
    mode http
    timeout connect 2s
    timeout client 60s
    timeout server 60s
    # The push topic streams stay open; the app reconnects when one ends.
    timeout tunnel 1h
    retries 2
    option redispatch 1
    option forwardfor

frontend lumora
    bind 127.0.0.1:$CLUSTER_PORT
    default_backend instances

backend instances
    balance roundrobin
    option httpchk GET /health
    http-check expect status 200
    default-server inter 1s fastinter 500ms downinter 1s fall 2 rise 2 on-marked-down shutdown-sessions
CFG
  for i in $(seq 1 "$n"); do
    echo "    server instance$i 127.0.0.1:$((CLUSTER_PORT + i)) check" >>"$cfg"
  done
  haproxy -f "$cfg" -db >>"$CLUSTER_WORK/haproxy.log" 2>&1 &
  CLUSTER_PROXY_PID=$!
  for _ in $(seq 1 50); do
    curl -sf "$CLUSTER_URL/health" >/dev/null 2>&1 && { cluster_log "haproxy on $CLUSTER_URL in front of $n instance(s)"; return 0; }
    sleep 0.2
  done
  cluster_log "haproxy did not answer; see $CLUSTER_WORK/haproxy.log"
  return 1
}

cluster_stop_proxy() {
  [ -n "$CLUSTER_PROXY_PID" ] || return 0
  kill "$CLUSTER_PROXY_PID" 2>/dev/null || true
  wait "$CLUSTER_PROXY_PID" 2>/dev/null || true
  CLUSTER_PROXY_PID=""
}

# Everything this script started, by its process id.
cluster_stop() {
  cluster_stop_proxy
  for i in "${!CLUSTER_PIDS[@]}"; do cluster_stop_instance "$i" TERM; done
  [ -n "${CLUSTER_KEEP_WORK:-}" ] && return 0
  rm -rf "$CLUSTER_WORK"
  [ -z "${PGHOST:-}" ] || psql -qX -c "DROP DATABASE IF EXISTS $CLUSTER_DATABASE WITH (FORCE)" >/dev/null 2>&1 || true
}

# The first instance alone migrates and seeds the empty database, then the others start.
cluster_up() {
  local n=$1
  cluster_start_instance 1
  for i in $(seq 2 "$n"); do cluster_start_instance "$i"; done
  cluster_start_proxy "$n"
}

if [ "${BASH_SOURCE[0]}" = "$0" ]; then
  up_for=""
  trap '[ -z "$up_for" ] || kill "$up_for" 2>/dev/null; cluster_stop' EXIT
  trap 'exit 130' INT TERM
  cluster_build
  cluster_database
  cluster_up "$CLUSTER_INSTANCES"
  cluster_log "up for ${1:-600} s: $CLUSTER_URL (health: $CLUSTER_URL/health); Ctrl+C stops it"
  sleep "${1:-600}" &
  up_for=$!
  wait "$up_for"
  up_for=""
fi
