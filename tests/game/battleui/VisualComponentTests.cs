/*
 * Tests the visual components one at a time, most of them in a tiny scene written as YAML and
 * opened on a fresh headless host. A test finds its object by the name given in the YAML, lets
 * frames or seconds pass, and reads the material, particles, mesh or transform that the component
 * changes. Clock.Scale is set by hand where game time and real time have to be told apart.
 */
namespace Korvanta.Game.Tests;

public sealed class VisualComponentTests
{
    /// <summary>
    /// The caller's using declaration takes over the host only once this returns. If the YAML fails
    /// to open, the host is therefore disposed here before the exception goes on.
    /// </summary>
    private static HeadlessHost Open(string yaml)
    {
        HeadlessHost host = new(KorvantaGame.Definition);
        try
        {
            host.OpenWritten(yaml);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    [Fact]
    public void ATextureScrollsByGameTimeAndStandsStillWhilePaused()
    {
        using HeadlessHost host = Open("children: { Belt: { MeshView: { mesh: quad }, TextureScroll: {} } }");
        Material material = Scene.Find("Belt")!.Get<MeshView>().Material;
        host.Frames(149);
        Assert.Equal(2.5f, material.TextureOffset.X, 2);

        Clock.Scale = 0;
        // Frames still run while the scale is 0, so the unchanged offset shows that scrolling
        // follows game time and not the number of frames.
        host.Seconds(1);
        Assert.Equal(2.5f, material.TextureOffset.X, 2);
    }

    /// <summary>
    /// The expected count is (points - 1) * resolution: three points make two segments, so 2 * 10 =
    /// 20, while a single point makes no segment and no particles.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 20)]
    [InlineData(2, 4, 4)]
    [InlineData(1, 10, 0)]
    public void ALineHasTheResolutionsParticlesForEachSegment(int points, int resolution, int particles)
    {
        // Interpolated text gets no indentation of its own, so the separator brings the two spaces
        // that keep P1 and later points under children. The points stand 2 apart along X.
        string chain = string.Join("\n  ", Enumerable.Range(0, points).Select(i => $"P{i}: {{ position: [{i * 2}, 1, 0] }}"));
        string list = string.Join(", ", Enumerable.Range(0, points).Select(i => $"P{i}"));
        using HeadlessHost host = Open($$"""
            children:
              {{chain}}
              LineParticle:
                ParticleEmitter: { duration: 0 }
                LineParticle: { m_Resolution: {{resolution}}, arrTranPos: [{{list}}] }
            """);
        host.Frames(2);
        ParticleEmitter emitter = Scene.Find("LineParticle")!.Get<ParticleEmitter>();
        Assert.Equal(particles, emitter.Particles.Length);
        // The first segment runs from X 0 to 2, so particle 1 stands at 2 / 10 = 0.2 or 2 / 4 =
        // 0.5. Its Z is -1 although the points lie at 0.
        if (particles > 0) Assert.Equal(new Vector3(2f / resolution, 1, -1), emitter.Particles[1].Position);
    }

    [Fact]
    public void DynamicColoursRunAlongTheLineWithTheClockAndWrap()
    {
        Assert.Equal(0.25f, LineParticle.Static(5, 20));
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Seconds(1.5f);
        float now = Clock.Now;
        Assert.Equal((0.25f + now) % 1, LineParticle.Dynamic(5, 20), 4);
        // Index 19 of 20 starts at 0.95, so with the clock past one second the sum lies well above
        // 1 and has to wrap.
        Assert.InRange(LineParticle.Dynamic(19, 20), 0, 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void PausedParticlesGoOnInRealTimeAndRunningOnesAtTheirOwnPace(float scale)
    {
        using HeadlessHost host = Open("children: { Sparks: { ParticleEmitter: { burst: 1, duration: 10, lifetime: 100 }, IgnoreTimeScale: {} } }");
        ParticleEmitter sparks = Scene.Find("Sparks")!.Get<ParticleEmitter>();
        host.Frames(1);
        Clock.Scale = scale;
        float age = sparks.Particles[0].Age;
        host.Seconds(1);
        // One second of ageing is expected at both scales. At 0 it can come only from real time;
        // at 1, adding real time to the emitter's own step would give 2.
        Assert.Equal(1, sparks.Particles[0].Age - age, 1);
    }

    [Fact]
    public void AnEffectThatNoPoolIssuedIsDestroyedAfterItsDuration()
    {
        using HeadlessHost host = Open("children: { Boom: { SelfDeactivator: { duration: 0.5, playsExplosion: false } } }");
        SceneObject boom = Scene.Find("Boom")!;
        host.Seconds(0.4f);
        Assert.True(boom.Exists());
        host.Seconds(0.2f);
        Assert.False(boom.Exists());
    }

    [Fact]
    public void ABeamFadesOutInAQuarterOfASecond()
    {
        using HeadlessHost host = Open("children: { Beam: { LineView: {}, LaserFade: {} } }");
        Material material = Scene.Find("Beam")!.Get<LineView>().Material;
        Assert.InRange(material.Tint.A, 0.4f, 0.5f);
        host.Seconds(0.3f);
        // The comparison is exact, so the fade has to stop at zero and not run on into negative
        // alpha.
        Assert.Equal(0, material.Tint.A);
    }

    [Fact]
    public void CombiningMergesTheChildrensMeshesAndHidesThem()
    {
        using HeadlessHost host = Open("children: { Pile: { position: [1, 0, 0], CombineMesh: {}, children: { A: { MeshView: { mesh: quad } }, B: { position: [0, 2, 0], MeshView: { mesh: quad } } } } }");
        host.Frames(1);
        SceneObject pile = Scene.Find("Pile")!;
        Mesh quad = pile.Transform.FindChild("A")!.Object.Get<MeshView>().Mesh!;
        // Pile is written without a MeshView, so the one read here comes from the combining, and
        // it holds the vertices of both quads.
        Assert.Equal(2 * quad.Vertices.Length, pile.Get<MeshView>().Mesh!.Vertices.Length);
        Assert.All(pile.FindAllBelow<MeshView>().Where(view => view.Object != pile), view => Assert.False(view.Enabled));
    }

    /// <summary>
    /// With rotateOnOff at 0 the camera is still at rest after 200 frames. With 1 the wait ends
    /// somewhere between 40 and 60 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 200, false)]
    [InlineData(1, 40, false)]
    [InlineData(1, 60, true)]
    public void AnIdleOrbitCameraCirclesOnlyOnceItsWaitIsOver(float rotateOnOff, int frames, bool circles)
    {
        using HeadlessHost host = Open($"children: {{ Orbit: {{ position: [0, 2, -5], CameraRotate: {{ rotateOnOff: {rotateOnOff} }} }} }}");
        float start = CameraRotate.Instance!.xDeg;
        host.Frames(frames);
        Assert.Equal(circles, CameraRotate.Instance.xDeg != start);
    }

    /// <summary>
    /// The whole turn comes off before the clamp: 400 becomes 40 and passes, where clamping alone
    /// would give 80. 100 is already within a turn and is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(400, 40)]
    [InlineData(-400, -40)]
    [InlineData(100, 80)]
    public void AnglesAreBroughtWithinATurnAndClamped(float angle, float clamped) => Assert.Equal(clamped, CameraRotate.ClampAngle(angle, -80, 80));

    [Fact]
    public void TheStarsFollowTheMainCamera()
    {
        using HeadlessHost host = Open("children: { Eye: { tag: MainCamera, position: [0, 5, -5], Camera: {} }, Stars: { position: [9, 9, 9], BGStar: {} } }");
        Transform stars = Scene.Find("Stars")!.Transform;
        Assert.Same(Camera.Main!.Transform, stars.Parent);
        // The stars give up their own position of 9, 9, 9 when they are attached and sit exactly
        // on the camera.
        Assert.Equal(Vector3.Zero, stars.LocalPosition);
    }
}
