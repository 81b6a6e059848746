#!/usr/bin/env bash
# Measures the web player in headless Chromium with software WebGL (SwiftShader) on loopback: for a 1024-pixel
# clip, the first frame after the page's load and the frames drawn a second while it plays. Runs the browser
# test that collects the figures (draw calls and animation frames counted by a script it adds to the page)
# RUNS times and prints each run's line. Usage: bench/web-player/run.sh [RUNS, default 3]
set -euo pipefail
cd "$(dirname "$0")/../.."
runs=${1:-3}
figures="${TMPDIR:-/tmp}/lumora-web-player-figures.txt"
rm -f "$figures"
dotnet build tests/Lumora.Server.Tests -v quiet -nologo >/dev/null
for _ in $(seq "$runs"); do
  dotnet test tests/Lumora.Server.Tests --no-build -v quiet -nologo \
    --filter "FullyQualifiedName~WebPlayerBrowserTests.Reports_the_first_frame_time_and_the_frames_drawn_a_second" >/dev/null
done
echo "load average: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
cat "$figures"
