using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The legendary quest list, one panel of the quest window: a row for each unfinished line (rows whose
/// target is met first), the spin tickets and inner power on hand, the claim lock (0.5 s after each
/// claim), the reward fly-in, and a pass every second that lights the red dots while a stage can be claimed.
/// </summary>
public sealed class ManagerNhiemVuTruyenThuyetCS : Behaviour
{
    public GameObject? ChamThanNhiemVu;
    public GameObject ChamThanTruyenThuyet = null!;
    public RectTransform _PanelCanvas = null!;
    public GameObject HinhAnhA = null!, HinhAnhB = null!;
    public RectTransform DiemDenA = null!, DiemDenB = null!;
    public UIData uidata = null!;
    public RectTransform contentPanel = null!;
    public GameObject PanelShow = null!;
    public Text SoVeHienTai = null!, SoNgocSucManhHienTai = null!;
    public Textbosung Textbosung = null!;
    public bool chophep = true;

    /// <summary>Closes the window the list sits in (the go buttons call it before opening another screen).</summary>
    public Action? CloseQuestWindow;

    /// <summary>Whether another list of the same window has a reward waiting; the quest dot stays lit for it too.</summary>
    public Func<bool>? OtherWaiting;

    /// <summary>Opens the daily quest list (line 7's go button); unset until the daily list exists.</summary>
    public static Action? OpenDailyQuests { get; set; }

    private readonly List<TruyenThuyetItemNhiemVuCS> _rows = [];

    /// <summary>The rows as they stand, top first (tests and the report read them).</summary>
    public IReadOnlyList<TruyenThuyetItemNhiemVuCS> Rows =>
        Enumerable.Range(0, contentPanel.childCount).Select(i => contentPanel.GetChild(i).GetComponent<TruyenThuyetItemNhiemVuCS>())
            .Where(r => r != null && r.gameObject.activeSelf).Select(r => r!).ToList();

    protected override void Start()
    {
        InitializeInventoryUI();
        StartCoroutine(KiemTraChamThanMoiGiay());
    }

    public void OpenMission()
    {
        PanelShow.SetActive(true);
        InitializeInventoryUI();
        Labels();
        SoundClickGame.PlaySoundButton();
    }

    public void CloseMission() => PanelShow.SetActive(false);

    public void CloseWindow()
    {
        if (CloseQuestWindow is { } close) close();
        else PanelShow.SetActive(false);
    }

    private void Labels()
    {
        SoVeHienTai.text = " <sprite name=\"ticket\">" + uidata._Gold_Ruby.VeQuay();
        SoNgocSucManhHienTai.text = " <sprite name=\"NoiLuc\">" + uidata._Gold_Ruby.NoiLuc();
    }

    /// <summary>The progress of a line with a row, as the device knows it (line 1 counts the maps behind the one reached).</summary>
    public static float Progress(int line) => line switch
    {
        0 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapNhanVat(),
        1 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_ManSinhTon() - 1,
        2 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoQuaiTieuDiet(),
        3 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_ThuTuSoloBoss(),
        4 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanMoRuongVuKhi(),
        5 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanMoRuongNhanVat(),
        6 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanQuayVQMM(),
        7 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanNhiemVuDaHoanThanh(),
        8 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoTinNhanSever(),
        9 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CapDoDotPha(),
        10 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_LucChien(),
        11 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_CuongHoaVuKhi(),
        19 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoThanDuocDaTang(),
        20 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanTangSao(),
        21 => LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_TongSoSaoDangTrangBi(),
        _ => 0,
    };

    /// <summary>The row text of a line at target <paramref name="t"/>.</summary>
    public string RowText(int line, float t) => line switch
    {
        0 => new Vexgrove.Engine.Localization.LocalizedString("caption.datcap").GetLocalizedString(t),
        1 => Textbosung.LayTextNhiemVuVuotSinhTon(GetManCanh(t)),
        2 => Textbosung.LayTextNhiemVuTieuDietQuai(t),
        3 => Textbosung.LayTextNhiemVuTieuDietBotThu(t),
        4 => Textbosung.LayTextNhiemMoRuongNhanVat(Textbosung.TextRuongVuKhi, t),
        5 => Textbosung.LayTextNhiemMoRuongNhanVat(Textbosung.TextRuongNhanVat, t),
        6 => Textbosung.LayTextNhiemVuSpin(t),
        7 => Textbosung.LayTextNhiemVuSoLanHoanThanhNhiemVu(t),
        8 => Textbosung.LayTextNhiemVuNhanTin(t),
        9 => Textbosung.LayTextNhiemVuDotPha(t),
        10 => Textbosung.LayTextNhiemVuLucChien(t),
        11 => Textbosung.LayTextNhiemVuCuongHoa(Textbosung._TextBoVuKhi.VuKhi, t),
        19 => Textbosung.LayTextNhiemVuTangSaoSoLan(Textbosung.boiduong, t),
        20 => Textbosung.LayTextNhiemVuTangSaoSoLan(Textbosung.tangsao, t),
        _ => Textbosung.LayTextNhiemVuTangSao(t),
    };

    /// <summary>The survival line's target as (group, place): five maps to a group.</summary>
    public static (int Man, int Canh) ManCanh(float so)
    {
        var man = 0;
        var canh = 0f;
        while (so > 0)
        {
            man++;
            canh = so;
            so -= 5;
        }
        return (man, (int)canh);
    }

    public string GetManCanh(float so)
    {
        var (man, canh) = ManCanh(so);
        return Textbosung.LayTextmancanh(man, canh);
    }

    /// <summary>Rebuilds the rows: lines in order, then every row whose target is met moved to the top in turn.</summary>
    public void InitializeInventoryUI()
    {
        foreach (var r in _rows) if (r != null) Gone(r.gameObject);
        _rows.Clear();
        foreach (var line in NhiemVuTruyenThuyetCS.RowLines)
        {
            var stage = TienDo_NV_TruyenThuyetCS.Stage(line);
            if (stage.ketthuc == 1) continue;   // a finished line has no row
            var row = TruyenThuyetRowView.Build(contentPanel, line);
            row.SetDataThuVien(this, uidata, PanelShow);
            row.Click += Reload;
            row.VuiLongDoi += VuiLongDoi;
            var p = Progress(line);
            row.hoanthanhroi = p >= stage.yeucau;
            row.SetInfo(stage.ketthuc, RowText(line, stage.yeucau), stage.yeucau, p, stage.phanthuongdacuonghoa, stage.phanthuongnoiluc, line);
            _rows.Add(row);
        }
        foreach (var r in _rows)
            if (r.hoanthanhroi) r.transform.SetAsFirstSibling();
    }

    /// <summary>Takes a row off the list at once (its object goes at the end of the frame).</summary>
    internal static void Gone(GameObject row)
    {
        row.SetActive(false);
        Destroy(row);
    }

    /// <summary>Whether any unfinished line with a row has met its target (the exact test, not the claim button's rounding).</summary>
    public static bool AnyWaiting()
    {
        foreach (var line in NhiemVuTruyenThuyetCS.RowLines)
        {
            var stage = TienDo_NV_TruyenThuyetCS.Stage(line);
            if (stage.ketthuc == 0 && Progress(line) >= stage.yeucau) return true;
        }
        return false;
    }

    private IEnumerator KiemTraChamThanMoiGiay()
    {
        while (true)
        {
            var waiting = AnyWaiting();
            ChamThanTruyenThuyet.SetActive(waiting);
            ChamThanNhiemVu?.SetActive(waiting || (OtherWaiting?.Invoke() ?? false));
            yield return new WaitForSeconds(1f);
        }
    }

    public void VuiLongDoi(int giatri) =>
        ShopClient.Toast(giatri == 1 ? Textbosung.tuidaday : Textbosung.doisau5giay);

    private IEnumerator LamMoiChoPhep()
    {
        chophep = false;
        yield return new WaitForSeconds(0.5f);
        chophep = true;
    }

    /// <summary>A claim the server paid: the lock, the labels, the inner-power sync and the bag upload, the new rows and the fly-ins.</summary>
    public void Reload(int index, int so_noiluc_hientai, int so_diemnoiluc_hientai, DongCuThe _DongCuThe, Vector2 PostionA, Vector2 PostionB)
    {
        StartCoroutine(LamMoiChoPhep());
        Labels();
        PostdatacapnhatNoiLucVaDiemNoiLuc(so_noiluc_hientai, so_diemnoiluc_hientai);
        BagUpload.SaoLuu(uidata, _DongCuThe);
        InitializeInventoryUI();
        StartCoroutine(HieuUngNhanThuong(HinhAnhA, PostionA, DiemDenA.position));
        StartCoroutine(HieuUngNhanThuong(HinhAnhB, PostionB, DiemDenB.position));
    }

    /// <summary>The inner-power sync; after a claim it repeats the values the server already holds.</summary>
    public static void PostdatacapnhatNoiLucVaDiemNoiLuc(int sovehientai, int so_diem_noiluc) =>
        UploadRetry.Runner.StartCoroutine(PostInnerPower(ForgeClient.BreakthroughForm(sovehientai, so_diem_noiluc)));

    private static IEnumerator PostInnerPower(FormData form)
    {
        var post = FormPost.Send(UploadRetry.Runner, ForgeClient.BreakthroughEndpoint, form);
        yield return post;
        if (!post.success) Log.Warning(ForgeClient.BreakthroughEndpoint + ": " + post.error);
    }

    /// <summary>Ten copies of <paramref name="VatThe"/> scattered round <paramref name="PostionA"/> fly to <paramref name="DiemDen"/>, one after another.</summary>
    public IEnumerator HieuUngNhanThuong(GameObject VatThe, Vector2 PostionA, Vector3 DiemDen)
    {
        for (var n = 9; n >= 0; n--)
        {
            var dx = GameRandom.Range(-100f, 100f);
            var dy = GameRandom.Range(-100f, 100f);
            var icon = Instantiate(VatThe, _PanelCanvas);
            icon.name = VatThe.name + "Fly";
            icon.SetActive(true);
            icon.transform.localScale = Vector3.One;
            var from = new Vector3(PostionA.X + dx, PostionA.Y + dy, 0);
            icon.transform.position = from;
            Dichuyen(icon, from, DiemDen, GameRandom.Range(10f, 20f));
            yield return new WaitForSeconds(n / 200f);
        }
    }

    public void Dichuyen(GameObject skill, Vector3 Diemdau, Vector3 Diemcuoi, float times) =>
        StartCoroutine(Moving(skill, Diemdau, Diemcuoi, times));

    /// <summary>Moves the icon from start to end, slowly at first and faster each frame; destroyed on arrival.</summary>
    public static IEnumerator Moving(GameObject skill, Vector3 beginPos, Vector3 endPos, float time)
    {
        float t = 0, a = 0;
        while (t < 1f)
        {
            if (skill == null) yield break;
            a += Time.deltaTime / time;
            var c = Math.Clamp(t, 0f, 1f);
            var p = beginPos + (endPos - beginPos) * c;
            skill.transform.position = p with { Z = 0 };
            yield return null;
            t += Time.deltaTime / time + a;
        }
        if (skill != null) Destroy(skill);
    }

    /// <summary>The window's read-outs the list shares: tickets, inner power, and where the two fly-ins land.</summary>
    public sealed record Strip(Text Tickets, Text InnerPower, RectTransform FlyA, RectTransform FlyB);

    /// <summary>
    /// Builds the list into <paramref name="container"/> (the quest window's legendary tab): the scrolling
    /// rows and the fly-in icons, with the window's read-outs (<paramref name="strip"/>, or a header of the
    /// list's own). The panel's object lives under <paramref name="host"/> (default: the container), which
    /// should stay active while the window is hidden, so the dot pass runs all the time.
    /// <paramref name="questDot"/> is the menu entry's dot (null when the window drives it),
    /// <paramref name="legendDot"/> the legendary tab's own; <paramref name="windowRoot"/> is what the go buttons hide.
    /// </summary>
    public static ManagerNhiemVuTruyenThuyetCS Build(RectTransform container, UIData hub, GameObject? questDot, GameObject legendDot,
        GameObject? windowRoot = null, Strip? strip = null, Transform? host = null)
    {
        var holder = UiFactory.Rect("ManagerNhiemVuTruyenThuyetCS", host ?? container);
        holder.sizeDelta = Vector2.Zero;
        var m = holder.gameObject.AddComponent<ManagerNhiemVuTruyenThuyetCS>();
        m.uidata = hub;
        m.Textbosung = GameContent.Shared.Textbosung;
        m.PanelShow = windowRoot ?? container.gameObject;
        m.ChamThanNhiemVu = questDot;
        m.ChamThanTruyenThuyet = legendDot;

        var root = UiFactory.Rect("LegendList", container);
        root.Stretch();
        var top = 10f;
        if (strip is null)
        {
            var header = UiFactory.Image("LegendHeader", root, UiStyle.ChipSquare, new Color(0.05f, 0.06f, 0.1f, 0.7f));
            header.rectTransform.Place(UiKit.Top, new Vector2(0, -36), new Vector2(600, 60));
            var tickets = UiKit.Plain("SoVeHienTai", header.transform, "", UiStyle.SizeBody, UiStyle.TextColor);
            tickets.rectTransform.Place(UiKit.Centre, new Vector2(-150, 0), new Vector2(280, 50));
            var power = UiKit.Plain("SoNgocSucManhHienTai", header.transform, "", UiStyle.SizeBody, UiStyle.Gold);
            power.rectTransform.Place(UiKit.Centre, new Vector2(150, 0), new Vector2(280, 50));
            strip = new Strip(tickets, power, tickets.rectTransform, power.rectTransform);
            top = 80;
        }
        (m.SoVeHienTai, m.SoNgocSucManhHienTai, m.DiemDenA, m.DiemDenB) = (strip.Tickets, strip.InnerPower, strip.FlyA, strip.FlyB);

        var view = UiFactory.Image("LegendView", root, UiStyle.PanelPlain, new Color(0, 0, 0, 0.2f));
        view.cornerRadius = 12;
        view.rectTransform.Stretch(10, 10, 10, top);
        m.contentPanel = Vexgrove.Game.Social.SocialUi.Scrolled(view, 600);
        ((VerticalLayoutGroup)m.contentPanel.GetComponent<VerticalLayoutGroup>()!).spacing = 10;

        m._PanelCanvas = UiFactory.Rect("LegendFlyIn", (windowRoot ?? container.gameObject).transform);
        m._PanelCanvas.Stretch();
        m.HinhAnhA = FlyIcon("FlyStone", m._PanelCanvas, "item_9999");
        m.HinhAnhB = FlyIcon("FlyInnerPower", m._PanelCanvas, "NoiLuc");
        m.Labels();
        return m;
    }

    private static GameObject FlyIcon(string name, Transform parent, string sprite)
    {
        var img = UiFactory.Image(name, parent, sprite);
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.sizeDelta = new Vector2(56, 56);
        img.gameObject.SetActive(false);
        return img.gameObject;
    }
}

/// <summary>The look of one legendary row: text, bar, "done/target", the two rewards and the two buttons.</summary>
internal static class TruyenThuyetRowView
{
    public static TruyenThuyetItemNhiemVuCS Build(RectTransform parent, int line)
    {
        var plate = UiFactory.Image("Legend" + line, parent, UiStyle.PanelRaised);
        plate.type = ImageType.Sliced;
        plate.rectTransform.sizeDelta = new Vector2(600, 150);
        var le = plate.gameObject.AddComponent<LayoutElement>();
        (le.preferredHeight, le.preferredWidth) = (150, 600);
        var r = plate.gameObject.AddComponent<TruyenThuyetItemNhiemVuCS>();
        var t = plate.transform;
        r.NoiDungNhiemVu = UiKit.Plain("NoiDungNhiemVu", t, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        r.NoiDungNhiemVu.rectTransform.Place(new Vector2(0f, 1f), new Vector2(205, -32), new Vector2(380, 44));
        r.ThanhTienDoNhiemVu = UiKit.ProgressBar("ThanhTienDoNhiemVu", t, 1);
        r.ThanhTienDoNhiemVu.Place(new Vector2(0f, 1f), new Vector2(205, -78), new Vector2(380, 30));
        r.TienDoPhanTram = UiKit.Plain("TienDoPhanTram", r.ThanhTienDoNhiemVu.transform, "", UiStyle.SizeSmall, UiStyle.TextColor);
        r.TienDoPhanTram.fontStyle = FontStyle.Bold;
        r.TienDoPhanTram.outlineWidth = 2;
        r.TienDoPhanTram.rectTransform.Stretch();
        (r.HinhA, r.SoVeNhanDuoc) = Reward("HinhA", "SoVeNhanDuoc", t, new Vector2(45, -122), "item_9999");
        (r.HinhB, r.SoNoiLucNhanDuoc) = Reward("HinhB", "SoNoiLucNhanDuoc", t, new Vector2(215, -122), "NoiLuc");
        r.NhanThuong = UiKit.Button("LegendClaim" + line, t, "caption.nhan", UiStyle.ButtonGold, null, UiStyle.SizeBody);
        r.NhanThuong.Place(new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(150, 76));
        r.DiDen = UiKit.Button("LegendGo" + line, t, "caption.diden", UiStyle.ButtonBlue, null, UiStyle.SizeBody);
        r.DiDen.Place(new Vector2(1f, 0.5f), new Vector2(-90, 0), new Vector2(150, 76));
        return r;
    }

    private static (RectTransform icon, Text amount) Reward(string name, string amountName, Transform parent, Vector2 at, string sprite)
    {
        var img = UiFactory.Image(name, parent, sprite);
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.Place(new Vector2(0f, 1f), at, new Vector2(40, 40));
        var amount = UiKit.Plain(amountName, parent, "", UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleLeft);
        amount.rectTransform.Place(new Vector2(0f, 1f), at + new Vector2(95, 0), new Vector2(140, 36));
        return (img.rectTransform, amount);
    }
}
