#!/usr/bin/env bash
# Starts the real program twice on one data folder, on the current display, and fails unless the second start tells the
# player in a box of the system's, and ends with its console line and exit code 1 once the box is closed.
set -euo pipefail

KELDMARK_DATA_DIR=$(mktemp -d)
export KELDMARK_DATA_DIR ALSOFT_DRIVERS=null
echo '{"LANG":"en","Keldmark4.Taku.PrivacyConsent.v1":"1"}' >"$KELDMARK_DATA_DIR/preferences.json"
said=$KELDMARK_DATA_DIR/second-start.txt
program=(dotnet src/Keldmark.Desktop/bin/Release/net10.0/Keldmark.dll)

"${program[@]}" >/dev/null &
first=$!
second=
# The status of the killed games must not become that of the check. The second start shows its box from a process of
# its own, which goes with the second start's group, and which takes no notice of a polite end.
trap 'kill $first 2>/dev/null && wait $first 2>/dev/null || true
  [ -z "$second" ] || { kill -KILL -- -$second 2>/dev/null && wait $second 2>/dev/null || true; }
  rm -rf "$KELDMARK_DATA_DIR"' EXIT

fail() {
  echo "Second start check failed: $1" >&2
  cat "$said" >&2 2>/dev/null || true
  exit 1
}

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Keldmark$') || fail "the first start opened no window"
setsid "${program[@]}" >/dev/null 2>"$said" &
second=$!

# The box's title is UTF-8 only, which a search by name does not read.
other_window() {
  local found
  for found in $(xdotool search --class ''); do
    if [ "$found" != "$window" ] && [ "$(xdotool getwindowname "$found" 2>/dev/null)" = Keldmark ]; then
      echo "$found"
      return
    fi
  done
}

box=
for _ in $(seq 60); do
  box=$(other_window)
  [ -n "$box" ] && break
  kill -0 $second 2>/dev/null || fail "the second start ended without showing a box"
  sleep 0.5
done
[ -n "$box" ] || fail "the second start showed no box"
grep -q '^Keldmark cannot start: another start of the game is running on its data folder' "$said" ||
  fail "the second start did not say why on the console"

# Return presses the box's one button, once the keys go to the box rather than to the first game's window.
xdotool windowfocus "$box" sleep 0.3 key Return
for _ in $(seq 20); do
  kill -0 $second 2>/dev/null || break
  sleep 0.5
done
! kill -0 $second 2>/dev/null || fail "the second start did not end when its box was closed"
status=0
wait $second || status=$?
second=
[ $status = 1 ] || fail "the second start ended with exit code $status"
kill -0 $first 2>/dev/null || fail "the first start has ended"
echo "The second start check passed."
