/*
 * Runs short scripts against the real main menu and compares the failure message and exit code
 * with what a command-line run should give. Play opens the menu, attaches a ScriptRunner behind a
 * fixed two-line prefix and steps until the script finishes or asks to quit. The theory covers
 * each condition in passing and failing forms, and the last test changes the stored stars to turn
 * a passing check into a failing one.
 */
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Scripting;

// Later features are checked from the command line through these script conditions; each must
// pass on the state it names and fail (exit 1) on the opposite one.
public class MenuScriptChecksTests
{
    private static (string? Failure, int ExitCode) Play(string script, Action<TestHost>? beforeStart = null)
    {
        ScriptRunner? runner = null;
        using var game = new GameFixture(SceneNames.MainMenu, test =>
        {
            test.Host.Store.SetInt("LAN", 0);
            beforeStart?.Invoke(test);

            // As from the command line: the script watches the log from the first frame, and lets
            // the menu start before it checks anything.
            runner = ScriptRunner.Attach(test.Host, "until active \"Star Total\" 5\nwait 0.1\n" + script);
        });
        // Ends on a finished script or a quit request, with 30 s as the limit for a script that
        // does neither. The extra frame after it lets a requested exit be carried out before the
        // code is read.
        game.Host.StepUntil(() => runner!.IsFinished || game.Host.IsQuitRequested, 30f);
        game.Test.Step();
        // A run without an exit code gives -1, which matches neither the expected 0 nor 1 and so
        // fails the test.
        return (runner!.Failure, game.Host.ExitCode ?? -1);
    }

    [Theory]
    [InlineData("wait 0.1\nexpect timescale 1\nquit", null)]
    [InlineData("click \"Quit Button\"\nexpect active \"Quit Dialog\"\nexpect timescale 0\nquit", null)]
    [InlineData("click \"Quit Button\"\nexpect timescale 1", "line 4: expect timescale 1: the time scale is 0")]
    [InlineData("expect text \"Star Total\" 0\nexpect text-contains \"Star Total\" 0\nquit", null)]
    [InlineData("expect text \"Star Total\" 00", "line 3: expect text \"Star Total\" 00: the text of 'Star Total' is \"0\"")]
    [InlineData("expect text Nobody 0", "line 3: expect text Nobody 0: no active object named 'Nobody'")]
    [InlineData("expect log \"Ad request LoadAd\"\nquit", null)]
    [InlineData("mark\nexpect log \"Ad request LoadAd\"", "line 4: expect log \"Ad request LoadAd\": no line containing 'Ad request LoadAd' was logged since the last mark")]
    [InlineData("mark\nexpect nolog \"Ad request ShowAd\"\nclick \"Infantry Level 1\"\nexpect nolog \"Ad request ShowAd\"", "line 6: expect nolog \"Ad request ShowAd\": a line containing 'Ad request ShowAd' was logged since the last mark")]
    [InlineData("click \"Infantry Level 1\"\nuntil log \"Ad request ShowAd True\" 1\nmark\nuntil log \"Ad request ShowAd\" 0.5", "line 6: until log \"Ad request ShowAd\" 0.5: no line containing 'Ad request ShowAd' was logged since the last mark after 0.5 s")]
    [InlineData("until text \"Star Total\" 0 1\nquit", null)]
    [InlineData("until text \"Star Total\" 7 0.5", "line 3: until text \"Star Total\" 7 0.5: the text of 'Star Total' is \"0\" after 0.5 s")]
    public void Script_conditions_read_the_menu(string script, string? failure)
    {
        var (actual, exitCode) = Play(script);

        Assert.Equal(failure is null ? null : $"Script failed at {failure}", actual);
        Assert.Equal(failure is null ? 0 : 1, exitCode);
    }

    [Fact]
    public void Star_total_check_fails_once_stars_are_stored()
    {
        // The same check passes in the theory with an unseeded store; only the 5 stored before the
        // start makes it fail, which shows that the label follows the store.
        var (failure, exitCode) = Play("expect text \"Star Total\" 0", test => test.Host.Store.SetInt("Stars", 5));

        Assert.Equal("Script failed at line 3: expect text \"Star Total\" 0: the text of 'Star Total' is \"5\"", failure);
        Assert.Equal(1, exitCode);
    }
}
