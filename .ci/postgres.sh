#!/usr/bin/env bash
# Installs (Debian's postgresql) and starts a PostgreSQL server for the server tests on loopback only, with its own
# cluster and port, creates a role that may create the tests' databases, and prints the connection string as
#   LUMORA_TEST_POSTGRES=...
# on standard output (everything else goes to standard error). Run as root; safe to run again.
set -euo pipefail

cluster=lumora
port=${LUMORA_POSTGRES_PORT:-54329}
role=lumora_test
database=lumora_test

log() { echo "postgres.sh: $*" >&2; }

if ! command -v pg_createcluster >/dev/null 2>&1 || [ -z "$(ls /usr/lib/postgresql 2>/dev/null)" ]; then
  log "installing postgresql"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >&2
  apt-get install -y -qq postgresql >&2
fi
version=$(ls /usr/lib/postgresql | sort -V | tail -n 1)

if ! pg_lsclusters -h | awk '{print $1" "$2}' | grep -qx "$version $cluster"; then
  log "creating cluster $version/$cluster on port $port"
  pg_createcluster "$version" "$cluster" -p "$port" -- --auth-local=peer --auth-host=scram-sha-256 >&2
fi
conf="/etc/postgresql/$version/$cluster/postgresql.conf"
sed -i -E "s/^#?listen_addresses\s*=.*/listen_addresses = '127.0.0.1'/" "$conf"
sed -i -E "s/^#?port\s*=.*/port = $port/" "$conf"
# Test classes run in parallel, each with its own database and connection pool.
sed -i -E "s/^#?max_connections\s*=.*/max_connections = 400/" "$conf"

if pg_lsclusters -h | awk -v v="$version" -v c="$cluster" '$1 == v && $2 == c {print $4}' | grep -q online; then
  log "restarting cluster $version/$cluster"
  pg_ctlcluster "$version" "$cluster" restart >&2
else
  log "starting cluster $version/$cluster"
  pg_ctlcluster "$version" "$cluster" start >&2
fi

for _ in $(seq 1 30); do
  if su postgres -c "psql -p $port -qAtc 'select 1'" >/dev/null 2>&1; then break; fi
  sleep 1
done

# A fresh password every run; the role may create databases, as every test fixture makes its own, and may end other
# sessions on them: dropping a fixture's database with force also ends an autovacuum worker that happens to be on it.
password=$(head -c 18 /dev/urandom | od -An -tx1 | tr -d ' \n')
su postgres -c "psql -p $port -v ON_ERROR_STOP=1 -qAt" >&2 <<SQL
DO \$\$
BEGIN
  IF NOT EXISTS (SELECT FROM pg_roles WHERE rolname = '$role') THEN
    CREATE ROLE $role LOGIN CREATEDB PASSWORD '$password';
  ELSE
    ALTER ROLE $role LOGIN CREATEDB PASSWORD '$password';
  END IF;
END
\$\$;
GRANT pg_signal_backend TO $role;
SQL
if ! su postgres -c "psql -p $port -qAtc \"select 1 from pg_database where datname = '$database'\"" | grep -q 1; then
  su postgres -c "createdb -p $port -O $role $database" >&2
fi

connection="Host=127.0.0.1;Port=$port;Database=$database;Username=$role;Password=$password"
PGPASSWORD=$password psql "host=127.0.0.1 port=$port dbname=$database user=$role" -qAtc 'select 1' >/dev/null
log "ready on 127.0.0.1:$port"
echo "LUMORA_TEST_POSTGRES=$connection"
