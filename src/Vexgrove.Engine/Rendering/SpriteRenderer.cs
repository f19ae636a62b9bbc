// A sprite from the art atlas by name. Its drawn box is size (world units) times the object's scale; a
// size of zero uses the sprite's own pixel size at pixelsPerUnit. The sprite's pivot sits on the object.
using System.Numerics;

namespace Vexgrove.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    /// <summary>Pixels of atlas art per world unit when no size is set.</summary>
    public static float defaultPixelsPerUnit { get; set; } = 100f;

    public string? sprite { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public Vector2 size { get; set; }

    // The atlas size of the last sprite name looked up (animations swap names every few frames, the
    // draw list asks every frame).
    private string? _sizedSprite;
    private SpriteAtlas? _sizedAtlas;
    private float _sizedPpu;
    private Vector2 _atlasSize;

    /// <summary>The drawn size in world units before the object's scale.</summary>
    public Vector2 NaturalSize
    {
        get
        {
            if (size != Vector2.Zero) return size;
            var atlas = SpriteAtlas.Current;
            if (!ReferenceEquals(_sizedSprite, sprite) || !ReferenceEquals(_sizedAtlas, atlas) || _sizedPpu != defaultPixelsPerUnit)
            {
                _atlasSize = atlas is not null && atlas.TryGet(sprite, out var s)
                    ? new Vector2(s.Width, s.Height) / defaultPixelsPerUnit
                    : Vector2.One;
                _sizedSprite = sprite;
                _sizedAtlas = atlas;
                _sizedPpu = defaultPixelsPerUnit;
            }
            return _atlasSize;
        }
    }

    internal override void Emit(RenderQueue queue, in RenderQueue.SortKey key)
    {
        if (string.IsNullOrEmpty(sprite) || color.a <= 0f) return;
        var t = transform;
        var scale = t.lossyScale;
        var sz = NaturalSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        bool fx = flipX ^ (scale.X < 0), fy = flipY ^ (scale.Y < 0);
        var p = t.position;
        queue.AddSprite(key, sprite!, new Vector2(p.X, p.Y), sz, t.rotationZ, color, fx, fy);
    }
}
