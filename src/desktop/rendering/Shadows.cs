using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvanta.Desktop;

/// <summary>
/// The sun's shadows in two maps: one of what has promised never to move, drawn only when that changes, and a
/// smaller one of everything else, drawn every frame. Both cover the still things' bounds, or else the ground
/// around the camera's focus.
/// </summary>
internal sealed class Shadows(Silk.NET.OpenGL.GL gl) : IDisposable
{
    public const int StillSize = 2048, MovingSize = 1024;

    private readonly ShadowMap still = new(gl, StillSize), moving = new(gl, MovingSize);
    private readonly Dictionary<Mesh, List<MeshInstance>> stillCasters = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, List<MeshInstance>> movingCasters = new(ReferenceEqualityComparer.Instance);
    private (int Count, int Hash, Vector3 Low, Vector3 High) stillSeen, stillDrawn;
    private Quaternion drawnSun;
    private bool stillIsDrawn;

    public uint StillTexture => still.Texture;

    public uint MovingTexture => moving.Texture;

    public Matrix4x4 LightSpace { get; private set; }

    /// <summary>Counts the drawings of the still map, so that what is kept from it can tell when it is stale.</summary>
    public int StillDrawings { get; private set; }

    /// <summary>Forgets the last frame's casters.</summary>
    public void Clear()
    {
        WorldRenderer.Empty(stillCasters);
        WorldRenderer.Empty(movingCasters);
        stillSeen = (0, 0, new Vector3(float.MaxValue), new Vector3(float.MinValue));
    }

    public void Add(MeshView view, Mesh mesh, in MeshInstance instance, Vector3 centre, float radius)
    {
        if (!view.IsStatic)
        {
            WorldRenderer.Listed(movingCasters, mesh).Add(instance);
            return;
        }

        WorldRenderer.Listed(stillCasters, mesh).Add(instance);
        stillSeen = (stillSeen.Count + 1, stillSeen.Hash ^ RuntimeHelpers.GetHashCode(view), Vector3.Min(stillSeen.Low, centre - new Vector3(radius)), Vector3.Max(stillSeen.High, centre + new Vector3(radius)));
    }

    /// <summary>Draws what needs drawing, and leaves the given framebuffer bound.</summary>
    public void Draw(ShaderProgram depth, MeshBuffers meshes, Quaternion sun, float radius, Vector3 focus, uint framebuffer)
    {
        bool hasStill = stillSeen.Count > 0;
        if (hasStill)
        {
            Vector3 middle = (stillSeen.Low + stillSeen.High) / 2, half = (stillSeen.High - stillSeen.Low) / 2;
            LightSpace = ShadowMap.Aim(sun, MathF.Max(half.X, half.Z) + half.Y, middle, snapTo: 0);
        }
        else
        {
            LightSpace = ShadowMap.Aim(sun, radius, focus, snapTo: MovingSize);
        }

        depth.Use();
        depth.Set("uLightSpace", LightSpace);
        if (!stillIsDrawn || stillSeen != stillDrawn || sun != drawnSun)
        {
            still.Begin();
            if (hasStill) DrawAll(meshes, stillCasters);
            still.End(framebuffer);
            (stillDrawn, drawnSun, stillIsDrawn) = (stillSeen, sun, true);
            StillDrawings++;
        }

        // Only the faces turned to the sun cast: those turned away lie behind them, as the main view culls them too.
        moving.Begin();
        gl.Enable(Silk.NET.OpenGL.EnableCap.CullFace);
        gl.CullFace(Silk.NET.OpenGL.TriangleFace.Back);
        DrawAll(meshes, movingCasters);
        gl.Disable(Silk.NET.OpenGL.EnableCap.CullFace);
        moving.End(framebuffer);
    }

    public void Dispose()
    {
        still.Dispose();
        moving.Dispose();
    }

    private static void DrawAll(MeshBuffers meshes, Dictionary<Mesh, List<MeshInstance>> casters)
    {
        foreach ((Mesh mesh, List<MeshInstance> instances) in casters) meshes.DrawDepth(mesh, CollectionsMarshal.AsSpan(instances));
    }
}
