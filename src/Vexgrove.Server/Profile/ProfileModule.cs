using System.Globalization;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Profile;

/// <summary>
/// The start-up's endpoints.
///
/// - "Gettype.php" (device, token, server): the sign-in and the tuning values. A device without an
///   account on the server gets one here, with a new token; an existing account answers a request
///   that presents its current token, and an account whose token no later request has used yet
///   (its first reply was lost) gets a fresh one; otherwise 403, so a device id alone never takes an
///   account that is in use. Refused for a server number beyond the server count.
/// - "getdata.php": the player record (field 12 is 1 on the account's first download). The first
///   download, and a forced one, count as done only once the device's next request shows that the
///   reply arrived: a lost reply is answered the same way again.
/// - "readram.php": the device report `soram` (language code and memory), kept per account.
/// - "loidangnhap.php": the login-error report; answered "Complete" (only a server set to
///   <see cref="ProfileSettings.QuitOnLoginError"/> answers "OK", which makes the client quit). It is
///   sent from the error panel, so it works without an account: counted under the account when the
///   token is valid, else under the device in a table of its own.
/// - "kiemtraseverchoiganday.php", "kiemtrasosever.php", "luuserver_last.php": the server choice,
///   by device id only: the last server the device entered (1 for a device never seen), the number
///   of servers (setting, default 3), and recording the server entered (`Maso_get`).
/// </summary>
public sealed class ProfileModule : ServerModule
{
    public const int MaxDeviceReport = 64;

    /// <summary>Sent beside the chain's requests, so they prove nothing about a reply having arrived.</summary>
    private static readonly IReadOnlySet<string> Reports = new HashSet<string>(StringComparer.Ordinal) { "readram.php", "loidangnhap.php" };

    public override IEnumerable<Migration> Migrations =>
    [
        PlayerRecords.Migration,
        new("profile-devices-001",
            """
            CREATE TABLE profile_last_server (
                device TEXT NOT NULL PRIMARY KEY,
                server BIGINT NOT NULL,
                updated_at BIGINT NOT NULL);
            CREATE TABLE profile_device_reports (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                report TEXT NOT NULL,
                login_errors BIGINT NOT NULL DEFAULT 0,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
        new("profile-devices-002",
            """
            CREATE TABLE profile_unverified_login_errors (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                login_errors BIGINT NOT NULL DEFAULT 0,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device))
            """),
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("Gettype.php", Tuning);
        endpoints.Add("getdata.php", PlayerState);
        endpoints.AddConfirmation("getdata.php", new ReplyConfirmation(
            (s, account) => PlayerRecords.MarkDownloaded(s, account.Server, account.Device), Reports));
        endpoints.Add("readram.php", DeviceReport);
        endpoints.Add("loidangnhap.php", LoginError);
        endpoints.Add("kiemtraseverchoiganday.php", LastServer);
        endpoints.Add("kiemtrasosever.php", req => Task.FromResult(Decimal(ProfileSettings.Count(req.Settings))));
        endpoints.Add("luuserver_last.php", SaveLastServer);
    }

    private static async Task<string> Tuning(EndpointRequest req)
    {
        var device = req.Device;
        var server = req.Server;
        if (server > ProfileSettings.Count(req.Settings)) throw EndpointRefusal.BadRequest();
        if (await req.Accounts.Find(device, server) is null)
        {
            var address = req.Http.Connection.RemoteIpAddress ?? System.Net.IPAddress.None;
            var perMinute = req.Settings.Int("profile.new_accounts_per_minute", NewAccountLimiter.DefaultPerMinute);
            if (!NewAccountLimiter.For(req.Accounts).TryTake(address, perMinute, req.Clock.GetUtcNow()))
                throw new EndpointRefusal(System.Net.HttpStatusCode.TooManyRequests, "Busy");
        }
        var presented = req.Form.Text("idtaikhoan");
        // An account just moved to this device: its new token goes to this first start without one.
        if (presented.Length == 0 && await Menu.AccountTransfer.TakeHandover(req.Db, server, device) is { } handed) presented = handed;
        var grant = await req.Accounts.CreateOrGet(device, server, presented);
        if (!grant.Granted) throw EndpointRefusal.Denied();
        var now = req.Clock.GetUtcNow();
        var unix = now.ToUnixTimeSeconds();
        var (record, away) = await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, server, device, unix);
            var r = await PlayerRecords.Read(s, server, device) ?? throw new InvalidOperationException("player record missing after insert");
            await PlayerRecords.Touch(s, server, device, unix);
            // Away since the later of the last sign-in and the last heartbeat; kept for the offline claim.
            var beat = await s.Scalar("SELECT updated_at FROM run_online WHERE server = @s AND device = @d", ("s", server), ("d", device));
            var since = Math.Max(r.LastSeen, beat is null ? 0 : Convert.ToInt64(beat, CultureInfo.InvariantCulture));
            var minutes = Math.Clamp((unix - since) / 60, 0, int.MaxValue);
            await Menu.MenuModule.KeepOfflineMinutes(s, server, device, minutes);
            return (r, (int)minutes);
        });
        var calendar = Calendar(req);
        return TuningReply.Build(PlayerRecords.Today(record, calendar.Number(now)), req.Settings, calendar, now,
            grant.Token!, grant.Account.PlayerId, away);
    }

    private static async Task<string> PlayerState(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var now = req.Clock.GetUtcNow();
        var (record, diamonds) = await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, account.Server, account.Device, now.ToUnixTimeSeconds());
            var r = await PlayerRecords.Read(s, account.Server, account.Device) ?? throw new InvalidOperationException("player record missing after insert");
            var d = await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d",
                ("s", account.Server), ("d", account.Device));
            if (!r.Welcomed || r.ForceDownload != 0)
                await AccountStore.Await(s, account, "getdata.php");
            return (r, d is null ? r.Diamonds : Convert.ToInt32(d, CultureInfo.InvariantCulture));
        }, durable: true);
        var today = PlayerRecords.Today(record, Calendar(req).Number(now));
        // The monthly pass starts again each calendar month of the server's zone.
        var passMonth = await req.Db.Read(s => s.Scalar("SELECT pass_month FROM profile_players WHERE server = @s AND device = @d",
            ("s", account.Server), ("d", account.Device)));
        today = Shop.ShopModule.PassOfThisMonth(today, passMonth, Calendar(req), now);
        return PlayerStateReply.Build(today, diamonds, !record.Welcomed, req.Form.Text("idtaikhoan"));
    }

    private static async Task<string> DeviceReport(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var report = req.Form.Text("soram");
        if (report.Length > MaxDeviceReport || report.Contains('\n', StringComparison.Ordinal)) throw EndpointRefusal.BadRequest();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        await req.Db.Write(s => s.Execute(
            """
            INSERT INTO profile_device_reports (server, device, report, updated_at) VALUES (@s, @d, @r, @t)
            ON CONFLICT (server, device) DO UPDATE SET report = excluded.report, updated_at = excluded.updated_at
            """,
            ("s", account.Server), ("d", account.Device), ("r", report), ("t", now)));
        return "OK";
    }

    private static async Task<string> LoginError(EndpointRequest req)
    {
        var account = await req.FindAccount();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var answer = req.Settings.Int(ProfileSettings.QuitOnLoginError, 0) == 1 ? "OK" : "Complete";
        if (account is null)
        {
            var device = DeviceOnly(req);
            if (req.Server < 1) throw EndpointRefusal.BadRequest();
            await req.Db.Write(s => s.Execute(
                """
                INSERT INTO profile_unverified_login_errors (server, device, login_errors, updated_at) VALUES (@s, @d, 1, @t)
                ON CONFLICT (server, device) DO UPDATE SET login_errors = profile_unverified_login_errors.login_errors + 1, updated_at = excluded.updated_at
                """,
                ("s", req.Server), ("d", device), ("t", now)));
            return answer;
        }
        await req.Db.Write(s => s.Execute(
            """
            INSERT INTO profile_device_reports (server, device, report, login_errors, updated_at) VALUES (@s, @d, '', 1, @t)
            ON CONFLICT (server, device) DO UPDATE SET login_errors = profile_device_reports.login_errors + 1, updated_at = excluded.updated_at
            """,
            ("s", account.Server), ("d", account.Device), ("t", now)));
        return answer;
    }

    private static async Task<string> LastServer(EndpointRequest req)
    {
        var device = DeviceOnly(req);
        var last = await req.Db.Read(s => s.Scalar("SELECT server FROM profile_last_server WHERE device = @d", ("d", device)));
        return last is null ? "1" : Convert.ToString(last, CultureInfo.InvariantCulture)!;
    }

    private static async Task<string> SaveLastServer(EndpointRequest req)
    {
        var device = DeviceOnly(req);
        var server = req.Form.Int("Maso_get", 1, Math.Max(1, ProfileSettings.Count(req.Settings)));
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        await req.Db.Write(s => s.Execute(
            """
            INSERT INTO profile_last_server (device, server, updated_at) VALUES (@d, @s, @t)
            ON CONFLICT (device) DO UPDATE SET server = excluded.server, updated_at = excluded.updated_at
            """,
            ("d", device), ("s", server), ("t", now)));
        return "OK";
    }

    private static string DeviceOnly(EndpointRequest req)
    {
        var device = req.Device;
        if (device.Length == 0 || device.Length > AccountStore.MaxDeviceLength) throw EndpointRefusal.BadRequest();
        return device;
    }

    private static ServerDay Calendar(EndpointRequest req) => new(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone));

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Exactly <paramref name="count"/> decimal integers (0 or more, 9 digits at most) joined by '-'.</summary>
    public static bool IsIntegerList(string text, int count)
    {
        var parts = text.Split('-');
        return parts.Length == count && parts.All(p => p.Length is > 0 and <= 9 && p.All(char.IsAsciiDigit));
    }
}
