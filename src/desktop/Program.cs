namespace Korvanta.Desktop;

/// <summary>Starts the game in its window.</summary>
public static class Program
{
    /// <param name="arguments">"--first-frame" stops once the first frame is shown, and says how long it took to get there.</param>
    public static int Main(string[] arguments)
    {
        bool firstFrameOnly = arguments.Contains("--first-frame");
        string home = DataFolder.Locate();
        using SingleCopy? only = SingleCopy.TryTake(home);
        if (only is null)
        {
            Console.Error.WriteLine($"Korvanta is already running with its data in {home}.");
            return 1;
        }

        var folder = new DiskFolder(home, FolderSync.Sync);
        var log = new LogFile(folder);

        // Whatever ends the game unexpectedly is kept in its log, where a player can find it and send it.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => log.Write(LogLevel.Error, $"Korvanta stops: {fault.ExceptionObject}");
        var device = new DesktopDevice();
        try
        {
            using var host = new DesktopHost(() => new RunSetup
            {
                Game = KorvantaGame.Definition,
                Content = ContentFiles.BesideProgram(),
                DataFolder = folder,
                Device = device,
                Log = log.Write,
                Seed = Environment.TickCount,
            });
            Log.Info($"Korvanta starts, with its data in {home}");
            Scene.Load(KorvantaGame.Definition.FirstScene);
            host.Play(() => device.QuitAsked, firstFrameOnly ? TellFirstFrame : null);
            return 0;
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (ContentException failure)
        {
            Console.Error.WriteLine($"Korvanta's content does not load: {failure.Message}");
            return 1;
        }
    }

    private static bool TellFirstFrame()
    {
        double milliseconds = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"first frame after {milliseconds:0} ms"));
        return true;
    }
}
