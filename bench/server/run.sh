#!/usr/bin/env bash
# Measures the all-avatars list at each avatar count in AVATARS (default 1000; e.g. AVATARS="1000 10000"), in one
# server and one run, growing the catalogue from one count to the next. At each count: the list against the same
# bytes served as a static file by the same server, with wrk on loopback, plain and Brotli-compressed; the
# compressed sizes; the answer after a whole rebuild (another process's write, REBUILDS times, default 8, each
# checked to hold that write) and after one avatar changed in the server itself. With several counts it compares
# the list's throughput per megabyte served with the first count's. Each wrk run is bounded in time (-d) and in
# count (bounded.lua). With BENCH_POSTGRES (a PostgreSQL connection string whose role may create databases) the
# server runs on a fresh database there, dropped at the end; otherwise on SQLite in its data folder.
# The three are measured in ROUNDS interleaved rounds (default 3). Passes when the plain list's median ratio to the
# static file's requests per second reaches 0.8 from 50,000 avatars, 0.9 from 10,000 and 0.5 below, and, with
# several counts, each reaches at least half the first count's megabytes per second. A wrk thread that reaches its
# count bound before the time is up refuses the run (its rate would not be over the time the run took).
#   [AVATARS="1000 10000"] [REBUILDS=8] [BENCH_POSTGRES=...] bench/server/run.sh [seconds per run, default 10]
set -euo pipefail
cd "$(dirname "$0")/../.."

seconds=${1:-10}
sizes=${AVATARS:-1000}
rebuild_runs=${REBUILDS:-8}
threads=${WRK_THREADS:-4}
connections=${WRK_CONNECTIONS:-64}
export WRK_MAX_REQUESTS_PER_THREAD=${WRK_MAX_REQUESTS_PER_THREAD:-200000}
command -v wrk >/dev/null || { echo "wrk is missing: apt-get install wrk" >&2; exit 2; }

work=$(mktemp -d)
server_pid=""
database=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  if [ -n "$database" ]; then psql "$(conninfo)" -qXc "DROP DATABASE IF EXISTS $database WITH (FORCE)" >/dev/null || true; fi
  [ -n "${KEEP_WORK:-}" ] || rm -rf "$work"
}
trap cleanup EXIT
# psql's form of the connection string ("Host=...;Port=...;Username=..." becomes "host=... port=... user=..."),
# on the database named by the argument if there is one.
conninfo() {
  python3 -c "import sys
names = {'host': 'host', 'server': 'host', 'port': 'port', 'database': 'dbname', 'username': 'user', 'user id': 'user', 'password': 'password'}
pairs = dict((names[k.strip().lower()], v.strip()) for k, v in (p.split('=', 1) for p in sys.argv[1].split(';') if '=' in p) if k.strip().lower() in names)
pairs.update({'dbname': d for d in sys.argv[2:]})
print(' '.join(k + '=' + v for k, v in pairs.items()))" "$BENCH_POSTGRES" "$@"
}

echo "building (Release)..."
dotnet build src/Lumora.Server -c Release -o "$work/bin" -v quiet -nologo >/dev/null
export LUMORA_DemoPublisherPassword=bench-pass
store="SQLite"
if [ -n "${BENCH_POSTGRES:-}" ]; then
  database="lumora_bench_$$"
  psql "$(conninfo)" -qXc "CREATE DATABASE $database" >/dev/null
  export LUMORA_ConnectionStrings__Lumora="$BENCH_POSTGRES;Database=$database"
  store="PostgreSQL"
fi
server() { dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" "$@"; }

echo "seeding ($store)..."
server seed >/dev/null
clip=$(ls "$work/data/content/clips" | head -n 1)
mkdir -p "$work/clip"
cp "$work/data/content/clips/$clip" "$work/clip/bench.avi"
cp "$work/data/content/metadata/${clip%.avi}.json" "$work/clip/bench.json"
cp "$(ls "$work/data/content/thumbnails/"* | head -n 1)" "$work/clip/bench.jpg"
import() { server import-avatar "$work/clip" --publisher mira@demo.lumora.app "$@" >/dev/null; }
# On SQLite the server sees another process's write through the catalogue version, which it reads at most once a
# second, and builds the whole answer. On PostgreSQL the write's notice names the avatar, and the server replaces
# that entry alone, unless the notice's version does not follow the answer's: raising the version first, as a
# lost notice would, makes the next write a whole build there too.
skip_version() {
  [ -z "$database" ] || psql "$(conninfo "$database")" -qXc 'UPDATE catalogue_stamp SET "Version" = "Version" + 1' >/dev/null
}

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
# Started directly, not through the function: $! must be the server itself for the clean-up to stop it.
dotnet "$work/bin/lumora-server.dll" --data-folder "$work/data" serve --urls "$base" >"$work/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "$base/config" >/dev/null && break; sleep 0.2; done
jar="$work/jar"
curl -sf -c "$jar" -d username=mira@demo.lumora.app -d password=bench-pass "$base/user_signIn" >/dev/null

list="$base/media/listallavatar?"
mkdir -p "$work/data/content/bench"
static="$base/content/bench/avatars.json"
count() { python3 -c "import json,sys; print(len(json.load(open(sys.argv[1]))['avatarList']))" "$1"; }

# Large answers to 64 connections take longer than wrk's default 2 s time-out. A warm-up, then the measured run
# under bash's time, whose user and system seconds give the load generator's own share of the cores.
measure() {
  wrk -t"$threads" -c"$connections" -d2s --timeout 10s -s bench/server/bounded.lua "$@" >/dev/null
  local TIMEFORMAT="wrk cpu: %U user + %S system seconds in %R"
  { time wrk -t"$threads" -c"$connections" -d"${seconds}s" --timeout 10s --latency -s bench/server/bounded.lua "$@"; } 2>&1
}
wrk_cpu() { sed -nE 's/^wrk cpu: ([0-9.]+) user \+ ([0-9.]+) system seconds in ([0-9.]+)/\1 \2 \3/p' | awk '{ printf "%.0f%%", ($1 + $2) / $3 * 100 }'; }
timed() { curl -sf -w '%{time_total}' "$@"; }
ms() { awk '{ printf "%.1f", $1 * 1000 }'; }
median() { tr ' ' '\n' | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
rps() { sed -nE 's/^Requests\/sec:\s+([0-9.]+).*/\1/p'; }
p99() { sed -nE 's/^\s+99%\s+(\S+).*/\1/p'; }

summary=""
first_mbps=""
failed=""
for size in $sizes; do
  echo
  existing=$(count <(curl -sf "$list"))
  # The rebuild runs below add avatars of their own: the catalogue reaches the count after them.
  [ "$((size - existing - rebuild_runs))" -le 0 ] || import --title "Bench avatar" --count $((size - existing - rebuild_runs))

  # A whole rebuild after another process's write (see skip_version), REBUILDS times, each logged by the server.
  # Each is followed by the same answer from the cache (the transfer alone), which must hold the new avatar.
  rebuilds=""
  cached=""
  logged_before=$(grep -c "Built the all-avatars answer" "$work/server.log" || true)
  for i in $(seq 1 "$rebuild_runs"); do
    skip_version
    import --title "Rebuild $size-$i"
    sleep 1.2
    rebuilds="$rebuilds $(timed -o /dev/null "$list" | ms)"
    cached="$cached $(timed -o /dev/null "$list" | ms)"
    curl -sf -o "$work/answer.json" "$list"
    grep -q "\"Rebuild $size-$i\"" "$work/answer.json" || { echo "the answer after rebuild $size-$i lacks its avatar" >&2; exit 1; }
  done
  cp "$work/answer.json" "$work/data/content/bench/avatars.json"
  avatars=$(count "$work/data/content/bench/avatars.json")
  bytes=$(stat -c %s "$work/data/content/bench/avatars.json")
  echo "== $avatars avatars ($store): list $bytes bytes"
  brotli_bytes=$(curl -sf -H 'Accept-Encoding: br' -o /dev/null -w '%{size_download}' "$list")
  gzip_bytes=$(curl -sf -H 'Accept-Encoding: gzip' -o /dev/null -w '%{size_download}' "$list")
  echo "compressed: brotli $brotli_bytes bytes, gzip $gzip_bytes bytes"

  # One avatar renamed through the server: its entry alone is replaced.
  first=$(curl -sf "$list" | python3 -c "import json,sys; a=json.load(sys.stdin)['avatarList'][0]; print(a['_id'], a['publisher']['_id'])")
  increments=""
  for i in 1 2 3; do
    curl -sf -b "$jar" -X PUT --data-urlencode "publisherID=${first#* }" --data-urlencode "avatarTitle=Renamed $size-$i" \
      -d cameraDistance=0 -d cameraTilt=0 -d cameraIsTiltedUp=false -d callToActionUrl= -d callToActionText= \
      --data-urlencode "avatarID=${first% *}" "$base/media/update_avatar" >/dev/null
    increments="$increments $(timed -o /dev/null "$list" | ms)"
  done
  builds=$(grep "Built the all-avatars answer" "$work/server.log" | tail -n +$((logged_before + 1)) | sed -E 's/.* in ([0-9.]+) ms.*/\1/' | tr '\n' ' ')
  build_median=$(median <<<"${builds% }")
  [ "$(wc -w <<<"$builds")" -eq "$rebuild_runs" ] || { echo "$(wc -w <<<"$builds") whole builds logged for $rebuild_runs rebuilds" >&2; exit 1; }
  rebuild_median=$(median <<<"${rebuilds# }")
  cached_median=$(median <<<"${cached# }")
  echo "whole build as the server logs it, ms:                  ${builds% }; median $build_median"
  echo "answer after another process's write (whole rebuild), ms:${rebuilds}; median $rebuild_median"
  echo "the same answer again, from the cache (transfer), ms:    ${cached}; median $cached_median"
  echo "answer after one avatar changed here (one entry), ms:   ${increments}; median $(median <<<"${increments# }")"

  # ROUNDS interleaved rounds (default 3) of the static file, the list and the Brotli list, so that a change in the
  # machine's load falls on all three alike; the ratio is taken within each round.
  ratios=""
  for round in $(seq 1 "${ROUNDS:-3}"); do
    static_out=$(measure "$static")
    list_out=$(measure "$list")
    brotli_out=$(measure -H 'Accept-Encoding: br' "$list")
    for out in "$static_out" "$list_out" "$brotli_out"; do
      ! grep -q "^count bound reached" <<<"$out" || { echo "a wrk thread reached its count bound: $(grep '^count bound' <<<"$out")" >&2; exit 1; }
    done
    errors=$(grep -hE "Non-2xx|Socket errors" <<<"$static_out$list_out$brotli_out" || true)
    [ -z "$errors" ] || { echo "wrk reported failures: $errors"; exit 1; }
    static_rps=$(rps <<<"$static_out"); static_p99=$(p99 <<<"$static_out")
    list_rps=$(rps <<<"$list_out"); list_p99=$(p99 <<<"$list_out")
    brotli_rps=$(rps <<<"$brotli_out"); brotli_p99=$(p99 <<<"$brotli_out")
    round_ratio=$(python3 -c "print(f'{$list_rps / $static_rps:.2f}')")
    ratios="$ratios $round_ratio"
    echo "round $round: static $static_rps req/s (p99 $static_p99, wrk $(wrk_cpu <<<"$static_out")); list $list_rps req/s (p99 $list_p99, wrk $(wrk_cpu <<<"$list_out")); Brotli $brotli_rps req/s (p99 $brotli_p99, wrk $(wrk_cpu <<<"$brotli_out")); list/static $round_ratio"
  done
  ratio=$(median <<<"${ratios# }")
  mbps=$(python3 -c "print(f'{$list_rps * $bytes / 1e6:.0f}')")
  first_mbps=${first_mbps:-$mbps}
  per_mb=$(python3 -c "print(f'{$mbps / $first_mbps:.2f}')")
  goal=$(python3 -c "print(0.8 if $avatars >= 50000 else 0.9 if $avatars >= 10000 else 0.5)")

  echo "all-avatars list, last round: $mbps MB/s of answers"
  echo "ratio list/static per round:${ratios}; min $(tr ' ' '\n' <<<"${ratios# }" | sort -n | head -n 1), median $ratio, max $(tr ' ' '\n' <<<"${ratios# }" | sort -n | tail -n 1) (goal >= $goal)"
  python3 -c "import sys; sys.exit(0 if $ratio >= $goal else 1)" || failed="$failed list/static at $avatars;"
  python3 -c "import sys; sys.exit(0 if $per_mb >= 0.5 else 1)" || failed="$failed MB/s at $avatars;"
  summary="$summary$(printf '%8s %10s %8s %8s %7s %9s %8s %10s %8s %9s %6s' "$avatars" "$bytes" "$brotli_bytes" "$gzip_bytes" \
    "$build_median" "$rebuild_median" "$cached_median" "$list_rps" "$mbps" "$brotli_rps" "$per_mb")"$'\n'
done

echo
echo "$store; build = median ms of the whole builds the server logged; rebuild, cached = median ms of the answers after"
echo "a whole rebuild and from the cache; MB/s = plain list; per MB = MB/s against the first count's (goal >= 0.50)"
printf '%8s %10s %8s %8s %7s %9s %8s %10s %8s %9s %6s\n' avatars bytes brotli gzip build rebuild cached "list r/s" "MB/s" "br r/s" "per MB"
printf '%s' "$summary"
[ -z "$failed" ] && echo "PASS" || { echo "FAIL:$failed"; exit 1; }
