// Skill 4's pulsing zone: once the hero is found its hit area opens and every 0.5 s closes and opens
// again, so each monster inside enters anew. Each entry strikes every monster listed so far (the list
// may hold one monster twice), with the zone's level; from level 5 each hit heals the hero by a
// thirty-fifth. Its animation removes it.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Stay_Dame_Skill : OfflineSkillObject
{
    public const float Pulse = 0.5f;

    public readonly List<Collider2D> detectedObj = [];
    public Collider2D? ThisColider;

    protected override void Start()
    {
        SetCollider(false);
        StartCoroutine(FinPlayer(0.2f, () => StartCoroutine(MoKhoa())));
    }

    private IEnumerator MoKhoa()
    {
        SetCollider(true);
        var wait = new WaitForSeconds(Pulse);
        while (true)
        {
            yield return wait;
            SetCollider(false);
            // The physics reports the exits of a closed area at its next step; open again after it.
            yield return new WaitForFixedUpdate();
            SetCollider(true);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Zombie")) return;
        detectedObj.Add(other);
        foreach (var c in detectedObj.ToArray())
        {
            if (!c || !c.CompareTag("Zombie") || c.gameObject.GetComponent<Run.IDameable_Zombie>() is not { } m) continue;
            var damage = Strike(m, c, Level_Skill, null);
            if (Level_Skill > 4) Hero()?.GetHealth(damage / 35);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Zombie")) detectedObj.Remove(other);
    }

    public void DeafectedKill()
    {
        if (this && gameObject) Destroy(gameObject);
    }
}
