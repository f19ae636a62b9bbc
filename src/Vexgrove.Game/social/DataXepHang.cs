using System.Globalization;

namespace Vexgrove.Game.Social;

/// <summary>One board's 50 ranked players, as the last download gave them.</summary>
public sealed class DataXepHang
{
    public const int Rows = 50;
    public const int Values = 46;

    /// <summary>The worn slots of a ranked player, in the reply's order.</summary>
    public static readonly string[] SlotKeys = ["Non", "DayChuyen", "Ao", "VuKhi", "BuaHoMenh", "Giay", "Nhan", "BaoTay"];

    public List<ButtonXepHang> ListXepHang = [];

    public sealed class DanhMucvaCuongHoa
    {
        public string Keys = "";
        public int ID_Trangbi;
        public int CuongHoa;
        public int LevelSao;
        public int LevelThanDuoc;
    }

    public sealed class ButtonXepHang
    {
        public string ID = "";
        public string Name = "";
        public int ThongSo;
        public int SelectHeroes;
        public int Mau, NangLuong, SatThuong, Giap, TocDoDiChuyen, Crit, TocDoHoiMau, TocDoHoiMana;
        public int MaSoPet;
        public int LevelPet;
        public List<DanhMucvaCuongHoa>? List_DanhMucvaCuongHoa;

        public void SetData(string Id_character, string Name_character, int Thongso_character, int SelectHeroes_z, List<DanhMucvaCuongHoa> List_ThongSoTrangBi_character,
            int Mau_character, int NangLuong_character, int SatThuong_character, int Giap_character, int TocDoDiChuyen_character, int Crit_character,
            int TocDoHoiMau_character, int TocDoHoiMana_character, int _MaSoPet, int _LevelPet)
        {
            ID = Id_character;
            Name = Name_character;
            ThongSo = Thongso_character;
            SelectHeroes = SelectHeroes_z;
            List_DanhMucvaCuongHoa = List_ThongSoTrangBi_character;
            (Mau, NangLuong, SatThuong, Giap) = (Mau_character, NangLuong_character, SatThuong_character, Giap_character);
            (TocDoDiChuyen, Crit, TocDoHoiMau, TocDoHoiMana) = (TocDoDiChuyen_character, Crit_character, TocDoHoiMau_character, TocDoHoiMana_character);
            MaSoPet = _MaSoPet;
            LevelPet = _LevelPet;
        }
    }

    /// <summary>50 empty rows.</summary>
    public void Initialize()
    {
        ListXepHang = [];
        for (var i = 0; i < Rows; i++) ListXepHang.Add(new ButtonXepHang());
    }

    /// <summary>
    /// Fills the board from a reply: fields 1..50 are ranks 1..50, each empty or 46 values. Reading
    /// stops at the first field that is not a whole row (a short reply, a short row, a value that is
    /// not a whole number); the rows read so far stay. Returns whether the whole reply was read.
    /// </summary>
    public bool Fill(string reply)
    {
        if (ListXepHang.Count != Rows) Initialize();
        var fields = reply.Split('|');
        for (var r = 1; r <= Rows; r++)
        {
            if (r >= fields.Length) return false;
            if (fields[r].Length == 0) continue;
            var v = fields[r].Split(',');
            if (v.Length < Values) return false;
            var n = new int[Values];
            for (var i = 2; i < Values; i++)
                if (!int.TryParse(v[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return false;
            var worn = new List<DanhMucvaCuongHoa>(8);
            for (var k = 0; k < 8; k++)
                worn.Add(new DanhMucvaCuongHoa { Keys = SlotKeys[k], ID_Trangbi = n[3 + 2 * k], CuongHoa = n[4 + 2 * k], LevelSao = n[20 + k], LevelThanDuoc = n[28 + k] });
            ListXepHang[r - 1].SetData(v[0], v[1], n[2], n[19], worn, n[36], n[37], n[38], n[39], n[40], n[41], n[42], n[43], n[44], n[45]);
        }
        return true;
    }

    /// <summary>The reward shown at a rank (1-based): the base of the rank, a tenth on a stat board, half on the power board (9).</summary>
    public static int Reward(int rank, int board)
    {
        int[] top = [5000, 3000, 1600, 1200, 900, 800, 700, 500, 400, 300];
        var a = rank <= 10 ? top[Math.Max(rank, 1) - 1] : rank <= 27 ? 300 - 10 * (rank - 1) : 30;
        return board == 9 ? a / 2 : a / 10;
    }
}
