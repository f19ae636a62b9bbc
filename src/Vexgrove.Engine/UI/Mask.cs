using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.UI;

/// <summary>Clips the children to this element's rectangle; its own graphic shows only with showMaskGraphic.</summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic { get; set; } = true;
    public RectTransform rectTransform => UiUtil.RectOf(gameObject);
}
