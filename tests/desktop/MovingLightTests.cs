/*
 * Compares off-screen pictures of one level with its moving things lit in two ways, and checks the
 * index list that lets a mesh's faces share corners. The first test grabs the level empty, adds a
 * crowd, then grabs it under each setting of LightsMovingByCorner, with Unlike counting the pixels
 * that differ.
 */
namespace Korvanta.Desktop.Tests;

/// <summary>What moves is lit more cheaply than the island, and must come out as if it were lit the same way.</summary>
public sealed class MovingLightTests
{
    [Fact]
    public void MovingThingsLitOnceACornerLookAsTheyDoLitAsTheIslandIs()
    {
        using DesktopHost host = OffscreenWindow.Open();
        Scene.Load("Level_1");
        host.Step(1f / 60);
        byte[] empty = host.Grab();
        Crowd();
        host.Step(1f / 60);
        // No step runs between the two grabs, so the setting is all that changes.
        host.World.LightsMovingByCorner = false;
        byte[] asIsland = host.Grab();
        host.World.LightsMovingByCorner = true;
        byte[] byCorner = host.Grab();

        // Length / 4 is the number of pixels. At 640 by 360 more than 4608 must change when the
        // crowd appears, or the next check would pass on an empty view; at most 460 may differ
        // between the two ways.
        Assert.True(Unlike(empty, asIsland) > empty.Length / 4 / 50, "the crowd is not on screen");
        Assert.True(Unlike(asIsland, byCorner) <= empty.Length / 4 / 500, "the crowd is lit otherwise");
    }

    [Fact]
    public void TheDepthCopyOfAMeshKeepsEveryFaceOverOneCornerForEachPlace()
    {
        // A cube whose faces each have corners of their own, as flat faces do.
        List<Vertex> corners = [];
        List<int> faces = [];
        foreach (Vector3 normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Moving the normal's components round by one gives a direction square to it: (1, 0,
            // 0) gives side (0, 0, 1) and up (0, -1, 0).
            Vector3 side = new(normal.Y, normal.Z, normal.X), up = Vector3.Cross(normal, side);
            int first = corners.Count;
            foreach ((float a, float b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) }) corners.Add(new Vertex(normal + side * a + up * b, normal, Colour.White));
            faces.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var cube = new Mesh([.. corners], [.. faces]);
        (int[] indices, List<Vector3> places) = MeshBuffers.SharedPlaces(cube);

        // The 24 corners lie on 8 places, each shared by three faces.
        Assert.Equal(8, places.Count);
        Assert.Equal(cube.Indices.Select(index => cube.Vertices[index].Position), indices.Select(index => places[index]));
    }

    // Small things standing about where the camera looks, neither still nor lit by the kept pictures.
    private static void Crowd()
    {
        Mesh mesh = Run.Current.Content.Load<Mesh>("hulk");
        Transform eye = Camera.Main!.Transform;
        Vector3 forward = eye.Rotation.Turn(Maths.Forward);
        // Follows the view down to height 0: from height 10 with forward.Y at -0.5 that is 20
        // units along. It needs a view that is not level.
        Vector3 focus = eye.Position + forward * (-eye.Position.Y / forward.Y);
        for (int x = -3; x <= 3; x++)
        {
            for (int z = -3; z <= 3; z++)
            {
                var thing = new SceneObject("Moving Thing");
                thing.Transform.Position = focus + new Vector3(x * 1.5f, 0, z * 1.5f);
                thing.Add(new MeshView { Mesh = mesh });
            }
        }
    }

    private static int Unlike(byte[] a, byte[] b)
    {
        int unlike = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            // The largest difference in the first three channels counts, the fourth is ignored.
            // Bytes subtract as int, so a negative difference does not wrap.
            if (Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2]))) > 6) unlike++;
        }

        return unlike;
    }
}
