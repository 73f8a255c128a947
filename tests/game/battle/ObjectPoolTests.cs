/*
 * Covers the pool that reuses scene objects instead of making new ones. Spawn takes a parked copy
 * of a template or makes one, and Unspawn parks it again under the manager. Each template has its
 * own Pool, whose inactive and active lists the tests read directly. They also cover objects the
 * pool must turn away: returned twice, issued by no pool, or destroyed while parked.
 */
namespace Korvanta.Game.Tests;

public sealed class ObjectPoolTests
{
    [Fact]
    public void AFirstSpawnPrewarmsTwoAndAReturnedCopyComesBackUnparentedAtItsNewPlace()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ObjectPoolManager.Init();
        SceneObject template = SceneObject.Draft("Creep");

        SceneObject first = ObjectPoolManager.Spawn(template, Vector3.One, Quaternion.Identity)!;
        Pool pool = ObjectPoolManager.instance!.poolList[0];
        // Two copies are made at the first spawn: one is handed out and one stays parked.
        Assert.Equal((1, 1), (pool.inactiveList.Count, pool.activeList.Count));

        ObjectPoolManager.Unspawn(first);
        Assert.False(first.Active);
        Assert.Equal(ObjectPoolManager.GetOPMTransform(), first.Transform.Parent);

        // Returned twice: the second return changes nothing, so the copy is handed out once, alive.
        ObjectPoolManager.Unspawn(first);
        Assert.True(first.Exists());
        Assert.Equal(2, pool.inactiveList.Count);

        SceneObject again = ObjectPoolManager.Spawn(template, new Vector3(4, 0, 2), Rotations.Yaw(90))!;
        // Both parked copies are now out. Had the double return listed the first copy twice, these
        // two spawns could have given the same object.
        SceneObject other = ObjectPoolManager.Spawn(template)!;
        Assert.NotSame(again, other);
        Assert.Contains(first, new[] { again, other });
        Assert.Null(first.Transform.Parent);
        Assert.True(first.Active);
        Assert.Equal(new Vector3(4, 0, 2), again.Transform.Position);
    }

    [Fact]
    public void PrewarmingStopsAtTheCapAndTopsUpToTheCount()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        SceneObject big = SceneObject.Draft("Big"), small = SceneObject.Draft("Small");

        // A request this far past the cap makes no copies at all, but the template still gets its
        // pool, at index 0.
        Assert.Equal(0, ObjectPoolManager.New(big, 1500));
        Assert.Equal(0, ObjectPoolManager.instance!.poolList[0].GetTotalObjectCount());

        for (int i = 0; i < 4; i++) ObjectPoolManager.Spawn(small);
        Pool pool = ObjectPoolManager.instance.poolList[1];
        ObjectPoolManager.Unspawn(pool.activeList[0]);
        Assert.Equal((1, 3), (pool.inactiveList.Count, pool.activeList.Count));
        // Parked and issued copies count together: 1 + 3 exist, so asking for 5 makes just one
        // more.
        Assert.Equal(1, ObjectPoolManager.New(small, 5));
        Assert.Equal((2, 3), (pool.inactiveList.Count, pool.activeList.Count));
    }

    [Fact]
    public void AnObjectThatNoPoolIssuedIsDestroyed()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ObjectPoolManager.Init();
        SceneObject stray = new("Shot");

        // No pool knows this object, so there is nowhere to park it and it is destroyed.
        ObjectPoolManager.Unspawn(stray);

        Assert.False(stray.Exists());
        Assert.Null(ObjectPoolManager.Spawn((SceneObject?)null));
        Assert.Contains("NullReferenceException: obj unspecified", host.Errors);
    }

    [Fact]
    public void ACopyGoneWithTheParkIsNeverHandedOutNorTakenBack()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        ObjectPoolManager.Init();
        SceneObject template = SceneObject.Draft("Shot");
        SceneObject first = ObjectPoolManager.Spawn(template)!;
        Pool pool = ObjectPoolManager.instance!.poolList[0];
        SceneObject parked = pool.inactiveList[0];
        // The copy dies while the pool still lists it, as when the object it is parked under goes
        // away.
        parked.Destroy();
        host.Frames(1);

        SceneObject second = ObjectPoolManager.Spawn(template)!;
        // The dead copy must not be parked again, while the living one on the next line must be.
        // That leaves one copy in each list.
        ObjectPoolManager.Unspawn(parked);
        ObjectPoolManager.Unspawn(first);

        Assert.NotSame(parked, second);
        Assert.False(pool.IsParked(parked));
        Assert.True(pool.IsParked(first));
        Assert.Equal([first], pool.inactiveList);
        Assert.Equal([second], pool.activeList);
    }
}
