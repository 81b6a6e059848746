#!/usr/bin/env bash
# Installs what the window tests and the desktop benchmark need: a virtual X server, Mesa's software OpenGL,
# the libraries the window layer opens at run time, a TrueType font, and libjpeg-turbo's TurboJPEG library that
# decodes clip frames (with tjbench for the decode benchmark), ffmpeg with libx264 and libav* that write and decode
# format-2 (H.264 MP4) clips, a D-Bus daemon with a keyring for the Secret Service tests, and Chromium for the web
# player's browser tests. Safe to run again.
set -euo pipefail

packages=(
  xvfb
  xauth
  libgl1
  libgl1-mesa-dri
  libglx-mesa0
  libx11-6
  libxrandr2
  libxinerama1
  libxcursor1
  libxi6
  libxext6
  libxrender1
  fonts-dejavu-core
  fontconfig
  xdotool
  libturbojpeg0
  libjpeg-turbo-progs
  ffmpeg
  libavformat59
  libavcodec59
  libavutil57
  libswscale6
  dbus-daemon
  gnome-keyring
  chromium
)

missing=()
for package in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed"; then
    missing+=("$package")
  fi
done

if [ ${#missing[@]} -eq 0 ]; then
  exit 0
fi

if [ "$(id -u)" -ne 0 ]; then
  sudo=sudo
else
  sudo=
fi

export DEBIAN_FRONTEND=noninteractive
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! { $sudo apt-get update -qq && $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >"$log" 2>&1; then
  cat "$log" >&2
  echo "window-deps: could not install ${missing[*]}" >&2
  exit 1
fi
echo "window-deps: installed ${missing[*]}"
