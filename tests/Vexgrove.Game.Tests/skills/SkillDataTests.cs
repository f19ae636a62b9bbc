/*
 * Checks the skill data without playing a fight: the registered templates, the shared hero and
 * skill lists, and the two checkers that report bad data. Templates are compared slot by slot with
 * a table of effect types, and hand-made broken ones show that SkillTemplates.Check names what is
 * missing. The last two tests hold real and then made-up heroes to one rule: a skill whose effect
 * reads a particular SkillN must sit in that slot. FactorSlotOf gives that number, and the first
 * test ties it to the effect components themselves.
 */
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>The skill data: the 41 templates and their load rules, and every hero's skills in the slots their effects read.</summary>
public sealed class SkillDataTests
{
    [Fact]
    public void The_41_templates_hold_their_rules_and_carry_the_effect_of_their_slot()
    {
        // Registration comes first, because the Require and Get calls below look templates up by
        // name.
        SkillTemplates.EnsureRegistered();
        Assert.Empty(SkillTemplates.Validate());
        // Keys 5 and 6 are left out, as those slots carry no effect. The loop must test for them
        // before it indexes the table, or the lookup would throw.
        var expected = new Dictionary<int, Type>
        {
            [0] = typeof(LucXoay), [1] = typeof(Damlaytuvuc), [2] = typeof(vachamquacaulua), [3] = typeof(diemxoayhutlai),
            [4] = typeof(vongluaquanhnguoi), [7] = typeof(luabay), [8] = typeof(Bunglua), [9] = typeof(Quacauxam),
            [10] = typeof(Vongtronvang), [11] = typeof(Luoidaotim), [12] = typeof(Setdanh), [13] = typeof(Setdanh),
            [14] = typeof(tialuado), [15] = typeof(Hutlai_mauvang), [16] = typeof(Quacauxam), [17] = typeof(Setdanh),
            [18] = typeof(Quacauxam), [19] = typeof(Bunglua), [20] = typeof(vongluaquanhnguoi), [21] = typeof(tiasangvang),
            [22] = typeof(Quacauxam), [23] = typeof(Quacauxam), [24] = typeof(Phitieuxoay), [25] = typeof(vongluaquanhnguoi),
            [26] = typeof(DongBangCS), [27] = typeof(ThoiLuaCS), [28] = typeof(TroichemxanhCS), [29] = typeof(VoAnhCuocCS),
            [30] = typeof(SongAmCS), [31] = typeof(TroiChanCS), [32] = typeof(DamLienTucCS), [33] = typeof(Quacauxam),
            [34] = typeof(BoomHaiTacCS), [35] = typeof(NemNamDamCS), [36] = typeof(LocXoayVangCS), [37] = typeof(DaoXoayNhieuCaiCS),
            [38] = typeof(NemTroiChanCS), [39] = typeof(CSTangTocHieuUng), [40] = typeof(ThanhTayCS),
        };
        for (int slot = 0; slot < SkillTemplates.SlotCount; slot++)
        {
            var t = Templates.Require(SkillTemplates.Names[slot]);
            var effect = t.GetComponent<SkillEffect>();
            if (slot is 5 or 6) Assert.Null(effect); // the heal visual and the empty slot
            else Assert.IsType(expected[slot], effect);
            // An effect names its slot in FactorSlot, or in LifetimeSlot when FactorSlot is 0.
            // With FactorSlot 0 and LifetimeSlot 3, FactorSlotOf has to answer 3.
            if (effect is not null) Assert.Equal(SkillTemplates.FactorSlotOf(slot), effect.FactorSlot != 0 ? effect.FactorSlot : effect.LifetimeSlot);
            Assert.NotNull(t.GetComponent<Engine.Realtime.NetworkView>());
        }
        // The effects no caster places and the cards' objects are templates of their own; the cards' are never networked.
        foreach (var name in (string[])["DocEchCS", "NhatChemXaCS", "BOOM", .. SkillTemplates.CardNames, "ThaThienThachCS", "MuiTenTheCS", "DameDanCS"])
            Assert.NotNull(Templates.Get(name));
        foreach (var name in SkillTemplates.CardNames) Assert.Null(Templates.Require(name).GetComponent<Engine.Realtime.NetworkView>());
    }

    [Fact]
    public void A_template_whose_clip_never_removes_it_or_never_opens_its_hit_area_is_named()
    {
        var t = GameObject.CreateTemplate("BrokenWhirl");
        t.AddComponent<LucXoay>();
        var anim = t.AddComponent<Animator>();
        // The clip's only event is StopAttack, so both events the check asks of an attack are
        // missing, which makes exactly two problems.
        anim.runtimeAnimatorController = new AnimatorController("broken").State("Play", new AnimationClip("broken", 10, false, "a", "b").AddEvent(1, "StopAttack"));
        var problems = SkillTemplates.Check(t, 0).ToList();
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("XoaVatThe"));
        Assert.Contains(problems, p => p.Contains("AttackBoom"));

        var plain = GameObject.CreateTemplate("BrokenVisual");
        plain.AddComponent<HoiMau>();
        plain.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("v").State("Play", new AnimationClip("v", 10, false, "a"));
        // For the visual in slot 5 a missing AttackBoom is not reported, so a clip without events
        // gives one problem. Assert.Single hands on that one message for the text check.
        Assert.Contains("never calls XoaVatThe", Assert.Single(SkillTemplates.Check(plain, 5)));
    }

    [Fact]
    public void Every_hero_carries_its_skills_in_the_slots_their_effects_read_and_none_only_shows_a_visual()
    {
        var heroes = GameContent.Shared.Heroes.ListHeroSO;
        Assert.Equal(30, heroes.Count);
        for (int n = 0; n < heroes.Count; n++)
        {
            var s = heroes[n].ListHeroSO.ChisoHero.Skills();
            for (int slot = 1; slot <= 4; slot++)
            {
                int reads = SkillTemplates.FactorSlotOf(s[slot - 1]);
                // 0 means the effect reads no particular slot, so the skill may sit anywhere. A
                // skill that reads 3 passes only as Skill3, which is s[2].
                Assert.True(reads == 0 || reads == slot, $"hero {n}: Skill{slot} {s[slot - 1]} reads Skill{reads}");
                Assert.False(SkillTemplates.IsVisualOnly(s[slot - 1]), $"hero {n}: Skill{slot} is a visual");
                Assert.True(GameContent.Shared.Skills.Find(s[slot - 1])!.Skill_Dame > 0f || s[slot - 1] is 39 or 40, $"hero {n}: Skill{slot} hits for 0");
            }
        }
    }

    /// <summary>
    /// Each misplaced skill counts as one problem. In the first row 40 in Skill4 adds none, and the
    /// last row shows that a skill tied to no slot may even fill all four.
    /// </summary>
    [Theory]
    [InlineData(32, 0, 20, 40, 3)] // the old hero 3: 32 reads Skill4, 0 reads Skill1, 20 reads Skill4
    [InlineData(31, 38, 28, 5, 3)]  // the old hero 18: 38 reads Skill3, 28 reads Skill1, 5 only heals
    [InlineData(0, 1, 7, 4, 0)]
    [InlineData(39, 39, 39, 39, 0)]
    public void The_content_check_names_each_skill_out_of_its_slot(int s1, int s2, int s3, int s4, int problems)
    {
        var p = new ContentProblems();
        ContentValidator.CheckSkillSlots(p, "heroes.json", "hero", new HeroParameter { Skill1 = s1, Skill2 = s2, Skill3 = s3, Skill4 = s4 });
        Assert.Equal(problems, p.Count);
    }
}
