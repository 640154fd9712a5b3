#!/usr/bin/env python3
"""Writes assets/levels/Level01.json .. Level30.json and Levels.json (the play order).

The levels ramp from a gentle first run past three slow defenders to packed fields with tacklers, heavies,
bosses and team-mates to pass to. Deterministic: the same script writes the same files.
    python3 assets/tools/make_levels.py
"""
import json, os, random

ENEMY, TACKLER, TANK, BOSS = 0, 1, 2, 3   # indices into LevelSettings.EnemyTemplates
EMPTY, BIG_BOSS, TACKLE = "Empty", "BigBoss", "Tackle"
THROW_LINE = 117.0
HALF_WIDTH = 12.0
COUNT = 30

def plan(n):
    """What level n (1-based) holds: counts of each enemy kind, team-mates, and the quick-time budget."""
    t = (n - 1) / (COUNT - 1)                       # 0 at the first level, 1 at the last
    regular = 3 + round(t * 11) + (1 if n % 3 == 0 else 0)
    tacklers = 0 if n < 4 else 1 + round(t * 4)
    tanks = 0 if n < 7 else 1 + round(t * 3)
    bosses = 1 if (n >= 10 and n % 5 == 0) or (n >= 24 and n % 3 == 0) else 0
    if n == COUNT: bosses = 2
    allies = 0 if n < 3 else (1 if n < 8 else 2 if n < 18 else 3)
    qte = []
    if tacklers + tanks:
        qte.append({"Type": TACKLE, "Count": min(tacklers + tanks, 1 + n // 6), "Chance": 100 if n < 12 else 85})
    if bosses:
        qte.append({"Type": BIG_BOSS, "Count": bosses, "Chance": 100})
    return regular, tacklers, tanks, bosses, allies, qte

def spread(rng, count, z0, z1, min_gap=4.5, taken=None):
    """Points across the field between z0 and z1, kept apart from each other."""
    points = taken if taken is not None else []
    out = []
    tries = 0
    while len(out) < count and tries < 4000:
        tries += 1
        p = (round(rng.uniform(-HALF_WIDTH, HALF_WIDTH), 1), round(rng.uniform(z0, z1), 1))
        if all((p[0] - q[0]) ** 2 + (p[1] - q[1]) ** 2 >= min_gap ** 2 for q in points):
            points.append(p)
            out.append(p)
    if len(out) < count:
        raise SystemExit(f"could not place {count} players between z {z0} and {z1}")
    return out

def level(n):
    rng = random.Random(1000 + n)
    regular, tacklers, tanks, bosses, allies, qte = plan(n)
    taken = [(0.0, 0.0)]
    enemies = []
    # Early levels keep the first stretch empty so the player can find the controls.
    start = 30.0 if n <= 2 else 22.0
    def add(kind, count, z0, z1, gap=4.5):
        for x, z in spread(rng, count, z0, z1, gap, taken):
            yaw = 180 + round(rng.uniform(-25, 25))
            enemies.append({"Position": [x, 0, z], "Rotation": yaw, "TemplateId": kind})
    # Later levels put up walls of defenders across the field; the gaps are there but narrow.
    walls = []
    if n >= 12: walls.append((68.0, [-9.0, -3.0, 3.0, 9.0]))
    if n >= 20: walls.append((93.0, [-11.0, -5.5, 0.0, 5.5, 11.0]))
    if n >= 26: walls.append((44.0, [-7.5, -2.5, 2.5, 7.5]))
    for z, xs in walls:
        for x in xs:
            x = round(x + rng.uniform(-0.6, 0.6), 1)
            taken.append((x, z))
            enemies.append({"Position": [x, 0, z], "Rotation": 180, "TemplateId": ENEMY})
    add(ENEMY, regular, start, THROW_LINE - 8)
    add(TACKLER, tacklers, start + 10, THROW_LINE - 12)
    add(TANK, tanks, 45, THROW_LINE - 10, 6)
    # The boss guards the last stretch before the throw line; a second one waits at midfield.
    for i in range(bosses):
        z = THROW_LINE - 22 if i == 0 else 62
        x = round(rng.uniform(-3, 3), 1)
        taken.append((x, z))
        enemies.append({"Position": [x, 0, z], "Rotation": 180, "TemplateId": BOSS})
    enemies.sort(key=lambda e: e["Position"][2])
    players = [{"Position": [0, 0, 0], "Rotation": 0}]
    for i in range(allies):
        z = 28 + (i + 1) * (THROW_LINE - 40) / (allies + 1)
        x = round((-1) ** i * rng.uniform(4, 9), 1)
        players.append({"Position": [x, 0, round(z, 1)], "Rotation": 180})
    return {"$type": "LevelData", "Enemies": enemies, "Players": players, "Qte": qte}

def write_level(data):
    """One spawn a line, so a level reads (and diffs) as a list of players."""
    row = lambda e: json.dumps(e, separators=(", ", ": "))
    lines = ['{', f'  "$type": "{data["$type"]}",']
    for key in ("Enemies", "Players", "Qte"):
        items = data[key]
        end = "," if key != "Qte" else ""
        if not items:
            lines.append(f'  "{key}": []{end}')
            continue
        lines.append(f'  "{key}": [')
        lines += ["    " + row(e) + ("," if i < len(items) - 1 else "") for i, e in enumerate(items)]
        lines.append(f'  ]{end}')
    lines.append('}')
    return "\n".join(lines) + "\n"

def main():
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levels")
    os.makedirs(root, exist_ok=True)
    names = []
    for n in range(1, COUNT + 1):
        name = f"Level{n:02d}"
        names.append(name)
        with open(os.path.join(root, name + ".json"), "w") as f:
            f.write(write_level(level(n)))
    with open(os.path.join(root, "Levels.json"), "w") as f:
        json.dump({"$type": "LevelsSettings", "Levels": names}, f, indent=1)
        f.write("\n")
    for n in (1, 5, 10, 20, 30):
        r, t, k, b, a, q = plan(n)
        print(f"level {n}: {r} regular, {t} tacklers, {k} heavies, {b} bosses, {a} team-mates, qte {q}")

if __name__ == "__main__":
    main()
