using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Inventory;

/// <summary>
/// One catalogue item. Definitions are shared by every bag slot that holds them and never change at
/// run time; a slot keeps its own copy of the stat list.
/// </summary>
public abstract class ItemSO
{
    /// <summary>Units share one slot up to <see cref="MaxStackSize"/>; otherwise one unit per slot.</summary>
    public bool IsStackable { get; set; }

    /// <summary>The item number; number mod 1000 is the tier.</summary>
    public int ID { get; set; }

    public int MaxStackSize { get; set; } = 1;

    public LocalizedString Name = new("");

    /// <summary>For equipment the worn slot it goes to (one of <see cref="ItemClasses"/>); free text otherwise.</summary>
    public string Class { get; set; } = "";

    public LocalizedString Description = new("");

    /// <summary>Sprite name of the item's picture.</summary>
    public string ItemImage { get; set; } = "";

    public List<ItemParameter> DefaultParametersList { get; set; } = [];

    /// <summary>Tier of an item number as the salvage rule, the quick sale and the sort read it.</summary>
    public static int Tier(int number) => number % 1000;

    /// <summary>Tier as the frame colour and the single sale read it: (number - 1) mod 1000, sign of the dividend.</summary>
    public static int ColorTier(int number) => (number - 1) % 1000;

    /// <summary>The frame colour of every item frame of the game.</summary>
    public static Color TierColor(int number)
    {
        var t = ColorTier(number);
        if (t < 5) return TierGrey;
        if (t < 10) return TierCyan;
        if (t < 15) return TierYellow;
        return TierRed;
    }

    public static readonly Color TierGrey = new(145f / 255f, 145f / 255f, 145f / 255f, 1f);
    public static readonly Color TierCyan = new(0f, 200f / 255f, 200f / 255f, 1f);
    public static readonly Color TierYellow = new(1f, 1f, 0f, 1f);
    public static readonly Color TierRed = new(1f, 0f, 0f, 1f);

    public override string ToString() => $"{GetType().Name} {ID}";
}
