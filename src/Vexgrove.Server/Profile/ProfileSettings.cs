using System.Globalization;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Server.Profile;

/// <summary>
/// What the operator of a server chooses for the start-up (`--set name=value`). Unless a value is
/// set, each tuning value is the default the game's readers use while they have none, so a server
/// left alone behaves like a client that never heard from one.
/// </summary>
public static class ProfileSettings
{
    public const string ServerCount = "profile.server_count";
    public const string MinClientVersion = "profile.min_client_version";
    public const string Zone = "profile.zone";
    public const string AllowRestore = "profile.allow_restore";
    public const string QuitOnLoginError = "profile.quit_on_login_error";

    public const int DefaultServerCount = 3;
    public const string DefaultMinClientVersion = "99006";
    public const string DefaultZone = "Asia/Ho_Chi_Minh";

    /// <summary>The settings of the monthly pass's reward lines, free, VIP and premium.</summary>
    public static readonly IReadOnlyList<string> PassSettings = ["profile.pass_free", "profile.pass_vip", "profile.pass_premium"];

    /// <summary>The reward lines of the three tracks while no setting replaces them: the content's 28 rewards each.</summary>
    public static IReadOnlyList<string> DefaultPassLines => _passLines ??=
    [
        Vexgrove.Game.Shop.ShopFile.PassLine(Vexgrove.Game.Common.GameContent.Shared.Shop.passFree),
        Vexgrove.Game.Shop.ShopFile.PassLine(Vexgrove.Game.Common.GameContent.Shared.Shop.passVip),
        Vexgrove.Game.Shop.ShopFile.PassLine(Vexgrove.Game.Common.GameContent.Shared.Shop.passPremium),
    ];

    private static IReadOnlyList<string>? _passLines;

    /// <summary>Tuning values sent as integers: setting name and default.</summary>
    public static readonly IReadOnlyDictionary<string, int> IntDefaults = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["profile.death_drop_factor"] = 0,
        ["profile.rank_window"] = 0,
        ["profile.power_window"] = 0,
        ["profile.bot_factor_ranked"] = 18,
        ["profile.bot_factor"] = 13,
        ["profile.share"] = 0,
        ["profile.auction"] = 0,
        ["profile.bleed"] = 0,
        ["profile.bleed_amount"] = 1,
        ["profile.damage_weight"] = 2,
        ["profile.golden_hand"] = 0,
    };

    public static int Count(ServerSettings s) => Math.Max(0, s.Int(ServerCount, DefaultServerCount));

    public static int Int(ServerSettings s, string name) => s.Int(name, IntDefaults[name]);

    /// <summary>The lowest client version, as the decimal text the reply carries.</summary>
    public static string MinVersion(ServerSettings s)
    {
        var text = s.Text(MinClientVersion, DefaultMinClientVersion).Trim();
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? text
            : DefaultMinClientVersion;
    }

    /// <summary>A text tuning value; a value that would break the reply record (a '|') falls back to the default.</summary>
    public static string Line(ServerSettings s, string name, string fallback)
    {
        var v = s.Text(name, fallback);
        return v.Contains('|', StringComparison.Ordinal) || v.Contains('\n', StringComparison.Ordinal) ? fallback : v;
    }
}
