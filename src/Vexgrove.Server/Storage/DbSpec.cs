namespace Vexgrove.Server.Storage;

/// <summary>
/// Where the server keeps its data: "sqlite:FILE" (the default, one file in the data folder) or
/// "postgres:CONNSTRING" (an Npgsql connection string).
/// </summary>
public sealed record DbSpec(DbKind Kind, string Target)
{
    public static DbSpec Sqlite(string file) => new(DbKind.Sqlite, file);

    public static DbSpec Postgres(string connectionString) => new(DbKind.Postgres, connectionString);

    public static DbSpec Parse(string text)
    {
        if (text.StartsWith("sqlite:", StringComparison.Ordinal) && text.Length > "sqlite:".Length)
            return Sqlite(text["sqlite:".Length..]);
        if (text.StartsWith("postgres:", StringComparison.Ordinal) && text.Length > "postgres:".Length)
            return Postgres(text["postgres:".Length..]);
        throw new FormatException("expected sqlite:FILE or postgres:CONNSTRING");
    }

    // The connection string may hold a password: never print it.
    public override string ToString() => Kind == DbKind.Sqlite ? "sqlite:" + Target : "postgres";
}
