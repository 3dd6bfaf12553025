namespace FrontlineDelta.FrameCost;

/// <summary>
/// Start-up to the first drawn frame of the two builds a player could get, the ReadyToRun one and the native
/// one, beside a bare one-frame window written in C against the same libraylib: the three run in turn each
/// round, so every ratio pairs runs taken moments apart.
/// </summary>
internal static class StartupBuilds
{
    public static int Run(string? readyToRun, string? native, string? bareC, int rounds)
    {
        foreach (var (option, path) in new[] { ("--ready-to-run", readyToRun), ("--native", native), ("--bare-c", bareC) })
        {
            if (path is null || !File.Exists(path))
            {
                Console.Error.WriteLine($"--startup-builds needs {option} FILE, an executable that exists (got '{path}').");
                return 2;
            }
        }

        var data = Directory.CreateTempSubdirectory("framecost-builds-").FullName;
        var c = new List<double>();
        var r2r = new List<double>();
        var aot = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            c.Add(StartupTimer.Measure(bareC!, []).FirstFrameMs);
            r2r.Add(StartupTimer.Measure(readyToRun!, ["--exit-after-first-frame", "--data-dir", data]).FirstFrameMs);
            aot.Add(StartupTimer.Measure(native!, ["--exit-after-first-frame", "--data-dir", data]).FirstFrameMs);
        }

        Directory.Delete(data, recursive: true);
        Console.WriteLine("start-up to the first drawn frame (whole processes from launch, in turn each round):");
        Console.WriteLine(PairedRounds.Of("ReadyToRun game / bare C window", r2r, c));
        Console.WriteLine(PairedRounds.Of("native game / bare C window", aot, c));
        Console.WriteLine(PairedRounds.Of("native game / ReadyToRun game", aot, r2r));
        return 0;
    }
}
