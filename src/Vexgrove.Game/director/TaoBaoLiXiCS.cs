// The red-envelope spawner of scenes that carry one: every 5 to 7 s, 91 times in 100, one piece (a loot
// object) drops somewhere in an ellipse 66 units wide and 22 high round (0, -8). The piece is the
// first of the list that wins its draw, with a threshold that starts at 80 and grows along the list.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Director;

public sealed class TaoBaoLiXiCS : Behaviour
{
    public Item? Item;
    public List<ItemSO> DanhSachManhTheoDoKho = [];

    protected override void Start() => StartCoroutine(VongLapManhLiXi());

    public IEnumerator VongLapManhLiXi()
    {
        while (true)
        {
            rotmanhlixi();
            yield return new WaitForSeconds(GameRandom.Range(5, 8));
        }
    }

    /// <summary>One drop attempt; returns the spawned piece, or none.</summary>
    public GameObject? rotmanhlixi()
    {
        if (GameRandom.Range(0, 100) > 90 || Item is null) return null;
        float threshold = 80f;
        foreach (var piece in DanhSachManhTheoDoKho)
        {
            if (threshold >= GameRandom.Range(0, 100))
            {
                Item.InventoryItem = piece;
                break;
            }
            threshold += 20f / DanhSachManhTheoDoKho.Count;
        }
        Item.Quantity = 1;
        return KhoiTaoManh(Item.gameObject);
    }

    public GameObject KhoiTaoManh(GameObject piece)
    {
        var u = GameRandom.insideUnitCircle;
        return Instantiate(piece, new Vector3(33f * u.X, 11f * u.Y - 8f, 0f), 0f);
    }
}
