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
        var s = new GameObject("spinner").AddComponent<XoayTron>();
        s.speed = 99f;
        _host.Step(frames);
        Assert.Equal(-degrees, s.transform.localRotationZ, 2);
        Assert.Equal(-8.7f, s.speed);
    }

    [Fact]
    public void RungLac_2_and_1_5_switches_between_1_5_and_1_455_every_0_2_s()
    {
        var go = new GameObject("pulse");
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
        Assert.Same(paths.DayChuyen, paths.Path(maso));
        Assert.Same(paths.VuKhi, paths.Path(0));
        var go = new GameObject("icon");
        go.SetActive(false);
        var icon = go.AddComponent<ItemDiChuyenCs>();
        icon.Maso = maso;
        icon._DanhSachDiemDiChuyen = paths;
        go.SetActive(true);
        _host.StepSeconds(1f);
        Assert.InRange(go.transform.position.X, 45f, 55f);
    }

    [Fact]
    public void A_second_single_copy_at_the_same_place_removes_itself_and_one_elsewhere_stays()
    {
        var first = new GameObject("Music").AddComponent<DontDestroyCS>();
        _host.Step();
        var second = new GameObject("Music").AddComponent<DontDestroyCS>();
        var elsewhere = new GameObject("Music");
        elsewhere.transform.position = new Vector3(5, 0, 0);
        var third = elsewhere.AddComponent<DontDestroyCS>();
        _host.Step(2);
        Assert.True(first != null);
        Assert.True(second == null);
        Assert.True(third != null);
    }

    [Fact]
    public void The_curve_starts_on_its_first_point_and_nears_its_last()
    {
        Vector3[] p = [new(0, 0, 0), new(1, 2, 0), new(2, 4, 0), new(3, 0, 0), new(4, 1, 0), new(5, 3, 0), new(6, 2, 0), new(7, 7, 0)];
        Assert.Equal(p[0], SplineDone.At(p, 0f));
        Assert.True(Vector3.Distance(SplineDone.At(p, 0.999f), p[7]) < 0.1f);
    }
}
