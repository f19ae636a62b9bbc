using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;

namespace Vexgrove.Game.Menu;

/// <summary>The link buttons: social page, store page, social group and tutorial video.</summary>
public sealed class OpenURLCS : Behaviour
{
    public void OpenURL() => Application.OpenURL(GameLinks.OnAndroid ? GameLinks.SocialApp : GameLinks.Social);

    public void OpenURDanhGia() => Application.OpenURL(GameLinks.OnAndroid ? GameLinks.AndroidStore : GameLinks.IosStore);

    public void OpenURGroup() => Application.OpenURL(GameLinks.Group);

    public void OpenURLVideo() => Application.OpenURL(GameLinks.Video);
}
