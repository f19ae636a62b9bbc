using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>
/// A floating number: it rises by <see cref="moveSpeed"/> canvas units a second and fades out linearly
/// over <see cref="timeToFade"/> seconds, then removes itself. Fire and forget: nothing keeps it.
/// </summary>
public sealed class SatThuongText : Behaviour
{
    public Vector3 moveSpeed = new(0, 75, 0);
    public float timeToFade = 1f;
    private RectTransform? _textTransform;
    private Text? _textMeshPro;
    public float timeElapsed;
    public Color startColor;
    private Color _startOutline;

    protected override void Awake()
    {
        _textTransform = transform as RectTransform;
        _textMeshPro = GetComponent<Text>();
        if (_textMeshPro is not null)
        {
            startColor = _textMeshPro.color;
            _startOutline = _textMeshPro.outlineColor;
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        transform.localPosition += moveSpeed * dt;
        timeElapsed += dt;
        if (timeElapsed < timeToFade)
        {
            float keep = 1f - timeElapsed / timeToFade;
            if (_textMeshPro is not null)
            {
                _textMeshPro.color = startColor with { a = startColor.a * keep };
                // The dark ring goes with the glyphs, or a ghost outline would hang in the air.
                _textMeshPro.outlineColor = _startOutline with { a = _startOutline.a * keep };
            }
        }
        else
        {
            Destroy(gameObject);
        }
    }

    /// <summary>The rectangle of the number (its template's).</summary>
    public RectTransform? textTransform => _textTransform;
}
