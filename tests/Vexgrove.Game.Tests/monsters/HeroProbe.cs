/*
 * Takes the hero's place as a target and keeps a log of what strikes it. The OnHit overloads all
 * funnel into Hit, which appends to two lists and then raises Struck; the other interface methods
 * do nothing. Its properties merely hold what is assigned to them, so no hit changes its state.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>A hero stand-in for monster tests: records the raw damage of every hit and ignores the rest.</summary>
public sealed class HeroProbe : Behaviour, IDameable_Player
{
    /// <summary>
    /// Runs parallel to Knocks: entry i of both lists describes the same hit, in order of arrival.
    /// </summary>
    public readonly List<float> Hits = [];
    public readonly List<Vector2> Knocks = [];

    public string Nickname { get; set; } = "";
    /// <summary>
    /// Hit never lowers this, so the probe cannot be worn down however long a boss attacks it.
    /// </summary>
    public float Health { get; set; } = 1000f;
    public float MaxHealth { get; set; } = 1000f;
    public float Tocdohoimau { get; set; }
    public float DamagePlayer { get; set; }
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

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) => Hit(damage, knock);
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever) => Hit(damage, knock);
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Hit(damage, knock);
    public void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Hit(damage, knock);
    /// <summary>
    /// An overload without a knock records a zero vector, which keeps both lists the same length.
    /// </summary>
    public void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Hit(damage, Vector2.Zero);
    public void OnHit(float damage, Collider2D collision) => Hit(damage, Vector2.Zero);
    /// <summary>
    /// Damage arriving here is not recorded, so a test that asserts on Hits will not notice it.
    /// </summary>
    public void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever) { }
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

    /// <summary>Raised after each hit is recorded.</summary>
    public event Action? Struck;

    /// <summary>
    /// Both lists are filled before the event is raised, so a Struck handler finds the current hit
    /// at Hits[^1] and Knocks[^1]. With no subscriber the call is skipped.
    /// </summary>
    private void Hit(float damage, Vector2 knock)
    {
        Hits.Add(damage);
        Knocks.Add(knock);
        Struck?.Invoke();
    }
}
