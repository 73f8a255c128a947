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
}
