// A plain "MenuGame" for builds in which the menu scene is not registered yet: the game's title and a
// play button that starts a run of the last map played. The real menu, when registered, takes the name.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Director;

namespace Vexgrove.Game.Scenes;

public static class MenuFallback
{
    public const string Name = "MenuGame";
    public const int BuildIndex = 1;

    /// <summary>Registers the fallback only when no "MenuGame" is registered.</summary>
    public static void RegisterIfMissing()
    {
        if (!SceneManager.Exists(Name)) SceneManager.Register(Name, BuildIndex, Build);
    }

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 11.7f;
        var canvas = UiFactory.Canvas("Menu");
        var title = UiFactory.Text("Title", canvas.transform, "Vexgrove", UiStyle.SizeHeadline);
        title.rectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 80));
        title.fontStyle = FontStyle.Bold;
        title.color = Color.FromHex("#E8C56B");
        var play = UiFactory.Button("Play", canvas.transform, "Play", UiStyle.ButtonGold, () => SceneManager.LoadScene(RunScene.Name));
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280, 84));
        Report.Write("menu", ("map", TaoQuai.Level_Load));
    }
}
