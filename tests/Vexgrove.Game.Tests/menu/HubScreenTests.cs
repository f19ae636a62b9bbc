using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Shop;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The hub against the embedded server, pressed through the pointer.</summary>
public sealed class HubScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    private HeadlessHost _host = null!;

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync()
    {
        Vexgrove.Engine.Device.Application.systemLanguage = Vexgrove.Engine.Device.SystemLanguage.Unknown;
        return _s.DisposeAsync();
    }

    private static RectTransform Find(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(b => b.name == name && b.gameObject.activeInHierarchy);

    [Fact]
    public void A_place_of_the_town_not_built_yet_says_so_over_the_town()
    {
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.StepSeconds(0.5f);
        Pointer.Tap(_host, Find("SanhChoButton"));
        var town = Find("SanhCho");
        var feed = (RectTransform)town.parent!.Find("Feed")!;
        Assert.Equal(0, feed.childCount);

        // The bounty house: the notice stands in the feed, and the feed is drawn after the town.
        Pointer.TapWhenPressable(_host, Find("Nha2"));
        Assert.Equal(1, feed.childCount);
        Assert.True(feed.GetSiblingIndex() > town.GetSiblingIndex(), "the notice is drawn under the town");
    }

    // A run started from the command line shows the system's language while none is stored; the menu
    // after it keeps that language (and stores it) rather than falling back to Vietnamese.
    [Theory]
    [InlineData(Vexgrove.Engine.Device.SystemLanguage.English, 0)]
    [InlineData(Vexgrove.Engine.Device.SystemLanguage.Indonesian, 1)]
    public void With_no_language_stored_the_run_and_the_menu_after_it_both_speak_the_systems(Vexgrove.Engine.Device.SystemLanguage system, int index)
    {
        Vexgrove.Engine.Device.Application.systemLanguage = system;
        PlayerPrefs.DeleteKey("Ngonngu1");
        Run.RunSceneState.Reset();
        try
        {
            _host = new HeadlessHost(3, rethrowErrors: true);
            _host.LoadScene(RunScene.Name);
            _host.Step(3);
            Assert.Equal(index, Vexgrove.Engine.Localization.LocalizationSettings.SelectedIndex);
            _host.LoadScene(MenuGameScene.Name);
            _host.Step(3);
            Assert.Equal(index, Vexgrove.Engine.Localization.LocalizationSettings.SelectedIndex);
            Assert.Equal(index, PlayerPrefs.GetInt("Ngonngu1", -1));
        }
        finally { Run.RunSceneState.Clear(); }
    }

    [Fact]
    public void The_hub_shows_and_stores_the_combat_power_so_the_first_challenge_opens()
    {
        PlayerPrefs.SetInt("Level_Map1", 21);
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.StepSeconds(1.2f);
        // Nothing stored it before: every challenge stayed locked at a stored power of 0.
        var power = PlayerPrefs.GetFloat("LucChien1");
        Assert.InRange(power, 200f, 400f);
        Assert.EndsWith(">" + power.ToString(System.Globalization.CultureInfo.InvariantCulture), Find("TongLusChien").GetComponent<Text>()!.text);

        // The first challenge opens above 0: its tile shows no lock and its view opens.
        Pointer.Tap(_host, Find("ChallengeButton"));
        Pointer.TapWhenPressable(_host, Find("ThachDauTile0"));
        Assert.True(Find("ThachDauView").gameObject.activeInHierarchy);
    }
}
