# Starts the real game on a virtual display, and gives a script a finger, an eye and the save file.
# The script that sources this is called with the game and the built tools: PATH/TO/Pomelu.dll PATH/TO/Pomelu.Tools.dll.
# In place of Pomelu.dll, the published Linux program runs as it is, and the Windows build's Pomelu.exe runs under Wine, in a
# prefix of its own, with its usual data folder.
set -euo pipefail
program=$1
tools=$2
work=$(mktemp -d)
# DRAWING=gpu|auto|cpu has the game draw so, instead of its usual way.
drawing=(${DRAWING:+--drawing "$DRAWING"})

# The young generation is collected at every half megabyte instead of every 8 MB, so that a play meets many collections and
# what their finalizers run: the Windows build once died in one under Wine.
export DOTNET_GCgen0size=0x80000

if [[ $program == *.exe ]]; then
  system=windows
  # A fault opens no debugger's window, and the prefix asks to install no browser engine.
  export WINEPREFIX=$work/wine WINEDEBUG=-all WINEDLLOVERRIDES="mshtml=;winedbg.exe=d"
  data=$WINEPREFIX/drive_c/users/$(id -un)/AppData/Local/Pomelu
  # Wine's drive Z: is the root of this system's files.
  game_command=(env SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="Z:$work/sound.raw" wine "$program" "${drawing[@]}")
  # The first start in a new prefix also starts Wine's own services.
  start_patience_seconds=180
else
  system=linux
  data=$work/data
  # A built Pomelu.dll runs on the installed .NET; the published program is native code.
  runner=()
  [[ $program != *.dll ]] || runner=(dotnet)
  game_command=(env SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$work/sound.raw"
    "${runner[@]}" "$program" --data-dir "$data" "${drawing[@]}")
  start_patience_seconds=90
fi

# On this display the window opens at the game's own size, so that the scripts' points are the points of the layouts.
screen=1000x1344x24
window_size=720x1280
patience_seconds=90
color_tolerance=30

clean_up() {
  local status=$? job
  ((status == 0)) || cat "$work/output" "$data/pomelu.log" 2>/dev/null || true
  for job in $(jobs -p); do kill "$job" 2>/dev/null || true; done
  [[ $system != windows ]] || wineserver -k 2>/dev/null || true
  wait
  rm -rf "$work"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $*"
  mkdir -p artifacts && import -window root "artifacts/failed-$system.png" && echo "The screen is in artifacts/failed-$system.png."
  exit 1
}

# await WHAT COMMAND...: runs the command until it succeeds.
await() { await_for $patience_seconds "$@"; }

# await_for SECONDS WHAT COMMAND...
await_for() {
  local deadline=$((SECONDS + $1)) what=$2
  shift 2
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain for $what"
    [[ -z ${game:-} || $what == "the game to end"* ]] || ! has_ended \
      || fail "the game ended $((SECONDS - started_at)) s after its start, while waiting for $what"
    sleep 0.2
  done
  echo "ok: $what"
}

start_display() {
  Xvfb -displayfd 3 -screen 0 $screen -nolisten tcp -noreset 3>"$work/display" 2>/dev/null &
  await "a display" test -s "$work/display"
  export DISPLAY=":$(<"$work/display")"
  openbox --startup "touch $work/managed" >/dev/null 2>&1 &
  await "a window manager" test -e "$work/managed"
}

find_window() { window=$(xdotool search --onlyvisible --name 'Pomelu$' 2>/dev/null); }
has_size() { [[ $(xdotool getwindowgeometry "$window") == *"Geometry: $window_size"* ]]; }
has_ended() { ! kill -0 "$game" 2>/dev/null; }

# A new prefix, made without the offer to install Wine's own .NET Framework: the game brings its runtime.
make_wine_prefix() {
  WINEDLLOVERRIDES="mscoree,mshtml=" timeout $start_patience_seconds wineboot --init >"$work/wineboot" 2>&1 \
    || { cat "$work/wineboot"; fail "Wine could not make a prefix"; }
  timeout $start_patience_seconds wineserver --wait || fail "Wine's server did not settle"
  echo "ok: a Wine prefix"
}

start_game() {
  [[ $system != windows || -e $WINEPREFIX ]] || make_wine_prefix
  "${game_command[@]}" >"$work/output" 2>&1 &
  game=$!
  started_at=$SECONDS
  await_for $start_patience_seconds "the window" find_window
  await "its size to be $window_size" has_size
  xdotool windowactivate --sync "$window"
  await "the log to say what draws" grep -q "Drawn by" "$data/pomelu.log"
  local drawn_by
  drawn_by=$(grep -m1 -o "Drawn by .*" "$data/pomelu.log")
  [[ ${DRAWING:-} != gpu || $drawn_by != *processor* ]] || fail "asked to draw with OpenGL, but $drawn_by"
  echo "ok: $drawn_by"
}

expect_clean_exit() {
  await "the game to end $1" has_ended
  wait "$game" || fail "the game ended with status $?"
  ! grep -qE '^\S+ \S+ (Error|Exception):' "$data/pomelu.log" 2>/dev/null || fail "the log has errors"
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# drag X1 Y1 X2 Y2
drag() {
  local step steps=6
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1 sleep 0.15
  for ((step = 1; step <= steps; step++)); do
    xdotool mousemove --window "$window" $(($1 + ($3 - $1) * step / steps)) $(($2 + ($4 - $2) * step / steps)) sleep 0.05
  done
  xdotool sleep 0.15 mouseup 1
}

# area WIDTHxHEIGHT+X+Y: the bytes of a part of the window. Reading a window that has just closed can wait for ever.
area() { timeout 10 import -silent -window "$window" -crop "$1" -depth 8 rgb:-; }

# shows X Y R G B: whether a point of the window has about that colour.
shows() {
  local seen=($(area "1x1+$1+$2" | od -An -tu1)) wanted=("${@:3}") i
  for i in 0 1 2; do
    (((seen[i] - wanted[i]) ** 2 <= color_tolerance ** 2)) || return 1
  done
}

# saved KEY: the number under a key of the save file, or 0.
saved() {
  local value
  value=$(dotnet "$tools" saved "$data/save.dat" 2>/dev/null | awk -F= -v key="$1" '$1 == key { print $2 }')
  echo "${value:-0}"
}

has_saved() { (($(saved "$1") >= $2)); }
has_sounded() { [[ -s $work/sound.raw && $(tr -d '\0' <"$work/sound.raw" | wc -c) -gt 0 ]]; }
