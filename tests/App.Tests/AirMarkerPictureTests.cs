using Raylib_cs;

namespace FrontlineDelta.App.Tests;

/// <summary>Pictures of the air mode's enemy markers, in a real window on a display of its own.</summary>
public class AirMarkerPictureTests
{
    // Guards the edge arrows: after a flat turn of about 170 degrees to the right, the enemies of air level 1 that
    // started ahead are behind the aircraft and to its left, so red arrows stand at the left edge; one that has come
    // round behind the right wing (the radar, heading up, shows it low on its right half) gives one at the right edge.
    [DisplayFact(NeedsXdotool = true)]
    public void Enemies_behind_the_aircraft_give_red_arrows_at_the_edge_of_their_side()
    {
        using var display = PrivateDisplay.Start(1280, 720);
        var folder = AppProcess.NewDataFolder();
        try
        {
            var shot = Path.Combine(folder, "behind.png");
            var script = Path.Combine(folder, "turn.txt");
            File.WriteAllText(script, $"""
                until active "Player Aircraft" 20
                hold E 7
                screenshot "{shot}"
                wait 0.2
                quit
                """);

            var (code, output, error) = AppProcess.RunWith(
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--scene", "Air", "--seed", "5", "--resolution", "1280x720", "--windowed");

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            var (left, right, radarBehindRight) = RedAtSideEdges(shot);
            Assert.True(left > 80, $"red pixels at the left edge: {left}");
            Assert.True(radarBehindRight > 0 ? right > 80 : right < 20, $"red pixels at the right edge {right}, on the radar behind and right {radarBehindRight}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Marker-red pixels in a strip along each side edge, between the radar above and the gauges below, and on the radar behind and right.</summary>
    private static (int Left, int Right, int RadarBehindRight) RedAtSideEdges(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            int Count(int fromX, int toX, int fromY = 250, int toY = 590)
            {
                var count = 0;
                for (var y = fromY; y < toY; y++)
                {
                    for (var x = fromX; x < toX; x++)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        if (c.R > 190 && c.G < 80 && c.B < 70)
                        {
                            count++;
                        }
                    }
                }

                return count;
            }

            // The radar is 150 units square with its centre 95 right of and 155 below the top-left corner.
            return (Count(0, 90), Count(image.Width - 90, image.Width), Count(97, 168, 158, 228));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
