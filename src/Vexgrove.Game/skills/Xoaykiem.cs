// The weapon the basic attack throws: it flies from the hero to its target (spinning, or point first
// for straight weapons), hits the first ordinary monster it touches with 70..100 % of 0.3 times the
// hero's damage (doubled on a critical hit) and is gone; online monsters it hits and flies on.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

public sealed class Xoaykiem : Behaviour
{
    public const string TemplateName = "Xoaykiem";

    public AudioSource? Nem1, Nem2, Nem3;
    public Collider2D? PlayerColider;
    public float speed = -35f;
    public string ImageVukhi = "proj_LuoiDao";
    public string? AnhThatVuKhi;
    public bool Kiem = true;
    public float TimeDestroy = 1f;
    private bool _done;

    protected override void Start()
    {
        int k = GameRandom.Range(1, 5);
        (k == 1 ? Nem2 : k == 2 ? Nem3 : Nem1)?.Play();
        var sr = GetComponent<SpriteRenderer>();
        if (sr is not null) sr.sprite = AnhThatVuKhi ?? ImageVukhi;
        Destroy(gameObject, TimeDestroy);
    }

    protected override void Update()
    {
        if (!Kiem) transform.rotationZ += speed;
    }

    /// <summary>Flies the weapon from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public void FlyTo(Vector2 from, Vector2 to, float seconds) => StartCoroutine(Fly(from, to, seconds));

    private IEnumerator Fly(Vector2 from, Vector2 to, float seconds)
    {
        float t = 0f;
        while (t < 1f && this != null)
        {
            t = seconds > 0f ? t + Time.deltaTime / seconds : 1f;
            var p = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            transform.position = new Vector3(p, 0f);
            yield return null;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_done || other.tag is not ("Zombie" or "Zombie_TruyNa" or "Zombie_online")) return;
        var hero = PlayerColider != null ? PlayerColider.gameObject.GetComponent<IDameable_Player>() : null;
        if (hero is null) return;
        float b = 0.3f * hero.DamagePlayer;
        float x = GameRandom.Range(0.7f * b, b);
        bool crit = EffectRolls.Crit(hero.Tilecrit);
        float damage = MathF.Truncate(x) * (crit ? 2f : 1f);
        if (other.tag == "Zombie_online")
        {
            // Online monsters are hit and the weapon flies on.
            other.gameObject.GetComponent<Online.IDameable_Zombie_Online>()?.OnHit(damage, Vector2.Zero, other);
            return;
        }
        if (other.tag == "Zombie_TruyNa" && other.gameObject.GetComponent<DameAble_Zombie_Truyna_Bien>() is { } bounty) bounty.OnHit(damage, Vector2.Zero, other, crit);
        else other.gameObject.GetComponent<IDameable_Zombie>()?.OnHit(damage, Vector2.Zero, other, crit);
        _done = true;
        Destroy(gameObject);
    }

    private static AudioSource Throw(GameObject o, float pitch)
    {
        var a = o.AddComponent<AudioSource>();
        a.clip = AudioClip.Load("audio/Sfx/swing");
        a.playOnAwake = false;
        a.pitch = pitch;
        a.volume = 0.7f;
        return a;
    }

    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var o = GameObject.CreateTemplate(TemplateName);
        o.AddComponent<SortingGroup>().sortingLayerName = "Character";
        o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.4f;
        c.isTrigger = true;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(1.1f, 1.1f);
        var w = o.AddComponent<Xoaykiem>();
        // Three throws from the sound kit's swing, at three pitches.
        w.Nem1 = Throw(o, 1f);
        w.Nem2 = Throw(o, 1.18f);
        w.Nem3 = Throw(o, 0.86f);
        Templates.Register(TemplateName, o);
        return o;
    }
}
