// How the game writes and reads numbers, the same on every machine: the invariant culture, and floats
// in general form with at most 7 significant digits (4 -> "4", 4.9 -> "4.9", 2292.5 -> "2292.5",
// 0.38000041 -> "0.3800004"), which is how the game's float texts have always looked. Negative zero
// prints as "0". Server replies are parsed with the invariant culture too.
using System.Globalization;

namespace Vexgrove.Engine.Localization;

public static class NumberText
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Format(float value) => value == 0f ? "0" : value.ToString("G7", Inv);

    /// <summary>Doubles keep up to 15 significant digits.</summary>
    public static string Format(double value) => value == 0d ? "0" : value.ToString("G15", Inv);

    public static string Format(int value) => value.ToString(Inv);

    public static string Format(long value) => value.ToString(Inv);

    /// <summary>A float with a fixed number of decimals ("F1" style), invariant.</summary>
    public static string Fixed(float value, int decimals) => value.ToString("F" + Math.Clamp(decimals, 0, 9), Inv);

    public static bool TryParseFloat(string? s, out float value)
        => float.TryParse(s?.Trim(), NumberStyles.Float, Inv, out value);

    public static float ParseFloat(string s)
        => TryParseFloat(s, out var v) ? v : throw new FormatException($"not a number: '{s}'");

    public static bool TryParseDouble(string? s, out double value)
        => double.TryParse(s?.Trim(), NumberStyles.Float, Inv, out value);

    public static bool TryParseInt(string? s, out int value)
        => int.TryParse(s?.Trim(), NumberStyles.Integer, Inv, out value);

    public static int ParseInt(string s)
        => TryParseInt(s, out var v) ? v : throw new FormatException($"not an integer: '{s}'");

    public static bool TryParseLong(string? s, out long value)
        => long.TryParse(s?.Trim(), NumberStyles.Integer, Inv, out value);
}
