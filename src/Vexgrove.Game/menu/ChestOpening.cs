using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>
/// A chest-opening presentation: <see cref="Khoitao"/> puts a closed chest below the centre that
/// pulses while it climbs and flies up (<see cref="ChestRise"/>); on arrival it waits for a
/// connection, opens, and gives way to the prize card, which grows in and waits for a tap; the tap
/// (or Esc) raises the presenter's event and removes the card. The presenters only show what the
/// shop granted. The hero and the item presenter differ only in their card.
/// </summary>
public abstract class ChestOpening : Behaviour
{
    public const int PulseSteps = 28;
    public const float PulseScale = 0.95f;
    public const float OpenWait = 0.06f, OfflinePoll = 0.1f;

    public Transform PanelChuaRuong = null!;
    public Transform FeedGrid = null!;
    /// <summary>Sprites of the closed and the opened chest.</summary>
    public string Anh1 = "chest_closed", Anh2 = "chest_open";
    public float duration = 0.05f;
    public float speed, size;
    public Vector3 sizemoi;
    public Image? ruongs;
    public ChestRise? Rise;

    /// <summary>The card shown (from the reveal until the tap).</summary>
    public GameObject? Card { get; private set; }

    protected override void Awake() => EscapeCloses.On(gameObject, () => { if (Card is { } c) c.GetComponent<Button>()?.onClick.Invoke(); });

    /// <summary>Starts a new presentation (the view is shown first).</summary>
    public void Khoitao()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        StopAllCoroutines();
        if (ruongs != null) Destroy(ruongs.gameObject);
        if (Card != null) Destroy(Card);
        Card = null;
        OnStart();
        var chest = UiFactory.Image("Ruong", PanelChuaRuong, Anh1);
        chest.preserveAspect = true;
        chest.raycastTarget = false;
        chest.rectTransform.sizeDelta = new Vector2(260, 260);
        ruongs = chest;
        Rise = new ChestRise(Screen.width, Screen.height);
        size = Rise.Scale;
        speed = Rise.Speed;
        // The chest is sized in canvas units; its scale is the screen's against 1200 pixels over the canvas's own.
        var canvasScale = PanelChuaRuong.lossyScale.X is var k && k > 0 ? k : 1f;
        sizemoi = new Vector3(size / canvasScale, size / canvasScale, 0);
        chest.transform.localScale = sizemoi;
        Place(Rise.Position);
        StartCoroutine(Hoatanh());
    }

    /// <summary>What a presenter clears at each start (the duplicate flag of the hero presenter).</summary>
    protected virtual void OnStart() { }

    private void Place(Vector2 screen)
    {
        if (ruongs != null) ruongs.transform.position = new Vector3(screen.X, screen.Y, 0);
    }

    protected override void Update()
    {
        if (ruongs == null || Rise is null) return;
        if (Rise.Step(Time.deltaTime)) StartCoroutine(TaoRewardView());
        Place(Rise.Position);
    }

    private IEnumerator Hoatanh()
    {
        var big = sizemoi;
        var small = sizemoi * PulseScale;
        for (var step = 0; step < PulseSteps; step++)
        {
            var (from, to) = step % 2 == 0 ? (big, small) : (small, big);
            var elapsed = 0f;
            while (true)
            {
                if (ruongs == null) yield break;
                elapsed += Time.deltaTime;
                var t = Math.Clamp(elapsed / duration, 0f, 1f);
                ruongs.transform.localScale = Vector3.Lerp(from, to, t);
                if (t >= 1f) break;
                yield return null;
            }
            yield return null;
        }
    }

    private IEnumerator TaoRewardView()
    {
        while (Application.internetReachability == NetworkReachability.NotReachable) yield return new WaitForSeconds(OfflinePoll);
        if (ruongs != null) ruongs.sprite = Anh2;
        yield return new WaitForSeconds(OpenWait);
        if (ruongs != null) Destroy(ruongs.gameObject);
        ruongs = null;
        OnOpened();
        var card = MakeCard(FeedGrid);
        Card = card;
        var button = card.GetComponent<Button>() ?? card.AddComponent<Button>();
        button.onClick.AddListener(() => HandleItemSelection(card));
        var target = Vector3.One;
        var elapsed = 0f;
        card.transform.localScale = Vector3.Zero;
        while (true)
        {
            elapsed += Time.deltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            if (card == null) yield break;
            card.transform.localScale = Vector3.Lerp(Vector3.Zero, target, t);
            if (t >= 1f) break;
            yield return null;
        }
        SoundClickGame.PlaySoundNhanThuong();
    }

    /// <summary>Right after the chest is gone, before the card (the hero presenter's duplicate toast).</summary>
    protected virtual void OnOpened() { }

    /// <summary>The prize card under <paramref name="parent"/>, filled from the prize.</summary>
    protected abstract GameObject MakeCard(Transform parent);

    /// <summary>Raises the presenter's event with the card.</summary>
    protected abstract void RaiseTatchucnang(GameObject card);

    private void HandleItemSelection(GameObject card)
    {
        if (Card != card) return;
        Card = null;
        RaiseTatchucnang(card);
        card.SetActive(false);
        Destroy(card);
    }

    /// <summary>
    /// The "Claim" mark at the foot of a prize card: a gold pill with dark text, so it reads as the
    /// thing to tap. The whole card takes the tap; the pill only shows it.
    /// </summary>
    public static Text ClaimHint(Transform card)
    {
        var pill = UiFactory.Image("TapPill", card, UiStyle.ButtonGold);
        pill.raycastTarget = false;
        pill.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 52), new Vector2(240, 68));
        var hint = UiKit.Label("Tap", pill.transform, "caption.nhan", UiStyle.SizeTitle * 0.85f, UiStyle.Slate);
        hint.fontStyle = FontStyle.Bold;
        hint.rectTransform.Stretch(0, 6, 0, 0);
        return hint;
    }

    /// <summary>The common view: a dark scrim, the chest container and the card container.</summary>
    protected static T BuildView<T>(string name, Transform parent) where T : ChestOpening, new()
    {
        var scrim = UiFactory.Image(name, parent, null, new Color(0.02f, 0.03f, 0.06f, 0.92f));
        scrim.rectTransform.Stretch();
        var v = scrim.gameObject.AddComponent<T>();
        var chests = UiFactory.Rect("PanelChuaRuong", scrim.transform);
        chests.Stretch();
        v.PanelChuaRuong = chests;
        var feed = UiFactory.Rect("FeedGrid", scrim.transform);
        feed.Stretch();
        v.FeedGrid = feed;
        scrim.gameObject.SetActive(false);
        return v;
    }
}
