using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Tests.Logging;

public sealed class StartupTraceTests
{
    // The trace writes to standard error: it must stay off unless asked for, and "0" must read as off.
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    public void Only_a_set_variable_turns_the_trace_on(string? value, bool enabled) =>
        Assert.Equal(enabled, StartupTrace.IsEnabled(value));
}
