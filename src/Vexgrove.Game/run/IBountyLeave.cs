namespace Vexgrove.Game.Run;

/// <summary>
/// The bounty mode's own leave (its controller sits on the object tagged "UIManager" in place of
/// <see cref="TaoPlayer"/>): the leave-run dialog hands an offline run of map 999 to it.
/// </summary>
public interface IBountyLeave
{
    void BackMenuFormOffline();
}
