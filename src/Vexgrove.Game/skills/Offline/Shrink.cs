using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Offline;

/// <summary>The end of a picked-up drop: it shrinks to nothing over 0.3 s, then goes.</summary>
public static class Shrink
{
    public const float Seconds = 0.3f;

    public static IEnumerator AnimateItemPickup(GameObject o)
    {
        var start = o.transform.localScale;
        float e = 0f;
        while (e < Seconds)
        {
            e += Time.deltaTime;
            o.transform.localScale = start * (1f - Math.Clamp(e / Seconds, 0f, 1f));
            yield return null;
        }
        EngineObject.Destroy(o);
    }
}
