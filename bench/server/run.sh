#!/usr/bin/env bash
# Measures the all-avatars list with 1,000 avatars against the same bytes served as a static file by the same
# server in the same run, with wrk on loopback. Each wrk run is bounded in time (-d) and in count (bounded.lua).
# Passes when the list reaches at least half the static file's requests per second.
#   bench/server/run.sh [seconds per run, default 10]
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-10}
threads=${WRK_THREADS:-4}
connections=${WRK_CONNECTIONS:-64}
export WRK_MAX_REQUESTS_PER_THREAD=${WRK_MAX_REQUESTS_PER_THREAD:-200000}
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

echo "seeding and importing avatars..."
server seed >/dev/null
clip=$(ls "$work/data/content/clips" | head -n 1)
mkdir -p "$work/clip"
cp "$work/data/content/clips/$clip" "$work/clip/bench.avi"
cp "$work/data/content/metadata/${clip%.avi}.json" "$work/clip/bench.json"
cp "$(ls "$work/data/content/thumbnails/"* | head -n 1)" "$work/clip/bench.jpg"
existing=$(server seed | sed -E 's/.* ([0-9]+) avatars/\1/')
server import-avatar "$work/clip" --publisher mira@demo.lumora.app --title "Bench avatar" --count $((1000 - existing)) >/dev/null

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
server serve --urls "$base" >"$work/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "$base/config" >/dev/null && break; sleep 0.2; done

list="$base/media/listallavatar?"
mkdir -p "$work/data/content/bench"
curl -sf "$list" -o "$work/data/content/bench/avatars.json"
static="$base/content/bench/avatars.json"
count=$(python3 -c "import json,sys; print(len(json.load(open(sys.argv[1]))['avatarList']))" "$work/data/content/bench/avatars.json")
bytes=$(stat -c %s "$work/data/content/bench/avatars.json")
echo "list: $count avatars, $bytes bytes"

measure() {
  wrk -t"$threads" -c"$connections" -d2s -s bench/server/bounded.lua "$1" >/dev/null
  wrk -t"$threads" -c"$connections" -d"${seconds}s" --latency -s bench/server/bounded.lua "$1"
}
rps() { sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p'; }
p99() { sed -nE 's/^\s+99%\s+(\S+).*/\1/p'; }

static_out=$(measure "$static")
list_out=$(measure "$list")
static_rps=$(rps <<<"$static_out"); static_p99=$(p99 <<<"$static_out")
list_rps=$(rps <<<"$list_out"); list_p99=$(p99 <<<"$list_out")
errors=$(grep -hE "Non-2xx|Socket errors" <<<"$static_out$list_out" || true)
ratio=$(python3 -c "print(f'{$list_rps / $static_rps:.2f}')")

echo "static file      : $static_rps req/s, p99 $static_p99"
echo "all-avatars list : $list_rps req/s, p99 $list_p99"
echo "ratio list/static: $ratio (goal >= 0.50)"
[ -z "$errors" ] || { echo "wrk reported failures: $errors"; exit 1; }
python3 -c "import sys; sys.exit(0 if $ratio >= 0.5 else 1)" && echo "PASS" || { echo "FAIL"; exit 1; }
