using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

// The real game against what a player's machine may do to it: kill it, end it, damage its files, refuse it a folder.
public sealed partial class WindowTests
{
    private const int Terminate = 15;

    [Theory]
    [InlineData(Terminate)]
    [InlineData(2)] // Ctrl+C in the terminal
    [InlineData(1)] // the terminal closing
    public void AfterAKillTheNextCopyStartsAndAskedToEndItSavesAndQuits(int ending)
    {
        string home = Directory.CreateTempSubdirectory("korvanta-ending-").FullName;
        using (Process killed = StartGame(home, display))
        {
            UntilHome(home);
            killed.Kill();
            killed.WaitForExit();
        }

        // The lock file outlives a kill, but not its lock. The log goes on from the first copy's lines.
        using Process game = StartGame(home, display);
        UntilHome(home, times: 2);
        string saves = Path.Combine(home, "preferences.json");
        File.Delete(saves);
        (int code, _) = End(game, ending);
        Assert.Equal(0, code);
        Assert.True(File.Exists(saves));
    }

    [Theory]
    [InlineData("\0\u0001\u00FF\u0080binary", "")]
    [InlineData("", "{ \"banner\": fal")]
    [InlineData("{ \"ints\": { \"coins\": \"many\" }, \"floats\": {}, \"strings\": {} }", "{ \"banner\": \"no\", \"gameServer\": 7 }")]
    [InlineData("{ \"ints\": { \"coins\": 12", "\u0089PNG\r\n\u001a\n\0\0")]
    public void DamagedFilesAreKeptAsTheyWereAndSaidToBeDamaged(string preferences, string settings)
    {
        string home = Directory.CreateTempSubdirectory("korvanta-damaged-").FullName;
        File.WriteAllText(Path.Combine(home, "preferences.json"), preferences);
        File.WriteAllText(Path.Combine(home, "settings.json"), settings);
        using Process game = StartGame(home, display);
        UntilHome(home);
        (int code, string said) = End(game);
        Assert.Equal(0, code);
        Assert.Contains("Could not load preferences.json", said);
        Assert.Contains("settings.json", said);
        Assert.Equal(preferences, File.ReadAllText(Path.Combine(home, "preferences.json.damaged-1")));
        Assert.Equal(settings, File.ReadAllText(Path.Combine(home, "settings.json")));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSaidOnceAndTheGamePlaysOn()
    {
        // Below a plain file no folder can be made, whoever runs the test.
        string file = Path.GetTempFileName();
        try
        {
            using Process game = StartGame(Path.Combine(file, "home"), display);
            Assert.NotEmpty(display.Run("xdotool", "search --sync --onlyvisible --name ^Korvanta$", TimeSpan.FromSeconds(30)));
            Thread.Sleep(3000);
            (int code, string said) = End(game);
            Assert.Equal(0, code);
            Assert.Contains("The data folder cannot be written", said);
            Assert.Single(said.Split('\n'), line => line.StartsWith("Cannot write the log", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static void UntilHome(string home, int times = 1)
    {
        string log = Path.Combine(home, "game.log");
        Until(() => File.Exists(log) && File.ReadAllText(log).Split("Scene \"2.HomeScene\" opens").Length > times);
    }

    /// <summary>Asks the game to end, as a system does when it shuts down, and returns its exit code and what it said.</summary>
    private static (int Code, string Said) End(Process game, int signal = Terminate)
    {
        Task<string> said = game.StandardError.ReadToEndAsync();
        VirtualDisplay.SendSignal(game.Id, signal);
        if (!game.WaitForExit(20_000))
        {
            game.Kill();
            throw new TimeoutException("The game did not end when asked");
        }

        return (game.ExitCode, said.Result);
    }
}
