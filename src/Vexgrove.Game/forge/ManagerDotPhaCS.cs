// Breakthrough: inner power on hand turns into breakthrough levels, one level (1 + 3L power) per
// press, after the server's yes. The same screen carries the stat breakdown: six rows (hero,
// enhancement, stars, elixirs, breakthrough, total) of eight stats, recomputed from the wallet, the
// level store and the worn set at every refresh.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Forge;

/// <summary>One row of the breakdown: eight texts.</summary>
public sealed class BangThuocTinh
{
    /// <summary>
    /// Field order is free, but All must list the texts in the column order that Keys and the stat
    /// arrays in CapnhatFULLtext share.
    /// </summary>
    public Text HP = null!, MP = null!, ST = null!, PT = null!, Speed = null!, TocDoHP = null!, TocDoMP = null!, Crit = null!;

    /// <summary>
    /// Builds a new array on each read, so Row reads it once and then loops over that copy.
    /// </summary>
    public Text[] All => [HP, MP, ST, PT, Speed, TocDoHP, TocDoMP, Crit];

    /// <summary>The parameter key each column sums, in column order.</summary>
    public static readonly IReadOnlyList<string> Keys = ["mau", "mana", "satthuong", "phongthu", "tocdodichuyen", "tocdohoimau", "manaspeed", "crit"];
}

public sealed class ManagerDotPhaCS : Behaviour
{
    public const float LockSeconds = 1f;

    public GameObject? ItemHieuUng;
    public Textbosung Textbosung = null!;
    public GameObject Pannel = null!;
    public UIData uidata = null!;
    public Slider _Slider = null!;
    public Gold_Ruby _Gold_Ruby = null!;
    public Text Text_LevelDotPha = null!;
    public Text Text_TienDoDotPha = null!;
    /// <summary>
    /// True for LockSeconds after an accepted press; ButtonDotPha returns silently while it is set.
    /// </summary>
    public bool chodoi;
    /// <summary>
    /// Last level worked out from the points. It is also the fallback when the points lie past the
    /// last step, so it carries state from one call to the next.
    /// </summary>
    public float lvcuoicung_dotpha;

    public Text? Text_Level;
    public PlayerokCS _PlayerokCS = null!;
    public DataCuongHoa _DataCuongHoa = null!;
    /// <summary>The equipment controller whose bonus rules the breakdown uses.</summary>
    public AgenWeapon _AgenWeapon = null!;
    public BangThuocTinh BangNhanVat = null!, BangCuongHoa = null!, BangTangSao = null!, BangBoiDuong = null!, BangDotPha = null!, TongThuocTinh = null!;

    /// <summary>The value last handed to the progress slider (it shows full above 100).</summary>
    public float TienDo { get; private set; }

    protected override void Start() => StartCoroutine(LoadSeconds());

    private IEnumerator LoadSeconds()
    {
        // Puts the first refresh after a yield, so Start itself reads neither the wallet nor the
        // worn set.
        yield return null;
        CapnhatFULLtext();
        ReloadText();
    }

    public void OpenPannel()
    {
        Pannel.SetActive(true);
        Pannel.transform.SetAsLastSibling();
        // Balances and worn items may have changed while the panel was hidden, so both refreshes
        // run on each opening.
        CapnhatFULLtext();
        ReloadText();
        SoundClickGame.PlaySoundButton();
    }

    public void ExitPannel()
    {
        Pannel.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>
    /// Not a pure query: it overwrites lvcuoicung_dotpha, and passes the old value in as the answer
    /// for points beyond the step table.
    /// </summary>
    public float LaythongtinLvDiemNoiLuc(float exphienco)
    {
        lvcuoicung_dotpha = ForgeRules.BreakthroughLevel(exphienco, (int)lvcuoicung_dotpha);
        return lvcuoicung_dotpha;
    }

    /// <summary>
    /// The level is cut to a whole number first; level 2 costs 7 and level 10 costs 31.
    /// </summary>
    public static int LayThongTinGiaTriYeuCau(float Level_hientai) => ForgeRules.BreakthroughCost((int)Level_hientai);

    /// <summary>"   power/cost <sprite>", and the slider at (power x 100) / cost.</summary>
    public string LayThongTinTienDoDotPha(float Level_hientai, int sodudiemhientai)
    {
        var cost = LayThongTinGiaTriYeuCau(Level_hientai);
        // Integer arithmetic, so the fraction is dropped: 5 power against a cost of 7 gives 500 /
        // 7 = 71. The cost is at least 1 for levels from 0 up, which keeps the divisor above zero.
        TienDo = sodudiemhientai * 100 / cost;
        _Slider.value = TienDo;
        return string.Format(CultureInfo.InvariantCulture, "   {0}/{1} <sprite name=\"NoiLuc\">", sodudiemhientai, cost);
    }

    public void ReloadText()
    {
        var points = _Gold_Ruby.DiemNoiLuc();
        var level = LaythongtinLvDiemNoiLuc(points);
        Text_LevelDotPha.text = level.ToString(CultureInfo.InvariantCulture);
        Text_TienDoDotPha.text = LayThongTinTienDoDotPha(level, _Gold_Ruby.NoiLuc());
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapDoDotPha(points);
    }

    /// <summary>The breakthrough button: one level for exactly its cost, once the server agrees.</summary>
    public void ButtonDotPha()
    {
        // Two gates: chodoi is this screen's timed lock, while Busy covers a question from any
        // forge screen and lasts until its answer arrives.
        if (chodoi || ForgeClient.Busy) return;
        // The lock starts before the power check, so a press with too little power also holds the
        // button for a second.
        StartCoroutine(KhoiDongDoiCho());
        var points = _Gold_Ruby.DiemNoiLuc();
        var level = (int)LaythongtinLvDiemNoiLuc(points);
        var cost = LayThongTinGiaTriYeuCau(level);
        var power = _Gold_Ruby.NoiLuc();
        if (power < cost)
        {
            SoundClickGame.PlaySoundTrangBi();
            Report.Write("forge", ("action", "breakthrough"), ("result", "khongdungocsucmanh"));
            ShopClient.Toast(Textbosung.khongdungocsucmanh);
            return;
        }
        // Points add up the power spent. With 10 power, 5 points and a cost of 7, the server is
        // asked for 3 power and 12 points.
        var (newPower, newPoints) = (power - cost, points + cost);
        ForgeClient.Ask(this, ForgeClient.BreakthroughEndpoint, ForgeClient.BreakthroughForm(newPower, newPoints), answer =>
        {
            // The totals were computed from the points read at the press. If the points changed
            // while the question was out, those totals are stale and nothing is applied.
            if (answer == null || _Gold_Ruby.DiemNoiLuc() != points)
            {
                Report.Write("forge", ("action", "breakthrough"), ("result", "refused"));
                ShopClient.Toast(Textbosung.Vuilongthaotaclai);
                return;
            }
            // The wallet changes first because the refreshes below read the points back from it;
            // they also renew lvcuoicung_dotpha, which the report then logs as the new level.
            _Gold_Ruby.HoanDoiNoiLuc(cost);
            _PlayerokCS.SetDBNoiLuc(newPower);
            _PlayerokCS.SetDBDiemNoiLuc(newPoints);
            ReloadText();
            uidata.Capnhatdulieu();
            CapnhatFULLtext();
            SoundClickGame.PlaySoundThanhCong();
            ItemHieuUng?.SetActive(true);
            Report.Write("forge", ("action", "breakthrough"), ("result", "ok"), ("level", (int)lvcuoicung_dotpha), ("power", newPower), ("points", newPoints));
        });
    }

    private IEnumerator KhoiDongDoiCho()
    {
        chodoi = true;
        // Counts real time and does not wait for the server; a slower answer is still covered by
        // ForgeClient.Busy.
        yield return new WaitForSecondsRealtime(LockSeconds);
        chodoi = false;
    }

    /// <summary>
    /// Takes a worn-set index, not a store slot, and gives 0 outside 0..7.
    /// </summary>
    public int LaySoCapCuongHoaTheoThuTu(int maso) => maso is >= 0 and < 8 ? _DataCuongHoa.GetLevelByWornIndex(maso) : 0;

    public int LaySoCaBoiDuongTheoThuTu(int maso) => maso is >= 0 and < 8 ? _DataCuongHoa.GetElixirsByWornIndex(maso) : 0;

    private static string Num(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs at least eight values in column order; the total row passes an empty sign.
    /// </summary>
    private static void Row(BangThuocTinh row, IReadOnlyList<float> values, string sign)
    {
        var texts = row.All;
        for (var i = 0; i < 8; i++) texts[i].text = sign + Num(values[i]);
    }

    /// <summary>The six rows: hero, enhancement, stars, elixirs, breakthrough and the total.</summary>
    public void CapnhatFULLtext()
    {
        var level = LaythongtinLvDiemNoiLuc(_Gold_Ruby.DiemNoiLuc());
        // One base per column in Keys order. A base of 0 means breakthrough adds nothing there,
        // which applies to movement speed and crit.
        float[] bases = [2000, 500, 500, 500, 0, 300, 300, 0];
        var breakthrough = new float[8];
        for (var i = 0; i < 8; i++) breakthrough[i] = bases[i] > 0 ? StatRules.InnerPowerBonus(bases[i], level) : 0;
        Row(BangDotPha, breakthrough, "+");
        if (Text_Level != null) Text_Level.text = Num(_PlayerokCS.GetLevel_Player());

        var b = uidata.InfoPlayer;
        float[] hero = [b.HP_Player, b.MP_Player, b.Damage_Player, b.Armor_Player, b.Speed_Player, b.HealthSpeed_Player, b.ManaSpeed_Player, b.Crit_Player];
        Row(BangNhanVat, hero, "+");

        var enhance = new float[8];
        var stars = new float[8];
        var elixirs = new float[8];
        var bare = new float[8];
        var worn = uidata.inventoryDataTrangbi.inventoryItems;
        var agen = _AgenWeapon;
        for (var s = 0; s < 8 && s < worn.Count; s++)
        {
            // An empty worn slot adds nothing, so its stored level and elixirs do not count
            // either.
            if (worn[s].item is not { } item) continue;
            var e = LaySoCapCuongHoaTheoThuTu(s);
            float t = LaySoCaBoiDuongTheoThuTu(s);
            var sLevel = worn[s].Level_sao;
            var list = item.DefaultParametersList;
            for (var k = 0; k < 8 && k < list.Count; k++)
            {
                // Columns are found by key, so an item may list its parameters in any order; an
                // unknown or missing key is skipped.
                var column = IndexOf(list[k].itemParameter?.Key);
                if (column < 0) continue;
                var v = list[k].value;
                // Each bonus is cut to a whole number before it is added, so three items giving
                // 1.9 each add 3, not 5.
                enhance[column] += (int)agen.tinhtoancuonghoa(v, e);
                stars[column] += (int)agen.tinhtoantangsao(v, sLevel);
                elixirs[column] += (int)agen.tinhtoantangthanduoc(v, t);
                // The items' own values have no row of their own and show up only in the total.
                bare[column] += (int)v;
            }
        }
        Row(BangCuongHoa, enhance, "+");
        Row(BangTangSao, stars, "+");
        Row(BangBoiDuong, elixirs, "+");
        var total = new float[8];
        for (var i = 0; i < 8; i++)
        {
            var items = (int)elixirs[i] + (int)bare[i] + (int)stars[i] + (int)enhance[i];
            // Breakthrough is cut here but not in its own row: a bonus of 12.6 is shown as +12.6
            // and adds 12.
            total[i] = hero[i] + items + (int)breakthrough[i];
        }
        Row(TongThuocTinh, total, "");
    }

    /// <summary>
    /// The match is exact and case-sensitive; -1 tells the caller to skip the parameter.
    /// </summary>
    private static int IndexOf(string? key)
    {
        if (key == null) return -1;
        for (var i = 0; i < 8; i++) if (BangThuocTinh.Keys[i] == key) return i;
        return -1;
    }
}
