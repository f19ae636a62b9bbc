using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The pieces the shop's screens share: a titled window over a scrim with a close button (Esc closes
/// the top one), a slot showing an item or a currency with its amount, and the two-second "video"
/// wait that blocks input before a free claim.
/// </summary>
public static class ShopUi
{
    public static (GameObject root, RectTransform body) Window(string name, Transform parent, string titleKey, Vector2 size)
    {
        var (root, panel) = UiKit.Modal(name, parent, size);
        var header = UiFactory.Image("Header", panel.transform, UiStyle.Header);
        header.type = ImageType.Sliced;
        header.raycastTarget = false;
        header.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0, -8), new Vector2(size.X * 0.62f, 76));
        var title = UiKit.Label("Title", header.transform, titleKey, UiStyle.SizeTitle, new Color(0.16f, 0.11f, 0.04f, 1f));
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Stretch();
        var close = UiFactory.Button(name + "Close", panel.transform, "", UiStyle.ButtonRed, () => Close(root));
        close.transform.Find("Text")!.gameObject.SetActive(false);
        var x = UiFactory.Image("Icon", close.transform, "icon_close");
        x.raycastTarget = false;
        x.rectTransform.Stretch(12, 12, 12, 12);
        close.Place(new Vector2(1f, 1f), new Vector2(-44, -44), new Vector2(64, 64));
        Vexgrove.Game.Common.EscapeCloses.On(root, () => Close(root));
        var body = UiFactory.Rect("Body", panel.transform);
        body.Stretch(24, 24, 24, 90);
        root.SetActive(false);
        return (root, body);
    }

    public static void Show(GameObject window)
    {
        window.SetActive(true);
        window.transform.SetAsLastSibling();
    }

    public static void Close(GameObject window)
    {
        window.SetActive(false);
    }

    /// <summary>A square slot with an icon, a frame in the tier's colour and an amount below.</summary>
    public static (Image frame, Image icon, Text amount) Slot(string name, Transform parent, Vector2 position, float size, string? icon, int tier, string amount)
    {
        var frame = UiFactory.Image(name, parent, UiStyle.TierFrame(TierBand(tier)));
        frame.rectTransform.Place(UiKit.Centre, UiKit.Centre, position, new Vector2(size, size));
        var pic = UiFactory.Image("Icon", frame.transform, icon);
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        pic.rectTransform.Stretch(size * 0.14f, size * 0.14f, size * 0.14f, size * 0.14f);
        var text = UiKit.Plain("Amount", frame.transform, amount, UiStyle.SizeSmall, UiStyle.TextColor);
        text.outlineWidth = 2;
        text.outlineColor = new Color(0, 0, 0, 0.9f);
        text.rectTransform.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 12), new Vector2(size, 28));
        return (frame, pic, text);
    }

    /// <summary>0 grey (below 5), 1 cyan (below 10), 2 yellow (below 15), 3 red.</summary>
    public static int TierBand(int tier) => tier < 5 ? 0 : tier < 10 ? 1 : tier < 15 ? 2 : 3;

    public static string N(long v) => v.ToString("N0", CultureInfo.InvariantCulture);
}

/// <summary>
/// On the menu's canvas, which stays active: the shop's requests and reveals run here, so closing a
/// window never drops a server's answer half applied. (Esc closes the windows through the scene's
/// Esc watcher: every window is marked with what closing it means.)
/// </summary>
public sealed class ShopHost : Behaviour
{
    public static ShopHost? Current { get; private set; }

    protected override void Awake() => Current = this;

    /// <summary>Runs a routine on the host (or on <paramref name="fallback"/> when there is none).</summary>
    public static void Run(Behaviour fallback, System.Collections.IEnumerator routine)
    {
        if (Current != null && Current.gameObject.activeInHierarchy) Current.StartCoroutine(routine);
        else fallback.StartCoroutine(routine);
    }
}

/// <summary>
/// The "video" wait of the free claims: a panel over everything for two seconds with the notice
/// `dangloadads` and a countdown; it swallows every press, then runs the claim. No advert is shown.
/// </summary>
public sealed class WaitPanel : Behaviour
{
    public const float Seconds = 2f;

    public Text Countdown = null!;

    public static WaitPanel Build(Transform parent)
    {
        var scrim = UiFactory.Image("WaitPanel", parent, null, new Color(0.02f, 0.03f, 0.05f, 0.8f));
        scrim.rectTransform.Stretch();
        var box = UiFactory.Panel("Box", scrim.transform);
        box.Place(UiKit.Centre, Vector2.Zero, new Vector2(520, 240));
        var label = UiKit.Label("Notice", box.transform, "dangloadads", UiStyle.SizeBody, UiStyle.TextColor);
        label.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(480, 60));
        var w = scrim.gameObject.AddComponent<WaitPanel>();
        w.Countdown = UiKit.Plain("Countdown", box.transform, "", UiStyle.SizeHeadline, UiStyle.Gold);
        w.Countdown.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -50), new Vector2(200, 80));
        scrim.gameObject.SetActive(false);
        return w;
    }

    public void Run(Action then)
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        StartCoroutine(Wait(then));
    }

    private IEnumerator Wait(Action then)
    {
        for (var left = (int)Seconds; left > 0; left--)
        {
            Countdown.text = left.ToString(CultureInfo.InvariantCulture);
            // Real seconds: the wait also runs over a paused or slowed game (a lost run's end panel).
            yield return new WaitForSecondsRealtime(1f);
        }
        gameObject.SetActive(false);
        then();
    }
}
