#!/usr/bin/env bash
# Builds the whole solution and runs every test, the real-window ones included (on a virtual
# screen under Xvfb). Exit status 0 only when the build and every test pass.
set -uo pipefail
cd "$(dirname "$0")"

started=$SECONDS
scripts/setup.sh test || echo "test: going on without the packages above; tests that need them will fail" >&2

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# OpenAL Soft's null driver lets the sound path run for real on machines without a sound card.
export ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}"

if ! build_output=$(dotnet build IndieDream.sln -c Release -nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary" 2>&1); then
  printf '%s\n' "$build_output" >&2
  echo "test: FAILED: the solution did not build ($((SECONDS - started)) s)" >&2
  exit 1
fi
built=$SECONDS

# Window tests run on a virtual screen of their own, so they never flash over the desktop and
# always see the same screen size; a machine without xvfb-run uses the display it has.
runner=()
if [ "$(uname -s)" = Linux ]; then
  if command -v xvfb-run >/dev/null 2>&1; then
    runner=(xvfb-run -a -s "-screen 0 1600x900x24")
  elif [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
    echo "test: FAILED: no display and no xvfb-run for the window tests: install xvfb and xauth (sudo apt-get install -y --no-install-recommends xvfb xauth)" >&2
    exit 1
  fi
fi
# Here the window tests must run: without a screen they fail instead of skipping.
export INDIEDREAM_WINDOW_TESTS=1

work=$(mktemp -d "${TMPDIR:-/tmp}/indiedream-test.XXXXXX")
trap 'rm -rf "$work"' EXIT
log=$work/test.log
# A test that hangs is stopped and named instead of holding the run past its time.
"${runner[@]}" dotnet test IndieDream.sln -c Release --no-build -nologo --tl:off \
  --results-directory "$work/results" --blame-hang-timeout 5m --blame-hang-dump-type none 2>&1 | tee "$log"
status=${PIPESTATUS[0]}

echo
echo "== 独立游戏梦 tests =="
grep -E '^(Passed|Failed)!' "$log" | sed -E 's/ +/ /g'
grep -E '^ +Failed [^ !]' "$log" | sed -E 's/^ +/  /' | sort -u
found_tests=1
if ! grep -qE '^(Passed|Failed)!' "$log"; then
  echo "no tests were found"
  found_tests=0
fi
echo "build $((built - started)) s, tests $((SECONDS - built)) s"
if [ "$status" -eq 0 ] && [ "$found_tests" -eq 0 ]; then
  echo "test: passed (no tests to run)"
elif [ "$status" -eq 0 ]; then
  echo "test: all passed"
else
  echo "test: FAILED (exit $status)"
fi
exit "$status"
