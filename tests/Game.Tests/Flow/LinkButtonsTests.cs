/*
 * Checks the menu's link and share buttons against a headless platform whose browser and clipboard
 * can each be switched off. Menu builds the main menu with the chosen abilities and hands back the
 * platform, which records opened addresses and holds the clipboard text. The tests click a button,
 * step where a link has to open, then compare the platform's record with the fallback dialog and
 * its status line.
 */
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Flow;

/// <summary>
/// On a desktop without a browser the link buttons only logged a warning, MORE GAMES and RATE US pointed at a phone
/// store, and SHARE said the link was copied whether or not any clipboard took it.
/// </summary>
public class LinkButtonsTests
{
    [Theory]
    [InlineData("More Games Button", "https://frontline-delta.example.com/games")]
    [InlineData("Rate Us Button", "https://frontline-delta.example.com/rate")]
    [InlineData("Privacy Button", "https://frontline-delta.example.com/privacy")]
    public void Each_link_opens_its_web_page_and_with_no_browser_shows_the_address_to_copy(string button, string address)
    {
        // With a browser present the dialog must stay away; this half is the control for the one
        // below.
        using var opened = Menu(browser: true, clipboard: true, out _);
        opened.Click(button);
        opened.Test.Step(2);
        Assert.Null(opened.Find(LinkDialog.Dialog));

        using var game = Menu(browser: false, clipboard: true, out var platform);
        game.Click(button);
        game.Test.Step(2);

        // The platform records the address even when it has no browser, so this proves exactly one
        // attempt was made before the dialog appeared.
        Assert.Equal([address], platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.NotNull(game.Find(LinkDialog.Dialog));
        Assert.Equal(address, game.FindAny(LinkDialog.AddressText).GetComponent<Text>()!.Value);
        game.Click(LinkDialog.Copy);
        Assert.Equal(address, platform.Clipboard);
        Assert.Equal("Copied to the clipboard", game.FindAny(LinkDialog.Status).GetComponent<Text>()!.Value);
        game.Click(LinkDialog.Close);
        Assert.Null(game.Find(LinkDialog.Dialog));
    }

    // A player selects the address and presses Ctrl+C, as in any text field.
    [Fact]
    public void Ctrl_C_on_the_selected_address_copies_it()
    {
        using var game = Menu(browser: false, clipboard: true, out var platform);
        game.Click("Privacy Button");
        game.Test.Step(2);
        // The address has to be selected first, since the shortcut copies from the selected field.
        game.Click(LinkDialog.Address);

        var keys = game.Host.Input.Raw;
        // Control goes down one step ahead of C, so the frame that sees C pressed already has
        // Control held.
        keys.SetKey(KeyCode.LeftControl, true);
        game.Test.Step();
        keys.SetKey(KeyCode.C, true);
        game.Test.Step();
        keys.ReleaseAll();
        game.Test.Step();

        Assert.Equal("https://frontline-delta.example.com/privacy", platform.Clipboard);
    }

    [Fact]
    public void Share_says_it_copied_only_when_the_clipboard_took_the_text()
    {
        using var copied = Menu(browser: true, clipboard: true, out _);
        copied.Click("Share Button");
        Assert.Equal("Link copied to the clipboard - paste it to share", copied.FindAny(MenuObjects.ShareNotice).GetComponent<Text>()!.Value);
        // FindAny also returns hidden objects, so the text check alone would pass on an unseen
        // notice; Find returns only an active one.
        Assert.NotNull(copied.Find(MenuObjects.ShareNotice));
        Assert.Null(copied.Find(LinkDialog.Dialog));

        using var failed = Menu(browser: true, clipboard: false, out var platform);
        failed.Click("Share Button");
        Assert.Equal("Couldn't reach the clipboard - here is the link to copy", failed.FindAny(MenuObjects.ShareNotice).GetComponent<Text>()!.Value);
        // The failed share must leave the clipboard empty, and the dialog then offers the same
        // link by hand.
        Assert.Equal(string.Empty, platform.Clipboard);
        Assert.NotNull(failed.Find(LinkDialog.Dialog));
        Assert.Equal("https://frontline-delta.example.com/", failed.FindAny(LinkDialog.AddressText).GetComponent<Text>()!.Value);
        // The clipboard still refuses, so the dialog's own copy button must report failure too.
        failed.Click(LinkDialog.Copy);
        Assert.StartsWith("Couldn't", failed.FindAny(LinkDialog.Status).GetComponent<Text>()!.Value, StringComparison.Ordinal);
    }

    private static GameFixture Menu(bool browser, bool clipboard, out HeadlessPlatform platform)
    {
        // A lambda can't assign an out parameter, so the platform passes through this local; the
        // fixture's constructor runs the callback, which makes it non-null by the time it is read.
        HeadlessPlatform? made = null;
        var game = new GameFixture(SceneNames.MainMenu, t =>
        {
            t.Host.Store.SetInt("LAN", 0);
            made = (HeadlessPlatform)t.Host.Application.Platform;
            made.HasBrowser = browser;
            made.HasClipboard = clipboard;
        });
        platform = made!;
        return game;
    }
}
