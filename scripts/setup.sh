#!/usr/bin/env bash
# Installs what the game and its tests need from Debian's packages, when missing.
set -euo pipefail
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v python3 >/dev/null 2>&1 || need+=(python3)
# the release test reads the window's icon and name with xprop
command -v xprop >/dev/null 2>&1 || need+=(x11-utils)
fc-list 2>/dev/null | grep -qi "Noto Sans CJK" || need+=(fonts-noto-cjk)
# the Linux release is compiled ahead of time and linked by gcc (a test builds it so)
command -v gcc >/dev/null 2>&1 || need+=(gcc libc6-dev)
dpkg -s libasound2 >/dev/null 2>&1 || dpkg -s libasound2t64 >/dev/null 2>&1 || need+=(libasound2)
# the music's own stream is tested against a PulseAudio server of the test's own, recorded with parec
command -v pulseaudio >/dev/null 2>&1 || need+=(pulseaudio)
command -v parec >/dev/null 2>&1 || need+=(pulseaudio-utils)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -eq 0 ]; then
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
  else
    echo "please install: ${need[*]} (sudo apt-get install ${need[*]})" >&2
  fi
fi
command -v dotnet >/dev/null 2>&1 || { echo "the .NET 10 SDK is needed (dotnet on PATH)" >&2; exit 1; }
