// The dice board's data and rules, shared by the device (which shows) and the game server (which
// draws, walks and pays): 32 cells, each carrying one entry of the reward list; a board is drawn by the
// entries' appearance weights; a roll lands on one of the next six cells by their landing weights; the
// roll reaching cell 31 pays it and a new board starts at cell 0. Ten milestone chests stand at roll
// totals 10, 30 ... 190.
using System.Globalization;
using System.Text;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Pets;

public static class DiceBoard
{
    public const int Cells = 32;
    public const int Last = Cells - 1;
    public const int Reach = 6;

    /// <summary>The die, a new item (9986 was free).</summary>
    public const int Die = 9986;

    /// <summary>Diamonds one die costs.</summary>
    public const int DiePrice = 100000;

    /// <summary>The reward list: item, quantity, landing weight of a cell carrying it, weight of appearing on a board.</summary>
    public static readonly IReadOnlyList<(int Item, int Quantity, int TiLeTrung, int TiLeXuatHien)> Rewards =
    [
        (ItemNumbers.DaCuongHoa, 50, 30, 30),
        (ItemNumbers.DaCuongHoa, 200, 12, 12),
        (ItemNumbers.DaTangSao, 5, 20, 20),
        (ItemNumbers.ThaoMoc, 5, 20, 16),
        (ItemNumbers.ThanDuocST, 3, 14, 10),
        (ItemNumbers.ThanDuocPT, 3, 14, 10),
        (ItemNumbers.ThanDuocCC, 3, 14, 10),
        (ItemNumbers.ThanDuocHP, 3, 14, 8),
        (ItemNumbers.NguyenLieu, 5, 12, 10),
        (ItemNumbers.MatNa, 100, 8, 6),
        (ItemNumbers.ThucAnPet, 10, 16, 14),
        (ItemNumbers.DaHextech, 1, 4, 3),
        (Die, 1, 6, 4),
        (ItemNumbers.Egg(0, 1), 1, 6, 4),
        (ItemNumbers.Egg(2, 3), 1, 2, 1),
    ];

    /// <summary>The roll totals of the ten milestone chests.</summary>
    public static readonly IReadOnlyList<int> MilestoneTotals = [10, 30, 50, 70, 90, 110, 130, 150, 170, 190];

    /// <summary>What each milestone chest holds (mailed by the server when its total is reached).</summary>
    public static readonly IReadOnlyList<(int Item, int Quantity)> MilestoneItems =
    [
        (ItemNumbers.DaCuongHoa, 500), (ItemNumbers.DaTangSao, 20), (Die, 2), (ItemNumbers.ThaoMoc, 30), (ItemNumbers.MatNa, 500),
        (ItemNumbers.Egg(1, 3), 1), (ItemNumbers.DaHextech, 5), (Die, 5), (ItemNumbers.Egg(2, 4), 1), (ItemNumbers.Egg(3, 5), 1),
    ];

    /// <summary>A new board text: 32 reward indices drawn by appearance weight, each followed by "|".</summary>
    public static string Draw(IDrawSource draws)
    {
        var total = Rewards.Sum(r => r.TiLeXuatHien);
        var sb = new StringBuilder();
        for (var c = 0; c < Cells; c++)
        {
            var r = total > 0 ? draws.Range(0, total) : 0;
            var pick = 0;
            for (var i = 0; i < Rewards.Count; i++)
            {
                if (r < Rewards[i].TiLeXuatHien) { pick = i; break; }
                r -= Rewards[i].TiLeXuatHien;
            }
            sb.Append(pick.ToString(CultureInfo.InvariantCulture)).Append('|');
        }
        return sb.ToString();
    }

    /// <summary>The 32 reward indices of a board text, or null when it is not a whole, valid board.</summary>
    public static int[]? Parse(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != Cells + 1 || parts[Cells].Length != 0) return null;
        var board = new int[Cells];
        for (var i = 0; i < Cells; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out board[i]) || board[i] >= Rewards.Count) return null;
        return board;
    }

    /// <summary>
    /// The cell a roll from <paramref name="position"/> lands on: among cells p+1 .. p+6 (not past 31) by
    /// their landing weights; p+1 when every weight is 0.
    /// </summary>
    public static int Target(int[] board, int position, IDrawSource draws) =>
        TargetByWeights(board.Select(i => Rewards[i].TiLeTrung).ToArray(), position, draws);

    /// <summary>The same over the 32 cells' landing weights.</summary>
    public static int TargetByWeights(IReadOnlyList<int> weights, int position, IDrawSource draws)
    {
        var last = Math.Min(Last, position + Reach);
        var total = 0;
        for (var i = position + 1; i <= last; i++) total += weights[i];
        var r = total > 0 ? draws.Range(0, total) : 0;
        for (var i = position + 1; i <= last; i++)
        {
            if (r < weights[i]) return i;
            r -= weights[i];
        }
        return Math.Min(Last, position + 1);
    }

    /// <summary>How many milestone chests a total has reached.</summary>
    public static int Marks(int total)
    {
        var n = 0;
        if (total >= 10) n++;
        for (var k = 1; k <= 9; k++) if (total - 10 >= 20 * k) n++;
        return n;
    }

    /// <summary>The milestone chest a total reaches exactly, or -1.</summary>
    public static int MilestoneAt(int total)
    {
        for (var k = 0; k < MilestoneTotals.Count; k++) if (MilestoneTotals[k] == total) return k;
        return -1;
    }
}
