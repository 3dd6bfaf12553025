using Xunit;

namespace FrontlineDelta.Testing;

/// <summary>A theory that opens a window, on a display of its own: skipped, with the reason, when none can be started.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = PrivateDisplay.MissingReason;
}
