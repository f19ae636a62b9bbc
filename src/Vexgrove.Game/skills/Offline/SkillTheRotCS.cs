// A skill card dropped where a monster worth exactly 100 died: shows the card's icon (card 0..4) and,
// when the hero walks in, puts a one-shot card of it into the card holder of the run screen; then it
// shrinks away.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Skills.Hud;

namespace Vexgrove.Game.Skills.Offline;

public sealed class SkillTheRotCS : SkillDrop
{
    public const string TemplateName = "SkillTheRotCS";

    public Text? NoiDung;
    public GameObject? PannelNoiDung;
    /// <summary>The holder whose AddCard makes the card (the run screen's card holder).</summary>
    public SkillHud? _RectTransform;
    public SpriteRenderer? _HinhAnh, _HinhAnhNen2;
    public Offline_ListSkillSO _Offline_ListSkillSO = GameContent.Shared.Cards;
    public Collider2D? player;
    public GameObject? imagefollow;
    public int ID_Skill;
    private bool _taken;

    public void SetDataSpin(int MasoSkill, GameObject? Image, Collider2D? player, SkillHud? BinhChua, Text? obj, GameObject? obj2)
    {
        ID_Skill = MasoSkill;
        imagefollow = Image;
        this.player = player;
        _RectTransform = BinhChua;
        NoiDung = obj;
        PannelNoiDung = obj2;
        foreach (var e in _Offline_ListSkillSO.FullSkillSO)
        {
            if (e.ThuoctinhSKILL.ID_Skill != MasoSkill) continue;
            if (_HinhAnh is not null) _HinhAnh.sprite = e.ThuoctinhSKILL.ItemImage;
            if (_HinhAnhNen2 is not null) _HinhAnhNen2.sprite = e.ThuoctinhSKILL.ItemImage;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        _taken = true;
        ClickSKILL(ID_Skill, imagefollow, player);
        DesTroyItem();
    }

    public void ClickSKILL(int index, GameObject? Image, Collider2D? player)
    {
        var holder = _RectTransform ?? GameObject.Find("CanvasButton")?.GetComponent<SkillHud>();
        holder?.AddCard(index);
        Report.Write("pickup", ("kind", "SkillCard"), ("item", index), ("qty", 1));
    }

    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var (o, c) = Body(TemplateName, "glow_shadow", 2.4f);
        var card = o.AddComponent<SkillTheRotCS>();
        card._CircleCollider2D = c;
        card._HinhAnhNen2 = Sprite(o.transform, "Back", "card_0", 1.8f, 0, 0.4f);
        card._HinhAnh = Sprite(o.transform, "Icon", "card_0", 1.4f, 1);
        Templates.Register(TemplateName, o);
        return o;
    }
}
