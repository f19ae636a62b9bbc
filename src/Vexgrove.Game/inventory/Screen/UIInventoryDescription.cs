/*
 * Alternates between a blank state, set on waking and whenever the page resets its selection, and
 * one filled with the item the page passes in.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Inventory;

/// <summary>The description panel: the item's picture in a tier-coloured frame, its title and its description.</summary>
public sealed class UIInventoryDescription : Behaviour
{
    public Image Khung = null!;
    public Image itemImage = null!;
    public Text title = null!;
    public Text description = null!;

    protected override void Awake() => ResetDescription();

    public void ResetDescription()
    {
        // An unlinked picture makes the reset return before touching the other parts.
        if (itemImage == null) return;
        itemImage.gameObject.SetActive(false);
        title.text = "";
        description.text = "";
        Khung.color = Engine.UI.UiStyle.Raised;
    }

    public void SetDescription(int maso, string sprite, string itemName, string itemDescription)
    {
        // Undoes the hiding done by the reset, which would otherwise leave text without a picture.
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = sprite;
        title.text = itemName;
        description.text = itemDescription;
        Khung.color = ItemSO.TierColor(maso);
    }
}
