// The leave-run dialog: the leave button opens it with a warning that fits the mode (play goes on
// behind it), cancel closes it, and confirming hands over, once, to the current mode's controller on
// the object tagged "UIManager": offline TaoPlayer (or the bounty mode's, on map 999), in a room
// TaoPlayer (or the park's). A ranked one-against-one room settles the stake first.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Run;

public sealed class BacktoHome : Behaviour
{
    public const int BountyMap = 999;

    public Textbosung _Textbosung = GameContent.Shared.Textbosung;
    /// <summary>The hero object (the own hero of this client).</summary>
    public GameObject? Player;
    /// <summary>The object tagged "UIManager" found on confirmation.</summary>
    public GameObject? Manager;
    public GameObject Pannel = null!;
    public Text? TextCanhBao;
    /// <summary>Set once the leave is confirmed: a second confirmation is ignored.</summary>
    public bool dathoat;

    /// <summary>
    /// Settles the ranked stake of a hero (the room protocol's <c>Thaotachoantra(0)</c> on its damage
    /// model, which itself ignores a second call); unset, leaving settles nothing.
    /// </summary>
    public static Action<GameObject>? Thaotachoantra { get; set; }

    public void Bamthoat()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(true);
        Time.timeScale = 1f;
        var room = RoomState.Current;
        if (room.IsConnected && room.InRoom)
        {
            if (!room.TryGetRoomProperty("Type", out var type)) return;
            SetWarning(Equals(type, "DauTruong") ? _Textbosung.canhbaodautruong.GetLocalizedString() : _Textbosung.thoatdebatdautranmoi.GetLocalizedString());
        }
        else
        {
            SetWarning(_Textbosung.canhbaosinhton.GetLocalizedString());
        }
    }

    public void huybo()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(false);
        Time.timeScale = 1f;
    }

    public void BacktoHomes()
    {
        if (dathoat) return;
        dathoat = true;
        var room = RoomState.Current;
        bool inRoom = room.IsConnected && room.InRoom;
        if (inRoom && IsRankedDuel(room) && OwnHero() is { } hero) Thaotachoantra?.Invoke(hero);
        SoundClickGame.PlaySoundButton();
        Time.timeScale = 1f;
        var managers = GameObject.FindGameObjectsWithTag("UIManager");
        if (managers.Length == 0) return;
        Manager = managers[^1];
        if (!room.IsConnected)
        {
            if (TaoQuai.Level_Load == BountyMap) Manager.GetComponent<IBountyLeave>()?.BackMenuFormOffline();
            else Manager.GetComponent<TaoPlayer>()?.BackMenuFormOffline();
            return;
        }
        if (!inRoom || !room.TryGetRoomProperty("Type", out var type)) return;
        if (Equals(type, "CongVien")) Manager.GetComponent<IParkLeave>()?.BackMenuFormOnline();
        else Manager.GetComponent<TaoPlayer>()?.BackMenuFormOnline();
    }

    /// <summary>"ToDoi" false and no password: the ranked one-against-one rooms.</summary>
    private static bool IsRankedDuel(IRoomState room) =>
        room.TryGetRoomProperty("ToDoi", out var toDoi) && toDoi is false && !room.TryGetRoomProperty("PassPass", out _);

    /// <summary>The hero when its network view is this client's.</summary>
    private GameObject? OwnHero()
    {
        var hero = Player;
        if (hero == null)
            foreach (var p in GameObject.FindGameObjectsWithTag("Player"))
                if (!RoomState.IsOtherPlayersCopy(p)) { hero = p; break; }
        if (hero == null) return null;
        var view = hero.GetComponent<NetworkView>();
        return view is null || view.IsMine ? hero : null;
    }

    private void SetWarning(string text)
    {
        if (TextCanhBao != null) TextCanhBao.text = text;
    }
}
