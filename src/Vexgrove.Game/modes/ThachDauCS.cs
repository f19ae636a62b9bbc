using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Modes;

/// <summary>
/// The progress of the 40 challenge maps as the server last sent it with the tuning values, kept as
/// one text of 40 integers joined by '-' under "TienDoThachDau{0}". The challenge screens read it.
/// </summary>
public static class ThachDauCS
{
    public const int MapCount = 40;
    public const string Key = "TienDoThachDau{0}";

    /// <summary>Stores the 40 positions; false (nothing stored) when one is missing or not an integer.</summary>
    public static bool HoanThaoTacThachDau(string text)
    {
        if (!DashedNumbers.TryRead(text, MapCount, out var values)) return false;
        PlayerPrefs.SetString(ServerKeys.Key(Key), DashedNumbers.Join(values));
        return true;
    }

    /// <summary>The progress of challenge map 0..39 (0 when none is stored).</summary>
    public static int TienDo(int map)
    {
        var stored = DashedNumbers.ReadPrefix(PlayerPrefs.GetString(ServerKeys.Key(Key), ""), MapCount);
        return map >= 0 && map < stored.Count ? stored[map] : 0;
    }
}
