// The survival-knife pickup: thrown in from the screen's edge at each new map level. A hero that
// touches it has one more survival knife for the rest of the run (the stored "SoDaoSinhTon{0}", which
// also quickens the gun) and its AnVatPham callbacks run (the survival-knives skill starts on the
// first); then it shrinks away.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Skills;

public sealed class SkillRotMoiCS : Behaviour
{
    public const string TemplateName = "SkillRotMoiCS";
    public const string KnivesKey = "SoDaoSinhTon{0}";

    public CircleCollider2D? _CircleCollider2D;
    public readonly List<Action> AnVatPham = [];
    private bool _taken;

    public void Tat()
    {
        if (_CircleCollider2D is not null) _CircleCollider2D.enabled = false;
    }

    public void Bat()
    {
        if (_CircleCollider2D is not null) _CircleCollider2D.enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        _taken = true;
        var key = ServerKeys.Key(KnivesKey);
        PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 2) + 1);
        foreach (var a in AnVatPham.ToArray()) a();
        Report.Write("pickup", ("kind", "SoDaoSinhTon"), ("item", 0), ("qty", 1));
        DesTroyItem();
    }

    public void DesTroyItem()
    {
        Tat();
        StartCoroutine(AnimateItemPickup());
    }

    private IEnumerator AnimateItemPickup()
    {
        var start = transform.localScale;
        float e = 0f;
        while (e < 0.3f)
        {
            e += Time.deltaTime;
            transform.localScale = start * (1f - Math.Clamp(e / 0.3f, 0f, 1f));
            yield return null;
        }
        Destroy(gameObject);
    }

    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var o = GameObject.CreateTemplate(TemplateName);
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.6f;
        c.isTrigger = true;
        var glow = new GameObject("Glow", o.transform).AddComponent<SpriteRenderer>();
        glow.sprite = "glow_white";
        glow.size = new Vector2(1.6f, 1.6f);
        glow.sortingOrder = -1;
        var icon = new GameObject("Icon", o.transform).AddComponent<SpriteRenderer>();
        icon.sprite = "element_knives";
        icon.size = new Vector2(1f, 1f);
        o.AddComponent<SkillRotMoiCS>()._CircleCollider2D = c;
        Templates.Register(TemplateName, o);
        return o;
    }
}
