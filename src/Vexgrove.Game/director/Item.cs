// A loot object lying in a run: one catalogue item and how many of it. Taken, it stops colliding at
// once, shrinks away over `duration` and is destroyed. A partly salvaged loot holds the stones still
// owed in Quantity and remembers that it is now worth stones.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Director;

public sealed class Item : Behaviour
{
    public const string TemplateName = "Item";

    public ItemSO? InventoryItem;
    public int Quantity = 1;
    public float duration = 0.3f;
    /// <summary>Salvage left stones owing: Quantity counts stones, not the item.</summary>
    public bool ConLaiDa;

    protected override void Start()
    {
        var sr = transform.Find("Picture")?.gameObject.GetComponent<SpriteRenderer>();
        if (sr is not null && InventoryItem is not null) sr.sprite = InventoryItem.ItemImage;
    }

    public void DesTroyItem()
    {
        var c = GetComponent<Collider2D>();
        if (c is not null) c.enabled = false;
        StartCoroutine(Shrink());
    }

    private IEnumerator Shrink()
    {
        var start = transform.localScale;
        float t = 0f;
        while (t < duration)
        {
            t += Time.deltaTime;
            transform.localScale = start * (1f - MathF.Min(t / duration, 1f));
            yield return null;
        }
        Destroy(gameObject);
    }

    /// <summary>The loot template of the run scenes: a picture on a small trigger, tagged "Item".</summary>
    public static Item Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t.GetComponent<Item>()!;
        var o = GameObject.CreateTemplate(TemplateName);
        o.tag = "Item";
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.4f;
        c.isTrigger = true;
        var glow = new GameObject("Glow", o.transform).AddComponent<SpriteRenderer>();
        glow.sprite = "glow_holy";
        glow.size = new Vector2(1.3f, 1.3f);
        glow.sortingOrder = -1;
        var sr = new GameObject("Picture", o.transform).AddComponent<SpriteRenderer>();
        sr.size = new Vector2(0.8f, 0.8f);
        var item = o.AddComponent<Item>();
        Templates.Register(TemplateName, o);
        return item;
    }
}
