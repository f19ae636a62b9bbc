// Text in the world (names over avatars, floating numbers): fontSize is the line height in world units,
// times the object's y scale. The desktop draws it with the game's font and an outline when set.
namespace Vexgrove.Engine.Rendering;

public sealed class TextRenderer : Renderer
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 0.5f;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public Color outlineColor { get; set; } = Color.clear;
    public bool bold { get; set; }

    internal override void Emit(RenderQueue queue, in RenderQueue.SortKey key)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var t = transform;
        var p = t.position;
        queue.AddText(key, text, new System.Numerics.Vector2(p.X, p.Y), fontSize * MathF.Abs(t.lossyScale.Y), alignment, color, outlineColor, bold);
    }
}
