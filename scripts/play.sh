#!/usr/bin/env bash
# Sets up a fresh machine and starts the game in a window. Options go to the game (--help lists them).
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/setup.sh
exec dotnet run --project src/SeasideVilla.Desktop -c Release -- "$@"
