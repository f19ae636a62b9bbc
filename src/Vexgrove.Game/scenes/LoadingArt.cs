// The moving art of the loading scene, drawn from the art kit's sprites: a grass clearing at dusk, the
// hero in its light ring in the middle, a ring of monsters closing in and falling back, embers rising.
// Everything is a UI image, so it scales with the canvas like the rest of the screen.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Composes the loading picture from separate UI images and keeps it moving. Build makes a
/// stretched root, adds this component and calls Compose, which creates each image once and keeps
/// the moving ones in the fields. Update then runs Animate, which works out positions, frames and
/// colours from the clock alone, so no state builds up between frames. Compose creates the images
/// from back to front, because later siblings draw over earlier ones.
/// </summary>
public sealed class LoadingArt : Behaviour
{
    /// <summary>
    /// Side of a ground tile in canvas units; five by seven tiles make a ground of 1200 by 1680.
    /// </summary>
    private const float Tile = 240f;
    /// <summary>
    /// Name stems to which "_run_0" to "_run_3" are added, so each family listed needs those four
    /// frames. The array's length also sets the spacing round the ring.
    /// </summary>
    private static readonly string[] Monsters = ["monster_0", "monster_6", "monster_12", "monster_3", "monster_9", "monster_15", "monster_21", "monster_18"];

    private Image _hero = null!;
    private Image _ring = null!;
    private Image _aura = null!;
    /// <summary>
    /// The angle is the starting place on the ring in radians and the radius the resting distance
    /// from the centre. The position in the list also staggers each monster's timing.
    /// </summary>
    private readonly List<(Image image, string family, float angle, float radius)> _monsters = [];
    /// <summary>
    /// The x is the column an ember sways about; speed and phase set how fast it climbs and how far
    /// up it starts.
    /// </summary>
    private readonly List<(Image image, float x, float speed, float phase)> _embers = [];

    /// <summary>Builds the picture under <paramref name="parent"/>, filling it.</summary>
    public static LoadingArt Build(Transform parent)
    {
        var root = UiFactory.Rect("Video", parent);
        root.Stretch();
        var art = root.gameObject.AddComponent<LoadingArt>();
        art.Compose(root);
        return art;
    }

    private void Compose(RectTransform root)
    {
        var ground = UiFactory.Rect("Ground", root);
        ground.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 120), new Vector2(Tile * 5, Tile * 7));
        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 5; x++)
            {
                // The second grass sprite falls on diagonals, where x + y is 0, 3, 6 or 9.
                var t = UiFactory.Image("Tile", ground, (x + y) % 3 == 0 ? "ground_grass_1" : "ground_grass_0");
                t.raycastTarget = false;
                // Tiles step by 240 but are 241 wide and high, so the overlap of one unit hides
                // seams when the canvas is scaled.
                t.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x * Tile, y * Tile), new Vector2(Tile + 1, Tile + 1));
            }
        Deco(root, "deco_grass_0", new Vector2(-250, 330), 90);
        Deco(root, "deco_grass_2", new Vector2(230, 460), 80);
        Deco(root, "deco_forest_1", new Vector2(-210, -120), 120);
        Deco(root, "deco_grass_1", new Vector2(260, -40), 70);
        Deco(root, "deco_forest_0", new Vector2(300, 700), 150);
        Deco(root, "deco_forest_2", new Vector2(-300, 760), 150);

        // Dusk: the edges of the clearing fade into the panels' slate.
        var dusk = UiFactory.Image("Dusk", root, null, new Color(0.07f, 0.09f, 0.16f, 0.35f));
        dusk.raycastTarget = false;
        dusk.rectTransform.Stretch();

        // Animate repeats this point for the monsters; change both together, or the ring will no
        // longer surround the hero.
        var centre = new Vector2(0, 110);
        _aura = Sprite(root, "glow_holy", centre, new Vector2(520, 520), new Color(1f, 0.85f, 0.45f, 0.35f));
        foreach (var (family, i) in Monsters.Select((m, i) => (m, i)))
        {
            var angle = i * MathF.Tau / Monsters.Length;
            var img = Sprite(root, family + "_run_0", centre, new Vector2(96, 96), Color.white);
            // Eight monsters stand 45 degrees apart, with radii cycling through 240, 268 and 296
            // so that the ring looks uneven.
            _monsters.Add((img, family, angle, 240f + 28f * (i % 3)));
        }
        _ring = Sprite(root, "light_ring", centre + new Vector2(0, -58), new Vector2(250, 125), new Color(1f, 0.9f, 0.55f, 0.9f));
        Sprite(root, "shadow", centre + new Vector2(0, -66), new Vector2(130, 40), new Color(0, 0, 0, 0.45f));
        _hero = Sprite(root, "hero_0_idle_0", centre, new Vector2(200, 200), Color.white);
        for (var i = 0; i < 14; i++)
        {
            var x = -330f + i * 51f;
            var ember = Sprite(root, "spark_fire", new Vector2(x, -200), new Vector2(18, 18), new Color(1f, 0.7f, 0.3f, 0.8f));
            // Speeds cycle from 40 to 92. Only the fraction of the phase affects the height, so
            // ember 2, with phase 1.54, starts 54% of the way up.
            _embers.Add((ember, x, 40f + 13f * (i % 5), i * 0.77f));
        }
        // Poses everything at once, so the picture doesn't show its placeholder positions before
        // the first Update. It must come last, as Animate reads the fields filled above.
        Animate();
    }

    private static void Deco(RectTransform root, string sprite, Vector2 at, float size) =>
        Sprite(root, sprite, at, new Vector2(size, size), new Color(0.85f, 0.9f, 0.95f, 1f));

    private static Image Sprite(RectTransform parent, string sprite, Vector2 at, Vector2 size, Color color)
    {
        var img = UiFactory.Image(sprite, parent, sprite, color);
        img.raycastTarget = false;
        img.preserveAspect = true;
        img.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, size);
        return img;
    }

    protected override void Update() => Animate();

    private void Animate()
    {
        // Unscaled time keeps the art moving whatever the game's time scale is.
        var t = Time.unscaledTime;
        var centre = new Vector2(0, 110);
        _hero.sprite = (int)(t / 0.45f) % 2 == 0 ? "hero_0_idle_0" : "hero_0_idle_1";
        // Maps the sine from -1..1 to 0..1, so the aura's alpha runs from 0.25 to 0.40 and the
        // ring's from 0.7 to 1.
        var pulse = 0.5f + 0.5f * MathF.Sin(t * 2.2f);
        _aura.color = new Color(1f, 0.85f, 0.45f, 0.25f + 0.15f * pulse);
        _ring.color = new Color(1f, 0.9f, 0.55f, 0.7f + 0.3f * pulse);
        for (var i = 0; i < _monsters.Count; i++)
        {
            var (img, family, angle, radius) = _monsters[i];
            var a = angle + t * 0.12f;
            var r = radius + 26f * MathF.Sin(t * 0.9f + i);
            // Flattening the height to 0.55 turns the circle into an ellipse, as if the ground
            // were seen at a slant.
            var p = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.55f);
            img.rectTransform.anchoredPosition = p;
            img.sprite = family + "_run_" + ((int)(t * 7f + i) % 4);
            // Monsters right of the centre are mirrored, so the two halves of the ring face
            // opposite ways.
            img.rectTransform.localScale = new Vector3(p.X > centre.X ? -1f : 1f, 1f, 1f);
        }
        foreach (var (img, x, speed, phase) in _embers)
        {
            // Share of the climb done, from 0 to 1, then starting over: speed 40 takes 10.5
            // seconds. Alpha reaches 0 at the top, which hides the jump back down.
            var life = (t * speed / 420f + phase) % 1f;
            img.rectTransform.anchoredPosition = new Vector2(x + 18f * MathF.Sin(t + phase * 5f), -200f + life * 760f);
            img.color = new Color(1f, 0.7f, 0.3f, 0.8f * (1f - life));
        }
    }
}
