using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>Who receives a raised event (others by default; All includes the sender, through the service).</summary>
public sealed class RaiseEventOptions
{
    public static readonly RaiseEventOptions Default = new();

    public ReceiverGroup Receivers { get; set; } = ReceiverGroup.Others;
}
