/*
 * Checks the animator's state machine by setting parameters or calling Play, stepping a test host,
 * and reading back state names, normalised times and logged warnings. Build puts one Animator on a
 * "Man" object, starts the host and returns both, so each test begins with a running animator in
 * its initial state. The caller owns the returned host and must dispose it. Unless a test passes
 * its own controller, the animator runs the one made by Soldier.
 */
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Made anew on each call, because a controller refuses changes once an animator uses it. Idle
    /// is added first and is the state the tests start in. The last transition has no source state:
    /// setting Weapon to -1 is enough to reach Die.
    /// </summary>
    private static AnimatorController Soldier() => new AnimatorController("Soldier")
        .AddFloat("Speed")
        .AddBool("Crouch")
        .AddInt("Weapon")
        .AddTrigger("Fire")
        .AddState("Idle", 1f, loop: true)
        .AddState("Run", 0.8f, loop: true)
        .AddState("Shoot", 0.25f)
        .AddState("Reload", 2f)
        .AddState("Die", 1.5f)
        .AddTransition("Idle", "Run", null, AnimatorCondition.Greater("Speed", 0.5f))
        .AddTransition("Run", "Idle", null, AnimatorCondition.Less("Speed", 0.5f))
        .AddTransition("Idle", "Shoot", null, AnimatorCondition.If("Fire"))
        .AddTransition("Shoot", "Idle", exitTime: 1f)
        .AddTransition(null, "Die", null, AnimatorCondition.AreEqual("Weapon", -1f));

    private static (TestHost Test, Animator Animator) Build(AnimatorController? controller = null)
    {
        // The controller is assigned while the scene is being built, so it is in place before
        // Start runs the first frame code.
        var test = new TestHost(scene => scene.CreateObject("Man").AddComponent<Animator>().Controller = controller ?? Soldier());
        test.Start();
        return (test, test.Scene.FindObjectOfType<Animator>()!);
    }

    private sealed class SpeedDriver : Component
    {
        public float Target { get; set; } = 1f;

        public List<float> Seen { get; } = [];

        protected override void Update()
        {
            // Reading the value back straight after setting it records one damped step per frame,
            // which lets the test inspect the whole curve rather than only its end.
            var animator = GetComponent<Animator>()!;
            animator.SetFloat("Speed", Target, 0.1f, Time.DeltaTime);
            Seen.Add(animator.GetFloat("Speed"));
        }
    }

    // Guards blend parameters that jump or overshoot: the damped float glides to its target.
    [Fact]
    public void Damped_float_approaches_target_without_overshoot()
    {
        var (test, animator) = Build();
        using var _ = test;
        var driver = animator.GameObject.AddComponent<SpeedDriver>();

        test.Host.StepSeconds(1f);

        // The third frame must have left zero but still be short of the target, which rules out
        // both a stuck value and a jump.
        Assert.InRange(driver.Seen[2], 0.01f, 0.9f);
        for (var i = 1; i < driver.Seen.Count; i++)
        {
            Assert.True(driver.Seen[i] >= driver.Seen[i - 1] && driver.Seen[i] <= 1f, $"frame {i}: {driver.Seen[i]}");
        }

        // One second is ten times the 0.1 damping time, enough to come within 0.01 of the target.
        // On the way Speed passed 0.5, so the Idle to Run transition must have fired too.
        Assert.Equal(1f, animator.GetFloat("Speed"), 0.01f);
        Assert.Equal("Run", animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Play_from_normalised_time_reports_length_and_advances_on_scaled_time_and_speed()
    {
        var (test, animator) = Build();
        using var _ = test;

        // Reload lasts 2 seconds, so a start at 0.5 is one second in.
        animator.Play("Reload", 0, 0.5f);
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("Reload"));
        Assert.Equal(2f, info.Length);
        Assert.Equal(0.5f, info.NormalizedTime);

        // Half a second of a 2 second state adds 0.25, giving 0.75.
        test.Host.StepSeconds(0.5f);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);

        test.Host.Time.TimeScale = 0f;
        test.Host.StepSeconds(1f);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);

        test.Host.Time.TimeScale = 1f;
        // At double speed, 0.5 seconds counts as 1 second of the state and adds 0.5, giving 1.25.
        // Normalised time therefore runs past 1 instead of being clamped, and Reload stays current
        // because no transition leads out of it.
        animator.Speed = 2f;
        test.Host.StepSeconds(0.5f);
        Assert.Equal(1.25f, animator.GetCurrentStateInfo(0).NormalizedTime, 0.01f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Reload"), "a finished state without an exit stays");
    }

    [Fact]
    public void Trigger_fires_one_transition_is_consumed_and_exit_time_returns()
    {
        var (test, animator) = Build();
        using var _ = test;

        animator.SetTrigger("Fire");
        test.Step();
        Assert.Equal("Shoot", animator.GetCurrentStateInfo().Name);

        // Shoot lasts 0.25 seconds and leaves at exit time 1. After 0.2 seconds it must still run;
        // after 0.3 it must be back in Idle.
        test.Host.StepSeconds(0.2f);
        Assert.Equal("Shoot", animator.GetCurrentStateInfo().Name);
        test.Host.StepSeconds(0.1f);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // Idle goes to Shoot whenever Fire is set, so staying in Idle for five more frames shows
        // that the first transition used the trigger up.
        test.Step(5);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        animator.SetInteger("Weapon", -1);
        test.Step();
        Assert.Equal("Die", animator.GetCurrentStateInfo().Name);
    }

    // Guards a typo in a script spamming the log or throwing each frame.
    [Fact]
    public void Unknown_or_mistyped_parameters_warn_once_and_do_nothing()
    {
        var (test, animator) = Build();
        using var _ = test;

        // The same three mistakes are repeated on purpose: the Single checks below fail if any of
        // them is logged again on a later round.
        for (var i = 0; i < 3; i++)
        {
            animator.SetBool("Jump", true);
            // Crouch exists but is declared as a Bool, so this covers the wrong type rather than
            // an unknown name, and must leave its value false.
            animator.SetTrigger("Crouch");
            animator.Play("Fly");
        }

        Assert.False(animator.GetBool("Jump"));
        Assert.False(animator.GetBool("Crouch"));
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        var warnings = test.LogSink.Messages(LogLevel.Warning).ToList();
        Assert.Single(warnings, w => w.Contains("'Jump'", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'Crouch' is a Bool", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'Fly'", StringComparison.Ordinal));
    }

    [Fact]
    public void Layers_run_independently_and_a_bound_controller_is_frozen()
    {
        var controller = Soldier();
        controller.AddLayer("Upper").AddState("Aim", 0.5f, loop: true).AddState("Wave", 1f);
        var (test, animator) = Build(controller);
        using var _ = test;

        // No layer is given, and only the second layer has a Wave state, so Play has to search
        // beyond layer 0 and leave that layer in Idle.
        animator.Play("Wave");
        test.Host.StepSeconds(0.5f);

        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal("Wave", animator.GetCurrentStateInfo(1).Name);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(1).NormalizedTime, 0.02f);
        // A layer index that does not exist gives a state with an empty name instead of throwing.
        Assert.Equal(string.Empty, animator.GetCurrentStateInfo(7).Name);
        // Build handed this same instance to the animator, which froze it.
        Assert.Throws<InvalidOperationException>(() => controller.AddBool("Late"));
    }
}
