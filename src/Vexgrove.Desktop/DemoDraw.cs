/*
 * Adds a screen pass that, while the demo scene is active, converts each tagged orb's world
 * position to pixels and paints it as two circles, then puts the title on top; in any other scene
 * the pass returns at once.
 */
using System.Numerics;
using Raylib_cs;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Desktop;

/// <summary>Draws the demo scene's orbs (the demo has no sprites of its own).</summary>
internal static class DemoDraw
{
    public static void Register() => DrawPasses.AddScreen(1000, Draw);

    private static void Draw()
    {
        if (SceneManager.GetActiveScene().name != GameScenes.Demo) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var centre = new Vector2(w / 2f, h / 2f);
        float unit = w / 12f;
        foreach (var go in GameObject.FindGameObjectsWithTag("Orb"))
        {
            var o = go.GetComponent<Orbiter>();
            if (o is null) continue;
            var p = go.transform.position;
            // World y points up and screen y down, hence the minus: in a 1200 by 800 window a unit
            // is 100 pixels, so position (2, 1) lands at (800, 300).
            var at = centre + new Vector2(p.X, -p.Y) * unit;
            Raylib.DrawCircleV(at, 22 * o.Pulse, new Color(232, 197, 107, 255));
            Raylib.DrawCircleV(at, 14 * o.Pulse, new Color(244, 241, 232, 255));
        }
        Raylib.DrawText("Vexgrove", w / 2 - Raylib.MeasureText("Vexgrove", 64) / 2, 160, 64, new Color(232, 197, 107, 255));
    }
}
