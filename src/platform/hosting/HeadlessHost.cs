using System.Collections.Concurrent;

namespace Korvanta.Platform;

/// <summary>How a headless run is set up. It starts with an empty scene.</summary>
public sealed record HeadlessOptions
{
    private static readonly Lazy<ContentFiles> Shipped = new(ContentFiles.BesideProgram);

    public ContentFiles Content { get; init; } = Shipped.Value;

    public IDataFolder DataFolder { get; init; } = new MemoryFolder();

    public RecordingDevice Device { get; init; } = new();

    public int Seed { get; init; } = 1;

    public ScriptedWeb Web { get; init; } = new();

    /// <summary>A real network in place of <see cref="Web"/>, for tests that run a server of their own.</summary>
    public IWeb? Network { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <inheritdoc cref="RunSetup.ThrowsFailures"/>
    public bool ThrowsFailures { get; init; } = true;
}

/// <summary>Runs the game with no window: a manual clock, scripted input, a seeded random source and recording services.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> log = [];

    public HeadlessHost(GameDefinition game, HeadlessOptions? options = null)
    {
        if (Run.CurrentOrNull is not null) throw new InvalidOperationException("Another run has not ended");
        Options = options ?? new HeadlessOptions();
        Run = new Run(new RunSetup
        {
            Game = game,
            Content = Options.Content,
            DataFolder = Options.DataFolder,
            Device = Options.Device,
            Log = (level, message) => log.Enqueue((level, message)),
            Seed = Options.Seed,
            Web = Options.Network ?? Options.Web,
            ThrowsFailures = Options.ThrowsFailures,
        });
    }

    public Run Run { get; }

    public HeadlessOptions Options { get; }

    public RecordingDevice Device => Options.Device;

    public ScriptedWeb Web => Options.Web;

    /// <summary>Every line logged so far.</summary>
    public IEnumerable<string> Logged => log.Select(line => line.Message);

    public IEnumerable<string> Errors => log.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Open(string scene)
    {
        Scene.Load(scene);
        Frames(1);
    }

    /// <summary>Opens a scene written in YAML, as in content/scenes, and runs its first frame.</summary>
    public void OpenWritten(string yaml)
    {
        Scene.Open("Written", Run.Content.BuildDraft("Written", YamlText.Parse("written", yaml)));
        Frames(1);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Device.LocalTime += TimeSpan.FromSeconds(1.0 / Options.FramesPerSecond);
            Run.Frame(1f / Options.FramesPerSecond);
        }
    }

    /// <summary>Runs for a span of real time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Options.FramesPerSecond));

    /// <summary>Runs until something holds, and throws when it does not within a span of real time.</summary>
    public void Until(Func<bool> holds, float limitSeconds = 30)
    {
        for (int frames = 0; !holds(); frames++)
        {
            if (frames > limitSeconds * Options.FramesPerSecond) throw new TimeoutException($"Still waiting after {limitSeconds} s in scene \"{Scene.Name}\"");
            Frames(1);
        }
    }

    public void Dispose() => Run.Dispose();
}
