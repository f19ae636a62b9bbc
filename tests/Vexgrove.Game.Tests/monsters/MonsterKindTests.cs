/*
 * Checks the link between content records and boss builders without running a host. Records are
 * either built by hand or read from the shared game content, then compared with the kinds
 * MonsterKinds can build or lists as not built; finished templates are inspected directly, without
 * being instantiated.
 */
using Vexgrove.Engine.Content;
using Vexgrove.Game.Common;
using Vexgrove.Game.Monsters;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>The kind table: every kind the content spawns is built, a kind still to come is refused when spawned.</summary>
public sealed class MonsterKindTests
{
    /// <summary>
    /// The whole message is compared, including the entry label passed to Build. A kind known but
    /// not built and an unknown name such as "Nobody" must give different texts.
    /// </summary>
    [Theory]
    [InlineData("BossXuongCS", "monsters.json: TruyNaBOSSArray[0]: kind BossXuongCS is not built yet; nothing may spawn it")]
    [InlineData("BossCayCS", "monsters.json: TruyNaBOSSArray[0]: kind BossCayCS is not built yet; nothing may spawn it")]
    [InlineData("Nobody", "monsters.json: TruyNaBOSSArray[0]: unknown monster kind Nobody")]
    public void A_kind_without_a_builder_is_refused_naming_file_and_entry(string kind, string message)
    {
        var ex = Assert.Throws<ContentException>(() => MonsterKinds.Build("TruyNaBOSSArray[0]", new MonsterRecord { Kind = kind, Sprite = "boss_1" }));
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void The_shipped_online_arrays_hold_only_kinds_to_come_or_built()
    {
        var m = GameContent.Shared.Monsters;
        // Merges the three arrays into distinct, sorted names, so the order of records in the
        // content is irrelevant, but a kind added or dropped fails the next assert.
        var kinds = m.ThuThanhZombleArray.Concat(m.ThuThanhBOSSArray).Concat(m.TruyNaBOSSArray).Select(r => r.Kind).Distinct().Order().ToList();
        Assert.Equal(["AiCap_OnlineCS", "BossCayCS", "BossXuongCS", "BossXuongGoldCS", "MiniAiCapTruyNaCS", "MoiAiCapBoss", "Zombie_onlineCS"], kinds);
        Assert.True(MonsterKinds.IsBuilt("MoiAiCapBoss"));
        // Of the seven kinds, the one just confirmed as built is left out; the other six must be
        // in NotBuilt, so none goes unclassified.
        Assert.All(kinds.Where(k => k != "MoiAiCapBoss"), k => Assert.Contains(k, MonsterKinds.NotBuilt));
    }

    [Fact]
    public void Each_boss_class_reads_its_own_profile_and_takes_its_own_templates()
    {
        // The profile and pellet references must already be set on the template itself, since
        // nothing is spawned or stepped here.
        var slime = MonsterTemplates.Get("BOSSArray", 1)!.GetComponent<BossSlimeCS>()!;
        Assert.Equal(3, slime.Profile.DrawHigh);
        Assert.False(slime.Profile.Capture);
        Assert.NotNull(slime.VienMau);
        Assert.NotNull(slime.hamcan);
        var twin = MonsterTemplates.Get("BOSSArray", 16)!.GetComponent<AiCapBossCS>()!;
        Assert.Equal("VongPhepAiCap", twin.LuoiDao!.name);
    }
}
