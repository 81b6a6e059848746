#!/usr/bin/env bash
# Throughput of the app's file transfer against curl: both fetch the same 200 MB clip file from Lumora's own
# server (lumora-server serve, Release build, content under /content/) on loopback, alternately, several rounds.
# The file transfer runs as in the app, after the HTTP service has made a request (the server's "/config"); one
# first transfer in a fresh process is timed too and shown apart. Reports the best and the median rate of each;
# passes when the file transfer reaches at least 0.9 of curl's rate on both. The file transfer counts as done only
# once the file and its folder entry are on the disk, which curl does not wait for; so curl is also timed with its
# file flushed afterwards ("curl + sync"), the same durability, shown for comparison. What the disk allows is shown
# too: dd copying the file with one flush at its end ("dd + fdatasync"), and the transfer's own durable write of the
# same bytes from memory, flushed while written ("durable write alone"), which bounds any durable transfer. The
# server it starts is stopped on exit.
# Usage: bench/transfer/run.sh [size-in-MB] [rounds]
set -euo pipefail
cd "$(dirname "$0")/../.."

size_mb=${1:-200}
rounds=${2:-5}
source bench/Shared/content-server.sh

dotnet build -c Release bench/Lumora.Client.Benchmarks -v quiet -nologo >/dev/null
tool=bench/Lumora.Client.Benchmarks/bin/Release/net10.0/Lumora.Client.Benchmarks

mkdir -p "$work/out"
head -c "$((size_mb * 1024 * 1024))" /dev/urandom > "$work/data/content/clips/bench.avi"
serve_content "$work/data/content/clips/bench.avi"

t_cold=$("$tool" transfer "$url" "$work/out/ours.bin")
echo "first transfer of a fresh process (not counted): ${t_cold}s"
curl_times=()
synced_times=()
dd_times=()
write_times=()
ours_times=()
for round in $(seq "$rounds"); do
  rm -f "$work/out/"*
  t_curl=$(curl -sf -o "$work/out/curl.bin" -w '%{time_total}' "$url")
  rm -f "$work/out/"*
  start=$(date +%s.%N)
  curl -sf -o "$work/out/curl.bin" "$url"
  sync "$work/out/curl.bin" "$work/out"
  t_synced=$(python3 -c "import sys; print(f'{float(sys.argv[2]) - float(sys.argv[1]):.6f}')" "$start" "$(date +%s.%N)")
  rm -f "$work/out/"*
  start=$(date +%s.%N)
  dd if="$work/data/content/clips/bench.avi" of="$work/out/dd.bin" bs=1M conv=fdatasync status=none
  t_dd=$(python3 -c "import sys; print(f'{float(sys.argv[2]) - float(sys.argv[1]):.6f}')" "$start" "$(date +%s.%N)")
  rm -f "$work/out/"*
  t_write=$("$tool" write "$work/data/content/clips/bench.avi" "$work/out/written.bin")
  rm -f "$work/out/"*
  t_ours=$("$tool" transfer "$url" "$work/out/ours.bin" "$base/config")
  cmp -s "$work/data/content/clips/bench.avi" "$work/out/ours.bin" || { echo "transferred file differs from the served one"; exit 1; }
  echo "round $round: curl ${t_curl}s, curl + sync ${t_synced}s, dd + fdatasync ${t_dd}s, durable write alone ${t_write}s, file transfer ${t_ours}s"
  curl_times+=("$t_curl")
  synced_times+=("$t_synced")
  dd_times+=("$t_dd")
  write_times+=("$t_write")
  ours_times+=("$t_ours")
done
rm -f "$work/out/"*

python3 - "$size_mb" "${curl_times[*]}" "${ours_times[*]}" "${synced_times[*]}" "${dd_times[*]}" "${write_times[*]}" <<'PY'
import statistics, sys
size = float(sys.argv[1])
curl = [size / float(t) for t in sys.argv[2].split()]
ours = [size / float(t) for t in sys.argv[3].split()]
synced = [size / float(t) for t in sys.argv[4].split()]
dd = [size / float(t) for t in sys.argv[5].split()]
written = [size / float(t) for t in sys.argv[6].split()]
best, median = max(ours) / max(curl), statistics.median(ours) / statistics.median(curl)
print(f"curl:                best {max(curl):.0f} MB/s, median {statistics.median(curl):.0f} MB/s")
print(f"curl + sync:         best {max(synced):.0f} MB/s, median {statistics.median(synced):.0f} MB/s")
print(f"dd + fdatasync:      best {max(dd):.0f} MB/s, median {statistics.median(dd):.0f} MB/s")
print(f"durable write alone: best {max(written):.0f} MB/s, median {statistics.median(written):.0f} MB/s")
print(f"file transfer:       best {max(ours):.0f} MB/s, median {statistics.median(ours):.0f} MB/s")
print(f"durable write alone to curl: {max(written) / max(curl):.3f} (best), {statistics.median(written) / statistics.median(curl):.3f} (median)")
print(f"file transfer to durable write alone: {max(ours) / max(written):.3f} (best), {statistics.median(ours) / statistics.median(written):.3f} (median)")
print(f"ratio to curl + sync: {max(ours) / max(synced):.3f} (best), {statistics.median(ours) / statistics.median(synced):.3f} (median)")
print(f"ratio: {best:.3f} (best), {median:.3f} (median); limit 0.90")
sys.exit(0 if min(best, median) >= 0.9 else 1)
PY
