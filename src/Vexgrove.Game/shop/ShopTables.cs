namespace Vexgrove.Game.Shop;

public enum ChestKind { Basic, Premium, Hero }

/// <summary>One chest of the shop: its operation word, price, currency, draw and number of draws.</summary>
public sealed record ChestOffer(string Operation, bool PaidInGold, int Price, ChestKind Kind, int Draws, bool Free = false);

/// <summary>
/// The shop's fixed tables, shared by the screens (which show them) and the server (which decides by
/// them): the chests, the exchange, the five free reward tiers and the seven check-in days.
/// </summary>
public static class ShopTables
{
    public const int FreeChestSeconds = 14400;
    public const int FreeSpinsPerDay = 5;
    public const int WheelFullBagDiamonds = 5;
    public const int PassDays = 28;
    public const int PassLevelStep = 250;

    public static readonly IReadOnlyList<ChestOffer> Chests =
    [
        new("MoruongVang", true, 1000, ChestKind.Basic, 1),
        new("MoruongVangKimCuong", false, 10, ChestKind.Basic, 1),
        new("MoruongVangPREMIUM", true, 5000, ChestKind.Premium, 1),
        new("MoruongVangKimCuongPREMIUM", false, 50, ChestKind.Premium, 1),
        new("MoruongVangPREMIUM_10lan", true, 75000, ChestKind.Premium, 15),
        new("MoruongVangKimCuongPREMIUM_10LAN", false, 750, ChestKind.Premium, 15),
        new("MoruongKimCuong", false, 200, ChestKind.Hero, 1),
        new("MoruongKimCuongNhanVatNhan10", false, 5000, ChestKind.Hero, 25),
        new("XemadsVang", false, 0, ChestKind.Premium, 1, Free: true),
        new("XemadsRuby", false, 0, ChestKind.Hero, 1, Free: true),
    ];

    public static ChestOffer? Chest(string operation) => Chests.FirstOrDefault(c => c.Operation == operation);

    /// <summary>The exchange: diamonds paid and gold received, by `Loai` 1 and 2.</summary>
    public static (int Diamonds, int Gold)? Exchange(int loai) => loai switch
    {
        1 => (1000, 100000),
        2 => (10000, 1000000),
        _ => null,
    };

    /// <summary>The free reward tiers 1 to 5: gold, diamonds and enhancement stones.</summary>
    public static readonly IReadOnlyList<(int Gold, int Diamonds, int Stones)> Tiers =
    [
        (15000, 0, 50), (30000, 0, 250), (60000, 0, 400), (75000, 0, 750), (0, 999, 999),
    ];

    /// <summary>The check-in days 1 to 7: stones, diamonds, or (day 7) the check-in's equipment item.</summary>
    public static readonly IReadOnlyList<(int Stones, int Diamonds, bool Equipment)> CheckInDays =
    [
        (300, 0, false), (0, 490, false), (500, 0, false), (500, 0, false), (500, 0, false), (0, 1490, false), (0, 0, true),
    ];

    /// <summary>The pass level of an experience: floor(exp / 250) + 1, 0 for a negative experience.</summary>
    public static int PassLevel(int exp) => exp < 0 ? 0 : exp / PassLevelStep + 1;

    /// <summary>The pass bar's value: (exp mod 250) + 1, from 1 to 250.</summary>
    public static int PassBar(int exp) => (int)((long)exp % PassLevelStep + PassLevelStep) % PassLevelStep + 1;

    /// <summary>The next tier of a set of five claimed flags: one past the highest claimed, 6 when the fifth is claimed.</summary>
    public static int NextTier(IReadOnlyList<int> flags)
    {
        for (var k = 5; k >= 1; k--)
            if (flags[k - 1] == 1) return k + 1;
        return 1;
    }

    /// <summary>The pass track names of the claim post and the server's settings.</summary>
    public static readonly IReadOnlyList<string> PassTracks = ["FREE", "VIP", "PREMIUM"];
}
