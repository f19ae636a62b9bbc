using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A component the menu's scene objects carry under this name; it has no behaviour.</summary>
public sealed class GetlistItem : Behaviour
{
    public object? ItemEquidArrays, ItemEarnArrays, items;
}
