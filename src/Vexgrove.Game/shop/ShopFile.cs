namespace Vexgrove.Game.Shop;

/// <summary>One piece of the lucky wheel: the label picks the prize, the amount is its quantity, the chance its weight.</summary>
public sealed class WheelPieceRecord
{
    public string Label = "";
    public int Amount;
    public float Chance;
    public string Icon = "";
}

/// <summary>
/// content/shop.json: the lucky wheel's pieces and its six fixed equipment prizes, the material
/// prizes' item numbers, the check-in's day-7 equipment, and the monthly pass's 28 rewards of each
/// track ("item-quantity"; "0-0" for none) that the server sends while no setting replaces them.
/// </summary>
public sealed class ShopFile
{
    /// <summary>The labels the wheel grants by, compared exactly (case counts).</summary>
    public static readonly IReadOnlyList<string> WheelLabels =
        ["thaomoc", "datangsao", "matna", "dach", "vang", "ruby", "vukhi", "ao", "non", "baotay", "nhan", "giay", "random"];

    /// <summary>The fixed equipment labels, each naming one item of <see cref="wheelItems"/>.</summary>
    public static readonly IReadOnlyList<string> FixedItemLabels = ["vukhi", "non", "ao", "baotay", "nhan", "giay"];

    public List<WheelPieceRecord> wheel = [];
    public Dictionary<string, int> wheelItems = [];
    public int itemDa = 9999;
    public int itemDaTangSao = 9998;
    public int itemThaoMoc = 9993;
    public int itemMatNa = 9991;
    public int checkInAo;
    public List<string> passFree = [];
    public List<string> passVip = [];
    public List<string> passPremium = [];

    /// <summary>A pass track's 28 rewards as the tuning reply carries them: each entry followed by '+'.</summary>
    public static string PassLine(IEnumerable<string> entries) => string.Concat(entries.Select(e => e + "+"));
}
