using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Social;

/// <summary>
/// The small world-chat panel the town folds and unfolds: the newest lines of the chat, the newest at
/// the bottom, as many whole lines as the panel's height holds (one while folded), each on one row
/// cut off short of the arrow. A tap on the lines opens the full chat window, as the hub's strip does;
/// the arrow in its top-right corner unfolds or folds it.
/// </summary>
public sealed class MenuChatPanel : Behaviour
{
    public const float FontSize = 18;
    /// <summary>Room kept round the lines: the top edge, the bottom edge (the newest line's row then sits level
    /// with the chat icon, also while folded) and the icon's and the arrow's columns.</summary>
    public const float Top = 6, Bottom = 9.75f, IconColumn = 36, ArrowColumn = 40;

    public FULLCHATMANAGERCS? Chat;
    public Text Lines = null!;
    private RectTransform _rect = null!;
    private int _seen = -1, _rows = -1;

    /// <summary>How many whole lines fit the panel's current height (at least one).</summary>
    public int Rows => Math.Max(1, (int)((_rect.sizeDelta.Y - Top - Bottom) / FontMetrics.Current.LineHeight(FontSize)));

    protected override void OnEnable() => _seen = _rows = -1;

    protected override void Update() => Refresh();

    /// <summary>Rewrites the lines when the chat took new ones or the panel was folded or unfolded.</summary>
    public void Refresh()
    {
        var taken = Chat?.LinesTaken ?? 0;
        var rows = Rows;
        if (taken == _seen && rows == _rows) return;
        _seen = taken;
        _rows = rows;
        if (Chat is not { Recent.Count: > 0 } chat)
        {
            Lines.text = new LocalizedString("caption.kenhthegioi").GetLocalizedString();
            Lines.color = UiStyle.TextSecondary;
            return;
        }
        Lines.text = string.Join("\n", chat.Recent.Skip(Math.Max(0, chat.Recent.Count - rows)));
        Lines.color = UiStyle.TextColor;
    }

    /// <summary>
    /// Puts the panel in the town's bottom-left corner, folded, and hands it and its two arrows to the
    /// town, which folds and unfolds it.
    /// </summary>
    public static MenuChatPanel Attach(ManagerSanhChoMenuCS town, FULLCHATMANAGERCS? chat)
    {
        var parent = town.transform.Find("Panel") ?? town.transform;
        var back = UiFactory.Button("PannelChat", parent, "", UiStyle.White, () => chat?.HienThiChat());
        back.transform.Find("Text")!.gameObject.SetActive(false);
        var image = (Image)back.targetGraphic!;
        image.sprite = null;
        image.type = ImageType.Simple;
        image.color = new Color(0.02f, 0.03f, 0.06f, 0.8f);
        image.cornerRadius = 10;
        var rect = (RectTransform)back.transform;
        // The bottom-left corner of the town's ground, growing upwards as it unfolds.
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(30, 30), ManagerSanhChoMenuCS.ChatFolded);

        var icon = UiFactory.Image("Icon", rect, "icon_chat");
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(6, 9), new Vector2(24, 24));

        var p = rect.gameObject.AddComponent<MenuChatPanel>();
        p.Chat = chat;
        p._rect = rect;
        // The lines are clipped to their own column, so a long one stops short of the arrow.
        var clip = UiFactory.Rect("Clip", rect);
        clip.Stretch(IconColumn, Bottom, ArrowColumn, Top);
        clip.gameObject.AddComponent<RectMask2D>();
        p.Lines = UiKit.Plain("Lines", clip, "", FontSize, UiStyle.TextColor, TextAnchor.LowerLeft);
        p.Lines.horizontalOverflow = HorizontalWrapMode.Overflow;
        p.Lines.rectTransform.Stretch();

        town._RectTransformPannelChat = rect;
        town.ButtonUP = Arrow("ButtonUP", rect, 0, town.UpChat);
        town.ButtonDown = Arrow("ButtonDown", rect, 180, town.DownChat);
        town.ButtonDown.SetActive(false);
        return p;
    }

    private static GameObject Arrow(string name, RectTransform panel, float turn, Action press)
    {
        var b = UiFactory.Button(name, panel, "", UiStyle.ChipRound, press);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)b.transform).Place(Vector2.One, Vector2.One, new Vector2(-4, -4), new Vector2(34, 34));
        var glyph = UiFactory.Image("Glyph", b.transform, UiStyle.DropdownArrow, UiStyle.Gold);
        glyph.raycastTarget = false;
        glyph.preserveAspect = true;
        glyph.rectTransform.Stretch(9, 9, 9, 9);
        glyph.rectTransform.localRotationZ = turn;
        return b.gameObject;
    }
}
