using Vexgrove.Engine.Core;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The hero chest's opening: the chest rises and opens on the hero card (portrait, name with " x25"
/// for the twenty-five-hero chest, eight stats). When the shop marks the hero a duplicate after
/// <see cref="ChestOpening.Khoitao"/>, the opening toasts `bandasohuunhanvattrung`.
/// </summary>
public sealed class UIOpenCharacter : ChestOpening
{
    /// <summary>Whether the hero drawn was owned already (set by the shop after the start).</summary>
    public bool trungnhanvat;
    public event Action? Tatchucnang;
    public Transform? Feed;

    public string itemImage = "", Ten = "";
    public SetDataRewardCharacter.HeroInfo HeroInfoKhung;

    public static UIOpenCharacter Build(Transform parent) => BuildView<UIOpenCharacter>("ViewquaythuongHero", parent);

    protected override void OnStart() => trungnhanvat = false;

    /// <summary>The prize: portrait sprite, name and the eight stat texts.</summary>
    public void UpdateDate(string itemImages, string Tens, SetDataRewardCharacter.HeroInfo info)
    {
        itemImage = itemImages;
        Ten = Tens;
        HeroInfoKhung = info;
    }

    public void UpdateDate(string itemImages, string Tens, HeroParameter p) => UpdateDate(itemImages, Tens, SetDataRewardCharacter.HeroInfo.Of(p));

    protected override void OnOpened()
    {
        if (trungnhanvat) ShopClient.Toast(new("bandasohuunhanvattrung"));
    }

    protected override GameObject MakeCard(Transform parent)
    {
        var card = SetDataRewardCharacter.Create("HeroShowTake", parent);
        card.SetDescription(itemImage, Ten, HeroInfoKhung);
        return card.gameObject;
    }

    protected override void RaiseTatchucnang(GameObject card) => Tatchucnang?.Invoke();
}
