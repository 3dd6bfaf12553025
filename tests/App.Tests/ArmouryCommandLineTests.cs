namespace FrontlineDelta.App.Tests;

// The armoury checked the way a player's bug report would: coins set from the command line, a
// headless script that shops and starts a mission, and the saved choice read back.
public sealed class ArmouryCommandLineTests : IDisposable
{
    private const string Shop = """
        until active "Language English" 15
        click "Language English"
        click "Armoury Button"
        click "Armoury Next"
        click "Armoury Next"
        click "Armoury Next"

        """;

    private const string PlayFirstLevel = """
        click "Infantry Level 1"
        until active Player 20

        """;

    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Guards the whole road from coins to the soldier's hands: a bought item is the weapon he starts with, a browsed-to locked one means the pistol.
    [Theory]
    [InlineData(true, "SMG")]
    [InlineData(false, "Pistol")]
    public void Item_bought_from_the_command_line_is_the_soldiers_first_weapon(bool buy, string weapon)
    {
        Assert.Equal(0, AppProcess.Run("store", "set", "C", "1000", "--data-dir", _folder).ExitCode);
        var purchase = buy
            ? """
              click "Armoury Buy"
              expect store C 200
              expect store W3 1
              expect text "Armoury Points" 200
              click "Armoury Previous"
              click "Armoury Next"
              expect text "Armoury Points" 0
              click "Armoury Select"

              """
            : "expect store C 1000\nexpect inactive \"Armoury Select\"\nclick \"Armoury Close\"\n";
        var script = Path.Combine(_folder, "armoury.txt");
        File.WriteAllText(script, Shop + purchase + PlayFirstLevel + $"expect active \"{weapon}\"\nquit\n");

        var (exitCode, _, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", _folder);
        Assert.True(exitCode == 0, error);

        var (dumpExit, dump, _) = AppProcess.Run("store", "dump", "--data-dir", _folder);
        Assert.Equal(0, dumpExit);
        Assert.Contains("\"V\": 3", dump, StringComparison.Ordinal);
    }
}
