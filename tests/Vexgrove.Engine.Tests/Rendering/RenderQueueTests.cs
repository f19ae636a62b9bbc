/*
 * Checks the order in which RenderQueue.Build lists sprites, and which ones it leaves out. Each
 * test creates a host and a camera, places SpriteRenderers and compares the sprite names in the
 * built list with the expected drawing order, where earlier items are drawn behind later ones. The
 * keys are sorting layer, then order, then height on the screen, then creation order, and a
 * SortingGroup makes its children sort as one unit.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.Tests.Rendering;

public class RenderQueueTests
{
    /// <summary>
    /// The name serves as both object name and sprite name, so the names in a built list tell which
    /// object each item came from. The one-unit size makes an item's pixel size equal to the pixels
    /// per unit.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Vector2 at, string layer = "Default", int order = 0, bool ySort = false)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = name;
        sr.size = Vector2.One;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.ySort = ySort;
        return sr;
    }

    [Fact]
    public void Items_come_in_layer_then_order_then_height_order_and_hidden_ones_are_left_out()
    {
        new HeadlessHost(1);
        Screen.width = 720;
        Screen.height = 1280;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 10;
        // Created first but expected last, so creation order alone cannot produce the expected
        // list.
        Sprite("front_fx", new Vector2(0, 0), "Effect");
        Sprite("ground", new Vector2(1, 1), "Ground");
        // Of two y-sorted sprites the one higher up comes first, so the lower one, nearer to the
        // viewer, is drawn over it.
        Sprite("lower", new Vector2(0, -2), "Character", ySort: true);
        Sprite("higher", new Vector2(0, 3), "Character", ySort: true);
        Sprite("ground_decal", new Vector2(0, 0), "Ground", order: 5);
        // Three ways to be left out: outside the view, which reaches only 5.625 units to each side
        // here, with the renderer disabled, or on an inactive object.
        Sprite("far_away", new Vector2(500, 0));
        Sprite("off", Vector2.Zero).enabled = false;
        var inactive = Sprite("gone", Vector2.Zero);
        inactive.gameObject.SetActive(false);

        var items = new RenderQueue().Build();
        Assert.Equal(new[] { "ground", "ground_decal", "higher", "lower", "front_fx" }, items.Select(i => i.Sprite));
        // The scale is 1280 / (2 * 10) = 64 pixels per unit. One unit right and up from the screen
        // centre (360, 640) is therefore (424, 576).
        var ground = items[0];
        Assert.Equal(new Vector2(360 + 64, 640 - 64), ground.Position); // y down on screen
        Assert.Equal(new Vector2(64, 64), ground.Size);
    }

    /// <summary>
    /// Both heroes use orders 0 and 1 for their parts, so a flat sort would give both bodies and
    /// then both weapons. Grouping compares the heroes first, A at height 1 before B at height 0,
    /// and applies the parts' own orders only inside each group.
    /// </summary>
    [Fact]
    public void A_sorting_group_keeps_a_characters_parts_together()
    {
        new HeadlessHost(1);
        new GameObject("cam").AddComponent<Camera>();
        var a = new GameObject("heroA");
        a.transform.position = new Vector3(0, 1, 0);
        a.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var b = new GameObject("heroB");
        b.transform.position = new Vector3(0, 0, 0);
        b.AddComponent<SortingGroup>().sortingLayerName = "Character";
        foreach (var (root, tag) in new[] { (a, "A"), (b, "B") })
        {
            var body = new GameObject("body", root.transform).AddComponent<SpriteRenderer>();
            body.sprite = tag + "_body";
            body.sortingOrder = 0;
            var weapon = new GameObject("weapon", root.transform).AddComponent<SpriteRenderer>();
            weapon.sprite = tag + "_weapon";
            weapon.sortingOrder = 1;
        }
        var items = new RenderQueue().Build();
        Assert.Equal(new[] { "A_body", "A_weapon", "B_body", "B_weapon" }, items.Select(i => i.Sprite));
    }

    [Fact]
    public void Equal_keys_keep_their_creation_order_whatever_the_crowd()
    {
        new HeadlessHost(1);
        new GameObject("cam").AddComponent<Camera>().orthographicSize = 50;
        // 3,000 sprites on one layer, order and height, made in a shuffled order of names: the
        // list must come back exactly in creation order (an unstable sort scrambles it).
        var names = Enumerable.Range(0, 3000).Select(i => $"s{(i * 7919) % 3000}").ToArray();
        foreach (var n in names) Sprite(n, new Vector2(1, 1), "Character", order: 2, ySort: true);
        var items = new RenderQueue().Build();
        Assert.Equal(names, items.Select(i => i.Sprite));
    }

    [Fact]
    public void Negative_orders_heights_and_a_regrouped_renderer_sort_as_they_stand_now()
    {
        new HeadlessHost(1);
        new GameObject("cam").AddComponent<Camera>().orthographicSize = 50;
        // The higher order is created first, so a sort that mishandled the sign of -3 or simply
        // kept creation order would show.
        Sprite("order_plus", new Vector2(0, 0), order: 3);
        Sprite("order_minus", new Vector2(0, 0), order: -3);
        Sprite("low", new Vector2(0, -20.5f), "Character", ySort: true);
        Sprite("high", new Vector2(0, 20.5f), "Character", ySort: true);
        // The same queue builds all three lists, so a key kept from an earlier build must not
        // outlive a change to the scene.
        var q = new RenderQueue();
        Assert.Equal(new[] { "order_minus", "order_plus", "high", "low" }, q.Build().Select(i => i.Sprite));

        // Moving "low" under a group on the back layer takes effect in the next list.
        var group = new GameObject("g");
        // The group's layer overrides the renderer's own "Character", which takes "low" from last
        // place to first.
        group.AddComponent<SortingGroup>().sortingLayerName = "Background";
        GameObject.Find("low")!.transform.SetParent(group.transform);
        Assert.Equal(new[] { "low", "order_minus", "order_plus", "high" }, q.Build().Select(i => i.Sprite));

        // A renderer's layer change is picked up at once (higher up the screen: drawn behind the group at 0).
        GameObject.Find("high")!.GetComponent<SpriteRenderer>()!.sortingLayerName = "Background";
        Assert.Equal(new[] { "high", "low", "order_minus", "order_plus" }, q.Build().Select(i => i.Sprite));
    }
}
