namespace Vexgrove.Server.Storage;

/// <summary>Which database engine a <see cref="Database"/> talks to.</summary>
public enum DbKind
{
    Sqlite,
    Postgres,
}
