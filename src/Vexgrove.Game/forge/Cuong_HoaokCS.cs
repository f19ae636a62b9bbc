// The mirror of the sixteen slot numbers under their own keys ("CHNon{0}", "CHNonTD{0}", ...). The
// forge writes it after every raise and start-up writes it from the server's copy; only start-up's
// offline path reads it, copying it back into the live keys. Absent keys read 0.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Forge;

/// <summary>
/// Holds no state of its own: each call builds its key from a slot word and goes straight to
/// PlayerPrefs, so instances are interchangeable and a write shows at the next read. The indexed
/// accessors look the word up in SlotWords, while the named ones pass it as a literal; both reach
/// the same keys. SlotWords must keep the order of DataCuongHoa.SlotWords, or a copy by store slot
/// would land on another piece of equipment.
/// </summary>
public sealed class Cuong_HoaokCS
{
    /// <summary>The mirror's slot words, in store order.</summary>
    public static readonly IReadOnlyList<string> SlotWords = ["Non", "DayChuyen", "Ao", "VuKhi", "Bua", "Giay", "Nhan", "BaoTay"];

    /// <summary>
    /// The braces are literal text, not interpolation: "Non" gives "CHNon{0}", and ServerKeys.Key
    /// receives the placeholder intact. The words are capitalised here, unlike the lower-case ones
    /// in DataCuongHoa, so the two lists can't be swapped.
    /// </summary>
    public static string LevelKey(string word) => "CH" + word + "{0}";

    /// <summary>
    /// TD goes before the placeholder, so "Ao" gives "CHAoTD{0}", apart from the level key
    /// "CHAo{0}".
    /// </summary>
    public static string ElixirKey(string word) => "CH" + word + "TD{0}";

    /// <summary>The mirrored level of store slot 0..7.</summary>
    public int GetLevel(int storeSlot) => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey(SlotWords[storeSlot])), 0);

    /// <summary>
    /// Overwrites with the value as given, without a range check. An index outside 0..7 throws at
    /// the SlotWords lookup, before anything is stored.
    /// </summary>
    public void SetLevel(int storeSlot, int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey(SlotWords[storeSlot])), value);

    /// <summary>The mirrored elixir count of store slot 0..7.</summary>
    public int GetElixirs(int storeSlot) => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey(SlotWords[storeSlot])), 0);

    /// <summary>
    /// Takes the full count, not an increment as DataCuongHoa.AddElixirs does.
    /// </summary>
    public void SetElixirs(int storeSlot, int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey(SlotWords[storeSlot])), value);

    /// <summary>
    /// Same key as GetLevel(0). The default of 0 differs from the live level's default of 1, so an
    /// unwritten mirror doesn't read like a slot that was never enhanced.
    /// </summary>
    public int GetCHNon() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("Non")), 0);

    public void SetCHNon(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("Non")), value);

    public int GetCHNonTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("Non")), 0);

    public void SetCHNonTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("Non")), value);

    public int GetCHDayChuyen() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("DayChuyen")), 0);

    public void SetCHDayChuyen(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("DayChuyen")), value);

    public int GetCHDayChuyenTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("DayChuyen")), 0);

    public void SetCHDayChuyenTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("DayChuyen")), value);

    public int GetCHAo() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("Ao")), 0);

    public void SetCHAo(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("Ao")), value);

    public int GetCHAoTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("Ao")), 0);

    public void SetCHAoTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("Ao")), value);

    /// <summary>
    /// Same key as GetLevel(3). Store slot 3 is the weapon, whereas worn index 3 is the gloves;
    /// DataCuongHoa.StoreSlotOfWornIndex converts between them.
    /// </summary>
    public int GetCHVuKhi() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("VuKhi")), 0);

    public void SetCHVuKhi(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("VuKhi")), value);

    public int GetCHVuKhiTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("VuKhi")), 0);

    public void SetCHVuKhiTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("VuKhi")), value);

    public int GetCHBua() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("Bua")), 0);

    public void SetCHBua(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("Bua")), value);

    public int GetCHBuaTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("Bua")), 0);

    public void SetCHBuaTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("Bua")), value);

    /// <summary>
    /// Store slot 5, but worn index 4.
    /// </summary>
    public int GetCHGiay() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("Giay")), 0);

    public void SetCHGiay(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("Giay")), value);

    public int GetCHGiayTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("Giay")), 0);

    public void SetCHGiayTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("Giay")), value);

    public int GetCHNhan() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("Nhan")), 0);

    public void SetCHNhan(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("Nhan")), value);

    public int GetCHNhanTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("Nhan")), 0);

    public void SetCHNhanTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("Nhan")), value);

    /// <summary>
    /// Store slot 7, the last one, but worn index 3.
    /// </summary>
    public int GetCHBaoTay() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("BaoTay")), 0);

    public void SetCHBaoTay(int value) => PlayerPrefs.SetInt(ServerKeys.Key(LevelKey("BaoTay")), value);

    public int GetCHBaoTayTD() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("BaoTay")), 0);

    public void SetCHBaoTayTD(int value) => PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey("BaoTay")), value);

    /// <summary>The owner id, "ID_Owner{0}" (the same key as the bag store's owner id).</summary>
    public string GetID_Owner() => PlayerPrefs.GetString(ServerKeys.Key("ID_Owner{0}"), "0");

    /// <summary>
    /// Shares its key with the bag store, so a write here also changes the owner id read there.
    /// </summary>
    public void SetID_Owner(string value) => PlayerPrefs.SetString(ServerKeys.Key("ID_Owner{0}"), value);
}
