#!/usr/bin/env bash
# Streaming playback over a slow link: a 30 s dancing avatar is written in format 1 (Motion-JPEG AVI, 256 px, 15 fps,
# as the generator makes it) or format 2 (H.264 MP4, the 1024 px rendition, 30 fps), Lumora's own server
# (lumora-server serve, Release build) serves it under /content/, and the bench taps it through a throttling loopback
# proxy (10 Mbit/s, 50 ms round trips) with the app's downloader and video player, stepped in real time: first frame
# after the tap, stalls once started, and a last round whose connection is cut at 40 % and must resume by range.
# The server it starts is stopped on exit.
# Usage: bench/streaming/run.sh [rounds] [seconds] [avi|mp4]
set -euo pipefail
cd "$(dirname "$0")/../.."

rounds=${1:-3}
seconds=${2:-30}
format=${3:-avi}
source bench/Shared/content-server.sh

dotnet build -c Release bench/Lumora.Streaming.Benchmarks -v quiet -nologo >/dev/null
tool=bench/Lumora.Streaming.Benchmarks/bin/Release/net10.0/Lumora.Streaming.Benchmarks
video=$("$tool" write "$work/data/content/clips" "$seconds" "$format")
serve_content "$video"

"$tool" "$url" "$video" "$rounds"
