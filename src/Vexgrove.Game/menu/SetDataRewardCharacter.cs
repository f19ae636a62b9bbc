/*
 * Builds and fills the card that shows a won hero. Create lays out the panel, glow, portrait, name
 * and eight stat texts, wires them to the component's fields and leaves the card blank through
 * ResetDescription. A caller then turns a HeroParameter into finished strings with HeroInfo.Of and
 * passes them to SetDescription, so the card does no number formatting of its own. The stat order
 * HP, MP, Dame, Giap, Speed, Crit, HP_Speed, MP_Spped ties the record, the fields and the grid
 * cells together.
 */
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>The card of a hero won from a chest: portrait, name and eight stats; a tap closes the show.</summary>
public sealed class SetDataRewardCharacter : Behaviour
{
    /// <summary>Eight texts ready to show: health, mana, damage, armour, speed, crit, health and mana regeneration.</summary>
    public readonly record struct HeroInfo(string HP, string MP, string Dame, string Giap, string Speed, string Crit, string HP_Speed, string MP_Spped)
    {
        /// <summary>
        /// Puts a sprite tag in front of each number, so the icon travels inside the string and the
        /// card needs no icon objects. The arguments are positional and all strings: a swapped pair
        /// would compile and show under the wrong icon.
        /// </summary>
        public static HeroInfo Of(in HeroParameter p)
        {
            // The invariant culture keeps the decimal point the same on every device: 12.5 gives
            // "12.5", never "12,5".
            static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
            return new("<sprite name=Health> " + F(p.Max_health), "<sprite name=Mana> " + F(p.Max_mana),
                "<sprite name=\"satthuong\"> " + F(p.Dame_basic), "<sprite name=\"phongthu\"> " + F(p.Phongthu),
                "<sprite name=\"tocdodichuyen\"> " + F(p.Tocdodichuyen), "<sprite name=\"crit\"> " + F(p.Tilecrit) + "%",
                "<sprite name=\"tocdohoimau\"> " + F(p.Tocdohoimau), "<sprite name=\"manaspeed\"> " + F(p.Tocdomana));
        }
    }

    public Image itemImage = null!;
    public Text Ten = null!;
    public Text HP = null!, MP = null!, Dame = null!, Giap = null!, Speed = null!, Crit = null!, HP_Speed = null!, MP_Spped = null!;

    /// <summary>
    /// Reactivates the portrait, which ResetDescription switched off, before giving it the new
    /// sprite.
    /// </summary>
    public void SetDescription(string sprite, string name, HeroInfo info)
    {
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = sprite;
        Ten.text = name;
        (HP.text, MP.text, Dame.text, Giap.text, Speed.text, Crit.text, HP_Speed.text, MP_Spped.text) =
            (info.HP, info.MP, info.Dame, info.Giap, info.Speed, info.Crit, info.HP_Speed, info.MP_Spped);
    }

    /// <summary>
    /// Blanks the nine texts and hides the portrait object; the glow stays visible.
    /// </summary>
    public void ResetDescription()
    {
        itemImage.gameObject.SetActive(false);
        foreach (var t in new[] { Ten, HP, MP, Dame, Giap, Speed, Crit, HP_Speed, MP_Spped }) t.text = "";
    }

    /// <summary>The card (a button named <paramref name="name"/>) centred in <paramref name="parent"/>.</summary>
    public static SetDataRewardCharacter Create(string name, Transform parent)
    {
        var card = UiFactory.Panel(name, parent, raised: true);
        card.Place(UiKit.Centre, new Vector2(0, 40), new Vector2(620, 820));
        var button = card.gameObject.AddComponent<Button>();
        // The whole card is the tap target, so the button's own tint or sprite change is turned
        // off.
        button.transition = Selectable.Transition.None;
        var c = card.gameObject.AddComponent<SetDataRewardCharacter>();
        var glow = UiFactory.Image("Glow", card.transform, "light_ring", UiStyle.Gold);
        glow.raycastTarget = false;
        glow.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -230), new Vector2(440, 440));
        c.itemImage = UiFactory.Image("Hero", card.transform);
        c.itemImage.preserveAspect = true;
        c.itemImage.raycastTarget = false;
        c.itemImage.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -230), new Vector2(320, 320));
        c.Ten = UiKit.Plain("HeroName", card.transform, "", UiStyle.SizeHeadline, UiStyle.Gold);
        c.Ten.outlineWidth = 3;
        c.Ten.outlineColor = new Color(0, 0, 0, 0.9f);
        c.Ten.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -440), new Vector2(600, 64));
        var t = new Text[8];
        for (var i = 0; i < 8; i++)
        {
            t[i] = UiKit.Plain("Stat" + i, card.transform, "", UiStyle.SizeTitle * 0.85f, UiStyle.TextColor, TextAnchor.MiddleLeft);
            t[i].raycastTarget = false;
            // Fills two columns row by row: even i goes left, odd i right, and integer division
            // gives the row. Stat 0 lands at (-130, -520), stat 1 at (150, -520) and stat 7 at
            // (150, -688).
            t[i].rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(i % 2 == 0 ? -130 : 150, -520 - i / 2 * 56), new Vector2(250, 50));
        }
        (c.HP, c.MP, c.Dame, c.Giap, c.Speed, c.Crit, c.HP_Speed, c.MP_Spped) = (t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]);
        ChestOpening.ClaimHint(card.transform);
        c.ResetDescription();
        return c;
    }
}
