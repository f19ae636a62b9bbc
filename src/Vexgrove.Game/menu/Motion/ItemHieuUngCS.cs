using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>An effect that hides itself when its animation or a control calls <see cref="AnDanh"/>.</summary>
public sealed class ItemHieuUngCS : Behaviour
{
    public void AnDanh() => gameObject.SetActive(false);
}
