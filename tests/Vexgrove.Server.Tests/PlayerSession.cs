using System.Globalization;
using System.Net;
using Vexgrove.Server.Profile;

namespace Vexgrove.Server.Tests;

/// <summary>
/// One device signed in on server 1 of a test server, its player record made: its requests, and the
/// SQL a test reads and writes its rows with. Endpoint test classes derive their own session from it.
/// </summary>
public class PlayerSession(TestServer server, string device, string token) : IAsyncDisposable
{
    public TestServer Server => server;

    public string DeviceId => device;

    public string Token => token;

    /// <summary>Signs <paramref name="device"/> in on the started server and makes its player record (created at <paramref name="now"/>).</summary>
    public static async Task<(TestServer Server, string Token)> SignIn(Task<TestServer> starting, string device, long now = 0)
    {
        var server = await starting;
        var token = await server.SignIn(device, 1);
        await server.Database.Write(s => PlayerRecords.Ensure(s, 1, device, now));
        return (server, token);
    }

    /// <summary>A request of the account, whatever it answers.</summary>
    public Task<(HttpStatusCode Status, string Body)> Send(string endpoint, params (string, string)[] fields) =>
        server.Post(endpoint, TestServer.Account(device, token, fields));

    /// <summary>A request of the account that must be answered 200; its body.</summary>
    public async Task<string> Post(string endpoint, params (string, string)[] fields)
    {
        var (status, body) = await Send(endpoint, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return body;
    }

    public Task Sql(string sql, params (string, object?)[] args) => server.Database.Write(s => s.Execute(sql, args));

    /// <summary>A value of the account's row: <paramref name="sql"/> gets "server = 1 AND device = ..." as (the rest of) its WHERE.</summary>
    public async Task<object?> Scalar(string sql) => await server.Database.Read(s =>
        s.Scalar(sql + (sql.Contains(" WHERE ", StringComparison.Ordinal) ? " AND" : " WHERE") + " server = 1 AND device = @d", ("d", device)));

    /// <summary>A column of the account's player record, as text.</summary>
    public async Task<string> Text(string column) => Convert.ToString(await Scalar($"SELECT {column} FROM profile_players"), CultureInfo.InvariantCulture)!;

    public async Task<long> Long(string sql) => Convert.ToInt64(await Scalar(sql), CultureInfo.InvariantCulture);

    public ValueTask DisposeAsync() => server.DisposeAsync();
}
