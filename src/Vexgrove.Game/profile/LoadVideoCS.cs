using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Profile;

/// <summary>Scales the moving loading art to the screen's shape: 1 on a 2.05555 screen, larger on narrower ones.</summary>
public sealed class LoadVideoCS : Behaviour
{
    public const float NativeRatio = 2.05555f;

    public Transform? _RectTransform;
    public float ngang, doc, tile;

    protected override void Awake()
    {
        ngang = Screen.width;
        doc = Screen.height;
        tile = ngang / doc;
        var s = Scale(tile);
        if (_RectTransform != null) _RectTransform.localScale = new Vector3(s, s, 1f);
    }

    public static float Scale(float ratio)
    {
        var s = NativeRatio / ratio;
        return s < 0.1f ? 1f : s;
    }
}
