namespace Vexgrove.Engine.Realtime;

/// <summary>A raised event as received: its code, its content and the sender's actor number (stamped by the service).</summary>
public sealed record EventData(byte Code, object? CustomData, int Sender);
