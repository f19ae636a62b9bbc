using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Hides a list of scene objects on the administrator's account. The administrator is named by a
/// setting holding a public player id (empty: nobody), compared with the signed-in player's id, so
/// no account token is built into the game or compared on the device.
/// </summary>
public sealed class BandAdminCS : Behaviour
{
    /// <summary>The administrator's public player id; empty means no account is the administrator.</summary>
    public static string AdministratorPlayerId { get; set; } = "";

    public List<GameObject> Object = [];

    protected override void Awake()
    {
        var id = PlayerIdentity.PlayerId;
        if (AdministratorPlayerId.Length == 0 || id != AdministratorPlayerId) return;
        foreach (var go in Object)
            if (go != null) go.SetActive(false);
    }
}
