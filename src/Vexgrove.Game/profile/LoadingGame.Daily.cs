// The daily records of the start-up: the reset of the daily counters once per server day, the three
// '-' records (check-in, free video, daily quest) spread over their keys, the login day count of the
// check-in and its upload. A record that is short or holds a non-integer is read as far as it is
// valid: the positions before the fault are stored and the reader reports false, which ends the
// player-state step there (the chain then offers its retry).
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public sealed partial class LoadingGame
{
    public static readonly string[] CheckInKeys =
    [
        "Danhanmot{0}", "Danhanhai{0}", "Danhanba{0}", "Danhanbon{0}", "Danhannam{0}", "Danhansau{0}", "Danhanbay{0}",
        "Songayonline{0}", "Ngayresetquaonline{0}",
    ];

    public static readonly string[] FreeVideoKeys = ["bien1{0}", "bien2{0}", "bien3{0}", "bien4{0}", "bien5{0}", "Spin{0}"];

    /// <summary>The daily-quest flags, in record order; the server number is appended to each word.</summary>
    public static readonly string[] DailyQuestWords = ["NhiemVuDauTruong", "NhiemVuSinhTon", "NhiemVuDangNhap", "NhiemVuMo10RuongBac", "NhiemVuQuay20Lan"];

    /// <summary>The counters of one day, cleared by the daily reset (server number appended).</summary>
    public static readonly string[] DailyCounterWords = ["ThoiGianThamGiaDauTruong", "ThoiGianThamGiaSinhTon", "SoLuongRuongBacMo", "SoLuongVongQuay"];

    private static int Int(string key) => PlayerPrefs.GetInt(ServerKeys.Key(key), 0);

    private static void Int(string key, int v) => PlayerPrefs.SetInt(ServerKeys.Key(key), v);

    /// <summary>The daily reset: once per server day, the day's counters and record texts go back to zero.</summary>
    public void EWEE()
    {
        var today = Int("Giatrixacthuc{0}");
        if (today == getNgayNV()) return;
        Int("getNgayNV{0}", today);
        foreach (var w in DailyCounterWords) Int(w, 0);
        var record = uidata._PlayerokCS;
        record.SetNhiemvu_hangngay("0-0-0-0-0");
        record.SetVideo_free("0-0-0-0-0-0");
        record.SetCount_ads_day(0);
    }

    public int getNgayNV() => Int("getNgayNV{0}");

    /// <summary>The check-in record: nine integers into their keys, then today's login counted once.</summary>
    public bool xacdinhchiso(string text, bool storing)
    {
        var values = DashedNumbers.ReadPrefix(text, CheckInKeys.Length);
        for (var i = 0; i < values.Count; i++) Int(CheckInKeys[i], values[i]);
        if (values.Count < CheckInKeys.Length) return false;
        if (storing) uidata._PlayerokCS.SetNhanmoingay(DashedNumbers.Join(values));
        var today = Int("Giatrixacthuc{0}");
        if (today != Int("Ngayresetquaonline{0}"))
        {
            Int("Songayonline{0}", Int("Songayonline{0}") + 1);
            Int("Ngayresetquaonline{0}", today);
            // On the runner that outlives the scene: the menu may be loaded before the reply comes.
            UploadRetry.Run(Postdatacapnhatdiemdanh());
        }
        return true;
    }

    /// <summary>The free-video record: five tiers and the free wheel views.</summary>
    public bool Setthongtin(string text, bool storing)
    {
        var values = DashedNumbers.ReadPrefix(text, FreeVideoKeys.Length);
        for (var i = 0; i < values.Count; i++) Int(FreeVideoKeys[i], values[i]);
        if (values.Count < FreeVideoKeys.Length) return false;
        if (storing) uidata._PlayerokCS.SetVideo_free(DashedNumbers.Join(values));
        return true;
    }

    /// <summary>The daily-quest record: two positions at least; positions 2 to 4 that the text does not have count as 0.</summary>
    public bool SetthongtinNhiemVu(string text, bool storing)
    {
        var parts = (text ?? "").Split('-');
        var values = DashedNumbers.ReadPrefix(text ?? "", DailyQuestWords.Length);
        for (var i = 0; i < values.Count; i++) Int(DailyQuestWords[i], values[i]);
        if (values.Count < 2) return false;
        for (var i = values.Count; i < DailyQuestWords.Length; i++)
        {
            if (i < parts.Length) return false;
            Int(DailyQuestWords[i], 0);
        }
        if (storing && values.Count == DailyQuestWords.Length) uidata._PlayerokCS.SetNhiemvu_hangngay(DashedNumbers.Join(values));
        return true;
    }

    /// <summary>The check-in upload: the nine values as stored now, given to the record and posted.</summary>
    public IEnumerator Postdatacapnhatdiemdanh()
    {
        yield return new WaitForEndOfFrame();
        var noidung = DashedNumbers.Join(CheckInKeys.Select(Int));
        uidata._PlayerokCS.SetNhanmoingay(noidung);
        while (true)
        {
            var post = FormPost.Send(UploadRetry.Runner, CheckInEndpoint, RequestHeader.Full().Add("noidung", noidung), diemdanh);
            yield return post;
            if (post.success || post.abandoned || !diemdanh.Failed()) yield break;
        }
    }

    public int Danhanmot() => Int(CheckInKeys[0]);

    public int Danhanhai() => Int(CheckInKeys[1]);

    public int Danhanba() => Int(CheckInKeys[2]);

    public int Danhanbon() => Int(CheckInKeys[3]);

    public int Danhannam() => Int(CheckInKeys[4]);

    public int Danhansau() => Int(CheckInKeys[5]);

    public int Danhanbay() => Int(CheckInKeys[6]);

    public int Songayonline() => Int(CheckInKeys[7]);

    public int SongayonlineReset() => Int(CheckInKeys[8]);
}
