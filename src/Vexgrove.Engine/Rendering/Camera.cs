// The orthographic 2D camera. It shows a box of height 2 * orthographicSize world units (width by the
// screen's aspect) centred on its position plus the current shake. Screen points are in pixels from the
// bottom-left corner of the screen, y upwards; z is the distance in front of the camera.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Rendering;

public sealed class Camera : Behaviour
{
    private float _size = 5f;
    private readonly Random _shakeRandom = new(20240611); // shake must not draw from the game's random
    private float _shakeAmplitude, _shakeDuration, _shakeLeft;
    internal Vector2 ShakeOffset;

    public float orthographicSize
    {
        get => _size;
        set => _size = value > 0f && float.IsFinite(value) ? value : throw new ArgumentException($"{name}: orthographic size must be positive, got {value}");
    }

    public bool orthographic => true;
    public Color backgroundColor { get; set; } = Color.FromHex("#1C2233");

    /// <summary>Width over height of the screen.</summary>
    public float aspect => Screen.height <= 0 ? 1f : (float)Screen.width / Screen.height;

    public float pixelsPerUnit => Screen.height / (2f * _size);

    /// <summary>The centre of what is drawn: the camera's position plus the shake.</summary>
    public Vector2 viewCenter
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y) + ShakeOffset; }
    }

    /// <summary>Half the visible width and height in world units.</summary>
    public Vector2 halfExtents => new(_size * aspect, _size);

    /// <summary>The camera tagged "MainCamera" that is on, else the first camera that is on.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in RenderWorld.Current.Cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public static Camera[] allCameras => RenderWorld.Current.Cameras.Where(c => c.isActiveAndEnabled).ToArray();

    protected override void Awake() => RenderWorld.Current.Cameras.Add(this);
    protected override void OnDestroy() => RenderWorld.Current.Cameras.Remove(this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = viewCenter;
        float ppu = pixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + Screen.width / 2f, (world.Y - c.Y) * ppu + Screen.height / 2f, world.Z - transform.position.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = viewCenter;
        float ppu = pixelsPerUnit;
        return new Vector3((screen.X - Screen.width / 2f) / ppu + c.X, (screen.Y - Screen.height / 2f) / ppu + c.Y, transform.position.Z + screen.Z);
    }

    /// <summary>Fraction of the screen (0..1 from the bottom-left) where a world point appears.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Math.Max(1, Screen.width), s.Y / Math.Max(1, Screen.height), s.Z);
    }

    /// <summary>Shakes the view by up to amplitude world units, fading out over duration seconds (real time).</summary>
    public void Shake(float amplitude, float duration)
    {
        if (!(amplitude > 0f) || !(duration > 0f)) return;
        if (_shakeLeft > 0f && _shakeAmplitude * (_shakeLeft / _shakeDuration) > amplitude) return;
        _shakeAmplitude = amplitude;
        _shakeDuration = duration;
        _shakeLeft = duration;
    }

    public bool isShaking => _shakeLeft > 0f;

    internal void UpdateShake(float dt)
    {
        if (_shakeLeft <= 0f) { ShakeOffset = Vector2.Zero; return; }
        _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
        float k = _shakeAmplitude * (_shakeLeft / _shakeDuration);
        double a = _shakeRandom.NextDouble() * Math.PI * 2;
        ShakeOffset = new Vector2((float)Math.Cos(a), (float)Math.Sin(a)) * k;
    }
}
