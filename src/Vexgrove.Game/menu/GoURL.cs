using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;

namespace Vexgrove.Game.Menu;

/// <summary>The store button: the Android store on Android, the iOS store on iPhone, nothing elsewhere.</summary>
public sealed class GoURL : Behaviour
{
    public void GoURLZ()
    {
        if (Application.platform == RuntimePlatform.Android) Application.OpenURL(GameLinks.AndroidStore);
        else if (Application.platform == RuntimePlatform.IPhonePlayer) Application.OpenURL(GameLinks.IosStore);
    }
}
