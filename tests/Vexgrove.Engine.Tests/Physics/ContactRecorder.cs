using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Engine.Tests.Physics;

/// <summary>Writes every contact callback as "Kind:other" and checks the step length inside it.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<float> DeltaTimes = new();
    public Action<ContactRecorder, string, Collider2D>? OnEvent;

    private void Add(string kind, Collider2D other)
    {
        Events.Add($"{kind}:{other.name}");
        if (kind != "TX" && kind != "CX") DeltaTimes.Add(Time.deltaTime);
        OnEvent?.Invoke(this, kind, other);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Add("TE", other);
    protected override void OnTriggerStay2D(Collider2D other) => Add("TS", other);
    protected override void OnTriggerExit2D(Collider2D other) => Add("TX", other);
    protected override void OnCollisionEnter2D(Collision2D c) => Add("CE", c.collider);
    protected override void OnCollisionStay2D(Collision2D c) => Add("CS", c.collider);
    protected override void OnCollisionExit2D(Collision2D c) => Add("CX", c.collider);

    /// <summary>The events squeezed into runs: "TE TS*3 TX".</summary>
    public string Summary()
    {
        var parts = new List<string>();
        for (int i = 0; i < Events.Count;)
        {
            int j = i;
            while (j < Events.Count && Events[j] == Events[i]) j++;
            string kind = Events[i].Split(':')[0];
            parts.Add(j - i == 1 ? kind : $"{kind}*{j - i}");
            i = j;
        }
        return string.Join(" ", parts);
    }
}
