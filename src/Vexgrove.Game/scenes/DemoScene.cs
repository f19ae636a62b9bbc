/*
 * Spreads twelve orbs evenly round a circle and keeps them turning. Build gives each Orbiter its
 * phase; Update then derives the position from time, while a coroutine switches Pulse between 1
 * and 1.3.
 */
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Scenes;

/// <summary>A small scene that shows objects, routines and drawing at work.</summary>
public static class DemoScene
{
    public static void Build()
    {
        for (int i = 0; i < 12; i++)
        {
            var orb = new GameObject("Orb") { tag = "Orb" };
            var s = orb.AddComponent<Orbiter>();
            // Steps of 30 degrees: orb 3 gets π/2, a quarter turn ahead of orb 0.
            s.Phase = i * MathF.PI * 2f / 12f;
        }
    }
}

public sealed class Orbiter : Behaviour
{
    public float Phase;
    public float Radius = 4f;
    public float Pulse = 1f;

    protected override void Start() => StartCoroutine(Breathe());

    protected override void Update()
    {
        float t = Time.time + Phase;
        transform.position = new Vector3(MathF.Cos(t) * Radius, MathF.Sin(t) * Radius, 0);
    }

    private System.Collections.IEnumerator Breathe()
    {
        while (true)
        {
            Pulse = Pulse > 1f ? 1f : 1.3f;
            yield return new WaitForSeconds(0.5f);
        }
    }
}
