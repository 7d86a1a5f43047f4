#!/usr/bin/env bash
# Starts the real program on the current display, clicks in it, and fails on a blank or frozen picture or a logged error.
set -euo pipefail

KELDMARK_DATA_DIR=$(mktemp -d)
export KELDMARK_DATA_DIR ALSOFT_DRIVERS=null
log=$KELDMARK_DATA_DIR/keldmark.log
echo '{"LANG":"en","Keldmark4.Taku.PrivacyConsent.v1":"1"}' >"$KELDMARK_DATA_DIR/preferences.json"

dotnet src/Keldmark.Desktop/bin/Release/net10.0/Keldmark.dll >/dev/null &
game=$!
# The status of the killed game must not become that of the check.
trap 'kill $game 2>/dev/null && wait $game 2>/dev/null || true; rm -rf "$KELDMARK_DATA_DIR"' EXIT

fail() {
  echo "Window check failed: $1" >&2
  cat "$log" >&2
  exit 1
}

check_picture() {
  kill -0 $game 2>/dev/null || fail "the game has ended"
  [ "$(import -window "$window" png:- | identify -format %k -)" -gt 100 ] || fail "the picture of $1 is blank"
}

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Keldmark$') || fail "no window opened"
sleep 3
check_picture "the story"

# The story ends, and is saved as seen, only when clicks have turned all its pages.
for _ in $(seq 60); do
  grep -q '"showStory": true' "$KELDMARK_DATA_DIR/save3.json" && break
  xdotool mousemove --window "$window" 640 200 click 1
  sleep 0.5
done
grep -q '"showStory": true' "$KELDMARK_DATA_DIR/save3.json" || fail "clicks did not get through the story"

sleep 8
check_picture "the first planet"
! grep -q ' ERROR ' "$log" || fail "the game logged an error"
echo "The window check passed."
