using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Scenes;

/// <summary>
/// Drives a screen as a player does, through the game's input state and the event system: open a
/// scene, click (or right-click) a named control at its centre, drag from one control to another, read
/// a text, step until something holds. The window is the 720 x 1280 reference, so the canvas scale is 1.
/// </summary>
public sealed class ScreenFixture
{
    public readonly HeadlessHost Host;

    public ScreenFixture(int seed = 1)
    {
        Screen.width = 720;
        Screen.height = 1280;
        InputState.Clear();
        Host = new HeadlessHost(seed);
        GameScenes.RegisterAll();
    }

    /// <summary>Loads a scene and lets its objects start and lay out.</summary>
    public ScreenFixture Open(string scene)
    {
        Host.LoadScene(scene);
        Host.Step(3);
        return this;
    }

    /// <summary>The active object of that name (the first found), or a failure naming it.</summary>
    public static GameObject Find(string name) =>
        GameObject.Find(name) is { } go && go.activeInHierarchy ? go : throw new Xunit.Sdk.XunitException($"no active object \"{name}\" on screen");

    /// <summary>The centre of an object's rectangle in screen pixels.</summary>
    public static Vector2 CentreOf(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public void Click(string name, bool right = false) => ClickAt(CentreOf(Find(name)), right);

    public void Click(GameObject go, bool right = false) => ClickAt(CentreOf(go), right);

    /// <summary>A press and a release at one point, one frame each (the secondary button with <paramref name="right"/>).</summary>
    public void ClickAt(Vector2 at, bool right = false)
    {
        InputState.SetMouse(at, left: !right, right: right);
        Host.Step();
        InputState.SetMouse(at, left: false);
        Host.Step();
    }

    /// <summary>Presses on one object, moves over a few frames to another and releases there.</summary>
    public void Drag(GameObject from, GameObject to)
    {
        var a = CentreOf(from);
        var b = CentreOf(to);
        InputState.SetMouse(a, left: true);
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            InputState.SetMouse(Vector2.Lerp(a, b, i / 4f), left: true);
            Host.Step();
        }
        InputState.SetMouse(b, left: false);
        Host.Step();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void Press(KeyCode key)
    {
        InputState.PressKey(key);
        Host.Step();
        InputState.ReleaseKey(key);
        Host.Step();
    }

    /// <summary>The text of the named object's Text component.</summary>
    public static string TextOf(string name) => Find(name).GetComponent<Text>()?.text ?? throw new Xunit.Sdk.XunitException($"\"{name}\" has no text");

    /// <summary>The labels of the active buttons under an object, in order.</summary>
    public static List<string> ButtonLabels(GameObject parent)
    {
        var labels = new List<string>();
        for (var i = 0; i < parent.transform.childCount; i++)
        {
            var child = parent.transform.GetChild(i).gameObject;
            if (child.activeSelf && child.GetComponent<Button>() != null)
                labels.Add(child.GetComponentInChildren<Text>()?.text ?? "");
        }
        return labels;
    }

    public int StepUntil(Func<bool> condition, string what, int maxFrames = 600) => Host.StepUntil(condition, maxFrames, what);
}
