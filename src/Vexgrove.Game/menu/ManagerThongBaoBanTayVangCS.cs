using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The golden-hand notice: shown at start when the server asks for it ("BatThongBaoBanTayVang{0}" is 1)
/// and the player has not chosen to stop being reminded ("KhongNhacLaiBanTayVang{0}" is 0).
/// </summary>
public sealed class ManagerThongBaoBanTayVangCS : Behaviour
{
    public GameObject Pannel = null!;

    protected override void Start()
    {
        var asked = PlayerPrefs.GetInt(ServerKeys.Key("BatThongBaoBanTayVang{0}"), 0) == 1;
        var muted = PlayerPrefs.GetInt(ServerKeys.Key("KhongNhacLaiBanTayVang{0}"), 0) != 0;
        Pannel.SetActive(asked && !muted);
    }

    /// <summary>The panel's do-not-remind button.</summary>
    public void KhongNhacLai()
    {
        Pannel.SetActive(false);
        PlayerPrefs.SetInt(ServerKeys.Key("KhongNhacLaiBanTayVang{0}"), 1);
    }
}
