// Lets pointer events reach world objects with 2D colliders (tapping a character in the park): put it
// on the camera. Behind the UI, a screen point is taken into the world through this object's camera
// (or the main one) and the collider under it receives the events, as UI elements do; the handlers
// are looked up from the collider's object upwards.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

public sealed class Physics2DRaycaster : Behaviour
{
    private Func<Vector2, GameObject?>? _cast;

    /// <summary>Layers whose colliders can be hit.</summary>
    public int eventMask { get; set; } = Physics2D.AllLayers;

    protected override void OnEnable()
    {
        UiSystem.Install();
        _cast ??= Cast;
        if (!EventSystem.worldRaycasters.Contains(_cast)) EventSystem.worldRaycasters.Add(_cast);
    }

    protected override void OnDisable()
    {
        if (_cast is not null) EventSystem.worldRaycasters.Remove(_cast);
    }

    private GameObject? Cast(Vector2 screen)
    {
        var cam = GetComponent<Camera>() ?? Camera.main;
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Physics2D.OverlapPoint(new Vector2(w.X, w.Y), eventMask);
        return hit is null ? null : hit.gameObject;
    }

    internal override void OnCloned()
    {
        base.OnCloned();
        _cast = null;
    }
}
