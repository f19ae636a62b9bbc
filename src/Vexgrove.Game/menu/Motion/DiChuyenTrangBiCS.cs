using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>The waypoint paths of the eight equipment icons that glide across a menu screen.</summary>
public sealed class DiChuyenTrangBiCS : Behaviour
{
    public List<Transform> VuKhi = [], Bua = [], Non = [], BaoTay = [], Ao = [], Giay = [], Nhan = [], DayChuyen = [];

    /// <summary>The path of slot number <paramref name="maso"/>: 0 weapon, 1 amulet, 2 helmet, 3 gloves, 4 armour, 5 boots, 6 ring, any other the necklace.</summary>
    public List<Transform> Path(int maso) => maso switch
    {
        0 => VuKhi, 1 => Bua, 2 => Non, 3 => BaoTay, 4 => Ao, 5 => Giay, 6 => Nhan, _ => DayChuyen,
    };
}
