#!/usr/bin/env bash
# Plays the Showcase and Touch scenes and a first run in the real window, on a virtual display, with real mouse and key events.
# It judges by what comes out: the display's pixels, the sound card's samples and the files in the data folder.
set -euo pipefail
source "$(dirname "$0")/../tools/environment.sh"
cd "$root"
build src/desktop

readonly display_width=1000 display_height=700 allow_row=350
readonly paper=fbf1e1 grey=c0c0c0 green=7cc45f red=e5484f gut=f2996b blue=2f66ad bone=fff4dc shutter=ffc53d beyond=2b3a4a
readonly white=ffffff go=4cb050 ink=27384f
work=$(mktemp -d)
display_pid='' app_pid=''
trap 'for pid in $app_pid $display_pid; do kill $pid && wait $pid; done 2>/dev/null || true; rm -rf "$work"' EXIT

fail() {
  echo "Window test failed: $*" >&2
  cat "$work"/*.log >&2
  exit 1
}

# Waits for a condition instead of for a time, so that a busy machine only makes the test slower.
expect() {
  local what=$1 deadline=$((SECONDS + 30))
  shift
  until "$@"; do
    [ $SECONDS -lt $deadline ] || fail "expected $what"
    sleep 0.05
  done
}

play=(dotnet "$(built Anatomo.Desktop)" --data "$work/data" --content tests)

# The display is a file that ends with its pixels, four bytes each. The window lies in its upper left corner.
row() {
  tail -c $(((display_height - $2) * display_width * 4 - $1 * 4)) "$work/Xvfb_screen0" | od -An -v -tx4 -w4 -N$(($3 * 4)) | cut -c4- || true
}
shows() { [ "$(row "$1" "$2" 1)" = "$3" ]; }
row_differs() { [ "$(row "$2" "$3" "$4")" != "$1" ]; }
click() { xdotool mousemove "$1" "$2" click 1; }
has_sounded() { sox -t f32 -r 48000 -c 2 "$work/speaker.raw" -n stat 2>&1 | awk '/^Maximum amp/ { ok = $3 > 0.05 } END { exit !ok }'; }
holds_the_tone() { sox "$1" -n stat 2>&1 | awk '/^Rough/ { ok = $3 > 420 && $3 < 460 } END { exit !ok }'; }

expect_change() {
  local what=$1
  shift
  expect "$what" row_differs "$(row "$@")" "$@"
}

refuses() {
  local reason=$1 output
  shift
  ! output=$(timeout 60 "$@" 2>&1) || fail "started in spite of: $reason"
  [[ $output == *"$reason"* && $output != *$'\n'* ]] || fail "expected one line about \"$reason\", but got: $output"
}

open_window() {
  "${play[@]}" --size 800x600 "$@" <"${input:-/dev/null}" >"$work/output.log" 2>"$work/errors.log" &
  app_pid=$!
  window=$(timeout 60 xdotool search --sync --onlyvisible --name Anatomo) || fail "no window opened"
  xdotool windowmove --sync "$window" 0 0 windowfocus --sync "$window"
}

launch() {
  open_window --scene Showcase "$@"
  expect "the first picture" shows 200 200 $red
}

quit() {
  kill -TERM $app_pid
  wait $app_pid || fail "quitting gave exit code $?"
  app_pid=''
  ! grep -qE '^(Error|Exception|Assert):' "$work/errors.log" || fail "errors were logged"
}

check_picture() {
  expect "tinted art" shows 240 440 $gut
  expect "the goal through both cameras" shows 500 200 $grey
  expect "the goal through both cameras" shows 704 99 $grey
  expect_change "the animator to deform the tube" 100 405 280
  expect_change "the tween to scale the star" 610 425 140
}

check_drag() {
  xdotool mousemove 200 200 mousedown 1
  for x in $(seq 210 10 520); do xdotool mousemove "$x" 200 sleep 0.02; done
  expect "the ball to follow the mouse" shows 500 200 $red
  xdotool mouseup 1
  expect "the spring to pull the ball home" shows 200 200 $red
  expect "the goal to turn green" shows 704 99 $green
}

check_typing() {
  local hint
  hint=$(row 100 72 440)
  click 460 550
  xdotool sleep 0.5 type Hi
  xdotool key Return
  expect "the typed text to replace the hint" row_differs "$hint" 100 72 440
}

check_recording() {
  click 90 550
  expect "a dialog that asks for the microphone" shows 440 "$allow_row" $blue
  click 440 "$allow_row"
  expect "the answer to be remembered" grep -qs 'Microphone Allowed' "$work/data/settings/preferences.json"
  expect "a recording" save_recording
  holds_the_tone "$work/data/note.wav" || fail "the recording is not the tone that the microphone heard"
}

# Putting the window away in the middle of a drag lets go of the ball.
check_pause() {
  xdotool mousemove 200 200 mousedown 1 sleep 0.1 mousemove 200 260 sleep 0.1 mousemove 200 320
  expect "the ball to follow the mouse" shows 200 310 $red
  xdotool windowunmap --sync "$window" sleep 0.5 windowmap --sync "$window"
  expect "the ball to be home when the window is back" shows 200 200 $red
  xdotool mouseup 1
}

press_and_move() { xdotool mousemove "$1" "$2" mousedown 1 sleep 0.1 mousemove "$3" "$4" sleep 0.1; }
has_screenshot() { compgen -G "$work/data/screenshots/screenshot_1097x768_*.png" >/dev/null; }

# Throws the board until the view overshoots its edge.
shows_beyond_the_board() {
  press_and_move 790 50 10 50
  shows 795 50 $beyond || { xdotool mouseup 1; false; }
}

check_touch_scene() {
  expect "the ball" shows 220 300 $red
  xdotool mousemove 220 300 sleep 0.1 click --repeat 2 4
  expect "the wheel to enlarge the ball under the cursor" shows 258 300 $red
  xdotool click --repeat 2 5
  expect "the wheel to shrink it again" row_differs $red 255 300 1
  press_and_move 220 300 220 150
  xdotool mouseup 1
  expect "the ball to be thrown" shows 220 145 $red
  press_and_move 580 300 580 150
  expect "the bone to hang from the mouse" shows 580 152 $bone
  xdotool mouseup 1
  expect "the view to be pulled past the board" shows_beyond_the_board
  xdotool mouseup 1
  expect "the view to spring back" row_differs $beyond 795 50 1
  xdotool windowsize "$window" $display_width $display_height
  expect "the shutter to keep to its corner" shows 950 650 $shutter
  click 950 650
  expect "a screenshot" has_screenshot
}

# Moves away afterwards, because a button under the mouse is tinted.
tap() { xdotool mousemove "$1" "$2" click 1 sleep 0.1 mousemove 400 2; }
shows_title() { shows 345 375 $go; }
shows_editor() { shows 385 275 $white && shows 400 515 $go; }
shows_pictures() { ! shows 385 275 $white && shows 400 515 $go; }
shows_body() { ! shows_title && ! shows 400 300 000000; }
# Typed text may reach the app after a click that follows it at once, so the next click waits for the ink of the whole
# name: "Mia" crosses this row in 22 pixels of ink, "Mi" in 16, and the caret, in the same ink, adds up to 5.
shows_name() { [ "$(row 475 293 90 | grep -c $ink)" -ge 22 ]; }
remembers() { grep -qs "$1" "$work/first/settings/preferences.json"; }

# The gear takes no click while the body fades in.
go_home() {
  shows_title && return
  tap 761 39
  sleep 1
  tap 761 462
  sleep 2
  shows_title
}

check_first_run() {
  expect "the intro and its skip button" shows 753 530 $white
  expect "the play button" shows_title
  tap 400 375
  expect "the profile editor" shows_editor
  tap 534 293
  xdotool sleep 0.5 type Mia
  expect "the typed name" shows_name
  tap 216 293
  expect "the pictures" shows_pictures
  sleep 0.5
  tap 190 165
  tap 400 543
  expect "the editor again" shows_editor
  tap 400 543
  expect "the play button again" shows_title
  tap 400 375
  expect "the body" shows_body
  expect "the way home" go_home
  xdotool key Escape
  expect "Escape to quit" has_quit
  wait $app_pid || fail "quitting gave exit code $?"
  app_pid=''
  for fact in '"Mia"' '"UserIcon-1"' 'Visible Layers'; do remembers "$fact" || fail "$fact was not saved"; done
  ! grep -qE '^(Error|Exception|Assert):' "$work/errors.log" || fail "errors were logged"
}

has_quit() { ! kill -0 $app_pid 2>/dev/null; }

# A busy machine may not have captured anything by the time of the first try.
save_recording() {
  sleep 0.5
  click 250 550
  sleep 0.5
  [ -f "$work/data/note.wav" ] || { click 90 550; false; }
}

touch "$work/file" "$work/errors.log"
refuses "--loud" "${play[@]}" --loud
refuses "1280x800" "${play[@]}" --size big
refuses "Unknown scene" "${play[@]}" --scene Nowhere
refuses "Cannot write to the data folder" "${play[@]:0:2}" --data "$work/file/data" --content tests --scene Showcase
refuses "no display" env -u DISPLAY -u WAYLAND_DISPLAY SDL_VIDEO_DRIVER=x11,offscreen "${play[@]}" --scene Showcase

Xvfb -displayfd 3 -screen 0 ${display_width}x${display_height}x24 -fbdir "$work" -nolisten tcp -noreset -nocursor \
  3>"$work/display" 2>/dev/null &
display_pid=$!
expect "a display" test -s "$work/display"
DISPLAY=:$(<"$work/display")
sox -n -t f32 -r 44100 -c 1 "$work/microphone.raw" synth 60 sine 440 vol 0.5
export DISPLAY SDL_VIDEO_DRIVER=x11 LANG=en_US.UTF-8
export SDL_AUDIO_DRIVER=disk SDL_AUDIO_FORMAT=F32
export SDL_AUDIO_DISK_OUTPUT_FILE="$work/speaker.raw" SDL_AUDIO_DISK_INPUT_FILE="$work/microphone.raw"

launch
refuses "already running" "${play[@]}" --scene Showcase
check_picture
! has_sounded || fail "there was sound before anything happened"
check_drag
expect "a chime from the sound card" has_sounded
check_typing
check_recording
check_pause
xdotool windowsize "$window" $display_width $display_height
expect "the picture to fill the resized window" shows 990 690 $paper
quit

# Once more through OpenGL, and without any sound device.
SDL_AUDIO_DRIVER=none launch --drawing gpu
check_picture
check_drag
xdotool windowunmap --sync "$window"
quit

open_window --scene Touch
check_touch_scene
quit

# A host on standard input starts the app in one scene and moves it to another.
mkfifo "$work/host"
exec 7<>"$work/host"
input=$work/host open_window --host
printf '%s\n' 'nonsense' 'Initialize {"userId": "ada", "sceneName": "Particles"}' >&7
expect "the scene that the host started" shows 10 590 27384f
echo 'ChangeScene {"sceneName": "Showcase"}' >&7
expect "the scene that the host changed to" shows 200 200 $red
quit

play=("${play[@]:0:2}" --data "$work/first")
open_window
check_first_run
echo "The window works."
