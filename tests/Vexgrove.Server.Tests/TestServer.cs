/*
 * Gives each test its own running game server, an HTTP client for it and direct access to its
 * database. Start prepares the database, boots the server with the HarnessModule added and wraps
 * both in an instance; tests then usually call SignIn for a token and send it along with Post.
 * Whoever calls Start must dispose the result, which stops the server and removes the temporary
 * data. For a restart test, call StopServer and pass the old Db and DataDir to a new Start.
 */
using System.Net;
using Npgsql;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Tests;

/// <summary>
/// The real server on a free loopback port with a temporary database: a SQLite file in a temporary
/// folder, or a schema of its own in the PostgreSQL named by VEXGROVE_TEST_PG.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const string PgVariable = "VEXGROVE_TEST_PG";

    /// <summary>
    /// The schema to drop on disposal; null for SQLite and for a reused database, which belongs to
    /// the instance that created it.
    /// </summary>
    private readonly string? _pgSchema;

    private TestServer(EmbeddedGameServer server, string dataDir, DbSpec db, string? pgSchema)
    {
        Server = server;
        DataDir = dataDir;
        Db = db;
        _pgSchema = pgSchema;
        Client = new HttpClient { BaseAddress = new Uri(server.BaseUrl), Timeout = TimeSpan.FromSeconds(20) };
    }

    public EmbeddedGameServer Server { get; }

    public string DataDir { get; }

    public DbSpec Db { get; }

    public HttpClient Client { get; }

    public Database Database => Server.Host.Db;

    /// <summary>The database kinds every server test runs on: SQLite, and PostgreSQL when one is reachable.</summary>
    public static TheoryData<string> Kinds
    {
        get
        {
            var data = new TheoryData<string> { "sqlite" };
            // Only the variable is checked and no connection is tried, so a wrong connection
            // string makes the PostgreSQL cases fail instead of leaving them out.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PgVariable)))
                data.Add("postgres");
            return data;
        }
    }

    public static async Task<TestServer> Start(string kind, DbSpec? reuse = null, string? dataDir = null,
        TimeProvider? clock = null, Vexgrove.Game.Shop.IDrawSource? draws = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        dataDir ??= Directory.CreateTempSubdirectory("vexgrove-server-test-").FullName;
        string? schema = null;
        DbSpec db;
        if (reuse is not null)
        {
            // A reused database wins over kind, and nothing new is created for it.
            db = reuse;
        }
        else if (kind == "postgres")
        {
            var baseConn = Environment.GetEnvironmentVariable(PgVariable) ?? throw new InvalidOperationException(PgVariable + " is not set");
            // A random name of 3 + 16 = 19 characters keeps servers that run at the same time
            // apart in one PostgreSQL database.
            schema = "vt_" + Guid.NewGuid().ToString("N")[..16];
            await using (var conn = new NpgsqlConnection(baseConn))
            {
                await conn.OpenAsync();
                await using var cmd = new NpgsqlCommand($"CREATE SCHEMA {schema}", conn);
                await cmd.ExecuteNonQueryAsync();
            }
            // With the search path set, table names without a schema resolve to this one, so the
            // server's SQL needs no change.
            db = DbSpec.Postgres(new NpgsqlConnectionStringBuilder(baseConn) { SearchPath = schema }.ConnectionString);
        }
        else
        {
            db = DbSpec.Sqlite(Path.Combine(dataDir, ServerOptions.DatabaseFileName));
        }
        var server = await EmbeddedGameServer.StartAsync(dataDir, db, [new HarnessModule()], settings: settings, clock: clock,
            consoleLog: Environment.GetEnvironmentVariable("VEXGROVE_TEST_SERVER_LOG") == "1", draws: draws);
        return new TestServer(server, dataDir, db, reuse is null ? schema : null);
    }

    public async Task<(HttpStatusCode Status, string Body)> Post(string endpoint, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        return await Send(endpoint, content);
    }

    public async Task<(HttpStatusCode Status, string Body)> Send(string endpoint, HttpContent content)
    {
        // An error status is returned and not thrown, so that tests can assert on refusals such as
        // 403 or 400.
        using var reply = await Client.PostAsync("playroot/" + endpoint, content);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The fields an account's request on server 1 starts with (device, token, server, language 2), then
    /// <paramref name="more"/>.
    /// </summary>
    public static (string Name, string Value)[] Account(string device, string token, params (string, string)[] more) =>
        [("madinhdanh", device), ("idtaikhoan", token), ("Sever", "1"), ("NgonNgu", "2"), .. more];

    /// <summary>Signs a device in on a server and returns its token.</summary>
    public async Task<string> SignIn(string device, int server)
    {
        var (status, body) = await Post("t_signin.php", ("madinhdanh", device), ("idtaikhoan", ""), ("Sever", server.ToString()));
        Assert.Equal(HttpStatusCode.OK, status);
        // Any other reply fails the calling test. The rest after the prefix is the token:
        // "New|abc" gives "abc".
        Assert.StartsWith("New|", body);
        return body["New|".Length..];
    }

    /// <summary>Stops the server but keeps its database (for restart tests).</summary>
    public async Task StopServer() => await Server.DisposeAsync();

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        // The server has to stop before its schema or folder is removed, because until then it may
        // still be using them.
        await Server.DisposeAsync();
        if (_pgSchema is not null)
        {
            await using var conn = new NpgsqlConnection(Environment.GetEnvironmentVariable(PgVariable));
            await conn.OpenAsync();
            // CASCADE is needed because PostgreSQL refuses to drop a schema that still contains
            // tables.
            await using var cmd = new NpgsqlCommand($"DROP SCHEMA {_pgSchema} CASCADE", conn);
            await cmd.ExecuteNonQueryAsync();
        }
        else if (Db.Kind == DbKind.Sqlite)
        {
            // After a restart test two instances share this folder and both try to delete it. The
            // later one gets a DirectoryNotFoundException, which is an IOException and is ignored,
            // as is a file that is still in use; in that case the folder may remain.
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        }
    }
}
