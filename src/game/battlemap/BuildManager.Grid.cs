namespace Korvanta.Game;

public sealed partial class BuildManager
{
    /// <summary>The centre of the tile of a platform under a world point.</summary>
    /// <remarks>
    /// Tile centres lie on whole multiples of the grid size from the platform's centre along an axis with an odd
    /// number of tiles, and on half multiples along one with an even number.
    /// </remarks>
    public static Vector3 GetTilePos(Transform platformT, Vector3 hitPos)
    {
        float g = _gridSize;
        Vector3 scale = platformT.WorldScale;

        // From the tile count, so that float error in the scale cannot turn an odd count even.
        float mx = TileCount(scale.X, g) % 2, mz = TileCount(scale.Z, g) % 2;

        // The point in the platform's own level axes, at its straight-line distance, the height difference included.
        Quaternion turn = Rotations.Yaw(platformT.Rotation.ToEuler().Y);
        Vector3 offset = hitPos - platformT.Position, level = Quaternion.Conjugate(turn).Turn(offset with { Y = 0 });
        float stretch = level.Length() > 0 ? offset.Length() / level.Length() : 0;
        float x = level.X * stretch, z = level.Z * stretch;
        float sx = x < 0 ? -1 : 1, sz = z < 0 ? -1 : 1;

        float halfX = (mx - 1) * sx * g * 0.5f, halfZ = (mz - 1) * sz * g * 0.5f;
        float column = MathF.Round((x + halfX) / g, MidpointRounding.ToEven), row = MathF.Round((z + halfZ) / g, MidpointRounding.ToEven);
        return platformT.Position + turn.Turn(new Vector3(column * g - halfX, 0, row * g - halfZ));
    }

    private static int TileCount(float length, float g) => Math.Max(1, (int)MathF.Round(length / g, MidpointRounding.ToEven));

    // Levels the platform, makes it a whole number of tiles, and tiles its texture once per grid tile.
    private void FormatPlatform(PlatformTD platform)
    {
        Transform t = platform.Transform;
        foreach (Collider collider in platform.Object.FindAllBelow<Collider>(includeInactive: true))
        {
            if (collider.Object != platform.Object && !collider.Enabled) collider.Remove();
        }

        t.Rotation = Rotations.Yaw(t.Rotation.ToEuler().Y);
        Vector3 scale = t.WorldScale;
        t.LocalScale = new Vector3(TileCount(scale.X, gridSize) * gridSize, 1, TileCount(scale.Z, gridSize) * gridSize);

        if (AutoAdjustTextureToGrid && platform.Object.Find<MeshView>() is { } view)
        {
            Vector3 formatted = t.WorldScale;
            view.Material.TextureOffset = new Vector2(0.5f, 0.5f);
            view.Material.TextureScale = new Vector2(formatted.X / gridSize, formatted.Z / gridSize);
        }
    }
}
