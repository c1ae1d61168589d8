#!/usr/bin/env bash
# Starts the real game on a virtual display, accepts the notice with a real click, resizes the window and closes it:
# once with OpenGL and once without. Neither run has a sound device. Needs a Release build.
set -eu
cd "$(dirname "$0")/.."
work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null; rm -rf "$work"' EXIT
fail() { echo "window ($mode): $1" >&2; cat "$work/errors" >&2; exit 1; }
await() { for _ in $(seq 600); do "${@:2}" && return; sleep 0.2; done; fail "gave up waiting until $1"; }

mode=display
Xvfb -displayfd 3 -screen 0 1600x1000x24 3>"$work/display" 2>"$work/errors" &
await "the display is up" test -s "$work/display"
export DISPLAY=:$(cat "$work/display") SDL_AUDIO_DRIVER=none
unset WAYLAND_DISPLAY
openbox 2>/dev/null &
managed() { wmctrl -m >/dev/null 2>&1; }
await "the window manager is up" managed

# The same game without a window tells where the button is.
button=$(printf 'until "Accept & Continue"\nwait 1\nui\n' | ./dev drive --size 1280x720 - | grep -F '"Accept & Continue"' | grep -oP 'px:\K\d+,\d+')

found() { window=$(xdotool search --onlyvisible --name '^Solvane$'); }
accepted() {
  xdotool mousemove --window "$window" "${button%,*}" "${button#*,}" click 1
  sleep 0.5
  grep -qs consent_status_PrivacyPolicy "$data/preferences.json"
}
# Judged by the lower right quarter, which a picture that ignored the resize would leave plain.
painted() { [ "$(import -window "$window" -gravity SouthEast -crop 25%x25%+0+0 -format %k info:)" -gt 50 ]; }

for mode in OpenGL processor; do
  data=$work/$mode
  options=(--data "$data")
  [ $mode = OpenGL ] || options+=(--software)
  SOLVANE_FORCE_OPENGL=1 dotnet src/Solvane.Desktop/bin/Release/Solvane.Desktop.dll "${options[@]}" 2>"$work/errors" &
  game=$!
  await "the window opens" found
  await "the click is answered" accepted
  xdotool windowmove "$window" 0 0 windowsize "$window" 1500 950
  await "the resized window shows a picture" painted
  grep -q "Drawing .* $mode" "$data/game.log" || fail "it drew the other way"
  wmctrl -ic "$window"
  wait $game || fail "exit code $?"
  ! grep -q Unhandled "$data/game.log" || fail "an exception was logged"
done
