#!/usr/bin/env bash
# Opens 独立游戏梦. Every argument goes to the game (see ./play.sh --help).
set -euo pipefail
cd "$(dirname "$0")"

wants_window=1
for arg in "$@"; do
  case "$arg" in
    --headless | --bot | --help | -h) wants_window=0 ;;
  esac
done
if [ "$wants_window" -eq 1 ] && [ "$(uname -s)" = Linux ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "no display found: run it under xvfb-run, for example: xvfb-run -a ./play.sh" >&2
  exit 2
fi

# What is missing is named line by line; the game itself says clearly if it cannot start without it.
scripts/setup.sh runtime || true

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
quiet=(-nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary")
# Compiled ahead of time (ReadyToRun) the game opens its window sooner; where the compiler cannot be had
# (no network on a first run, say) a plain build plays just the same.
out=src/IndieDream.Desktop/bin/Release/play
if dotnet publish src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release --use-current-runtime --self-contained false \
  -p:PublishReadyToRun=true -o "$out" "${quiet[@]}" >/dev/null 2>&1; then
  exec "$out/IndieDream" "$@"
fi
if ! build_output=$(dotnet build src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release "${quiet[@]}" 2>&1); then
  printf '%s\n' "$build_output" >&2
  echo "play: the game did not build" >&2
  exit 1
fi
exec src/IndieDream.Desktop/bin/Release/net10.0/IndieDream "$@"
