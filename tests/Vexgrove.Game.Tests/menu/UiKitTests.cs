/*
 * Tests the small menu components: balance, shop and level labels, a notice that can be muted,
 * interface sounds and areas that close a panel. Most tests write values to the in-memory
 * preferences under keys built by ServerKeys, then activate or step a component and read what it
 * shows. Label components are wired while their object is inactive, because activation is when
 * they first read the stored values.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Tests.Menu;

public class UiKitTests
{
    public UiKitTests()
    {
        // The instance is dropped because only the effect of constructing it is needed; tests that
        // advance frames create their own host to step.
        _ = new HeadlessHost(1);
        PlayerPrefs.UseMemory();
    }

    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    [Fact]
    public void Balance_labels_show_the_wallet_when_shown_and_on_reload()
    {
        PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), 1250);
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), 33);
        var go = new GameObject("labels");
        // Activation fills the labels, so the text fields and the wallet must be in place before
        // it.
        go.SetActive(false);
        var ruby = go.AddComponent<ReloadRuby>();
        ruby.TextRuby = Label("ruby");
        ruby.Gold_Ruby = new Gold_Ruby();
        var gold = go.AddComponent<ReloadGold>();
        gold.TextGold = Label("gold");
        // Both labels read through one wallet object, each taking its own balance from it.
        gold.Gold_Ruby = ruby.Gold_Ruby;
        go.SetActive(true);
        Assert.Equal("1250", ruby.TextRuby.text);
        Assert.Equal("33", gold.TextGold.text);

        PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), 1000);
        // Changing the stored balance does not refresh the label by itself; whoever changes it
        // must call Reload.
        ruby.Reload();
        Assert.Equal("1000", ruby.TextRuby.text);
        ruby.SetText("…");
        Assert.Equal("…", ruby.TextRuby.text);
    }

    [Fact]
    public void Shop_labels_update_only_the_label_that_is_set()
    {
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), 77);
        var go = new GameObject("shop");
        go.SetActive(false);
        var coin = go.AddComponent<ReloadCoin>();
        coin.Gold_Ruby = new Gold_Ruby();
        coin.TextVangShop = Label("gold");
        go.SetActive(true);
        Assert.Equal("77", coin.TextVangShop.text);
        // The diamond label was left unset, so activation had to skip it and still fill the gold
        // one.
        Assert.Null(coin.TextKimCuongShop);
    }

    [Theory]
    [InlineData(12f, "Lv.12")]
    [InlineData(0f, "Lv.0")]
    [InlineData(3.5f, "Lv.3.5")]
    public void Level_label(float level, string text)
    {
        // The level is stored as a float: whole values print without decimals (12 gives Lv.12),
        // while 3.5 keeps its fraction.
        PlayerPrefs.SetFloat(ServerKeys.Key("Level_Player{0}"), level);
        var go = new GameObject("level");
        go.SetActive(false);
        var l = go.AddComponent<ReLoadLevelCS>();
        l.TextLevel = Label("text");
        l._PlayerokCS = new PlayerokCS();
        go.SetActive(true);
        Assert.Equal(text, l.TextLevel.text);
    }

    // server flag, do-not-remind flag, shown
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    public void Golden_hand_notice_shows_only_when_asked_and_not_muted(int asked, int muted, bool shown)
    {
        // The flag must be exactly 1 for the notice to show, so 2 counts as not asked, and a mute
        // flag of 1 overrides a request.
        var host = new HeadlessHost(1);
        PlayerPrefs.SetInt(ServerKeys.Key("BatThongBaoBanTayVang{0}"), asked);
        PlayerPrefs.SetInt(ServerKeys.Key("KhongNhacLaiBanTayVang{0}"), muted);
        var m = new GameObject("bantay").AddComponent<ManagerThongBaoBanTayVangCS>();
        // The panel starts active and is assigned after the component was added, so the hidden
        // cases pass only if the step turns it off.
        m.Pannel = new GameObject("panel");
        host.Step();
        Assert.Equal(shown, m.Pannel.activeSelf);
    }

    [Fact]
    public void Do_not_remind_hides_the_notice_for_good()
    {
        var host = new HeadlessHost(1);
        PlayerPrefs.SetInt(ServerKeys.Key("BatThongBaoBanTayVang{0}"), 1);
        var m = new GameObject("bantay").AddComponent<ManagerThongBaoBanTayVangCS>();
        m.Pannel = new GameObject("panel");
        host.Step();
        m.KhongNhacLai();
        Assert.False(m.Pannel.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(ServerKeys.Key("KhongNhacLaiBanTayVang{0}")));

        // The request flag is still 1, so a second component with its own panel stays hidden only
        // because it reads the stored mute flag.
        var again = new GameObject("bantay2").AddComponent<ManagerThongBaoBanTayVangCS>();
        again.Pannel = new GameObject("panel2");
        host.Step();
        Assert.False(again.Pannel.activeSelf);
    }

    [Fact]
    public void Ui_sounds_share_one_source_so_the_second_replaces_the_first()
    {
        // The component goes in first, as the static play methods work through the shared source
        // exposed as ClickButton.
        new GameObject("sound").AddComponent<SoundClickGame>();
        SoundClickGame.PlaySoundRen();
        var source = SoundClickGame.ClickButton!;
        Assert.Equal("ResourcesAudio/Ren", source.clip!.path);
        SoundClickGame.PlaySoundThanhCong();
        // Same source with a new clip: a sound started while another plays cuts it off instead of
        // mixing with it.
        Assert.Same(source, SoundClickGame.ClickButton);
        Assert.Equal("ResourcesAudio/ThanhCong", source.clip!.path);
        Assert.False(source.loop);
        Assert.Equal(1f, source.volume);
        SoundClickGame.PlaySoundButton();
        Assert.Equal("ResourcesAudio/TrangBi", source.clip!.path);
        // The button sound and this one use the same clip, so the expected path does not change.
        SoundClickGame.PlaySoundTrangBi();
        Assert.Equal("ResourcesAudio/TrangBi", source.clip!.path);
    }

    [Fact]
    public void Close_areas_hide_their_panel()
    {
        var panel = new GameObject("panel");
        var exit = new GameObject("exit").AddComponent<Click_Exit>();
        exit.PannalThis = panel;
        var raised = 0;
        // Subscribers may rely on the panel being hidden already, so the order is checked inside
        // the listener; the counter proves that the listener ran, and only once.
        exit.Click.AddListener(() => { Assert.False(panel.activeSelf, "hidden before the subscribers run"); raised++; });
        // Null event data is enough, so the handler must not start reading it without this test
        // being changed.
        exit.OnPointerClick(null!);
        Assert.Equal(1, raised);

        panel.SetActive(true);
        // This variant also plays a sound when it closes the panel, so the sound component has to
        // exist before the click.
        new GameObject("sound").AddComponent<SoundClickGame>();
        var quiet = new GameObject("exit2").AddComponent<Click_Exit_NullCS>();
        quiet.PannalThis = panel;
        quiet.OnPointerClick(null!);
        Assert.False(panel.activeSelf);
        Assert.Equal("ResourcesAudio/TrangBi", SoundClickGame.ClickButton!.clip!.path);
    }
}
