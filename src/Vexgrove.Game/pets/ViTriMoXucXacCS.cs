using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Pets;

/// <summary>
/// The dice zone of a walkable place: this player's own hero walking into its trigger opens the dice
/// board (the same show as the menu's Dice button); other players' heroes are ignored.
/// </summary>
public sealed class ViTriMoXucXacCS : Behaviour
{
    public ManagerXucXacCS? PannelXucXac;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hero = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (PannelXucXac == null || !hero.CompareTag("Player") || RoomState.IsOtherPlayersCopy(hero)) return;
        SoundClickGame.PlaySoundButton();
        PannelXucXac.Show();
    }

    /// <summary>The board's close button.</summary>
    public void TatHoatAnh()
    {
        SoundClickGame.PlaySoundButton();
        PannelXucXac?.gameObject.SetActive(false);
    }
}
