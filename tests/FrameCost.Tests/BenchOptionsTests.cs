/*
 * Checks how the benchmark treats its command line: BenchOptions.Problem gives null for a usable
 * line or one message naming the trouble, and Bench.Run answers with an exit code, 2 for a refused
 * line and 0 for help.
 */
namespace FrontlineDelta.FrameCost.Tests;

public class BenchOptionsTests
{
    // --help used to start the timing run, and a mistyped option timed the default rows in silence.
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'.")]
    [InlineData("--frame 60", "Unknown option '--frame'.")]
    [InlineData("--boxes", "--boxes takes N[,N...].")]
    [InlineData("--game-scene --autoplay", "--game-scene takes NAME.")]
    [InlineData("--autoplay extra", "Unknown option 'extra'.")]
    public void A_bad_option_is_refused_before_anything_runs(string commandLine, string problem)
    {
        // Splitting at spaces imitates a shell, so "--frame 60" arrives as two arguments and the
        // message names only the first.
        var args = commandLine.Split(' ');

        Assert.Equal(problem, BenchOptions.Problem(args));
        Assert.Equal(2, Bench.Run(args));
    }

    [Theory]
    [InlineData("--boxes 100,500 --rounds 9 --only instanced")]
    [InlineData("--game-scene GamePlay --autoplay --level 3 --frames 120")]
    [InlineData("--startup-only --startup-runs 21")]
    public void The_documented_command_lines_are_accepted(string commandLine) =>
        Assert.Null(BenchOptions.Problem(commandLine.Split(' ')));

    [Fact]
    public void Help_lists_the_options_and_runs_nothing()
    {
        var output = new StringWriter();
        var original = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Bench.Run(["--help"]));
        }
        finally
        {
            // Console.Out belongs to the whole process; restoring it in finally keeps a failed
            // assertion from leaving later output in this writer.
            Console.SetOut(original);
        }

        foreach (var option in (string[])["--boxes N[,N...]", "--game-scene NAME", "--level N", "--startup-only", "--help"])
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }
}
