#!/usr/bin/env bash
# Sets up a fresh machine and runs README's test command under a virtual display with a silent sound card,
# so that the real-window tests run too.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
export ALSA_CONFIG_PATH="$PWD/scripts/asound-null.conf"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test SeasideVilla.slnx -c Release -v q -nologo "$@"
