#!/usr/bin/env bash
# Launch to the first drawn frame: the published desktop program with an existing profile and with a new one,
# against an empty Raylib-cs window of the same size drawing one frame (bench/EmptyWindow), in turns, each round running all
# three, under Xvfb's software OpenGL. Each program reports the time from its process's start to the end of its
# first drawn frame. Passes when the medians stay within 2.5x (existing profile) and 4x (new profile) of the
# empty window's.
# Usage: bench/desktop/startup.sh [rounds=7]
set -euo pipefail
cd "$(dirname "$0")/../.."
source bench/desktop/xvfb.sh

rounds=${1:-7}
work=$(mktemp -d)
xvfb_pid=""
cleanup() {
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; wait "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

# Both are published alike, as the desktop program publishes by default: Release, with the runtime, compiled ahead of
# time for this machine's platform together with the runtime (ReadyToRun composite); each is run by its own launcher.
publish() {
  dotnet publish -c Release --use-current-runtime --self-contained true -p:PublishReadyToRun=true \
    -p:PublishReadyToRunComposite=true "$1" -o "$2" -v quiet -nologo | { grep -E " error " || true; }
}
publish src/Lumora.Desktop "$work/lumora"
publish bench/EmptyWindow "$work/empty-window"
lumora=$work/lumora/lumora
empty=$work/empty-window/empty-window

start_xvfb 200 249
export DISPLAY=$display LIBGL_ALWAYS_SOFTWARE=1
export XDG_CONFIG_HOME=$work/config XDG_CACHE_HOME=$work/cache

# Prints the seconds a program reported for its first frame.
first_frame() {
  local out
  out=$("$@" 2>"$work/stderr") || { echo "failed: $*" >&2; cat "$work/stderr" >&2; exit 1; }
  sed -n 's/^First frame drawn \([0-9.]*\) s after the process started$/\1/p' <<<"$out"
}
app() { XDG_DATA_HOME=$1 first_frame "$lumora" --frames 1 --ReportFirstFrame=true; }

# The existing profile: made by one run, which waits at exit for its backend's first start (the demo catalogue).
# New profiles are new phones of the same installation: they share its cache (the start's JIT profile).
app "$work/existing" >/dev/null
first_frame "$empty" >/dev/null

: >"$work/times"
for round in $(seq "$rounds"); do
  e=$(first_frame "$empty")
  x=$(app "$work/existing")
  rm -rf "$work/new"
  n=$(app "$work/new")
  printf '%s %s %s\n' "$e" "$x" "$n" >>"$work/times"
  printf 'round %d: empty window %s s, existing profile %s s, new profile %s s\n' "$round" "$e" "$x" "$n"
done

python3 - "$work/times" <<'PY'
import statistics, sys
rows = [list(map(float, line.split())) for line in open(sys.argv[1])]
empty, existing, new = (sorted(column) for column in zip(*rows))
med = statistics.median
print(f"empty window     median {med(empty):.3f} s, best {empty[0]:.3f} s")
print(f"existing profile median {med(existing):.3f} s, best {existing[0]:.3f} s: {med(existing) / med(empty):.2f}x (limit 2.5x)")
print(f"new profile      median {med(new):.3f} s, best {new[0]:.3f} s: {med(new) / med(empty):.2f}x (limit 4x)")
ok = med(existing) <= 2.5 * med(empty) and med(new) <= 4 * med(empty)
print("PASS" if ok else "FAIL")
sys.exit(0 if ok else 1)
PY
