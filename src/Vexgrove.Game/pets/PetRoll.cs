using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Pets;

/// <summary>A pet as an egg hatches it: species, score 1..8, stars and its own three stats.</summary>
public readonly record struct RolledPet(int MaSoPet, int DiemPet, int SoSao, int SatThuong, int Giap, int Mau);

/// <summary>
/// Hatching rules shared by the server, which rolls, and the device, which shows the grade: each
/// maximum grows by 1.22 a star (repeated float multiplication), each stat is drawn between 70 % and
/// 100 % of its maximum, and the score comes from the sum of the three draws.
/// </summary>
public static class PetRoll
{
    public const float StarFactor = 1.22f;
    public const float LowDraw = 0.7f;

    /// <summary>Steps of a draw between 0.7 and 1.0 (both ends included).</summary>
    public const int DrawSteps = 1_000_000;

    /// <summary>A species maximum at <paramref name="stars"/> stars: multiplied once per star by 1.22.</summary>
    public static float Maximum(float max, int stars)
    {
        var m = max;
        for (var i = 0; i < stars; i++) m *= StarFactor;
        return m;
    }

    /// <summary>The score of three draws by the sum rd + (ra + rh); a sum equal to a threshold takes the lower score.</summary>
    public static int Score(float rd, float ra, float rh)
    {
        var t = rd + (ra + rh);
        if (t > 2.9f) return 8;
        if (t > 2.8f) return 7;
        if (t > 2.7f) return 6;
        if (t > 2.6f) return 5;
        if (t > 2.5f) return 4;
        if (t > 2.4f) return 3;
        if (t > 2.3f) return 2;
        return 1;
    }

    /// <summary>The grade letter of a score ("F" for 1 .. "SS" for 8), empty for any other score.</summary>
    public static string GetHeTheoDiem(int score) => score switch
    {
        1 => "F",
        2 => "E",
        3 => "D",
        4 => "C",
        5 => "B",
        6 => "A",
        7 => "S",
        8 => "SS",
        _ => "",
    };

    /// <summary>The star tag once per star; nothing for 0 or fewer.</summary>
    public static string Stars(int stars) => stars <= 0 ? "" : string.Concat(Enumerable.Repeat("<sprite name=\"star\">", stars));

    /// <summary>One draw in the closed range 0.7 .. 1.0.</summary>
    public static float Draw(IDrawSource draws) => Math.Clamp(LowDraw + (1f - LowDraw) * (draws.Range(0, DrawSteps + 1) / (float)DrawSteps), LowDraw, 1f);

    /// <summary>A pet from three draws (damage, armour, health) of an entry at some stars.</summary>
    public static RolledPet Roll(DataPetFile entry, int species, int stars, float rd, float ra, float rh)
    {
        var md = Maximum(entry.SatThuong_Toida, stars);
        var ma = Maximum(entry.Giap_Toida, stars);
        var mh = Maximum(entry.Mau_Toida, stars);
        return new RolledPet(species, Score(rd, ra, rh), stars, (int)MathF.Truncate(md * rd), (int)MathF.Truncate(ma * ra), (int)MathF.Truncate(mh * rh));
    }

    /// <summary>A pet with the draws taken from the source in the order damage, armour, health.</summary>
    public static RolledPet Roll(DataPetFile entry, int species, int stars, IDrawSource draws)
    {
        var rd = Draw(draws);
        var ra = Draw(draws);
        var rh = Draw(draws);
        return Roll(entry, species, stars, rd, ra, rh);
    }

    /// <summary>Pet food a sale earns by species and stars.</summary>
    public static int SaleFood(int species, int stars) => species switch
    {
        DanhSachToanBoPetCS.Dragon => stars switch { 5 => 5000, 4 => 3000, 3 => 1500, 2 => 800, _ => 300 },
        DanhSachToanBoPetCS.Dog => stars switch { 5 => 500, 4 => 300, 3 => 100, 2 => 30, _ => 5 },
        DanhSachToanBoPetCS.Frog or DanhSachToanBoPetCS.Qilin => stars switch { 5 => 100, 4 => 50, 3 => 5, 2 => 2, _ => 1 },
        _ => 0,
    };
}
