using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Engine.Tests.Physics;

/// <summary>Small scene builders for the physics tests.</summary>
internal static class PhysicsFixture
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost(1);
        Physics2D.ResetSettings();
        return host;
    }

    public static GameObject Body(string name, Vector2 at, float radius = 0.5f, bool trigger = false, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return go;
    }

    public static GameObject Zone(string name, Vector2 at, float radius = 1f, bool trigger = true)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return go;
    }

    public static ContactRecorder Rec(GameObject go) => go.GetComponent<ContactRecorder>() ?? go.AddComponent<ContactRecorder>();

    /// <summary>Runs whole fixed steps (three frames of 1/60 s make 2.5 steps, so step by fixed time).</summary>
    public static void Steps(HeadlessHost host, int steps)
    {
        int done = 0;
        while (done < steps)
        {
            host.Step();
            done += GameLoop.FixedStepsLastFrame;
        }
    }
}
