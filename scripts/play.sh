#!/usr/bin/env bash
# Sets up a fresh machine and starts the game in a window. Options go to the game (--help lists them).
# The first start installs what is missing and builds the game (compiled ahead to native code where the
# runtime allows: ReadyToRun, into artifacts/play/); later starts run the built program at once, and build it
# again first only when a source or content file changed since.
set -euo pipefail
cd "$(dirname "$0")/.."
out=artifacts/play
exe=$out/SeasideVilla.Desktop
stamp=$out/built
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid="" ;;
esac
changed() {
  [ -n "$(find src content Directory.Build.props scripts/setup.sh \( -name bin -o -name obj \) -prune -o -type f -newer "$stamp" -print -quit)" ]
}
if [ ! -x "$exe" ] || [ ! -f "$stamp" ] || changed; then
  bash scripts/setup.sh
  echo "building the game (first start, or a source changed)..." >&2
  log=$(mktemp)
  # (a content file removed since must not stay behind in the copy)
  rm -rf "$out/content"
  if [ -n "$rid" ]; then
    build=(dotnet publish src/SeasideVilla.Desktop -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$out" -nologo)
  else
    build=(dotnet publish src/SeasideVilla.Desktop -c Release -o "$out" -nologo)
  fi
  "${build[@]}" >"$log" 2>&1 || { cat "$log" >&2; rm -f "$log"; exit 1; }
  rm -f "$log"
  touch "$stamp"
fi
exec "$exe" "$@"
