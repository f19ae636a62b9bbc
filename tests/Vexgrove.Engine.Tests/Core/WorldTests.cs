/*
 * Exercises the engine's object world: cloning templates, destroying, tagging and finding objects,
 * switching scenes, re-parenting transforms and seeding the random source. The tests that build
 * objects first construct a HeadlessHost, because objects register themselves in static state such
 * as GameLoop and RenderWorld rather than in a host passed to them. Where an effect is due at the
 * end of a frame, the test calls Step before it checks. Holder and Maker are small behaviours
 * whose fields give the cloner references, lists and delegates to copy.
 */
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class WorldTests
{
    /// <summary>
    /// Each field is a different copying problem for Instantiate: a reference to a child, a
    /// reference to itself, a mutable list, and a delegate bound to the component.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public Holder? Self;
        public List<int> Numbers = new() { 1, 2 };
        public Action? Callback;
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void Instantiate_clones_children_and_points_internal_references_at_the_copies()
    {
        new HeadlessHost();
        var t = GameObject.CreateTemplate("root");
        var child = new GameObject("child", t.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        var h = t.AddComponent<Holder>();
        h.Child = child;
        h.Self = h;
        // The delegate's target is h itself, so a clone that copied it unchanged would raise the
        // hit count of the template instead of its own.
        h.Callback = h.Hit;
        var c = EngineObject.Instantiate(t, new Vector3(10, 0, 0), 90f);
        var ch = c.GetComponent<Holder>()!;
        Assert.NotSame(h, ch);
        Assert.Same(c.transform.GetChild(0).gameObject, ch.Child);
        Assert.Same(ch, ch.Self);
        Assert.NotSame(h.Numbers, ch.Numbers);
        // Calling through the clone shows where the delegate points: its own Hits becomes 1 while
        // the template's stays 0.
        ch.Callback!();
        Assert.Equal(1, ch.Hits);
        Assert.Equal(0, h.Hits);
        // The child sits at local (1, 0, 0). Turned by 90 degrees that becomes (0, 1, 0), and
        // adding the root's (10, 0, 0) gives (10, 1, 0).
        var cp = ch.Child!.transform.position;
        Assert.Equal(10f, cp.X, 4);
        Assert.Equal(1f, cp.Y, 4);         // rotated 90 degrees
        Assert.NotEqual(h.GetInstanceID(), ch.GetInstanceID());
    }

    /// <summary>
    /// Awake may start a second Instantiate while the first is still running, so the cloner must
    /// keep the reference map of each call apart. The nesting ends after one level here, because
    /// the inner template's own Template stays null.
    /// </summary>
    private sealed class Maker : Behaviour
    {
        public GameObject? Template;
        public GameObject? Made;
        public List<GameObject> Parts = new();
        protected override void Awake()
        {
            if (Template is not null) Made = Instantiate(Template, Vector3.Zero, 0f);
        }
    }

    [Fact]
    public void A_clone_made_in_another_clones_Awake_and_the_next_clones_keep_their_own_references()
    {
        new HeadlessHost();
        var inner = GameObject.CreateTemplate("inner");
        var innerPart = new GameObject("part", inner.transform);
        inner.AddComponent<Maker>().Parts.Add(innerPart);
        var outer = GameObject.CreateTemplate("outer");
        var outerPart = new GameObject("part", outer.transform);
        var m = outer.AddComponent<Maker>();
        m.Template = inner;
        // The list mixes three cases: a child of the copied tree, its root, and an object outside
        // it. The first two must be remapped to the copies, and inner must be kept as it is.
        m.Parts.AddRange([outerPart, outer, inner]);

        var a = EngineObject.Instantiate(outer, Vector3.Zero, 0f).GetComponent<Maker>()!;
        // A second clone of the same template would show any mapping left over from the first one,
        // or from the nested clone made in Awake.
        var b = EngineObject.Instantiate(outer, Vector3.Zero, 0f).GetComponent<Maker>()!;
        foreach (var made in new[] { a, b })
        {
            // Parts inside the copied tree point at the copies; the template outside it stays shared.
            Assert.Equal(new[] { made.transform.GetChild(0).gameObject, made.gameObject, inner }, made.Parts);
            var nested = made.Made!.GetComponent<Maker>()!;
            // The nested clone's list must lead to its own child. A mix-up with the outer call's
            // map would show here, as both trees have a child named "part".
            Assert.Same(nested.transform.GetChild(0).gameObject, Assert.Single(nested.Parts));
            Assert.NotSame(innerPart, nested.Parts[0]);
        }
        Assert.NotSame(a.Parts, b.Parts);
        Assert.NotSame(a.Parts[0], b.Parts[0]);
        Assert.NotSame(a.Made, b.Made);
    }

    [Fact]
    public void Destroying_objects_anywhere_in_a_crowd_leaves_the_rest_registered_in_creation_order()
    {
        var host = new HeadlessHost();
        var crowd = new List<GameObject>();
        // Even numbers get the Zombie tag. Every object also has a child with a renderer, so the
        // loop makes 80 objects and 80 renderers.
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("m" + i) { tag = i % 2 == 0 ? "Zombie" : "Untagged" };
            go.AddComponent<Vexgrove.Engine.Rendering.SpriteRenderer>().sprite = "s" + i;
            new GameObject("shadow", go.transform).AddComponent<Vexgrove.Engine.Rendering.SpriteRenderer>().sprite = "shadow";
            crowd.Add(go);
        }
        crowd[20].tag = "Untagged";
        crowd[20].tag = "Zombie";            // re-tagged: still in its creation place
        var renderer7 = crowd[7].GetComponent<Vexgrove.Engine.Rendering.SpriteRenderer>()!;
        renderer7.enabled = false;
        renderer7.enabled = true;            // drawn again: it joins the drawn renderers last
        // The picks cover the first, the last, two neighbours in the middle, the re-tagged object
        // and the one whose renderer was re-enabled, where removal from an ordered list is most
        // likely to go wrong.
        foreach (var i in new[] { 0, 39, 20, 21, 7 }) EngineObject.Destroy(crowd[i]);
        // Only the shadow child goes here; crowd[10] itself stays and keeps its own renderer.
        EngineObject.Destroy(crowd[10].transform.GetChild(0).gameObject);
        host.Step();
        var left = crowd.Where((_, i) => i is not (0 or 39 or 20 or 21 or 7)).ToList();
        // The order is compared as well as the content. Filtering on a null parent and the letter
        // m leaves out the shadow children.
        Assert.Equal(left.ToArray(), GameLoop.Objects.Where(o => o.transform.parent is null && o.name.StartsWith('m')).ToArray());
        Assert.Equal(left.Where(o => o.CompareTag("Zombie")).ToArray(), GameObject.FindGameObjectsWithTag("Zombie"));
        var drawn = Vexgrove.Engine.Rendering.RenderWorld.Current.Renderers;
        // 35 of the 40 objects remain with two renderers each, less the one shadow destroyed on
        // its own: 35 * 2 - 1 = 69.
        Assert.Equal(left.Count * 2 - 1, drawn.Count);
        Assert.DoesNotContain(renderer7, drawn);
        Assert.All(drawn, r => Assert.False(r.IsDestroyed));
        Assert.Equal(GameLoop.ObjectCount, GameLoop.Objects.Count(o => !o.IsDestroyed));
    }

    [Fact]
    public void Find_by_tag_returns_active_objects_in_creation_order()
    {
        new HeadlessHost();
        var a = new GameObject("a") { tag = "Enemy" };
        var b = new GameObject("b") { tag = "Enemy" };
        var c = new GameObject("c") { tag = "Enemy" };
        b.SetActive(false);
        a.tag = "Untagged";
        a.tag = "Enemy";                    // re-tagging keeps creation order
        Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Enemy"));
        // The second argument also lets inactive objects in, so b appears between a and c.
        Assert.Equal(new[] { a, b, c }, GameObject.FindGameObjectsWithTag("Enemy", true));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        var child = new GameObject("leaf", c.transform);
        Assert.Same(child, GameObject.Find("c/leaf"));
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var host = new HeadlessHost();
        SceneManager.Register("T1", 90, () => new GameObject("one"));
        SceneManager.Register("T2", 91, () => new GameObject("two"));
        host.LoadScene("T1");
        // Made after T1 has loaded, so the next load would remove it with the scene's other
        // objects if it were not marked to persist.
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        var one = GameObject.Find("one");
        SceneManager.LoadScene(91);
        Assert.NotNull(GameObject.Find("one"));   // takes effect at end of frame
        host.Step();
        // The variable still holds a reference, yet a destroyed object must compare equal to null.
        // An Assert.Null would look at the bare reference instead.
        Assert.True(one == null);
        Assert.NotNull(GameObject.Find("two"));
        Assert.True(keep);
        Assert.Equal("T2", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Set_parent_keeps_world_position_when_asked()
    {
        new HeadlessHost();
        var p = new GameObject("p");
        p.transform.position = new Vector3(5, 5, 0);
        p.transform.localScale = new Vector3(2, 2, 1);
        var c = new GameObject("c");
        c.transform.position = new Vector3(7, 5, 0);
        c.transform.SetParent(p.transform, true);
        Assert.Equal(new Vector3(7, 5, 0), c.transform.position);
        // The world offset from the parent is 7 - 5 = 2, and the parent's scale of 2 halves it to
        // a local X of 1.
        Assert.Equal(1f, c.transform.localPosition.X, 5);
        var d = new GameObject("d");
        d.transform.localPosition = new Vector3(1, 0, 0);
        d.transform.SetParent(p.transform, false);
        // Without keeping the world position, the local (1, 0, 0) stays and is read in the
        // parent's space: 5 + 1 * 2 = 7.
        Assert.Equal(7f, d.transform.position.X, 5);
    }

    [Fact]
    public void Seeded_random_repeats_and_keeps_its_ranges()
    {
        GameRandom.InitState(7);
        var a = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        GameRandom.InitState(7);
        var b = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 3)).ToArray();
        Assert.Equal(a, b);
        // The integer range leaves out its upper bound, so Range(0, 3) gives 0, 1 or 2; an empty
        // range such as (5, 5) returns its lower bound.
        Assert.DoesNotContain(3, a);
        Assert.Equal(5, GameRandom.Range(5, 5));
        for (int i = 0; i < 200; i++) Assert.InRange(GameRandom.Range(1f, 2f), 1f, 2f);
    }
}
