namespace Vexgrove.Engine.Realtime;

/// <summary>Optional last parameter of a remote-call method: who sent the call, on which view.</summary>
public readonly record struct NetworkMessageInfo(Player? Sender, int SenderActor, NetworkView View);
