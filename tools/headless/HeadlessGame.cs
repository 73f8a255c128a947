namespace Korvanta.Tools;

/// <summary>Short cuts into a game that the machine does not reach into, for tools and tests.</summary>
public static class HeadlessGame
{
    /// <summary>
    /// A run of the game on its content, with its saves in memory, a device that only records and web answers that
    /// never leave the process: what a tool's own window needs, so that nothing it does touches the player's game.
    /// </summary>
    public static RunSetup Sealed(int seed, LogSink? log = null) => new()
    {
        Game = KorvantaGame.Definition,
        Content = ContentFiles.BesideProgram(),
        DataFolder = new MemoryFolder(),
        Device = new RecordingDevice(),
        Log = log ?? ((_, _) => { }),
        Seed = seed,
        Web = new ScriptedWeb(),
    };

    /// <summary>A run that has its long-lived objects, as after the start-up scene, and nothing else.</summary>
    public static HeadlessHost Start(HeadlessOptions? options = null)
    {
        HeadlessHost host = new(KorvantaGame.Definition, options);
        try
        {
            host.OpenWritten("children: { Long-lived: { base: Long-lived } }");
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
