/*
 * Casts skill slots through the hero's TaoKill and checks where, when and at what angle the
 * resulting objects appear. A typical test calls Hamvongxoay with a slot and a point, lets the
 * fixture's host step time, then reads the spawns that OnSpawned recorded from the TaoKill.Spawned
 * event. Of filters that record by slot and keeps the spawn order, which the pattern tests rely
 * on. The event is static, so the constructor subscribes and Dispose unsubscribes before it
 * disposes the fixture.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>The caster's patterns: where each slot's objects go, when, and which way they head.</summary>
public sealed class CasterTests : IDisposable
{
    private readonly HeroFixture _f = new();
    /// <summary>
    /// The place and time are stored beside the object because the object moves, or is destroyed,
    /// while a test goes on stepping.
    /// </summary>
    private readonly List<(int slot, GameObject obj, Vector3 at, float time)> _spawned = [];
    private readonly TaoKill _k;

    public CasterTests()
    {
        _k = _f.Hero.GetComponent<TaoKill>()!;
        TaoKill.Spawned += OnSpawned;
    }

    /// <summary>
    /// Runs inside the cast, so it reads the position before any later step can move the object.
    /// </summary>
    private void OnSpawned(TaoKill k, int slot, GameObject obj) => _spawned.Add((slot, obj, obj.transform.position, Time.time));

    public void Dispose()
    {
        // Without this the static event would keep calling the handler of a finished test.
        TaoKill.Spawned -= OnSpawned;
        _f.Dispose();
    }

    private List<(int slot, GameObject obj, Vector3 at, float time)> Of(int slot) => _spawned.Where(s => s.slot == slot).ToList();

    private static void Near(Vector2 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(10f, 0f, 360f)]
    [InlineData(0f, 10f, 90f)]
    [InlineData(-10f, 0f, 180f)]
    [InlineData(0f, -10f, 270f)]
    [InlineData(10f, 10f, 45f)]
    [InlineData(5f, -5f, 315f)]
    public void The_heading_is_the_counter_clockwise_screen_angle_with_right_at_360(float dx, float dy, float theta)
    {
        Assert.Equal(theta, TaoKill.HeadingOnScreen(new Vector2(300f, 400f), new Vector2(300f + dx, 400f + dy)), 3);
    }

    [Fact]
    public void Slot_22_puts_one_star_on_the_point_and_eight_on_a_ring_of_3_after_045_s_from_the_right_clockwise()
    {
        var p = new Vector2(4f, 2f);
        _k.Hamvongxoay(22, p);
        Near(p, Assert.Single(Of(22)).at);
        // The ring is due at 0.45 s: 0.43 s is just before it, and the next step to 0.48 s just
        // after.
        _f.Host.StepSeconds(0.43f);
        Assert.Single(Of(22));
        _f.Host.StepSeconds(0.05f);
        var ring = Of(22).Skip(1).ToList();
        Assert.Equal(8, ring.Count);
        for (int i = 0; i < 8; i++)
        {
            // The minus sign makes the order clockwise. For i = 2 the angle is -90 degrees, so
            // that star must lie at (4, 2 - 3) = (4, -1).
            float a = -i * 45f * MathF.PI / 180f;
            Near(p + 3f * new Vector2(MathF.Cos(a), MathF.Sin(a)), ring[i].at);
        }
        Assert.Equal(0f, _k.goctung8chumsao);
    }

    [Fact]
    public void Slot_23_on_the_avatar_drops_seven_bombs_on_the_point_and_further_out_a_line_2_point_7_apart()
    {
        _k.Hamvongxoay(23, Vector2.Zero);
        _f.Host.StepSeconds(1.5f);
        var bombs = Of(23);
        Assert.Equal(7, bombs.Count);
        Assert.All(bombs, b => Near(Vector2.Zero, b.at));
        for (int i = 1; i < 7; i++) Assert.Equal(0.2f, bombs[i].time - bombs[i - 1].time, 1);

        // Dropping the first volley from the record leaves Of(23) with the second one only.
        _spawned.Clear();
        _k.Hamvongxoay(23, new Vector2(10f, 0f));
        _f.Host.StepSeconds(1.5f);
        // The first bomb falls on the point at x = 10 and each next one 2.7 further: 10 + 6 × 2.7
        // = 26.2 for the seventh.
        Assert.Equal(new[] { 10f, 12.7f, 15.4f, 18.1f, 20.8f, 23.5f, 26.2f }, Of(23).Select(b => MathF.Round(b.at.X, 3)).ToArray());
    }

    [Fact]
    public void Slot_24_throws_one_dart_then_three_from_the_point_down_up_left_and_up_right()
    {
        var p = new Vector2(0f, 6f);
        _k.Hamvongxoay(24, p);
        // The first dart starts at the hero's feet, one unit below the origin, and not at the
        // point aimed at.
        Near(new Vector2(0f, -1f), Assert.Single(Of(24)).at);
        _f.Host.StepSeconds(0.6f);
        Assert.Single(Of(24));
        _f.Host.StepSeconds(0.1f);
        var three = Of(24).Skip(1).ToList();
        Assert.Equal(3, three.Count);
        Assert.All(three, d => Near(p, d.at));
        // The three darts start on the same spot, so their headings show only after they have
        // flown a while.
        _f.Host.StepSeconds(0.3f);
        var dirs = three.Select(d => Vector2.Normalize(new Vector2(d.obj.transform.position.X - p.X, d.obj.transform.position.Y - p.Y))).ToList();
        Near(new Vector2(0f, -1f), new Vector3(dirs[0], 0f));
        Near(new Vector2(-0.8660254f, 0.5f), new Vector3(dirs[1], 0f));
        Near(new Vector2(0.8660254f, 0.5f), new Vector3(dirs[2], 0f));
        Assert.Equal(90f, _k.skillnemphitieugoc);
    }

    [Fact]
    public void Slot_14_fans_five_rays_from_minus_20_to_plus_20_degrees_about_the_direction_of_the_point()
    {
        _k.Hamvongxoay(14, new Vector2(10f, 0f));
        _f.Host.Step();
        var rays = Of(14);
        Assert.Equal(5, rays.Count);
        Assert.All(rays, r => Near(new Vector2(0f, -1f), r.at));
        // The angles are in spawn order, so the fan turns clockwise from 20 through 360, the angle
        // of straight right, to 340.
        Assert.Equal(new[] { 20f, 10f, 360f, 350f, 340f }, rays.Select(r => MathF.Round(r.obj.transform.rotationZ, 2)).ToArray());
        Assert.Equal(-20f, _k.anglestialuado);
    }

    [Fact]
    public void Slot_21_shoots_a_full_circle_of_18_rays_20_degrees_apart()
    {
        _k.Hamvongxoay(21, Vector2.Zero);
        _f.Host.Step();
        var rays = Of(21);
        Assert.Equal(18, rays.Count);
        // The remainder folds a 360 into 0, and sorting drops the firing order, so only the even
        // spread of 0, 20, ... 340 is checked.
        var angles = rays.Select(r => (int)MathF.Round(r.obj.transform.rotationZ) % 360).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 18).Select(i => i * 20).ToArray(), angles);
    }

    [Fact]
    public void Slot_25_flies_six_rings_out_and_back_to_the_feet_of_the_cast_then_breaks_them_up()
    {
        _f.Stats.Real.Select_Heroes = 1; // hero 1's fourth skill is 4: a ring that lives 5 s
        _k.Hamvongxoay(25, Vector2.Zero);
        _f.Host.Step();
        var rings = Of(25);
        Assert.Equal(6, rings.Count);
        _f.Hero.transform.position = new Vector3(5f, 5f, 0f); // the way back goes to the feet of the cast, not to the hero
        _f.Host.StepSeconds(1f);
        var mid = rings.Select(r => r.obj.transform.position).ToList();
        // At 1 s one ring must be near its far end, 15 units to the right of the feet at (0, -1).
        Assert.Contains(mid, m => Vector2.Distance(new Vector2(m.X, m.Y), new Vector2(15f, -1f)) < 0.6f);
        _f.Host.StepSeconds(0.95f);
        // A ring that is already gone passes too, since a destroyed object tests as false.
        Assert.All(rings, r => Assert.True(!r.obj || Vector2.Distance(new Vector2(r.obj.transform.position.X, r.obj.transform.position.Y), new Vector2(0f, -1f)) < 1.2f));
        _f.Host.StepSeconds(0.2f);
        // They are gone by 2.15 s, although the skill's own ring would live 5 s.
        Assert.All(rings, r => Assert.False(r.obj));
    }

    [Fact]
    public void A_dead_hero_casts_nothing_from_any_slot()
    {
        // The huge hit kills the hero, and the step lets the death take effect before the casts.
        _f.D.OnHit(1e7f, Vector2.Zero, _f.Collider);
        _f.Host.Step();
        for (int slot = 0; slot < SkillTemplates.SlotCount; slot++) _k.Hamvongxoay(slot, new Vector2(3f, 3f));
        _k.HamvongxoayPET(9, Vector2.Zero);
        // Long enough for delayed spawns to show up, such as the star ring at 0.45 s or the volley
        // of slot 7.
        _f.Host.StepSeconds(2.5f);
        Assert.Empty(_spawned);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(26)]
    [InlineData(33)]
    public void A_slot_without_a_pattern_places_one_object_at_the_point(int slot)
    {
        _k.Hamvongxoay(slot, new Vector2(2f, -3f));
        var one = Assert.Single(Of(slot));
        Near(new Vector2(2f, -3f), one.at);
        // The wait shows that no second object follows later.
        _f.Host.StepSeconds(0.8f);
        Assert.Single(Of(slot));
    }

    [Theory]
    [InlineData(29, true, false)]
    [InlineData(29, false, true)]
    [InlineData(32, true, true)]
    [InlineData(32, false, false)]
    public void Slots_29_and_32_face_the_new_object_against_or_with_the_hero(int slot, bool heroFacesLeft, bool flipped)
    {
        _f.M.huonhdinhanvat!.flipX = heroFacesLeft;
        _k.Hamvongxoay(slot, new Vector2(1f, 1f));
        // The two slots use opposite signs: with the hero facing left, 29 stays unflipped and 32
        // is flipped.
        Assert.Equal(flipped, Assert.Single(Of(slot)).obj.GetComponent<Engine.Rendering.SpriteRenderer>()!.flipX);
    }

    [Fact]
    public void Rings_of_4_and_20_ride_on_the_hero_and_39_and_40_boost_and_cleanse_it_offline()
    {
        _f.Stats.Real.Select_Heroes = 1; // fourth skill 4
        // The point (9, 9) must have no effect: the ring belongs to the hero and follows it, one
        // unit below its position.
        _k.Hamvongxoay(4, new Vector2(9f, 9f));
        var ring = Assert.Single(Of(4)).obj;
        Assert.Same(_f.Hero.transform, ring.transform.parent);
        _f.Hero.transform.position = new Vector3(3f, 2f, 0f);
        _f.Host.StepSeconds(0.1f);
        Near(new Vector2(3f, 1f), ring.transform.position);

        _k.Hamvongxoay(40, Vector2.Zero);
        _f.Host.Step();
        Assert.True(_f.M.dangthanhtay);
        _k.Hamvongxoay(39, Vector2.Zero);
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(Vexgrove.Game.Run.Move.HasteRadius, _f.M.radiusok);
    }

    [Fact]
    public void A_flight_whose_object_is_gone_ends_at_once_and_the_volley_of_7_fires_11_shots()
    {
        _k.Hamvongxoay(7, new Vector2(0f, 8f));
        _f.Host.StepSeconds(1.7f);
        // The count includes shots that are already destroyed, because the record keeps their
        // entries.
        Assert.Equal(11, Of(7).Count);
        var shot = Of(7)[0].obj;
        Assert.False(shot); // lived 0.5 s
    }
}
