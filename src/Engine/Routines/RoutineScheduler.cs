/*
 * Drives iterator bodies as resumable sequences for components. Start runs a body's first step at
 * once, and ResumeAll, called once per frame, steps those whose wait is over. Step advances the
 * body and SetWait turns the yielded value into a wait kind plus a time, frame, awaitable or
 * condition, which IsReady tests on later passes. Stopping only marks a routine Cancelled; the
 * list is swept at the end of ResumeAll, so the stop methods can run while a body is being
 * stepped.
 */
using System.Collections;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Timing;

namespace FrontlineDelta.Engine.Routines;

/// <summary>
/// Steps every running routine of one host once per frame, after the update pass.
/// A routine belongs to its component: destroying the component (or deactivating its
/// object) ends it.
/// </summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> s_isFinished = r => r.IsDone;
    private readonly List<Routine> _routines = [];
    private readonly GameTime _time;
    private readonly Action<Component, string, Exception> _onError;
    private readonly Action<string>? _logError;
    private readonly HashSet<Type> _unknownYields = [];

    internal RoutineScheduler(GameTime time, Action<Component, string, Exception> onError, Action<string>? logError = null)
    {
        _time = time;
        _onError = onError;
        _logError = logError;
    }

    /// <summary>
    /// Includes routines that have ended but wait for the sweep in ResumeAll.
    /// </summary>
    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body, string? methodName = null, string? invokeName = null)
    {
        var routine = new Routine(owner, body, methodName) { InvokeName = invokeName };
        // Added before its first step, so that a body which stops its owner's routines during that
        // step finds itself here. The returned routine may already be done.
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone)
        {
            return;
        }

        routine.State = RoutineState.Cancelled;
        // Ends a nested sequence along with its parent, however deep. A separate Routine that was
        // yielded is held only in WaitOn, so it keeps running.
        Stop(routine.Child);
    }

    public void StopByName(Component owner, string methodName)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.MethodName == methodName)
            {
                Stop(routine);
            }
        }
    }

    /// <summary>
    /// A null name matches every invoke of the owner; plain routines have no InvokeName and are
    /// left alone.
    /// </summary>
    public void StopInvokes(Component owner, string? invokeName)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.InvokeName is not null && (invokeName is null || routine.InvokeName == invokeName))
            {
                Stop(routine);
            }
        }
    }

    public bool IsInvoking(Component owner, string? invokeName)
    {
        foreach (var routine in _routines)
        {
            if (!routine.IsDone && routine.Owner == owner && routine.InvokeName is not null && (invokeName is null || routine.InvokeName == invokeName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Ends every routine the component owns; invokes too unless <paramref name="keepInvokes"/>.</summary>
    public void StopAllOwnedBy(Component owner, bool keepInvokes = false)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && !(keepInvokes && routine.InvokeName is not null))
            {
                Stop(routine);
            }
        }
    }

    /// <summary>One pass: every routine whose wait is over runs one step. Routines started during the pass wait for the next frame.</summary>
    internal void ResumeAll()
    {
        // A nested child is listed after its parent, so the parent is tested first: if the child
        // ends in frame 10's pass, the parent resumes in frame 11.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsDone && IsReady(routine))
            {
                Step(routine);
            }
        }

        _routines.RemoveAll(s_isFinished);
    }

    internal void StopAll()
    {
        foreach (var routine in _routines)
        {
            // Marked before the list is cleared, so that anything still holding the routine sees
            // IsDone.
            Stop(routine);
        }

        _routines.Clear();
    }

    private bool IsReady(Routine routine) => routine.Wait switch
    {
        WaitKind.NextFrame or WaitKind.Frame => _time.FrameCount >= routine.WaitUntilFrame,
        WaitKind.ScaledTime => _time.TimeAsDouble >= routine.WaitUntilTime,
        WaitKind.RealTime => _time.RealtimeSinceStartupAsDouble >= routine.WaitUntilTime,
        WaitKind.Awaitable => routine.WaitOn!.IsDone,
        WaitKind.Condition => routine.WaitCondition!(),
        _ => true,
    };

    private void Step(Routine routine)
    {
        routine.State = RoutineState.Running;
        routine.Child = null;
        bool moved;
        try
        {
            moved = routine.Body.MoveNext();
        }
        catch (Exception ex)
        {
            // Cancelled counts as done, so a parent waiting on a child that throws carries on at
            // its next check.
            routine.State = RoutineState.Cancelled;
            _onError(routine.Owner, routine.MethodName ?? "routine", ex);
            return;
        }

        if (routine.State == RoutineState.Cancelled)
        {
            // The routine stopped itself (or its owner) during the step.
            return;
        }

        if (!moved)
        {
            routine.State = RoutineState.Done;
            return;
        }

        // Set before SetWait, which may start a child whose first step cancels this routine;
        // setting it afterwards would undo that.
        routine.State = RoutineState.Waiting;
        SetWait(routine, routine.Body.Current);
    }

    private void SetWait(Routine routine, object? instruction)
    {
        routine.WaitOn = null;
        routine.WaitCondition = null;
        switch (instruction)
        {
            // Zero or negative seconds fail the guard and reach the default case, which waits one
            // frame without a report.
            case WaitForSeconds scaled when scaled.Seconds > 0f:
                routine.Wait = WaitKind.ScaledTime;
                routine.WaitUntilTime = _time.TimeAsDouble + scaled.Seconds;
                break;
            case WaitForSecondsRealtime real when real.Seconds > 0f:
                routine.Wait = WaitKind.RealTime;
                routine.WaitUntilTime = _time.RealtimeSinceStartupAsDouble + real.Seconds;
                break;
            case WaitForFrames frames:
                routine.Wait = WaitKind.Frame;
                // At least one frame ahead: at frame 100, a count of 3 gives 103, and 0 gives 101.
                routine.WaitUntilFrame = _time.FrameCount + Math.Max(1, frames.Frames);
                break;
            case WaitUntil until:
                routine.Wait = WaitKind.Condition;
                routine.WaitCondition = until.Condition;
                break;
            case IEnumerator nested:
                // Runs the child's first step immediately. Even if that finishes it, the parent
                // resumes only when a pass finds the child done.
                var child = Start(routine.Owner, nested);
                routine.Child = child;
                routine.Wait = WaitKind.Awaitable;
                routine.WaitOn = child;
                break;
            case IAwaitable awaitable:
                routine.Wait = WaitKind.Awaitable;
                routine.WaitOn = awaitable;
                break;
            default:
                if (instruction is not (null or WaitForSeconds or WaitForSecondsRealtime))
                {
                    ReportUnknownYield(routine, instruction);
                }

                routine.Wait = WaitKind.NextFrame;
                // A routine started at frame 100 before that frame's pass is not stepped twice,
                // since it becomes ready at 101.
                routine.WaitUntilFrame = _time.FrameCount + 1;
                break;
        }
    }

    // A routine that yields something the scheduler does not know (a number, a task) would silently wait a frame
    // instead of what its author meant; say so once per kind of value.
    private void ReportUnknownYield(Routine routine, object instruction)
    {
        if (_unknownYields.Add(instruction.GetType()))
        {
            _logError?.Invoke(
                $"{routine.Owner}: routine {routine.MethodName ?? "(unnamed)"} yielded a {instruction.GetType().Name}, which is not a wait the engine knows; it waits one frame instead.");
        }
    }
}
