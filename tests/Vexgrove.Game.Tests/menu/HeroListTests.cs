/*
 * Tests the hero list in two layers. The rules class feeds plain values to the level, stat text
 * and roster parsing methods, with no scene. The screen class starts an embedded server, loads the
 * menu and taps through buying and deploying a hero, comparing the device's state with the
 * server's log lines and database at each stage. Both rely on the same roster layout, in which a
 * hero's owned flag and experience are stored together as a pair such as 1|7.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Shop;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The hero list's numbers: level and progress, stat texts, the roster reply.</summary>
public class HeroListRulesTests
{
    // experience, level text, percent
    [Theory]
    [InlineData(0, "Lvl 1", 0f)]
    [InlineData(1, "Lvl 2", 0f)]
    [InlineData(2, "Lvl 2", 50f)]
    [InlineData(4, "Lvl 3", 33f)]
    public void Experience_gives_the_level_and_the_progress(int experience, string level, float percent)
    {
        // Each level costs one more than the last, so levels 2 and 3 start at 1 and 3 experience.
        // With 4 experience a hero is 1 of 3 points into level 3, which gives 33 percent with the
        // fraction dropped.
        Assert.Equal(level, UIHeroesListDescription.LevelText(StatRules.HeroLevel(experience)!.Value));
        Assert.Equal(percent, StatRules.HeroLevelPercent(experience));
    }

    [Fact]
    public void Hero_level_6_adds_400_200_24_and_20_and_player_level_1_grows_1000_to_1010()
    {
        var p = new HeroParameter { Max_health = 1000, Max_mana = 500, Dame_basic = 100, Phongthu = 50, Tocdohoimau = 6, Tocdomana = 5, Tilecrit = 5.5f, Tocdodichuyen = 150 };
        // The last two arguments are hero level and player level. The hero level fills the orange
        // bonus, while the player level grows the base number in front of it.
        var at0 = UIHeroListPage.StatLines(p, 6, 0);
        Assert.Equal("+1000<color=orange> (+400)</color>", at0[0]);
        Assert.Equal("+500<color=orange> (+200)</color>", at0[1]);
        Assert.Equal("+100<color=orange> (+24)</color>", at0[2]);
        Assert.Equal("+50<color=orange> (+20)</color>", at0[3]);
        Assert.Equal("5.5", at0[4]);
        Assert.Equal("150", at0[5]);
        // Steps 2..5 and 3..5 count for the regenerations.
        Assert.Equal("+6<color=orange> (+16)</color>", at0[6]);
        Assert.Equal("+5<color=orange> (+12)</color>", at0[7]);
        // Player level 1 adds one percent to the base: 1000 becomes 1010 and 100 becomes 101. The
        // damage bonus is already 4 at hero level 1, where health still adds 0.
        var at1 = UIHeroListPage.StatLines(p, 1, 1);
        Assert.Equal("+1010<color=orange> (+0)</color>", at1[0]);
        Assert.Equal("+101<color=orange> (+4)</color>", at1[2]);
    }

    [Fact]
    public void Skill_line_texts()
    {
        Assert.Equal("<sprite name=\"giotmana\"> 20", UIHeroesListDescription.ManaText(20));
        Assert.Equal("<sprite name=\"dongho\"> 6.5s", UIHeroesListDescription.TimeText(6.5f));
    }

    /// <summary>
    /// Builds a reply field by field, so a test states only the positions it cares about.
    /// </summary>
    private static string Reply(Func<int, string> field, int count = 61) => string.Join('-', Enumerable.Range(0, count).Select(field));

    [Fact]
    public void A_roster_reply_of_61_fields_is_read_owned_selected_and_experience()
    {
        // Fields 0 to 29 are owned flags, field 30 is the selected hero and the experience follows
        // from field 31. Taking out field 30 moves the later ones down by one, so hero 5's
        // experience goes from field 36 to roster[35], which is 30 + 5. The empty field 40 reads
        // as 0.
        var r = MenuController.ParseRoster(Reply(i => i switch { 5 => "1", 30 => "4", 36 => "7", 40 => "", _ => "0" }));
        Assert.NotNull(r);
        var (roster, selected) = r.Value;
        Assert.Equal(1, roster[5]);
        Assert.Equal(7, roster[35]);
        Assert.Equal(0, roster[39]);
        Assert.Equal(0, roster[60]);
        Assert.Equal(4, selected);
    }

    /// <summary>
    /// One bad field rejects the whole reply rather than being replaced by 0. Empty is tolerated in
    /// the experience part only: an empty owned flag or an empty selection gives null.
    /// </summary>
    [Theory]
    [InlineData(60, 0, "0")]
    [InlineData(61, 3, "x")]
    [InlineData(61, 3, "")]
    [InlineData(61, 3, "1.5")]
    [InlineData(61, 40, "e")]
    [InlineData(61, 30, "")]
    public void A_short_reply_or_a_field_that_is_not_a_whole_number_gives_nothing(int count, int at, string value) =>
        Assert.Null(MenuController.ParseRoster(Reply(i => i == at ? value : "0", count)));

    [Fact]
    public void The_grant_names_the_hero_and_a_roster_stored_from_the_server_reads_back()
    {
        // Keeps the preferences in memory, so the test neither reads nor changes stored ones.
        PlayerPrefs.UseMemory();
        Assert.Equal("Hero_7", MenuController.GrantName(7));
        var r = MenuController.ParseRoster(Reply(i => i switch { 5 => "1", 36 => "7", _ => "0" }))!.Value;
        var store = new List_HeroesokCS();
        store.SetHeroesOK(r.roster);
        Assert.Equal("1|7", store.GetHero(5));
        // Stored under the hero's number followed by the server's (server 1 here).
        Assert.Equal("1|7", PlayerPrefs.GetString("Hero_51", ""));
        // Storing a roster also sets this mark to 1, which the screen test uses to see that the
        // server's roster has arrived.
        Assert.Equal(1f, PlayerPrefs.GetFloat("Verok1", 0f));
    }
}

/// <summary>The hero list on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class HeroListScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    /// <summary>
    /// Inactive objects are searched but then filtered by activeInHierarchy, so exactly one visible
    /// match is required. Single throws if the name is missing or shown twice.
    /// </summary>
    private static RectTransform Find(string name) =>
        (RectTransform)EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(b => b.name == name && b.gameObject.activeInHierarchy).transform;

    private void Tap(RectTransform rt) => Pointer.Tap(_host, rt);

    private static string TopBarAmount(string chip) =>
        EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.name == "TopBar").Find(chip)!.Find("Amount")!.GetComponent<Text>()!.text;

    /// <summary>
    /// Includes inactive objects so that the panel is found even when it is hidden.
    /// </summary>
    private static HeroListActionPanel Actions => EngineObject.FindObjectOfType<HeroListActionPanel>(includeInactive: true)!;

    [Fact]
    public async Task A_locked_card_is_bought_with_exactly_200_diamonds_then_deployed_on_both_ends()
    {
        // The balance is set on both ends because both take part: the device refuses a purchase it
        // can't afford without asking, and the server keeps its own count. With exactly 200, the
        // price leaves 0.
        await _s.Sql("UPDATE profile_diamonds SET diamonds = 200 WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier));
        PlayerPrefs.SetInt("Ruby1", 200);
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        // The roster must arrive before the list is opened, or the cards would not reflect what
        // the server says is owned.
        _host.StepUntil(() => _s.Lines("hero").Count > 0, 600, "the start's roster");
        Assert.Equal(1f, PlayerPrefs.GetFloat("Verok1", 0f));

        Tap(Find("HeroesButton"));
        _host.StepSeconds(0.3f);
        var page = EngineObject.FindObjectOfType<UIHeroListPage>()!;
        Assert.Equal(30, page.listOfUIHeroes.Count);
        Assert.True(page.listOfUIHeroes[0].Unlock);
        // A hero not owned yet is drawn at reduced opacity, 100 of 255.
        Assert.Equal(100f / 255f, page.listOfUIHeroes[7].HeroImage.color.a, 5);
        // The list opens on the deployed hero: its card marked, its description filled, no action offered.
        Assert.Equal(6, page.HeroDescription.StatIcons.Count);
        Assert.All(page.HeroDescription.StatIcons, i => Assert.True(i.activeInHierarchy));
        Assert.Equal("Lvl 1", page.HeroDescription.SoLV.text);
        Assert.Equal(page.listOfUIHeroes[0].info!.Name.GetLocalizedString(), page.HeroDescription.title.text);
        Assert.True(page.listOfUIHeroes[0].BorderImage.gameObject.activeSelf, "the deployed hero's card is not marked");
        Assert.Empty(Actions.Buttons());
        Assert.Equal("200", TopBarAmount("Diamonds"));

        // The selected hero's card offers nothing.
        Tap(Find("Hero0"));
        Assert.Empty(Actions.Buttons());
        Assert.Equal("Lvl 1", page.HeroDescription.SoLV.text);
        Assert.All(page.HeroDescription.StatIcons, i => Assert.True(i.activeInHierarchy));

        Tap(Find("Hero7"));
        var buy = Assert.Single(Actions.Buttons());
        Tap((RectTransform)buy.transform);
        _host.StepUntil(() => _s.Lines("hero").Any(l => l.GetProperty("op").GetString() == "buy"), 600, "the purchase");
        // The server logs the purchase before the device has handled the reply, so some more time
        // is stepped before the device's side is checked.
        _host.StepSeconds(0.5f);
        Assert.Equal("ok", _s.Lines("hero").Single(l => l.GetProperty("op").GetString() == "buy").GetProperty("outcome").GetString());
        Assert.Equal(0, Hub._Gold_Ruby.Ruby());
        // The hub's balance behind the list shows the price paid.
        Assert.Equal("0", TopBarAmount("Diamonds"));
        Assert.Equal(0, Convert.ToInt32(await _s.Scalar("SELECT diamonds FROM profile_diamonds"), CultureInfo.InvariantCulture));
        // Owned with no experience. The device keeps the pair per hero, while the server holds one
        // comma-separated list in which hero 7 is entry 7.
        Assert.Equal("1|0", Hub._List_HeroesokCS.GetHero(7));
        Assert.Equal("1|0", ((string)(await _s.Scalar("SELECT roster FROM shop_heroes"))!).Split(',')[7]);
        Assert.True(page.listOfUIHeroes[7].Unlock);

        // The deploy button follows on the card; with the server form the selection posts "7".
        PlayerPrefs.SetFloat("Verok1", 0f);
        var deploy = Assert.Single(Actions.Buttons());
        Tap((RectTransform)deploy.transform);
        _host.StepUntil(() => _s.Lines("hero").Any(l => l.GetProperty("op").GetString() == "select"), 600, "the selection");
        // The choice has to land in three places: the running player block, the device's
        // preferences and the player's row on the server.
        Assert.Equal(7, Hub.RealInfoPlayer.Select_Heroes);
        Assert.Equal(7, PlayerPrefs.GetInt("Hero_own1", 0));
        Assert.Equal(7L, Convert.ToInt64(await _s.Scalar("SELECT hero FROM profile_players"), CultureInfo.InvariantCulture));

        // A second purchase with nothing left is refused on the device, without a post.
        Tap(Find("Hero9"));
        Tap((RectTransform)Assert.Single(Actions.Buttons()).transform);
        // Still only the first purchase in the log, which shows that the refusal came before any
        // request.
        Assert.Single(_s.Lines("hero"), l => l.GetProperty("op").GetString() == "buy");
        Assert.Equal("Khongdukimcuong", _s.Lines("toast")[^1].GetProperty("text").GetString());

        // Esc closes the list.
        Pointer.Key(_host, KeyCode.Escape);
        Assert.False(page.gameObject.activeInHierarchy);

        // Opened again, the preview stands on the deployed hero 7, not on hero 9 tapped last.
        Assert.Equal(9, page.AnimationImage!.amin.GetInteger(AnimationImage.Parameter));
        Tap(Find("HeroesButton"));
        Assert.Equal(7, page.AnimationImage.amin.GetInteger(AnimationImage.Parameter));
    }
}
