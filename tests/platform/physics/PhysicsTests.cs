/*
 * Compares physics queries and trigger reports with placements worked out by hand and with plain
 * sweeps over a crowd of balls. The fixed tests open the small scene in Field, while the random
 * ones move balls under one carrier and recompute each answer from distances. Queries follow a
 * change with no frame between, so they must see the transforms, layers and active states of that
 * moment. Trigger tests use Shot, whose Probe writes into a list, and must run frames before
 * reading it.
 */
namespace Korvanta.Platform.Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// A plain SphereCollider has a radius of 0.5, so Near reaches from 2.5 to 3.5 in z. The
    /// floor's quarter turn swaps its sides: it covers -1 to 1 in x and -10 to 10 in z, and has no
    /// thickness.
    /// </summary>
    private const string Field = """
        children:
          Floor: { layer: 1, scale: [20, 1, 2], rotation: [0, 90, 0], BoxCollider: { size: [1, 0, 1] } }
          Far: { layer: 2, position: [0, 1, 6], SphereCollider: {} }
          Near: { layer: 2, position: [0, 1, 3], SphereCollider: {} }
        """;

    [Fact]
    public void CastsFindTheNearestColliderOnTheirLayers()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten(Field);
        Ray down = new(new Vector3(0, 5000, 3), -Maths.Up), along = new(new Vector3(0.7f, 1, 0), Maths.Forward);

        Assert.True(Physics.CastRay(down, out Strike strike));
        Assert.Equal("Near", strike.Collider.Object.Name);
        // The mask holds layer 1 alone, so the ray passes through Near on layer 2 and reaches the
        // floor at height 0.
        Assert.True(Physics.CastRay(down, out strike, 1 << 1));
        Sandbox.AssertNear(new Vector3(0, 0, 3), strike.Point);
        // x = 3 lies outside the turned floor, but would be inside it if the rotation were
        // ignored.
        Assert.False(Physics.CastRay(new Ray(new Vector3(3, 5, 0), -Maths.Up), out _));
        // The ray passes the centres of Near and Far at a distance of 0.7, more than their radius
        // of 0.5. Swept with a radius of 0.3 the reach is 0.8, so the next cast strikes Near
        // first.
        Assert.False(Physics.CastRay(along, out _));
        Assert.True(Physics.CastSphere(along, 0.3f, out strike));
        Assert.Equal("Near", strike.Collider.Object.Name);
        // The line starts in the centre of Near and ends at z = 5, short of Far, which begins at
        // 5.5. A collider that holds the start is not struck.
        Assert.False(Physics.CastLine(new Vector3(0, 1, 3), new Vector3(0, 1, 5)));
    }

    [Fact]
    public void AColliderIsFoundOnTheLayerItsObjectHasNowWhetherItChangedWhileRunningOrNot()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten(Field);
        SceneObject near = Scene.Roots.Single(root => root.Object.Name == "Near").Object;
        Ray down = new(new Vector3(0, 5000, 3), -Maths.Up);

        near.Layer = 3;
        Assert.True(Physics.CastRay(down, out Strike strike, 1 << 3));
        Assert.Equal("Near", strike.Collider.Object.Name);
        // Far is still on layer 2 but stands three units away, so only a stale entry for Near
        // could be found here.
        Assert.False(Physics.OverlapsAny(new Vector3(0, 1, 3), 0.1f, 1 << 2));

        // The layer changes while the object is inactive, so the new one has to be picked up when
        // it comes back.
        near.Active = false;
        near.Layer = 4;
        near.Active = true;
        Assert.True(Physics.OverlapsAny(new Vector3(0, 1, 3), 0.1f, 1 << 4));
        Assert.False(Physics.OverlapsAny(new Vector3(0, 1, 3), 0.1f, 1 << 3));
    }

    [Fact]
    public void OverlapsAgreeWithTheDistancesWhileCollidersMoveAndGo()
    {
        using HeadlessHost host = Sandbox.Start();
        SceneObject carrier = new("Carrier");
        // The balls hang under one carrier, so moving it moves them all without touching their
        // local positions. The list found is reused between rounds, so Overlap has to replace what
        // it holds.
        List<Collider> all = [.. Enumerable.Range(0, 200).Select(_ => new SceneObject("Ball", carrier.Transform).Add<SphereCollider>())], found = [];
        for (int round = 0; round < 50; round++)
        {
            carrier.Transform.Position = Somewhere(300);
            foreach (Collider collider in all.Where(_ => Chance.Roll() < 0.5f)) collider.Transform.LocalPosition = Somewhere(20);
            // One more ball drops out each round, so by the end 50 of the 200 must be missing from
            // the results.
            all[round].Object.Active = false;
            (Vector3 centre, float radius) = (carrier.Transform.Position + Somewhere(20), round == 0 ? float.PositiveInfinity : Chance.Between(1f, 9f));

            // The first round asks with an infinite radius, which must return the 199 balls still
            // active.
            Physics.Overlap(centre, radius, Physics.AllLayers, found);

            // A ball of radius 0.5 is touched when its centre lies within radius + 0.5. The
            // comparison is by sequence, so results must also come in the order the balls were
            // made.
            Assert.Equal(all.Where(ball => ball.IsRunning && Vector3.Distance(ball.Transform.Position, centre) <= radius + 0.5f), found);
        }

        static Vector3 Somewhere(float reach) => new(Chance.Between(-reach, reach), 0, Chance.Between(-reach, reach));
    }

    [Fact]
    public void CastsFromFarAboveAndShortOnesStrikeWhatASweepOfEveryBallStrikes()
    {
        using HeadlessHost host = Sandbox.Start();
        SceneObject carrier = new("Carrier");
        List<SphereCollider> balls = [.. Enumerable.Range(0, 300).Select(_ => new SceneObject("Ball", carrier.Transform).Add<SphereCollider>())];
        for (int round = 0; round < 60; round++)
        {
            carrier.Transform.Position = new Vector3(Chance.Between(-200f, 200f), Chance.Between(-5f, 5f), Chance.Between(-200f, 200f));
            foreach (SphereCollider ball in balls.Where(_ => Chance.Roll() < 0.3f)) ball.Transform.LocalPosition = Somewhere();
            Vector3 target = carrier.Transform.Position + Somewhere();
            // Even rounds start 400 above the target and up to 300 aside. Odd rounds start at most
            // 6 away in x and in z, where the origin can lie inside a ball.
            Vector3 from = round % 2 == 0 ? target + new Vector3(Chance.Between(-300f, 300f), 400, Chance.Between(-300f, 300f)) : target - Somewhere() * 0.2f;
            // The vector given here has any length, while Entry's formula needs a ray.Direction of
            // length 1.
            Ray ray = new(from, target - from);
            float length = round % 3 == 0 ? float.PositiveInfinity : Vector3.Distance(from, target) * 1.5f;

            bool struck = Physics.CastRay(ray, out Strike strike, Physics.AllLayers, length);

            (SphereCollider? Ball, float Distance) first = balls.Select(ball => (Ball: (SphereCollider?)ball, Distance: Entry(ray, ball.Transform.Position, 0.5f)))
                .Where(hit => hit.Distance >= 0 && hit.Distance <= length).OrderBy(hit => hit.Distance).FirstOrDefault();
            // With no hit, FirstOrDefault gives a null ball, which matches the null chosen when
            // the cast strikes nothing.
            Assert.Equal(first.Ball, struck ? strike.Collider : null);
            // The tolerance allows for float rounding: near 500 squared, 250000, neighbouring
            // floats are 1/64 apart.
            if (struck) Assert.Equal(first.Distance, strike.Distance, 0.1f);
        }

        static Vector3 Somewhere() => new(Chance.Between(-30f, 30f), Chance.Between(0f, 3f), Chance.Between(-30f, 30f));

        // Where a ray enters a ball, or -1 when it misses or starts inside.
        static float Entry(Ray ray, Vector3 centre, float radius)
        {
            Vector3 offset = ray.Origin - centre;
            // A point at distance t is on the surface when t² + 2·along·t + beyond = 0, and the
            // smaller root is the entry. From 5 units straight before a ball of radius 0.5, along
            // is -5, beyond 24.75 and square 0.25, which gives 4.5.
            float along = Vector3.Dot(offset, ray.Direction), beyond = offset.LengthSquared() - radius * radius, square = along * along - beyond;
            // In order: the origin is inside or on the ball, the line passes it by, or the ball
            // lies behind the origin.
            return beyond <= 0 || square < 0 || -along - MathF.Sqrt(square) < 0 ? -1 : -along - MathF.Sqrt(square);
        }
    }

    [Fact]
    public void ATriggerReportsEachEntryOnceAndNotOnAnIgnoredLayer()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten(Field);
        List<string> seen = [];
        // At height 0.4 the sphere touches both Near, 0.6 away, and the floor on layer 1. With
        // contacts between layers 0 and 1 ignored, Near alone is left, and ten frames of touching
        // must report it once.
        Shot(new Vector3(0, 0.4f, 3), seen);
        Physics.IgnoreContacts(0, 1);

        host.Frames(10);

        // The Probe reports its other hooks into the same list, so they are filtered out.
        Assert.Equal(["contact Near"], seen.Where(line => line.StartsWith("contact")));
    }

    [Fact]
    public void ATriggerThatGoesAndComesBackElsewhereReportsOnlyWhatItEntersWhileItRuns()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten(Field);
        List<string> seen = [];
        SceneObject shot = Shot(new Vector3(0, 1, 3), seen);
        host.Frames(3);

        shot.Active = false;
        shot.Transform.Position = new Vector3(0, 1, 6);
        host.Frames(3);
        // The passing visit to Near happens while the shot is inactive, so it must not add a
        // second "contact Near"; only the place where it wakes counts.
        shot.Transform.Position = new Vector3(0, 1, 3);
        shot.Transform.Position = new Vector3(0, 1, 6);
        shot.Active = true;
        host.Frames(3);

        Assert.Equal(["contact Near", "contact Far"], seen.Where(line => line.StartsWith("contact")));
        // Far is on layer 2, so the shot itself is what this mask could find here, and a trigger
        // is not reported by an overlap query.
        Assert.False(Physics.OverlapsAny(shot.Transform.Position, 0.1f, 1 << 0));
    }

    // A trigger sphere that writes down what it meets.
    private static SceneObject Shot(Vector3 at, List<string> seen)
    {
        SceneObject shot = new("Shot");
        shot.Transform.Position = at;
        shot.Add(new SphereCollider { IsTrigger = true });
        shot.Add(new Probe { report = seen.Add });
        return shot;
    }
}
