using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// The sorcerer: at every decision it draws its form (1 fire, 2 lightning) and wears that form's sprite
/// set, then casts on the hero (a fire emitter, or a lightning area that drags the hero to it), calls a
/// soldier (or a spinning lightning cross that it carries), or glides near the hero and throws an orb
/// (form 1 at 30 a second, form 2 a lightning orb in 2 s). No touch damage; the map number plays no part.
/// </summary>
public sealed class PhapSuBossCS : BossThink
{
    protected internal override void TakeParts(BossParts p)
    {
        LuaPRO = p.Named("LuaPRO");
        VungSetLamCham = p.Named("VungSetLamCham");
        LinhTrieuHoi = p.Named("LinhTrieuHoi");
        TruXoay = p.Named("TruXoay");
        QuaCauNULL = p.Named("QuaCauPhapSu");
        QuaCauNemSet = p.Named("QuaCauNemSet");
        // form 1 wears its own frames; form 2 the same frames in a lightning tint
        var swap = p.Root.AddComponent<SpriteSetSwap>();
        swap.Target = p.Body;
        swap.BasePrefix = p.Record.Sprite;
        _SpriteLibraryAsset1 = new SpriteSet(p.Record.Sprite, Color.white);
        _SpriteLibraryAsset2 = new SpriteSet(p.Record.Sprite, new Color(0.62f, 0.78f, 1f));
        _SpriteLibrary = swap;
    }

    public int he = 1;
    /// <summary>The two forms' sprite sets: the frames' name prefix and their tint.</summary>
    public SpriteSet _SpriteLibraryAsset1 = new("", Color.white);
    public SpriteSet _SpriteLibraryAsset2 = new("", Color.white);
    public SpriteSetSwap? _SpriteLibrary;

    public GameObject? LuaPRO;
    public GameObject? VungSetLamCham;
    public GameObject? LinhTrieuHoi;
    public GameObject? TruXoay;
    public GameObject? QuaCauNULL;
    public GameObject? QuaCauNemSet;

    protected override void BeforeDraw()
    {
        he = GameRandom.Range(1, 3);
        if (_SpriteLibrary is not null) _SpriteLibrary.Set = he == 1 ? _SpriteLibraryAsset1 : _SpriteLibraryAsset2;
        Said("form " + he);
    }

    protected override IEnumerator Special(string name)
    {
        anim?.SetTrigger(name);
        return Done();
    }

    protected override void OnArrive(string name)
    {
        anim?.SetInteger("Type", 0);
        anim?.SetTrigger(GameRandom.Range(0, 3) == 1 ? "NemGay" : "Nem");
    }

    public void HanhDongVungGay()
    {
        if (Player == null) return;
        var h = Player.transform.position;
        if (he == 1)
        {
            Said("fire emitter");
            if (LuaPRO != null) Instantiate(LuaPRO, h, 0f);
        }
        else
        {
            Said("lightning area");
            if (VungSetLamCham != null && Instantiate(VungSetLamCham, h, 0f).GetComponent<VungSetLamChamCS>() is { } zone) zone.ViTri = gameObject;
        }
    }

    public void NiemChu()
    {
        if (he == 1)
        {
            Said("soldier");
            if (LinhTrieuHoi != null) Instantiate(LinhTrieuHoi, transform.position, 0f);
        }
        else
        {
            Said("cross");
            if (TruXoay != null) Instantiate(TruXoay, transform.position, 0f, transform);
        }
    }

    public void HanhDongNem()
    {
        var b = Me;
        var p = HeroNow + GameRandom.insideUnitCircle * 5f;
        var t = p + 1.5f * (p - b);
        if (he == 1)
        {
            Said("orb");
            Shoot(QuaCauNULL, b, t, Vector2.Distance(t, b) / 30f);
        }
        else
        {
            Said("lightning orb");
            Shoot(QuaCauNemSet, b, t, 2f);
        }
    }

    public void xacdinhhuong() => FaceHero();

    public void Mokhoadanh() => Dangthaotac = false;
}

/// <summary>A sprite set: the frame-name prefix it replaces the base prefix with, and its tint.</summary>
public sealed record SpriteSet(string Prefix, Color Tint);

/// <summary>Wears a sprite set on a renderer: after the animator has set a frame, its name prefix is swapped and the tint applied.</summary>
public sealed class SpriteSetSwap : Behaviour
{
    public SpriteRenderer? Target;
    /// <summary>The prefix the animator's frames carry.</summary>
    public string BasePrefix = "";
    private SpriteSet? _set;

    public SpriteSet? Set
    {
        get => _set;
        set
        {
            _set = value;
            if (Target is not null && value is not null) Target.color = value.Tint;
        }
    }

    protected override void LateUpdate()
    {
        if (Target is null || Set is null) return;
        if (Set.Prefix.Length > 0 && Set.Prefix != BasePrefix && Target.sprite is { } s && s.StartsWith(BasePrefix, StringComparison.Ordinal))
            Target.sprite = Set.Prefix + s[BasePrefix.Length..];
    }
}
