#!/usr/bin/env bash
# Rebuilds the web player (src/Lumora.Server/web-player) from its lock file and fails when the bundle differs from
# the committed one; then runs its unit tests with node's test runner, their output also written to the file $1.
set -uo pipefail
cd "$(dirname "$0")/../src/Lumora.Server/web-player"
node_log=${1:-/dev/null}

if ! command -v npm >/dev/null; then
  echo "web-player: npm is not installed; the bundle cannot be checked" | tee "$node_log" >&2
  exit 1
fi
if ! npm ci --no-audit --no-fund --loglevel=error; then
  echo "web-player: npm ci failed" >&2
  exit 1
fi
if ! npm run --silent build; then
  echo "web-player: the build failed" >&2
  exit 1
fi
status=0
if [ -n "$(git status --porcelain -- dist)" ]; then
  git status --short -- dist >&2
  echo "web-player: the built bundle differs from the committed one: run 'npm ci && npm run build' in src/Lumora.Server/web-player and commit dist/" >&2
  status=1
fi
node --test --test-reporter=tap test/ 2>&1 | tee "$node_log"
if [ "${PIPESTATUS[0]}" -ne 0 ]; then
  status=1
fi
exit "$status"
