#!/usr/bin/env bash
# Sets up a fresh machine and starts the game in a window. Options go to the game (--help lists them).
# The first start installs what is missing and builds the game; later starts run the built program at once,
# and build it again first only when a source file changed since.
set -euo pipefail
cd "$(dirname "$0")/.."
exe=src/SeasideVilla.Desktop/bin/Release/net10.0/SeasideVilla.Desktop
stamp=src/SeasideVilla.Desktop/bin/Release/play-built
changed() {
  [ -n "$(find src Directory.Build.props scripts/setup.sh \( -name bin -o -name obj \) -prune -o -type f -newer "$stamp" -print -quit)" ]
}
if [ ! -x "$exe" ] || [ ! -f "$stamp" ] || changed; then
  bash scripts/setup.sh
  echo "building the game (first start, or a source changed)..." >&2
  log=$(mktemp)
  dotnet build src/SeasideVilla.Desktop -c Release -nologo >"$log" 2>&1 || { cat "$log" >&2; rm -f "$log"; exit 1; }
  rm -f "$log"
  touch "$stamp"
fi
exec "$exe" "$@"
