#!/usr/bin/env bash
# The clip cache under kills and early closes. Runs the app's downloader (tests/Lumora.DownloadHelper) against a
# loopback server, alternately: killed (SIGKILL) at a random moment of a slow transfer, and fetching from a server
# that closes the connection early without announcing a length. After each run, a file under the clip's cached
# name must be the whole clip. At the end one more run (the next start) must leave no part file behind.
# Passes with 0 partial clips and 0 leftover part files.
# Usage: bench/transfer/kills.sh [runs=300]
set -euo pipefail
cd "$(dirname "$0")/../.."

runs=${1:-300}
work=$(mktemp -d)
server_pid=""
cleanup() {
  if [ -n "$server_pid" ]; then kill "$server_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release tests/Lumora.DownloadHelper -v quiet -nologo >/dev/null
dotnet build -c Release src/Lumora.ClipGen -v quiet -nologo >/dev/null
helper=tests/Lumora.DownloadHelper/bin/Release/net10.0/Lumora.DownloadHelper.dll
dotnet src/Lumora.ClipGen/bin/Release/net10.0/lumora-clipgen.dll --out "$work/served" --name clip --size 160 --seconds 4 >/dev/null

port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1]); s.close()')
python3 - "$port" "$work/served/clip.avi" <<'PY' &
import http.server, random, sys, time
port, path = int(sys.argv[1]), sys.argv[2]
clip = open(path, "rb").read()

class Handler(http.server.BaseHTTPRequestHandler):
    protocol_version = "HTTP/1.1"
    def log_message(self, *args):
        pass
    def do_GET(self):
        try:
            if self.path.startswith("/short/"):
                # No length and an early close: the client cannot tell the answer is cut short.
                sent = int(len(clip) * random.uniform(0.05, 0.999))
                self.send_response(200)
                self.send_header("Connection", "close")
                self.end_headers()
                self.wfile.write(clip[:sent])
                self.close_connection = True
                return
            self.send_response(200)
            self.send_header("Content-Length", str(len(clip)))
            self.end_headers()
            for start in range(0, len(clip), 32768):
                self.wfile.write(clip[start:start + 32768])
                time.sleep(0.09)
        except (BrokenPipeError, ConnectionResetError):
            pass

class Server(http.server.ThreadingHTTPServer):
    def handle_error(self, request, client_address):
        pass  # a killed client resets its connection: expected here

Server(("127.0.0.1", port), Handler).serve_forever()
PY
server_pid=$!
for _ in $(seq 50); do curl -sf -o /dev/null -r 0-0 "http://127.0.0.1:$port/clip.avi" && break; sleep 0.1; done

data="$work/data"
videos="$data/Videos"
partial=0
killed=0
midway=0
closed=0
most_parts=0
for run in $(seq "$runs"); do
  rm -f "$videos/clip.avi" "$videos/short.avi"
  if [ $((run % 2)) -eq 1 ]; then
    dotnet "$helper" "$data" "http://127.0.0.1:$port/clip.avi" >/dev/null 2>&1 &
    pid=$!
    sleep "$(python3 -c 'import random; print(random.uniform(0.3, 1.8))')"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    killed=$((killed + 1))
    if [ -e "$videos/clip.avi" ]; then
      cmp -s "$videos/clip.avi" "$work/served/clip.avi" || partial=$((partial + 1))
    else
      midway=$((midway + 1))
    fi
  else
    # The helper never becomes ready on a failed transfer: it is stopped once the answer has surely ended.
    (timeout 1.2 dotnet "$helper" "$data" "http://127.0.0.1:$port/short/short.avi" >/dev/null 2>&1) 2>/dev/null || true
    closed=$((closed + 1))
    if [ -e "$videos/short.avi" ]; then partial=$((partial + 1)); fi
  fi
  parts=$(find "$videos" -name '*.part' 2>/dev/null | wc -l)
  if [ "$parts" -gt "$most_parts" ]; then most_parts=$parts; fi
done

# The next start: a transfer into the same folder sweeps what the killed ones left.
rm -f "$videos/clip.avi"
timeout 60 dotnet "$helper" "$data" "http://127.0.0.1:$port/clip.avi" >/dev/null
cmp -s "$videos/clip.avi" "$work/served/clip.avi" || { echo "the final download differs from the served clip"; exit 1; }
left=$(find "$videos" -name '*.part' | wc -l)
temporary=$(find "$videos" -name '*.tmpr' | wc -l)
echo "runs: $runs ($killed killed, $midway of them before the clip was cached; $closed cut short without a length); clip $(stat -c %s "$work/served/clip.avi") bytes"
echo "partial clips under a cached name: $partial"
echo "part files present after a run: at most $most_parts; left after the next start: $left (temporary .tmpr files: $temporary)"
[ "$partial" -eq 0 ] && [ "$left" -eq 0 ]
