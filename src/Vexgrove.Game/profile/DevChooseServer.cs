// The development option --choose-server N: the loading scene plays the player's part. It opens the
// server list, presses row N and then the enter button, each with a pointer press and release at the
// control's centre that go through the UI event system like a real click, so the run exercises what a
// player's start does. While it drives, the desktop's own pointer input is set aside.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public sealed class DevChooseServer : Behaviour
{
    /// <summary>Frames to wait for each control before giving up with an error.</summary>
    public const int Patience = 1800;

    public int Server;
    public ManagerChonSeverCS Manager = null!;
    public GameObject OpenList = null!;

    protected override void Start() => StartCoroutine(Drive());

    private IEnumerator Drive()
    {
        // The layout places the controls at the end of the first frame.
        yield return null;
        yield return null;
        yield return WaitFor(() => OpenList.activeInHierarchy, "the open-list button");
        yield return Click(OpenList);
        if (!Ready) yield break;
        yield return WaitFor(() => Manager.ListShown, "the server list");
        if (!Ready) yield break;
        var row = Manager.Content == null ? null : Manager.Content.GetComponentsInChildren<ItemSeverCS>().FirstOrDefault(r => r.ID == Server);
        if (row is null)
        {
            DevOptions.Fail($"--choose-server: the server list has no server {Server} (it lists {ListedServers()})");
            yield break;
        }
        yield return null;
        yield return Click(row.gameObject);
        yield return WaitFor(() => Manager.ButtonVaoGame != null && Manager.ButtonVaoGame.activeInHierarchy, "the enter button");
        if (!Ready) yield break;
        Report.Write("dev_enter", ("server", Server));
        yield return Click(Manager.ButtonVaoGame!);
    }

    private bool Ready { get; set; } = true;

    private string ListedServers()
    {
        var ids = Manager.Content == null ? [] : Manager.Content.GetComponentsInChildren<ItemSeverCS>().Select(r => r.ID).OrderBy(i => i).ToList();
        return ids.Count == 0 ? "none" : ids.Count > 1 && ids[^1] - ids[0] == ids.Count - 1 ? $"{ids[0]} to {ids[^1]}" : string.Join(", ", ids);
    }

    private IEnumerator WaitFor(Func<bool> condition, string what)
    {
        for (var i = 0; i < Patience; i++)
        {
            if (condition()) yield break;
            yield return null;
        }
        Ready = false;
        DevOptions.Fail($"--choose-server: {what} did not appear");
    }

    /// <summary>A press on one frame and the release on the next, at the centre of the control.</summary>
    private static IEnumerator Click(GameObject control)
    {
        var rt = control.transform as RectTransform ?? control.AddComponent<RectTransform>();
        var r = UiTree.ScreenBounds(rt, false);
        var at = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        var poll = UiInput.Poll;
        UiInput.Poll = null;
        UiInput.SetMouse(at, true);
        yield return null;
        UiInput.SetMouse(at, false);
        yield return null;
        UiInput.ClearMouse();
        UiInput.Poll = poll;
    }
}
