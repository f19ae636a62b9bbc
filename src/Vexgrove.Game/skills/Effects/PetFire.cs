using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Effects;

/// <summary>
/// One of the pet dog's three fire rays, a child of the dog: its animation opens and closes its hit
/// area while the dog's attack shows it. It hurts at 0.43 of the owner's damage. Monsters, bounty
/// monsters, online monsters and bots are hit only by the owner's copy (the one the dog gave the
/// owner's collider); a hero only by a copy of another player's ray, on that hero's own client.
/// </summary>
public sealed class TiaLuaPetCS : SkillEffect
{
    public const float Factor = 0.43f;

    public Collider2D? Tancong;
    private bool _owned;

    public override int FactorSlot => 0;

    public override HitArea Area => HitArea.Animation;

    // A ray rides on the dog: the dog's network copy is the ray's.
    protected override Component CopyRoot => (Component?)transform.parent ?? this;

    protected override void OnStarted()
    {
        hesodame = Factor;
        Tancong = phamvichem ??= GetComponent<Collider2D>();
    }

    /// <summary>The owner's collider, given by the dog on the owner's copy.</summary>
    public void SetPlayerColider(Collider2D _Colider)
    {
        PlayerColider = _Colider;
        _owned = true;
    }

    /// <summary>Animation event: the hit area on.</summary>
    public void MoColider() => AttackBoom();

    /// <summary>Animation event: the hit area off.</summary>
    public void KhoaColider() => StopAttack();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other) return;
        if (other.tag == "Player")
        {
            HitPlayer(other);
            return;
        }
        if (!_owned || !Owned) return;
        base.OnTriggerEnter2D(other);
    }
}

/// <summary>
/// The hit area of the pet dragon's breath: it opens and closes every 0.1 s for as long as the breath
/// burns, so what stays inside is hit five times a second. Heroes, monsters and online monsters go
/// through the breath's damage dealer; bounty monsters and bots are hit here by the owner's copy
/// (0.33 of the owner's damage), and a bot inside is slowed for 0.2 s. Bots are never spared by number.
/// </summary>
public sealed class PhunLuaRongCS : SkillEffect
{
    public const float Factor = 0.33f;
    public const float SlowSeconds = 0.2f;

    public Collider2D? Tancong;
    public GaySatThuongRongOnline? _GaySatThuongRongOnline;

    public override int FactorSlot => 0;

    public override HitArea Area => HitArea.Blink;

    protected override bool SparesBotsOfItsNumber => false;

    protected override void OnStarted()
    {
        hesodame = Factor;
        Tancong = phamvichem;
        _GaySatThuongRongOnline ??= GetComponent<GaySatThuongRongOnline>();
    }

    private bool OwnersCopy => Owned && PlayerColider;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Removed || !other || _GaySatThuongRongOnline is not { } dealer) return;
        switch (other.tag)
        {
            case "Player": dealer.GaySatThuongPlayer(other); break;
            case "Zombie_online": dealer.GaySatThuongZombieOnline(other); break;
            case "Zombie": dealer.GaySatThuongZombie(other, PlayerColider!); break;
            case "Zombie_TruyNa": if (OwnersCopy) HitMonster(other, EffectTarget.TruyNa); break;
            case "Ao_Player": if (OwnersCopy) HitBot(other); break;
        }
    }

    protected override void AfterHit(EffectTarget target, Collider2D touched)
    {
        if (target == EffectTarget.Bot) BotMove(touched)?.LamCham(SlowSeconds);
    }
}

/// <summary>The breath's end, called by its animation: through the damage dealer, or the root removed at once.</summary>
public sealed class PhunLuaRongCSXoaVatThe : RealtimeBehaviour
{
    public GameObject? VatTheGoc;
    public GaySatThuongRongOnline? _GaySatThuongRongOnline;

    public void PhaHuy() => _GaySatThuongRongOnline?.PhaHuy();

    /// <summary>Removes the breath: offline here, in a room only the owner's copy, for everyone.</summary>
    public void DeafectedKill()
    {
        if (!VatTheGoc) return;
        if (!RunRoom.InRoom) Destroy(VatTheGoc!);
        else if (RunRoom.IsMine(VatTheGoc!.transform)) RealtimeClient.Destroy(VatTheGoc!);
    }
}
