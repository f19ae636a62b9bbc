using System.Globalization;

namespace Vexgrove.Game.Common;

/// <summary>
/// How the game writes a float without an explicit format: the general form with at most 7
/// significant digits, so a whole number has no fraction and a negative one a leading minus.
/// </summary>
public static class FloatText
{
    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
