using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Social;
using Vexgrove.Game.Tests.Common;

namespace Vexgrove.Game.Tests.Social;

/// <summary>The town's small chat panel on the menu, folded and unfolded through the pointer, against the embedded chat service.</summary>
public sealed class TownChatPanelTests : SocialMenuTests
{
    [Fact]
    public void The_arrows_fold_and_unfold_the_panel_and_a_line_sent_through_the_service_shows_at_its_bottom()
    {
        var chat = EngineObject.FindObjectOfType<FULLCHATMANAGERCS>()!;
        _host.StepUntil(() => _s.Lines("chat").Any(l => l.TryGetProperty("connected", out _)) || Pause(), 2000, "the chat connection");
        // The server's history is in the list before the lines below are counted.
        _host.StepUntil(() => _s.Lines("request").Any(l => l.GetProperty("endpoint").GetString() == "getmmm.php") || Pause(), 2000, "the chat history");
        _host.Step(2);
        Tap("SanhChoButton");
        var town = EngineObject.FindObjectOfType<ManagerSanhChoMenuCS>()!;
        var panel = Find("PannelChat");
        var view = panel.gameObject.GetComponent<MenuChatPanel>()!;
        Assert.Same(panel, town._RectTransformPannelChat);
        // As the scene gives it: folded, the up arrow shown.
        Assert.Equal((new Vector2(220, 42), true, false), (panel.sizeDelta, town.ButtonUP!.activeSelf, town.ButtonDown!.activeSelf));
        Assert.Equal(1, view.Rows);

        Tap("ButtonUP");
        Assert.Equal((new Vector2(220, 180), false, true), (panel.sizeDelta, town.ButtonUP.activeSelf, town.ButtonDown.activeSelf));
        Assert.Equal(7, view.Rows);
        // The arrow only unfolds: the chat window under the panel's own tap stays shut.
        Assert.False(chat.KhungTong.activeSelf);

        // A tap on the lines opens the full chat window over the town, where the line is typed and sent.
        Pointer.Tap(_host, panel);
        var window = Find("ChatPanel");
        Assert.True(window.GetSiblingIndex() > town.transform.GetSiblingIndex());
        var text = "town square at eight " + Environment.ProcessId;
        chat._InputField.text = text;
        Tap("ChatSend");
        var expected = "<color=yellow>(SV1)Lan</color>: " + text;
        // Wait for this line itself: the history of the server (lines other tests sent) can come late.
        string Newest() => view.Lines.text.Split('\n')[^1];
        try { _host.StepUntil(() => Newest() == expected || Pause(), 4000, "the line back from the service"); }
        catch (TimeoutException) { Assert.Fail("the line back from the service; the panel shows: " + view.Lines.text); }

        // Esc closes the chat window first; the town and its unfolded panel stay.
        Pointer.Key(_host, KeyCode.Escape);
        Assert.Equal((false, true), (window.gameObject.activeSelf, town.gameObject.activeSelf));

        // Ten more lines: unfolded, the newest seven whole lines, oldest first.
        for (var i = 1; i <= 10; i++) chat.AddLine("line " + i);
        _host.Step();
        Assert.Equal(["line 4", "line 5", "line 6", "line 7", "line 8", "line 9", "line 10"], view.Lines.text.Split('\n'));

        Tap("ButtonDown");
        Assert.Equal((new Vector2(220, 42), true, false), (panel.sizeDelta, town.ButtonUP.activeSelf, town.ButtonDown.activeSelf));
        _host.Step();
        Assert.Equal("line 10", view.Lines.text);

        // A line that comes while the town is closed is there when it opens again, still folded.
        Pointer.Key(_host, KeyCode.Escape);
        Assert.False(town.gameObject.activeSelf);
        chat.AddLine("line 11");
        Tap("SanhChoButton");
        _host.Step();
        Assert.Equal(("line 11", new Vector2(220, 42)), (view.Lines.text, panel.sizeDelta));

        // The hub's strip still opens the chat once the town is closed.
        Pointer.Key(_host, KeyCode.Escape);
        Tap("MenuChat");
        Assert.True(window.gameObject.activeSelf);
    }
    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        var c = new Vector3[4];
        r.GetWorldCorners(c);
        var xs = c.Select(v => v.X).ToArray();
        var ys = c.Select(v => v.Y).ToArray();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    [Fact]
    public void The_town_creature_never_stops_under_the_unfolded_chat_panel()
    {
        Tap("SanhChoButton");
        var town = EngineObject.FindObjectOfType<ManagerSanhChoMenuCS>()!;
        Tap("ButtonUP");
        _host.Step();
        var (panelMin, panelMax) = Bounds(Find("PannelChat"));
        var creature = (RectTransform)town.Creature!.transform;
        var (min, max) = Bounds(creature);
        var at = new Vector2(creature.position.X, creature.position.Y);
        foreach (var point in town.Creature._ListPointCappaCS.ListPoint)
        {
            var p = new Vector2(point.transform.position.X, point.transform.position.Y);
            var (lo, hi) = (min - at + p, max - at + p);
            var overlaps = lo.X < panelMax.X && hi.X > panelMin.X && lo.Y < panelMax.Y && hi.Y > panelMin.Y;
            Assert.False(overlaps, $"the creature at {p} stands under the chat panel {panelMin}..{panelMax}");
        }
    }
}
