namespace Vexgrove.Engine.Animation;

/// <summary>Normal follows game time (slowed and stopped by timeScale); UnscaledTime runs in real time (menus shown while the game is paused).</summary>
public enum AnimatorUpdateMode
{
    Normal,
    UnscaledTime,
}
