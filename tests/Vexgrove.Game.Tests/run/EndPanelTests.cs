/*
 * Checks what the end-of-run panel shows after a defeat or a victory, in several languages, and
 * when it offers a revive. The constructor builds the panel by hand from bare widgets on the HUD
 * fixture's canvas, so no scene is loaded. Tests then call the panel's methods directly and read
 * the texts and active flags. Its count of losses lasts as long as the panel, so repeated defeats
 * in one test build on each other. The locale is global and is put back to Vietnamese at the end.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public sealed class EndPanelTests : IDisposable
{
    private readonly HudFixture _f = new();
    private readonly Textbosung _t = GameContent.Shared.Textbosung;
    private readonly EndGameCS _end;
    private readonly Gold_Ruby _wallet = new();

    public EndPanelTests()
    {
        // Fixes the language the literal texts below are written in; a test that wants another one
        // sets it before calling the panel.
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        var root = UiFactory.Rect("PanelEndGame", _f.Canvas.transform);
        _end = root.gameObject.AddComponent<EndGameCS>();
        _end.Textbosung = _t;
        _end.Gold_Ruby = _wallet;
        _end.PannelThang = UiFactory.Rect("PannelThang", root).gameObject;
        _end.PannelThua = UiFactory.Rect("PannelThua", root).gameObject;
        _end.Win = UiFactory.Text("Win", root, "");
        _end.NameMap = UiFactory.Text("NameMap", root, "");
        _end.VangText = UiFactory.Text("Vang", root, "");
        _end.RubyText = UiFactory.Text("Ruby", root, "");
        _end.HoiSinh = UiFactory.Rect("HoiSinh", root).gameObject;
        _end.Text_HoiSinh = UiFactory.Text("Text", _end.HoiSinh.transform, "");
    }

    public void Dispose()
    {
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        _f.Dispose();
    }

    [Fact]
    public void Four_losses_offer_the_revive_on_the_first_three_the_last_two_as_a_wait()
    {
        // A null entry stands for a hidden offer, so one list checks both the visibility and the
        // text of all four losses.
        var offers = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            _end.HoiSinh!.SetActive(true); // a revive closed the panel in between
            _end.LoseGame();
            offers.Add(_end.HoiSinh.activeSelf ? _end.Text_HoiSinh!.text : null);
        }
        Assert.Equal(["Revive", "<sprite name=\"icon_hourglass\"> Revive", "<sprite name=\"icon_hourglass\"> Revive", null], offers);
        Assert.Equal("DEFEAT", _end.Win!.text);
        Assert.Equal(3f, _end.solanhoisinh); // the fourth defeat made no offer
    }

    [Fact]
    public void A_challenge_map_lost_by_time_offers_no_revive()
    {
        // A first loss would normally offer a revive; raising the count by 10 beforehand is enough
        // to withhold it.
        _end.TangTruongSoLan(10);
        _end.LoseGame();
        Assert.False(_end.HoiSinh!.activeSelf);
        Assert.False(_end.PannelThang!.activeSelf);
        Assert.True(_end.PannelThua!.activeSelf);
    }

    [Fact]
    public void A_victory_hides_the_revive_and_shows_both_result_parts()
    {
        // Hidden first, so that finding it active afterwards proves WinGame showed it.
        _end.PannelThang!.SetActive(false);
        _end.WinGame();
        Assert.Equal("VICTORY", _end.Win!.text);
        Assert.False(_end.HoiSinh!.activeSelf);
        Assert.True(_end.PannelThang.activeSelf && _end.PannelThua!.activeSelf);
    }

    [Theory]
    [InlineData("vi-VN", "THẤT BẠI", "Hồi sinh")]
    [InlineData("en", "DEFEAT", "Revive")]
    [InlineData("id-ID", "KEKALAHAN", "Bangkit")]
    public void The_result_and_the_revive_read_in_the_current_language(string locale, string title, string revive)
    {
        // Set after the panel was built in English, so the texts must be looked up when the loss
        // is shown, not when the panel is made.
        LocalizationSettings.SelectedLocale = locale;
        _end.LoseGame();
        Assert.Equal((title, revive), (_end.Win!.text, _end.Text_HoiSinh!.text));
    }

    [Fact]
    public void The_map_line_and_the_run_loot_are_shown_as_given()
    {
        // The panel holds this same wallet object, so amounts written now are what SetData reads.
        // They appear as plain digits, 1250 without a separator.
        _wallet.Gold_Tamp = 1250;
        _wallet.Ruby_Tamp = 18;
        _end.SetData();
        _end.SetNameMap("Green Steppe", 3);
        Assert.Equal(("1250", "18", "Green Steppe - 3"), (_end.VangText!.text, _end.RubyText!.text, _end.NameMap!.text));
    }
}
