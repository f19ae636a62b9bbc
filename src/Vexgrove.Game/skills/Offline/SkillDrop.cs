using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Offline;

/// <summary>
/// What the skill chest and the card drop share: the pickup collider switched off and on, and the end
/// of a picked-up drop (collider off, shrink to nothing over 0.3 s, then gone); and the template's body.
/// </summary>
public abstract class SkillDrop : Behaviour
{
    public const float ShrinkSeconds = 0.3f;

    public CircleCollider2D? _CircleCollider2D;

    public void Tat()
    {
        if (_CircleCollider2D is not null) _CircleCollider2D.enabled = false;
    }

    public void Bat()
    {
        if (_CircleCollider2D is not null) _CircleCollider2D.enabled = true;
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
        while (e < ShrinkSeconds)
        {
            e += Time.deltaTime;
            transform.localScale = start * (1f - Math.Clamp(e / ShrinkSeconds, 0f, 1f));
            yield return null;
        }
        Destroy(gameObject);
    }

    /// <summary>A drop template: a kinematic trigger of radius 0.9 in the character layer over a soft glow.</summary>
    protected static (GameObject o, CircleCollider2D c) Body(string name, string glowSprite, float glowSize)
    {
        var o = GameObject.CreateTemplate(name);
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.9f;
        c.isTrigger = true;
        Sprite(o.transform, "Glow", glowSprite, glowSize, -1);
        return (o, c);
    }

    protected static SpriteRenderer Sprite(Transform parent, string name, string sprite, float size, int order, float alpha = 1f)
    {
        var r = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(size, size);
        r.sortingOrder = order;
        r.color = Color.white.WithAlpha(alpha);
        return r;
    }
}
