namespace Vexgrove.Game.Inventory;

/// <summary>Item numbers with a meaning of their own.</summary>
public static class ItemNumbers
{
    /// <summary>Enhancement stone (bag upload suffix "da").</summary>
    public const int DaCuongHoa = 9999;
    /// <summary>Star stone, spent by every star-up attempt.</summary>
    public const int DaTangSao = 9998;
    /// <summary>Armour elixir, for helmet and armour ("pt").</summary>
    public const int ThanDuocPT = 9997;
    /// <summary>Life elixir, for the amulet ("hp").</summary>
    public const int ThanDuocHP = 9996;
    /// <summary>Attack elixir, for the weapon ("tc").</summary>
    public const int ThanDuocST = 9995;
    /// <summary>High elixir, for necklace, gloves, ring and boots ("cc").</summary>
    public const int ThanDuocCC = 9994;
    /// <summary>Herb, spent with every elixir.</summary>
    public const int ThaoMoc = 9993;
    /// <summary>Exchange material ("nnl").</summary>
    public const int NguyenLieu = 9992;
    /// <summary>Mask ("matna").</summary>
    public const int MatNa = 9991;
    /// <summary>Special star stone, replaces the spare copy from tier 23 on.</summary>
    public const int DaHextech = 9989;
    /// <summary>Merchant coin of the auction house ("dongxu").</summary>
    public const int DongXu = 9988;
    /// <summary>Golden hand ("bantay").</summary>
    public const int BanTay = 9987;
    /// <summary>Pet food.</summary>
    public const int ThucAnPet = 9960;

    /// <summary>The nine materials counted by every bag upload, in upload order.</summary>
    public static readonly IReadOnlyList<int> Materials = [DaCuongHoa, ThanDuocCC, ThanDuocST, ThanDuocPT, ThanDuocHP, NguyenLieu, MatNa, DongXu, BanTay];

    /// <summary>Pet egg numbers: species 3 qilin 9951..9955, 2 dragon 9961..9965, 1 dog 9971..9975, 0 frog 9981..9985.</summary>
    public static bool IsPetEgg(int number) =>
        number is (>= 9951 and <= 9955) or (>= 9961 and <= 9965) or (>= 9971 and <= 9975) or (>= 9981 and <= 9985);

    /// <summary>Species code of an egg (3, 2, 1, 0), or -1 for any other number.</summary>
    public static int EggSpecies(int number) => number switch
    {
        >= 9951 and <= 9955 => 3,
        >= 9961 and <= 9965 => 2,
        >= 9971 and <= 9975 => 1,
        >= 9981 and <= 9985 => 0,
        _ => -1,
    };

    /// <summary>The egg item of a species (0..3) and stars (1..5).</summary>
    public static int Egg(int species, int stars) => 9981 - 10 * species + stars - 1;
}
