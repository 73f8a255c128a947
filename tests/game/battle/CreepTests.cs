/*
 * Checks a creep's life from spawn to removal: walking along a road, reaching its end, being
 * stunned, paying and splitting when killed, and being used again from the pool. Most tests place
 * a creep on a road made in code, run the host for a set time and read its position or state. The
 * pool tests matter most for changes, because a reused creep is the same object and whatever Init
 * does not reset leaks into its next life.
 */
namespace Korvanta.Game.Tests;

public sealed class CreepTests
{
    /// <summary>
    /// Builds a creep without a template and sets it walking. The changes from setUp and the spawn
    /// position come before Init, so Init starts from the finished values.
    /// </summary>
    private static UnitCreep Walk(PathTD road, float speed = 3, Action<UnitCreep>? setUp = null)
    {
        UnitCreep creep = new() { moveSpeed = speed, defaultHP = 10, unitName = "Walker" };
        setUp?.Invoke(creep);
        SceneObject body = new("Creep");
        body.Transform.Position = road.GetSpawnPoint().Position;
        body.Add(creep);
        creep.Init(road, 1, 0, null);
        return creep;
    }

    [Fact]
    public void ACreepStepsBySpeedAndSlowAndNeverOvershootsAPoint()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Walk(Field.Road(Vector3.Zero, new Vector3(0, 0, 0.03f), new Vector3(0, 0, 10)));
        creep.slowMultiplier = 0.5f;

        // One step is 3 × 0.5 × 0.015 = 0.0225. A second full step would reach 0.045, but the
        // creep stops at the point at 0.03 and turns to the next one in the frame after.
        host.Run.Frame(0.015f);
        Assert.Equal(0.0225f, creep.thisT.Position.Z, 4);
        host.Run.Frame(0.015f);
        Assert.Equal(0.03f, creep.thisT.Position.Z, 4);
        Assert.Equal(1, creep.waypointID);
        host.Run.Frame(0.015f);
        Assert.Equal(2, creep.waypointID);
    }

    [Fact]
    public void AtTheEndACreepCostsItsLivesOnceOrWalksOnAroundALoop()
    {
        using HeadlessHost host = Field.Open();
        List<UnitCreep> arrived = [];
        UnitCreep.onDestinationE += arrived.Add;
        PathTD road = Field.Road(Vector3.Zero, new Vector3(0, 0, 1), new Vector3(0, 0, 2));
        UnitCreep leaver = Walk(road);

        // The road is 2 long and the speed 3, so the creep arrives after about 0.7 seconds; the
        // rest of the time lets it leave the scene.
        host.Seconds(1.5f);
        Assert.Equal([leaver], arrived);
        Assert.True(leaver.dead);
        Assert.False(leaver.thisObj.IsActiveInScene);

        PathTD loop = Field.Road(new Vector3(5, 0, 0), new Vector3(5, 0, 1), new Vector3(5, 0, 2));
        loop.loop = true;
        // At speed 6 it covers 12 units in 2 seconds, enough to come to the end of this 2-unit
        // road more than once.
        UnitCreep lapper = Walk(loop, 6);
        host.Seconds(2);
        Assert.True(arrived.Count(creep => creep == lapper) >= 2);
        Assert.False(lapper.dead);
    }

    [Fact]
    public void AStunnedCreepStandsUntilTheStunEnds()
    {
        using HeadlessHost host = Field.Open();
        UnitCreep creep = Walk(Field.Road(Vector3.Zero, new Vector3(0, 0, 10)));
        creep.ApplyStun(1);
        // Checked halfway through the stun, and again half a second after it has ended.
        host.Seconds(0.5f);
        Assert.Equal(0, creep.thisT.Position.Z);
        host.Seconds(1);
        Assert.True(creep.thisT.Position.Z > 0);
    }

    [Fact]
    public void AKillPaysFromTheRangeAndLeavesChildrenOnTheParentsPlace()
    {
        using HeadlessHost host = Field.Open();
        SceneObject template = Template.Load("Splitter");
        SceneObject copy = ObjectPoolManager.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        UnitCreep splitter = copy.Get<UnitCreep>();
        // The 3 is the wave's number, which the children must take over.
        splitter.Init(Field.Road(Vector3.Zero, new Vector3(0, 0, 8)), 1, 3, null);
        // Lets the creep walk a little first, so the kill happens on the way and not at the spawn
        // point.
        host.Seconds(0.5f);
        int before = ResourceManager.GetResourceList()[0].value;

        splitter.ApplyDamage(1000);

        // The range's upper end is not paid.
        Assert.InRange(ResourceManager.GetResourceList()[0].value - before, splitter.valueRscMin[0], splitter.valueRscMax[0] - 1);
        List<UnitCreep> children = [.. Scene.FindAll<UnitCreep>().Where(creep => creep.unitName == "Splitling")];
        Assert.Equal(splitter.spawnUponDestroyedCount, children.Count);
        // The children belong to the parent's wave, head for the same waypoint, and get their full
        // hit points as a share of the parent's.
        Assert.All(children, child => Assert.Equal((3, splitter.waypointID, splitter.fullHP * splitter.spawnUnitHPMultiplier), (child.waveID, child.waypointID, child.fullHP)));
    }

    [Fact]
    public void APooledCreepStartsEachLifeClean()
    {
        using HeadlessHost host = Field.Open();
        SceneObject template = Template.Load("Walker");
        // With a single copy in the pool, the next spawn after the death has to hand back the same
        // creep.
        ObjectPoolManager.New(template, 1);
        PathTD road = Field.Road(Vector3.Zero, new Vector3(0, 0, 20));
        UnitCreep first = ObjectPoolManager.Spawn(template)!.Get<UnitCreep>();
        (first.defaultHP, first.moveSpeed) = (500, 9);
        // This life leaves behind raised hit points and speed, a slow that outlasts it, a buff and
        // a target, all of which the next Init must clear.
        first.Init(road, 1, 0, null);
        first.ApplySlow(new Slow(0.2f, 30));
        first.Buff(new Buff { damageBuff = 1 });
        first.target = Field.Tower(new UnitStat());
        first.ApplyDamage(1000);
        // Long enough for the death to play out and the creep to go back to the pool.
        host.Seconds(2);
        Assert.False(first.thisObj.IsActiveInScene);

        UnitCreep again = ObjectPoolManager.Spawn(template)!.Get<UnitCreep>();
        Assert.Same(first, again);
        again.Init(road, 2, 1, null);
        // The template was not touched by the first life, so its values are the ones a clean creep
        // must show.
        UnitCreep fresh = template.Get<UnitCreep>();
        Assert.Equal((fresh.defaultHP, fresh.defaultHP, fresh.moveSpeed, 1f, 0f, false), (again.HP, again.fullHP, again.moveSpeed, again.slowMultiplier, again.damageBuffMul, again.target is not null));
    }

    [Fact]
    public void ALateRouteReachesOnlyTheLifeThatAskedAndAnEmptyOneChangesNothing()
    {
        using HeadlessHost host = Field.Open();
        SceneObject template = Template.Load("Walker");
        ObjectPoolManager.New(template, 1);
        PathTD road = Field.Road(Vector3.Zero, new Vector3(0, 0, 3), new Vector3(0, 0, 20));
        PlatformTD platform = new SceneObject("Platform").Add(new PlatformTD { nodeGraph = NodeGrid.From(1, "....", "....", "....") });
        // The crossing belongs to waypoint 1 of the road, which the last part of the test lets the
        // creep walk past.
        SubPath crossing = new() { parentPath = road, parentPlatform = platform, wpIDPlatform = 1, endN = platform.nodeGraph!.At(3, 2) };
        UnitCreep creep = ObjectPoolManager.Spawn(template)!.Get<UnitCreep>();
        creep.Init(road, 1, 0, null);

        PathFinder.Init();
        // Marking the finder as busy keeps requests waiting in its queue until the test clears the
        // flag, so the answer comes late.
        PathFinder.instance!.searching = true;
        creep.OnSubPathChanged(crossing);
        creep.ApplyDamage(1000);
        host.Seconds(2);
        UnitCreep again = ObjectPoolManager.Spawn(template)!.Get<UnitCreep>();
        again.Init(road, 2, 0, null);
        // Keeps the list itself and not a copy: the checks below ask whether the creep still walks
        // the same list.
        List<Vector3> walking = again.subPath;
        PathFinder.instance.searching = false;
        host.Frames(3);

        Assert.Same(creep, again);
        // The request has been taken from the queue, so the unchanged path means its answer was
        // turned away and not that it is still waiting.
        Assert.Empty(PathFinder.instance.searchQueueList);
        Assert.Same(walking, again.subPath);
        // An empty route must not replace the one being walked, or the creep would have no points
        // left to follow.
        again.SetSubPath([]);
        Assert.Same(walking, again.subPath);

        // Nor does it reach a creep that has walked on past the crossing in the meantime.
        PathFinder.instance.searching = true;
        again.OnSubPathChanged(crossing);
        // The creep is alive and in the same life this time; only its step on to waypoint 2 makes
        // the route out of date.
        host.Until(() => again.waypointID == 2, 5);
        walking = again.subPath;
        PathFinder.instance.searching = false;
        host.Frames(3);
        Assert.Empty(PathFinder.instance.searchQueueList);
        Assert.Same(walking, again.subPath);
    }
}
