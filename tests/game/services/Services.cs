namespace Korvanta.Game.Tests;

/// <summary>A run with the long-lived objects and a settings file, if given.</summary>
public static class Services
{
    /// <summary>A scene with nothing of its own, beside the long-lived objects.</summary>
    public const string Holders = "children: {}";

    public static HeadlessHost Start(string? settings = null, ScriptedWeb? web = null, MemoryFolder? folder = null, IWeb? network = null)
    {
        folder ??= new MemoryFolder();
        if (settings is not null) folder.Files[ServiceSettings.FileName] = settings;
        HeadlessHost host = HeadlessGame.Start(new HeadlessOptions { DataFolder = folder, Web = web ?? new ScriptedWeb(), Network = network });
        host.OpenWritten(Holders);

        // The networks load their first ads in well under a second.
        host.Seconds(1);
        return host;
    }

    public static AdsManager Ads => AdsManager.Instance;

    /// <summary>Runs frames until something holds, giving worker threads real time between them.</summary>
    public static void Await(HeadlessHost host, Func<bool> holds, float limitSeconds = 20)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !holds(); Thread.Sleep(2))
        {
            if (clock.Elapsed.TotalSeconds > limitSeconds) throw new TimeoutException($"Still waiting after {limitSeconds} s");
            host.Frames(1);
        }
    }

    /// <summary>Until the remote settings have been applied, or have failed for good.</summary>
    public static void AwaitRemoteSettings(HeadlessHost host) =>
        Await(host, () => host.Logged.Any(line => line.StartsWith("Remote data loaded", StringComparison.Ordinal) || line.StartsWith("Fetch failed", StringComparison.Ordinal) || line.StartsWith("Remote settings are off", StringComparison.Ordinal)));

    public static List<HouseAdView> Showing(AdKind kind) => [.. Scene.FindAll<HouseAdView>().Where(view => view.Spot?.Kind == kind)];
}
