/*
 * Pins the order in which component callbacks run as objects are started, activated, destroyed or
 * shut down. Recorder components append "Label.Callback" to a shared list, with "R" when no label
 * is given, and the tests compare that list with the exact expected sequence. Host Start wakes the
 * scene and Step runs frames, so where an assert stands between them shows when a callback ran.
 * Several tests clear the list first to look at later calls only.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Objects;

public class LifecycleTests
{
    // Guards the documented order: awake, enable, start before the first update, update then late update.
    [Fact]
    public void Scene_start_runs_awake_enable_then_start_before_first_update()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("A").Add(new Recorder { Calls = calls, Label = "A" });
            scene.CreateObject("B").Add(new Recorder { Calls = calls, Label = "B" });
        });

        test.Start();
        // Waking goes component by component: A is both awake and enabled before B awakes. The
        // later phases instead finish for both before the next phase begins.
        Assert.Equal(["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable"], calls);

        test.Step();
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate"],
            calls);
    }

    // An object inactive in the scene must stay asleep until it (or its parent) is first activated.
    [Fact]
    public void Inactive_object_wakes_only_when_activated_and_then_starts_before_its_update()
    {
        var calls = new List<string>();
        GameObject? parent = null;
        using var test = new TestHost(scene =>
        {
            parent = scene.CreateObject("Parent");
            // Deactivated before the child is added, so the child is never active in the scene
            // until the parent is switched on.
            parent.SetActive(false);
            scene.CreateObject("Child", parent).Add(new Recorder { Calls = calls, Label = "C" });
        });

        test.Start();
        test.Step(3);
        Assert.Empty(calls);

        parent!.SetActive(true);
        // No Step in between: SetActive itself runs Awake and OnEnable, and only Start waits for
        // the next frame.
        Assert.Equal(["C.Awake", "C.OnEnable"], calls);

        test.Step();
        Assert.Equal(["C.Awake", "C.OnEnable", "C.Start", "C.Update", "C.LateUpdate"], calls);
    }

    // Awake runs for a disabled component when its object activates, but enable and start wait for it to be enabled.
    [Fact]
    public void Disabled_component_wakes_but_does_not_start_until_enabled()
    {
        var calls = new List<string>();
        Recorder? recorder = null;
        using var test = new TestHost(scene =>
        {
            // Enabled is cleared before Add, so the component is already disabled when its object
            // wakes.
            recorder = scene.CreateObject("A").Add(new Recorder { Calls = calls, Enabled = false });
        });

        test.Start();
        test.Step(2);
        Assert.Equal(["R.Awake"], calls);

        recorder!.Enabled = true;
        test.Step();
        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.LateUpdate"], calls);
    }

    /// <summary>
    /// Awake and Start belong to the first activation only; OnDisable and OnEnable repeat with each
    /// switch.
    /// </summary>
    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_awake_or_start()
    {
        var calls = new List<string>();
        GameObject? obj = null;
        using var test = new TestHost(scene =>
        {
            obj = scene.CreateObject("A");
            obj.Add(new Recorder { Calls = calls });
        });
        test.Start();
        test.Step();
        calls.Clear();

        obj!.SetActive(false);
        test.Step();
        obj.SetActive(true);
        test.Step();

        // The Step taken while inactive adds nothing, so the single Update and LateUpdate come
        // from the last Step.
        Assert.Equal(["R.OnDisable", "R.OnEnable", "R.Update", "R.LateUpdate"], calls);
    }

    // Destruction is deferred to the end of the frame, and destroying a parent takes its children along.
    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_covers_children()
    {
        var calls = new List<string>();
        GameObject? parent = null;
        using var test = new TestHost(scene =>
        {
            parent = scene.CreateObject("Parent");
            parent.Add(new Recorder { Calls = calls, Label = "P" });
            scene.CreateObject("Child", parent).Add(new Recorder { Calls = calls, Label = "C" });
        });
        test.Start();
        test.Step();
        calls.Clear();

        Component.Destroy(parent);
        // Destroy only marks the object, so code later in the same frame can still use it.
        Assert.False(parent!.IsDestroyed);
        test.Step();

        Assert.True(parent.IsDestroyed);
        Assert.Null(test.Scene.FindIncludingInactive("Child"));
        // Both objects get their full last frame before teardown, which finishes the parent before
        // it reaches the child.
        Assert.Equal(["P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate", "P.OnDisable", "P.OnDestroy", "C.OnDisable", "C.OnDestroy"], calls);
    }

    [Fact]
    public void Destroy_with_delay_waits_on_scaled_time()
    {
        GameObject? obj = null;
        using var test = new TestHost(scene => obj = scene.CreateObject("A"));
        test.Start();

        Component.Destroy(obj, 1f);
        // At scale 0 the two seconds stepped add nothing to the one-second delay. The 1.1 seconds
        // at normal scale then exceed it, with some margin for frame rounding.
        test.Host.Time.TimeScale = 0f;
        test.Host.StepSeconds(2f);
        Assert.False(obj!.IsDestroyed);

        test.Host.Time.TimeScale = 1f;
        test.Host.StepSeconds(1.1f);
        Assert.True(obj.IsDestroyed);
    }

    /// <summary>
    /// OnDisable and OnDestroy are only owed to a component that has had its Awake, so cleanup code
    /// can count on its setup having run.
    /// </summary>
    [Fact]
    public void Never_awoken_component_gets_no_destroy_callback()
    {
        var calls = new List<string>();
        GameObject? obj = null;
        using var test = new TestHost(scene =>
        {
            obj = scene.CreateObject("A");
            // Must come before Add, because adding to an active object in a running scene wakes
            // the component at once.
            obj.SetActive(false);
            obj.Add(new Recorder { Calls = calls });
        });
        test.Start();

        Component.Destroy(obj);
        test.Step();

        Assert.Empty(calls);
    }

    [Fact]
    public void Component_added_at_runtime_wakes_at_once_and_starts_next_frame()
    {
        var calls = new List<string>();
        using var test = new TestHost(_ => { });
        test.Start();
        test.Step();

        // Added between frames: Awake and OnEnable run inside Add, so the component is set up when
        // the call returns, while Start waits for the next frame and still precedes its first
        // Update.
        test.Scene.CreateObject("Late").Add(new Recorder { Calls = calls });
        Assert.Equal(["R.Awake", "R.OnEnable"], calls);
        test.Step();

        Assert.Equal(["R.Awake", "R.OnEnable", "R.Start", "R.Update", "R.LateUpdate"], calls);
    }

    [Fact]
    public void Quitting_tells_every_component_before_tearing_the_scene_down()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene => scene.CreateObject("A").Add(new Recorder { Calls = calls }));
        test.Start();
        test.Step();
        calls.Clear();

        // Quit is only a request. The next frame runs its updates as usual, then OnApplicationQuit
        // is sent while the scene still exists, and teardown follows.
        test.Host.Application.Quit();
        test.Step();

        Assert.Equal(["R.Update", "R.LateUpdate", "R.OnApplicationQuit", "R.OnDisable", "R.OnDestroy"], calls);
        Assert.False(test.Host.IsRunning);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    // A faulty component must not stop the frame for the others; the game logs and goes on.
    [Fact]
    public void Exception_in_one_update_is_logged_and_others_still_update()
    {
        var calls = new List<string>();
        using var test = new TestHost(
            scene =>
            {
                // Created before Good, so the exception comes first in update order and would cost
                // Good its update if it ended the loop.
                scene.CreateObject("Bad").AddComponent<Thrower>();
                scene.CreateObject("Good").Add(new Recorder { Calls = calls });
            },
            throwOnComponentException: false);
        // With throwOnComponentException set to false the exception ends up in test.Errors instead
        // of failing the test.
        test.Start();
        test.Step();

        Assert.Contains("R.Update", calls);
        Assert.Contains(test.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
