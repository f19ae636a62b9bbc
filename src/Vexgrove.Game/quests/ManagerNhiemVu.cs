using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The daily quest panel: five rows from the quest table, the ticket and inner-power read-outs, the
/// all-done mark and the red dots. A claim is decided by the server ("capnhatnhiemvu.php" with the
/// new quest-state text): only after its "OK" does the device mark the quest done and take the
/// server's tickets, inner power, experience, level and pass experience; then the ticket and
/// inner-power syncs follow with those values and two reward fly-ins run.
/// </summary>
public sealed class ManagerNhiemVu : Behaviour
{
    public const string Endpoint = "capnhatnhiemvu.php";

    public UIData uidata = null!;
    public GameObject PanelShow = null!;
    public RectTransform contentPanel = null!;
    public Text SoVeHienTai = null!, SoNgocSucManhHienTai = null!;
    public GameObject ThongBaoHoanThanh = null!;
    public GameObject ChamThanNhiemVu = null!, ChamThanNhiemVuHangNgay = null!;
    public Text? TextLevelCharacter;
    /// <summary>Fly-in icons (ticket, inner power), where they land, and the parent of their copies.</summary>
    public string HinhAnhA = "ticket", HinhAnhB = "NoiLuc";
    public RectTransform DiemDenA = null!, DiemDenB = null!;
    public RectTransform PanelCanvas = null!;
    /// <summary>The row maker (the scene's template).</summary>
    public Func<RectTransform, ItemNhiemVuCS> RowTemplate = null!;
    public float lvcuoicung;

    /// <summary>What a go button opens, by quest kind (1 team play .. 5 wheel); null answers `hoatdonghiendangdong`.</summary>
    public readonly Action?[] Targets = new Action?[6];
    public Action<Vexgrove.Engine.Localization.LocalizedString>? Notice;

    public readonly List<ItemNhiemVuCS> Rows = [];

    private Gold_Ruby Wallet => uidata._Gold_Ruby;

    protected override void Start()
    {
        BuildRows();
        StartCoroutine(RedDots());
    }

    public void OpenMission()
    {
        PanelShow.SetActive(true);
        PanelShow.transform.SetAsLastSibling();
        BuildRows();
        ReadOuts();
        CheckHoanThanhChua();
        SoundClickGame.PlaySoundButton();
    }

    public void CloseMission()
    {
        PanelShow.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    private void ReadOuts()
    {
        SoVeHienTai.text = " <sprite name=\"ticket\">" + Wallet.VeQuay().ToString(CultureInfo.InvariantCulture);
        SoNgocSucManhHienTai.text = " <sprite name=\"NoiLuc\">" + Wallet.NoiLuc().ToString(CultureInfo.InvariantCulture);
        if (TextLevelCharacter != null)
            TextLevelCharacter.text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", (int)uidata.RealInfoPlayer.Level_Player);
    }

    /// <summary>Rebuilds the rows in table order; a quest claimed today gets no row.</summary>
    public void BuildRows()
    {
        foreach (var r in Rows) if (r != null) Destroy(r.gameObject);
        Rows.Clear();
        for (var i = 0; i < contentPanel.childCount; i++) Destroy(contentPanel.GetChild(i).gameObject);
        var y = 0f;
        foreach (var q in DailyQuests.Table)
        {
            if (Flag(Wallet, q.Kind) == 1) continue;
            var row = RowTemplate(contentPanel);
            row.transform.localScale = Vector3.One;
            ((RectTransform)row.transform).anchoredPosition = new Vector2(0, y);
            row.SetDataThuVien(this, PanelShow);
            row.Click += Reload;
            row.SetInfo(0, ItemNhiemVuCS.TextOf(q), q.Target, Count(Wallet, q.Kind), q.Tickets, q.InnerPower, q.Kind);
            Rows.Add(row);
            y -= RowStep;
        }
    }

    public const float RowStep = 156;

    /// <summary>The day's count of a quest (the login quest always 1).</summary>
    public static int Count(Gold_Ruby w, int kind) => kind switch
    {
        DailyQuests.TeamPlay => w.ThoiGianThamGiaDauTruong(),
        DailyQuests.Survival => w.ThoiGianThamGiaSinhTon(),
        DailyQuests.Chests => w.SoLuongRuongBacMo(),
        DailyQuests.Spins => w.SoLuongVongQuay(),
        _ => 1,
    };

    public static int Flag(Gold_Ruby w, int kind) => kind switch
    {
        DailyQuests.TeamPlay => w.NhiemVuDauTruong(),
        DailyQuests.Survival => w.NhiemVuSinhTon(),
        DailyQuests.Chests => w.NhiemVuMo10RuongBac(),
        DailyQuests.Spins => w.NhiemVuQuay20Lan(),
        _ => w.NhiemVuDangNhap(),
    };

    private static void MarkDone(Gold_Ruby w, int kind)
    {
        switch (kind)
        {
            case DailyQuests.TeamPlay: w.HoanThanhNhiemVuDauTruong(); break;
            case DailyQuests.Survival: w.HoanThanhNhiemVuSinhTon(); break;
            case DailyQuests.Chests: w.HoanThanhNhiemVuMo10RuongBac(); break;
            case DailyQuests.Spins: w.HoanThanhNhiemVuQuay20Lan(); break;
            default: w.HoanThanhNhiemVuDangNhap(); break;
        }
    }

    /// <summary>The five done flags in quest-state order.</summary>
    public static int[] Flags(Gold_Ruby w)
    {
        var f = new int[DailyQuests.Slots];
        foreach (var q in DailyQuests.Table) f[q.Slot] = Flag(w, q.Kind);
        return f;
    }

    /// <summary>Shows the all-done mark exactly when all five flags are 1.</summary>
    public void CheckHoanThanhChua() => ThongBaoHoanThanh.SetActive(Flags(Wallet).Sum() == DailyQuests.Slots);

    /// <summary>Whether a reward is waiting (the login quest lights no dot).</summary>
    public static bool AnyReady(Gold_Ruby w) => DailyQuests.Table.Any(q =>
        q.Kind != DailyQuests.Login && Count(w, q.Kind) >= q.Target && Flag(w, q.Kind) != 1);

    private IEnumerator RedDots()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            var on = AnyReady(Wallet);
            ChamThanNhiemVu.SetActive(on);
            ChamThanNhiemVuHangNgay.SetActive(on);
            yield return wait;
        }
    }

    /// <summary>A row's claim: the server decides, the row comes back to life if it refuses.</summary>
    public void Claim(ItemNhiemVuCS row) => ShopHost.Run(this, ClaimRoutine(row));

    private IEnumerator ClaimRoutine(ItemNhiemVuCS row)
    {
        var q = DailyQuests.OfKind(row.LoaiNhiemVu);
        var flags = Flags(Wallet);
        flags[q.Slot] = 1;
        var state = DailyQuests.StateText(flags);
        var block = uidata.RealInfoPlayer;
        var (experience, _) = GrantExperience(block.Exp_Player);
        var form = RequestHeader.Full().Add("noidung", state).Add("exphientai", experience.ToString(CultureInfo.InvariantCulture));
        ShopClient.Answer? answer = null;
        yield return ShopClient.Ask(this, Endpoint, form, a => answer = a);
        var a = answer!;
        Report.Write("quest", ("kind", q.Kind), ("target", q.Target), ("reward", RewardText(q)), ("state", state), ("result", a.Ok ? "ok" : a.Word));
        if (!a.Ok)
        {
            if (row != null) row.chophep = true;
            (Notice ?? ShopClient.Toast)(ShopClient.Notice(a.Word));
            yield break;
        }
        // "OK|tickets|inner power|points|experience|level|pass experience|quest state": the server's values.
        MarkDone(Wallet, q.Kind);
        var tickets = Wallet.NhanThuongVeQuay(a.Int(1) - Wallet.VeQuay());
        var inner = Wallet.NhanThuongNoiLuc(a.Int(2) - Wallet.NoiLuc());
        var points = Wallet.LaySoLuongDiemNoiLuc();
        var record = uidata._PlayerokCS;
        record.SetDBExpVeThang(a.Int(6));
        if (a.Fields.Length > 5
            && float.TryParse(a.Fields[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var e)
            && float.TryParse(a.Fields[5], NumberStyles.Float, CultureInfo.InvariantCulture, out var l))
        {
            block.Exp_Player = e;
            block.Level_Player = l;
            uidata.InfoPlayer.Exp_Player = e;
            uidata.InfoPlayer.Level_Player = l;
            record.SetExp_user(e);
            record.SetLevel_Player(l);
            // The level grows the hero's stats (and so the combat power) now, as a start-up at this level would.
            uidata.CapnhatInfoBasic();
        }
        // The server's flags of the day: a quest it holds as claimed is claimed here too.
        if (a.Fields.Length > 7 && DailyQuests.ParseState(a.Fields[7]) is { } held)
        {
            foreach (var other in DailyQuests.Table) if (held[other.Slot] == 1) MarkDone(Wallet, other.Kind);
            state = a.Fields[7];
        }
        record.SetNhiemvu_hangngay(state);
        if (TextLevelCharacter != null)
            TextLevelCharacter.text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", (int)block.Level_Player);
        if (row != null) row.Granted(tickets, inner, points);
        Rows.Remove(row!);
    }

    private static string RewardText(DailyQuests.Quest q) =>
        string.Create(CultureInfo.InvariantCulture, $"tickets={q.Tickets};inner={q.InnerPower}");

    /// <summary>The device's own reckoning of the claim's experience, through the panel's last level when every step is paid.</summary>
    private (float Experience, int Level) GrantExperience(float e)
    {
        var g = DailyQuests.Grant(e);
        if (DailyQuests.Level(e) is { } l) lvcuoicung = l;
        return g;
    }

    /// <summary>The claim callback: read-outs, the completed-quests counter, the two syncs and the fly-ins.</summary>
    public void Reload(int index, int sovehientai, int so_diem_noiluc, int so_diemnoiluc_hientai, Vector3 PostionA, Vector3 PostionB)
    {
        ReadOuts();
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanNhiemVuDaHoanThanh(1);
        var record = uidata._PlayerokCS;
        var tickets = RequestHeader.Full().Add("VeQuay", sovehientai).Add("NoiDungData", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        record.SetDBVeQuay(sovehientai);
        ShopHost.Run(this, Sync("capnhatsove.php", tickets));
        var inner = RequestHeader.Full().Add("NoiLuc", so_diem_noiluc).Add("DiemNoiLuc", so_diemnoiluc_hientai);
        record.SetDBNoiLuc(so_diem_noiluc);
        record.SetDBDiemNoiLuc(so_diemnoiluc_hientai);
        ShopHost.Run(this, Sync("capnhatnoilucvadiemnoiluc.php", inner));
        ShopHost.Run(this, FlyIn(HinhAnhA, PostionA, DiemDenA.position));
        ShopHost.Run(this, FlyIn(HinhAnhB, PostionB, DiemDenB.position));
    }

    private IEnumerator Sync(string endpoint, FormData form)
    {
        var post = FormPost.Send(this, endpoint, form);
        yield return post;
        if (!post.success) Log.Warning(endpoint + ": " + post.error);
    }

    /// <summary>Copies of the fly-in icons that are still moving (for tests and screenshots).</summary>
    public int Flying { get; private set; }

    private IEnumerator FlyIn(string sprite, Vector3 from, Vector3 to)
    {
        const int copies = 10;
        var start = PanelCanvas.InverseTransformPoint(from);
        var end = PanelCanvas.InverseTransformPoint(to);
        for (var k = 0; k < copies; k++)
        {
            var img = UiFactory.Image("FlyIn_" + sprite, PanelCanvas, sprite);
            img.raycastTarget = false;
            img.preserveAspect = true;
            img.rectTransform.sizeDelta = new Vector2(56, 56);
            img.transform.localScale = Vector3.One;
            var offset = new Vector3(GameRandom.Range(-100f, 100f), GameRandom.Range(-100f, 100f), 0f);
            var copy = img.gameObject.AddComponent<FlyInCopy>();
            copy.From = start + offset;
            copy.To = end;
            copy.T = GameRandom.Range(10f, 20f);
            copy.Panel = this;
            img.transform.localPosition = copy.From;
            Flying++;
            var still = copies - 1 - k;
            if (still > 0) yield return new WaitForSeconds(still / 200f);
        }
    }

    /// <summary>One copy of a fly-in icon: it speeds up along the straight line and goes when it arrives.</summary>
    public sealed class FlyInCopy : Behaviour
    {
        public Vector3 From, To;
        public float T = 10f;
        public ManagerNhiemVu? Panel;
        private float _t, _s;

        protected override void Update()
        {
            if (_t >= 1f)
            {
                if (Panel != null) Panel.Flying--;
                Destroy(gameObject);
                return;
            }
            var dt = Time.deltaTime;
            _s += dt / T;
            var f = Math.Clamp(_t, 0f, 1f);
            transform.localPosition = Vector3.Lerp(From, To, f) with { Z = 0f };
            _t += dt / T + _s;
        }
    }

    /// <summary>What a go button opens by kind (the login quest only closes the panel).</summary>
    public void Go(int kind)
    {
        if (kind == DailyQuests.Login) return;
        if (kind >= 0 && kind < Targets.Length && Targets[kind] is { } open) open();
        else (Notice ?? ShopClient.Toast)(new("hoatdonghiendangdong"));
    }
}
