// Hooks the engine's modules into the frame loop when the assembly loads, so every host (window,
// headless, tests, benchmarks) runs the same modules in the same order.
using System.Runtime.CompilerServices;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Engine;

internal static class EngineModules
{
#pragma warning disable CA2255 // the engine owns the loop it hooks into
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        GameLoop.FixedStepHooks.Add(Physics2D.FixedStep);
        GameLoop.ResetHooks.Add(PhysicsWorld.Reset);
        GameLoop.ResetHooks.Add(Input.InputState.Clear);
        GameLoop.AfterUpdateHooks.Add(Animation.AnimationSystem.Update);
        GameLoop.ResetHooks.Add(Animation.AnimationSystem.Reset);
        GameLoop.LateHooks.Add(Rendering.CameraSystem.Late);
        GameLoop.ResetHooks.Add(Rendering.CameraSystem.Reset);
        GameLoop.LateHooks.Add(Audio.AudioSystem.Update);
        GameLoop.ResetHooks.Add(Audio.AudioSystem.Reset);
    }
}
