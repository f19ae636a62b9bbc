using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Skills;

/// <summary>
/// The caster of card skills: card n's template (<see cref="SkillTemplates.CardNames"/>) at the drop
/// point, a local object on this client, handed the casting hero (card 3, the spinning pillar, gets none).
/// </summary>
public class TaoKillTheBai : Behaviour
{
    /// <summary>Raised for every card cast (the object, null for an unknown card number).</summary>
    public static event Action<TaoKillTheBai, int, Vector2, GameObject?>? Cast;

    protected override void Awake() => SkillTemplates.EnsureRegistered();

    public GameObject? Hamvongxoay(int vitriskill, Vector2 Diemcuoi)
    {
        GameObject? obj = null;
        if (vitriskill >= 0 && vitriskill < SkillTemplates.CardNames.Length && Templates.Get(SkillTemplates.CardNames[vitriskill]) is { } t)
        {
            obj = EngineObject.Instantiate(t, new Vector3(Diemcuoi, 0f), 0f);
            if (vitriskill != 3) obj.GetComponent<ICardEffect>()?.SetPlayer(gameObject);
        }
        Cast?.Invoke(this, vitriskill, Diemcuoi, obj);
        return obj;
    }
}
