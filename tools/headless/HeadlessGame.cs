namespace Korvanta.Tools;

/// <summary>Short cuts into a headless game, for tools and tests.</summary>
public static class HeadlessGame
{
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
