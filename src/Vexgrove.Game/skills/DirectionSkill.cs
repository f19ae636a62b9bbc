using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

/// <summary>
/// The hero's aim zone: a trigger box that keeps the monsters inside it (and, in the arena on the
/// owner's client, the other players' heroes and the bots). The aimed buttons' auto-fight picks its
/// targets here; killed monsters are cleaned out every 0.8 s and readers skip them meanwhile.
/// </summary>
public sealed class DirectionSkill : RealtimeBehaviour
{
    public BoxCollider2D? _BoxCollider2D;
    public readonly List<Collider2D> detectedObj = [];
    public readonly List<Collider2D> detectedObj_Tamp = [];
    public string tagPlayer = "Zombie";
    public string tagPlayer_online = "Zombie_online";
    public string tagZombie_TruyNa = "Zombie_TruyNa";
    public string tagPlayer_Online = "Player";
    public string tagPlayer_Online_Ao = "Ao_Player";

    private bool Arena => RunRoom.InRoom && RunRoom.Type == "DauTruong" && RunRoom.IsMine(this);

    protected override void Start()
    {
        StartCoroutine(CleanUp());
        if (Arena && _BoxCollider2D is not null) _BoxCollider2D.size = new Vector2(1.1f, 1f);
    }

    private bool Counts(Collider2D other)
    {
        if (other.CompareTag(tagPlayer) || other.CompareTag(tagPlayer_online) || other.CompareTag(tagZombie_TruyNa)) return true;
        if (!Arena) return false;
        if (!other.CompareTag(tagPlayer_Online) && !other.CompareTag(tagPlayer_Online_Ao)) return false;
        var view = other.GetComponent<NetworkView>();
        return view is null || !view.IsMine;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Counts(other)) detectedObj.Add(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Counts(other)) detectedObj.Remove(other);
    }

    private IEnumerator CleanUp()
    {
        var wait = new WaitForSeconds(0.8f);
        while (true)
        {
            foreach (var c in detectedObj)
                if (!c || !c.gameObject) detectedObj_Tamp.Add(c);
            foreach (var c in detectedObj_Tamp) detectedObj.Remove(c);
            detectedObj_Tamp.Clear();
            yield return wait;
        }
    }

    /// <summary>A live target drawn at random (redrawn while the draw is a removed one); null when none lives.</summary>
    public Collider2D? RandomLiveTarget()
    {
        int count = detectedObj.Count;
        if (count == 0) return null;
        int i = GameRandom.Range(0, count);
        if (!detectedObj.Any(c => c && c.gameObject)) return null;
        while (!(detectedObj[i] && detectedObj[i].gameObject)) i = GameRandom.Range(0, count);
        return detectedObj[i];
    }
}
