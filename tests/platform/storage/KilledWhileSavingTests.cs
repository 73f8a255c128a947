/*
 * Starts a separate saving program, kills it at a random moment, and checks that the next start
 * loads a whole save numbered close to the last one known. Each lane keeps one folder through its
 * 25 kills, so each later start meets what the kill before it left. The program talks over
 * standard output: first a "loaded" line, then a line ending in a number for each save.
 */
using System.Diagnostics;
using System.Globalization;

namespace Korvanta.Platform.Tests;

public sealed class KilledWhileSavingTests
{
    private static string Loop => Path.Combine(AppContext.BaseDirectory, "korvanta-saving-loop.dll");

    [Fact]
    public void KilledAtRandomMomentsTheNextStartHasTheLastFinishedSaveOrTheOneBefore()
    {
        // Eight folders at once, 25 kills each, to keep the test short.
        Parallel.For(0, 8, lane =>
        {
            DirectoryInfo home = Directory.CreateTempSubdirectory("korvanta-killed-");
            try
            {
                // The lane number as seed repeats the same waits in each run, though the point the
                // program has reached still varies.
                Random random = new(lane);
                int finished = 0;
                for (int kill = 0; kill < 25; kill++)
                {
                    using Process loop = Start(home.FullName);
                    // If the program ends without a line, the empty text fails the next assertion
                    // instead of causing a null error.
                    string[] loaded = (loop.StandardOutput.ReadLine() ?? "").Split(' ');
                    Assert.Equal("loaded", loaded[0]);
                    int found = int.Parse(loaded[1], CultureInfo.InvariantCulture);

                    // A save may have finished in the moment between its end and the line that tells of it.
                    Assert.InRange(found, finished - 1, finished + 1);
                    Assert.Equal("whole", loaded[2]);
                    finished = found;

                    Thread.Sleep(random.Next(0, 150));
                    loop.Kill();
                    // Lines written before the kill are still in the pipe, and the last one names
                    // the newest save. With none told, the number found at loading stands.
                    string[] told = loop.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                    loop.WaitForExit();
                    if (told.Length > 0) finished = int.Parse(told[^1], CultureInfo.InvariantCulture);
                }

                Assert.DoesNotContain(home.EnumerateFiles(), file => file.Name.Contains(".damaged-", StringComparison.Ordinal));
            }
            finally
            {
                home.Delete(recursive: true);
            }
        });
    }

    private static Process Start(string home) =>
        Process.Start(new ProcessStartInfo("dotnet", ["exec", Loop, home]) { RedirectStandardOutput = true }) ?? throw new InvalidOperationException("The saving loop did not start");
}
