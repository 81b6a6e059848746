#!/usr/bin/env bash
# CPU cost of the desktop program sitting idle on its first screen (the sign-in page, nothing typed or moving),
# under Xvfb's software OpenGL: the share of one core the process uses over a quiet stretch, read from
# /proc/PID/stat. Passes when it stays under the limit (default 10 %).
# Usage: bench/desktop/idle.sh [seconds=10] [limit-percent=10]
set -euo pipefail
cd "$(dirname "$0")/../.."
source bench/desktop/xvfb.sh

seconds=${1:-10}
limit=${2:-10}
work=$(mktemp -d)
xvfb_pid=""
app_pid=""
cleanup() {
  if [ -n "$app_pid" ]; then kill "$app_pid" 2>/dev/null || true; wait "$app_pid" 2>/dev/null || true; fi
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

dotnet build -c Release src/Lumora.Desktop -v quiet -nologo >/dev/null
start_xvfb 150 199

DISPLAY="$display" LIBGL_ALWAYS_SOFTWARE=1 XDG_DATA_HOME="$work/data" XDG_CONFIG_HOME="$work/config" \
  LUMORA_SeedDemoContent=false dotnet src/Lumora.Desktop/bin/Release/net10.0/lumora.dll >"$work/out.txt" 2>&1 &
app_pid=$!
# Wait for the backend and the window, then let the first screen settle.
for _ in $(seq 300); do
  [ -e "$work/data/lumora/profiles/default/backend/server.url" ] && break
  kill -0 "$app_pid" 2>/dev/null || { cat "$work/out.txt"; exit 1; }
  sleep 0.2
done
sleep 5

ticks() { awk '{ print $14 + $15 }' "/proc/$app_pid/stat"; }
hz=$(getconf CLK_TCK)
start_ticks=$(ticks)
start_time=$(date +%s.%N)
sleep "$seconds"
end_ticks=$(ticks)
end_time=$(date +%s.%N)

python3 - "$start_ticks" "$end_ticks" "$start_time" "$end_time" "$hz" "$limit" <<'PY'
import sys
t0, t1, w0, w1, hz, limit = (float(a) for a in sys.argv[1:])
share = 100 * (t1 - t0) / hz / (w1 - w0)
print(f"idle CPU: {share:.1f} % of one core over {w1 - w0:.1f} s (limit {limit:.0f} %)")
sys.exit(0 if share < limit else 1)
PY
