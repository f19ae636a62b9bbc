using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Forge;

namespace Vexgrove.Game.Tests.Pets;

/// <summary>
/// The board's fetch answer as the device reads it: a broken one (short board, a position off the
/// board) is not taken and the server is asked again; a good one puts the token on its position.
/// The first answer is rewritten on its way from the real server.
/// </summary>
public sealed class DiceFetchTests() : BehindReplyCutter<ForgeServer>(new ForgeServer(new ScriptedDrawSource(0)))
{
    private static string Board(string reply) => reply.Split('/')[1];

    [Theory]
    [InlineData("12/")]                         // no board
    [InlineData("7/1|2|3|")]                   // a short board
    [InlineData("32/*")]                        // past the last cell (* = the server's board)
    [InlineData("-1/*")]
    [InlineData("x/*")]
    public void A_broken_board_answer_is_asked_again_and_the_next_one_puts_the_token_on_its_cell(string first)
    {
        Cutter.Rule = (endpoint, n) => endpoint != ManagerXucXacCS.LoadEndpoint ? ReplyFate.Pass
            : ReplyFate.Changed(body => n == 1 ? first.Replace("*", Board(body), StringComparison.Ordinal) : "7/" + Board(body));
        var ui = new Vexgrove.Game.Tests.Scenes.ScreenFixture().Open(MenuGameScene.Name);
        ui.Click("Dice");
        ui.StepUntil(() => GameObject.Find("RollDice") is { } b && b.activeInHierarchy, "the board", 900);
        Assert.Equal(2, Cutter.Count(ManagerXucXacCS.LoadEndpoint));
        Assert.Equal(7, PlayerPrefs.GetInt("ViTriHienTai1"));
        Assert.NotNull(DiceBoard.Parse(PlayerPrefs.GetString("ChuoiXucXac1", "")));
        var token = (RectTransform)GameObject.Find("Token")!.transform;
        var cell = (RectTransform)GameObject.Find("Cell7")!.transform;
        Assert.Equal(cell.anchoredPosition.X, token.anchoredPosition.X, 1);
        Assert.Equal(cell.anchoredPosition.Y + 30, token.anchoredPosition.Y, 1);
    }
}

/// <summary>The board's item panel: the lines saying where an item of a tier comes from.</summary>
public sealed class DiceItemPanelTests
{
    [Theory]
    [InlineData(1022, "nhanthuongtaivongquay,nhanthuongsoloboss")]     // tier 21: two
    [InlineData(1026, "hanggioihan")]                                  // tier 25: one
    [InlineData(9987, "")]                                             // tier 986: none
    [InlineData(1019, "nhanthuongmoruong,nhanthuongtaivongquay,nhanthuongman9,nhanthuongsoloboss")]
    [InlineData(1018, "nhanthuongmoruong,nhanthuongtaivongquay,nhanthuongman8,nhanthuongsoloboss")]
    public void An_items_panel_ends_with_the_source_lines_of_its_tier(int maso, string keys)
    {
        _ = new HeadlessHost(3, rethrowErrors: true);
        var t = GameContent.Shared.Textbosung;
        var m = new GameObject("DicePanel").AddComponent<ManagerXucXacCS>();
        m._Textbosung = t;
        m._UIlistItem = GameContent.Shared.Items;
        var expected = keys.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(k => "<color=orange>" + ((Vexgrove.Engine.Localization.LocalizedString)typeof(Textbosung).GetField(k)!.GetValue(t)!).GetLocalizedString() + "</color>");
        var text = m.PrepareDescriptionWeapon(maso);
        Assert.Equal(expected, text.Split('\n').Where(l => l.StartsWith("<color=orange>", StringComparison.Ordinal)));
        Assert.EndsWith(keys == "" ? "<sprite name=\"minus\">" : "</color>", text);
        Assert.StartsWith(GameContent.Shared.Items.Find(maso)!.Name.GetLocalizedString() + "\n", text);
    }
}

/// <summary>The dice zone: this player's hero walking in opens the board, another player's hero or a monster does not.</summary>
public sealed class DiceZoneTests : IDisposable
{
    public DiceZoneTests()
    {
        PlayerPrefs.UseMemory();
        GameScenes.RegisterAll();
    }

    public void Dispose() => RoomState.Reset();

    private static GameObject Body(string tag, float x)
    {
        var o = new GameObject(tag) { tag = tag };
        o.transform.position = new System.Numerics.Vector3(x, 0, 0);
        o.AddComponent<Vexgrove.Engine.Physics.Rigidbody2D>().bodyType = Vexgrove.Engine.Physics.RigidbodyType2D.Kinematic;
        o.AddComponent<Vexgrove.Engine.Physics.CircleCollider2D>().radius = 0.5f;
        return o;
    }

    // who walks in, whether another player owns it, whether the board opens
    [Theory]
    [InlineData("Player", false, true)]
    [InlineData("Player", true, false)]
    [InlineData("Zombie", false, false)]
    public void Only_this_players_hero_opens_the_board(string tag, bool othersCopy, bool opens)
    {
        var host = new HeadlessHost(3, rethrowErrors: true);
        host.LoadScene(MenuGameScene.Name);
        host.Step(3);
        var board = EngineObject.FindObjectsOfType<ManagerXucXacCS>(includeInactive: true).Single();
        Assert.False(board.gameObject.activeInHierarchy);
        var room = new Vexgrove.Game.Tests.Run.FakeRoom(true, true);
        RoomState.Current = room;
        var zone = Body("Untagged", 40);
        zone.GetComponent<Vexgrove.Engine.Physics.CircleCollider2D>()!.isTrigger = true;
        zone.AddComponent<ViTriMoXucXacCS>().PannelXucXac = board;
        var walker = Body(tag, 40);
        if (othersCopy) room.Others.Add(walker);
        host.StepSeconds(0.3f);
        Assert.Equal(opens, board.gameObject.activeInHierarchy);
        if (!opens) return;
        zone.GetComponent<ViTriMoXucXacCS>()!.TatHoatAnh();
        Assert.False(board.gameObject.activeInHierarchy);
    }
}
