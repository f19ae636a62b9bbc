using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>A lobby by name and kind. The default lobby has the empty name.</summary>
public sealed record TypedLobby(string Name, LobbyType Type)
{
    public static readonly TypedLobby Default = new("", LobbyType.Default);

    public bool IsDefault => Name.Length == 0 && Type == LobbyType.Default;

    public static TypedLobby Sql(string name) => new(name, LobbyType.SqlLobby);
}
