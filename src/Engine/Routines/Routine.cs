using System.Collections;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Routines;

/// <summary>
/// A resumable sequence owned by a component. It runs its first step when started, then one
/// step per frame whenever its wait is over. Yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForFrames"/>, <see cref="WaitUntil"/>,
/// another <see cref="Routine"/>, a nested <see cref="IEnumerator"/> (run as a child) or an
/// <see cref="IAwaitable"/>.
/// </summary>
public sealed class Routine : IAwaitable
{
    internal Routine(Component owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        Body = body;
        MethodName = methodName;
    }

    public Component Owner { get; }

    /// <summary>The method name it was started by, if it was started by name; stop-by-name matches this.</summary>
    public string? MethodName { get; }

    public RoutineState State { get; internal set; } = RoutineState.Waiting;

    public bool IsDone => State is RoutineState.Done or RoutineState.Cancelled;

    internal IEnumerator Body { get; }

    internal WaitKind Wait { get; set; }

    internal double WaitUntilTime { get; set; }

    internal long WaitUntilFrame { get; set; }

    internal IAwaitable? WaitOn { get; set; }

    internal Func<bool>? WaitCondition { get; set; }

    internal Routine? Child { get; set; }

    /// <summary>Marks the routine to be called by name when it is an invoke rather than a sequence.</summary>
    internal string? InvokeName { get; init; }
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Frame,
    Awaitable,
    Condition,
}
