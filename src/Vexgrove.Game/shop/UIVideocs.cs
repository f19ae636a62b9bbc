using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.Tween;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The equipment chest-opening show: a chest flies in and bursts open on the drawn item, with its
/// name in its tier's colour. A press on the item ends the show (<see cref="Tatchucnang"/>).
/// </summary>
public sealed class UIVideocs : Behaviour
{
    public EquippableItemSO? ItemSOReal;
    public event Action<EquippableItemSO?>? Tatchucnang;

    private Image _chest = null!, _item = null!, _glow = null!;
    private Text _name = null!;
    private Button _take = null!;

    public static UIVideocs Build(Transform parent)
    {
        var scrim = UiFactory.Image("Viewquaythuong", parent, null, new Color(0.02f, 0.03f, 0.06f, 0.9f));
        scrim.rectTransform.Stretch();
        var v = scrim.gameObject.AddComponent<UIVideocs>();
        v._glow = UiFactory.Image("Glow", scrim.transform, "light_ring", UiStyle.Gold);
        v._glow.raycastTarget = false;
        v._glow.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 80), new Vector2(560, 560));
        v._chest = UiFactory.Image("Chest", scrim.transform, "icon_chest");
        v._chest.raycastTarget = false;
        v._chest.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 80), new Vector2(260, 260));
        v._item = UiFactory.Image("Prize", scrim.transform, null);
        v._item.preserveAspect = true;
        v._item.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 80), new Vector2(300, 300));
        v._name = UiKit.Plain("PrizeName", scrim.transform, "", UiStyle.SizeHeadline, UiStyle.Gold);
        v._name.outlineWidth = 3;
        v._name.outlineColor = new Color(0, 0, 0, 0.9f);
        v._name.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -170), new Vector2(680, 70));
        v._take = UiKit.Button("ShowTake", scrim.transform, "caption.nhan", UiStyle.ButtonGold, v.Take);
        v._take.Place(UiKit.Centre, new Vector2(0, -300), new Vector2(300, 96));
        Vexgrove.Game.Common.EscapeCloses.On(scrim.gameObject, v.Take);
        scrim.gameObject.SetActive(false);
        return v;
    }

    /// <summary>Starts the show of <see cref="ItemSOReal"/>.</summary>
    public void Khoitao()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        var item = ItemSOReal;
        _item.sprite = item?.ItemImage;
        _item.gameObject.SetActive(false);
        _glow.gameObject.SetActive(false);
        _take.gameObject.SetActive(false);
        _name.text = item is null ? "" : item.Name.GetLocalizedString();
        _name.color = UiStyle.Tiers[ShopUi.TierBand(item is null ? 0 : ChestDraws.Tier(item.ID))];
        _name.gameObject.SetActive(false);
        _chest.gameObject.SetActive(true);
        _chest.transform.localScale = new Vector3(0.2f, 0.2f, 1);
        Tweens.Scale(_chest.transform, Vector3.One, 0.6f).SetEase(Ease.OutBack).OnComplete(Open);
    }

    private void Open()
    {
        _chest.gameObject.SetActive(false);
        _glow.gameObject.SetActive(true);
        _item.gameObject.SetActive(true);
        _item.transform.localScale = new Vector3(0.3f, 0.3f, 1);
        Tweens.Scale(_item.transform, Vector3.One, 0.35f).SetEase(Ease.OutBack);
        Tweens.RotateZBy(_glow.transform, 360f, 6f);
        _name.gameObject.SetActive(true);
        _take.gameObject.SetActive(true);
    }

    private void Take()
    {
        gameObject.SetActive(false);
        Tatchucnang?.Invoke(ItemSOReal);
    }
}
