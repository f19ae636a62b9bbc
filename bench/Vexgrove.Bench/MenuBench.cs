// The menu's decorations and badges: headless frames of "MenuGame" (each ending with the UI draw
// list), in turn: the bare menu (every badge hidden, the badge loop stopped); the menu as the game
// dresses it (its badges, all of them lit by the player's data, and the badge loop every 3 s; the
// menu places no moving decorations of its own); and the same under a heavier set of moving
// decorations only this bench adds (spinners, pulses, gliding equipment icons, a curve traveller, a
// bobbing boat); then that last with every badge checked each frame. `-- menu [frames=6000]`.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Menu.Motion;
using Vexgrove.Game.Scenes;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

public static class MenuBench
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 6000;
        return RunAsync(Math.Clamp(frames, 60, 100_000)).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int frames)
    {
        await using var device = await BenchDevice.Start("menubench");
        var server = device.Server;
        var host = new HeadlessHost(seed: 4);
        Screen.width = 720;
        Screen.height = 1280;
        GameScenes.RegisterAll();
        host.LoadScene(MenuGameScene.Name);
        host.Step(60);
        var draw = new List<UiDrawItem>(4096);
        var badges = EngineObject.FindObjectOfType<ChamThanManagerCS>()!;
        var canvas = badges.transform;
        LightEveryBadge(badges);
        var b = badges._TongAnhChamThan;
        GameObject[] badgeObjects = new[] { b.DotPha, b.DotPhaBenTrong, b.HanhTrang, b.CuongHoa, b.AdMoiNgay, b.Spin, b.SpinButton }
            .Concat(b.HanhTrangSlots).Concat(b.CuongHoaSlots).OfType<GameObject>().ToArray();
        badges.Check();
        var lit = badgeObjects.Count(o => o.activeSelf);

        double Phase(Action? perFrame, out int items)
        {
            for (var i = 0; i < 60; i++) { perFrame?.Invoke(); host.Step(); draw.Clear(); UiTree.CollectDrawItems(draw); }
            var t = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                perFrame?.Invoke();
                host.Step();
                draw.Clear();
                UiTree.CollectDrawItems(draw);
            }
            items = draw.Count;
            return frames / t.Elapsed.TotalSeconds;
        }

        var deco = UiFactory.Rect("Decorations", canvas);
        deco.Stretch();
        deco.SetAsFirstSibling();
        Decorate(deco);
        void Bare()
        {
            deco.gameObject.SetActive(false);
            badges.enabled = false;
            badges.StopAllCoroutines();
            foreach (var o in badgeObjects) o.SetActive(false);
        }
        void Dressed(bool extra)
        {
            Bare();
            deco.gameObject.SetActive(extra);
            badges.enabled = true;
            badges.StartCoroutine(Loop(badges));
        }
        // Warm-up of all three states until the compiler has settled (at 70,000 frames/s a phase of
        // 6,000 frames is under a tenth of a second, and the first rounds ran at half speed).
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3)
        {
            Bare();
            Phase(null, out _);
            Dressed(extra: false);
            Phase(null, out _);
            Dressed(extra: true);
            Phase(null, out _);
        }
        // Rounds in turn, so a machine that gets busier or quieter weighs on both alike; medians.
        var bare = new List<double>();
        var game = new List<double>();
        var heavy = new List<double>();
        int noneItems = 0, gameItems = 0, heavyItems = 0;
        for (var r = 0; r < 5; r++)
        {
            Bare();
            bare.Add(Phase(null, out noneItems));
            Dressed(extra: false);
            game.Add(Phase(null, out gameItems));
            Dressed(extra: true);
            heavy.Add(Phase(null, out heavyItems));
        }
        var every = Phase(badges.Check, out _);
        static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
        var none = Median(bare);
        var real = Median(game);
        var all = Median(heavy);
        Console.WriteLine("| phase | frames/s | of bare | UI draw items |");
        Console.WriteLine("| --- | --- | --- | --- |");
        Console.WriteLine($"| bare: badges hidden, badge loop stopped | {none:0} | 1.00 | {noneItems} |");
        Console.WriteLine($"| the game's menu: its {lit} badges lit, the badge loop every 3 s | {real:0} | {real / none:0.00} | {gameItems} |");
        Console.WriteLine($"| same with the bench's extra moving decorations | {all:0} | {all / none:0.00} | {heavyItems} |");
        Console.WriteLine($"| same with every badge checked each frame | {every:0} | {every / none:0.00} | {heavyItems} |");
        return 0;
    }

    /// <summary>Gives the player what lights every badge the menu has: breakthrough points, an elixir
    /// and its material in the bag, gold and enhancement stones; a new account has its free spins and
    /// its daily reward still to take.</summary>
    private static void LightEveryBadge(ChamThanManagerCS badges)
    {
        badges._Gold_Ruby.NhanThuongNoiLuc(1000);
        badges._Gold_Ruby.ThemVang(1_000_000);
        var bag = badges.uidata.inventoryData;
        var items = GameContent.Shared.Items;
        bag.AddItem(items.Find(ItemNumbers.ThaoMoc)!, 1, 0, 0, 0);
        bag.AddItem(items.Find(ItemNumbers.ThanDuocCC)!, 1, 0, 0, 0);
        bag.AddItem(items.Find(ItemNumbers.DaCuongHoa)!, 500, 0, 0, 0);
    }

    private static System.Collections.IEnumerator Loop(ChamThanManagerCS badges)
    {
        while (true)
        {
            badges.Check();
            yield return new WaitForSecondsRealtime(ChamThanManagerCS.Period);
        }
    }

    /// <summary>The decorations a menu screen carries: 12 spinners, 12 pulses, 8 gliding icons, a curve traveller and a boat.</summary>
    private static void Decorate(RectTransform root)
    {
        for (var i = 0; i < 12; i++)
        {
            var s = UiFactory.Image("Spinner" + i, root, "light_ring", new Color(1, 1, 1, 0.1f));
            s.raycastTarget = false;
            s.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-300 + i * 55, 420), new Vector2(60, 60));
            if (i % 3 == 0) s.gameObject.AddComponent<XoayTron>();
            else if (i % 3 == 1) s.gameObject.AddComponent<Rotate>();
            else s.gameObject.AddComponent<Rotate_Nguoc>();
            var p = UiFactory.Image("Pulse" + i, root, "icon_star", new Color(1, 1, 1, 0.15f));
            p.raycastTarget = false;
            p.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-300 + i * 55, -420), new Vector2(40, 40));
            p.gameObject.AddComponent<RungLac>();
        }
        var paths = root.gameObject.AddComponent<DiChuyenTrangBiCS>();
        var points = new List<Transform>();
        for (var k = 0; k < 4; k++)
        {
            var pt = UiFactory.Rect("Point" + k, root);
            pt.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-250 + k * 160, 300 - k * 60), Vector2.Zero);
            points.Add(pt);
        }
        paths.VuKhi = paths.Bua = paths.Non = paths.BaoTay = paths.Ao = paths.Giay = paths.Nhan = paths.DayChuyen = points;
        string[] icons = ["equip_weapon", "equip_amulet", "equip_hat", "equip_gloves", "equip_armor", "equip_shoes", "equip_ring", "equip_necklace"];
        for (var m = 0; m < 8; m++)
        {
            var icon = UiFactory.Image("Glide" + m, root, icons[m], new Color(1, 1, 1, 0.2f));
            icon.raycastTarget = false;
            icon.rectTransform.sizeDelta = new Vector2(48, 48);
            icon.gameObject.SetActive(false);
            var g = icon.gameObject.AddComponent<ItemDiChuyenCs>();
            g.Maso = m;
            g._DanhSachDiemDiChuyen = paths;
            icon.gameObject.SetActive(true);
        }
        var curve = UiFactory.Image("Curve", root, "glow_holy", new Color(1, 1, 1, 0.2f));
        curve.raycastTarget = false;
        curve.rectTransform.sizeDelta = new Vector2(30, 30);
        var spline = root.gameObject.AddComponent<SplineDone>();
        Transform P(int k)
        {
            var pt = UiFactory.Rect("Control" + k, root);
            pt.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-280 + k * 80, (k % 2 == 0 ? 1 : -1) * 100), Vector2.Zero);
            return pt;
        }
        (spline.PointA, spline.PointB, spline.PointC, spline.PointD, spline.PointE, spline.PointF, spline.PointG, spline.PointH) = (P(0), P(1), P(2), P(3), P(4), P(5), P(6), P(7));
        spline.VatThe = curve.transform;
        var boat = UiFactory.Image("Boat", root, "icon_map", new Color(1, 1, 1, 0.2f));
        boat.raycastTarget = false;
        boat.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(80, 80));
        boat.gameObject.AddComponent<DungDuaThuyenCS>();
    }
}
