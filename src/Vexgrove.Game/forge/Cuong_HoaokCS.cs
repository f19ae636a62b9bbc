// The mirror of the sixteen slot numbers under their own keys ("CHNon{0}", "CHNonTD{0}", ...). The
// forge writes it after every raise and start-up writes it from the server's copy; only start-up's
// offline path reads it, copying it back into the live keys. Absent keys read 0.
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Forge;

public sealed class Cuong_HoaokCS
{
    /// <summary>The mirror's slot words, in store order.</summary>
    public static readonly IReadOnlyList<string> SlotWords = ["Non", "DayChuyen", "Ao", "VuKhi", "Bua", "Giay", "Nhan", "BaoTay"];

    public static string LevelKey(string word) => "CH" + word + "{0}";

    public static string ElixirKey(string word) => "CH" + word + "TD{0}";

    /// <summary>The mirrored level of store slot 0..7.</summary>
    public int GetLevel(int storeSlot) => StatPrefs.GetInt(LevelKey(SlotWords[storeSlot]), 0);

    public void SetLevel(int storeSlot, int value) => StatPrefs.SetInt(LevelKey(SlotWords[storeSlot]), value);

    /// <summary>The mirrored elixir count of store slot 0..7.</summary>
    public int GetElixirs(int storeSlot) => StatPrefs.GetInt(ElixirKey(SlotWords[storeSlot]), 0);

    public void SetElixirs(int storeSlot, int value) => StatPrefs.SetInt(ElixirKey(SlotWords[storeSlot]), value);

    public int GetCHNon() => StatPrefs.GetInt(LevelKey("Non"), 0);

    public void SetCHNon(int value) => StatPrefs.SetInt(LevelKey("Non"), value);

    public int GetCHNonTD() => StatPrefs.GetInt(ElixirKey("Non"), 0);

    public void SetCHNonTD(int value) => StatPrefs.SetInt(ElixirKey("Non"), value);

    public int GetCHDayChuyen() => StatPrefs.GetInt(LevelKey("DayChuyen"), 0);

    public void SetCHDayChuyen(int value) => StatPrefs.SetInt(LevelKey("DayChuyen"), value);

    public int GetCHDayChuyenTD() => StatPrefs.GetInt(ElixirKey("DayChuyen"), 0);

    public void SetCHDayChuyenTD(int value) => StatPrefs.SetInt(ElixirKey("DayChuyen"), value);

    public int GetCHAo() => StatPrefs.GetInt(LevelKey("Ao"), 0);

    public void SetCHAo(int value) => StatPrefs.SetInt(LevelKey("Ao"), value);

    public int GetCHAoTD() => StatPrefs.GetInt(ElixirKey("Ao"), 0);

    public void SetCHAoTD(int value) => StatPrefs.SetInt(ElixirKey("Ao"), value);

    public int GetCHVuKhi() => StatPrefs.GetInt(LevelKey("VuKhi"), 0);

    public void SetCHVuKhi(int value) => StatPrefs.SetInt(LevelKey("VuKhi"), value);

    public int GetCHVuKhiTD() => StatPrefs.GetInt(ElixirKey("VuKhi"), 0);

    public void SetCHVuKhiTD(int value) => StatPrefs.SetInt(ElixirKey("VuKhi"), value);

    public int GetCHBua() => StatPrefs.GetInt(LevelKey("Bua"), 0);

    public void SetCHBua(int value) => StatPrefs.SetInt(LevelKey("Bua"), value);

    public int GetCHBuaTD() => StatPrefs.GetInt(ElixirKey("Bua"), 0);

    public void SetCHBuaTD(int value) => StatPrefs.SetInt(ElixirKey("Bua"), value);

    public int GetCHGiay() => StatPrefs.GetInt(LevelKey("Giay"), 0);

    public void SetCHGiay(int value) => StatPrefs.SetInt(LevelKey("Giay"), value);

    public int GetCHGiayTD() => StatPrefs.GetInt(ElixirKey("Giay"), 0);

    public void SetCHGiayTD(int value) => StatPrefs.SetInt(ElixirKey("Giay"), value);

    public int GetCHNhan() => StatPrefs.GetInt(LevelKey("Nhan"), 0);

    public void SetCHNhan(int value) => StatPrefs.SetInt(LevelKey("Nhan"), value);

    public int GetCHNhanTD() => StatPrefs.GetInt(ElixirKey("Nhan"), 0);

    public void SetCHNhanTD(int value) => StatPrefs.SetInt(ElixirKey("Nhan"), value);

    public int GetCHBaoTay() => StatPrefs.GetInt(LevelKey("BaoTay"), 0);

    public void SetCHBaoTay(int value) => StatPrefs.SetInt(LevelKey("BaoTay"), value);

    public int GetCHBaoTayTD() => StatPrefs.GetInt(ElixirKey("BaoTay"), 0);

    public void SetCHBaoTayTD(int value) => StatPrefs.SetInt(ElixirKey("BaoTay"), value);

    /// <summary>The owner id, "ID_Owner{0}" (the same key as the bag store's owner id).</summary>
    public string GetID_Owner() => StatPrefs.GetString("ID_Owner{0}", "0");

    public void SetID_Owner(string value) => StatPrefs.SetString("ID_Owner{0}", value);
}
