/*
 * Drives the menu scene through clicks and key events to check who receives a key: the text field
 * being edited or the game's hotkeys. A test server is started first, then the menu scene is
 * opened on it and stepped a few frames before any input. Input state is static, so it is cleared
 * after each test to keep held keys out of the next one.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Scenes;

namespace Vexgrove.Game.Tests.Menu;

/// <summary>Typing in the menu's text fields: the letters go into the field and no game hotkey answers them.</summary>
public sealed class TextFieldKeysTests : IAsyncLifetime
{
    private readonly BagServer _s = new();
    private ScreenFixture _ui = null!;

    public async Task InitializeAsync()
    {
        // The server has to be up before the scene opens, and the five frames let the scene settle
        // before the first click.
        await _s.InitializeAsync();
        _ui = new ScreenFixture().Open(MenuGameScene.Name);
        _ui.Host.Step(5);
    }

    public async Task DisposeAsync()
    {
        InputState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// False both when no object of that name is found and when it is found but it or a parent is
    /// inactive, so a panel that was never built counts as hidden.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    /// <summary>A key typed as the window types it: the key goes down with its character, then up.</summary>
    private void Type(KeyCode key, string character)
    {
        // Key and character are queued before the same step, so one frame sees both, as it would
        // with a real keyboard. The release gets its own frame, so that typing the next key is a
        // fresh press.
        InputState.PressKey(key);
        InputState.TypeText(character);
        _ui.Host.Step();
        InputState.ReleaseKey(key);
        _ui.Host.Step();
    }

    // side button, panel, field
    [Theory]
    [InlineData("NameButton", "CanvasEditName", "NameInputField")]
    [InlineData("AccountButton", "CanvasAccount", "Nhap_ma_giftcode")]
    [InlineData("AccountButton", "CanvasAccount", "Nhap_ma_account")]
    public void A_b_typed_in_a_field_is_a_letter_and_Esc_closes_only_the_fields_panel(string button, string panel, string field)
    {
        _ui.Click(button);
        Assert.True(Shown(panel));
        // The click gives the field the keyboard; without it the B typed next would reach the game
        // as a hotkey.
        _ui.Click(field);
        Type(KeyCode.B, "b");
        Type(KeyCode.Alpha1, "1");
        Assert.Equal("b1", ScreenFixture.Find(field).GetComponent<InputField>()!.text);
        Assert.False(Shown("BagScreen"), "the B typed in the field opened the bag");

        // A single Esc could be answered twice, by the panel and by the menu's quit prompt. The
        // checks below require the panel to use it up.
        _ui.Press(KeyCode.Escape);
        Assert.False(Shown(panel), "Esc in the field left its panel open");
        Assert.False(Shown("QuitDialog"), "Esc in the field also asked to quit");
        Assert.False(Shown("BagScreen"));

        // the field no longer has the keyboard: B is the bag's key again
        _ui.Press(KeyCode.B);
        Assert.True(Shown("BagScreen"));
    }

    [Fact]
    public void While_a_field_is_edited_the_game_reads_no_key_and_the_arrows_move_nothing()
    {
        _ui.Click("NameButton");
        _ui.Click("NameInputField");
        InputState.PressKey(KeyCode.D);
        InputState.PressKey(KeyCode.Space);
        // Keys pressed between frames are checked after a step, while both are still held.
        _ui.Host.Step();
        Assert.False(InputState.GetKey(KeyCode.D));
        Assert.False(InputState.GetKeyDown(KeyCode.Space));
        Assert.Equal(System.Numerics.Vector2.Zero, InputState.keyboardAxis);
        // The raw state bypasses the block on game input, which shows that the key did arrive and
        // was withheld only from the game's queries.
        Assert.True(InputState.RawKey(KeyCode.D), "the UI still sees the key");
        InputState.ReleaseKey(KeyCode.D);
        InputState.ReleaseKey(KeyCode.Space);
        _ui.Host.Step();

        _ui.Press(KeyCode.Escape);
        Assert.False(Shown("CanvasEditName"));
        // D was released above, so this is a new press; with the panel closed it must reach the
        // game again.
        InputState.PressKey(KeyCode.D);
        _ui.Host.Step();
        Assert.True(InputState.GetKey(KeyCode.D), "the keys stay taken after the field's panel closed");
        InputState.ReleaseKey(KeyCode.D);
    }
}
