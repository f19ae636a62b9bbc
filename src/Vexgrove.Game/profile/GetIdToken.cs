using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The account label of the account panel: the player's public id on the chosen server (see
/// <see cref="PlayerIdentity"/>), or "xxxx" when the device never signed in there. It shows the id
/// rather than the account token: the token is a secret and is never put on screen.
/// </summary>
public sealed class GetIdToken : Behaviour
{
    public Text? Ma_account;

    protected override void Awake()
    {
        if (Ma_account != null) Ma_account.text = Get_IdToken();
    }

    public static string Get_IdToken()
    {
        var id = PlayerIdentity.PlayerId;
        return id.Length == 0 ? PlayerIdentity.Unknown : id;
    }
}
