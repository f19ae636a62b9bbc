using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Records the device's screen size at every server entry ("WidthMax", "Height": the display's own
/// size, not the game's render size, which a graphics level may have made smaller) and, once per device, sets
/// the first graphics level ("DoHoa" = 3, guarded by "DatDoHoa"), which the settings screen may change later.
/// </summary>
public sealed class SetTiLeBanDauCS : Behaviour
{
    public const int FirstGraphicsLevel = 3;

    public void SetBatDauDoHoa()
    {
        PlayerPrefs.SetInt("WidthMax", Screen.currentResolution.width);
        PlayerPrefs.SetInt("Height", Screen.currentResolution.height);
        if (PlayerPrefs.GetInt("DatDoHoa", 0) != 0) return;
        PlayerPrefs.SetInt("DoHoa", FirstGraphicsLevel);
        PlayerPrefs.SetInt("DatDoHoa", 1);
    }
}
