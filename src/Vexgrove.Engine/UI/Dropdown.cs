// A closed box showing the chosen option; a tap opens the list of options over everything else (with a
// dark blocker behind it that closes the list when tapped) and a tap on an option chooses it. The list
// opens below the box, or above when there is no room below, and scrolls when it is long.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Only the caption belongs to the box itself. Show builds the blocker and the rows afresh from
/// options under the root canvas and Hide destroys them, so options edited while the list is open
/// appear in it only at the next Show.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public sealed class OptionData
    {
        public string text = "";
        public string? image;

        public OptionData() { }
        public OptionData(string text, string? image = null) { this.text = text; this.image = image; }
    }

    private int _value;
    /// <summary>
    /// Both are set by Show and nulled by Hide.
    /// </summary>
    private GameObject? _list, _blocker;

    public List<OptionData> options { get; set; } = new();
    public Text? captionText { get; set; }
    public Image? captionImage { get; set; }
    public UiEvent<int> onValueChanged { get; private set; } = new();
    public float itemHeight { get; set; } = 56f;
    public float maxListHeight { get; set; } = 400f;
    public float itemFontSize { get; set; } = UiStyle.SizeBody;
    public string listSprite { get; set; } = UiStyle.Panel;

    /// <summary>
    /// The second test asks the object itself, because a reference that is not null does not prove
    /// the object still exists.
    /// </summary>
    public bool isExpanded => _list is not null && _list;

    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>
    /// Clamps to the options present: with three of them, 7 becomes 2 and -1 becomes 0; with none,
    /// the value is 0. Setting the value it already has redraws the caption but raises no event.
    /// </summary>
    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (v == _value) { RefreshShownValue(); return; }
        _value = v;
        // The value and caption are updated before the event, so listeners already see the new
        // choice.
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> data)
    {
        options.AddRange(data);
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the value to 0 without raising onValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>
    /// Call this after changing options directly, since a plain list reports no changes. An index
    /// outside the options gives an empty caption and turns the caption image off.
    /// </summary>
    public void RefreshShownValue()
    {
        var o = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is not null) captionText.text = o?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = o?.image;
            captionImage.enabled = o?.image is not null;
        }
    }

    protected override void Start() => RefreshShownValue();

    /// <summary>
    /// The open list hangs under the root canvas, not under this object, so disabling the dropdown
    /// has to remove it explicitly.
    /// </summary>
    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        if (isExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (isExpanded || options.Count == 0) return;
        var canvas = gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null) return;
        var root = canvas.rectTransform;

        // The blocker is created before the panel under the same parent, which puts it behind the
        // list but over the rest of the canvas.
        var blocker = UiFactory.Image("Blocker", root, UiStyle.Scrim, new Color(0, 0, 0, 0.35f));
        blocker.type = ImageType.Simple;
        blocker.rectTransform.Stretch();
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);
        blocker.gameObject.GetComponent<Button>()!.transition = Transition.None;
        blocker.gameObject.GetComponent<Button>()!.pressOffset = 0;
        _blocker = blocker.gameObject;

        // the box's corners in the canvas's own space
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var bl = root.InverseTransformPoint(corners[0]);
        var tr = root.InverseTransformPoint(corners[2]);
        float width = tr.X - bl.X;
        // The 12 is the viewport's inset of 6 at top and bottom. Three options of 56 give 180; ten
        // would give 572 and are capped at 400, and the rest scrolls.
        float height = Math.Min(maxListHeight, options.Count * itemHeight + 12);
        var rootRect = root.rect;
        // With the box's bottom at -200, a height of 180 and a canvas bottom of -360, the list
        // would reach -380, so it opens above.
        bool below = bl.Y - height >= rootRect.yMin;

        var panel = UiFactory.Image("Dropdown List", root, listSprite);
        var prt = panel.rectTransform;
        prt.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The pivot sits on the edge nearest the box, so the list grows away from it: down from
        // its top edge, or up from its bottom edge.
        prt.pivot = new Vector2(0, below ? 1 : 0);
        prt.sizeDelta = new Vector2(width, height);
        prt.anchoredPosition = new Vector2(bl.X, below ? bl.Y - 4 : tr.Y + 4);
        _list = panel.gameObject;

        var view = UiFactory.Rect("Viewport", prt);
        view.Stretch(6, 6, 6, 6);
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view);
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width - 12, options.Count * itemHeight));
        var scroll = panel.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.movementType = ScrollRect.MovementType.Clamped;

        for (int i = 0; i < options.Count; i++)
        {
            // Each click handler needs its own copy; capturing i would leave them all with its
            // final value, options.Count.
            int index = i;
            var item = UiFactory.Image("Item " + i, content, i == _value ? UiStyle.ButtonGold : null, i == _value ? Color.white : new Color(1, 1, 1, 0));
            item.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -i * itemHeight), new Vector2(width - 12, itemHeight - 4));
            var b = item.gameObject.AddComponent<Button>();
            b.targetGraphic = item;
            // Listeners of onValueChanged run while the list is still open, as Hide comes second.
            // Tapping the current option just closes the list.
            b.onClick.AddListener(() => { value = index; Hide(); });
            float x = 16;
            if (options[i].image is { } sprite)
            {
                var icon = UiFactory.Image("Icon", item.transform, sprite);
                icon.type = ImageType.Simple;
                icon.preserveAspect = true;
                icon.raycastTarget = false;
                icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(itemHeight - 16, itemHeight - 16));
                // The icon spans 12 to itemHeight - 4, so the label starts 4 past it.
                x = itemHeight;
            }
            var label = UiFactory.Text("Text", item.transform, options[i].text, itemFontSize, TextAnchor.MiddleLeft);
            label.rectTransform.Stretch(x, 0, 12, 0);
            label.raycastTarget = false;
            label.color = i == _value ? Color.FromHex("#2A1F0A") : UiStyle.TextColor;
            label.fontStyle = i == _value ? FontStyle.Bold : FontStyle.Normal;
        }
        // keep the chosen option in view
        if (options.Count * itemHeight > height - 12)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(prt);
            // Maps the first option to 1 (top) and the last to 0 (bottom): option 3 of ten gives 1
            // - 3/9, about 0.67.
            float frac = options.Count <= 1 ? 1 : 1f - (float)_value / (options.Count - 1);
            scroll.verticalNormalizedPosition = frac;
        }
    }

    /// <summary>
    /// Does nothing when already closed. Clearing the fields makes isExpanded false at once,
    /// whenever the objects actually go.
    /// </summary>
    public void Hide()
    {
        if (_list is not null) Destroy(_list);
        if (_blocker is not null) Destroy(_blocker);
        _list = null;
        _blocker = null;
    }
}
