/*
 * Opens the menu scene against an embedded server and presses the map picker's difficulty buttons.
 * Each test opens the screen first and sets the language afterwards, because opening applies the
 * saved language and would undo an earlier choice. The word is read from the MucDo text, and the
 * selection from the sprite of each button: gold for the chosen one, slate for the rest.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Scenes;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>The map picker's difficulty row: the chosen word in the player's language, its button marked.</summary>
public sealed class DifficultyPickerTests : IAsyncLifetime
{
    private readonly BagServer _s = new();
    private ScreenFixture _ui = null!;
    /// <summary>
    /// Taken when the test object is created, before any test changes the shared locale, so
    /// DisposeAsync can put it back.
    /// </summary>
    private readonly string _locale = LocalizationSettings.SelectedLocale;

    public Task InitializeAsync() => _s.InitializeAsync();

    public async Task DisposeAsync()
    {
        LocalizationSettings.SelectedLocale = _locale;
        await _s.DisposeAsync();
    }

    private static string Sprite(string button) => ScreenFixture.Find(button).GetComponent<Image>()!.sprite!;

    // language, word shown at the start (Easy), word after pressing Hard
    [Theory]
    [InlineData("en", "Easy", "Hard")]
    [InlineData("vi-VN", "Dễ", "Khó")]
    [InlineData("id-ID", "Mudah", "Sulit")]
    public void The_chosen_difficulty_reads_in_the_players_language_and_its_button_is_gold(string locale, string easy, string hard)
    {
        // The menu reads the saved language as it opens; the player then picks another.
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        LocalizationSettings.SelectedLocale = locale;
        _ui.Click("Maps");
        Assert.Equal(easy, ScreenFixture.TextOf("MucDo"));
        Assert.Equal(UiStyle.ButtonGold, Sprite("MucDoEasy"));
        Assert.Equal(UiStyle.ButtonSlate, Sprite("MucDoHard"));

        _ui.Click("MucDoHard");
        Assert.Equal(hard, ScreenFixture.TextOf("MucDo"));
        // Hard is stored as 3, under a key that ends in the server number.
        Assert.Equal(3, PlayerPrefs.GetInt("MaSo1", 0));
        Assert.Equal(UiStyle.ButtonGold, Sprite("MucDoHard"));
        // Checks the other four buttons too, since a press must also unmark the old choice.
        foreach (var other in new[] { "MucDoEasy", "MucDoNormal", "MucDoHero", "MucDoSuper" })
            Assert.Equal(UiStyle.ButtonSlate, Sprite(other));
    }

    [Fact]
    public void A_language_change_while_the_picker_is_open_rewrites_the_word()
    {
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        _ui.Click("Maps");
        _ui.Click("MucDoSuper");
        Assert.Equal("Super", ScreenFixture.TextOf("MucDo"));
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        // The word is rewritten during the next frame, not inside the locale setter, so one step
        // is needed before reading it.
        _ui.Host.Step();
        Assert.Equal("Siêu Cấp", ScreenFixture.TextOf("MucDo"));
    }
}
