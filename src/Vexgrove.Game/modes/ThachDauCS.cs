// The challenge maps' progress: for each map k of 0..19 a won flag (slot 2k) and a claimed flag
// (slot 2k+1), one preferences key per slot. Slot 0 is "ThachDau_Man{0}", slot i "ThachDau_Man" + i +
// "{0}", so the server number follows the slot's digits; the server keys join servers from 10 on
// with '_', which keeps slot 1 of server 11 and slot 11 of server 1 apart. Slot 40 exists but belongs
// to no map: the flag text, the restore and the queries use slots 0..39.
//
// Every change writes its one slot, then the caller posts the whole flag text ("v-" per slot, 40 of
// them) to "capnhatlevelthachdau.php"; the server keeps its own flags and changes only the named map.
// A win's post that fails stays pending per map and is sent again once the server answers (a win is
// the device's statement: the server cannot check it). A claim is stored only once the server has
// answered "OK" (or "Trung": claimed before), see ButtonThachDauCS. The start-up's restore keeps, per
// slot, the larger of the device's value and the server's, so a win whose post is still pending is
// not lost to the server's older copy.
using System.Globalization;
using System.Text;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Modes;

public static class ThachDauCS
{
    public const int Slots = 40;
    public const int Maps = 20;
    public const string Endpoint = "capnhatlevelthachdau.php";

    /// <summary>The key pattern of slot 0..40.</summary>
    public static string SlotKey(int slot) =>
        slot == 0 ? "ThachDau_Man{0}" : "ThachDau_Man" + slot.ToString(CultureInfo.InvariantCulture) + "{0}";

    /// <summary>Reads slot 0..40 (0 when absent).</summary>
    public static int GetThachDau_Man(int slot) => PlayerPrefs.GetInt(ServerKeys.Key(SlotKey(Check(slot))), 0);

    /// <summary>Writes slot 0..40.</summary>
    public static void SetThachDau_Man(int slot, int value) => PlayerPrefs.SetInt(ServerKeys.Key(SlotKey(Check(slot))), value);

    private static int Check(int slot) => slot is >= 0 and <= Slots ? slot : throw new ArgumentOutOfRangeException(nameof(slot));

    /// <summary>The flag text: slots 0..39, each as "{0}-".</summary>
    public static string Chuoi()
    {
        var sb = new StringBuilder(Slots * 2);
        for (var i = 0; i < Slots; i++) sb.Append(GetThachDau_Man(i).ToString(CultureInfo.InvariantCulture)).Append('-');
        return sb.ToString();
    }

    /// <summary>
    /// The start-up's restore from the server's text: item i (0..39) that reads as an integer raises
    /// slot i to it when it is larger; items past the 40th and items that are not integers are skipped.
    /// </summary>
    public static void HoanThaoTacThachDau(string info)
    {
        var parts = (info ?? "").Split('-');
        for (var i = 0; i < Slots && i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) continue;
            if (v > GetThachDau_Man(i)) SetThachDau_Man(i, v);
        }
    }

    /// <summary>Marks map <paramref name="maso"/> won (nothing outside 0..19); the flag text after it.</summary>
    public static string ChienThangManThachDau(int maso)
    {
        if (maso is >= 0 and < Maps) SetThachDau_Man(2 * maso, 1);
        return Chuoi();
    }

    /// <summary>Marks the chest of map <paramref name="maso"/> claimed (nothing outside 0..19); the flag text after it.</summary>
    public static string NhanThuongManThachDau(int maso)
    {
        if (maso is >= 0 and < Maps) SetThachDau_Man(2 * maso + 1, 1);
        return Chuoi();
    }

    /// <summary>(won, claimed) of map <paramref name="maso"/>; (0, 0) outside 0..19.</summary>
    public static ItemThachDau DaNhanAiThachDau(int maso) =>
        maso is >= 0 and < Maps ? new ItemThachDau(GetThachDau_Man(2 * maso), GetThachDau_Man(2 * maso + 1)) : new ItemThachDau(0, 0);

    /// <summary>
    /// The record post's form: the header (a win's with the language, a claim's without), the flag
    /// text after the change (a claim's with its slot set, though the device stores it only once the
    /// server has agreed), the kind and the map.
    /// </summary>
    public static FormData Form(bool win, int maso)
    {
        var text = Chuoi();
        if (!win && maso is >= 0 and < Maps)
        {
            var parts = text.Split('-');
            parts[2 * maso + 1] = "1";
            text = string.Join('-', parts);
        }
        return (win ? RequestHeader.Full() : RequestHeader.WithoutLanguage())
            .Add("Chuoi", text)
            .Add("Chienthang", win ? "True" : "False")
            .Add("Masoman", maso);
    }

    private static readonly PendingUpload[] WinUploads =
        [.. Enumerable.Range(0, Maps).Select(k => new PendingUpload(Endpoint, "GuiThachDau{0}_" + k.ToString(CultureInfo.InvariantCulture), () => Form(true, k)))];

    /// <summary>The win post of map <paramref name="maso"/>; pending while a failed one has not reached the server.</summary>
    public static PendingUpload WinUpload(int maso) => WinUploads[maso];

    /// <summary>A won run of map <paramref name="maso"/> (0..19): stores the flag and posts it, on the object that outlives scenes.</summary>
    public static void GuiChienThang(int maso)
    {
        ChienThangManThachDau(maso);
        if (maso is < 0 or >= Maps) return;
        var upload = WinUploads[maso];
        var ticket = upload.Begin();
        UploadRetry.Run(upload.Send(UploadRetry.Runner, ticket, Form(true, maso)));
    }

    /// <summary>Starts the retry of every win post still pending (at the start of a run or of the menu).</summary>
    public static void WatchPending()
    {
        foreach (var u in WinUploads) if (u.IsPending) UploadRetry.Watch(u);
    }

    /// <summary>Forgets the in-memory order of the posts (a fresh world in tests).</summary>
    internal static void ResetSession()
    {
        foreach (var u in WinUploads) u.ResetSession();
    }
}
