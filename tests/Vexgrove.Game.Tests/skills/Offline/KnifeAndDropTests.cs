/*
 * Checks the knives that circle the hero, the skill chests and the dropped skill cards. Pickups
 * are tested by placing a template on the hero, or moving one there, and stepping the host until
 * the contact takes effect. The knives keep two stored counts: the full one that a new cycle
 * starts from, and the number on the ring now, which a break-off lowers. Chests share one set of
 * reservation slots, so what one chest draws limits the next.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>The survival knives' ring and the drops: the knife pickup, the skill chest and its reservations.</summary>
public sealed class KnifeAndDropTests
{
    /// <summary>
    /// The default of -1 tells a missing key from a stored 0.
    /// </summary>
    private static int Stored(string key) => PlayerPrefs.GetInt(ServerKeys.Key(key), -1);

    /// <summary>
    /// A destroyed object converts to false, so only living knives are counted.
    /// </summary>
    private static List<GameObject> Ring(OfflineFixture f) => f.Screen.Knives.DanhSachDao.Where(k => k).ToList();

    private static float Angle(GameObject o, Vector3 hero)
    {
        // Atan2 gives -180 to 180 degrees; the shift and the modulo bring that into 0 to 360, so a
        // knife straight below the hero reads 270 instead of -90.
        var d = o.transform.position - hero;
        return (MathF.Atan2(d.Y, d.X) * VectorMath.Rad2Deg + 360f) % 360f;
    }

    private static void TouchPickup(OfflineFixture f)
    {
        // The pickup is created on top of the hero, so the following two steps are enough for the
        // contact to run its AnVatPham actions.
        var pickup = EngineObject.Instantiate(SkillRotMoiCS.Template(), f.H.Position, 0f).GetComponent<SkillRotMoiCS>()!;
        pickup.AnVatPham.Add(() => Dameable_Character.KichHoatDaoXoay?.Invoke());
        f.Host.Step(2);
    }

    [Fact]
    public void The_first_pickup_makes_3_knives_that_show_at_0_5_s_turn_6_054_degrees_a_tick_clear_at_9_5_and_return_at_12_5()
    {
        using var f = new OfflineFixture([3]);
        Assert.Equal(2, Stored(Manager_Select_Skill_Moi.KnivesKey));
        TouchPickup(f);
        Assert.Equal(3, Stored(Manager_Select_Skill_Moi.KnivesKey));
        // The stored count rises at once, but the knives appear only 0.5 s later.
        Assert.Empty(Ring(f));
        f.Host.StepSeconds(0.5f);
        var ring = Ring(f);
        Assert.Equal(3, ring.Count);
        Assert.All(ring, k => Assert.Equal(5.5f, Vector3.Distance(k.transform.position, f.H.Position), 2));
        var a = ring.Select(k => Angle(k, f.H.Position)).Order().ToList();
        Assert.Equal(120f, a[1] - a[0], 0);
        Assert.Equal(120f, a[2] - a[1], 0);
        // The step grows with the ring by 0.018 degrees a knife: 6.036 for two and 6.054 for
        // three.
        Assert.Equal(6.054f, Manager_Select_Skill_Moi.Step(3), 4);
        Assert.Equal(6.036f, Manager_Select_Skill_Moi.Step(2), 4);
        var before = Angle(ring[0], f.H.Position);
        f.Host.StepSeconds(1f);
        // 50 ticks of 6.054 degrees clockwise in 1 s.
        Assert.Equal(360f - (50 * 6.054f) % 360f, (Angle(ring[0], f.H.Position) - before + 360f) % 360f, 0);
        // Brings the clock to about 9.6 s, just past the clearing at 9.5 s.
        f.Host.StepSeconds(8.1f);
        Assert.Empty(Ring(f));
        // This pickup falls in the gap between two cycles: it raises the stored count but brings
        // no knife back before 12.5 s.
        TouchPickup(f);
        Assert.Equal(4, Stored(Manager_Select_Skill_Moi.KnivesKey));
        f.Host.StepSeconds(3f);
        Assert.Equal(4, Ring(f).Count);
    }

    [Fact]
    public void Seven_knives_stand_51_degrees_apart()
    {
        using var f = new OfflineFixture([3]);
        f.Screen.Knives.PlaceRing(7);
        var a = Ring(f).Select(k => Angle(k, f.H.Position)).ToList();
        // The spacing is a whole 51 degrees, not 360 / 7 = 51.43, so the gap between the last
        // knife and the first is 54 and is left out of the loop. The list order matters here, as
        // each knife stands clockwise of the one before it.
        for (int i = 1; i < 7; i++) Assert.Equal(51f, (a[i - 1] - a[i] + 360f) % 360f, 1);
    }

    [Fact]
    public void A_break_off_rebuilds_the_ring_with_one_knife_fewer_and_its_knife_flies_off_for_3_s()
    {
        using var f = new OfflineFixture([3]);
        TouchPickup(f);
        f.Host.StepSeconds(0.55f);
        var old = Ring(f);
        var hit = old[0].transform.position;
        f.Screen.Knives.DaTrungVatThe(hit);
        f.Host.Step();
        Assert.Equal(2, Ring(f).Count);
        // The whole ring is replaced, not just the knife that hit, so references to the old knives
        // are dead.
        Assert.All(old, k => Assert.False(k));
        Assert.Equal(2, Stored(Manager_Select_Skill_Moi.OnRingKey));
        var flying = GameObject.FindObjectsOfType<Spin>().Select(s => s.gameObject).Single(g => g.name.StartsWith(OfflineSkillTemplates.FlyingKnife));
        // The waits of 2.9 s and 0.2 s bracket the 3 s lifetime.
        f.Host.StepSeconds(2.9f);
        Assert.True(flying);
        Assert.True(Vector3.Distance(flying.transform.position, hit) > 10f);
        f.Host.StepSeconds(0.2f);
        Assert.False(flying);
        // The next cycle brings the full stored count back.
        f.Host.StepSeconds(12f);
        Assert.Equal(3, Ring(f).Count);
    }

    [Fact]
    public void Knives_start_nothing_a_second_time()
    {
        using var f = new OfflineFixture([3]);
        TouchPickup(f);
        // The second touch comes before the knives show. It raises the count from 3 to 4 while the
        // cycle already started goes on, so one ring of four appears.
        TouchPickup(f);
        f.Host.StepSeconds(0.55f);
        Assert.Equal(4, Ring(f).Count);
    }

    private static SkillRotCS Chest(OfflineFixture f, Vector3 at, Offline_ListSkillSO? list = null)
    {
        var c = EngineObject.Instantiate(SkillRotCS.Template(), at, 0f).GetComponent<SkillRotCS>()!;
        // A list given by the caller must be in place before the manager is set and the host is
        // stepped, because ID_Skill is read as drawn right after that. Without one, the chest
        // keeps its own list.
        if (list is not null) c.Offline_ListSkillSO = list;
        c.SetManagerSelectSkill(f.Manager);
        f.Host.Step();
        return c;
    }

    [Fact]
    public void A_skill_reserved_by_five_chests_is_never_drawn_again_and_a_chest_with_nothing_left_draws_nothing()
    {
        using var f = new OfflineFixture([2]);
        var one = new Offline_ListSkillSO { FullSkillSO = [OfflineFixture.Entry(6)] };
        // Each chest that draws skill 6 adds one level to its reservation. They stand far from the
        // hero, so none is picked up.
        for (int i = 0; i < 5; i++) Assert.Equal(6, Chest(f, new Vector3(50f + 5 * i, 0f, 0f), one).ID_Skill);
        Assert.Equal(5, GameContent.Shared.ChestSkillSlots.Six_Skill_Offline_Classz[0].Level_Skill);
        var sixth = Chest(f, new Vector3(90f, 0f, 0f), one);
        Assert.Equal(-1, sixth.ID_Skill);
        // An empty chest stays at full scale, while one that holds a skill is shown at 0.7.
        Assert.Equal(new Vector3(1f, 1f, 1f), sixth._RectTransform!.localScale);
        var two = new Offline_ListSkillSO { FullSkillSO = [OfflineFixture.Entry(6), OfflineFixture.Entry(9)] };
        // Skill 6 is used up by the first five chests, so only 9 can come until it has five
        // reservations too.
        for (int i = 0; i < 5; i++) Assert.Equal(9, Chest(f, new Vector3(-50f - 5 * i, 0f, 0f), two).ID_Skill);
        Assert.Equal(-1, Chest(f, new Vector3(-80f, 0f, 0f), two).ID_Skill);
        // Skills the run holds at level 5 are left out too.
        f.Hold(12, 5);
        var three = new Offline_ListSkillSO { FullSkillSO = [OfflineFixture.Entry(12), OfflineFixture.Entry(6)] };
        // Both entries are barred for different reasons: 12 is at level 5 in the run, and 6 is
        // fully reserved.
        Assert.Equal(-1, Chest(f, new Vector3(0f, 60f, 0f), three).ID_Skill);
    }

    [Fact]
    public void Walking_into_a_chest_grants_its_skill_restores_full_speed_and_the_chest_shrinks_away()
    {
        using var f = new OfflineFixture([2]);
        var chest = Chest(f, new Vector3(30f, 0f, 0f));
        int id = chest.ID_Skill;
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), chest._RectTransform!.localScale);
        // A slowed run: the chest's pickup sets the time scale back to 1.
        Time.timeScale = 0.5f;
        chest.transform.position = f.H.Position;
        f.Host.Step(4);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, f.LevelOf(id));
        f.Host.StepSeconds(0.35f);
        Assert.False(chest);
    }
}

/// <summary>A dropped skill card on the run screen and the taken-skills row.</summary>
public sealed class CardDropTests
{
    [Fact]
    public void Walking_into_a_card_drop_puts_its_card_in_the_holder_and_the_drop_shrinks_away()
    {
        using var f = new OfflineFixture([2]);
        var hud = Vexgrove.Game.Skills.Hud.SkillHud.Build(RunHud.Build());
        hud.Bind(f.H.Hero);
        var drop = EngineObject.Instantiate(SkillTheRotCS.Template(), new Vector3(30f, 0f, 0f), 0f).GetComponent<SkillTheRotCS>()!;
        drop.SetDataSpin(3, hud.Marker, f.H.Collider, hud, hud.DescriptionText, hud.Description);
        Assert.Equal("card_3", drop._HinhAnh!.sprite);
        f.Host.Step();
        // A step with the drop 30 units away must not collect it.
        Assert.Equal(0, hud.CardHolder.childCount);
        drop.transform.position = f.H.Position;
        f.Host.Step(3);
        Assert.Equal(1, hud.CardHolder.childCount);
        Assert.Equal(3, hud.CardHolder.GetChild(0).GetComponent<Vexgrove.Game.Skills.Hud.DragItemSkillCS>()!.masokill);
        f.Host.StepSeconds(0.35f);
        Assert.False(drop);
        // The card in the holder is an object of its own and outlives the drop.
        Assert.Equal(1, hud.CardHolder.childCount);
    }

    [Fact]
    public void A_taken_skill_row_shows_level_1_when_made_and_any_level_it_is_given()
    {
        using var f = new OfflineFixture([2]);
        var hud = Vexgrove.Game.Skills.Hud.SkillHud.Build(RunHud.Build());
        hud.Taken._Six_Skill_Offline = f.Slots;
        f.Hold(2, 3);
        hud.Taken.Refresh();
        var row = Assert.Single(hud.Taken._List_ItemThongTinKyNangCS);
        row.SetDataSkill("oskill_2", 2);
        // The row shows level 1 although the slot is at 3 and a 2 was passed in; only NangCapLV
        // changes the text, and it accepts a level above 5.
        Assert.Equal("Lv.1", row.Level!.text);
        row.NangCapLV(6);
        Assert.Equal("Lv.6", row.Level.text);
    }
}
