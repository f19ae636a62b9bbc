using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Shop;

/// <summary>The equipment chest's opening: the chest rises and opens on the item card of <see cref="ItemSOReal"/>.</summary>
public sealed class UIVideocs : ChestOpening
{
    public const string Separator = " <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\">";

    public EquippableItemSO? ItemSOReal;
    public event Action<EquippableItemSO?>? Tatchucnang;

    public static UIVideocs Build(Transform parent) => BuildView<UIVideocs>("Viewquaythuong", parent);

    public void UpdateDate(EquippableItemSO item) => ItemSOReal = item;

    /// <summary>The card's text: the description, a separator, then "+value name" for every stat above 0, each line ending in a break.</summary>
    public static string PrepareDescription(ItemSO item)
    {
        var sb = new StringBuilder();
        sb.Append(" <sprite name=\"app\">").Append(item.Description.GetLocalizedString()).Append('\n');
        sb.Append(Separator).Append('\n');
        foreach (var p in item.DefaultParametersList)
            if (p.value > 0)
                sb.Append(' ').Append(p.itemParameter.Icoin).Append("+" + NumberText.Format(p.value)).Append(' ')
                    .Append(p.itemParameter.ParameterName.GetLocalizedString()).Append('\n');
        return sb.ToString();
    }

    protected override GameObject MakeCard(Transform parent)
    {
        var card = SetDataRewardItem.Create("ShowTake", parent);
        if (ItemSOReal is { } item) card.SetDescription(item.ID, item.ItemImage, item.Name.GetLocalizedString(), PrepareDescription(item));
        return card.gameObject;
    }

    protected override void RaiseTatchucnang(GameObject card) => Tatchucnang?.Invoke(ItemSOReal);
}
