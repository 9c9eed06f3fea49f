"""Fails unless the battle report exists, holds every key, and counts no unhandled exception."""
import json
import sys

KEYS = ["scene", "mode", "stage", "result", "frames", "game_seconds", "kills", "money_start", "money_end",
        "hero_hp", "boss_hp", "live_objects", "unhandled_exceptions", "cards_played", "units_spawned", "scenarios_played",
        "tutorial_done", "scenes_visited", "clear_stage_index", "money"]

path, frames = sys.argv[1], int(sys.argv[2])
report = json.load(open(path))
missing = [k for k in KEYS if k not in report]
if missing:
    raise SystemExit(f"{path}: keys missing: {', '.join(missing)}")
if report["unhandled_exceptions"] != 0:
    raise SystemExit(f"{path}: {report['unhandled_exceptions']} unhandled exceptions")
if report["result"] == "none" and report["frames"] != frames:
    raise SystemExit(f"{path}: {report['frames']} frames played, {frames} asked for")
print(f"{path}: {report['scene']} {report['mode']} stage {report['stage']}, {report['frames']} frames, result {report['result']}, "
      f"{report['live_objects']} live objects" + (f", frame mean {report['frame_ms_mean']} ms" if "frame_ms_mean" in report else ""))
