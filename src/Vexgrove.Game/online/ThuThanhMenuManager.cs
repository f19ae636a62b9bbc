/*
 * Admits a player to the lobby by the level stored in preferences, showing a notice on refusal.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Online;

/// <summary>The defence lobby's menu manager: entered only past survival map 15.</summary>
public partial class ThuThanhMenuManager : LobbyMenuManager
{
    public const int FirstLevelAllowed = 16;

    public static ThuThanhMenuManager? instance;

    protected override void Awake() => instance = this;

    protected override bool MayEnter()
    {
        // An unset level reads as 1 and is refused; 15 fails, 16 passes.
        if (PlayerPrefs.GetInt(ServerKeys.Key("Level_Map{0}"), 1) >= FirstLevelAllowed) return true;
        ThongBao(Texts.vuotquamansinhton);
        return false;
    }
}
