using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>A spinner that turns a fixed 8.7 degrees clockwise every frame, whatever the frame time.</summary>
public sealed class XoayTron : Behaviour
{
    public const float Step = -8.7f;
    public float speed;

    protected override void Update()
    {
        speed = Step;
        transform.localRotationZ += speed;
    }
}
