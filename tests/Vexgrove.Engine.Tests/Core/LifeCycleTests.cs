/*
 * Checks the order and timing of the Behaviour callbacks through creation, stepping, scene
 * loading, cloning, activation and destruction. Each test attaches a Probe, which appends
 * "Id:Callback" to a static list, then moves the engine with HeadlessHost or GameLoop and compares
 * that list with the expected sequence. The list is shared by all probes, so one sequence can show
 * the order across objects, and it has to be emptied between tests.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Tests.Core;

public class LifeCycleTests
{
    /// <summary>
    /// The Id is read when a callback runs, so changing it halfway changes the prefix of later
    /// entries only.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Id = "p";
        protected override void Awake() => Calls.Add(Id + ":Awake");
        protected override void OnEnable() => Calls.Add(Id + ":OnEnable");
        protected override void Start() => Calls.Add(Id + ":Start");
        protected override void Update() => Calls.Add(Id + ":Update");
        protected override void FixedUpdate() => Calls.Add(Id + ":FixedUpdate");
        protected override void LateUpdate() => Calls.Add(Id + ":LateUpdate");
        protected override void OnDisable() => Calls.Add(Id + ":OnDisable");
        protected override void OnDestroy() => Calls.Add(Id + ":OnDestroy");
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this empties the static list
    /// before every one.
    /// </summary>
    public LifeCycleTests() => Probe.Calls.Clear();

    [Fact]
    public void Awake_and_OnEnable_run_at_once_Start_before_first_update_OnDestroy_at_end_of_frame()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // No step has run yet, so both calls were made inside AddComponent.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, Probe.Calls);
        host.Step();
        Assert.Equal("p:Start", Probe.Calls[2]);
        Assert.Contains("p:Update", Probe.Calls);
        Assert.True(Probe.Calls.IndexOf("p:Start") < Probe.Calls.IndexOf("p:Update"));
        Probe.Calls.Clear();
        Behaviour.Destroy(go);
        Assert.True(go);                      // still there until the frame ends
        host.Step();
        // Counted from the end because the object may still log updates during its last frame.
        Assert.Equal("p:OnDisable", Probe.Calls[^2]);
        Assert.Equal("p:OnDestroy", Probe.Calls[^1]);
        // The variables still hold references; the engine's own comparison reports a destroyed
        // object as equal to null.
        Assert.True(go == null);
        Assert.True(p == null);
    }

    [Fact]
    public void A_step_that_builds_a_scene_says_so_and_its_objects_start_only_in_the_next_step()
    {
        var host = new HeadlessHost();
        SceneManager.Register("LifeA", 92, () => new GameObject("a"));
        // The Id is assigned after AddComponent returns, yet "b:Awake" is expected below: during a
        // scene build, Awake waits until the builder is done.
        SceneManager.Register("LifeB", 93, () => new GameObject("b").AddComponent<Probe>().Id = "b");
        host.LoadScene("LifeA");
        host.Step();
        // This scene came from host.LoadScene before the step, so the flag stays false; it reports
        // only a scene built within the step itself.
        Assert.False(GameLoop.SceneBuiltThisStep);
        SceneManager.LoadSceneAsync("LifeB");
        host.Step();
        // The window skips drawing this frame: "b" exists but has not started.
        Assert.True(GameLoop.SceneBuiltThisStep);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, Probe.Calls);
        host.Step();
        Assert.False(GameLoop.SceneBuiltThisStep);
        Assert.Contains("b:Start", Probe.Calls);
    }

    [Fact]
    public void Instantiated_clone_runs_Awake_at_once_and_Start_later_so_fields_can_be_set_between()
    {
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("t");
        template.AddComponent<Probe>().Id = "t";
        Assert.Empty(Probe.Calls);            // templates never run
        var clone = EngineObject.Instantiate(template, new Vector3(3, 4, 0), 0f);
        // The prefix "t" shows that the template's field value was copied before Awake ran on the
        // clone.
        Assert.Equal(new[] { "t:Awake", "t:OnEnable" }, Probe.Calls);
        clone.GetComponent<Probe>()!.Id = "c";
        host.Step();
        Assert.Contains("c:Start", Probe.Calls);
        Assert.Equal(new Vector3(3, 4, 0), clone.transform.position);
        Assert.Equal("t(Clone)", clone.name);
    }

    [Theory]
    [InlineData(1f / 60f, 10, 8)]    // 0.1667 s: 8 steps of 0.02
    [InlineData(0.05f, 10, 25)]      // 0.5 s: 25 steps
    [InlineData(0.01f, 10, 5)]       // 0.1 s: 5 steps
    public void Fixed_steps_follow_the_accumulator(float frame, int frames, int expectedSteps)
    {
        new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // Time left over is carried to the next frame: at 0.05 s a frame holds two and a half
        // steps, so ten frames must give 25, not 20. The 0.5 s and 0.1 s totals end right on a
        // step boundary, where a small rounding loss would cost a step.
        for (int i = 0; i < frames; i++) GameLoop.Step(frame);
        Assert.Equal(expectedSteps, Probe.Calls.Count(c => c == "p:FixedUpdate"));
    }

    [Fact]
    public void Deactivating_calls_OnDisable_on_children_and_reactivating_OnEnable_without_a_second_Awake()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        child.AddComponent<Probe>();
        host.Step();
        Probe.Calls.Clear();
        parent.SetActive(false);
        // Only the parent was switched off; the child's activeInHierarchy follows its ancestors.
        Assert.False(child.activeInHierarchy);
        Assert.Equal(new[] { "p:OnDisable" }, Probe.Calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable" }, Probe.Calls);
    }

    [Fact]
    public void Object_created_inactive_awakes_when_first_activated()
    {
        var host = new HeadlessHost();
        var go = new GameObject("a");
        // Must come before AddComponent, which on an active object would run Awake at once.
        go.SetActive(false);
        go.AddComponent<Probe>();
        Assert.Empty(Probe.Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, Probe.Calls);
    }
}
