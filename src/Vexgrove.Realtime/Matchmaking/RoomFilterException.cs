namespace Vexgrove.Realtime.Matchmaking;

/// <summary>A random-join filter that does not parse; the join is refused with InvalidFilter.</summary>
public sealed class RoomFilterException(string message) : Exception(message);
