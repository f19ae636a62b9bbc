// An equipment preview: six pictures of pieces (weapon, hat, armour, gloves, ring, shoes); a click on
// one shows that piece's catalogue stats in its description panel. Once placed it works by itself.
using System.Globalization;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Inventory;

public sealed class ViewTrangBiSpin : Behaviour
{
    /// <summary>One previewed piece and the clickable picture that shows it.</summary>
    public struct ThongTin
    {
        public EquippableItemSO? Trangbi;
        public UIVukhi? AnhChinh;
    }

    public ThongTin Vukhi, Non, Ao, BaoTay, Nhan, Giay;
    public UIInventoryDescription capnhatthongtin = null!;

    protected override void Start()
    {
        foreach (var t in new[] { Vukhi, Non, Ao, BaoTay, Nhan, Giay })
            if (t.AnhChinh != null) t.AnhChinh.Danhanvaovukhi += xacnhandanhanvao;
    }

    public void xacnhandanhanvao(string name)
    {
        EquippableItemSO? piece = name switch
        {
            "vukhi" => Vukhi.Trangbi,
            "ao" => Ao.Trangbi,
            "non" => Non.Trangbi,
            "baotay" => BaoTay.Trangbi,
            "giay" => Giay.Trangbi,
            "nhan" => Nhan.Trangbi,
            _ => null,
        };
        if (piece == null) return;
        capnhatthongtin.SetDescription(piece.ID, piece.ItemImage, piece.Name.GetLocalizedString(),
            PrepareDescriptionWeapon(piece, piece.DefaultParametersList));
    }

    /// <summary>The description, the separator, then one line per positive stat: icon, "+value", name.</summary>
    public static string PrepareDescriptionWeapon(ItemSO Trangbi_Weapon, List<ItemParameter> inventoryItem)
    {
        SoundClickGame.PlaySoundButtonItem();
        var sb = new StringBuilder();
        sb.Append(" <sprite name=\"app\">").Append(Trangbi_Weapon.Description.GetLocalizedString()).Append('\n');
        sb.Append(string.Concat(Enumerable.Repeat(" <sprite name=\"minus\">", 5))).Append('\n');
        foreach (var p in inventoryItem)
        {
            if (p.value <= 0f) continue;
            sb.Append(' ').Append(p.itemParameter?.Icoin).Append(string.Format(CultureInfo.InvariantCulture, "+{0}", p.value))
              .Append(' ').Append(p.itemParameter?.ParameterName.GetLocalizedString()).Append('\n');
        }
        return sb.ToString();
    }
}
