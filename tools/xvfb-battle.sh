#!/usr/bin/env bash
# Plays a battle in the real window under Xvfb with the scripted player, then says the window's frame
# times (update and draw, without the wait) and the program's peak memory. Extra arguments go to the
# game, e.g. --stage 10 --mode Beo --frames 3600. Figures, the report and the game's log land in
# artifacts/xvfb-battle/; the log's last lines split the frame time (game and window), name the slowest
# frames and say where the memory went.
set -euo pipefail
cd "$(dirname "$0")/.."

for tool in xvfb-run /usr/bin/time python3; do
  command -v "$tool" >/dev/null 2>&1 || { echo "xvfb-battle: $tool is needed (apt-get install xvfb xauth time python3)" >&2; exit 1; }
done

out="artifacts/xvfb-battle"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

# the program a player starts, built by ./play when needed (its own settings, such as the collector's)
./play --help >/dev/null

# one minute of game at 30 frames a second unless told otherwise; later arguments win
xvfb-run -a -s "-screen 0 1280x720x24" \
  /usr/bin/time -f '%M' -o "$out/peak_kb.txt" \
  ./play --autoplay --stage 10 --frames 1800 --data-dir "$data" --report "$out/report.json" "$@"

cp "$data/tarvex.log" "$out/tarvex.log" 2>/dev/null || true
grep -h -E "Frame time|Memory:|Shape pictures|Font texture" "$out/tarvex.log" 2>/dev/null | sed 's/^ *[0-9.]* info  /xvfb-battle: /' || true

python3 - "$out/report.json" "$out/peak_kb.txt" <<'PY'
import json, sys
report = json.load(open(sys.argv[1]))
peak_mb = int(open(sys.argv[2]).read().split()[-1]) / 1024
mean, worst = report.get("frame_ms_mean"), report.get("frame_ms_worst")
print(f"xvfb-battle: {report['scene']} {report['mode']} stage {report['stage']}, {report['frames']} frames, result {report['result']}")
print(f"xvfb-battle: frame mean {mean} ms, worst {worst} ms (30 fps wants at most 33.3 ms); peak memory {peak_mb:.0f} MB (goal 200 MB)")
print(f"xvfb-battle: live objects {report['live_objects']}, unhandled exceptions {report['unhandled_exceptions']}")
ok = mean is not None and mean <= 1000 / 30 and report["unhandled_exceptions"] == 0
sys.exit(0 if ok else 1)
PY
