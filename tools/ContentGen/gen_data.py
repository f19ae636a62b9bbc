"""Catalogue data of Vexgrove: heroes, skills, items, monsters, maps (texts are in gen_texts.py).

Run `python3 tools/ContentGen/gen.py` from the repository root; it rewrites content/*.json and
content/sprites.txt. The output is deterministic (no clock, no random source), so a diff shows
exactly what changed.
"""

VI, EN, ID = "vi-VN", "en", "id-ID"


def T(vi, en, id_):
    return {VI: vi, EN: en, ID: id_}


# ---------------------------------------------------------------- stat kinds (item parameters)
# The eight flat keys first, in the order the equipment sums read them, then the seven percentages.
PARAMETERS = [
    ("satthuong", "satthuong", T("Sát thương", "Damage", "Serangan")),
    ("phongthu", "phongthu", T("Phòng thủ", "Armour", "Pertahanan")),
    ("mau", "mau", T("Máu", "Health", "Darah")),
    ("mana", "mana", T("Năng lượng", "Mana", "Mana")),
    ("tocdodichuyen", "tocdodichuyen", T("Tốc độ di chuyển", "Movement speed", "Kecepatan gerak")),
    ("manaspeed", "manaspeed", T("Hồi năng lượng", "Mana regeneration", "Pemulihan mana")),
    ("tocdohoimau", "tocdohoimau", T("Hồi máu", "Health regeneration", "Pemulihan darah")),
    ("crit", "crit", T("Tỉ lệ chí mạng", "Critical chance", "Peluang kritis")),
    ("PhantramDamage", "satthuong", T("% Sát thương", "% Damage", "% Serangan")),
    ("PhantramArmor", "phongthu", T("% Phòng thủ", "% Armour", "% Pertahanan")),
    ("PhantramHealth", "mau", T("% Máu", "% Health", "% Darah")),
    ("PhantramMana", "mana", T("% Năng lượng", "% Mana", "% Mana")),
    ("PhantramSpeed", "tocdodichuyen", T("% Tốc độ di chuyển", "% Movement speed", "% Kecepatan gerak")),
    ("PhantramMana_Speed", "manaspeed", T("% Hồi năng lượng", "% Mana regeneration", "% Pemulihan mana")),
    ("PhantramHealth_Speed", "tocdohoimau", T("% Hồi máu", "% Health regeneration", "% Pemulihan darah")),
]

# ---------------------------------------------------------------- equipment
CLASSES = [
    # class word, thousands, noun (vi, en, id), primary stats per unit of the tier curve
    ("VuKhi", 1, ("Kiếm", "Sword", "Pedang")),
    ("Ao", 2, ("Giáp", "Armour", "Zirah")),
    ("daychuyen", 3, ("Dây Chuyền", "Necklace", "Kalung")),
    ("non", 4, ("Mũ", "Helmet", "Helm")),
    ("baotay", 5, ("Bao Tay", "Gloves", "Sarung Tangan")),
    ("giay", 6, ("Giày", "Boots", "Sepatu")),
    ("nhan", 7, ("Nhẫn", "Ring", "Cincin")),
    ("buahomenh", 8, ("Bùa Hộ Mệnh", "Amulet", "Jimat")),
]

MATERIALS = [
    ("Gỗ", "Wooden", "Kayu"), ("Đá", "Stone", "Batu"), ("Đồng", "Copper", "Tembaga"),
    ("Sắt", "Iron", "Besi"), ("Thép", "Steel", "Baja"), ("Bạc", "Silver", "Perak"),
    ("Lam Ngọc", "Sapphire", "Safir"), ("Hổ Phách", "Amber", "Ambar"), ("Pha Lê", "Crystal", "Kristal"),
    ("Hoàng Kim", "Golden", "Emas"), ("Bạch Kim", "Platinum", "Platina"), ("Mã Não", "Agate", "Akik"),
    ("Ngọc Bích", "Jade", "Giok"), ("Hồng Ngọc", "Ruby", "Rubi"), ("Lục Bảo", "Emerald", "Zamrud"),
    ("Kim Cương", "Diamond", "Berlian"), ("Long Lân", "Dragonscale", "Sisik Naga"), ("Phượng Hoàng", "Phoenix", "Phoenix"),
    ("Huyền Thiết", "Dark Iron", "Besi Hitam"), ("Thiên Thạch", "Meteorite", "Meteorit"), ("Tinh Vân", "Nebula", "Nebula"),
    ("Hỗn Mang", "Chaos", "Kekacauan"), ("Thần Thoại", "Mythic", "Mitos"), ("Thái Cổ", "Primordial", "Purba"),
    ("Bất Diệt", "Undying", "Tak Terkalahkan"), ("Thiên Giới", "Celestial", "Surgawi"), ("Vĩnh Hằng", "Eternal", "Kekal"),
]
TIERS = len(MATERIALS)  # 27


def tier_curve(t):
    """Growth of an item's main values with its tier: x1.16 per tier (tier 10 is 3.8x tier 1, tier 20 about 17x)."""
    return 1.16 ** (t - 1)


def r(x):
    return int(round(x))


def equipment_stats(cls, t):
    m = tier_curve(t)
    flat = dict(satthuong=0, phongthu=0, mau=0, mana=0, tocdodichuyen=0, manaspeed=0, tocdohoimau=0, crit=0)
    if cls == "VuKhi":
        flat.update(satthuong=r(30 * m), crit=r(t * 0.4))
    elif cls == "Ao":
        flat.update(phongthu=r(22 * m), mau=r(160 * m))
    elif cls == "daychuyen":
        flat.update(mana=r(45 * m), manaspeed=r(3 * m), satthuong=r(8 * m))
    elif cls == "non":
        flat.update(phongthu=r(14 * m), mau=r(110 * m), mana=r(20 * m))
    elif cls == "baotay":
        flat.update(satthuong=r(14 * m), crit=r(t * 0.3))
    elif cls == "giay":
        flat.update(tocdodichuyen=r(60 + 30 * t), phongthu=r(9 * m))
    elif cls == "nhan":
        flat.update(crit=r(1 + t * 0.5), satthuong=r(11 * m))
    elif cls == "buahomenh":
        flat.update(mau=r(130 * m), tocdohoimau=r(6 * m))
    # Percentages: nothing reads them today; they rise with the tier from the yellow tiers on.
    pct = max(0, t - 10)
    perc = dict(PhantramDamage=0, PhantramArmor=0, PhantramHealth=0, PhantramMana=0, PhantramSpeed=0, PhantramMana_Speed=0, PhantramHealth_Speed=0)
    if pct:
        main = {"VuKhi": "PhantramDamage", "Ao": "PhantramArmor", "daychuyen": "PhantramMana", "non": "PhantramHealth",
                "baotay": "PhantramDamage", "giay": "PhantramSpeed", "nhan": "PhantramDamage", "buahomenh": "PhantramHealth_Speed"}[cls]
        perc[main] = pct
    values = [flat[k] for k, _, _ in PARAMETERS[:8]] + [perc[k] for k, _, _ in PARAMETERS[8:]]
    return values


def equipment():
    out = []
    for cls, thousand, noun in CLASSES:
        for t in range(1, TIERS + 1):
            mat = MATERIALS[t - 1]
            number = thousand * 1000 + t
            out.append({
                "ID": number, "Class": cls,
                "Name": T(f"{noun[0]} {mat[0]}", f"{mat[1]} {noun[1]}", f"{noun[2]} {mat[2]}"),
                "Description": f"item.desc.{cls}",
                "ItemImage": f"item_{number}", "actionSFX": "equip",
                "p": equipment_stats(cls, t),
            })
    return out


# ---------------------------------------------------------------- other items (food-list order; 9999 first)
def food():
    items = [
        (9999, "NguyenLieu", T("Đá Cường Hóa", "Enhancement Stone", "Batu Penguat"), "item.desc.9999"),
        (9998, "NguyenLieu", T("Đá Nâng Sao", "Star Stone", "Batu Bintang"), "item.desc.9998"),
        (9997, "ThanDuoc", T("Thần Dược Phòng Thủ", "Guard Elixir", "Eliksir Pelindung"), "item.desc.9997"),
        (9996, "ThanDuoc", T("Thần Dược Sinh Mệnh", "Life Elixir", "Eliksir Kehidupan"), "item.desc.9996"),
        (9995, "ThanDuoc", T("Thần Dược Sát Thương", "Fury Elixir", "Eliksir Amarah"), "item.desc.9995"),
        (9994, "ThanDuoc", T("Thần Dược Cao Cấp", "Grand Elixir", "Eliksir Agung"), "item.desc.9994"),
        (9993, "ThaoMoc", T("Thảo Mộc Linh Chi", "Spirit Herb", "Ramuan Roh"), "item.desc.9993"),
        (9992, "NguyenLieu", T("Nguyên Liệu Quý", "Rare Material", "Bahan Langka"), "item.desc.9992"),
        (9991, "NguyenLieu", T("Mặt Nạ", "Mask", "Topeng"), "item.desc.9991"),
        (9989, "NguyenLieu", T("Đá Hextech", "Hextech Stone", "Batu Hextech"), "item.desc.9989"),
        (9988, "NguyenLieu", T("Đồng Xu Thương Nhân", "Merchant Coin", "Koin Pedagang"), "item.desc.9988"),
        (9987, "NguyenLieu", T("Bàn Tay Vàng", "Golden Hand", "Tangan Emas"), "item.desc.9987"),
        (9960, "ThucAn", T("Thức Ăn Thú Cưng", "Pet Food", "Makanan Peliharaan"), "item.desc.9960"),
        (9986, "XucXac", T("Xúc Xắc", "Die", "Dadu"), "item.desc.9986"),
    ]
    out = [{"ID": n, "IsStackable": True, "MaxStackSize": 999999, "Class": c, "Name": name, "Description": d,
            "ItemImage": f"item_{n}", "actionSFX": "use"} for n, c, name, d in items]
    species = [(3, ("Kỳ Lân", "Qilin", "Qilin")), (2, ("Rồng", "Dragon", "Naga")),
               (1, ("Chó", "Dog", "Anjing")), (0, ("Ếch", "Frog", "Katak"))]
    for code, sp in species:
        for stars in range(1, 6):
            n = 9981 - 10 * code + stars - 1
            out.append({"ID": n, "IsStackable": True, "MaxStackSize": 999, "Class": "TrungPet",
                        "Name": T(f"Trứng {sp[0]} {stars} Sao", f"{stars}-Star {sp[1]} Egg", f"Telur {sp[2]} Bintang {stars}"),
                        "Description": "item.desc.egg", "ItemImage": f"item_{n}", "actionSFX": "egg"})
    return out


# ---------------------------------------------------------------- pet species 0..3
# The catalogue's entry i is species i (the eggs' numbers and the companions use the same numbers).
# Skill: the frog casts the venom orb (18) at itself, the qilin heals the hero (42); the dog's rays and
# the dragon's breath are their own actions, so their numbers only name the skill they show.
# species: (vi, en, id) name, skill, skill description (vi, en, id), damage, armour, health maxima at 0 stars
PETS = [
    (("Ếch Độc", "Venom Frog", "Katak Racun"), 18,
     ("Ếch phun một quả cầu độc vào kẻ địch quanh nó.", "The frog spits a venom orb at the enemies around it.", "Katak menyemburkan bola racun ke musuh di sekitarnya."),
     40.0, 20.0, 200.0),
    (("Chó Lửa", "Fire Hound", "Anjing Api"), 14,
     ("Chó bắn ba tia lửa vào kẻ địch gần nhất.", "The hound shoots three fire rays at the nearest enemies.", "Anjing menembakkan tiga sinar api ke musuh terdekat."),
     60.0, 25.0, 250.0),
    (("Rồng Lửa", "Fire Dragon", "Naga Api"), 27,
     ("Rồng phun lửa thiêu cháy mọi kẻ địch phía trước.", "The dragon breathes fire on every enemy in front of it.", "Naga menyemburkan api ke semua musuh di depannya."),
     100.0, 40.0, 400.0),
    (("Kỳ Lân", "Qilin", "Qilin"), 42,
     ("Kỳ lân hồi máu cho chủ nhân.", "The qilin heals its master.", "Qilin memulihkan darah tuannya."),
     50.0, 35.0, 350.0),
]


def pets():
    return [{"IDPET": i, "Name_Pet": T(*name), "Anh_Pet": f"pet_{i}", "Anh_KyNang": f"petskill_{i}", "ID_KyNang": skill,
             "Mota_KyNang": T(*desc), "SatThuong_Toida": d, "Giap_Toida": a, "Mau_Toida": h}
            for i, (name, skill, desc, d, a, h) in enumerate(PETS)]


# The companions' animation frames (the art kit draws them), the dragon's six looks and the pets' shots.
COMPANION_FRAMES = {
    "pet_frog": ["idle_0", "idle_1", "rest_0", "rest_1", "jump_0", "jump_1", "jump_2", "attack_0", "attack_1"],
    "pet_dog": ["idle_0", "idle_1", "walk_0", "walk_1", "run_0", "run_1", "run_2", "run_3", "attack_0", "attack_1"],
    "pet_qilin": ["idle_0", "idle_1", "walk_0", "walk_1", "run_0", "run_1", "run_2", "run_3"],
    **{f"pet_dragon_{look}": ["idle_0", "idle_1", "fly_0", "fly_1", "fly_2", "fly_3", "attack_0", "attack_1"] for look in range(6)},
}


def pet_sprites():
    names = [f"{body}_{frame}" for body, frames in COMPANION_FRAMES.items() for frame in frames]
    names += [f"pet_2_{look}" for look in range(6)]
    return names + ["pet_ray_0", "pet_ray_1", "pet_breath_0", "pet_breath_1", "pet_breath_2", "pet_breath_3"]


# ---------------------------------------------------------------- hero skills 0..40
# id: (vi, en, id) name, family, mana, cooldown s, damage factor, lifetime s, description (vi, en, id)
SKILLS = {
    0: (("Lốc Xoáy", "Whirlwind", "Angin Puyuh"), "wind", 40, 6, 1.6, 3, ("Cuốn bay kẻ địch quanh điểm chọn.", "Sweeps enemies away around the chosen point.", "Menerbangkan musuh di sekitar titik pilihan.")),
    1: (("Vuốt Vực Sâu", "Abyss Claw", "Cakar Jurang"), "shadow", 35, 5, 2.0, 2, ("Một nhát vuốt bóng tối xé toạc mục tiêu.", "A shadow claw that tears into the target.", "Cakar bayangan yang mengoyak target.")),
    2: (("Cầu Lửa", "Fireball", "Bola Api"), "fire", 30, 4, 2.2, 3, ("Phóng cầu lửa nổ tung khi chạm địch.", "Hurls a fireball that bursts on impact.", "Melempar bola api yang meledak saat mengenai musuh.")),
    3: (("Xoáy Hút", "Vortex", "Pusaran"), "shadow", 50, 8, 1.2, 4, ("Tạo vòng xoáy hút kẻ địch vào giữa.", "Opens a vortex that drags enemies to its centre.", "Membuka pusaran yang menarik musuh ke tengah.")),
    4: (("Vòng Lửa", "Ring of Fire", "Cincin Api"), "fire", 45, 8, 1.0, 5, ("Vòng lửa bao quanh và thiêu đốt kẻ đến gần.", "A ring of fire around you burns whoever comes close.", "Cincin api di sekitarmu membakar siapa pun yang mendekat.")),
    5: (("Hồi Phục", "Recovery", "Pemulihan"), "heal", 30, 10, 0.0, 2, ("Hồi lại một phần máu.", "Restores part of your health.", "Memulihkan sebagian darah.")),
    6: (("Tĩnh Tâm", "Calm Mind", "Pikiran Tenang"), "light", 20, 10, 0.0, 2, ("Lấy lại bình tĩnh giữa trận.", "Regains composure in the thick of battle.", "Menenangkan diri di tengah pertempuran.")),
    7: (("Hỏa Tiễn Liên Hoàn", "Fire Barrage", "Rentetan Api"), "fire", 55, 7, 1.4, 3, ("Bắn liền mười một mũi lửa về phía trước.", "Fires eleven fire bolts in a row.", "Menembakkan sebelas panah api berturut-turut.")),
    8: (("Bùng Lửa", "Flame Burst", "Ledakan Api"), "fire", 40, 6, 2.4, 2, ("Ngọn lửa bùng lên tại điểm chọn.", "Flames erupt at the chosen point.", "Api meletus di titik yang dipilih.")),
    9: (("Cầu Sấm", "Thunder Orb", "Bola Petir"), "lightning", 40, 6, 2.0, 3, ("Quả cầu sấm giật mọi kẻ địch xung quanh.", "A thunder orb shocks every enemy around it.", "Bola petir menyetrum semua musuh di sekitarnya.")),
    10: (("Vòng Tròn Vàng", "Golden Circle", "Lingkaran Emas"), "light", 50, 9, 1.5, 4, ("Vòng sáng vàng gây sát thương liên tục.", "A golden circle that deals damage over time.", "Lingkaran emas yang memberi serangan terus-menerus.")),
    11: (("Lưỡi Đao Tím", "Violet Blades", "Bilah Ungu"), "shadow", 60, 8, 1.3, 3, ("Mười lưỡi đao tím lần lượt lao tới.", "Ten violet blades strike one after another.", "Sepuluh bilah ungu menyerang bergantian.")),
    12: (("Sét Đánh", "Lightning Strike", "Sambaran Petir"), "lightning", 35, 5, 2.6, 2, ("Gọi sét đánh xuống điểm chọn.", "Calls lightning down on the chosen point.", "Memanggil petir ke titik yang dipilih.")),
    13: (("Lôi Phạt", "Thunder Judgement", "Hukuman Petir"), "lightning", 45, 6, 3.0, 2, ("Lôi phạt giáng xuống với sức mạnh khủng khiếp.", "A thunderous judgement of terrible power.", "Hukuman petir dengan kekuatan dahsyat.")),
    14: (("Tia Lửa Đỏ", "Crimson Rays", "Sinar Merah"), "fire", 50, 7, 1.8, 2, ("Năm tia lửa đỏ quét thành hình quạt.", "Five crimson rays sweep in a fan.", "Lima sinar merah menyapu berbentuk kipas.")),
    15: (("Hố Đen Vàng", "Golden Maelstrom", "Pusaran Emas"), "light", 70, 12, 2.5, 4, ("Hút kẻ địch rồi phát nổ dữ dội.", "Pulls enemies in, then explodes violently.", "Menarik musuh lalu meledak dahsyat.")),
    16: (("Cầu Băng", "Frost Orb", "Bola Es"), "ice", 40, 6, 1.8, 3, ("Quả cầu băng làm chậm và gây sát thương.", "A frost orb that slows and damages.", "Bola es yang memperlambat dan melukai.")),
    17: (("Sét Tím", "Violet Lightning", "Petir Ungu"), "lightning", 45, 6, 2.4, 2, ("Tia sét tím xuyên qua hàng ngũ địch.", "Violet lightning pierces the enemy ranks.", "Petir ungu menembus barisan musuh.")),
    18: (("Cầu Độc", "Venom Orb", "Bola Racun"), "poison", 40, 6, 1.9, 3, ("Quả cầu độc ăn mòn kẻ địch.", "A venom orb that eats away at enemies.", "Bola racun yang menggerogoti musuh.")),
    19: (("Núi Lửa", "Volcano", "Gunung Api"), "fire", 65, 10, 3.2, 3, ("Dung nham phun trào thiêu rụi mọi thứ.", "Erupting lava scorches everything.", "Lava meletus membakar segalanya.")),
    20: (("Giáp Lửa", "Flame Armour", "Zirah Api"), "fire", 50, 10, 1.0, 6, ("Khoác giáp lửa, thiêu kẻ địch chạm vào.", "Wraps you in flames that burn attackers.", "Menyelimutimu dengan api yang membakar penyerang.")),
    21: (("Ánh Sáng Vàng", "Golden Radiance", "Cahaya Emas"), "light", 80, 12, 1.6, 3, ("Mười tám tia sáng vàng tỏa ra mọi hướng.", "Eighteen golden rays shine in every direction.", "Delapan belas sinar emas memancar ke segala arah.")),
    22: (("Mưa Sao", "Star Rain", "Hujan Bintang"), "light", 60, 9, 1.8, 3, ("Chín quả cầu sao rơi quanh điểm chọn.", "Nine star orbs fall around the chosen point.", "Sembilan bola bintang jatuh di sekitar titik pilihan.")),
    23: (("Bom Dây Chuyền", "Chain Bombs", "Bom Berantai"), "fire", 60, 9, 2.0, 3, ("Bảy quả bom nổ nối tiếp thành hàng.", "Seven bombs go off one after another in a line.", "Tujuh bom meledak berurutan dalam satu garis.")),
    24: (("Phi Tiêu Xoáy", "Spinning Darts", "Panah Berputar"), "wind", 35, 5, 1.7, 2, ("Phi tiêu bay tới rồi tách làm ba.", "A dart flies out and splits into three.", "Panah melesat lalu pecah menjadi tiga.")),
    25: (("Cầu Vồng Lửa", "Fire Arcs", "Busur Api"), "fire", 55, 8, 1.6, 3, ("Sáu vòng lửa bay ra rồi quay về.", "Six fire rings fly out and come back.", "Enam cincin api terbang lalu kembali.")),
    26: (("Đóng Băng", "Deep Freeze", "Pembekuan"), "ice", 60, 10, 1.5, 3, ("Đóng băng kẻ địch trong vùng.", "Freezes the enemies in the area.", "Membekukan musuh di area.")),
    27: (("Thổi Lửa", "Fire Breath", "Semburan Api"), "fire", 60, 9, 1.7, 2, ("Chín luồng lửa phun ra quanh người.", "Nine jets of flame burst out around you.", "Sembilan semburan api keluar di sekitarmu.")),
    28: (("Trói Chém Xanh", "Jade Bind", "Ikatan Giok"), "poison", 45, 7, 2.0, 3, ("Trói chặt rồi chém kẻ địch bằng độc xanh.", "Binds enemies and slashes them with green venom.", "Mengikat musuh lalu menebas dengan racun hijau.")),
    29: (("Vô Ảnh Cước", "Shadow Kick", "Tendangan Bayangan"), "shadow", 40, 5, 2.8, 2, ("Cú đá nhanh như bóng, đẩy lùi kẻ địch.", "A kick as fast as a shadow that knocks enemies back.", "Tendangan secepat bayangan yang memukul mundur musuh.")),
    30: (("Sóng Âm", "Sonic Wave", "Gelombang Suara"), "wind", 45, 6, 2.2, 2, ("Sóng âm lan ra xuyên qua kẻ địch.", "A sonic wave rolls through the enemies.", "Gelombang suara menembus musuh.")),
    31: (("Trói Chân", "Root Snare", "Jerat Akar"), "earth", 35, 7, 1.2, 3, ("Rễ cây trói chân kẻ địch tại chỗ.", "Roots hold enemies in place.", "Akar menahan musuh di tempat.")),
    32: (("Đấm Liên Hoàn", "Rapid Fists", "Pukulan Beruntun"), "earth", 40, 5, 2.6, 2, ("Tung chuỗi cú đấm liên tiếp.", "Unleashes a flurry of punches.", "Melepaskan rentetan pukulan.")),
    33: (("Cầu Hư Không", "Void Orb", "Bola Hampa"), "shadow", 55, 8, 2.4, 3, ("Quả cầu hư không nuốt chửng kẻ địch.", "A void orb that swallows enemies.", "Bola hampa yang menelan musuh.")),
    34: (("Bom Hải Tặc", "Pirate Bomb", "Bom Bajak Laut"), "fire", 50, 7, 3.0, 2, ("Ném quả bom hải tặc nổ cực mạnh.", "Throws a pirate bomb with a mighty blast.", "Melempar bom bajak laut dengan ledakan dahsyat.")),
    35: (("Nắm Đấm Thép", "Iron Fist", "Tinju Baja"), "earth", 45, 6, 2.8, 2, ("Ném nắm đấm thép lao thẳng tới.", "Launches an iron fist straight ahead.", "Meluncurkan tinju baja lurus ke depan.")),
    36: (("Lốc Xoáy Vàng", "Golden Cyclone", "Topan Emas"), "wind", 60, 9, 2.0, 4, ("Lốc xoáy vàng cuốn theo mọi kẻ địch.", "A golden cyclone carries off every enemy.", "Topan emas menyapu semua musuh.")),
    37: (("Đao Xoáy Liên Tục", "Blade Storm", "Badai Pedang"), "wind", 55, 8, 1.8, 3, ("Năm lưỡi đao xoáy bay liên tục.", "Five spinning blades fly in quick succession.", "Lima pedang berputar terbang beruntun.")),
    38: (("Lưới Trói", "Binding Net", "Jaring Pengikat"), "earth", 35, 8, 1.0, 3, ("Ném lưới trói chân kẻ địch.", "Throws a net that roots enemies.", "Melempar jaring yang menjerat musuh.")),
    39: (("Tăng Tốc", "Haste", "Percepatan"), "wind", 30, 12, 0.0, 3, ("Tăng tốc độ di chuyển trong chốc lát.", "Boosts movement speed for a moment.", "Meningkatkan kecepatan gerak sesaat.")),
    40: (("Thanh Tẩy", "Cleanse", "Penyucian"), "light", 30, 12, 0.0, 2, ("Miễn nhiễm bị đẩy lùi trong 2 giây.", "Immune to knock-back for 2 seconds.", "Kebal dorongan selama 2 detik.")),
}

# ---------------------------------------------------------------- offline run skills and cards
# id: name, family, Time_Count, Skill_Dame, lifetime, (desc level 1), (level-up text), (max text)
OFFLINE = {
    0: (("Chém Vòng", "Circle Slash", "Tebasan Lingkar"), "wind", 2.0, 0.30, 0.6,
        ("Chém quanh người mỗi 2 giây.", "Slashes around you every 2 seconds.", "Menebas di sekitarmu setiap 2 detik."),
        ("Thêm một nhát chém mỗi lượt.", "One more slash each cycle.", "Satu tebasan lagi setiap putaran."),
        ("Chém liên hồi với sức mạnh tối đa.", "Relentless slashes at full power.", "Tebasan tanpa henti dengan kekuatan penuh.")),
    1: (("Kiếm Khí", "Sword Aura", "Aura Pedang"), "light", 2.5, 0.35, 0.6,
        ("Kiếm khí bùng ra gây sát thương quanh người.", "A sword aura bursts out around you.", "Aura pedang meledak di sekitarmu."),
        ("Thêm một luồng kiếm khí mỗi lượt.", "One more aura burst each cycle.", "Satu ledakan aura lagi setiap putaran."),
        ("Kiếm khí đạt cảnh giới cao nhất.", "The sword aura reaches its peak.", "Aura pedang mencapai puncaknya.")),
    2: (("Cầu Lửa Bay", "Fire Volley", "Rentetan Bola Api"), "fire", 3.0, 0.25, 5.5,
        ("Bắn 2 quả cầu lửa mỗi lượt.", "Fires 2 fireballs each cycle.", "Menembakkan 2 bola api setiap putaran."),
        ("Thêm một quả cầu lửa mỗi lượt.", "One more fireball each cycle.", "Satu bola api lagi setiap putaran."),
        ("Bắn 15 quả cầu lửa đỏ phủ kín vòng tròn.", "Fires 15 red fireballs in a full circle.", "Menembakkan 15 bola api merah melingkar penuh.")),
    3: (("Phi Đao Hộ Thân", "Guardian Knives", "Pisau Pelindung"), "wind", 4.0, 0.20, 3.0,
        ("2 phi đao xoay quanh người.", "2 knives orbit around you.", "2 pisau berputar di sekitarmu."),
        ("Thêm một phi đao xoay quanh.", "One more orbiting knife.", "Satu pisau berputar lagi."),
        ("Hai vòng phi đao xoay ngược chiều.", "Two rings of knives spin in opposite directions.", "Dua lingkar pisau berputar berlawanan arah.")),
    4: (("Vùng Năng Lượng", "Energy Field", "Medan Energi"), "poison", 4.0, 0.15, 3.0,
        ("Tạo một vùng năng lượng gây sát thương.", "Creates a damaging energy field.", "Membuat medan energi yang melukai."),
        ("Thêm một vùng và vùng rộng hơn.", "One more field, and wider.", "Satu medan lagi, dan lebih luas."),
        ("Năm vùng năng lượng cực mạnh.", "Five mighty energy fields.", "Lima medan energi yang dahsyat.")),
    6: (("Cầu Vàng", "Golden Orbs", "Bola Emas"), "light", 3.0, 0.30, 3.0,
        ("Tung một quả cầu vàng rơi xuống kẻ địch.", "Tosses a golden orb that falls on enemies.", "Melempar bola emas yang jatuh ke musuh."),
        ("Thêm một quả cầu vàng mỗi lượt.", "One more golden orb each cycle.", "Satu bola emas lagi setiap putaran."),
        ("Mưa cầu vàng ở sức mạnh tối đa.", "A rain of golden orbs at full power.", "Hujan bola emas dengan kekuatan penuh.")),
    7: (("Kẻ Cướp Đồng Hành", "Bandit Ally", "Sekutu Bandit"), "earth", 5.0, 0.25, 20.0,
        ("Một kẻ cướp theo bạn và bắn kẻ địch.", "A bandit follows you and shoots enemies.", "Seorang bandit mengikutimu dan menembak musuh."),
        ("Thêm một kẻ cướp đồng hành.", "One more bandit ally.", "Satu sekutu bandit lagi."),
        ("Băng cướp đầy đủ chiến đấu bên bạn.", "A full bandit gang fights beside you.", "Gerombolan bandit lengkap bertarung di sisimu.")),
    8: (("Boomerang", "Boomerang", "Bumerang"), "wind", 3.0, 0.30, 5.0,
        ("Ném một boomerang bay đi rồi quay về.", "Throws a boomerang that flies out and back.", "Melempar bumerang yang terbang lalu kembali."),
        ("Thêm một boomerang mỗi lượt.", "One more boomerang each cycle.", "Satu bumerang lagi setiap putaran."),
        ("Mười hai boomerang đỏ cùng lúc.", "Twelve red boomerangs at once.", "Dua belas bumerang merah sekaligus.")),
    9: (("Cầu Sét", "Lightning Carrier", "Pembawa Petir"), "lightning", 3.5, 0.20, 2.6,
        ("Một quả cầu sét bay ra tỏa điện.", "A lightning carrier flies out shedding sparks.", "Pembawa petir terbang sambil memercikkan listrik."),
        ("Thêm một quả cầu sét mỗi lượt.", "One more carrier each cycle.", "Satu pembawa petir lagi setiap putaran."),
        ("Mười quả cầu sét tỏa đi mọi hướng.", "Ten carriers fly in every direction.", "Sepuluh pembawa petir ke segala arah.")),
    10: (("Triệu Hồi Lính", "Summon Soldiers", "Panggil Prajurit"), "earth", 6.0, 0.25, 10.0,
         ("Triệu hồi lính chiến đấu cùng bạn.", "Summons soldiers to fight with you.", "Memanggil prajurit untuk bertarung bersamamu."),
         ("Triệu hồi thêm lính mỗi lượt.", "Summons more soldiers each cycle.", "Memanggil lebih banyak prajurit setiap putaran."),
         ("Đạo quân triệu hồi hùng mạnh nhất.", "The mightiest summoned army.", "Pasukan panggilan terkuat.")),
    11: (("Vòng Bảo Vệ", "Guard Ring", "Cincin Pelindung"), "light", 1.0, 0.20, 0.0,
         ("Vòng sáng bảo vệ gây sát thương quanh người.", "A guard ring damages enemies around you.", "Cincin pelindung melukai musuh di sekitarmu."),
         ("Vòng bảo vệ lớn hơn.", "The guard ring grows larger.", "Cincin pelindung semakin besar."),
         ("Vòng bảo vệ rộng nhất.", "The guard ring at its widest.", "Cincin pelindung paling luas.")),
    12: (("Chấn Địa", "Ground Quake", "Guncangan Bumi"), "earth", 3.0, 0.40, 0.6,
         ("Dậm đất làm chấn động kẻ địch gần.", "Stomps the ground to shake nearby enemies.", "Menghentak tanah mengguncang musuh terdekat."),
         ("Thêm một cú dậm mỗi lượt.", "One more stomp each cycle.", "Satu hentakan lagi setiap putaran."),
         ("Chấn địa ở sức mạnh tối đa.", "Ground quake at full power.", "Guncangan bumi dengan kekuatan penuh.")),
}

CARDS = {
    0: (("Mưa Thiên Thạch", "Meteor Shower", "Hujan Meteor"), "fire", 0.0, 1.5, 12.0,
        ("Thiên thạch trút xuống điểm thả thẻ.", "Meteors rain down where the card is dropped.", "Meteor berjatuhan di tempat kartu dilepas.")),
    1: (("Lốc Bài", "Card Storm", "Badai Kartu"), "wind", 0.0, 0.6, 12.0,
        ("Lốc xoáy bắn ra hàng trăm lá bài.", "A whirlwind that fires hundreds of cards.", "Angin puyuh yang menembakkan ratusan kartu.")),
    2: (("Tia Lửa Thần", "Sacred Flame Ray", "Sinar Api Suci"), "fire", 0.0, 1.2, 12.0,
        ("Tia lửa thần thiêu đốt một vùng rộng.", "A sacred flame ray scorches a wide area.", "Sinar api suci membakar area luas.")),
    3: (("Trụ Xoay", "Spinning Pillar", "Pilar Berputar"), "earth", 0.0, 1.0, 7.0,
        ("Dựng cột trụ xoay chặn đường kẻ địch.", "Raises a spinning pillar in the enemies' way.", "Mendirikan pilar berputar di jalan musuh.")),
    4: (("Cầu Bóng Đêm", "Night Orb", "Bola Malam"), "shadow", 0.0, 2.0, 6.0,
        ("Quả cầu bóng đêm nổ tung tại điểm thả.", "A night orb explodes at the drop point.", "Bola malam meledak di titik pelepasan.")),
}


# ---------------------------------------------------------------- heroes 0..29
# name, silhouette, (body, trim, accent) colours, role, skills (Skill1..Skill4). Each skill sits in the slot
# its effect reads its damage factor from (skills/SkillTemplates.FactorSlotOf; Haste, 39, reads none).
HEROES = [
    (("Kiếm Sĩ Làng", "Village Swordsman", "Pendekar Desa"), "knight", ("#4FA3E0", "#2A5F8C", "#F4F1E8"), "balanced", (0, 1, 24, 39)),
    (("Cung Thủ Rừng Xanh", "Greenwood Archer", "Pemanah Hutan"), "archer", ("#5BD46B", "#2E7A3A", "#E8C56B"), "ranged", (31, 8, 24, 39)),
    (("Pháp Sư Lửa", "Fire Mage", "Penyihir Api"), "mage", ("#F2703B", "#8C3A1A", "#FFD36B"), "caster", (2, 8, 14, 4)),
    (("Hiệp Sĩ Thép", "Steel Knight", "Ksatria Baja"), "knight", ("#B8C2D6", "#5E6880", "#3D7BEA"), "tank", (0, 1, 35, 40)),
    (("Ninja Bóng Đêm", "Night Ninja", "Ninja Malam"), "ninja", ("#6B5BD4", "#2F2766", "#E0424B"), "assassin", (39, 1, 24, 29)),
    (("Nữ Tu Ánh Sáng", "Light Priestess", "Pendeta Cahaya"), "mage", ("#FFF3B0", "#B89A3A", "#5BC8F2"), "caster", (22, 15, 30, 21)),
    (("Võ Sư Thiếu Lâm", "Temple Monk", "Biksu Kuil"), "monk", ("#F2A93B", "#8C5A12", "#E0424B"), "bruiser", (0, 1, 35, 32)),
    (("Thợ Săn Băng", "Frost Hunter", "Pemburu Es"), "archer", ("#7FE0F2", "#2A7A8C", "#F4F1E8"), "ranged", (16, 26, 24, 37)),
    (("Phù Thủy Độc", "Venom Witch", "Penyihir Racun"), "mage", ("#8CD44F", "#3F6B1E", "#B05BD4"), "caster", (18, 3, 11, 4)),
    (("Lôi Thần", "Thunder Lord", "Dewa Petir"), "knight", ("#F2E85B", "#8C8020", "#3D7BEA"), "caster", (13, 3, 30, 21)),
    (("Hải Tặc Mắt Chột", "One-Eyed Pirate", "Bajak Laut Bermata Satu"), "gunner", ("#C0392B", "#6B1E16", "#E8C56B"), "ranged", (23, 34, 24, 39)),
    (("Cuồng Chiến Binh", "Berserker", "Prajurit Mengamuk"), "beast", ("#A0522D", "#5A2A12", "#E0424B"), "bruiser", (2, 19, 35, 32)),
    (("Vũ Công Gió", "Wind Dancer", "Penari Angin"), "ninja", ("#9FE8C8", "#3A8C6B", "#F4F1E8"), "assassin", (0, 39, 36, 37)),
    (("Kỵ Sĩ Rồng", "Dragon Rider", "Penunggang Naga"), "knight", ("#D44F4F", "#6B1E1E", "#F2A93B"), "bruiser", (2, 19, 14, 27)),
    (("Nhà Tiên Tri", "Oracle", "Peramal"), "mage", ("#B05BD4", "#5A2A6B", "#FFF3B0"), "caster", (33, 15, 11, 21)),
    (("Xạ Thủ Sa Mạc", "Desert Gunner", "Penembak Gurun"), "gunner", ("#E0B86B", "#8C6B2A", "#4FA3E0"), "ranged", (23, 8, 7, 39)),
    (("Quỷ Kiếm", "Demon Blade", "Pedang Iblis"), "knight", ("#5A1E2A", "#2A0A12", "#E0424B"), "assassin", (33, 1, 11, 37)),
    (("Băng Hậu", "Ice Queen", "Ratu Es"), "mage", ("#C8F2FF", "#5B8CA0", "#3D7BEA"), "caster", (16, 26, 30, 40)),
    (("Thần Rừng", "Forest Spirit", "Roh Hutan"), "beast", ("#4F8C3A", "#1E3F12", "#E8C56B"), "tank", (28, 3, 38, 32)),
    (("Chiến Thần", "War God", "Dewa Perang"), "knight", ("#E8C56B", "#8C6B12", "#E0424B"), "bruiser", (12, 8, 35, 40)),
    (("Sát Thủ Hoàng Kim", "Golden Assassin", "Pembunuh Emas"), "ninja", ("#E8C56B", "#6B5412", "#2B3350"), "assassin", (39, 15, 36, 29)),
    (("Pháp Sư Hư Không", "Void Mage", "Penyihir Hampa"), "mage", ("#3A2A6B", "#120A2A", "#9F7FF2"), "caster", (33, 3, 11, 29)),
    (("Thiên Xạ", "Sky Archer", "Pemanah Langit"), "archer", ("#8CC8F2", "#2A5A8C", "#FFF3B0"), "ranged", (22, 15, 24, 21)),
    (("Hổ Vương", "Tiger King", "Raja Harimau"), "beast", ("#F28C3A", "#6B3A12", "#1C2233"), "bruiser", (0, 19, 35, 32)),
    (("Hỏa Phượng", "Fire Phoenix", "Phoenix Api"), "mage", ("#FF5A2A", "#8C2A12", "#FFD36B"), "caster", (23, 19, 7, 25)),
    (("Thánh Kỵ Sĩ", "Holy Paladin", "Paladin Suci"), "knight", ("#F4F1E8", "#9AA3B8", "#E8C56B"), "tank", (10, 15, 35, 20)),
    (("Độc Long", "Venom Dragon", "Naga Racun"), "beast", ("#6BD44F", "#2A5A12", "#B05BD4"), "caster", (18, 19, 11, 27)),
    (("Kiếm Thánh", "Sword Saint", "Santo Pedang"), "knight", ("#4FE0D4", "#1E6B66", "#F4F1E8"), "assassin", (0, 1, 36, 37)),
    (("Lôi Long", "Storm Dragon", "Naga Badai"), "beast", ("#9F7FF2", "#3A2A8C", "#F2E85B"), "caster", (17, 3, 36, 21)),
    (("Bá Vương", "Overlord", "Penguasa"), "knight", ("#2B3350", "#0A0E1A", "#E8C56B"), "bruiser", (9, 34, 14, 21)),
]

# Base values of each role; later heroes (bought, or from chests) carry up to 58 % more.
ROLES = {
    #           hp    mana dmg hpreg mpreg speed crit armour
    "balanced": (1200, 500, 100, 30, 12, 200, 8, 60),
    "ranged":   (1000, 520, 110, 24, 12, 260, 10, 45),
    "caster":   (950, 650, 115, 22, 16, 200, 7, 40),
    "tank":     (1600, 450, 85, 40, 10, 150, 5, 90),
    "assassin": (980, 480, 120, 24, 12, 320, 14, 40),
    "bruiser":  (1350, 460, 108, 34, 11, 220, 9, 70),
}


def hero_parameter(n, role, skills):
    hp, mana, dmg, hpreg, mpreg, speed, crit, armour = ROLES[role]
    k = 1 + 0.02 * n
    return {
        "Max_health": r(hp * k), "Max_mana": r(mana * (1 + 0.01 * n)), "Dame_basic": r(dmg * k),
        "Tocdohoimau": r(hpreg * k), "Tocdomana": r(mpreg * (1 + 0.01 * n)), "Tocdodichuyen": speed,
        "Tilecrit": crit, "Phongthu": r(armour * k),
        "Skill1": skills[0], "Skill2": skills[1], "Skill3": skills[2], "Skill4": skills[3],
    }


def heroes():
    out = []
    for n, (name, sil, pal, role, skills) in enumerate(HEROES):
        out.append({
            "ID": n, "Name": T(*name), "Description": role, "ItemImage": f"hero_{n}",
            "ChisoHero": hero_parameter(n, role, skills), "actionSFX": "hero_select",
            "Look": {"Palette": list(pal), "Silhouette": sil, "Size": 1.0, "Mark": ""},
        })
    return out


# ---------------------------------------------------------------- monsters
ARCHERS, MAGES, NINJAS = (8, 12, 13, 14), (27, 28, 29, 46, 47, 48), (45,)
MAGE_SPELL = {27: 1, 28: 2, 29: 3, 46: 4, 47: 1, 48: 2}

# Body colours of the ordinary monsters: each band of ten indices has its own family hue (the maps
# that use them share a ground family), lightened or darkened along the band.
FAMILY_HUES = [
    ("Slime", "#6BCB5B"), ("Nấm Độc", "#C85BD4"), ("Xác Sống", "#8CA06B"), ("Bọ Cát", "#D4B05B"),
    ("Yêu Tinh Băng", "#7FC8E0"), ("Quỷ Lửa", "#E0603B"), ("Bóng Ma", "#6B6B8C"),
]
MARKS = ["", "horns", "eye", "spikes", "", "horns", "eye", "", "spikes", "crown_small"]


def shade(hex_colour, f):
    """Lightens (f > 0) or darkens (f < 0) a colour by a fraction."""
    h = hex_colour.lstrip("#")
    rgb = [int(h[i:i + 2], 16) for i in (0, 2, 4)]
    if f >= 0:
        rgb = [c + (255 - c) * f for c in rgb]
    else:
        rgb = [c * (1 + f) for c in rgb]
    return "#" + "".join(f"{max(0, min(255, int(round(c)))):02X}" for c in rgb)


def look(body, silhouette, size, mark="", accent="#E0424B"):
    return {"Palette": [body, shade(body, -0.45), accent], "Silhouette": silhouette, "Size": round(size, 2), "Mark": mark}


def info(kind, health, damage, crit, speed, exp):
    return {"Name_Quai": kind, "Health": health, "Damage": damage, "Crit": crit, "speed_zom": speed, "EXP": exp}


def zomble_array():
    out = []
    for i in range(61):
        fam, hue = FAMILY_HUES[min(i // 10, len(FAMILY_HUES) - 1)]
        body = shade(hue, (i % 10 - 4.5) / 14)
        health = r(5 * 1.055 ** i)
        damage = r(3 * 1.055 ** i)
        crit = min(10, i // 6)
        speed = round(0.9 + 0.25 * ((i * 7) % 5) / 4, 2)
        exp = 1 + min(7, i // 9)
        if i in ARCHERS:
            rec = {"Kind": "Zombie_Cung", "Title": f"{fam} Cung Thủ", "Look": look(body, "slim_bow", 1.0, accent="#E8C56B"),
                   "Info": info("Quai", r(health * 0.8), damage, crit, round(speed * 0.9, 2), exp)}
        elif i in MAGES:
            rec = {"Kind": "Zombie_phapsu", "Title": f"{fam} Pháp Sư", "Look": look(body, "robed", 1.05, "glow", accent="#B05BD4"),
                   "Info": info("Quai", r(health * 0.9), damage, crit, round(speed * 0.85, 2), exp + 1), "TheloaiPhapSu": MAGE_SPELL[i]}
        elif i in NINJAS:
            rec = {"Kind": "Zombie_Ninja", "Title": "Ninja Bóng Tối", "Look": look("#2B2B3A", "ninja", 0.95, accent="#E0424B"),
                   "Info": info("Quai", health, r(damage * 1.3), 15, 1.3, exp + 1)}
        else:
            size = 0.8 + 0.5 * ((i * 3) % 7) / 6
            rec = {"Kind": "Zombie", "Title": f"{fam} {i}", "Look": look(body, "round", size, MARKS[i % 10]),
                   "Info": info("Quai", health, damage, crit, speed, exp)}
        rec["Sprite"] = f"monster_{i}"
        out.append(rec)
    return out


MINI_BOSS_KINDS = ["TieuQuy", "TaySungCS", "HeoDaoCS", "TayToCS", "ThanChet", "HeoLuaCS", "HeoNamDamCS", "BigBossCS"]
MINI_BOSS_TITLES = {"TieuQuy": "Tiểu Quỷ", "TaySungCS": "Xạ Thủ", "HeoDaoCS": "Heo Đao", "TayToCS": "Bàn Tay Khổng Lồ",
                    "ThanChet": "Thần Chết", "HeoLuaCS": "Heo Lửa", "HeoNamDamCS": "Heo Nắm Đấm", "BigBossCS": "Đại Quỷ"}
SILHOUETTE = {"TieuQuy": "demon", "TaySungCS": "gunner", "HeoDaoCS": "boar", "TayToCS": "hand", "ThanChet": "reaper",
              "HeoLuaCS": "boar", "HeoNamDamCS": "boar", "BigBossCS": "demon", "BossSlimeCS": "slime", "TeGiacCS": "rhino",
              "BossMaoGaCS": "blade", "KhongLoCS": "giant", "BossBOOMCS": "bomber", "PhapSuBossCS": "sorcerer",
              "BoNao_Boss": "brain", "BossNgoaiHanhTinhCS": "alien", "BossNhenCS": "spider", "AiCapBossCS": "pharaoh",
              "BoNaoSoi_CS": "wolf", "BossXuongCS": "skeleton", "BossXuongGoldCS": "skeleton", "MoiAiCapBoss": "pharaoh",
              "AiCap_OnlineCS": "pharaoh", "BossCayCS": "tree", "MiniAiCapTruyNaCS": "pharaoh"}
BOSS_HUES = ["#D44F4F", "#4FD48C", "#D4A04F", "#4F8CD4", "#A04FD4", "#D44FA0", "#8CD44F", "#4FD4D4"]


def zomble_boss_array():
    out = []
    for j in range(31):
        kind = MINI_BOSS_KINDS[j % len(MINI_BOSS_KINDS)]
        hue = BOSS_HUES[(j * 3) % len(BOSS_HUES)]
        name_quai = "ThanChet" if kind == "ThanChet" else "TieuQuy"
        out.append({
            "Kind": kind, "Sprite": f"miniboss_{j}", "Title": f"{MINI_BOSS_TITLES[kind]} {j}",
            # Even entries drop a skill card (EXP 100), odd ones five pieces of equipment (EXP 250).
            "Info": info(name_quai, r(600 * 1.07 ** j), r(10 * 1.05 ** j), 5, 1.0, 100 if j % 2 == 0 else 250),
            "Look": look(hue, SILHOUETTE[kind], 1.6, "aura_small"),
        })
    return out


# index: kind, title, health, damage, scaling kind
BOSSES = [
    ("TieuQuy", "Quỷ Vương Nhỏ", 1500, 20, "TieuQuy"),
    ("BossSlimeCS", "Slime Khổng Lồ", 2000, 20, "TieuQuy"),
    ("HeoDaoCS", "Heo Rừng Đao", 2600, 21, "TieuQuy"),
    ("TaySungCS", "Xạ Thủ Bóng Đêm", 3000, 22, "TieuQuy"),
    ("TeGiacCS", "Tê Giác Thép", 3400, 23, "TieuQuy"),
    ("HeoLuaCS", "Heo Rừng Lửa", 3800, 24, "TieuQuy"),
    ("BossMaoGaCS", "Đao Vương", 4300, 25, "TieuQuy"),
    ("TayToCS", "Bàn Tay Hủy Diệt", 4800, 26, "TieuQuy"),
    ("KhongLoCS", "Người Khổng Lồ", 5300, 27, "TieuQuy"),
    ("BossBOOMCS", "Vua Bom", 5800, 28, "TieuQuy"),
    ("PhapSuBossCS", "Đại Pháp Sư", 180000, 900, "BOSSPro"),
    ("BoNao_Boss", "Bộ Não Ma Thuật", 6500, 30, "TieuQuy"),
    ("BossNgoaiHanhTinhCS", "Người Ngoài Hành Tinh", 7200, 31, "TieuQuy"),
    ("BossNhenCS", "Nhện Chúa", 8000, 32, "TieuQuy"),
    ("BossSlimeCS", "Slime Hoàng Đế", 120000, 700, "BOSSPro"),
    ("TeGiacCS", "Tê Giác Cuồng Nộ", 150000, 800, "BOSSPro"),
    ("AiCapBossCS", "Pharaoh Ai Cập", 220000, 1000, "BOSSPro"),
    ("TeGiacCS", "Tê Giác Chúa", 260000, 1100, "BOSSPro"),
    ("BoNaoSoi_CS", "Sói Đầu Đàn", 320000, 1200, "BOSSPro"),
    ("BoNaoSoi_CS", "Sói Hoang", 60000, 600, "BOSSPro"),
    # no map spawns these three; they stand ready (--boss 20..22) and wear their mini-boss art
    ("BigBossCS", "Đại Quỷ Vương", 9000, 33, "TieuQuy"),
    ("ThanChet", "Thần Chết", 8500, 32, "TieuQuy"),
    ("HeoNamDamCS", "Heo Nắm Đấm", 7000, 31, "TieuQuy"),
]
# the mini-boss art the entries without boss art of their own wear
BOSS_ART = {20: "miniboss_7", 21: "miniboss_4", 22: "miniboss_6"}


def boss_array():
    out = []
    for i, (kind, title, h, d, nq) in enumerate(BOSSES):
        # EXP above 500 pays (EXP mod 600) pairs of chosen equipment drops. The challenge maps bring up
        # to 19 of these bosses at once, so the map bosses pay one pair (the three last ones two) and
        # only the six bosses of the solo chain three.
        exp = 603 if i in (10, 14, 15, 16, 17, 18) else (602 if i in (11, 12, 13) else 601)
        if i == 19:
            exp = 601  # the wolves the chain's wolf calls up
        out.append({"Kind": kind, "Sprite": BOSS_ART.get(i, f"boss_{i}"), "Title": title, "Info": info(nq, h, d, 10, 1.0, exp),
                    "Look": look(BOSS_HUES[i % len(BOSS_HUES)], SILHOUETTE[kind], 2.5, "crown")})
    return out


def chim_array():
    return [
        {"Kind": "ChimBayCS", "Sprite": "monster_bird", "Title": "Chim Ưng", "Info": info("Quai", 4, 4, 0, 1.0, 1),
         "Look": look("#9AA3B8", "bird", 0.8)},
        {"Kind": "CripBoomCS", "Sprite": "monster_bomb", "Title": "Bom Biết Đi", "Info": info("Quai", 6, 8, 0, 1.2, 1),
         "Look": look("#3A3A4A", "bomb", 0.9, "fuse", accent="#F2A93B")},
    ]


# Projectiles, hit areas and summons that carry their own Info_Quai (enemy side: red-magenta with a dark core).
TEMPLATES = [
    ("Cungten", "DameCung", "Mũi tên", "TieuQuy", 4), ("TiaLuaDo", "DameCung", "Tia lửa đỏ", "TieuQuy", 6),
    ("HeoRung", "HeoRungCS", "Heo rừng triệu hồi", "Quai", 6), ("KhoaChan", "KhoaChanCS", "Bẫy trói", "Quai", 1),
    ("LuoiDao", "DameCung", "Lưỡi đao", "TieuQuy", 12), ("VienDan", "DameCung", "Viên đạn", "TieuQuy", 10),
    ("TiaSet", "SetTimCS", "Tia sét", "TieuQuy", 30), ("MUITEN", "DameCung", "Mũi tên boss", "TieuQuy", 10),
    ("LuaPRO", "LuaProCS", "Mưa lửa", "TieuQuy", 25), ("NamDam", "TriggerEnterQuaiCS", "Nắm đấm", "TieuQuy", 35),
    ("NhatChem", "TriggerEnterQuaiCS", "Nhát chém", "TieuQuy", 30), ("VetCao", "VetCaoSoiCS", "Vết cào", "TieuQuy", 30),
    ("VetCan", "VetCanSoiCS", "Vết cắn", "TieuQuy", 35), ("DiemNhamThach", "TaoRaNhamThachCS", "Nham thạch", "TieuQuy", 25),
    ("SkillSetTim", "SkillSetTim", "Sét tím", "TieuQuy", 28), ("BongTuyet", "BongTuyetCS", "Bông tuyết", "TieuQuy", 22),
    ("SetLamCham", "SetLamChamCS", "Sét làm chậm", "TieuQuy", 18), ("NoHoa", "TriggerEnterQuaiCS", "Bom nổ", "TieuQuy", 30),
    ("SKILLBOSSTAYTO", "TriggerEnterQuaiCS", "Cú đập", "TieuQuy", 40), ("LinhTrieuHoi", "LinhTrieuHoiCS", "Lính triệu hồi", "Quai", 8),
    ("DanNhen", "DameCung", "Tơ nhện", "TieuQuy", 10), ("QuaCauLua", "DameCung", "Cầu lửa", "TieuQuy", 14),
    ("DiChuyenLinhAiCap", "DiChuyenLinhAiCapCS", "Lính Ai Cập", "TieuQuy", 20), ("SetBigBoss", "SetBigBossCS", "Sét đại quỷ", "TieuQuy", 18),
]

# The bosses' spell objects drawn with the art kit's effect sprites: name, kind, title, damage, sprite, the
# template the object places (a strike, a dart, a ball, an arm, a runner).
SPELL_OBJECTS = [
    ("NhamThach", "SkillNhamThachSoiCS", "Cầu nham thạch", 40, "proj_DiemNhamThach", ""),
    ("LuaNho", "SkillLuaMINI", "Tia lửa nhỏ", 10, "spark_fire", ""),
    ("QuaCauNULL", "QuaCauNULLCS", "Cầu sét", 1, "orb_lightning", "SkillSetTim"),
    ("QuaCauPhapSu", "QuaCauPhapSuCS", "Cầu băng", 1, "orb_ice", "BongTuyet"),
    ("VungSetLamCham", "VungSetLamChamCS", "Vùng sét", 1, "ring_lightning", "SetLamCham"),
    ("QuaCauNemSet", "QuacausetlamchamCS", "Cầu sét ném", 1, "orb_shadow", "TiaSet"),
    ("VongHut", "MaThuatCS", "Vòng hút", 1, "ring_shadow", ""),
    ("TruXoay", "TruXoayTiaDienCS", "Trụ xoáy", 1, "glow_lightning", "TruDien"),
    ("TruDien", "BaoQuanhTiaDienCS", "Cánh tay sét", 20, "proj_TiaLuaDo", ""),
    ("DiaDiemTanCong", "DiadiemtancongCS", "Điểm tấn công", 1, "glow_ice", "BongTuyet"),
    ("DaiBang", "DaiBangCS", "Đại bàng", 30, "element_bird", ""),
    ("QuaCauGoiLinh", "GoiLinhAiCapCS", "Cầu gọi lính", 1, "orb_holy", "DiChuyenLinhAiCap"),
    ("VongPhepAiCap", "BaoQuanhTiaDienCS", "Vòng phép", 24, "ring_holy", ""),
    ("VongLuaTruyNa", "SkillVongCS", "Vòng lửa", 1, "ring_fire", "LuaNho"),
    ("LocXoay", "LocXoayCS", "Lốc xoáy", 1, "glow_shadow", ""),
]

# What the older templates place.
PLACES = {"LuaPRO": "LuaNho", "DiemNhamThach": "NhamThach"}


def templates():
    out = {}
    for name, kind, title, nq, d in TEMPLATES:
        health = 40 if kind in ("HeoRungCS", "LinhTrieuHoiCS") else 1
        out[name] = {"Kind": kind, "Sprite": f"proj_{name}", "Title": title, "Info": info(nq, health, d, 0, 1.0, 1),
                     "Look": look("#D42A6B", "projectile" if kind == "DameCung" else ("round" if health > 1 else "zone"), 0.6, accent="#2A0A12")}
        if name in PLACES:
            out[name]["Places"] = PLACES[name]
    for name, kind, title, d, sprite, places in SPELL_OBJECTS:
        out[name] = {"Kind": kind, "Sprite": sprite, "Title": title, "Info": info("TieuQuy", 1, d, 0, 1.0, 1),
                     "Look": look("#D42A6B", "zone", 0.6, accent="#2A0A12")}
        if places:
            out[name]["Places"] = places
    return out


def online_arrays():
    zom = []
    for i in range(12):
        zom.append({"Kind": "Zombie_onlineCS", "Sprite": f"monster_online_{i}", "Title": f"Quái thủ thành {i}",
                    "Info": info("Quai", r(200 * 1.12 ** i), r(20 * 1.08 ** i), 5, round(0.5 + 0.03 * i, 2), 1),
                    "Look": look(shade("#8C6BD4", (i - 6) / 16), "round", 0.9 + 0.04 * i)})
    boss = [
        {"Kind": "AiCap_OnlineCS", "Sprite": "boss_online_0", "Title": "Pharaoh Thủ Thành", "Info": info("TieuQuy", 1500, 30, 5, 0.5, 1),
         "Look": look("#D4B04F", "pharaoh", 1.8, "crown")},
        {"Kind": "BossCayCS", "Sprite": "boss_online_1", "Title": "Cây Ma", "Info": info("TieuQuy", 6000, 40, 5, 0.3, 1),
         "Look": look("#4F8C3A", "tree", 2.5, "crown")},
    ]
    truyna = [
        {"Kind": "BossXuongCS", "Sprite": "boss_truyna_0", "Title": "Bộ Xương Truy Nã", "Info": info("BOSSPro", 10000, 100, 10, 1.0, 1),
         "Look": look("#E8E0C8", "skeleton", 2.5, "crown")},
        {"Kind": "BossXuongGoldCS", "Sprite": "boss_truyna_1", "Title": "Bộ Xương Vàng", "Info": info("BOSSPro", 10000, 100, 10, 1.0, 1),
         "Look": look("#E8C56B", "skeleton", 2.5, "crown")},
        {"Kind": "MoiAiCapBoss", "Sprite": "boss_truyna_2", "Title": "Xác Ướp Truy Nã", "Info": info("BOSSPro", 10000, 100, 10, 1.0, 1),
         "Look": look("#C8B08C", "pharaoh", 2.5, "crown")},
        {"Kind": "MiniAiCapTruyNaCS", "Sprite": "boss_truyna_3", "Title": "Lính Ai Cập Truy Nã", "Info": info("BOSSPro", 10000, 100, 10, 1.0, 1),
         "Look": look("#B08C5B", "pharaoh", 1.6, "aura_small")},
    ]
    return zom, boss, truyna


def monsters():
    zom, boss, truyna = online_arrays()
    return {
        "ZombleArray": zomble_array(), "ZombleBOSSArray": zomble_boss_array(), "BOSSArray": boss_array(),
        "ChimArray": chim_array(), "ThuThanhZombleArray": zom, "ThuThanhBOSSArray": boss, "TruyNaBOSSArray": truyna,
        "Templates": templates(), "DaoCu": dao_cu(), "Profiles": boss_profiles(),
    }


def boss_profiles():
    """The think loop's numbers of each boss kind: waits, the draw of the next action, facing, touch, and the
    action table (idle, wander, near, chase or a special move of the class; glides take N x distance / S s)."""
    return BOSS_PROFILES


BOSS_PROFILES = {
    "TieuQuy": {"Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 10, "S": 10, "N": 2}, {"Kind": "Chase", "S": 20, "N": 2, "Run": True}]},
    "TaySungCS": {"FirstWait": 0, "DrawK": 3, "Flip": "LessOrEqual", "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 10, "S": 8, "N": 2, "Pose": 1}, {"Kind": "Chase", "S": 16, "N": 2, "Pose": 1, "Arrive": "BanLienHoan"}]},
    "TayToCS": {"FirstWait": 0, "DrawK": 3, "Flip": "LessOrEqual", "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 10, "S": 6, "N": 2, "Pose": 1, "Arrive": "Mokhoasuynghi"}, {"Kind": "Near", "Radius": 15, "Run": True, "Pose": 2, "Arrive": "leap", "Time": 0.6}]},
    "ThanChet": {"FirstWait": 0, "DrawK": 3, "PoseByRun": True, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 10, "S": 5, "N": 2, "Arrive": "ray"}, {"Kind": "Chase", "S": 10, "N": 2, "Arrive": "ray"}]},
    "BossSlimeCS": {"Capture": False, "DrawLow": 0, "DrawHigh": 3, "Contact": 0, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Special", "Name": "pellet"}, {"Kind": "Special", "Name": "slam"}]},
    "TeGiacCS": {"FirstWait": 1.5, "Capture": False, "DrawLow": 0, "DrawHigh": 4, "Flip": "GreaterOrEqual", "Contact": 0.2, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Near", "Radius": 10, "S": 15, "N": 1.6, "Pose": 2, "Arrive": "near"}, {"Kind": "Chase", "S": 25, "N": 1.6, "K": 1, "Pose": 1, "Arrive": "chase"}]},
    "HeoDaoCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "GreaterOrEqual", "Contact": 1, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Near", "Radius": 10, "S": 20, "N": 1.6, "Pose": 1, "Arrive": "attack"}]},
    "HeoLuaCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "GreaterOrEqual", "Contact": 0.2, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Near", "Radius": 10, "S": 20, "N": 1.6, "Pose": 1, "Arrive": "attack"}]},
    "HeoNamDamCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "GreaterOrEqual", "Contact": 0.2, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Near", "Radius": 10, "S": 25, "N": 1.6, "Pose": 1, "Arrive": "attack"}]},
    "BossBOOMCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "Less", "Contact": 1, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 1}, {"Kind": "Near", "Radius": 15, "S": 20, "N": 1.6, "Pose": 1, "Arrive": "stand"}]},
    "BoNao_Boss": {"FirstWait": 1.5, "Capture": False, "DrawLow": 1, "DrawHigh": 4, "Flip": "Less", "Contact": 0, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Special", "Name": "GoiLinh"}, {"Kind": "Special", "Name": "MagicBang"}, {"Kind": "Near", "Radius": 15, "S": 25, "N": 1.6, "Pose": 1, "Arrive": "magic"}]},
    "BoNaoSoi_CS": {"FirstWait": 0, "DrawLow": 0, "DrawHigh": 9, "Contact": 0, "TypeAfterStart": 2, "Actions": [{"Kind": "Idle", "Seconds": 1}, {"Kind": "Near", "Radius": 20, "S": 15, "N": 1.6, "Name": "run", "Pose": 1, "Arrive": "attack"}, {"Kind": "Chase", "S": 35, "N": 1.6, "K": 0.5, "Name": "dash", "Pose": 2, "Arrive": "attack"}, {"Kind": "Near", "Radius": 15, "Name": "leap", "Arrive": "attack", "Time": 0.6, "Trigger": "Nhay"}]},
    "KhongLoCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 3, "Flip": "Less", "Contact": 1, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 8, "S": 7, "N": 4, "Pose": 1, "Arrive": "free"}, {"Kind": "Chase", "S": 14, "N": 1.6, "K": 1, "Pose": 1, "Arrive": "free"}]},
    "BossMaoGaCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "Less", "Contact": 1, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Chase", "S": 20, "N": 1.6, "K": 0.35, "Pose": 1, "Arrive": "attack"}]},
    "BossNgoaiHanhTinhCS": {"FirstWait": 1.5, "Capture": False, "DrawK": 2, "Flip": "GreaterOrEqual", "Contact": 1, "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Near", "Radius": 20, "S": 13, "N": 1.6, "Pose": 1, "Arrive": "attack"}]},
    "BossNhenCS": {"FirstWait": 0, "CaptureDisc": True, "DrawK": 3, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 10, "S": 6, "N": 2, "Pose": 1, "Arrive": "BanLienHoan"}, {"Kind": "Near", "Radius": 12, "S": 12, "N": 2, "Pose": 1, "Arrive": "BanLienHoan", "Captured": True}]},
    "PhapSuBossCS": {"FirstWait": 1.5, "Capture": False, "DrawLow": 1, "DrawHigh": 4, "Flip": "GreaterOrEqual", "Contact": 0, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Special", "Name": "NemGay"}, {"Kind": "Special", "Name": "NiemChu"}, {"Kind": "Near", "Radius": 15, "S": 25, "N": 1.6, "Pose": 1, "Arrive": "throw"}]},
    "AiCapBossCS": {"FirstWait": 0, "CaptureDisc": True, "DrawLow": 0, "DrawHigh": 5, "Contact": 0, "TypeAfterStart": 2, "Actions": [{"Kind": "Idle", "Seconds": 1}, {"Kind": "Near", "Radius": 10, "S": 15, "N": 1.6, "Pose": 1, "Arrive": "spell"}, {"Kind": "Chase", "S": 25, "N": 1.6, "K": 0.5, "Pose": 2, "Arrive": "spell"}, {"Kind": "Near", "Radius": 15, "Name": "lunge", "Arrive": "spell", "Time": 0.6, "Trigger": "Attack", "Captured": True}]},
    "MoiAiCapBoss": {"FirstWait": 0, "CaptureDisc": True, "DrawLow": 0, "DrawHigh": 5, "Contact": 0, "TypeAfterStart": 2, "Actions": [{"Kind": "Idle", "Seconds": 1}, {"Kind": "Near", "Radius": 10, "S": 15, "N": 1.6, "Pose": 1, "Arrive": "spell"}, {"Kind": "Chase", "S": 25, "N": 1.6, "K": 0.5, "Pose": 2, "Arrive": "spell"}, {"Kind": "Near", "Radius": 15, "Name": "lunge", "Arrive": "spell", "Time": 0.6, "Trigger": "Attack", "Captured": True}]},
    "BigBossCS": {"FirstWait": 1.5, "Capture": False, "Flip": "Less", "Knock": 40000, "Actions": [{"Kind": "Idle", "Seconds": 2}, {"Kind": "Wander", "Radius": 8, "S": 10, "N": 4, "Pose": 1, "Arrive": "free"}, {"Kind": "Chase", "S": 20, "N": 1.6, "K": 0.35, "Run": True, "Pose": 2, "Arrive": "free"}]},
}


def dao_cu():
    """The two props the director drops round the hero now and then: a potion and a magnet."""
    return [
        {"Kind": "LoThuoc", "Sprite": "mat_potion", "Title": "Bình Máu", "Info": info("Quai", 1, 0, 0, 0, 0), "Look": look("#D8434B", "round", 0.6)},
        {"Kind": "NamCham", "Sprite": "icon_magnet", "Title": "Nam Châm", "Info": info("Quai", 1, 0, 0, 0, 0), "Look": look("#C8CCD8", "round", 0.6)},
    ]


# ---------------------------------------------------------------- maps
CHAPTERS = [
    (("Thảo Nguyên Xanh", "Green Meadows", "Padang Hijau"), "grass"),
    (("Rừng Nấm", "Mushroom Forest", "Hutan Jamur"), "forest"),
    (("Đầm Lầy Độc", "Poison Marsh", "Rawa Beracun"), "swamp"),
    (("Sa Mạc Cát Vàng", "Golden Desert", "Gurun Emas"), "desert"),
    (("Đỉnh Tuyết", "Snow Peaks", "Puncak Salju"), "snow"),
    (("Hang Động Pha Lê", "Crystal Caves", "Gua Kristal"), "cave"),
    (("Phế Tích Cổ", "Ancient Ruins", "Reruntuhan Kuno"), "ruins"),
    (("Vùng Dung Nham", "Lava Fields", "Ladang Lava"), "lava"),
    (("Nghĩa Địa Bóng Đêm", "Night Graveyard", "Kuburan Malam"), "graveyard"),
    (("Thành Quỷ", "Demon Citadel", "Benteng Iblis"), "citadel"),
    (("Vực Hỗn Mang", "Chaos Abyss", "Jurang Kekacauan"), "void"),
]


def story_maps():
    out = []
    for m in range(55):
        (vi, en, id_), terrain = CHAPTERS[m // 5]
        k = m % 5 + 1
        if m == 0:
            desc = T("Màn đầu tiên của cuộc hành trình.", "The first map of the journey.", "Peta pertama dari perjalanan.")
        else:
            desc = T(f"Vượt qua màn {m} để mở khóa.", f"Clear map {m} to unlock.", f"Selesaikan peta {m} untuk membuka.")
        out.append({"NameMap": T(f"{vi} {k}", f"{en} {k}", f"{id_} {k}"), "Level": m + 1, "Canh": m // 5 + 1,
                    "DescriptionMap": desc, "LevelMap": m, "HinhAnhMap": f"map_{m}", "Terrain": terrain})
    return out


def challenge_maps():
    out = []
    for k in range(12):
        out.append({"NameMap": T(f"Thử Thách {k + 1}", f"Challenge {k + 1}", f"Tantangan {k + 1}"), "Level": k + 1, "Canh": 1,
                    "DescriptionMap": T(f"Hạ gục mọi trùm trong 81 giây để vượt thử thách {k + 1}.",
                                        f"Defeat every boss within 81 seconds to clear challenge {k + 1}.",
                                        f"Kalahkan semua bos dalam 81 detik untuk menyelesaikan tantangan {k + 1}."),
                    "LevelMap": 300 + k, "HinhAnhMap": f"map_{300 + k}", "Terrain": "arena"})
    return out


# The chest of each challenge map as its info view shows it: (amount, picture), k = 0..11. The server
# grants from its own table; the two agree.
CHALLENGE_REWARDS = [(30000, "item_9999"), (100000, "item_9999"), (250000, "item_9999"), (200, "item_9991"),
                     (400000, "item_9999"), (650000, "item_9999"), (800000, "item_9999"), (300, "item_9991"),
                     (800, "item_9991"), (1500, "item_9991"), (2000, "item_9991"), (2500, "item_9991")]


def challenge_rewards():
    return [{"LevelMap": k, "PhanThuong": n, "HinhAnhPhanThuong": pic} for k, (n, pic) in enumerate(CHALLENGE_REWARDS)]


def event_maps():
    return [{"NameMap": T("Đấu Trường Trùm", "Boss Gauntlet", "Arena Bos"), "Level": 1, "Canh": 1,
             "DescriptionMap": T("Lần lượt hạ sáu trùm mạnh nhất, mỗi ngày có giới hạn lượt.",
                                 "Defeat the six mightiest bosses one after another; turns are limited each day.",
                                 "Kalahkan enam bos terkuat satu per satu; giliran dibatasi setiap hari."),
             "LevelMap": 400, "HinhAnhMap": "map_400", "Terrain": "arena"}]
