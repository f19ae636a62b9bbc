using System.Globalization;
using System.Text.RegularExpressions;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Menu;

/// <summary>
/// The hero roster, selection and purchase, behind the account token.
///
/// - "LaysoluongHeroes.php": the server's roster (<see cref="HeroRoster.Reply"/>, 61 fields).
/// - "Select_Heroes.php" (`masohero` 0..29): the hero must be owned; the player record then carries
///   it and its experience (what the next player-state download gives). "OK"; 400 otherwise.
/// - "trungthuongheroes.php" (`masohero` "Hero_0" .. "Hero_29", nothing else): in one durable
///   transaction takes <see cref="Price"/> diamonds from the server's copy ("Khongdukimcuong" when
///   short, nothing changed), grants one copy of the hero, books a ledger row and answers "Complete".
/// </summary>
public sealed partial class HeroModule : ServerModule
{
    public const int Price = 200;

    // After the shop's tables (the roster lives in its `shop_heroes`).
    public override int Order => 210;

    [GeneratedRegex("^Hero_(0|[1-9][0-9]?)$", RegexOptions.CultureInvariant)]
    private static partial Regex HeroName();

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("LaysoluongHeroes.php", async req =>
        {
            var account = await req.RequireAccount();
            return await req.Db.Read(async s =>
            {
                var roster = await HeroRoster.Read(s, account.Server, account.Device);
                var record = await PlayerRecords.Read(s, account.Server, account.Device);
                return HeroRoster.Reply(roster, record?.Hero ?? 0);
            });
        });

        endpoints.Add("Select_Heroes.php", async req =>
        {
            var account = await req.RequireAccount();
            var hero = req.Form.Int("masohero", 0, HeroRoster.HeroCount - 1);
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            await req.Db.Write(async s =>
            {
                var roster = await HeroRoster.Read(s, account.Server, account.Device);
                if (!HeroRoster.Owned(roster[hero])) throw EndpointRefusal.BadRequest();
                await PlayerRecords.Ensure(s, account.Server, account.Device, now);
                await s.Execute("UPDATE profile_players SET hero = @h, hero_experience = @e WHERE server = @s AND device = @d",
                    ("h", hero), ("e", HeroRoster.Experience(roster[hero])), ("s", account.Server), ("d", account.Device));
            }, durable: true);
            return "OK";
        });

        endpoints.Add("trungthuongheroes.php", async req =>
        {
            var account = await req.RequireAccount();
            var m = HeroName().Match(req.Form.Text("masohero"));
            if (!m.Success) throw EndpointRefusal.BadRequest();
            var hero = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            if (hero >= HeroRoster.HeroCount) throw EndpointRefusal.BadRequest();
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            return await req.Db.Write(async s =>
            {
                var diamonds = await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d",
                    ("s", account.Server), ("d", account.Device));
                var balance = diamonds is null ? 0 : Convert.ToInt32(diamonds, CultureInfo.InvariantCulture);
                if (balance < Price) return "Khongdukimcuong";
                var roster = await HeroRoster.Read(s, account.Server, account.Device);
                roster[hero] = HeroRoster.Grant(roster[hero]);
                balance -= Price;
                await DiamondBalances.Store(s, account.Server, account.Device, balance, now);
                await HeroRoster.Write(s, account.Server, account.Device, roster);
                await s.Execute("INSERT INTO shop_ledger (server, device, at, op, detail, gold, diamonds) VALUES (@s, @d, @t, 'hero', @x, 0, @m)",
                    ("s", account.Server), ("d", account.Device), ("t", now), ("x", "Hero_" + hero.ToString(CultureInfo.InvariantCulture) + " " + roster[hero]), ("m", balance));
                return "Complete";
            }, durable: true);
        });
    }
}
