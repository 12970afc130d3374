#!/usr/bin/env bash
# Checks of the built program as a player meets it. test.sh runs each on a virtual display of its own.
# Usage: tests/window.sh --list | tests/window.sh CHECK FOLDER
set -eEuo pipefail

checks=(
  the_game_draws_and_quits_on_sigterm
  a_new_player_clicks_from_consent_to_a_bought_card_and_is_heard_and_saved
  an_instant_click_in_a_resized_window_is_heard_and_saved
  the_game_runs_silent_without_a_sound_device_and_quits_on_ctrl_c
  a_second_game_on_the_same_data_folder_is_refused
  what_keeps_the_game_from_starting_is_told_in_one_sentence
)

the_game_draws_and_quits_on_sigterm() {
  start_game
  quit_game TERM
}

a_new_player_clicks_from_consent_to_a_bought_card_and_is_heard_and_saved() {
  start_recorded_game
  xdotool windowsize --sync "$window" 540 960
  eventually clicked_until 270 655 has_consented

  # The tutorial's battle opens with one creature of the player's. A second can only come from the first card.
  eventually has_spawned 1
  eventually clicked_until 105 850 has_spawned 2
  eventually has_sounded
  quit_game TERM
  [[ -s $data/gdd.bytes ]]
  grep -ho 'The first frame came.*' "$data"/logs/*
}

an_instant_click_in_a_resized_window_is_heard_and_saved() {
  start_recorded_game

  # A play area of 480 x 720 between side bars, with the consent popup's Accept button below its middle.
  xdotool windowsize --sync "$window" 900 720
  eventually instantly_clicked_until 450 525 has_consented
  eventually has_sounded
  quit_game TERM
}

the_game_runs_silent_without_a_sound_device_and_quits_on_ctrl_c() {
  ALSOFT_DRIVERS=none start_game
  quit_game INT
  [[ $(cat "$data"/logs/* | grep -c 'No sound device') == 1 ]]
}

a_second_game_on_the_same_data_folder_is_refused() {
  start_game
  refuses 'already running' "$program"
  quit_game TERM
}

what_keeps_the_game_from_starting_is_told_in_one_sentence() {
  refuses_unseen 'display' env -u DISPLAY -u WAYLAND_DISPLAY "$program"
  refuses_unseen 'display' env -u WAYLAND_DISPLAY DISPLAY=:65000 "$program"
  refuses 'OpenGL' env SDL_OPENGL_LIBRARY=/nowhere "$program"

  # A terminal that takes nothing, as one whose file is on a full disk, loses the sentence but not the refusal.
  local status=0
  env -u DISPLAY -u WAYLAND_DISPLAY "$program" 2>/dev/full || status=$?
  [[ $status == 1 ]]

  touch "$folder/a-file"
  refuses "$folder/a-file/Stonemark" env XDG_DATA_HOME="$folder/a-file" "$program"

  # A full disk still takes an empty file, so only a written byte shows it. The disk is a small one in a namespace of
  # the program's own, where the system allows such namespaces.
  if unshare --map-root-user --mount sh -c 'mount -t tmpfs -o size=16k probe "$0"' "$folder" 2>/dev/null; then
    mkdir "$folder/full"
    refuses "$folder/full/Stonemark" env XDG_DATA_HOME="$folder/full" unshare --map-root-user --mount sh -c \
      'mount -t tmpfs -o size=16k full "$XDG_DATA_HOME" && { cat /dev/zero >"$XDG_DATA_HOME/filling" 2>/dev/null; exec "$0"; }' "$program"
  fi

  local copy=$folder/copy
  cp -rl "$(dirname "$program")" "$copy"
  rm "$copy/fonts/Roboto-Black.ttf"
  refuses 'Roboto-Black.ttf' "$copy/$(basename "$program")"
  rm "$copy/appsettings.json"
  refuses 'appsettings.json' "$copy/$(basename "$program")"
  echo '{ "Save": ' >"$copy/appsettings.json"
  refuses 'appsettings.json' "$copy/$(basename "$program")"
  rm -r "$copy"
}

# Retries a command for up to two minutes, which only a very busy machine needs.
eventually() {
  local deadline=$((SECONDS + 120))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

has_drawn() {
  window=$(xdotool search --onlyvisible --name '^Stonemark$') &&
    import -window "$window" "$folder/window.png" &&
    (($(identify -format %k "$folder/window.png") > 100))
}

# clicked_until X Y COMMAND...: succeeds if the command does, and otherwise clicks.
clicked_until() {
  "${@:3}" && return
  xdotool mousemove --window "$window" "$1" "$2" click 1
  false
}

# The same with the game held still, so that the press and the release always fall into one frame.
instantly_clicked_until() {
  local status=0
  kill -STOP "$game"
  clicked_until "$@" || status=$?
  kill -CONT "$game"
  return "$status"
}

has_consented() { grep -qs consentGiven "$data/preferences.json"; }

has_spawned() { [[ -f $data/analytics.jsonl ]] && (($(grep -c CreatureSpawned "$data/analytics.jsonl" || true) >= $1)); }

has_sounded() { (($(tr -d '\0' <"$folder/sound.wav" | wc -c) > 1000)); }

has_ended() { ! kill -0 "$game" 2>/dev/null; }

start_game() {
  # A background job would otherwise inherit an order to ignore Ctrl+C.
  env --default-signal=INT "$program" >"$folder/output.txt" 2>&1 &
  game=$!
  trap 'has_ended || kill -KILL "$game"' EXIT
  eventually has_drawn
}

start_recorded_game() {
  printf '%s\n' '[general]' 'dither=false' '[wave]' "file=$folder/sound.wav" >"$folder/openal.conf"
  ALSOFT_DRIVERS=wave ALSOFT_CONF=$folder/openal.conf start_game
}

quit_game() {
  kill -"$1" "$game"
  eventually has_ended
  wait "$game"
  if grep -h -A5 ' Error ' "$data"/logs/*; then
    false
  fi
}

# refuses TEXT COMMAND...: the command fails with one line on stderr, which holds the text. It says the same in a box,
# for a player who started it from a menu and has no terminal to read, and ends when the box is answered as they would.
refuses() { refused_with_box yes "$@"; }

# The same without a display, where there can be no box.
refuses_unseen() { refused_with_box no "$@"; }

# refused_with_box yes|no TEXT COMMAND...
refused_with_box() {
  local expected=$1 text=$2 status=0 shown=no box
  shift 2
  timeout 120 "$@" 2>"$folder/refusal.txt" &
  local refusal=$!
  while kill -0 "$refusal" 2>/dev/null; do
    box=$(refusal_box)
    if [[ -n $box ]]; then
      shown=yes
      xdotool key --window "$box" Return 2>/dev/null || true
    fi
    sleep 0.2
  done
  wait "$refusal" || status=$?
  if [[ $status != 1 || $shown != "$expected" || $(wc -l <"$folder/refusal.txt") != 1 ]] ||
    ! grep -qF "$text" "$folder/refusal.txt"; then
    echo "Expected one line about '$text', a box: $expected, and exit code 1;" \
      "got $status, a box: $shown: $(cat "$folder/refusal.txt")" >&2
    false
  fi
}

# The box that tells why the game does not start, if one is shown. Search cannot match its title, whose type it does
# not know, but can read it.
refusal_box() {
  local window
  for window in $(xdotool search --onlyvisible --class '' 2>/dev/null || true); do
    if [[ $(xdotool getwindowname "$window" 2>/dev/null) == 'Stonemark cannot start' ]]; then
      echo "$window"
      return
    fi
  done
}

if [[ $1 == --list ]]; then
  printf '%s\n' "${checks[@]}"
  exit
fi

program=$(realpath "$(dirname "$0")/../src/Stonemark.Desktop/bin/Release/net10.0/Stonemark.Desktop")
mkdir -p "$2"
folder=$(realpath "$2")
data=$folder/Stonemark
export XDG_DATA_HOME=$folder ALSOFT_DRIVERS=null
trap 'echo "tests/window.sh:$LINENO: $BASH_COMMAND failed; see $folder" >&2' ERR

# The program must not depend on where it is started.
cd /
"$1"
