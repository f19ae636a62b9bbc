using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Run;

/// <summary>
/// A fresh world at the reference screen size with a main camera at the origin (size 5: 128 pixels a
/// unit) and a canvas at scale 1, so a world point (x, y) shows at pixel (360 + 128x, 640 + 128y).
/// </summary>
public sealed class HudFixture : IDisposable
{
    public readonly HeadlessHost Host = new(1);
    public readonly Canvas Canvas;
    public readonly Camera Camera;

    public HudFixture()
    {
        PlayerPrefs.UseMemory();
        RoomState.Reset();
        CharacterEvent.ClearAllHandlers();
        Screen.width = 720;
        Screen.height = 1280;
        Camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Canvas = UiFactory.Canvas("Numbers");
    }

    public UIManager NumberManager()
    {
        var m = new GameObject("UIManager") { tag = "UIManager" }.AddComponent<UIManager>();
        FloatingNumbers.Fill(m);
        return m;
    }

    public static void SettingShowsDamage(bool on) => PlayerPrefs.SetInt(ServerKeys.Key(UIManager.SettingKey), on ? 1 : 0);

    /// <summary>The floating numbers now under the canvas.</summary>
    public SatThuongText[] Numbers() =>
        Enumerable.Range(0, Canvas.transform.childCount)
            .Select(i => Canvas.transform.GetChild(i).gameObject)
            .Where(g => g)
            .Select(g => g.GetComponent<SatThuongText>())
            .OfType<SatThuongText>()
            .ToArray();

    public static GameObject At(float x, float y) => new("Target") { transform = { position = new Vector3(x, y, 0) } };

    public void Dispose()
    {
        CharacterEvent.ClearAllHandlers();
        RoomState.Reset();
        PlayerPrefs.UseMemory();
    }
}
