using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Run;

/// <summary>The process-wide state a run-scene test starts from and leaves behind.</summary>
internal static class RunSceneState
{
    /// <summary>Fresh shared assets, no event handlers or input, offline, map 0, scenes registered.</summary>
    public static void Reset()
    {
        PlayerAssets.ResetShared();
        CharacterEvent.ClearAllHandlers();
        InputState.Clear();
        RoomState.Reset();
        DevOptions.Invulnerable = false;
        DevOptions.Autoplay = false;
        Iventory_controllerokCS.Shared.Catalogue = GameContent.Shared.Items;
        GameScenes.RegisterAll();
        TaoQuai.Level_Load = 0;
    }

    public static void Clear()
    {
        InputState.Clear();
        Time.timeScale = 1f;
        PlayerAssets.ResetShared();
        CharacterEvent.ClearAllHandlers();
    }
}
