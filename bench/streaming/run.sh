#!/usr/bin/env bash
# Streaming playback over a slow link: lumora-clipgen writes a 30 s avatar (the default format), Lumora's own server
# (lumora-server serve, Release build) serves it under /content/, and the bench taps it through a throttling loopback
# proxy (10 Mbit/s, 50 ms round trips) with the app's downloader and video player, stepped in real time: first frame
# after the tap, stalls once started, and a last round whose connection is cut at 40 % and must resume by range.
# The server it starts is stopped on exit.
# Usage: bench/streaming/run.sh [rounds] [seconds] [motion]
set -euo pipefail
cd "$(dirname "$0")/../.."

rounds=${1:-3}
seconds=${2:-30}
motion=${3:-dancing}
work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release bench/Lumora.Streaming.Benchmarks -v quiet -nologo >/dev/null
dotnet build -c Release src/Lumora.Server -o "$work/server" -v quiet -nologo >/dev/null
dotnet build -c Release src/Lumora.ClipGen -o "$work/clipgen" -v quiet -nologo >/dev/null
mkdir -p "$work/data/content/clips"
dotnet "$work/clipgen/lumora-clipgen.dll" --out "$work/data/content/clips" --name avatar --motion "$motion" --seconds "$seconds" >/dev/null
video=$(find "$work/data/content/clips" -maxdepth 1 -name 'avatar.*' ! -name '*.json' ! -name '*.jpg' | sort | head -n 1)
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')
base="http://127.0.0.1:$port"
LUMORA_SeedDemoContent=false dotnet "$work/server/lumora-server.dll" --data-folder "$work/data" serve --urls "$base" >"$work/server.log" 2>&1 &
server_pid=$!
url="$base/content/clips/$(basename "$video")"
for _ in $(seq 100); do curl -sf -o /dev/null -r 0-0 "$url" && break; sleep 0.2; done

bench/Lumora.Streaming.Benchmarks/bin/Release/net10.0/Lumora.Streaming.Benchmarks "$url" "$video" "$rounds"
