using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Online;

/// <summary>
/// One lobby's drawn shell as <see cref="LobbyScreens.Build"/> made it: the root panel, its four named
/// panels, the menu manager and lobby controller on it, and the places the room screens fill (room
/// rows, player rows, the start button, the error label).
/// </summary>
public sealed record LobbyScreen(
    LobbyKind Kind,
    GameObject MenuBattle,
    LobbyMenuManager Menus,
    LobbyLauncher Launcher,
    RectTransform RoomListContent,
    RectTransform PlayerListContent,
    Text RoomNameText,
    Text ErrorText,
    Button StartGameButton,
    Transform Feed);
