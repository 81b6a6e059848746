#!/usr/bin/env bash
# Measures the all-avatars list (AVATARS avatars, default 1,000) against the same bytes served as a static file
# by the same server in the same run, with wrk on loopback, plain and Brotli-compressed; notes the compressed
# size, the time of a whole rebuild (after another process's write) and of an answer after one avatar changed
# in the server itself. Each wrk run is bounded in time (-d) and in count (bounded.lua).
# Passes when the plain list reaches at least half the static file's requests per second.
#   [AVATARS=10000] bench/server/run.sh [seconds per run, default 10]
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-10}
avatars=${AVATARS:-1000}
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
export LUMORA_DemoPublisherPassword=bench-pass
server() { dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" "$@"; }

echo "seeding and importing avatars..."
server seed >/dev/null
clip=$(ls "$work/data/content/clips" | head -n 1)
mkdir -p "$work/clip"
cp "$work/data/content/clips/$clip" "$work/clip/bench.avi"
cp "$work/data/content/metadata/${clip%.avi}.json" "$work/clip/bench.json"
cp "$(ls "$work/data/content/thumbnails/"* | head -n 1)" "$work/clip/bench.jpg"
existing=$(server seed | sed -E 's/.* ([0-9]+) avatars/\1/')
server import-avatar "$work/clip" --publisher mira@demo.lumora.app --title "Bench avatar" --count $((avatars - existing)) >/dev/null

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
# Started directly, not through the function: $! must be the server itself for the clean-up to stop it.
dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" serve --urls "$base" >"$work/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "$base/config" >/dev/null && break; sleep 0.2; done

list="$base/media/listallavatar?"
mkdir -p "$work/data/content/bench"
curl -sf "$list" -o "$work/data/content/bench/avatars.json"
static="$base/content/bench/avatars.json"
count=$(python3 -c "import json,sys; print(len(json.load(open(sys.argv[1]))['avatarList']))" "$work/data/content/bench/avatars.json")
bytes=$(stat -c %s "$work/data/content/bench/avatars.json")
echo "list: $count avatars, $bytes bytes"

# Large answers to 64 connections take longer than wrk's default 2 s time-out.
measure() {
  wrk -t"$threads" -c"$connections" -d2s --timeout 10s -s bench/server/bounded.lua "$@" >/dev/null
  wrk -t"$threads" -c"$connections" -d"${seconds}s" --timeout 10s --latency -s bench/server/bounded.lua "$@"
}
timed() { curl -sf -o /dev/null -w '%{time_total}' "$@"; }
median() { tr ' ' '\n' | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] * 1000 " ms" }'; }
rps() { sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p'; }
p99() { sed -nE 's/^\s+99%\s+(\S+).*/\1/p'; }

brotli_bytes=$(curl -sf -H 'Accept-Encoding: br' -o /dev/null -w '%{size_download}' "$list")
gzip_bytes=$(curl -sf -H 'Accept-Encoding: gzip' -o /dev/null -w '%{size_download}' "$list")
echo "compressed: brotli $brotli_bytes bytes, gzip $gzip_bytes bytes"

# A whole rebuild: another process's write is seen through the catalogue version (checked once a second).
rebuilds=""
for i in 1 2 3; do
  server import-avatar "$work/clip" --publisher mira@demo.lumora.app --title "Rebuild $i" >/dev/null
  sleep 1.2
  rebuilds="$rebuilds $(timed "$list")"
done
# One avatar renamed through the server: its entry alone is replaced.
jar="$work/jar"
curl -sf -c "$jar" -d username=mira@demo.lumora.app -d password=bench-pass "$base/user_signIn" >/dev/null
first=$(curl -sf "$list" | python3 -c "import json,sys; a=json.load(sys.stdin)['avatarList'][0]; print(a['_id'], a['publisher']['_id'])")
increments=""
for i in 1 2 3; do
  curl -sf -b "$jar" -X PUT --data-urlencode "publisherID=${first#* }" --data-urlencode "avatarTitle=Renamed $i" \
    -d cameraDistance=0 -d cameraTilt=0 -d cameraIsTiltedUp=false -d callToActionUrl= -d callToActionText= \
    --data-urlencode "avatarID=${first% *}" "$base/media/update_avatar" >/dev/null
  increments="$increments $(timed "$list")"
done
echo "answer after another process's write (whole rebuild): median $(median <<<"${rebuilds# }")"
echo "answer after one avatar changed here (one entry):     median $(median <<<"${increments# }")"

static_out=$(measure "$static")
list_out=$(measure "$list")
brotli_out=$(measure -H 'Accept-Encoding: br' "$list")
static_rps=$(rps <<<"$static_out"); static_p99=$(p99 <<<"$static_out")
list_rps=$(rps <<<"$list_out"); list_p99=$(p99 <<<"$list_out")
brotli_rps=$(rps <<<"$brotli_out"); brotli_p99=$(p99 <<<"$brotli_out")
errors=$(grep -hE "Non-2xx|Socket errors" <<<"$static_out$list_out$brotli_out" || true)
ratio=$(python3 -c "print(f'{$list_rps / $static_rps:.2f}')")

echo "static file      : $static_rps req/s, p99 $static_p99"
echo "all-avatars list : $list_rps req/s, p99 $list_p99 ($(python3 -c "print(f'{$list_rps * $bytes / 1e6:.0f}')") MB/s of answers)"
echo "same, Brotli     : $brotli_rps req/s, p99 $brotli_p99"
echo "ratio list/static: $ratio (goal >= 0.50)"
[ -z "$errors" ] || { echo "wrk reported failures: $errors"; exit 1; }
python3 -c "import sys; sys.exit(0 if $ratio >= 0.5 else 1)" && echo "PASS" || { echo "FAIL"; exit 1; }
