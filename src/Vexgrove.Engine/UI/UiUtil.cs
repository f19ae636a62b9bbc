/*
 * Shared helpers for the UI code: sprite sizes, a RectTransform on demand, an enabled test,
 * desaturation, and the CanvasGroup rules, which are read by climbing from an object towards its
 * root.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

internal static class UiUtil
{
    /// <summary>A sprite's pixel size from the art kit's atlas, when the atlas is loaded and has it.</summary>
    public static bool TrySpriteSize(string? name, out System.Numerics.Vector2 size)
    {
        size = default;
        if (name is null || SpriteAtlas.Current is not { } atlas || !atlas.TryGet(name, out var s)) return false;
        size = new System.Numerics.Vector2(s.Width, s.Height);
        // A zero width or height gives false even though size has been filled in, so rely on the
        // result first.
        return s.Width > 0 && s.Height > 0;
    }

    /// <summary>
    /// Adds the component when the object has another kind of transform, so a mere query can change
    /// the object.
    /// </summary>
    public static RectTransform RectOf(GameObject go) => go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    public static bool IsEnabledBehaviour(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    /// <summary>Alpha of the CanvasGroups above (and on) an object, multiplied.</summary>
    public static float GroupAlpha(Transform t)
    {
        float a = 1f;
        for (var p = t; p is not null; p = p.parent)
        {
            var g = UiParts.Of(p.gameObject).Group;
            if (g is not null && g.enabled)
            {
                a *= g.alpha;
                // The ignoring group itself still counts: alpha 0.5 under a 0.5 parent gives 0.5
                // here, 0.25 without the flag.
                if (g.ignoreParentGroups) break;
            }
        }
        return a;
    }

    public static bool GroupsAllow(Transform t, bool interact)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var g = UiParts.Of(p.gameObject).Group;
            if (g is not null && g.enabled)
            {
                if (interact ? !g.interactable : !g.blocksRaycasts) return false;
                if (g.ignoreParentGroups) break;
            }
        }
        return true;
    }

    public static Color Desaturate(Color c, float amount)
    {
        // The weights sum to 1, so greys keep their value.
        float l = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new Color(c.r + (l - c.r) * amount, c.g + (l - c.g) * amount, c.b + (l - c.b) * amount, c.a);
    }
}
