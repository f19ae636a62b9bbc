// The live enhancement level and elixir count of each of the eight equipment slots. They belong to
// the slot, not to the item worn in it, so swapping the item keeps both. The preferences store is the
// only truth: every call reads (or writes) its key at that moment, nothing is cached, and a value
// written by one caller is what the next read of any caller sees. Levels are unbounded and never
// range-checked; a slot never enhanced reads level 1 and 0 elixirs.
//
// Slot words and the store order (helmet, necklace, armour, weapon, amulet, boots, ring, gloves) are
// those of the keys, the mirror, the server's copy and the level upload.
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Forge;

public sealed class DataCuongHoa
{
    /// <summary>The slot words of the keys, in store order.</summary>
    public static readonly IReadOnlyList<string> SlotWords = ["non", "daychuyen", "ao", "vukhi", "bua", "giay", "nhan", "baotay"];

    /// <summary>The worn index (helmet 0, necklace 1, armour 2, gloves 3, boots 4, weapon 5, ring 6, amulet 7) of each store slot.</summary>
    public static readonly IReadOnlyList<int> WornIndexOfStoreSlot = [0, 1, 2, 5, 7, 4, 6, 3];

    // Copies of the last level each slot was raised to; nothing reads them, the store holds the truth.
    public int cuonghoa_non;
    public int cuonghoa_daychuyen;
    public int cuonghoa_ao;
    public int cuonghoa_vukhi;
    public int cuonghoa_bua;
    public int cuonghoa_giay;
    public int cuonghoa_nhan;
    public int cuonghoa_baotay;

    /// <summary>The enhancement key of a slot word: "cuonghoa_" + word + "{0}".</summary>
    public static string LevelKey(string word) => "cuonghoa_" + word + "{0}";

    /// <summary>The elixir key of a slot word: "cuonghoa_" + word + "ThanDuoc{0}".</summary>
    public static string ElixirKey(string word) => "cuonghoa_" + word + "ThanDuoc{0}";

    /// <summary>The enhancement level of store slot 0..7.</summary>
    public int GetLevel(int storeSlot) => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey(SlotWords[storeSlot])), 1);

    /// <summary>The elixir count of store slot 0..7.</summary>
    public int GetElixirs(int storeSlot) => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey(SlotWords[storeSlot])), 0);

    /// <summary>The enhancement level of the slot at worn index 0..7.</summary>
    public int GetLevelByWornIndex(int wornIndex) => GetLevel(StoreSlotOfWornIndex(wornIndex));

    /// <summary>The elixir count of the slot at worn index 0..7.</summary>
    public int GetElixirsByWornIndex(int wornIndex) => GetElixirs(StoreSlotOfWornIndex(wornIndex));

    public static int StoreSlotOfWornIndex(int wornIndex)
    {
        for (var s = 0; s < 8; s++)
            if (WornIndexOfStoreSlot[s] == wornIndex) return s;
        throw new ArgumentOutOfRangeException(nameof(wornIndex), wornIndex, "worn index is 0..7");
    }

    /// <summary>Raises the enhancement level of store slot 0..7 by one; returns the new level.</summary>
    public int RaiseLevel(int storeSlot) => UpLevel(SlotWords[storeSlot]);

    /// <summary>Adds <paramref name="count"/> elixirs to store slot 0..7.</summary>
    public void AddElixirs(int storeSlot, int count) => UpElixirs(SlotWords[storeSlot], count);

    private int UpLevel(string word)
    {
        var next = PlayerPrefs.GetInt(ServerKeys.Key(LevelKey(word)), 1) + 1;
        PlayerPrefs.SetInt(ServerKeys.Key(LevelKey(word)), next);
        return next;
    }

    private static void UpElixirs(string word, int count) =>
        PlayerPrefs.SetInt(ServerKeys.Key(ElixirKey(word)), PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey(word)), 0) + count);

    /// <summary>The helmet's enhancement level.</summary>
    public int Get_cuonghoa_non() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("non")), 1);

    /// <summary>The helmet's elixir count.</summary>
    public int Get_cuonghoa_nonThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("non")), 0);

    /// <summary>Raises the helmet's enhancement level by one.</summary>
    public void Up_cuonghoa_non() => cuonghoa_non = UpLevel("non");

    /// <summary>Adds <paramref name="count"/> elixirs to the helmet.</summary>
    public void Up_cuonghoa_nonThanDuoc(int count) => UpElixirs("non", count);

    /// <summary>The necklace's enhancement level.</summary>
    public int Get_cuonghoa_daychuyen() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("daychuyen")), 1);

    /// <summary>The necklace's elixir count.</summary>
    public int Get_cuonghoa_daychuyenThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("daychuyen")), 0);

    /// <summary>Raises the necklace's enhancement level by one.</summary>
    public void Up_cuonghoa_daychuyen() => cuonghoa_daychuyen = UpLevel("daychuyen");

    /// <summary>Adds <paramref name="count"/> elixirs to the necklace.</summary>
    public void Up_cuonghoa_daychuyenThanDuoc(int count) => UpElixirs("daychuyen", count);

    /// <summary>The armour's enhancement level.</summary>
    public int Get_cuonghoa_ao() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("ao")), 1);

    /// <summary>The armour's elixir count.</summary>
    public int Get_cuonghoa_aoThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("ao")), 0);

    /// <summary>Raises the armour's enhancement level by one.</summary>
    public void Up_cuonghoa_ao() => cuonghoa_ao = UpLevel("ao");

    /// <summary>Adds <paramref name="count"/> elixirs to the armour.</summary>
    public void Up_cuonghoa_aoThanDuoc(int count) => UpElixirs("ao", count);

    /// <summary>The weapon's enhancement level.</summary>
    public int Get_cuonghoa_vukhi() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("vukhi")), 1);

    /// <summary>The weapon's elixir count.</summary>
    public int Get_cuonghoa_vukhiThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("vukhi")), 0);

    /// <summary>Raises the weapon's enhancement level by one.</summary>
    public void Up_cuonghoa_vukhi() => cuonghoa_vukhi = UpLevel("vukhi");

    /// <summary>Adds <paramref name="count"/> elixirs to the weapon.</summary>
    public void Up_cuonghoa_vukhiThanDuoc(int count) => UpElixirs("vukhi", count);

    /// <summary>The amulet's enhancement level.</summary>
    public int Get_cuonghoa_bua() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("bua")), 1);

    /// <summary>The amulet's elixir count.</summary>
    public int Get_cuonghoa_buaThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("bua")), 0);

    /// <summary>Raises the amulet's enhancement level by one.</summary>
    public void Up_cuonghoa_bua() => cuonghoa_bua = UpLevel("bua");

    /// <summary>Adds <paramref name="count"/> elixirs to the amulet.</summary>
    public void Up_cuonghoa_buaThanDuoc(int count) => UpElixirs("bua", count);

    /// <summary>The boots's enhancement level.</summary>
    public int Get_cuonghoa_giay() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("giay")), 1);

    /// <summary>The boots's elixir count.</summary>
    public int Get_cuonghoa_giayThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("giay")), 0);

    /// <summary>Raises the boots's enhancement level by one.</summary>
    public void Up_cuonghoa_giay() => cuonghoa_giay = UpLevel("giay");

    /// <summary>Adds <paramref name="count"/> elixirs to the boots.</summary>
    public void Up_cuonghoa_giayThanDuoc(int count) => UpElixirs("giay", count);

    /// <summary>The ring's enhancement level.</summary>
    public int Get_cuonghoa_nhan() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("nhan")), 1);

    /// <summary>The ring's elixir count.</summary>
    public int Get_cuonghoa_nhanThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("nhan")), 0);

    /// <summary>Raises the ring's enhancement level by one.</summary>
    public void Up_cuonghoa_nhan() => cuonghoa_nhan = UpLevel("nhan");

    /// <summary>Adds <paramref name="count"/> elixirs to the ring.</summary>
    public void Up_cuonghoa_nhanThanDuoc(int count) => UpElixirs("nhan", count);

    /// <summary>The gloves's enhancement level.</summary>
    public int Get_cuonghoa_baotay() => PlayerPrefs.GetInt(ServerKeys.Key(LevelKey("baotay")), 1);

    /// <summary>The gloves's elixir count.</summary>
    public int Get_cuonghoa_baotayThanDuoc() => PlayerPrefs.GetInt(ServerKeys.Key(ElixirKey("baotay")), 0);

    /// <summary>Raises the gloves's enhancement level by one.</summary>
    public void Up_cuonghoa_baotay() => cuonghoa_baotay = UpLevel("baotay");

    /// <summary>Adds <paramref name="count"/> elixirs to the gloves.</summary>
    public void Up_cuonghoa_baotayThanDuoc(int count) => UpElixirs("baotay", count);

    /// <summary>The wallet's gold, "Vang{0}".</summary>
    public int Get_sovang() => PlayerPrefs.GetInt(ServerKeys.Key("Vang{0}"), 0);

    /// <summary>Spends gold and returns the new balance. The caller checks the balance first: nothing here stops it going negative.</summary>
    public int Up_trutienvang(int amount)
    {
        var gold = PlayerPrefs.GetInt(ServerKeys.Key("Vang{0}"), 0) - amount;
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), gold);
        return gold;
    }
}
