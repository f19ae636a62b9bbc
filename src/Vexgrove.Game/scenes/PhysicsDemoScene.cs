// "PhysicsDemo": a hero steered by WASD / arrow keys (or by holding the mouse where it should go) among a
// few hundred wandering monsters in a walled field. Bodies push each other; monsters that enter the
// hero's aura glow until they leave it; the camera follows the hero inside the field's bounds.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Fills an empty scene with a walled field, one hero and 300 wandering monsters. Build sets up the
/// camera and ground first, because the field's polygon later limits the camera that follows the
/// hero, then adds the monsters, which share a single animation controller. The moving figures have
/// a common structure: physics on the root object, pictures on children. This class only assembles
/// objects; steering, glowing and wandering belong to DemoHero, DemoAura and DemoWanderer.
/// </summary>
public static class PhysicsDemoScene
{
    public const string Name = "PhysicsDemo";
    /// <summary>
    /// Half sizes measured from the origin, so the field is 60 by 80. Ground, walls, decorations,
    /// spawn area and camera limit are all derived from these two.
    /// </summary>
    public const float HalfWidth = 30f, HalfHeight = 40f;
    public const int Wanderers = 300;

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // The follow component below gets the same 11.7; keep the two equal or the view changes
        // size when it takes over.
        cam.AddComponent<Camera>().orthographicSize = 11.7f;

        var field = new GameObject("Field");
        var ground = field.AddComponent<ShapeRenderer>();
        ground.shape = ShapeKind.Rectangle;
        ground.size = new Vector2(HalfWidth * 2, HalfHeight * 2);
        ground.color = Color.FromHex("#3E5B3A");
        ground.sortingLayerName = "Background";
        var bounds = field.AddComponent<PolygonCollider2D>();
        // The polygon covers the whole field and serves as the camera's limit. As a solid collider
        // it would push against every body inside it.
        bounds.isTrigger = true;
        bounds.points = new[] { new Vector2(-HalfWidth, -HalfHeight), new Vector2(HalfWidth, -HalfHeight), new Vector2(HalfWidth, HalfHeight), new Vector2(-HalfWidth, HalfHeight) };
        Walls();
        Decorations();

        var hero = Hero();
        // The follow object is created as a child of the hero, and no other target is assigned
        // here.
        var vcam = new GameObject("PlayerCamera", hero.transform);
        var follow = vcam.AddComponent<CameraFollow2D>();
        follow.orthographicSize = 11.7f;
        follow.damping = 0.15f;
        vcam.AddComponent<CameraConfiner2D>().SetBoundingShape(bounds);

        // One controller does for all monsters because it names frames only by library key; each
        // monster's own sprite library turns those keys into its pictures.
        var controller = MonsterController();
        for (int i = 0; i < Wanderers; i++) Wanderer(i, controller);
    }

    /// <summary>
    /// Each wall is 1 thick and centred half a unit outside the field, so its inner face lies
    /// exactly on the border: the top one is centred at y 40.5 and begins at 40. The top and bottom
    /// walls are 62 wide, which closes the corners beside the side walls.
    /// </summary>
    private static void Walls()
    {
        var sides = new (Vector2 at, Vector2 size)[]
        {
            (new Vector2(0, HalfHeight + 0.5f), new Vector2(HalfWidth * 2 + 2, 1)),
            (new Vector2(0, -HalfHeight - 0.5f), new Vector2(HalfWidth * 2 + 2, 1)),
            (new Vector2(HalfWidth + 0.5f, 0), new Vector2(1, HalfHeight * 2)),
            (new Vector2(-HalfWidth - 0.5f, 0), new Vector2(1, HalfHeight * 2)),
        };
        foreach (var (at, size) in sides)
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(at, 0);
            // Collider and picture take the same size, so what is seen is what blocks.
            wall.AddComponent<BoxCollider2D>().size = size;
            var look = wall.AddComponent<ShapeRenderer>();
            look.shape = ShapeKind.Rectangle;
            look.size = size;
            look.color = Color.FromHex("#2B3350");
        }
    }

    /// <summary>
    /// Scatters grass by chance over the whole field. The pieces have no collider, so they may
    /// overlap and nothing bumps into them.
    /// </summary>
    private static void Decorations()
    {
        for (int i = 0; i < 120; i++)
        {
            var d = new GameObject("Deco");
            d.transform.position = new Vector3(GameRandom.Range(-HalfWidth, HalfWidth), GameRandom.Range(-HalfHeight, HalfHeight), 0);
            d.transform.localScale = new Vector3(2, 2, 1);
            var sr = d.AddComponent<SpriteRenderer>();
            sr.sprite = "deco_grass_" + GameRandom.Range(0, 3);
            sr.sortingLayerName = "Ground";
        }
    }

    /// <summary>
    /// The hero keeps the default position at the origin, which the monsters' spawn rule counts on.
    /// </summary>
    private static GameObject Hero()
    {
        var hero = new GameObject("Hero") { tag = "Player" };
        // The group sorts the hero as one unit, so the negative orders below (shadow -3, aura -2,
        // light -1) only rank its own parts beneath the body.
        hero.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = hero.AddComponent<Rigidbody2D>();
        // Eight times a wanderer's mass, so in a collision the monsters give way far more than the
        // hero does.
        rb.mass = 8f;
        rb.linearDrag = 10f;
        hero.AddComponent<CircleCollider2D>().radius = 0.4f;
        Shadow(hero.transform, 1.1f);
        var ring = new GameObject("Light", hero.transform);
        var light = ring.AddComponent<SpriteRenderer>();
        light.sprite = "light_ring";
        light.size = new Vector2(2.4f, 1.2f);
        light.sortingOrder = -1;
        var body = new GameObject("Body", hero.transform);
        // Only the picture is doubled; scaling the root would also enlarge the 0.4 collider.
        body.transform.localScale = new Vector3(2, 2, 1);
        var sr = body.AddComponent<SpriteRenderer>();
        var anim = hero.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = new AnimatorController("DemoHero").Bool("Move")
            .State("Idle", new AnimationClip("idle", 3, true, "hero_0_idle_0", "hero_0_idle_1"))
            .State("Run", new AnimationClip("run", 10, true, "hero_0_run_0", "hero_0_run_1", "hero_0_run_2", "hero_0_run_3"))
            .Transition("Idle", "Run", AnimatorCondition.If("Move"))
            .Transition("Run", "Idle", AnimatorCondition.IfNot("Move"));
        // The aura has its own object so that its trigger and DemoAura stay apart from the solid
        // collider on the root.
        var aura = new GameObject("Aura", hero.transform);
        var auraCollider = aura.AddComponent<CircleCollider2D>();
        auraCollider.radius = 2.5f;
        auraCollider.isTrigger = true;
        var auraLook = aura.AddComponent<ShapeRenderer>();
        auraLook.shape = ShapeKind.Ring;
        // The ring's size is a diameter, twice the trigger's radius of 2.5; change both together
        // so the drawn edge matches the real one.
        auraLook.size = new Vector2(5f, 5f);
        auraLook.thickness = 0.06f;
        auraLook.color = Color.FromHex("#E8C56B").WithAlpha(0.6f);
        auraLook.sortingOrder = -2;
        aura.AddComponent<DemoAura>();
        var name = new GameObject("Name", hero.transform);
        name.transform.localPosition = new Vector3(0, 2.1f, 0);
        var text = name.AddComponent<TextRenderer>();
        text.text = "WASD / mouse";
        text.fontSize = 0.45f;
        text.outlineColor = Color.black;
        hero.AddComponent<DemoHero>();
        return hero;
    }

    private static void Shadow(Transform parent, float width)
    {
        var s = new GameObject("Shadow", parent).AddComponent<SpriteRenderer>();
        s.sprite = "shadow";
        // The height follows the width at 35 percent: a width of 1.1 gives 0.385, a flat ellipse
        // under the feet.
        s.size = new Vector2(width, width * 0.35f);
        s.color = Color.white.WithAlpha(0.7f);
        s.sortingOrder = -3;
    }

    /// <summary>
    /// A single looping state with no parameters. "Run/0" means category "Run", label "0", as added
    /// to the library in Wanderer.
    /// </summary>
    private static AnimatorController MonsterController()
        => new AnimatorController("DemoMonster")
            .State("Run", new AnimationClip("run", 8, true, "Run/0", "Run/1", "Run/2", "Run/3"));

    private static void Wanderer(int i, AnimatorController controller)
    {
        var m = new GameObject("Wanderer") { tag = "Zombie" };
        Vector2 at;
        // Draws again while the point is less than 4 from the origin, so no monster starts on the
        // hero or in its aura of 2.5. (3, 2) gives 13 and is rejected; (4, 1) gives 17 and is
        // kept. The margin of 1 keeps the 0.35 collider clear of the walls.
        do at = new Vector2(GameRandom.Range(-HalfWidth + 1, HalfWidth - 1), GameRandom.Range(-HalfHeight + 1, HalfHeight - 1));
        while (at.LengthSquared() < 16f);
        m.transform.position = new Vector3(at, 0);
        m.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = m.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        rb.linearDrag = 4f;
        m.AddComponent<CircleCollider2D>().radius = 0.35f;
        Shadow(m.transform, 0.8f);
        var body = new GameObject("Body", m.transform);
        body.transform.localScale = new Vector3(2, 2, 1);
        var sr = body.AddComponent<SpriteRenderer>();
        // The index cycles through 12 looks, so 300 monsters make 25 of each; 0 and 12 both get
        // kind 0.
        int kind = i % 12;
        m.AddComponent<SpriteLibrary>().spriteLibraryAsset = new SpriteLibraryAsset("monster" + kind, $"monster_{kind}_")
            .Add("Run", "0", $"monster_{kind}_run_0").Add("Run", "1", $"monster_{kind}_run_1")
            .Add("Run", "2", $"monster_{kind}_run_2").Add("Run", "3", $"monster_{kind}_run_3");
        var anim = m.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = controller;
        m.AddComponent<DemoWanderer>();
    }
}
