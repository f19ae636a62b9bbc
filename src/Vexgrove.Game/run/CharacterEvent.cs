// The static hub through which damage numbers, heals and monster deaths travel from whoever caused
// them to the HUD and the kill rewards. Handlers run on the main thread in the order they subscribed;
// raising an event nobody listens to does nothing. A component that subscribes unsubscribes in its
// OnDestroy (or OnDisable), since the hub outlives every scene.
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

public static class CharacterEvent
{
    /// <summary>Damage taken by a monster or another character, shown at that object.</summary>
    public static event Action<GameObject, float>? characterDamaged;

    /// <summary>Damage the hero took, as a whole number, at the hit collider's object.</summary>
    public static event Action<GameObject, float>? ZombieDamaged;

    /// <summary>A critical hit the hero took.</summary>
    public static event Action<GameObject, float>? ZombieDamagedCrit;

    /// <summary>Critical damage taken by a monster.</summary>
    public static event Action<GameObject, float>? characterDamagedCrit;

    /// <summary>Healing, shown at that object.</summary>
    public static event Action<GameObject, float>? characterHealed;

    /// <summary>A monster died: (its object, skill position, its experience value).</summary>
    public static event Action<GameObject, int, int>? taovienexp;

    /// <summary>A monster died: roll its item drop (its object, skill position).</summary>
    public static event Action<GameObject, int>? rottrangbi;

    /// <summary>A park monster died (its object, skill position).</summary>
    public static event Action<GameObject, int>? QuaiCongVienDie;

    public static void RaisecharacterDamaged(GameObject at, float damage) => characterDamaged?.Invoke(at, damage);

    public static void RaiseZombieDamaged(GameObject at, float damage) => ZombieDamaged?.Invoke(at, damage);

    public static void RaiseZombieDamagedCrit(GameObject at, float damage) => ZombieDamagedCrit?.Invoke(at, damage);

    public static void RaisecharacterDamagedCrit(GameObject at, float damage) => characterDamagedCrit?.Invoke(at, damage);

    public static void RaisecharacterHealed(GameObject at, float amount) => characterHealed?.Invoke(at, amount);

    public static void Raisetaovienexp(GameObject monster, int skillPosition, int experience) => taovienexp?.Invoke(monster, skillPosition, experience);

    public static void Raiserottrangbi(GameObject monster, int skillPosition) => rottrangbi?.Invoke(monster, skillPosition);

    public static void RaiseQuaiCongVienDie(GameObject monster, int skillPosition) => QuaiCongVienDie?.Invoke(monster, skillPosition);

    /// <summary>Drops every handler: a fresh world in tests, where no scene is left to unsubscribe.</summary>
    public static void ClearAllHandlers()
    {
        characterDamaged = null;
        ZombieDamaged = null;
        ZombieDamagedCrit = null;
        characterDamagedCrit = null;
        characterHealed = null;
        taovienexp = null;
        rottrangbi = null;
        QuaiCongVienDie = null;
    }
}
