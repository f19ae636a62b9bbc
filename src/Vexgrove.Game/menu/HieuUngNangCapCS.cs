using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The upgrade flash: each time it is shown it hides its flash objects, then 40 times shows one of
/// them picked at random and waits 0.03 s, and hides itself (1.2 s in all).
/// </summary>
public sealed class HieuUngNangCapCS : Behaviour
{
    public const int Flashes = 40;
    public const float Step = 0.03f;

    public List<GameObject> ABC = [];

    protected override void OnEnable() => StartCoroutine(Flash());

    private IEnumerator Flash()
    {
        foreach (var o in ABC) o.SetActive(false);
        // Each step ends a fixed 0.03 s after the previous one's end, not after the frame that saw it,
        // so the flash lasts 1.2 s whatever the frame rate.
        var start = Time.time;
        for (var i = 0; i < Flashes; i++)
        {
            if (ABC.Count > 0) ABC[GameRandom.Range(0, ABC.Count)].SetActive(true);
            var end = start + (i + 1) * Step;
            yield return new WaitUntil(() => Time.time >= end - 1e-4f);
        }
        gameObject.SetActive(false);
    }
}
