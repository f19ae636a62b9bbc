/*
 * Runs the menu's chat, guild window and mailbox against an embedded server, driving the real
 * scene in a headless host. SocialServer seeds one account on both the server and the device's
 * PlayerPrefs, SocialMenuTests then loads the menu scene, and the test class taps named elements
 * and reads back widgets, prefs, database rows and the server fixture's event lines. The order
 * matters: the token, the realtime address and the scene registrations have to exist before the
 * host loads the menu. Two clocks are in play, the host's stepped frames and the chat service's
 * real time, so waits on the service sleep between frames.
 */
using System.Globalization;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Social;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Social;

/// <summary>The embedded server with its chat service, an account for this device and 100,000 diamonds on both ends.</summary>
public sealed class SocialServer() : GameServerFixture("social", null, realtime: true)
{
    protected override void BeforeStart() => PlayerAssets.ResetShared();

    protected override async Task AfterStart()
    {
        // The returned token is stored in PlayerPrefs, so the device holds the credential of the
        // very account that was created under its own identifier.
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
        await Server.Host.Db.Write(async s =>
        {
            // Ensure has to precede the UPDATE: an UPDATE that matches no row changes nothing and
            // raises no error, and the chat test later expects the name Lan in its signed line.
            await PlayerRecords.Ensure(s, 1, SystemInfo.deviceUniqueIdentifier, 0);
            await s.Execute("UPDATE profile_players SET name = 'Lan' WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier));
            await DiamondBalances.Store(s, 1, SystemInfo.deviceUniqueIdentifier, 100_000, 0);
        });
        // The device keeps its own copy of the balance. It must equal the server's 100,000,
        // because the guild test expects both to reach 0 after one founding.
        PlayerPrefs.SetInt("Ruby1", 100_000);
        Vexgrove.Engine.Realtime.RealtimeSettings.UseServer(Server.BaseUrl);
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// The chat client is static and outlives a single test, so it is disconnected while the server
    /// is still up. The null check covers a run in which no client was made.
    /// </summary>
    protected override void BeforeStop() => FULLCHATMANAGERCS.chatClient?.Disconnect();
}

/// <summary>The menu opened against <see cref="SocialServer"/>, with the lookups and taps its screen tests share.</summary>
public abstract class SocialMenuTests : IAsyncLifetime
{
    protected readonly SocialServer _s = new();
    protected HeadlessHost _host = null!;

    public async Task InitializeAsync()
    {
        // The server comes first because its AfterStart hook writes the prefs and registers the
        // scenes that LoadScene below looks up by name.
        await _s.InitializeAsync();
        PlayerPrefs.SetInt("Ngonngu1", 2);   // the screens' texts are read in Vietnamese
        _host = new HeadlessHost(5, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
    }

    public async Task DisposeAsync() => await _s.DisposeAsync();

    /// <summary>The one shown element of that name.</summary>
    protected static RectTransform Find(string name) =>
        (RectTransform)EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(b => b.name == name && b.gameObject.activeInHierarchy).transform;

    protected void Tap(string name) => Pointer.TapWhenPressable(_host, Find(name));

    /// <summary>Lets 5 ms of real time pass (for the chat service's own replies); always false.</summary>
    protected static bool Pause()
    {
        // Used as "condition || Pause()": the sleep happens only while the condition is false, and
        // the false result keeps StepUntil stepping.
        Thread.Sleep(5);
        return false;
    }
}

/// <summary>The world chat and the guild window on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class ChatAndGuildScreenTests : SocialMenuTests
{

    /// <summary>
    /// Lines without a "result" property, such as the connection line, are skipped. Last throws if
    /// no line has one, and returns the previous result if the latest action logged none, so call
    /// it right after an action that logs.
    /// </summary>
    private string LastResult(string ev) => _s.Lines(ev).Last(l => l.TryGetProperty("result", out _)).GetProperty("result").GetString()!;

    [Fact]
    public void A_line_goes_out_signed_by_the_server_the_button_counts_down_and_bad_or_muted_lines_stay_home()
    {
        var chat = EngineObject.FindObjectOfType<FULLCHATMANAGERCS>()!;
        // Sending is tried only once the service has reported the connection, which takes real
        // time and therefore needs Pause.
        _host.StepUntil(() => _s.Lines("chat").Any(l => l.TryGetProperty("connected", out _)) || Pause(), 2000, "the chat connection");
        _host.StepSeconds(0.3f);
        Tap("MenuChatDock");
        var long120 = new string('a', 120);
        chat._InputField.text = long120;
        Tap("ChatSend");
        // A refused line stays in the input so the player can edit it; compare the sent and muted
        // cases below, where the input is emptied.
        Assert.Equal(("length", long120), (LastResult("chat"), chat._InputField.text));
        // The slash is also what separates name from text in the history format that the next test
        // parses.
        chat._InputField.text = "a/b";
        Tap("ChatSend");
        Assert.Equal("characters", LastResult("chat"));

        // 118 letters and a full stop make 119 characters, the longest accepted length tested; the
        // 120 above were refused.
        var text = new string('b', 118) + ".";
        chat._InputField.text = text;
        Tap("ChatSend");
        Assert.Equal(("sent", ""), (LastResult("chat"), chat._InputField.text));
        Assert.Equal("10s", chat.Thoigiancho.text);
        // The extra 0.05 s carries the countdown clearly past its first whole second, so the
        // caption has moved from 10s to 9s.
        _host.StepSeconds(1.05f);
        Assert.Equal("9s", chat.Thoigiancho.text);
        chat._InputField.text = "during the cooldown";
        Tap("ChatSend");
        Assert.Equal(("cooldown", "during the cooldown"), (LastResult("chat"), chat._InputField.text));
        // The line comes back from the service in its own (real) time, while the frames run on.
        // The chat service is not work the host waits for: give it real time (up to 10 s) between frames.
        // Wait for this line itself: the history the connection fetches (lines other tests sent to the same
        // server) can arrive late and fill the list first.
        var expected = "<color=yellow>(SV1)Lan</color>: " + text;
        // The newest line is the last child. An empty list gives "", which avoids asking for child
        // -1.
        string LastLine() => chat.ContentChat.childCount == 0 ? "" : chat.ContentChat.GetChild(chat.ContentChat.childCount - 1).gameObject.GetComponent<Text>()!.text;
        try { _host.StepUntil(() => LastLine() == expected || Pause(), 4000, "the line back from the service"); }
        catch (TimeoutException) { Assert.Fail("the line back from the service; last line: " + LastLine()); }
        // Either caption is accepted because frames kept running during the wait above, so the
        // countdown may already have passed 1s and ended.
        try { _host.StepUntil(() => chat.Thoigiancho.text == "1s" || chat.Thoigiancho.text == FULLCHATMANAGERCS.SendCaption, 600, "the last second"); }
        catch (TimeoutException) { Assert.Fail("the last second: " + chat.Thoigiancho.text + ", time scale " + Time.timeScale + ", allowed " + chat.Chophepchat + ", lines " + string.Join(" / ", _s.Lines("chat"))); }
        _host.StepUntil(() => chat.Thoigiancho.text == FULLCHATMANAGERCS.SendCaption, 70, "the send caption one second after 1s");
        Assert.True(chat.Chophepchat);

        // Muted: the input clears, nothing goes out and no cooldown starts.
        PlayerPrefs.SetInt("CamCam1", 1);
        chat._InputField.text = "hello";
        Tap("ChatSend");
        // The caption still being the send word, not 10s, shows that no countdown began.
        Assert.Equal(("muted", "", FULLCHATMANAGERCS.SendCaption), (LastResult("chat"), chat._InputField.text, chat.Thoigiancho.text));
        Assert.True(chat.Chophepchat);
        // The caption is the chosen language's word and follows a switch.
        Assert.Equal("Gửi", chat.Thoigiancho.text);
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        // No frame is stepped after the switch, so the caption must change as part of setting the
        // locale.
        Assert.Equal("Send", chat.Thoigiancho.text);
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        Assert.Equal("Gửi", chat.Thoigiancho.text);

        // The server's news: a prize in red, an arrival in green; other languages' channels are not shown.
        chat.OnGetMessages("LogROOM", ["SV"], ["Lan đã nhận được Kiếm Rồng"]);
        // These messages are handed straight to the component, without a round trip through the
        // service, so the colour can be checked at once.
        Assert.Equal((true, new Color(1, 0, 0, 1)), (chat.Pannel!.activeSelf, chat.Text.color));
        chat.OnGetMessages("LogROOM", ["SV"], ["(SV1)Lan vừa đăng nhập trò chơi!"]);
        Assert.Equal(new Color(0, 1, 0, 1), chat.Text.color);
        chat.OnGetMessages("LogROOMEN", ["SV"], ["Lan get Dragon Sword"]);
        // The message on LogROOMEN was ignored: the text is still the arrival from the call
        // before.
        Assert.Equal("(SV1)Lan vừa đăng nhập trò chơi!", chat.Text.text);
        _host.StepSeconds(5.2f);
        Assert.False(chat.Pannel.activeSelf);
    }

    [Fact]
    public void The_history_shows_the_newest_line_last_and_stops_at_a_bad_row()
    {
        // The format is a count, then name/text rows separated by bars. Rows arrive newest first
        // and are returned reversed, so A, first in the reply, ends up last.
        Assert.Equal(["<color=yellow>B</color>: y", "<color=yellow>A</color>: x"], FULLCHATMANAGERCS.History("2|A/x|B/y"));
        // [1..] drops the first entry, so this pins a list of exactly two entries with A at the
        // end.
        Assert.Equal(["<color=yellow>A</color>: x"], FULLCHATMANAGERCS.History("3|A/x|B/|C/z")[1..]);
        // A count larger than the number of rows gives an empty list, as does a count that is not
        // a number.
        Assert.Empty(FULLCHATMANAGERCS.History("3|A/x"));
        Assert.Empty(FULLCHATMANAGERCS.History("x|A/x"));
        // A row without a slash is left out, yet the row after it still appears.
        Assert.Equal(["<color=yellow>B</color>: y"], FULLCHATMANAGERCS.History("2|Ax|B/y"));
    }

    [Fact]
    public async Task A_guild_is_founded_after_the_servers_yes_then_joined_and_left_on_the_device()
    {
        Tap("MenuGuild");
        var guilds = EngineObject.FindObjectOfType<ManagerBangHoiCS>()!;
        // Waiting for the server's guild line gives the emptiness check below its meaning; before
        // the reply the list would be empty anyway.
        _host.StepUntil(() => _s.Lines("guild").Count > 0, 600, "the guild list");
        Assert.Empty(guilds._ListInfoItemBangCS);
        Tap("GuildCreateOpen");
        // The first name has 16 characters, one more than the accepted "Rong Lua Vang 1"; the
        // others contain a hyphen and an underscore.
        foreach (var bad in new[] { "Rong Lua Vang 16", "Rong-Lua", "Rong_Lua" })
        {
            guilds._InputField.text = bad;
            Tap("GuildCreate");
        }
        // No create line was logged, so the three names were turned down on the device without a
        // request.
        Assert.DoesNotContain(_s.Lines("guild"), l => l.TryGetProperty("create", out _));
        guilds._InputField.text = "Rong Lua Vang 1";
        Tap("GuildCreate");
        _host.StepUntil(() => guilds._ListInfoItemBangCS.Count == 1, 600, "the new guild listed");
        Assert.Equal("OK", LastResult("guild"));
        // The default of -1 keeps a missing key from passing as a spent balance.
        Assert.Equal(0, PlayerPrefs.GetInt("Ruby1", -1));
        Assert.Equal(0L, Convert.ToInt64(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT diamonds FROM profile_diamonds WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier))), CultureInfo.InvariantCulture));

        Tap("Guild0");
        Assert.Equal(new Vexgrove.Engine.Localization.LocalizedString("thamgiadoi").GetLocalizedString(), guilds._NoiDungButton.text);
        Tap("GuildJoin");
        // Read directly after the tap with no frames stepped: joining writes the guild's number
        // and name to PlayerPrefs on the spot.
        Assert.Equal((1f, "Rong Lua Vang 1"), (PlayerPrefs.GetFloat("Masobang1", 0), PlayerPrefs.GetString("NameBang1", "")));
        Assert.Equal(ManagerBangHoiCS.Mine, guilds._ListInfoItemBangCS[0]._Image.color);
        Tap("Guild0");
        Assert.Equal(new Vexgrove.Engine.Localization.LocalizedString("roikhoidoi").GetLocalizedString(), guilds._NoiDungButton.text);
        Tap("GuildJoin");
        // The defaults differ from the expected values, so leaving must store 0 and "" rather than
        // delete the keys.
        Assert.Equal((0f, ""), (PlayerPrefs.GetFloat("Masobang1", -1), PlayerPrefs.GetString("NameBang1", "x")));
        Assert.Equal(ManagerBangHoiCS.Other, guilds._ListInfoItemBangCS[0]._Image.color);
    }

    [Fact]
    public async Task The_mailboxs_first_row_holds_what_a_full_bag_could_not_take_and_a_tap_moves_it_in_given_room()
    {
        var hub = EngineObject.FindObjectOfType<UIData>()!;
        var catalogue = Vexgrove.Game.Inventory.Iventory_controllerokCS.Shared.Catalogue;
        var bag = hub.inventoryData;
        var sword = catalogue.FindEquipment(1001)!;
        // Every slot gets a sword, so nothing can enter the bag until a slot is cleared by hand.
        for (var i = 0; i < bag.Size; i++) bag.inventoryItems[i] = Vexgrove.Game.Inventory.InventoryItem.GetItem(sword, 1, 0, 0, 0);
        Vexgrove.Game.Inventory.BagOverflow.Keep(catalogue.Find(9999)!, 16, 0, 0, 0);
        Vexgrove.Game.Inventory.BagOverflow.Keep(catalogue.FindEquipment(1016)!, 1, 2, 0, 0);
        var mail = EngineObject.FindObjectOfType<Vexgrove.Game.Quests.HomThuManagerCS>(includeInactive: true)!;
        mail.ReloadLaiHomThu();
        _host.StepSeconds(0.3f);
        Tap("MenuMail");
        Assert.True(mail.ChamThan.activeSelf);
        var row = Find("MailOverflow");
        Assert.Equal(-85f, row.anchoredPosition.Y);  // the first row
        Assert.False(mail.ChuaCoThu!.activeSelf);
        // Reverse puts the later item first for the comparison; in the hierarchy the icons follow
        // the order in which the items were kept, 9999 and then 1016.
        Assert.Equal(["item_1016", "item_9999"], row.GetComponentsInChildren<Image>(true).Where(i => i.name.StartsWith("Attachment", StringComparison.Ordinal))
            .Select(i => i.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite).Reverse());

        // A full bag: only the notice; the row stays.
        Tap("MailOverflow");
        Assert.Equal("tuidaday", _s.Lines("notice").Last().GetProperty("text").GetString());
        Assert.Equal(2, Vexgrove.Game.Inventory.BagOverflow.Entries.Count);

        // Room for one slot: the stones go in, the sword waits, the row stays with it.
        bag.RemoveItem(7, 1);
        Tap("MailOverflow");
        // One freed slot took the whole stack of 16, leaving no room for the sword.
        Assert.Equal(16, bag.CountUnstarred(9999));
        _host.StepUntil(() => _s.Lines("request").Any(l => l.GetProperty("endpoint").GetString() == Vexgrove.Game.Inventory.BagUpload.Endpoint), 600, "the bag upload");
        _host.StepSeconds(0.3f);
        Assert.Equal(["1016|1|2|0|0"], Vexgrove.Game.Inventory.BagOverflow.Entries);
        // The upload has reached the database: the stack is stored there as one slot entry, with
        // id and count leading.
        Assert.Contains("9999|16|0|0|0", (string)(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT slots FROM inventory_bags WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier))))!, StringComparison.Ordinal);
        Assert.True(Find("MailOverflow").gameObject.activeInHierarchy);
        bag.RemoveItem(8, 1);
        Tap("MailOverflow");
        Assert.Empty(Vexgrove.Game.Inventory.BagOverflow.Entries);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<RectTransform>(), r => r.name == "MailOverflow");
        Assert.True(mail.ChuaCoThu.activeSelf);   // "No mail yet." once the box lists nothing
        // The overflow row is built from entries on the device; no letter was ever written to the
        // server's mail table.
        Assert.Equal(0L, Convert.ToInt64(await _s.Server.Host.Db.Read(s => s.Scalar("SELECT COUNT(*) FROM mail_letters")), CultureInfo.InvariantCulture));
    }
}
