/*
 * Runs the mailbox in the menu scene against scripted server answers and follows one mail that is
 * claimed and one that is refused. The reply rule must be in place before the host loads the
 * scene, because the list is requested on the way to showing the rows. The test then works through
 * real pointer taps and waits on visible effects or recorded requests, so each check depends on
 * the state left by the taps before it. The frame rule is also tested alone, without a host.
 */
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Inventory;
using Vexgrove.Game.Tests.Shop;

namespace Vexgrove.Game.Tests.QuestLines;

/// <summary>
/// The mailbox reading the server's list and claim answers: the rows' order, icons and frames, the
/// claimed mail's number, what an answer puts in the bag and the upload's counts, and a refusal.
/// The server's replies are rewritten on their way (<see cref="ReplyCutter"/>) to the texts under test.
/// </summary>
public sealed class MailboxListTests() : BehindReplyCutter<ShopServer>(new ShopServer())
{
    /// <summary>
    /// Rows are split by a bar after the leading count, and fields by a slash. Mail 17 ends in
    /// 2.9999-500.1015-1, meaning two attachments, 500 of item 9999 and 1 of item 1015; mail 18
    /// ends in 0, so it has none.
    /// </summary>
    private const string List = "2|17/Gift/Thanks/2.9999-500.1015-1|18/A/B/0";
    private HeadlessHost _host = null!;

    // 0 grey, 1 cyan, 2 yellow, 3 red, from (id - 1) mod 1000 keeping the sign (0 gives -1: grey).
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1005, 0)]
    [InlineData(0, 0)]
    [InlineData(6, 1)]
    [InlineData(1011, 2)]
    [InlineData(16, 3)]
    [InlineData(2020, 3)]
    public void An_attachments_frame_follows_its_number(int id, int band) => Assert.Equal(band, HomThuManagerCS.Band(id));

    /// <summary>
    /// Searches inactive buttons too, so a hidden button is still found. Single throws when the
    /// name is missing or doubled, which makes each lookup an assertion in itself.
    /// </summary>
    private static Button Named(string name) =>
        EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.name == name);

    /// <summary>
    /// For polling and for checking absence, where Named would throw.
    /// </summary>
    private static bool Exists(string name) =>
        EngineObject.FindObjectsOfType<Button>(includeInactive: true).Any(b => b.name == name);

    private static UIData Hub => EngineObject.FindObjectOfType<UIData>()!;

    private List<JsonElement> Lines(string ev) => Fixture.Lines(ev);

    /// <summary>
    /// Keeps the order in which the images are found under the row; the assertions on icons, frames
    /// and amounts rely on it.
    /// </summary>
    private static List<Image> Attachments(string row) =>
        Named(row).GetComponentsInChildren<Image>(true).Where(i => i.name.StartsWith("Attachment", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_list_stands_last_first_a_tap_claims_its_number_and_the_answer_fills_the_bag_or_brings_the_row_back()
    {
        // Only the first claim is granted, with 3 of item 9996. The second gets "Err", so the
        // order of the two taps decides which mail is refused.
        Cutter.Rule = (endpoint, n) => endpoint switch
        {
            "gethomthu.php" => ReplyFate.Changed(_ => List),
            "clicknhanthu.php" => ReplyFate.Changed(_ => n == 1 ? "1.9996-3" : "Err"),
            _ => ReplyFate.Pass,
        };
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.StepUntil(() => Exists("Mail17") && Exists("Mail18"), 600, "the two mail rows");
        Assert.True(EngineObject.FindObjectsOfType<Image>(includeInactive: true).Single(i => i.name == "ChamThan").gameObject.activeSelf);
        Pointer.Tap(_host, (RectTransform)Named("MenuMail").transform);

        // Row 18 stands first (higher); row 17 shows 1015 then 9999 with "500", in yellow and red frames.
        Assert.True(((RectTransform)Named("Mail18").transform).anchoredPosition.Y > ((RectTransform)Named("Mail17").transform).anchoredPosition.Y);
        // The attachment field of mail 18 is 0, so its row must carry no image.
        Assert.Empty(Attachments("Mail18"));
        var icons = Attachments("Mail17");
        // The list names 9999 before 1015, yet the row shows them the other way round. For 1015
        // the frame comes from 1014 mod 1000 = 14, yellow; for 9999 from 998, red.
        Assert.Equal(["item_1015", "item_9999"], icons.Select(i => i.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite));
        Assert.Equal(["frame_tier_2", "frame_tier_3"], icons.Select(i => i.sprite));
        Assert.Equal(["1", "500"], icons.Select(i => i.transform.Find("Amount")!.gameObject.GetComponent<Text>()!.text));

        // Taken before the claim so that only the gain is measured, whatever the bag already
        // holds.
        var before = Hub.inventoryData.CountUnstarred(9996);
        Pointer.Tap(_host, (RectTransform)Named("Mail17").transform);
        _host.StepUntil(() => Named("MailRewardTake").gameObject.activeInHierarchy, 600, "the reward pop-up");
        Assert.Equal("17", InventoryServer.Fields(Fixture.Requests("clicknhanthu.php")[^1])["Maso"]);
        Assert.Equal(before + 3, Hub.inventoryData.CountUnstarred(9996));
        var shown = EngineObject.FindObjectOfType<HomThuManagerCS>()!.CanvasShow;
        Assert.Equal(1, shown.childCount);
        Assert.Equal("frame_tier_3", shown.GetChild(0).gameObject.GetComponent<Image>()!.sprite);   // 9996: red
        _host.StepUntil(() => Fixture.Requests("capnhattrangbi.php").Count == 1, 600, "the bag upload");
        var upload = InventoryServer.Fields(Fixture.Requests("capnhattrangbi.php")[^1]);
        // Despite its name, number_after_hp carries the count before the gain: adding the 3
        // claimed gives number_now_hp.
        Assert.Equal(int.Parse(upload["number_after_hp"]) + 3, int.Parse(upload["number_now_hp"]));
        Assert.False(Exists("Mail17"));
        // Closes the pop-up, without which the later check that it stays hidden after a refusal
        // would fail.
        Pointer.Tap(_host, (RectTransform)Named("MailRewardTake").transform);

        // "Err": nothing in the bag, no upload, no pop-up, and the row is back in its place.
        Pointer.Tap(_host, (RectTransform)Named("Mail18").transform);
        // The granted claim wrote the first mail line, so the refusal is the second.
        _host.StepUntil(() => Lines("mail").Count == 2, 600, "the refused claim");
        // A few more frames give an unwanted upload or pop-up time to appear before its absence is
        // checked.
        _host.Step(5);
        Assert.Equal("refused", Lines("mail")[1].GetProperty("result").GetString());
        Assert.Equal(before + 3, Hub.inventoryData.CountUnstarred(9996));
        // Still the one upload from the granted claim.
        Assert.Single(Fixture.Requests("capnhattrangbi.php"));
        Assert.False(Named("MailRewardTake").gameObject.activeInHierarchy);
        Assert.True(Exists("Mail18"), "the refused mail's row did not come back");
        Assert.True(Named("Mail18").gameObject.activeInHierarchy);
    }
}
