using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The game's side of the shop's server decisions: one post, then the answer. A grant answers
/// "OK|gold|diamonds|..."; the wallet takes the server's balances and the caller applies the rest
/// of the answer (prizes into the bag, flags), then starts the usual syncs, which now carry what the
/// server already holds. A refusal is one word naming the notice shown. Without a connection nothing
/// is posted and the notice is `Chuaketnoiinternet`; a post that fails shows `Vuilongthaotaclai`.
/// Uploads still in flight (bag, balances) are let settle first, so the server decides on the
/// device's last state.
/// </summary>
public static class ShopClient
{
    public sealed record Answer(bool Ok, string Word, string[] Fields)
    {
        public int Gold => Int(1);
        public int Diamonds => Int(2);

        public int Int(int i) => i < Fields.Length && int.TryParse(Fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    public static bool Online => Reachability.Current != NetworkReachability.NotReachable;

    /// <summary>Posts and calls <paramref name="done"/> with the answer on the main thread.</summary>
    public static IEnumerator Ask(EngineObject owner, string endpoint, FormData form, Action<Answer> done)
    {
        var settle = 0;
        while (FormPost.PendingCount > 0 && settle++ < 600) yield return null;
        var post = FormPost.Send(owner, endpoint, form);
        yield return post;
        if (!post.success) { done(new Answer(false, "Vuilongthaotaclai", [])); yield break; }
        var fields = post.text.Split('|');
        done(fields[0] == "OK" ? new Answer(true, "OK", fields) : new Answer(false, post.text.Trim(), fields));
    }

    /// <summary>The notice of a refusal word.</summary>
    public static LocalizedString Notice(string word) => new(word.Length is > 0 and < 40 && word.All(char.IsAsciiLetterOrDigit) ? word : "Vuilongthaotaclai");

    /// <summary>Makes the wallet hold the server's balances; returns whether gold and diamonds changed.</summary>
    public static (bool gold, bool diamonds) TakeBalances(Gold_Ruby wallet, Answer a)
    {
        var dg = a.Gold - wallet.Vang();
        var dd = a.Diamonds - wallet.Ruby();
        if (dg != 0) wallet.ThemVang(dg);
        if (dd != 0) wallet.ThemKimCuong(dd);
        return (dg != 0, dd != 0);
    }

    /// <summary>The syncs that follow a grant: balances (always both, as the features do), then the bag.</summary>
    public static void Syncs(UIData hub, DongCuThe? counts, bool language = true)
    {
        GoldSync.PostdatacapnhatVang(hub._Gold_Ruby.Vang(), language);
        DiamondUpload.Postdatacapkimcuong(hub._Gold_Ruby.Ruby(), language);
        if (counts is { } c) BagUpload.SaoLuu(hub, c.After(hub.inventoryData));
    }

    public static void Toast(LocalizedString text)
    {
        Report.Write("notice", ("text", text.TableEntryReference));
        if (ToastParent != null) ToastSpawner.ThongBao(ToastTemplate.Shared, ToastParent, text);
    }

    /// <summary>Where the shop's toasts go (the menu sets its canvas).</summary>
    public static Transform? ToastParent { get; set; }
}
