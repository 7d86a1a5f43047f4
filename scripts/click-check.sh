#!/usr/bin/env bash
# Opens the engine's showcase on the current display and fails unless ten quick clicks on its counter all arrive.
set -euo pipefail

KELDMARK_DATA_DIR=$(mktemp -d)
export KELDMARK_DATA_DIR ALSOFT_DRIVERS=null
log=$KELDMARK_DATA_DIR/keldmark.log

dotnet tools/Keldmark.Dev/bin/Release/net10.0/Keldmark.Dev.dll showcase >/dev/null &
showcase=$!
trap 'kill $showcase 2>/dev/null && wait $showcase 2>/dev/null || true; rm -rf "$KELDMARK_DATA_DIR"' EXIT

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Keldmark$') || { echo "Click check failed: no window opened" >&2; exit 1; }
sleep 2

# The counter is the first row of the list at the top right; 5 ms apart, several clicks fall within one frame.
xdotool mousemove --window "$window" 1090 60 click --repeat 10 --delay 5 1
sleep 1
grep -q 'INFO Clicks: 10$' "$log" || { echo "Click check failed: $(grep -c 'Clicks:' "$log" || true) of 10 clicks arrived" >&2; exit 1; }
! grep -q ' ERROR ' "$log" || { echo "Click check failed: the showcase logged an error" >&2; cat "$log" >&2; exit 1; }
echo "The click check passed."
