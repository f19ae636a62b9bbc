using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Clips the children (drawing and pointer hits) to this element's rectangle.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => UiUtil.RectOf(gameObject);
}
