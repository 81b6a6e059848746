# Sourced by the benches that fetch clips from Lumora's own server. Makes the work folder "$work" (removed on exit),
# builds lumora-server (Release) and offers serve_content FILE: starts the server on a free loopback port with its
# content folder under "$work/data/content", waits until FILE (a path below "$work/data/content") is served and sets
# "$url" to it. The server is stopped on exit.
work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; wait "$server_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release src/Lumora.Server -o "$work/server" -v quiet -nologo >/dev/null
mkdir -p "$work/data/content/clips"

serve_content() {
  local port
  port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')
  base="http://127.0.0.1:$port"
  LUMORA_SeedDemoContent=false dotnet "$work/server/lumora-server.dll" --data-folder "$work/data" serve --urls "$base" >"$work/server.log" 2>&1 &
  server_pid=$!
  url="$base/content/${1#"$work/data/content/"}"
  for _ in $(seq 100); do curl -sf -o /dev/null -r 0-0 "$url" && break; sleep 0.2; done
}
