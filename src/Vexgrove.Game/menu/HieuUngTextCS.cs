using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>
/// A floating text that fades: when shown it starts at <see cref="ViTriGoc"/>, moves by
/// <see cref="moveSpeed"/> a second and fades out over <see cref="timeToFade"/> seconds, then keeps
/// moving at its last colour until whoever showed it hides it.
/// </summary>
public sealed class HieuUngTextCS : Behaviour
{
    public Vector3 moveSpeed = new(0, 100, 0);
    public float timeToFade = 2f;
    public float timeElapsed;
    public Transform? ViTriGoc;

    private Text? _text;
    private Color _startColor;

    protected override void OnEnable()
    {
        _text = GetComponent<Text>();
        timeElapsed = 0f;
        if (ViTriGoc != null) transform.position = ViTriGoc.position;
        if (_text != null) _startColor = _text.color;
    }

    protected override void Update()
    {
        transform.position += moveSpeed * Time.deltaTime;
        timeElapsed += Time.deltaTime;
        if (timeElapsed < timeToFade && _text != null)
            _text.color = _startColor with { a = _startColor.a * (1f - timeElapsed / timeToFade) };
    }
}
