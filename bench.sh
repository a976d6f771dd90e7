#!/usr/bin/env bash
# Measures what 独立游戏梦 must keep: start-up to the first frame (of the game and of ./play.sh as a
# whole) against an empty MonoGame window, peak memory, the processor time of the home at rest against
# the empty window's, the engine's cost of a busy frame, and the store against raw SQLite.
# Not part of the tests. Arguments go to the benchmark (--runs N: launches of each program).
set -uo pipefail
cd "$(dirname "$0")"

scripts/setup.sh bench || true
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Both windows start the same way, with no sound card needed.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

build() {
  local output
  if ! output=$(dotnet build "$1" -c Release -nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary" 2>&1); then
    printf '%s\n' "$output" >&2
    return 1
  fi
}

if ! build benchmarks/IndieDream.Bench/IndieDream.Bench.csproj; then
  echo "bench: the benchmark did not build" >&2
  exit 1
fi

# Both windows are compiled ahead of time (ReadyToRun), as ./play.sh runs the game; where that cannot be
# done, both are plain builds, so the comparison stays even.
publish() {
  dotnet publish "$1" -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true -o "$2" \
    -nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary" >/dev/null 2>&1
}

window_args=()
if [ ! -f src/IndieDream.Desktop/IndieDream.Desktop.csproj ]; then
  echo "bench: no desktop host (src/IndieDream.Desktop): start-up and memory figures skipped" >&2
elif publish src/IndieDream.Desktop/IndieDream.Desktop.csproj src/IndieDream.Desktop/bin/Release/play &&
  publish benchmarks/EmptyWindow/EmptyWindow.csproj benchmarks/EmptyWindow/bin/Release/play; then
  window_args=(--game src/IndieDream.Desktop/bin/Release/play/IndieDream --empty benchmarks/EmptyWindow/bin/Release/play/EmptyWindow --play ./play.sh)
  echo "bench: both windows compiled ahead of time (ReadyToRun)" >&2
elif ! build src/IndieDream.Desktop/IndieDream.Desktop.csproj; then
  echo "bench: the desktop host did not build: start-up and memory figures skipped" >&2
elif ! build benchmarks/EmptyWindow/EmptyWindow.csproj; then
  echo "bench: the empty window did not build: start-up and memory figures skipped" >&2
else
  window_args=(--game src/IndieDream.Desktop/bin/Release/net10.0/IndieDream --empty benchmarks/EmptyWindow/bin/Release/net10.0/EmptyWindow)
  echo "bench: ahead-of-time compiling is not available here: both windows are plain builds" >&2
fi

runner=()
if [ "${#window_args[@]}" -gt 0 ] && [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    # Both programs share this one virtual screen, so neither gets a faster display.
    runner=(xvfb-run -a -s "-screen 0 1600x900x24")
  else
    echo "bench: no display and no xvfb-run (install xvfb and xauth): start-up and memory figures skipped" >&2
    window_args=()
  fi
fi

exec "${runner[@]}" dotnet benchmarks/IndieDream.Bench/bin/Release/net10.0/IndieDream.Bench.dll "${window_args[@]}" "$@"
