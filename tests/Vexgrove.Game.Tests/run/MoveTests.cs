/*
 * Checks the hero's movement through Move and the joystick that drives it: speed, dash, slow,
 * root, haste, facing, keys and touch. Each test builds its own HeroFixture, steers either through
 * a joystick component or by calling Move directly, steps the host and reads the position or
 * radiusok, the current movement radius. Effects are timed in game time, so a test must step
 * before an effect shows. The later tests cover other duties of Move: the heartbeat form, the
 * play-time count, the pet level and the blades opened by a swing.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public sealed class MoveTests
{
    /// <summary>
    /// Holds a new joystick at full deflection for the given time by writing its fields, without
    /// touch or keys. Clearing Enter at the end releases the stick but leaves its direction set.
    /// </summary>
    private static void Steer(HeroFixture f, Vector2 direction, float seconds)
    {
        var j = new GameObject("Joystick").AddComponent<MoveOnPlayer>();
        j.MovePlayer = f.M;
        j.direction = new Vector3(direction * MoveOnPlayer.MaxDeflection, 0f);
        j.Enter = true;
        f.Host.StepSeconds(seconds);
        j.Enter = false;
    }

    // move-speed stat, axis, units in one second
    [Theory]
    [InlineData(0f, "x", 9f)]
    [InlineData(0f, "y", 8.1f)]
    [InlineData(5000f, "x", 13.5f)]
    public void Steering_moves_at_the_full_radius_times_the_speed_factor(float speedStat, string axis, float perSecond)
    {
        using var f = new HeroFixture();
        // The fixture starts with a speed stat of 0, which gives 9 units a second sideways and 0.9
        // of that, 8.1, upwards. A stat of 5000 multiplies the sideways speed by 1.5, to 13.5.
        f.Stats.Real.Speed_Player = speedStat;
        var start = f.Position;
        Steer(f, axis == "x" ? Vector2.UnitX : Vector2.UnitY, 1f);
        var moved = f.Position - start;
        Assert.Equal(perSecond, axis == "x" ? moved.X : moved.Y, 1);
    }

    [Fact]
    public void The_dash_jumps_eight_units_even_when_rooted_and_a_zero_dash_stays()
    {
        using var f = new HeroFixture();
        // A zero vector has no direction to dash in, so the hero must stay exactly where it is.
        f.M.Flashzx(Vector3.Zero);
        Assert.Equal(Vector3.Zero, f.Position);
        f.M.Khoadichuyen(1f);
        f.Host.Step();
        Assert.Equal(0f, f.M.radiusok);
        // The length of the input does not count: 0.0001 to the right still gives the full 8
        // units, and the root set above does not hold the dash back.
        f.M.Flashzx(new Vector3(0.0001f, 0f, 0f));
        Assert.Equal(8f, f.Position.X, 4);
    }

    [Fact]
    public void A_slow_under_cleanse_writes_normal_speed_and_takes_hold_when_the_cleanse_ends()
    {
        using var f = new HeroFixture();
        // The cleanse lasts 0.2 s and the slow 1 s. The checks fall at about 0.05 s (cleansed),
        // 0.45 s (cleanse over, slow in force) and 1.95 s (both over).
        f.M.ThanhTay(0.2f);
        f.M.LamCham(1f);
        f.Host.Step(3);
        Assert.Equal(Move.NormalRadius, f.M.radiusok);
        f.Host.StepSeconds(0.4f);
        Assert.Equal(Move.SlowRadius, f.M.radiusok);
        f.Host.StepSeconds(1.5f);
        Assert.Equal(Move.NormalRadius, f.M.radiusok);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_root_lasts_its_time_in_game_time_not_in_ticks(float seconds)
    {
        using var f = new HeroFixture();
        f.M.Khoadichuyen(seconds);
        f.Host.Step();
        Assert.Equal(0f, f.M.radiusok);
        // a tick is two frames at 60 frames/s: counted as 0.02 s each, a 3 s root held for 5 s
        int held = f.Host.StepUntil(() => f.M.radiusok == Move.NormalRadius, 600, "the end of the root") + 1;
        // The added 1 is the step taken before the wait. The tolerance of 0.05 s is three frames,
        // and the limit of 600 frames is ten seconds, well above the longest root here.
        Assert.InRange(held / 60f, seconds, seconds + 0.05f);
    }

    [Fact]
    public void Haste_ignores_cleanse_and_ends_at_the_normal_radius()
    {
        using var f = new HeroFixture();
        // The cleanse outlasts the haste on purpose: a slow would be held off during it, but the
        // haste radius shows at once. At the last check the haste is over while the cleanse still
        // runs.
        f.M.ThanhTay(2f);
        f.M.TangToc(0.5f);
        f.Host.Step(2);
        Assert.Equal(Move.HasteRadius, f.M.radiusok);
        f.Host.StepSeconds(1f);
        Assert.Equal(Move.NormalRadius, f.M.radiusok);
    }

    [Fact]
    public void Offline_the_hero_faces_the_way_it_steers_and_left_for_a_zero_x()
    {
        using var f = new HeroFixture();
        var sprite = f.Hero.transform.Find("Body")!.gameObject.GetComponent<SpriteRenderer>()!;
        f.M.Charater(new Vector2(5f, 0f));
        Assert.False(sprite.flipX);
        // Facing right needs an x above zero, so a zero vector falls on the left side and flips
        // the sprite.
        f.M.Charater(Vector2.Zero);
        Assert.True(sprite.flipX);
    }

    [Fact]
    public void Keys_steer_through_the_joystick_and_leave_it_as_the_dash_direction()
    {
        using var f = new HeroFixture();
        var j = new GameObject("Joystick").AddComponent<MoveOnPlayer>();
        j.MovePlayer = f.M;
        InputState.PressKey(KeyCode.D);
        // Half a second at 9 units a second is about 4.5 units, hence the range of 4 to 5 below.
        f.Host.StepSeconds(0.5f);
        InputState.ReleaseKey(KeyCode.D);
        f.Host.Step(2);
        var x = f.Position.X;
        Assert.InRange(x, 4f, 5f);
        Assert.True(f.M.IdelMove);
        // The key is already up, so the dash has to use the direction the joystick kept: 8 more
        // units to the right.
        j.Flash();
        Assert.Equal(x + 8f, f.Position.X, 3);
    }

    [Fact]
    public void A_finger_in_the_left_half_steers_and_lifting_it_stops()
    {
        using var f = new HeroFixture();
        Screen.width = 720;
        Screen.height = 1280;
        var j = new GameObject("Joystick").AddComponent<MoveOnPlayer>();
        j.MovePlayer = f.M;
        // The first contact, at x 200 and so left of the middle at 360, only sets the point that
        // drags are measured from; the direction stays zero until the finger moves.
        InputState.SetTouch(1, new Vector2(200, 300), true);
        f.Host.Step();
        Assert.True(j.Enter);
        Assert.Equal(Vector3.Zero, j.direction);
        // A drag of 60 pixels already reaches full deflection, so one second gives close to the
        // full 9 units.
        InputState.SetTouch(1, new Vector2(260, 300), true);
        f.Host.StepSeconds(1f);
        Assert.InRange(f.Position.X, 8.5f, 9.2f);
        Assert.Equal(MoveOnPlayer.MaxDeflection, j.direction.X, 5);

        InputState.SetTouch(1, new Vector2(260, 300), false);
        f.Host.Step(2);
        Assert.False(j.Enter);
        var x = f.Position.X;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(x, f.Position.X);
        // Lifting ends the movement but keeps the last direction, which a later dash can use.
        Assert.Equal(MoveOnPlayer.MaxDeflection, j.direction.X, 5);
    }

    // Fingers as (id, x) put down in order, then the ids lifted in order (all ids in one frame when
    // joined by '+'), then whether the stick is still held and the hero still moves.
    [Theory]
    [InlineData("1:200", "1", false)]
    [InlineData("1:200,2:300", "1", true)]        // the first finger lifted: the other one holds the stick
    [InlineData("1:200,2:300", "2", true)]
    [InlineData("1:200,2:300", "1,2", false)]
    [InlineData("1:200,2:300", "1+2", false)]     // both in one frame
    [InlineData("1:200,2:500", "1", false)]       // the second finger is on the right half
    [InlineData("1:200,2:300,3:100", "1,2", true)]
    public void Fingers_in_the_left_half_keep_the_stick_held_until_the_last_one_lifts(string down, string lifts, bool held)
    {
        using var f = new HeroFixture();
        Screen.width = 720;
        Screen.height = 1280;
        var j = new GameObject("Joystick").AddComponent<VatTheHuongDanCS>();
        j.MovePlayer = f.M;
        // Turns "1:200,2:300" into (1, 200) and (2, 300): finger id and x position.
        var fingers = down.Split(',').Select(p => p.Split(':')).Select(p => (id: int.Parse(p[0]), x: float.Parse(p[1]))).ToList();
        // A step after each finger fixes the order in which they go down.
        foreach (var (id, x) in fingers)
        {
            InputState.SetTouch(id, new Vector2(x, 300), true);
            f.Host.Step();
        }
        // The pressing finger drags right: the hero runs.
        InputState.SetTouch(1, new Vector2(260, 300), true);
        f.Host.Step(5);
        Assert.True(j.Enter);
        // A comma separates frames and a plus joins ids within one: "1,2" lifts over two steps,
        // "1+2" lifts both before a single step.
        foreach (var frame in lifts.Split(','))
        {
            foreach (var id in frame.Split('+').Select(int.Parse))
                InputState.SetTouch(id, new Vector2(fingers.First(p => p.id == id).x, 300), false);
            f.Host.Step();
        }
        f.Host.Step(3);
        Assert.Equal(held, j.Enter);
        var x0 = f.Position.X;
        // A quarter second at full speed would cover about 2.25 units, so a threshold of 0.5
        // separates running from standing.
        f.Host.StepSeconds(0.25f);
        Assert.Equal(held, f.Position.X > x0 + 0.5f);
        foreach (var (id, x) in fingers) InputState.SetTouch(id, new Vector2(x, 300), false);
    }

    [Fact]
    public void The_heartbeat_sends_the_shoes_as_CuongHoaBaoTay_and_the_gloves_as_CuongHoaGiay()
    {
        using var f = new HeroFixture();
        // A distinct level and elixir per slot, so a swap or a shift of any two fields shows.
        for (var i = 0; i < Vexgrove.Game.Forge.DataCuongHoa.SlotWords.Count; i++)
        {
            var word = Vexgrove.Game.Forge.DataCuongHoa.SlotWords[i];
            // Slot i gets level 10 + i and elixir i, and the form joins them with a bar: slot 5
            // becomes "15|5". The expected list fixes which field name carries which slot, as well
            // as the order of the fields.
            Engine.Storage.PlayerPrefs.SetInt("cuonghoa_" + word + "1", 10 + i);
            Engine.Storage.PlayerPrefs.SetInt("cuonghoa_" + word + "ThanDuoc1", i);
        }
        var form = f.M.HeartbeatForm();
        Assert.Equal(
            [("CuongHoaNon", "10|0"), ("CuongHoaDayChuyen", "11|1"), ("CuongHoaAo", "12|2"), ("CuongHoaVuKhi", "13|3"),
             ("CuongHoaBua", "14|4"), ("CuongHoaBaoTay", "15|5"), ("CuongHoaNhan", "16|6"), ("CuongHoaGiay", "17|7")],
            form.Fields.Where(p => p.Name.StartsWith("CuongHoa", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void Offline_each_second_counts_play_time_and_without_internet_shows_the_notice()
    {
        var lines = new List<string>();
        // Capture starts before the fixture is built, so notices raised during the fixture's own
        // start-up steps count towards the 6 to 8 expected below.
        Report.Captured = lines;
        Engine.Net.Reachability.Override = Engine.Net.NetworkReachability.NotReachable;
        try
        {
            using var f = new HeroFixture();
            // Read after the fixture has stepped, because play time may already have been counted
            // by then; the test looks at the increase alone.
            var before = Engine.Storage.PlayerPrefs.GetInt("ThoiGianThamGiaSinhTon1", 0);
            f.Host.StepSeconds(3f);
            Assert.Equal(before + 3, Engine.Storage.PlayerPrefs.GetInt("ThoiGianThamGiaSinhTon1", 0));
            Assert.InRange(lines.Count(l => l.Contains("\"ev\":\"toast\"") && l.Contains("Chuaketnoiinternet")), 6, 8);
        }
        finally
        {
            // Both overrides are static, so they are lifted even when an assertion fails;
            // otherwise later tests would run without internet.
            Engine.Net.Reachability.Override = null;
            Report.Captured = null;
        }
    }

    // pet experience, pet level
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(9f, 1f)]
    [InlineData(10f, 2f)]
    [InlineData(69f, 2f)]
    [InlineData(70f, 3f)]
    [InlineData(340f, 5f)]
    public void The_pet_level_of_an_experience(float exp, float level)
    {
        using var f = new HeroFixture();
        // The thresholds belong to the higher level: 9 is still level 1 and 10 is level 2, 69 is
        // still level 2 and 70 is level 3.
        Assert.Equal(level, f.M.LaythongtinLvPet(exp));
    }

    [Theory]
    [InlineData(true, "BladeLeft")]
    [InlineData(false, "BladeRight")]
    public void Offline_the_swing_hooks_open_the_blade_on_the_facing_side_and_close_both(bool facingLeft, string opened)
    {
        using var f = new HeroFixture();
        var blade = f.Hero.GetComponent<Hit>()!;
        // The facing is set on the sprite itself, since flipX is what decides the side: flipped
        // means left.
        f.M.huonhdinhanvat!.flipX = facingLeft;
        f.M.Right_attack1();
        // Collecting the names of the active blades proves that one is open and the other closed
        // in a single comparison.
        Assert.Equal([opened], new[] { blade.LuoiDaoTrai!, blade.LuoiDaoPhai! }.Where(b => b.activeSelf).Select(b => b.name));
        f.M.ketthuctancong();
        Assert.False(blade.LuoiDaoTrai!.activeSelf || blade.LuoiDaoPhai!.activeSelf);
    }
}
