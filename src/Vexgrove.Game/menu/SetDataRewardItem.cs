/*
 * Builds and fills the card that shows a won item. Create makes the panel, the two frames, the
 * picture and the texts, then clears them; SetDescription later colours both frames from the item
 * id and sets the content. The colour comes from the id alone, through RarityColor, so no separate
 * rarity value has to be passed in.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>The card of an item won from a chest: frames in its rarity colour, picture, name and description.</summary>
public sealed class SetDataRewardItem : Behaviour
{
    public static readonly Color Grey = new(145f / 255f, 145f / 255f, 145f / 255f, 1f);
    public static readonly Color Cyan = new(0f, 200f / 255f, 200f / 255f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Image Khung = null!, KhungZ = null!, itemImage = null!;
    public Text title = null!, description = null!;

    /// <summary>The rarity colour of item <paramref name="id"/>: t = (id - 1) mod 1000, grey to 4, cyan to 9, yellow to 14, red above.</summary>
    public static Color RarityColor(int id)
    {
        // Ids repeat their colours in blocks of 1000, counted from 1. Ids 5 and 1005 both give t =
        // 4, grey; 1006 gives 5, cyan; 15 gives 14, yellow; 16 gives 15, red. Id 0 gives -1, which
        // also falls to grey.
        var t = (id - 1) % 1000;
        return t <= 4 ? Grey : t <= 9 ? Cyan : t <= 14 ? Yellow : Red;
    }

    public static void SetColor(int id, Image frame) => frame.color = RarityColor(id);

    /// <summary>
    /// Colours both frames with the same id so that ring and box match, and shows the picture
    /// object again after a reset.
    /// </summary>
    public void SetDescription(int id, string sprite, string name, string text)
    {
        SetColor(id, Khung);
        SetColor(id, KhungZ);
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = sprite;
        title.text = name;
        description.text = text;
    }

    /// <summary>
    /// Leaves the frame colours alone; they keep the last item's colour until the next
    /// SetDescription.
    /// </summary>
    public void ResetDescription()
    {
        itemImage.gameObject.SetActive(false);
        title.text = description.text = "";
    }

    public static SetDataRewardItem Create(string name, Transform parent)
    {
        var card = UiFactory.Panel(name, parent, raised: true);
        card.Place(UiKit.Centre, new Vector2(0, 40), new Vector2(600, 760));
        var button = card.gameObject.AddComponent<Button>();
        button.transition = Selectable.Transition.None;
        var c = card.gameObject.AddComponent<SetDataRewardItem>();
        c.KhungZ = UiFactory.Image("KhungZ", card.transform, "light_ring");
        c.KhungZ.raycastTarget = false;
        c.KhungZ.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -200), new Vector2(380, 380));
        // A plain white box takes the rarity tint unchanged, and its children Inside and Item move
        // with it.
        c.Khung = UiFactory.Image("Khung", card.transform, UiStyle.White);
        c.Khung.cornerRadius = 22;
        c.Khung.raycastTarget = false;
        c.Khung.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -200), new Vector2(230, 230));
        var inside = UiFactory.Image("Inside", c.Khung.transform, UiStyle.White, new Color(0.08f, 0.1f, 0.15f, 0.92f));
        inside.cornerRadius = 18;
        inside.raycastTarget = false;
        // The inset of 8 leaves a rim of the tinted box visible around the dark centre, and that
        // rim is the coloured frame.
        inside.rectTransform.Stretch(8, 8, 8, 8);
        // Created after Inside under the same parent, so the picture lies over the dark centre
        // rather than behind it.
        c.itemImage = UiFactory.Image("Item", c.Khung.transform);
        c.itemImage.preserveAspect = true;
        c.itemImage.raycastTarget = false;
        c.itemImage.rectTransform.Stretch(26, 26, 26, 26);
        c.title = UiKit.Plain("Title", card.transform, "", UiStyle.SizeTitle, UiStyle.Gold);
        c.title.fontStyle = FontStyle.Bold;
        c.title.raycastTarget = false;
        c.title.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -360), new Vector2(560, 50));
        c.description = UiKit.Plain("Description", card.transform, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.UpperLeft);
        c.description.raycastTarget = false;
        // Placed by its top edge, unlike the centred title, so the text starts just below the
        // title and grows downwards.
        c.description.rectTransform.Place(UiKit.Top, UiKit.Top, new Vector2(0, -400), new Vector2(520, 280));
        ChestOpening.ClaimHint(card.transform);
        c.ResetDescription();
        return c;
    }
}
