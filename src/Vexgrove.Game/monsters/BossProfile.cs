// The numbers of one boss's think loop (see BossThink), read from content/monsters.json "Profiles" by
// kind. A boss kind is a profile: how often it looks
// for the hero and thinks, how it draws its next action from the map number, which action each drawn
// number stands for, how it faces, and what its touch does. Kinds with moves of their own name them as
// special actions, which their boss class carries out.
namespace Vexgrove.Game.Monsters;

[System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<BossActionKind>))]
public enum BossActionKind
{
    /// <summary>Stand still for Seconds, then free.</summary>
    Idle,
    /// <summary>Glide to a random point within Radius of the boss.</summary>
    Wander,
    /// <summary>Glide to a random point within Radius of the hero.</summary>
    Near,
    /// <summary>Glide to hero + K x (hero - boss).</summary>
    Chase,
    /// <summary>A move of the boss's own, by Name.</summary>
    Special,
}

/// <summary>One action of the table. Glides take N x distance / S seconds; Run picks the run pose and the attack on arrival.</summary>
/// <remarks>
/// Pose: the "Type" a glide sets (default 2 for a run, 1 for a walk). Arrive: what the glide's end does,
/// by name, for the boss class to carry out ("" is the loop's own: a run triggers "Attack", a walk frees).
/// Time: a fixed glide time in place of N x distance / S. Trigger: a pose set by that animation trigger
/// in place of "Type". Captured: a near glide aims at the hero's position and the disc point read at the
/// think step (profiles with CaptureDisc), keeping the hero's z.
/// </remarks>
public sealed record BossAction(BossActionKind Kind, float Seconds = 0f, float Radius = 0f, float S = 1f, float N = 1f, float K = 0f,
    bool Run = false, string Name = "", int? Pose = null, string Arrive = "", float? Time = null, string Trigger = "", bool Captured = false)
{
    public static BossAction Idle(float seconds) => new(BossActionKind.Idle, Seconds: seconds);
    public static BossAction Wander(float r, float s, float n, bool run = false, string arrive = "", int? pose = null) =>
        new(BossActionKind.Wander, Radius: r, S: s, N: n, Run: run, Arrive: arrive, Pose: pose);
    public static BossAction Near(float r, float s, float n, bool run = false, string arrive = "", int? pose = null, float? time = null,
        string trigger = "", bool captured = false) =>
        new(BossActionKind.Near, Radius: r, S: s, N: n, Run: run, Arrive: arrive, Pose: pose, Time: time, Trigger: trigger, Captured: captured);
    public static BossAction Chase(float k, float s, float n, bool run = true, string arrive = "", int? pose = null) =>
        new(BossActionKind.Chase, S: s, N: n, K: k, Run: run, Arrive: arrive, Pose: pose);
    public static BossAction Special(string name) => new(BossActionKind.Special, Name: name);
}

/// <summary>Facing when a glide starts, by dx of the unit vector toward the target.</summary>
[System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<BossFlip>))]
public enum BossFlip { Greater, Less, GreaterOrEqual, LessOrEqual }

public sealed record BossProfile
{
    // settable, not init: the content reader then keeps the defaults below for the fields a profile leaves out
    public float SearchPeriod { get; set; } = 0.1f;
    /// <summary>Wait before the first think step.</summary>
    public float FirstWait { get; set; } = 1f;
    /// <summary>Wait after every think step.</summary>
    public float Period { get; set; } = 1f;
    /// <summary>The hero's position is read at every step, before the busy test, and chases aim at it.</summary>
    public bool Capture { get; set; } = true;
    /// <summary>With Capture: a point of the unit disc is drawn at every step too (for Captured glides).</summary>
    public bool CaptureDisc { get; set; }
    /// <summary>Draw K: a = R(0, L / 4 + K). Used when DrawLow/DrawHigh are not set.</summary>
    public int DrawK { get; set; } = 7;
    /// <summary>Draw R(lo, hi) when both are set (hi excluded).</summary>
    public int? DrawLow { get; set; }
    public int? DrawHigh { get; set; }
    /// <summary>The action of drawn number a: entry a, the last entry for every larger a.</summary>
    public IReadOnlyList<BossAction> Actions { get; set; } = [];
    public BossFlip Flip { get; set; } = BossFlip.Greater;
    /// <summary>Touch damage factor and push.</summary>
    public float Contact { get; set; } = 0.3f;
    public float Knock { get; set; }
    /// <summary>A "Type" written 0.2 s after the boss starts (the wolf's and the Egyptian boss's dash pose), whatever it is doing.</summary>
    public int? TypeAfterStart { get; set; }
    /// <summary>The pose is the bool "Run" (true while moving, and while idle) in place of the int "Type".</summary>
    public bool PoseByRun { get; set; }

    public int Draw(int level, Func<int, int, int> range) =>
        DrawLow is { } lo && DrawHigh is { } hi ? range(lo, hi) : range(0, level / 4 + DrawK);

    public BossAction ActionFor(int a) => Actions[Math.Clamp(a, 0, Actions.Count - 1)];

    /// <summary>The little demon's loop, which every boss without moves of its own fights with.</summary>
    public static BossProfile TieuQuy => For("TieuQuy");

    /// <summary>The profile of a boss kind (content/monsters.json "Profiles"); the little demon's for a kind without one.</summary>
    public static BossProfile For(string kind) => Find(kind) ?? Find("TieuQuy") ?? new BossProfile();

    /// <summary>The profile of a kind, or null when monsters.json has none.</summary>
    public static BossProfile? Find(string kind) => Common.GameContent.Shared.Monsters.Profiles.GetValueOrDefault(kind);
}
