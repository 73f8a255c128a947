namespace Korvanta.Desktop.Tests;

/// <summary>A small off-screen window running the game on memory, silent and seeded, for tests that look at drawing.</summary>
public static class OffscreenWindow
{
    public static DesktopHost Open() => new(() => new RunSetup
    {
        Game = KorvantaGame.Definition,
        Content = ContentFiles.BesideProgram(),
        DataFolder = new MemoryFolder(),
        Device = new RecordingDevice(),
        Log = (_, _) => { },
        Seed = 1,
    }, 640, 360, offscreen: true);

    /// <summary>A window with a scene open and half a second of it played, so that its camera and towers have settled.</summary>
    public static DesktopHost OpenAt(string scene)
    {
        DesktopHost host = Open();
        Scene.Load(scene);
        for (int i = 0; i < 30; i++) host.Step(1f / 60);
        return host;
    }
}
