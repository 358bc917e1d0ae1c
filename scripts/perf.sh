#!/usr/bin/env bash
# Measures the game as docs/performance.md describes: start-up, idle CPU (with the null sound device and with
# none), resident memory after every view, then the benchmarks. Prints the machine first.
#   bash scripts/perf.sh            everything
#   bash scripts/perf.sh probes     only the probes (a minute or two)
#   bash scripts/perf.sh bench      only the benchmarks (a quarter of an hour)
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
what="${1:-all}"
echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs), $(free -g | awk '/Mem:/ {print $2}') GB memory, load $(cut -d' ' -f1-3 /proc/loadavg)"
dotnet build SeasideVilla.slnx -c Release -v q -nologo
probe=tools/SeasideVilla.Probe/bin/Release/net10.0/SeasideVilla.Probe
display=(xvfb-run -a -s "-screen 0 1920x1080x24")
if [[ "$what" == all || "$what" == probes ]]; then
  null="$PWD/scripts/asound-null.conf"
  none="$(mktemp)"   # an empty ALSA configuration: no sound device at all
  ALSA_CONFIG_PATH="$null" "${display[@]}" "$probe" startup 10
  ALSA_CONFIG_PATH="$null" "${display[@]}" "$probe" idle 20 Title
  ALSA_CONFIG_PATH="$none" "${display[@]}" "$probe" idle 20 Title
  ALSA_CONFIG_PATH="$null" "${display[@]}" "$probe" visit-all
  rm -f "$none"
fi
if [[ "$what" == all || "$what" == bench ]]; then
  dotnet run -c Release --project bench/SeasideVilla.Bench --no-build -- \
    --filter '*ViewChangeBenchmarks*' '*ColdViewChangeBenchmarks*' '*FrameBenchmarks*'
fi
