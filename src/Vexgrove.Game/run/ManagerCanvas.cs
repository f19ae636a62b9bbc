using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

/// <summary>
/// Chooses, when the hero object is created, which HUD parts it shows: everything offline; in a room
/// the own hero drops the offline-only parts (experience bar, clock, auto-skill button) and gains the
/// chat; another player's copy keeps only what must be seen of it (its overhead bar and the pickups).
/// Every part is optional: a scene that lacks one leaves it out.
/// </summary>
public sealed class ManagerCanvas : Behaviour
{
    public const float CameraSize = 11.7f;

    public GameObject? PlayerCamera;
    public GameObject? ListItem;
    public GameObject? CanvasBalo;
    public GameObject? Touch;
    public GameObject? Round;
    public GameObject? TaoKill;
    public GameObject? TaoEXP;
    public GameObject? CanvasButton;
    public GameObject? Hit;
    public GameObject? DirectionAcctack;
    public Text? Nickname;
    public GameObject? CanvasHealth;
    public GameObject? CanvasHealthMain;
    public GameObject? CanvasFeed;
    public GameObject? CanvasEXP;
    public GameObject? TIME;
    public GameObject? PickUP;
    public GameObject? ButtonAutoSkill;
    public GameObject? KhungChat;

    /// <summary>Whose hero this object is, as the table of HUD parts tells them apart.</summary>
    public enum Viewer { Offline, OwnInRoom, OtherPlayer }

    protected override void Awake() => Apply(CurrentViewer());

    public Viewer CurrentViewer()
    {
        if (!RoomState.Current.IsConnected) return Viewer.Offline;
        return RoomState.IsOtherPlayersCopy(gameObject) ? Viewer.OtherPlayer : Viewer.OwnInRoom;
    }

    public void Apply(Viewer viewer)
    {
        bool remote = viewer == Viewer.OtherPlayer;
        bool offline = viewer == Viewer.Offline;
        foreach (var part in new[] { PlayerCamera, ListItem, CanvasBalo, Touch, Round, TaoEXP, CanvasButton, CanvasFeed })
            Show(part, !remote);
        if (!remote)
            foreach (var part in new[] { TaoKill, Hit, DirectionAcctack, CanvasHealthMain })
                Show(part, true);
        if (remote) Show(CanvasHealth, true);
        Show(CanvasEXP, offline);
        Show(TIME, offline);
        Show(PickUP, true);
        Show(ButtonAutoSkill, offline);
        Show(KhungChat, viewer == Viewer.OwnInRoom);
        SetCameraSize();
    }

    private void SetCameraSize()
    {
        if (PlayerCamera == null) return;
        var follow = PlayerCamera.GetComponent<CameraFollow2D>() ?? PlayerCamera.GetComponentInChildren<CameraFollow2D>(true);
        if (follow is not null) follow.orthographicSize = CameraSize;
        var cam = PlayerCamera.GetComponent<Camera>() ?? PlayerCamera.GetComponentInChildren<Camera>(true);
        if (cam is not null) cam.orthographicSize = CameraSize;
    }

    private static void Show(GameObject? part, bool on)
    {
        if (part != null) part.SetActive(on);
    }
}
