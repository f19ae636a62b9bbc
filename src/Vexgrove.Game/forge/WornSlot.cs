namespace Vexgrove.Game.Forge;

/// <summary>
/// The eight worn slots in worn order (the index of a slot in the worn set, the stored worn texts
/// and the slot views), with the level store's slot word of each.
/// </summary>
public static class WornSlot
{
    public const int Non = 0;
    public const int DayChuyen = 1;
    public const int Ao = 2;
    public const int BaoTay = 3;
    public const int Giay = 4;
    public const int Vukhi = 5;
    public const int Nhan = 6;
    public const int BuaHoMenh = 7;

    public const int Count = 8;

    /// <summary>The level store's slot word of each worn index.</summary>
    public static readonly IReadOnlyList<string> LevelWords = ["non", "daychuyen", "ao", "baotay", "giay", "vukhi", "nhan", "bua"];

    /// <summary>
    /// The worn index of an item class ("VuKhi", "Ao", "daychuyen", "non", "baotay", "giay", "nhan",
    /// "buahomenh"; exact and case-sensitive), or -1 for any other class.
    /// </summary>
    public static int OfClass(string itemClass) => itemClass switch
    {
        "VuKhi" => Vukhi,
        "Ao" => Ao,
        "daychuyen" => DayChuyen,
        "non" => Non,
        "baotay" => BaoTay,
        "giay" => Giay,
        "nhan" => Nhan,
        "buahomenh" => BuaHoMenh,
        _ => -1,
    };
}
