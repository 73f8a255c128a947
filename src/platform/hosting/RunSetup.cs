using System.Reflection;

namespace Korvanta.Platform;

/// <summary>What a host needs to know of the game that it runs.</summary>
/// <param name="Assembly">Holds its components and assets.</param>
public sealed record GameDefinition(Assembly Assembly, string FirstScene, IReadOnlyList<ISceneSource> SceneSources);

/// <summary>Everything that a host gives to a run.</summary>
public sealed record RunSetup
{
    public required GameDefinition Game { get; init; }

    public required ContentFiles Content { get; init; }

    public required IDataFolder DataFolder { get; init; }

    public required IDevice Device { get; init; }

    public required LogSink Log { get; init; }

    public required int Seed { get; init; }

    /// <summary>How the game reaches web servers; the real ones unless a host says otherwise.</summary>
    public IWeb Web { get; init; } = new HttpWeb();

    /// <summary>Lets the failure of a hook or routine escape from the frame, instead of logging it and going on.</summary>
    public bool ThrowsFailures { get; init; }
}
