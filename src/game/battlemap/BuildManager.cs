namespace Korvanta.Game;

/// <summary>
/// The battle's build grid: its unit of length, the buildable towers, the build platforms, the tile cursor and the
/// current build point, and the building of towers on it.
/// </summary>
public sealed partial class BuildManager : Component
{
    /// <summary>The battle's grid size, copied from <see cref="gridSize"/> by <see cref="Init"/>; every reader uses this copy.</summary>
    public static float _gridSize;

    /// <summary>Tile edge; at least 0.25.</summary>
    public float gridSize = 1.5f;

    /// <summary>The build platforms; every platform of the scene when <see cref="autoSearchForPlatform"/> is set.</summary>
    public List<PlatformTD> buildPlatforms = [];

    /// <summary>Tiles each platform's texture once per grid tile.</summary>
    public bool AutoAdjustTextureToGrid = true;

    /// <summary>How the tile cursor shows.</summary>
    public _CursorIndicatorMode cursorIndicatorMode = _CursorIndicatorMode.All;

    /// <summary>Takes every platform of the scene at <see cref="Init"/>.</summary>
    public bool autoSearchForPlatform;

    /// <summary>The battle's build manager.</summary>
    public static BuildManager? instance;

    /// <summary>The current build point, null when there is none.</summary>
    public static BuildInfo? buildInfo;

    /// <summary>Towers started so far in this battle.</summary>
    public int towerCount;

    /// <summary>The build-point marker: its template, and from the first frame its copy.</summary>
    public SceneObject? indicatorBuildPoint;

    /// <summary>The tile cursor: its template, and from the first frame its copy.</summary>
    public SceneObject? indicatorCursor;

    /// <summary>What is tinted on the build-point marker.</summary>
    public View? indicatorBuildPointRen;

    /// <summary>What is tinted on the tile cursor.</summary>
    public View? indicatorCursorRen;

    /// <summary>Index of the preview shown at the build point, -1 for none.</summary>
    public int currentSampleID = -1;

    /// <summary>How the tile cursor shows: on every tile, on free tiles only, or not at all.</summary>
    public enum _CursorIndicatorMode
    {
        All = 0,
        ValidOnly = 1,
        None = 2,
    }

    /// <summary>The battle's unit of length: tile size, node spacing and the radius factor of paths and abilities.</summary>
    public static float GetGridSize() => _gridSize;

    /// <summary>The current build point or null.</summary>
    public static BuildInfo? GetBuildInfo() => buildInfo;

    public static int GetTowerCount() => instance!.towerCount;
}
