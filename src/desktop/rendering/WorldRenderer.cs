using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>Draws what the main camera sees: the sky, lit meshes with the sun's shadows, then what is see-through.</summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private readonly GL gl;
    private readonly ShaderProgram lit, moving, stillKept, stillFaces, stillLighting, depth, flat, quads, sky, starChance, star;
    private readonly uint emptyArray;
    private readonly Shadows shadows;
    private readonly PictureTargets pictures;
    private readonly Multisampling smoothing;
    private readonly StillView stillView;
    private readonly SeenFaces seenFaces;
    private int facesFound;
    private readonly StarCells stars;
    private readonly Dictionary<Mesh, List<MeshInstance>> opaque = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, List<MeshInstance>> stillOpaque = new(ReferenceEqualityComparer.Instance);
    private (int Count, int Hash) stillSeen;
    private readonly List<(float Distance, Mesh Mesh, MeshInstance Instance, uint Texture, bool Additive)> seeThrough = [];
    private readonly Dictionary<Mesh, List<MeshInstance>> seeThroughRun = new(ReferenceEqualityComparer.Instance);
    private readonly List<(float Distance, View View)> quadViews = [];
    private readonly Vector4[] planes = new Vector4[6];

    public WorldRenderer(GL gl)
    {
        this.gl = gl;
        lit = new ShaderProgram(gl, Shaders.LitVertex, Shaders.LitFragment);
        moving = new ShaderProgram(gl, Shaders.MovingVertex, Shaders.MovingFragment);
        stillKept = new ShaderProgram(gl, Shaders.StillKeptVertex, Shaders.StillKeptFragment);
        stillFaces = new ShaderProgram(gl, Shaders.StillKeptVertex, Shaders.StillFacesFragment);
        stillLighting = new ShaderProgram(gl, Shaders.LitVertex, Shaders.StillViewFragment);
        depth = new ShaderProgram(gl, Shaders.DepthVertex, Shaders.DepthFragment);
        flat = new ShaderProgram(gl, Shaders.FlatVertex, Shaders.FlatFragment);
        quads = new ShaderProgram(gl, Shaders.QuadVertex, Shaders.QuadFragment);
        sky = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.SkyFragment);
        starChance = new ShaderProgram(gl, Shaders.SkyVertex, Shaders.StarChanceFragment);
        star = new ShaderProgram(gl, Shaders.StarVertex, Shaders.StarFragment);
        emptyArray = gl.GenVertexArray();
        shadows = new Shadows(gl);
        pictures = new PictureTargets(gl);
        smoothing = new Multisampling(gl);
        stillView = new StillView(gl);
        seenFaces = new SeenFaces(gl, stillFaces);
        stars = new StarCells(gl, starChance, star);
        Meshes = new MeshBuffers(gl);
        Textures = new Textures(gl);
        Batch = new QuadBatch(gl);
    }

    public MeshBuffers Meshes { get; }

    /// <summary>Where the time of a frame goes, when the bench asks.</summary>
    public PartTimes Times { get; } = new();

    public Textures Textures { get; }

    /// <summary>Whether the main view keeps what stands still; tests turn it off to light every frame afresh.</summary>
    internal bool KeepsStill { get; set; } = true;

    /// <summary>Whether what moves is lit once a corner; tests turn it off to light it as the island is lit.</summary>
    internal bool LightsMovingByCorner { get; set; } = true;

    /// <summary>Whether a kept view draws only the still faces that show; tests turn it off to draw them all.</summary>
    internal bool DrawsSeenFacesAlone { get; set; } = true;

    /// <summary>The still faces named when a held view last looked for those that show, and how many of them do.</summary>
    internal (int Named, int Shows) SeenFaceCounts => (seenFaces.Named, seenFaces.Shows);

    private QuadBatch Batch { get; }

    /// <summary>Draws the main camera's view into the part of the window that the letterbox gives the screen.</summary>
    public void Draw(Letterbox box)
    {
        Times.Begin(gl);
        Viewport place = Begin(box);
        gl.Viewport(0, 0, (uint)box.PixelWidth, (uint)box.PixelHeight);

        // The sky goes behind everything, so each pixel of the view is drawn: only bars beside it need their colour.
        bool fills = place.X == 0 && place.Y == 0 && place.Width == box.PixelWidth && place.Height == box.PixelHeight;
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear((fills ? 0 : ClearBufferMask.ColorBufferBit) | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        DrawView(Camera.Main, place, Screen.Width / (float)Screen.Height, showsSky: true, keepsStill: KeepsStill && !smoothing.IsOn);
        smoothing.Resolve();

        // A software renderer shades a frame's pixels only once it is told to; told now, it shades the world while the
        // interface is laid out.
        gl.Flush();
        Meshes.EndFrame();
    }

    /// <summary>
    /// Gets ready, while the window opens, what the first frame of a view the size of the window would make: the stars
    /// of its sky, picked once for the largest view yet. Without a GPU, the driver also makes its code for each program
    /// the first time it draws with it into a framebuffer of a kind, so a box that stands still and one that moves cast
    /// their shadows and are lit there once, as the island and what moves on it are, and drawn see-through, blended and
    /// added; the next frame's sky covers them.
    /// </summary>
    public void GetReady(Letterbox box)
    {
        Viewport place = Begin(box);
        var builder = new MeshBuilder(24);
        builder.Add(new Shape { Box = Vector3.One });
        Mesh cube = builder.Build();
        var instance = new MeshInstance(Matrix4x4.Identity, Vector4.One);
        shadows.Clear();
        shadows.Add(new MeshView { IsStatic = true }, cube, instance, Vector3.Zero, cube.Radius);
        shadows.Add(new MeshView(), cube, instance, Vector3.Zero, cube.Radius);
        Listed(stillOpaque, cube).Add(instance);
        Listed(opaque, cube).Add(instance);
        shadows.Draw(depth, Meshes, SunRotation(null), 24, Vector3.Zero, place.Framebuffer);
        gl.Viewport(place.X, place.Y, place.Width, place.Height);
        Matrix4x4 viewProjection = Projection.View(new Vector3(0, 0, -4), Quaternion.Identity) * Projection.Perspective(40, place.Width / (float)place.Height, 0.1f, 10);
        DrawLit(viewProjection, shadows.LightSpace, null, keptFor: null);
        DrawSky(new Sky { Stars = 1 }, place);
        seeThrough.Add((0, cube, instance, Textures.White, false));
        seeThrough.Add((0, cube, instance, Textures.White, true));
        DrawSeeThrough(viewProjection, new CameraBasis(new Vector3(0, 0, -4), Maths.Right, Maths.Up, Maths.Forward));
        seeThrough.Clear();
        Empty(opaque);
        Empty(stillOpaque);
        shadows.Clear();
        smoothing.Resolve();
        gl.Finish();
    }

    // The main view's framebuffer, bound and in its first state, and the part of it that the screen takes.
    private Viewport Begin(Letterbox box)
    {
        Vector2 offset = box.Offset, size = Screen.Size * box.Scale;
        uint target = smoothing.Target(box.PixelWidth, box.PixelHeight);
        ResetState(target);
        return new Viewport(target, (int)offset.X, (int)offset.Y, (uint)MathF.Round(size.X), (uint)MathF.Round(size.Y));
    }

    /// <summary>Draws a camera's view into a texture of its own, for a picture in the interface.</summary>
    public uint DrawPicture(Camera camera, int width, int height, bool showsSky)
    {
        uint framebuffer = pictures.Target(camera, width, height, out uint texture);
        ResetState(framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        DrawView(camera, new Viewport(framebuffer, 0, 0, (uint)width, (uint)height), width / (float)height, showsSky, keepsStill: false);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return texture;
    }

    // What stands still is kept for the main view alone, and only where each pixel is drawn once: a multisampled
    // pixel would need it for each of its samples.
    private void DrawView(Camera? camera, Viewport place, float aspect, bool showsSky, bool keepsStill)
    {
        gl.Viewport(place.X, place.Y, place.Width, place.Height);
        if (camera is null)
        {
            if (showsSky) DrawSky(Sky.Current, place);
            return;
        }

        Pose eye = camera.Transform.DrawnPose;
        var basis = new CameraBasis(eye.Position, eye.Rotation.Turn(Maths.Right), eye.Rotation.Turn(Maths.Up), eye.Rotation.Turn(Maths.Forward));
        Matrix4x4 viewProjection = Projection.View(eye.Position, eye.Rotation) * Projection.Perspective(camera.FieldOfView, aspect, camera.Near, camera.Far);
        Projection.Planes(viewProjection, planes);
        Gather(camera, basis);
        Times.Mark("gather");

        shadows.Draw(depth, Meshes, SunRotation(Sky.Current), Sky.Current?.ShadowRadius ?? 24, Focus(basis), place.Framebuffer);
        Matrix4x4 lightSpace = shadows.LightSpace;
        Times.Mark("shadow");
        gl.Viewport(place.X, place.Y, place.Width, place.Height);

        DrawLit(viewProjection, lightSpace, Sky.Current, keepsStill ? place : null);
        Times.Mark("lit");

        // The sky goes behind what is already drawn, so the depth test spares it every covered pixel.
        if (showsSky) DrawSky(Sky.Current, place);
        Times.Mark("sky");
        DrawSeeThrough(viewProjection, basis);
        Times.Mark("seeThrough");
    }

    public void Dispose()
    {
        foreach (ShaderProgram program in new[] { lit, moving, stillKept, stillFaces, stillLighting, depth, flat, quads, sky, starChance, star }) program.Dispose();
        stillView.Dispose();
        seenFaces.Dispose();
        stars.Dispose();
        gl.DeleteVertexArray(emptyArray);
        shadows.Dispose();
        pictures.Dispose();
        smoothing.Dispose();
        Meshes.Dispose();
        Textures.Dispose();
        Batch.Dispose();
    }

    /// <summary>Where the camera looks at the ground, around which the shadows are drawn.</summary>
    private static Vector3 Focus(in CameraBasis basis)
    {
        float along = basis.Forward.Y < -0.05f ? Math.Clamp(-basis.Position.Y / basis.Forward.Y, 0, 80) : 20;
        return basis.Position + basis.Forward * along;
    }

    private void ResetState(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.Disable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.ActiveTexture(TextureUnit.Texture0);

        // The interface painter samples through sampler objects of its own, which would override how a texture of the
        // world is filtered if one were left bound.
        for (uint unit = 0; unit < 5; unit++) gl.BindSampler(unit, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private void DrawSky(Sky? backdrop, Viewport place)
    {
        var size = new Vector2(place.Width, place.Height);
        if (stars.Pick(size, emptyArray))
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, place.Framebuffer);
            gl.Viewport(place.X, place.Y, place.Width, place.Height);
        }

        gl.DepthMask(false);
        sky.Use();
        Colour top = backdrop?.Top ?? Colour.Parse("#0B1020"), bottom = backdrop?.Bottom ?? Colour.Parse("#141B2E");
        sky.Set("uTop", new Vector3(top.R, top.G, top.B));
        sky.Set("uBottom", new Vector3(bottom.R, bottom.G, bottom.B));
        gl.BindVertexArray(emptyArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        stars.Draw(size, new Vector2(place.X, place.Y), backdrop?.Stars ?? 0, Clock.RealNow);
        gl.DepthMask(true);
    }

    // What moves goes first, so that the island's pixels under it fail the depth test before they are shaded.
    private void DrawLit(in Matrix4x4 viewProjection, in Matrix4x4 lightSpace, Sky? light, Viewport? keptFor)
    {
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        Sunlight sun = Sunlight.Of(light);
        bool kept = keptFor is { } place && KeepStill(place, viewProjection, lightSpace, sun);
        BindShadowMaps();
        Lighting(LightsMovingByCorner ? moving : lit, viewProjection, lightSpace, sun);
        DrawAll(opaque);
        Lighting(lit, viewProjection, lightSpace, sun);
        if (kept && keptFor is { } at)
        {
            gl.ActiveTexture(TextureUnit.Texture3);
            gl.BindTexture(TextureTarget.Texture2D, stillView.Lit);
            gl.ActiveTexture(TextureUnit.Texture4);
            gl.BindTexture(TextureTarget.Texture2D, stillView.Shaded);
            gl.ActiveTexture(TextureUnit.Texture0);
            Lighting(stillKept, viewProjection, lightSpace, sun);
            stillKept.Set("uStillLit", 3);
            stillKept.Set("uStillShaded", 4);
            stillKept.Set("uStillOrigin", at.X, at.Y);
        }

        if (kept && DrawsSeenFacesAlone) seenFaces.Draw(Meshes, stillOpaque);
        else DrawAll(stillOpaque);
        gl.Disable(EnableCap.CullFace);
    }

    /// <summary>Whether the still pictures are ready for this view, made now if it has held.</summary>
    private bool KeepStill(Viewport place, in Matrix4x4 viewProjection, in Matrix4x4 lightSpace, Sunlight sun)
    {
        var key = new StillView.Key(viewProjection, lightSpace, sun, shadows.StillDrawings, stillSeen, (int)place.Width, (int)place.Height);
        Matrix4x4 view = viewProjection, sunView = lightSpace;
        bool ready = stillView.Ready(key, place.X, place.Y, moving =>
        {
            BindShadowMaps();
            Lighting(stillLighting, view, sunView, sun);
            stillLighting.Set("uMoving", moving);
            DrawAll(stillOpaque);
        });
        if (ready && facesFound != stillView.Made)
        {
            Lighting(stillFaces, viewProjection, lightSpace, sun);
            seenFaces.Find(Meshes, stillOpaque, place.X, place.Y, (int)place.Width, (int)place.Height);
            facesFound = stillView.Made;
        }

        return ready;
    }

    private void BindShadowMaps()
    {
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, shadows.MovingTexture);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, shadows.StillTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private static void Lighting(ShaderProgram program, in Matrix4x4 viewProjection, in Matrix4x4 lightSpace, Sunlight sun)
    {
        program.Use();
        program.Set("uViewProjection", viewProjection);
        program.Set("uLightSpace", lightSpace);
        program.Set("uSunDirection", sun.Direction);
        program.Set("uSun", sun.Sun);
        program.Set("uAbove", sun.Above);
        program.Set("uBelow", sun.Below);
        program.Set("uShadowTexel", 1f / Shadows.StillSize);
        program.Set("uShadow", 1);
        program.Set("uMovingShadow", 2);
    }

    private void DrawAll(Dictionary<Mesh, List<MeshInstance>> lists)
    {
        foreach ((Mesh mesh, List<MeshInstance> instances) in lists) Meshes.Draw(mesh, CollectionsMarshal.AsSpan(instances));
    }

    private readonly record struct Viewport(uint Framebuffer, int X, int Y, uint Width, uint Height);

    /// <summary>The light of a sky, in linear light.</summary>
    internal readonly record struct Sunlight(Vector3 Direction, Vector3 Sun, Vector3 Above, Vector3 Below)
    {
        public static Sunlight Of(Sky? light) => new(
            SunRotation(light).Turn(Maths.Forward),
            Linear(light?.SunLight ?? Colour.White) * 2.4f,
            Linear(light?.LightFromAbove ?? Colour.Parse("#8593AD")) * 1.5f,
            Linear(light?.LightFromBelow ?? Colour.Parse("#5C5866")) * 1.5f);
    }

    private static Quaternion SunRotation(Sky? light) => light?.SunRotation ?? Rotations.FromEuler(50, 55, 0);

    private static Vector3 Linear(Colour colour) => new(MathF.Pow(colour.R, 2.2f), MathF.Pow(colour.G, 2.2f), MathF.Pow(colour.B, 2.2f));
}
