using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

public sealed partial class WindowTests : IClassFixture<VirtualDisplay>
{
    private readonly VirtualDisplay display;

    public WindowTests(VirtualDisplay display) => this.display = display;

    private static string Game => Path.Combine(AppContext.BaseDirectory, "korvanta.dll");

    [Fact]
    public void ClicksInTheRealWindowLeadFromHomeIntoTheFirstBattleAndBuildATower()
    {
        (Vector2 tile, Vector2 button) = FirstBuild();
        string home = Directory.CreateTempSubdirectory("korvanta-window-").FullName;
        using Process game = StartGame(home, display);
        try
        {
            string window = display.Run("xdotool", "search --sync --onlyvisible --name ^Korvanta$", TimeSpan.FromSeconds(30)).Split('\n')[0];
            Assert.NotEmpty(window);
            Assert.Contains("1280x720", display.Run("xdotool", $"getwindowgeometry {window}"));

            // Window pixels from the top left: a window of 1280x720 is one pixel a unit.
            string log = Path.Combine(home, "game.log");
            Until(() => File.Exists(log) && File.ReadAllText(log).Contains("Scene \"2.HomeScene\" opens"));
            Thread.Sleep(1500);

            // The close button of the interstitial that the first visit may show, then Play.
            display.Run("xdotool", $"mousemove --window {window} 880 220 click 1");
            Thread.Sleep(500);
            display.Run("xdotool", $"mousemove --window {window} 640 424 click 1");
            Until(() => File.ReadAllText(log).Contains("Current Level = 0"));

            // The guide's Skip, the first stop of the map, then the map's Play.
            Thread.Sleep(500);
            display.Run("xdotool", $"mousemove --window {window} 352 568 click 1");
            Thread.Sleep(300);
            display.Run("xdotool", $"mousemove --window {window} 200 350 click 1");
            Thread.Sleep(300);
            display.Run("xdotool", $"mousemove --window {window} 760 660 click 1");
            Until(() => File.ReadAllText(log).Contains("Scene \"Level_1\" opens"));

            // A pad beside the road, then the first tower of the pie around it.
            Thread.Sleep(1500);
            display.Run("xdotool", $"mousemove --window {window} {tile.X:0} {tile.Y:0} click 1");
            Thread.Sleep(500);
            display.Run("xdotool", $"mousemove --window {window} {button.X:0} {button.Y:0} click 1");
            Until(() => File.ReadAllText(log).Contains("Play PushTowerIntoPos"));

            // A second copy on the same data folder would overwrite the first one's progress.
            using Process second = StartGame(home, display);
            Assert.True(second.WaitForExit(20_000));
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("already running", second.StandardError.ReadToEnd());
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneSentence()
    {
        string home = Directory.CreateTempSubdirectory("korvanta-window-").FullName;
        using Process game = StartGame(home, display, new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = "x11" });
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(20_000));
        Assert.Equal(1, game.ExitCode);
        Assert.StartsWith("Korvanta needs a display", said.Trim());
        Assert.Single(said.Trim().Split('\n'));
    }

    /// <summary>Where, in window pixels, the first battle shows a free pad tile, and the pie's first tower once it is chosen.</summary>
    private static (Vector2 Tile, Vector2 Button) FirstBuild()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Level_1");
        host.Frames(2);
        float grid = BuildManager.GetGridSize();
        Vector2 tile = Scene.FindAll<PlatformTD>().Where(pad => !pad.walkable)
            .SelectMany(pad => Enumerable.Range(0, (int)(pad.Transform.LocalScale.X / grid)).Select(i => pad.Transform.Position + new Vector3(((-pad.Transform.LocalScale.X / 2) + (grid / 2)) + (i * grid), 0, 0)))
            .Select(HeadlessHost.PointOf)
            .First(point => BuildManager.CheckBuildPoint(point) == _TileStatus.Available);
        BuildManager.ClearBuildPoint();
        host.Click(tile);
        Vector2 button = HeadlessHost.PointOf("Tower 1");
        return (Pixel(tile), Pixel(button));
    }

    private static Vector2 Pixel(Vector2 point) => new(point.X, Screen.Height - point.Y);

    private static Process StartGame(string home, VirtualDisplay display, Dictionary<string, string?>? environment = null)
    {
        environment ??= [];
        environment["KORVANTA_HOME"] = home;
        environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");

        // As from a player's terminal: a test run in the background would hand on its ignored Ctrl+C and hang-up.
        return display.Start("env", $"--default-signal=INT,HUP dotnet exec {Game}", environment);
    }

    private static void Until(Func<bool> holds)
    {
        var waited = Stopwatch.StartNew();
        while (!holds())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The window did not answer");
            Thread.Sleep(100);
        }
    }
}
