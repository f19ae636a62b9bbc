namespace Vexgrove.Game.Run;

/// <summary>The park's own leave: the leave-run dialog hands a room of type "CongVien" to it.</summary>
public interface IParkLeave
{
    void BackMenuFormOnline();
}
