using Microsoft.AspNetCore.Http;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Endpoints;

/// <summary>
/// What an endpoint gets: the decoded form and the server's services. The form always begins with
/// the game's request header: `madinhdanh` (device id), `idtaikhoan` (account token), `Sever`
/// (server number) and mostly `NgonNgu` (language).
/// </summary>
public sealed class EndpointRequest
{
    internal EndpointRequest(string name, FormFields form, ServerServices services, HttpContext http)
    {
        Name = name;
        Form = form;
        Db = services.Db;
        Accounts = services.Accounts;
        Settings = services.Settings;
        Clock = services.Clock;
        Draws = services.Draws;
        Http = http;
    }

    /// <summary>The endpoint's file name, e.g. "getdata.php".</summary>
    public string Name { get; }

    public FormFields Form { get; }

    public Database Db { get; }

    public AccountStore Accounts { get; }

    public ServerSettings Settings { get; }

    public TimeProvider Clock { get; }

    /// <summary>The random source of the server's draws.</summary>
    public Vexgrove.Game.Shop.IDrawSource Draws { get; }

    public HttpContext Http { get; }

    public CancellationToken Aborted => Http.RequestAborted;

    /// <summary>The device id field `madinhdanh` (required).</summary>
    public string Device => Form.Text("madinhdanh");

    /// <summary>The server number field `Sever` (required, 1 or more).</summary>
    public int Server => Form.Int("Sever", 1);

    /// <summary>The language field `NgonNgu`: 0 English, 1 Indonesian, 2 Vietnamese (2 when absent).</summary>
    public int Language => Form.IntOr("NgonNgu", 2);

    /// <summary>
    /// The account the header names, when `idtaikhoan` is its current token. A request without the
    /// fields gets 400; an unknown account, another server's token or a wrong one gets 403 "Denied",
    /// and the reply never says which. A verified request also confirms an earlier reply that awaited it
    /// (<see cref="AccountStore.ConfirmIfAwaiting"/>).
    /// </summary>
    public async Task<Account> RequireAccount() =>
        await FindAccount().ConfigureAwait(false) ?? throw EndpointRefusal.Denied();

    /// <summary>As <see cref="RequireAccount"/>, but null instead of 403 (for reports that work without an account).</summary>
    public async Task<Account?> FindAccount()
    {
        var device = Device;
        var server = Server;
        var token = Form.Text("idtaikhoan");
        var account = await Accounts.Verify(device, server, token).ConfigureAwait(false);
        return account is null ? null : await Accounts.ConfirmIfAwaiting(account, Name).ConfigureAwait(false);
    }
}
