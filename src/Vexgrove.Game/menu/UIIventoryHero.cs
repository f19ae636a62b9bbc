using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// One card of the hero list: the hero's portrait (pale and translucent while the hero is not owned),
/// a lock mark on a locked card and the gold border of the marked card. A click raises
/// <see cref="OnItemClicked"/> with the card and its transform (where the menu places its buttons).
/// </summary>
public sealed class UIIventoryHero : Behaviour, IPointerClickHandler
{
    /// <summary>The tint of a portrait: owned alpha 1, locked 100/255.</summary>
    public static readonly Color Owned = new(1f, 1f, 225f / 255f, 1f), Locked = new(1f, 1f, 225f / 255f, 100f / 255f);

    public Image HeroImage = null!;
    public Image BorderImage = null!;
    public Image? LockMark;
    public event Action<UIIventoryHero, Transform>? OnItemClicked;
    public bool Unlock;
    public UseHeroSO? info;
    public string ListHeroLibrary = "";
    /// <summary>The hero's experience from the roster.</summary>
    public int Level;

    protected override void Awake()
    {
        ResetData();
        IDeselect();
    }

    /// <summary>The portrait sprite of a hero definition (its first idle frame).</summary>
    public static string Portrait(HeroSO hero) => hero.ItemImage + "_idle_0";

    public void SetData()
    {
        if (info is null) return;
        HeroImage.gameObject.SetActive(true);
        HeroImage.sprite = Portrait(info);
    }

    public void SetUnlock(bool unlocked)
    {
        Unlock = unlocked;
        HeroImage.color = unlocked ? Owned : Locked;
        LockMark?.gameObject.SetActive(!unlocked);
    }

    public void ResetData() { if (HeroImage != null) HeroImage.gameObject.SetActive(false); }

    public void Select() => BorderImage.gameObject.SetActive(true);

    public void IDUse() => Select();

    public void IDeselect() { if (BorderImage != null) BorderImage.gameObject.SetActive(false); }

    public void SetLV(int index) => Level = index;

    public void OnPointerClick(PointerEventData eventData) => OnItemClicked?.Invoke(this, transform);

    /// <summary>A card: border, frame, portrait and lock mark.</summary>
    public static UIIventoryHero Create(string name, Transform parent)
    {
        var (hit, border, _) = Inventory.UIIventoryItem.Layers(name, parent, new Color(0.1f, 0.13f, 0.2f, 0.95f));
        var picture = UiFactory.Image("Hero", hit.transform);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(10, 10, 10, 8);
        var lockMark = UiFactory.Image("Lock", hit.transform, "lock");
        lockMark.raycastTarget = false;
        lockMark.preserveAspect = true;
        lockMark.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-8, -8), new Vector2(26, 30));
        var card = hit.gameObject.AddComponent<UIIventoryHero>();
        card.HeroImage = picture;
        card.BorderImage = border;
        card.LockMark = lockMark;
        card.ResetData();
        card.IDeselect();
        return card;
    }
}
