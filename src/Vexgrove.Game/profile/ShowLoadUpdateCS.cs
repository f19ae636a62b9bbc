using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The update panel: tells the player that the server asks for a newer client and shows the account
/// to quote to support, with a copy button. The account is shown by its public player id as stored by
/// the last start-up on this server ("" on a device that never loaded it), never by its token.
/// </summary>
public sealed class ShowLoadUpdateCS : Behaviour
{
    public Text? Ma_account;

    /// <summary>Fills the account label; the loading scene calls it when it shows the panel the first time.</summary>
    public void Show()
    {
        if (Ma_account != null) Ma_account.text = PlayerIdentity.PlayerId;
    }

    /// <summary>The copy button.</summary>
    public void CopyClip()
    {
        if (Ma_account != null) Clipboard.text = Ma_account.text;
    }
}
