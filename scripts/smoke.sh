#!/usr/bin/env bash
# Starts the game through run.sh on an empty data folder, clicks with the real mouse, and closes it by SIGTERM.
# It needs an X display of its own.
set -eo pipefail
ROOT=$(cd "$(dirname "$0")/.." && pwd)
data=$(mktemp -d)
log=$data/Logs/game.log

fail() {
  echo "smoke: $*" >&2
  tail -n 40 "$log" >&2
  exit 1
}

# await WHAT COMMAND...: for two minutes at most.
await() {
  local what=$1 deadline=$((SECONDS + 120))
  shift
  until "$@"; do
    kill -0 "$game" 2>/dev/null && [ $SECONDS -lt $deadline ] || fail "waited in vain for $what"
    sleep 0.2
  done
}

declines_to_sign_in() {
  grep -qs login_dialog_click "$data/Services/Analytics/journal.jsonl" && return
  grep -qs login_dialog_display "$data/Services/Analytics/journal.jsonl" || return
  xdotool search --name '^Vitrail$' mousemove --window %1 270 20 click 8 || true
  return 1
}

opens_the_daily_page() {
  xdotool search --name '^Vitrail$' mousemove --window %1 215 925 click 1 || true
  grep -qs show_dailypage "$data/Services/Analytics/journal.jsonl"
}

"$ROOT/run.sh" --version
SDL_VIDEO_DRIVER=x11 "$ROOT/run.sh" --data "$data" --size 540x960 &
game=$!
trap 'kill -9 "$game" 2>/dev/null || true; rm -rf "$data"' EXIT

await "the back button to close the invitation to sign in" declines_to_sign_in
await "a click to open the daily page" opens_the_daily_page
kill -TERM "$game"
wait "$game" || fail "the game ended with code $?"
[ -s "$data/UserData/Global.pref" ] || fail "closing saved no preferences"
! grep -q '^[-0-9 :.]* Error' "$log" || fail "an error was logged"
echo "The window opened, took a click and closed in good order."
