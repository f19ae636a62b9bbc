using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// The names of the interface pieces of the art kit and the palette of the interface, so every
/// screen picks its panels, buttons and text colours from one place.
/// </summary>
public static class UiStyle
{
    /// <summary>Primary panel: slate with the gold border.</summary>
    public const string Panel = "ui_panel";
    /// <summary>Secondary panel without the gold border.</summary>
    public const string PanelPlain = "ui_panel_plain";
    /// <summary>A raised surface inside a panel (rows, cards).</summary>
    public const string PanelRaised = "ui_surface";
    public const string Header = "ui_header";
    public const string ButtonGold = "ui_button_gold";
    public const string ButtonSlate = "ui_button_slate";
    public const string ButtonRed = "ui_button_red";
    public const string ButtonBlue = "ui_button_blue";
    public const string ButtonGreen = "ui_button_green";
    public const string ButtonDisabled = "ui_button_disabled";
    /// <summary>An item slot; the tier frames are "frame_tier_0".."frame_tier_3".</summary>
    public const string Slot = "ui_slot";
    /// <summary>A neutral item frame, for code that tints it in a tier colour.</summary>
    public const string Frame = Slot;
    public const string ChipRound = "ui_chip_round";
    public const string ChipSquare = "ui_chip_square";
    public const string ChipGold = "ui_chip_gold";
    public const string Badge = "ui_badge";
    public const string BarBack = "bar_bg";
    public const string SliderTrack = "ui_slider_track";
    public const string SliderFill = "ui_slider_fill";
    public const string SliderHandle = "ui_slider_handle";
    public const string Checkbox = "ui_checkbox";
    public const string CheckboxOn = "ui_checkbox_on";
    public const string SwitchOff = "ui_toggle_off";
    public const string SwitchOn = "ui_toggle_on";
    public const string InputBox = "ui_input";
    public const string DropdownArrow = "ui_dropdown_arrow";
    public const string ScrollbarTrack = "ui_scrollbar_track";
    public const string ScrollbarHandle = "ui_scrollbar_handle";
    public const string Scrim = "ui_scrim";
    public const string White = "ui_white";

    public static string TierFrame(int tier) => "frame_tier_" + Math.Clamp(tier, 0, 3);

    public static readonly Color Slate = Color.FromHex("#1C2233");
    public static readonly Color Raised = Color.FromHex("#2B3350");
    public static readonly Color Gold = Color.FromHex("#E8C56B");
    public static readonly Color TextColor = Color.FromHex("#F4F1E8");
    public static readonly Color TextSecondary = Color.FromHex("#9AA3B8");
    public static readonly Color Health = Color.FromHex("#E0424B");
    public static readonly Color Mana = Color.FromHex("#3D7BEA");
    public static readonly Color Experience = Color.FromHex("#5BD46B");
    public static readonly Color Energy = Color.FromHex("#F2A93B");

    /// <summary>Tier colours: grey, cyan, yellow, red.</summary>
    public static readonly Color[] Tiers = [Color.FromHex("#919191"), Color.FromHex("#00C8C8"), Color.FromHex("#FFFF00"), Color.FromHex("#FF0000")];

    /// <summary>A colour moved towards its grey (0 = unchanged, 1 = grey), for disabled controls.</summary>
    public static Color Desaturate(Color c, float amount) => UiUtil.Desaturate(c, amount);

    public const float SizeSmall = 20, SizeBody = 24, SizeTitle = 32, SizeHeadline = 44;
}
