#!/bin/bash
# Short taps and a still screen in the Windows build, run under Wine on a virtual display (a check by hand,
# not part of the tests: it needs Wine and the Windows runtime pack).
#   bash scripts/wine-taps.sh [BUILD_DIR]
# BUILD_DIR: a Windows build that is not a single file (made here when not given). Starts a new game, taps
# four times where room1's bedside table is (each tap leads one view further: table, its door, the dial
# plate, a dial), once with presses held 120 ms and once with 5 ms ones, and says for each short tap whether
# it reached the same view as the long one; then the CPU of a still title and a quick Ctrl+Q.
set -euo pipefail
cd "$(dirname "$0")/.."
command -v wine >/dev/null || { apt-get install -y -q wine64 >/dev/null; }
for tool in xvfb-run xdotool xwd convert compare; do command -v $tool >/dev/null || { echo "needs $tool (scripts/setup.sh installs it)"; exit 2; }; done
BUILD=${1:-}
if [ -z "$BUILD" ]; then
  BUILD=$(mktemp -d)/win-x64
  dotnet publish src/SeasideVilla.Desktop -p:PublishProfile=win-x64 -p:PublishSingleFile=false -p:PublishReadyToRun=false -p:PublishDir="$BUILD/" >/dev/null
fi
WORK=$(mktemp -d)
export WINEPREFIX=$WORK/prefix WINEDEBUG=-all DOTNET_EnableWriteXorExecute=0   # (.NET's code pages under Wine)

cat > "$WORK/taps.sh" <<'INNER'
#!/bin/bash
# taps.sh BUILD OUT HOLD
cd "$1"; OUT=$2; HOLD=$3
rm -rf "$WINEPREFIX/drive_c/users/$USER/AppData/Roaming/SeasideVilla" "$WINEPREFIX/drive_c/users/root/AppData/Roaming/SeasideVilla"
(wine seaside-villa.exe --window 1280x720 > "$OUT.log" 2>&1 &)
for _ in $(seq 60); do WID=$(xdotool search --name "Seaside" 2>/dev/null | head -1 || true); [ -n "$WID" ] && break; sleep 0.5; done
sleep 6
eval "$(xdotool getwindowgeometry --shell "$WID")"
shot() { xwd -root -silent | convert xwd:- -crop "${WIDTH}x$HEIGHT+$X+$Y" +repage "$OUT-$1.png"; }
xdotool mousemove $((X+926)) $((Y+359)); sleep 0.3; xdotool mousedown 1 sleep 0.15 mouseup 1; sleep 6   # New game
xdotool mousemove $((X+784)) $((Y+520)); sleep 0.5
for i in 1 2 3 4; do xdotool mousedown 1 sleep "$HOLD" mouseup 1; sleep 2; shot $i; done
PID=$(pgrep -f seaside-villa.exe | head -1)
t0=$(awk '{print $14+$15}' /proc/$PID/stat); sleep 10; t1=$(awk '{print $14+$15}' /proc/$PID/stat)
echo "$((t1-t0))" > "$OUT.cpu"
xdotool keydown ctrl keydown q keyup q keyup ctrl; sleep 3
if pgrep -f seaside-villa.exe >/dev/null; then echo no > "$OUT.quit"; else echo yes > "$OUT.quit"; fi
wineserver -k || true
INNER
chmod +x "$WORK/taps.sh"
xvfb-run -a -s "-screen 0 1920x1080x24" "$WORK/taps.sh" "$BUILD" "$WORK/long" 0.12
xvfb-run -a -s "-screen 0 1920x1080x24" "$WORK/taps.sh" "$BUILD" "$WORK/short" 0.005
same=0
for i in 1 2 3 4; do
  off=$(compare -metric AE -fuzz 8% "$WORK/long-$i.png" "$WORK/short-$i.png" null: 2>&1 || true)
  [ "${off%%.*}" -lt 20000 ] 2>/dev/null && same=$((same+1))
  echo "tap $i held 5 ms: $off pixels off the view a 120 ms press reached"
done
echo "short taps that reached the view a long press reached: $same of 4"
grep -h "input is read once a frame" "$WORK/short.log" || echo "input: every press and release queued as it arrives"
echo "a still screen (the dial plate, 10 s, the second run): $(cat "$WORK/short.cpu")0 ms of CPU; a quick Ctrl+Q quit: $(cat "$WORK/short.quit")"
echo "(screens and logs in $WORK)"
