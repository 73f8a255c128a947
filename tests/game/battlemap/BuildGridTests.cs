/*
 * Checks the snapping of points to tile centres on a square pad of given size, yaw and grid size.
 * Pad writes a scene with one platform at (10, 2, 10) and opens it on the shared host, so each
 * call replaces the pad before it. The test class is created anew for every case, which gives each
 * its own host.
 */
namespace Korvanta.Game.Tests;

public sealed class BuildGridTests : IDisposable
{
    private readonly HeadlessHost host = new(KorvantaGame.Definition);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A size of 4.5 holds 3 tiles with centres at -1.5, 0 and 1.5, so 0.8 snaps to 1.5. A size of
    /// 3 holds 2, with centres at -0.75 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0, 0.8f, 0, 1.5f, 0)]
    [InlineData(3, 0, 0.1f, 0, 0.75f, 0.75f)]
    [InlineData(3, 0, -0.1f, -0.1f, -0.75f, -0.75f)]
    [InlineData(3, 90, 0.1f, 0.2f, 0.75f, 0.75f)]
    [InlineData(4.5f, 30, 1.3f, 0.75f, 2.049f, 0.549f)]
    public void APointSnapsToTheCentreOfItsTile(float size, float yaw, float x, float z, float tileX, float tileZ)
    {
        SceneObject pad = Pad(size, yaw, gridSize: 1.5f);

        Vector3 tile = BuildManager.GetTilePos(pad.Transform, new Vector3(x, 0, z) + new Vector3(10, 2, 10));

        Assert.True(Vector3.Distance(new Vector3(tileX, 0, tileZ) + new Vector3(10, 2, 10), tile) < 1e-3f, $"{tile}");
    }

    [Fact]
    public void TileCountsSurviveFloatErrorAtAnyGridSize()
    {
        foreach (float g in new[] { 0.3f, 0.7f, 1.1f, 1.5f })
        {
            for (int count = 1; count <= 6; count++)
            {
                SceneObject pad = Pad(count * g, 0, g);
                // Init builds a node graph for a walkable platform, and its length reveals the
                // tile count.
                pad.Get<PlatformTD>().walkable = true;
                pad.Get<PlatformTD>().Init();

                Vector3 tile = BuildManager.GetTilePos(pad.Transform, new Vector3(10 + g * 0.1f, 2, 10 + g * 0.1f));

                Assert.Equal(count * count, pad.Get<PlatformTD>().GetNodeGraph()!.Length);
                float expected = 10 + (count % 2 == 0 ? g / 2 : 0);
                Assert.True(MathF.Abs(tile.X - expected) < 1e-4f && MathF.Abs(tile.Z - expected) < 1e-4f, $"{count} tiles of {g}: {tile}");
            }
        }
    }

    private SceneObject Pad(float size, float yaw, float gridSize)
    {
        FormattableString yaml = $$"""
            children:
              Pad: { layer: 27, position: [10, 2, 10], rotation: [0, {{yaw}}, 0], scale: [{{size}}, 1, {{size}}], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
            """;
        // A culture with decimal commas would split the numbers inside the YAML lists.
        MapScene.Open(host, yaml.ToString(System.Globalization.CultureInfo.InvariantCulture), gridSize);
        return Scene.Find("Pad")!;
    }
}
