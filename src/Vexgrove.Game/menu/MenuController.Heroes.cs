// The menu's hero requests: the roster shown in the hero list, deploying an owned hero and buying a
// locked one. Until a roster has come from the server since the game started ("Verok{0}" is not 1)
// the roster and the selection go to the server; after that both work on the local store and the
// selected hero reaches the server with the heartbeat. A purchase always asks the server, which takes
// the diamonds and grants the hero; the device does the same only once the server answered
// "Complete", so a grant the server never made cannot be erased by its next roster.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

public sealed partial class MenuController
{
    public const int HeroPrice = 200;
    public const string RosterEndpoint = "LaysoluongHeroes.php";
    public const string SelectEndpoint = "Select_Heroes.php";
    public const string GrantEndpoint = "trungthuongheroes.php";
    public const int RequestRetries = 4;

    public GameObject? CanvasListHero;
    /// <summary>The equipment handbook panel.</summary>
    public GameObject? ShowCamNang;
    public GameObject? PannelShowImageCharacter;
    public UIHeroListPage? UIHeroListPage;
    /// <summary>The menu's hero object that shows the selected hero's stats (none in this menu).</summary>
    public IDameable_Player? PlayerTamp;
    public int soluongHeroes = List_HeroesokCS.HeroCount;
    /// <summary>Failed tries of the roster and of the selection request in this menu scene.</summary>
    public int demzzomz, demzzomzx;

    /// <summary>Raised after the selected hero changed (the hub's avatar follows it).</summary>
    public event Action<int>? HeroChanged;

    private static bool FromServer => PlayerPrefs.GetFloat(ServerKeys.Key("Verok{0}"), 0f) != 1f;

    private void StartHeroes()
    {
        if (UIHeroListPage != null) StartCoroutine(PrepareHeroList());
        if (FromServer) StartCoroutine(Postdatalistheroes(false));
        else StartCoroutine(PostdatalistheroesOffline(false));
    }

    private IEnumerator PrepareHeroList()
    {
        yield return new WaitForEndOfFrame();
        UIHeroListPage!.InitializeInventoryUI(soluongHeroes);
        UIHeroListPage.OnDescriptionRequested += HandleDescriptionRequest;
    }

    public void ShowCamNangLen()
    {
        SoundClickGame.PlaySoundButton();
        ShowCamNang?.SetActive(true);
    }

    /// <summary>The hero list's button: opens the list with the roster, or closes it.</summary>
    public void OpenInventoryHeroes()
    {
        SoundClickGame.PlaySoundButton();
        if (UIHeroListPage == null) return;
        if (UIHeroListPage.gameObject.activeInHierarchy && UIHeroListPage.enabled)
        {
            UIHeroListPage.Hide();
            PannelShowImageCharacter?.SetActive(true);
            RefreshPreview();
            CanvasListHero?.SetActive(false);
            return;
        }
        CanvasListHero?.SetActive(true);
        UIHeroListPage.Show();
        // The list opens on the deployed hero, not on the card tapped the last time it was open.
        UIHeroListPage.AnimationImage?.SelectHeroes(uidata.RealInfoPlayer.Select_Heroes, false);
        PannelShowImageCharacter?.SetActive(false);
        if (FromServer) StartCoroutine(Postdatalistheroes(true));
        else StartCoroutine(PostdatalistheroesOffline(true));
    }

    public void HandleDescriptionRequest(int index, Transform Postion)
    {
        var page = UIHeroListPage!;
        page.actionPanel.RemoveOldButtons();
        if (index == uidata.RealInfoPlayer.Select_Heroes) return;
        if (page.CheckUnlock(index))
        {
            page.AddAction(Textbosung.ratran.GetLocalizedString(), () => PerformActionHeroList("", index), Postion);
            return;
        }
        // A locked hero can be bought for diamonds from its card.
        page.AddAction("<sprite name=\"Diamond\"> " + HeroPrice.ToString(CultureInfo.InvariantCulture), () => PerformActionBuyHero("", index, Postion), Postion);
    }

    public void PerformActionHeroList(string name, int itemIndex)
    {
        UIHeroListPage?.actionPanel.RemoveOldButtons();
        if (FromServer) StartCoroutine(PostdataSelectheroes(itemIndex));
        else StartCoroutine(PostdataSelectheroesOffline(itemIndex));
    }

    public IEnumerator PostdataSelectheroes(int itemIndex)
    {
        var form = RequestHeader.Full().Add("masohero", itemIndex.ToString(CultureInfo.InvariantCulture));
        var post = FormPost.Send(this, SelectEndpoint, form);
        yield return post;
        if (post.success)
        {
            uidata._PlayerokCS.SetHero_own(itemIndex);
            Deployed(itemIndex);
            yield break;
        }
        demzzomzx++;
        if (demzzomzx <= RequestRetries && !post.refused) StartCoroutine(PostdataSelectheroes(itemIndex));
        uidata._PlayerokCS.SetHero_own(itemIndex);
        Report.Write("hero", ("op", "select"), ("hero", itemIndex), ("outcome", "fail"));
        Log.Warning("hero selection: " + post.error);
    }

    public IEnumerator PostdataSelectheroesOffline(int itemIndex)
    {
        yield return null;
        uidata._PlayerokCS.SetHero_own(itemIndex);
        Deployed(itemIndex);
    }

    private void Deployed(int hero)
    {
        uidata.RealInfoPlayer.Select_Heroes = hero;
        uidata.CapnhatInfoBasic();
        if (PlayerTamp is not null) UpdateInfo(PlayerTamp);
        Report.Write("hero", ("op", "select"), ("hero", hero), ("outcome", "ok"));
        HeroChanged?.Invoke(hero);
        RefreshPreview();
    }

    /// <summary>Copies the effective stats into a player object's live values.</summary>
    public void UpdateInfo(IDameable_Player p)
    {
        var r = uidata.RealInfoPlayer;
        p.MaxHealth = r.HP_Player;
        p.MaxMana = r.MP_Player;
        p.Health = r.HP_Player;
        p.Mana = r.MP_Player;
        p.DamagePlayer = r.Damage_Player;
        p.Phongthu = r.Armor_Player;
        p.Tocdodichuyen = r.Speed_Player;
        p.Tilecrit = r.Crit_Player;
        p.Tocdohoimana = r.ManaSpeed_Player;
        p.Tocdohoimau = r.HealthSpeed_Player;
        p.Expuser = r.Exp_Player;
        p.Level_user = r.Level_Player;
    }

    public IEnumerator Postdatalistheroes(bool xacnhan)
    {
        var post = FormPost.Send(this, RosterEndpoint, RequestHeader.Full());
        yield return post;
        if (!post.success)
        {
            demzzomz++;
            if (demzzomz <= RequestRetries && !post.refused) StartCoroutine(Postdatalistheroes(xacnhan));
            Log.Warning("hero roster: " + post.error);
            yield break;
        }
        var parsed = ParseRoster(post.text);
        if (parsed is not { } r)
        {
            Log.Warning("hero roster: a reply the game cannot read");
            yield break;
        }
        uidata._List_HeroesokCS.SetHeroesOK(r.roster);
        Report.Write("hero", ("op", "roster"), ("owned", r.roster.Take(List_HeroesokCS.HeroCount).Count(o => o == 1)), ("selected", r.selected));
        if (xacnhan) PrepareDataHerolist(r.roster, r.selected);
    }

    public IEnumerator PostdatalistheroesOffline(bool xacnhan)
    {
        yield return null;
        int[] roster;
        try { roster = uidata._List_HeroesokCS.returnheroes(); }
        catch (FormatException e)
        {
            Log.Warning("hero roster: " + e.Message);
            yield break;
        }
        if (xacnhan) PrepareDataHerolist(roster, roster[60]);
    }

    /// <summary>
    /// The server's roster reply: at least 61 fields joined by '-'; fields 0..29 the owned flags,
    /// 30 the selected hero, 31..60 the experience (an empty field is 0). Null when a flag, the
    /// selected hero or an experience is not a whole number, or fields are missing.
    /// </summary>
    public static (int[] roster, int selected)? ParseRoster(string reply)
    {
        var f = reply.Trim().Split('-');
        if (f.Length < List_HeroesokCS.RosterLength) return null;
        var roster = new int[List_HeroesokCS.RosterLength];
        for (var i = 0; i < List_HeroesokCS.HeroCount; i++)
        {
            if (!Whole(f[i], out roster[i])) return null;
            var e = f[31 + i];
            if (e.Length == 0) roster[30 + i] = 0;
            else if (!Whole(e, out roster[30 + i])) return null;
        }
        if (!Whole(f[30], out var selected)) return null;
        return (roster, selected);
    }

    private static bool Whole(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    public void PrepareDataHerolist(int[] checklistheroes, int seletect_heroes) =>
        UIHeroListPage?.UpdateData(soluongHeroes, checklistheroes, seletect_heroes);

    /// <summary>Buys a locked hero: the server takes the diamonds and grants it; the deploy button follows.</summary>
    public void PerformActionBuyHero(string name, int itemIndex, Transform Postion)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (uidata._Gold_Ruby.Ruby() < HeroPrice)
        {
            ThongBao(Textbosung.Khongdukimcuong);
            return;
        }
        UIHeroListPage?.actionPanel.RemoveOldButtons();
        StartCoroutine(PostdataTrungthuongHero(itemIndex, Postion));
    }

    public static string GrantName(int hero) => "Hero_" + hero.ToString(CultureInfo.InvariantCulture);

    public IEnumerator PostdataTrungthuongHero(int masohero, Transform? Postion = null)
    {
        var form = RequestHeader.Full().Add("masohero", GrantName(masohero));
        var post = FormPost.Send(this, GrantEndpoint, form);
        yield return post;
        var answer = post.success ? post.text.Trim() : "";
        Report.Write("hero", ("op", "buy"), ("hero", masohero), ("outcome", answer == "Complete" ? "ok" : post.success ? answer : "fail"));
        if (answer != "Complete")
        {
            if (!post.success) Log.Warning("hero purchase: " + post.error);
            ThongBao(answer == "Khongdukimcuong" ? Textbosung.Khongdukimcuong : Textbosung.Vuilongthaotaclai);
            yield break;
        }
        uidata._Gold_Ruby.MoRuongKimCuong(HeroPrice);
        DiamondUpload.Postdatacapkimcuong(uidata._Gold_Ruby.Ruby(), true);
        uidata._List_HeroesokCS.TrungThuongHeroes(masohero);
        if (FromServer) StartCoroutine(Postdatalistheroes(true));
        else StartCoroutine(PostdatalistheroesOffline(true));
        if (Postion != null && UIHeroListPage != null)
        {
            UIHeroListPage.actionPanel.RemoveOldButtons();
            UIHeroListPage.AddAction(Textbosung.ratran.GetLocalizedString(), () => PerformActionHeroList("", masohero), Postion);
        }
    }
}
