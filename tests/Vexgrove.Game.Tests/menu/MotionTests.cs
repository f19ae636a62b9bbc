/*
 * Tests the menu's motion components by building bare game objects, stepping a headless host by
 * frames or seconds, and reading the resulting transforms. xUnit makes a new instance of the class
 * for each case, so each one starts with its own host. Where a component must see its fields as it
 * starts, the object is kept inactive until they are filled in.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Menu.Motion;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The menu's motion and decoration components.</summary>
public class MotionTests
{
    private readonly HeadlessHost _host = new(9);

    // frames in one second, degrees turned
    [Theory]
    [InlineData(60, 522f)]
    [InlineData(30, 261f)]
    public void XoayTron_turns_a_fixed_step_a_frame(int frames, float degrees)
    {
        // The component is active as soon as it is added, so the 99 below is written to a live
        // spinner. The expected angles come from 8.7 degrees a frame: 60 × 8.7 = 522 and 30 × 8.7
        // = 261, turned in the negative direction.
        var s = new GameObject("spinner").AddComponent<XoayTron>();
        s.speed = 99f;
        _host.Step(frames);
        Assert.Equal(-degrees, s.transform.localRotationZ, 2);
        // The speed set above does not survive: the component puts its own constant back, so
        // callers can't tune the spin through this field.
        Assert.Equal(-8.7f, s.speed);
    }

    [Fact]
    public void RungLac_2_and_1_5_switches_between_1_5_and_1_455_every_0_2_s()
    {
        var go = new GameObject("pulse");
        // Inactive while the two fields are set, so that activation starts the component with 2
        // and 1.5 and not with its defaults.
        go.SetActive(false);
        var p = go.AddComponent<RungLac>();
        p.thoigian = 2f;
        p.giatribandau = 1.5f;
        go.SetActive(true);
        _host.Step();
        Assert.Equal(1.5f, go.transform.localScale.X, 4);
        _host.StepSeconds(0.2f);
        Assert.Equal(1.455f, go.transform.localScale.X, 4);
        _host.StepSeconds(0.2f);
        Assert.Equal(1.5f, go.transform.localScale.X, 4);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_icon_of_any_other_number_follows_the_necklace_path(int maso)
    {
        var paths = new GameObject("paths").AddComponent<DiChuyenTrangBiCS>();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.position = new Vector3(100, 0, 0);
        paths.DayChuyen = [a, b];
        // Neither 7 nor -1 has a path of its own, so both fall back to the necklace path, while 0
        // still picks VuKhi.
        Assert.Same(paths.DayChuyen, paths.Path(maso));
        Assert.Same(paths.VuKhi, paths.Path(0));
        var go = new GameObject("icon");
        go.SetActive(false);
        var icon = go.AddComponent<ItemDiChuyenCs>();
        icon.Maso = maso;
        icon._DanhSachDiemDiChuyen = paths;
        go.SetActive(true);
        _host.StepSeconds(1f);
        // The path is 100 long on X and the icon should be about halfway after one second; the
        // margin of 5 either way leaves room for frame rounding.
        Assert.InRange(go.transform.position.X, 45f, 55f);
    }

    [Fact]
    public void A_second_single_copy_at_the_same_place_removes_itself_and_one_elsewhere_stays()
    {
        var first = new GameObject("Music").AddComponent<DontDestroyCS>();
        // Lets the first copy start before the second exists, so that the later one is the
        // duplicate.
        _host.Step();
        var second = new GameObject("Music").AddComponent<DontDestroyCS>();
        var elsewhere = new GameObject("Music");
        elsewhere.transform.position = new Vector3(5, 0, 0);
        var third = elsewhere.AddComponent<DontDestroyCS>();
        _host.Step(2);
        Assert.True(first != null);
        // The local still holds its reference, so this depends on the engine's == treating a
        // destroyed component as null. Assert.Null would look at the bare reference and fail.
        Assert.True(second == null);
        Assert.True(third != null);
    }

    [Fact]
    public void The_curve_starts_on_its_first_point_and_nears_its_last()
    {
        Vector3[] p = [new(0, 0, 0), new(1, 2, 0), new(2, 4, 0), new(3, 0, 0), new(4, 1, 0), new(5, 3, 0), new(6, 2, 0), new(7, 7, 0)];
        // Compared exactly, because at 0 the curve must return the first control point itself,
        // with no tolerance. The end is only approached, hence 0.999 and a distance below 0.1.
        Assert.Equal(p[0], SplineDone.At(p, 0f));
        Assert.True(Vector3.Distance(SplineDone.At(p, 0.999f), p[7]) < 0.1f);
    }

    // Control points evenly along a line trace it at an even pace: after 15 frames (0.25 s) the mover
    // stands a quarter of the way from A (x 10) to H (x 17), and the control points stay where they are.
    [Fact]
    public void The_traveller_stands_on_the_curve_of_A_to_H_at_its_share_of_the_second()
    {
        var s = new GameObject("curve").AddComponent<SplineDone>();
        Transform P(int k)
        {
            var t = new GameObject("P" + k).transform;
            t.position = new Vector3(10 + k, 3, 0);
            return t;
        }
        (s.PointA, s.PointB, s.PointC, s.PointD, s.PointE, s.PointF, s.PointG, s.PointH) = (P(0), P(1), P(2), P(3), P(4), P(5), P(6), P(7));
        s.VatThe = new GameObject("traveller").transform;
        _host.Step(15);
        Assert.Equal(11.75f, s.VatThe.position.X, 3);
        Assert.Equal(3f, s.VatThe.position.Y, 3);
        // PointD was placed at 10 + 3 = 13; moving the traveller must not drag the control points
        // along.
        Assert.Equal(new Vector3(13, 3, 0), s.PointD.position);
    }
}
