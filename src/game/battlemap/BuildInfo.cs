namespace Korvanta.Game;

/// <summary>What stands under a screen point, for building.</summary>
public enum _TileStatus
{
    NoPlatform = 0,
    Available = 1,
    Unavailable = 2,
    Blocked = 3,
}

/// <summary>A build point: the centre of a free tile, its platform, and the towers that may be built there.</summary>
public sealed class BuildInfo
{
    /// <summary>The tile centre.</summary>
    public Vector3 position;

    public PlatformTD? platform;

    /// <summary>Indices into the buildable tower list, in the order of the platform's own allowed list.</summary>
    public List<int> availableTowerIDList = [];
}
