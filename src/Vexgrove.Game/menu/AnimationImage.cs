// The hero preview of the menu: an image that steps through the selected hero's idle frames.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

public sealed class AnimationImage : Behaviour
{
    public const float FrameSeconds = 0.45f;

    public Image amin = null!;
    public UIData? uidata;

    /// <summary>The hero shown, 0..29.</summary>
    public int Select_Heroes { get; private set; }

    private float _clock;
    private int _frame;

    protected override void Start()
    {
        if (uidata != null) Select_Heroes = uidata.RealInfoPlayer.Select_Heroes;
        Show();
    }

    /// <summary>Shows hero <paramref name="numberheroes"/>; the ranking form passes through hero 0 for one frame first.</summary>
    public void SelectHeroes(int numberheroes, bool xephang)
    {
        Select_Heroes = xephang ? 0 : Math.Clamp(numberheroes, 0, 29);
        Show();
        if (xephang) StartCoroutine(After(numberheroes));
    }

    private System.Collections.IEnumerator After(int hero)
    {
        yield return new WaitForEndOfFrame();
        Select_Heroes = Math.Clamp(hero, 0, 29);
        Show();
    }

    protected override void Update()
    {
        _clock += Time.unscaledDeltaTime;
        if (_clock < FrameSeconds) return;
        _clock = 0;
        _frame ^= 1;
        Show();
    }

    private void Show()
    {
        if (amin != null) amin.sprite = $"hero_{Select_Heroes}_idle_{_frame}";
    }
}
