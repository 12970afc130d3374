#!/usr/bin/env bash
# Checks the formatting, builds, runs the tests, plays the campaign, then runs the tour and the real program on a virtual display.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

results=artifacts/test
playtest=tools/Stonemark.Playtest/bin/Release/net10.0/Stonemark.Playtest
# Far above the slowest test, so that a slow machine fails none.
test_time_limit=5m
passed=0
failed=0

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# check NAME COMMAND...
check() {
  local name=$1
  shift
  if "$@"; then
    echo "ok      $name"
    passed=$((passed + 1))
  else
    echo "FAILED  $name"
    failed=$((failed + 1))
    return 1
  fi
}

install_packages() {
  local missing=() sudo=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xauth >/dev/null || missing+=(xauth)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v import >/dev/null || missing+=(imagemagick)
  # OpenGL in software, and X's own fonts, which a box that says why the game cannot start is written in.
  if command -v dpkg-query >/dev/null; then
    for package in libgl1 libglx-mesa0 libgl1-mesa-dri xfonts-base; do
      dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
  fi
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || sudo=(sudo -n)
  "${sudo[@]}" apt-get update -qq &&
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null &&
    return
  echo "Install these Debian packages, or your system's counterparts, and run this again: ${missing[*]}" >&2
  return 1
}

# Each test counts for itself; a run that breaks off without a failed test counts as one failure. That includes a test
# that runs for longer than any does: its host is ended, and the log names it.
run_tests() {
  dotnet test -c Release --no-build --results-directory "$results" \
    --blame-hang-timeout "$test_time_limit" --blame-hang-dump-type none | tee "$results/tests.log"
  local status=$? bad good
  read -r bad good < <(sed -nE 's/.*Failed: +([0-9]+), Passed: +([0-9]+).*/\1 \2/p' "$results/tests.log")
  passed=$((passed + ${good:-0}))
  failed=$((failed + ${bad:-0}))
  if ((${bad:-0} == 0 && (status != 0 || ${good:-0} == 0))); then
    check "the test run completes" false
  fi
}

# Without -noreset the display restarts whenever its last client leaves, and turns away a game that is just connecting.
on_virtual_display() { xvfb-run -a -s '-screen 0 1280x1080x24 -noreset' "$@"; }

# quietly LOG COMMAND...: shows the end of what the command said on stderr only if it fails.
quietly() {
  local log=$results/$1
  shift
  "$@" 2>"$log" || { tail -n 20 "$log" >&2; false; }
}

run_window_checks() {
  local name
  for name in $(tests/window.sh --list); do
    check "${name//_/ }" on_virtual_display tests/window.sh "$name" "$results/$name"
  done
}

rm -rf "$results"
mkdir -p "$results"
check "formatting" dotnet format --verify-no-changes
check "build" dotnet build -c Release -v quiet || finish
run_tests
check "campaign" quietly campaign.log "$playtest" campaign
check "virtual display" install_packages || finish
check "tour" quietly tour.log on_virtual_display "$playtest" tour "$results/tour"
run_window_checks
finish
