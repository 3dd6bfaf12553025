/*
 * Generates a small project that breaks the ban on reading the current host, builds it with the
 * real dotnet command and checks the errors it prints. The test writes the project and its one
 * source file into a fresh folder, Build runs the compiler there and returns the exit code with
 * both output streams, and the folder is deleted whatever the outcome.
 */
using System.Diagnostics;

namespace FrontlineDelta.App.Tests;

/// <summary>Code outside the engine's static facades may not read the thread's host: the build says so and fails.</summary>
public class HostBanTests
{
    [Fact]
    public void A_build_that_reads_GameHost_Current_outside_the_facades_fails_and_says_what_to_use()
    {
        // Inside the repository, so the probe gets the same build settings and banned list as every project.
        var folder = Path.Combine(RepositoryFiles.Root, "tests", "App.Tests", "obj", "ban-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var engine = Path.Combine(RepositoryFiles.Root, "src", "Engine", "Engine.csproj");
            File.WriteAllText(Path.Combine(folder, "Probe.csproj"), $"""
                <Project Sdk="Microsoft.NET.Sdk">
                  <ItemGroup>
                    <ProjectReference Include="{engine}" />
                  </ItemGroup>
                </Project>
                """);
            File.WriteAllText(Path.Combine(folder, "Probe.cs"), """
                namespace Probe;

                public static class Reader
                {
                    public static object Log => FrontlineDelta.Engine.Hosting.GameHost.Current.Log;

                    public static object? Volume => FrontlineDelta.Engine.Audio.AudioListener.Volume;
                }
                """);

            var (exitCode, output) = Build(folder);

            Assert.NotEqual(0, exitCode);
            Assert.Contains("Probe.cs(5,", output);
            Assert.Contains("error RS0030: The symbol 'GameHost.Current' is banned", output);
            Assert.Contains("Use the host you run in (Component.Host, Scene.Host, or one passed in)", output);
            // Volume goes through a static facade, which must stay usable, so its line may not be
            // reported.
            Assert.DoesNotContain("Probe.cs(7,", output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int ExitCode, string Output) Build(string folder)
    {
        // Taken from the test's own output path, because the build below doesn't build the engine
        // project and needs its output to exist already in the same configuration.
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        foreach (var arg in new[] { "build", "Probe.csproj", "-c", configuration, "-p:BuildProjectReferences=false", "-nologo", "-clp:NoSummary" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Read in the background while standard output is drained, since a build that fills one
        // unread pipe would block and never exit.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}
