using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Tween;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

/// <summary>
/// Pops a panel in whenever it is shown: its card grows from 70 % with an overshoot and its scrim
/// fades in, over 0.2 s of real time (the end of a run may have slowed the game down).
/// </summary>
public sealed class PanelPopIn : Behaviour
{
    public const float Seconds = 0.2f;
    public const float FromScale = 0.7f;

    /// <summary>The card that grows (its own object when unset).</summary>
    public Transform? Card;
    /// <summary>The group that fades in (the scrim and everything on it).</summary>
    public CanvasGroup? Fade;

    protected override void OnEnable()
    {
        var card = Card ?? transform;
        Tweens.Kill(card);
        card.localScale = new Vector3(FromScale, FromScale, 1f);
        Tweens.Scale(card, Vector3.One, Seconds).SetEase(Ease.OutBack).SetUnscaledTime();
        if (Fade is not null)
        {
            Tweens.Kill(Fade);
            Fade.alpha = 0f;
            Tweens.Fade(Fade, 1f, Seconds).SetUnscaledTime();
        }
    }
}
