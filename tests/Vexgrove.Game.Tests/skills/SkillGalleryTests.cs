/*
 * Runs the skill gallery scene headless and listens to SkillEffect.Dealt to learn which effects
 * land on which targets. Rows pairs each entry with the effect classes that must hit a monster;
 * the theory loads the scene, places the hero, presses the entry and checks the reports gathered
 * over the next seconds. The two facts cover the parsing of a cast list and the hero copy that
 * carries a chosen skill. DevOptions.Hero and SkillGallery.Casts are static, so Dispose clears
 * them after each test.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Skills.Gallery;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>
/// The gallery, headless: every slot, card and loose effect cast at the group of targets (the hero
/// standing among them), each hitting monsters with its own effect; none touches a player (the
/// hero's own effects never do), the cards and the bomb only offline monsters.
/// </summary>
public sealed class SkillGalleryTests : IDisposable
{
    public SkillGalleryTests()
    {
        // Preferences are kept in memory, so the tests do not depend on settings saved on the
        // machine. Scenes have to be registered before LoadScene can find one by name.
        PlayerPrefs.UseMemory();
        GameScenes.RegisterAll();
        DevOptions.Hero = 2;
    }

    public void Dispose()
    {
        DevOptions.Hero = null;
        SkillGallery.Casts = null;
    }

    /// <summary>
    /// An empty list is a claim of its own: the entry must deal no hit at all. Entry c1 lists two
    /// classes, and both have to land.
    /// </summary>
    public static TheoryData<string, string[]> Rows => new()
    {
        { "0", [nameof(LucXoay)] }, { "1", [nameof(Damlaytuvuc)] }, { "2", [nameof(vachamquacaulua)] },
        { "3", [nameof(diemxoayhutlai)] }, { "4", [nameof(vongluaquanhnguoi)] }, { "5", [] }, { "6", [] },
        { "7", [nameof(luabay)] }, { "8", [nameof(Bunglua)] }, { "9", [nameof(Quacauxam)] }, { "10", [nameof(Vongtronvang)] },
        { "11", [nameof(Luoidaotim)] }, { "12", [nameof(Setdanh)] }, { "13", [nameof(Setdanh)] }, { "14", [nameof(tialuado)] },
        { "15", [nameof(Hutlai_mauvang)] }, { "16", [nameof(Quacauxam)] }, { "17", [nameof(Setdanh)] }, { "18", [nameof(Quacauxam)] },
        { "19", [nameof(Bunglua)] }, { "20", [nameof(vongluaquanhnguoi)] }, { "21", [nameof(tiasangvang)] }, { "22", [nameof(Quacauxam)] },
        { "23", [nameof(Quacauxam)] }, { "24", [nameof(Phitieuxoay)] }, { "25", [nameof(vongluaquanhnguoi)] }, { "26", [nameof(DongBangCS)] },
        { "27", [nameof(ThoiLuaCS)] }, { "28", [nameof(TroichemxanhCS)] }, { "29", [nameof(VoAnhCuocCS)] }, { "30", [nameof(SongAmCS)] },
        { "31", [nameof(TroiChanCS)] }, { "32", [nameof(DamLienTucCS)] }, { "33", [nameof(Quacauxam)] }, { "34", [nameof(BoomHaiTacCS)] },
        { "35", [nameof(NemNamDamCS)] }, { "36", [nameof(LocXoayVangCS)] }, { "37", [nameof(DaoXoayNhieuCaiCS)] }, { "38", [nameof(NemTroiChanCS)] },
        { "39", [] }, { "40", [] },
        { "c0", [nameof(ThaThienThachCS)] }, { "c1", [nameof(MuiTenTheCS), nameof(GoiTheBaiLocXoay)] }, { "c2", [nameof(TiaLuaTheCS)] },
        { "c3", [] }, { "c4", [nameof(TheCauBongDemCS)] },
        { nameof(DocEchCS), [nameof(DocEchCS)] }, { nameof(NhatChemXaCS), [nameof(NhatChemXaCS)] }, { nameof(BOOM), [nameof(BOOM)] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_entry_hits_the_monsters_with_its_own_effect_and_never_a_player(string entry, string[] classes)
    {
        var host = new HeadlessHost(7);
        var hits = new List<SkillEffect.HitReport>();
        void OnDealt(SkillEffect.HitReport h) => hits.Add(h);
        // The event is static, so the handler is taken off in the finally block even when an
        // assertion fails; otherwise it would go on collecting hits from later tests.
        SkillEffect.Dealt += OnDealt;
        try
        {
            host.LoadScene(SkillGallery.Name);
            host.Step(5);
            var driver = EngineObject.FindObjectOfType<SkillGalleryDriver>()!;
            var hero = driver.Hero!;
            hero.transform.position = new Vector3(SkillGallery.Centre - new Vector2(0f, 0.6f), 0f);
            host.Step();
            driver.Press(entry);
            // Entry c0 is given twice the time of the others for its hits to arrive.
            host.StepSeconds(entry == "c0" ? 6f : 3f);
            // The target itself is tested first, so the tag is read only from one that still
            // exists. Only hits on monsters count towards the expected classes.
            var landed = hits.Where(h => h.Target && h.Target.tag == "Zombie").Select(h => h.Effect.GetType().Name).Distinct().ToHashSet();
            foreach (var c in classes) Assert.Contains(c, landed);
            // Works both ways: an entry with classes must have hit something, and one without,
            // such as 39, must have reported nothing.
            Assert.Equal(classes.Length == 0, hits.Count == 0);
            Assert.DoesNotContain(hits, h => h.Target && h.Target.tag == "Player");
            if (entry.StartsWith('c') || entry == nameof(BOOM)) Assert.All(hits, h => Assert.Equal("Zombie", h.Target.tag));
        }
        finally { SkillEffect.Dealt -= OnDealt; }
    }

    [Fact]
    public void The_cast_list_takes_slots_cards_and_the_loose_effects_and_names_anything_else()
    {
        Assert.Equal(["0", "40", "c4", "BOOM"], SkillGallery.ParseCasts("0, 40,c4,BOOM"));
        // 41 is one past the last slot, and the message must quote the bad entry. c5 is likewise
        // one past the last card.
        Assert.Contains("'41'", Assert.Throws<ArgumentException>(() => SkillGallery.ParseCasts("3,41")).Message);
        Assert.Throws<ArgumentException>(() => SkillGallery.ParseCasts("c5"));
        Assert.Equal(SkillTemplates.SlotCount + SkillTemplates.CardNames.Length + SkillGallery.Loose.Length, SkillGallery.Entries.Length);
    }

    [Fact]
    public void A_cast_behaves_as_a_hero_carrying_that_skill_in_the_slot_its_effect_reads()
    {
        var shared = PlayerAssets.Shared.ListHeroes;
        var before = shared.ListHeroSO[2].ListHeroSO.ChisoHero;
        // Skill 26 lands in Skill2 because that is the slot its effect reads. Skill1 and hero 3
        // are checked below to have stayed as they were.
        var copy = SkillGalleryDriver.CarryingSkill(shared, 2, 26);
        Assert.Equal(26, copy.ListHeroSO[2].ListHeroSO.ChisoHero.Skill2);
        Assert.Equal(before.Skill1, copy.ListHeroSO[2].ListHeroSO.ChisoHero.Skill1);
        Assert.Equal(before, shared.ListHeroSO[2].ListHeroSO.ChisoHero); // the shared catalogue is untouched
        Assert.Equal(shared.ListHeroSO[3].ListHeroSO.ChisoHero, copy.ListHeroSO[3].ListHeroSO.ChisoHero);
    }
}
