/*
 * Publishes the desktop project for linux-x64 into a temporary folder, checks its notices and a
 * level file, then runs the published program on the virtual display until it reports a first
 * frame. RepositoryRoot finds the project from wherever the tests were built. The dotnet command
 * must be on the path.
 */
using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

public sealed class PublishTests : IClassFixture<VirtualDisplay>
{
    /// <summary>
    /// The class fixture owns this display and its X server, so the test must not dispose it.
    /// </summary>
    private readonly VirtualDisplay display;

    public PublishTests(VirtualDisplay display) => this.display = display;

    [Fact]
    public void ThePublishedLinuxFolderHasItsContentAndLicencesAndStartsFromAnyFolder()
    {
        string project = Path.Combine(RepositoryRoot(), "src", "desktop");
        string folder = Directory.CreateTempSubdirectory("korvanta-publish-").FullName;
        // Passed as KORVANTA_HOME, so the run starts on an empty data folder of its own.
        string home = Directory.CreateTempSubdirectory("korvanta-published-").FullName;
        try
        {
            using (Process publish = Process.Start(new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-r", "linux-x64", "-o", folder, "-nologo", "-v", "quiet"]) { RedirectStandardOutput = true })!)
            {
                // Read before waiting: a publish that filled the output pipe would otherwise block
                // and never exit. The text also serves as the failure message.
                string said = publish.StandardOutput.ReadToEnd();
                publish.WaitForExit();
                Assert.True(publish.ExitCode == 0, said);
            }

            // Length throws for a file that is not there, so a missing notice fails here as well
            // as a nearly empty one.
            foreach (string notice in new[] { "libraries.txt", "skia-and-harfbuzz.txt", "dotnet-runtime.txt", "dotnet-runtime-notices.txt" }) Assert.True(new FileInfo(Path.Combine(folder, "licences", notice)).Length > 1000, notice);
            Assert.True(File.Exists(Path.Combine(folder, "content", "levels", "01.yaml")));

            // From the root folder, where nothing of the game lies.
            using Process game = display.Start(Path.Combine(folder, "korvanta"), "--first-frame", new Dictionary<string, string?> { ["KORVANTA_HOME"] = home, ["SDL_AUDIO_DRIVER"] = "dummy" }, "/");
            string shown = game.StandardOutput.ReadToEnd();
            Assert.True(game.WaitForExit(60_000));
            Assert.Equal(0, game.ExitCode);
            Assert.StartsWith("first frame after", shown.Trim());
        }
        finally
        {
            // The game's using ends with the try block, so its handle is released before the
            // folders go, and they go after a failed check too.
            Directory.Delete(folder, recursive: true);
            Directory.Delete(home, recursive: true);
        }
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the first folder holding the solution file; Parent is
        // null above the root, which ends the loop and leads to the throw.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Korvanta.slnx"))) return folder.FullName;
        }

        throw new DirectoryNotFoundException("The repository is not above the tests");
    }
}
