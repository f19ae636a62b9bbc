// The tuning step: "Gettype.php" with the header without language, for the chosen server. Its
// reply is stored field by field in a fixed order, and a field that cannot be read ends the step
// there, so what came before it stays stored. Field 6 above the client's version stops everything at
// the update panel; field 4 is the account token, field 5 the account's public player id.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Modes;

namespace Vexgrove.Game.Profile;

public sealed partial class LoadingGame
{
    internal enum TuningResult { Restore, Download, UpdateRequired, Unreadable }

    private IEnumerator GetTypedata(bool giatrihople, int giatriz)
    {
        FormPost post;
        while (true)
        {
            while (Reachability.Current == NetworkReachability.NotReachable)
            {
                SetState(StartupState.WaitingForInternet);
                ThongBao(Textbosung.Chuaketnoiinternet);
                yield return new WaitForSeconds(1f);
            }
            SetState(StartupState.Tuning);
            post = FormPost.Send(this, TuningEndpoint, RequestHeader.WithoutLanguage(giatriz), dem);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success) break;
            if (post.refused)
            {
                Refuse(TuningEndpoint + " refused: " + post.error);
                yield break;
            }
            if (!dem.Failed())
            {
                Stall(TuningEndpoint + " failed " + dem.Count + " times: " + post.error, MessageUnreachable);
                yield break;
            }
        }
        var reply = ReplyRecord.Parse(post.text);
        var stored = StoreTuning(reply, giatrihople, out var field);
        StartCoroutine(ReadRam(reply.Has(4) ? reply.Text(4) : PlayerPrefs.GetString(ServerKeys.Key(RequestHeader.TokenKey), "")));
        switch (stored)
        {
            case TuningResult.UpdateRequired:
                ShowUpdatePanel();
                yield break;
            case TuningResult.Unreadable:
                Stall(TuningEndpoint + " answered a record that cannot be read at field " + field);
                yield break;
            case var path:
                Restoring = path == TuningResult.Restore;
                PlayerPrefs.SetFloat(ServerKeys.Key("Verok{0}"), 0f);
                Download ??= NewDownload();
                AddProgress(post.downloadProgress);
                break;
        }
    }

    /// <summary>Stores a tuning reply in the fixed field order; <paramref name="field"/> is the field that ended it.</summary>
    internal TuningResult StoreTuning(ReplyRecord r, bool giatrihople, out int field)
    {
        var resetName = PlayerPrefs.GetInt(ServerKeys.Key(ResetNameKey), 0);
        field = 7;
        if (!StoreInt(r, 7, "CamCam{0}")) return TuningResult.Unreadable;
        field = 6;
        if (!r.TryFloat(6, out var required)) return TuningResult.Unreadable;
        if (required > ClientVersion)
        {
            // Not stored for the update panel, but kept by the device: the next start signs in with it.
            if (r.Has(4)) AccountTokens.Remember(ServerKeys.CurrentServer, r.Text(4));
            return TuningResult.UpdateRequired;
        }

        field = 4;
        if (!r.Has(4)) return TuningResult.Unreadable;
        AccountTokens.Store(ServerKeys.CurrentServer, r.Text(4));
        var playerId = r.Text(5);
        if (playerId.Length is > 0 and <= 64 && playerId.All(char.IsAsciiLetterOrDigit))
        {
            // Other players know this account by its public id (the room service binds it from the
            // account itself); the token stays between device and server.
            PlayerIdentity.SetPlayerId(playerId);
        }

        field = 0;
        if (!r.TryFloat(0, out var restorePermission)) return TuningResult.Unreadable;
        field = 1;
        if (!StoreInt(r, 1, "Giatrixacthuc{0}")) return TuningResult.Unreadable;
        EWEE();

        foreach (var (f, key) in new[] { (8, "LuotLuot{0}"), (9, "hoanhoa{0}"), (11, "LuotLuotNguyenLieu{0}") })
        {
            field = f;
            if (!StoreInt(r, f, key)) return TuningResult.Unreadable;
        }
        // The challenge flags: a short or odd text restores what it can and the chain goes on.
        ThachDauCS.HoanThaoTacThachDau(r.Has(12) ? r.Text(12) : "");

        foreach (var (f, key) in new[] { (15, "TextSSFree{0}"), (16, "TextSSVip{0}"), (17, "TextSSPremium{0}") })
        {
            field = f;
            if (!r.Has(f)) return TuningResult.Unreadable;
            PlayerPrefs.SetString(ServerKeys.Key(key), r.Text(f));
        }
        field = 18;
        if (!StoreInt(r, 18, "DATEPHP{0}")) return TuningResult.Unreadable;
        foreach (var (f, key) in new[]
        {
            (21, "chenhlechphantramhang{0}"), (22, "chenhlechphantramlucchien{0}"), (23, "hesobossRank{0}"),
            (24, "hesobossThuong{0}"), (25, "ShareDanhGia{0}"),
        })
        {
            field = f;
            if (!r.TryInt(f, out var v)) return TuningResult.Unreadable;
            PlayerPrefs.SetFloat(ServerKeys.Key(key), v);
        }

        field = 26;
        if (!r.Has(26)) return TuningResult.Unreadable;
        var name = r.Text(26);
        if (name.Length == 0)
        {
            var device = SystemInfo.deviceUniqueIdentifier;
            PlayerPrefs.SetString(ServerKeys.Key("Username{0}"), device[..Math.Min(6, device.Length)]);
            PlayerPrefs.SetBool(ServerKeys.Key("MienPhiDoiTen{0}"), true);
        }
        else
        {
            PlayerPrefs.SetString(ServerKeys.Key("Username{0}"), name);
            PlayerPrefs.SetBool(ServerKeys.Key("MienPhiDoiTen{0}"), false);
        }

        foreach (var (f, key) in new[]
        {
            (27, "DiemRank{0}"), (2, "GioiHan{0}"), (30, "ThoiGianOnlineThat{0}"), (31, "BatDauGia{0}"), (33, "BatRutMau{0}"),
            (34, "SoMauMat{0}"), (35, "HeSoSatThuong{0}"), (36, "DaLienKet{0}"),
        })
        {
            field = f;
            if (!StoreInt(r, f, key)) return TuningResult.Unreadable;
        }
        field = 37;
        if (!r.TryInt(37, out var forceDownload)) return TuningResult.Unreadable;
        if (forceDownload == 1) giatrihople = false;
        foreach (var (f, key) in new[] { (38, "BatThongBaoBanTayVang{0}"), (39, "TongLuotQuay{0}"), (40, "DiemRankKyNang{0}") })
        {
            field = f;
            if (!StoreInt(r, f, key)) return TuningResult.Unreadable;
        }
        field = 3;
        if (!r.TryInt(3, out var away)) return TuningResult.Unreadable;
        Gold_Ruby.SetTimeOffline(away);

        field = -1;
        return restorePermission != 0 && resetName != 0 && giatrihople && forceDownload != 1
            ? TuningResult.Restore
            : TuningResult.Download;
    }

    private static bool StoreInt(ReplyRecord r, int field, string key)
    {
        if (!r.TryInt(field, out var v)) return false;
        PlayerPrefs.SetInt(ServerKeys.Key(key), v);
        return true;
    }
}
