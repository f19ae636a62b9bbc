using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Records the screen size at every server entry ("WidthMax", "Height") and, once per device, sets
/// the first graphics level ("DoHoa" = 3, guarded by "DatDoHoa"), which the settings screen may change later.
/// </summary>
public sealed class SetTiLeBanDauCS : Behaviour
{
    public const int FirstGraphicsLevel = 3;

    public void SetBatDauDoHoa()
    {
        PlayerPrefs.SetInt("WidthMax", Screen.width);
        PlayerPrefs.SetInt("Height", Screen.height);
        if (PlayerPrefs.GetInt("DatDoHoa", 0) != 0) return;
        PlayerPrefs.SetInt("DoHoa", FirstGraphicsLevel);
        PlayerPrefs.SetInt("DatDoHoa", 1);
    }
}
