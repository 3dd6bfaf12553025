namespace FrontlineDelta.Engine.Routines;

/// <summary>An operation a routine can yield on; the routine resumes on the first frame it reports done.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
