/*
 * Follows the marker that runs along a road ahead of the creeps' route, checking its position
 * after measured stretches of game time. Open writes a small scene from points, a road and
 * indicator settings, and MapScene starts its paths and platforms. The marker waits, travels, and
 * at the end either starts over or loops, and it must keep a valid index when the route under it
 * is replaced.
 */
namespace Korvanta.Game.Tests;

public sealed class PathIndicatorTests
{
    /// <summary>
    /// A square with sides of 10. The lines keep their two leading spaces, which place them under
    /// children when Open inserts the text.
    /// </summary>
    private const string Square = """
          A: { position: [0, 0, 0] }
          B: { position: [10, 0, 0] }
          C: { position: [10, 0, 10] }
          D: { position: [0, 0, 10] }
        """;

    private static PathIndicator Indicator => MapScene.Named<PathIndicator>("Indicator");

    private static Vector3 Position => Indicator.indicatorT!.Position;

    [Fact]
    public void ItWaitsThenTravelsAtItsSpeedLeavingAParticleEachTenthTurnedToItsHeading()
    {
        using HeadlessHost host = Open(Square, "wpList: [A, B, C]");
        ParticleEmitter trail = MapScene.Named<ParticleEmitter>("Trail");

        host.Seconds(1.9f);
        Assert.Equal(Vector3.Zero, Position);
        Assert.Equal(0, trail.Particles.Length);

        // At 2.9 seconds the marker has travelled for about 0.9 seconds at speed 5, so it stands
        // near x 4.5 and has left about nine particles, one per tenth of a second.
        host.Seconds(1);
        Assert.InRange(Position.X, 4.4f, 5.1f);
        Assert.InRange(trail.Particles.Length, 9, 10);
        Assert.All(trail.Particles.ToArray(), particle => Assert.Equal(MathF.PI / 2, particle.Rotation, 3));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void AtTheEndItStartsOverAtTheSpawnPointOrLoopsOnFromWhereItStands(bool loop, float z)
    {
        using HeadlessHost host = Open(Square, $"wpList: [A, B, C, D], loop: {loop.ToString().ToLowerInvariant()}, loopPoint: 2");

        // About 7 seconds of travel cover 35 units, 5 beyond the 30 of the route. Without a loop
        // those 5 run from A towards B at z 0; with loop point 2 they run from D back towards C at
        // z 10.
        host.Seconds(9);

        Assert.Equal(z, Position.Z, 3);
        Assert.InRange(Position.X, 4.5f, 5.5f);
    }

    [Fact]
    public void ALongFrameStopsExactlyOnThePoint()
    {
        using HeadlessHost host = Open(Square, "wpList: [A, B, C]", "speed: 30, delayBeforeStart: 0,", framesPerSecond: 10);

        // Speed 30 at 10 frames a second is 3 units a frame: 3, 6, 9, and then the step is cut to
        // end at 10 instead of 12.
        host.Frames(4);

        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), Position) < 1e-4f, $"{Position}");
    }

    [Fact]
    public void ANewRouteUnderItKeepsThePointIndexWithinTheRouteAndAnEmptyOneChangesNothing()
    {
        using HeadlessHost host = Open("""
              A: { position: [-6, 0, 0] }
              P: { layer: 27, scale: [6, 1, 4.5], PlatformTD: {}, BoxCollider: { size: [1, 0, 1] } }
              B: { position: [6, 0, 0] }
            """, "wpList: [A, P, B]", "speed: 2,");
        SubPath crossing = MapScene.Named<PlatformTD>("P").GetSubPath(0);
        // Index 3 is the last of the crossing's four points, so a route of two points would leave
        // it out of range.
        host.Until(() => Indicator.waypointID == 1 && Indicator.subWaypointID == 3);
        List<Vector3> shorter = [new(-2.25f, 0, 1.5f), new(2.25f, 0, 1.5f)];

        crossing.SetPath(shorter);
        // The index drops from 3 to 1, the last one in the new route, and the marker holds the
        // very list it was given.
        Assert.Equal((shorter, 1), (Indicator.subPath, Indicator.subWaypointID));
        crossing.SetPath([]);
        Assert.Same(shorter, Indicator.subPath);
    }

    /// <summary>
    /// The indicator text is set in front of another entry, so when it is not empty it must end
    /// with a comma.
    /// </summary>
    private static HeadlessHost Open(string points, string road, string indicator = "", int framesPerSecond = 60)
    {
        HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { FramesPerSecond = framesPerSecond });
        try
        {
            MapScene.Open(host, $$"""
                children:
                {{points}}
                  Road: { PathTD: { {{road}}, createPathLine: false } }
                  Indicator:
                    base: Path Indicator
                    PathIndicator: { {{indicator}} path: Road }
                    children: { Trail: { ParticleEmitter: { lifetime: 20 } } }
                """);
            return host;
        }
        catch
        {
            // The caller has no host to dispose until this method returns, so a scene that fails
            // to open must release it here.
            host.Dispose();
            throw;
        }
    }
}
