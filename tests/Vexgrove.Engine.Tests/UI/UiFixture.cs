using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

/// <summary>A fresh world with one overlay canvas at the reference size, and a mouse to drive it.</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UiFixture(int width = 720, int height = 1280)
    {
        Screen.width = width;
        Screen.height = height;
        Host = new HeadlessHost();
        UiInput.Reset();
        UiInput.Poll = null;
        FontMetrics.Current = new FixedFontMetrics();
        Canvas = UiFactory.Canvas("Canvas");
        Host.Step();
    }

    public Transform Root => Canvas.transform;

    /// <summary>An image covering a rectangle given by its centre and size, in canvas units from the bottom-left.</summary>
    public Image Box(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var img = UiFactory.Image(name, parent ?? Root);
        img.rectTransform.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        return img;
    }

    public void Mouse(float x, float y, bool left = false, bool right = false)
    {
        UiInput.SetMouse(new Vector2(x, y), left, right);
        Host.Step();
    }

    public void Click(float x, float y)
    {
        Mouse(x, y, left: true);
        Mouse(x, y);
    }
}
