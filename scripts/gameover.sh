#!/usr/bin/env bash
# Shows the end of a game in the real window: a first day, then a night when the rent is due and
# the money is gone. Screenshots land in the current folder.
#   xvfb-run -a -s "-screen 0 1280x720x24" scripts/gameover.sh [DATA_DIR]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
game="$here/../src/IndieDream.Desktop/bin/Debug/net10.0/IndieDream"
data="${1:-$(mktemp -d)}"
dotnet build "$here/../src/IndieDream.Desktop/IndieDream.Desktop.csproj" -nologo -v quiet --tl:off "-clp:ErrorsOnly;NoSummary" >&2
"$game" --data-dir "$data" --seed 7 --script "$here/firstday.txt"
# The money runs out and the rent is due at the next midnight.
python3 - "$data/prefs.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("UPDATE prefs SET value = 10 WHERE key = 'Money'")
db.execute("UPDATE prefs SET value = '1-1-2' WHERE key = 'RentDay'")
db.commit()
PY
"$game" --data-dir "$data" --seed 7 --script "$here/gameover.txt"
