using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Common;

/// <summary>
/// The menu scene under test: loaded headless, its controls found by object name and pressed through
/// the pointer. Screen tests import it with <c>using static</c>.
/// </summary>
public static class MenuScreen
{
    /// <summary>
    /// A headless host (seed 3) with the menu scene loaded and its first three frames run; with no
    /// language stored, the menu speaks Vietnamese, the language the screens' texts are read in.
    /// </summary>
    public static HeadlessHost MenuHost()
    {
        if (!PlayerPrefs.HasKey("Ngonngu1")) PlayerPrefs.SetInt("Ngonngu1", 2);
        var host = new HeadlessHost(3, rethrowErrors: true);
        host.LoadScene(MenuGameScene.Name);
        host.Step(3);
        return host;
    }

    /// <summary>The one button of that name, on screen or not.</summary>
    public static Button Named(string name) =>
        EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.name == name);

    /// <summary>Whether a button of that name is on screen (a card may exist only once it is revealed).</summary>
    public static bool Shown(string name) =>
        EngineObject.FindObjectsOfType<Button>().Any(b => b.name == name && b.gameObject.activeInHierarchy);

    /// <summary>Presses the named button once nothing else covers it.</summary>
    public static void Press(HeadlessHost host, string name) => Pointer.TapWhenPressable(host, (RectTransform)Named(name).transform);
}
