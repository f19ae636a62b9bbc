using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.Tween;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Shop;

/// <summary>
/// The hero chest-opening show: the hero drawn, its name (with " x25" for the twenty-five-hero chest)
/// and its eight base stats; a note when the hero was owned already. A press ends the show.
/// </summary>
public sealed class UIOpenCharacter : Behaviour
{
    /// <summary>Whether the hero drawn was owned already (set by the grant).</summary>
    public bool trungnhanvat;
    public event Action? Tatchucnang;

    private Image _hero = null!;
    private Text _name = null!, _owned = null!;
    private readonly Text[] _statTexts = new Text[8];

    public static UIOpenCharacter Build(Transform parent)
    {
        var scrim = UiFactory.Image("ViewquaythuongHero", parent, null, new Color(0.02f, 0.03f, 0.06f, 0.92f));
        scrim.rectTransform.Stretch();
        var v = scrim.gameObject.AddComponent<UIOpenCharacter>();
        var glow = UiFactory.Image("Glow", scrim.transform, "light_ring", UiStyle.Gold);
        glow.raycastTarget = false;
        glow.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 220), new Vector2(520, 520));
        v._hero = UiFactory.Image("Hero", scrim.transform, null);
        v._hero.preserveAspect = true;
        v._hero.raycastTarget = false;
        v._hero.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 220), new Vector2(340, 340));
        v._name = UiKit.Plain("HeroName", scrim.transform, "", UiStyle.SizeHeadline, UiStyle.Gold);
        v._name.outlineWidth = 3;
        v._name.outlineColor = new Color(0, 0, 0, 0.9f);
        v._name.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -10), new Vector2(680, 70));
        var card = UiFactory.Panel("Stats", scrim.transform, raised: true);
        card.Place(UiKit.Centre, new Vector2(0, -180), new Vector2(600, 230));
        for (var i = 0; i < 8; i++)
        {
            var t = UiKit.Plain("Stat" + i, card.transform, "", UiStyle.SizeTitle * 0.85f, UiStyle.TextColor, TextAnchor.MiddleLeft);
            t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(i % 2 == 0 ? -130 : 150, 78 - i / 2 * 52), new Vector2(250, 48));
            v._statTexts[i] = t;
        }
        v._owned = UiKit.Label("Owned", scrim.transform, "bandasohuunhanvattrung", UiStyle.SizeSmall, UiStyle.TextSecondary);
        v._owned.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -350), new Vector2(640, 40));
        UiKit.Button("HeroShowTake", scrim.transform, "caption.nhan", UiStyle.ButtonGold, v.Take)
            .Place(UiKit.Centre, new Vector2(0, -440), new Vector2(300, 96));
        Vexgrove.Game.Common.EscapeCloses.On(scrim.gameObject, v.Take);
        scrim.gameObject.SetActive(false);
        return v;
    }

    /// <summary>Starts the show.</summary>
    public void Khoitao()
    {
        trungnhanvat = false;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        _hero.transform.localScale = new Vector3(0.2f, 0.2f, 1);
        Tweens.Scale(_hero.transform, Vector3.One, 0.6f).SetEase(Ease.OutBack);
    }

    /// <summary>The picture, the name and the eight stat texts the show presents.</summary>
    public void UpdateDate(string itemImages, string Tens, HeroParameter p)
    {
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        _hero.sprite = itemImages;
        _name.text = Tens;
        // HP, MP, damage, armour, speed, crit, health regeneration, mana regeneration.
        string[] lines =
        [
            "<sprite name=Health> " + F(p.Max_health), "<sprite name=Mana> " + F(p.Max_mana),
            "<sprite name=\"satthuong\"> " + F(p.Dame_basic), "<sprite name=\"phongthu\"> " + F(p.Phongthu),
            "<sprite name=\"tocdodichuyen\"> " + F(p.Tocdodichuyen), "<sprite name=\"crit\"> " + F(p.Tilecrit) + "%",
            "<sprite name=\"tocdohoimau\"> " + F(p.Tocdohoimau), "<sprite name=\"manaspeed\"> " + F(p.Tocdomana),
        ];
        for (var i = 0; i < 8; i++) _statTexts[i].text = lines[i];
        _owned.gameObject.SetActive(trungnhanvat);
    }

    private void Take()
    {
        gameObject.SetActive(false);
        Tatchucnang?.Invoke();
    }
}
