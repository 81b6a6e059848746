#!/usr/bin/env bash
# The memory soak: ROUNDS (default 8) rounds of mixed traffic against a freshly built lumora-server (Release, SQLite,
# demo catalogue) on loopback. Each round: wrk (4 threads x 32 connections, bounded by routes.lua) cycling through
# 12 GET routes, while soak_writers.py (12 threads, all from loopback) signs up, follows, favourites and renames.
# After each round it prints the server's resident set, the SQLite WAL's size, the accounts stored and the size of
# the channel answer. Passes when memory plateaus: the resident set after the last round is at most 15% above
# the one after the middle round, and the WAL stays under 64 MB. With GCDUMP=FILE it writes a heap dump at the end
# (dotnet-gcdump, installed into the work folder from NuGet).
#   [ROUNDS=8] [GCDUMP=/tmp/soak.gcdump] bench/server/soak.sh [seconds per round, default 60]
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-60}
rounds=${ROUNDS:-8}
export WRK_MAX_REQUESTS_PER_THREAD=${WRK_MAX_REQUESTS_PER_THREAD:-2000000}
command -v wrk >/dev/null || { echo "wrk is missing: apt-get install wrk" >&2; exit 2; }

work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  [ -n "${KEEP_WORK:-}" ] || rm -rf "$work"
}
trap cleanup EXIT

echo "building (Release)..."
dotnet build src/Lumora.Server -c Release -o "$work/bin" -v quiet -nologo >/dev/null
server() { dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" "$@"; }
echo "seeding (SQLite)..."
server seed >/dev/null

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
# Started directly, not through the function: $! must be the server itself.
dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" serve --urls "$base" >"$work/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "$base/config" >/dev/null && break; sleep 0.2; done

# Twelve GET routes from the seeded catalogue.
paths=$(curl -sf "$base/media/listallavatar" | python3 -c "
import json, sys
avatars = json.load(sys.stdin)['avatarList']
first, second = avatars[0], avatars[1]
content = lambda url: url[url.index('/content/'):]
print(' '.join([
    '/media/listallavatar', '/media/listallavatar?' + first['publisher']['_id'], '/fetch_channel_details',
    '/get_user_details', '/config', '/health', '/media/avatar/' + first['_id'], '/media/avatar/' + second['_id'],
    '/avatar?' + first['_id'] + '?soak@lumora.app', '/deeplink?url=app://lumora.app?' + first['_id'] + '?soak',
    content(first['metaDataURL']), content(first['thumbnailURL'])]))")
export WRK_PATHS="$paths"

memory() { awk -v field="$1:" '$1 == field { printf "%.0f", $2 / 1024 }' "/proc/$server_pid/status"; }
size_mb() { if [ -f "$1" ]; then stat -c %s "$1" | awk '{ printf "%.1f", $1 / 1048576 }'; else echo 0; fi; }
accounts() { python3 -c "import sqlite3, sys; print(sqlite3.connect('file:' + sys.argv[1] + '?mode=ro', uri=True).execute('select count(*) from users').fetchone()[0])" "$work/data/lumora.db"; }
channel_bytes() { curl -sf -o /dev/null -w '%{size_download}' "$base/fetch_channel_details"; }

echo "resident set after start: $(memory VmRSS) MB"
printf '%5s %9s %9s %8s %9s %14s %10s\n' round "RSS MB" "peak MB" "WAL MB" accounts "channels bytes" "GET r/s"
resident=()
wal_peak=0
for round in $(seq 1 "$rounds"); do
  wrk -t4 -c32 -d"${seconds}s" --timeout 10s -s bench/server/routes.lua "$base" >"$work/wrk.out" &
  wrk_pid=$!
  python3 bench/server/soak_writers.py --url "$base" --seconds "$seconds" --threads 12 --accounts "$work/accounts.txt" >"$work/writers.out"
  wait "$wrk_pid"
  rss=$(memory VmRSS)
  wal=$(size_mb "$work/data/lumora.db-wal")
  wal_peak=$(python3 -c "print(max($wal_peak, $wal))")
  resident+=("$rss")
  printf '%5s %9s %9s %8s %9s %14s %10s\n' "$round" "$rss" "$(memory VmHWM)" "$wal" "$(accounts)" "$(channel_bytes)" \
    "$(sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p' "$work/wrk.out")"
  echo "       $(cat "$work/writers.out")"
done

if [ -n "${GCDUMP:-}" ]; then
  dotnet tool install dotnet-gcdump --version 10.0.750501 --tool-path "$work/tools" >/dev/null
  "$work/tools/dotnet-gcdump" collect -p "$server_pid" -o "$GCDUMP" >/dev/null
  "$work/tools/dotnet-gcdump" report "$GCDUMP" | head -n 25
fi

middle=${resident[$(( (rounds - 1) / 2 ))]}
last=${resident[$((rounds - 1))]}
growth=$(python3 -c "print(f'{($last / $middle - 1) * 100:.1f}')")
echo "resident set: ${resident[*]} MB; last round against the middle one: $growth% (goal <= 15%); WAL peak $wal_peak MB (goal < 64)"
python3 -c "import sys; sys.exit(0 if $growth <= 15 and $wal_peak < 64 else 1)" && echo PASS || { echo FAIL; exit 1; }
