// The world draw list headless: N characters shaped like the run's monsters (a root with a sorting group,
// a shadow and a body sprite one level down) spread over twice the camera's view, all moving every
// frame, so about half are culled. Times RenderQueue.Build alone, over 300 builds after a warm-up.
using System.Diagnostics;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Bench;

public static class DrawListBench
{
    public static int Run(string[] args)
    {
        var sizes = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 1000, 4000 };
        foreach (int n in sizes) Measure(n);
        return 0;
    }

    private static void Measure(int n)
    {
        new HeadlessHost(1, rethrowErrors: true);
        Screen.width = 720;
        Screen.height = 1280;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 12;
        var half = cam.halfExtents;
        var rng = new Random(7);
        var roots = new Transform[n];
        for (int i = 0; i < n; i++)
        {
            var m = new GameObject("m" + i);
            m.AddComponent<SortingGroup>().sortingLayerName = "Character";
            var shadow = new GameObject("Shadow", m.transform).AddComponent<SpriteRenderer>();
            shadow.sprite = "shadow";
            shadow.size = new Vector2(0.9f, 0.32f);
            shadow.sortingOrder = -3;
            var body = new GameObject("Body", m.transform);
            body.transform.localPosition = new Vector3(0f, 0.4f, 0f);
            var sr = body.AddComponent<SpriteRenderer>();
            sr.size = new Vector2(1.1f, 1.1f);
            sr.sprite = "monster_0_run_" + (i % 4);
            m.transform.position = new Vector3((float)(rng.NextDouble() * 4 - 2) * half.X, (float)(rng.NextDouble() * 4 - 2) * half.Y, 0);
            roots[i] = m.transform;
        }
        var q = new RenderQueue();
        int items = 0;
        var sw = new Stopwatch();
        for (int f = 0; f < 400; f++)
        {
            for (int i = 0; i < n; i++) roots[i].position += new Vector3(0.01f * ((i & 1) * 2 - 1), 0.01f, 0);
            if (f == 100) sw.Start();
            items = q.Build(cam).Count;
        }
        sw.Stop();
        Console.WriteLine($"drawlist characters={n} items={items} build={sw.Elapsed.TotalMilliseconds / 300:F3} ms");
    }
}
