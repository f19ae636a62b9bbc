// The player-state step: "getdata.php" on the download path, the player record already in the store
// on the restore path. Both end by computing the base stat block from the selected hero, its hero
// level and the player's level, and hand over to the bag step. On the download path a field that
// cannot be read ends the step there (what came before stays stored) and the chain stalls.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Profile;

public sealed partial class LoadingGame
{
    /// <summary>Memory above which (or reported below 1 MB) a new account shows damage numbers on Android too.</summary>
    public const int DamageNumbersMemoryMb = 4000;

    /// <summary>The download path's player-state step.</summary>
    public IEnumerator Postdata()
    {
        FormPost post;
        while (true)
        {
            // A diamond balance that did not reach the server before must get there before the
            // server's copy is taken, or the download would bring back the older balance.
            if (DiamondUpload.Pending.IsPending)
            {
                yield return DiamondUpload.Pending.Flush(this);
                if (DiamondUpload.Pending.IsPending)
                {
                    if (demzzomz.Failed()) continue;
                    Stall("the pending diamond upload did not get through");
                    yield break;
                }
            }
            // So must a story progress whose post failed.
            if (Director.TaoQuai.LevelUpload.IsPending) yield return Director.TaoQuai.LevelUpload.Flush(this);
            post = FormPost.Send(this, PlayerStateEndpoint, RequestHeader.Full(), demzzomz);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success) break;
            if (post.refused)
            {
                Refuse(PlayerStateEndpoint + " refused: " + post.error);
                yield break;
            }
            if (!demzzomz.Failed())
            {
                Stall(PlayerStateEndpoint + " failed " + demzzomz.Count + " times: " + post.error);
                yield break;
            }
        }
        var field = StorePlayerState(ReplyRecord.Parse(post.text));
        if (field >= 0)
        {
            Stall(PlayerStateEndpoint + " answered a record that cannot be read at field " + field);
            yield break;
        }
        uidata.Capnhatlandau();
        AddProgress(post.downloadProgress);
        uilistitem.Setdata();
    }

    /// <summary>Stores a player-state reply in the fixed order; -1 when complete, else the field that ended it.</summary>
    private int StorePlayerState(ReplyRecord r)
    {
        var record = uidata._PlayerokCS;
        thongtinPlayer.X_Player = 1;
        thongtinPlayer.Y_Player = 1;

        if (!r.TryFloat(2, out var exp)) return 2;
        thongtinPlayer.Exp_Player = exp;
        record.SetExp_user(exp);
        if (!r.TryFloat(3, out var level)) return 3;
        thongtinPlayer.Level_Player = level;
        record.SetLevel_Player(level);
        if (!r.TryInt(3, out var levelCount)) return 3;
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(levelCount);
        if (!r.TryInt(5, out var gold)) return 5;
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), gold);
        record.SetDBVang(gold);
        if (!r.TryInt(6, out var diamonds)) return 6;
        PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), diamonds);
        record.SetDBKimCuong(diamonds);
        if (!r.TryInt(7, out var map)) return 7;
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), map);
        record.SetLevel_Map(map);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ManSinhTon(map);
        if (!r.TryInt(9, out var goldChest)) return 9;
        PlayerPrefs.SetInt(ServerKeys.Key("Time_ruong_vang{0}"), goldChest);
        record.SetTime_ruong_vang(goldChest);
        if (!r.TryInt(10, out var diamondChest)) return 10;
        PlayerPrefs.SetInt(ServerKeys.Key("Time_ruong_ruby{0}"), diamondChest);
        record.SetTime_ruong_ruby(diamondChest);
        if (!r.TryInt(4, out var hero)) return 4;
        record.SetHero_own(hero);

        if (!r.TryInt(12, out var isNew)) return 12;
        if (isNew == 1)
        {
            taikhoanmoi = true;
            WriteNewAccountDefaults();
        }
        else
        {
            PlayerPrefs.SetInt(ServerKeys.Key("FPS{0}"), PlayerPrefs.GetInt(ServerKeys.Key("FPS{0}"), 60));
        }

        if (!r.Has(14)) return 14;
        AccountTokens.Store(ServerKeys.CurrentServer, r.Text(14));
        if (!r.TryInt(15, out var ads)) return 15;
        record.SetCount_ads_day(ads);
        PlayerPrefs.SetInt(ServerKeys.Key("CoiQuangCao{0}"), ads > 40 ? 1 : 0);

        if (!xacdinhchiso(r.Text(17), true)) return 17;
        if (!Setthongtin(r.Text(18), true)) return 18;
        if (!r.TryInt(19, out var tickets)) return 19;
        PlayerPrefs.SetInt(ServerKeys.Key("VeQuay{0}"), tickets);
        record.SetDBVeQuay(tickets);
        if (!SetthongtinNhiemVu(r.Text(20), true)) return 20;

        if (!r.TryInt(24, out var innerPower)) return 24;
        PlayerPrefs.SetInt(ServerKeys.Key("NoiLuc{0}"), innerPower);
        record.SetDBNoiLuc(innerPower);
        if (!r.TryInt(25, out var innerPoints)) return 25;
        PlayerPrefs.SetInt(ServerKeys.Key("DiemNoiLuc{0}"), innerPoints);
        record.SetDBDiemNoiLuc(innerPoints);
        if (!r.TryFloat(25, out var innerPointsF)) return 25;
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapDoDotPha(innerPointsF);
        if (!r.Has(28)) return r.Has(26) ? (r.Has(27) ? 28 : 27) : 26;
        record.Set_Text_Thang_Free(r.Text(26));
        record.Set_Text_Thang_Vip(r.Text(27));
        record.Set_Text_Thang_Premium(r.Text(28));
        if (!r.TryInt(29, out var passExp)) return 29;
        record.SetDBExpVeThang(passExp);
        if (!NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS(r.Text(30))) return 30;
        if (!LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS(r.Text(31))) return 31;
        if (!r.TryInt(32, out var pet)) return 32;
        uidata._DataPetUse.SetId_PetSelect(pet);
        if (!r.TryInt(33, out var petExp)) return 33;
        record.SetEXPPet(petExp);

        if (!r.TryInt(21, out var heroExp)) return 21;
        return ComputeStatBlock(hero, heroExp) ? -1 : 4;
    }

    private static void WriteNewAccountDefaults()
    {
        PlayerPrefs.SetInt(ServerKeys.Key("Default_Map{0}"), -1);
        PlayerPrefs.SetInt(ServerKeys.Key("Thongbaochaomung{0}"), 1);
        PlayerPrefs.SetInt(ServerKeys.Key("AutoSelect{0}"), 0);
        PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolume{0}"), 0f);
        PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolumeSkill{0}"), 0f);
        PlayerPrefs.SetInt(ServerKeys.Key("FPS{0}"), 60);
        PlayerPrefs.SetInt(ServerKeys.Key("BatHienSatThuong{0}"), ShowsDamageNumbers(SystemInfo.systemMemorySize, Application.platform) ? 1 : 0);
    }

    /// <summary>Whether a new account starts with damage numbers shown: on a big (or unmeasured) memory, or off Android.</summary>
    public static bool ShowsDamageNumbers(int memoryMb, RuntimePlatform platform) =>
        memoryMb > DamageNumbersMemoryMb || memoryMb < 1 || platform != RuntimePlatform.Android;

    /// <summary>The restore path's player-state step: the player record already in the store.</summary>
    public IEnumerator PostdataOffline()
    {
        yield return null;
        var record = uidata._PlayerokCS;
        thongtinPlayer.X_Player = 1;
        thongtinPlayer.Y_Player = 1;
        thongtinPlayer.Exp_Player = record.GetExp_user();
        thongtinPlayer.Level_Player = record.GetLevel_Player();
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat((int)record.GetLevel_Player());
        PlayerPrefs.SetInt(ServerKeys.Key("Vang{0}"), record.GetDBVang());
        PlayerPrefs.SetInt(ServerKeys.Key("Ruby{0}"), record.GetDBKimCuong());
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), record.GetLevel_Map());
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ManSinhTon(record.GetLevel_Map());
        PlayerPrefs.SetInt(ServerKeys.Key("Time_ruong_vang{0}"), record.GetTime_ruong_vang());
        PlayerPrefs.SetInt(ServerKeys.Key("Time_ruong_ruby{0}"), record.GetTime_ruong_ruby());
        var hero = record.GetHero_own();
        if (record.GetCount_ads_day() <= 40) PlayerPrefs.SetInt(ServerKeys.Key("CoiQuangCao{0}"), 0);

        // The record's own texts: they are not given back to the record (storing off).
        var ok = xacdinhchiso(record.GetNhanmoingay(), false) && Setthongtin(record.GetVideo_free(), false);
        if (ok)
        {
            PlayerPrefs.SetInt(ServerKeys.Key("VeQuay{0}"), record.GetDBVeQuay());
            ok = SetthongtinNhiemVu(record.GetNhiemvu_hangngay(), false);
        }
        if (!ok)
        {
            PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 0);
            Stall("a stored daily record is unreadable");
            yield break;
        }

        int heroExp;
        try
        {
            heroExp = uidata._List_HeroesokCS.ReturnLVUser(hero);
        }
        catch (FormatException e)
        {
            PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 0);
            Stall(e.Message);
            yield break;
        }
        PlayerPrefs.SetInt(ServerKeys.Key("NoiLuc{0}"), record.GetDBNoiLuc());
        PlayerPrefs.SetInt(ServerKeys.Key("DiemNoiLuc{0}"), record.GetDBDiemNoiLuc());
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapDoDotPha(record.GetDBDiemNoiLuc());
        if (!ComputeStatBlock(hero, heroExp))
        {
            PlayerPrefs.SetInt(ServerKeys.Key(ResetNameKey), 0);
            Stall("the stored hero " + hero + " is not in the catalogue");
            yield break;
        }
        uidata.Capnhatlandau();
        AddProgress(1f);
        uilistitem.Setdata();
    }

    /// <summary>
    /// The base stat block from the hero and its experience: the hero's catalogue values raised by its
    /// hero level, then grown by the player's level. False (nothing changed) for a hero outside the catalogue.
    /// </summary>
    public bool ComputeStatBlock(int heroIndex, float heroExperience)
    {
        if (heroIndex < 0 || heroIndex >= ListHeroes.ListHeroSO.Count) return false;
        _CapHeroesSO.DanhSachLHeroes.SetData(heroIndex, heroExperience);
        if (StatRules.HeroLevel(heroExperience) is { } computed) lvcuoicung = computed;
        var heroLevel = (int)lvcuoicung;
        var p = ListHeroes.ListHeroSO[heroIndex].ListHeroSO.ChisoHero;
        uidata.FillBaseBlock(thongtinPlayer, heroIndex, heroLevel, p);
        return true;
    }
}
