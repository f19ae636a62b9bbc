using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// The small reward slot that the item exchange, the lucky wheel and the monthly pass fill. It only
/// shows: its callers grant. Each time it is shown its frame turns white and its amount empties until
/// <see cref="Setdata"/> runs; a click anywhere on it hides it.
/// </summary>
public sealed class Setphanthuong : Behaviour, IPointerClickHandler
{
    public Image Anhchinh = null!;
    public Image Khung = null!;
    public Text Soluong = null!;

    /// <summary>
    /// Shows <paramref name="Anh1"/> full size for items (<paramref name="red"/> true) or at 0.6 for
    /// gold and diamonds, the frame in the tier colour of <paramref name="index_maso"/> (currency
    /// callers pass 1: grey) and the amount.
    /// </summary>
    public void Setdata(string Anh1, int soluong, bool red, int index_maso)
    {
        Anhchinh.gameObject.SetActive(true);
        Khung.gameObject.SetActive(true);
        Anhchinh.sprite = Anh1;
        Anhchinh.transform.localScale = new Vector3(red ? 1f : 0.6f);
        Khung.color = ItemSO.TierColor(index_maso);
        Soluong.text = soluong.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerClick(PointerEventData eventData) => gameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (Khung != null) Khung.color = new Color(1f, 1f, 1f, 1f);
        if (Soluong != null) Soluong.text = "";
    }
}
