// The equipment panel, the view half of AgenWeapon: the eight worn-slot views around the hero (frame in
// the tier colour, picture or empty-slot silhouette, star row), and the description of a clicked worn
// item in the bag page's description panel: its stats with the enhancement, star and elixir bonuses,
// and a title with the enhancement level, stars and elixir count. The star-up and elixir actions are
// offered once their screens hook BatPannelTangSao and BatPannelThanDuoc.
using System.Globalization;
using System.Text;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Quests;

namespace Vexgrove.Game.Forge;

public sealed partial class AgenWeapon
{
    /// <summary>The widget names of the eight worn-slot views, in worn order.</summary>
    public static readonly IReadOnlyList<string> WidgetNames = ["non", "daychuyen", "Ao", "baotay", "giay", "Vukhi", "nhan", "buahomenh"];

    /// <summary>The title kind of each worn index ("PT", "CC", "ST", "HP").</summary>
    public static readonly IReadOnlyList<string> TitleKinds = ["PT", "CC", "PT", "CC", "CC", "ST", "CC", "HP"];

    /// <summary>The kind word each worn index hands to the elixir screen.</summary>
    public static readonly IReadOnlyList<string> ElixirWords = ["Non", "DayChuyen", "Ao", "BaoTay", "Giay", "VuKhi", "Nhan", "BuaHoMenh"];

    /// <summary>The bag page whose description and action panels show a clicked worn item.</summary>
    public UIInventoryPage? capnhatthongtin;
    public Textbosung Textbosung = null!;

    /// <summary>Opens the star-up screen (item number, stars, points); unset until that screen exists.</summary>
    public Action<int, int, int>? BatPannelTangSao;

    /// <summary>Opens the elixir screen (item number, kind word); unset until that screen exists.</summary>
    public Action<int, string>? BatPannelThanDuoc;

    private bool _subscribed;

    private void SubscribeSlotViews()
    {
        if (_subscribed) return;
        _subscribed = true;
        for (var i = 0; i < WornSlot.Count; i++)
            if (View(i).UITrangbi is { } widget) widget.Danhanvaovukhi += xacnhandanhanvao;
        CheckStatus();
        CapNhatInfoSao();
    }

    private void ShowInView(ref ThongTinTrangBiPlayer view)
    {
        if (view.SoSaoText != null) view.SoSaoText.text = sosao(view.CapSao);
        if (view.AnhChinh != null && view.Trangbi != null)
        {
            view.AnhChinh.sprite = view.Trangbi.ItemImage;
            view.AnhChinh.enabled = true;
        }
        if (view.Khung != null && view.Trangbi != null) SetColor(view.Trangbi.ID, view.Khung);
    }

    /// <summary>Each placeholder shows exactly while its slot shows no item.</summary>
    public void CheckStatus()
    {
        for (var i = 0; i < WornSlot.Count; i++)
        {
            var v = View(i);
            if (v.AnhPhu != null) v.AnhPhu.enabled = v.AnhChinh == null || !v.AnhChinh.enabled;
        }
    }

    /// <summary>Colours a frame by the item number's tier.</summary>
    public static void SetColor(int maso, Image frame) => frame.color = ItemSO.TierColor(maso);

    public static string sosao(int n) => UIIventoryItem.sosao(n);

    /// <summary>Writes each view's star row and reports the total worn stars.</summary>
    public void CapNhatInfoSao()
    {
        var total = 0;
        for (var i = 0; i < WornSlot.Count; i++)
        {
            var v = View(i);
            if (v.SoSaoText != null) v.SoSaoText.text = sosao(v.CapSao);
            total += v.CapSao;
        }
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_TongSoSaoDangTrangBi(total);
    }

    /// <summary>After star-up or elixirs: the sums again, then the star rows.</summary>
    public void CapNhatZZ()
    {
        Laythongtintoanbotrangbi();
        CapNhatInfoSao();
    }

    /// <summary>A worn-slot widget was clicked: its item's title and description in the bag page, and its actions.</summary>
    public void xacnhandanhanvao(string name)
    {
        var slot = -1;
        for (var i = 0; i < WidgetNames.Count; i++) if (WidgetNames[i] == name) slot = i;
        if (slot < 0 || capnhatthongtin == null) return;
        var view = View(slot);
        if (view.Trangbi is not { } item) return;
        var level = DataCuongHoa.GetLevelByWornIndex(slot);
        var elixirs = DataCuongHoa.GetElixirsByWornIndex(slot);
        var description = PrepareDescriptionWeapon(item, StateOf(slot), level, view.CapSao, elixirs);
        var title = PrepareName(item.Name.GetLocalizedString(), level, view.CapSao, elixirs, TitleKinds[slot]);
        capnhatthongtin.UpdateDescription(item.ID, -1, item.ItemImage, title, description);
        if (BatPannelTangSao is not { } starUp) return;
        capnhatthongtin.ShowItemActionZ();
        var (stars, points, word) = (view.CapSao, view.DiemTich, ElixirWords[slot]);
        capnhatthongtin.AddAction(Textbosung.tangsao.GetLocalizedString(), () => starUp(item.ID, stars, points));
        capnhatthongtin.AddAction(Textbosung.boiduong.GetLocalizedString(), () => PerformActionTrangBiMangThanDuoc(item.ID, word));
    }

    /// <summary>The stats of a worn piece, each positive one with its enhancement, star and elixir bonus.</summary>
    public string PrepareDescriptionWeapon(ItemSO item, List<ItemParameter> state, int level, int stars, int elixirs)
    {
        SoundClickGame.PlaySoundButtonItem();
        var sb = new StringBuilder();
        sb.Append(" <sprite name=\"app\">").Append(item.Description.GetLocalizedString()).Append('\n');
        sb.Append(string.Concat(Enumerable.Repeat(" <sprite name=\"minus\">", 5))).Append('\n');
        foreach (var p in state)
        {
            var v = p.value;
            if (v <= 0f) continue;
            sb.Append(' ').Append(p.itemParameter?.Icoin)
              .Append(string.Format(CultureInfo.InvariantCulture, "+{0}", v))
              .Append(string.Format(CultureInfo.InvariantCulture, "<color=orange> (+{0})</color>", (int)tinhtoancuonghoa(v, level)))
              .Append(string.Format(CultureInfo.InvariantCulture, "<color=yellow> (+{0})</color>", (int)tinhtoantangsao(v, stars)))
              .Append(string.Format(CultureInfo.InvariantCulture, "<color=green> (+{0})</color>", tinhtoantangthanduoc(v, elixirs)))
              .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString()).Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>"name +level ", then the star row and the elixir count in the kind's format.</summary>
    public static string PrepareName(string name, int level, int stars, int elixirs, string kind)
    {
        var first = name + string.Format(CultureInfo.InvariantCulture, " +{0} ", level) + "\n";
        var sprite = kind switch { "ST" => "ThanDuocST", "HP" => "ThanDuocHP", "CC" => "ThanDuocCaoCap", "PT" => "ThanDuocGiap", _ => null };
        if (sprite == null) return first;
        return first + sosao(stars) + string.Format(CultureInfo.InvariantCulture, "  <sprite name=\"minus\"> {0} <sprite name=\"{1}\">", elixirs, sprite);
    }

    /// <summary>Opens the elixir screen for a worn piece.</summary>
    public void PerformActionTrangBiMangThanDuoc(int maso, string kind) => BatPannelThanDuoc?.Invoke(maso, kind);
}
