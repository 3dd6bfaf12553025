using System.Runtime.InteropServices;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Tests.Storage;

public class DataFoldersTests
{
    // Guards against ignoring XDG_DATA_HOME, or trusting an empty or relative one (which would save into the working folder).
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/Frontline Delta")]
    [InlineData(null, "/home/ana/.local/share/Frontline Delta")]
    [InlineData("", "/home/ana/.local/share/Frontline Delta")]
    [InlineData("relative/data", "/home/ana/.local/share/Frontline Delta")]
    public void Linux_follows_the_xdg_rules(string? xdgDataHome, string expected)
    {
        var environment = Variables(("HOME", "/home/ana"), ("XDG_DATA_HOME", xdgDataHome));

        var folder = DataFolders.Default("Frontline Delta", environment, OSPlatform.Linux);

        Assert.Equal(expected, folder);
    }

    // Guards against the Windows and macOS rules picking the Linux folder.
    [Fact]
    public void Windows_uses_appdata_and_macos_uses_application_support()
    {
        var environment = Variables(("HOME", "/Users/ana"), ("APPDATA", @"C:\Users\ana\AppData\Roaming"), ("XDG_DATA_HOME", "/srv/xdg"));

        Assert.Equal(
            Path.Combine(@"C:\Users\ana\AppData\Roaming", "FD"),
            DataFolders.Default("FD", environment, OSPlatform.Windows));
        Assert.Equal("/Users/ana/Library/Application Support/FD", DataFolders.Default("FD", environment, OSPlatform.OSX));
    }

    // Guards against a blank product name turning the data folder into the shared parent folder itself.
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Blank_product_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => DataFolders.Default(name, _ => null, OSPlatform.Linux));
    }

    private static Func<string, string?> Variables(params (string Name, string? Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;
}
