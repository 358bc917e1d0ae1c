#!/usr/bin/env bash
# Measures the game as docs/performance.md describes: start-up, idle CPU, click to picture, resident memory after every view, then
# the benchmarks; the release (compiled ahead of time) and the development build side by side. Prints the
# machine first. Sound: a PulseAudio server with a null sink (it keeps time as a sound card does; installed
# here when missing), no sound device at all, and ALSA's null device (which does not keep time).
#   bash scripts/perf.sh            everything
#   bash scripts/perf.sh probes     only the probes (a few minutes)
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
  # the release, and the probe built the same way (its visit-all runs the game in its own process)
  dotnet publish src/SeasideVilla.Desktop -p:PublishProfile=linux-x64 -v q -nologo
  release="$PWD/artifacts/publish/linux-x64/seaside-villa"
  aotprobe="$PWD/artifacts/probe-aot/SeasideVilla.Probe"
  dotnet publish tools/SeasideVilla.Probe -c Release -r linux-x64 -p:PublishAot=true \
    -p:CopyOutputSymbolsToPublishDirectory=false -o "$(dirname "$aotprobe")" -v q -nologo
  dev="$PWD/src/SeasideVilla.Desktop/bin/Release/net10.0/seaside-villa"

  null="$PWD/scripts/asound-null.conf"
  none="$(mktemp)"   # an empty ALSA configuration: no sound device at all
  # a sound server of its own, with a sink that plays to nowhere in real time
  if ! command -v parec >/dev/null 2>&1 && [ "$(id -u)" -eq 0 ]; then
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends pulseaudio pulseaudio-utils >/dev/null
  fi
  pulse=""
  if command -v pulseaudio >/dev/null 2>&1; then
    run="$(mktemp -d)"
    XDG_RUNTIME_DIR="$run" pulseaudio --daemonize=no --exit-idle-time=-1 -n --load="module-null-sink" \
      --load="module-native-protocol-unix" --load="module-always-sink" >/dev/null 2>&1 &
    pulse_pid=$!
    trap 'kill $pulse_pid 2>/dev/null || true; rm -rf "$run" "$none"' EXIT
    for _ in $(seq 50); do [ -S "$run/pulse/native" ] && break; sleep 0.1; done
    pulse="unix:$run/pulse/native"
  fi

  echo "== first frame: the release, then the development build"
  SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$probe" startup 10
  SEASIDE_VILLA_EXE="$dev" ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$probe" startup 10
  echo "== idle CPU on the title (the release): through the sound server, with no sound device, with ALSA's null device"
  if [ -n "$pulse" ]; then
    SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$none" PULSE_SERVER="$pulse" "${display[@]}" "$probe" idle 20 Title
    echo "== idle CPU in room1 with its music through the sound server, then what the server's sink receives"
    SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$none" PULSE_SERVER="$pulse" "${display[@]}" "$probe" idle 20 Game
    SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$none" PULSE_SERVER="$pulse" "${display[@]}" "$probe" music-heard 6 || true
  fi
  SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$none" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$probe" idle 20 Title
  SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$probe" idle 20 Title
  echo "== click to picture, the release beside a bare raylib window, at four window sizes (a display larger than 4K)"
  SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$none" PULSE_SERVER=unix:/nonexistent \
    xvfb-run -a -s "-screen 0 4300x2430x24" "$probe" latency --runs 3 --clicks 7
  echo "== every view once, then the resident memory: built as the release, then as the development build"
  ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$aotprobe" visit-all
  ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$probe" visit-all
  echo "== resident size in room1 beside a bare raylib window, and the start's peak (the release)"
  SEASIDE_VILLA_EXE="$release" ALSA_CONFIG_PATH="$null" PULSE_SERVER=unix:/nonexistent "${display[@]}" "$aotprobe" room-memory 12 3
fi
if [[ "$what" == all || "$what" == bench ]]; then
  dotnet run -c Release --project bench/SeasideVilla.Bench --no-build -- \
    --filter '*ViewChangeBenchmarks*' '*ColdViewChangeBenchmarks*' '*FrameBenchmarks*' '*MusicBenchmarks*' '*ResizeBenchmarks*'
fi
