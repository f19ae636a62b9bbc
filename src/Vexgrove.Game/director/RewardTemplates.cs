// The drop templates of the kill rewards: the experience gem (tag "Exp") and the gold and diamond
// pieces. All of them find the hero by themselves and fly in, so a run never leaves experience lying
// out of reach; the hero's magnet circle only starts a gem's flight sooner. Each has a light body
// with much drag, so the pop-away push carries it a short hop.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public static class RewardTemplates
{
    public const string GemName = "VienExp", GoldName = "EarnGold", RubyName = "EarnRuby";

    public static GameObject Gem() => Get(GemName, () =>
    {
        var o = Body(GemName, "Exp", "gem_green", 0.55f);
        o.AddComponent<DirectionZone>().TimNguoiChoi = true;
        return o;
    });

    public static GameObject Gold() => Get(GoldName, () => Piece(GoldName, "Gold", "Coin"));

    public static GameObject Ruby() => Get(RubyName, () => Piece(RubyName, "Ruby", "Diamond"));

    private static GameObject Get(string name, Func<GameObject> build)
    {
        if (Templates.Get(name) is { } t) return t;
        var o = build();
        Templates.Register(name, o);
        return o;
    }

    private static GameObject Piece(string name, string kind, string sprite)
    {
        var o = Body(name, kind, sprite, 0.6f);
        o.AddComponent<EarnGold_Ruby>().tagPlayer = kind;
        return o;
    }

    private static GameObject Body(string name, string tag, string sprite, float size)
    {
        var o = GameObject.CreateTemplate(name);
        o.tag = tag;
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = o.AddComponent<Rigidbody2D>();
        rb.mass = 10f;
        rb.linearDrag = 5f;
        rb.gravityScale = 0f;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.25f;
        c.isTrigger = true;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = new Vector2(size, size);
        sr.sortingOrder = -1;
        return o;
    }
}
