#!/usr/bin/env bash
# The one set-up step every other script calls: makes sure the system packages the game needs
# are there, installing the missing ones when it can. Silent when the machine is ready.
#
#   scripts/setup.sh runtime    GL libraries, a Chinese font and fontconfig (to play)
#   scripts/setup.sh display    Xvfb and xauth (a virtual screen for machines without one)
#   scripts/setup.sh test       runtime + display (to run every test)
#   scripts/setup.sh bench      runtime + display (to run the benchmark)
#
# Exit status 0 when everything asked for is present, 1 when something could not be done
# (one line for each), 2 on a wrong argument.
set -uo pipefail

runtime_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri fontconfig fonts-noto-cjk)
display_packages=(xvfb xauth)

wanted=()
[ "$#" -gt 0 ] || set -- runtime
for need in "$@"; do
  case "$need" in
    runtime) wanted+=("${runtime_packages[@]}") ;;
    display) wanted+=("${display_packages[@]}") ;;
    test | bench) wanted+=("${runtime_packages[@]}" "${display_packages[@]}") ;;
    *)
      echo "setup: unknown need '$need' (use runtime, display, test or bench)" >&2
      exit 2
      ;;
  esac
done

status=0

if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK is missing: install it from https://dotnet.microsoft.com/download" >&2
  status=1
fi

# Windows and macOS ship GL and a Chinese font; only Linux needs packages.
[ "$(uname -s)" = Linux ] || exit "$status"

if ! command -v dpkg-query >/dev/null 2>&1 || ! command -v apt-get >/dev/null 2>&1; then
  echo "setup: not a Debian-style system: make sure Mesa GL, fontconfig, a CJK font (Noto Sans CJK), Xvfb and xauth are installed" >&2
  exit 1
fi

# One dpkg query for the lot keeps a prepared machine fast.
missing=()
installed=$(dpkg-query -W -f='${Package} ${db:Status-Status}\n' "${wanted[@]}" 2>/dev/null | awk '$2 == "installed" { print $1 }')
for pkg in "${wanted[@]}"; do
  if ! grep -qx -- "$pkg" <<<"$installed" && [[ " ${missing[*]-} " != *" $pkg "* ]]; then
    missing+=("$pkg")
  fi
done
[ "${#missing[@]}" -eq 0 ] && exit "$status"

if [ "$(id -u)" -eq 0 ]; then
  as_root=()
elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
  as_root=(sudo -n)
else
  for pkg in "${missing[@]}"; do
    echo "setup: $pkg is missing and cannot be installed without root: sudo apt-get install -y --no-install-recommends $pkg" >&2
  done
  exit 1
fi

log=$(mktemp "${TMPDIR:-/tmp}/indiedream-setup.XXXXXX.log")
echo "setup: installing ${missing[*]} (log: $log)" >&2
export DEBIAN_FRONTEND=noninteractive
if ! "${as_root[@]}" apt-get update -qq >"$log" 2>&1; then
  echo "setup: apt-get update failed (see $log); trying the install with the package lists at hand" >&2
fi
if "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" >>"$log" 2>&1; then
  rm -f "$log"
  exit "$status"
fi

# The batch failed: try each package alone so the line names exactly what is still missing.
for pkg in "${missing[@]}"; do
  if ! "${as_root[@]}" apt-get install -y -qq --no-install-recommends "$pkg" >>"$log" 2>&1; then
    echo "setup: could not install $pkg (see $log)" >&2
    status=1
  fi
done
exit "$status"
