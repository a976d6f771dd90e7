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
# Deciding that nothing changed costs dotnet publish about three seconds, so the last publish leaves a
# stamp of what it was built from: every file's path, size and modification time, this script and the SDK.
# A start with the same stamp goes straight to the game.
stamp_file=$out/.built-from
stamp=$( {
  find src/IndieDream src/IndieDream.Desktop assets \( -name bin -o -name obj \) -prune -o -type f -printf '%P %s %T@\n' | LC_ALL=C sort
  ls -l --time-style=+%s Directory.Build.props play.sh
  readlink -f "$(command -v dotnet)"
  uname -m
} 2>/dev/null | cksum)
if [ -x "$out/IndieDream" ] && [ -f "$stamp_file" ] && [ "$(cat "$stamp_file")" = "$stamp" ]; then
  exec "$out/IndieDream" "$@"
fi
rm -f "$stamp_file"
if dotnet publish src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release --use-current-runtime --self-contained false \
  -p:PublishReadyToRun=true -o "$out" "${quiet[@]}" >/dev/null 2>&1; then
  # The stamp taken before the publish: a file edited while it ran is published again next time.
  printf '%s\n' "$stamp" >"$stamp_file" 2>/dev/null || true
  exec "$out/IndieDream" "$@"
fi
if ! build_output=$(dotnet build src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release "${quiet[@]}" 2>&1); then
  printf '%s\n' "$build_output" >&2
  echo "play: the game did not build" >&2
  exit 1
fi
exec src/IndieDream.Desktop/bin/Release/net10.0/IndieDream "$@"
