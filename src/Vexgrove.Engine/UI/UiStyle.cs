using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// The names of the interface pieces of the art kit and the palette of the interface, so every
/// screen picks its panels, buttons and text colours from one place.
/// </summary>
public static class UiStyle
{
    public const string Panel = "ui_panel";
    public const string PanelRaised = "ui_panel_raised";
    public const string ButtonGold = "ui_button_gold";
    public const string ButtonSlate = "ui_button_slate";
    public const string ButtonRed = "ui_button_red";
    public const string Frame = "ui_frame";
    public const string ChipRound = "ui_chip_round";
    public const string BarBack = "ui_bar_back";
    public const string BarFill = "ui_bar_fill";
    public const string ToggleBox = "ui_toggle_box";
    public const string Check = "ui_check";
    public const string Knob = "ui_knob";
    public const string InputBox = "ui_input";
    public const string Scrim = "ui_scrim";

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

    public const float SizeSmall = 20, SizeBody = 24, SizeTitle = 32, SizeHeadline = 44;
}
