using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A spinner at 1500 degrees a second, counter-clockwise.</summary>
public sealed class Rotate : Behaviour
{
    public float rotates;

    protected override void Update()
    {
        rotates += Time.deltaTime * 1500f;
        transform.localRotationZ = rotates;
    }
}
