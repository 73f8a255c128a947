namespace Korvanta.Game.Tests;

/// <summary>Short cuts for the menu scenes: a run with the long-lived objects, and a scene opened in it.</summary>
internal static class AppStage
{
    /// <summary>A run as after the start-up scene, with the guide already seen unless a test wants it.</summary>
    public static HeadlessHost Start(MemoryFolder? folder = null, RecordingDevice? device = null, bool guideSeen = true)
    {
        HeadlessHost host = HeadlessGame.Start(new HeadlessOptions { DataFolder = folder ?? new MemoryFolder(), Device = device ?? new RecordingDevice() });
        if (guideSeen) Preferences.SetInt("showed_guide", 1);
        return host;
    }

    public static HeadlessHost Open(string scene, MemoryFolder? folder = null, RecordingDevice? device = null, bool guideSeen = true)
    {
        HeadlessHost host = Start(folder, device, guideSeen);
        host.Open(scene);
        host.Frames(1);
        return host;
    }

    /// <summary>What the last save wrote, as the next run will read it.</summary>
    public static string Saved(MemoryFolder folder) => folder.Files["preferences.json"];
}
