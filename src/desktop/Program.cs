namespace Korvanta.Desktop;

/// <summary>Starts the game in its window.</summary>
public static class Program
{
    public static int Main()
    {
        string home = DataFolder.Locate();
        using SingleCopy? only = SingleCopy.TryTake(home);
        if (only is null)
        {
            Console.Error.WriteLine($"Korvanta is already running with its data in {home}.");
            return 1;
        }

        var folder = new DiskFolder(home);
        var log = new LogFile(folder);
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
            host.Play(() => device.QuitAsked);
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
}
