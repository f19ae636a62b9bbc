using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Profile;

/// <summary>Shows a short device id: "ID: " and the 9 characters of the device id from its seventh on.</summary>
public sealed class IDTele : Behaviour
{
    public Text? IDTel;

    protected override void Awake()
    {
        var id = SystemInfo.deviceUniqueIdentifier;
        if (IDTel != null && id.Length >= 15) IDTel.text = "ID: " + id.Substring(6, 9);
    }
}
