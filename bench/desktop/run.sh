#!/usr/bin/env bash
# Measures the desktop host's frame time drawing a scroll view of 1,000 tiles under Xvfb's software OpenGL
# (Mesa llvmpipe) at the default window size. Extra arguments go to the program (--tiles N, --frames N).
set -euo pipefail
cd "$(dirname "$0")/../.."
bash .ci/window-deps.sh
dotnet build -c Release bench/desktop -v quiet -nologo >/dev/null
run=(dotnet bench/desktop/bin/Release/net10.0/lumora-desktop-bench.dll "$@")
if [ -n "${DISPLAY:-}" ]; then
  "${run[@]}"
else
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x1600x24 -nolisten tcp" "${run[@]}"
fi
