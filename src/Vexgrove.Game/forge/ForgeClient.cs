// The forge's questions to the game server. Levels, elixir counts, stars, points and breakthrough
// points change only after the server's yes: the screens check locally, ask, and apply the spend and
// the gain only when the answer comes; a refusal or a failed post changes nothing and shows
// `Vuilongthaotaclai`. One question is in flight at a time, so a second press cannot spend twice.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Forge;

public static class ForgeClient
{
    public const string LevelEndpoint = "Updatecuonghoa.php";
    public const string StarUpEndpoint = "oktangsao.php";
    public const string BreakthroughEndpoint = "capnhatnoilucvadiemnoiluc.php";

    /// <summary>The level fields in store order.</summary>
    public static readonly IReadOnlyList<string> LevelFields = Cuong_HoaokCS.SlotWords;

    /// <summary>True while a question is waiting for its answer.</summary>
    public static bool Busy { get; private set; }

    /// <summary>
    /// The level upload: the header (with `NgonNgu` when <paramref name="withLanguage"/>), then the eight
    /// "level|elixirs" fields in store order, with store slot <paramref name="slot"/> given the values to ask for.
    /// </summary>
    public static FormData LevelForm(DataCuongHoa levels, int slot, int level, int elixirs, bool withLanguage)
    {
        var form = withLanguage ? RequestHeader.Full() : RequestHeader.WithoutLanguage();
        for (var s = 0; s < 8; s++)
        {
            var (l, e) = s == slot ? (level, elixirs) : (levels.GetLevel(s), levels.GetElixirs(s));
            form.Add(LevelFields[s], string.Create(CultureInfo.InvariantCulture, $"{l}|{e}"));
        }
        return form;
    }

    public static FormData StarUpForm(int number, bool success) =>
        RequestHeader.Full().Add("Maso", number).Add("ThanhCong", success ? "True" : "False");

    public static FormData BreakthroughForm(int power, int points) =>
        RequestHeader.Full().Add("NoiLuc", power).Add("DiemNoiLuc", points);

    /// <summary>Asks once; <paramref name="done"/> gets the answer's first word ("OK", "True", "False") or null when refused or failed.</summary>
    public static void Ask(Behaviour owner, string endpoint, FormData form, Action<ShopClient.Answer?> done)
    {
        if (Busy) { done(null); return; }
        Busy = true;
        ShopHost.Run(owner, Run(owner, endpoint, form, done));
    }

    private static IEnumerator Run(EngineObject owner, string endpoint, FormData form, Action<ShopClient.Answer?> done)
    {
        ShopClient.Answer? answer = null;
        var inner = ShopClient.Ask(owner, endpoint, form, a => answer = a);
        try
        {
            while (inner.MoveNext()) yield return inner.Current;
        }
        finally
        {
            Busy = false;
        }
        var ok = answer is { } a && (a.Ok || a.Word is "True" or "False");
        done(ok ? answer : null);
    }

    /// <summary>Forgets a question left waiting by a scene that went away (tests load fresh scenes).</summary>
    public static void Reset() => Busy = false;
}
