using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Online;

/// <summary>
/// The movement side of a bot player as skill effects reach it: its unique number (a bot is never hurt
/// by its own effects) and the slow and root that effects put on it. The bot's own steering comes with
/// the online modes.
/// </summary>
public class DiChuyenAoPlayerCS : Behaviour
{
    /// <summary>The bot's unique number; never 0, which marks the effects of real players.</summary>
    public int MasoDocQuyen;

    /// <summary>Seconds of slow and root still to run.</summary>
    public float SlowLeft { get; private set; }
    public float RootLeft { get; private set; }

    public virtual void LamCham(float time) => SlowLeft = MathF.Max(SlowLeft, time);

    public virtual void Khoadichuyen(float time) => RootLeft = MathF.Max(RootLeft, time);

    protected override void Update()
    {
        SlowLeft = MathF.Max(0f, SlowLeft - Time.deltaTime);
        RootLeft = MathF.Max(0f, RootLeft - Time.deltaTime);
    }
}
