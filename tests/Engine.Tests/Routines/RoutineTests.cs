/*
 * Checks routines, which are iterator methods that a component runs across frames, and delayed
 * calls made with Invoke. Sequencer holds the sample routines and writes each stage to its Trace,
 * so a test starts one, steps the host and compares the trace. StartRoutine runs the body at once
 * up to its first yield, which is why the counts are one higher than the number of frames stepped.
 */
using System.Collections;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Routines;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Routines are public where tests start them by name through nameof or call them directly; the
    /// trace is the only thing they change.
    /// </summary>
    private sealed class Sequencer : Component
    {
        public List<string> Trace { get; } = [];

        public IEnumerator Scaled()
        {
            Trace.Add("scaled:begin");
            yield return new WaitForSeconds(2f);
            Trace.Add("scaled:end");
        }

        public IEnumerator Real()
        {
            Trace.Add("real:begin");
            yield return new WaitForSecondsRealtime(2f);
            Trace.Add("real:end");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Trace.Add("tick");
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Trace.Add("outer:begin");
            // Yielding another iterator makes the outer routine wait until the inner one has
            // ended.
            yield return Inner();
            Trace.Add("outer:end");
        }

        public IEnumerator WithArgument(string text)
        {
            Trace.Add(text);
            // Ends without waiting, so the whole routine is over by the time StartRoutine returns.
            yield break;
        }

        public void Ping() => Trace.Add("ping");

        public IEnumerator YieldsNumbers()
        {
            for (var i = 0; i < 3; i++)
            {
                Trace.Add("number");
                // A bare float is not a wait the scheduler knows; it serves to trigger the error
                // report.
                yield return 2.5f;
            }
        }

        private IEnumerator Inner()
        {
            Trace.Add("inner:begin");
            yield return new WaitForFrames(2);
            Trace.Add("inner:end");
        }
    }

    /// <summary>
    /// The scene callback assigns the component while the scene is built, so it is read only after
    /// Start. The caller must dispose the host, which the tests do with a using block because the
    /// tuple is taken apart first.
    /// </summary>
    private static (TestHost Test, Sequencer Seq) Create()
    {
        Sequencer? seq = null;
        var test = new TestHost(scene => seq = scene.CreateObject("S").AddComponent<Sequencer>());
        test.Start();
        return (test, seq!);
    }

    // Scaled waits must stand still while time is stopped under a dialog; real-time waits must not.
    [Fact]
    public void Scaled_wait_stands_still_at_time_scale_zero_while_real_wait_completes()
    {
        var (test, seq) = Create();
        using (test)
        {
            test.Host.Time.TimeScale = 0f;
            seq.StartRoutine(nameof(Sequencer.Scaled));
            seq.StartRoutine(nameof(Sequencer.Real));

            // Five seconds is more than either two-second wait, yet with the time scale at zero
            // only the real-time one may finish.
            test.Host.StepSeconds(5f);
            Assert.Equal(["scaled:begin", "real:begin", "real:end"], seq.Trace);

            test.Host.Time.TimeScale = 1f;
            // The scaled wait has used up none of its 2 seconds so far, so it needs the full time
            // now.
            test.Host.StepSeconds(2.1f);
            Assert.Equal(["scaled:begin", "real:begin", "real:end", "scaled:end"], seq.Trace);
        }
    }

    [Fact]
    public void Stop_by_name_ends_only_routines_started_by_that_name()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.StartRoutine(nameof(Sequencer.Forever));
            // Runs the same method as the line above but is started from an iterator, so stopping
            // by name must not touch it.
            var byReference = seq.StartRoutine(seq.Forever());
            test.Step(2);
            // Each of the two routines ticks once on starting and once in each of 2 frames, 2 * 3
            // = 6. After the named one is stopped, two more frames add 2 from the other.
            Assert.Equal(6, seq.Trace.Count);

            seq.StopRoutine(nameof(Sequencer.Forever));
            test.Step(2);

            Assert.Equal(8, seq.Trace.Count);
            Assert.Equal(RoutineState.Waiting, byReference.State);
            seq.StopRoutine(byReference);
            // Stopping a routine that has already been cancelled must do no harm.
            seq.StopRoutine(byReference);
            Assert.Equal(RoutineState.Cancelled, byReference.State);
        }
    }

    [Fact]
    public void Nested_routine_runs_to_its_end_before_the_outer_one_continues()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.StartRoutine(nameof(Sequencer.Outer));
            // The inner wait takes 2 frames; the other 2 leave room for handing control back to
            // the outer routine.
            test.Step(4);
            Assert.Equal(["outer:begin", "inner:begin", "inner:end", "outer:end"], seq.Trace);
        }
    }

    [Fact]
    public void Routine_by_name_takes_one_argument_and_unknown_name_logs_an_error()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.StartRoutine(nameof(Sequencer.WithArgument), "hello");
            // An unknown name gives null and a logged error, not an exception. The trace is
            // checked without a step because the first routine has already run.
            Assert.Null(seq.StartRoutine("Missing"));

            Assert.Equal(["hello"], seq.Trace);
            Assert.Contains(test.Errors, e => e.Contains("Missing", StringComparison.Ordinal));
        }
    }

    // A routine belongs to its object: deactivating or destroying the object ends it.
    // Destruction waits for the end of the frame, so a destroyed owner's routine gets that frame's step.
    [Theory]
    [InlineData("deactivate", 2)]
    [InlineData("destroy", 3)]
    public void Owner_going_away_ends_its_routines(string how, int expectedSteps)
    {
        var (test, seq) = Create();
        using (test)
        {
            var routine = seq.StartRoutine(seq.Forever());
            // By now there are 2 ticks, one from the start and one from this frame. Deactivating
            // stops the routine at 2, while destroying lets one more frame through and ends at 3.
            test.Step();
            if (how == "deactivate")
            {
                seq.GameObject.SetActive(false);
            }
            else
            {
                Component.Destroy(seq.GameObject);
            }

            test.Step(3);
            Assert.Equal(RoutineState.Cancelled, routine.State);
            Assert.Equal(expectedSteps, seq.Trace.Count);
        }
    }

    [Fact]
    public void Invoke_calls_after_scaled_delay_and_cancel_prevents_it()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.Invoke(nameof(Sequencer.Ping), 1f);
            Assert.True(seq.IsInvoking(nameof(Sequencer.Ping)));
            // The delay is 1 second; the extra tenth keeps the check clear of rounding at the
            // boundary.
            test.Host.StepSeconds(1.1f);
            Assert.Equal(["ping"], seq.Trace);

            seq.Invoke(nameof(Sequencer.Ping), 1f);
            seq.CancelInvoke(nameof(Sequencer.Ping));
            test.Host.StepSeconds(2f);
            // Still a single entry, from the first call: the second was cancelled before its delay
            // ran out.
            Assert.Equal(["ping"], seq.Trace);
        }
    }

    private sealed class Flag : IAwaitable
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void Awaitable_and_condition_waits_resume_on_the_frame_they_hold()
    {
        var (test, seq) = Create();
        using (test)
        {
            var flag = new Flag();
            var counter = 0;
            seq.StartRoutine(Body());
            // The flag is still unset, so however many frames pass the routine stays at its first
            // yield.
            test.Step(3);
            Assert.Equal(["waiting"], seq.Trace);

            flag.IsDone = true;
            test.Step();
            Assert.Equal(["waiting", "awaited"], seq.Trace);

            counter = 5;
            // The condition is tested again each frame and the routine goes on in the same frame
            // it becomes true.
            test.Step();
            Assert.Equal(["waiting", "awaited", "condition"], seq.Trace);

            // The local iterator captures flag and counter themselves, not copies, so values the
            // test assigns later are seen by the waits inside.
            IEnumerator Body()
            {
                seq.Trace.Add("waiting");
                yield return flag;
                seq.Trace.Add("awaited");
                yield return new WaitUntil(() => counter == 5);
                seq.Trace.Add("condition");
            }
        }
    }

    // "yield return 2.5f" meant two and a half seconds to its author but silently waited one frame.
    [Fact]
    public void Yielding_something_unknown_logs_one_error_and_waits_a_frame()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.StartRoutine(nameof(Sequencer.YieldsNumbers));
            // The start and two frames give the three entries, and the third frame ends the
            // routine. Three bad yields must still log only one error. Single is the runtime's
            // name for float.
            test.Step(3);

            Assert.Equal(["number", "number", "number"], seq.Trace);
            var error = Assert.Single(test.Errors);
            Assert.Contains("YieldsNumbers yielded a Single", error, StringComparison.Ordinal);
        }
    }

    // Yielding null or a zero-second wait is the ordinary way to wait a frame: no error for those.
    [Fact]
    public void Yielding_null_is_not_reported()
    {
        var (test, seq) = Create();
        using (test)
        {
            seq.StartRoutine(nameof(Sequencer.Forever));
            test.Step(3);

            Assert.Empty(test.Errors);
        }
    }
}
