namespace Korvanta.Game.Tests;

/// <summary>A bare battlefield for unit tests: the battle's managers with no map and no waves, and units made in code.</summary>
public static class Field
{
    public static HeadlessHost Open(int framesPerSecond = 60) =>
        Stand(new HeadlessHost(KorvantaGame.Definition, new HeadlessOptions { FramesPerSecond = framesPerSecond }));

    /// <summary>Stands the managers up in a run that has begun.</summary>
    public static HeadlessHost Stand(HeadlessHost host)
    {
        new SceneObject("BuildManager").Add<BuildManager>();
        SceneObject battle = new("GameControl");
        battle.Add(new ResourceManager { rscList = [new Rsc { ID = 0, value = 1000 }] });
        battle.Add(new SpawnManager { autoStart = false });
        battle.Add<GameControl>();

        // Past the battle's first frame, where every tower standing in the scene is placed as the level's own.
        host.Frames(1);
        return host;
    }

    /// <summary>A standing tower with one stat level, built from a stat record.</summary>
    public static UnitTower Tower(UnitStat stat, UnitTower._TowerType type = UnitTower._TowerType.Block, Vector3 at = default, Action<UnitTower>? setUp = null)
    {
        UnitTower tower = new() { type = type, stats = [stat], unitName = "Test Tower" };
        setUp?.Invoke(tower);
        SceneObject body = new("Tower") { Layer = LayerManager.LayerTower() };
        body.Transform.Position = at;
        body.Add(new SphereCollider { Radius = 0.5f });
        body.Add(tower);
        tower.InitTower(1);
        return tower;
    }

    /// <summary>A shipped laser tower at the centre whose animation winds each shot up for a while.</summary>
    public static UnitTower WindingUpLaser(float shootDelay)
    {
        UnitTower tower = Template.Copy(Template.Load("Laser Tower 1").Get<UnitTower>(), Vector3.Zero, Quaternion.Identity);
        tower.Object.Get<UnitTowerAnimation>().shootDelay = shootDelay;
        tower.InitTower(1);
        return tower;
    }

    /// <summary>A creep in play without a path: it stands where it is put.</summary>
    public static UnitCreep Creep(float hp = 100, float shield = 0, Vector3 at = default, bool flying = false, Action<UnitCreep>? setUp = null)
    {
        UnitCreep creep = new() { defaultHP = hp, defaultShield = shield, flying = flying, unitName = "Test Creep" };
        setUp?.Invoke(creep);
        SceneObject body = new("Creep");
        body.Transform.Position = at;
        body.Add(creep);
        creep.Init();
        return creep;
    }

    /// <summary>A straight road through plain waypoints.</summary>
    public static PathTD Road(params Vector3[] points)
    {
        SceneObject road = new("Road");
        PathTD path = new() { createPathLine = false, dynamicOffset = 0 };
        foreach (Vector3 point in points)
        {
            SceneObject waypoint = new($"WP{path.wpList.Count}", road.Transform);
            waypoint.Transform.Position = point;
            path.wpList.Add(waypoint.Transform);
        }

        road.Add(path);
        path.Init();
        return path;
    }

    /// <summary>A record of every damage and death event while it lives.</summary>
    public sealed class Events : IDisposable
    {
        public Events()
        {
            Unit.onDamagedE += Damaged;
            Unit.onDestroyedE += Destroyed;
        }

        public List<string> Seen { get; } = [];

        public void Dispose()
        {
            Unit.onDamagedE -= Damaged;
            Unit.onDestroyedE -= Destroyed;
        }

        private void Damaged(Unit unit) => Seen.Add($"damaged {unit.unitName}");

        private void Destroyed(Unit unit) => Seen.Add($"destroyed {unit.unitName}");
    }
}
