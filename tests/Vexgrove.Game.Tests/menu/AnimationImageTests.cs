/*
 * Checks that the hero preview follows the selected hero through its animator parameter.
 * StatFixture supplies the host and hub; a test sets the hero on the hub, builds the preview, then
 * steps the host so that the parameter and the sprite can catch up.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Menu;

public sealed class AnimationImageTests
{
    [Fact]
    public void The_preview_starts_on_the_selected_hero_and_shows_its_frames()
    {
        using var f = new StatFixture();
        f.Hub.RealInfoPlayer.Select_Heroes = 12;
        var preview = AnimationImage.Build(UiFactory().transform, f.Hub);
        f.Host.Step(2);
        Assert.Equal(12, preview.amin.GetInteger(AnimationImage.Parameter));
        Assert.StartsWith("hero_12_idle_", preview.image!.sprite);
    }

    // xephang, "Select_Heroes" in the frame of the call, in the next frame
    [Theory]
    [InlineData(false, 7, 7)]
    [InlineData(true, 0, 7)]
    public void SelectHeroes_turns_the_preview_at_once_or_through_hero_0_for_the_frame(bool xephang, int now, int next)
    {
        using var f = new StatFixture();
        f.Hub.RealInfoPlayer.Select_Heroes = 3;
        var preview = AnimationImage.Build(UiFactory().transform, f.Hub);
        f.Host.Step(2);
        // The hub starts on hero 3, so the turn to 7 is visible. With xephang true the parameter
        // is 0 until the next step, and the sprite is checked one step after that.
        preview.SelectHeroes(7, xephang);
        Assert.Equal(now, preview.amin.GetInteger(AnimationImage.Parameter));
        f.Host.Step();
        Assert.Equal(next, preview.amin.GetInteger(AnimationImage.Parameter));
        f.Host.Step();
        Assert.StartsWith("hero_7_idle_", preview.image!.sprite);
    }

    /// <summary>
    /// The method's name hides the engine class inside these tests, hence the full name in its
    /// body.
    /// </summary>
    private static GameObject UiFactory() => Vexgrove.Engine.UI.UiFactory.Canvas("Canvas").gameObject;
}
