namespace Korvanta.Game.Tests;

/// <summary>A run with the long-lived services, a settings holder and a chosen level, and a settings file if given.</summary>
public static class Services
{
    public const string Holders = """
        children:
          Configure: { Configure: {} }
          Player: { PlayerInfo: { m_iLevelSelected: 3 } }
        """;

    public static HeadlessHost Start(string? settings = null, ScriptedWeb? web = null, MemoryFolder? folder = null)
    {
        folder ??= new MemoryFolder();
        if (settings is not null) folder.Files[ServiceSettings.FileName] = settings;
        HeadlessHost host = HeadlessGame.Start(new HeadlessOptions { DataFolder = folder, Web = web ?? new ScriptedWeb() });
        host.OpenWritten(Holders);

        // The networks load their first ads in well under a second.
        host.Seconds(1);
        return host;
    }

    public static AdsManager Ads => AdsManager.Instance;

    public static List<HouseAdView> Showing(AdKind kind) => [.. Scene.FindAll<HouseAdView>().Where(view => view.Spot?.Kind == kind)];
}
