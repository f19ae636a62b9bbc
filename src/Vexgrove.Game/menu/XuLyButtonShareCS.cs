using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

/// <summary>The share button: off Android it shows exactly when the server's "ShareDanhGia{0}" is 1.</summary>
public sealed class XuLyButtonShareCS : Behaviour
{
    public GameObject ButtonShare = null!;

    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.Android) return;
        ButtonShare.SetActive(PlayerPrefs.GetFloat(ServerKeys.Key("ShareDanhGia{0}"), 0f) == 1f);
    }
}
