// Skill 2's fanning shot: flown and timed by the manager; each monster it meets takes the offline hit
// with a push of 500 away from the shot, and its fifth monster is its last.
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Skills.Offline;

public sealed class Enter_Collision_Skill : OfflineSkillObject
{
    public const int HitLimit = 5;

    protected override void Start() => demvacham = 0;

    public void Destroyz(float thoigian) => Destroy(gameObject, thoigian);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Gone || Monster(other) is not { } m) return;
        Strike(m, other, Level_Skill, Dir(transform.position, other.transform.position) * 500f);
        if (demvacham >= HitLimit - 1) Deafected();
        demvacham++;
    }
}
