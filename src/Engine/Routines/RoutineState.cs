namespace FrontlineDelta.Engine.Routines;

/// <summary>Where a routine is in its life; stopping one that is already finished is harmless.</summary>
public enum RoutineState
{
    /// <summary>Suspended at a yield, waiting for its condition.</summary>
    Waiting,

    /// <summary>Executing a step right now.</summary>
    Running,

    /// <summary>Ran to its end.</summary>
    Done,

    /// <summary>Stopped before its end: by name, by handle, or because its owner went away.</summary>
    Cancelled,
}
