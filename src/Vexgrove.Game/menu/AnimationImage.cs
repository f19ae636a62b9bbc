using System.Collections;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The animated hero preview of the menu and the hero screens: an animator with one idle state per
/// hero, chosen by its integer "Select_Heroes", whose frames a UI image shows. When the preview first
/// becomes active it shows the selected hero of the scene's stat block; <see cref="SelectHeroes"/>
/// turns it to another hero, at once, or (the rankings' form) through hero 0 for the rest of the frame.
/// </summary>
public sealed class AnimationImage : Behaviour
{
    public const string Parameter = "Select_Heroes";
    public const int HeroCount = 30;

    public Animator amin = null!;
    public UIData? uidata;
    /// <summary>The image that shows the animator's frames.</summary>
    public Image? image;

    /// <summary>One idle state per hero number, each reached from any state when "Select_Heroes" is that number.</summary>
    public static AnimatorController Controller { get; } = BuildController();

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("HeroPreview").Int(Parameter);
        for (var i = 0; i < HeroCount; i++)
        {
            var hero = "hero_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            c.State(hero, new AnimationClip(hero + "_idle", 3, true, hero + "_idle_0", hero + "_idle_1"))
                .AnyTransition(hero, AnimatorCondition.Equal(Parameter, i));
        }
        return c;
    }

    protected override void Start()
    {
        if (uidata is not null) amin.SetInteger(Parameter, uidata.RealInfoPlayer.Select_Heroes);
    }

    public void SelectHeroes(int numberheroes, bool xephang)
    {
        if (!xephang)
        {
            amin.SetInteger(Parameter, numberheroes);
            return;
        }
        amin.SetInteger(Parameter, 0);
        StartCoroutine(AfterThisFrame(numberheroes));
    }

    private IEnumerator AfterThisFrame(int numberheroes)
    {
        yield return new WaitForEndOfFrame();
        amin.SetInteger(Parameter, numberheroes);
    }

    protected override void LateUpdate()
    {
        if (image is not null && amin.currentSprite is { } sprite && image.sprite != sprite) image.sprite = sprite;
    }

    /// <summary>A preview under <paramref name="parent"/>: the image, its animator and this component.</summary>
    public static AnimationImage Build(Transform parent, UIData? hub, string name = "AnimationImage")
    {
        var img = UiFactory.Image(name, parent, "hero_0_idle_0");
        img.raycastTarget = false;
        img.preserveAspect = true;
        var anim = img.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = Controller;
        var preview = img.gameObject.AddComponent<AnimationImage>();
        preview.amin = anim;
        preview.uidata = hub;
        preview.image = img;
        return preview;
    }
}
