/*
 * Checks scene loading: when a requested load takes effect, what ends with the old scene, and what
 * outlives it. TwoScenes registers First and Second on a host, with recorders that write their
 * lifecycle calls to a shared list. Tests start the host, which opens First, request a load and
 * step frames, since the switch happens at the end of a frame. A process-wide counter, kept
 * separately for each host, shows how long a routine went on running.
 */
using System.Collections;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Scenes;

public class SceneChangeTests
{
    /// <summary>
    /// Static, yet its value belongs to the host that is current when it is read or written. Each
    /// host starts from 0.
    /// </summary>
    private static readonly ProcessWide<int> s_counter = new(0);

    private sealed class Looper : Component
    {
        public Routine? Running { get; private set; }

        /// <summary>
        /// The loop counts once as it starts and once more in each later frame, for as long as its
        /// scene exists.
        /// </summary>
        protected override void Start() => Running = StartRoutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
            {
                s_counter.Value++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Registration order matters: First opens on Start and Second has index 1. The callback hands
    /// out the looper when First is built, so it is not available before then.
    /// </summary>
    private static TestHost TwoScenes(List<string> calls, Action<Looper>? onLooper = null)
    {
        var test = new TestHost();
        test.Host.Scenes.Register("First", scene =>
        {
            scene.CreateObject("Old").Add(new Recorder { Calls = calls, Label = "Old" });
            var looper = scene.CreateObject("Looper").AddComponent<Looper>();
            onLooper?.Invoke(looper);
        });
        test.Host.Scenes.Register("Second", scene => scene.CreateObject("New").Add(new Recorder { Calls = calls, Label = "New" }));
        return test;
    }

    // A load requested mid-frame must not tear the scene down under the running frame.
    [Fact]
    public void Load_takes_effect_at_the_end_of_the_frame_and_tears_the_old_scene_down()
    {
        var calls = new List<string>();
        using var test = TwoScenes(calls);
        test.Start();
        test.Step();
        calls.Clear();

        test.Host.Scenes.LoadScene("Second");
        // The request alone changes nothing; the old scene stays current until the frame has
        // finished.
        Assert.Equal("First", test.Scene.Name);
        test.Step();

        Assert.Equal("Second", test.Scene.Name);
        // The old scene gets its whole frame before it is torn down, and only then is the new one
        // woken. The new object's Start waits for the next frame, as the check below shows.
        Assert.Equal(["Old.Update", "Old.LateUpdate", "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable"], calls);
        test.Step();
        Assert.Equal(["New.Start", "New.Update", "New.LateUpdate"], calls[^3..]);
    }

    [Fact]
    public void Scene_change_ends_routines_while_process_wide_state_survives()
    {
        var calls = new List<string>();
        Looper? looper = null;
        using var test = TwoScenes(calls, l => looper = l);
        test.Start();
        test.Step(3);
        var counted = s_counter.Value;
        Assert.True(counted >= 3);

        test.Host.Scenes.LoadScene(1);
        // The old scene lives for the first of these three frames, so its loop counts exactly once
        // more.
        test.Step(3);

        Assert.Equal(RoutineState.Cancelled, looper!.Running!.State);
        Assert.True(looper.IsDestroyed);
        Assert.Equal(counted + 1, s_counter.Value);
    }

    // Hosts are separate processes: one host's process-wide values never leak into another's.
    [Fact]
    public void Process_wide_values_are_kept_per_host()
    {
        using var first = new TestHost(_ => { });
        first.Start();
        s_counter.Value = 41;

        using var second = new TestHost(_ => { });
        second.Start();
        // Starting the second host made it current, so the 41 stored under the first is out of
        // sight until MakeCurrent switches back.
        Assert.Equal(0, s_counter.Value);

        first.Host.MakeCurrent();
        Assert.Equal(41, s_counter.Value);
    }

    [Fact]
    public void Unknown_scene_logs_an_error_and_keeps_the_current_scene()
    {
        var calls = new List<string>();
        using var test = TwoScenes(calls);
        test.Start();

        // Neither the name nor the index exists, as only indices 0 and 1 are registered. Each
        // request logs its own error.
        test.Host.Scenes.LoadScene("Nowhere");
        test.Host.Scenes.LoadScene(7);
        test.Step();

        Assert.Equal("First", test.Scene.Name);
        Assert.Equal(2, test.Errors.Count());
    }

    [Fact]
    public void Held_back_load_waits_until_activation_is_allowed()
    {
        var calls = new List<string>();
        using var test = TwoScenes(calls);
        test.Start();

        var operation = test.Host.Scenes.LoadSceneAsync("Second")!;
        operation.AllowSceneActivation = false;
        test.Step(5);
        Assert.Equal("First", test.Scene.Name);
        // Progress stops at 0.9 while activation is held back, so waiting for 1 before allowing it
        // would never end.
        Assert.Equal(0.9f, operation.Progress);

        operation.AllowSceneActivation = true;
        // Once allowed, the switch needs just one frame, like an ordinary load.
        test.Step();
        Assert.True(operation.IsDone);
        Assert.Equal("Second", test.Scene.Name);
    }
}
