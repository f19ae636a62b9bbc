/*
 * Shows the arena rankings in one window: two tables on separate tabs under a podium of the first
 * three. Open shows the window, then LamMoi clears both tables and starts a download for each,
 * while the podium starts its own. The three requests run independently, so their replies may
 * arrive in any order. Each reply is a line of fields split at "|", which an Apply method turns
 * into rows or statues, giving up at the first field it cannot use. The player's own points from
 * the tables are also written to PlayerPrefs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The arena masters: the rating table and the skill-arena table with each rank's season reward and
/// the player's own points (stored for matchmaking), and the podium of the three best as statues.
/// Both only read; a failed download leaves the tables empty.
/// </summary>
public sealed class RankCaoThuManagerCS : Behaviour
{
    public RectTransform roomListContent = null!, roomListContent2 = null!;
    public Text RankItMe = null!, RankItMeKyNang = null!;
    public GameObject Root = null!;
    public GetDuLieuVinhDanhCS Podium = null!;

    /// <summary>The points table's reward (masks) at a rank.</summary>
    public static int LayGiaTriTheoHang(int r) => r < 1 ? 0 : r switch
    {
        1 => 1250, 2 => 1000, 3 => 900,
        <= 10 => 850 - 50 * (r - 4),
        <= 53 => 550 - 10 * (r - 1),
        _ => 25,
    };

    /// <summary>The skill table's reward (thousands of stones) at a rank.</summary>
    public static int LayGiaTriTheoHangKyNang(int r) => r < 1 ? 0 : r switch
    {
        1 => 125, 2 => 100, 3 => 90,
        <= 10 => 85 - 5 * (r - 4),
        <= 53 => 55 - (r - 1),
        _ => 2,
    };

    public void Open()
    {
        SoundClickGame.PlaySoundButton();
        ShopUi.Show(Root);
        LamMoi();
        Podium.Load();
    }

    /// <summary>
    /// Clears the rows before the requests start, as Apply only adds rows and would otherwise
    /// append to the old ones. The loop runs from the last child down, so the indexes still to come
    /// stay valid whether or not a destroyed row leaves its parent at once.
    /// </summary>
    public void LamMoi()
    {
        foreach (var c in new[] { roomListContent, roomListContent2 })
            for (var i = c.childCount - 1; i >= 0; i--) Destroy(c.GetChild(i).gameObject);
        ShopHost.Run(this, Download("Loadrankcaothu.php", skill: false));
        ShopHost.Run(this, Download("loadrankcaothukynang.php", skill: true));
    }

    /// <summary>
    /// Fetches one table. The skill flag travels with the request to Apply, so each reply reaches
    /// its own table whichever comes first.
    /// </summary>
    private IEnumerator Download(string endpoint, bool skill)
    {
        var post = FormPost.Send(this, endpoint, RequestHeader.Full());
        yield return post;
        if (!post.success) yield break;
        Apply(post.text, skill);
    }

    /// <summary>Builds one table from a reply "N|name,points|...|own"; stops at what is malformed, never reads past the end.</summary>
    public void Apply(string reply, bool skill)
    {
        // With "2|A,900|B,850|640", n is 2, fields 1 and 2 become the rows of ranks 1 and 2, and
        // field n + 1 = 3 holds the player's own 640.
        var f = reply.Split('|');
        // NumberStyles.None refuses signs and spaces. An empty reply splits into one empty field,
        // fails here and adds no rows.
        if (!int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return;
        var content = skill ? roomListContent2 : roomListContent;
        for (var r = 1; r <= n; r++)
        {
            // Fewer fields than the count promises ends the whole method, so the own points are
            // not stored either; the rows already built stay.
            if (r >= f.Length) return;
            // An empty field is skipped but still uses up its rank, so the rows after it keep
            // their right number and reward.
            if (f[r].Length == 0) continue;
            var p = f[r].Split(',');
            if (p.Length < 2) return;
            // The rank is the field's position in the reply, not a value sent with it, so the
            // server's order decides both the number shown and the reward.
            var row = ItemRankCaoThuCS.Create(content, r, skill ? "MasterSkill" : "Master");
            if (skill) row.SetDataKyNang(p[0], p[1], LayGiaTriTheoHangKyNang(r));
            else row.SetData(p[0], p[1], LayGiaTriTheoHang(r));
        }
        // A leading sign is allowed here, unlike in the count, so negative points are accepted. If
        // the field is missing or not a number, the stored points and the label keep their earlier
        // values.
        if (n + 1 >= f.Length || !int.TryParse(f[n + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var own)) return;
        PlayerPrefs.SetInt(ServerKeys.Key(skill ? "DiemRankKyNang{0}" : "DiemRank{0}"), own);
        var label = skill ? RankItMeKyNang : RankItMe;
        label.text = GameContent.Shared.Textbosung.diemhientai.GetLocalizedString(f[n + 1]);
        Report.Write("rank", ("masters", skill ? "skill" : "points"), ("rows", content.childCount), ("own", own));
    }

    public static RankCaoThuManagerCS Build(Transform parent)
    {
        var (root, body) = ShopUi.Window("MastersPanel", parent, "caption.caothu", new Vector2(680, 1200));
        var m = root.AddComponent<RankCaoThuManagerCS>();
        m.Root = root;
        m.Podium = GetDuLieuVinhDanhCS.Build(body);

        (GameObject page, RectTransform content, Text own) Page(string name)
        {
            // The 430 units left free at the top hold the podium, 340 high, and the tab strip
            // below it.
            var page = UiFactory.Rect(name, body);
            page.Stretch(0, 0, 0, 430);
            var own = UiKit.Plain("Own", page, "", UiStyle.SizeBody, UiStyle.Gold);
            own.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -24), new Vector2(600, 40));
            // List returns the inner content that takes the rows. Its parent is what gets moved,
            // 52 units down, to clear the line with the player's own points.
            var content = SocialUi.List("List", page);
            ((RectTransform)content.parent!).Stretch(0, 0, 0, 52);
            return (page.gameObject, content, own);
        }
        var (points, list1, own1) = Page("PointsPage");
        var (skill, list2, own2) = Page("SkillPage");
        (m.roomListContent, m.RankItMe, m.roomListContent2, m.RankItMeKyNang) = (list1, own1, list2, own2);
        // Built after the pages, since each tab is tied to the page object it shows.
        var tabs = Tabs.Build("MastersTabs", body, ("caption.xephangdiem", points), ("caption.xephangkynang", skill));
        tabs.Place(new Vector2(0.5f, 1f), new Vector2(0, -388), new Vector2(632, 60));
        return m;
    }
}

/// <summary>One master: rank, name, points and the season reward.</summary>
public sealed class ItemRankCaoThuCS : Behaviour
{
    public Text Name = null!, Diem = null!, Thuong = null!, ThuongBanTay = null!;

    /// <summary>
    /// Makes the row with its rank filled in and the other texts empty; SetData or SetDataKyNang
    /// has to follow. The prefix and the rank form the object's name, as in "Master4" or
    /// "MasterSkill4".
    /// </summary>
    public static ItemRankCaoThuCS Create(Transform parent, int rank, string prefix)
    {
        var bg = SocialUi.Row(prefix + rank.ToString(CultureInfo.InvariantCulture), parent, rank);
        var r = bg.gameObject.AddComponent<ItemRankCaoThuCS>();
        Text T(string name, float x, float w, Color c, TextAnchor a = TextAnchor.MiddleCenter)
        {
            var t = UiKit.Plain(name, bg.transform, "", UiStyle.SizeBody, c, a);
            t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x, 0), new Vector2(w, 50));
            return t;
        }
        var stt = T("Rank", -280, 60, UiStyle.TextColor);
        stt.fontStyle = FontStyle.Bold;
        // The first three ranks show the sprites "top1" to "top3" in place of a number.
        stt.text = rank <= 3 ? "<size=40><sprite name=\"top" + rank.ToString(CultureInfo.InvariantCulture) + "\"></size>" : rank.ToString(CultureInfo.InvariantCulture);
        r.Name = T("Name", -150, 190, UiStyle.TextColor, TextAnchor.MiddleLeft);
        r.Diem = T("Diem", 10, 100, UiStyle.TextColor);
        r.Thuong = T("Thuong", 130, 150, UiStyle.Gold);
        r.ThuongBanTay = T("ThuongBanTay", 250, 130, UiStyle.Gold);
        return r;
    }

    /// <summary>
    /// Fills a row of the points table, where one value gives both rewards: the second is a tenth
    /// of the first, shown in thousands. Rank 1 has 1250 and shows 125k. From rank 54 on the value
    /// is 25, and the whole-number division gives 2k.
    /// </summary>
    public void SetData(string Names, string Diems, int giatrithuong)
    {
        Name.text = Names;
        Diem.text = Diems;
        Thuong.text = string.Format(CultureInfo.InvariantCulture, "   {0}<sprite name=\"Matna\">", giatrithuong);
        ThuongBanTay.text = string.Format(CultureInfo.InvariantCulture, "   {0}k <sprite name=\"BanTayVang\">", giatrithuong / 10);
    }

    /// <summary>
    /// The value is already in thousands, so it is shown undivided with a "k". ThuongBanTay is not
    /// set and keeps the empty text it got in Create.
    /// </summary>
    public void SetDataKyNang(string Names, string Diems, int giatrithuong)
    {
        Name.text = Names;
        Diem.text = Diems;
        Thuong.text = string.Format(CultureInfo.InvariantCulture, "   {0}k  <sprite name=\"stone\">", giatrithuong);
    }
}

/// <summary>The honours podium: the three best arena players as statues with their names and pets.</summary>
public sealed class GetDuLieuVinhDanhCS : Behaviour
{
    /// <summary>
    /// Index 0 is first place in this array and in those below, one less than the place number used
    /// in the reply.
    /// </summary>
    public readonly Text[] NameTop = new Text[3];
    public readonly AnimationImage[] CharacterTop = new AnimationImage[3];
    public readonly Image[] PetTop = new Image[3];
    public readonly int[] IDPetTop = new int[3];
    public readonly int[] EXP_PetTop = new int[3];
    /// <summary>
    /// The look worked out from pet and level; below zero means there is none, and Apply then shows
    /// the general pet icon.
    /// </summary>
    public readonly int[] PetLookTop = [-1, -1, -1];

    /// <summary>
    /// Blanks the names at once, while statues and pets stay as they are until a reply is applied.
    /// </summary>
    public void Load()
    {
        foreach (var n in NameTop) n.text = "";
        ShopHost.Run(this, Download());
    }

    private IEnumerator Download()
    {
        var post = FormPost.Send(this, "getnametop3moi.php", RequestHeader.WithoutLanguage());
        yield return post;
        if (!post.success) { Report.Write("rank", ("podium", "failed"), ("error", post.error)); yield break; }
        Apply(post.text);
    }

    /// <summary>Shows a reply "x|name|hero|pet|level|..."; a place whose fields are missing or not whole numbers stops the rest.</summary>
    public void Apply(string reply)
    {
        var f = reply.Split('|');
        for (var k = 1; k <= 3; k++)
        {
            // Place k takes fields 4k - 3 to 4k: name, hero, pet and level. First place is fields
            // 1 to 4 and third is 9 to 12, so all three need at least 13 fields. Testing the last
            // index covers the other three.
            if (4 * k >= f.Length) return;
            // All three numbers are parsed before anything is shown, so a bad place is left wholly
            // unchanged instead of half updated.
            if (!int.TryParse(f[4 * k - 2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var hero)
                || !int.TryParse(f[4 * k - 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var pet)
                || !int.TryParse(f[4 * k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level)) return;
            var i = k - 1;
            NameTop[i].text = f[4 * k - 3];
            // Has to come before SelectHeroes, whose second argument reads whether the statue is
            // active after this change.
            CharacterTop[i].gameObject.SetActive(f[4 * k - 3].Length > 0);
            // A place nobody holds keeps its statue hidden: its look is set at once, with no routine to start on it.
            CharacterTop[i].SelectHeroes(Math.Clamp(hero, 0, AnimationImage.HeroCount - 1), CharacterTop[i].isActiveAndEnabled);
            IDPetTop[i] = pet;
            // A pet of -1 means the place has none. The image is hidden and the loop goes on,
            // since the places after it may still have theirs.
            if (pet == -1) { PetTop[i].gameObject.SetActive(false); continue; }
            EXP_PetTop[i] = level;
            PetLookTop[i] = ShowItemXepHangCS.PetLook(pet, level);
            PetTop[i].gameObject.SetActive(true);
            // A look of 7 gives the sprite "monster_7_idle_0".
            PetTop[i].sprite = PetLookTop[i] >= 0 ? "monster_" + PetLookTop[i].ToString(CultureInfo.InvariantCulture) + "_idle_0" : "icon_pet";
        }
    }

    /// <summary>
    /// Creates the stage with its plinths, statues, pets and names, and fills the arrays that Load
    /// and Apply index, so it must run before either.
    /// </summary>
    public static GetDuLieuVinhDanhCS Build(Transform body)
    {
        var stage = UiFactory.Rect("Podium", body);
        stage.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -170), new Vector2(632, 340));
        var p = stage.gameObject.AddComponent<GetDuLieuVinhDanhCS>();
        // First in the middle and highest, second on the left, third on the right.
        var places = new[] { (0f, 30f, 1.0f), (-210f, 0f, 0.85f), (210f, -10f, 0.8f) };
        for (var i = 0; i < 3; i++)
        {
            // Each place is an x, a y and a scale, and its parts are set off from these. Second
            // place has x -210, y 0 and scale 0.85, so its plinth is at y -120, its statue is 170
            // wide at y 10 and its name is at y 110.5.
            var (x, y, scale) = places[i];
            var block = UiFactory.Image("Plinth" + (i + 1), stage, UiStyle.PanelRaised, new Color(0.55f, 0.58f, 0.68f, 1f));
            block.type = ImageType.Sliced;
            block.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x, y - 120), new Vector2(190, 70));
            var medal = UiFactory.Image("Medal", block.transform, "top" + (i + 1));
            medal.preserveAspect = true;
            medal.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 0), new Vector2(54, 54));
            var statue = AnimationImage.Build(stage, null, "Statue" + (i + 1));
            ((RectTransform)statue.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(x, y + 10), new Vector2(200 * scale, 200 * scale));
            // Statues: the hero look in stone.
            statue.image!.color = new Color(0.78f, 0.8f, 0.86f, 1f);
            p.CharacterTop[i] = statue;
            var pet = UiFactory.Image("PetTop" + (i + 1), stage, "icon_pet");
            pet.preserveAspect = true;
            pet.raycastTarget = false;
            pet.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x + 70, y - 50), new Vector2(70, 70));
            // Hidden until Apply finds a pet for the place, so the general icon does not show
            // while the reply is awaited.
            pet.gameObject.SetActive(false);
            p.PetTop[i] = pet;
            var name = UiKit.Plain("NameTop" + (i + 1), stage, "", UiStyle.SizeBody, UiStyle.Gold);
            name.fontStyle = FontStyle.Bold;
            name.outlineWidth = 2;
            name.outlineColor = new Color(0, 0, 0, 0.9f);
            name.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(x, y + 130 * scale), new Vector2(200, 36));
            p.NameTop[i] = name;
        }
        return p;
    }
}
