// The one base of every hero skill effect: a zone, vortex, ring, orb, shot or strike that a caster
// placed and that hurts what it touches. A member only declares what makes it itself (which hero skill
// slot its damage factor comes from, how its hit area switches, how it ends, how it pushes or pulls,
// what it does before or after a hit); the routing of a hit by the tag of what was touched, the room
// and guild rules, the damage arithmetic and the removal protocol live here once.
//
// Damage: against monsters, bounty monsters, online monsters and bots a roll, uniform from 0.6 x to x
// (x = base × factor, 32-bit floats), truncated; against players trunc(x), no roll. The base is the
// local hero's DamagePlayer for monsters and bots, a bot's DamagePlayer for its hits on players, and
// the owner's "Dame" for a remote owner's hits on players and on online monsters. A "Dame" that is
// missing, not finite, negative or beyond anything a hero reaches counts as missing: no hit.
//
// Ending: by the animation (XoaVatThe, then DeafectedKill removes), by the owner's timer (zones and
// rings: after the lifetime the owner asks every copy to remove, and the owner's copy network-destroys)
// or by the lifetime routine SOA that DeafectedKill starts. Offline and bot effects are plain local
// objects and go at once.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>What a hit touched, told apart by the collider's tag.</summary>
public enum EffectTarget { Player, ZombieOnline, Zombie, TruyNa, Bot }

/// <summary>How a member's hit area is switched.</summary>
public enum HitArea
{
    /// <summary>Always on: one hit per entry.</summary>
    AlwaysOn,
    /// <summary>Off at start; the animation's AttackBoom and StopAttack switch it.</summary>
    Animation,
    /// <summary>On first, then off and on every <see cref="SkillEffect.BlinkSeconds"/>.</summary>
    Blink,
    /// <summary>Off first, then on and off every <see cref="SkillEffect.BlinkSeconds"/>.</summary>
    BlinkOffFirst,
}

/// <summary>How a member ends.</summary>
public enum EffectEnding
{
    /// <summary>Its animation calls XoaVatThe.</summary>
    Animation,
    /// <summary>After its lifetime the owner's copy asks for removal (zones and rings).</summary>
    OwnerTimed,
    /// <summary>DeafectedKill starts the lifetime routine SOA; every copy asks for it at start.</summary>
    Soa,
    /// <summary>DeafectedKill starts the lifetime routine SOA when the animation asks for it (XoaVatThe or DeafectedKill).</summary>
    SoaOnRequest,
}

public abstract class SkillEffect : RealtimeBehaviour
{
    /// <summary>No hero of the catalogue deals more than this with every item at its best; a peer's "Dame" above it is not believed.</summary>
    public const float PeerDamageReach = 10_000_000f;

    public HeroesListCodeSO? HeroesListCodeSO;
    public ListSkillSO? infoskill;
    public UIData? uidata;
    /// <summary>The point pushes start from; the effect itself when unset.</summary>
    public Transform? player;
    /// <summary>The switched hit area: the effect's own collider unless the template names another.</summary>
    public Collider2D? phamvichem;
    /// <summary>The local hero's collider: its DamagePlayer is the base against monsters and bots.</summary>
    public Collider2D? PlayerColider;
    public float knockbackforce;
    public float hesodame;
    /// <summary>Lifetime in seconds of the timed members.</summary>
    public float thoigiantontai = 5f;
    /// <summary>Hits so far, for members that end after some.</summary>
    public int sovacham;
    public bool NhanVatAo;
    public Collider2D? Ao_PlayerColider;
    public int Ao_MasoHero;
    public int MaSoDocQuyen;
    public AudioSource? NhacNen;

    /// <summary>
    /// The owner's player properties and nick name, for a copy of another player's effect. Tests put a
    /// table of their own here; the default reads the network view's owner.
    /// </summary>
    public static Func<SkillEffect, (PropertyTable props, string nick)?> OwnerLookup { get; set; } = DefaultOwner;

    private bool _started;
    private bool _soaRunning;
    private bool _removed;

    // ---- what a member declares ----

    /// <summary>The hero skill slot (1..4) whose skill gives the damage factor; 0: none. By default the slot entry's.</summary>
    public virtual int FactorSlot => HeroSlot;

    /// <summary>The hero slot of the skill entry that made the object (its template sets it).</summary>
    public int HeroSlot;

    /// <summary>What every hit applies besides its damage (the skill entry's on-hit pieces; its template sets them).</summary>
    public HitPiece[] Pieces = [];

    public virtual HitArea Area => HitArea.AlwaysOn;

    public virtual float BlinkSeconds => 0.1f;

    public virtual EffectEnding Ending => EffectEnding.Animation;

    /// <summary>The timed members' lifetime when the skill record does not give one.</summary>
    public virtual float Lifetime => 5f;

    /// <summary>Zones and rings take their lifetime from the skill record too.</summary>
    public virtual bool LifetimeFromRecord => false;

    /// <summary>The hero skill slot whose record gives the lifetime (the factor's slot unless a member says otherwise).</summary>
    public virtual int LifetimeSlot => FactorSlot;

    /// <summary>False for the visuals that ride on the hero and hurt nothing.</summary>
    public virtual bool Hurts => true;

    /// <summary>A critical-capable hit on a monster, bounty monster or bot: (damage, critical), or null for the plain roll.</summary>
    protected virtual (float damage, bool crit)? CriticalHit(EffectTarget target) => null;

    /// <summary>What a hit's whole damage is multiplied by after the roll (a vortex's blast).</summary>
    protected virtual float Scale(EffectTarget target) => 1f;

    /// <summary>How many hits one contact with an online monster deals, each with its own roll.</summary>
    protected virtual int OnlineHitsPerContact => 1;

    /// <summary>The knock vector a hit passes (null: the hit forms without one); by default the member's <see cref="KnockRule"/>.</summary>
    protected virtual Vector2? Knock(EffectTarget target, Collider2D touched) =>
        KnockRule is { } r ? KnockOf(touched, r.pull, target is EffectTarget.Player or EffectTarget.Bot ? r.heroes : r.monsters) : null;

    /// <summary>A push or pull of the family's knock vector: its direction and the multipliers for heroes and bots, and for monsters of every kind.</summary>
    protected virtual (bool pull, float heroes, float monsters)? KnockRule =>
        Array.Find(Pieces, p => p.Kind is "Knock" or "Pull") is { } k ? (k.Kind == "Pull", k.Heroes, k.Monsters) : null;

    /// <summary>The factor of one hit (a member may cap it or find it again).</summary>
    protected virtual float FactorFor(EffectTarget target, bool botCast, bool remoteOwner) => hesodame;

    /// <summary>Whether an online monster's base is the owner's "Dame" (true) or the local hero's damage.</summary>
    protected virtual bool OnlineBaseIsOwnerDame => true;

    /// <summary>Before a hit lands on a player (a slow, a root) or a bot.</summary>
    protected virtual void BeforeHit(EffectTarget target, Collider2D touched) { }

    /// <summary>After a hit landed (the counting members have counted it).</summary>
    protected virtual void AfterHit(EffectTarget target, Collider2D touched) { }

    /// <summary>False for the members that hit every bot, whatever its exclusive number.</summary>
    protected virtual bool SparesBotsOfItsNumber => true;

    /// <summary>True for members that count their hits on monsters, bounty monsters and bots in <see cref="sovacham"/>.</summary>
    protected virtual bool CountsHits => false;

    private void Landed(EffectTarget target, Collider2D touched)
    {
        if (CountsHits && target is EffectTarget.Zombie or EffectTarget.TruyNa or EffectTarget.Bot) sovacham++;
        Apply(target, touched, after: true);
        AfterHit(target, touched);
    }

    private void Before(EffectTarget target, Collider2D touched)
    {
        Apply(target, touched, after: false);
        BeforeHit(target, touched);
    }

    /// <summary>The slows and roots of the on-hit pieces: a hero's at its moment, a bot's after the hit.</summary>
    private void Apply(EffectTarget target, Collider2D touched, bool after)
    {
        foreach (var piece in Pieces)
        {
            if (piece.Kind is not ("Slow" or "Root")) continue;
            bool now = target switch
            {
                EffectTarget.Player => piece.Hero switch
                {
                    "after" => after,
                    "bot-after" => after == NhanVatAo,
                    _ => !after,
                },
                EffectTarget.Bot => after,
                _ => false,
            };
            if (!now) continue;
            if (target == EffectTarget.Player && HeroMove(touched) is { } move)
            {
                if (piece.Kind == "Root") move.Khoadichuyen(piece.Seconds);
                else move.LamCham(piece.Seconds);
            }
            else if (target == EffectTarget.Bot && BotMove(touched) is { } bot)
            {
                if (piece.Kind == "Root") bot.Khoadichuyen(piece.Seconds);
                else bot.LamCham(piece.Seconds);
            }
        }
    }

    /// <summary>Once the factor is known and the area and ending are set up.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Whether a "Zombie" may be hit by this copy (a member may keep its hits to the owner's copy).</summary>
    protected virtual bool HitsZombie => true;

    // ---- set-up ----

    /// <summary>Marks the effect as a bot's: called by the bot caster before the effect starts.</summary>
    public void SetDataAoSkill(bool NhanVatAo, Collider2D? Ao_PlayerColider, int Ao_MasoHero, int MaSoDocQuyen)
    {
        this.NhanVatAo = NhanVatAo;
        this.Ao_PlayerColider = Ao_PlayerColider;
        this.Ao_MasoHero = Ao_MasoHero;
        this.MaSoDocQuyen = MaSoDocQuyen;
    }

    protected override void Start()
    {
        _started = true;
        ResolveReferences();
        FindFactor();
        if (Area is not HitArea.AlwaysOn)
        {
            phamvichem ??= GetComponent<Collider2D>();
            if (phamvichem is not null) phamvichem.enabled = false;
        }
        if (Area is HitArea.Blink or HitArea.BlinkOffFirst) StartBlink(Area == HitArea.Blink);
        switch (Ending)
        {
            case EffectEnding.OwnerTimed:
                StartCoroutine(destroyVonglua(thoigiantontai));
                break;
            case EffectEnding.Soa:
                if (Local) StartSoa();
                else networkView?.RPC(nameof(DeafectedKill), RpcTarget.AllBuffered);
                break;
        }
        if (!Hurts && GetComponent<Collider2D>() is { } c) c.enabled = false;
        OnStarted();
    }

    /// <summary>Offline or a bot's effect: a plain local object that nobody else sees.</summary>
    protected bool Local => !RunRoom.InRoom || NhanVatAo || LocalOnly;

    /// <summary>True for the objects that are never networked (the cards' hits, the bomb blast).</summary>
    protected virtual bool LocalOnly => false;

    /// <summary>The animation event that ends a member ended by its animation.</summary>
    public virtual string EndEvent => nameof(XoaVatThe);

    /// <summary>This client's copy is the owner's (always offline).</summary>
    protected bool Owned => RunRoom.IsMine(CopyRoot);

    /// <summary>The object whose network copy this is: the effect itself, or the networked parent of an effect that rides on one.</summary>
    protected virtual Component CopyRoot => this;

    /// <summary>Fills the references a copy made over the network has not been handed: the local hero and the catalogues.</summary>
    private void ResolveReferences()
    {
        if (PlayerColider is null || uidata is null)
        {
            foreach (var hero in GameObject.FindGameObjectsWithTag("Player"))
            {
                if (hero.GetComponent<Dameable_Character>() is not { } d || RunRoom.IsRemoteCopy(d)) continue;
                PlayerColider ??= d.Physiccolider ?? hero.GetComponent<Collider2D>();
                uidata ??= d.UIdata;
                break;
            }
        }
        HeroesListCodeSO ??= uidata?.ListHeroes ?? PlayerAssets.Shared.ListHeroes;
        infoskill ??= GameContent.Shared.Skills;
        player ??= transform;
    }

    /// <summary>The caster's hero: the bot's, the remote owner's "Hero", else the local hero.</summary>
    protected int CasterHero()
    {
        int n = uidata?.RealInfoPlayer.Select_Heroes ?? 0;
        if (NhanVatAo) return Ao_MasoHero;
        if (RunRoom.InRoom && RunRoom.IsRemoteCopy(CopyRoot) && OwnerLookup(this) is { } o
            && o.props.TryGetValue("Hero", out var h) && h is not null && TryInt(h, out var hero))
            n = hero;
        return n;
    }

    /// <summary>The skill id in slot <paramref name="slot"/> of hero <paramref name="hero"/>; -1 when the hero is unknown.</summary>
    protected int SkillOf(int hero, int slot)
    {
        var list = HeroesListCodeSO?.ListHeroSO;
        if (list is null || hero < 0 || hero >= list.Count || list[hero].ListHeroSO is null) return -1;
        var p = list[hero].ListHeroSO.ChisoHero;
        return slot switch { 1 => p.Skill1, 2 => p.Skill2, 3 => p.Skill3, 4 => p.Skill4, _ => -1 };
    }

    /// <summary>The factor (and, for zones and rings, the lifetime) from the caster hero's skill in the member's slot; the last matching record wins.</summary>
    protected void FindFactor() => FindFactor(CasterHero());

    protected void FindFactor(int hero)
    {
        if (infoskill is null) return;
        if (FactorSlot != 0)
        {
            int id = SkillOf(hero, FactorSlot);
            foreach (var s in infoskill.FullSkillSO)
                if (s.ID_Skill == id) hesodame = s.Skill_Dame;
        }
        if (LifetimeFromRecord && LifetimeSlot != 0)
        {
            int id = SkillOf(hero, LifetimeSlot);
            foreach (var s in infoskill.FullSkillSO)
                if (s.ID_Skill == id) thoigiantontai = s.Thoi_gian_ton_tai;
        }
    }

    // ---- hit area ----

    /// <summary>Animation event: the hit area on.</summary>
    public void AttackBoom()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = true;
    }

    /// <summary>Animation event: the hit area off.</summary>
    public void StopAttack()
    {
        phamvichem ??= GetComponent<Collider2D>();
        if (phamvichem is not null) phamvichem.enabled = false;
    }

    /// <summary>Animation event of the blades: the hit area off.</summary>
    public void KhoaHieuUng() => StopAttack();

    /// <summary>Animation event: a member that starts its switching late starts it here.</summary>
    public virtual void KhoiDong() { }

    /// <summary>Animation event: the effect's sound.</summary>
    public void Nhacnenz() => NhacNen?.Play();

    private bool _blinking;

    /// <summary>Starts switching the hit area every <see cref="BlinkSeconds"/> (once per object).</summary>
    protected void StartBlink(bool onFirst)
    {
        if (_blinking) return;
        _blinking = true;
        phamvichem ??= GetComponent<Collider2D>();
        StartCoroutine(Blink(onFirst));
    }

    // Counted in physics steps, so a 0.02 s switch flips at every step and a target inside is hit at
    // every second one, whatever the frame rate.
    private IEnumerator Blink(bool onFirst)
    {
        var step = new WaitForFixedUpdate();
        for (int t = 1; ; t++)
        {
            bool on = (t % 2 == 1) == onFirst;
            if (phamvichem is not null) phamvichem.enabled = on;
            float waited = 0f;
            while (waited < BlinkSeconds - 1e-4f)
            {
                yield return step;
                waited += Time.fixedDeltaTime;
            }
        }
    }

    /// <summary>Faces the effect left or right (the casters' "SetHuong"; only the owner's call is taken).</summary>
    [NetworkCall]
    public virtual void SetHuong(bool huong)
    {
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.flipX = huong;
    }

    // ---- hits ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_removed || !other || !Hurts) return;
        switch (other.tag)
        {
            case "Player": HitPlayer(other); break;
            case "Zombie_online": HitOnline(other); break;
            case "Zombie": if (HitsZombie) HitMonster(other, EffectTarget.Zombie); break;
            case "Zombie_TruyNa": HitMonster(other, EffectTarget.TruyNa); break;
            case "Ao_Player": HitBot(other); break;
        }
    }

    protected void HitPlayer(Collider2D other)
    {
        if (NhanVatAo)
        {
            var target = other.GetComponent<IDameable_Player>();
            var bot = Ao_PlayerColider ? Ao_PlayerColider!.GetComponent<Ao_IDameable_Player>() : null;
            if (target is null || bot is null) return;
            Before(EffectTarget.Player, other);
            float damage = Whole(bot.DamagePlayer * FactorFor(EffectTarget.Player, botCast: true, remoteOwner: false)) * Scale(EffectTarget.Player);
            var k = Knock(EffectTarget.Player, other);
            if (k is { } kv) target.OnHit(damage, kv, other);
            else target.OnHit(damage, other);
            Tell(other, damage, false, k);
            Landed(EffectTarget.Player, other);
            return;
        }
        if (RemoteOwnerMayHit() is not { } o) return;
        var hero = other.GetComponent<IDameable_Player>();
        if (hero is null) return;
        Before(EffectTarget.Player, other);
        float dmg = Whole(FactorFor(EffectTarget.Player, botCast: false, remoteOwner: true) * o.Dame) * Scale(EffectTarget.Player);
        var knock = Knock(EffectTarget.Player, other);
        if (knock is { } kn) hero.OnHit(dmg, kn, other, o.Nick, PiercesArmour, o.HeId, o.HeSever);
        else hero.OnHit(dmg, other, o.Nick, PiercesArmour, o.HeId, o.HeSever);
        Tell(other, dmg, false, knock);
        Landed(EffectTarget.Player, other);
    }

    /// <summary>What a remote owner's hit on the local hero carries.</summary>
    protected readonly record struct PeerOwner(float Dame, string Nick, string HeId, int HeSever, PropertyTable Props);

    /// <summary>
    /// The owner of this copy when it may hurt the heroes here: a copy of another player's effect, not
    /// in the defence room, not a guild mate under free rules, with believable owner properties.
    /// A player's own effects never touch its own hero; damage between players comes from the copy
    /// on the victim's client.
    /// </summary>
    protected PeerOwner? RemoteOwnerMayHit()
    {
        if (!RunRoom.InRoom || !RunRoom.IsRemoteCopy(CopyRoot)) return null;
        if (RunRoom.Type == "ThuThanh") return null;
        if (OwnerLookup(this) is not { } owner) return null;
        var props = owner.props;
        if (!props.TryGetValue("MaSoOwner", out var mo) || !TryFloat(mo, out float theirGuild)) return null;
        if (!props.TryGetValue("Idtaikhoan", out var id) || id is null) return null;
        if (!props.TryGetValue("HeSever", out var hs) || !TryInt(hs, out int heSever)) return null;
        if (OwnerDame(props) is not { } dame) return null;
        float ourGuild = PlayerPrefs.GetFloat(ServerKeys.Key("Masobang{0}"), 0f);
        if (ourGuild != 0f && theirGuild != 0f && RunRoom.TryGet("ToDoi", out var toDoi) && ourGuild == theirGuild && toDoi is true) return null;
        string heId = Convert.ToString(id, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return new PeerOwner(dame, owner.nick, heId, heSever, props);
    }

    /// <summary>The armour-piercing flag a member passes on its hits on players.</summary>
    protected virtual bool PiercesArmour => false;

    protected void HitOnline(Collider2D other)
    {
        var target = other.GetComponent<IDameable_Zombie_Online>();
        if (target is null) return;
        float? b = OnlineBaseIsOwnerDame ? OwnDame() : LocalHeroDamage();
        if (b is not { } baseDamage) return;
        Before(EffectTarget.ZombieOnline, other);
        for (int i = 0; i < OnlineHitsPerContact; i++)
        {
            float damage = Roll(baseDamage * FactorFor(EffectTarget.ZombieOnline, NhanVatAo, RunRoom.IsRemoteCopy(CopyRoot))) * Scale(EffectTarget.ZombieOnline);
            var k = Knock(EffectTarget.ZombieOnline, other);
            if (k is { } kv) target.OnHit(damage, kv, other);
            else target.OnHit(damage, other);
            Tell(other, damage, false, k);
        }
        Landed(EffectTarget.ZombieOnline, other);
    }

    protected void HitMonster(Collider2D other, EffectTarget kind)
    {
        IDameable_Zombie? z = kind == EffectTarget.Zombie ? other.GetComponent<IDameable_Zombie>() : null;
        DameAble_Zombie_Truyna_Bien? t = kind == EffectTarget.TruyNa ? other.GetComponent<DameAble_Zombie_Truyna_Bien>() : null;
        if (z is null && t is null) return;
        Before(kind, other);
        if (CriticalHit(kind) is { } c)
        {
            var knock = Knock(kind, other) ?? Vector2.Zero;
            if (z is not null) z.OnHit(c.damage, knock, other, c.crit);
            else t!.OnHit(c.damage, knock, other, c.crit);
            Tell(other, c.damage, c.crit, knock);
        }
        else
        {
            float factor = FactorFor(kind, NhanVatAo, RunRoom.IsRemoteCopy(CopyRoot));
            float damage = Roll(LocalHeroDamage() * factor) * Scale(kind);
            var k = Knock(kind, other);
            if (z is not null)
            {
                if (k is { } kz) z.OnHit(damage, kz, other);
                else z.OnHit(damage, other);
            }
            else if (k is { } kt) t!.OnHit(damage, kt, other);
            else t!.OnHit(damage, other);
            Tell(other, damage, false, k);
        }
        Landed(kind, other);
    }

    protected void HitBot(Collider2D other)
    {
        var move = other.GetComponent<DiChuyenAoPlayerCS>();
        if (move is null || (SparesBotsOfItsNumber && move.MasoDocQuyen == MaSoDocQuyen)) return;
        var bot = other.GetComponent<Ao_IDameable_Player>();
        if (bot is null) return;
        Before(EffectTarget.Bot, other);
        var c = CriticalHit(EffectTarget.Bot);
        float damage = c is { } cv
            ? cv.damage
            : Roll(LocalHeroDamage() * FactorFor(EffectTarget.Bot, NhanVatAo, RunRoom.IsRemoteCopy(CopyRoot))) * Scale(EffectTarget.Bot);
        var k = Knock(EffectTarget.Bot, other);
        if (k is { } kv) bot.OnHit(damage, kv, other, NhanVatAo);
        else bot.OnHit(damage, other, NhanVatAo);
        Tell(other, damage, c?.crit ?? false, k);
        Landed(EffectTarget.Bot, other);
    }

    /// <summary>
    /// The family's knock vector: the unit direction from the effect to the target (a push) or back
    /// (a pull), times the force, 0.02 and the member's multiplier; zero when they are 0.00001 or closer.
    /// </summary>
    protected Vector2 KnockOf(Collider2D touched, bool pull, float m)
    {
        var d = pull ? Direction(touched.transform.position, transform.position) : Direction(transform.position, touched.transform.position);
        return d * (knockbackforce * 0.02f * m);
    }

    /// <summary>The touched hero's movement (slows, roots, blocks of regeneration act on its owner's client).</summary>
    protected static Move? HeroMove(Collider2D touched) => touched.GetComponentInParent<Move>();

    /// <summary>The touched bot's movement.</summary>
    protected static DiChuyenAoPlayerCS? BotMove(Collider2D touched) => touched.GetComponentInParent<DiChuyenAoPlayerCS>();

    /// <summary>One hit an effect dealt: the effect, what it touched, the damage, whether critical, the knock (null for the forms without one).</summary>
    public readonly record struct HitReport(SkillEffect Effect, Collider2D Target, float Damage, bool Crit, Vector2? Knock);

    /// <summary>Raised for every hit any effect deals (the gallery's list and report; tests).</summary>
    public static event Action<HitReport>? Dealt;

    /// <summary>Tells the listeners of a hit this effect dealt.</summary>
    protected void Tell(Collider2D target, float damage, bool crit, Vector2? knock) => Dealt?.Invoke(new HitReport(this, target, damage, crit, knock));

    // ---- arithmetic ----

    /// <summary>Truncated toward zero to a whole number.</summary>
    public static float Whole(float v) => MathF.Truncate(v);

    /// <summary>A monster or bot hit: uniform from 0.6 x to x (the lower end as x + x × −0.4), truncated.</summary>
    public static float Roll(float x)
    {
        float low = x + x * -0.4f;
        return MathF.Truncate(low <= x ? GameRandom.Range(low, x) : GameRandom.Range(x, low));
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, zero when they are 0.00001 or closer.</summary>
    public static Vector2 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 0.00001f ? new Vector2(d.X / len, d.Y / len) : Vector2.Zero;
    }

    /// <summary>The local hero's damage, read through <see cref="PlayerColider"/>; 0 without one.</summary>
    protected float LocalHeroDamage() => PlayerColider ? PlayerColider!.GetComponent<IDameable_Player>()?.DamagePlayer ?? 0f : 0f;

    /// <summary>The owner's "Dame": a remote owner's property, this client's own hero damage for its own effects.</summary>
    private float? OwnDame()
    {
        if (RunRoom.InRoom && RunRoom.IsRemoteCopy(CopyRoot))
            return OwnerLookup(this) is { } o ? OwnerDame(o.props) : null;
        return LocalHeroDamage();
    }

    /// <summary>A peer's "Dame", or null when it is missing or not believable.</summary>
    public static float? OwnerDame(PropertyTable props)
    {
        if (!props.TryGetValue("Dame", out var v) || !TryFloat(v, out float d)) return null;
        if (!float.IsFinite(d) || d < 0f || d > PeerDamageReach) return null;
        return d;
    }

    protected static bool TryFloat(object? v, out float f)
    {
        switch (v)
        {
            case float x: f = x; return true;
            case double x: f = (float)x; return true;
            case int x: f = x; return true;
            case long x: f = x; return true;
            default: f = 0f; return false;
        }
    }

    private static bool TryInt(object? v, out int i)
    {
        switch (v)
        {
            case int x: i = x; return true;
            case long x when x is >= int.MinValue and <= int.MaxValue: i = (int)x; return true;
            case byte x: i = x; return true;
            case short x: i = x; return true;
            default: i = 0; return false;
        }
    }

    private static (PropertyTable props, string nick)? DefaultOwner(SkillEffect e)
    {
        var owner = e.CopyRoot.GetComponent<NetworkView>()?.Owner;
        return owner is null ? null : (owner.CustomProperties, owner.NickName);
    }

    // ---- removal ----

    /// <summary>Animation event: asks for removal (offline and bot effects go at once; in a room every copy asks all, buffered).</summary>
    public void XoaVatThe()
    {
        if (_removed) return;
        if (Local) DeafectedKill();
        else networkView?.RPC(nameof(DeafectedKill), RpcTarget.AllBuffered);
    }

    /// <summary>Removes the effect, or for the lifetime members starts its lifetime; any player may ask.</summary>
    [NetworkCall(AnyPlayer = true)]
    public void DeafectedKill()
    {
        if (_removed || !this || !gameObject) return;
        if (Ending is EffectEnding.Soa or EffectEnding.SoaOnRequest)
        {
            StartSoa();
            return;
        }
        Remove();
    }

    private void StartSoa()
    {
        if (_soaRunning) return;
        _soaRunning = true;
        if (_started || isActiveAndEnabled) StartCoroutine(SOA());
    }

    private IEnumerator SOA()
    {
        if (thoigiantontai > 0f) yield return new WaitForSeconds(thoigiantontai);
        else yield return null;
        Remove();
    }

    /// <summary>The zones' and rings' timer: after the lifetime the owner asks for removal.</summary>
    public IEnumerator destroyVonglua(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        if (Local) Remove();
        else if (Owned) networkView?.RPC(nameof(DeafectedKill), RpcTarget.AllBuffered);
    }

    /// <summary>Gone here: offline and bot effects locally; in a room only the owner's copy, for everyone.</summary>
    protected void Remove()
    {
        if (_removed || !this) return;
        if (Local)
        {
            _removed = true;
            Destroy(gameObject);
        }
        else if (Owned)
        {
            _removed = true;
            RealtimeClient.Destroy(gameObject);
        }
    }

    /// <summary>Destroys this client's object only, with no call to the room (members that end on a hit).</summary>
    protected void RemoveHere()
    {
        if (_removed) return;
        _removed = true;
        Destroy(gameObject);
    }

    /// <summary>True once this copy has been removed (or asked to go).</summary>
    public bool Removed => _removed;
}
