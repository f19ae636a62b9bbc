// The hero's blade: a left and a right hit box that the swing animation opens and closes. The hero's
// controller relays the animation's hooks here, directly offline and in a room as remote calls from
// the hero's owner, so every client's copy of the hero swings together.
//
// An open blade hurts what enters it: monsters with a fifth of a 60..100 % roll of the hero's damage
// (critical hits double damage and push), and in rooms other players by the blade owner's announced
// damage, except in the defence mode and between members of one guild in a free-rules room; online
// monsters by half the owner's announced damage, bots as monsters. A swing
// that touches a player closes at once on every client, so one swing hurts a player once.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Wire;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

public sealed class Hit : Behaviour
{
    public GameObject? LuoiDaoTrai;
    public GameObject? LuoiDaoPhai;
    public UIData? uidata;
    public float knockbackforce = 200f;
    public Transform? player;
    /// <summary>The hero's sprite: flipped on x, the hero faces left.</summary>
    public SpriteRenderer? SpriteRendererPlayer;

    /// <summary>Opens the blade on the side the hero faces.</summary>
    [NetworkCall]
    public void AttackRight()
    {
        if (SpriteRendererPlayer is { flipX: true }) LuoiDaoTrai?.SetActive(true);
        else LuoiDaoPhai?.SetActive(true);
    }

    /// <summary>Closes both blades.</summary>
    [NetworkCall]
    public void StopAttack()
    {
        LuoiDaoTrai?.SetActive(false);
        LuoiDaoPhai?.SetActive(false);
    }

    /// <summary>An open blade touched <paramref name="c"/>.</summary>
    public void Contact(Collider2D c)
    {
        var k = Vector2.Zero;
        if (player != null)
        {
            var d = c.transform.position - player.position;
            var d2 = new Vector2(d.X, d.Y);
            if (d2.Length() > 0.00001f) k = Vector2.Normalize(d2);
        }
        k *= knockbackforce;
        int roll = GameRandom.Range(1, 99);
        switch (c.tag)
        {
            case "Player" when RunRoom.InRoom && !RunRoom.IsMine(this):
                HitPlayer(c, k, roll);
                break;
            case "Zombie" when c.gameObject.GetComponent<IDameable_Zombie>() is { } z:
            {
                if (LocalStats() is not { } stats) return;
                var (dmg, crit) = Roll(0.2f, stats.Damage_Player, stats.Crit_Player, roll, ref k, c);
                z.OnHit(dmg, k, c, crit);
                break;
            }
            // A monster of an online mode: half the blade owner's announced damage and crit.
            case "Zombie_online" when c.gameObject.GetComponent<Online.IDameable_Zombie_Online>() is { } zo:
            {
                var props = GetComponent<NetworkView>()?.Owner?.CustomProperties;
                if (props is null || Skills.Effects.SkillEffect.OwnerDame(props) is not { } dame) return;
                var (dmg, _) = Roll(0.5f, dame, Number(props.GetValueOrDefault("Crit")), roll, ref k, c);
                zo.OnHit(dmg, k, c);
                break;
            }
            // A bot: as a monster, by this client's own hero.
            case "Ao_Player" when c.gameObject.GetComponent<Online.Ao_IDameable_Player>() is { } bot:
            {
                if (LocalStats() is not { } stats) return;
                var (dmg, _) = Roll(0.2f, stats.Damage_Player, stats.Crit_Player, roll, ref k, c);
                bot.OnHit(dmg, k, c, false);
                break;
            }
        }
    }

    private InfoPlayercodeSO? LocalStats() => (uidata ?? FindObjectOfType<UIData>())?.RealInfoPlayer;

    // share × a 60..100 % roll of the damage p, truncated; a crit doubles it and the knock; the hit's
    // number floats over the target.
    private (float dmg, bool crit) Roll(float share, float p, float critRate, int roll, ref Vector2 k, Collider2D c)
    {
        float dmg = MathF.Truncate(share * GameRandom.Range(0.6f * p, p));
        bool crit = critRate >= roll;
        if (crit)
        {
            dmg *= 2f;
            k *= 2f;
        }
        if (crit) CharacterEvent.RaisecharacterDamagedCrit(c.gameObject, dmg);
        else CharacterEvent.RaisecharacterDamaged(c.gameObject, dmg);
        return (dmg, crit);
    }

    private void HitPlayer(Collider2D c, Vector2 k, int roll)
    {
        if (RunRoom.Type == "ThuThanh") return;
        var owner = GetComponent<NetworkView>()?.Owner;
        if (owner is null) return;
        var props = owner.CustomProperties;
        float guild = PlayerPrefs.GetFloat(ServerKeys.Key("Masobang{0}"), 0f);
        float ownerGuild = Number(props.GetValueOrDefault("MaSoOwner"));
        if (guild != 0f && ownerGuild != 0f && RunRoom.TryGet("ToDoi", out var free) && free is true && guild == ownerGuild) return;
        var target = c.gameObject.GetComponent<IDameable_Player>();
        if (target is null) return;
        // A peer's "Dame" that is missing or not believable hits nothing.
        if (Skills.Effects.SkillEffect.OwnerDame(props) is not { } dame) return;
        float dmg = MathF.Truncate(0.2f * dame);
        if (Number(props.GetValueOrDefault("Crit")) >= roll)
        {
            dmg *= 2f;
            k *= 2f;
        }
        var id = props.GetValueOrDefault("Idtaikhoan")?.ToString() ?? "";
        int server = (int)Number(props.GetValueOrDefault("HeSever"));
        target.OnHit(dmg, k, c, false, owner.NickName, false, id, server);
        GetComponent<NetworkView>()?.RPC(nameof(StopAttack), RpcTarget.All);
    }

    private static float Number(object? v) => v switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        string s when float.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var x) => x,
        _ => 0f,
    };
}
