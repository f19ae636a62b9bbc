using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Orleans;
using Vexgrove.Game.Inventory;
using Vexgrove.Realtime.Grains;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Run;

/// <summary>
/// The run pickups' endpoints.
///
/// - "countitem.php", "countpro.php": one elixir (at most 20 a day) or material (at most 15 a day)
///   picked up in a room. The server counts it when the day's limit leaves room and answers the day's
///   count; past the limit the count stays and the answer tells the device so. The day is the
///   server's day in its zone (`profile.zone`): the first count of a new day starts from 0.
///   The bag upload holds the same limits on what it brings (<see cref="PickupLimits"/>).
/// - "taologroom.php": a news line for every player. The server writes it from the item number
///   (`MaItem`, a rare item of tier 16 to 49), the run's map (`Map`) and the account's display name
///   (its public player id while it has none); the texts the client sends are not used, so nobody can
///   publish a text of their own. The line is kept in the news log and published on the three news
///   channels "LogROOM", "LogROOMEN" and "LogROOMIN", which take lines from the server only.
/// </summary>
public sealed class PickupModule : ServerModule
{
    public const int ElixirLimit = 20;
    public const int MaterialLimit = 15;
    public const string NewsSender = "SERVER";

    public static readonly IReadOnlyList<string> NewsChannels = ["LogROOM", "LogROOMEN", "LogROOMIN"];

    public override int Order => 110;

    public override IEnumerable<Migration> Migrations =>
    [
        new("pickup-001",
            """
            CREATE TABLE pickup_news (
                id {id},
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                item BIGINT NOT NULL,
                map BIGINT NOT NULL,
                line_vi TEXT NOT NULL,
                line_en TEXT NOT NULL,
                line_in TEXT NOT NULL,
                created_at BIGINT NOT NULL)
            """),
        PickupLimits.Table,
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("countitem.php", req => Count(req, "elixir_pickups", ElixirLimit));
        endpoints.Add("countpro.php", req => Count(req, "material_pickups", MaterialLimit));
        endpoints.Add("taologroom.php", News);
    }

    private static async Task<string> Count(EndpointRequest req, string column, int limit)
    {
        var account = await req.RequireAccount();
        var now = req.Clock.GetUtcNow();
        long day = Today(req);
        var count = await req.Db.Write(async s =>
        {
            await PlayerRecords.Ensure(s, account.Server, account.Device, now.ToUnixTimeSeconds());
            var r = await PlayerRecords.Read(s, account.Server, account.Device) ?? throw new InvalidOperationException("player record missing");
            if (r.CountsDay != day)
                await s.Execute(
                    """
                    UPDATE profile_players SET counts_day = @day, ads_today = 0, event_plays = 0, elixir_pickups = 0,
                        material_pickups = 0, video_free = @vf, daily_quest = @dq
                    WHERE server = @s AND device = @d
                    """,
                    ("day", day), ("vf", NewAccount.VideoFree), ("dq", NewAccount.DailyQuest), ("s", account.Server), ("d", account.Device));
            // The column name is one of the two constants above, never from the request.
            await s.Execute($"UPDATE profile_players SET {column} = {column} + 1 WHERE server = @s AND device = @d AND {column} < @limit",
                ("s", account.Server), ("d", account.Device), ("limit", limit));
            var v = await s.Scalar($"SELECT {column} FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            return Convert.ToInt32(v, CultureInfo.InvariantCulture);
        }, durable: true);
        return count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The server's day number in its zone, the day the pickup counts and limits go by.</summary>
    public static long Today(EndpointRequest req) =>
        new ServerDay(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone)).Number(req.Clock.GetUtcNow());

    private static async Task<string> News(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var f = req.Form;
        if (f.TextOr("Type_text", "DODO") != "DODO") throw EndpointRefusal.BadRequest();
        var number = f.Int("MaItem", 1, 99999);
        var map = f.Int("Map", 0, 999);
        var item = InventoryModule.Catalogue().Find(number);
        if (item is null || ItemSO.Tier(number) is < 16 or > 49) throw EndpointRefusal.BadRequest();
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var name = await req.Db.Read(s => s.Scalar("SELECT name FROM profile_players WHERE server = @s AND device = @d",
            ("s", account.Server), ("d", account.Device))) as string;
        if (string.IsNullOrWhiteSpace(name)) name = account.PlayerId;
        var (vi, en, id) = Lines(name, item, map);
        await req.Db.Write(s => s.Execute(
            "INSERT INTO pickup_news (server, device, item, map, line_vi, line_en, line_in, created_at) VALUES (@s, @d, @i, @m, @vi, @en, @id, @t)",
            ("s", account.Server), ("d", account.Device), ("i", number), ("m", map), ("vi", vi), ("en", en), ("id", id), ("t", now)), durable: true);
        var grains = req.Http.RequestServices.GetService<IGrainFactory>();
        if (grains is not null)
        {
            string[] lines = [vi, en, id];
            for (var i = 0; i < NewsChannels.Count; i++)
                await grains.GetGrain<IChatChannelGrain>(NewsChannels[i]).Publish(NewsSender, lines[i]);
        }
        return "OK";
    }

    /// <summary>The news line in Vietnamese, English and Indonesian: who got which item where.</summary>
    public static (string Vi, string En, string In) Lines(string name, ItemSO item, int map)
    {
        string vi = item.Name.GetLocalizedStringIn("vi-VN"), en = item.Name.GetLocalizedStringIn("en"), id = item.Name.GetLocalizedStringIn("id-ID");
        if (map == 400)
            return (name + " đã nhận được " + vi + " tại chế độ Solo Boss",
                name + " get " + en + " in mode Solo Boss",
                name + " dapatkan " + id + " dalam mode Solo Boss");
        var stage = (map / 5 + 1).ToString(CultureInfo.InvariantCulture);
        var phase = (map % 5 + 1).ToString(CultureInfo.InvariantCulture);
        return (name + " đã nhận được " + vi + " tại Màn " + stage + " - Cảnh " + phase,
            name + " get " + en + " at Level " + stage + " - Phase " + phase,
            name + " dapatkan " + id + " di Tingkat " + stage + " - Fase " + phase);
    }
}
