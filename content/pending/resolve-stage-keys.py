#!/usr/bin/env python3
"""Writes content/data/StageInfo.txt from content/pending/StageInfo-stages.txt.

The stage table names its bosses, enemies, troops and unlocked heroes by character row number,
which only the character table knows. The source file names them by string id instead:
  "a|b|c"  the first of these ids that the character table has;
  "@heroN" the N-th main hero (0 = the default hero) in the order of the lobby's hero list
           (CharSelectIndex, then file order);
  "0"      none (the unlock columns).
Repeated enemies or troops after resolution are merged (weights and counts added, shortest cool-down kept).
Run it again whenever the character table changes:  python3 content/pending/resolve-stage-keys.py
"""
import os
import sys

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SRC = os.path.join(ROOT, "content/pending/StageInfo-stages.txt")
CHARS = os.path.join(ROOT, "content/data/CharInfo.txt")
OUT = os.path.join(ROOT, "content/data/StageInfo.txt")


def read(path):
    with open(path, encoding="utf-8") as f:
        lines = f.read().splitlines()
    return lines[0], [l.split("|") for l in lines[1:] if l]


def main():
    chars = sys.argv[1] if len(sys.argv) > 1 else CHARS
    _, rows = read(chars)
    index = {}
    heroes = []
    for r in rows:
        if len(r) < 10:
            continue
        index.setdefault(r[1], int(r[0]))
        if r[8] == "MAIN":
            heroes.append((int(r[9]), len(heroes), r[1]))
    heroes = [h[2] for h in sorted(heroes)]
    missing = set()

    def sid(cell):
        for alt in cell.split("|"):
            if alt.startswith("@hero"):
                n = int(alt[5:])
                if n < len(heroes):
                    return heroes[n]
            elif alt in index:
                return alt
        missing.add(cell)
        return None

    def key(cell):
        if cell == "0":
            return 0
        s = sid(cell)
        return index[s] if s else 0

    header, src = read(SRC)
    out = [header]
    for c in src:
        # alternatives inside a cell are written with "/" so the cells stay "|"-separated
        c = [x.replace("/", "|") for x in c]
        c[6] = str(key(c[6]))
        c[9] = sid(c[9]) or ""
        c[18] = str(key(c[18]))
        c[19] = str(key(c[19]))
        enemies = {}
        for e, w, t in zip(c[10].split("&"), c[11].split("&"), c[12].split("&")):
            k = key(e)
            if k in enemies:
                enemies[k] = (enemies[k][0] + int(w), min(enemies[k][1], int(t)))
            else:
                enemies[k] = (int(w), int(t))
        c[10] = "&".join(str(k) for k in enemies)
        c[11] = "&".join(str(v[0]) for v in enemies.values())
        c[12] = "&".join(str(v[1]) for v in enemies.values())
        troops = {}
        for u, n in zip(c[13].split("&"), c[14].split("&")):
            k = key(u)
            troops[k] = troops.get(k, 0) + int(n)
        c[13] = "&".join(str(k) for k in troops)
        c[14] = "&".join(str(v) for v in troops.values())
        out.append("|".join(c))
    if missing:
        sys.exit("no character row for: " + ", ".join(sorted(missing)))
    with open(OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(out) + "\n")
    print("wrote", OUT, len(out) - 1, "stages")


if __name__ == "__main__":
    main()
