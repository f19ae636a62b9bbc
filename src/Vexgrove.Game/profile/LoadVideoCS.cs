using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Scales the moving loading art to the screen's shape: 1 on a 2.05555 screen, larger on narrower ones.
/// The shape is the long side over the short side, so a portrait window reads like the same phone
/// held sideways (1280 x 720 and 720 x 1280 both give 1.777...).
/// </summary>
public sealed class LoadVideoCS : Behaviour
{
    public const float NativeRatio = 2.05555f;

    public Transform? _RectTransform;
    public float ngang, doc, tile;

    protected override void Awake()
    {
        ngang = Screen.width;
        doc = Screen.height;
        tile = Math.Max(ngang, doc) / Math.Max(1f, Math.Min(ngang, doc));
        var s = Scale(tile);
        if (_RectTransform != null) _RectTransform.localScale = new Vector3(s, s, 1f);
    }

    public static float Scale(float ratio)
    {
        var s = NativeRatio / ratio;
        return s < 0.1f ? 1f : s;
    }
}
