using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;

namespace Vexgrove.Game.Profile;

/// <summary>Chooses the loading art by platform: the still picture on Android, the moving one elsewhere.</summary>
public sealed class LuaChonThietBiCS : Behaviour
{
    public GameObject? HinhAnh;
    public GameObject? Video;

    protected override void Awake()
    {
        var android = Application.platform == RuntimePlatform.Android;
        if (HinhAnh != null) HinhAnh.SetActive(android);
        if (Video != null) Video.SetActive(!android);
    }
}
