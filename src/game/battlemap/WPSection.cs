namespace Korvanta.Game;

/// <summary>One waypoint of a path, and for a waypoint on a build platform, the crossing that stands for it.</summary>
public sealed class WPSection
{
    /// <summary>The waypoint.</summary>
    public Transform waypointT = null!;

    /// <summary>The waypoint lies on a platform.</summary>
    public bool isPlatform;

    /// <summary>The platform, for a platform section.</summary>
    public PlatformTD? platform;

    /// <summary>Index of the section's sub-path in the platform's list.</summary>
    public int pathIDOnPlatform;
}
