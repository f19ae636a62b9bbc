/*
 * Targets for the skill tests that record hits instead of suffering them. The behaviours implement
 * the damage interfaces of monsters, online monsters, bots and players, and their OnHit overloads
 * turn the arguments into a Taken and append it to Hits. A test builds a target with Targets.Make,
 * lets an effect strike it, then reads Hits to see which form was called and with what. Health is
 * not lowered by a hit, so a target outlasts any number of them.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>A hit as a target saw it: damage, knock (null for the forms without one), and the extra flag of the form.</summary>
public readonly record struct Taken(float Damage, Vector2? Knock, bool Flag = false, string? From = null);

/// <summary>A monster that keeps the hits it takes.</summary>
public sealed class ZombieTarget : Behaviour, IDameable_Zombie, DameAble_Zombie_Truyna_Bien
{
    /// <summary>
    /// Hits stay in the order they arrived. Nothing here empties the list, so a test that wants a
    /// fresh count must clear it or compare with an earlier Count.
    /// </summary>
    public readonly List<Taken> Hits = [];
    public float Speed { get; set; }
    public float MaxHealh_Zom { get; set; } = 1e9f;
    public float Health { get; set; } = 1e9f;
    public float DamageZombie { get; set; }
    public float Tilecrit_Zombie { get; set; }
    public bool Targetable { get; set; } = true;
    /// <summary>
    /// Flag is the critical flag in this form. The two forms below leave it false, so false means
    /// either not critical or not told.
    /// </summary>
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) => Hits.Add(new(damage, knock, Crit));
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Hits.Add(new(damage, knock));
    /// <summary>
    /// A null knock marks the form without one; a knock of no length would be recorded as a zero
    /// vector instead.
    /// </summary>
    public void OnHit(float damage, Collider2D collision) => Hits.Add(new(damage, null));
    public void HoiMau(int somauhoi, Collider2D collision) { }
    public void SetHealthBOSSz(HelthBOSS HelthBOSSx) { }
    public void BatTu(int Thoigian) { }
    public void SetData(float LucChien, string Name) { }
}

/// <summary>An online monster that keeps its hits.</summary>
public sealed class OnlineTarget : Behaviour, IDameable_Zombie_Online
{
    public readonly List<Taken> Hits = [];
    public float Health { get; set; } = 1e9f;
    public bool Targetable { get; set; } = true;
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Hits.Add(new(damage, knock));
    public void OnHit(float damage, Collider2D collision) => Hits.Add(new(damage, null));
}

/// <summary>A bot player that keeps its hits (the flag is AoNhanVat).</summary>
public sealed class BotTarget : Behaviour, Ao_IDameable_Player
{
    public readonly List<Taken> Hits = [];
    public float Health { get; set; } = 1e9f;
    public float DamagePlayer { get; set; } = 100f;
    /// <summary>
    /// Knock stays null but the AoNhanVat flag is kept, so a test can tell both which form hit and
    /// what flag it passed.
    /// </summary>
    public void OnHit(float damage, Collider2D collision, bool AoNhanVat) => Hits.Add(new(damage, null, AoNhanVat));
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool AoNhanVat) => Hits.Add(new(damage, knock, AoNhanVat));
    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) { }
}

/// <summary>A player's hero that keeps the hits it takes.</summary>
public sealed class PlayerTarget : Behaviour, IDameable_Player
{
    public readonly List<Taken> Hits = [];
    public string Nickname { get; set; } = "";
    public float Health { get; set; } = 1000f;
    public float MaxHealth { get; set; } = 1000f;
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
    /// <summary>
    /// Flag means Crit here, but xuyengiap in the forms that also take a HeID. This form leaves
    /// From null.
    /// </summary>
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) => Hits.Add(new(damage, knock, Crit));
    /// <summary>
    /// Crit, Username and HeSever are dropped: where a hit has both flags, xuyengiap is the one
    /// kept.
    /// </summary>
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever) => Hits.Add(new(damage, knock, xuyengiap, HeID));
    public void OnHit(float damage, Vector2 knock, Collider2D collision) => Hits.Add(new(damage, knock));
    public void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Hits.Add(new(damage, knock, xuyengiap, HeID));
    public void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) => Hits.Add(new(damage, null, xuyengiap, HeID));
    /// <summary>
    /// Leaves no trace in Hits, so a count of hits does not include calls to this form.
    /// </summary>
    public void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever) { }
    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) { }
    public void HoiSinhPlayer() { }
    public void GetHealthItem() { }
    public void GetHealth(int val) { }
    public void HieuUngDotMau(string Username, string HeID, int HeSever, int TruMau, float SoDame) { }
    public void OnHit(float damage, Collider2D collision) => Hits.Add(new(damage, null));
    public void OnSkill(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillPET(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillTheBai(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public float TieuThuMana() => 0f;
    public void GetExp(float soexp, Collider2D collision) { }
    public void CapnhattoanbochisovoiData() { }
}

/// <summary>
/// Builds targets the same way for each test, so they differ only in component, tag and place.
/// </summary>
public static class Targets
{
    /// <summary>An object with a small collider, a tag and a target component.</summary>
    public static T Make<T>(string tag, Vector2 at) where T : Behaviour, new()
    {
        // With the tag Zombie the object is named ZombieTarget. The caller must pair the tag with
        // a fitting component, since nothing here checks it.
        var go = new GameObject(tag + "Target") { tag = tag };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        // The component goes on last, when tag, position and collider are already in place, and is
        // returned so the test can read its Hits.
        return go.AddComponent<T>();
    }
}
