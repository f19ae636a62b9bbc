#!/usr/bin/env python3
"""Writes the game's content files from gen_data.py and gen_texts.py (deterministic).

    python3 tools/ContentGen/gen.py          # from the repository root
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
import gen_data as D  # noqa: E402
import gen_texts as X  # noqa: E402
import gen_waves as W  # noqa: E402
import gen_casts as C  # noqa: E402

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "content")


def compact(v):
    return json.dumps(v, ensure_ascii=False, separators=(",", ":"))


def write_lists(name, lists):
    """One JSON object of lists (or maps), one entry per line, so diffs stay readable."""
    lines = ["{"]
    keys = list(lists)
    for i, key in enumerate(keys):
        value = lists[key]
        end = "," if i < len(keys) - 1 else ""
        if isinstance(value, dict):
            items = [f"{compact(k)}:{compact(v)}" for k, v in value.items()]
            lines.append(f"{compact(key)}:{{")
            lines.extend(("  " + it + ("," if j < len(items) - 1 else "")) for j, it in enumerate(items))
            lines.append("}" + end)
        else:
            lines.append(f"{compact(key)}:[")
            lines.extend(("  " + compact(it) + ("," if j < len(value) - 1 else "")) for j, it in enumerate(value))
            lines.append("]" + end)
    lines.append("}")
    with open(os.path.join(ROOT, name), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def skill_records():
    skills = []
    for sid, (name, fam, mana, cd, dame, life, desc) in sorted(D.SKILLS.items()):
        skills.append({"ID_Skill": sid, "Name_Skill": D.T(*name), "ItemImage": f"skill_{sid}", "Description_Skill": D.T(*desc),
                       "Time_Count": cd, "Mana_Fee": mana, "Skill_Dame": dame, "Thoi_gian_ton_tai": life, "Level_Skill": 1, "Family": fam,
                       "Cast": C.CASTS[sid]})
    offline = []
    for sid, (name, fam, cd, dame, life, d1, up, mx) in sorted(D.OFFLINE.items()):
        offline.append({"ThuoctinhSKILL": {"ID_Skill": sid, "Name_Skill": D.T(*name), "ItemImage": f"oskill_{sid}",
                                           "Description_Skill": D.T(*d1), "Up_Skill": D.T(*up), "Up_Max_Skill": D.T(*mx),
                                           "Time_Count": cd, "Skill_Dame": dame, "Thoi_gian_ton_tai": life, "Family": fam},
                        "VattheSkill": f"oskill_{sid}"})
    cards = []
    for cid, (name, fam, cd, dame, life, d1) in sorted(D.CARDS.items()):
        cards.append({"ThuoctinhSKILL": {"ID_Skill": cid, "Name_Skill": D.T(*name), "ItemImage": f"card_{cid}",
                                         "Description_Skill": D.T(*d1), "Up_Skill": D.T(*d1), "Up_Max_Skill": D.T(*d1),
                                         "Time_Count": cd, "Skill_Dame": dame, "Thoi_gian_ton_tai": life, "Family": fam},
                      "VattheSkill": f"card_{cid}"})
    return skills, offline, cards


def sprites(items, heroes, skills, offline, cards, monsters, maps, pets):
    names = []
    names += [h["ItemImage"] for h in heroes]
    names += [i["ItemImage"] for i in items]
    names += [s["ItemImage"] for s in skills]
    names += [o["ThuoctinhSKILL"]["ItemImage"] for o in offline] + [c["ThuoctinhSKILL"]["ItemImage"] for c in cards]
    for key, value in monsters.items():
        if key in ("DaoCu", "Profiles"):
            continue  # props are drawn with the item and interface sprites; profiles are numbers
        for rec in (value.values() if isinstance(value, dict) else value):
            names.append(rec["Sprite"])
    names += [m["HinhAnhMap"] for m in maps]
    names += [p["Anh_Pet"] for p in pets] + [p["Anh_KyNang"] for p in pets] + D.pet_sprites()
    names += X.UI_SPRITES + X.MENU_SPRITES
    seen, out = set(), []
    for n in names:
        if n not in seen:
            seen.add(n)
            out.append(n)
    return out


def write_waves():
    """content/waves.json: one story map per entry, one spawn row per line; the challenge groups; the solo chain."""
    lines = ['{"maps":[']
    maps = sorted(W.WAVES)
    for i, n in enumerate(maps):
        m = W.WAVES[n]
        head = {"map": n, "Maxtime": m["Maxtime"], "bosses": [list(b) for b in m["bosses"]]}
        if n in W.WIN_LOG:
            head["win_log"] = W.WIN_LOG[n]
        lines.append("  " + compact(head)[:-1] + ',"rows":[')
        for j, (fr, un, every, cap, spawns) in enumerate(m["rows"]):
            row = {"from": fr, "until": un}
            if isinstance(every, str):
                row["at"] = int(every.split()[1])
            elif every is not None:
                row["every"] = every
            if cap is not None:
                row["cap"] = cap
            row["spawns"] = spawns
            lines.append("    " + compact(row) + ("," if j < len(m["rows"]) - 1 else ""))
        lines.append("  ]}" + ("," if i < len(maps) - 1 else ""))
    lines.append("],")
    lines.append('"challenges":[')
    ch = sorted(W.CHALLENGES)
    for i, n in enumerate(ch):
        lines.append("  " + compact({"map": n, "groups": [list(g) for g in W.CHALLENGES[n]]}) + ("," if i < len(ch) - 1 else ""))
    lines.append("],")
    stages = [{"flag": f, "boss": b, **({"record": r} if r is not None else {})} for f, b, r in W.SOLO_CHAIN["stages"]]
    lines.append('"solo":' + compact({"map": W.SOLO_CHAIN["map"], "stages": stages}))
    lines.append("}")
    with open(os.path.join(ROOT, "waves.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def main():
    os.makedirs(ROOT, exist_ok=True)
    equipment, food = D.equipment(), D.food()
    params = [{"Key": k, "Icoin": f"<sprite name=\"{icon}\">", "ParameterName": name} for k, icon, name in D.PARAMETERS]
    write_lists("items.json", {"parameters": params, "equipment": equipment, "food": food})
    heroes = D.heroes()
    write_lists("heroes.json", {"heroes": heroes, "levels": [0.0] * len(heroes)})
    skills, offline, cards = skill_records()
    write_lists("skills.json", {"skills": skills, "offline": offline, "cards": cards})
    monsters = D.monsters()
    write_lists("monsters.json", monsters)
    write_waves()
    story, challenge, events = D.story_maps(), D.challenge_maps(), D.event_maps()
    write_lists("maps.json", {"story": story, "challenge": challenge, "challenge_rewards": D.challenge_rewards(), "events": events})
    pets = D.pets()
    write_lists("pets.json", {"DanhSachPet": pets})
    texts = X.texts()
    with open(os.path.join(ROOT, "texts.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write("{\n" + ",\n".join(f"{compact(k)}:{compact(v)}" for k, v in texts.items()) + "\n}\n")
    names = sprites(equipment + food, heroes, skills, offline, cards, monsters, story + challenge + events, pets)
    with open(os.path.join(ROOT, "sprites.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(names) + "\n")
    print(f"{len(equipment)} equipment, {len(food)} other items, {len(heroes)} heroes, {len(skills)} skills, "
          f"{len(texts)} texts, {len(names)} sprites")


if __name__ == "__main__":
    main()
