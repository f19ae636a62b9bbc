// What a boss class is handed while its template is built: the template itself, its record, its body,
// its melee box and its radius, and the named templates it throws. Each boss class takes what it needs
// in its own TakeParts, beside the moves that use them.
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Monsters;

public sealed class BossParts(GameObject root, MonsterRecord record, SpriteRenderer body, Hit_zombie hit, float radius)
{
    public GameObject Root { get; } = root;
    public MonsterRecord Record { get; } = record;
    public SpriteRenderer Body { get; } = body;
    public Hit_zombie Hit { get; } = hit;
    public float Radius { get; } = radius;

    /// <summary>A named template of the catalogue (a projectile, a hazard, a summon).</summary>
    public GameObject? Named(string name) => MonsterTemplates.Named(name);

    /// <summary>A copy of the record's data asset (each part that hurts holds its own).</summary>
    public Info_Quai Info() => MonsterTemplates.Copy(Record.Info);

    /// <summary>A trigger circle on a child of the template (a bite, a knock ring).</summary>
    public T Child<T>(string name, float radius) where T : Component, new()
    {
        var go = new GameObject(name, Root.transform);
        var c = go.AddComponent<Vexgrove.Engine.Physics.CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        return go.AddComponent<T>();
    }

    public GameObject Pellet() => MonsterTemplates.Pellet();
    public GameObject Bomb() => MonsterTemplates.Bomb();
    public GameObject Fist() => MonsterTemplates.Fist();
    public AudioSource Howl(float pitch) => MonsterTemplates.Howl(Root, pitch);
}
