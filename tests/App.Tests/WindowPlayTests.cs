namespace FrontlineDelta.App.Tests;

public class WindowPlayTests
{
    // The whole game in a real window: splash, menu, a level button, the mission, pictures of each.
    [DisplayFact]
    public void Game_plays_from_the_splash_into_a_mission_in_a_window_and_takes_pictures()
    {
        var folder = AppProcess.NewDataFolder();
        var menuShot = Path.Combine(folder, "menu.png");
        var missionShot = Path.Combine(folder, "mission.png");
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, $"""
            until active "Language English" 20
            click "Language English"
            wait 0.5
            screenshot "{menuShot}"
            click "Infantry Level 1"
            until active "Hud Canvas" 20
            click "Briefing Okay"
            wait 1
            screenshot "{missionShot}"
            wait 0.2
            expect store LS 0
            quit
            """);

        var (exitCode, _, error) = AppProcess.RunInWindow("--script", script, "--data-dir", folder);

        Assert.True(exitCode == 0, error);
        foreach (var shot in new[] { menuShot, missionShot })
        {
            // A blank or single-colour frame compresses to a few hundred bytes.
            Assert.True(new FileInfo(shot).Length > 20_000, $"{shot} looks blank");
        }
    }
}
