#!/usr/bin/env bash
# Opens 独立游戏梦. Every argument goes to the game (see ./play.sh --help).
set -euo pipefail
case "$0" in */*) cd "${0%/*}" ;; esac

wants_window=1
for arg in "$@"; do
  case "$arg" in
    --headless | --bot | --help | -h) wants_window=0 ;;
  esac
done
if [ "$wants_window" -eq 1 ] && [[ "$OSTYPE" == linux* ]] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "no display found: run it under xvfb-run, for example: xvfb-run -a ./play.sh" >&2
  exit 2
fi

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# A run without a window (the random player, a script) is short and hot from its first frames: the runtime then counts
# calls for its faster code at once, instead of waiting for a quiet moment that such a run hardly has (the random
# player plays about a third faster so). A window keeps the runtime's wait, which keeps that work out of its start-up.
if [ "$wants_window" -eq 0 ]; then export DOTNET_TC_CallCountingDelayMs="${DOTNET_TC_CallCountingDelayMs:-0}"; fi
quiet=(-nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary")
# Compiled ahead of time (ReadyToRun) the game opens its window sooner; where the compiler cannot be had
# (no network on a first run, say) a plain build plays just the same.
out=src/IndieDream.Desktop/bin/Release/play
# Deciding that nothing changed costs dotnet publish about three seconds, so the last publish leaves a
# stamp, dated the moment that publish began and holding the machine's kind. The game starts at once when
# the kind is the same and nothing it is made from (sources, project files, assets, this script) nor any
# folder of them is newer than the stamp: an edited file is newer itself, and a file added, removed or
# renamed makes its folder newer. One find looks at them all, faster than the shell testing each name.
# (A file or folder put back with a time older than the stamp is not seen: delete $out to publish afresh.)
stamp_file=$out/.built-from
stamp="$HOSTTYPE"
fresh=0
if [ -x "$out/IndieDream" ] && [ -f "$stamp_file" ]; then
  saved=
  IFS= read -r -d '' saved <"$stamp_file" || true
  # Hidden files (an editor's swap file) and the projects' own build output are not inputs.
  if [ "$saved" = "$stamp" ] && newer=$(LC_ALL=C find Directory.Build.props play.sh assets src/IndieDream src/IndieDream.Desktop \
    \( -name '.*' -o -path 'src/*/bin' -o -path 'src/*/obj' \) -prune -o -newer "$stamp_file" -print -quit 2>/dev/null) &&
    [ -z "$newer" ]; then
    fresh=1
  fi
fi
# The set-up check found everything there last time and no package has come or gone since.
setup_ok=$out/.setup-ok
setup_status=0
if ! { [ -f "$setup_ok" ] && ! [ /var/lib/dpkg/status -nt "$setup_ok" ]; }; then
  # What is missing is named line by line; the game itself says clearly if it cannot start without it.
  scripts/setup.sh runtime || setup_status=$?
  if [ "$setup_status" -eq 0 ]; then { mkdir -p "$out" && : >"$setup_ok"; } 2>/dev/null || true; fi
fi
if [ "$fresh" -eq 1 ]; then
  exec "$out/IndieDream" "$@"
fi
rm -f "$stamp_file"
started=${EPOCHREALTIME:-$(date +%s)}
if dotnet publish src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release --use-current-runtime --self-contained false \
  -p:PublishReadyToRun=true -o "$out" "${quiet[@]}" >/dev/null 2>&1; then
  # Dated when the publish began: a file edited while it ran is published again next time.
  { printf '%s' "$stamp" >"$stamp_file" && touch -d "@$started" "$stamp_file"; } 2>/dev/null || rm -f "$stamp_file"
  exec "$out/IndieDream" "$@"
fi
if ! build_output=$(dotnet build src/IndieDream.Desktop/IndieDream.Desktop.csproj -c Release "${quiet[@]}" 2>&1); then
  printf '%s\n' "$build_output" >&2
  echo "play: the game did not build" >&2
  exit 1
fi
exec src/IndieDream.Desktop/bin/Release/net10.0/IndieDream "$@"
