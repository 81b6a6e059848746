#!/usr/bin/env bash
# Throughput of the app's file transfer against curl: both fetch the same 200 MB file from the same loopback
# server (python3 -m http.server), alternately, several rounds; the best time of each counts.
# Passes when the file transfer reaches at least 0.9 of curl's throughput.
# Usage: bench/transfer/run.sh [size-in-MB] [rounds]
set -euo pipefail
cd "$(dirname "$0")/../.."

size_mb=${1:-200}
rounds=${2:-5}
work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release bench/Lumora.Client.Benchmarks -v quiet -nologo >/dev/null
tool=bench/Lumora.Client.Benchmarks/bin/Release/net10.0/Lumora.Client.Benchmarks

mkdir -p "$work/served" "$work/out"
head -c "$((size_mb * 1024 * 1024))" /dev/urandom > "$work/served/clip.bin"
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')
python3 -m http.server "$port" --bind 127.0.0.1 --directory "$work/served" >/dev/null 2>&1 &
server_pid=$!
url="http://127.0.0.1:$port/clip.bin"
for _ in $(seq 50); do curl -sf -o /dev/null -r 0-0 "$url" && break; sleep 0.1; done

best_curl=""
best_ours=""
for round in $(seq "$rounds"); do
  rm -f "$work/out/"*
  t_curl=$(curl -sf -o "$work/out/curl.bin" -w '%{time_total}' "$url")
  rm -f "$work/out/"*
  t_ours=$("$tool" transfer "$url" "$work/out/ours.bin")
  cmp -s "$work/served/clip.bin" "$work/out/ours.bin" || { echo "transferred file differs from the served one"; exit 1; }
  echo "round $round: curl ${t_curl}s, file transfer ${t_ours}s"
  best_curl=$(python3 -c "print(min(float(x) for x in '$best_curl $t_curl'.split()))")
  best_ours=$(python3 -c "print(min(float(x) for x in '$best_ours $t_ours'.split()))")
done

python3 - "$size_mb" "$best_curl" "$best_ours" <<'PY'
import sys
size, curl, ours = float(sys.argv[1]), float(sys.argv[2]), float(sys.argv[3])
ratio = curl / ours
print(f"curl: {size / curl:.0f} MB/s, file transfer: {size / ours:.0f} MB/s, ratio {ratio:.3f} (limit 0.90)")
sys.exit(0 if ratio >= 0.9 else 1)
PY
