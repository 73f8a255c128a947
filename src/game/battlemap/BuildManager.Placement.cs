namespace Korvanta.Game;

public sealed partial class BuildManager
{
    private static readonly Colour Free = new(0, 1, 0, 1), Taken = new(1, 0, 0, 1);

    private static int PlatformMask => 1 << LayerManager.LayerPlatform();

    // Whatever stands on a tile and is not the ground under it.
    private static int NotGround => ~(PlatformMask | (LayerManager.LayerTerrain() < 0 ? 0 : 1 << LayerManager.LayerTerrain()));

    /// <summary>
    /// Tests the tile under a screen point for a tower (a database ID, or -1 for any) and makes it the build point
    /// when it is free. A negative footprint counts as none.
    /// </summary>
    public static _TileStatus CheckBuildPoint(Vector2 pointer, int footprint = -1, int ID = -1) => instance!._CheckBuildPoint(pointer, footprint, ID);

    /// <inheritdoc cref="CheckBuildPoint"/>
    public _TileStatus _CheckBuildPoint(Vector2 pointer, int footprint, int ID)
    {
        BuildInfo point = new();
        indicatorBuildPoint?.Active = false;
        if (!TryPlatformUnder(pointer, out PlatformTD? platform, out Vector3 hit)) return _TileStatus.NoPlatform;
        if (ID >= 0 && !platform.availableTowerIDList.Contains(ID)) return _TileStatus.Unavailable;

        float g = _gridSize;
        Vector3 tile = GetTilePos(platform.Transform, hit);
        if (Physics.OverlapsAny(tile, g * Math.Max(0, footprint) + g * 0.5f * 0.9f, NotGround)) return _TileStatus.Unavailable;

        point.position = tile;
        point.platform = platform;
        _TileStatus status = platform.IsWalkable() && platform.CheckForBlock(tile) ? _TileStatus.Blocked : _TileStatus.Available;
        foreach (int allowed in platform.availableTowerIDList)
        {
            int index = towerList.FindIndex(tower => tower.prefabID == allowed);
            if (index >= 0) point.availableTowerIDList.Add(index);
        }

        buildInfo = point;

        // A mine never blocks creeps, so it may stand where another tower would cut a path.
        if (status == _TileStatus.Blocked)
        {
            if (ID < 0)
            {
                point.availableTowerIDList.RemoveAll(index => towerList[index].type != UnitTower._TowerType.Mine);
                status = point.availableTowerIDList.Count > 0 ? _TileStatus.Available : _TileStatus.Blocked;
            }
            else
            {
                status = GetTower(ID)?.type == UnitTower._TowerType.Mine ? _TileStatus.Available : _TileStatus.Blocked;
            }
        }

        if (cursorIndicatorMode != _CursorIndicatorMode.None && indicatorBuildPoint is not null)
        {
            indicatorBuildPointRen?.Material.SetColour(Material.TintName, status == _TileStatus.Available ? Free : Taken);
            indicatorBuildPoint.Transform.Place(point.position, platform.Transform.Rotation);
            indicatorBuildPoint.Active = true;
            indicatorCursor?.Active = false;
        }

        return status;
    }

    /// <summary>Moves the tile cursor to the tile under a screen point: green when free, red (or hidden) when taken.</summary>
    public static void SetIndicator(Vector2 pointer) => instance!._SetIndicator(pointer);

    /// <inheritdoc cref="SetIndicator"/>
    public void _SetIndicator(Vector2 pointer)
    {
        if (cursorIndicatorMode == _CursorIndicatorMode.None || indicatorCursor is null) return;
        if (buildInfo is not null)
        {
            indicatorCursor.Active = false;
            return;
        }

        // Another object of the platform layer leaves the cursor as it was.
        if (!TryPlatformUnder(pointer, out PlatformTD? platform, out Vector3 hit, out bool onPlatformLayer))
        {
            if (!onPlatformLayer) indicatorCursor.Active = false;
            return;
        }

        Vector3 tile = GetTilePos(platform.Transform, hit);
        indicatorCursor.Transform.Place(tile, platform.Transform.Rotation);
        bool occupied = IsTaken(tile);
        indicatorCursor.Active = !occupied || cursorIndicatorMode == _CursorIndicatorMode.All;
        indicatorCursorRen?.Material.SetColour(Material.TintName, occupied ? Taken : Free);
    }

    /// <summary>Whether the pointer is over a tile of a build platform with nothing standing on it, as the tile cursor shows.</summary>
    public static bool IsFreeTileAt(Vector2 pointer) =>
        instance is not null && TryPlatformUnder(pointer, out PlatformTD? platform, out Vector3 hit) && !instance.IsTaken(GetTilePos(platform.Transform, hit));

    private bool IsTaken(Vector3 tile) => Physics.OverlapsAny(tile, _gridSize * 0.5f * 0.9f, NotGround);

    /// <summary>Shows the tile cursor on a tower, where the pointer hovers.</summary>
    public static void ShowIndicator(UnitTower tower)
    {
        if (instance?.indicatorCursor is not { } cursor) return;
        cursor.Transform.Place(tower.Transform.Position, tower.Transform.Rotation);
        cursor.Active = true;
    }

    public static void HideIndicator() => instance?.indicatorCursor?.Active = false;

    public static void HideCursorIndicator() => HideIndicator();

    /// <summary>Forgets the build point and hides its marker.</summary>
    public static void ClearBuildPoint()
    {
        buildInfo = null;
        ClearIndicator();
    }

    public static void ClearIndicator() => instance?.indicatorBuildPoint?.Active = false;

    private static bool TryPlatformUnder(Vector2 pointer, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PlatformTD? platform, out Vector3 hit) =>
        TryPlatformUnder(pointer, out platform, out hit, out _);

    // The first registered platform whose own collider the camera's ray strikes.
    private static bool TryPlatformUnder(
        Vector2 pointer, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out PlatformTD? platform, out Vector3 hit, out bool onPlatformLayer)
    {
        (platform, hit, onPlatformLayer) = (null, default, false);
        if (Camera.Main is not { } camera || !Physics.CastRay(camera.RayThrough(pointer), out Strike strike, PlatformMask)) return false;
        onPlatformLayer = true;
        hit = strike.Point;
        platform = instance!.buildPlatforms.Find(candidate => candidate.Transform == strike.Collider.Transform);
        return platform is not null;
    }
}
