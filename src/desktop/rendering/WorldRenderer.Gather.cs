/*
 * Sorts the views in the world into the lists that a camera's passes draw from, and draws the
 * see-through ones. DrawView fills `planes` for the camera and then calls Gather, which refills
 * the shared lists; the shadow pass, DrawLit and DrawSeeThrough read them afterwards, in that
 * order. Lit meshes are grouped by mesh, so that one call draws all instances of a mesh, while
 * see-through ones are kept singly with their distance, since their order shows. The lists hold
 * one camera's view at a time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvanta.Desktop;

// Sorting what runs into what each pass draws.
internal sealed partial class WorldRenderer
{
    private void Gather(Camera camera, in CameraBasis basis)
    {
        Empty(opaque);
        Empty(stillOpaque);
        stillSeen = (0, 0);
        shadows.Clear();
        seeThrough.Clear();
        quadViews.Clear();
        uint hidden = 0;
        // One bit a layer: hiding layers 2 and 5 gives 4 + 32 = 36. A shift of a uint counts
        // modulo 32, so layers 0 to 31 are told apart.
        foreach (int layer in camera.HiddenLayers) hidden |= 1u << layer;

        foreach (View view in View.All)
        {
            if ((hidden & (1u << view.Object.Layer)) != 0) continue;
            switch (view)
            {
                case MeshView { Mesh: { } mesh } meshView: AddMesh(meshView, mesh, basis); break;
                case ParticleEmitter { Mesh: { } particleMesh } emitter: AddParticleMeshes(emitter, particleMesh, basis); break;
                // Emitters with a mesh were taken by the case above, so those that come here are
                // drawn as quads. A MeshView without a mesh matches no case and is passed over.
                case SpriteView or LineView or TrailView or ParticleEmitter:
                    quadViews.Add((Vector3.DistanceSquared(view.Transform.Position, basis.Position), view));
                    break;
            }
        }
    }

    private void AddMesh(MeshView view, Mesh mesh, in CameraBasis basis)
    {
        Pose pose = view.Transform.DrawnPose;
        // The largest scale stretches the bounding radius: 0.5 under a scale of (1, 3, 2) becomes
        // 1.5.
        float radius = mesh.Radius * MathF.Max(pose.Scale.X, MathF.Max(pose.Scale.Y, pose.Scale.Z));
        Material material = view.Material;
        var instance = new MeshInstance(pose.ToMatrix(), material.Tint.ToVector());
        if (material.Shading == Shading.Lit)
        {
            // Added before the test against the planes, because a mesh outside the view can still
            // cast its shadow into it.
            if (view.CastsShadows) shadows.Add(view, mesh, instance, pose.Position, radius);
            if (!Projection.Sees(planes, pose.Position, radius)) return;
            // Lit meshes carry here, in place of the tint's alpha, whether they receive shadows.
            instance.Tint.W = view.ReceivesShadows ? 1 : 0;
            if (!view.IsStatic)
            {
                Listed(opaque, mesh).Add(instance);
                return;
            }

            Listed(stillOpaque, mesh).Add(instance);
            // Part of StillView.Key: a still view that comes, goes, moves or changes tint alters
            // the pair, and the kept pictures are made again. The hash depends on the order of the
            // views too.
            stillSeen = (stillSeen.Count + 1, HashCode.Combine(stillSeen.Hash, RuntimeHelpers.GetHashCode(view), instance.Placement, instance.Tint));
        }
        else if (Projection.Sees(planes, pose.Position, radius))
        {
            uint texture = Textures.For(material.Texture, Textures.White);
            seeThrough.Add((Vector3.DistanceSquared(pose.Position, basis.Position), mesh, instance, texture, material.Shading == Shading.Additive));
        }
    }

    private void AddParticleMeshes(ParticleEmitter emitter, Mesh mesh, in CameraBasis basis)
    {
        uint texture = Textures.For(emitter.Material.Texture, Textures.White);
        bool additive = emitter.Material.Shading == Shading.Additive;
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            // A particle that does not lie flat tumbles on two axes from its one angle: a rotation
            // of 1 gives a yaw of 1 and a pitch of 0.7.
            Quaternion turn = emitter.LiesFlat ? Quaternion.CreateFromAxisAngle(Maths.Up, particle.Rotation) : Quaternion.CreateFromYawPitchRoll(particle.Rotation, particle.Rotation * 0.7f, 0);
            Matrix4x4 placement = Maths.Placement(particle.Position, turn, new Vector3(emitter.SizeOf(particle)));
            Vector4 colour = (emitter.ColourOf(particle) * emitter.Material.Tint).ToVector();
            if (emitter.Material.Shading == Shading.Lit)
            {
                // Lit particles are neither tested against the planes nor added to the shadows;
                // the W of 1 lets them receive shadows.
                Listed(opaque, mesh).Add(new MeshInstance(placement, colour with { W = 1 }));
                continue;
            }

            seeThrough.Add((Vector3.DistanceSquared(particle.Position, basis.Position), mesh, new MeshInstance(placement, colour), texture, additive));
        }
    }

    /// <summary>Clears the lists, and forgets the meshes that the last frame did not show.</summary>
    internal static void Empty(Dictionary<Mesh, List<MeshInstance>> lists)
    {
        foreach ((Mesh mesh, List<MeshInstance> list) in lists)
        {
            // A mesh used once has its list cleared by the next call and removed by the one after,
            // so lists in steady use keep their capacity. Until then an empty list stays, and
            // DrawAll passes it on as an empty span. Dictionary allows Remove during enumeration.
            if (list.Count == 0) lists.Remove(mesh);
            else list.Clear();
        }
    }

    internal static List<MeshInstance> Listed(Dictionary<Mesh, List<MeshInstance>> lists, Mesh mesh)
    {
        if (!lists.TryGetValue(mesh, out List<MeshInstance>? list)) lists[mesh] = list = [];
        return list;
    }

    // Far things first, so that near ones cover them.
    private void DrawSeeThrough(in Matrix4x4 viewProjection, in CameraBasis basis)
    {
        if (seeThrough.Count == 0 && quadViews.Count == 0) return;
        gl.Enable(Silk.NET.OpenGL.EnableCap.Blend);
        // Depth is still tested, so opaque things hide these, but not written, so that they do not
        // hide one another.
        gl.DepthMask(false);
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        flat.Use();
        flat.Set("uViewProjection", viewProjection);
        flat.Set("uTexture", 0);
        // Each run returns the index after its last mesh, at least first + 1, so the loop ends.
        for (int first = 0; first < seeThrough.Count;) first = DrawSeeThroughRun(first);

        // Quads are sorted among themselves and drawn after all see-through meshes, whatever the
        // distances between the two kinds.
        quadViews.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Batch.Clear();
        foreach ((_, View view) in CollectionsMarshal.AsSpan(quadViews)) Bands.Add(Batch, Textures, view, basis);
        quads.Use();
        quads.Set("uViewProjection", viewProjection);
        quads.Set("uTexture", 0);
        Batch.Draw();
        gl.DepthMask(true);
        gl.Disable(Silk.NET.OpenGL.EnableCap.Blend);
    }

    /// <summary>
    /// Draws the run of see-through meshes that begins at an index, in as few draws as give the same pixels, and tells
    /// where the next run begins. A mesh drawn several times in a row with one texture and blend is one draw of its
    /// instances, which are drawn in their order; and light that is added comes out the same in any order, so in a
    /// run of it each mesh is one draw.
    /// </summary>
    private int DrawSeeThroughRun(int first)
    {
        (_, Mesh mesh, _, uint texture, bool additive) = seeThrough[first];
        // With one texture throughout, blended meshes A, A, B make two runs, ending at 2 and 3;
        // added ones make a single run ending at 3.
        int end = first + 1;
        while (end < seeThrough.Count && seeThrough[end].Texture == texture && seeThrough[end].Additive == additive && (additive || seeThrough[end].Mesh == mesh)) end++;
        gl.BindTexture(Silk.NET.OpenGL.TextureTarget.Texture2D, texture);
        // Colours count as premultiplied by alpha, hence the source factor of One in both blends.
        gl.BlendFunc(Silk.NET.OpenGL.BlendingFactor.One, additive ? Silk.NET.OpenGL.BlendingFactor.One : Silk.NET.OpenGL.BlendingFactor.OneMinusSrcAlpha);
        Empty(seeThroughRun);
        for (int i = first; i < end; i++) Listed(seeThroughRun, seeThrough[i].Mesh).Add(seeThrough[i].Instance);
        DrawAll(seeThroughRun);
        return end;
    }
}
