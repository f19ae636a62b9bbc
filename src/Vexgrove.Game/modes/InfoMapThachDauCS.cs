using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Modes;

/// <summary>A challenge map as its info view shows it: name, the reward amount and picture; LevelMap is k (the run is 300 + k).</summary>
public sealed class InfoMapThachDauCS
{
    public LocalizedString NameMap = new("");
    public int PhanThuong;
    public int LevelMap;
    public string HinhAnhPhanThuong = "";
}
