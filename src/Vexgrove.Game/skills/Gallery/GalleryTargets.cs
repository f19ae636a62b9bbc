// The gallery's targets: monsters that stand or walk, an online monster, a bot and another player's
// hero. Each takes the hits the effects deal as a real target would (with its damage number), lets
// knocks push its body, and shows its last hit above its head: damage, critical, knock, status.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Gallery;

/// <summary>What every gallery target shares: the body, the label and the last hit.</summary>
public abstract class GalleryTarget : Behaviour
{
    public TextRenderer? Label;
    public string Title = "";
    /// <summary>Walkers go back and forth this far either side of their start.</summary>
    public float Patrol;
    public float WalkSpeed = 1.6f;
    /// <summary>The last hit: damage, critical, knock length (null: a hit without one).</summary>
    public (float damage, bool crit, float? knock)? Last { get; private set; }
    public int Hits { get; private set; }

    private Rigidbody2D? _rb;
    private Vector3 _home;
    private float _dir = 1f;

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody2D>();
        _home = transform.position;
        Show();
    }

    protected override void FixedUpdate()
    {
        if (_rb is null) return;
        if (Patrol > 0f)
        {
            float x = transform.position.X - _home.X;
            if (x > Patrol) _dir = -1f;
            else if (x < -Patrol) _dir = 1f;
            var want = new Vector2(_dir * WalkSpeed, (_home.Y - transform.position.Y) * 0.5f);
            _rb.velocity = Vector2.Lerp(_rb.velocity, want, 0.08f);
            if (GetComponent<SpriteRenderer>() is { } sr) sr.flipX = _dir < 0f;
        }
        else
        {
            // Standing ones walk back to their spot after a push.
            var back = new Vector2(_home.X - transform.position.X, _home.Y - transform.position.Y);
            if (back.LengthSquared() > 0.01f) _rb.velocity = Vector2.Lerp(_rb.velocity, back * 2f, 0.05f);
        }
        // Flung off the field: back on the spot.
        if (Vector2.Distance(new Vector2(transform.position.X, transform.position.Y), new Vector2(_home.X, _home.Y)) > 12f) Home();
    }

    /// <summary>Back on its spot, at rest, its last hit forgotten.</summary>
    public void Home()
    {
        if (Time.frameCount > 0 && _rb is not null) _rb.velocity = Vector2.Zero;
        if (_rb is not null || Hits > 0) transform.position = _home;
        Last = null;
        Hits = 0;
        Show();
    }

    /// <summary>Notes a hit: the number shown above it, the label, the push.</summary>
    protected void Took(float damage, Vector2? knock, bool crit, bool number = true)
    {
        Hits++;
        Last = (damage, crit, knock?.Length());
        if (number && damage > 0f)
        {
            if (crit) CharacterEvent.RaisecharacterDamagedCrit(gameObject, damage);
            else CharacterEvent.RaisecharacterDamaged(gameObject, damage);
        }
        if (knock is { } k && k != Vector2.Zero && _rb is not null) _rb.AddForce(k);
        Show();
    }

    /// <summary>A status the target is under (root, slow), or "".</summary>
    protected virtual string Status => "";

    protected override void Update()
    {
        if (Status != "" && Time.frameCount % 6 == 0) Show();
    }

    private void Show()
    {
        if (Label is null) return;
        var inv = CultureInfo.InvariantCulture;
        var line = Last is { } h ? h.damage.ToString("0", inv) + (h.crit ? " CRIT" : "") : Title;
        var more = "";
        if (Last is { knock: { } k } && k > 0f) more = "knock " + k.ToString("0.#", inv);
        var s = Status;
        if (s != "") more = more == "" ? s : more + " · " + s;
        Label.text = more == "" ? line : line + "\n" + more;
    }
}

/// <summary>A monster of the offline run ("Zombie"), a bounty monster or an online monster, by its tag.</summary>
public sealed class GalleryMonster : GalleryTarget, IDameable_Zombie, DameAble_Zombie_Truyna_Bien, IDameable_Zombie_Online
{
    public float Speed { get; set; }
    public float MaxHealh_Zom { get; set; } = 1e9f;
    public float Health { get; set; } = 1e9f;
    public float DamageZombie { get; set; }
    public float Tilecrit_Zombie { get; set; }
    public bool Targetable { get; set; } = true;

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) => Took(damage, knock, Crit);
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Took(damage, knock, false);
    public void OnHit(float damage, Collider2D collision) => Took(damage, null, false);
    public void HoiMau(int somauhoi, Collider2D collision) { }
    public void SetHealthBOSSz(HelthBOSS HelthBOSSx) { }
    public void BatTu(int Thoigian) { }
    public void SetData(float LucChien, string Name) { }
}

/// <summary>A bot player: hurt by the hero's effects with the hero's damage; rooted and slowed by bindings.</summary>
public sealed class GalleryBot : GalleryTarget, Ao_IDameable_Player
{
    public float Health { get; set; } = 1e9f;
    public float DamagePlayer { get; set; } = 100f;

    public void OnHit(float damage, Collider2D collision, bool AoNhanVat) => Took(damage, null, false);
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool AoNhanVat) => Took(damage, knock, false);
    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) => StartCoroutine(Drag(Diemcuoi, times));

    private System.Collections.IEnumerator Drag(Vector2 to, float times)
    {
        var from = new Vector2(transform.position.X, transform.position.Y);
        for (float t = 0f; t < 1f; t += Time.deltaTime / times)
        {
            transform.position = new Vector3(Vector2.Lerp(from, to, t), 0f);
            yield return null;
        }
        transform.position = new Vector3(to, 0f);
    }

    protected override string Status
    {
        get
        {
            var m = GetComponent<DiChuyenAoPlayerCS>();
            if (m is null) return "";
            var inv = CultureInfo.InvariantCulture;
            if (m.RootLeft > 0f) return "root " + m.RootLeft.ToString("0.0", inv) + " s";
            if (m.SlowLeft > 0f) return "slow " + m.SlowLeft.ToString("0.0", inv) + " s";
            return "";
        }
    }
}

/// <summary>
/// Another player's hero: the local hero's own effects never hurt players, so offline its label
/// stays empty; it is where a room's copy of this player's effect would land.
/// </summary>
public sealed class GalleryPlayer : GalleryTarget, IDameable_Player
{
    public string Nickname { get; set; } = "";
    public float Health { get; set; } = 1e9f;
    public float MaxHealth { get; set; } = 1e9f;
    public float Tocdohoimau { get; set; }
    public float DamagePlayer { get; set; } = 100f;
    public float Tocdodichuyen { get; set; }
    public float Tilecrit { get; set; }
    public float Phongthu { get; set; }
    public bool Targetable { get; set; } = true;
    public float Mana { get; set; }
    public float MaxMana { get; set; }
    public float Tocdohoimana { get; set; }
    public float Expuser { get; set; }
    public float Level_user { get; set; }
    public float Exp_MAP { get; set; }
    public int Ma_so_nhan_vat { get; set; }

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) => Took(damage, knock, Crit);
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever) => Took(damage, knock, Crit);
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Took(damage, knock, false);
    public void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Took(damage, knock, false);
    public void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Took(damage, null, false);
    public void OnHit(float damage, Collider2D collision) => Took(damage, null, false);
    public void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever) => Took(damage, null, false);
    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) { }
    public void HoiSinhPlayer() { }
    public void GetHealthItem() { }
    public void GetHealth(int val) { }
    public void HieuUngDotMau(string Username, string HeID, int HeSever, int TruMau, float SoDame) { }
    public void OnSkill(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillPET(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillTheBai(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public float TieuThuMana() => 0f;
    public void GetExp(float soexp, Collider2D collision) { }
    public void CapnhattoanbochisovoiData() { }
}
