using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A spinner at 1000 degrees a second, clockwise.</summary>
public sealed class Rotate_Nguoc : Behaviour
{
    public float rotates;

    protected override void Update()
    {
        rotates += Time.deltaTime * -1000f;
        transform.localRotationZ = rotates;
    }
}
