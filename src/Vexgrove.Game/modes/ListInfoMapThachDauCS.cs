namespace Vexgrove.Game.Modes;

/// <summary>The challenge maps' info entries; entry k describes challenge map k.</summary>
public sealed class ListInfoMapThachDauCS
{
    public List<InfoMapThachDauCS> ListInfoMap = [];
}
