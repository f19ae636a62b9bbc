namespace Vexgrove.Game.Menu;

/// <summary>An ordered map list; the position decides locking.</summary>
public sealed class ListInfoMapCS
{
    public List<InfoMapCS> ListInfoMap = [];

    /// <summary>The entry whose <see cref="InfoMapCS.LevelMap"/> is <paramref name="levelMap"/>, or null.</summary>
    public InfoMapCS? FindByLevelMap(int levelMap) => ListInfoMap.Find(m => m.LevelMap == levelMap);
}
