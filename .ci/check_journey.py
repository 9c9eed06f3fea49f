"""Fails unless a new player's scripted journey went from the title through the tutorial and the first operation back to the lobby."""
import json
import sys

path = sys.argv[1]
report = json.load(open(path))
if report["unhandled_exceptions"] != 0:
    raise SystemExit(f"{path}: {report['unhandled_exceptions']} unhandled exceptions")
expected = ["Intro", "Prolog", "Loading", "Game", "Loading", "Lobby", "Loading", "Game", "Loading", "Lobby"]
if report["scenes_visited"] != expected:
    raise SystemExit(f"{path}: scenes {' > '.join(report['scenes_visited'])}, expected {' > '.join(expected)}")
if not report["tutorial_done"]:
    raise SystemExit(f"{path}: the record does not say the tutorial is done")
if report["clear_stage_index"] < 1:
    raise SystemExit(f"{path}: no operation cleared")
print(f"{path}: {' > '.join(report['scenes_visited'])}; {report['clear_stage_index']} cleared, money {report['money']}, "
      f"{report['frames']} frames")
