/*
 * Plays the physics demo through held keys and simulated seconds, then checks the hero, the
 * camera, the wanderers and the render queue in one run.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Scenes;

public class PhysicsDemoSceneTests
{
    [Fact]
    public void The_keyboard_moves_the_hero_and_the_camera_follows_inside_the_field()
    {
        var host = new HeadlessHost(3);
        GameScenes.RegisterAll();
        host.LoadScene(PhysicsDemoScene.Name);
        host.Step(5);
        var hero = GameObject.FindWithTag("Player")!;
        var start = hero.transform.position;
        InputState.PressKey(KeyCode.D);
        // The key stays down for the whole simulated second, in which the hero must cover more
        // than 5 units.
        host.StepSeconds(1f);
        InputState.ReleaseKey(KeyCode.D);
        Assert.True(hero.transform.position.X - start.X > 5f, $"hero went from {start} to {hero.transform.position}");

        InputState.PressKey(KeyCode.W);
        // Eight seconds is meant to outlast the way to the top wall, so both limits below are
        // tested at the edge.
        host.StepSeconds(8f);
        InputState.ReleaseKey(KeyCode.W);
        var cam = Camera.main!;
        Assert.True(hero.transform.position.Y < PhysicsDemoScene.HalfHeight, "the wall keeps the hero in");
        // The view's top edge is its centre plus half its height; 1e-3 allows for float rounding.
        Assert.True(cam.viewCenter.Y + cam.halfExtents.Y <= PhysicsDemoScene.HalfHeight + 1e-3f, "the view stays in the field");
        Assert.Equal(PhysicsDemoScene.Wanderers, GameObject.FindGameObjectsWithTag("Zombie").Length);
        Assert.True(new RenderQueue().Build().Count > 50);
    }
}
