/*
 * Tests the screens around the main menu, partly as pure rules and partly as built screens driven
 * by a headless host. The rule tests store values or fill bags and compare what a static method or
 * a badge's active state gives. The screen tests build a canvas, switch the screen on, step some
 * frames and then tap or drag with a simulated mouse, so the order build, activate, step, tap
 * matters. PlayerPrefs, the time scale, the tutorial switch and the report capture are static, so
 * the constructor, Dispose and a finally block set them back between tests.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Menu.Motion;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Common;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>Badges, handbook, town, guide, tutorial and rating prompt.</summary>
public sealed class MenuExtrasTests : IDisposable
{
    private readonly HeadlessHost _host = new(5);

    public MenuExtrasTests()
    {
        PlayerPrefs.UseMemory();
        Log.Quiet = true;
    }

    /// <summary>
    /// Both values are static and outlive the test: a tutorial test that fails while time is held
    /// would otherwise slow down the tests after it.
    /// </summary>
    public void Dispose()
    {
        Showhuongdan.Enabled = false;
        Time.timeScale = 1f;
    }

    private static ItemSO Item(int n) => GameContent.Shared.Items.Find(n)!;

    // score, points, shows
    [Theory]
    [InlineData(5, 7, true)]
    [InlineData(5, 6, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    public void The_breakthrough_badge_shows_when_the_points_pay_the_next_step(int score, int points, bool shows)
    {
        // The rows bracket the price of the next step: at score 5, 6 points are too few and 7 are
        // enough; at score 0 the price is met by 1.
        PlayerPrefs.SetInt("DiemNoiLuc1", score);
        PlayerPrefs.SetInt("NoiLuc1", points);
        var badge = new GameObject("DotPha");
        var m = new GameObject("m").AddComponent<ChamThanManagerCS>();
        m._Gold_Ruby = new Gold_Ruby();
        m.uidata = new GameObject("hub").AddComponent<UIData>().UseSharedAssets(new PlayerAssets());
        m.DataCuongHoa = new DataCuongHoa();
        m._TongAnhChamThan.DotPha = badge;
        // No scene wires this component, so its gold, assets, forge data and badge are set by hand
        // before Check switches the badge on or off.
        m.Check();
        Assert.Equal(shows, badge.activeSelf);
    }

    [Fact]
    public void Elixir_9993_with_material_9994_lights_necklace_gloves_boots_ring_and_the_bag()
    {
        var bag = new InventorycodeSO(120);
        var worn = new InventorycodeSO(8);
        bag.AddItem(Item(ItemNumbers.ThaoMoc), 1, 0, 0, 0);
        bag.AddItem(Item(ItemNumbers.ThanDuocCC), 1, 0, 0, 0);
        // Nothing is worn, so the four lit flags, at 1, 3, 4 and 6, come from the two bag items
        // alone.
        Assert.Equal([false, true, false, true, true, false, true, false], ChamThanManagerCS.BagSlots(bag, worn));
    }

    [Fact]
    public void A_star_stone_counts_only_with_a_star_less_copy_of_the_worn_item()
    {
        var bag = new InventorycodeSO(120);
        var worn = new InventorycodeSO(8);
        var weapon = GameContent.Shared.Items.ItemEquidArray.SelectMany(g => g.FULLListTrangbi).First(i => i.Class == "VuKhi");
        // The weapon is worn in slot 5, the same index at which the flags are read below.
        worn.AddItem(weapon, 1, 0, null, 5, 0, 0);
        bag.AddItem(Item(ItemNumbers.DaTangSao), 1, 0, 0, 0);
        // This copy carries 2 stars, so the star stone still has nothing to work with and flag 5
        // stays off until the copy with 0 stars is added.
        bag.AddItem(weapon, 1, 2, 0, 0);
        Assert.False(ChamThanManagerCS.BagSlots(bag, worn)[5]);
        bag.AddItem(weapon, 1, 0, 0, 0);
        Assert.True(ChamThanManagerCS.BagSlots(bag, worn)[5]);
    }

    [Fact]
    public void With_99_gold_at_level_0_no_forge_badge_and_100_with_the_stones_lights_it()
    {
        var levels = new DataCuongHoa();
        // The eight levels are stored as 0 so that the costs checked below are those of the first
        // forging step.
        for (var s = 0; s < 8; s++) PlayerPrefs.SetInt(ServerKeys.Key(DataCuongHoa.LevelKey(DataCuongHoa.SlotWords[s])), 0);
        // A thousand stones rule out a lack of stones, so the single missing gold decides. The
        // next two lines keep the gold at exactly 100 and move the stones from just enough to one
        // too few, taking the amount from ForgeRules.
        Assert.All(ChamThanManagerCS.ForgeSlots(99, 1000, levels), Assert.False);
        Assert.All(ChamThanManagerCS.ForgeSlots(100, ForgeRules.dacuonghoayeucaucuonghoa(0), levels), Assert.True);
        Assert.All(ChamThanManagerCS.ForgeSlots(100, ForgeRules.dacuonghoayeucaucuonghoa(0) - 1, levels), Assert.False);
    }

    // item number, container
    [Theory]
    [InlineData(4003, 1)]
    [InlineData(3003, 0)]
    [InlineData(1011, 4)]
    [InlineData(1006, 2)]
    [InlineData(1025, 8)]
    [InlineData(5026, 11)]
    public void Handbook_containers_by_tier_band_and_the_4000s(int maso, int container) => Assert.Equal(container, CamNangManager.masokhung(maso));

    /// <summary>
    /// The keys are joined before comparing, so their order counts too. Neighbouring items differ
    /// in the map they name: 1018 has nhanthuongman8, 1019 has nhanthuongman9.
    /// </summary>
    [Theory]
    [InlineData(1018, "nhanthuongmoruong,nhanthuongtaivongquay,nhanthuongman8,nhanthuongsoloboss")]
    [InlineData(1019, "nhanthuongmoruong,nhanthuongtaivongquay,nhanthuongman9,nhanthuongsoloboss")]
    [InlineData(1022, "nhanthuongtaivongquay,nhanthuongsoloboss")]
    [InlineData(1023, "hanggioihan")]
    public void Handbook_sources(int maso, string keys) => Assert.Equal(keys, string.Join(',', CamNangManager.Sources(maso)));

    private static Canvas Canvas() => UiFactory.Canvas("Canvas");

    [Fact]
    public void A_tapped_handbook_entry_opens_its_panel_beside_it_by_the_quarter_of_the_screen()
    {
        var canvas = Canvas();
        var book = CamNangManager.Build(canvas.transform, UIlistItem.FromCatalogue(GameContent.Shared.Items));
        book.gameObject.SetActive(true);
        // The tap aims at the entry's place on the screen, so some frames run first to lay the
        // entries out.
        _host.Step(3);
        var entry = book.listOfUIItems.First(e => e.maso == 1001);
        Pointer.Tap(_host, (RectTransform)entry.transform);
        Assert.True(book.PannelNoiDung.activeSelf);
        var frame = book.PannelKhungNoiDUng;
        // The screen is 720 by 1280, so the checks against 360 and 640 below ask which side of its
        // middle the entry is on.
        var at = entry.transform.position;
        // The first entry stands top left: anchors and pivot at the top, the frame at the entry.
        Assert.True(at.X < 360 && at.Y > 640);
        Assert.Equal(new Vector2(0, 1), frame.pivot);
        Assert.Equal(new Vector2(0, 1), frame.anchorMin);
        Assert.Equal((int)at.X, frame.position.X, 1);
        Assert.StartsWith(Item(1001).Name.GetLocalizedString() + "\n", book.NoiDung.text);
        Assert.EndsWith("</color>", book.NoiDung.text);

        var rt = new GameObject("f").AddComponent<RectTransform>();
        // The point (600, 300) is right of 360 and below 640, so the frame takes the bottom right
        // anchor and a bottom left pivot. In the right half it starts 120 further left, at 480.
        CamNangManager.Place(rt, 600, 300, 720, 1280);
        Assert.Equal((new Vector2(1, 0), new Vector2(0, 0)), (rt.anchorMin, rt.pivot));
        Assert.Equal(600 - 120, rt.position.X);

        // The right-most column (x 577): the handbook's 360-wide panel from 577 - 120 would end at 817; it ends at the edge.
        Pointer.Tap(_host, (RectTransform)book.PannelNoiDung.transform);
        // A tap on the open panel itself closes it.
        Assert.False(book.PannelNoiDung.activeSelf);
        var right = book.listOfUIItems.Where(e => e.gameObject.activeInHierarchy).MaxBy(e => e.transform.position.X)!;
        Pointer.Tap(_host, (RectTransform)right.transform);
        // GetWorldCorners fills the array from the bottom left, clockwise, so corners 0 and 2 give
        // the left and right edges.
        var corners = new Vector3[4];
        frame.GetWorldCorners(corners);
        Assert.Equal(577f, right.transform.position.X);
        Assert.Equal((new Vector2(1, 1), new Vector2(0, 1)), (frame.anchorMin, frame.pivot));
        Assert.Equal((360f, 720f), (corners[0].X, corners[2].X));
        // Starting at 700 - 120 = 580, a frame 360 wide would end at 940, so it is moved left to
        // 720 - 360 = 360. Its height of 430 fits above y 40, so y stays.
        var low = new GameObject("g").AddComponent<RectTransform>();
        low.sizeDelta = new Vector2(360, 430);
        CamNangManager.Place(low, 700, 40, 720, 1280);
        Assert.Equal(new Vector3(360, 40, 0), low.position);
    }

    /// <summary>
    /// The object is made inactive before the component is added, because the callers need a
    /// controller to pass on, not a running menu.
    /// </summary>
    private static MenuController Menu()
    {
        var go = new GameObject("MenuController");
        go.SetActive(false);
        return go.AddComponent<MenuController>();
    }

    [Fact]
    public void A_tap_on_a_building_opens_it_once_and_a_drag_released_on_another_opens_none()
    {
        var canvas = Canvas();
        var town = ManagerSanhChoMenuCS.Build(canvas.transform, Menu(), () => { });
        var opened = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy, every target
            // would add 5, the value of i after the loop.
            var n = i;
            town.Targets[i] = () => opened.Add(n);
        }
        town.gameObject.SetActive(true);
        _host.Step(2);
        var shop = (RectTransform)town._NhanVaoNhaCS[0].transform;
        var smithy = (RectTransform)town._NhanVaoNhaCS[1].transform;
        Pointer.Tap(_host, shop);
        Assert.Equal([0], opened);

        // Down on the shop, drag over to the smithy, drop, up.
        var from = Pointer.Centre(shop);
        var to = Pointer.Centre(smithy);
        InputState.SetMouse(from, left: true);
        _host.Step();
        // The pressed scale proves that the shop took the press; without it, a drag that opens
        // nothing would prove little.
        Assert.Equal(NhanVaoNhaCS.Pressed, town._NhanVaoNhaCS[0]._HinhAnh.localScale.X);
        // The pointer moves in six steps, a frame each, so the event system sees a drag and not a
        // jump.
        for (var k = 1; k <= 6; k++)
        {
            InputState.SetMouse(Vector2.Lerp(from, to, k / 6f), left: true);
            _host.Step();
        }
        InputState.SetMouse(to, left: false);
        _host.Step(2);
        Assert.Equal([0], opened);
        Assert.Equal(NhanVaoNhaCS.Rest, town._NhanVaoNhaCS[0]._HinhAnh.localScale.X);

        // A drag that comes back to its own building opens it.
        InputState.SetMouse(from, left: true);
        _host.Step();
        // The detour of 60 leaves the press with the shop, and the release over it opens it: the
        // second 0 in the list.
        InputState.SetMouse(from + new Vector2(60, 0), left: true);
        _host.Step();
        InputState.SetMouse(from, left: true);
        _host.Step();
        InputState.SetMouse(from, left: false);
        _host.Step(2);
        Assert.Equal([0, 0], opened);
    }

    [Fact]
    public void The_town_creature_starts_on_its_eleventh_point_walks_when_tapped_and_idles_again()
    {
        var canvas = Canvas();
        var town = ManagerSanhChoMenuCS.Build(canvas.transform, Menu(), () => { });
        var cappa = town.Creature!;
        cappa.chophep = false; // its own loop waits; the tap below starts the walk
        town.gameObject.SetActive(true);
        _host.Step(2);
        var points = cappa._ListPointCappaCS.ListPoint;
        Assert.Equal(12, points.Count);
        // _Transform is the point the creature stands on, here index 10, the eleventh of twelve.
        Assert.Same(points[10].transform, cappa._Transform);
        Assert.Equal(points[10].transform.position, cappa.transform.position);
        Assert.Contains(cappa.image!.sprite, BoNaoCappaCS.IdleFrames);

        cappa.chophep = true;
        Pointer.Tap(_host, (RectTransform)cappa.transform);
        Assert.False(cappa.chophep);
        // The animator parameter is 2 while walking and 1 while idle, and chophep stays false from
        // the tap until the rest after the walk is over.
        Assert.Equal(2, cappa.amin.GetInteger(BoNaoCappaCS.Parameter));
        _host.Step();
        Assert.Contains(cappa.image.sprite, BoNaoCappaCS.WalkFrames);

        _host.Step(130); // the 2 s walk
        // By now _Transform has moved on to the goal of the walk, which is kept here as the
        // starting point of the next one.
        var at = cappa._Transform;
        Assert.Contains(at.gameObject, points);
        Assert.True(Vector3.Distance(at.position, cappa.transform.position) < 3f);
        // The x scale mirrors the picture by direction: -4 when the goal lies to the right of the
        // start, 4 otherwise.
        Assert.Equal(points[10].transform.position.X < at.position.X ? -4f : 4f, cappa.transform.localScale.X);
        Assert.False(cappa.chophep);

        _host.Step(120); // the 2 s rest
        Assert.True(cappa.chophep);
        Assert.Equal(1, cappa.amin.GetInteger(BoNaoCappaCS.Parameter));
        _host.Step();
        Assert.Contains(cappa.image.sprite, BoNaoCappaCS.IdleFrames);

        // The town closed half-way through a walk: the creature stands on the point it left, free again;
        // shown again, its wandering goes on (its first draw sets the pose at once).
        Pointer.Tap(_host, (RectTransform)cappa.transform);
        // Sixty steps are about half of the 2 s walk, so the town closes with the creature between
        // two points.
        _host.Step(60);
        Assert.False(cappa.chophep);
        town.gameObject.SetActive(false);
        Assert.True(cappa.chophep);
        Assert.Same(at, cappa._Transform);
        Assert.Equal(at.position, cappa.transform.position);
        // Neither pose uses 0, so any other value after the next frame was written by the creature
        // itself.
        cappa.amin.SetInteger(BoNaoCappaCS.Parameter, 0);
        town.gameObject.SetActive(true);
        _host.Step();
        Assert.NotEqual(0, cappa.amin.GetInteger(BoNaoCappaCS.Parameter));
    }

    // language, online time, lost, opens
    [Theory]
    [InlineData(2, 89999, 1, true)]
    [InlineData(2, 90000, 1, false)]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(2, 0, 0, false)]
    public void The_guide_opens_after_a_loss_only_in_Vietnamese_with_little_play(int language, int time, int lost, bool opens)
    {
        PlayerPrefs.SetInt("Ngonngu1", language);
        PlayerPrefs.SetInt("ThoiGianOnlineThat1", time);
        PlayerPrefs.SetInt("VuaThuaCuoc1", lost);
        // The call both answers and uses up the loss: when it opens, the mark falls to 0,
        // otherwise it stays. A second call after a true would therefore answer false. The limit
        // is strict: 89999 opens and 90000 does not.
        Assert.Equal(opens, ToiMuonManhManagerCS.OpensAfterLoss());
        Assert.Equal(opens ? 0 : lost, PlayerPrefs.GetInt("VuaThuaCuoc1", -1));
    }

    // share allowed, the links' places from the centre of their row
    [Theory]
    [InlineData(0f, new[] { -186f, -62f, 62f, 186f })]
    [InlineData(1f, new[] { -248f, -124f, 0f, 124f, 248f })]
    public void The_guides_links_stand_centred_under_it_with_or_without_the_share_button(float share, float[] xs)
    {
        PlayerPrefs.SetFloat("ShareDanhGia1", share);
        var canvas = Canvas();
        // The links are 124 apart around the middle of the row. Four stand at 62 and 186 on both
        // sides; with the share button, five stand at 0, 124 and 248.
        var links = Vexgrove.Game.Scenes.MenuExtras.Links(canvas.transform, Vexgrove.Game.Scenes.MenuExtras.Review(canvas.transform));
        var guide = ToiMuonManhManagerCS.Build(canvas.transform, Menu(), links);
        guide.PannelTong.SetActive(true);
        _host.Step(2);
        // Hidden links are left out, since a switched-off share button may still be a child of the
        // row.
        var shown = Enumerable.Range(0, links.childCount).Select(links.GetChild).Where(c => c.gameObject.activeSelf);
        Assert.Equal(xs, shown.Select(c => MathF.Round(c.position.X - links.position.X)));
    }

    [Fact]
    public void Shortcut_11_only_closes_the_guide()
    {
        var report = new List<string>();
        Report.Captured = report;
        try
        {
            var g = ToiMuonManhManagerCS.Build(Canvas().transform, Menu());
            var hits = 0;
            // Targets counts from 0 and the shortcut number is used as its index, so shortcut 10
            // runs this target while 11 closes the panel and runs none.
            g.Targets[10] = () => hits++;
            g.PannelTong.SetActive(true);
            g.NhatVaoDanhMuc(11);
            Assert.False(g.PannelTong.activeSelf);
            g.NhatVaoDanhMuc(-1);
            Assert.DoesNotContain(report, l => l.Contains("\"guide\""));
            g.NhatVaoDanhMuc(10);
            // One hit proves that 11 and -1 did not reach target 10.
            Assert.Equal(1, hits);
        }
        finally { Report.Captured = null; }
    }

    /// <summary>
    /// Builds a tutorial whose component sits on the very panel it shows. The object stays inactive
    /// until its pictures and button are set, because switching it on is what starts the tutorial,
    /// and it must find them by then.
    /// </summary>
    private Showhuongdan Tutorial()
    {
        var scrim = new GameObject("Huongdan");
        scrim.SetActive(false);
        var t = scrim.AddComponent<Showhuongdan>();
        t.Pannel = scrim;
        t.Anh1s = new GameObject("Anh1").AddComponent<Image>();
        t.Anh1 = t.Anh1s.gameObject;
        t.Anh2 = new GameObject("Anh2");
        t.Anh3 = new GameObject("Anh3");
        t.Buttonhoantat = new GameObject("done");
        scrim.SetActive(true);
        return t;
    }

    [Fact]
    public void The_tutorial_holds_the_game_and_both_closes_restore_time()
    {
        Showhuongdan.Enabled = true;
        var t = Tutorial();
        // The wait is just over 2 s, after which the tutorial has slowed the game and shows its
        // first picture.
        _host.StepSeconds(2.1f);
        Assert.Equal(Showhuongdan.HeldTimeScale, Time.timeScale);
        Assert.True(t.Pannel.activeSelf);
        Assert.Equal(Showhuongdan.FirstPicture, t.Anh1s.sprite);
        Assert.False(t.Anh2.activeSelf);
        t.nhanvao();
        Assert.Equal(1f, Time.timeScale);
        // nhanvao closes without marking the tutorial as done, so the next one appears again.
        // Hoanthanhhuongdan stores 1, and the third closes its panel by itself.
        Assert.Equal(0, PlayerPrefs.GetInt("Huongdan1", 0));

        var again = Tutorial();
        _host.StepSeconds(2.1f);
        Assert.True(again.Pannel.activeSelf);
        again.Hoanthanhhuongdan();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, PlayerPrefs.GetInt("Huongdan1", 0));
        var done = Tutorial();
        _host.StepSeconds(2.1f);
        Assert.False(done.Pannel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Rating_three_stars_reads_as_the_log_text()
    {
        Assert.Equal("Danh gia: 3 Sao ", ShowReviewManager.RatingText(3));
        var r = new GameObject("r").AddComponent<ShowReviewManager>();
        r.Pannel = new GameObject("p");
        for (var i = 0; i < 5; i++) r.Buttons[i] = new GameObject("s" + i).AddComponent<Image>();
        r.ClickStar(3);
        // There are five stars, so 6 is ignored: the rating stays at 3 and three buttons keep full
        // alpha.
        r.ClickStar(6);
        Assert.Equal(3, r.sosao);
        Assert.Equal(3, r.Buttons.Count(b => b.color.a == 1f));
    }

    [Fact]
    public void The_run_s_handbook_button_opens_the_handbook_and_its_close_hides_it()
    {
        var canvas = Canvas();
        var m = ManagerButtonCamNangTrongGameCS.Build(canvas.transform, UIlistItem.FromCatalogue(GameContent.Shared.Items));
        _host.Step(2);
        // Single makes the test fail when two buttons found share a name, instead of tapping
        // whichever comes first.
        RectTransform Named(string n) => (RectTransform)EngineObject.FindObjectsOfType<Button>().Single(b => b.name == n).transform;
        Pointer.Tap(_host, Named("CamNangRunButton"));
        Assert.True(m.Pannel.activeSelf);
        _host.Step(2);
        Assert.Equal(216, m.Pannel.GetComponent<CamNangManager>()!.listOfUIItems.Count);
        Pointer.Tap(_host, Named("CamNangClose"));
        Assert.False(m.Pannel.activeSelf);
    }
}
