using System.Numerics;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The path of a chest in an opening, in screen pixels (y up) of a W x H screen (integer divisions):
/// it starts H/10 below the centre at scale H/1200, climbs at H/9 pixels a second to H/40 below the
/// centre, then flies at 11 times that to H/5 above it. <see cref="Step"/> moves it one frame.
/// </summary>
public sealed class ChestRise
{
    public const float FlySpeedFactor = 11f;

    public float Scale { get; }
    public float Speed { get; }
    public Vector2 Start { get; }
    public Vector2 Vitrib { get; }
    public Vector2 Vitric { get; }
    /// <summary>0 rising to the first stop, 1 flying to the second, 2 arrived, 3 revealing.</summary>
    public int trung { get; private set; }
    public Vector2 Position { get; private set; }

    public ChestRise(int w, int h)
    {
        Scale = h / 1200f;
        Speed = Scale / 3f * 400f;
        Start = new Vector2(w / 2, h / 2 - h / 10);
        Vitrib = new Vector2(w / 2, h / 2 - h / 40);
        Vitric = new Vector2(w / 2, h / 5 + h / 2);
        Position = Start;
    }

    /// <summary>Moves one frame; true on the frame the chest arrives (phase 2 turned into 3: reveal).</summary>
    public bool Step(float dt)
    {
        switch (trung)
        {
            case 0:
                Position = Towards(Position, Vitrib, Speed * dt);
                if (Position.Y >= Vitrib.Y - 0.1f) trung = 1;
                return false;
            case 1:
                Position = Towards(Position, Vitric, FlySpeedFactor * Speed * dt);
                if (Position.Y >= Vitric.Y - 0.1f) trung = 2;
                return false;
            case 2:
                trung = 3;
                return true;
            default:
                return false;
        }
    }

    private static Vector2 Towards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
