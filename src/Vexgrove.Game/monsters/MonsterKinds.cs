// The monster kinds: the name a catalogue record gives in "Kind", and the builder that makes its template.
// One table for every kind the game builds; the content check at load refuses a record whose kind is not
// here. A kind that the content already lists but whose class is still to come (the bounty, defence and
// online monsters) is named in NotBuilt: the content may carry it, no run may spawn it.
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using static Vexgrove.Game.Monsters.MonsterTemplates;

namespace Vexgrove.Game.Monsters;

public static class MonsterKinds
{
    /// <summary>Makes the template <c>name</c> from its record.</summary>
    public delegate GameObject Builder(string name, MonsterRecord record);

    private static readonly Dictionary<string, Builder> Builders = new()
    {
        // walkers, shooters and the rest of the wave monsters
        ["Zombie"] = MonsterTemplates.Chaser, ["LinhTrieuHoiCS"] = MonsterTemplates.Chaser, ["HeoRungCS"] = MonsterTemplates.Chaser,
        ["Zombie_Cung"] = Ranged, ["Zombie_phapsu"] = Ranged,
        ["Zombie_Ninja"] = Ninja,
        ["CripBoomCS"] = Bomb,
        ["ChimBayCS"] = Bird,
        ["LoThuoc"] = Prop, ["NamCham"] = Prop,
        // bosses: the little demon fights with the plain think loop
        ["TieuQuy"] = Boss<BossThink>,
        ["TaySungCS"] = Boss<TaySungCS>, ["TayToCS"] = Boss<TayToCS>, ["ThanChet"] = Boss<ThanChet>,
        ["BossSlimeCS"] = Boss<BossSlimeCS>, ["TeGiacCS"] = Boss<TeGiacCS>,
        ["HeoDaoCS"] = Boss<HeoDaoCS>, ["HeoLuaCS"] = Boss<HeoLuaCS>, ["HeoNamDamCS"] = Boss<HeoNamDamCS>,
        ["BossBOOMCS"] = Boss<BossBOOMCS>, ["BoNao_Boss"] = Boss<BoNao_Boss>, ["BoNaoSoi_CS"] = Boss<BoNaoSoi_CS>,
        ["KhongLoCS"] = Boss<KhongLoCS>, ["BossMaoGaCS"] = Boss<BossMaoGaCS>,
        ["BossNgoaiHanhTinhCS"] = Boss<BossNgoaiHanhTinhCS>, ["BossNhenCS"] = Boss<BossNhenCS>,
        ["PhapSuBossCS"] = Boss<PhapSuBossCS>, ["AiCapBossCS"] = Boss<AiCapBossCS>, ["MoiAiCapBoss"] = Boss<MoiAiCapBoss>,
        ["BigBossCS"] = Boss<BigBossCS>,
        // the bosses' shots, hit areas and traps
        ["DameCung"] = Projectile,
        ["TriggerEnterQuaiCS"] = Area,
        ["KhoaChanCS"] = Trap,
        ["SetTimCS"] = Zone<SetTimCS>, ["BongTuyetCS"] = Zone<BongTuyetCS>, ["SkillSetTim"] = Zone<SkillSetTim>,
        ["SetLamChamCS"] = Zone<SetLamChamCS>, ["BaoQuanhTiaDienCS"] = Zone<BaoQuanhTiaDienCS>, ["DaiBangCS"] = Zone<DaiBangCS>,
        ["SetBigBossCS"] = Zone<SetBigBossCS>, ["SkillNhamThachSoiCS"] = Zone<SkillNhamThachSoiCS>, ["SkillLuaMINI"] = Zone<SkillLuaMINI>,
        ["VetCaoSoiCS"] = Zone<VetCaoSoiCS>, ["VetCanSoiCS"] = Zone<VetCanSoiCS>, ["DiChuyenLinhAiCapCS"] = Zone<DiChuyenLinhAiCapCS>,
        // spell objects that place others or pull
        ["QuaCauNULLCS"] = Spell, ["QuaCauPhapSuCS"] = Spell, ["VungSetLamChamCS"] = Spell, ["QuacausetlamchamCS"] = Spell,
        ["MaThuatCS"] = Spell, ["TaoRaNhamThachCS"] = Spell, ["LuaProCS"] = Spell, ["DiadiemtancongCS"] = Spell,
        ["TruXoayTiaDienCS"] = Spell, ["GoiLinhAiCapCS"] = Spell, ["SkillVongCS"] = Spell, ["LocXoayCS"] = Spell,
    };

    /// <summary>Kinds the content lists whose classes are still to come: the bounty bosses, the defence bosses and the online monster.</summary>
    public static readonly IReadOnlySet<string> NotBuilt = new HashSet<string>
    {
        "BossXuongCS", "BossXuongGoldCS", "MiniAiCapTruyNaCS", "AiCap_OnlineCS", "BossCayCS", "Zombie_onlineCS",
    };

    /// <summary>The kinds with a builder.</summary>
    public static IEnumerable<string> Built => Builders.Keys;

    public static bool IsBuilt(string kind) => Builders.ContainsKey(kind);

    /// <summary>Adds a kind (a mode that brings its own monsters registers them before the content loads).</summary>
    public static void Register(string kind, Builder builder) => Builders[kind] = builder;

    /// <summary>What is wrong with a record's kind, or null when it can be built.</summary>
    public static string? Problem(string kind) =>
        IsBuilt(kind) ? null
        : NotBuilt.Contains(kind) ? $"kind {kind} is not built yet; nothing may spawn it"
        : $"unknown monster kind {kind}";

    /// <summary>The template of a record; a kind without a builder throws, naming the file and the entry.</summary>
    public static GameObject Build(string name, MonsterRecord record) =>
        Builders.TryGetValue(record.Kind, out var build) ? build(name, record)
        : throw new ContentException(GameContent.MonstersFileName, name, Problem(record.Kind)!);
}
