// The hero's health, mana and damage. It keeps no numbers of its own: every stat is a view of the run's
// effective stat block (UIData.RealInfoPlayer), so the stat screens, the heartbeat and the end of the
// run all see what the fight did. Hits come through IDameable_Player (monsters, skills, traps, other
// players); armour reduces them, the result is rounded half to even, and a hit during the hero's
// invulnerability still raises its damage event and pushes, but takes nothing.
//
// Death runs its steps (sound, death animation, not targetable) once per death, however often the
// health is read or written at 0 afterwards; the death animation's last frame calls DeafectedPlayer,
// which hands the loss to the run director. A revive clears the death.
//
// In a room only the copy this client owns takes hits, regenerates and writes health or mana; the
// copies of other players' heroes follow their owners.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Skills;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Run;

public sealed partial class Dameable_Character : RealtimeBehaviour, IDameable_Player
{
    public const float InvulnerableSeconds = 3f;
    public const float RegenerationSeconds = 5f;
    public const int PetHealSkill = 42;
    public const string DeathTrigger = "Death_right";

    /// <summary>Raised once per death, when the death steps run.</summary>
    public static event Action<Dameable_Character>? HeroDied;

    /// <summary>Raised when a revive has filled health and mana.</summary>
    public static event Action<Dameable_Character>? HeroRevived;

    public UIData UIdata = null!;
    /// <summary>The hero's root object (its controller, its damage numbers).</summary>
    public GameObject Player = null!;
    public Move? Xetdichuyen;
    public Rigidbody2D? rb;
    public Animator? anima;
    /// <summary>The collider of the body; tagged "Player" on a hero.</summary>
    public Collider2D? Physiccolider;
    public TaoKill? TaoKill;
    public TaoKillTheBai? _TaoKillTheBai;
    public AudioSource? AmThanhDie;

    public Slider? healthbar;
    public Slider? healthbarmini;
    public Text? healthbartext_player;
    public Slider? manabar;
    public Text? manabartext_player;

    /// <summary>Invulnerable: writes to Health are ignored.</summary>
    public bool battu;
    /// <summary>The hero's death in a room has been handled.</summary>
    public bool darottinhdiem;

    private bool _targetable = true;
    private bool _dead;
    private float _Exp_MAP;

    private InfoPlayercodeSO Block => UIdata.RealInfoPlayer;

    private bool IsHero => Physiccolider is not null && Physiccolider.CompareTag("Player");

    private bool Remote => RunRoom.IsRemoteCopy(this);

    /// <summary>True from the first death step until a revive.</summary>
    public bool IsDead => _dead;

    // ---- stats ----

    public float MaxHealth { get => Block.HP_Player; set => Block.HP_Player = value; }
    public float MaxMana { get => Block.MP_Player; set => Block.MP_Player = value; }
    public float DamagePlayer { get => Block.Damage_Player; set => Block.Damage_Player = value; }
    public float Phongthu { get => Block.Armor_Player; set => Block.Armor_Player = value; }
    public float Tocdodichuyen { get => Block.Speed_Player; set => Block.Speed_Player = value; }
    public float Tilecrit { get => Block.Crit_Player; set => Block.Crit_Player = value; }
    public float Tocdohoimau { get => Block.HealthSpeed_Player; set => Block.HealthSpeed_Player = value; }
    public float Tocdohoimana { get => Block.ManaSpeed_Player; set => Block.ManaSpeed_Player = value; }
    public int Ma_so_nhan_vat { get => Block.Select_Heroes; set => Block.Select_Heroes = value; }

    public string Nickname
    {
        get
        {
            if (!RunRoom.InRoom) return DeviceName();
            if (RunRoom.IsMine(this)) return RealtimeClient.NickName;
            return GetComponent<NetworkView>()?.Owner?.NickName ?? "";
        }
        set { }
    }

    public bool Targetable
    {
        get => _targetable;
        set
        {
            _targetable = value;
            if (rb is not null) rb.simulated = value;
            if (Physiccolider is not null) Physiccolider.enabled = value;
        }
    }

    public float Health
    {
        get
        {
            var h = Block.Curren_HP_Player;
            if (h <= 0f && IsHero && !Remote) BeginDeath(playSound: false);
            return h;
        }
        set
        {
            if (battu)
            {
                RefreshHealth();
                return;
            }
            if (!IsHero || Remote) return;
            var v = value;
            if (v > MaxHealth) v = MaxHealth;
            else if (v < 0f) v = 0f;
            Block.Curren_HP_Player = v;
            RefreshHealth();
            PublishHealth();
            if (v <= 0f) BeginDeath(playSound: true);
        }
    }

    public float Mana
    {
        get => Block.Curren_MP_Player;
        set
        {
            if (!IsHero || Remote) return;
            Block.Curren_MP_Player = value > MaxMana ? MaxMana : value;
            RefreshMana();
        }
    }

    // ---- start ----

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        anima ??= GetComponent<Animator>();
        Physiccolider ??= rb is not null ? rb.GetAttachedColliders().FirstOrDefault() : GetComponent<Collider2D>();
        Player ??= gameObject;
        Xetdichuyen ??= Player.GetComponent<Move>();
        if (Remote) return;
        if (!IsHero) return;
        darottinhdiem = false;
        StartCoroutine(Invulnerable(InvulnerableSeconds));
        StartCoroutine(Regeneration());
        RefreshHealth();
        RefreshMana();
        RefreshExperience();
    }

    private IEnumerator Invulnerable(float seconds)
    {
        battu = true;
        yield return new WaitForSeconds(seconds);
        battu = false;
    }

    private IEnumerator Regeneration()
    {
        var wait = new WaitForSeconds(RegenerationSeconds);
        while (true)
        {
            if (IsHero && !Remote && Health > 0f && !(Xetdichuyen?.ChanDoiMauBien ?? false))
            {
                Health += Tocdohoimau;
                Mana += Tocdohoimana;
            }
            yield return wait;
        }
    }

    // ---- damage ----

    private enum Factor { PvE, PvP }

    private enum Form { Monster, Attacker, Burn }

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) =>
        Hit(damage, knock, collision, Physiccolider, Factor.PvE, Crit ? HitEvent.ZombieCrit : HitEvent.Zombie, null, Form.Monster, null);

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever)
    {
        HamTonThuong();
        Hit(damage, knock, collision, Physiccolider, Factor.PvP, Crit ? HitEvent.ZombieCrit : HitEvent.Zombie, null, Form.Attacker, Username);
    }

    public void OnHit(float damage, Vector2 knock, Collider2D collision) =>
        Hit(damage, knock, collision, Physiccolider, Factor.PvE, HitEvent.Zombie, HitEvent.Character, Form.Monster, null);

    public void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever)
    {
        HamTonThuong();
        Hit(damage, knock, collision, Physiccolider, Factor.PvP, HitEvent.Zombie, HitEvent.Character, Form.Attacker, Username);
    }

    public void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever)
    {
        HamTonThuong();
        Hit(damage, null, collision, collision, Factor.PvP, HitEvent.ZombieIfPositive, HitEvent.Character, Form.Attacker, Username);
    }

    public void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever)
    {
        HamTonThuong();
        Hit(damage, null, collision, collision, Factor.PvP, HitEvent.ZombieIfPositive, null, Form.Burn, Username);
    }

    public void OnHit(float damage, Collider2D collision) =>
        Hit(damage, null, collision, collision, Factor.PvE, HitEvent.Zombie, HitEvent.Character, Form.Monster, null);

    private enum HitEvent { Zombie, ZombieCrit, ZombieIfPositive, Character }

    /// <summary>Damage after armour: × 1800 / (A + 1800) from monsters, × 1800 / (0.12 A + 1800) from players, rounded half to even.</summary>
    public static int ReducedDamage(float damage, float armour, bool fromPlayer)
    {
        float factor = fromPlayer ? StatRules.ArmourScale / (0.12f * armour + StatRules.ArmourScale) : StatRules.ArmourScale / (armour + StatRules.ArmourScale);
        float reduced = damage * factor;
        return (int)MathF.Round(reduced);
    }

    private void Hit(float damage, Vector2? knock, Collider2D collision, Collider2D? tested, Factor factor, HitEvent pass, HitEvent? fail, Form form, string? username)
    {
        if (RunRoom.Type == "CongVien") return;
        bool cleansed = knock is not null && (Xetdichuyen?.dangthanhtay ?? false);
        var at = collision ? collision.gameObject : gameObject;
        if (tested is not null && tested.CompareTag("Player"))
        {
            if (Remote) return;
            bool burnNothing = form == Form.Burn && damage <= 0f;
            if (!burnNothing)
            {
                int r = ReducedDamage(damage, Phongthu, factor == Factor.PvP);
                Raise(pass, at, r);
                damage = r;
            }
        }
        else if (fail is { } f)
        {
            Raise(f, at, damage);
        }
        if (!DevOptions.Invulnerable) Health -= damage;
        if (knock is { } k && !cleansed) rb?.AddForce(k);
        if (Block.Curren_HP_Player == 0f) OnHealthZeroAfterHit(form, username);
    }

    private static void Raise(HitEvent e, GameObject at, float amount)
    {
        switch (e)
        {
            case HitEvent.Zombie: CharacterEvent.RaiseZombieDamaged(at, amount); break;
            case HitEvent.ZombieCrit: CharacterEvent.RaiseZombieDamagedCrit(at, amount); break;
            case HitEvent.ZombieIfPositive: if (amount > 0f) CharacterEvent.RaiseZombieDamaged(at, amount); break;
            case HitEvent.Character: CharacterEvent.RaisecharacterDamaged(at, amount); break;
        }
    }

    /// <summary>The room bookkeeping of a hit that left the hero at 0; nothing offline.</summary>
    private void OnHealthZeroAfterHit(Form form, string? username)
    {
        if (!RealtimeClient.IsConnected) return;
        if (form == Form.Monster)
        {
            if (darottinhdiem) return;
            darottinhdiem = true;
            return;
        }
        if (!darottinhdiem) darottinhdiem = true;
    }

    /// <summary>The room's restart of the leave button's timer when another player hits; nothing offline.</summary>
    public void HamTonThuong() { }

    // ---- healing ----

    public void GetHealthItem()
    {
        if (Remote) return;
        Health += 0.2f * MaxHealth;
    }

    /// <summary>
    /// Heals by <paramref name="val"/>; a negative amount takes that much health (a draining zone),
    /// shown as damage taken rather than as a heal.
    /// </summary>
    public void GetHealth(int val)
    {
        if (val >= 0) CharacterEvent.RaisecharacterHealed(Player ? Player : gameObject, val);
        else CharacterEvent.RaiseZombieDamaged(Player ? Player : gameObject, -val);
        Health += val;
    }

    /// <summary>The pet's heal: 11 ticks half a second apart, each 5 % of maximum health, at most 500.</summary>
    private IEnumerator PetHeal()
    {
        for (int tick = 0; tick < 11; tick++)
        {
            if (tick > 0) yield return new WaitForSeconds(0.5f);
            if (Health > 0f && !(Xetdichuyen?.ChanDoiMauBien ?? false))
            {
                var p = Player ? Player.transform.position : transform.position;
                TaoKill?.Hamvongxoay(5, new Vector2(p.X, p.Y - 1f));
                GetHealth(Math.Min((int)MathF.Truncate(0.05f * MaxHealth), 500));
            }
        }
    }

    // ---- mana and skills ----

    public void OnSkill(float mana, int number, int manatieuhao, Vector2 Diemcuoi)
    {
        if (Remote || Mana < manatieuhao) return;
        Mana -= mana;
        TaoKill?.Hamvongxoay(number, Diemcuoi);
    }

    public void OnSkillPET(float mana, int number, int manatieuhao, Vector2 Diemcuoi)
    {
        if (Remote) return;
        if (number == PetHealSkill)
        {
            StartCoroutine(PetHeal());
            return;
        }
        if (Mana < manatieuhao) return;
        Mana -= mana;
        TaoKill?.HamvongxoayPET(number, Diemcuoi);
    }

    public void OnSkillTheBai(float mana, int number, int manatieuhao, Vector2 Diemcuoi)
    {
        if (Remote) return;
        _TaoKillTheBai?.Hamvongxoay(number, Diemcuoi);
    }

    public float TieuThuMana()
    {
        float taken = 0.03f * Mana;
        Mana = 0.97f * Mana;
        return taken;
    }

    public void HieuUngDotMau(string Username, string HeID, int HeSever, int TruMau, float SoDame) { }

    // ---- death and revive ----

    private void BeginDeath(bool playSound)
    {
        if (_dead) return;
        _dead = true;
        if (playSound) AmThanhDie?.Play();
        anima?.SetTrigger(DeathTrigger);
        Targetable = false;
        Report.Write("hero_death", ("map", TaoQuai.Level_Load), ("clock", Time.time));
        HeroDied?.Invoke(this);
    }

    /// <summary>The last frame of the death animation: offline, the loss goes to the run director.</summary>
    public void DeafectedPlayer()
    {
        if (RunRoom.InRoom) return;
        if (battu) return;
        battu = true;
        StartCoroutine(TellDirector());
    }

    private IEnumerator TellDirector()
    {
        var wait = new WaitForSeconds(0.02f);
        while (true)
        {
            var found = GameObject.FindGameObjectsWithTag("Taoquai");
            if (found.Length > 0)
            {
                var director = found[^1];
                director.GetComponent<TaoQuai>()?.DiePlayer();
                yield break;
            }
            yield return wait;
        }
    }

    public void HoiSinhPlayer()
    {
        if (Remote) return;
        bool offline = !RunRoom.InRoom;
        Targetable = true;
        Block.Curren_HP_Player = MaxHealth;
        Block.Curren_MP_Player = MaxMana;
        Health = MaxHealth;
        Mana = MaxMana;
        _dead = false;
        if (anima is not null)
        {
            anima.ResetTrigger(DeathTrigger);
            anima.SetInteger("Quayhuong", 0);
            if (anima.HasState(0, "Idle")) anima.Play("Idle");
        }
        if (offline) StartCoroutine(Invulnerable(InvulnerableSeconds));
        Report.Write("hero_revive", ("map", TaoQuai.Level_Load), ("clock", Time.time));
        HeroRevived?.Invoke(this);
    }

    public void Deafected() => Destroy(gameObject);

    // ---- forced move ----

    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) => StartCoroutine(ForcedMove(Diemcuoi, times));

    private IEnumerator ForcedMove(Vector2 to, float times)
    {
        var target = Player ? Player.transform : transform;
        var from = target.position;
        var end = new Vector3(to, 0f);
        float t = 0f;
        target.position = from;
        while (true)
        {
            yield return null;
            t += Time.deltaTime / times;
            if (t >= 1f) yield break;
            target.position = Vector3.Lerp(from, end, t);
        }
    }

    // ---- display ----

    /// <summary>"health / maximum", each in the float's plain text.</summary>
    public static string BarText(float value, float max) => NumberText.Format(value) + " / " + NumberText.Format(max);

    private void RefreshHealth()
    {
        if (healthbartext_player is not null) healthbartext_player.text = BarText(Block.Curren_HP_Player, MaxHealth);
        SetBar(healthbar, Block.Curren_HP_Player, MaxHealth);
        SetBar(healthbarmini, Block.Curren_HP_Player, MaxHealth);
    }

    private void RefreshMana()
    {
        if (manabartext_player is not null) manabartext_player.text = BarText(Block.Curren_MP_Player, MaxMana);
        SetBar(manabar, Block.Curren_MP_Player, MaxMana);
    }

    private static void SetBar(Slider? bar, float value, float max)
    {
        if (bar is null) return;
        bar.minValue = 0f;
        bar.maxValue = max;
        bar.value = value;
    }

    /// <summary>In a room, the owner's health for the other clients (name, maximum, value).</summary>
    private void PublishHealth()
    {
        if (!RunRoom.InRoom) return;
        RealtimeClient.LocalPlayer.SetCustomProperties(new PropertyTable
        {
            ["Username"] = RealtimeClient.NickName,
            ["maxValue"] = MaxHealth,
            ["value"] = Block.Curren_HP_Player,
        });
    }

    public void CapnhattoanbochisovoiData()
    {
        var r = Block;
        MaxHealth = r.HP_Player;
        Tocdohoimau = r.HealthSpeed_Player;
        DamagePlayer = r.Damage_Player;
        Tocdodichuyen = r.Speed_Player;
        Tilecrit = r.Crit_Player;
        Phongthu = r.Armor_Player;
        MaxMana = r.MP_Player;
        Tocdohoimana = r.ManaSpeed_Player;
        Expuser = r.Exp_Player;
        Level_user = r.Level_Player;
        RefreshHealth();
        RefreshMana();
        RefreshExperience();
    }

    private static string DeviceName()
    {
        var id = SystemInfo.deviceUniqueIdentifier;
        return id.Length <= 6 ? id : id[..6];
    }
}
