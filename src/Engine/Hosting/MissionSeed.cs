namespace FrontlineDelta.Engine.Hosting;

/// <summary>
/// Where each mission's random choices start. A player's every play draws a fresh seed; <see cref="Fixed"/> (command
/// line --seed) replays one. Every mission scene takes its seed from <see cref="Next"/>, which logs it, so the line in a
/// player's log is enough to replay his fight.
/// </summary>
public sealed class MissionSeed
{
    /// <summary>The seed a host gets when nothing asks for fresh draws: tests and tools that build scenes directly.</summary>
    public const int Default = 1;

    private Random _draws = new(Default);

    /// <summary>Every mission of this run uses this seed (from --seed).</summary>
    public int? Fixed { get; set; }

    /// <summary>The seed of the mission being played, as logged when it started.</summary>
    public int Current { get; private set; } = Default;

    public static MissionSeed Of(GameHost host) => host.Service<MissionSeed>();

    /// <summary>Each play draws its own seed from now on, as the game does for a player.</summary>
    public void DrawPerPlay() => DrawFrom(Random.Shared.Next());

    /// <summary>Plays draw their seeds from a sequence that <paramref name="drawSeed"/> fixes, as a player's do (balance runs).</summary>
    public void DrawFrom(int drawSeed)
    {
        _draws = new Random(drawSeed);
        Drawing = true;
    }

    /// <summary>Whether plays draw fresh seeds; otherwise each one uses <see cref="Default"/>.</summary>
    public bool Drawing { get; private set; }

    /// <summary>The seed of a mission that starts now; writes "Mission seed N" to the log.</summary>
    public int Next(GameHost host)
    {
        Current = Fixed ?? (Drawing ? Draw() : Default);
        host.Log.Info($"Mission seed {Current}");
        return Current;
    }

    /// <summary>The first <paramref name="count"/> seeds that plays draw after <see cref="DrawFrom"/>(<paramref name="drawSeed"/>).</summary>
    public static int[] Drawn(int drawSeed, int count)
    {
        var draws = new Random(drawSeed);
        var seeds = new int[count];
        for (var i = 0; i < count; i++)
        {
            seeds[i] = Draw(draws);
        }

        return seeds;
    }

    private int Draw() => Draw(_draws);

    private static int Draw(Random draws) => draws.Next(1, 1_000_000);
}
