#!/usr/bin/env bash
# Runs the attacker's probes (bench/server/probes.py) against a freshly built lumora-server (Release) on a
# loopback port with an empty data folder and no demo catalogue.
#   bench/server/probes.sh [path to a built lumora-server.dll, default: build this tree]
set -euo pipefail
cd "$(dirname "$0")/../.."

work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dll=${1:-}
if [ -z "$dll" ]; then
  echo "building (Release)..."
  dotnet build src/Lumora.Server -c Release -o "$work/bin" -v quiet -nologo >/dev/null
  dll="$work/bin/lumora-server.dll"
fi

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
base="http://127.0.0.1:$port"
LUMORA_SeedDemoContent=false dotnet "$dll" serve --urls "$base" --data-folder "$work/data" >"$work/server.log" 2>&1 &
server_pid=$!
for _ in $(seq 1 100); do curl -sf "$base/config" >/dev/null && break; sleep 0.2; done

python3 bench/server/probes.py "$base" "$server_pid"
